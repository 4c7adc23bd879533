/*
 * Checks the battle grid of 16 by 16 tiles: how positions become tiles, who holds a tile and at
 * what weight, and how paths and deployment areas are found on it. Entities mark the map when they
 * spawn, hold or reserve a position, and searches read those marks as costs. Two tests compare a
 * fast result with a slow one worked out here: the stored weights with the marks themselves, and
 * the solver's path cost with an exhaustive relaxation. Random tests use fixed seeds, so a failure
 * can be repeated.
 */
using System.Reflection;
using Vantrel.Maps;
using Vantrel.Maps.PathFinding;
using Vantrel.Model.Battle;
using Vantrel.Nodes.Actions;
using static Vantrel.Maps.Tile;

namespace Vantrel.Tests.Model.Battles;

public class MapTests : BattleFixture
{
    private BattleMap Map => Battle.BattleMap;

    [Theory]
    [InlineData(3, 4, 2, 2, 3, 3)]
    [InlineData(3.5, 4.5, 1, 3, 4, 3)]
    [InlineData(3.5, 4.5, 3, 2, 3, 3)]
    [InlineData(3.5, 4, 2, 2, 3, 3)]
    [InlineData(4.5, 4, 2, 4, 3, 5)]
    public void AFootprintRoundsToTilesWithHalvesToEven(double x, double y, int size, int left, int bottom, int column)
    {
        // The lower left corner is the position less half the size, rounded: 3.5 - 1 = 2.5 goes to
        // 2, but 4.5 - 1 = 3.5 goes to 4.
        Assert.Equal(new Rect(left, bottom, size, size), BattleMap.GetMapRectFromPosition(new Vector(x, y), size));
        // The location is that corner plus half the size in whole tiles: size 2 from corner 4
        // gives column 5, size 3 from corner 2 gives column 3.
        Assert.Equal(new Point(column, 4), BattleMap.GetMapLocation(new Vector(x, y), size));
    }

    [Fact]
    public void PositionsAreCorrectedAndSnapped()
    {
        // A body of size 2 needs one tile on either side of its centre, so both coordinates are
        // held between 1 and 15.
        Assert.Equal(new Vector(1, 15), BattleMap.CorrectPositionInsideMap(new Vector(0.4, 15.9), 2));
        // A body two tiles wide centres on a line between tiles, hence whole numbers; one tile
        // wide, it centres on halves, as in the next check.
        Assert.Equal(new Vector(3, 5), BattleMap.FitPosition(new Vector(3.3, 4.7), 2, 2));
        Assert.Equal(new Vector(3.5, 4.5), BattleMap.FitPosition(new Vector(3.3, 4.7), 1, 0));
    }

    [Fact]
    public void AWalkerMarksWhereItLeavesAndEntersAndKeepsOnlyWhereItStops()
    {
        var walker = Spawn(MonsterAt(3, 4));
        // Reads columns 2 to 4 of row 3 afresh at each call: the walker covers 2 and 3 at first,
        // and 3 and 4 after the move.
        double[] Weights() => [.. Enumerable.Range(2, 3).Select(x => (double)Map.GetWeight(new Point(x, 3)))];

        walker.General.ReservePosition(new Vector(4, 4));
        // The tile being left weighs 10 and the one being entered 100, while the tile covered both
        // before and after weighs 0.
        Assert.Equal([10, 0, 100], Weights());
        Assert.Equal(TileState.None, Map.GetBlockState(walker, new Point(4, 4), excludeCaller: true));
        // At column 0 a body two tiles wide would reach column -1, so it is outside although the
        // tile itself is on the grid.
        Assert.Equal(TileState.Outside, Map.GetBlockState(walker, new Point(0, 9), excludeCaller: true));

        walker.General.HoldPosition(new Vector(4, 4));
        // Stopping clears the tile left behind and raises the held ones to 100000, far above a
        // reservation.
        Assert.Equal([0, 100000, 100000], Weights());
    }

    [Fact]
    public void ATileBelongsToWhoeverMarkedItLast()
    {
        var (first, second) = (Spawn(MonsterAt(3, 4)), Spawn(MonsterAt(4, 4)));
        // Both bodies cover column 3, which the second took over when it spawned. Clearing the
        // first must therefore free column 2 and leave 3 alone.
        Map.ClearEntity(first);
        Assert.Equal([null, second, second], Map.GetEntitiesInRect(new Rect(2, 3, 3, 1)));
    }

