namespace Vantrel.Server.Players;

/// <summary>
/// Done once all of an operation's commits are, where the last of them completes. A commit is shared by every
/// operation of its group, and of the many that await one task the runtime goes on with only the first where it
/// completes and queues the rest behind all the pool's work, so that under load an answer already stored waited
/// there longer than for its sync. A continuation asked to run synchronously is not queued: each operation follows
/// its commits through one of those, and its own task has no awaiter but the operation.
/// </summary>
internal sealed class CommitsDone : TaskCompletionSource
{
    private readonly Lock gate = new();
    private int left;
    private List<Exception>? failures;

    public CommitsDone(List<Task> commits)
    {
        left = commits.Count + 1;
        foreach (var commit in commits)
        {
            commit.ContinueWith(
                static (done, all) => ((CommitsDone)all!).Done(done),
                this,
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        }

        Done(null);
    }

    /// <summary>When the last commit was done, for the time an answer then waits to go on; 0 when it was done at once.</summary>
    public long DoneAt { get; private set; }

    private void Done(Task? commit)
    {
        if (commit is { IsCompletedSuccessfully: false })
        {
            lock (gate)
            {
                (failures ??= []).AddRange(commit.Exception?.InnerExceptions ?? [new TaskCanceledException(commit)]);
            }
        }

        if (Interlocked.Decrement(ref left) > 0)
        {
            return;
        }

        if (commit is not null)
        {
            DoneAt = System.Diagnostics.Stopwatch.GetTimestamp();
        }

        if (failures is null)
        {
            TrySetResult();
        }
        else
        {
            TrySetException(failures);
        }
    }
}
