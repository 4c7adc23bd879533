using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;

namespace Vantrel.Presentation;

/// <summary>Titles, timers, the alert mark and the change listeners of festivals.</summary>
public static class FestivalHelper
{
    public static string RemainTimeText(this FestivalData festival) => festival.EndTime.RemainTimeText();

    public static string TitleText(this FestivalData festival) =>
        festival.FestivalType switch
        {
            FestivalType.Christmas => Local.Format("크리스마스 이벤트"),
            FestivalType.Anniversary => Local.Format("1주년 이벤트"),
            FestivalType.Forge => Local.Format("블라썸 가든 파티"),
            FestivalType.Summer => Local.Format("여름 이벤트"),
            FestivalType.Halloween => Local.Format("행운의 출석 이벤트"),
            FestivalType.Cake => Local.Format("할로윈 이벤트"),
            FestivalType.Bingo => "",
            _ => throw new ArgumentOutOfRangeException(nameof(festival), festival.FestivalType, null),
        };

    public static string SubTitleText(this FestivalData festival) =>
        festival.FestivalType switch
        {
            FestivalType.Christmas => Local.Format("크리스마스"),
            FestivalType.Forge => Local.Format("바네사 파티"),
            FestivalType.Summer => Local.Format("주사위 여행"),
            FestivalType.Cake => Local.Format("할로윈 호박 만들기"),
            _ => TitleText(festival),
        };

    public static string TabTitleText(this FestivalType type) =>
        type switch
        {
            FestivalType.Christmas => Local.Format("크리스마스"),
            FestivalType.Forge => Local.Format("바네사 파티"),
            FestivalType.Summer => Local.Format("여름 이벤트"),
            FestivalType.Halloween => Local.Format("출석 이벤트"),
            FestivalType.Guild => Local.Format("길드"),
            FestivalType.Cake => Local.Format("할로윈 이벤트"),
            FestivalType.Anniversary or FestivalType.Bingo => "",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public static string SkinHelperTitleText(this FestivalType type) =>
        type switch
        {
            FestivalType.Forge => Local.Format("블라썸 가든 파티 이벤트"),
            FestivalType.Summer => Local.Format("겨울 이벤트"),
            FestivalType.Guild => Local.Format("길드 이벤트"),
            FestivalType.Cake => Local.Format("할로윈 이벤트"),
            FestivalType.Bingo => Local.Format("빙고 이벤트"),
            FestivalType.Christmas or FestivalType.Anniversary or FestivalType.Halloween => "",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>Whether there is something to claim or to spend points on.</summary>
    public static bool IsFestivalAlertEnable(this FestivalData festival) =>
        festival.FestivalBehavior switch
        {
            GiftBoxFestivalBehavior => CanPay(festival.DuplicatedRewardCostItem),
            LudoFestivalBehavior ludo => Unclaimed(festival, ludo.FestivalPoint / LudoFestivalBehavior.PointForReward)
                .Any(),
            BoardFestivalBehavior board => Unclaimed(festival, board.FestivalPoint / board.BoardCount).Any()
                || CanPay(festival.DuplicatedRewardCostItem),
            AttendanceFestivalBehavior calendar => Unclaimed(festival, calendar.FestivalScores.Count)
                .Any(calendar.IsGetFestivalReward),
            RestoreFestivalBehavior restore => AnyReached(restore.CurrencyQuestScores)
                || CanPay(restore.PayPoint)
                || HasMilestoneReward(festival, restore),
            CakeFestivalBehavior cake => HasCakeReward(festival, cake),
            BingoFestivalBehavior bingo => AnyReached(bingo.CurrencyQuestScores) || CanPay(bingo.PayPoint),
            _ => false,
        };

    public static void SetPointListener(
        this IFestivalBehavior? behavior,
        object listener,
        bool active,
        Action? eventAction
    )
    {
        IEnumerable<IObjectPayloader> records = behavior switch
        {
            AttendanceFestivalBehavior calendar => calendar.FestivalScores.Values,
            LudoFestivalBehavior or BoardFestivalBehavior => [behavior],
            RestoreFestivalBehavior restore => [.. restore.CurrencyQuestScores.Values, restore],
            CakeFestivalBehavior cake => [cake, .. cake.FestivalScores.Values],
            BingoFestivalBehavior bingo => [bingo, .. bingo.CurrencyQuestScores.Values, .. bingo.RewardScores.Values],
            _ => [],
        };
        foreach (var record in records)
            record.SetListener(listener, active, _ => eventAction?.Invoke());
    }

    static bool CanPay(ICurrencyItem? price) => Client.Game.IsEnoughCurrency(price);

    static bool AnyReached(DictionaryPayloader<int, AttendanceScore> scores) =>
        scores.Values.Any(score => score.IsReached);

    static IEnumerable<int> Unclaimed(FestivalData festival, int rewardCount) =>
        Enumerable.Range(0, Math.Max(0, rewardCount)).Except(festival.FestivalReceivedRewards);

    /// <summary>The restores that count for the guild's rewards: the player's own, and those its member entry records.</summary>
    /// <remarks>Each side is counted in whole restores on its own, as the server counts them.</remarks>
    public static int GuildProgress(RestoreFestivalBehavior restore) =>
        RestoreFestivalBehavior.GetRestoreCount(
            GuildHelper.GetMyGuildMember() is { } member ? GuildHelper.GetFestivalPoint(member.Data) : 0
        ) + restore.RestoreCompleteCount;

    // In the reward list the milestones follow the rewards of the tasks.
    static bool HasMilestoneReward(FestivalData festival, RestoreFestivalBehavior restore)
    {
        if (!DataBase.Instance.FestivalBases.TryGetValue(festival.FestivalType, out var record))
            return false;

        var milestones = GuildProgress(restore) / RestoreFestivalBehavior.RestoresPerMilestone;
        var taskCount = restore.CurrencyQuestScores.Count;
        return Unclaimed(festival, Math.Min(record.RewardItemList.Count, taskCount + milestones))
            .Any(index => index >= taskCount);
    }

    static bool HasCakeReward(FestivalData festival, CakeFestivalBehavior cake)
    {
        var isSpecialLeft = !festival.FestivalReceivedRewards.Contains(CakeFestivalBehavior.SpecialRewardIndex);
        var lastLevel = cake.FestivalScores.Count - 1;
        return cake.FestivalScores.Any(level =>
            cake.IsClearTargetPoint(level.Key) && (level.Value.IsOpen || (level.Key == lastLevel && isSpecialLeft))
        );
    }
}