    // A fight retired on a thread hands its tiles to the next map made on the thread: they come cleared of every mark,
    // and the retired map refuses any use rather than reading or marking the tiles of the next battle.
    [Fact]
    public void ARetiredFightsTilesComeToTheNextMapClearedAndItsOwnMapIsUsedNoMore()
    {
        var walker = Spawn(MonsterAt(3, 4));
        // Leaves held and reserved marks of both kinds behind, so that there is something to
        // clear.
        walker.General.ReservePosition(new Vector(4, 4));
        var retired = Map;
        // Found by name through reflection, so renaming the private field breaks this test without
        // a compile error.
        var tiles = typeof(BattleMap).GetField("markers", BindingFlags.NonPublic | BindingFlags.Instance)!;
        // Must be read before Retire, while the map still has its tiles.
        var marked = tiles.GetValue(retired);
        Battle.Retire();

        var next = new BattleMap();
        Assert.Same(marked, tiles.GetValue(next));
        var everyTile = new Rect(0, 0, BattleMap.Side, BattleMap.Side);
        Assert.All(next.GetEntitiesInRect(everyTile), Assert.Null);
        var points = Enumerable.Range(0, BattleMap.Side * BattleMap.Side).Select(i => new Point(i / 16, i % 16));
        Assert.All(points, point => Assert.Equal(0, (double)next.GetWeight(point)));
        // With the walker's own marks counted as well, its former place must be free on the new
        // map.
        Assert.Equal(TileState.None, next.GetBlockState(walker, new Point(4, 4), excludeCaller: false));
        Assert.Throws<IndexOutOfRangeException>(() => retired.GetWeight(new Point(3, 3)));
        Assert.Throws<IndexOutOfRangeException>(() => retired.UpdateEntity(walker));
    }

    // A search copies the weights that the map keeps beside its marks; through moves, reservations, tiles marked over
    // by another, clears and a cleared map, they stay those of the marks, the caller's own aside.
    [Fact]
    public void TheWeightsKeptBesideTheMarksAreThoseOfTheMarks()
    {
        var random = new CoreRandom(7);
        Entity[] crowd =
        [
            .. Enumerable
                .Range(0, 10)
                .Select(index =>
                    Spawn(MonsterAt(code: index % 2 == 0 ? "Small" : "Grunt", rank: (EntityRank)(index % 3)))
                ),
        ];
        // The same buffer serves every round, so ReadWeights has to write all entries, zeros too;
        // one it skipped would keep the last round's value.
        var weights = new int[BattleMap.Side * BattleMap.Side];
        for (var round = 0; round < 400; round++)
        {
            var entity = crowd[random.Next(crowd.Length)];
            // Out of ten, five draws hold, three reserve, one clears an entity, and the last
            // clears the map one time in five, about 8 of the 400 rounds.
            switch (random.Next(10))
            {
                case < 5:
                    // Half steps from 0 to 16 include the very edge, where part of a body hangs
                    // off the grid.
                    entity.General.HoldPosition(new Vector(random.Next(33) / 2.0, random.Next(33) / 2.0));
                    break;
                case < 8:
                    entity.General.ReservePosition(
                        entity.General.Position + new Vector(random.Next(-2, 3), random.Next(-2, 3))
                    );
                    break;
                case 8:
                    Map.ClearEntity(entity);
                    break;
                default:
                    if (random.NextChance(0.2))
                        Map.Clear();
                    break;
            }
            // Drawn separately from the entity that moved, so weights are also read by callers
            // whose marks were just covered by another.
            var caller = crowd[random.Next(crowd.Length)];
            // Tiles run column by column, index = x × Side + y, which must match the layout
            // ReadWeights fills. The caller's own tiles count as 0. The query is lazy and runs in
            // the assertion, after ReadWeights.
            var marked = Enumerable
                .Range(0, BattleMap.Side * BattleMap.Side)
                .Select(tile => new Point(tile / BattleMap.Side, tile % BattleMap.Side))
                .Select(tile =>
                    Map.GetEntitiesInRect(new Rect(tile.X, tile.Y, 1, 1)).Single() == caller
                        ? 0
                        : (int)(double)Map.GetWeight(tile)
                );

            Map.ReadWeights(caller, weights);

            Assert.Equal(marked, weights);
        }
    }

