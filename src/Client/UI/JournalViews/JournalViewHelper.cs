using Vantrel.Framework;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;

namespace Vantrel.UI.JournalViews;

/// <summary>The ages and the reward order of recorded rooms.</summary>
public static class JournalViewHelper
{
    const double GradeWorth = 1e9;
    const double QualityWorth = 1e6;

    /// <summary>How long ago a time was; one stamped by a server whose clock runs ahead is no time ago, never less.</summary>
    /// <summary>How long ago the server opened a room, on the server's clock.</summary>
    public static string GetElapsedTimeString(DateTime dateTime) =>
        (DateTimeHelper.ServerNow > dateTime ? DateTimeHelper.ServerNow - dateTime : TimeSpan.Zero) switch
        {
            { Days: >= 1 and var days } => Local.Format("{0}일 전", days),
            { Hours: >= 1 and var hours } => Local.Format("{0}시간 전", hours),
            { Minutes: >= 1 and var minutes } => Local.Format("{0}분 전", minutes),
            var span => Local.Format("{0}초 전", span.Seconds),
        };

    /// <summary>Stacks the items, and puts the most valuable first.</summary>
    public static IOrderedEnumerable<IItem> SortRewardItems(IEnumerable<IItem> items) =>
        items
            .Stack()
            .OrderByDescending(item =>
                item switch
                {
                    Equip equip => (int)equip.Grade * GradeWorth + equip.Quality * QualityWorth,
                    ICurrencyItem currency => currency.ExchangeRate * currency.Count,
                    _ => 0,
                }
            );

    internal static T? FindDecision<T>(this Room room)
        where T : class => room.GetOpenDecisions().OfType<T>().FirstOrDefault();

    internal static List<IItem> GetRewards(this BattleDecision? battle) =>
        battle is null ? [] : [.. SortRewardItems(battle.LootItems.Select(loot => loot.Item))];
}
