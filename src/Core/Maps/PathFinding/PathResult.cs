namespace Vantrel.Maps.PathFinding;

/// <summary>The outcome of one search.</summary>
/// <param name="Path">From the first step to the goal, without the start; null when there is no way.</param>
public readonly record struct PathResult<T>(
    List<T>? Path,
    T StartingNode,
    Fixed PathCost,
    int SolutionTimeMS,
    int NodesTouchedCount,
    int NodesReprocessedCount,
    int NodesInGraphCount,
    int MaxQueueSize
)
{
    public string PerformanceSummary()
    {
        var head = Path switch
        {
            null => $"Path not found from {StartingNode}:",
            [] => $"Zero-length path from {StartingNode}:",
            [.., var goal] => FormattableString.Invariant(
                $"Path from {StartingNode} to {goal}: cost={(double)PathCost:F2}; steps={Path.Count}"
            ),
        };
        var touched = NodesTouchedCount * 100.0 / NodesInGraphCount;
        var reprocessed = NodesReprocessedCount * 100.0 / NodesTouchedCount;
        return FormattableString.Invariant(
            $"{head} timeMS={SolutionTimeMS}; %nodesTouched={touched:F2}; %nodesReprocessed={reprocessed:F2}; maxQueueSize={MaxQueueSize}"
        );
    }
}
