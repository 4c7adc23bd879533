using Microsoft.Data.Sqlite;

namespace Vantrel.Server.Storage;

/// <summary>
/// Makes commits durable apart from the connection that wrote them: one sync of the write-ahead log at a time, on a
/// thread of its own, and each sync completes every commit that was written before it began. Commits that come
/// while a sync runs wait for the next one, which then serves them all. Once the log has grown, the same thread
/// checkpoints it into the database over a connection of its own, which writers need not wait for. The thread is
/// its own and not the pool's: under load the pool's queue is long, and every answer waits for the sync. For the same
/// reason the commits are completed on a thread of their own too, where what waits for them goes on at once; it is
/// apart from the syncing one so that the next sync need not wait for the answers of the last. The checkpoint, too,
/// runs on a thread of its own: copying the log into the database and syncing that took seconds under load, and every
/// commit meanwhile waited for the next sync.
/// </summary>
internal sealed class LogSync : IDisposable
{
    /// <summary>How long a mark waits for the next sync before one is made for it alone.</summary>
    private static readonly TimeSpan MarkPatience = TimeSpan.FromSeconds(1);

    /// <summary>The log's length past which a sync is followed by a checkpoint.</summary>
    internal const long CheckpointBytes = 8 << 20;

    private readonly string databasePath;
    private readonly string logPath;
    private readonly HighWaterMark mark;
    private readonly Thread thread;
    private readonly Thread completer;
    private readonly Thread checkpointing;

    /// <summary>Whether the log has grown past <see cref="CheckpointBytes"/> and wants a checkpoint; and whether to stop.</summary>
    private bool isCheckpointAsked;

    private bool isCheckpointingStopping;
    private readonly object checkpointGate = new();

    /// <summary>Whether a sync is asked for though no commit waits: after a checkpoint, for the record of what is synced.</summary>
    private bool isSyncAsked;

    /// <summary>The checkpointing thread's own connection.</summary>
    private SqliteConnection? copier;

    /// <summary>Commits that are on the disk, or whose sync failed, to be completed on the completing thread.</summary>
    private readonly Queue<(List<TaskCompletionSource> Commits, Exception? Failure, long HandedAt)> synced = new();
    private bool isCompleterStopping;
    private SqliteConnection? checkpointer;

    private readonly object gate = new();
    private List<TaskCompletionSource> waiting = [];

    /// <summary>When the first of the commits now waiting came.</summary>
    private long firstWaiting;
    private bool isStopping;
    private FileStream? log;
    private long syncs;
    private long checkpoints;

    public LogSync(string databasePath, HighWaterMark mark)
    {
        this.databasePath = databasePath;
        this.mark = mark;
        logPath = databasePath + "-wal";
        thread = new Thread(SyncAll) { IsBackground = true, Name = "Log sync" };
        thread.Start();
        completer = new Thread(CompleteAll) { IsBackground = true, Name = "Log sync completions" };
        completer.Start();
        checkpointing = new Thread(CheckpointAll) { IsBackground = true, Name = "Log checkpoints" };
        checkpointing.Start();
    }

    [ThreadStatic]
    private static bool isCompletingThread;

    /// <summary>Whether this is the thread where commits complete, and so where their waiters go on.</summary>
    public bool IsCompleting => Thread.CurrentThread == completer;

    /// <summary>Whether this is a thread where some store's commits complete: new work started here belongs on the pool.</summary>
    public static bool IsCompletingThread => isCompletingThread;

    /// <summary>How many syncs have been made, each for one or more commits.</summary>
    public long Syncs => Interlocked.Read(ref syncs);

    /// <summary>How many checkpoints the checkpointing thread has made.</summary>
    public long Checkpoints => Interlocked.Read(ref checkpoints);

    /// <summary>Completes the commit once the log that holds it is on the disk; fails it when the sync fails.</summary>
    public void Complete(TaskCompletionSource committed)
    {
        lock (gate)
        {
            if (isStopping)
            {
                Store.FailApart(committed, new ObjectDisposedException(nameof(LogSync)));
                return;
            }

            if (waiting.Count == 0)
                firstWaiting = System.Diagnostics.Stopwatch.GetTimestamp();
            waiting.Add(committed);
            Monitor.Pulse(gate);
        }
    }

    /// <summary>
    /// Waits for the sync under way, after the store has written its last commit. Work that goes on from a commit may
    /// end the store on the completing thread itself, which then completes what is left once that work returns.
    /// </summary>
    public void Dispose()
    {
        lock (gate)
        {
            isStopping = true;
            Monitor.Pulse(gate);
        }

        thread.Join();
        lock (checkpointGate)
        {
            isCheckpointingStopping = true;
            Monitor.Pulse(checkpointGate);
        }

        checkpointing.Join();
        lock (synced)
        {
            isCompleterStopping = true;
            Monitor.Pulse(synced);
        }

        if (!IsCompleting)
        {
            completer.Join();
        }

        lock (gate)
        {
            log?.Dispose();
            log = null;
            checkpointer?.Dispose();
            checkpointer = null;
            copier?.Dispose();
            copier = null;
        }
    }

