/*
 * Checks what runs over time: delayed and repeated callbacks, callbacks on tasks, the fade between
 * scenes, scene loading and the held button. A test starts a routine on the canvas or through
 * Fader, lets the driver advance the clock, and then compares the order or the time of what was
 * called. Time.Real is the driver's clock, so the results depend on simulated frames and not on
 * the speed of the machine.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Framework;

public sealed class RoutineTests : IDisposable
{
    readonly GameDriver game = new GameDriver().OpenCanvas();
    /// <summary>
    /// Must stay below game: field initialisers run in the order they are written, and the canvas
    /// exists only once the driver has opened it.
    /// </summary>
    readonly Component owner = UICanvas.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.3, 1.0)]
    [InlineData(1.5, 1.5)]
    public void ADelayedCallbackWaitsForTheLaterOfDelayAndTask(double taskSeconds, double expected)
    {
        // calledAt stays 0 if the callback never comes, which lies outside both expected ranges.
        var (start, calledAt) = (Time.Real, 0.0);
        owner.RunWithDelay(1, Time.Delay(taskSeconds), () => calledAt = Time.Real - start);
        game.Wait(2);

        // With a delay of 1 s, a task of 0.3 s gives 1.0 and one of 1.5 s gives 1.5. The callback
        // falls on a frame, so it may come a little late but not early.
        Assert.InRange(calledAt, expected - 0.001, expected + 0.04);
    }

    [Fact]
    public void AFailedTaskCallsTheFailedActionInsteadOfTheEndAction()
    {
        var calls = new List<string>();
        var failsLater = new TaskCompletionSource<int>();

        var errors = game.ExpectErrors(() =>
        {
            owner.Run(Task.FromResult(1), value => calls.Add($"end {value}"), () => calls.Add("failed 1"));
            owner.Run(failsLater.Task, value => calls.Add($"end {value}"), () => calls.Add("failed 2"));
            // Fails the second task only after 0.2 s, when the cancelled third has already
            // reported. That is why "failed 3" stands before "failed 2".
            owner.RunAfter(0.2f, () => failsLater.SetException(new IOException()));
            owner.Run(
                Task.FromCanceled<int>(new CancellationToken(true)),
                _ => calls.Add("end 3"),
                () => calls.Add("failed 3")
            );
            game.Wait(1);
        });

        Assert.Equal(["end 1", "failed 3", "failed 2"], calls);
        // The failures are still logged.
        Assert.Equal(2, errors.Count);
    }

    [Fact]
    public void OnlyScaledWaitsStandStillInAPause()
    {
        var calls = new List<string>();
        var steps = new List<float>();
        Time.Scale = 0;
        owner.RunScaledAfter(0.1f, () => calls.Add("scaled"));
        owner.RunAfter(0.5f, () => calls.Add("after"));
        owner.RunEvery(0, 1, 3, () => calls.Add("every"));
        owner.RunLerp(0.07f, steps.Add);
        game.Wait(5);

        // The repeat fires at 0, 1 and 2 s and the single callback at 0.5 s, hence its second
        // place. The scaled one never comes, as no scaled time passes at scale 0.
        Assert.Equal(["every", "after", "every", "every"], calls);
        // Frames of 0.02 s over a length of 0.07 s give 0.02/0.07 = 0.29, then 0.57 and 0.86; the
        // fourth would pass the end and is held at 1.
        Assert.Equal([0.29f, 0.57f, 0.86f, 1], steps.Select(step => MathF.Round(step, 2)));
    }

    [Fact]
    public void AFadeLoadsBehindItsCoverAndClearsAgainEvenWhenTheLoadFails()
    {
        var alphaWhileLoading = 0f;
        Task Fail()
        {
            alphaWhileLoading = game.Find<Fader>()!.Object.Find<Image>()!.Alpha;
            // Thrown before any task is returned, so the fader has to cope with a load that fails
            // in the call itself.
            throw new IOException();
        }

        Assert.Throws<IOException>(() => game.Await(() => Fader.InitiateFader(Color.Black, 4, Fail)));
        Assert.Equal(1, alphaWhileLoading);
        // The caller gets the exception, and yet one step later the cover is gone; a cover left
        // behind would hide the screen.
        Assert.Null(game.Step().Find<Fader>());
    }

    [Fact]
    public void AStandardFadeTakesAQuarterSecondEachWay()
    {
        var start = Time.Real;
        game.Await(() => Fader.InitiateFader(Color.Black, 4, null));

        // Two halves of a quarter second, each ending with the frame of its last step.
        Assert.InRange(Time.Real - start, 0.5, 0.52);
    }

    [Fact]
    public void AFadeKeepsItsLengthBehindSlowFramesAndStillShowsItsShades()
    {
        var start = Time.Real;
        var alphas = new List<float>();
        Task fade = null!;
        // The task is kept and not awaited, so that the loop below can step the frames itself at
        // 0.1 s each. The limit of 100 frames ends the loop if the fade never does.
        game.Run(() => fade = Fader.InitiateFader(Color.Black, 4, null));
        for (var frames = 0; !fade.IsCompleted && frames < 100; frames++)
        {
            game.Host.Step(0.1);
            if (SceneTree.Find<Fader>()?.Object.Find<Image>() is { } cover)
                alphas.Add(cover.Alpha);
        }

        // A step to a frame would have taken 13 frames of 0.1 s each way; a half that waited for a look after its
        // last step would take a frame more.
        Assert.True(fade.IsCompleted);
        Assert.InRange(Time.Real - start, 0.5, 0.6);
        // The first fully black frame splits the list into the way in and the way out, and each
        // must hold at least one shade between clear and black.
        var black = alphas.IndexOf(1);
        Assert.Contains(alphas[..black], alpha => alpha is > 0 and < 1);
        Assert.Contains(alphas[black..], alpha => alpha is > 0 and < 1);
    }

    [Fact]
    public void ASceneThatCannotBeBuiltIsLoggedAndNotReportedAsLoaded()
    {
        // Makes BrokenScene at the end of this class known to the catalogue, so that the load
        // finds a scene and fails in building it.
        Assets.Register(typeof(RoutineTests).Assembly);
        var isReported = false;
        var errors = game.ExpectErrors(() =>
            game.Await(() => Assets.LoadSceneAsync((ScenePath)99, () => isReported = true))
        );

        Assert.Contains("Failed 99Scene(99)", Assert.Single(errors));
        Assert.False(isReported);
    }

    [Fact]
    public void AHeldButtonRepeatsEverFasterUntilItIsLetGo()
    {
        var button = new LongPressButton();
        var count = 0;
        button.OnPressAction.SetListener(() => count++);
        game.Hold(Kit.PlainButton("More").AsButton(button).SetParent(UICanvas.Instance.MainLayer), seconds: 1).Wait(1);

        // The driver waits a further second after letting go, so a repeat that did not stop would
        // push the count past 5.
        Assert.Equal(5, count);
    }

    /// <summary>
    /// Folder "99" and name "99Scene" give the key 99Scene(99), the one that the load of
    /// (ScenePath)99 asks for.
    /// </summary>
    [Template("99", "99Scene")]
    static SceneObject BrokenScene() => throw new InvalidOperationException();
}
