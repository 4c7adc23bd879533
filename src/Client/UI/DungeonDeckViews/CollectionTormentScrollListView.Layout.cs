/*
 * Lays out the picker from top to bottom: the title, an area that holds both the empty note and
 * the scroll's details, the grid of cells and the confirm button. OnUpdateView shows just one of
 * the two in the shared area.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DungeonDeckViews;

partial class CollectionTormentScrollListView
{
    const int Columns = 6;

    /// <summary>
    /// The note is bound twice, as emptyView to show or hide it and as emptyText to fill it. The
    /// hidden background holds the selection marker while no cell does.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CollectionTormentScrollListView view) =>
        Kit.Page(
            Kit.TitleBar("고행의 두루마리", Kit.HelpButton().Into(out view.helpButton)).WhenClicked(view.Escape),
            Ui.Stack(
                    Kit.EmptyNote("", Glyph.ScriptOutline).Into(out view.emptyView).Into(out view.emptyText),
                    Ui.Scroll(
                            Ui.Column(
                                    Ui.View<TormentScrollDetailComponent>().Into(out view.tormentScrollDetailComponent)
                                )
                                .Pad(Sizes.Margin)
                        )
                        .Into(out view.tormentScrollDetailView)
                )
                .Pad(Sizes.TightGap)
                .Background(Skins.Card)
                .Grow(3),
            Kit.List(Ui.Grid(Columns, Sizes.ItemCell).Gap(Sizes.WideGap).Into(out view.collectionContent)),
            Kit.ButtonRow(Kit.PrimaryButton("선택").Into(out view.selectionButton)),
            Ui.Stack(Kit.Selection().Into(out view.point)).Hidden().Into(out view.background)
        );
}
