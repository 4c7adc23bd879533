/*
 * Computes ranking update times and ticket charging times. The weekday methods share one helper
 * and the UTC update hour, and read the clock on each call.
 */
using Vantrel.Common.Extension;

namespace Vantrel.Model;

public sealed partial class DataBase
{
    /// <summary>
    /// Today's update at 05:00 UTC, which before that hour still lies ahead.
    /// </summary>
    public static DateTime GetRankDailyUpdateTime() => Clock.UtcNow.Date.AddHours(RankUpdateUtcHour);

    public static DateTime GetSeasonWeeklyUpdateTime() => Tuesday();

    public static DateTime Monday() => GetRankUpdateTime(DayOfWeek.Monday);

    public static DateTime Tuesday() => GetRankUpdateTime(DayOfWeek.Tuesday);

    public static DateTime Wednesday() => GetRankUpdateTime(DayOfWeek.Wednesday);

    public static DateTime Thursday() => GetRankUpdateTime(DayOfWeek.Thursday);

    public static DateTime Friday() => GetRankUpdateTime(DayOfWeek.Friday);

    public static DateTime Saturday() => GetRankUpdateTime(DayOfWeek.Saturday);

    /// <summary>
    /// Hours past 23 roll into the next day: from 14:20 the times are 17:00, 21:00, then 01:00 to
    /// 13:00 tomorrow.
    /// </summary>
    public static IEnumerable<DateTime> GetNextTicketChargingTimes(DateTime dateTime) =>
        TicketChargingHours.Where(hour => hour > dateTime.Hour).Select(hour => dateTime.Date.AddHours(hour));

    /// <summary>The update hour of the latest such weekday; early on that day it still lies ahead.</summary>
    private static DateTime GetRankUpdateTime(DayOfWeek day) =>
        Clock.UtcNow.StartOfWeekDate(day).AddHours(RankUpdateUtcHour);
}
