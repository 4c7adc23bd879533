/*
 * Plays clips on one object through a StateAnimator and checks what they raise and what they leave
 * behind. The constructor collects raised events in a list, and the tests set triggers, flags and
 * numbers, then move time with Host.
 */
using Vantrel.Engine.Animation;

namespace Vantrel.Tests.Engine;

public sealed class StateAnimatorTests : EngineTest
{
    readonly SceneObject target = SceneObject.Create("Target");
    readonly List<string> events = [];
    readonly StateAnimator animator;

    public StateAnimatorTests()
    {
        animator = target.Add<StateAnimator>();
        animator.EventRaised += events.Add;
    }

    [Fact]
    public void EventsComeOnceAndInOrderWhileTheGameIsPausedAndFramesAreLong()
    {
        Time.Scale = 0;
        // The marks are declared out of order on purpose: they must come by time, 0, 0.5 and then
        // the end at 1 s.
        animator.On("Hide", Clip.FadeOut(1).EventAtEnd("End").EventAt(0, "Begin").EventAt(0.5f, "Middle"));
        animator.SetTrigger("Hide");
        Host.Step(0.2);
        Assert.Equal(["Begin"], events);

        Host.Step(5);
        Host.Step(5);
        Assert.Equal(["Begin", "Middle", "End"], events);
        Assert.Equal(0, target.Opacity);
    }

    [Fact]
    public void AListenerMayStartTheNextClipFromTheLastEvent()
    {
        animator.When("Shake", 1, Clip.Shake().EventAtEnd("First")).When("Shake", 2, Clip.Shake().EventAtEnd("Second"));
        // Sets the number from within the raising of First. Second sets 2 again, which must not
        // replay the clip.
        animator.EventRaised += _ => animator.SetInt("Shake", 2);
        animator.SetInt("Shake", 1);
        Host.Advance(2);

        Assert.Equal(["First", "Second"], events);
    }

    [Fact]
    public void ALoopingFlagComesBackAfterATriggerAndLeavesNoTraceWhenCleared()
    {
        target.Scale = new Vector2(-2, 2);
        animator.While("Glow", Clip.Pulse(2)).On("Hit", Clip.Shake(seconds: 0.1f));
        animator.SetBool("Glow", true);
        Host.Step(0.25);
        animator.SetTrigger("Hit");
        Assert.Equal(new Vector2(-2, 2), target.Scale);

        // The 0.1 s step ends the shake; the next brings the pulse to its factor of 2, so (-2, 2)
        // becomes (-4, 4) with the mirroring kept.
        Host.Step(0.1);
        Host.Step(0.5);
        Assert.Equal(new Vector2(-4, 4), target.Scale);

        animator.SetBool("Glow", false);
        Assert.Equal((new Vector2(-2, 2), Vector2.Zero, false), (target.Scale, target.Shift, animator.IsPlaying));
    }

    [Fact]
    public void ATriggerSetWhileHiddenPlaysWhenShown()
    {
        animator.On("Open", Clip.Pause(0.1f).Then(Clip.Pop().EventAtEnd("Opened")));
        target.SetActive(false);
        // The trigger must outlast the hidden second and play once shown.
        animator.SetTrigger("Open");
        Host.Advance(1);
        Assert.Empty(events);

        target.SetActive(true);
        Host.Advance(1);
        Assert.Equal(["Opened"], events);
    }
}
