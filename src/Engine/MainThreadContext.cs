using System.Collections.Concurrent;

namespace Vantrel.Engine;

/// <summary>Brings continuations back to the frame loop, which runs them at the start of a frame.</summary>
sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    readonly ManualResetEventSlim posted = new();

    public bool HasWork => !queue.IsEmpty;

    public override void Post(SendOrPostCallback callback, object? state)
    {
        queue.Enqueue((callback, state));
        posted.Set();
    }

    /// <summary>Blocks until some work is queued or the time is up; true when there is work.</summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        // Reset before looking, so that work posted after the look still wakes the wait.
        posted.Reset();
        return !queue.IsEmpty || posted.Wait(timeout);
    }

    public override void Send(SendOrPostCallback callback, object? state)
    {
        if (Current != this)
            throw new NotSupportedException("Another thread cannot wait for the main thread; use Post.");
        callback(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before the call; what that work queues waits for the next frame.</summary>
    public void RunQueued()
    {
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var work); left--)
            EngineLog.Guard(work, static work => work.Callback(work.State));
    }

    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
