using Vantrel.Common;
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Presentation;

namespace Vantrel.UI.RankListViews;

/// <summary>The numbers that the ranked screens show, and how a packed score is read.</summary>
public static class RankTexts
{
    /// <summary>The factor of the screens' single-precision division by 10^8, applied in double precision.</summary>
    public const double PackedFactor = 9.99999993922529e-9;

    public const int TormentPointsUnit = 10000;

    /// <summary>Ranks beyond this one are shown as a share of all entrants.</summary>
    const long LastNumberedRank = 999;

    /// <summary>"-" without a rank, a share beyond the numbered ranks, else the number.</summary>
    public static string Rank(long rank, float percent) =>
        rank switch
        {
            0 => "-",
            > LastNumberedRank => Local.Format("상위 {0}%", (int)(percent * 100f)),
            _ => $"{rank}",
        };

    public static long TormentPacked(double score) => (long)Math.Floor(score * PackedFactor);

    /// <summary>The points of a torment score; the stage is divided in single precision.</summary>
    public static (long Stage, long Points) Torment(double score)
    {
        var packed = TormentPacked(score);
        return ((long)(packed * 1e-4f), packed % TormentPointsUnit);
    }

    /// <summary>
    /// The hours and minutes left on the server's clock, which ends the seasons, with the minute that has begun counted. The hours are all of them, so that a weekly
    /// season does not read as ending with the next daily one.
    /// </summary>
    public static string SeasonLeft(DateTime end)
    {
        var left = end - DateTimeHelper.ServerNow;
        return Local.Format("{0}시간 {1}분 후 종료", (int)left.TotalHours, left.Minutes + 1);
    }

    /// <summary>"{0:00}:{1:00}" of the hours of the day and the minutes plus one; a time past counts as none.</summary>
    public static string TicketClock(DateTime next)
    {
        var left = next - DateTimeHelper.ServerNow;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return string.Format("{0:00}:{1:00}", left.Hours, left.Minutes + 1);
    }

    /// <summary>The next charge of the tickets; past the day's last charge there is none to wait for.</summary>
    public static DateTime NextTicketTime(Game game) =>
        DataBase.GetNextTicketChargingTimes(game.Progress.TicketRewardedTime).Cast<DateTime?>().FirstOrDefault()
        ?? DateTimeHelper.ServerNow;

    /// <summary>The daily change of the ranked seasons, on the device's clock.</summary>
    public static string DailyUpdateTime() => $"{DataBase.GetRankDailyUpdateTime().ToLocalTime():HH:mm}";
}
