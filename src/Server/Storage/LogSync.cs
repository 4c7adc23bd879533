namespace Vantrel.Server.Storage;

/// <summary>
/// Makes commits durable apart from the connection that wrote them: one sync of the write-ahead log at a time, on a
/// thread of the pool, and each sync completes every commit that was written before it began. Commits that come
/// while a sync runs wait for the next one, which then serves them all.
/// </summary>
internal sealed class LogSync(string logPath) : IDisposable
{
    private readonly Lock gate = new();
    private List<TaskCompletionSource> waiting = [];
    private bool isSyncing;
    private FileStream? log;
    private long syncs;

    /// <summary>How many syncs have been made, each for one or more commits.</summary>
    public long Syncs => Interlocked.Read(ref syncs);

    /// <summary>Completes the commit once the log that holds it is on the disk; fails it when the sync fails.</summary>
    public void Complete(TaskCompletionSource committed)
    {
        lock (gate)
        {
            waiting.Add(committed);
            if (isSyncing)
            {
                return;
            }

            isSyncing = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(_ => SyncAll(), null);
    }

    /// <summary>Waits for the sync under way, after the store has written its last commit.</summary>
    public void Dispose()
    {
        SpinWait.SpinUntil(() =>
        {
            lock (gate)
            {
                return !isSyncing;
            }
        });
        lock (gate)
        {
            log?.Dispose();
            log = null;
        }
    }

    private void SyncAll()
    {
        while (true)
        {
            List<TaskCompletionSource> served;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    isSyncing = false;
                    return;
                }

                (served, waiting) = (waiting, []);
            }

            try
            {
                Sync();
                Interlocked.Increment(ref syncs);
                served.ForEach(commit => commit.TrySetResult());
            }
            catch (Exception exception)
            {
                // Nothing of these commits may be answered as stored; the live games behind them are dropped.
                served.ForEach(commit => commit.TrySetException(exception));
            }
        }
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

        opened?.Flush(flushToDisk: true);
    }
}
