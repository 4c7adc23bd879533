using Vantrel.Connection;
using Vantrel.Framework;

namespace Vantrel.Presentation;

/// <summary>Texts for time left and time passed. All instants are UTC.</summary>
public static class DateTimeHelper
{
    /// <summary>The time left until an end that the server set, on the server's clock.</summary>
    public static string RemainTimeText(this DateTime endTime)
    {
        var span = endTime - ServerNow;
        return span.TotalMinutes < 1 ? Local.Format("잠시 후 종료") : RemainSpanText(span);
    }

    /// <summary>A span in its largest whole unit.</summary>
    public static string RemainSpanText(TimeSpan span) =>
        InLargestUnit(span, "{0}일 남음", "{0}시간 남음", "{0}분 남음");

    public static string RemainHourTimeText(this DateTime endTime)
    {
        var span = endTime - ServerNow;
        return Local.Format("{0}:{1} 남음", span.Hours, span.Minutes);
    }

    /// <summary>Now on the server's clock, which stamps the records; this machine's where there is no server.</summary>
    public static DateTime ServerNow => Client.GameHub?.ServerUtcNow ?? Clock.UtcNow;

    /// <summary>
    /// How long ago a record was made, on the clock of the server that stamped it. One stamped in the moment that the
    /// estimate of that clock falls short of is made just now, never some minutes in the future.
    /// </summary>
    public static string CreatedTimeText(this DateTime createdTime)
    {
        var span = ServerNow - createdTime;
        return InLargestUnit(span > TimeSpan.Zero ? span : TimeSpan.Zero, "{0}일 전", "{0}시간 전", "{0}분 전");
    }

    static string InLargestUnit(TimeSpan span, string days, string hours, string minutes) =>
        span switch
        {
            { Days: >= 1 } => Local.Format(days, span.Days),
            { Hours: >= 1 } => Local.Format(hours, span.Hours),
            _ => Local.Format(minutes, span.Minutes),
        };
}
