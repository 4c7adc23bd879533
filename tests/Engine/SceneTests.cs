/*
 * Checks the life of scene objects by recording, in order, the hooks that run on them. Probed
 * builds an object outside the scene whose Probe writes to the shared calls list; a test joins it
 * to SceneTree, moves time on with Host.Step and compares TakeCalls with the expected sequence.
 * TakeCalls empties the list, so a later check sees what came after the previous one. Where the
 * first hooks don't matter, a test compares the end of the string.
 */
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine;

public sealed class SceneTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty. Probes and the tests'
    /// own handlers share it, which puts hooks and events in one order.
    /// </summary>
    readonly List<string> calls = [];

    [Fact]
    public void ATreeRunsNoHooksUntilItJoinsTheSceneAndThenRunsThemInOrder()
    {
        var root = Probed("a").Holding(Probed("b"), Probed("off").Hidden());
        Assert.Equal("", TakeCalls());

        SceneTree.Add(root);
        Assert.Equal("a.wake a.enabled b.wake b.enabled", TakeCalls());

        Host.Step(Time.FixedStep);
        Assert.Equal("a.start b.start a.fixed b.fixed a.frame b.frame a.late b.late", TakeCalls());

        // The step taken while inactive adds nothing. Coming back runs enabled but neither wake
        // nor start again, and a step of 0 moves no time, so no fixed hook appears.
        root.SetActive(false);
        Host.Step();
        root.SetActive(true);
        Host.Step(0);
        Assert.Equal("a.disabled b.disabled a.enabled b.enabled a.frame b.frame a.late b.late", TakeCalls());
    }

    [Fact]
    public void AComponentThatSwitchesItselfOffWhileWakingIsNeitherEnabledNorStarted()
    {
        var root = Probed("a").Holding(Probed("b"));
        // The action runs inside a's wake hook, so a is inactive before its enabled hook is due,
        // and b beneath it doesn't wake.
        root.Get<Probe>()!.During["wake"] = () => root.SetActive(false);

        SceneTree.Add(root);
        Host.Step();

        Assert.Equal("a.wake", TakeCalls());
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOnEvenWhenALogHandlerFails()
    {
        EngineLog.Written += _ => throw new InvalidOperationException("a broken handler");
        SceneTree.Add(Probed("a")).Get<Probe>()!.During["frame"] = () => throw new InvalidOperationException("boom");
        SceneTree.Add(Probed("b"));

        Host.Step(0);

        Assert.EndsWith("a.frame b.frame a.late b.late", TakeCalls());
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndSparesWhatWasMovedOut()
    {
        var (child, rescued) = (Probed("child"), new SceneObject());
        var root = SceneTree.Add(Probed("root").Holding(child, rescued));

        child.Destroy();
        root.Destroy();
        root.Destroy();
        // Moved out after root was marked but before the frame ends, so it must survive as a root
        // of its own.
        rescued.SetParent(null);
        Assert.False(root.IsDestroyed);
        Assert.Null(SceneTree.Find<Probe>());
        Host.Step(0);

        Assert.EndsWith("child.late child.disabled child.destroyed root.disabled root.destroyed", TakeCalls());
        Assert.True(root.IsDestroyed && child.Get<Probe>()!.IsDestroyed);
        Assert.Equal([rescued], SceneTree.Roots);
    }

    [Fact]
    public void WhatNeverWokeIsToldOnceOfItsDestructionAndOnlyAsAsleep()
    {
        var root = SceneTree.Add(Probed("a").Holding(Probed("b").Holding(Probed("c")).Hidden()));
        TakeCalls();

        // The list names b twice over, once itself and once as a child of a, yet b is told of its
        // end once.
        SceneObject.DestroyNow([root, root.Children[0]]);

        Assert.Equal("a.disabled a.destroyed b.destroyedAsleep c.destroyedAsleep", TakeCalls());
    }

    [Fact]
    public void ASceneLoadDisablesAllBeforeDestroyingAnyAndBuildsAllBeforeWakingAny()
    {
        SceneTree.LoadAsync("Old", () => [Probed("a"), Probed("b")]);
        Host.Step(0);
        var kept = SceneObject.Create("Kept");
        kept.SurvivesSceneLoad = true;
        SceneTree.Unloaded += name => calls.Add($"unloaded:{name}");
        SceneTree.Loaded += name => calls.Add($"loaded:{name}");
        var first = Probed("c");
        // Finds d while c wakes, though d wakes later: the new objects must be in the tree before
        // the first hook runs.
        first.Get<Probe>()!.During["wake"] = () => calls.Add($"sees:{SceneTree.Find("d")?.Name}");

        var load = SceneTree.LoadAsync("New", () => [first, Probed("d")]);
        Host.Step(0);

        Assert.EndsWith(
            "a.disabled b.disabled a.destroyed b.destroyed unloaded:Old "
                + "c.wake sees:d c.enabled d.wake d.enabled loaded:New c.start d.start",
            TakeCalls()
        );
        Assert.True(load.IsCompletedSuccessfully);
        Assert.False(kept.IsDestroyed);
    }

    /// <summary>
    /// In the first case 600 frames of 1/60 s make 10 s and 200 steps, so a step is 0.05 s. In the
    /// last, a 0.5 s frame is worth ten steps but runs one.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0 / 60, 600, 200)]
    [InlineData(3, 1.0 / 60, 60, 60)]
    [InlineData(0, 1.0 / 60, 60, 0)]
    [InlineData(1, 0.5, 4, 4)]
    public void FixedStepsFollowScaledTimeAndDoNotCatchUp(float scale, double frame, int frames, int steps)
    {
        SceneTree.Add(Probed("a"));
        Time.Scale = scale;

        for (var i = 0; i < frames; i++)
            Host.Step(frame);

        Assert.Equal(steps, calls.Count(call => call == "a.fixed"));
    }

    [Fact]
    public void ReparentingCanKeepThePlaceInTheWorld()
    {
        var parent = SceneObject.Create("Parent");
        (parent.Position, parent.Scale, parent.Rotation) = (new Vector2(10, 0), new Vector2(2), 90);
        var child = SceneObject.Create("Child", parent);
        child.Position = Vector2.UnitX;

        // The child's (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // (10, 0), which gives (10, 2).
        child.SetParent(null, keepWorldPlacement: true);

        Assert.True(Vector2.Distance(new Vector2(10, 2), child.Position) < 1e-4f);
        Assert.Equal((new Vector2(2), 90f), (child.Scale, child.Rotation));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(SceneObject.Create("Below", parent)));
    }

    [Fact]
    public void ATemplateFillsItsViewBeforeTheViewWakes()
    {
        var holder = SceneTree.Add(Ui.Canvas(Ui.View<SampleView>().Into(out SampleView view)));

        Assert.Equal(nameof(SampleView), Template.Of(typeof(SampleView)).Name);
        Assert.Same(holder.FindChild("okButton"), view.ButtonAtWake?.Object);
        Assert.Throws<InvalidOperationException>(() => Ui.Row().Into(out Button _));
    }

    SceneObject Probed(string name) => new SceneObject(name).With(new Probe(name, calls));

    string TakeCalls()
    {
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    sealed class SampleView : Component
    {
        Button okButton = null!;

        public Button? ButtonAtWake { get; private set; }

        /// <summary>
        /// Keeps what the field held at wake; had Layout run later, this would be null.
        /// </summary>
        protected override void OnWake() => ButtonAtWake = okButton;

        [Template("UI")]
        static SceneObject Layout(SampleView view) => Ui.Column(Ui.Row().AsButton().Into(out view.okButton));
    }
}
