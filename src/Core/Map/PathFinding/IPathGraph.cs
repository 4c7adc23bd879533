namespace Vantrel.Map.PathFinding;

/// <summary>The world that a <see cref="PathSolver{TNode,TPassthrough}"/> searches.</summary>
public interface IPathGraph<TNode, TPassthrough>
{
    IEnumerable<TNode> Neighbors(TNode fromNode, TPassthrough callerData);

    /// <summary>The cost of one step between neighbours; never negative.</summary>
    Fixed Cost(TNode fromNode, TNode toNode, in TPassthrough callerData, bool isForce);

    /// <summary>The estimated remaining cost. Zero or less makes <paramref name="fromNode"/> a goal.</summary>
    Fixed EstimatedCost(TNode fromNode, TNode toNode, in TPassthrough callerData);
}