    [Fact]
    public void ABodyOverTheCornerMarksOnlyTheMapAndLeavesNoTileWhenItGoes()
    {
        var giant = Spawn(MonsterAt(1, 15));
        giant.General.AdjustScaleRate((Fixed)3);
        Map.UpdateEntity(giant);
        var whole = new Rect(0, 0, BattleMap.GridSize.Width, BattleMap.GridSize.Height);
        // Scaled by 3 the body is 6 tiles wide: columns -2 to 3 and rows 12 to 17. What lies on
        // the grid is 4 by 4, so 16 tiles.
        Assert.Equal(16, Map.GetEntitiesInRect(whole).Count(marker => marker == giant));

        Map.ClearEntity(giant);
        Assert.DoesNotContain(giant, Map.GetEntitiesInRect(whole));
    }

    [Fact]
    public void EmptyPositionsComeNearestFirstWithinTheLimitAndTheMap()
    {
        var target = Spawn(MonsterAt(0.5, 5.5, "Small"));

        // The target stands on tile (0, 5). Its neighbour at column -1 is off the map, which
        // leaves three, and equal distances come in order of x.
        Assert.Equal([new(0, 4), new(0, 6), new Point(1, 5)], Map.FindEmptyPositions(1, target, Fixed.One));
        Assert.Equal(new Point(1, 4), Map.FindEmptyPositions(2, target, Fixed.MaxValue).First());
        // The count is 239, which is 16 fewer than the 255 tiles other than the target's.
        Assert.Equal(15 * 16 - 1, Map.FindEmptyPositions(1, target, Fixed.MaxValue).Count());
    }

    [Theory]
    [InlineData(RoomHiddenType.Normal, 14)]
    [InlineData(RoomHiddenType.ChaosOfTower, 2)]
    public void APathGoesRoundAWallUnlessATowerMonsterTakesIt(RoomHiddenType room, int highestRow)
    {
        RoomType = room;
        var (walker, target) = (Spawn(MonsterAt(2.5, 2.5, "Small")), Spawn(MonsterAt(12.5, 2.5, "Small")));
        // The path leaves out the starting tile 2 and stops at 11, one tile short of the target on
        // 12, since a range of one is enough.
        Assert.Equal(Enumerable.Range(3, 9).Select(x => new Point(x, 2)), Map.FindPath(walker, target, Fixed.One));

        // Seven bodies of size 2 fill columns 7 and 8 from row 0 to 13, so the way round leads
        // through row 14. A path that stays on row 2 goes straight through them.
        for (var y = 1; y < 14; y += 2)
            Spawn(MonsterAt(8, y));
        var path = Map.FindPath(walker, target, Fixed.One)!;

        Assert.Equal(highestRow, path.Max(step => step.Y));
        // Searching again must give the same path, so nothing left from one search may sway the
        // next.
        Assert.Equal(path, Map.FindPath(walker, target, Fixed.One));
    }

    [Theory]
    [InlineData(RoomHiddenType.Normal, 2.5)]
    [InlineData(RoomHiddenType.ChaosOfTower, 3.5)]
    public void OnlyATowerMonsterWalksOntoATakenTile(RoomHiddenType room, double x)
    {
        RoomType = room;
        AddBoard("Step", "AI", 1, new WalkNode().With("Destination", "3.5,2.5").With("MoveSpeed", 4));
        var walker = Spawn(MonsterAt(2.5, 2.5, "Small"));
        Spawn(MonsterAt(3.5, 2.5, "Small"));
        walker.Behavior.AddNodeBoard(walker, "Step");

        for (var tick = 0; tick < 10; tick++)
            walker.Tick();

        Assert.Equal(new Vector(x, 2.5), walker.General.Position);
    }

    [Fact]
    public void AWalkerThatIsNearEnoughOnlySettlesOnItsTile()
    {
        var (walker, target) = (Spawn(MonsterAt(3, 4)), Spawn(MonsterAt(6, 4)));
        // Already in range and on its tile, so the path exists but has no steps.
        Assert.Empty(Map.FindPath(walker, target, new(5))!);

        walker.General.Position = new Vector(3.2, 4);
        // At x 3.2 it is still in range but off its tile's centre, so the single step is the tile
        // it stands on.
        Assert.Equal([new Point(3, 4)], Map.FindPath(walker, target, new(5)));

        // A target off the grid is walked towards as far as the grid goes, from on, beside or far off the grid.
        target.General.Position = new Vector(30, 4);
        foreach (var start in (double[])[3, -0.5, -5])
        {
            walker.General.Position = new Vector(start, 4);
            var end = Map.FindPath(walker, target, Fixed.One)![^1];
            Assert.InRange(end.Y, 3, 5);
            // For a walker two tiles wide this allows columns 14 and 15, the last two of the grid.
            Assert.InRange(end.X, BattleMap.GridSize.Width - walker.General.MapSize, BattleMap.GridSize.Width - 1);
        }
    }

