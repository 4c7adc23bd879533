/*
 * Reads the room's place, type and state once, at construction, and keeps them with the gold and
 * the start tick.
 */
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Data;

/// <summary>Where the run stood when a stretch of offline play began.</summary>
public sealed class OfflineInfo
{
    public OfflineInfo() { }

    public OfflineInfo(Room room, long gold, long startTick)
    {
        Stage = room.Stage;
        Row = room.Row;
        Type = room.ActivatedType;
        State = room.State;
        Gold = gold;
        StartTick = startTick;
    }

    public int Stage { get; private set; }
    public int Row { get; private set; }
    public RoomHiddenType Type { get; private set; }
    public RoomState State { get; private set; }
    public long Gold { get; private set; }
    public long StartTick { get; private set; }

    /// <summary>
    /// Marks the ticks as UTC without converting them, so StartTick must already count in UTC; 0
    /// gives the start of year 1.
    /// </summary>
    public DateTime GetDateTime() => new(StartTick, DateTimeKind.Utc);
}
