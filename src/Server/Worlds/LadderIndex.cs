namespace Vantrel.Server.Worlds;

/// <summary>
/// The order of one ladder's entries, kept in memory so that a place is found by halving rather than by counting
/// the entries ahead. It mirrors the stored standings: best score first, then the earlier, then by id.
/// </summary>
internal sealed class LadderIndex
{
    private readonly List<Entry> order = [];
    private readonly Dictionary<string, Entry> byPlayer = [];

    public int Count => order.Count;

    /// <summary>The one-based place of a player, or 0 for a player without an entry.</summary>
    public long RankOf(string gameId) =>
        byPlayer.TryGetValue(gameId, out var entry) ? order.BinarySearch(entry, Entry.Order) + 1 : 0;

    /// <summary>The place that a score would take, ahead of those it beats; the player's own entry is not counted.</summary>
    public long RankFor(string gameId, double score)
    {
        // Entries of the same score stand ahead, as they were there first: the probe sorts after all of them.
        var index = order.BinarySearch(new Entry(score, long.MaxValue, ""), Entry.Order);
        var atLeast = index < 0 ? ~index : index + 1;
        var own = byPlayer.TryGetValue(gameId, out var entry) && entry.Score >= score ? 1 : 0;
        return atLeast - own + 1;
    }

    public void Set(string gameId, double score, long reached)
    {
        Remove(gameId);
        var entry = new Entry(score, reached, gameId);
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
        public static readonly Comparer<Entry> Order = Comparer<Entry>.Create(
            (a, b) =>
                b.Score.CompareTo(a.Score) is not 0 and var byScore ? byScore
                : a.Reached.CompareTo(b.Reached) is not 0 and var byTime ? byTime
                : string.CompareOrdinal(a.GameId, b.GameId)
        );
    }
}
