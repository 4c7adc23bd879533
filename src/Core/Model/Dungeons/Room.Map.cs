using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Model.Dungeons;

// A seed stands for a map, so the order and the number of the draws in this file must never change.
public sealed partial class Room
{
    private const int MinRowCount = 3;
    private const int MiddleColumn = ColumnCount / 2;
    private const double BaseForkChance = 0.4;
    private const float ForkChancePerStraightStep = 0.2f;

    /// <summary>How many rooms of a type to expect for each fork of the map.</summary>
    private static readonly (RoomHiddenType Type, double PerFork)[] RandomRoomRates =
    [
        (RoomHiddenType.Merchant, 0.2),
        (RoomHiddenType.Unknown, 0.2),
        (RoomHiddenType.Challenge, 0.7),
    ];

    /// <summary>The rooms of a stage, row by row: a diamond from one room at the start to the boss at the end.</summary>
    public static IEnumerable<Room> CreateRooms(int difficult, StageBase stageBase, CoreRandom random)
    {
        var rowCount = stageBase.GetRowCountByDifficulty(difficult);
        if (rowCount < MinRowCount)
        {
            CoreDebug.LogError($"Stage Must Have At Least 3 Rows (Current:{rowCount})");
            yield break;
        }

        var rooms = CreateInstances(CreateRoomMap(rowCount, random), difficult, stageBase);
        LayoutHiddenType(rooms, stageBase, random);
        foreach (var room in rooms.OfType<Room>())
            yield return room;
    }

    /// <summary>The number of columns closed on each side of a row.</summary>
    public static int GetSideGap(int row, int totalRow) =>
        Math.Max(0, MiddleColumn - Math.Min(row, totalRow - 1 - row));

    /// <summary>A grid with 0 where there is no room, and elsewhere the length of the straight run that ends in the room.</summary>
    public static int[,] CreateRoomMap(int rowCount, CoreRandom random)
    {
        var map = new int[rowCount, ColumnCount];
        map[0, MiddleColumn] = 1;
        for (var row = 0; row < rowCount - 1; row++)
        {
            foreach (var column in Enumerable.Range(0, ColumnCount).Shuffle(random))
            {
                if (map[row, column] > 0)
                    ExtendPath(map, row, column, random);
            }
        }
        return map;
    }

    public static Room?[,] CreateInstances(int[,] roomMap, int difficult, StageBase stageBase)
    {
        var rooms = new Room?[roomMap.GetLength(0), ColumnCount];
        for (var row = 0; row < rooms.GetLength(0); row++)
        {
            for (var column = 0; column < ColumnCount; column++)
            {
                if (roomMap[row, column] == 0)
                    continue;

                rooms[row, column] = new Room(
                    difficult,
                    stageBase.Stage,
                    row,
                    column,
                    RoomHiddenType.Normal,
                    DungeonType.Stage,
                    GuildWarBuildingType.Gate
                )
                {
                    Links = GetLinks(roomMap, row, column),
                };
            }
        }
        return rooms;
    }

    /// <summary>Places the boss, the starting room and, behind the forks, the special rooms.</summary>
    public static void LayoutHiddenType(Room?[,] rooms, StageBase stageBase, CoreRandom random)
    {
        var all = rooms.OfType<Room>().ToList();
        var lastRow = rooms.GetLength(0) - 1;
        all.First(room => room.Row == lastRow).HiddenType = stageBase.Types.Contains(StageType.ActBoss)
            ? RoomHiddenType.ActBoss
            : RoomHiddenType.Boss;
        if (stageBase.Types.Contains(StageType.HeroStarting))
            all[0].HiddenType = RoomHiddenType.Hero;
        else if (stageBase.Types.Contains(StageType.MerchantStarting))
            all[0].HiddenType = RoomHiddenType.Merchant;

        var forks = all.Where(room => room.Links.GetFlags().Count() > 1).Shuffle(random);
        foreach (var (index, type) in DrawSpecialTypes(stageBase, Math.Max(forks.Length, 1), random).Index())
        {
            var place =
                forks.Length == 0
                    ? all.FindAll(room => IsNormal(room) && room.Row > 0).GetRandomItem(random)
                    : GetLinkRooms(rooms, forks[index % forks.Length], random)
                        .Where(IsNormal)
                        .Shuffle(random)
                        .FirstOrDefault();
            place?.HiddenType = type;
        }

        // A floor that promises an event keeps its map and draws nothing more: a merchant, which the planned path
        // would take first, becomes the event, and without one the first ordinary room past the start does.
        if (stageBase.Types.Contains(StageType.Unknown))
        {
            foreach (var merchant in all.Where(room => room.HiddenType == RoomHiddenType.Merchant && room.Row > 0))
                merchant.HiddenType = RoomHiddenType.Unknown;
            if (!all.Exists(room => room.HiddenType == RoomHiddenType.Unknown))
                all.Find(room => room.Row > 0 && IsNormal(room))?.HiddenType = RoomHiddenType.Unknown;
        }

        static bool IsNormal(Room room) => room.HiddenType == RoomHiddenType.Normal;
    }

