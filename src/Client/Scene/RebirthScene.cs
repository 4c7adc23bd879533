using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;

namespace Vantrel.Scene;

/// <summary>Ends the run for good, and then starts over from the intro scene.</summary>
public sealed partial class RebirthScene : Component
{
    /// <summary>The server answers at once; this is for the eye.</summary>
    const float ShortestStay = 2.4f;

    /// <summary>Which stone pays for the rebirth. Set it before loading the scene.</summary>
    public static bool IsSunStone { get; set; }

    protected override void OnWake() =>
        this.RunWithDelay(
            ShortestStay,
            Client.GameHub.Rebirth(IsSunStone),
            bundle =>
            {
                if (bundle is not null)
                    Fader.ToScene(ScenePath.Intro).Forget();
            }
        );
}
