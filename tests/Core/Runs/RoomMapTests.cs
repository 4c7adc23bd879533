/*
 * Pins down how Room.CreateRooms turns a seed and a stage into a map, and how rooms are keyed.
 * Create builds the rooms from RunData.Stage and a fresh CoreRandom, so a map depends on nothing
 * but seed and row count. Draw turns them into one line of text, which makes a whole map
 * comparable with a literal. The class needs neither a game nor the scopes of RunTestBase.
 */
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Tests.Model.Runs;

public sealed class RoomMapTests
{
    /// <summary>
    /// A changed order or number of random draws in the map code alters these texts, even when the
    /// new maps would be just as valid.
    /// </summary>
    [Theory]
    [InlineData(6, 7, "..H.. ..n.. .C.n. .nU.n C.Pn. .C.H. ..B..")]
    [InlineData(7, 7, "..H.. .M.n. .n.n. .nC.H P.C.n .nnn. ..B..")]
    [InlineData(11, 10, "..H.. .H.C. P.C.M n.nn. .C.n. U.M.C n.n.n n.n.n .U.n. ..B..")]
    [InlineData(4, 10, "..H.. .C.P. n.C.C nC.nn C.Hn. n.U.n nM.n. .nn.M .nnn. ..B..")]
    [InlineData(1, 3, "..H.. ..H.. ..B..")]
    public void ASeedStandsForOneMap(int seed, int rows, string expected) =>
        Assert.Equal(expected, Draw(Create(seed, rows)));

    /// <summary>Keys of the map's rooms are shared texts, and every key reads as it always has, within the rows kept or not.</summary>
    [Theory]
    [InlineData(false, 1, 0, 2, "1,0,2", true)]
    [InlineData(true, 1, 0, 2, "R1,0,2", true)]
    [InlineData(false, 0, 1, 0, "0,1,0", true)]
    [InlineData(false, 0, 0, 5, "0,0,5", false)]
    [InlineData(false, 99, 31, 4, "99,31,4", true)]
    [InlineData(true, 99, 31, 4, "R99,31,4", true)]
    [InlineData(false, 100, 1, 1, "100,1,1", false)]
    [InlineData(false, 7, 32, 0, "7,32,0", false)]
    [InlineData(true, -1, -2, -3, "R-1,-2,-3", false)]
    public void ARoomsKeyNamesItsPlace(bool isRecorded, int stage, int row, int column, string expected, bool isShared)
    {
        // Keys are kept as shared strings for stages up to 99, rows up to 31 and columns 0 to 4.
        // The rows 99,31,4 and 100,1,1 stand on either side of that edge. Outside it the text
        // reads the same, but each call builds a new string.
        var key = Room.GetKey(isRecorded, stage, row, column);
        Assert.Equal(expected, key);
        Assert.Equal(isShared, ReferenceEquals(key, Room.GetKey(isRecorded, stage, row, column)));
        var room = new Room(1, stage, row, column, RoomHiddenType.Normal, DungeonType.Stage, GuildWarBuildingType.Gate);
        // The copy made by CopyAndClear counts as recorded, so its key gains the leading R.
        Assert.Equal(expected, (isRecorded ? room.CopyAndClear() : room).Key);
    }

    [Fact]
    public void EveryRoomLeadsOnToTheOneBoss()
    {
        for (var seed = 0; seed < 300; seed++)
        {
            // Row counts run from 3 to 14, and 300 seeds give each of them 25 maps.
            var rows = 3 + seed % 12;
            var rooms = Create(seed, rows);
            var cells = rooms.Select(room => (room.Row, room.Column)).ToHashSet();

            // The boss stands alone in the middle column of the last row. Rows count from 0, so a
            // map of 7 rows has it at "1,6,2".
            Assert.Equal($"1,{rows - 1},2", Assert.Single(rooms, room => room.HiddenType == RoomHiddenType.Boss).Key);
            // The last room of the list is the boss, which has no row to lead on to. The others
            // need at least one link, and each link must meet a room in the next row.
            Assert.All(
                rooms.SkipLast(1),
                room =>
                {
                    Assert.NotEqual(RoomLink.None, room.Links);
                    Assert.All(
                        room.Links.GetLinkColumns(room.Column),
                        next => Assert.Contains((room.Row + 1, next), cells)
                    );
                }
            );
        }
    }

    /// <summary>The promised event takes the merchants' places, or else the first ordinary room past the start; the rest stays as the seed drew it.</summary>
    [Theory]
    [InlineData(7, 7, "..H.. .U.n. .n.n. .nC.H P.C.n .nnn. ..B..")]
    [InlineData(4, 10, "..H.. .C.P. n.C.C nC.nn C.Hn. n.U.n nU.n. .nn.U .nnn. ..B..")]
    [InlineData(2, 4, "..H.. .H.P. ..Un. ..B..")]
    [InlineData(6, 7, "..H.. ..n.. .C.n. .nU.n C.Pn. .C.H. ..B..")]
    [InlineData(1, 3, "..H.. ..H.. ..B..")]
    public void AStageThatPromisesAnEventHasOneEarlyWithoutRedrawingTheMap(int seed, int rows, string expected)
    {
        // Stage returns a new record on each call, so the added type stays within this test.
        var stage = RunData.Stage(1, rows);
        stage.Types.Add(StageType.Unknown);
        // For seed 7 the M in the second row turns into U and nothing else moves; for seed 4 both
        // M rooms do. Seed 2 has no M, so an ordinary room is used. Seed 6 has a U already and
        // keeps its map, and three rows offer no ordinary room to use.
        Assert.Equal(expected, Draw(Room.CreateRooms(1, stage, new CoreRandom(seed))));
    }

    /// <summary>
    /// Three rows are the smallest map drawn above; with two the result is an empty list, not an
    /// exception.
    /// </summary>
    [Fact]
    public void AStageOfTwoRowsHasNoRooms() => Assert.Empty(Create(seed: 1, rows: 2));

    /// <summary>One word to a row, one letter to a room.</summary>
    internal static string Draw(IEnumerable<Room> rooms) =>
        string.Join(
            ' ',
            rooms
                .GroupBy(room => room.Row)
                .Select(row =>
                    string.Concat(
                        Enumerable
                            .Range(0, Room.ColumnCount)
                            .Select(column =>
                                row.FirstOrDefault(room => room.Column == column) is { } found
                                    ? "nBACPMHU"[(int)found.HiddenType]
                                    : '.'
                            )
                    )
                )
        );

    private static List<Room> Create(int seed, int rows) =>
        [.. Room.CreateRooms(1, RunData.Stage(1, rows), new CoreRandom(seed))];
}
