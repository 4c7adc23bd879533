/*
 * Builds the widget tree of the enhancement stone popup and hands each part that changes to a
 * field of the view, which the other methods of the class then fill.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

partial class EquipStoneDetailView
{
    /// <summary>
    /// Both exchange icons and the synthesis button sit in the one column kept as synthesisBlock,
    /// so switching that off removes the whole offer and leaves header and description standing.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipStoneDetailView view) =>
        DetailKit.Window(
            DetailKit.Header(DetailKit.IconSlot().Into(out view.iconContainer), out view.titleText, out view.infoText),
            DetailKit.Description("장비를 분해하면 얻을 수 있는 재료입니다. 장비를 강화하는데 사용됩니다."),
            Ui.Column(
                    DetailKit.Exchange(
                        Ui.Icon(Sizes.LargeIcon).Into(out view.equipStoneImage),
                        Ui.Icon(Sizes.LargeIcon).Into(out view.synthesisStoneImage)
                    ),
                    Kit.Button(
                            Tone.Primary,
                            Kit.Heading("합성"),
                            Kit.Pill(Kit.Number().Into(out view.synthesisCostText))
                        )
                        .Gap(Sizes.Gap)
                        .Into(out view.synthesisButton)
                )
                .Into(out view.synthesisBlock)
        );
}
