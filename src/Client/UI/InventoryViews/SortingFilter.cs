using Vantrel.Framework;
using Vantrel.Model.Item;

namespace Vantrel.UI.InventoryViews;

/// <summary>The part of a list's filter that chooses its order.</summary>
/// <param name="sortingComparerNames">The orders on offer, each with the source sentence of its name.</param>
public abstract class SortingFilter(
    IReadOnlyList<(IComparer<IStorableItem> Comparer, string Name)> sortingComparerNames
)
{
    public bool IsOrderByDesc { get; set; } = true;

    public int SortingIndex { get; private set; }

    /// <summary>An index that names no order selects the first.</summary>
    public void SetSortingIndex(int index) =>
        SortingIndex = index >= 0 && index < sortingComparerNames.Count ? index : 0;

    public void AddSortingIndex() => SetSortingIndex(SortingIndex + 1);

    public string GetCurrentSortingLocalizedName() => Local.Format(sortingComparerNames[SortingIndex].Name);

    /// <summary>The kept items in the selected order. Descending is the whole ascending list reversed, ties included.</summary>
    public IEnumerable<T> Filter<T>(IEnumerable<T> items)
        where T : IStorableItem
    {
        var sorted = Keep(items).OrderBy(item => (IStorableItem)item, sortingComparerNames[SortingIndex].Comparer);
        return IsOrderByDesc ? sorted.Reverse() : sorted;
    }

    protected abstract IEnumerable<T> Keep<T>(IEnumerable<T> items)
        where T : IStorableItem;
}
