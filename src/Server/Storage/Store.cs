using System.Collections.Concurrent;
using System.Data;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vantrel.Server.Storage;

/// <summary>
/// The server's one SQLite file, and the one place where a transaction begins and ends. Writers take turns on its one
/// connection, each in its caller's thread, inside a transaction that gathers the work of all who come while it is
/// open. The last of them, when nobody else is on the way or the group has waited long enough, commits the group.
/// The commit only writes the log; syncing it to the disk is done apart, by one sync at a time that serves every
/// group committed before it began, so that no writer waits on the disk while holding the connection. What a thread
/// has written is on the disk once the task of <see cref="TakeCommit"/> is done, and only then may it be answered.
/// A statement that needs no answer, such as an operation's bundle, is handed to the store's own writer instead, which
/// runs all that has gathered in one turn of the connection, so that callers neither wait for it nor hand it over
/// one by one: under load, the handing over of the connection, not the work done with it, was what took the time.
/// </summary>
public sealed class Store : IStorage, IDisposable
{
    public const string FileName = "vantrel.db";

    /// <summary>
    /// The tables are each service's own; these settings hold for the whole file. A commit is synced apart, by
    /// <see cref="LogSync"/>, which also checkpoints the log long before this connection's own checkpoint is due. The log
    /// is written again from its start once a checkpoint has copied all of it, and its file keeps the length it grew to;
    /// the file is cut back to the length at which the sync asks for a checkpoint, so that a file longer than that
    /// tells of a log that holds more since its last checkpoint, not of one that was once long.
    /// </summary>
    private static readonly string Settings = $"""
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 20000;
        PRAGMA journal_size_limit = {LogSync.CheckpointBytes};
        PRAGMA foreign_keys = ON;
        """;

    /// <summary>How long a group stays open, at most, for work that keeps coming.</summary>
    private static readonly TimeSpan GatherLimit = TimeSpan.FromMilliseconds(2);

    /// <summary>The commit that this thread's writes wait for, until it is taken.</summary>
    [ThreadStatic]
    private static Task? pendingCommit;

    /// <summary>
    /// Commits of earlier groups that this thread's writes also wait for, until it is taken: what one work hands in may
    /// land in several groups, and an earlier one may still fail after a later one has opened.
    /// </summary>
    [ThreadStatic]
    private static List<Task>? earlierCommits;

    /// <summary>
    /// The commit that this thread's last read of what is committed waits for: while it is the thread's pending commit,
    /// the thread has only read what others had committed, which another such read sees as well.
    /// </summary>
    [ThreadStatic]
    private static Task? committedRead;

    /// <summary>The commits of the work that the work on this thread comes after, as <see cref="Follow"/> names them.</summary>
    [ThreadStatic]
    private static IReadOnlyList<Task>? followed;

    /// <summary>How many prepared statements are kept; past it they are all let go and prepared again as used.</summary>
    private const int MaxPrepared = 256;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    /// <summary>The group whose transaction is open, which new work joins; null when none is.</summary>
    private TaskCompletionSource? group;

    private long groupOpened;

    /// <summary>How many pieces of work the open group holds.</summary>
    private int groupWorks;

    /// <summary>The last group committed, which a read of what it wrote waits for before it is told.</summary>
    private Task lastCommit = Task.CompletedTask;

    /// <summary>Connections that read beside the writer's, each used by one reader at a time.</summary>
    private readonly ConcurrentBag<Reader> readers = [];

    private readonly string path;

    /// <summary>The thread whose work runs now, whose statements are part of that work.</summary>
    private int workingThread;

    /// <summary>Callers between asking for the store and having it.</summary>
    private int arriving;

    private bool isStopping;

    /// <summary>Statements handed to the writer, in order, each batch with the commit that it will be part of.</summary>
    private readonly HandedStatements handed = new();

    private readonly Thread writer;

