using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Data;

/// <summary>
/// What happened in one run, or in all of them. Stored with the document; only the server counts and reads it (the
/// choice of scenarios, the rebirth log), so no bundle carries it and the client's copy may lag.
/// </summary>
public sealed class DungeonStatistics
{
    public TimeSpan OnlineElapsed { get; private set; }
    public TimeSpan OfflineElapsed { get; private set; }

    /// <summary>The amount gained, by item key.</summary>
    public Dictionary<string, long> ItemCounts { get; private set; } = [];

    /// <summary>The rooms revealed, by type.</summary>
    public Dictionary<RoomHiddenType, long> RoomCounts { get; private set; } = [];

    /// <summary>How often each scenario was drawn, by code.</summary>
    public DictionaryPayloader<string, int> ScenarioCreatedCounts { get; private set; } = new();

    public void AddElapsedTime(TimeSpan timeSpan, bool isOnline)
    {
        if (isOnline)
            OnlineElapsed += timeSpan;
        else
            OfflineElapsed += timeSpan;
    }

    public void OpenHiddenRoom(Room room) => Increase(RoomCounts, room.ActivatedType, 1);

    /// <summary>Counts a gain; payments are ignored.</summary>
    public void AddItem(string itemKey, long count)
    {
        if (count > 0)
            Increase(ItemCounts, itemKey, count);
    }

    /// <summary>Adds the times, items and rooms of another record. Scenario counts belong to a single run.</summary>
    public void Sum(DungeonStatistics source)
    {
        OnlineElapsed += source.OnlineElapsed;
        OfflineElapsed += source.OfflineElapsed;
        foreach (var (itemKey, count) in source.ItemCounts)
            Increase(ItemCounts, itemKey, count);
        foreach (var (type, count) in source.RoomCounts)
            Increase(RoomCounts, type, count);
    }

    private static void Increase<TKey>(Dictionary<TKey, long> counts, TKey key, long count)
        where TKey : notnull => counts[key] = counts.GetValueOrDefault(key) + count;
}
