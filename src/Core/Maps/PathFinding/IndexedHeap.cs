using System.Runtime.CompilerServices;
using static Vantrel.Maps.PathFinding.Units;

namespace Vantrel.Maps.PathFinding;

/// <summary>
/// A binary heap of the numbers below its capacity, lowest priority first, in which a number can move up in place.
/// Priorities compare tolerantly, and how ties fall decides which of two equal paths is walked, so the shifting
/// rules are part of the battle's result.
/// </summary>
internal sealed class IndexedHeap(int capacity)
{
    private readonly Slot[] heap = new Slot[capacity];
    private readonly int[] places = new int[capacity];

    public int Count { get; private set; }

    public bool Contains(int item) => places[item] < Count && heap[places[item]].Item == item;

    public void Enqueue(int item, long priority) => ShiftUp(Count++, new Slot(item, priority));

    public int Dequeue()
    {
        if (Count == 0)
            throw new InvalidOperationException("The queue is empty.");
        var root = heap[0].Item;
        if (--Count > 0)
            ShiftDown(0, heap[Count]);
        return root;
    }

    public void AdjustPriority(int item, long priority)
    {
        var index = places[item];
        if (index > 0 && IsLess(priority, heap[IndexOfParent(index)].Priority))
            ShiftUp(index, new Slot(item, priority));
        else
            ShiftDown(index, new Slot(item, priority));
    }

    public void Clear() => Count = 0;

    private static int IndexOfParent(int index) => (index - 1) >> 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ShiftUp(int index, Slot slot)
    {
        var slots = heap.AsSpan();
        while (index > 0 && slots[IndexOfParent(index)] is var parent && IsLess(slot.Priority, parent.Priority))
        {
            Place(slots, index, parent);
            index = IndexOfParent(index);
        }
        Place(slots, index, slot);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ShiftDown(int index, Slot slot)
    {
        var slots = heap.AsSpan(0, Count);
        for (var child = 2 * index + 1; (uint)child < (uint)slots.Length; child = 2 * index + 1)
        {
            var riser = slots[child];
            if (
                (uint)(child + 1) < (uint)slots.Length
                && slots[child + 1] is var right
                && IsLess(right.Priority, riser.Priority)
                && IsLess(right.Priority, slot.Priority)
            )
                (riser, child) = (right, child + 1);
            else if (!IsLess(riser.Priority, slot.Priority))
                break;
            Place(slots, index, riser);
            index = child;
        }
        Place(slots, index, slot);
    }

    private void Place(Span<Slot> slots, int index, Slot slot)
    {
        slots[index] = slot;
        places[slot.Item] = index;
    }

    private readonly record struct Slot(int Item, long Priority);
}
