using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>A step shown over the field, with a gear that counts down and a button that ends it early.</summary>
public abstract class TimedDecisionView : DecisionView, IDecisionTimer
{
    const string HideTrigger = "Hide";

    protected GearTimer timer = null!;
    protected Button closeButton = null!;
    protected Label titleText = null!;
    StateAnimator decisionAnimator = null!;

    public float GetProgress() => timer.GetProgress();

    public void Pause() => timer.Pause();

    public void Resume() => timer.Resume();

    protected override void OnCreateView() => Object.KeepToField();

    protected void Hide()
    {
        Object.IgnoresHits = true;
        decisionAnimator.SetTrigger(HideTrigger);
    }

    /// <summary>The root of a layout: it leaves the field free for taps, and fades when the step is answered.</summary>
    protected SceneObject Root(params IEnumerable<SceneObject?> children) =>
        Ui.Stack(children)
            .Animate(out decisionAnimator, animator => animator.OnEnter(Clip.FadeIn()).On(HideTrigger, Clip.FadeOut()));

    /// <summary>A window over the field, with the countdown, the title and the way out above its content.</summary>
    protected SceneObject Sheet(SceneObject content) =>
        Root(
            RoomKit
                .Window(
                    Ui.Row(
                        Ui.View<GearTimer>().Into(out timer),
                        Kit.Title().OneLine().Grow().Into(out titleText),
                        Kit.CloseButton().Into(out closeButton)
                    ),
                    content
                )
                .At(Anchor.Center, 0, -Sizes.Touch)
                .Animate(Clip.Pop())
        );
}
