/*
 * Animates a popup's scale and opacity with two routines that run side by side, started by
 * BouncePopup. Opening begins when the view is initialized. Shutting ends by releasing the object,
 * so it cannot be undone.
 */
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.DefenseMode.Framework;

/// <summary>A popup that fades in and springs open, and springs shut before it is released.</summary>
public abstract class BouncePopupComponent : ComponentView
{
    const float FadeInTime = 0.1f;
    const float Overshoot = 1.05f;
    const float GrowSeconds = 0.3f;
    const float SettleSeconds = 0.1f;

    bool isDestroying;

    protected override void OnInitializeView()
    {
        Object.Scale = Vector2.Zero;
        Object.Opacity = 0;
        isDestroying = false;
        BouncePopup(true);
    }

    public void BouncePopup(bool isActive)
    {
        // Once shutting has begun, further calls do nothing, so the object is released once.
        if (isDestroying)
            return;
        isDestroying = !isActive;
        // Routines still running from the opening would otherwise write the same scale and opacity
        // as the new ones.
        StopAllRoutines();
        StartRoutine(Fade(isActive));
        StartRoutine(isActive ? Open() : Shut());
    }

    IEnumerable<Wait> Fade(bool isActive)
    {
        yield return Wait.ScaledSeconds(FadeInTime);
        for (var elapsed = 0f; elapsed < FadeInTime; elapsed += Time.Delta)
        {
            Object.Opacity = isActive ? elapsed / FadeInTime : 1 - (elapsed / FadeInTime);
            yield return Wait.NextFrame;
        }
        Object.Opacity = isActive ? 1 : 0;
    }

    IEnumerable<Wait> Open()
    {
        yield return Wait.For(ScaleBetween(0, Overshoot, GrowSeconds));
        yield return Wait.For(ScaleBetween(Overshoot, 1, SettleSeconds));
    }

    IEnumerable<Wait> Shut()
    {
        yield return Wait.For(ScaleBetween(1, Overshoot, SettleSeconds));
        yield return Wait.For(ScaleBetween(Overshoot, 0, GrowSeconds));
        Assets.ReleaseInstance(Object);
    }

    IEnumerable<Wait> ScaleBetween(float from, float to, float seconds)
    {
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            // The share is capped at 1 and applied before the exit, so the scale lands exactly on
            // the target even when a frame overshoots. Halfway from 0 to 1.05 it is 0.525.
            var share = Math.Clamp(elapsed / seconds, 0, 1);
            Object.Scale = Vector2.One * (from + ((to - from) * share));
            if (share >= 1)
                yield break;
            yield return Wait.NextFrame;
        }
    }
}
