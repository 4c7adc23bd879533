/*
 * Checks when routines and awaited tasks go on, counted in frames of a sixtieth of a second. Steps
 * writes the frame number at its start and after each wait into the frames list, and a test
 * advances the host and compares that list with the frames it expects.
 */
namespace Vantrel.Tests.Engine;

public sealed class RoutineTests : EngineTest
{
    readonly Probe owner = SceneObject.Create("Owner").Add(new Probe("owner", []));
    readonly List<long> frames = [];

    [Fact]
    public void TheFirstStepRunsAtOnceAndEachWaitEndsOnALaterFrameNeverEarly()
    {
        var routine = owner.StartRoutine(
            Steps(Wait.Seconds(0), Wait.Seconds(0.02f), Wait.For(Steps(Wait.Seconds(0.5f))))
        );
        Assert.Equal([0], frames);

        Host.Advance(1);

        // 0.02 s are 1.2 frames, so that wait runs from frame 1 to 3. The inner routine starts
        // there, and 0.5 s are 30 frames; its last note and the outer one's share frame 33.
        Assert.Equal([0, 1, 3, 3, 33, 33], frames);
        Assert.False(routine!.IsRunning);
    }

    [Fact]
    public void ShortTimedWaitsKeepToTheirSumAndASlowFrameStartsTheCountAfresh()
    {
        // A fade half: thirteen steps of 0.02 s, which at 60 frames a second are 0.26 s, so frame 16.
        owner.StartRoutine(Steps([.. Enumerable.Repeat(Wait.Seconds(0.02f), 13)]));
        Host.Advance(1);
        // Rounded up one by one, the waits would take 13 * 2 = 26 frames.
        Assert.Equal(16, frames[^1]);
        Assert.Equal(frames.Count, frames.Distinct().Count());

        frames.Clear();
        owner.StartRoutine(Steps(Wait.Seconds(0.02f), Wait.Seconds(0.02f), Wait.Seconds(0.02f)));
        var start = Time.Frame;
        Host.Step(0.5);
        // From frame 1 the other two waits are due 1.2 and 2.4 frames later, so on 3 and 4.
        Host.Advance(0.1);
        // Late by most of the slow frame: the next wait counts from then and is not met at once.
        Assert.Equal([0, 1, 3, 4], frames.Select(frame => frame - start));
    }

    [Fact]
    public void OnlyScaledWaitsStandStillInAPause()
    {
        Time.Scale = 0;
        var real = owner.StartRoutine(Steps(Wait.Seconds(1)))!;
        var scaled = owner.StartRoutine(Steps(Wait.ScaledSeconds(1)))!;

        Host.Advance(2);
        Assert.Equal((false, true), (real.IsRunning, scaled.IsRunning));

        // At scale 2, half a real second makes up the one scaled second needed.
        Time.Scale = 2;
        Host.Advance(0.5);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void DeactivationEndsRoutinesForGoodAndRefusesNewOnes()
    {
        owner.StartRoutine(Steps(Wait.NextFrame));
        owner.SetActive(false);
        Assert.Null(owner.StartRoutine(Steps()));
        owner.SetActive(true);

        Host.Advance(1);

        // Only the first note is there: the ended routine did not resume on reactivation, and the
        // refused one never began.
        Assert.Equal([0], frames);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void AnErrorEndsOnlyItsRoutineAndARoutineMayStopThemAll()
    {
        owner.StartRoutine(Steps(Wait.Until(() => throw new InvalidOperationException())));
        var survivor = owner.StartRoutine(Steps(Wait.Seconds(9)))!;
        Host.Step();
        Assert.Single(TakeErrors());
        Assert.True(survivor.IsRunning);

        frames.Clear();
        owner.StartRoutine(StopAll());
        // Ten seconds would also let the survivor's wait of 9 end and leave a note if it still
        // ran.
        Host.Advance(10);
        Assert.Empty(frames);

        IEnumerable<Wait> StopAll()
        {
            owner.StopAllRoutines();
            yield return Wait.NextFrame;
            frames.Add(Time.Frame);
        }
    }

    [Fact]
    public void AwaitsComeBackInsideAFrameAndUnawaitedFailuresAreLogged()
    {
        var answer = new TaskCompletionSource();
        Host.Run(() => Work().Forget());
        Host.Advance(0.5);

        var worker = new Thread(answer.SetResult);
        worker.Start();
        // Even with the result set, the rest of Work waits for the next step instead of running on
        // the worker thread.
        worker.Join();
        Assert.Equal([0, 6], frames);

        Host.Step();
        Assert.Equal([0, 6, 31], frames);
        Assert.Contains("late", Assert.Single(TakeErrors()));

        async Task Work()
        {
            await Time.Delay(0);
            frames.Add(Time.Frame);
            await Time.Delay(0.1);
            frames.Add(Time.Frame);
            await answer.Task;
            frames.Add(Time.Frame);
            throw new InvalidOperationException("late");
        }
    }

    /// <summary>Notes the frame at the start and after each wait.</summary>
    IEnumerable<Wait> Steps(params Wait[] waits)
    {
        // An iterator's body starts with the first MoveNext, so this is noted as the routine
        // starts, not when Steps is called.
        frames.Add(Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.Frame);
        }
    }
}
