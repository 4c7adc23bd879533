/*
 * Holds the festival check to reporting damaged reward lists by name, and the festival calendar to
 * the right yearly windows. The check runs on a registry built and damaged inside its test, while
 * the calendar tests pass in a fixed moment, so their results do not depend on the day they run.
 */
using Vantrel.Content;
using Vantrel.Content.Checks;
using Vantrel.Content.Events;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Content;

public sealed class FestivalDataTests
{
    [Fact]
    public void TheFestivalCheckNamesTheRecordThatItsScreenCannotShow()
    {
        // Each festival is damaged in a different way, from a missing reward to a missing record,
        // so one run of the check has to report them all. RemoveRange(1, 7) takes out entries 1 to
        // 7 and throws if the list holds fewer than eight.
        var broken = GameData.Build();
        broken.FestivalBases[FestivalType.Forge].RewardItemList.RemoveAt(0);
        broken.FestivalBases[FestivalType.Cake].RewardItemList[^1] = new Diamond(1);
        broken.FestivalBases[FestivalType.Bingo].RewardItemList[0] = new Diamond(1);
        broken.FestivalBases[FestivalType.Summer].RewardItemList[2] = new Diamond(0);
        broken.FestivalBases.Remove(FestivalType.Guild);
        broken.FestivalBases[FestivalType.Christmas].RewardItemList[0] = new AuraDice(3);
        broken.FestivalBases[FestivalType.Anniversary].RewardItemList.RemoveRange(1, 7);
        using var scope = DataBase.Use(broken);

        var faults = string.Join(
            '\n',
            ContentChecks.Run(nameof(FestivalChecks.FestivalsPayWhatTheirScreensShow), broken)
        );

        Assert.All(
            [
                "Forge needs 15",
                "Cake needs 11",
                "Bingo needs 6",
                "Summer reward 2 pays nothing",
                "Guild has no record",
                "Christmas needs",
                "Anniversary needs",
            ],
            part => Assert.Contains(part, faults)
        );
        // Halloween was left as built, so naming it would be a false alarm.
        Assert.DoesNotContain("Halloween", faults);
    }

    /// <summary>
    /// The start belongs to the window and the end does not: 23:00 on the last day of 2026 is still
    /// in that year's window, and midnight an hour later opens the next.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01T00:00:00Z", "2026-01-01", "2027-01-01")]
    [InlineData("2026-12-31T23:00:00Z", "2026-01-01", "2027-01-01")]
    [InlineData("2027-01-01T00:00:00Z", "2027-01-01", "2028-01-01")]
    public void AYearLongFestivalRunsFromNewYearToNewYear(string now, string start, string end)
    {
        // Parse turns a time marked Z into the machine's local time, and ToUniversalTime turns it
        // back, so the rows mean the same moment in every time zone.
        var window = FestivalCalendar.WindowOf(FestivalType.Guild, DateTime.Parse(now).ToUniversalTime());
        Assert.Equal((DateTime.Parse(start), DateTime.Parse(end)), (window.Start.Date, window.End.Date));
    }

    [Fact]
    public void AFestivalThatIsOverThisYearWaitsForNextYear()
    {
        // By June this year's run has ended, so the window returned is the coming one, from
        // January to March 2027.
        var window = FestivalCalendar.WindowOf(FestivalType.Bingo, new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(new DateTime(2027, 1, 1), window.Start.Date);
        Assert.Equal(new DateTime(2027, 3, 1), window.End.Date);
    }
}
