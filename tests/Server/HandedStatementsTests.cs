using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

public sealed class HandedStatementsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Many threads hand statements in while batches are taken: each statement is taken once, in the order its thread
    /// handed it in, and its caller waits for the commit of the batch it was taken in.
    /// </summary>
    [Fact]
    public async Task StatementsHandedInAtOnceAreEachTakenOnceInTheirOrderWithTheirBatchsCommit()
    {
        const int Writers = 8;
        const int Writes = 5_000;
        var handed = new HandedStatements();
        var commits = new Task[Writers, Writes];
        // Half of each thread's statements come after a batch was taken, so that some land in later batches.
        using var firstTaken = new ManualResetEventSlim();
        var writers = Enumerable
            .Range(0, Writers)
            .Select(writer =>
                Task.Factory.StartNew(
                    () =>
                    {
                        for (var i = 0; i < Writes; i++)
                        {
                            if (i == Writes / 2)
                                firstTaken.Wait(Patience);
                            commits[writer, i] = handed.Add($"{writer} {i}");
                        }
                    },
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                )
            )
            .ToList();

        var taken = new List<(string Text, Task Commit)>();
        var batches = 0;
        var allHanded = Task.WhenAll(writers);
        while (!allHanded.IsCompleted || !handed.IsEmpty)
        {
            if (!handed.IsEmpty)
            {
                var (statements, commit) = handed.Take();
                taken.AddRange(statements.Select(sql => (sql.ToString(), (Task)commit.Task)));
                batches++;
                firstTaken.Set();
            }
        }

        await allHanded.WaitAsync(Patience);
        Assert.Equal(Writers * Writes, taken.Count);
        Assert.True(batches > 1, "Every statement landed in one batch; nothing was taken while they were handed in.");
        var next = new int[Writers];
        foreach (var (text, commit) in taken)
        {
            var (writer, i) = (int.Parse(text.Split(' ')[0]), int.Parse(text.Split(' ')[1]));
            Assert.Equal(next[writer]++, i);
            Assert.Same(commit, commits[writer, i]);
        }
    }

    [Fact]
    public void AStatementHandedInAfterTheLastBatchIsRefusedAndThoseBeforeItAreInIt()
    {
        var handed = new HandedStatements();
        var first = handed.Add($"first");
        handed.Take();
        var second = handed.Add($"second");

        var (last, commit) = handed.Seal();

        Assert.Equal(["second"], last.Select(sql => sql.ToString()));
        Assert.Same(second, commit.Task);
        Assert.NotSame(first, second);
        // Refused as it is handed in, not through a commit that nobody would complete.
        Task? late = null;
        try
        {
            late = handed.Add($"too late");
        }
        catch (ObjectDisposedException) { }

        Assert.Null(late);
    }
}
