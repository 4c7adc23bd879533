using Microsoft.Data.Sqlite;
using Vantrel.Server;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>
/// What a loss of power leaves of a database whose log SQLite has checkpointed by itself, as it does once the log
/// has grown past its own limit: such a checkpoint syncs the log before it copies it into the database, so what it
/// copied is on the disk even where no record of a sync names it.
/// </summary>
public sealed class PowerCutTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-cut-").FullName;
    private readonly string lost = Directory.CreateTempSubdirectory("vantrel-cut-").FullName;

    private string Database => Path.Combine(folder, Store.FileName);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
        Directory.Delete(lost, recursive: true);
    }

    /// <summary>
    /// Commits 1 to 20 are synced and recorded, and the mark says 20; 21 to 40 are checkpointed by SQLite itself while
    /// a reader keeps the log from starting over, and 41 to 45 follow unsynced. The lost power keeps 1 to 40, whole;
    /// a mark that claimed 45 stood for commits that the power took, and is refused.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(45, false)]
    public void ALossOfPowerAfterSQLitesOwnCheckpointKeepsWhatItCopiedAndTheMarkTellsTheRest(
        long marked,
        bool isAccepted
    )
    {
        using var writer = Open(Database);
        Run(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;");
        Run(writer, $"{HighWaterMark.CounterDefinition} {HighWaterMark.CounterStart}");
        Run(writer, "CREATE TABLE accounts (id INTEGER PRIMARY KEY, body BLOB NOT NULL);");
        Commit(writer, 1, 20);
        using (var log = new FileStream(Database + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            SyncedLog.Measure(log).Write(Database);
        File.WriteAllText(Path.Combine(folder, HighWaterMark.FileName), $"commits {marked}\naccounts {marked}\n");
        Commit(writer, 21, 40);

        using var reader = Open(Database);
        Run(reader, "BEGIN; SELECT count(*) FROM accounts;");
        Run(writer, "PRAGMA wal_autocheckpoint = 1;");
        Commit(writer, 41, 41);
        Run(writer, "PRAGMA wal_autocheckpoint = 0;");
        Commit(writer, 42, 45);

        // The files as a server killed at this moment leaves them.
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(lost, Path.GetFileName(file)));
        SyncedLog.CutToSynced(lost);

        if (!isAccepted)
        {
            Assert.Throws<ServerStartException>(() => HighWaterMark.Check(lost));
            return;
        }
        HighWaterMark.Check(lost);
        using var opened = Open(Path.Combine(lost, Store.FileName));
        Assert.Equal("ok", Scalar(opened, "PRAGMA integrity_check;"));
        var commits = (long)Scalar(opened, $"SELECT commits FROM {HighWaterMark.CounterTable};")!;
        Assert.InRange(commits, 40, 45);
        Assert.Equal(commits, Scalar(opened, "SELECT count(*) FROM accounts;"));
    }

    private static void Commit(SqliteConnection connection, int first, int last)
    {
        // Rows of a few pages each, and the counter on its own page in every commit, as the server's groups write.
        for (var id = first; id <= last; id++)
        {
            using var command = new SqliteCommand(
                $"BEGIN; INSERT INTO accounts VALUES ({id}, randomblob(9000)); {HighWaterMark.CounterRaise} COMMIT;",
                connection
            );
            command.ExecuteNonQuery();
        }
    }

    private static SqliteConnection Open(string database)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString()
        );
        connection.Open();
        return connection;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