    /// <summary>Rounds an expected count up or down at random, so that the mean is kept.</summary>
    public static int GetCountByChance(double chance, CoreRandom random) =>
        (int)Math.Floor(chance) + (random.NextChance(chance - Math.Truncate(chance)) ? 1 : 0);

    /// <summary>The rooms that <paramref name="branchRoom"/> leads to, in link order. Nothing is drawn.</summary>
    public static IEnumerable<Room> GetLinkRooms(Room?[,] rooms, Room branchRoom, CoreRandom random) =>
        branchRoom
            .Links.GetLinkColumns(branchRoom.Column)
            .Select(column => rooms[branchRoom.Row + 1, column])
            .OfType<Room>();

    /// <summary>Gives a room its successors. The longer a path has run straight, the likelier it forks.</summary>
    private static void ExtendPath(int[,] map, int row, int column, CoreRandom random)
    {
        var straightRun = map[row, column];
        var gap = GetSideGap(row + 1, map.GetLength(0));
        var forkChance = Math.Min(BaseForkChance + (float)((straightRun - 1) * ForkChancePerStraightStep), 1);
        var forks = map[row + 1, column] == 0 && random.NextChance(forkChance);

        // Both sides are taken whichever comes first, but known seeds count on this draw.
        var side = forks && !random.NextChance(0.5) ? 1 : -1;
        if (!(forks ? GoDiagonally() || GoStraight() : GoStraight() || GoDiagonally()))
            CoreDebug.LogError("Not Found Next Room!");

        bool GoStraight() => TryPlace(column, straightRun + 1);

        bool GoDiagonally() => TryPlace(column + side, 1) | TryPlace(column - side, 1);

        bool TryPlace(int nextColumn, int run)
        {
            if (nextColumn < gap || nextColumn >= ColumnCount - gap)
                return false;

            map[row + 1, nextColumn] = run;
            return true;
        }
    }

    private static RoomLink GetLinks(int[,] map, int row, int column)
    {
        if (HasRoomBelow(column))
            return RoomLink.Straight;
        return (HasRoomBelow(column - 1) ? RoomLink.Left : RoomLink.None)
            | (HasRoomBelow(column + 1) ? RoomLink.Right : RoomLink.None);

        bool HasRoomBelow(int nextColumn) =>
            row + 1 < map.GetLength(0) && nextColumn is >= 0 and < ColumnCount && map[row + 1, nextColumn] != 0;
    }

    private static List<RoomHiddenType> DrawSpecialTypes(StageBase stageBase, int forkCount, CoreRandom random)
    {
        List<RoomHiddenType> types = [];
        if (stageBase.Types.Contains(StageType.Hero))
            types.Add(RoomHiddenType.Hero);
        if (stageBase.Types.Contains(StageType.Honor))
            types.Add(RoomHiddenType.Honor);

        foreach (var (type, perFork) in RandomRoomRates)
        {
            // The count is drawn again before every room.
            for (var count = 0; count < GetCountByChance(forkCount * perFork, random); count++)
                types.Add(type);
        }
        return types;
    }
}
