namespace Vantrel.Model.Decisions;

/// <summary>Whether a battle is fought once or goes on wave after wave.</summary>
public enum BattleType
{
    Normal,
    Infinity,
}
