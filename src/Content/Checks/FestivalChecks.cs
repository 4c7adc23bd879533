/*
 * Checks that each festival's reward list has the shape its screen expects, and that the calendar
 * keeps at least two festivals running through the current year. Both checks take their festival
 * types from FestivalCalendar; the first compares them with the records in FestivalBases, while
 * the second looks only at the calendar's windows. Problems are yielded one by one as the caller
 * enumerates.
 */
using Vantrel.Content.Events;
using Vantrel.Model;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;

namespace Vantrel.Content.Checks;

/// <summary>Checks of the festivals' calendar and of what each festival's screen expects of its reward list.</summary>
public static class FestivalChecks
{
    /// <summary>
    /// The bingo rewards form one list in the order missions, lines, exchanges, so its length must
    /// be 6 + 12 + 6 = 24.
    /// </summary>
    private const int BingoMissions = 6;
    private const int BingoLines = 12;
    private const int BingoExchanges = 6;
    /// <summary>
    /// The first eight guild rewards are missions; milestones follow them.
    /// </summary>
    private const int GuildMissions = 8;

    [ContentCheck]
    public static IEnumerable<string> FestivalsPayWhatTheirScreensShow(DataBase data)
    {
        foreach (var type in FestivalCalendar.Types)
        {
            // The tests below read the record, so a type without one is reported and skipped.
            if (!data.FestivalBases.TryGetValue(type, out var festival))
            {
                yield return $"Festival {type} has no record";
                continue;
            }

            var rewards = festival.RewardItemList;
            // The index in the message counts from 0. Items that are neither currency nor
            // CustomItem pass if they are not null.
            foreach (var (index, reward) in rewards.Index())
                if (reward is null or ICurrencyItem { Count: <= 0 } or CustomItem { Count: <= 0 })
                    yield return $"Festival {type} reward {index} pays nothing";
            if (festival.EndTime <= festival.StartTime)
                yield return $"Festival {type} ends before it starts";

            // Each guard states the failing condition, so a correct festival misses its arm and
            // falls through to null, as does a type with no arm. A guild list of 8 rewards is
            // reported, since at least one milestone must follow the 8 medals; with 9 it passes.
            var fault = type switch
            {
                // A gift box shows what came out of it in two slots, so each reward must come out as one item.
                FestivalType.Christmas
                or FestivalType.Anniversary
                    when rewards.Count < 2 || rewards.Any(reward => reward is AuraDice or CoreDice { Count: not 1 }) =>
                    "needs at least two rewards for its gift boxes, each of them one item",
                FestivalType.Forge when rewards.Count != 15 => "needs 15 rewards, three gauges of five",
                FestivalType.Summer when rewards.Count != 8 => "needs 8 lap rewards",
                FestivalType.Halloween when rewards.Count != 7 => "needs 7 rewards, one a day",
                FestivalType.Guild
                    when rewards.Count <= GuildMissions
                        || rewards.Take(GuildMissions).Any(reward => reward is not Medal) =>
                    "needs 8 missions paying medals and then its milestones",
                FestivalType.Cake when rewards.Count != 11 || rewards[^1] is not Skin =>
                    "needs 11 rewards, the last a skin",
                FestivalType.Bingo
                    when rewards.Count != BingoMissions + BingoLines + BingoExchanges
                        || rewards.Take(BingoMissions).Any(reward => reward is not BingoTicket) =>
                    "needs 6 missions paying tickets, 12 lines and 6 exchanges",
                _ => null,
            };
            if (fault is not null)
                yield return $"Festival {type} {fault}";
        }

        // The anniversary's screen counts its coins as socks; its boxes must cost socks and its rooms drop them.
        var price = GiftBoxFestivalBehavior.CoinOf(FestivalType.Anniversary, GiftBoxFestivalBehavior.PointForReward);
        if (price is not ChristmasSock)
            yield return $"Festival Anniversary's box costs {price.Key}, but its screen counts {nameof(ChristmasSock)}";
    }

    [ContentCheck]
    public static IEnumerable<string> TwoFestivalsRunAllYearRound(DataBase data)
    {
        var year = Clock.UtcNow.Year;
        // Samples every day of the current UTC year at noon and stops when adding a day changes
        // the year. The result therefore depends on the year in which the check runs.
        for (var day = new DateTime(year, 1, 1, 12, 0, 0, DateTimeKind.Utc); day.Year == year; day = day.AddDays(1))
        {
            // The window includes its start and excludes its end. A festival that ends at midnight
            // on the 10th counts on the 9th but not on the 10th.
            var running = FestivalCalendar
                .Types.Select(type => (type, Window: FestivalCalendar.WindowOf(type, day)))
                .Count(festival => festival.Window.Start <= day && day < festival.Window.End);
            if (running < 2)
                yield return $"Only {running} festivals run on {day:yyyy-MM-dd}";
        }
    }
}
