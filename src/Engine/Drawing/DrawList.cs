using System.Runtime.InteropServices;

namespace Vantrel.Engine.Drawing;

/// <summary>The canvases and world renderers of the scene from back to front, for drawing and for hit testing.</summary>
sealed class DrawList
{
    // A key packs into one number as layer, order and sequence, high to low, while the layer and the count fit.
    const int SequenceBits = 24;
    const int MostPackedEntries = 1 << SequenceBits;
    const int MostPackedLayer = byte.MaxValue;

    readonly List<Entry> entries = [];
    ulong[] packedKeys = [];
    Entry[] sorted = [];
    int sortedCount;

    // The last frame's keys as collected and as sorted: a scene whose order has not changed, as most frames', takes
    // the order it had without sorting again.
    ulong[] lastPackedKeys = [];
    ulong[] sortedKeys = [];
    int lastPackedCount = -1;

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<Entry> Collect()
    {
        entries.Clear();
        var world = Inherited.Of(null);
        foreach (var root in SceneTree.RootList)
            Visit(root, world);
        return Sort(CollectionsMarshal.AsSpan(entries));
    }

    /// <summary>
    /// Sorts the entries by their keys. The entries are large, and the keys are unique, so sorting the keys packed
    /// into numbers and then gathering the entries by their sequence gives the same order for a fraction of the cost.
    /// </summary>
    ReadOnlySpan<Entry> Sort(Span<Entry> collected)
    {
        if (!TryPackKeys(collected))
        {
            lastPackedCount = -1;
            collected.Sort(new ByKey());
            return collected;
        }

        var keys = SortedKeys(collected.Length);
        if (sorted.Length < collected.Length)
            sorted = new Entry[sortedKeys.Length];
        for (var i = 0; i < keys.Length; i++)
            sorted[i] = collected[(int)(keys[i] & (MostPackedEntries - 1))];

        // What the last frame held beyond this one's count would keep its components alive.
        if (sortedCount > collected.Length)
            sorted.AsSpan(collected.Length, sortedCount - collected.Length).Clear();
        sortedCount = collected.Length;
        return sorted.AsSpan(0, collected.Length);
    }

    ReadOnlySpan<ulong> SortedKeys(int count)
    {
        var keys = packedKeys.AsSpan(0, count);
        if (count == lastPackedCount && keys.SequenceEqual(lastPackedKeys.AsSpan(0, count)))
            return sortedKeys.AsSpan(0, count);

        (packedKeys, lastPackedKeys, lastPackedCount) = (lastPackedKeys, packedKeys, count);
        if (sortedKeys.Length < lastPackedKeys.Length)
            sortedKeys = new ulong[lastPackedKeys.Length];
        var sortedNow = sortedKeys.AsSpan(0, count);
        keys.CopyTo(sortedNow);
        sortedNow.Sort();
        return sortedNow;
    }

    bool TryPackKeys(ReadOnlySpan<Entry> collected)
    {
        if (collected.Length > MostPackedEntries)
            return false;
        if (packedKeys.Length < collected.Length)
            packedKeys = new ulong[Math.Max(collected.Length, packedKeys.Length * 2)];
        for (var i = 0; i < collected.Length; i++)
        {
            var (layer, order, sequence) = collected[i].Key;
            if ((uint)layer > MostPackedLayer)
                return false;
            var orderBits = (ulong)(uint)(order ^ int.MinValue);
            packedKeys[i] = ((ulong)layer << (32 + SequenceBits)) | (orderBits << SequenceBits) | (uint)sequence;
        }
        return true;
    }

    void Visit(SceneObject target, in Inherited above)
    {
        if (!target.IsPresent)
            return;
        if (target.Canvas is { } canvas)
        {
            if (canvas.Enabled)
                Add(canvas, canvas.SortingLayer, canvas.SortingOrder, above.Enter(target));
            if (target.HasCanvasesBelow)
                VisitInnerCanvases(target);
            return;
        }

        var state = above.Enter(target);
        foreach (var component in target.ComponentList)
        {
            if (component is Renderer { Enabled: true } renderer)
                Add(renderer, renderer.SortingLayer, renderer.SortingOrder, state);
        }
        foreach (var child in target.ChildList)
            Visit(child, state);
    }

    void VisitInnerCanvases(SceneObject parent)
    {
        foreach (var child in parent.ChildList)
        {
            if (child.Canvas is not null)
                Visit(child, Inherited.Of(parent));
            else if (child.IsPresent && child.HasCanvasesBelow)
                VisitInnerCanvases(child);
        }
    }

    void Add(Component source, SortingLayer layer, int order, in Inherited state) =>
        entries.Add(new Entry(source, ((int)layer, order, entries.Count), state));

    public readonly record struct Entry(Component Source, (int Layer, int Order, int Sequence) Key, Inherited State);

    /// <summary>
    /// The order of the keys, field by field, for a list whose keys do not pack. A comparer of its own type lets the
    /// sort call it directly; the keys differ in their sequence, so the order is the same whatever the sort.
    /// </summary>
    readonly struct ByKey : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b) =>
            a.Key.Layer != b.Key.Layer ? a.Key.Layer.CompareTo(b.Key.Layer)
            : a.Key.Order != b.Key.Order ? a.Key.Order.CompareTo(b.Key.Order)
            : a.Key.Sequence.CompareTo(b.Key.Sequence);
    }
}
