using Vantrel.Framework;
using Vantrel.Framework.Resources;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The ways out of a defense match.</summary>
public static class DefenseScenes
{
    const float FadeSpeed = 4;

    /// <summary>Fades to black and opens the defense lobby; the main game's dungeon while no lobby ships.</summary>
    public static Task ToLobby() =>
        Fader.InitiateFader(
            Color.Black,
            FadeSpeed,
            () =>
                Assets.LoadSceneAsync(
                    Assets.Contains(ScenePath.DefenseLobby) ? ScenePath.DefenseLobby : ScenePath.Dungeon
                )
        );
}
