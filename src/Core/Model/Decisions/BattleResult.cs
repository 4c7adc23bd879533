namespace Vantrel.Model.Decisions;

/// <summary>How a battle ended for the player.</summary>
public enum BattleResult
{
    None = -1,
    Victory = 0,
    Defeat = 1,
}
