/*
 * Shows one caption through two animator states named after FadeIn and FadeOut;
 * OpeningSkeletalView looks for those same names in its cues, so renaming either method also means
 * changing the cue texts in Timeline.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.Scene.Opening;

/// <summary>A caption of the opening. It is unseen until it fades in, and gone once it has faded out.</summary>
public sealed class OpeningTextView : Component, IAnimationEventListener
{
    const float FadeSeconds = 0.5f;

    StateAnimator animator = null!;

    public static SceneObject Build(string phrases)
    {
        var view = new OpeningTextView();
        return Kit.Title(phrases)
            .Faded(0)
            .With(view)
            .Animate(
                out view.animator,
                states =>
                    states
                        .On(nameof(FadeIn), Clip.SlideIn(0, -Sizes.Margin, FadeSeconds).Hold())
                        .On(nameof(FadeOut), Clip.FadeOut(FadeSeconds).EventAtEnd(nameof(FadeOut)))
            );
    }

    public void FadeIn() => animator.SetTrigger(nameof(FadeIn));

    public void FadeOut() => animator.SetTrigger(nameof(FadeOut));

    /// <summary>
    /// The message needs no check: of the two clips set in Build, only the fade-out raises an
    /// event, at its end.
    /// </summary>
    public void OnAnimationEvent(string message) => Object.SetActive(false);
}
