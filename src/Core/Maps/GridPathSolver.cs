using System.Runtime.CompilerServices;
using Vantrel.Maps.PathFinding;
using Vantrel.Model.Battle;
using Lanes = System.Numerics.Vector<int>;

namespace Vantrel.Maps;

/// <summary>
/// The search of <see cref="PathSolver{TNode,TPassthrough}"/> over <see cref="TileGraph"/>, written out for the
/// battle grid: a tile's number is its place in the map's own array, the steps out of it are the eight neighbours in
/// the graph's order, and the map's weights are read once per query. It walks the very paths of the general solver,
/// ties included, for any start and end on the grid.
/// </summary>
/// <remarks>
/// The open queue is the general solver's own <see cref="IndexedHeap"/>: its shifting rules decide which of two equal
/// paths is walked.
/// </remarks>
internal sealed class GridPathSolver
{
    private const int Side = BattleMap.Side;
    private const int Tiles = Side * Side;
    private const int NoTile = -1;
    private const long Unreached = long.MaxValue;

    private static readonly long Straight = Units.From(Fixed.One);
    private static readonly long Diagonal = Units.From(TileGraph.Sqrt2);

    // Up to eight steps out of each tile, in the order of TileGraph.GetNeighbors.
    private static readonly Step[] Steps = new Step[Tiles * 8];
    private static readonly int[] StepCounts = new int[Tiles];

    // The way to each tile, without the tile's own toll, and what was learnt of the tile when it was first reached.
    private readonly long[] approaches = new long[Tiles];
    private readonly long[] tolls = new long[Tiles];
    private readonly long[] estimates = new long[Tiles];
    private readonly int[] previous = new int[Tiles];
    private readonly int[] weights = new int[Tiles];
    private readonly int[] columnWeights = new int[Tiles];
    private readonly int[] footprintWeights = new int[Tiles];

    // What a caller that ignores what stands in its way pays to step on a tile.
    private static readonly int[] NoWeights = new int[Tiles];

    private readonly IndexedHeap open = new(Tiles);

    static GridPathSolver()
    {
        for (var tile = 0; tile < Tiles; tile++)
        {
            var from = new Point(tile / Side, tile % Side);
            foreach (var to in TileGraph.GetNeighbors(from))
            {
                var length = to.X != from.X && to.Y != from.Y ? Diagonal : Straight;
                Steps[tile * 8 + StepCounts[tile]++] = new Step(to.X * Side + to.Y, length);
            }
        }
    }

    /// <summary>Null when there is no way; otherwise the tiles after the start, up to the goal.</summary>
    public List<Point>? FindPath(BattleMap map, Point start, Point end, in CallerData callerData, bool isForce)
    {
        List<Point> path = [];
        return FindPath(map, start, end, callerData, isForce, path) ? path : null;
    }

    /// <summary>Fills the list, emptied first, with the tiles after the start up to the goal; false when there is no way.</summary>
    public bool FindPath(
        BattleMap map,
        Point start,
        Point end,
        in CallerData callerData,
        bool isForce,
        List<Point> path
    )
    {
        path.Clear();
        if (!isForce)
        {
            map.ReadWeights(callerData.Caller, weights);
            if (callerData.Caller.General.MapSize is > 1 and var size)
                WeighFootprints(size);
        }
        var goal = Search(start.X * Side + start.Y, end.X * Side + end.Y, callerData, isForce);
        open.Clear();
        if (goal == NoTile)
            return false;
        TracePath(goal, path);
        return true;
    }

