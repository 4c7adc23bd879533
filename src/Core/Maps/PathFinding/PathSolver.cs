/*
 * Finds cheapest paths by working on node numbers, which index the per-node arrays and the open
 * queue, and turns them back into nodes only for the world's callbacks and the result. A graph
 * must be built or handed over before the first search. Each search marks its ends, expands nodes
 * from the queue until a goal leaves it, then follows the previous-node links back to the start.
 * The arrays, queue and counters are reused from search to search, so one instance can run only
 * one search at a time.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vantrel.Maps.PathFinding;

/// <summary>
/// A* over a graph that is built once and searched many times. A search counts in <see cref="Units"/>, asks the world
/// about each node once, and allocates only its path.
/// </summary>
public sealed class PathSolver<TNode, TPassthrough>(IPathGraph<TNode, TPassthrough> worldGraph)
    where TNode : notnull
{
    private const int NoNode = -1;
    /// <summary>
    /// Larger than any real way, so the first approach to a node passes the cheaper-than-best test.
    /// It must be recognised before a toll is added to it, as the sum would overflow.
    /// </summary>
    private const long Unreached = long.MaxValue;

    private readonly Stopwatch lifetimeTimer = new();
    private AdjacencyGraph<TNode> graph = AdjacencyGraph<TNode>.Empty;
    /// <summary>
    /// Not wiped between searches: a node's toll, estimate and previous node hold for the current
    /// search only once its entry in approaches is no longer Unreached.
    /// </summary>
    private NodeInfo[] infos = [];
    private IndexedHeap openQueue = new(0);
    private Effort effort;

    /// <summary>The cheapest known way to each node, without the node's own toll.</summary>
    private long[] approaches = [];

    /// <summary>Also the number of the current search, which tells its ends from earlier ones.</summary>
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
        UseAdjacencyGraph(
            new AdjacencyGraph<TNode>(
                seedNodeIds,
                node => worldGraph.Neighbors(node, callerData),
                (from, to) => worldGraph.Cost(from, to, callerData, isForce: true)
            )
        );
        lifetimeTimer.Stop();
    }

    public void UseAdjacencyGraph(AdjacencyGraph<TNode> adjacencyGraph)
    {
        graph = adjacencyGraph;
        // Fresh records carry the search number 0, and the count is raised before ends are marked,
        // so the first search, number 1, finds no node marked by accident.
        infos = new NodeInfo[graph.Nodes.Length];
        approaches = new long[infos.Length];
        openQueue = new IndexedHeap(infos.Length);
    }

    public void ClearAdjacencyGraph() => UseAdjacencyGraph(AdjacencyGraph<TNode>.Empty);

    /// <summary>
    /// Wraps the single end in a span over the parameter itself, which spares an array and is valid
    /// for the length of the call.
    /// </summary>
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
        // Must come before the marking: the new number makes the marks of earlier searches stale
        // without clearing them. A search that then throws has still been counted.
        PathSolvedCount++;
        MarkDestinations(endNodeIdList);
        if (!graph.TryGetNumber(startNodeId, out var start))
            throw new PathfindingException("Starting node is not in the adjacency graph.");

        var startedAt = LifetimeSolutionTimeMS;
        lifetimeTimer.Start();
        var goal = Search(start, new Query(endNodeIdList, callerData, isForceFindPath));
        // A search that reaches a goal usually leaves nodes queued, and they would otherwise be
        // expanded in the next one.
        openQueue.Clear();
        lifetimeTimer.Stop();

        LifetimeNodesTouchedCount += effort.Touched;
        LifetimeNodesReprocessedCount += effort.Reprocessed;
        LifetimeMaxQueueSize = Math.Max(LifetimeMaxQueueSize, effort.MaxQueueSize);
        return new PathResult<TNode>(
            goal == NoNode ? null : TracePath(goal),
            startNodeId,
            goal == NoNode ? Fixed.MaxValue : Units.ToFixed(GetBestCostFromStart(goal)),
            LifetimeSolutionTimeMS - startedAt,
            effort.Touched,
            effort.Reprocessed,
            GraphSize,
            effort.MaxQueueSize
        );
    }

    public string PerformanceSummary()
    {
        // Multiplied as a double, since graph size times searches can outgrow an int. It is zero
        // before the first search or with an empty graph, hence the guards below.
        var visits = (double)GraphSize * PathSolvedCount;
        var touched = visits > 0 ? 100.0 * LifetimeNodesTouchedCount / visits : 0;
        var reprocessed = visits > 0 ? 100.0 * LifetimeNodesReprocessedCount / visits : 0;
        return FormattableString.Invariant(
            $"pathCount={PathSolvedCount}; timeMS={LifetimeSolutionTimeMS}; %nodesTouched={touched:F2}; %nodesReprocessed={reprocessed:F2}; maxQueueSize={LifetimeMaxQueueSize}"
        );
    }

    private List<TNode> TracePath(int goal)
    {
        // Counts the links first so that the list is allocated at its final size. The start has no
        // previous node and is left out, so a start that is itself the goal gives an empty list.
        var length = 0;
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
        // Estimate reads the first end unconditionally and relies on this check.
        if (ends.IsEmpty)
            throw new PathfindingException("endNodeIdList is empty");
        foreach (var end in ends)
        {
            if (!graph.TryGetNumber(end, out var node))
                throw new PathfindingException("Ending node is not in the adjacency graph.");
            infos[node].IsDestinationForSeqNum = PathSolvedCount;
        }
    }

    private int Search(int start, in Query query)
    {
        Array.Fill(approaches, Unreached);
        // The start's toll is zero and the world is not asked for it: standing where one already
        // is costs nothing.
        approaches[start] = infos[start].Toll = 0;
        infos[start].BestPreviousNode = NoNode;
        infos[start].EstimatedRemainingCost = Estimate(graph.Nodes[start], query);
        effort = new Effort { Touched = 1 };
        openQueue.Enqueue(start, infos[start].EstimatedRemainingCost);
        while (openQueue.Count > 0)
        {
            effort.MaxQueueSize = Math.Max(effort.MaxQueueSize, openQueue.Count);
            var node = openQueue.Dequeue();
            var spent = GetBestCostFromStart(node);
            // Ends the whole search, not just this branch, and the result is then no way, whatever
            // is still queued.
            if (spent >= Units.Impassable)
                break;
            // Tested when a node leaves the queue, not when it is first reached, because a cheaper
            // way may turn up in between: an end queued at a cost of 30 can still be improved to
            // 25 before it is taken.
            if (infos[node].IsDestinationForSeqNum == PathSolvedCount || infos[node].EstimatedRemainingCost <= 0)
                return node;
            Expand(node, spent, query);
        }
        return NoNode;
    }

    private long GetBestCostFromStart(int node) => approaches[node] + infos[node].Toll;

    private void Expand(int node, long spent, in Query query)
    {
        var known = approaches;
        foreach (var edge in graph.Edges[node])
        {
            var (approach, best) = (spent + edge.Length, known[edge.To]);
            // Tolls can be left out here, as a node's toll is the same from every side and would
            // be added to both amounts.
            if (approach >= best)
                continue;
            if (best == Unreached)
                Open(node, edge.To, approach, query);
            else
                Improve(node, edge.To, approach);
        }
    }

    // Kept out of the loop above, which then fits in registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Open(int previous, int node, long approach, in Query query)
    {
        var id = graph.Nodes[node];
        // Asked only on the first reach and kept for later improvements, which is right only while
        // the world keeps its promise that the toll does not depend on the node one comes from.
        var toll = query.IsForce ? 0 : worldGraph.CountToll(graph.Nodes[previous], id, query.CallerData);
        var estimate = Estimate(id, query);
        ref var info = ref infos[node];
        (info.Toll, info.EstimatedRemainingCost, info.BestPreviousNode) = (toll, estimate, previous);
        approaches[node] = approach;
        // With 20 spent, a step of 10, a toll of 50 and an estimate of 40, the approach is stored
        // as 30 and the priority is 120.
        openQueue.Enqueue(node, approach + toll + estimate);
        effort.Touched++;
    }

    // There is no closed set: a node that is reached more cheaply after it left the queue joins it again.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Improve(int previous, int node, long approach)
    {
        ref var info = ref infos[node];
        // The caller compared exactly; this goes by the tolerant comparison that the queue also
        // uses. An approach that is lower but does not count as less keeps the earlier previous
        // node, which settles which of two equal paths is walked.
        if (!Units.IsLess(approach + info.Toll, approaches[node] + info.Toll))
            return;
        (info.BestPreviousNode, approaches[node]) = (previous, approach);
        var priority = approach + info.Toll + info.EstimatedRemainingCost;
        // The priority only falls here, as toll and estimate stay fixed, so a queued node moves up
        // in place rather than being queued twice. Only a node that had already left the queue
        // counts as reprocessed.
        if (openQueue.Contains(node))
        {
            openQueue.AdjustPriority(node, priority);
        }
        else
        {
            openQueue.Enqueue(node, priority);
            effort.Reprocessed++;
        }
    }

    /// <summary>
    /// Takes the least estimate over the ends, so being close enough to any one of them makes the
    /// node a goal. At least one end is required.
    /// </summary>
    private long Estimate(TNode node, in Query query)
    {
        var ends = query.Ends;
        var least = worldGraph.CountEstimate(node, ends[0], query.CallerData);
        for (var index = 1; index < ends.Length; index++)
        {
            var estimate = worldGraph.CountEstimate(node, ends[index], query.CallerData);
            if (Units.IsLess(estimate, least))
                least = estimate;
        }
        return least;
    }

    /// <summary>
    /// A ref struct because it holds a span, so it cannot outlive the search or be stored in a
    /// field.
    /// </summary>
    private readonly ref struct Query(ReadOnlySpan<TNode> ends, TPassthrough callerData, bool isForce)
    {
        public readonly ReadOnlySpan<TNode> Ends = ends;
        public readonly TPassthrough CallerData = callerData;
        public readonly bool IsForce = isForce;
    }

    private struct Effort
    {
        public int Touched;
        public int Reprocessed;
        public int MaxQueueSize;
    }

    /// <summary>
    /// Changed in place through the array or a ref to its element; a plain local would be a copy,
    /// and writes to it would be lost.
    /// </summary>
    private struct NodeInfo
    {
        public long Toll;
        public long EstimatedRemainingCost;
        public int BestPreviousNode;
        public int IsDestinationForSeqNum;
    }
}
