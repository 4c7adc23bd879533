using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Resources;

namespace Vantrel.Scene;

/// <summary>
/// The first scene. It boots the client, and leads to the opening on the very first start. A returning player's
/// sign-in begins while it stands, so that the title finds the game on its way.
/// </summary>
public sealed partial class CompanyScene : Component
{
    const double ShortStay = 0.5;
    const double FirstStay = 2;

    protected override void OnStart() => Initialize().Forget();

    static async Task Initialize()
    {
        Client.CreateInstance();
        var hasSeenOpening = Preference.GetBool(PreferenceKeys.AlreadySeenOpening);
        if (hasSeenOpening)
        {
            IntroScene.SignInAhead();
            IntroScene.ReadArtAhead();
        }
        // The boot holds up the frame it runs in, and the frame clock would count that wait into the stay; the stay
        // starts with the next frame, the first after the company has been drawn.
        await Task.Yield();
        await Time.Delay(hasSeenOpening ? ShortStay : FirstStay);
        await Fader.ToScene(hasSeenOpening ? ScenePath.Intro : ScenePath.Opening);
        Preference.SetBool(PreferenceKeys.AlreadySeenOpening, true);
        Preference.Save();
    }
}
