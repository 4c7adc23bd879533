/*
 * Runs two linked tracks: eight task slots, whose rewards can be taken repeatedly, and a gauge
 * bought with medals, whose full fills count towards claim-once milestones. TryAddPoint first
 * tries the index as a task and otherwise sells one gauge point. Both tracks share one reward
 * list: indexes 0 to 7 belong to the tasks and later ones to milestones, and IsDuplicateRewardItem
 * tells FestivalData which path a claim takes.
 */
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>Guild tasks earn medals, medals fill a gauge, and full gauges unlock milestone rewards.</summary>
[Festival(FestivalType.Guild)]
public sealed class RestoreFestivalBehavior : FestivalBehavior<RestoreFestivalBehavior>
{
    public const int GuildWarTask = 4;
    public const int GuildQuestTask = 5;
    public const int EquipBoxTask = 6;
    public const int SecretBoxTask = 7;

    public const int PointsPerGauge = 5;
    public const int RestoresPerMilestone = 20;

    /// <summary>
    /// The position is the slot number, so GuildQuestTask, slot 5, needs 5. The length also sets
    /// where milestones begin in the reward list.
    /// </summary>
    private static readonly int[] TaskTargets = [1, 1, 1, 1, 1, 5, 2, 1];

    private static readonly IItem[] GaugeFullRewardItems =
    [
        new Diamond(30),
        new EquipStone(EquipGrade.Epic, 5),
        new HonorCoin(30),
        new MoonStone(1),
    ];

    public RestoreFestivalBehavior() => ResetSlots(CurrencyQuestScores, TaskTargets);

    public int Point
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    public DictionaryPayloader<int, AttendanceScore> CurrencyQuestScores { get; private set; } = [];

    /// <summary>The price of one point.</summary>
    [JsonIgnore]
    public ICurrencyItem PayPoint => new Medal(10);

    [JsonIgnore]
    public int RestoreCompleteCount => GetRestoreCount(Point);

    /// <summary>
    /// Integer division drops a part-filled gauge: 14 points are 2 restores.
    /// </summary>
    public static int GetRestoreCount(int point) => point / PointsPerGauge;

    /// <summary>What each full gauge pays.</summary>
    public IReadOnlyList<IItem> GetRestoreRewardItem() => GaugeFullRewardItems;

    /// <summary>A client spends a token, or visits once a day while the world can say what is restored.</summary>
    public override bool AcceptsClientPoint(IPlayer player, int index, int point) =>
        (index, point) switch
        {
            (SpendIndex, 1) => true,
            (DailyVisitSlot, 1) => CurrencyQuestScores[DailyVisitSlot].IsOpen && player.World?.GetBuffs() is not null,
            _ => false,
        };

    public override bool IsCurrencyPoint() => true;

    public override bool IsOverlappingPoint() => true;

    public override bool IsDuplicateRewardItem(int index) => CurrencyQuestScores.ContainsKey(index) && HasReward(index);

    public override IItem GetPointItem(int point) => new ReforgingStone(point);

    public override IEnumerable<IObjectPayloader> GetPointRecords() => [.. CurrencyQuestScores.Values, this];

    /// <summary>
    /// Zero makes TryConvertFestivalPointToItem yield no item, so rooms drop nothing for this
    /// festival.
    /// </summary>
    public override int GetAdjustFestivalPoint(int point) => 0;

    /// <summary>Scores an open task; any other index buys a point of the gauge.</summary>
    public override bool TryAddPoint(IPlayer player, int index, int point, out List<object>? results)
    {
        results = null;
        // Slot 0 closes once scored, until the daily refresh; SpendIndex has no slot and so goes
        // on to the purchase.
        if (TryScoreTask(CurrencyQuestScores, index, point))
        {
            return true;
        }

        if (!player.TryPay(PayPoint))
        {
            return false;
        }

        // One payment adds one point, whatever the point argument says. Going from 4 to 5 fills a
        // gauge, which grants the whole list but returns the number 5 instead of the items.
        if (++Point % PointsPerGauge == 0)
        {
            Array.ForEach(GaugeFullRewardItems, reward => Grant(player, reward));
            results = [PointsPerGauge];
        }

        return true;
    }

    /// <summary>A task's reward. Its guild currencies go to the player's guild.</summary>
    public override bool TryAddDuplicatedRewardItem(
        IPlayer player,
        int point,
        ICurrencyItem? costItem,
        out List<object>? results
    )
    {
        results = null;
        if (!HasReward(point) || !CurrencyQuestScores.TryGetValue(point, out var task) || !task.IsReached)
        {
            return false;
        }

        // Grant has already handled the whole reward; only the guild currencies in it are picked
        // out for the guild.
        var guildItems = Grant(player, Rewards[point]).FindAll(item => item is GuildHonor or GuildPoint);
        if (guildItems.Count > 0)
        {
            player.World?.AddGuildItems(player.User.GameId, guildItems, nameof(TryAddDuplicatedRewardItem));
        }

        // Only one target is taken off, so a surplus counts towards the next claim: a score of 7
        // against 5 leaves 2.
        task.Score -= task.TargetScore;
        return true;
    }

    /// <summary>A milestone. In the reward list they follow the tasks' rewards.</summary>
    public override bool TryAddRewardItem(
        IPlayer player,
        int overlappingPoint,
        int rewardIndex,
        out List<object>? results
    )
    {
        results = null;
        // With eight slots, reward 8 is milestone 1 and needs 20 restores, which is 100 points
        // when overlappingPoint is zero; reward 9 needs 40.
        var milestone = rewardIndex - CurrencyQuestScores.Count + 1;
        if (!HasReward(rewardIndex) || RestoreCompleteCount + overlappingPoint < milestone * RestoresPerMilestone)
        {
            return false;
        }

        Grant(player, Rewards[rewardIndex]);
        return true;
    }

    /// <summary>
    /// Only IsOpen is set, so task scores carry over to the next day.
    /// </summary>
    public override void UpdateFestivalContent() => OpenSlots(CurrencyQuestScores);

    public override void Clear(Game game)
    {
        ResetSlots(CurrencyQuestScores, TaskTargets);
        Point = 0;
    }
}
