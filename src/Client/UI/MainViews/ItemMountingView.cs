/*
 * Shows the player's carried items page by page and keeps the hero cards in step with the deck.
 * Item, currency, equipment and hero listeners, like the page buttons, lead to OnUpdateView, which
 * filters and sorts the entries, clamps the page, has FillSlots give each item a slot and has
 * ShowIcons turn the slots into icons. ItemViews holds the icons of the last redraw and is the
 * pool the next one reuses from. While a listed item is being dragged the redraw is skipped, so
 * page and ItemViews may disagree for that time.
 */
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MainViews;

/// <summary>
/// The five hero cards and the shelf of what the player carries. Items are put to use by dragging them onto a card,
/// the trash or the whole party.
/// </summary>
public sealed partial class ItemMountingView : HudView
{
    const ItemViewStyle IconStyle =
        ItemViewStyle.Simple | ItemViewStyle.Editable | ItemViewStyle.DetailLink | ItemViewStyle.Draggable;

    static readonly Dictionary<Point, string> StagePotionPoints = new()
    {
        [new Point(7, 0)] = "SpeedPotion",
        [new Point(8, 0)] = "CirculationPotion",
        [new Point(7, 1)] = "EndurancePotion",
        [new Point(8, 1)] = Game.TimeWarpPotionCode,
    };

    readonly List<Switcher> potionSwitchers = [];
    DungeonType dungeonType;
    /// <summary>
    /// Slots kept free on the first page, each for the potion of that code. ShelfPage gets their
    /// number too, so its paging and FillSlots must count the same points.
    /// </summary>
    Dictionary<Point, string> potionPoints = [];
    ItemCompareView itemCompareView = null!;
    HeroBattleCardView[] heroCardBattleViews = null!;
    SceneObject mountableItemBar = null!;
    Switcher trashSwitcher = null!;
    Switcher allSwitcher = null!;
    Button firstPreviousButton = null!;
    Button previousButton = null!;
    Button nextButton = null!;
    SceneObject newItemMark = null!;
    ShelfPage page;
    /// <summary>
    /// The creation time against which later items count as new. It moves only when the first page
    /// is drawn.
    /// </summary>
    DateTime firstItemCreated;
    FormationGrid? formationGrid;
    bool isRedrawHeld;

    /// <summary>The icons on the page, by column and row.</summary>
    public IReadOnlyDictionary<Point, IItemView> ItemViews { get; private set; } = new Dictionary<Point, IItemView>();

    /// <summary>Raised after every redraw, when the icons stand in their slots.</summary>
    public event Action? Redrawn;

    bool IsDefense => dungeonType == DungeonType.GuildWarDefense;

    protected override void OnCreateView()
    {
        firstPreviousButton.Clicked.SetListener(() => TurnTo(0));
        previousButton.Clicked.SetListener(() => TurnTo(page.Index - 1));
        nextButton.Clicked.SetListener(() => TurnTo(page.Index + 1));
    }

    protected override void OnInitializeView() => ReplaceHeroCards();

