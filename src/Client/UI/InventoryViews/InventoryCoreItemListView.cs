/*
 * Joins currency slots, a count and a filter bar to the checkable grid of the base class.
 * FilterItems feeds the grid from Cores, which queries the game's entries afresh at each use. The
 * filter bar is given UpdateView as its action, so a change of filter also refreshes the count and
 * the currency slots.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>The cores tab: every core, worn or not, and the stones that they are forged with.</summary>
public sealed class InventoryCoreItemListView()
    : CheckableItemGrid(StorableItemType.Core, GridMetrics.Items with { MarginRows = 4 })
{
    const float RestartDelay = 0.05f;
    const int CurrencyColumns = 3;

    // The order matters: Layout makes one slot for each entry, and OnUpdateView pairs slots with
    // entries by position. Six entries in three columns make two rows, and a further stone needs
    // only an entry here.
    static readonly ICurrencyItem[] Currencies =
    [
        new CoreStone(EquipGrade.Common, 0),
        new CoreStone(EquipGrade.Uncommon, 0),
        new CoreStone(EquipGrade.Rare, 0),
        new CoreStone(EquipGrade.Epic, 0),
        new CoreStone(EquipGrade.Legendary, 0),
        new ReforgingStone(0),
    ];

    readonly CoreItemFilter coreItemFilter = new();
    CoreItemFilterBar coreItemFilterBar = null!;
    CurrencyBarItemView[] currencyBarItemViews = [];
    Label bagCountText = null!;

    IEnumerable<IStorableItem> Cores =>
        Game.GetItemInfos().Where(entry => entry.HasState(ItemState.Core)).Select(entry => entry.Item);

    // Passes no setup action, as there is nothing here for a caller to choose.
    public void Reinitialize() => Reinitialize(null);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        coreItemFilterBar.Reinitialize(coreItemFilter, UpdateView);
        this.RunAfter(RestartDelay, Reinitialize);
    }

    protected override void OnUpdateView()
    {
        base.OnUpdateView();
        // Counts the cores before filtering, so that the number compares with the capacity
        // whatever the list shows.
        bagCountText.Text = $"{Cores.Count()} / {Game.CoreSize}";
        foreach (var (slot, currency) in currencyBarItemViews.Zip(Currencies))
            slot.Reinitialize(currency);
    }

    protected override IEnumerable<IStorableItem> FilterItems() => coreItemFilter.Filter(Cores);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(InventoryCoreItemListView view) =>
        Ui.Column(
            Ui.Grid(CurrencyColumns, Currencies.Select(_ => Ui.View<CurrencyBarItemView>()))
                .IntoAll(out view.currencyBarItemViews),
            InventoryKit.Headline(Kit.Heading("코어 보관함"), Kit.Number().Into(out view.bagCountText)),
            Ui.View<CoreItemFilterBar>().Into(out view.coreItemFilterBar),
            view.Shelf("코어가 없습니다."),
            view.ModeBar()
        );
}
