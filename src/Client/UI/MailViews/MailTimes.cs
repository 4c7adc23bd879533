using Vantrel.Framework;

namespace Vantrel.UI.MailViews;

/// <summary>How long a mail can still be claimed, as its row and its popup say it.</summary>
public static class MailTimes
{
    const int RowDayThreshold = 2;

    /// <summary>Days from two days on, else whole hours: a day and five hours reads 29 hours.</summary>
    public static string RowText(TimeSpan left)
    {
        left = NotBelowZero(left);
        return left.Days >= RowDayThreshold
            ? Local.Format("<color=#52a89e>{0}일</color> 남음", left.Days)
            : Local.Format("<color=#52a89e>{0}시간</color> 남음", (int)left.TotalHours);
    }

    /// <summary>Days from one day on, minutes under an hour and at least one, else hours.</summary>
    public static string DetailText(TimeSpan left)
    {
        left = NotBelowZero(left);
        if (left.Days >= 1)
            return Local.Format("<color=#52a89e>{0}일</color> 남음", left.Days);
        if (left.TotalHours < 1)
            return Local.Format("<color=#52a89e>{0}분</color> 남음", Math.Max(1, (int)left.TotalMinutes));
        return Local.Format("<color=#52a89e>{0}시간</color> 남음", (int)left.TotalHours);
    }

    static TimeSpan NotBelowZero(TimeSpan left) => left < TimeSpan.Zero ? TimeSpan.Zero : left;
}
