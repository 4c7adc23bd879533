/*
 * Checks the ranking screens' text and index helpers without starting a game or a server. Each
 * test feeds plain values to one static method and compares the result exactly. Expected phrases
 * are built through Local.Format as well, so the checks spell out no translation.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.Common.Numeric;
using Vantrel.Framework;
using Vantrel.UI.ChaosOfTower;
using Vantrel.UI.RankerViews;
using Vantrel.UI.RankListViews;

namespace Vantrel.Tests.Screens.Ranked;

/// <summary>How packed scores, ranks and formation cells are read; the screens' single-precision steps matter.</summary>
public sealed class RankTextTests
{
    [Theory]
    // A large remainder reads the stage and points as packed.
    [InlineData(5, 300, 99_000_000, 5, 300)]
    // Without one the single-precision factor takes a point off.
    [InlineData(5, 300, 0, 5, 299)]
    [InlineData(12, 1950, 50_000_000, 12, 1950)]
    public void ATormentScoreIsUnpackedAsTheScreensDivide(
        long stage,
        long points,
        long remainder,
        long shownStage,
        long shownPoints
    )
    {
        // The remainder fills the eight digits below the points, so even 99,000,000 stays under
        // one whole point.
        var score = (((stage * RankTexts.TormentPointsUnit) + points) * 1e8) + remainder;
        Assert.Equal((shownStage, shownPoints), RankTexts.Torment(score));
    }

    [Fact]
    public void APlaceBeyondTheNumberedOnesIsShownAsAShare()
    {
        Assert.Equal("-", RankTexts.Rank(0, 1));
        Assert.Equal("999", RankTexts.Rank(999, 0.5f));
        // The share is cut, not rounded: 0.057 is 5.7 percent and reads 5. Rank 999 above ignores
        // its share, while 1000 below already uses it.
        Assert.Equal(Local.Format("상위 {0}%", 5), RankTexts.Rank(1200, 0.057f));
        Assert.Equal(Local.Format("상위 {0}%", 1), RankTexts.Rank(1000, 0.0123f));
    }

    [Theory]
    [InlineData(0.5, 0, 30)]
    [InlineData(30.25, 30, 15)]
    [InlineData(3 * 24 + 10.5, 82, 30)]
    public void ASeasonCountsEveryHourLeftNotOnlyThoseOfTheDay(double hoursLeft, int hours, int minutes)
    {
        // The fake clock stands still, so the end time and SeasonLeft are reckoned from the same
        // instant.
        using var clock = Clock.Use(new FakeTimeProvider());
        // Taking a second off half an hour leaves 29:59, which must read as 30 minutes: a started
        // minute counts in full.
        var end = Clock.UtcNow.AddHours(hoursLeft).AddSeconds(-1);
        Assert.Equal(Local.Format("{0}시간 {1}분 후 종료", hours, minutes), RankTexts.SeasonLeft(end));
    }

    [Theory]
    [InlineData(12, 3, 4)]
    [InlineData(2, 2, 0)]
    [InlineData(5, 1, 2)]
    [InlineData(14, 8, 9)]
    public void ASpawnPositionFallsInItsFormationCell(int x, int y, int cell) =>
        Assert.Equal(cell, RankerFormationDetailPanel.CellIndex(new Vector(x, y)));

    [Theory]
    [InlineData(SystemLanguage.German, 4)]
    [InlineData(SystemLanguage.French, 3)]
    [InlineData(SystemLanguage.Portuguese, 2)]
    [InlineData(SystemLanguage.Spanish, 1)]
    [InlineData(SystemLanguage.Korean, 0)]
    [InlineData(SystemLanguage.English, 0)]
    public void ATowerResultTakesTheArtworkOfTheDevicesLanguage(SystemLanguage language, int slot) =>
        Assert.Equal(slot, ChaosOfTowerResultPanel.GetArtworkSlot(language));
}
