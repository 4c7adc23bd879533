namespace Vantrel.Engine;

/// <summary>A procedure that goes on from frame to frame until it ends or its object is switched off.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> calls = new();
    readonly Component owner;
    Wait wait;
    double due;
    long pausedFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        calls.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    bool IsDue =>
        Time.Frame > pausedFrame
        && (wait.IsScaled ? Time.Scaled : Time.Real) + Time.Tolerance >= due
        && (wait.Condition?.Invoke() ?? true);

    /// <summary>Ends the routine for good. A routine may stop itself.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        owner.Forget(this);
    }

    internal void Resume(bool isFirstStep = false)
    {
        try
        {
            if (IsRunning && (isFirstStep || IsDue))
                RunToNextPause();
        }
        catch (Exception error)
        {
            Stop();
            EngineLog.Error(error);
        }
    }

    /// <summary>
    /// Where the next pause counts from. A timed pause that came due inside the frame just run hands on its
    /// due time, so that a run of short pauses keeps to the frame clock instead of losing the rest of a frame
    /// at every step. After a slow frame, a wait on a condition or a pause on the other clock it counts from now,
    /// so that no step is made up at once.
    /// </summary>
    double StartOf(Wait previous)
    {
        var now = wait.IsScaled ? Time.Scaled : Time.Real;
        var frame = wait.IsScaled ? Time.Delta : Time.RealDelta;
        var isChained =
            previous.Duration > 0
            && previous.Condition is null
            && previous.IsScaled == wait.IsScaled
            && now - due < frame - Time.Tolerance
            && due + wait.Duration > now + Time.Tolerance;
        return isChained ? due : now;
    }

    void RunToNextPause()
    {
        while (IsRunning)
        {
            if (!calls.TryPeek(out var call))
                Stop();
            else if (!call.MoveNext())
                calls.Pop().Dispose();
            else if (call.Current.Steps is { } steps)
                calls.Push(steps.GetEnumerator());
            else
            {
                var previous = wait;
                wait = call.Current;
                due = StartOf(previous) + wait.Duration;
                pausedFrame = Time.Frame;
                return;
            }
        }
    }
}
