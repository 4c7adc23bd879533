using Vantrel.Model.Data.LogRecords;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>The record of notable operations, kept for those who run the server; no player reads it.</summary>
internal sealed class GameLogs
{
    private const string Tables = """
        CREATE TABLE IF NOT EXISTS game_logs (id INTEGER PRIMARY KEY, kind TEXT NOT NULL, body BLOB NOT NULL);
        """;

    private readonly IStorage store;

    public GameLogs(IStorage store)
    {
        this.store = store;
        store.Define(Tables);
    }

    public void Add(PlayerWorld world, IGameLog gameLog)
    {
        var (kind, body) = (gameLog.GetType().Name, Blob.Pack(gameLog));
        world.Defer(() => store.Execute($"INSERT INTO game_logs (kind, body) VALUES ({kind}, {body})"));
    }
}
