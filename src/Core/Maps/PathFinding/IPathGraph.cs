namespace Vantrel.Maps.PathFinding;

/// <summary>The world that a <see cref="PathSolver{TNode,TPassthrough}"/> searches.</summary>
public interface IPathGraph<TNode, TPassthrough>
{
    IEnumerable<TNode> Neighbors(TNode fromNode, TPassthrough callerData);

    /// <summary>
    /// The cost of one step between neighbours; never negative. Forced, it is the step's length, which never changes.
    /// Otherwise a toll is added, which is the same from whichever side <paramref name="toNode"/> is entered.
    /// </summary>
    Fixed Cost(TNode fromNode, TNode toNode, in TPassthrough callerData, bool isForce);

    /// <summary>The estimated remaining cost. Zero or less makes <paramref name="fromNode"/> a goal.</summary>
    Fixed EstimatedCost(TNode fromNode, TNode toNode, in TPassthrough callerData);

    /// <summary>The toll in <see cref="Units"/>. A world that can count it directly spares the search two roundings.</summary>
    long CountToll(TNode fromNode, TNode toNode, in TPassthrough callerData) =>
        Units.From(
            Cost(fromNode, toNode, callerData, isForce: false) - Cost(fromNode, toNode, callerData, isForce: true)
        );

    /// <summary>The estimate in <see cref="Units"/>.</summary>
    long CountEstimate(TNode fromNode, TNode toNode, in TPassthrough callerData) =>
        Units.From(EstimatedCost(fromNode, toNode, callerData));
}