    /// <summary>Syncs the write-ahead log, which holds every commit until a checkpoint has synced it into the file.</summary>
    private readonly LogSync logSync;

    /// <summary>
    /// Statements prepared once and run again with new values, by their text: preparing one costs more than reading a
    /// row by its key. A statement in use is out of the pool, so one run inside another of the same text prepares its
    /// own; one that failed is let go. Only the holder of the gate touches it.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    /// <summary>What the database is known to hold on the disk, which a damaged log cannot take with it.</summary>
    private readonly HighWaterMark mark;

    /// <summary>Raises the count of group commits, which the mark follows, in the group about to commit.</summary>
    private readonly SqliteCommand raiseCounter;

    /// <summary>The statements that open, mark, take back and commit the groups and their work, kept prepared.</summary>
    private readonly FixedStatement begin,
        savepoint,
        release,
        undoWork,
        rollback,
        commit;

    /// <exception cref="ServerStartException">The database holds less than its mark says it held.</exception>
    public Store(string folder)
    {
        HighWaterMark.Check(folder);
        mark = new HighWaterMark(folder);
        path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            DataFolder.OpenPrivate(path, FileShare.ReadWrite).Dispose();
        }

        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        connection.Open();
        Run(Settings);
        Run(HighWaterMark.CounterDefinition);
        using (var rows = new SqliteCommand(HighWaterMark.CounterRows, connection))
        {
            if ((long)rows.ExecuteScalar()! == 0)
                Run(HighWaterMark.CounterStart);
        }
        raiseCounter = new SqliteCommand(HighWaterMark.CounterRaise, connection);
        begin = new FixedStatement(connection, "BEGIN IMMEDIATE;");
        savepoint = new FixedStatement(connection, "SAVEPOINT work;");
        release = new FixedStatement(connection, "RELEASE work;");
        undoWork = new FixedStatement(connection, "ROLLBACK TO work; RELEASE work;");
        rollback = new FixedStatement(connection, "ROLLBACK;");
        commit = new FixedStatement(connection, "COMMIT;");
        logSync = new LogSync(path, mark);
        writer = new Thread(WriteLater) { IsBackground = true, Name = "Store writer" };
        writer.Start();
        try
        {
            KeepSchema();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The version of the tables, which the file keeps in its header.</summary>
    public int SchemaVersion => (int)this.QueryNumber($"PRAGMA user_version");

    /// <summary>The upgrades that this opening applied, oldest first.</summary>
    public IReadOnlyList<SchemaUpgrade> Upgraded { get; private set; } = [];

    /// <summary>Brings the tables up to this program's version before any service reads them.</summary>
    private void KeepSchema()
    {
        var schema = Schema.Current;
        var stored = SchemaVersion;
        var found = stored == 0 ? VersionOfUnversioned() : stored;
        Upgraded = schema.BringUp(this, found, path, WriteSchemaVersion);
        if (stored != schema.Version && found == schema.Version)
            Transact(() => WriteSchemaVersion(found));
        CommitNow();
        // CommitNow has waited for every commit of this thread and thrown if one failed; what is taken here is done,
        // and taking it only clears it, so that the first operation's answer does not wait for the schema as well.
        TakeCommit().GetAwaiter().GetResult();
    }

    /// <summary>
    /// A file says 0 when it is new, or when a server from before the versions wrote it: those had made the tables of
    /// the first version, and some of them the ladder's figure columns as well. This tells which, once; from then on
    /// the file's version alone says what it holds.
    /// </summary>
    private int VersionOfUnversioned()
    {
        if (this.QueryNumber($"SELECT count(*) FROM sqlite_master WHERE name <> {HighWaterMark.CounterTable}") == 0)
            return Schema.Current.Version;
        var columns = Query($"SELECT name FROM pragma_table_info('standings')", row => row.GetString(0));
        return columns.Contains("season") ? 1 : 0;
    }

    internal void WriteSchemaVersion(int version) =>
        Run($"PRAGMA user_version = {version.ToString(CultureInfo.InvariantCulture)};");

    /// <summary>Whether a data folder holds a database, which only a server's start makes.</summary>
    public static bool IsIn(string folder)
    {
        var file = new FileInfo(Path.Combine(folder, FileName));
        return file.Exists && file.Length > 0;
    }

    /// <summary>How many syncs of the log have made commits durable.</summary>
    internal long Syncs => logSync.Syncs;

    /// <summary>How many checkpoints the log has been copied into the database by, beside the writer's own.</summary>
    internal long Checkpoints => logSync.Checkpoints;

    private bool IsWorking => workingThread == Environment.CurrentManagedThreadId;

    private bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    public void Define(string tables) => Transact(() => Run(tables));

    public void Execute(FormattableString sql)
    {
        if (!IsWorking)
        {
            Transact(() => Execute(sql));
            return;
        }

        RunKept(sql);
    }

    /// <summary>Runs a statement on its kept command, which goes back to be used again unless it failed.</summary>
    private void RunKept(FormattableString sql)
    {
        var command = TakeCommand(sql);
        try
        {
            command.ExecuteNonQuery();
        }
        catch
        {
            command.Dispose();
            throw;
        }

        PutBack(sql, command);
    }

    /// <inheritdoc/>
    public void ExecuteLater(FormattableString sql)
    {
        if (IsWorking)
        {
            Execute(sql);
            return;
        }

        ObjectDisposedException.ThrowIf(handed.IsStopping, this);
        Await(handed.Add(sql));
    }

    public List<T> Query<T>(FormattableString sql, Func<IDataRecord, T> read)
    {
        var asked = Stopwatch.GetTimestamp();
        if (!IsWorking && !HasUncommitted())
        {
            // All that was written before is committed, and a connection of its own sees it without the writer's turn.
            return ReadCommitted(sql, read, asked);
        }

        return ReadInTurn(sql, read, asked);
    }

    /// <inheritdoc/>
    public List<T> QueryCommitted<T>(FormattableString sql, Func<IDataRecord, T> read)
    {
        var asked = Stopwatch.GetTimestamp();
        if (!IsWorking && HasNothingOfItsOwnUncommitted() && IsFollowedCommitted())
        {
            return ReadCommitted(sql, read, asked);
        }

        return Query(sql, read);
    }

    /// <summary>
    /// Whether what this thread waits for is at most a commit already made, which it read of: not its own writes, nor
    /// the uncommitted work of others that it read in the writer's turn.
    /// </summary>
    private static bool HasNothingOfItsOwnUncommitted() =>
        pendingCommit is null or { IsCompletedSuccessfully: true } || ReferenceEquals(pendingCommit, committedRead);

    /// <summary>
    /// Has the work on this thread come after the work of others, whose commits are named: until those are done, a
    /// read of what is committed may be older than what that work left, and reads in the writer's turn instead.
    /// </summary>
    /// <returns>What undoes it, giving back the commits named before.</returns>
    public static Following Follow(IReadOnlyList<Task>? commits)
    {
        var before = followed;
        followed = commits;
        return new Following(before);
    }

    private static bool IsFollowedCommitted()
    {
        if (followed is { } commits)
        {
            foreach (var commit in commits)
            {
                if (!commit.IsCompletedSuccessfully)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Reads the last commit on a connection of its own. What it reads may not be on the disk yet, so its answer waits
    /// for the last commit begun by the time the read is done: that one is at least as late as any the read saw.
    /// </summary>
    private List<T> ReadCommitted<T>(FormattableString sql, Func<IDataRecord, T> read, long asked)
    {
        var reader = readers.TryTake(out var kept) ? kept : new Reader(path);
        List<T> rows;
        try
        {
            Players.CycleTimes.Add(Players.CycleTimes.Step.ReadWait, asked);
            rows = reader.Read(sql, read);
        }
        catch
        {
            reader.Dispose();
            throw;
        }

        readers.Add(reader);
        var seen = Volatile.Read(ref lastCommit);
        Await(seen);
        committedRead = seen;
        return rows;
    }

    private List<T> ReadInTurn<T>(FormattableString sql, Func<IDataRecord, T> read, long asked)
    {
        lock (gate)
        {
            Players.CycleTimes.Add(Players.CycleTimes.Step.ReadWait, asked);
            // What was handed to the writer comes first, so that a read sees it as its writer would; the writer may
            // then find nothing left, so this commits it in its place.
            var ranLater = !IsWorking && RunLater();
            // What is read may be the uncommitted work of others, which must not be told before it is stored.
            if (group is not null && !IsWorking)
            {
                Await(group.Task);
            }

            try
            {
                return Read(sql, read);
            }
            finally
            {
                if (ranLater)
                {
                    CommitUnlessJoined();
                }
            }
        }
    }

    private List<T> Read<T>(FormattableString sql, Func<IDataRecord, T> read)
    {
        var command = TakeCommand(sql);
        var rows = new List<T>();
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }
        }
        catch
        {
            command.Dispose();
            throw;
        }

        PutBack(sql, command);
        return rows;
    }

    public void Transact(Action work)
    {
        if (IsWorking)
        {
            work();
            return;
        }

        Interlocked.Increment(ref arriving);
        var isArriving = true;
        var asked = Stopwatch.GetTimestamp();
        try
        {
            lock (gate)
            {
                Players.CycleTimes.Add(Players.CycleTimes.Step.StoreWait, asked);
                var held = Stopwatch.GetTimestamp();
                using var _ = new HeldTime(held);
                Interlocked.Decrement(ref arriving);
                isArriving = false;
                ObjectDisposedException.ThrowIf(isStopping, this);
                try
                {
                    Write(work);
                }
                finally
                {
                    // Whoever comes next closes the group in turn; the last one commits it.
                    if (
                        group is { } open
                        && (Volatile.Read(ref arriving) == 0 || Stopwatch.GetElapsedTime(groupOpened) >= GatherLimit)
                    )
                    {
                        Commit(open);
                    }
                }
            }
        }
        finally
        {
            if (isArriving)
                Interlocked.Decrement(ref arriving);
        }
    }

    /// <inheritdoc/>
    public Task TakeCommit()
    {
        var commit = pendingCommit ?? Task.CompletedTask;
        pendingCommit = null;
        committedRead = null;
        if (earlierCommits is { Count: > 0 } earlier)
        {
            earlier.RemoveAll(each => each.IsCompletedSuccessfully);
            if (earlier.Count > 0)
            {
                commit = Task.WhenAll([.. earlier, commit]);
            }

            earlier.Clear();
        }

        return commit;
    }

    /// <inheritdoc/>
    public Task CommitSoFar()
    {
        var commit = pendingCommit ?? Task.CompletedTask;
        return earlierCommits is { Count: > 0 } earlier ? Task.WhenAll([.. earlier, commit]) : commit;
    }

    /// <inheritdoc/>
    public void CommitNow()
    {
        // Commits complete on that thread, so waiting there for one would wait for ever.
        if (logSync.IsCompleting)
        {
            throw new InvalidOperationException("A commit cannot be waited for where commits complete.");
        }

        lock (gate)
        {
            RunLater();
            if (group is { } open)
            {
                Commit(open);
            }
        }

        foreach (var earlier in earlierCommits ?? [])
        {
            earlier.GetAwaiter().GetResult();
        }

        pendingCommit?.GetAwaiter().GetResult();
    }

    /// <summary>Commits what is open at a clean shutdown and folds the log into the database, so that the file stands alone.</summary>
    public void Dispose()
    {
        handed.Stop();
        writer.Join();
        lock (gate)
        {
            if (isStopping)
                return;
            isStopping = true;
        }

        lock (gate)
        {
            // A statement handed in as the writer stopped is stored with the last group; any after it is refused.
            RunLater(isLast: true);
            if (group is { } open)
            {
                Commit(open);
            }

            try
            {
                var isFolded = false;
                using var command = new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE);", connection);
                using (var result = command.ExecuteReader())
                {
                    // A reader in the way leaves the checkpoint short, and the database without all that the log holds.
                    if (result.Read() && result.GetInt64(0) == 0)
                        isFolded = true;
                }
                if (isFolded)
                    mark.AfterCheckpoint(connection);
            }
            catch (SqliteException) when (connection.State == ConnectionState.Open)
            {
                // Whatever is left in the log is read again at the next start.
            }
            foreach (var command in prepared.Values)
            {
                command.Dispose();
            }
            prepared.Clear();
            raiseCounter.Dispose();
            foreach (
                var statement in (ReadOnlySpan<FixedStatement>)[begin, savepoint, release, undoWork, rollback, commit]
            )
            {
                statement.Dispose();
            }
            connection.Dispose();
            while (readers.TryTake(out var reader))
            {
                reader.Dispose();
            }
        }

        logSync.Dispose();
    }

    /// <summary>
    /// Copies the database of a data folder, whole and consistent, into a new file that only its owner can read.
    /// The copy is taken page by page through SQLite's online backup, so the server may go on running.
    /// </summary>
    /// <exception cref="IOException">There is no database there, or the target exists already.</exception>
    public static void Backup(string folder, string target)
    {
        var source = Path.Combine(folder, FileName);
        if (!IsIn(folder))
            throw new IOException($"There is no database at {source}.");
        if (File.Exists(target))
            throw new IOException($"{target} exists already; name a new file.");

        var partial = $"{target}.partial";
        File.Delete(partial);
        DataFolder.OpenPrivate(partial, FileShare.ReadWrite).Dispose();
        try
        {
            using (var from = Open(source, SqliteOpenMode.ReadOnly))
            using (var to = Open(partial, SqliteOpenMode.ReadWrite))
            {
                from.BackupDatabase(to);
                // A single file, with no log beside it, is what a copy is expected to be.
                using var single = new SqliteCommand("PRAGMA journal_mode = DELETE;", to);
                single.ExecuteNonQuery();
            }
            File.Move(partial, target);
        }
        catch
        {
            File.Delete(partial);
            throw;
        }
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = mode,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        return connection;
    }

    private void Run(string statements)
    {
        using var command = new SqliteCommand(statements, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>Whether some work is in an open group or handed to the writer: looked at in this order.</summary>
    private bool HasUncommitted()
    {
        if (!handed.IsEmpty || handed.IsStopping)
        {
            return true;
        }

        return Volatile.Read(ref group) is not null;
    }

    /// <summary>
    /// A commit's waiters go on where it is completed: on the log's completing thread, not behind the pool's queue.
    /// Only failures are told under the gate, and those are told apart from it (<see cref="FailApart"/>).
    /// </summary>
    private static TaskCompletionSource NewCommit() => new();

    /// <summary>Fails a commit on the pool, so that nothing of its waiters runs while the gate is held.</summary>
    internal static void FailApart(TaskCompletionSource commit, Exception exception) =>
        ThreadPool.UnsafeQueueUserWorkItem(_ => commit.TrySetException(exception), null);

    private TaskCompletionSource Begin()
    {
        begin.Run();
        groupOpened = Stopwatch.GetTimestamp();
        groupWorks = 0;
        return group = NewCommit();
    }

    /// <summary>
    /// The writer's thread: whenever statements have been handed in, runs them all in the open group and commits it
    /// unless others are on their way to join it, who then commit it in turn.
    /// </summary>
    private void WriteLater()
    {
        while (handed.WaitForStatements())
        {
            lock (gate)
            {
                using var _ = new HeldTime(Stopwatch.GetTimestamp(), Players.CycleTimes.Step.Writing);
                RunLater();
                CommitUnlessJoined();
            }
        }
    }

    /// <summary>Commits the open group unless others are on their way to join it, and have not waited too long.</summary>
    private void CommitUnlessJoined()
    {
        if (
            group is { } open
            && (Volatile.Read(ref arriving) == 0 || Stopwatch.GetElapsedTime(groupOpened) >= GatherLimit)
        )
        {
            Commit(open);
        }
    }

    /// <summary>
    /// Runs, in the open group, the statements handed to the writer so far; they are stored when the group is.
    /// A failure of one of them takes back the whole group, whose callers learn it from their commit. Only the holder
    /// of the gate calls this.
    /// </summary>
    private bool RunLater(bool isLast = false)
    {
        if (isLast)
        {
            // The store is stopping, so every reader already counts it as uncommitted.
            var (last, sealedCommit) = handed.Seal();
            if (last.Count == 0)
            {
                sealedCommit.TrySetResult();
                return false;
            }

            return RunInGroup(last, sealedCommit, group ?? Begin());
        }

        if (handed.IsEmpty)
        {
            return false;
        }

        // The group is open before the statements leave the batch, so that a reader who finds neither knows that
        // nothing is uncommitted.
        Exception? notBegun = null;
        var joined = group;
        try
        {
            joined ??= Begin();
        }
        catch (SqliteException exception)
        {
            notBegun = exception;
        }

        var (statements, done) = handed.Take();
        if (joined is null)
        {
            FailApart(done, notBegun!);
            return true;
        }

        return RunInGroup(statements, done, joined);
    }

    /// <summary>Runs handed statements in the open group, whose outcome becomes their callers' commit.</summary>
    private bool RunInGroup(List<FormattableString> statements, TaskCompletionSource done, TaskCompletionSource joined)
    {
        try
        {
            foreach (var sql in statements)
                RunKept(sql);
            groupWorks += statements.Count;
        }
        catch (Exception exception)
        {
            Fail(joined, exception);
            FailApart(done, exception);
            return true;
        }

        // The continuation only hands the group's outcome on to this work's own commit, and cannot fail itself; the
        // failure is seen by whoever waits for that commit, so the continuation's task is not kept.
        joined.Task.ContinueWith(
            committed =>
            {
                if (committed.Exception is { } failure)
                    done.TrySetException(failure.InnerExceptions);
                else
                    done.TrySetResult();
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        return true;
    }

    /// <summary>
    /// Makes the thread's answer wait for a commit as well. An earlier one that has failed is kept, as nothing needs to
    /// be waited for after it; one not yet done is waited for beside the later, as it may yet fail, and then the
    /// later one's success must not be taken for the thread's.
    /// </summary>
    private static void Await(Task commit)
    {
        var last = pendingCommit;
        if (last is { IsFaulted: true })
        {
            return;
        }

        if (last is { IsCompleted: false } && !ReferenceEquals(last, commit))
        {
            var earlier = earlierCommits ??= [];
            earlier.RemoveAll(each => each.IsCompletedSuccessfully);
            if (!earlier.Contains(last))
            {
                earlier.Add(last);
            }
        }

        pendingCommit = commit;
    }

    /// <summary>
    /// Takes back a work that failed. A failure of the database itself may have ended the whole transaction,
    /// and with it the group's other work, whose callers then learn it from their commit.
    /// </summary>
    private void Undo(TaskCompletionSource joined)
    {
        try
        {
            if (IsInTransaction)
            {
                undoWork.Run();
                return;
            }
        }
        catch (SqliteException)
        {
            // Nothing more can be done for the group than for a failed commit.
        }

        Fail(joined, new IOException("The database ended a transaction that others had written to."));
    }

    private void Fail(TaskCompletionSource failed, Exception exception)
    {
        if (IsInTransaction)
        {
            rollback.Run();
        }

        group = group == failed ? null : group;
        FailApart(failed, exception);
    }

    private void Commit(TaskCompletionSource committing)
    {
        // Named before it runs, so that a reader who sees what it wrote also waits for it.
        var earlier = lastCommit;
        Volatile.Write(ref lastCommit, committing.Task);
        try
        {
            raiseCounter.ExecuteNonQuery();
            commit.Run();
            Volatile.Write(ref group, null);
            ServerMetrics.Committed(groupWorks);
            logSync.Complete(committing);
        }
        catch (SqliteException exception)
        {
            Volatile.Write(ref lastCommit, earlier);
            Fail(committing, exception);
        }
    }

    /// <summary>Runs work in the open group, within a savepoint of its own, so that its failure takes back itself alone.</summary>
    private void Write(Action work)
    {
        // Work handed to the writer before this came first.
        RunLater();
        var joined = group ?? Begin();
        savepoint.Run();
        workingThread = Environment.CurrentManagedThreadId;
        try
        {
            work();
        }
        catch
        {
            Undo(joined);
            throw;
        }
        finally
        {
            workingThread = 0;
        }

        release.Run();
        groupWorks++;
        Await(joined.Task);
    }

    private SqliteCommand TakeCommand(FormattableString sql)
    {
        if (!prepared.Remove(sql.Format, out var command))
        {
            return CreateCommand(sql);
        }

        for (var i = 0; i < sql.ArgumentCount; i++)
        {
            command.Parameters[i].Value = sql.GetArgument(i) ?? DBNull.Value;
        }

        return command;
    }

    private void PutBack(FormattableString sql, SqliteCommand command)
    {
        if (prepared.Count >= MaxPrepared)
        {
            foreach (var kept in prepared.Values)
            {
                kept.Dispose();
            }
            prepared.Clear();
        }

        if (!prepared.TryAdd(sql.Format, command))
        {
            command.Dispose();
        }
    }

    private SqliteCommand CreateCommand(FormattableString sql) => Prepare(connection, sql);

    private static SqliteCommand Prepare(SqliteConnection connection, FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = command.Parameters.AddWithValue($"$p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        }

        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }

    /// <summary>Gives back, when disposed, the commits that the thread's work followed before.</summary>
    public readonly struct Following(IReadOnlyList<Task>? before) : IDisposable
    {
        public void Dispose() => followed = before;
    }

    private readonly struct HeldTime(long since, Players.CycleTimes.Step stage = Players.CycleTimes.Step.StoreHeld)
        : IDisposable
    {
        public void Dispose() => Players.CycleTimes.Add(stage, since);
    }

    /// <summary>A connection that only reads, with the statements it has prepared.</summary>
    private sealed class Reader : IDisposable
    {
        private readonly SqliteConnection connection;
        private readonly Dictionary<string, SqliteCommand> prepared = [];

        public Reader(string path)
        {
            connection = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
            );
            connection.Open();
            using var settings = new SqliteCommand("PRAGMA query_only = ON;", connection);
            settings.ExecuteNonQuery();
        }

        public List<T> Read<T>(FormattableString sql, Func<IDataRecord, T> read)
        {
            if (prepared.TryGetValue(sql.Format, out var command))
            {
                for (var i = 0; i < sql.ArgumentCount; i++)
                {
                    command.Parameters[i].Value = sql.GetArgument(i) ?? DBNull.Value;
                }
            }
            else
            {
                if (prepared.Count >= MaxPrepared)
                {
                    foreach (var kept in prepared.Values)
                    {
                        kept.Dispose();
                    }
                    prepared.Clear();
                }

                command = Prepare(connection, sql);
                prepared[sql.Format] = command;
            }

            var rows = new List<T>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }

            return rows;
        }

        public void Dispose()
        {
            foreach (var command in prepared.Values)
            {
                command.Dispose();
            }
            connection.Dispose();
        }
    }
}
