using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;

namespace Vantrel.UI.ChatViews;

/// <summary>
/// Cuts its text to one line once its line has been laid out, a moment after it appears (in game time, so that a
/// paused game leaves it as it is).
/// </summary>
public sealed class ChatEvent(Label targetText) : Component
{
    const float Delay = 0.1f;

    protected override void OnEnabled() =>
        this.RunScaledAfter(Delay, () => targetText.SetHorizontalOverflowingTextHidden(targetText.Text));
}
