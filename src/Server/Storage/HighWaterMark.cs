using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vantrel.Server.Storage;

/// <summary>
/// How many commits the database was last known to hold on the disk, and how many accounts, kept in a file of its own
/// beside it. A log that is cut short or garbled is read by SQLite as far as it is whole, and what stood after that is
/// gone without a word; the mark, which that log cannot take with it, lets the next start see that the database holds
/// less than it held, and refuse. Every group commit raises a counter kept in the database itself (<see
/// cref="CounterTable"/>), so a loss of any committed work shows, not only of accounts. Neither number ever falls.
/// </summary>
/// <remarks>
/// The mark never claims more than a clean recovery finds: the numbers are read from what is committed, and written
/// only after a sync of the log that began later has ended, or after the last checkpoint of a clean stop. They are
/// taken at most once a second, on the syncing thread between syncs; when no commit comes within a second after they
/// were read, that thread syncs the log once for them. The file is written without a sync of its own: a mark lost
/// with the machine's power is an earlier, lower one, which claims less. A mark of a single number, as older servers
/// wrote it, counts accounts alone.
/// </remarks>
internal sealed class HighWaterMark
{
    public const string FileName = "vantrel.mark";

    /// <summary>The one-row table whose counter each group commit raises before it commits.</summary>
    public const string CounterTable = "store_commits";

    /// <summary>Made at each opening of the store, before its first commit.</summary>
    public const string CounterDefinition =
        $"CREATE TABLE IF NOT EXISTS {CounterTable} (id INTEGER PRIMARY KEY CHECK (id = 0), commits INTEGER NOT NULL);";

    /// <summary>Run only where the table holds no row yet: an opening that writes would wait for a running server.</summary>
    public const string CounterStart = $"INSERT INTO {CounterTable} VALUES (0, 0);";

    public const string CounterRows = $"SELECT count(*) FROM {CounterTable};";

    /// <summary>Run inside each group's transaction, just before it commits.</summary>
    public const string CounterRaise = $"UPDATE {CounterTable} SET commits = commits + 1;";

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly string path;

    /// <summary>The numbers read before the last sync began, which that sync makes true on the disk.</summary>
    private Held? read;

    private Held written;
    private long? lastRead;

    /// <summary>What the database holds: its group commits so far, and its accounts.</summary>
    public readonly record struct Held(long Commits, long Accounts)
    {
        public bool IsBelow(Held mark) => Commits < mark.Commits || Accounts < mark.Accounts;

        public Held AtLeast(Held other) => new(Math.Max(Commits, other.Commits), Math.Max(Accounts, other.Accounts));
    }

    public HighWaterMark(string folder)
    {
        path = Path.Combine(folder, FileName);
        written = ReadFile(path) ?? default;
    }

    /// <summary>
    /// Refuses a database that holds fewer commits or accounts than the mark beside it. Read over a connection that
    /// cannot write, so that the log is left as it is found: it is the evidence, and SQLite folds a log away when it
    /// closes.
    /// </summary>
    /// <exception cref="ServerStartException">The database holds less than it held.</exception>
    public static void Check(string folder)
    {
        var database = Path.Combine(folder, Store.FileName);
        var markPath = Path.Combine(folder, FileName);
        if (ReadFile(markPath) is not { } marked || !File.Exists(database))
            return;

        Held held;
        using (var connection = Open(database, SqliteOpenMode.ReadOnly))
            held = Count(connection);
        if (!held.IsBelow(marked))
            return;

        var log = $"{database}-wal";
        throw new ServerStartException(
            $"The database {database} holds only {held.Commits} of the {marked.Commits} commits and {held.Accounts} of "
                + $"the {marked.Accounts} accounts that were stored before the server stopped, as {markPath} records: "
                + $"its log {log} is damaged or was lost, and with it what was saved since the last checkpoint. Nothing "
                + "has been changed. To restore a copy made with `vantrel backup`, with the server stopped: "
                + $"mv {log} {log}.damaged; rm -f {database}-shm {markPath}; cp COPY {database}. "
                + $"To go on with what the database holds, delete {markPath}."
        );
    }

    /// <summary>Whether commits were synced since the numbers were last read, which it has not been told of.</summary>
    private bool isBehind;

    /// <summary>Whether numbers wait for a sync to be written, or commits to be counted.</summary>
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
    public void AfterCheckpoint(SqliteConnection connection) => Raise(Count(connection));

    /// <summary>The mark only rises: a tool that opens a damaged database must not lower it and hide the loss.</summary>
    private void Raise(Held held)
    {
        var raised = written.AtLeast(held);
        if (raised == written)
            return;
        var fresh = $"{path}.new";
        try
        {
            using (var file = DataFolder.OpenPrivate(fresh, FileShare.None))
            {
                file.SetLength(0);
                using var text = new StreamWriter(file);
                text.Write(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"commits {raised.Commits}\naccounts {raised.Accounts}\n"
                    )
                );
            }
            File.Move(fresh, path, overwrite: true);
            written = raised;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The mark stays as it was, lower: the next sync tries again.
        }
    }

    /// <summary>Null when the file is not there or cannot be read, which is as good as no mark.</summary>
    private static Held? ReadFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path).Trim();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (long.TryParse(text, CultureInfo.InvariantCulture, out var accounts))
            return new Held(0, accounts);
        var numbers = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(' ', 2);
            if (parts.Length != 2 || !long.TryParse(parts[1], CultureInfo.InvariantCulture, out var number))
                return null;
            numbers[parts[0]] = number;
        }
        return numbers.TryGetValue("commits", out var commits) && numbers.TryGetValue("accounts", out var held)
            ? new Held(commits, held)
            : null;
    }

    /// <summary>A table that is not there yet counts as none.</summary>
    private static Held Count(SqliteConnection connection) =>
        new(
            Number(connection, $"SELECT commits FROM {CounterTable};"),
            Number(connection, "SELECT count(*) FROM accounts;")
        );

    private static long Number(SqliteConnection connection, string sql)
    {
        try
        {
            using var command = new SqliteCommand(sql, connection);
            return command.ExecuteScalar() is long number ? number : 0;
        }
        catch (SqliteException)
        {
            return 0;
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
