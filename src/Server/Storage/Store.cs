using System.Data;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vantrel.Server.Storage;

/// <summary>
/// The server's one SQLite file, and the one place where a transaction begins and ends. A commit is in
/// the write-ahead log when it returns, so it survives a killed process.
/// </summary>
public sealed class Store : IStorage, IDisposable
{
    public const string FileName = "vantrel.db";

    /// <summary>The tables are each service's own; these settings hold for the whole file.</summary>
    private const string Settings = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        """;

    /// <summary>How many prepared statements are kept; past it they are all let go and prepared again as used.</summary>
    private const int MaxPrepared = 256;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    /// <summary>
    /// Statements prepared once and run again with new values, by their text: preparing one costs more than reading a
    /// row by its key. A statement in use is out of the pool, so one run inside another of the same text prepares its
    /// own; one that failed is let go.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    public Store(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            DataFolder.OpenPrivate(path, FileShare.ReadWrite).Dispose();
        }

        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        connection.Open();
        Run(Settings);
    }

    public void Define(string tables) => Run(tables);

    public void Execute(FormattableString sql)
    {
        lock (gate)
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
    }

    public List<T> Query<T>(FormattableString sql, Func<IDataRecord, T> read)
    {
        lock (gate)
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
    }

    public void Transact(Action work)
    {
        lock (gate)
        {
            Execute($"BEGIN IMMEDIATE");
            try
            {
                work();
                Execute($"COMMIT");
            }
            catch when (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                Execute($"ROLLBACK");
                throw;
            }
        }
    }

    /// <summary>Folds the write-ahead log into the database at a clean shutdown, so that the file stands alone.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                using var command = new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE);", connection);
                command.ExecuteNonQuery();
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
            connection.Dispose();
        }
    }

    /// <summary>
    /// Copies the database of a data folder, whole and consistent, into a new file that only its owner can read.
    /// The copy is taken page by page through SQLite's online backup, so the server may go on running.
    /// </summary>
    /// <exception cref="IOException">There is no database there, or the target exists already.</exception>
    public static void Backup(string folder, string target)
    {
        var source = Path.Combine(folder, FileName);
        if (!File.Exists(source) || new FileInfo(source).Length == 0)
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
        lock (gate)
        {
            using var command = new SqliteCommand(statements, connection);
            command.ExecuteNonQuery();
        }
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

    private SqliteCommand CreateCommand(FormattableString sql)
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
}
