using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.InventoryViews;

/// <summary>
/// A scrolling list that has cells only near its window, so that a frame costs the same however long the list is.
/// A cell stays with its item, which is known by reference.
/// </summary>
/// <param name="createCell">Makes the cell of an item under the scroll view's content.</param>
public sealed class WindowedGrid<TItem, TCell>(ScrollView scroll, GridMetrics metrics, Func<TItem, TCell> createCell)
    where TItem : class
    where TCell : ComponentView
{
    const float LeastMovement = 0.0001f;

    readonly Dictionary<TItem, TCell> cells = new(ReferenceEqualityComparer.Instance);
    (int Start, int End) shown;
    float scrollPosition = float.MaxValue;

    public IReadOnlyList<TItem> Items { get; private set; } = [];

    public IEnumerable<TCell> Cells => cells.Values;

    public void Show(IEnumerable<TItem> items, bool scrollsToTop = false)
    {
        Items = [.. items];
        scroll.Content.Height = metrics.ContentHeight(Items.Count, scroll.Viewport.Height);
        if (scrollsToTop)
            scroll.ScrollToStart();
        LayOut(FindWanted());
    }

    /// <summary>For the owner to call every frame.</summary>
    public void FollowScroll()
    {
        var position = scroll.VerticalPosition;
        if (Math.Abs(position - scrollPosition) < LeastMovement)
            return;

        scrollPosition = position;
        if (FindWanted() is var wanted && wanted != shown)
            LayOut(wanted);
    }

    public void Clear()
    {
        Items = [];
        LayOut((0, 0));
        scrollPosition = float.MaxValue;
    }

    (int Start, int End) FindWanted() => metrics.IndicesNear(scroll.Offset.Y, scroll.Viewport.Height, Items.Count);

    void LayOut((int Start, int End) wanted)
    {
        shown = wanted;
        var unwanted = new HashSet<TItem>(cells.Keys, cells.Comparer);
        for (var index = wanted.Start; index < wanted.End; index++)
        {
            var item = Items[index];
            if (!unwanted.Remove(item))
                cells[item] = createCell(item);
            var position = metrics.PositionOf(index);
            cells[item].Object.At(Anchor.TopLeft, position.X, position.Y);
        }

        foreach (var item in unwanted)
        {
            cells.Remove(item, out var cell);
            Assets.ReleaseInstance(cell);
        }
    }
}
