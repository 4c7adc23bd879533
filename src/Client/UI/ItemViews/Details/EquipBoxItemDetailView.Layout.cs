/*
 * Builds the window of the box popup and hands its parts to the view's fields through Into. The
 * failure bar and the use button share componentContainer, so hiding that one object removes both.
 * The row of cells starts empty, and OnUpdateView has it filled from FailedCell once the limit is
 * known.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

partial class EquipBoxItemDetailView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipBoxItemDetailView view) =>
        DetailKit.Window(
            DetailKit.Header(DetailKit.IconSlot().Into(out view.iconContainer), out view.titleText, out view.infoText),
            DetailKit.Description().Into(out view.descriptionText),
            Ui.Column(
                    Ui.Row(
                            Ui.Row()
                                .Gap(Sizes.Outline)
                                .Pad(Sizes.Outline)
                                .Grow()
                                .With(new Plate(Theme.Deep))
                                .Into(out view.failedCells),
                            Kit.Pill(Kit.Number().Into(out view.failedCountText))
                        )
                        .Centered()
                        .Gap(Sizes.Gap)
                        .Into(out view.failedBar),
                    Kit.PrimaryButton("사용").Into(out view.useButton)
                )
                .Into(out view.componentContainer)
        );

    /// <summary>
    /// Each cell grows, so the cells share the width of the row. Grey is only the first colour, as
    /// OnUpdateView colours the shown cells anew.
    /// </summary>
    static SceneObject FailedCell() => Ui.Block(Theme.Grey, Sizes.Outline).Height(Sizes.ThinBar).Grow();
}
