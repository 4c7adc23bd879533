/*
 * Lays out the scene of a drawn outcome: the typing panel, then a column with the prize, or a note
 * in its place, above the next buttons. Into hands the pieces to fields that the rest of the class
 * drives. The column is built hidden, and FadeIn turns it on once the comment has been typed.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

partial class RandomItemDecisionPanel
{
    /// <summary>
    /// Well under the default size of RoomKit.Rays, as the light here sits inside a well that clips
    /// it.
    /// </summary>
    const float HaloSize = 520;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RandomItemDecisionPanel view) =>
        view.Frame(
            SceneTop,
            SceneHeight,
            Clip.FadeIn(),
            Ui.View<TextTypingPanel>().Into(out view.textTypingPanel),
            Ui.Column(
                    Kit.Well(
                            Ui.Column(
                                    RoomKit.Rays(Theme.Gold, HaloSize),
                                    Kit.Heading("보상").Colored(Theme.PaleGold),
                                    Ui.Stack().Size(Sizes.LargeCell).Into(out view.rewardTransform),
                                    Kit.Heading().OneLine().Into(out view.rewardNameText)
                                )
                                .Into(out view.reward),
                            Kit.EmptyNote("아무것도 얻지 못했습니다.", Glyph.WeatherWindy).Into(out view.nothingNote)
                        )
                        .Clip(Sizes.Radius),
                    Ui.Column().Into(out view.nextButtonsTransform)
                )
                .Gap(Sizes.WideGap)
                .Hidden()
                .Into(out view.outcome)
        );
}
