/*
 * Holds the path search behind BattleMap.FindPath and GridPathSolver to slower searches that must
 * return the same list of tiles, not merely one of equal cost. Both tests scatter a crowd over the
 * map, run the slow search first and compare. The first builds its expectation with SearchPlainly,
 * whose binary heap of Visit objects is kept in order by Dequeue and Shift; the second takes it
 * from ReferenceGridSolver. How the heap orders equal priorities is part of the expectation, so
 * loosening a comparison there changes which path is demanded.
 */
using Vantrel.Maps;
using Vantrel.Model.Battle;

namespace Vantrel.Tests.Model.Battles;

/// <summary>
/// Which of several equally cheap paths is walked decides fights, so the tuned solver is held to a plain one that does
/// everything in <see cref="Fixed"/>.
/// </summary>
public class PathTieTests : BattleFixture
{
    // In the tower monsters search by step lengths alone, where ties are the rule.
    [Theory]
    [InlineData(RoomHiddenType.Normal)]
    [InlineData(RoomHiddenType.ChaosOfTower)]
    public void TheSolverWalksTheVeryPathOfAPlainSearch(RoomHiddenType room)
    {
        RoomType = room;
        var random = new CoreRandom(11);
        Vector Anywhere() => new(random.Next(33) / 2.0, random.Next(33) / 2.0);
        Entity[] crowd =
        [
            .. Enumerable
                .Range(0, 40)
                .Select(index =>
                    Spawn(MonsterAt(code: index % 2 == 0 ? "Small" : "Grunt", rank: (EntityRank)(index % 7 / 3)))
                ),
        ];
        for (var round = 0; round < 1000; round++)
        {
            Battle.BattleMap.Clear();
            // At least two creatures come before the appended last one, so crowd[0], crowd[1] and
            // crowd[^1], from which caller and target are taken, are placed in each round.
            foreach (var entity in crowd[..random.Next(2, crowd.Length)].Append(crowd[^1]))
            {
                entity.General.HoldPosition(Anywhere());
                if (random.NextChance(0.4))
                    entity.General.ReservePosition(
                        entity.General.Position + new Vector(random.Next(-2, 3), random.Next(-2, 3))
                    );
            }
            var query = new CallerData(crowd[round % 2], crowd[^1], new Fixed(random.Next(0.0, 5.0)));
            // In a third of the rounds the roles are exchanged. Both new values are read from the
            // old query, so no temporary is needed.
            if (round % 3 == 0)
                query = query with { Caller = query.Target, Target = query.Caller };

            var expected = SearchPlainly(query);

            // The plain search returns an empty list when the start already counts as the goal;
            // such rounds compare nothing.
            if (expected.Count > 0)
                Assert.Equal(expected, Battle.BattleMap.FindPath(query.Caller, query.Target, query.GoalDistance));
        }
    }

    // One solver takes every query, as a battle's thread does, so that what one query leaves behind meets the next.
    // Walls of standing creatures force whole-map searches and dear ties; starts and ends fall anywhere on the grid,
    // and in the tower both monsters (forced) and heroes search.
    [Theory]
    [InlineData(RoomHiddenType.Normal)]
    [InlineData(RoomHiddenType.ChaosOfTower)]
    public void TheSolverWalksThePathsOfTheOneBeforeIt(RoomHiddenType room)
    {
        RoomType = room;
        var random = new CoreRandom(23);
        Entity[] crowd =
        [
            .. Enumerable
                .Range(0, 36)
                .Select(index =>
                    index % 5 == 4
                        ? Spawn(HeroAt())
                        : Spawn(MonsterAt(code: index % 2 == 0 ? "Small" : "Grunt", rank: (EntityRank)(index % 7 / 3)))
                ),
        ];
        var (solver, reference) = (new GridPathSolver(), new ReferenceGridSolver());
        Point Anywhere() => new(random.Next(BattleMap.Side), random.Next(BattleMap.Side));
        var (walked, forced) = (0, 0);
        for (var round = 0; round < 4000; round++)
        {
            Battle.BattleMap.Clear();
            var standing = crowd[..random.Next(2, crowd.Length)];
            foreach (var entity in standing)
            {
                entity.General.HoldPosition(new Vector(random.Next(33) / 2.0, random.Next(33) / 2.0));
                if (random.NextChance(0.3))
                    entity.General.ReservePosition(
                        entity.General.Position + new Vector(random.Next(-2, 3), random.Next(-2, 3))
                    );
            }
            if (random.NextChance(0.5))
            {
                // A column of creatures from edge to edge, or nearly.
                var (x, from) = (random.Next(3, 13), random.Next(0, 3));
                // Zip stops after the eight heights, so eight of the last twelve creatures form
                // the column: from = 1 gives y = 1, 3, 5 and so on to 15.
                foreach (var (entity, y) in crowd[^12..].Zip(Enumerable.Range(0, 8).Select(step => from + 2 * step)))
                    entity.General.HoldPosition(new Vector(x, y));
            }
            var (caller, target) = (crowd[random.Next(crowd.Length)], crowd[random.Next(crowd.Length)]);
            var query = new CallerData(caller, target, new Fixed(random.Next(0.0, 4.0)));
            var (start, end) = random.NextChance(0.5)
                ? (caller.General.GetCurrentMapLocation(), target.General.GetCurrentMapLocation())
                : (Anywhere(), Anywhere());
            // The reference turns both ends into array indexes without checking them, so they must
            // lie within 0 to Side - 1.
            start = new(Math.Clamp(start.X, 0, BattleMap.Side - 1), Math.Clamp(start.Y, 0, BattleMap.Side - 1));
            end = new(Math.Clamp(end.X, 0, BattleMap.Side - 1), Math.Clamp(end.Y, 0, BattleMap.Side - 1));

            var expected = reference.FindPath(Battle.BattleMap, start, end, query, caller.IgnoresObstacles);

            Assert.Equal(expected, solver.FindPath(Battle.BattleMap, start, end, query, caller.IgnoresObstacles));
            walked += expected is { Count: > 3 } ? 1 : 0;
            forced += caller.IgnoresObstacles ? 1 : 0;
        }
        // Keeps the comparison from passing on trivial queries: at least half of the 4000 rounds
        // must yield more than three tiles. A missing path counts as 0.
        Assert.InRange(walked, 2000, 4000);
        // 29 of the 36 creatures are monsters, so with monsters forced about 3200 callers are
        // expected; in the normal room the count must not exceed 2000.
        Assert.Equal(room == RoomHiddenType.ChaosOfTower, forced > 2000);
    }

