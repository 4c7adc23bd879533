using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Data;

public sealed partial class Dungeon
{
    /// <summary>A room outweighs anything short of this many rooms of the next priority.</summary>
    private const double PriorityStep = 100;
    private const int TopPriorityExponent = 10;

    public Room? GetRoomByRowOnPath(int row) =>
        row >= 0 && row < RoomPathColumns.Count ? FindRoom(Stage, row, RoomPathColumns[row]) : null;

    public Room? GetFirstPathRoom() => GetRoomByRowOnPath(0);

    public Room? GetLastPathRoom() => GetRoomByRowOnPath(RoomPathColumns.Count - 1);

    public bool ContainsRoomOnPath(Room room) =>
        room.Row < RoomPathColumns.Count && RoomPathColumns[room.Row] == room.Column;

    public Room? GetNextPathRoom(Room current) =>
        ContainsRoomOnPath(current) ? GetRoomByRowOnPath(current.Row + 1) : null;

    public Room? GetPreviousPathRoom(Room current) =>
        ContainsRoomOnPath(current) ? GetRoomByRowOnPath(current.Row - 1) : null;

    public IEnumerable<Room> GetNextLinkRooms(Room room) =>
        room
            .Links.GetLinkColumns(room.Column)
            .Select(column => FindRoom(room.Stage, room.Row + 1, column))
            .OfType<Room>();

    /// <summary>Moves a type to a place in the priorities and plans the path anew. An index outside the list changes nothing.</summary>
    public void UpdateRoomPriority(RoomHiddenType type, int index)
    {
        if (index < 0 || index > RoomPriorityTypes.Count(other => other != type))
            return;

        RoomPriorityTypes.Remove(type);
        RoomPriorityTypes.Insert(index, type);
        SearchRoomPath();
    }

    private Room? FindRoom(int stage, int row, int column) =>
        Rooms.TryGetValue(Room.GetKey(isRecorded: false, stage, row, column), out var room) ? room : null;

    /// <summary>Keeps the rows already walked and plans the best way on from the current room.</summary>
    private void SearchRoomPath()
    {
        if ((GetCurrentRoom() ?? Rooms.Values.FirstOrDefault(room => room.Row == 0)) is not { } start)
            return;

        var columns = RoomPathColumns.Take(start.Row).ToList();
        for (var step = GetRecursiveRoomPriorityScore(start, []); step is not null; step = step.Next)
            columns.Add(step.Room.Column);
        if (!columns.SequenceEqual(RoomPathColumns))
            RoomPathColumns.Replace(columns);
    }

    /// <summary>The best path from a room down to the last row. Of equal ones, the last link's wins.</summary>
    private PathStep GetRecursiveRoomPriorityScore(Room room, Dictionary<Room, PathStep> known)
    {
        if (known.TryGetValue(room, out var path))
            return path;

        PathStep? best = null;
        foreach (var column in room.Links.GetLinkColumns(room.Column))
        {
            if (FindRoom(room.Stage, room.Row + 1, column) is not { } next)
            {
                CoreDebug.LogError(
                    $"Not Found Room Key:{Room.GetKey(isRecorded: false, room.Stage, room.Row + 1, column)}"
                );
                continue;
            }

            var candidate = GetRecursiveRoomPriorityScore(next, known);
            if (best is null || best.Score <= candidate.Score)
                best = candidate;
        }
        return known[room] = new PathStep(room, (best?.Score ?? 0) + GetRoomPriorityScore(room), best);
    }

    private double GetRoomPriorityScore(Room room)
    {
        var index = RoomPriorityTypes.IndexOf(room.ActivatedType);
        return index < 0 ? 0 : Math.Pow(PriorityStep, TopPriorityExponent - index);
    }

    /// <summary>A room on a path, with the weight of the path from there on.</summary>
    private sealed record PathStep(Room Room, double Score, PathStep? Next);
}
