namespace Vantrel.Server.Storage;

/// <summary>
/// Statements handed to the store's writer, gathered without a lock that callers would queue on: a caller adds its
/// statement to the open batch and learns the commit that the batch will be part of, and the writer takes the whole
/// batch at once, in the order in which its statements came, while a new batch opens for those that come meanwhile.
/// Under load a lock here was handed from thread to thread, each hand-over waiting for a thread to be woken.
/// </summary>
internal sealed class HandedStatements
{
    /// <summary>Marks a batch that has been taken; nothing more may join it.</summary>
    private static readonly Statement Taken = new(null!);

    private readonly object signal = new();
    private Batch open = new();
    private bool isStopping;
    private bool isSealed;

    /// <summary>Whether the open batch holds nothing; a batch taken but not yet run is not in it.</summary>
    public bool IsEmpty => Volatile.Read(ref Volatile.Read(ref open).Newest) is null;

    /// <summary>Whether <see cref="Stop"/> has been asked.</summary>
    public bool IsStopping => Volatile.Read(ref isStopping);

    /// <summary>Adds a statement to the open batch and wakes the writer when it is the batch's first.</summary>
    /// <returns>The commit that the batch will be part of.</returns>
    /// <exception cref="ObjectDisposedException">The batches have been sealed: nobody will run the statement.</exception>
    public Task Add(FormattableString sql)
    {
        var statement = new Statement(sql);
        while (true)
        {
            var batch = Volatile.Read(ref open);
            var newest = Volatile.Read(ref batch.Newest);
            if (ReferenceEquals(newest, Taken))
            {
                // The taker opens the next batch before it closes this one, so only the last batch stays closed.
                ObjectDisposedException.ThrowIf(
                    Volatile.Read(ref isSealed) && ReferenceEquals(batch, Volatile.Read(ref open)),
                    this
                );
                continue;
            }

            statement.Older = newest;
            if (ReferenceEquals(Interlocked.CompareExchange(ref batch.Newest, statement, newest), newest))
            {
                if (newest is null)
                {
                    Volatile.Write(ref batch.FirstAt, System.Diagnostics.Stopwatch.GetTimestamp());
                    lock (signal)
                    {
                        Monitor.Pulse(signal);
                    }
                }

                return batch.Commit.Task;
            }
        }
    }

    /// <summary>Waits until a batch holds statements; false once stopping is asked and none are left.</summary>
    public bool WaitForStatements()
    {
        lock (signal)
        {
            while (IsEmpty)
            {
                if (isStopping)
                {
                    return false;
                }

                Monitor.Wait(signal);
            }
        }

        return true;
    }

    public void Stop()
    {
        lock (signal)
        {
            Volatile.Write(ref isStopping, true);
            Monitor.Pulse(signal);
        }
    }

    /// <summary>
    /// Takes the open batch, its statements in the order in which they came and the commit that their callers wait
    /// for, and opens the next. Only one caller at a time may take.
    /// </summary>
    public (List<FormattableString> Statements, TaskCompletionSource Commit) Take() =>
        Close(Volatile.Read(ref open), true);

    /// <summary>Takes the last batch and opens none after it: a statement added from now on is refused.</summary>
    public (List<FormattableString> Statements, TaskCompletionSource Commit) Seal()
    {
        Volatile.Write(ref isSealed, true);
        return Close(Volatile.Read(ref open), false);
    }

    private (List<FormattableString>, TaskCompletionSource) Close(Batch batch, bool opensNext)
    {
        if (opensNext)
        {
            Interlocked.Exchange(ref open, new Batch());
        }

        var newest = Interlocked.Exchange(ref batch.Newest, Taken);
        var statements = new List<FormattableString>();
        for (var statement = newest; statement is not null; statement = statement.Older)
        {
            statements.Add(statement.Sql);
        }

        statements.Reverse();
        // The first caller notes its time after it has joined, so a batch taken at once may not have it yet.
        if (statements.Count > 0 && Volatile.Read(ref batch.FirstAt) is var first and not 0)
        {
            Players.CycleTimes.Add(Players.CycleTimes.Step.Handed, first);
        }

        return (statements, batch.Commit);
    }

    private sealed class Statement(FormattableString sql)
    {
        public readonly FormattableString Sql = sql;
        public Statement? Older;
    }

    private sealed class Batch
    {
        /// <summary>The last statement added, which leads to those before it; <see cref="Taken"/> once taken.</summary>
        public Statement? Newest;

        /// <summary>When its first statement came.</summary>
        public long FirstAt;

        /// <summary>
        /// A commit's waiters go on where it is completed: on the log's completing thread, not behind the pool's queue.
        /// </summary>
        public TaskCompletionSource Commit { get; } = new();
    }
}
