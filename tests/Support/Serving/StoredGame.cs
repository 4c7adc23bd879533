using System.Data;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Support.Serving;

/// <summary>Reads and arranges the documents in a server's data folder, also while that server runs.</summary>
public static class StoredGame
{
    /// <summary>
    /// The document as the last answered operation left it, read with the game's own data whatever registry the
    /// calling test process last installed.
    /// </summary>
    public static Game Read(string dataFolder, string gameId, DatabaseAddress? database = null)
    {
        using var data = DataBase.Use(GameData.Install());
        using var store = Open(dataFolder, database);
        return new SavedGames(store).ReadGame(gameId);
    }

    /// <summary>
    /// Like <see cref="Read"/>, but null when the server stores no game of that id. Read over a connection that cannot
    /// write, for the server that runs meanwhile: a store opened beside it would take the database's lock from it, to
    /// define its tables and to fold the log away when it closes. PostgreSQL has no such lock to take.
    /// </summary>
    public static Game? Find(string dataFolder, string gameId, DatabaseAddress? database = null)
    {
        using var data = DataBase.Use(GameData.Install());
        using var opened = database is null
            ? (IDisposable)new Beside(dataFolder, writes: false)
            : Open(dataFolder, database);
        var store = (IStorage)opened;
        var games = new SavedGames(store);
        return games.FindById(gameId) is null ? null : games.ReadGame(gameId);
    }

    /// <summary>
    /// A store over a connection of its own beside a running server, which reads what is committed and, when it may
    /// write, writes only in a transaction: one short one, taken with the write lock at its start, so that it neither
    /// waits for the server midway nor holds the lock from it for longer than its statements take.
    /// </summary>
    sealed class Beside : IStorage, IDisposable
    {
        readonly SqliteConnection connection;
        readonly bool writes;
        bool inTransaction;

        public Beside(string dataFolder, bool writes)
        {
            this.writes = writes;
            connection = new SqliteConnection(
                new SqliteConnectionStringBuilder
                {
                    DataSource = Path.Combine(dataFolder, Store.FileName),
                    Mode = writes ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly,
                    Pooling = false,
                }.ToString()
            );
            connection.Open();
        }

        /// <summary>The server has made its tables.</summary>
        public void Define(string tables) { }

        public List<T> Query<T>(FormattableString sql, Func<IDataRecord, T> read) =>
            StoredGame.Query(connection, sql, read);

        public List<T> QueryCommitted<T>(FormattableString sql, Func<IDataRecord, T> read) => Query(sql, read);

        public void Execute(FormattableString sql)
        {
            if (!inTransaction)
                throw Refused();
            StoredGame.Execute(connection, sql);
        }

        public void ExecuteLater(FormattableString sql) => Execute(sql);

        /// <summary>A failure leaves the transaction open, and closing the connection rolls it back.</summary>
        public void Transact(Action work)
        {
            if (!writes || inTransaction)
                throw Refused();
            StoredGame.Execute(connection, $"BEGIN IMMEDIATE");
            inTransaction = true;
            work();
            inTransaction = false;
            StoredGame.Execute(connection, $"COMMIT");
        }

        public Task TakeCommit() => Task.CompletedTask;

        public Task CommitSoFar() => Task.CompletedTask;

        public void CommitNow() { }

        public void Dispose() => connection.Dispose();

        InvalidOperationException Refused() =>
            new(
                writes
                    ? "A store beside a running server writes in one transaction at a time."
                    : "A store that reads beside a running server does not write."
            );
    }

    /// <summary>
    /// Changes a stored document. The server reads it at the player's next <c>GetGame</c>; an operation
    /// before that would overwrite the change.
    /// </summary>
    /// <remarks>
    /// Beside a running server the change is written over a connection of its own, in one short transaction: a store
    /// opened there would define its tables and views, and fold the log away when it closed, holding the database's
    /// write lock from the server meanwhile for as long as the server's readers take. Either way the statements are
    /// the saved games' own.
    /// </remarks>
    public static void Edit(string dataFolder, string gameId, Action<Game> change, DatabaseAddress? database = null)
    {
        if (database is not null)
        {
            var stored = Read(dataFolder, gameId, database);
            change(stored);
            using var store = Open(dataFolder, database);
            new SavedGames(store).WriteDocument(gameId, Blob.Pack(stored));
            return;
        }

        var game =
            Find(dataFolder, gameId) ?? throw new InvalidOperationException($"There is no stored game {gameId}.");
        change(game);
        using var beside = new Beside(dataFolder, writes: true);
        new SavedGames(beside).WriteDocument(gameId, Blob.Pack(game));
    }

    static void Execute(SqliteConnection connection, FormattableString sql) => Query(connection, sql, _ => 0);

    /// <summary>The store that a server over the folder, or over the database when one is given, keeps its games in.</summary>
    public static OpenStore Open(string dataFolder, DatabaseAddress? database) =>
        new(database is null ? new Store(dataFolder) : new PostgresStore(database));

    /// <summary>A store opened beside a server's, closed when disposed.</summary>
    public sealed class OpenStore(IStorage store) : PassingStore(store), IDisposable
    {
        public void Dispose() => ((IDisposable)Inner).Dispose();
    }

    /// <summary>A stored game that did not replay, and why.</summary>
    public sealed record Unplayable(string GameId, string Reason);

    /// <summary>
    /// Replays every game that the server's database holds, from its snapshot through its bundles; gives how many
    /// did, and those that did not.
    /// </summary>
    public static (int Replayed, List<Unplayable> Failed) ReplayAll(string dataFolder, DatabaseAddress? database = null)
    {
        using var data = DataBase.Use(GameData.Install());
        using var store = Open(dataFolder, database);
        var games = new SavedGames(store);
        var failed = new List<Unplayable>();
        var replayed = 0;
        foreach (
            var gameId in store.Query($"SELECT game_id FROM player_profiles ORDER BY game_id", row => row.GetString(0))
        )
        {
            try
            {
                if (games.ReadGame(gameId).User.GameId != gameId)
                    throw new InvalidDataException("it replays as another game");
                replayed++;
            }
            catch (Exception broken)
            {
                failed.Add(new(gameId, broken.Message));
            }
        }
        return (replayed, failed);
    }

    /// <summary>A statement of the store's kind, run over a connection of the caller's own.</summary>
    public static List<T> Query<T>(SqliteConnection connection, FormattableString sql, Func<IDataRecord, T> read)
    {
        using var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = command.Parameters.AddWithValue($"$p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }
}
