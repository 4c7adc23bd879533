/*
 * Lays out two item grids, the deck above and the stash below, each under a bar with its own move
 * and select-all buttons, and one filter bar for both. The small helpers keep the two bars alike.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DungeonDeckViews;

partial class EquipDeckPanel
{
    /// <summary>
    /// The stash bar is bound as a whole, so that hiding stashTitleBar during a run also takes its
    /// buttons away. The deck bar stays, and its buttons are hidden one by one.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipDeckPanel view) =>
        Ui.Column(
            Bar(
                Kit.Heading().OneLine().Into(out view.titleText),
                DeckKit.Warning().Into(out view.emptyAlert),
                Ui.Spacer(),
                MoveButton(Tone.Danger, Glyph.ArrowDownBold, "제거", out view.outText).Into(out view.outButton),
                AllButton(out view.deckAllSwitcher).Into(out view.deckAllButton)
            ),
            Ui.View<CheckableItemListView>().Into(out view.deckCheckableItemListView),
            Bar(
                    Kit.Heading("보관함"),
                    Ui.Spacer(),
                    MoveButton(Tone.Good, Glyph.ArrowUpBold, "추가", out view.inText).Into(out view.inButton),
                    AllButton(out view.stashAllSwitcher).Into(out view.stashAllButton)
                )
                .Into(out view.stashTitleBar),
            Ui.View<CheckableItemListView>().Into(out view.stashCheckableItemListView),
            Ui.View<ItemFilterBar>().Into(out view.itemFilterBar)
        );

    static SceneObject Bar(params IEnumerable<SceneObject?> children) => Ui.Row(children).Height(Sizes.SmallButton);

    /// <summary>
    /// Hands back the label after the caption, which the panel fills with the number of checked
    /// items.
    /// </summary>
    static SceneObject MoveButton(Tone tone, Glyph glyph, string caption, out Label count) =>
        Kit.Button(tone, Kit.Icon(glyph, Sizes.SmallIcon), Kit.Small(caption), Kit.Small().Into(out count)).Compact();

    /// <summary>
    /// Puts both check box icons in one button and gives them to the switcher, whose IsOn the panel
    /// sets from whether the whole grid is checked.
    /// </summary>
    static SceneObject AllButton(out Switcher switcher)
    {
        var on = Kit.Icon(Glyph.CheckboxMarked, Sizes.SmallIcon).Colored(Theme.Good);
        var off = Kit.Icon(Glyph.CheckboxBlankOutline, Sizes.SmallIcon);
        return Kit.Button(Tone.Plain, on, off, Kit.Small("전체")).Compact().With(switcher = new Switcher(on, off));
    }
}
