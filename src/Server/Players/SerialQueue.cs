namespace Vantrel.Server.Players;

/// <summary>Runs work one piece at a time, in the order in which it was handed in.</summary>
internal sealed class SerialQueue
{
    private Task last = Task.CompletedTask;

    public async Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await Interlocked.Exchange(ref last, done.Task);
        try
        {
            return work();
        }
        finally
        {
            done.SetResult();
        }
    }
}
