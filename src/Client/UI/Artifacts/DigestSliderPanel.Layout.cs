/*
 * Builds the dialog for choosing a number of digests and stores its widgets in the panel's fields.
 * The two stacks around the arrow are empty holders of a fixed size, which OnUpdateView fills with
 * the digests spent and the orichalcum they give. Below them the slider and the four buttons are
 * different ways to set the same number.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Artifacts;

partial class DigestSliderPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DigestSliderPanel view) =>
        Kit.Dialog(
                "사용할 수량 선택",
                Kit.Well(
                    Ui.Row(
                            Ui.Stack().Size(ItemViewSizes.Simple).Into(out view.egoDigestTransform),
                            Kit.Icon(Glyph.ArrowRightBold).Colored(Theme.Gold),
                            Ui.Stack().Size(ItemViewSizes.Simple).Into(out view.orichalcumTransform)
                        )
                        .Gap(Sizes.WideGap)
                        .Centered()
                ),
                Ui.Row(
                    Kit.Number("0"),
                    Kit.Slider(wholeNumbers: true).Grow().Into(out view.slider),
                    Kit.Number().Into(out view.maxText)
                ),
                Ui.Row(
                    Kit.IconButton(Glyph.PageFirst).Into(out view.minButton),
                    Kit.IconButton(Glyph.MinusThick).Into(out view.minusButton),
                    Kit.Body()
                        .Height(Sizes.Touch)
                        .Background(Theme.Parchment, Sizes.Radius)
                        .Grow()
                        .Into(out view.countText),
                    Kit.IconButton(Glyph.PlusThick).Into(out view.plusButton),
                    Kit.IconButton(Glyph.PageLast).Into(out view.maxButton)
                ),
                Kit.Body().Into(out view.description),
                Kit.ButtonRow(Kit.PrimaryButton("선택").Into(out view.confirmButton))
            )
            .Into(out view.closeButton);
}
