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
                wait = call.Current;
                due = (wait.IsScaled ? Time.Scaled : Time.Real) + wait.Duration;
                pausedFrame = Time.Frame;
                return;
            }
        }
    }
}
