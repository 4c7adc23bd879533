/*
 * Searches by A* over nodes that an AdjacencyGraph has numbered. A graph must be built or handed
 * over first, because a search throws when its start or an end is not in it. FindPath marks the
 * ends, Search takes nodes from the open queue and has Expand reach their neighbours, and
 * TracePath then follows the predecessors back from the goal. The node data and the queue are
 * reused from one search to the next, so searches on one solver must not overlap.
 */
using System.Diagnostics;

namespace Vantrel.Map.PathFinding;

/// <summary>A* over a graph that is built once and searched many times. A search allocates only its path.</summary>
public sealed class PathSolver<TNode, TPassthrough>(IPathGraph<TNode, TPassthrough> worldGraph)
    where TNode : notnull
{
    /// <summary>
    /// Node numbers start at 0, so -1 cannot be one. It stands for the start's missing predecessor
    /// and for a search without a goal.
    /// </summary>
    private const int NoNode = -1;

    private readonly Stopwatch lifetimeTimer = new();
    private AdjacencyGraph<TNode> graph = AdjacencyGraph<TNode>.Empty;
    /// <summary>
    /// Indexed by node number, like the graph's nodes. Entries outlive a search and count as fresh
    /// only while LastVisitedSeqNum equals PathSolvedCount.
    /// </summary>
    private NodeInfo[] infos = [];
    private IndexedHeap openQueue = new(0);

    /// <summary>Also the number of the current search, which tells fresh node data from stale.</summary>
    public int PathSolvedCount { get; private set; }
    public int LifetimeNodesTouchedCount { get; private set; }
    public int LifetimeNodesReprocessedCount { get; private set; }
    public int LifetimeMaxQueueSize { get; private set; }
    public int LifetimeSolutionTimeMS => (int)lifetimeTimer.ElapsedMilliseconds;
    public int GraphSize => infos.Length;

    public void BuildAdjacencyGraph(TNode seedNodeId, TPassthrough callerData) =>
        BuildAdjacencyGraph([seedNodeId], callerData);

    /// <summary>Replaces the graph by everything that can be reached from the seeds.</summary>
    public void BuildAdjacencyGraph(IEnumerable<TNode> seedNodeIds, TPassthrough callerData)
    {
        lifetimeTimer.Start();
        UseAdjacencyGraph(new AdjacencyGraph<TNode>(seedNodeIds, node => worldGraph.Neighbors(node, callerData)));
        lifetimeTimer.Stop();
    }

    public void UseAdjacencyGraph(AdjacencyGraph<TNode> adjacencyGraph)
    {
        graph = adjacencyGraph;
        infos = new NodeInfo[graph.Nodes.Length];
        // One slot per node is enough, because Expand enqueues only new nodes and Reopen first
        // checks that the node is not queued.
        openQueue = new IndexedHeap(infos.Length);
    }

    public void ClearAdjacencyGraph() => UseAdjacencyGraph(AdjacencyGraph<TNode>.Empty);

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
        // Counting up before anything is marked makes all earlier marks stale at once. The first
        // search is number 1, so the zeros of a new array never look fresh.
        PathSolvedCount++;
        MarkDestinations(endNodeIdList);
        if (!graph.TryGetNumber(startNodeId, out var start))
            throw new PathfindingException("Starting node is not in the adjacency graph.");

        var startedAt = LifetimeSolutionTimeMS;
        lifetimeTimer.Start();
        var effort = default(Effort);
        var goal = Search(start, endNodeIdList, callerData, isForceFindPath, ref effort);
        // A search that finds its goal usually leaves nodes queued, and the next search would take
        // them for its own.
        openQueue.Clear();
        lifetimeTimer.Stop();

        LifetimeNodesTouchedCount += effort.Touched;
        LifetimeNodesReprocessedCount += effort.Reprocessed;
        LifetimeMaxQueueSize = Math.Max(LifetimeMaxQueueSize, effort.MaxQueueSize);
        return new PathResult<TNode>(
            goal == NoNode ? null : TracePath(goal),
            startNodeId,
            goal == NoNode ? Fixed.MaxValue : infos[goal].BestCostFromStart,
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

    private List<TNode> TracePath(int goal)
    {
        var length = 0;
        // Only the start has no predecessor, so it is left out of the path, and a start that is
        // itself a goal gives an empty list, not null. With links 4 to 7 to 9 the length is 2; 9
        // and 7 are added, then reversed to 7, 9.
        for (var node = goal; infos[node].BestPreviousNode != NoNode; node = infos[node].BestPreviousNode)
            length++;
        var path = new List<TNode>(length);
        for (var node = goal; path.Count < length; node = infos[node].BestPreviousNode)
            path.Add(graph.Nodes[node]);
        path.Reverse();
        return path;
    }

    private void MarkDestinations(ReadOnlySpan<TNode> ends)
    {
        if (ends.IsEmpty)
            throw new PathfindingException("endNodeIdList is empty");
        foreach (var end in ends)
        {
            if (!graph.TryGetNumber(end, out var node))
                throw new PathfindingException("Ending node is not in the adjacency graph.");
            // Marking with the search number needs no clean-up afterwards, and an end listed twice
            // does no harm.
            infos[node].IsDestinationForSeqNum = PathSolvedCount;
        }
    }

    private int Search(int start, ReadOnlySpan<TNode> ends, in TPassthrough callerData, bool isForce, ref Effort effort)
    {
        Touch(start, ends, callerData, ref effort);
        openQueue.Enqueue(start, Reach(start, NoNode, Fixed.Zero));
        while (openQueue.Count > 0)
        {
            effort.MaxQueueSize = Math.Max(effort.MaxQueueSize, openQueue.Count);
            var node = openQueue.Dequeue();
            ref var info = ref infos[node];
            // A cost of Fixed.MaxValue counts as unreachable and ends the search without a goal.
            if (info.BestCostFromStart == Fixed.MaxValue)
                break;
            // Tested when a node leaves the queue, not when it is first reached, so that a cheaper
            // way found while it waits still counts. An estimate can fall to zero or below short
            // of the end: TileGraph gives -1 at distance 2 with a goal distance of 3.
            if (info.IsDestinationForSeqNum == PathSolvedCount || info.EstimatedRemainingCost <= Fixed.Zero)
                return node;
            Expand(node, ends, callerData, isForce, ref effort);
        }
        return NoNode;
    }

    // There is no closed set: a node that is reached more cheaply after it left the queue joins it again.
    // Most steps lead nowhere cheaper, and the unrounded sums are enough to turn those away.
    private void Expand(int node, ReadOnlySpan<TNode> ends, in TPassthrough callerData, bool isForce, ref Effort effort)
    {
        var (nodes, known, search) = (graph.Nodes, infos, PathSolvedCount);
        var from = nodes[node];
        var spent = known[node].BestCostFromStart;
        foreach (var next in graph.Neighbors[node])
        {
            var isNew = known[next].LastVisitedSeqNum != search;
            // For a new node this is a leftover of an earlier search or zero, so it may be used
            // only after isNew is ruled out.
            var best = known[next].BestCostFromStart;
            // Steps never cost less than zero, so a neighbour already as cheap as this node cannot
            // gain, and the Cost call is spared. This also keeps the start, at cost 0, from
            // getting a predecessor, which would send TracePath round in a loop.
            if (!isNew && (double)best <= (double)spent)
                continue;
            var step = worldGraph.Cost(from, nodes[next], callerData, isForce);
            if (isNew)
            {
                // Has to run before Reach, which adds the estimate stored here to the cost.
                Touch(next, ends, callerData, ref effort);
                openQueue.Enqueue(next, Reach(next, node, spent + step));
            }
            else if ((double)spent + (double)step < (double)best && spent + step < best)
            {
                Reopen(next, Reach(next, node, spent + step), ref effort);
            }
        }
    }

    private void Touch(int node, ReadOnlySpan<TNode> ends, in TPassthrough callerData, ref Effort effort)
    {
        // The nearest end counts: estimates of 7 and 4 give 4. Taking ends[0] relies on
        // MarkDestinations having rejected an empty list.
        var estimate = worldGraph.EstimatedCost(graph.Nodes[node], ends[0], callerData);
        foreach (var end in ends[1..])
            estimate = CoreMath.Min(estimate, worldGraph.EstimatedCost(graph.Nodes[node], end, callerData));
        infos[node].EstimatedRemainingCost = estimate;
        infos[node].LastVisitedSeqNum = PathSolvedCount;
        effort.Touched++;
    }

    /// <summary>Notes the best way to a node and returns its priority.</summary>
    private Fixed Reach(int node, int previous, Fixed cost)
    {
        ref var info = ref infos[node];
        (info.BestPreviousNode, info.BestCostFromStart) = (previous, cost);
        // A cost of 3 with an estimate of 4 queues the node at 7.
        return cost + info.EstimatedRemainingCost;
    }

    private void Reopen(int node, Fixed priority, ref Effort effort)
    {
        if (openQueue.Contains(node))
        {
            openQueue.AdjustPriority(node, priority);
        }
        else
        {
            openQueue.Enqueue(node, priority);
            // Counts only nodes that had already left the queue, not those that merely moved up in
            // it.
            effort.Reprocessed++;
        }
    }

    /// <summary>
    /// Passed by ref all the way down, since increments on a copy would be lost.
    /// </summary>
    private struct Effort
    {
        public int Touched;
        public int Reprocessed;
        public int MaxQueueSize;
    }

    private struct NodeInfo
    {
        public Fixed BestCostFromStart;
        public Fixed EstimatedRemainingCost;
        public int BestPreviousNode;
        public int IsDestinationForSeqNum;
        public int LastVisitedSeqNum;
    }
}