    private void SyncAll()
    {
        while (true)
        {
            List<TaskCompletionSource> served;
            var isQuiet = false;
            long servedSince = 0;
            lock (gate)
            {
                while (waiting.Count == 0 && !isQuiet && !isSyncAsked)
                {
                    if (isStopping)
                    {
                        return;
                    }

                    // A mark read after the last commits waits for a sync that began later; when none comes, one is
                    // made for it, so that a server gone quiet is marked for all it holds.
                    isQuiet = !Monitor.Wait(gate, mark.IsWaiting ? MarkPatience : Timeout.InfiniteTimeSpan);
                }

                if (isQuiet)
                {
                    served = [];
                }
                else
                {
                    (served, waiting, servedSince) = (waiting, [], firstWaiting);
                }

                isSyncAsked = false;
            }

            if (isQuiet)
            {
                SyncForMark();
                continue;
            }

            try
            {
                if (served.Count > 0)
                    Players.CycleTimes.Add(Players.CycleTimes.Step.SyncQueued, servedSince);
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                Sync();
                Players.CycleTimes.Add(Players.CycleTimes.Step.Sync, started);
                Interlocked.Increment(ref syncs);
                HandOver(served, null);
            }
            catch (Exception exception)
            {
                // Nothing of these commits may be answered as stored; the live games behind them are dropped.
                HandOver(served, exception);
                continue;
            }

            TakeMark();
            AskCheckpointWhenLong();
        }
    }

    private void HandOver(List<TaskCompletionSource> commits, Exception? failure)
    {
        lock (synced)
        {
            synced.Enqueue((commits, failure, System.Diagnostics.Stopwatch.GetTimestamp()));
            Monitor.Pulse(synced);
        }
    }

    /// <summary>The completing thread: completes synced commits in the order of their syncs, until none is left at the end.</summary>
    private void CompleteAll()
    {
        isCompletingThread = true;
        while (true)
        {
            (List<TaskCompletionSource> Commits, Exception? Failure, long HandedAt) next;
            lock (synced)
            {
                while (synced.Count == 0)
                {
                    if (isCompleterStopping)
                    {
                        return;
                    }

                    Monitor.Wait(synced);
                }

                next = synced.Dequeue();
            }

            Players.CycleTimes.Add(Players.CycleTimes.Step.HandedOver, next.HandedAt);
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            foreach (var commit in next.Commits)
            {
                _ = next.Failure is null ? commit.TrySetResult() : commit.TrySetException(next.Failure);
            }

            Players.CycleTimes.Add(Players.CycleTimes.Step.Completing, started);
        }
    }

    private void AskCheckpointWhenLong()
    {
        try
        {
            if (log is not { Length: > CheckpointBytes })
            {
                return;
            }
        }
        catch (IOException)
        {
            return;
        }

        lock (checkpointGate)
        {
            isCheckpointAsked = true;
            Monitor.Pulse(checkpointGate);
        }
    }

    /// <summary>
    /// The checkpointing thread. A passive checkpoint copies what it can without holding up the writer, and syncs the
    /// database; the writer's own, kept for a log that grows far beyond this, finds little left to copy.
    /// </summary>
    private void CheckpointAll()
    {
        while (true)
        {
            lock (checkpointGate)
            {
                while (!isCheckpointAsked)
                {
                    if (isCheckpointingStopping)
                    {
                        return;
                    }

                    Monitor.Wait(checkpointGate);
                }

                isCheckpointAsked = false;
            }

            try
            {
                using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE);", Copier());
                command.ExecuteNonQuery();
                Interlocked.Increment(ref checkpoints);
            }
            catch (Exception exception) when (exception is SqliteException or IOException)
            {
                // The next long log tries again; the writer's own checkpoint stands behind it.
                continue;
            }

            // The checkpoint synced frames that may have come after the last sync, and copied them: the record
            // names them too, or a cut to it would leave the database ahead of its log.
            if (SyncedLog.IsRecorded)
            {
                lock (gate)
                {
                    isSyncAsked = true;
                    Monitor.Pulse(gate);
                }
            }
        }
    }

    /// <summary>The checkpointing thread's connection, which copies the log beside the writer's.</summary>
    private SqliteConnection Copier() => OwnConnection(ref copier);

    private void SyncForMark()
    {
        try
        {
            mark.BeforeQuietSync(Checkpointer);
            Sync();
            mark.AfterSync(Checkpointer, readsAgain: false);
        }
        catch (Exception exception) when (exception is SqliteException or IOException)
        {
            // The mark stays lower until the next sync.
        }
    }

    private void TakeMark()
    {
        try
        {
            mark.AfterSync(Checkpointer, readsAgain: true);
        }
        catch (Exception exception) when (exception is SqliteException or IOException)
        {
            // The mark stays lower until the next sync.
        }
    }

    /// <summary>A connection of this thread's own, which reads and checkpoints beside the writer's.</summary>
    private SqliteConnection Checkpointer() => OwnConnection(ref checkpointer);

    /// <summary>The connection kept in the field, opened on the database, unpooled, when first asked for.</summary>
    private SqliteConnection OwnConnection(ref SqliteConnection? connection)
    {
        if (connection is null)
        {
            connection = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString()
            );
            connection.Open();
        }

        return connection;
    }

    /// <summary>
    /// A sync of any handle of a file writes all that was written to it; the database's own handle is not reachable,
    /// so the log is opened once beside it. Its locks are on other files, which this handle leaves alone.
    /// </summary>
    private void Sync()
    {
        FileStream? opened;
        lock (gate)
        {
            opened = log ??= File.Exists(logPath)
                ? new FileStream(logPath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete)
                : null;
        }

        if (opened is null)
            return;
        var synced = SyncedLog.IsRecorded ? SyncedLog.Measure(opened) : default;
        opened.Flush(flushToDisk: true);
        if (SyncedLog.IsRecorded)
            synced.Write(databasePath);
    }
}
