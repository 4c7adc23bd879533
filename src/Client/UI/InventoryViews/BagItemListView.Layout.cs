/*
 * Lays out the bag tab in two parts, each under a headline: the consumables with their filter tabs
 * in a space of fixed height, and the bag's equipment list, which grows into the rest. The
 * controls are bound to fields that OnUpdateView fills.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.InventoryViews;

partial class BagItemListView
{
    const int ColumnCount = 9;
    /// <summary>
    /// Measured in cells: 2.4 of them leave room for at most two whole rows, or 18 items at nine
    /// columns.
    /// </summary>
    const float ConsumablesHeight = 2.4f * ItemViewSizes.Simple;
    const float FiltersWidth = 600;

    /// <summary>
    /// The order of the tabs matters, because OnCreateView pairs them with the filter values by
    /// position. A tab added or moved here needs the same change in ConsumableItemFilterType.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(BagItemListView view) =>
        Ui.Column(
            InventoryKit.Headline(
                Kit.Heading().Into(out view.consumableTitleText),
                Kit.Tabs(
                        Kit.Tab(Local.Format("All")).Named("AllConsumables"),
                        Kit.Tab(Kit.Icon(Glyph.DiamondStone)).Named("Stones"),
                        Kit.Tab(Kit.Icon(Glyph.TreasureChest)).Named("Haberdashery"),
                        Kit.Tab(Kit.Icon(Glyph.ScriptText)).Named("Scrolls")
                    )
                    .Width(FiltersWidth)
                    .IntoAll(out view.filterToggles)
            ),
            Ui.Stack(
                    InventoryKit.Shelf(
                        Ui.Grid(ColumnCount, ItemViewSizes.Simple).Gap(0).Into(out view.consumableTransform),
                        Kit.EmptyNote("보유한 아이템이 없습니다.").Into(out view.emptyNote)
                    )
                )
                .Height(ConsumablesHeight),
            InventoryKit.Headline(
                Kit.Heading("배낭"),
                InventoryKit.FullAlert().Into(out view.fullAlert),
                Kit.Number().Into(out view.bagCountText)
            ),
            Ui.View<InventoryItemListView>().Grow().Into(out view.inventoryItemListView)
        );
}
