namespace Vantrel.Map.PathFinding;

/// <summary>
/// A binary heap whose items can change priority in place. Priorities compare tolerantly, and how ties fall
/// decides which of two equal paths is walked, so the shifting rules are part of the battle's result.
/// </summary>
public sealed class IndexedHeap<T>(int initialCapacity = IndexedHeap<T>.DefaultInitialCapacity)
    where T : IndexedQueueItem
{
    public const int DefaultInitialCapacity = 256;

    private Slot[] heap = new Slot[Math.Max(initialCapacity, 1)];

    public int Count { get; private set; }

    public void Enqueue(T item)
    {
        if (Count == heap.Length)
            Array.Resize(ref heap, heap.Length * 2);
        ShiftUp(Count++, new Slot(item, item.Priority));
    }

    public T Dequeue()
    {
        if (Count == 0)
            throw new InvalidOperationException("The queue is empty.");
        var root = heap[0].Item;
        var last = heap[--Count];
        heap[Count] = default;
        if (Count > 0)
            ShiftDown(0, last);
        root.QueueIndex = IndexedQueueItem.NotQueued;
        return root;
    }

    public void AdjustPriority(T item)
    {
        var index = item.QueueIndex;
        var slot = new Slot(item, item.Priority);
        if (index > 0 && slot.Priority < heap[IndexOfParent(index)].Priority)
            ShiftUp(index, slot);
        else
            ShiftDown(index, slot);
    }

    public void Clear()
    {
        while (Count > 0)
        {
            heap[--Count].Item.QueueIndex = IndexedQueueItem.NotQueued;
            heap[Count] = default;
        }
    }

    private static int IndexOfParent(int index) => (index - 1) / 2;

    private void ShiftUp(int index, Slot slot)
    {
        while (index > 0 && slot.Priority < heap[IndexOfParent(index)].Priority)
        {
            Place(index, heap[IndexOfParent(index)]);
            index = IndexOfParent(index);
        }
        Place(index, slot);
    }

    private void ShiftDown(int index, Slot slot)
    {
        for (var left = 2 * index + 1; left < Count; left = 2 * index + 1)
        {
            var right = left + 1;
            var prefersRight =
                right < Count && heap[right].Priority < heap[left].Priority && heap[right].Priority < slot.Priority;
            if (!prefersRight && !(heap[left].Priority < slot.Priority))
                break;
            var child = prefersRight ? right : left;
            Place(index, heap[child]);
            index = child;
        }
        Place(index, slot);
    }

    private void Place(int index, Slot slot)
    {
        heap[index] = slot;
        slot.Item.QueueIndex = index;
    }

    private readonly record struct Slot(T Item, Fixed Priority);
}
