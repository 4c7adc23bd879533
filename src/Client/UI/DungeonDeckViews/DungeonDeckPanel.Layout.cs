/*
 * Lays out the deck screen: title bar with the torment scroll, tabs for heroes and equipment, the
 * tab content, and a footer with shop, dungeon entry and stash. The dots on the tabs and on the
 * stash button are bound to fields that OnUpdateView switches.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DungeonDeckViews;

partial class DungeonDeckPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DungeonDeckPanel view)
    {
        // Built ahead of the page because it is used twice, as a part of the page and in the array
        // below.
        var footer = Ui.Row(
            Kit.MenuButton(Glyph.Store, "상점").Width(Sizes.LargeCell).Into(out view.marketButton),
            Kit.PrimaryButton("던전 입장", Glyph.Sword).Stretch().Grow().Into(out view.enterButton),
            Kit.MenuButton(Glyph.TreasureChest, "보관함")
                .Width(Sizes.LargeCell)
                .WithDot(out view.stashAlert)
                .Into(out view.stashButton)
        );
        // OnInitializeView shows these only while the deck can be changed, so another part meant
        // just for deck building belongs in this array.
        view.deckModeTitleSceneObjects = [footer];

        return Kit.Page(
            Kit.TitleBar(
                    "",
                    Ui.Stack().Size(Sizes.SmallCell).Into(out view.tormentScrollView),
                    Kit.Slot(Kit.Icon(Glyph.ScriptOutline).Colored(Theme.Button))
                        .Size(Sizes.Touch)
                        .Into(out view.tormentEmptyScrollView)
                )
                .Into(out view.titleText)
                .WhenClicked(view.Escape),
            Kit.Tabs(
                    view.Tab<HeroDeckPanel>(Kit.Tab("영웅", Glyph.AccountGroup).WithDot(out view.heroFullIcon)),
                    view.Tab<EquipDeckPanel>(Kit.Tab("장비", Glyph.ShieldSword).WithDot(out view.equipFullIcon))
                )
                .Into(out view.tabBar),
            view.TabHost(),
            footer,
            Lessons.HeroDeck().Into(out view.tutorialController)
        );
    }
}