    private int Search(int start, int end, in CallerData callerData, bool isForce)
    {
        var size = callerData.Caller.General.MapSize;
        var offset = (callerData.Target.General.MapSize & 1) - (size & 1);
        var goalUnits = Units.From(callerData.GoalDistance);
        var (endX, endY) = (end / Side, end % Side);
        var steps = Steps;
        var stepCounts = StepCounts;
        var (approaches, tolls, estimates, previous) = (this.approaches, this.tolls, this.estimates, this.previous);
        var tileWeights =
            isForce ? NoWeights
            : size == 1 ? weights
            : size > 1 ? footprintWeights
            : NoWeights;

        Array.Fill(approaches, Unreached);
        approaches[start] = tolls[start] = 0;
        previous[start] = NoTile;
        estimates[start] = Estimate(start, endX, endY, offset, goalUnits);
        open.Enqueue(start, estimates[start]);
        while (open.Count > 0)
        {
            var tile = open.Dequeue();
            var spent = approaches[tile] + tolls[tile];
            if (spent >= Units.Impassable)
                break;
            if (tile == end || estimates[tile] <= 0)
                return tile;

            var first = tile * 8;
            for (var index = first; index < first + stepCounts[tile]; index++)
            {
                var (next, length) = steps[index];
                var approach = spent + length;
                var best = approaches[next];
                if (approach >= best)
                    continue;
                if (best == Unreached)
                {
                    var toll = tileWeights[next] * Units.PerOne;
                    var estimate = Estimate(next, endX, endY, offset, goalUnits);
                    (tolls[next], estimates[next], previous[next], approaches[next]) = (toll, estimate, tile, approach);
                    open.Enqueue(next, approach + toll + estimate);
                    continue;
                }
                if (!Units.IsLess(approach + tolls[next], best + tolls[next]))
                    continue;
                (previous[next], approaches[next]) = (tile, approach);
                var priority = approach + tolls[next] + estimates[next];
                if (open.Contains(next))
                    open.AdjustPriority(next, priority);
                else
                    open.Enqueue(next, priority);
            }
        }
        return NoTile;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Estimate(int tile, int endX, int endY, int offset, long goalUnits)
    {
        var (dx, dy) = (2 * (endX - tile / Side) + offset, 2 * (endY - tile % Side) + offset);
        return TileGraph.CountHalfTileDistance(dx * dx + dy * dy) - goalUnits;
    }

    // For each tile, the heaviest tile under a footprint of the caller's size standing there, as the map weighs it;
    // a footprint that hangs over the edge stands on the map's outside. The heaviest of each column's run first, then
    // the heaviest of the runs side by side, both over the whole map at once: a run that strays into the next column
    // gives nonsense, but only for a footprint that hangs over the edge, which then weighs as the outside.
    private void WeighFootprints(int size)
    {
        var reach = size / 2;
        if (size > Side)
        {
            Array.Fill(footprintWeights, BattleMap.StayWeight);
            return;
        }
        TakeHeaviestOfRuns(weights, columnWeights, size, reach, stride: 1);
        TakeHeaviestOfRuns(columnWeights, footprintWeights, size, reach, stride: Side);
        var (first, last) = (reach, Side - size + reach);
        for (var x = 0; x < Side; x++)
        {
            var column = footprintWeights.AsSpan(x * Side, Side);
            if (x < first || x > last)
            {
                column.Fill(BattleMap.StayWeight);
                continue;
            }
            column[..first].Fill(BattleMap.StayWeight);
            column[(last + 1)..].Fill(BattleMap.StayWeight);
        }
    }

    // Each tile's heaviest mark of a run of size marks one stride apart, which starts reach strides before the tile,
    // for every tile whose run lies on the map's array; the others are left as they were.
    private static void TakeHeaviestOfRuns(int[] marks, int[] heaviest, int size, int reach, int stride)
    {
        var (from, count) = (reach * stride, Tiles - (size - 1) * stride);
        var into = heaviest.AsSpan(from, count);
        marks.AsSpan(0, count).CopyTo(into);
        for (var step = 1; step < size; step++)
        {
            var next = marks.AsSpan(step * stride, count);
            var index = 0;
            for (; index <= count - Lanes.Count; index += Lanes.Count)
                System.Numerics.Vector.Max(new Lanes(into[index..]), new Lanes(next[index..])).CopyTo(into[index..]);
            for (; index < count; index++)
                into[index] = Math.Max(into[index], next[index]);
        }
    }

    private readonly record struct Step(int To, long Length);

    private void TracePath(int goal, List<Point> path)
    {
        var length = 0;
        for (var tile = goal; previous[tile] != NoTile; tile = previous[tile])
            length++;
        path.EnsureCapacity(length);
        for (var tile = goal; path.Count < length; tile = previous[tile])
            path.Add(new Point(tile / Side, tile % Side));
        path.Reverse();
    }
}
