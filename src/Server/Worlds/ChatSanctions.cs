using System.Collections.Concurrent;
using Microsoft.Extensions.Logging.Abstractions;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// The restrictions on chatting that an operator puts on a player: a reason code and an end. The chat asks it before
/// every line; the operator's command writes it into the same file while the server runs.
/// </summary>
public sealed class ChatSanctions
{
    private const string Tables = """
        CREATE TABLE IF NOT EXISTS chat_sanctions (
            game_id TEXT PRIMARY KEY, code INTEGER NOT NULL, until INTEGER NOT NULL);
        """;

    private readonly IStorage store;
    private readonly ILogger log;

    /// <summary>The restriction last found on each player, so that the log tells each one once as it takes hold.</summary>
    private readonly ConcurrentDictionary<string, UserBlock> found = new();

    public ChatSanctions(IStorage store, ILogger<ChatSanctions>? log = null)
    {
        (this.store, this.log) = (store, log ?? (ILogger)NullLogger.Instance);
        store.Define(Tables);
    }

    /// <summary>The restriction that holds now, or <see cref="UserBlock.Empty"/>; every chat line asks it, of the last commit.</summary>
    public UserBlock Of(string gameId) => Noted(gameId, Stored(gameId));

    /// <summary>
    /// The restriction on a player as a read of the chat found it, which the log tells once as it takes hold and once
    /// as it is lifted; <see cref="UserBlock.Empty"/> for none.
    /// </summary>
    private UserBlock Noted(string gameId, UserBlock block)
    {
        if (block.Code != 0)
        {
            if (!found.TryGetValue(gameId, out var before) || before != block)
            {
                found[gameId] = block;
                log.LogInformation(
                    "Chat of game {GameId} restricted for reason {Code} until {Until:u}.",
                    gameId,
                    block.Code,
                    block.EndTime
                );
            }
        }
        else if (found.TryRemove(gameId, out _))
        {
            log.LogInformation("Chat of game {GameId} no longer restricted.", gameId);
        }

        return block;
    }

    private UserBlock Stored(string gameId) =>
        store
            .QueryCommitted(
                $"SELECT code, until FROM chat_sanctions WHERE game_id = {gameId} AND until > {Clock.UtcNow.Ticks}",
                row => new UserBlock(row.GetInt32(0), new DateTime(row.GetInt64(1), DateTimeKind.Utc))
            )
            .FirstOrDefault(block => block.Code != 0)
        ?? UserBlock.Empty;

    /// <summary>Restricts a player until the given time; a code of 0 lifts the restriction.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The code is negative.</exception>
    public void Impose(string gameId, int code, DateTime until)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(code);
        if (code == 0)
        {
            store.Execute($"DELETE FROM chat_sanctions WHERE game_id = {gameId}");
        }
        else
        {
            store.Execute($"REPLACE INTO chat_sanctions VALUES ({gameId}, {code}, {until.Ticks})");
        }
    }
}
