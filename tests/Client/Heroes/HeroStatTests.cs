/*
 * Checks how stat points and automatic stat targets travel from the hero panel to the server. Taps
 * change the client's hero at once and are reported together a moment later, so the tests pair
 * short waits with AssertRequests to tell reported points from pending ones. AssertAgreed and
 * Stored then compare both sides.
 */
using Vantrel.Model.Data;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.HeroViews;

namespace Vantrel.Tests.Screens.Heroes;

public sealed class HeroStatTests : HeroScreenTest
{
    [Fact]
    public void A_held_button_reports_its_own_points_once_and_closing_reports_at_once()
    {
        var hero = Leader.Hero;
        var start = hero.Stat4;
        Open(Leader);
        // The hold adds more than five points but must cost one request, sent after the button is
        // released.
        AssertRequests(1, () => Driver.Hold(Driver.Locate("StrengthButton")!, 1.5).Wait(0.3));
        Assert.True(hero.Stat4.Strength > start.Strength + 5);
        AssertAgreed(Leader);

        // Points that arrive from the server are not the button's to report.
        Driver.Call(hub => hub.StatUpHero(DungeonType.Stage, hero.Code, StatType.Dexterity, 7));
        // Closing straight after the tap must not lose the point. The total is 8: 7 from the
        // server and 1 from this tap, with the 7 not reported again.
        AssertRequests(1, () => Driver.Tap("DexterityButton").Back());
        Assert.Equal(start.Dexterity + 8, hero.Stat4.Dexterity);
        AssertAgreed(Leader);
    }

    /// <summary>
    /// The second type names the hero that must change along: a reset in GuildWarDefense also has
    /// to agree in GuildWarOffense. ChaosOfTower is its own twin.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.ChaosOfTower, DungeonType.ChaosOfTower)]
    [InlineData(DungeonType.GuildWarDefense, DungeonType.GuildWarOffense)]
    public void A_reset_refunds_reported_and_unreported_points_on_both_sides(DungeonType type, DungeonType twinType)
    {
        var info = Game.GetHeroInfo(type, Leader.Hero.Code)!;
        var start = info.Hero.Stat4;
        Open(info);
        // The wait lets the Strength point be reported. The Vitality point is still pending when
        // reset is tapped, and both must come back with a single request.
        Driver.Tap("StrengthButton").Wait(0.3);
        AssertRequests(1, () => Driver.Tap("VitalityButton").Tap("statResetButton").Wait(0.3));
        Assert.Equal(start, info.Hero.Stat4);
        AssertAgreed(info);
        AssertAgreed(Game.GetHeroInfo(twinType, info.Hero.Code)!);

        Driver.Tap("VitalityButton").Wait(0.3);
        Assert.Equal(start.Vitality + 1, Stored(info).Hero.Stat4.Vitality);
        Driver.Tap("traitPanelButton").WaitFor<TraitDeckPanel>();
    }

    [Fact]
    public void Stat_targets_are_stored_on_closing_and_only_when_changed()
    {
        Open(Leader);
        AssertRequests(0, () => Driver.Tap("autoStatSettingButton").Settle().TapAt(new Vector2(20, 20)));
        Assert.Null(Driver.Find<HeroAutoStatPanel>());

        var wasOn = Leader.Auto.IsStatOn;
        var bars = Driver
            .Tap("autoStatSettingButton")
            .Settle()
            .Find<HeroAutoStatPanel>()!
            .Object.FindAll<HeroAutoStatRateBar>()
            .ToList();
        // The targets run from 0 to 200. A tap at 0.752 gives 150.4, stored as 150; a drag to 1.4
        // stops at 200 and one to -0.4 at 0, where the buttons push no further; 0.502 gives 100,
        // and one tap up makes it 101.
        Driver.TapAt(PointOn(bars[0], 0.752f));
        Driver.Drag(PointOn(bars[1], 0.5f), PointOn(bars[1], 1.4f)).Tap("upButton", bars[1]);
        Driver.Drag(PointOn(bars[2], 0.5f), PointOn(bars[2], -0.4f)).Tap("downButton", bars[2]);
        Driver.TapAt(PointOn(bars[3], 0.502f)).Tap("upButton", bars[3]);
        Driver.Tap("onOffToggle").Back().WaitUntilGone<HeroAutoStatPanel>();
        Assert.Equal((new Stat4(150, 200, 0, 101), !wasOn), (Stored(Leader).Auto.Stat4, Stored(Leader).Auto.IsStatOn));

        // The gear button turns the automation back without opening the panel and leaves the
        // targets as they were.
        Driver.Tap("autoStatGearButton");
        Assert.Equal((new Stat4(150, 200, 0, 101), wasOn), (Stored(Leader).Auto.Stat4, Stored(Leader).Auto.IsStatOn));

        // A height of 0 is the bottom edge of the bar and 1 its top; values beyond these give
        // points outside it, for testing the limits.
        static Vector2 PointOn(HeroAutoStatRateBar bar, float height)
        {
            var box = bar.Object.Subtree().First(part => part.Name == "filledImage").ScreenBox;
            return new Vector2(box.Center.X, box.Bottom + height * box.Height);
        }
    }

    /// <summary>
    /// Compares the unspent points too, so a stat that matches while its cost does not still fails.
    /// </summary>
    void AssertAgreed(HeroInfo info)
    {
        var stored = Stored(info).Hero;
        Assert.Equal((stored.Stat4, stored.RemainStat), (info.Hero.Stat4, info.Hero.RemainStat));
    }
}
