using Vantrel.Engine.Animation;

namespace Vantrel.Tests.Engine;

public sealed class StateAnimatorTests : IDisposable
{
    readonly EngineHost host = new();
    readonly SceneObject target = SceneObject.Create("Target");
    readonly List<string> events = [];
    readonly StateAnimator animator;

    public StateAnimatorTests()
    {
        animator = target.Add<StateAnimator>();
        animator.EventRaised += events.Add;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EventsComeOnceAndInOrderWhileTheGameIsPausedAndFramesAreLong()
    {
        Time.Scale = 0;
        animator.On("Hide", Clip.FadeOut(1).EventAtEnd("End").EventAt(0, "Begin").EventAt(0.5f, "Middle"));
        animator.SetTrigger("Hide");
        host.Step(0.2);
        Assert.Equal(["Begin"], events);

        host.Step(5);
        host.Step(5);
        Assert.Equal(["Begin", "Middle", "End"], events);
        Assert.Equal(0, target.Opacity);
    }

    [Fact]
    public void AListenerMayStartTheNextClipFromTheLastEvent()
    {
        animator.When("Shake", 1, Clip.Shake().EventAtEnd("First")).When("Shake", 2, Clip.Shake().EventAtEnd("Second"));
        animator.EventRaised += _ => animator.SetInt("Shake", 2);
        animator.SetInt("Shake", 1);
        host.Advance(2);

        Assert.Equal(["First", "Second"], events);
    }

    [Fact]
    public void ALoopingFlagComesBackAfterATriggerAndLeavesNoTraceWhenCleared()
    {
        target.Scale = new Vector2(-2, 2);
        animator.While("Glow", Clip.Pulse(2)).On("Hit", Clip.Shake(seconds: 0.1f));
        animator.SetBool("Glow", true);
        host.Step(0.25);
        animator.SetTrigger("Hit");
        Assert.Equal(new Vector2(-2, 2), target.Scale);

        host.Step(0.1);
        host.Step(0.5);
        Assert.Equal(new Vector2(-4, 4), target.Scale);

        animator.SetBool("Glow", false);
        Assert.Equal((new Vector2(-2, 2), Vector2.Zero, false), (target.Scale, target.Shift, animator.IsPlaying));
    }

    [Fact]
    public void ATriggerSetWhileHiddenPlaysWhenShown()
    {
        animator.On("Open", Clip.Pause(0.1f).Then(Clip.Pop().EventAtEnd("Opened")));
        target.SetActive(false);
        animator.SetTrigger("Open");
        host.Advance(1);
        Assert.Empty(events);

        target.SetActive(true);
        host.Advance(1);
        Assert.Equal(["Opened"], events);
    }
}
