using System.Runtime.CompilerServices;

namespace Vantrel.Map.PathFinding;

/// <summary>
/// A binary heap of the numbers below its capacity, lowest priority first, in which a number can move up in place.
/// Priorities compare tolerantly, and how ties fall decides which of two equal paths is walked, so the shifting
/// rules are part of the battle's result.
/// </summary>
public sealed class IndexedHeap(int capacity)
{
    private readonly Slot[] heap = new Slot[capacity];
    private readonly int[] places = new int[capacity];

    public int Count { get; private set; }

    public bool Contains(int item) => places[item] < Count && heap[places[item]].Item == item;

    public void Enqueue(int item, Fixed priority) => ShiftUp(Count++, new Slot(item, priority));

    public int Dequeue()
    {
        if (Count == 0)
            throw new InvalidOperationException("The queue is empty.");
        var root = heap[0].Item;
        if (--Count > 0)
            ShiftDown(0, heap[Count]);
        return root;
    }

    public void AdjustPriority(int item, Fixed priority)
    {
        var index = places[item];
        if (index > 0 && priority < heap[IndexOfParent(index)].Priority)
            ShiftUp(index, new Slot(item, priority));
        else
            ShiftDown(index, new Slot(item, priority));
    }

    public void Clear() => Count = 0;

    private static int IndexOfParent(int index) => (index - 1) >> 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
        var slots = heap.AsSpan(0, Count);
        for (var child = 2 * index + 1; child < slots.Length; child = 2 * index + 1)
        {
            var left = slots[child].Priority;
            if (
                child + 1 < slots.Length
                && slots[child + 1].Priority is var right
                && right < left
                && right < slot.Priority
            )
                child++;
            else if (!(left < slot.Priority))
                break;
            Place(index, slots[child]);
            index = child;
        }
        Place(index, slot);
    }

    private void Place(int index, Slot slot)
    {
        heap[index] = slot;
        places[slot.Item] = index;
    }

    private readonly record struct Slot(int Item, Fixed Priority);
}
