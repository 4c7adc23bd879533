/*
 * Builds one message window and its animation: it pops in on entry and slides out on HideTrigger.
 * The event at the end of the slide reaches OnAnimationEvent, which releases the view, so without
 * it a hidden line would stay allocated.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.Toast;

partial class ToastMessageView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ToastMessageView view) =>
        Ui.Row(
                Ui.Column(Kit.Heading().Into(out view.messageText))
                    .Pad(2 * Sizes.Margin, Sizes.Margin)
                    .MinWidth(Screen.Width / 2)
                    .Background(Skins.Window)
            )
            .Centered()
            .Pad(Sizes.Margin, 0)
            .Untouchable()
            .Animate(
                out view.animator,
                animator =>
                    animator.OnEnter(Clip.Pop()).On(HideTrigger, Clip.SlideOut(0, Sizes.Icon).EventAtEnd(HideEndEvent))
            );
}
