namespace Vantrel.Map.PathFinding;

/// <summary>An item of an <see cref="IndexedHeap{T}"/>, which knows its own place there.</summary>
public class IndexedQueueItem
{
    public const int NotQueued = -1;

    public int QueueIndex { get; internal set; } = NotQueued;

    /// <summary>Lower leaves the queue first. After changing it, call <see cref="IndexedHeap{T}.AdjustPriority"/>.</summary>
    public Fixed Priority { get; set; }
}
