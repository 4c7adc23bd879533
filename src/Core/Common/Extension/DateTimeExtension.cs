namespace Vantrel.Common.Extension;

/// <summary>Calendar arithmetic for the weekly resets.</summary>
public static class DateTimeExtension
{
    private const int DaysPerWeek = 7;

    /// <summary>Midnight of the most recent <paramref name="startOfWeek"/>, today included.</summary>
    public static DateTime StartOfWeekDate(this DateTime dateTime, DayOfWeek startOfWeek) =>
        dateTime.Date.AddDays(-((dateTime.DayOfWeek - startOfWeek + DaysPerWeek) % DaysPerWeek));

    /// <summary>The window excludes its start and includes its end.</summary>
    public static bool IsBetweenDateTime(this DateTime targetTime, DateTime previous, DateTime current) =>
        previous < targetTime && targetTime <= current;
}
