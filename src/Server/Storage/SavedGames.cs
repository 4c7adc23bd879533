using System.Data;
using Vantrel.Model.Data;

namespace Vantrel.Server.Storage;

/// <summary>
/// Each account's one game: its public profile and its document. The document is kept as a whole snapshot and the
/// bundles of the operations answered since, in order; the game is the snapshot with those bundles replayed, as the
/// client replays them. Writing a snapshot drops the bundles it holds, in the same transaction.
/// </summary>
public sealed class SavedGames
{
    private const string Tables = """
        CREATE TABLE IF NOT EXISTS players (
            game_id TEXT PRIMARY KEY, user_id TEXT NOT NULL UNIQUE REFERENCES accounts,
            nickname TEXT NOT NULL UNIQUE COLLATE NOCASE, icon TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (
            game_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE, body BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS bundles (
            game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE, bundle_id INTEGER NOT NULL,
            body BLOB NOT NULL, untold BLOB, PRIMARY KEY (game_id, bundle_id));
        """;

    /// <summary>
    /// What the other services read of a player, so that they name no column of the table and it can change behind
    /// this. A view holds no rows, so it is made afresh at every start and always reads as it is written here.
    /// </summary>
    private const string Views = """
        DROP VIEW IF EXISTS player_profiles;
        CREATE VIEW player_profiles AS SELECT game_id, nickname, icon FROM players;
        """;

    private readonly IStorage store;

    public SavedGames(IStorage store)
    {
        this.store = store;
        store.Define(Tables);
        store.Define(Views);
        Ahead = new GameReadAhead(this);
    }

    /// <summary>Where a load of a game reads it, so that it can take the game read ahead.</summary>
    internal GameReadAhead Ahead { get; }

    /// <summary>Held while a nickname is being claimed.</summary>
    internal Lock NamingGate { get; } = new();

    public Profile? FindByAccount(string userId) =>
        Find($"SELECT game_id, nickname, icon FROM players WHERE user_id = {userId}");

    public Profile? FindById(string gameId) =>
        Find($"SELECT game_id, nickname, icon FROM players WHERE game_id = {gameId}");

    public Profile? FindByNickName(string nickName) =>
        Find($"SELECT game_id, nickname, icon FROM players WHERE nickname = {nickName}");

    /// <summary>The profile of a player, or a nameless one when there is no such player any more.</summary>
    public Profile GetProfile(string gameId) => FindById(gameId) ?? new Profile { GameId = gameId, RankPercent = 1 };

    /// <summary>The account of the one game stored, or null when there are none or several.</summary>
    public string? FindSoleAccount() =>
        store.Query($"SELECT user_id FROM players JOIN documents USING (game_id) LIMIT 2", row => row.GetString(0))
            is [var sole]
            ? sole
            : null;

    /// <summary>Fails when the account has a game already.</summary>
    public void Create(string userId, IProfile profile, byte[] document) =>
        store.Transact(() =>
        {
            store.Execute(
                $"INSERT INTO players VALUES ({profile.GameId}, {userId}, {profile.NickName}, {profile.ProfileIcon})"
            );
            store.Execute($"INSERT INTO documents VALUES ({profile.GameId}, {document})");
        });

    /// <summary>The snapshot and the bundles after it, read in one statement so that no writer comes between.</summary>
    public StoredDocument Read(string gameId) => Read(store.Query, gameId);

    /// <summary>The same read over a connection of its own, as a tool reads a running server's file.</summary>
    public static StoredDocument Read(
        Func<FormattableString, Func<IDataRecord, StoredRow>, List<StoredRow>> query,
        string gameId
    )
    {
        var rows = query(
            $"""
            SELECT -1, body, NULL FROM documents WHERE game_id = {gameId}
            UNION ALL SELECT bundle_id, body, untold FROM bundles WHERE game_id = {gameId} ORDER BY 1
            """,
            row => new StoredRow(row.GetInt64(0), (byte[])row[1], row.IsDBNull(2) ? null : (byte[])row[2])
        );
        if (rows is not [{ Id: -1 } snapshot, .. var after])
            throw new InvalidOperationException($"There is no stored game {gameId}.");
        return new StoredDocument(snapshot.Body, after.ConvertAll(row => (row.Body, row.Untold)));
    }

    /// <summary>The game as its last answered operation left it.</summary>
    /// <exception cref="InvalidDataException">A stored bundle does not follow the one before it.</exception>
    public Game ReadGame(string gameId) => Read(gameId).Replay();

    /// <summary>Stores a whole snapshot of the game, in place of the last one and of the bundles it takes in.</summary>
    public void WriteDocument(string gameId, byte[] document) =>
        store.Transact(() =>
        {
            store.Execute($"UPDATE documents SET body = {document} WHERE game_id = {gameId}");
            store.Execute($"DELETE FROM bundles WHERE game_id = {gameId}");
        });

    /// <summary>
    /// Adds an operation's bundle after the last one stored, with the record of what it changed that the bundle does
    /// not tell; both are gzip of their JSON.
    /// </summary>
    /// <remarks>The store's writer runs it in its turn; outside a transaction the caller does not wait for it.</remarks>
    public void AppendBundle(string gameId, long bundleId, byte[] bundle, byte[]? untold) =>
        store.ExecuteLater($"INSERT INTO bundles VALUES ({gameId}, {bundleId}, {bundle}, {untold})");

    /// <summary>Fails when another player has the nickname.</summary>
    public void WriteProfile(IProfile profile) =>
        store.Execute(
            $"UPDATE players SET nickname = {profile.NickName}, icon = {profile.ProfileIcon} WHERE game_id = {profile.GameId}"
        );

    /// <summary>The game of an account, for tests that stage a server through a store of their own on its folder.</summary>
    internal static string? GameIdOfAccountIn(IStorage store, string userId) =>
        store.Query($"SELECT game_id FROM players WHERE user_id = {userId}", row => row.GetString(0)).SingleOrDefault();

    /// <summary>
    /// For measurements over a crowded server: a player with a name and no document, whom only lists and rankings
    /// meet.
    /// </summary>
    internal static void SeedProfileIn(IStorage store, string userId, string gameId, string nickName) =>
        store.Execute($"INSERT INTO players VALUES ({gameId}, {userId}, {nickName}, {""})");

    /// <summary>Removes the game with its ranks and recorded teams.</summary>
    public void Delete(string gameId) => store.Execute($"DELETE FROM players WHERE game_id = {gameId}");

    /// <summary>A row of the stored document: the snapshot (numbered -1) or a bundle after it.</summary>
    public sealed record StoredRow(long Id, byte[] Body, byte[]? Untold);

    private static Profile ReadProfile(IDataRecord row) =>
        new()
        {
            GameId = row.GetString(0),
            NickName = row.GetString(1),
            ProfileIcon = row.GetString(2),
            RankPercent = 1,
        };

    private Profile? Find(FormattableString sql) => store.Query(sql, ReadProfile).FirstOrDefault();
}
