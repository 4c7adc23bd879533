using System.Runtime.CompilerServices;
using Vantrel.Map.PathFinding;

namespace Vantrel.Map;

/// <summary>The battle map as an eight-way graph in which occupied tiles cost more.</summary>
public sealed class TileGraph(BattleMap map) : IPathGraph<Point, CallerData>
{
    public static readonly Fixed Sqrt2 = new(Math.Sqrt(2));

    // A search enters each tile from up to eight sides, so both prices of a tile are worked out once.
    private readonly StepCosts[] stepCosts = new StepCosts[BattleMap.Side * BattleMap.Side];
    private Entity? pricedCaller;
    private int pricedRevision;
    private int priceList;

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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Fixed Cost(Point fromNode, Point toNode, in CallerData callerData, bool isForce)
    {
        var isDiagonal = fromNode.X != toNode.X && fromNode.Y != toNode.Y;
        if (isForce)
            return isDiagonal ? Sqrt2 : Fixed.One;

        if (pricedCaller != callerData.Caller || pricedRevision != map.Revision)
            (pricedCaller, pricedRevision, priceList) = (callerData.Caller, map.Revision, priceList + 1);

        ref var costs = ref stepCosts[toNode.X * BattleMap.Side + toNode.Y];
        if (costs.PriceList != priceList)
            costs = Price(toNode, callerData);
        return isDiagonal ? costs.Diagonal : costs.Straight;
    }

    public Fixed EstimatedCost(Point fromNode, Point toNode, in CallerData callerData)
    {
        // Centres lie on half tiles, so these steps are exact and need no rounding of their own.
        var offset =
            BattleMap.CentreOffset(callerData.Target.General.MapSize)
            - BattleMap.CentreOffset(callerData.Caller.General.MapSize);
        var dx = toNode.X - fromNode.X + offset;
        var dy = toNode.Y - fromNode.Y + offset;
        return Math.Sqrt(dx * dx + dy * dy) - callerData.GoalDistance;
    }

    private StepCosts Price(Point tile, in CallerData callerData)
    {
        var weight = map.GetMoveWeight(callerData, tile);
        return weight == Fixed.Zero
            ? new StepCosts(priceList, Fixed.One, Sqrt2)
            : new StepCosts(priceList, Fixed.One + weight, Sqrt2 + weight);
    }

    private readonly record struct StepCosts(int PriceList, Fixed Straight, Fixed Diagonal);
}
