namespace Vantrel.Model.Data.LogRecords;

/// <summary>What every record of a player's game says: who, where in the run, by which operation and when.</summary>
public interface IGameLog
{
    string GameId { get; set; }

    /// <summary>The number of the run, counted from 1.</summary>
    int Dungeon { get; set; }
    int Difficulty { get; set; }
    int Stage { get; set; }

    /// <summary>The name of the room's type; empty outside a room.</summary>
    string RoomType { get; set; }
    string Method { get; set; }
    DateTime CreatedTime { get; set; }
}
