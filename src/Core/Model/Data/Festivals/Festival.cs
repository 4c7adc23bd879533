using System.Diagnostics.CodeAnalysis;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>A player's festivals: opens and closes them by the clock, and routes points and claims to them.</summary>
public sealed class Festival : ObjectPayloader<Festival>
{
    /// <summary>The festivals under the names of their types.</summary>
    public DictionaryPayloader<string, FestivalData> Festivals { get; private set; } = [];

    /// <summary>The time of the last daily refresh.</summary>
    public DateTime LastUpdatedTime { get; private set; } = Clock.UtcNow;

    public FestivalData? Find(FestivalType type) =>
        Festivals.TryGetValue(type.ToString(), out var festival) ? festival : null;

    public List<object>? AddFestivalPoint(IPlayer player, FestivalType type, int point) =>
        AddFestivalPoint(player, type, 0, point);

    public List<object>? AddFestivalPoint(IPlayer player, FestivalType type, int index, int point) =>
        Find(type) is { } festival && festival.TryAddPoint(player, index, point, out var results) ? results : null;

    public List<object>? AddFestivalRewardItem(
        IPlayer player,
        FestivalType type,
        int rewardIndex,
        int overlappingPoint
    ) =>
        Find(type) is { } festival && festival.TryAddRewardItem(player, overlappingPoint, rewardIndex, out var results)
            ? results
            : null;

    /// <summary>Opens and closes the festivals, and refreshes them when a new day has begun by their own record of time.</summary>
    /// <remarks>The festivals are walked by their entries: a view of their values would be kept on the old table.</remarks>
    public void UpdateFestivalContent(Game game, DateTime lastUpdateTime)
    {
        var now = Clock.UtcNow;
        foreach (var (_, festival) in Festivals)
        {
            festival.UpdateFestivalOpenContent(game);
        }

        if (!game.TurnsDays || game.GetContentDay(LastUpdatedTime) >= game.GetContentDay(now))
        {
            return;
        }

        foreach (var (_, festival) in Festivals)
        {
            festival.UpdateFestivalDailyContent();
        }

        LastUpdatedTime = now;
    }

    /// <summary>The festival currency that the caster's room drops.</summary>
    public bool TryGetFestivalPointByRoom(DiceCaster diceCaster, FestivalType type, [NotNullWhen(true)] out IItem? item)
    {
        item = null;
        return TryGetActivatedFestival(type, out var festival)
            && festival.FestivalBehavior is { } behavior
            && behavior.IsCurrencyPoint()
            && festival.TryConvertFestivalPointToItem(
                behavior.GetAdjustFestivalPoint(GetRoomPoint(diceCaster.Provider)),
                out item
            );
    }

    public bool TryGetActivatedFestivals(out List<FestivalData> festivals)
    {
        festivals = [.. Festivals.Values.Where(festival => festival.IsOpenFestivalTime())];
        return festivals.Count > 0;
    }

    public bool TryGetActivatedFestival(FestivalType type, [NotNullWhen(true)] out FestivalData? festival)
    {
        festival = Find(type) is { } found && found.IsOpenFestivalTime() ? found : null;
        return festival is not null;
    }

    /// <summary>Adds the festivals that the static data has gained and takes over its times.</summary>
    public void RefreshFestival(Game game)
    {
        foreach (var type in Enum.GetValues<FestivalType>().Where(DataBase.Instance.FestivalBases.ContainsKey))
        {
            if (Find(type) is { } festival)
            {
                festival.ClearFestival(game);
            }
            else
            {
                Festivals.Add(type.ToString(), new FestivalData(DataBase.Instance.FestivalBases[type]));
            }

            LastUpdatedTime = Clock.UtcNow;
        }
    }

    /// <summary>Takes over the end time of a festival that the static data has running.</summary>
    public void ForceRefreshFestival(Game game, FestivalType type)
    {
        if (
            Find(type) is { } festival
            && DataBase.Instance.FestivalBases.TryGetValue(type, out var record)
            && record.IsOpenFestivalTime()
        )
        {
            festival.EndTime = record.EndTime;
            LastUpdatedTime = Clock.UtcNow;
        }
    }

    public void AddFestivalLastUpdateTimeTest(TimeSpan timeSpan) => LastUpdatedTime += timeSpan;

    private static int GetRoomPoint(IDiceProvider room) =>
        (room.DungeonType, room.ActivatedType) switch
        {
            (DungeonType.Stage, RoomHiddenType.Boss or RoomHiddenType.Honor) => 1,
            (DungeonType.Arena, _) => 2,
            (DungeonType.Stage, RoomHiddenType.ActBoss) or (DungeonType.WorldBoss, _) => 10,
            _ => 0,
        };
}
