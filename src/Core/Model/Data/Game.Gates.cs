using Vantrel.Model.Base;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    /// <summary>Whether the player has got far enough for the feature, by its gate in the static data.</summary>
    public bool IsOpen(Feature feature) => IsOpen(DataBase.Instance.GetGate(feature));

    /// <summary>
    /// The dungeon's own door to the defense mode, which opens sooner than the mode's gate: once a hero has worn gear
    /// in a run, or after a rebirth. A player who came in by it may play the lobby's matches.
    /// </summary>
    public bool IsDefenseDoorOpen =>
        (Statistics.RebirthCount != 0 || Dungeon.Stage >= 1)
        && Statistics.Tutorials.ContainsKey(TutorialCode.DragEquip);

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
