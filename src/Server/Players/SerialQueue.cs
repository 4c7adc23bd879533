namespace Vantrel.Server.Players;

/// <summary>Runs work one piece at a time, in the order in which it was handed in.</summary>
internal sealed class SerialQueue(QueueRank rank = QueueRank.Player, string key = "")
{
    /// <summary>The last queue that the running work holds, so that work inside it cannot take one out of order.</summary>
    private static readonly AsyncLocal<SerialQueue?> Held = new();

    /// <summary>Every queue whose turn the running work holds.</summary>
    private static readonly AsyncLocal<IReadOnlyList<SerialQueue>?> Turn = new();

    /// <summary>
    /// The commits, not yet done, of work that ran in this queue's turns: work of a later turn that reads only what is
    /// committed must see them first. A commit leaves the list as it completes, under <see cref="gate"/>, so that a
    /// queue whose player is idle holds no finished commit: the queue lives long, its commits briefly, and a reference
    /// from the one to the other is one more old place that every young collection walks.
    /// </summary>
    private readonly List<Task> uncommitted = [];

    private readonly Lock gate = new();

    /// <summary>
    /// The turn of the last work handed in; once that turn is given back with no work behind it, the completed task
    /// that every queue shares, for the same reason.
    /// </summary>
    private Task last = Task.CompletedTask;

    public QueueRank Rank => rank;

    public string Key => key;

    public Task<T> Run<T>(Func<T> work) => RunInOrder([this], work);

    /// <summary>
    /// Waits for the turn of every queue, taken by rank and then by key, runs the work, and gives the
    /// turns back. Work that already holds a queue may only take queues that come after it.
    /// </summary>
    public static async Task<T> RunInOrder<T>(IReadOnlyCollection<SerialQueue> queues, Func<T> work)
    {
        var ordered =
            queues.Count == 1 ? [.. queues] : queues.Distinct().Order(Comparer<SerialQueue>.Create(Compare)).ToList();
        if (Held.Value is { } outer && ordered.Count > 0 && Compare(ordered[0], outer) <= 0)
        {
            throw new InvalidOperationException(
                $"A {ordered[0].Rank} queue cannot be taken while a {outer.Rank} queue is held: the order is player, guild, war."
            );
        }

        var turns = new List<HeldTurn>(ordered.Count);
        try
        {
            foreach (var queue in ordered)
            {
                turns.Add(await queue.Enter());
            }

            Held.Value = ordered.LastOrDefault(Held.Value);
            Turn.Value = ordered;
            return work();
        }
        finally
        {
            for (var i = turns.Count - 1; i >= 0; i--)
            {
                turns[i].GiveBack();
            }
        }
    }

    /// <summary>
    /// Waits for this queue's turn, then asks, within that turn, which later queue the work needs as well, and
    /// waits for that one too before it runs the work. The choice is made where nothing can change it meanwhile.
    /// </summary>
    public async Task<T> RunThen<T>(Func<SerialQueue?> later, Func<T> work)
    {
        if (Held.Value is { } outer && Compare(this, outer) <= 0)
        {
            throw new InvalidOperationException(
                $"A {rank} queue cannot be taken while a {outer.Rank} queue is held: the order is player, guild, war."
            );
        }

        var turns = new List<HeldTurn>(2) { await Enter() };
        try
        {
            Held.Value = this;
            Turn.Value = [this];
            if (later() is { } next)
            {
                if (Compare(next, this) <= 0)
                {
                    throw new InvalidOperationException($"A {next.Rank} queue does not come after a {rank} queue.");
                }

                turns.Add(await next.Enter());
                Held.Value = next;
                Turn.Value = [this, next];
            }

            return work();
        }
        finally
        {
            for (var i = turns.Count - 1; i >= 0; i--)
            {
                turns[i].GiveBack();
            }
        }
    }

    /// <summary>The commits, not yet done, of earlier turns of the queues that the running work holds.</summary>
    public static List<Task> UncommittedBefore()
    {
        var commits = new List<Task>();
        foreach (var queue in Turn.Value ?? [])
        {
            lock (queue.gate)
            {
                commits.AddRange(queue.uncommitted.Where(commit => !commit.IsCompleted));
            }
        }

        return commits;
    }

    /// <summary>Notes, in every queue that the running work holds, commits that its later turns must follow.</summary>
    public static void NoteCommits(IEnumerable<Task> commits)
    {
        var pending = commits.Where(commit => !commit.IsCompleted).ToList();
        if (pending.Count == 0)
        {
            return;
        }

        foreach (var queue in Turn.Value ?? [])
        {
            lock (queue.gate)
            {
                queue.uncommitted.AddRange(pending);
            }

            foreach (var commit in pending)
            {
                commit.ContinueWith(
                    static (done, state) => ((SerialQueue)state!).Forget(done),
                    queue,
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default
                );
            }
        }
    }

    private void Forget(Task commit)
    {
        lock (gate)
        {
            uncommitted.Remove(commit);
        }
    }

    private static int Compare(SerialQueue? one, SerialQueue? other) =>
        (one, other) switch
        {
            (null, null) => 0,
            (null, _) => -1,
            (_, null) => 1,
            _ when one.Rank != other.Rank => one.Rank.CompareTo(other.Rank),
            _ => string.CompareOrdinal(one.Key, other.Key),
        };

    private async Task<HeldTurn> Enter()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await Interlocked.Exchange(ref last, done.Task);
        return new HeldTurn(this, done);
    }

    /// <summary>A queue's turn, held by the running work until it gives it back.</summary>
    private readonly record struct HeldTurn(SerialQueue Queue, TaskCompletionSource Done)
    {
        /// <summary>Lets the next work in; with none handed in behind it, the queue lets go of the finished turn.</summary>
        public void GiveBack()
        {
            Done.SetResult();
            Interlocked.CompareExchange(ref Queue.last, Task.CompletedTask, Done.Task);
        }
    }
}
