using System.Diagnostics;

namespace Vantrel.Map.PathFinding;

/// <summary>A* over a graph that is built once and searched many times. A search allocates only its path.</summary>
public sealed class PathSolver<TNode, TPassthrough>(IPathGraph<TNode, TPassthrough> worldGraph)
    where TNode : notnull
{
    private readonly Dictionary<TNode, NodeInfo> infoGraph = [];
    private readonly IndexedHeap<NodeInfo> openQueue = new();
    private readonly Stopwatch lifetimeTimer = new();

    /// <summary>Also the number of the current search, which tells fresh node data from stale.</summary>
    public int PathSolvedCount { get; private set; }
    public int LifetimeNodesTouchedCount { get; private set; }
    public int LifetimeNodesReprocessedCount { get; private set; }
    public int LifetimeMaxQueueSize { get; private set; }
    public int LifetimeSolutionTimeMS => (int)lifetimeTimer.ElapsedMilliseconds;
    public int GraphSize => infoGraph.Count;

    public void BuildAdjacencyGraph(TNode seedNodeId, TPassthrough callerData) =>
        BuildAdjacencyGraph([seedNodeId], callerData);

    /// <summary>Replaces the graph by everything that can be reached from the seeds.</summary>
    public void BuildAdjacencyGraph(IEnumerable<TNode> seedNodeIds, TPassthrough callerData)
    {
        lifetimeTimer.Start();
        ClearAdjacencyGraph();
        var unlinked = new Queue<NodeInfo>();
        Func<TNode, NodeInfo> discover = Discover;
        foreach (var seed in seedNodeIds)
            Discover(seed);
        while (unlinked.TryDequeue(out var node))
            node.Neighbors = [.. worldGraph.Neighbors(node.NodeId, callerData).Select(discover)];
        lifetimeTimer.Stop();

        NodeInfo Discover(TNode id)
        {
            if (!infoGraph.TryGetValue(id, out var node))
                unlinked.Enqueue(infoGraph[id] = node = new NodeInfo(id));
            return node;
        }
    }

    public void ClearAdjacencyGraph() => infoGraph.Clear();

    public PathResult<TNode> FindPath(
        TNode startNodeId,
        TNode endNodeId,
        TPassthrough callerData,
        bool isForceFindPath
    ) => FindPath(startNodeId, new ReadOnlySpan<TNode>(in endNodeId), callerData, isForceFindPath);

    /// <summary>The cheapest way to any end node, or to any node whose estimate is zero or less.</summary>
    public PathResult<TNode> FindPath(
        TNode startNodeId,
        ReadOnlySpan<TNode> endNodeIdList,
        TPassthrough callerData,
        bool isForceFindPath
    )
    {
        PathSolvedCount++;
        MarkDestinations(endNodeIdList);
        if (!infoGraph.TryGetValue(startNodeId, out var start))
            throw new PathfindingException("Starting node is not in the adjacency graph.");

        var startedAt = LifetimeSolutionTimeMS;
        lifetimeTimer.Start();
        var effort = default(Effort);
        var goal = Search(start, endNodeIdList, callerData, isForceFindPath, ref effort);
        openQueue.Clear();
        lifetimeTimer.Stop();

        LifetimeNodesTouchedCount += effort.Touched;
        LifetimeNodesReprocessedCount += effort.Reprocessed;
        LifetimeMaxQueueSize = Math.Max(LifetimeMaxQueueSize, effort.MaxQueueSize);
        return new PathResult<TNode>(
            goal is null ? null : TracePath(goal),
            startNodeId,
            goal?.BestCostFromStart ?? Fixed.MaxValue,
            LifetimeSolutionTimeMS - startedAt,
            effort.Touched,
            effort.Reprocessed,
            GraphSize,
            effort.MaxQueueSize
        );
    }

    public string PerformanceSummary()
    {
        var visits = (double)GraphSize * PathSolvedCount;
        var touched = visits > 0 ? 100.0 * LifetimeNodesTouchedCount / visits : 0;
        var reprocessed = visits > 0 ? 100.0 * LifetimeNodesReprocessedCount / visits : 0;
        return FormattableString.Invariant(
            $"pathCount={PathSolvedCount}; timeMS={LifetimeSolutionTimeMS}; %nodesTouched={touched:F2}; %nodesReprocessed={reprocessed:F2}; maxQueueSize={LifetimeMaxQueueSize}"
        );
    }

    private static List<TNode> TracePath(NodeInfo goal)
    {
        var length = 0;
        for (var node = goal; node.BestPreviousNode is not null; node = node.BestPreviousNode)
            length++;
        var path = new List<TNode>(length);
        for (var node = goal; node.BestPreviousNode is not null; node = node.BestPreviousNode)
            path.Add(node.NodeId);
        path.Reverse();
        return path;
    }

    private void MarkDestinations(ReadOnlySpan<TNode> ends)
    {
        if (ends.IsEmpty)
            throw new PathfindingException("endNodeIdList is empty");
        foreach (var end in ends)
        {
            if (!infoGraph.TryGetValue(end, out var node))
                throw new PathfindingException("Ending node is not in the adjacency graph.");
            node.IsDestinationForSeqNum = PathSolvedCount;
        }
    }

    // There is no closed set: a node that is reached more cheaply after it left the queue joins it again.
    private NodeInfo? Search(
        NodeInfo start,
        ReadOnlySpan<TNode> ends,
        in TPassthrough callerData,
        bool isForce,
        ref Effort effort
    )
    {
        Touch(start, ends, callerData, ref effort);
        Open(start, null, Fixed.Zero);
        while (openQueue.Count > 0)
        {
            effort.MaxQueueSize = Math.Max(effort.MaxQueueSize, openQueue.Count);
            var node = openQueue.Dequeue();
            if (node.BestCostFromStart == Fixed.MaxValue)
                return null;
            if (node.IsDestinationForSeqNum == PathSolvedCount || node.EstimatedRemainingCost <= Fixed.Zero)
                return node;

            foreach (var next in node.Neighbors)
            {
                var isNew = next.LastVisitedSeqNum != PathSolvedCount;
                if (!isNew && (double)next.BestCostFromStart <= (double)node.BestCostFromStart)
                    continue;
                var cost = node.BestCostFromStart + worldGraph.Cost(node.NodeId, next.NodeId, callerData, isForce);
                if (isNew)
                    Touch(next, ends, callerData, ref effort);
                else if (!(cost < next.BestCostFromStart))
                    continue;
                else if (!next.IsOpen)
                    effort.Reprocessed++;
                Open(next, node, cost);
            }
        }
        return null;
    }

    private void Touch(NodeInfo node, ReadOnlySpan<TNode> ends, in TPassthrough callerData, ref Effort effort)
    {
        var estimate = worldGraph.EstimatedCost(node.NodeId, ends[0], callerData);
        foreach (var end in ends[1..])
            estimate = CoreMath.Min(estimate, worldGraph.EstimatedCost(node.NodeId, end, callerData));
        node.EstimatedRemainingCost = estimate;
        node.LastVisitedSeqNum = PathSolvedCount;
        effort.Touched++;
    }

    private void Open(NodeInfo node, NodeInfo? previous, Fixed cost)
    {
        node.BestPreviousNode = previous;
        node.BestCostFromStart = cost;
        node.Priority = cost + node.EstimatedRemainingCost;
        if (node.IsOpen)
            openQueue.AdjustPriority(node);
        else
            openQueue.Enqueue(node);
    }

    private struct Effort
    {
        public int Touched;
        public int Reprocessed;
        public int MaxQueueSize;
    }

    private sealed class NodeInfo(TNode nodeId) : IndexedQueueItem
    {
        public TNode NodeId { get; } = nodeId;
        public NodeInfo[] Neighbors { get; set; } = [];
        public NodeInfo? BestPreviousNode { get; set; }
        public Fixed BestCostFromStart { get; set; }
        public Fixed EstimatedRemainingCost { get; set; }
        public int IsDestinationForSeqNum { get; set; }
        public int LastVisitedSeqNum { get; set; }
        public bool IsOpen => QueueIndex != NotQueued;
    }
}
