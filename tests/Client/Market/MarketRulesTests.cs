/*
 * Checks the sums and wording of the market and pass screens: when stores renew, which level or
 * floor band a score falls in, and how goods and purchases are counted in text. The first tests
 * call static functions of the panels directly, while the later ones open a banner or a purchase
 * question and read what it shows. The constructor opens the client before each test, and most
 * expected values rest on the quests and products in its DataBase.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.World;
using Vantrel.Tests.Screens.Items;
using Vantrel.UI.GoldPassViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MarketViews;

namespace Vantrel.Tests.Screens.Market;

/// <summary>The sums and texts of the market and the passes, on the client's own data.</summary>
public sealed class MarketRulesTests : InventoryScreenTest
{
    /// <summary>
    /// Noon in the middle of a week, so the coming Monday lies days ahead in the three time zones
    /// tested.
    /// </summary>
    static readonly DateTime Wednesday = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    public MarketRulesTests() => Driver.OpenInHand();

    /// <summary>
    /// A fixed offset without summer time. The format writes the sign for zero as well, giving
    /// UTC+0, UTC+9 and UTC-5.
    /// </summary>
    static TimeZoneInfo Zone(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+0;-0}", TimeSpan.FromHours(hours), "", "");

    /// <summary>
    /// The device's offset shifts the hour shown: 03:00 at UTC+9 is 18:00 UTC, and 22:00 at UTC-5
    /// is 03:00 UTC on the following day.
    /// </summary>
    [Theory]
    [InlineData(Region.America, 0, "New goods every day at 10:00.", "New goods every Monday at 10:00.")]
    [InlineData(Region.Korea, 9, "New goods every day at 03:00.", "New goods every Monday at 03:00.")]
    // West of the region the Monday renewal falls on Sunday evening, and both the day and the hour say so.
    [InlineData(Region.Europe, -5, "New goods every day at 22:00.", "New goods every Sunday at 22:00.")]
    public void TheStoresRenewAtTheRegionsBoundaryInTheDevicesTime(
        Region region,
        int zone,
        string daily,
        string weekly
    ) => Assert.Equal((daily, weekly), MarketSpecialPanel.DescribeRenewals(region, Wednesday, Zone(zone)));

    [Fact]
    public void ALevelOfAPointPassStartsWhereTheLastOneEnded()
    {
        var records = DataBase
            .Instance.QuestBases.Values.Where(quest => quest.QuestType == QuestType.DungeonPass2)
            .ToList();
        // Target scores add up along the pass, so the size of the second level is the difference
        // of two targets. With targets of 100 and 250, a score of 100 gives (1, 0, 150) and 249
        // gives (1, 149, 150).
        var (first, second) = (records[0].TargetScore, records[1].TargetScore - records[0].TargetScore);

        Assert.Equal((0, 0L, (long)first), DungeonPassPanel.FindLevel(records, 0));
        Assert.Equal((1, 0L, (long)second), DungeonPassPanel.FindLevel(records, first));
        Assert.Equal((1, second - 1L, (long)second), DungeonPassPanel.FindLevel(records, first + second - 1));
        // Reaching the last target leaves no level to fill, and the answer is null.
        Assert.Null(DungeonPassPanel.FindLevel(records, records[^1].TargetScore));
    }

    /// <summary>
    /// Below the top the track ends half a floor short: floor 50 gives 49.5 / 99 and floor 0 falls
    /// just under zero. Floor 99 is the exception and fills it completely, not to 98.5 / 99. Values
    /// are compared to five decimals.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(50, 49.5f / 99)]
    [InlineData(0, -0.5f / 99)]
    public void TheFloorTrackFillsByTheFloorReached(int floor, float fill) =>
        Assert.Equal(fill, DifficultyPassPanel.GetTrackFill(floor), 5);

    [Fact]
    public void AFloorBandRunsFromTheLastFloorPassedToTheNext()
    {
        // FindBand relies on the quests being in ascending order of target, so they are sorted
        // here.
        var floors = DataBase
            .Instance.QuestBases.Values.Where(quest => quest.QuestType == QuestType.FirstTime && quest.Difficult == 1)
            .OrderBy(quest => quest.TargetScore)
            .ToList();
        // The result is the next floor, the last one passed and the floor reached. The function
        // passed in gives the score of a quest, capped at its target in the second case: at 12 the
        // quest for 9 is done and the one for 14 is next. A score of -1 throughout counts as
        // finished and gives the last band, filled to its end.
        Assert.Equal((4, 0, 2), DifficultyPassPanel.FindBand(floors, _ => 2));
        Assert.Equal((14, 9, 12), DifficultyPassPanel.FindBand(floors, quest => Math.Min(quest.TargetScore, 12)));
        Assert.Equal((99, 94, 99), DifficultyPassPanel.FindBand(floors, _ => -1));
    }

    [Theory]
    [InlineData(1, 0, "Bought in 24h: 0/1")]
    [InlineData(0, 1, "Bought in 24h: 1/1")]
    public void TheDailyPackageCountsWhatWasBoughtToday(int stock, int total, string line)
    {
        var code = MarketProductCode.daily_equip_box_package;
        // The product is built by hand from its stock and the number bought, so the line can be
        // checked without a purchase.
        Driver.Open(() =>
            MarketBannerView.CreateView(
                UICanvas.Instance.FullCoverPanel,
                new MarketProduct(code, new Fixed(stock), total, false)
            )
        );
        Driver.Settle();
        Assert.True(Driver.Sees(line), line);
    }

    [Fact]
    public void CoreDiceOfOneGradeShareOneLineThatCountsThem()
    {
        var code = MarketProductCode.chance_core_grade_up_1;
        var banner = Driver.Open(() =>
            MarketBannerView.CreateView(UICanvas.Instance.FullCoverPanel, Game.MarketProducts[code])
        );
        Driver.Settle();
        Assert.True(Driver.Sees("Common core x2"));
        // Merging must replace the single lines, so no label may still count one core by itself.
        Assert.DoesNotContain(
            banner.Object.FindAll<Label>(),
            label => label.Text.Contains("x1") && label.Text.Contains("core")
        );
    }

    [Fact]
    public void APackOfAuraDiceShowsItsOneRecordInItsQuestion()
    {
        var code = MarketProductCode.defense_summon_aura3;
        var popup = Driver.Open(() =>
            PurchaseConfirmPopup.Push(UICanvas.Instance.FullCoverPanel, Game.MarketProducts[code], null)
        );
        Driver.Settle();
        // Counts the item views in the whole question, so a record drawn twice would fail as well.
        Assert.Single(popup.Object.FindAll<IItemView>());
    }
}
