using Vantrel.DefenseMode.Matches;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The ways into and out of a defense match.</summary>
public static class DefenseScenes
{
    const float FadeSpeed = 4;

    /// <summary>Fades to black and opens the defense lobby.</summary>
    public static Task ToLobby() =>
        Fader.InitiateFader(Color.Black, FadeSpeed, () => Assets.LoadSceneAsync(ScenePath.DefenseLobby));

    /// <summary>Fades to black and opens the battle scene on a stage.</summary>
    public static Task ToBattle(int stage)
    {
        GameManager.Stage = stage;
        return Fader.InitiateFader(Color.Black, FadeSpeed, () => Assets.LoadSceneAsync(ScenePath.DefenseBattle));
    }

    /// <summary>
    /// Whether the server granted an entry: the answer sets the energy below what the player had. A refused entry
    /// answers with no change of energy.
    /// </summary>
    public static bool PaidEntry(PayloadBundle? bundle, long energyBefore) =>
        bundle?.Payloads.Any(payload =>
            payload.GetCommand() == Payload.Command.ObjectSet
            && payload.Data is DefenseEnergy paid
            && paid.Count < energyBefore
        ) == true;
}
