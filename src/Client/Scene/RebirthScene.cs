using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;

namespace Vantrel.Scene;

/// <summary>Ends the run for good, and then starts over from the intro scene.</summary>
public sealed partial class RebirthScene : Component, ISceneArgument<bool>
{
    /// <summary>The server answers at once; this is for the eye.</summary>
    const float ShortestStay = 2.4f;

    /// <summary>Which stone pays for the rebirth; the moon stone unless the opener says otherwise.</summary>
    bool isSunStone;

    /// <param name="argument">Whether a sun stone pays for the rebirth.</param>
    public void Receive(bool argument) => isSunStone = argument;

    protected override void OnWake() =>
        this.RunWithDelay(
            ShortestStay,
            Client.GameHub.Rebirth(isSunStone),
            bundle =>
            {
                if (bundle is not null)
                    Fader.ToScene(ScenePath.Intro).Forget();
            }
        );
}
