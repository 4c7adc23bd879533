/*
 * Runs the choice of an item to mount: subclasses say what is on offer and what is worn, and this
 * base draws the grid, tracks the selection and fills the comparison. OnInitializeView looks up
 * the worn item and clears the selection; OnUpdateView rebuilds the cells from the filtered
 * candidates. A tap only changes the selection, and the detail views do the mounting. HeroInfo
 * must be set before the view initializes.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.HeroViews;

/// <summary>
/// A grid of the items that a hero could wear in one place, under the details of the worn one and the tapped one.
/// The details do the mounting; the panel closes once it has taken effect.
/// </summary>
public abstract partial class HeroMountingPanel<T> : ComponentView, IEscapable
    where T : class, IStorableItem
{
    /// <summary>
    /// Used both for the layout of the grid and for the padding in OnUpdateView, which have to
    /// agree.
    /// </summary>
    const int Columns = 7;
    const int LeastRows = 4;

    readonly List<TargetItemView<T>> targetViews = [];
    /// <summary>
    /// Entries added while the panel lives, kept so that OnActiveView can switch their listeners
    /// off and on with the view.
    /// </summary>
    readonly List<ItemInfo> newEntries = [];

    ItemCompareView itemCompareView = null!;
    ScrollView gridScrollRect = null!;
    SceneObject grid = null!;
    SceneObject emptyNote = null!;
    Label titleText = null!;
    Button filterButton = null!;
    /// <summary>
    /// Raised only by UpdateFilter, so that redraws caused by changed items keep the player's
    /// scroll position.
    /// </summary>
    bool shouldScrollUpOnUpdate;

    protected Game Game { get; } = Client.Game;

    protected HeroInfo HeroInfo { get; set; } = null!;

    protected ItemFilter ItemFilter { get; } = new();

    protected T? SelectedItem { get; private set; }

    protected T? MountedItem { get; private set; }

    protected abstract string Title { get; }

    public void UpdateFilter()
    {
        shouldScrollUpOnUpdate = true;
        UpdateView();
    }

    public void Escape() => ViewStacker.PopView(this);

    protected abstract T? FindMountedItem();

    /// <summary>The items on offer, before the filter, the mounted one included.</summary>
    protected abstract IEnumerable<T> GetCandidates();

    protected abstract TargetItemView<T> CreateTargetView(SceneObject parent, T item, Action touchedAction);

    /// <summary>Which of the mounted and the selected item stands on which side.</summary>
    protected abstract (T? Left, T? Right) GetComparedItems();

    protected override void OnCreateView()
    {
        ItemFilter.Initialize();
        // Sorting and order share their preference keys with the equipment panel's filter bar,
        // which writes them.
        ItemFilter.SetSortingIndex(Preference.GetInt(PreferenceKeys.MountingSortIndex));
        ItemFilter.IsOrderByDesc = Preference.GetBool(PreferenceKeys.MountingOrder, true);
        filterButton.Clicked.SetListener(() =>
            EquipFilterView.Create(ItemFilter, UICanvas.Instance.OverlayPanel, UpdateFilter)
        );
    }

    protected override void OnInitializeView()
    {
        titleText.Text = Title;
        (MountedItem, SelectedItem) = (FindMountedItem(), null);
        // Shows the worn item at once, before anything has been tapped.
        UpdateComparison();
    }

    protected override void OnActiveView(bool active)
    {
        Game.ItemInfos.SetListener(this, active, OnItemsChanged);
        foreach (var entry in newEntries)
            entry.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        Assets.ReleaseChildren(grid);
        targetViews.Clear();
        // The worn item is left out of the grid because the comparison already shows it. A null
        // MountedItem leaves out nothing.
        foreach (var item in ItemFilter.Filter(GetCandidates().Where(item => item.Key != MountedItem?.Key)))
            targetViews.Add(CreateTargetView(grid, item, () => UpdateSelectedItem(item)));

        // Rounds up to full rows, with a minimum. 30 items give (30 + 6) / 7 = 5 rows, so 35 - 30
        // = 5 empty cells; no items give 4 rows of empty cells.
        var rows = Math.Max(LeastRows, (targetViews.Count + Columns - 1) / Columns);
        grid.Holding(Ui.Repeat(rows * Columns - targetViews.Count, _ => EmptyCell()));
        emptyNote.SetActive(targetViews.Count == 0);
        // The cells are new, so the frame has to be set again. A selection that the filter now
        // hides stays in the comparison without a frame.
        UpdateSelectionFrame();
        if (shouldScrollUpOnUpdate)
            gridScrollRect.ScrollToStart();
        shouldScrollUpOnUpdate = false;
    }

    void OnItemsChanged(DictionaryEvent<string, ItemInfo> change)
    {
        switch (change)
        {
            case { Command: DictionaryCommand.Clear }:
                // With all items gone, the worn and selected ones no longer hold, so the view
                // starts over.
                Reinitialize(null);
                break;
            case { Command: DictionaryCommand.Remove } when change.Key == SelectedItem?.Key:
                // The selection is cleared first, so that neither comparison nor frame refers to
                // the removed item when the grid is rebuilt.
                UpdateSelectedItem(null);
                UpdateView();
                break;
            case { Command: DictionaryCommand.Set, NewValue: { } entry }:
                newEntries.Add(entry);
                // The arrival alone does not redraw the grid; a later change of the entry does.
                entry.SetListener(this, true, _ => UpdateView());
                break;
        }
    }

    void UpdateSelectedItem(T? item)
    {
        // Compares references, so tapping the selected cell again does not rebuild the details.
        if (item == SelectedItem)
            return;
        SelectedItem = item;
        UpdateComparison();
        UpdateSelectionFrame();
    }

    void UpdateSelectionFrame()
    {
        foreach (var view in targetViews)
            view.IsSelected = view.Item.Key == SelectedItem?.Key;
    }

    void UpdateComparison()
    {
        var (left, right) = GetComparedItems();
        // Both sides are emptied first, since an item may change sides or a side may stay empty.
        itemCompareView.RemoveLeftItem();
        itemCompareView.RemoveRightItem();
        if (left is not null)
            OfferMounting(itemCompareView.SetLeftItem(left, ItemViewStyle.Editable), left);
        if (right is not null)
            OfferMounting(itemCompareView.SetRightItem(right, ItemViewStyle.Editable), right);
    }

    /// <summary>
    /// The cast requires that the detail view made for an Editable item is a
    /// MountableItemDetailView; another type would throw here.
    /// </summary>
    void OfferMounting(ComponentView detail, T item) =>
        ((MountableItemDetailView)detail).SetTargetHero(HeroInfo, isMountedHero: item == MountedItem);
}
