/*
 * Shows items in a scrolling grid and keeps track of which are checked. UpdateItems, the check
 * methods and a touched cell all go through SetChecked, which stores the new list, calls back and
 * updates the view. OnUpdateView then sizes the content and lays out the cells, and OnFrame lays
 * them out again after a scroll.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.InventoryViews;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>A grid of items to check. Only the rows near the window have cells.</summary>
public sealed partial class CheckableItemListView : ComponentView
{
    public const float ItemHeight = 196;

    const float Padding = 3;
    const int ColumnCount = 7;
    /// <summary>
    /// Cells are kept for three rows, 588 units, beyond either edge of the window.
    /// </summary>
    const float NearDistance = 3 * ItemHeight;
    const float ScrollTolerance = 0.0001f;

    /// <summary>
    /// Holds the live cells by item, so the items of a list must be distinct: one listed twice
    /// would have a single cell.
    /// </summary>
    readonly Dictionary<IStorableItem, CheckableItemView> checkableItemViews = [];

    ScrollView scrollRect = null!;
    SceneObject emptyNote = null!;
    List<IStorableItem> items = [];
    List<IStorableItem> checkedItems = [];
    Func<IStorableItem, bool> isCheckableFunc = _ => true;
    Action? changedCheckAction;
    bool isCheckMode;
    bool shouldScrollUpOnUpdate;
    float currentScrollPositionY;

    /// <summary>
    /// CreateCell reads the mode and the filter when it makes a cell, so a cell that is already
    /// live keeps what it was given.
    /// </summary>
    public void Reinitialize(bool isCheckMode, Func<IStorableItem, bool> isCheckableFunc, Action? changedCheckAction) =>
        Reinitialize(() =>
        {
            (this.isCheckMode, this.isCheckableFunc) = (isCheckMode, isCheckableFunc);
            this.changedCheckAction = changedCheckAction;
        });

    /// <summary>Replaces the contents and scrolls to the top. Items that stay keep their checks.</summary>
    public void UpdateItems(IEnumerable<IStorableItem> newItems)
    {
        items = [.. newItems];
        shouldScrollUpOnUpdate = true;
        SetChecked(checkedItems.Intersect(items));
    }

    /// <summary>
    /// Replaces the checks rather than adding to them, so an item that the filter rejects ends up
    /// unchecked.
    /// </summary>
    public void CheckAll() => SetChecked(items.Where(isCheckableFunc));

    public void UncheckAll() => SetChecked([]);

    /// <summary>
    /// Items that the filter rejects don't count, so an empty list, or one with nothing checkable,
    /// gives true.
    /// </summary>
    public bool IsAllChecked() => !items.Except(checkedItems).Any(isCheckableFunc);

    public IReadOnlyList<IStorableItem> GetItems() => items;

    public IReadOnlyList<IStorableItem> GetCheckedItems() => checkedItems;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView() => SlotWells.Under(scrollRect, GridMetrics.Items);

    protected override void OnInitializeView()
    {
        shouldScrollUpOnUpdate = true;
        // No real scroll position is near this value, so the next OnFrame sees a change and lays
        // out the cells.
        currentScrollPositionY = float.MaxValue;
    }

    protected override void OnUpdateView()
    {
        foreach (var gone in checkableItemViews.Keys.Except(items).ToList())
            ReleaseCell(gone);

        // At least as many rows as fit whole in the window. With 15 items and a window 1000 high,
        // the items need 3 rows but 5 fit, so the content is 5 * 196 + 6 = 986 high.
        var rows = Math.Max(
            MathF.Floor(scrollRect.Viewport.Height / ItemHeight),
            MathF.Ceiling((float)items.Count / ColumnCount)
        );
        scrollRect.Content.Height = rows * ItemHeight + 2 * Padding;
        emptyNote.SetActive(items.Count == 0);
        if (shouldScrollUpOnUpdate)
            scrollRect.ScrollToStart();
        // Cleared so that later updates, such as a check, leave the scroll position alone.
        shouldScrollUpOnUpdate = false;
        UpdateItemViews();
    }

    protected override void OnFinalizeView()
    {
        (items, checkedItems) = ([], []);
        foreach (var item in checkableItemViews.Keys.ToList())
            ReleaseCell(item);
    }

    protected override void OnFrame()
    {
        if (Math.Abs(scrollRect.VerticalPosition - currentScrollPositionY) < ScrollTolerance)
            return;
        currentScrollPositionY = scrollRect.VerticalPosition;
        UpdateItemViews();
    }

    void SetChecked(IEnumerable<IStorableItem> chosen)
    {
        // Copied at once, because callers pass lazy queries that read checkedItems itself. The
        // callback comes after, so it sees the new list.
        checkedItems = [.. chosen];
        changedCheckAction?.Invoke();
        UpdateView();
    }

    void UpdateItemViews()
    {
        var nearTop = scrollRect.Offset.Y - NearDistance;
        var nearBottom = scrollRect.Offset.Y + scrollRect.Viewport.Height + NearDistance;
        foreach (var (index, item) in items.Index())
        {
            // Index 16 gives row 2 and column 2, so its cell lies 3 + 2 * 196 = 395 from the left
            // and from the top.
            var (row, column) = Math.DivRem(index, ColumnCount);
            var top = Padding + ItemHeight * row;
            if (top > nearBottom || top + ItemHeight < nearTop)
            {
                ReleaseCell(item);
                continue;
            }

            var cell = checkableItemViews.GetValueOrDefault(item) ?? CreateCell(item);
            cell.Object.At(Anchor.TopLeft, Padding + ItemHeight * column, -top);
            cell.UpdateCheckState(checkedItems.Contains(item));
        }
    }

    CheckableItemView CreateCell(IStorableItem item) =>
        checkableItemViews[item] = CheckableItemView.Create(
            item,
            scrollRect.Content,
            isCheckMode,
            isCheckableFunc,
            isChecked => OnCellTouched(item, isChecked)
        );

    void ReleaseCell(IStorableItem item)
    {
        // Does nothing for an item without a cell, which UpdateItemViews relies on when it
        // releases every item out of range.
        if (checkableItemViews.Remove(item, out var cell))
            Assets.ReleaseInstance(cell);
    }

    void OnCellTouched(IStorableItem item, bool isChecked)
    {
        // A report that matches the list is dropped, so it causes neither a callback nor an
        // update.
        if (isChecked != checkedItems.Contains(item))
            SetChecked(isChecked ? checkedItems.Append(item) : checkedItems.Except([item]));
    }
}
