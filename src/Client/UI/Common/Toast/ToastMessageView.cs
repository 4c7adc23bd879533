using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.Common.Toast;

/// <summary>One short line over the screen, which goes away by itself.</summary>
public sealed partial class ToastMessageView : ComponentView, IAnimationEventListener
{
    const float DefaultDelay = 1;
    const string HideTrigger = "Hide";
    const string HideEndEvent = "HideEnd";

    StateAnimator animator = null!;
    Label messageText = null!;
    float delay;

    /// <param name="delay">Seconds before the line begins to hide.</param>
    public static ToastMessageView Create(string message, SceneObject parent, float delay = DefaultDelay) =>
        CreateView<ToastMessageView>(
            TemplatePath.UI,
            parent,
            view => (view.messageText.Text, view.delay) = (message, delay)
        );

    /// <summary>Shows a line on the scene's overlay at once.</summary>
    public static ToastMessageView Show(string message) => Create(message, UICanvas.Instance.OverlayPanel);

    public void OnAnimationEvent(string message)
    {
        if (message == HideEndEvent)
            Assets.ReleaseInstance(this);
    }

    protected override void OnInitializeView() => this.RunAfter(delay, () => animator.SetTrigger(HideTrigger));
}
