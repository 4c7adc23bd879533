/*
 * Shows equipment in a deck grid and a stash grid and sends checked items from one to the other
 * through the server. Item changes and filter changes run through Relist, which marks the grids
 * for refilling, while a changed check only redraws counts and buttons. The move itself alters
 * neither grid; they follow once the items' states change. During a run only the deck is shown,
 * without checks.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common;
using Vantrel.UI.InventoryViews;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>Moves equipment between the stash and the deck that a Hardcore run draws from.</summary>
public sealed partial class EquipDeckPanel : ComponentView
{
    ItemFilterBar itemFilterBar = null!;
    ItemFilter itemFilter = null!;
    CheckableItemListView deckCheckableItemListView = null!;
    CheckableItemListView stashCheckableItemListView = null!;
    SceneObject stashTitleBar = null!;
    Label titleText = null!;
    SceneObject emptyAlert = null!;
    Button deckAllButton = null!;
    Button stashAllButton = null!;
    Switcher deckAllSwitcher = null!;
    Switcher stashAllSwitcher = null!;
    Button inButton = null!;
    Label inText = null!;
    Button outButton = null!;
    Label outText = null!;
    /// <summary>
    /// Tells OnUpdateView to refill the grids. It is set by Relist and on initialization and
    /// cleared by FillGrids, so a redraw after a mere check leaves the lists alone.
    /// </summary>
    bool shouldUpdateItems;
    bool isDeckBuildingMode;

    static Game Game => Client.Game;

    CheckableItemListView Deck => deckCheckableItemListView;

    CheckableItemListView Stash => stashCheckableItemListView;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView()
    {
        deckAllButton.Clicked.SetListener(() => SwitchAll(Deck));
        stashAllButton.Clicked.SetListener(() => SwitchAll(Stash));
        inButton.Clicked.SetListener(() => UICanvas.Run(Client.GameHub.AddEquipsToDeck(JoinCheckedIds(Stash))));
        outButton.Clicked.SetListener(() => UICanvas.Run(Client.GameHub.RemoveEquipsFromDeck(JoinCheckedIds(Deck))));
    }

    protected override void OnInitializeView()
    {
        shouldUpdateItems = true;
        isDeckBuildingMode = DeckKit.IsBuilding;
        itemFilter = new ItemFilter();
        itemFilter.Initialize();
        itemFilterBar.Reinitialize(itemFilter, Relist);

        // Each grid reports with itself first and the opposite one second, which is how
        // OnChecksChanged knows which to clear.
        Deck.Reinitialize(isDeckBuildingMode, _ => true, () => OnChecksChanged(Deck, Stash));
        deckAllButton.SetActive(isDeckBuildingMode);
        stashTitleBar.SetActive(isDeckBuildingMode);
        Stash.SetActive(isDeckBuildingMode);
        if (isDeckBuildingMode)
            Stash.Reinitialize(true, _ => true, () => OnChecksChanged(Stash, Deck));
    }

    /// <summary>
    /// Follows just the State property, which tells deck from stash; other changes to an item don't
    /// rebuild the grids. Items added or removed do so regardless of the key.
    /// </summary>
    protected override void OnActiveView(bool active) => this.FollowItems(active, Relist, nameof(ItemInfo.State));

    protected override void OnUpdateView()
    {
        if (shouldUpdateItems)
            FillGrids();

        var (leaving, entering) = (Deck.GetCheckedItems().Count, Stash.GetCheckedItems().Count);
        outButton.SetActive(leaving > 0);
        outText.Text = $"{leaving}";
        // Checks in the deck take precedence, so the two move buttons are never shown together.
        inButton.SetActive(leaving == 0 && entering > 0);
        inText.Text = $"{entering}";

        var isInvalid = Game.IsInvalidEquipDeckCount();
        emptyAlert.SetActive(isInvalid);
        // Counts the deck from the game's data and not from the grid, which the filter may have
        // shortened. With 10 items in the deck and 4 passing the filter, the title still says 10.
        titleText.Text = DeckKit.CountText(
            Game.GetInventoryItemInfos(DungeonType.Stage, ItemState.Deck).Count(),
            Game.Dungeon.GetDifficultyInfo().RequiredEquipCountToDeck,
            isInvalid
        );
        deckAllSwitcher.IsOn = Deck.IsAllChecked();
        stashAllSwitcher.IsOn = Stash.IsAllChecked();
    }

    /// <summary>
    /// Gives the ids as one comma-separated string, as in 12,15,40; checked items that are not
    /// equipment are left out.
    /// </summary>
    static string JoinCheckedIds(CheckableItemListView grid) =>
        string.Join(',', grid.GetCheckedItems().OfType<Equip>().Select(equip => equip.Id));

    static void SwitchAll(CheckableItemListView grid)
    {
        if (grid.IsAllChecked())
            grid.UncheckAll();
        else
            grid.CheckAll();
    }

    void Relist()
    {
        shouldUpdateItems = true;
        UpdateView();
    }

    void FillGrids()
    {
        shouldUpdateItems = false;
        // Items in the deck are found among those with the Stash state, by a Deck state they hold
        // as well. A lookup gives an empty sequence for a missing key, so a deck or stash without
        // equipment needs no special case.
        var byDeckState = Game.GetInventoryItemInfos(DungeonType.Stage, ItemState.Stash)
            .Where(info => info.Item is Equip)
            .ToLookup(info => info.HasState(ItemState.Deck), info => info.Item);
        Deck.UpdateItems(itemFilter.Filter(byDeckState[true]));
        if (isDeckBuildingMode)
            Stash.UpdateItems(itemFilter.Filter(byDeckState[false]));
    }

    /// <summary>Only one grid has checks at a time.</summary>
    void OnChecksChanged(CheckableItemListView changed, CheckableItemListView other)
    {
        // With two items checked in the deck, checking one in the stash clears the deck's two. The
        // test for more than zero matters: a grid that has just been emptied must not clear the
        // one that was checked.
        if (changed.GetCheckedItems().Count > 0)
            other.UncheckAll();
        UpdateView();
    }
}
