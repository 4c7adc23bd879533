using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vantrel.Server.Storage;

/// <summary>
/// How many accounts the database was last known to hold on the disk, kept in a file of its own beside it. A log that is
/// cut short or garbled is read by SQLite as far as it is whole, and what stood after that is gone without a word; the
/// mark, which that log cannot take with it, lets the next start see that the database holds less than it held, and
/// refuse. Accounts are never deleted, so their number only grows.
/// </summary>
/// <remarks>
/// The mark never claims more than a clean recovery finds: the number is read from what is committed, and written only
/// after a sync of the log that began later has ended, or after the last checkpoint of a clean stop. It is taken at
/// most once a second, on the syncing thread between syncs; when no commit comes within a second after it was read,
/// that thread syncs the log once for it. It is written without a sync of its own: a mark lost with the machine's power
/// is an earlier, lower one, which claims less.
/// </remarks>
internal sealed class HighWaterMark
{
    public const string FileName = "vantrel.mark";

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly string path;

    /// <summary>The number read before the last sync began, which that sync makes true on the disk.</summary>
    private long? read;

    private long written;
    private long? lastRead;

    public HighWaterMark(string folder)
    {
        path = Path.Combine(folder, FileName);
        written = ReadFile(path) ?? 0;
    }

    /// <summary>
    /// Refuses a database that holds fewer accounts than the mark beside it. Read over a connection that cannot write,
    /// so that the log is left as it is found: it is the evidence, and SQLite folds a log away when it closes.
    /// </summary>
    /// <exception cref="ServerStartException">The database holds less than it held.</exception>
    public static void Check(string folder)
    {
        var database = Path.Combine(folder, Store.FileName);
        var markPath = Path.Combine(folder, FileName);
        if (ReadFile(markPath) is not { } marked || !File.Exists(database))
            return;

        long held;
        using (var connection = Open(database, SqliteOpenMode.ReadOnly))
            held = Count(connection) ?? 0;
        if (held >= marked)
            return;

        var log = $"{database}-wal";
        throw new ServerStartException(
            $"The database {database} holds only {held} of the {marked} accounts that were stored before the server "
                + $"stopped, as {markPath} records: its log {log} is damaged or was lost, and with it what was saved since the last "
                + "checkpoint. Nothing has been changed. To restore a copy made with `vantrel backup`, with the server "
                + $"stopped: mv {log} {log}.damaged; rm -f {database}-shm {markPath}; cp COPY {database}. "
                + $"To go on with what the database holds, delete {markPath}."
        );
    }

    /// <summary>Whether commits were synced since the number was last read, which it has not been told of.</summary>
    private bool isBehind;

    /// <summary>Whether a number waits for a sync to be written, or commits to be counted.</summary>
    public bool IsWaiting => read is not null || isBehind;

    /// <summary>
    /// Called on the syncing thread after each sync: writes what was read before it, and reads again when it is time
    /// and the sync was made for commits.
    /// </summary>
    public void AfterSync(Func<SqliteConnection> connection, bool readsAgain)
    {
        if (read is { } synced)
        {
            read = null;
            Raise(synced);
        }

        if (!readsAgain)
            return;
        isBehind = true;
        if (lastRead is { } last && Stopwatch.GetElapsedTime(last) < Interval)
            return;
        Read(connection);
    }

    /// <summary>Before the sync that a quiet server makes for the mark: counts what no read has counted yet.</summary>
    public void BeforeQuietSync(Func<SqliteConnection> connection)
    {
        if (isBehind)
            Read(connection);
    }

    private void Read(Func<SqliteConnection> connection)
    {
        lastRead = Stopwatch.GetTimestamp();
        isBehind = false;
        read = Count(connection());
    }

    /// <summary>At a clean stop, once the log is folded into the database and the database synced.</summary>
    public void AfterCheckpoint(SqliteConnection connection)
    {
        if (Count(connection) is { } held)
            Raise(held);
    }

    /// <summary>The mark only rises: a tool that opens a damaged database must not lower it and hide the loss.</summary>
    private void Raise(long accounts)
    {
        if (accounts <= written)
            return;
        var fresh = $"{path}.new";
        try
        {
            using (var file = DataFolder.OpenPrivate(fresh, FileShare.None))
            {
                file.SetLength(0);
                using var text = new StreamWriter(file);
                text.Write(accounts.ToString(CultureInfo.InvariantCulture));
            }
            File.Move(fresh, path, overwrite: true);
            written = accounts;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The mark stays as it was, lower: the next sync tries again.
        }
    }

    /// <summary>Null when the file is not there or does not hold a number, which is as good as no mark.</summary>
    private static long? ReadFile(string path)
    {
        try
        {
            return long.TryParse(File.ReadAllText(path).Trim(), CultureInfo.InvariantCulture, out var accounts)
                ? accounts
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Null while there is no table of accounts.</summary>
    private static long? Count(SqliteConnection connection)
    {
        try
        {
            using var command = new SqliteCommand("SELECT count(*) FROM accounts;", connection);
            return (long)command.ExecuteScalar()!;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static SqliteConnection Open(string database, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = database,
                Mode = mode,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        return connection;
    }
}
