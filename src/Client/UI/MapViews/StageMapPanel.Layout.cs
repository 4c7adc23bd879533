/*
 * Lays out the floor map as a faded backdrop behind a scroll view, whose reversed column puts the
 * first row added at the bottom.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

partial class StageMapPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(StageMapPanel view) =>
        Ui.Stack(
                Ui.Image(null, ImageFit.Cover).Faded(0.3f).Into(out view.backdrop),
                Ui.Scroll(Ui.Column().Reversed().Gap(0)).Into(out view.scroll)
            )
            .Background(Skins.Well)
            .Clip(Sizes.SmallRadius);

    /// <summary>
    /// Scrolling rows have a fixed height; otherwise they share the window's height.
    /// </summary>
    static SceneObject Row(bool scrolls) => scrolls ? Ui.Area().Height(RowPitch) : Ui.Area().Grow();
}
