namespace Vantrel.Server.Worlds;

/// <summary>
/// The order of one ladder's entries, kept in memory so that a place is found by halving rather than by counting
/// the entries ahead. It mirrors the stored standings: best score first, then the earlier, then by id. Each entry
/// keeps its figures beside it, so that a player's own standing needs no read of the ladder's table.
/// </summary>
internal sealed class LadderIndex
{
    private readonly List<Entry> order = [];
    private readonly Dictionary<string, Entry> byPlayer = [];

    public int Count => order.Count;

    /// <summary>The one-based place of a player, or 0 for a player without an entry.</summary>
    public long RankOf(string gameId) =>
        byPlayer.TryGetValue(gameId, out var entry) ? order.BinarySearch(entry, Entry.Order) + 1 : 0;

    /// <summary>
    /// The place that a score would take, ahead of those it beats; the player's own entry is not counted, and an unchanged
    /// score keeps the place it holds.
    /// </summary>
    public long RankFor(string gameId, double score)
    {
        if (byPlayer.TryGetValue(gameId, out var kept) && kept.Score == score)
            return RankOf(gameId);

        // Entries of the same score stand ahead, as they were there first: the probe sorts after all of them.
        var index = order.BinarySearch(new Entry(score, long.MaxValue, ""), Entry.Order);
        var atLeast = index < 0 ? ~index : index + 1;
        var own = kept is not null && kept.Score > score ? 1 : 0;
        return atLeast - own + 1;
    }

    /// <summary>A player's score and figures, or null for a player without an entry.</summary>
    public (double Score, LadderFigures Figures)? Find(string gameId) =>
        byPlayer.TryGetValue(gameId, out var entry) ? (entry.Score, entry.Figures) : null;

    public void Set(string gameId, double score, long reached, LadderFigures figures = default)
    {
        Remove(gameId);
        var entry = new Entry(score, reached, gameId) { Figures = figures };
        var index = order.BinarySearch(entry, Entry.Order);
        order.Insert(index < 0 ? ~index : index, entry);
        byPlayer[gameId] = entry;
    }

    public void Remove(string gameId)
    {
        if (byPlayer.Remove(gameId, out var entry))
            order.RemoveAt(order.BinarySearch(entry, Entry.Order));
    }

    private sealed record Entry(double Score, long Reached, string GameId)
    {
        public LadderFigures Figures { get; init; }

        public static readonly Comparer<Entry> Order = Comparer<Entry>.Create(
            (a, b) =>
                b.Score.CompareTo(a.Score) is not 0 and var byScore ? byScore
                : a.Reached.CompareTo(b.Reached) is not 0 and var byTime ? byTime
                : string.CompareOrdinal(a.GameId, b.GameId)
        );
    }
}

/// <summary>What a standing shows beside its score: the season it was made in, the last result, wins and defeats.</summary>
internal readonly record struct LadderFigures(int Season, double ResultScore, long Victory, long Defeat);
