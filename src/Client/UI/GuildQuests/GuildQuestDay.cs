using Vantrel.Model;

namespace Vantrel.UI.GuildQuests;

/// <summary>The guild day, which turns at five in the morning, universal time.</summary>
public static class GuildQuestDay
{
    /// <summary>Today at five when it is earlier than that, else tomorrow at five.</summary>
    public static DateTime NextReset(DateTime utcNow) =>
        utcNow.Hour < DataBase.GuildQuestResetHour
            ? utcNow.Date.AddHours(DataBase.GuildQuestResetHour)
            : utcNow.Date.AddDays(1).AddHours(DataBase.GuildQuestResetHour);

    /// <summary>Hours and minutes within a day, so a full day shows as 00:00.</summary>
    public static string TimeLeft(DateTime utcNow) => (NextReset(utcNow) - utcNow).ToString(@"hh\:mm");
}
