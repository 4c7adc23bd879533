using System.Data;
using Vantrel.Model.Data;

namespace Vantrel.Server.Storage;

/// <summary>Each account's one game: its public profile and its document.</summary>
public sealed class SavedGames
{
    private const string Tables = """
        CREATE TABLE IF NOT EXISTS players (
            game_id TEXT PRIMARY KEY, user_id TEXT NOT NULL UNIQUE REFERENCES accounts,
            nickname TEXT NOT NULL UNIQUE COLLATE NOCASE, icon TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (
            game_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE, body BLOB NOT NULL);
        """;

    private readonly IStorage store;

    public SavedGames(IStorage store)
    {
        this.store = store;
        store.Define(Tables);
    }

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

    /// <summary>Fails when the account has a game already.</summary>
    public void Create(string userId, IProfile profile, byte[] document) =>
        store.Transact(() =>
        {
            store.Execute(
                $"INSERT INTO players VALUES ({profile.GameId}, {userId}, {profile.NickName}, {profile.ProfileIcon})"
            );
            store.Execute($"INSERT INTO documents VALUES ({profile.GameId}, {document})");
        });

    public byte[] ReadDocument(string gameId) =>
        store.Query($"SELECT body FROM documents WHERE game_id = {gameId}", row => (byte[])row[0]).Single();

    public void WriteDocument(string gameId, byte[] document) =>
        store.Execute($"UPDATE documents SET body = {document} WHERE game_id = {gameId}");

    /// <summary>Fails when another player has the nickname.</summary>
    public void WriteProfile(IProfile profile) =>
        store.Execute(
            $"UPDATE players SET nickname = {profile.NickName}, icon = {profile.ProfileIcon} WHERE game_id = {profile.GameId}"
        );

    /// <summary>Removes the game with its ranks and recorded teams.</summary>
    public void Delete(string gameId) => store.Execute($"DELETE FROM players WHERE game_id = {gameId}");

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
