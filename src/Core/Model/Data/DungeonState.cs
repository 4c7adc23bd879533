namespace Vantrel.Model.Data;

/// <summary>Where a run stands.</summary>
public enum DungeonState
{
    Closed,
    Open,
    Cleared,
    GameOver,
}
