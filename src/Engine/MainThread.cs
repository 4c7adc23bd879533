namespace Vantrel.Engine;

/// <summary>The way back to the frame loop from tasks and other threads.</summary>
public static class MainThread
{
    internal static MainThreadContext Context { get; private set; } = new();

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);

    /// <summary>Lets a task run unawaited, and logs its failure.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Cancelling is how such a task is told to stop.
        }
        catch (Exception error)
        {
            EngineLog.Error(error);
        }
    }

    internal static void Reset() => Context = new MainThreadContext();
}
