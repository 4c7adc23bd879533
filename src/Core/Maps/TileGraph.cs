using Vantrel.Maps.PathFinding;

namespace Vantrel.Maps;

/// <summary>The battle map as an eight-way graph in which occupied tiles cost more.</summary>
public sealed class TileGraph(BattleMap map) : IPathGraph<Point, CallerData>
{
    public static readonly Fixed Sqrt2 = new(Math.Sqrt(2));

    // By squared half tiles, across the whole map. None lies so near a half that rounding it before the goal distance
    // is taken off gives another estimate than rounding it after.
    private static readonly int[] Distances =
    [
        .. Enumerable
            .Range(0, 8 * BattleMap.Side * BattleMap.Side)
            .Select(squared => (int)Units.From(new Fixed(GetDistance(squared)))),
    ];

    /// <summary>The whole grid, and the seed even when it lies beside it.</summary>
    public static AdjacencyGraph<Point> Connect(Point seed) => new([seed], GetNeighbors, GetLength);

    /// <summary>Column by column. The order decides between equally cheap paths.</summary>
    public static IEnumerable<Point> GetNeighbors(Point fromNode)
    {
        for (var x = fromNode.X - 1; x <= fromNode.X + 1; x++)
        for (var y = fromNode.Y - 1; y <= fromNode.Y + 1; y++)
        {
            if ((x != fromNode.X || y != fromNode.Y) && BattleMap.IsInside(x, y))
                yield return new Point(x, y);
        }
    }

    public IEnumerable<Point> Neighbors(Point fromNode, CallerData callerData) => GetNeighbors(fromNode);

    public Fixed Cost(Point fromNode, Point toNode, in CallerData callerData, bool isForce) =>
        GetLength(fromNode, toNode) + (isForce ? Fixed.Zero : map.GetMoveWeight(callerData, toNode));

    public Fixed EstimatedCost(Point fromNode, Point toNode, in CallerData callerData) =>
        GetDistance(GetSquaredHalfTiles(fromNode, toNode, callerData)) - callerData.GoalDistance;

    public long CountToll(Point fromNode, Point toNode, in CallerData callerData) =>
        map.GetMoveWeight(callerData.Caller, toNode) * Units.PerOne;

    public long CountEstimate(Point fromNode, Point toNode, in CallerData callerData)
    {
        var squared = GetSquaredHalfTiles(fromNode, toNode, callerData);
        return (uint)squared < Distances.Length
            ? Distances[squared] - Units.From(callerData.GoalDistance)
            : Units.From(EstimatedCost(fromNode, toNode, callerData));
    }

    /// <summary>In <see cref="Units"/>, the distance of a squared count of half tiles.</summary>
    internal static long CountHalfTileDistance(int squaredHalfTiles) =>
        (uint)squaredHalfTiles < Distances.Length
            ? Distances[squaredHalfTiles]
            : Units.From(new Fixed(GetDistance(squaredHalfTiles)));

    private static Fixed GetLength(Point from, Point to) => from.X != to.X && from.Y != to.Y ? Sqrt2 : Fixed.One;

    private static double GetDistance(int squaredHalfTiles) => Math.Sqrt(squaredHalfTiles / 4.0);

    // Centres lie on half tiles, so the square of their distance is exact.
    private static int GetSquaredHalfTiles(Point from, Point to, in CallerData callerData)
    {
        var offset = (callerData.Target.General.MapSize & 1) - (callerData.Caller.General.MapSize & 1);
        var (dx, dy) = (2 * (to.X - from.X) + offset, 2 * (to.Y - from.Y) + offset);
        return dx * dx + dy * dy;
    }
}
