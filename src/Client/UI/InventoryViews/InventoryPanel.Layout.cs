/*
 * Builds the panel's frame and its five tabs, filling the view's fields on the way. The order of
 * the tabs is a contract with the rest of the class, since LegendaryTab, SetTab and Titles refer
 * to them by position. The first three tabs name the view that they open; the last two name none,
 * because ChangeTab opens a CollectionListView for them.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.InventoryViews;

partial class InventoryPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(InventoryPanel view) =>
        TabbedPanelFrame.Build(
            out view.titleText,
            Tabs(view),
            view.TabHost(),
            InventoryKit.Margin,
            out view.destructionView
        );

    static SceneObject Tabs(InventoryPanel view)
    {
        // The lock sits in a corner, so that the locked tab still says what it holds.
        var coreCover = Ui.Stack(
                Kit.Icon(Glyph.Lock, Sizes.SmallIcon).At(Anchor.TopRight, -Sizes.TightGap, -Sizes.TightGap)
            )
            .Background(Theme.Shade, Sizes.Radius)
            .Fill()
            .Named("Cover")
            .AsButton()
            .Into(out view.coreDisableButton);
        // The core switcher shows the cover while it is off. The cover is itself a button, so a
        // tap on the locked tab brings up the message of coreDisableButton.
        return Kit.Tabs(
            view.Tab<BagItemListView>(TabFace(Glyph.BagPersonal, "배낭").WithDot(out view.bagFullIcon)),
            view.Tab<StashItemListView>(TabFace(Glyph.TreasureChest, "장비 보관함").WithDot(out view.stashFullIcon)),
            view.Tab<InventoryCoreItemListView>(
                TabFace(Glyph.HexagonSlice6, "Core.Inventory")
                    .Holding(coreCover)
                    .With(view.coreSwitcher = new Switcher(null, coreCover))
            ),
            view.Tab(TabFace(Glyph.Crown, "Inventory.LegendaryCollection").WithDot(out view.legendCollectionIcon)),
            view.Tab(TabFace(Glyph.Puzzle, "Inventory.SetCollection").WithDot(out view.setCollectionIcon))
        );
    }

    static SceneObject TabFace(Glyph glyph, string key) =>
        Kit.Tab(Ui.Column(Kit.Icon(glyph), Kit.Small(Local.Format(key))).Gap(0)).Height(Sizes.TitleBar);
}
