/*
 * Builds the sheet that the mounting panels share. Each subclass calls Sheet from its own Layout
 * template and may pass rows for switches and filters; the core panel passes neither. Sheet also
 * fills the base class's view fields, such as the grid, the title and the comparison, so a
 * template that bypassed it would leave them null for OnCreateView and OnUpdateView. Backdrop and
 * close button both end in Escape.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroMountingPanel<T>
{
    /// <summary>
    /// The grid's own gap is 0, so any space between cells has to be part of this pitch.
    /// </summary>
    const float CellPitch = 196;
    const float SheetHeight = 800;

    /// <summary>The details above, on the dimmed screen; title, filters and grid on a sheet below.</summary>
    protected SceneObject Sheet(SceneObject? switches = null, SceneObject? filters = null) =>
        Ui.Column(
                Ui.Scroll(
                        Ui.Stack(
                            Ui.Area().AsButton().WhenClicked(Escape).Named("Backdrop"),
                            Ui.View<ItemCompareView>().Pad(0, Sizes.Gap).Into(out itemCompareView)
                        )
                    )
                    .Set<ScrollView>(scroll => scroll.SticksToEnd = true),
                Kit.Panel(
                        Ui.Row(
                            Kit.Title().OneLine().Left().Grow().Into(out titleText),
                            Kit.IconButton(Glyph.Filter, Tone.Info).Into(out filterButton),
                            Kit.CloseButton().WhenClicked(Escape)
                        ),
                        // The switches have a row of their own, so that a long part name keeps the title's room.
                        switches,
                        filters,
                        Ui.Stack(
                                Ui.Scroll(Ui.Grid(Columns, CellPitch).Gap(0).Into(out grid)).Into(out gridScrollRect),
                                Kit.EmptyNote("장착할 수 있는 아이템이 없습니다.").Into(out emptyNote)
                            )
                            .Grow()
                    )
                    .Height(SheetHeight)
                    .Animate(Clip.SlideIn(0, -Sizes.Row))
            )
            .Gap(0)
            .Background(Theme.Dim)
            .Touchable();

    /// <summary>
    /// A bare slot that pads the grid. It never enters targetViews, so it cannot be selected or
    /// counted as an item.
    /// </summary>
    static SceneObject EmptyCell() => Ui.Stack(Kit.Slot());
}
