using Vantrel.Model.Base;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    /// <summary>Whether the player has got far enough for the feature, by its gate in the static data.</summary>
    public bool IsOpen(Feature feature) => IsOpen(DataBase.Instance.GetGate(feature));

    /// <summary>A document that is still being made has no user yet, and is no test account.</summary>
    public bool IsOpen(GateBase gate)
    {
        var isTester = User?.IsTestZone == true;
        return (gate.ForTesters && isTester)
            || (gate.AfterRebirth && Statistics.RebirthCount != 0)
            || Statistics.TopClearStage >= gate.ClearedFloor
            || Dungeon.Stage > (isTester ? gate.TestRunFloor ?? gate.RunFloor : gate.RunFloor)
            || Statistics.UnlockedDifficult > gate.ConqueredDifficulty
            || Progress.UnlockedWorldBossRow >= gate.WorldBossRow;
    }
}
