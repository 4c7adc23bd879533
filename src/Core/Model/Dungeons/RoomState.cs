namespace Vantrel.Model.Dungeons;

/// <summary>How far a room has been played.</summary>
public enum RoomState
{
    Hidden,
    Open,
    Failed,
    Completed,
}
