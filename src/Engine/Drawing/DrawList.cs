using System.Runtime.InteropServices;

namespace Vantrel.Engine.Drawing;

/// <summary>The canvases and world renderers of the scene from back to front, for drawing and for hit testing.</summary>
sealed class DrawList
{
    readonly List<Entry> entries = [];

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<Entry> Collect()
    {
        entries.Clear();
        var world = Inherited.Of(null);
        foreach (var root in SceneTree.RootList)
            Visit(root, world);

        var sorted = CollectionsMarshal.AsSpan(entries);
        sorted.Sort(new ByKey());
        return sorted;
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
    /// The order of the keys, field by field. A comparer of its own type lets the sort call it directly; the keys
    /// differ in their sequence, so the order is the same whatever the sort.
    /// </summary>
    readonly struct ByKey : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b) =>
            a.Key.Layer != b.Key.Layer ? a.Key.Layer.CompareTo(b.Key.Layer)
            : a.Key.Order != b.Key.Order ? a.Key.Order.CompareTo(b.Key.Order)
            : a.Key.Sequence.CompareTo(b.Key.Sequence);
    }
}
