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
    // The items and their priorities side by side, so that a shift compares without moving what it does not need.
    private readonly int[] items = new int[capacity];
    private readonly long[] priorities = new long[capacity];
    private readonly int[] places = new int[capacity];

    public int Count { get; private set; }

    public bool Contains(int item) => places[item] < Count && items[places[item]] == item;

    public void Enqueue(int item, long priority) => ShiftUp(Count++, item, priority);

    public int Dequeue()
    {
        if (Count == 0)
            throw new InvalidOperationException("The queue is empty.");
        var root = items[0];
        if (--Count > 0)
            ShiftDown(0, items[Count], priorities[Count]);
        return root;
    }

    public void AdjustPriority(int item, long priority)
    {
        var index = places[item];
        if (index > 0 && IsLess(priority, priorities[IndexOfParent(index)]))
            ShiftUp(index, item, priority);
        else
            ShiftDown(index, item, priority);
    }

    public void Clear() => Count = 0;

    private static int IndexOfParent(int index) => (index - 1) >> 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ShiftUp(int index, int item, long priority)
    {
        while (index > 0 && IsLess(priority, priorities[IndexOfParent(index)]))
        {
            var parent = IndexOfParent(index);
            Place(index, items[parent], priorities[parent]);
            index = parent;
        }
        Place(index, item, priority);
    }

    private void ShiftDown(int index, int item, long priority)
    {
        var count = Count;
        var ranks = priorities.AsSpan(0, count);
        for (var child = 2 * index + 1; (uint)child < (uint)ranks.Length; child = 2 * index + 1)
        {
            var riser = ranks[child];
            var right = child + 1;
            if (
                (uint)right < (uint)ranks.Length
                && ranks[right] is var other
                && IsLess(other, riser)
                && IsLess(other, priority)
            )
                (riser, child) = (other, right);
            else if (!IsLess(riser, priority))
                break;
            Place(index, items[child], riser);
            index = child;
        }
        Place(index, item, priority);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Place(int index, int item, long priority)
    {
        items[index] = item;
        priorities[index] = priority;
        places[item] = index;
    }
}
