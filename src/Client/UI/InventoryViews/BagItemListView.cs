/*
 * Shows the player's consumables under a chosen filter, and the bag's equipment with its fill
 * level. Turning on a toggle stores its filter and updates the view, as do changes to the game's
 * collections while the view is active. Each update fetches title and items for the filter,
 * rebuilds the icons in the grid and refreshes the bag count. The equipment list is a view of its
 * own, set to the bag state in OnInitializeView.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.InventoryViews;

/// <summary>The bag tab: the consumables, and below them the equipment found in this run.</summary>
public sealed partial class BagItemListView : ComponentView
{
    /// <summary>
    /// The order here is the display order, since GetCurrencies keeps it. A currency found neither
    /// here nor in TicketKeys appears under no filter, not even All. Equipment stones run up to
    /// Set, core stones only up to Legendary.
    /// </summary>
    static readonly string[] StoneKeys =
    [
        nameof(PrismStone),
        nameof(SunStone),
        nameof(MoonStone),
        nameof(HonorCoin),
        nameof(SoulCrystal),
        nameof(ReforgingStone),
        nameof(Orichalcum),
        nameof(EgoDigest),
        .. GradesUpTo(EquipGrade.Set).Select(EquipStone.GetKey),
        .. GradesUpTo(EquipGrade.Legendary).Select(CoreStone.GetKey),
    ];

    static readonly string[] TicketKeys =
    [
        nameof(AdsCoupon),
        nameof(ArenaTicket),
        nameof(WorldBossTicket),
        nameof(HardcoreTicket),
        nameof(NicknameTicket),
        nameof(ChaosOfTowerTicket),
    ];

    static readonly CustomItemCode[] BoxCodes =
    [
        CustomItemCode.UncommonEquipBox,
        CustomItemCode.ArmorEquipBox,
        CustomItemCode.WeaponEquipBox,
        CustomItemCode.SecretBox,
        CustomItemCode.CoreBox,
    ];

    readonly Game game = Client.Game;
    Label consumableTitleText = null!;
    Label bagCountText = null!;
    SceneObject fullAlert = null!;
    InventoryItemListView inventoryItemListView = null!;
    Toggle[] filterToggles = [];
    SceneObject consumableTransform = null!;
    SceneObject emptyNote = null!;
    ConsumableItemFilterType consumableItemFilterType;

    IEnumerable<IItem> Stones => GetCurrencies(StoneKeys);

    /// <summary>
    /// Tickets come first, then boxes. HasCustomItem filters the codes before the lookup, so only
    /// boxes that pass are fetched.
    /// </summary>
    IEnumerable<IItem> Haberdashery =>
        GetCurrencies(TicketKeys).Concat(BoxCodes.Where(game.HasCustomItem).Select(code => game.CustomItems[code]));

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView()
    {
        // Pairs by position, with the enum values in ascending order; Zip ignores whatever is left
        // over on the longer side.
        foreach (var (toggle, type) in filterToggles.Zip(Enum.GetValues<ConsumableItemFilterType>()))
            toggle.Changed.SetListener(isOn =>
            {
                // The toggle going off is ignored, so only the newly chosen one sets the filter.
                if (!isOn)
                    return;
                consumableItemFilterType = type;
                UpdateView();
            });
    }

    protected override void OnInitializeView()
    {
        inventoryItemListView.Reinitialize(ItemState.Bag);
        filterToggles[0].IsOn = true;
    }

    /// <summary>
    /// Passes active on to each subscription, so one method serves both showing and hiding. Another
    /// collection read in OnUpdateView needs a line here, or its changes would not refresh the
    /// view.
    /// </summary>
    protected override void OnActiveView(bool active)
    {
        game.Currencies.SetListener(this, active, _ => UpdateView());
        game.CustomItems.SetListener(this, active, _ => UpdateView());
        game.TormentScrolls.SetListener(this, active, _ => UpdateView());
        this.FollowItems(game, active);
        this.Follow(game, active, nameof(Game.BagSize));
    }

    protected override void OnUpdateView()
    {
        var (title, consumables) = GetConsumables();
        consumableTitleText.Text = title;
        emptyNote.SetActive(!consumables.Any());
        // Without this, each update would add another set of icons to those already in the grid.
        Assets.ReleaseChildren(consumableTransform);
        foreach (var item in consumables)
            ItemViewFactory.Create(item, consumableTransform, GetStyle(item));

        var count = game.GetInventoryItemInfos(DungeonType.Stage, ItemState.Bag).Count();
        // Set before the text, which reads IsActive from it to match the alert.
        fullAlert.SetActive(game.IsFullBag());
        bagCountText.Text = InventoryKit.CapacityText(count, game.BagSize, fullAlert.IsActive);
    }

    /// <summary>
    /// Leaves out None and includes the highest grade itself, comparing by enum value.
    /// </summary>
    static IEnumerable<EquipGrade> GradesUpTo(EquipGrade highest) =>
        Enum.GetValues<EquipGrade>().Where(grade => grade != EquipGrade.None && grade <= highest);

    (string Title, IEnumerable<IItem> Items) GetConsumables() =>
        consumableItemFilterType switch
        {
            ConsumableItemFilterType.All => (
                Local.Format("소모품"),
                [.. Stones, .. Haberdashery, .. game.TormentScrolls.Values]
            ),
            ConsumableItemFilterType.Currency => (Local.Format("보석"), Stones),
            ConsumableItemFilterType.Haberdashery => (Local.Format("잡화"), Haberdashery),
            ConsumableItemFilterType.TormentScroll => (
                Local.Format("고행의 두루마리 {0}/{1}", game.TormentScrolls.Count, game.GetTormentScrollMaxCount()),
                game.TormentScrolls.Values
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(consumableItemFilterType)),
        };

    /// <summary>
    /// The count is tested first, so a key with a count of zero is not looked up in Currencies.
    /// </summary>
    IEnumerable<IItem> GetCurrencies(string[] keys) =>
        keys.Where(key => game.GetCurrencyCount(key) > 0).Select(key => game.Currencies[key]);

    ItemViewStyle GetStyle(IItem item)
    {
        // Only a scroll with the key of the dungeon's current one counts as in use. It loses the
        // Editable flag but keeps its link to the details.
        var isInUse = item is TormentScroll scroll && scroll.Key == game.Dungeon.TormentScroll?.Key;
        return ItemViewStyle.Simple
            | ItemViewStyle.DetailLink
            | (isInUse ? ItemViewStyle.None : ItemViewStyle.Editable);
    }
}
