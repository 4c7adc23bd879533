/*
 * Builds the card for one escape attempt: the portrait, the odds and a verdict line. The animator
 * ties each state name to a clip, and the events in those clips reach OnAnimationEvent, which
 * triggers the next state, so clips and handler have to agree on the names.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

partial class EscapeView
{
    const float PortraitWidth = 360;
    const float PortraitHeight = 432;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EscapeView view)
    {
        var portrait = Ui.Image().Into(out view.heroImage);
        var verdict = Kit.Title("도주를 시도합니다.").OneLine().Into(out view.successText);
        var odds = Ui.Column(
            Kit.Title().Left().OneLine().Into(out view.heroTitleText),
            Kit.Line("회피", Kit.Number().Into(out view.dodgeRatioText)),
            Kit.Line("이동 속도", Kit.Number().Into(out view.moveSpeedRatioText)),
            Kit.Line("전투 유지시간", Kit.Number().Into(out view.battleHoldingTimeText)),
            Kit.Divider(),
            Kit.Line("도주 확률", Kit.Title().Colored(Theme.Gold).Into(out view.escapeRatioText))
        );
        // The slide of 0.35 seconds and the pause of 1.2 give time to read the odds: Appeared
        // comes 1.55 seconds in and brings on the outcome.
        var card = RoomKit
            .Window(
                Ui.Row(Kit.Slot(portrait).Size(PortraitWidth, PortraitHeight), odds.Grow()).Gap(Sizes.WideGap),
                verdict
            )
            .Width(Sizes.Popup)
            .At(Anchor.Bottom, 0, Sizes.WideGap)
            .Animate(
                out view.animator,
                animator =>
                    animator
                        .InScaledTime()
                        .On(Appear, Clip.SlideIn(Sizes.Popup, 0, 0.35f).Then(Clip.Pause(1.2f).EventAtEnd(Appeared)))
                        .On(Escape, Outcome(Clip.Hop(of: portrait), Escape, verdict))
                        .On(Extinction, Outcome(Clip.Shake(of: portrait), Extinction, verdict))
                        .On(Disappear, Clip.SlideOut(-Sizes.Popup, 0, 0.3f).EventAtEnd(Gone))
            );
        // Starts at opacity 0, so the card stays unseen until Show raises it after the delay.
        return Ui.Stack(card).Untouchable().Faded(0);
    }

    /// <summary>
    /// The reaction plays first; the announcement is sent as the verdict starts to punch, so that
    /// sound and text change with it. OutcomeShown follows 0.7 seconds after the punch.
    /// </summary>
    static Clip Outcome(Clip reaction, string announcement, SceneObject verdict) =>
        reaction
            .Then(Clip.Punch(1.5f, 0.4f, verdict).EventAt(0, announcement))
            .Then(Clip.Pause(0.7f).EventAtEnd(OutcomeShown));
}
