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

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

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
            using var command = CreateCommand(sql);
            command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(FormattableString sql, Func<IDataRecord, T> read)
    {
        lock (gate)
        {
            using var command = CreateCommand(sql);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }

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

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    private void Run(string statements)
    {
        lock (gate)
        {
            using var command = new SqliteCommand(statements, connection);
            command.ExecuteNonQuery();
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
