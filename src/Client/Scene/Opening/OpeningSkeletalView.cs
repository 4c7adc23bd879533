using Vantrel.Engine.Animation;
using Vantrel.Engine.Figures;

namespace Vantrel.Scene.Opening;

/// <summary>A picture that plays one animation when it starts, and fades its captions on that animation's cues.</summary>
public sealed class OpeningSkeletalView(Clip animation) : Component
{
    const string EndEvent = "End";

    OpeningTextView[] openingTextViews = [];
    Action? completed;

    /// <summary>The speed of everything in the picture; 0 holds it still.</summary>
    public float TimeScale
    {
        set
        {
            foreach (var animator in Object.FindAll<StateAnimator>(includeInactive: true))
                animator.Speed = value;
            foreach (var actor in Object.FindAll<FigureRenderer>(includeInactive: true))
                actor.Figure?.Player.TimeScale = value;
        }
    }

    public void SetCompleteEvent(Action handler) => completed += handler;

    protected override void OnWake()
    {
        openingTextViews = [.. Object.FindAll<OpeningTextView>(includeInactive: true)];
        var animator = Object.GetOrAdd<StateAnimator>();
        animator.EventRaised += OnSpeechEvent;
        animator.Play(animation.EventAtEnd(EndEvent).Hold());
    }

    /// <summary>A cue holds a caption's number, counted from 1, and the way in which it fades.</summary>
    void OnSpeechEvent(string cue)
    {
        if (cue == EndEvent)
            completed?.Invoke();

        foreach (
            var caption in openingTextViews.Where((_, index) => cue.Contains($"{index + 1}", StringComparison.Ordinal))
        )
        {
            if (cue.Contains(nameof(caption.FadeIn), StringComparison.Ordinal))
                caption.FadeIn();
            else if (cue.Contains(nameof(caption.FadeOut), StringComparison.Ordinal))
                caption.FadeOut();
        }
    }
}