    [Fact]
    public void TheSolverFindsTheCheapestWayThroughAnyCrowd()
    {
        var random = new CoreRandom(3);
        Entity Place(string code) => Spawn(MonsterAt(random.Next(16) + 0.5, random.Next(16) + 0.5, code));
        var graph = new TileGraph(Map);
        var solver = new PathSolver<Point, CallerData>(graph);
        // Built once and used for all the rounds, while the crowd on the map keeps growing beneath
        // it.
        solver.BuildAdjacencyGraph(new Point(0, 0), default);
        for (var round = 0; round < 25; round++)
        {
            // Adds a creature with a reservation, so that paths meet light marks as well as held
            // tiles.
            Place("Small").General.ReservePosition(new Vector(random.Next(16) + 0.5, random.Next(16) + 0.5));
            var query = new CallerData(Place("Small"), Place("Small"), Fixed.One);
            var (start, end) = (
                query.Caller.General.GetCurrentMapLocation(),
                query.Target.General.GetCurrentMapLocation()
            );

            var result = solver.FindPath(start, end, query, isForceFindPath: false);

            // Any tile with no estimated cost left counts as an arrival, since the caller has only
            // to come within range. The cheapest of them is what the solver must match.
            var cheapest = RelaxAll(graph, start, query)
                .Where(tile => graph.EstimatedCost(tile.Key, end, query) <= 0)
                .Min(tile => tile.Value);
            // The tolerance is relative for large costs, as crossing held tiles adds very large
            // weights, and never below 0.0001.
            Assert.Equal(cheapest, result.PathCost, tolerance: 1e-4 * Math.Max(cheapest, 1));
        }
        Assert.StartsWith("pathCount=25; ", solver.PerformanceSummary());
    }

    [Theory]
    [InlineData(DeployLine.Front, DeployArea.Left, 4, 2)]
    [InlineData(DeployLine.FrontMid, DeployArea.Left, 2, 4)]
    [InlineData(DeployLine.Front, DeployArea.Right, 10, 2)]
    [InlineData(DeployLine.MidRear, DeployArea.Right, 12, 4)]
    [InlineData(DeployLine.Front | DeployLine.Rear, DeployArea.Right, 10, 6)]
    public void LinesAreCountedFromTheMiddle(DeployLine line, DeployArea side, int left, int width) =>
        Assert.Equal(new Rect(left, 0, width, 16), BattleMap.GetDeployRect(line, side));

    [Fact]
    public void TheRoomiestSquareIsChosenAndALargeBodyGetsTheWholeSide()
    {
        var side = BattleMap.GetDeployRect(DeployArea.Left);
        Assert.Equal(new Rect(2, 6, 2, 2), BattleMap.GetSpaciousRect(side, [], 2, 2));
        Assert.Equal(new Rect(2, 10, 2, 2), BattleMap.GetSpaciousRect(side, [new Rect(2, 6, 2, 2)], 2, 2));
        // The rear line is two columns wide and cannot take a body of three, so the search widens
        // to the right side, which starts at column 10.
        Assert.Equal(new Rect(10, 6, 3, 3), BattleMap.GetSpaciousRect(DeployLine.Rear, DeployArea.Right, [], 3, 3));
    }

    /// <summary>
    /// Finds the lowest cost to every reachable tile without using the estimate that guides a
    /// search, so it can serve as a check on the solver. A tile is queued again whenever a cheaper
    /// way to it turns up, until nothing improves.
    /// </summary>
    private static Dictionary<Point, double> RelaxAll(TileGraph graph, Point start, CallerData query)
    {
        var costs = new Dictionary<Point, double> { [start] = 0 };
        var open = new Queue<Point>([start]);
        while (open.TryDequeue(out var tile))
        {
            foreach (var next in graph.Neighbors(tile, query))
            {
                var cost = costs[tile] + (double)graph.Cost(tile, next, query, isForce: false);
                // Unseen tiles count as infinitely dear, so their first cost is accepted. Equal
                // costs are turned away, or loops that cost nothing would keep the queue going for
                // ever.
                if (cost >= costs.GetValueOrDefault(next, double.MaxValue))
                    continue;
                costs[next] = cost;
                open.Enqueue(next);
            }
        }
        return costs;
    }
}
