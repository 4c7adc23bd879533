using Vantrel.Model.Data;

namespace Vantrel.Server.Storage;

/// <summary>
/// A stored game read before anyone asked for it, handed to the first load of that game when the rows that load reads
/// are the very rows it was replayed from; a load that finds anything else stored replays what it read. A load of the
/// game while it is being read ahead waits for that read rather than reading the same game beside it.
/// </summary>
public sealed class GameReadAhead(SavedGames games)
{
    private readonly Lock gate = new();

    /// <summary>The game being read ahead or kept; a load of any other game passes the gate by.</summary>
    private volatile string? aheadId;

    private (StoredDocument Stored, Game Game)? kept;

    /// <summary>The game kept for its load; null once it has been taken or dropped.</summary>
    internal Game? KeptGame => kept?.Game;

    /// <summary>Reads the game and keeps it for its first load.</summary>
    public void Read(string gameId)
    {
        aheadId = gameId;
        try
        {
            lock (gate)
            {
                var stored = games.Read(gameId);
                kept = (stored, stored.Replay());
            }
        }
        catch
        {
            aheadId = null;
            throw;
        }
    }

    /// <summary>
    /// Hands a copy of the kept game, replayed from the same rows, to work that rehearses what its load will do; the
    /// kept game is left as it was read, and a load that comes meanwhile takes it without waiting for the rehearsal.
    /// Nothing is done when the game has been loaded already.
    /// </summary>
    public void Rehearse(string gameId, Action<Game> work)
    {
        if (aheadId != gameId)
            return;
        StoredDocument? stored;
        lock (gate)
            stored = kept?.Stored;
        if (stored is not null)
            work(stored.Replay());
    }

    /// <summary>The game as stored now, and the rows that it was read from.</summary>
    /// <exception cref="InvalidOperationException">There is no such stored game.</exception>
    /// <exception cref="InvalidDataException">A stored bundle does not follow the one before it.</exception>
    public (StoredDocument Stored, Game Game) Load(string gameId)
    {
        if (aheadId != gameId)
            return ReadAndReplay(gameId);

        lock (gate)
        {
            var ahead = kept;
            (kept, aheadId) = (null, null);
            var stored = games.Read(gameId);
            return ahead is { } game && game.Stored.IsSameAs(stored) ? (stored, game.Game) : (stored, stored.Replay());
        }
    }

    private (StoredDocument, Game) ReadAndReplay(string gameId)
    {
        var stored = games.Read(gameId);
        return (stored, stored.Replay());
    }
}
