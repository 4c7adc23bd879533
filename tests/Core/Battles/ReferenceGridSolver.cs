/*
 * Searches the square battle grid for a cheapest path in whole long units and serves as the
 * yardstick for the tuned solver. The static constructor lays out the steps between tiles once;
 * FindPath then loads the caller's weights, lets Search expand tiles from the queue and has
 * TracePath read the result back. A tile is the number X * Side + Y throughout. The work arrays
 * belong to the instance and are reused, so one instance can serve one query at a time, and their
 * entries count only for tiles reached in the current query.
 */
using Vantrel.Maps;
using Vantrel.Maps.PathFinding;
using Vantrel.Model.Battle;

namespace Vantrel.Tests.Model.Battles;

/// <summary>
/// The grid search as it stood before its heap and marks were written into it: a heap of its own class, every tile's
/// way cleared before each query. The tuned solver must walk its very paths.
/// </summary>
internal sealed class ReferenceGridSolver
{
    private const int Side = BattleMap.Side;
    private const int Tiles = Side * Side;
    private const int NoTile = -1;
    /// <summary>
    /// Larger than any real approach, so a first visit passes the comparison with it. Adding a toll
    /// to it would overflow, which is why Search tests for it before it sums.
    /// </summary>
    private const long Unreached = long.MaxValue;

    private static readonly long Straight = Units.From(Fixed.One);
    private static readonly long Diagonal = Units.From(TileGraph.Sqrt2);

    // Up to eight steps out of each tile, in the order of TileGraph.GetNeighbors.
    private static readonly Step[] Steps = new Step[Tiles * 8];
    private static readonly int[] StepCounts = new int[Tiles];

    private readonly IndexedHeap openQueue = new(Tiles);
    /// <summary>
    /// Cost of arriving at a tile without that tile's own toll, which is kept in tolls and added
    /// once the tile is expanded.
    /// </summary>
    private readonly long[] approaches = new long[Tiles];
    private readonly long[] tolls = new long[Tiles];
    private readonly long[] estimates = new long[Tiles];
    private readonly int[] previous = new int[Tiles];
    private readonly int[] weights = new int[Tiles];

    static ReferenceGridSolver()
    {
        for (var tile = 0; tile < Tiles; tile++)
        {
            var from = new Point(tile / Side, tile % Side);
            foreach (var to in TileGraph.GetNeighbors(from))
            {
                var length = to.X != from.X && to.Y != from.Y ? Diagonal : Straight;
                // The count is read as the free slot and then raised, so a tile's steps lie side
                // by side from tile * 8 onwards.
                Steps[tile * 8 + StepCounts[tile]++] = new Step(to.X * Side + to.Y, length);
            }
        }
    }

    /// <summary>Null when there is no way; otherwise the tiles after the start, up to the goal.</summary>
    public List<Point>? FindPath(BattleMap map, Point start, Point end, in CallerData query, bool isForce)
    {
        // A forced search leaves old weights in the array, which is harmless because Search then
        // takes every toll as zero and does not read them.
        if (!isForce)
            map.ReadWeights(query.Caller, weights);
        var goal = Search(start.X * Side + start.Y, end.X * Side + end.Y, query, isForce);
        // Search may return with tiles still queued; left there, they would enter the next query.
        openQueue.Clear();
        return goal == NoTile ? null : TracePath(goal);
    }

    private int Search(int start, int end, in CallerData query, bool isForce)
    {
        var size = query.Caller.General.MapSize;
        // Corrects for centres of odd and even footprints lying half a tile apart. A target of
        // size 1 and a caller of size 2 give 1, so two tiles of distance count as 5 half tiles
        // instead of 4; equal parity gives 0.
        var offset = (query.Target.General.MapSize & 1) - (size & 1);
        var goalUnits = Units.From(query.GoalDistance);
        var (endX, endY) = (end / Side, end % Side);

        Array.Fill(approaches, Unreached);
        approaches[start] = tolls[start] = 0;
        previous[start] = NoTile;
        estimates[start] = Estimate(start);
        openQueue.Enqueue(start, estimates[start]);
        while (openQueue.Count > 0)
        {
            var tile = openQueue.Dequeue();
            var spent = approaches[tile] + tolls[tile];
            // Gives up the whole search, not just this tile, and so reports no way.
            if (spent >= Units.Impassable)
                break;
            if (tile == end || estimates[tile] <= 0)
                return tile;

            var steps = Steps.AsSpan(tile * 8, StepCounts[tile]);
            foreach (var step in steps)
            {
                var next = step.To;
                var approach = spent + step.Length;
                var best = approaches[next];
                if (approach >= best)
                    continue;
                if (best == Unreached)
                {
                    var toll = isForce ? 0 : Toll(next, size);
                    var estimate = Estimate(next);
                    (tolls[next], estimates[next], previous[next], approaches[next]) = (toll, estimate, tile, approach);
                    // Tiles of equal priority leave in the order the heap gives them, so the order
                    // of steps and of these calls affects the path.
                    openQueue.Enqueue(next, approach + toll + estimate);
                }
                else if (Units.IsLess(approach + tolls[next], best + tolls[next]))
                {
                    (previous[next], approaches[next]) = (tile, approach);
                    // The toll and estimate stay as first computed; only the approach has dropped.
                    // A tile no longer queued is queued again, so expanded tiles can be reopened.
                    var priority = approach + tolls[next] + estimates[next];
                    if (openQueue.Contains(next))
                        openQueue.AdjustPriority(next, priority);
                    else
                        openQueue.Enqueue(next, priority);
                }
            }
        }
        return NoTile;

        long Estimate(int tile)
        {
            var (dx, dy) = (2 * (endX - tile / Side) + offset, 2 * (endY - tile % Side) + offset);
            return TileGraph.CountHalfTileDistance(dx * dx + dy * dy) - goalUnits;
        }
    }

    // The heaviest tile under the caller's footprint, as the map weighs it.
    private long Toll(int tile, int size)
    {
        if (size == 1)
            return weights[tile] * Units.PerOne;
        var (left, bottom) = (tile / Side - size / 2, tile % Side - size / 2);
        // The sign bit of the combined value is set if either corner is negative, so one test
        // covers both edges. A footprint reaching off the map costs the stay weight.
        if (size > 0 && ((left | bottom) < 0 || Math.Max(left, bottom) + size > Side))
            return BattleMap.StayWeight * Units.PerOne;
        var weight = 0;
        // The footprint starts size / 2 below the tile: size 2 at X = 5 covers columns 4 and 5,
        // size 3 covers 4 to 6. Y varies fastest, so each column is one unbroken span.
        for (var column = left; column < left + size; column++)
            foreach (var mark in weights.AsSpan(column * Side + bottom, size))
                weight = Math.Max(weight, mark);
        return weight * Units.PerOne;
    }

    private readonly record struct Step(int To, long Length);

    /// <summary>
    /// Counts the steps first to size the list, then fills it from the goal backwards and reverses
    /// it. A goal equal to the start gives an empty list, not null.
    /// </summary>
    private List<Point> TracePath(int goal)
    {
        var length = 0;
        for (var tile = goal; previous[tile] != NoTile; tile = previous[tile])
            length++;
        var path = new List<Point>(length);
        for (var tile = goal; path.Count < length; tile = previous[tile])
            path.Add(new Point(tile / Side, tile % Side));
        path.Reverse();
        return path;
    }
}
