using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>Points raise a cake through four levels; each level reached pays once a day.</summary>
[Festival(FestivalType.Cake)]
public sealed class CakeFestivalBehavior : FestivalBehavior<CakeFestivalBehavior>
{
    public const int PointMax = 6000;

    /// <summary>The point index of the daily visit, and the most that it gives.</summary>
    public const int ConnectionIndex = -1;
    public const int ConnectionPoint = 10;

    /// <summary>The reward index of the special reward, taken once.</summary>
    public const int SpecialRewardIndex = 4;

    private static readonly int[] LevelTargets = [0, 1000, 2000, 3000];
    private static readonly int[][] LevelRewardIndexes =
    [
        [0, 1, 2, 3],
        [4, 5, 6],
        [7, 8],
        [9],
    ];

    public CakeFestivalBehavior()
    {
        ConnectionPerDay = true;
        ResetSlots(FestivalScores, LevelTargets);
    }

    public int FestivalPoint
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    /// <summary>Whether today's visit points are still to be had.</summary>
    public bool ConnectionPerDay
    {
        get => GetProperty<bool>();
        private set => SetProperty(value);
    }

    /// <summary>The levels; an open one has not paid today.</summary>
    public DictionaryPayloader<int, AttendanceScore> FestivalScores { get; private set; } = [];

    public IReadOnlyList<int> GetRewardIndex(int level) => LevelRewardIndexes.ElementAtOrDefault(level) ?? [10];

    public int GetLevelIndex(int rewardIndex) =>
        Array.FindIndex(LevelRewardIndexes, indexes => indexes.Contains(rewardIndex)) is >= 0 and var level
            ? level
            : LevelTargets.Length - 1;

    public bool IsClearTargetPoint(int level) =>
        FestivalPoint >= FestivalScores.Where(slot => slot.Key <= level).Sum(slot => slot.Value.TargetScore);

    /// <summary>The daily connection is the client's to report.</summary>
    public override bool AcceptsClientPoint(IPlayer player, int index, int point) =>
        (index, point) == (ConnectionIndex, ConnectionPoint);

    /// <summary>The special reward waits for a full cake.</summary>
    public override bool HasEarnedReward(int rewardIndex) =>
        rewardIndex != SpecialRewardIndex || FestivalPoint >= PointMax;

    public override bool IsDuplicateRewardItem(int index) => FestivalScores.ContainsKey(index);

    public override IEnumerable<IObjectPayloader> GetPointRecords() => [this, .. FestivalScores.Values];

    public override int GetAdjustFestivalPoint(int point) => 0;

    public override bool TryAddPoint(IPlayer player, int index, int point, out List<object>? results)
    {
        results = null;
        if (index == ConnectionIndex)
        {
            point = ConnectionPerDay ? Math.Min(point, ConnectionPoint) : 0;
            ConnectionPerDay = false;
        }

        FestivalPoint = Math.Min(FestivalPoint + point, PointMax);
        return true;
    }

    /// <summary>A level's daily rewards. One that is not due still answers true, with no results.</summary>
    public override bool TryAddDuplicatedRewardItem(
        IPlayer player,
        int point,
        ICurrencyItem? costItem,
        out List<object>? results
    )
    {
        results = [];
        if (
            Rewards.Count > 0
            && IsClearTargetPoint(point)
            && FestivalScores.TryGetValue(point, out var level)
            && level.IsOpen
        )
        {
            results.AddRange(GetRewardIndex(point).Where(HasReward).SelectMany(index => Grant(player, Rewards[index])));
            level.IsOpen = false;
        }

        return true;
    }

    public override bool TryAddRewardItem(IPlayer player, int rewardIndex, out List<object>? results)
    {
        if (rewardIndex != SpecialRewardIndex || Rewards.Count == 0 || !IsClearTargetPoint(GetLevelIndex(rewardIndex)))
        {
            return Refuse(out results);
        }

        results = [.. Grant(player, Rewards[^1]).TakeLast(1)];
        return true;
    }

    public override void UpdateFestivalContent()
    {
        ConnectionPerDay = true;
        OpenSlots(FestivalScores);
    }

    public override void Clear(Game game)
    {
        ConnectionPerDay = true;
        FestivalPoint = 0;
    }
}
