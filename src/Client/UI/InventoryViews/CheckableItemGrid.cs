/*
 * Shows the items that FilterItems yields in a scrolling grid, and runs a check mode in which
 * several are picked for disassembly. Button handlers change checkedItems or modeSwitcher and call
 * UpdateView; OnUpdateView then refills the grid, prunes the checked set and repaints the cells.
 * The switchers double as state: modeSwitcher tells whether check mode is on, allSwitcher whether
 * all checkable items are checked.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.UI.Common;

namespace Vantrel.UI.InventoryViews;

/// <summary>A grid of owned items with a check mode, in which many are disassembled at once.</summary>
public abstract partial class CheckableItemGrid(StorableItemType itemType, GridMetrics metrics) : ComponentView
{
    /// <summary>
    /// Compares by reference, so a new instance of the same item counts as unchecked.
    /// </summary>
    readonly HashSet<IStorableItem> checkedItems = new(ReferenceEqualityComparer.Instance);
    ScrollView scrollRect = null!;
    SceneObject emptyNote = null!;
    Switcher modeSwitcher = null!;
    Switcher allSwitcher = null!;
    Button allButton = null!;
    Button enterDisassemblyModeButton = null!;
    Button exitDisassemblyModeButton = null!;
    Button identifyButton = null!;
    Button disassemblyButton = null!;
    WindowedGrid<IStorableItem, CheckableItemContainer> grid = null!;
    /// <summary>
    /// Set at initialization and used up by the first update, so later refreshes do not ask the
    /// grid to scroll up again.
    /// </summary>
    bool shouldScrollUpOnUpdate;

    protected Game Game { get; } = Client.Game;

    /// <summary>The items to show, in their order.</summary>
    protected abstract IEnumerable<IStorableItem> FilterItems();

    protected override void OnCreateView()
    {
        grid = new(scrollRect, metrics, CreateCell);
        SlotWells.Under(scrollRect, metrics);
        allButton.Clicked.SetListener(ToggleAll);
        enterDisassemblyModeButton.Clicked.SetListener(() => SetCheckMode(true));
        exitDisassemblyModeButton.Clicked.SetListener(() => SetCheckMode(false));
        identifyButton.Clicked.SetListener(IdentifyAll);
        disassemblyButton.Clicked.SetListener(DisassembleChecked);
    }

    protected override void OnInitializeView()
    {
        modeSwitcher.IsOn = false;
        shouldScrollUpOnUpdate = true;
    }

    protected override void OnActiveView(bool active) => this.FollowItems(Game, active);

    protected override void OnUpdateView()
    {
        grid.Show(FilterItems(), shouldScrollUpOnUpdate);
        shouldScrollUpOnUpdate = false;
        emptyNote.SetActive(grid.Items.Count == 0);

        // Has to follow grid.Show, because GetCheckableItems reads grid.Items. With A, B and C
        // checked and B no longer listed, A and C stay; outside check mode the set is intersected
        // with nothing and so emptied.
        checkedItems.IntersectWith(modeSwitcher.IsOn ? GetCheckableItems() : []);
        UpdateAllSwitcher();
        foreach (var cell in grid.Cells)
            UpdateCell(cell);
    }

    protected override void OnFinalizeView()
    {
        checkedItems.Clear();
        grid.Clear();
    }

    protected override void OnFrame()
    {
        if (IsInitialized)
            grid.FollowScroll();
    }

    static void ShowToast(string message) => UICanvas.Instance.ToastBox.EnqueueMessage(message);

    IEnumerable<IStorableItem> GetCheckableItems() =>
        grid.Items.Where(item => !CheckableItemContainer.IsProtected(item));

    CheckableItemContainer CreateCell(IStorableItem item)
    {
        var cell = CheckableItemContainer.Create(item, scrollRect.Content, () => ToggleCheck(item));
        // Cells made between updates would otherwise miss the current mode and check, since
        // OnUpdateView visits only the cells that exist at that time.
        UpdateCell(cell);
        return cell;
    }

    void UpdateCell(CheckableItemContainer cell)
    {
        cell.IsCheckMode = modeSwitcher.IsOn;
        cell.IsChecked = checkedItems.Contains(cell.Item);
    }

    /// <summary>
    /// All is true for an empty sequence, so the switcher is also on when nothing can be checked.
    /// </summary>
    void UpdateAllSwitcher() => allSwitcher.IsOn = GetCheckableItems().All(checkedItems.Contains);

    void SetCheckMode(bool isOn)
    {
        modeSwitcher.IsOn = isOn;
        UpdateView();
    }

    void ToggleCheck(IStorableItem item)
    {
        if (!checkedItems.Remove(item))
            checkedItems.Add(item);
        UpdateAllSwitcher();
    }

    void ToggleAll()
    {
        // Clearing leaves allSwitcher untouched, so the next test still sees the state before the
        // press. With 3 of 5 checked it is off and all 5 become checked; a second press finds it
        // on and leaves none.
        checkedItems.Clear();
        if (!allSwitcher.IsOn)
            checkedItems.UnionWith(GetCheckableItems());
        UpdateView();
    }

    void IdentifyAll()
    {
        if (grid.Items.Count == 0)
        {
            ShowToast(Local.Format("감정할 장비가 없습니다."));
            return;
        }

        Client.Audio.PlaySound(UISound.EquipmentIdentifySE);
        // Sends the keys of all listed items as one comma-separated string, whatever is checked.
        this.Run(Client.GameHub.IdentifyItems(string.Join(',', grid.Items.Select(item => item.Key))));
    }

    void DisassembleChecked()
    {
        if (checkedItems.Count == 0)
        {
            ShowToast(Local.Format("분해할 장비를 선택해 주세요."));
            return;
        }

        // The selection is passed in grid order, not in the order of checking. Success leaves
        // check mode, which also empties checkedItems; a refusal or failure keeps the selection.
        DisassemblyStorableItemConfirmPopup.Push(
            UICanvas.Instance.FullCoverPanel,
            itemType,
            [.. grid.Items.Where(checkedItems.Contains)],
            isOk =>
            {
                if (isOk)
                    SetCheckMode(false);
            }
        );
    }
}
