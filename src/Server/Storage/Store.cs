using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vantrel.Server.Storage;

/// <summary>
/// The server's one SQLite file. Statements are interpolated strings whose values always travel as
/// parameters. A commit is in the write-ahead log when it returns, so it survives a killed process.
/// </summary>
public sealed class Store : IDisposable
{
    public const string FileName = "vantrel.db";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS accounts (
            user_id TEXT PRIMARY KEY, secret_hash BLOB NOT NULL, closed_until INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS players (
            game_id TEXT PRIMARY KEY, user_id TEXT NOT NULL UNIQUE REFERENCES accounts,
            nickname TEXT NOT NULL UNIQUE COLLATE NOCASE, icon TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (
            game_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE, body BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS periods (began INTEGER PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS standings (
            ladder INTEGER NOT NULL, game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            score REAL NOT NULL, reached INTEGER NOT NULL, entry BLOB NOT NULL, PRIMARY KEY (game_id, ladder));
        CREATE INDEX IF NOT EXISTS standings_order ON standings (ladder, score DESC, reached, game_id);
        CREATE TABLE IF NOT EXISTS results (
            ladder INTEGER NOT NULL, game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            rank INTEGER NOT NULL, entrants INTEGER NOT NULL, entry BLOB, PRIMARY KEY (game_id, ladder));
        CREATE TABLE IF NOT EXISTS teams (
            game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE, difficulty INTEGER NOT NULL,
            stage INTEGER NOT NULL, recorded INTEGER NOT NULL, entry BLOB NOT NULL, PRIMARY KEY (game_id, difficulty, stage));
        CREATE INDEX IF NOT EXISTS teams_floor ON teams (difficulty, stage);
        CREATE TABLE IF NOT EXISTS mails (
            mail_id TEXT PRIMARY KEY, channel TEXT NOT NULL, sent INTEGER NOT NULL, body BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS mails_channel ON mails (channel);
        CREATE TABLE IF NOT EXISTS chats (id INTEGER PRIMARY KEY, channel TEXT NOT NULL, body BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS reports (
            reporter TEXT NOT NULL, target TEXT NOT NULL, filed INTEGER NOT NULL, description TEXT NOT NULL,
            PRIMARY KEY (reporter, target));
        CREATE TABLE IF NOT EXISTS game_logs (id INTEGER PRIMARY KEY, kind TEXT NOT NULL, body BLOB NOT NULL);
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
        using var command = new SqliteCommand(Schema, connection);
        command.ExecuteNonQuery();
    }

    public void Execute(FormattableString sql)
    {
        lock (gate)
        {
            using var command = CreateCommand(sql);
            command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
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

    /// <summary>The first column of the first row; 0 when there is none or it is null.</summary>
    public long QueryNumber(FormattableString sql) =>
        Query(sql, row => row.IsDBNull(0) ? 0 : row.GetInt64(0)).FirstOrDefault();

    /// <summary>Keeps all that <paramref name="work"/> writes, or none of it. Nothing else runs meanwhile.</summary>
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