    protected override void OnActiveView(bool active)
    {
        foreach (var heroInfo in Game.GetHeroInfos(dungeonType))
        {
            heroInfo.SetEquipsListener(this, active, UpdateView);
            heroInfo.SetListener(this, active, OnHeroInfoChanged);
        }
        Game.ItemInfos.SetEntriesListener(this, active, UpdateView, _ => UpdateView());
        Game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                // Of the currencies only this one gets a slot in FillSlots, so changes of others
                // need no redraw.
                if (change.Key == nameof(PieceOfNepenthes))
                    UpdateView();
            }
        );
        HudListeners.FollowRooms(active, OnRoomChanged);
    }

    protected override void OnUpdateView()
    {
        // Potions are left out because FillSlots puts them into their reserved slots; kept here,
        // they would show twice.
        var entries = Game.GetInventoryItemInfos(dungeonType, dungeonType.GetDefaultItemState())
            .Where(entry => entry.Item is not (Potion or Core))
            .OrderByDescending(entry => entry.Created)
            .ToList();
        // New loot goes first and pushes the rest along, which could take the carried item off the page: the shelf
        // keeps still until the drop, unless the carried item has left it.
        isRedrawHeld =
            draggingItemView?.BaseItem is IStorableItem carried && entries.Exists(entry => entry.Item == carried);
        if (isRedrawHeld)
            return;

        // The list may have shrunk since the last redraw, so the old index is clamped against the
        // new count before entries are picked with it.
        page = new ShelfPage(page.Index, entries.Count, potionPoints.Count, IsDefense).Clamped;

        ShowIcons(FillSlots(page.Select(entries).Select(entry => entry.Item)));
        UpdateNewItemMark(entries.FirstOrDefault()?.Created);
        foreach (var frame in potionSwitchers)
            frame.IsOn = page.IsFirst;
        Enable(firstPreviousButton, !page.IsFirst);
        Enable(previousButton, !page.IsFirst);
        Enable(nextButton, page.HasNext);
        Redrawn?.Invoke();
    }

    static void Enable(Button button, bool isEnabled)
    {
        button.Interactable = isEnabled;
        button.ShowAvailability();
    }

    void OnRoomChanged(RoomDriver roomDriver) => formationGrid = roomDriver.BattleRenderer?.FormationGrid;

    void OnHeroInfoChanged(ObjectEvent change)
    {
        // The cards are replaced before the redraw. A change of the equipment set alone leaves the
        // heroes where they are, so it only redraws.
        if (change.Key == nameof(HeroInfo.DeckState))
            ReplaceHeroCards();
        if (change.Key is nameof(HeroInfo.DeckState) or nameof(HeroInfo.UsingEquipSet))
            UpdateView();
    }

    void ReplaceHeroCards()
    {
        foreach (var state in DeckStateExtensions.BattleStates)
        {
            // Null when no hero holds this state. The card is still told, so it does not go on
            // showing a hero who left the deck.
            var heroInfo = Game.GetHeroInfos(dungeonType).FirstOrDefault(hero => hero.DeckState == state);
            heroCardBattleViews[state.GetBattleDeckIndex()].ReplaceHero(heroInfo, state);
        }
    }

    void TurnTo(int index)
    {
        // The buttons pass index - 1 and index + 1 unchecked, so the range is enforced here.
        // During a drag the new index is kept, but the icons follow only with the next redraw that
        // is not held.
        page = (page with { Index = index }).Clamped;
        UpdateView();
    }

    Dictionary<Point, IItem> FillSlots(IEnumerable<IItem> items)
    {
        if (IsDefense && Game.GetCurrency<PieceOfNepenthes>() is { Count: > 0 } pieces)
            items = items.Append(pieces);

        var reserved = page.IsFirst ? potionPoints : [];
        // Zip stops at the shorter side: three items fill the first three free slots and the
        // others get no key, while items beyond the last free slot are dropped. That includes the
        // pieces appended above, which come last.
        var slots = ShelfPage.Slots.Except(reserved.Keys).Zip(items).ToDictionary();
        var potions = Game.GetInventoryItemInfos(dungeonType, ItemState.Bag)
            .Select(entry => entry.Item)
            .OfType<Potion>()
            .ToList();
        foreach (var (slot, code) in reserved)
        {
            // A reserved slot whose potion is not in the bag stays empty; no other item moves into
            // it.
            if (potions.Find(potion => potion.Code == code) is { } potion)
                slots[slot] = potion;
        }
        return slots;
    }

    void ShowIcons(Dictionary<Point, IItem> items)
    {
        var previous = ItemViews.Values;
        // GetItemView searches the old ItemViews while the new dictionary is built, and the
        // property is replaced only afterwards. Icons of items that stay are thus carried over,
        // and just those missing from the new set are released below.
        ItemViews = items.ToDictionary(slot => slot.Key, slot => GetItemView(slot.Value));
        foreach (var gone in previous.Except(ItemViews.Values))
        {
            // The drag must end before its icon is released, or draggingItemView would point at a
            // released object.
            if (gone == draggingItemView)
                EndDrag();
            Assets.ReleaseInstance(gone.SceneObject);
        }
        draggingItemView?.SceneObject.MoveToLast();
        PlaceIcons();
    }

    IItemView GetItemView(IItem item)
    {
        // Compared by reference, so two items that count as equal still get an icon each.
        if (ItemViews.Values.FirstOrDefault(icon => ReferenceEquals(icon.BaseItem, item)) is { } shown)
            return shown;

        var made = ItemViewFactory.Create(item, mountableItemBar, IconStyle);
        made.DragHandlers.SetDragHandlers(this);
        made.SceneObject.Size(SlotSize);
        return made;
    }

    void PlaceIcons()
    {
        // The dragged icon is skipped, since setting its slot position would pull it away from the
        // pointer.
        foreach (var (slot, icon) in ItemViews.Where(shown => shown.Value != draggingItemView))
            icon.SceneObject.Position = PositionOf(slot);
    }

    void UpdateNewItemMark(DateTime? newest)
    {
        // On the first page the baseline becomes the newest time itself, so the mark goes off. On
        // a later page it stays, and an item created after it turns the mark on. An empty list
        // gives null, for which the comparison is false.
        if (page.IsFirst)
            firstItemCreated = newest ?? Clock.UtcNow;
        newItemMark.SetActive(newest > firstItemCreated);
    }
}