    private List<Point> SearchPlainly(CallerData query)
    {
        var graph = new TileGraph(Battle.BattleMap);
        var (start, end) = (query.Caller.General.GetCurrentMapLocation(), query.Target.General.GetCurrentMapLocation());
        Visit Discover(Point tile) => new(tile, graph.EstimatedCost(tile, end, query));
        var visits = new Dictionary<Point, Visit> { [start] = Discover(start) };
        List<Visit> heap = [visits[start]];
        var visit = Dequeue(heap);
        // Ends at the end tile or at the first dequeued tile whose estimate is zero or less, which
        // may be another tile near it.
        for (; visit.Tile != end && visit.Estimate > Fixed.Zero; visit = Dequeue(heap))
        {
            foreach (var tile in graph.Neighbors(visit.Tile, query))
            {
                var cost = visit.Cost + graph.Cost(visit.Tile, tile, query, query.Caller.IgnoresObstacles);
                // A tile seen for the first time passes without a cost comparison, since its cost
                // is still the default zero. For a known tile an equal cost is refused, so the
                // earlier predecessor wins the tie.
                if (!visits.TryAdd(tile, Discover(tile)) && cost >= visits[tile].Cost)
                    continue;
                var next = visits[tile];
                (next.Cost, next.Previous) = (cost, visit);
                // A tile that was already dequeued returns to the heap when a cheaper way to it is
                // found. Its priority has just changed in place, so Shift must run before the next
                // dequeue.
                if (!heap.Contains(next))
                    heap.Add(next);
                Shift(heap, heap.IndexOf(next));
            }
        }

        List<Point> path = [];
        // The start has no predecessor, which ends the walk and keeps the start out of the path.
        for (; visit.Previous is not null; visit = visit.Previous)
            path.Insert(0, visit.Tile);
        return path;
    }

    /// <summary>
    /// Needs a heap with at least one visit. The last visit takes the root's place and sinks from
    /// there: with priorities 2, 5 (A) and 5 (B), removing the 2 leaves B ahead of A, because equal
    /// priorities do not swap.
    /// </summary>
    private static Visit Dequeue(List<Visit> heap)
    {
        var root = heap[0];
        heap[0] = heap[^1];
        heap.RemoveAt(heap.Count - 1);
        Shift(heap, 0);
        return root;
    }

    private static void Shift(List<Visit> heap, int index)
    {
        bool Beats(int a, int b) => a < heap.Count && heap[a].Priority < heap[b].Priority;
        int Up(int from) => from > 0 && Beats(from, (from - 1) / 2) ? (from - 1) / 2 : from;
        int Down(int from)
        {
            var (left, right) = (2 * from + 1, 2 * from + 2);
            // The right child is taken only when strictly better than the left, so equal children
            // send the visit to the left.
            if (Beats(right, from) && Beats(right, left))
                return right;
            return Beats(left, from) ? left : from;
        }

        Func<int, int> step = Up(index) != index ? Up : Down;
        for (var next = step(index); next != index; (index, next) = (next, step(next)))
            (heap[index], heap[next]) = (heap[next], heap[index]);
    }

    /// <summary>
    /// Compared by reference, which is what Contains and IndexOf on the heap rely on. Changing Cost
    /// changes Priority at once, without moving the visit in the heap.
    /// </summary>
    private sealed class Visit(Point tile, Fixed estimate)
    {
        public Point Tile => tile;
        public Fixed Estimate => estimate;
        public Fixed Cost { get; set; }
        public Visit? Previous { get; set; }
        public Fixed Priority => Cost + Estimate;
    }
}
