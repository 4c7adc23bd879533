namespace Vantrel.Tests.Server;

public sealed class CommitsDoneTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Operations of one group share its commit. Each goes on where that commit completes, not behind the pool's queue,
    /// and one whose other commit failed is not taken for stored though the shared one was.
    /// </summary>
    [Fact]
    public void OperationsThatShareACommitGoOnWhereItCompletesAndAFailedOneOfTheirsFailsThemAlone()
    {
        const int Operations = 8;
        var shared = new TaskCompletionSource();
        var failing = new TaskCompletionSource();
        var (resumedOn, stored) = (new int[Operations], new bool[Operations]);
        using var resumed = new CountdownEvent(Operations);
        for (var operation = 0; operation < Operations; operation++)
        {
            var each = operation;
            var done = new CommitsDone(each == 0 ? [shared.Task, failing.Task] : [shared.Task]).Task;
            GoOnAfter(
                done,
                () =>
                {
                    (resumedOn[each], stored[each]) = (
                        Environment.CurrentManagedThreadId,
                        done.IsCompletedSuccessfully
                    );
                    resumed.Signal();
                }
            );
        }

        var completing = new Thread(() =>
        {
            failing.SetException(new IOException("The disk is full."));
            shared.SetResult();
        });
        completing.Start();
        completing.Join();

        Assert.True(resumed.Wait(Patience), "Some operations never went on.");
        Assert.Equal([false, .. Enumerable.Repeat(true, Operations - 1)], stored);
        Assert.All(resumedOn, thread => Assert.Equal(completing.ManagedThreadId, thread));
    }

    /// <summary>Goes on as an awaiting operation of the hub does, with no context to go back to.</summary>
    private static void GoOnAfter(Task task, Action then) => task.ConfigureAwait(false).GetAwaiter().OnCompleted(then);
}
