/*
 * Checks the battle HUD against an offline match: the touch block during server calls, the wave
 * timer and banners, the upgrade panel with its help, the gamble panel and the soul counter. The
 * tests mostly set gold, soul or a level directly on the match inside `Game.Run` and then read the
 * text, colour or state of the views that follow those values. Taps go through the game driver, so
 * a view has to be found or waited for before it can be pressed. Panels opened by a test are
 * closed by a tap beside them where the test goes on.
 */
using System.Globalization;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Drawing;
using Vantrel.Model.Base.DefenseMode;
using Local = Vantrel.Framework.Local;

namespace Vantrel.Tests.Defense;

/// <summary>What the battle HUD shows of the match: the wave timer and the upgrade panel.</summary>
public sealed class HudTests : IDisposable
{
    readonly OfflineMatch field = new();

    public void Dispose() => field.Dispose();

    /// <summary>
    /// Two calls run at once. When the first ends, touches must stay blocked for the second; when
    /// that one fails, the block must go all the same, and its callback is not called, so only the
    /// 1 is heard.
    /// </summary>
    [Fact]
    public void OverlappingServerCallsBlockTouchesUntilTheLastHasEndedAndAFailedOneHearsNothing()
    {
        var game = field.Game;
        var canvas = game.WaitFor<DefenseUICanvas>();
        var (first, second) = (new TaskCompletionSource<int>(), new TaskCompletionSource<int>());
        var heard = new List<int>();
        game.Run(() =>
        {
            DefenseUICanvas.Run(first.Task, heard.Add);
            DefenseUICanvas.Run(second.Task, heard.Add);
        });
        // The tasks are completed by hand, which fixes the order in which they end; the short wait
        // lets the canvas take notice.
        first.SetResult(1);
        game.Wait(0.1);
        Assert.True(canvas.NetworkStateView.IsBlocking);
        second.SetException(new InvalidOperationException("lost"));
        game.Wait(0.1);
        Assert.False(canvas.NetworkStateView.IsBlocking);
        Assert.Equal([1], heard);

        // Every reward flies to the currency bar, whatever it is.
        Assert.Equal(
            canvas.GetItemPocketPosition(new Vantrel.Model.Item.Currency.DefenseGold(1)),
            canvas.GetItemPocketPosition(new Vantrel.Model.Item.Currency.Diamond(1))
        );
    }

    [Fact]
    public void TheWaveTimerCountsDownTwentySecondsFromEachWave()
    {
        var timer = field.Game.Find<WaveView>()!;
        // 0.6 s into the wave, 19.4 of its 20 seconds are left, which the timer shows as 00:19.
        field.Game.WaitUntil(() => field.Match.Wave.Value == 2, "the second wave", 25).Wait(0.6);
        Assert.Equal("Wave 2", timer.WaveShown);
        Assert.Equal("00:19", timer.TimeShown);
        Assert.NotNull(field.Game.Find<WaveAnimationView>());
    }

    [Fact]
    public void TheFirstWavesBannerLeavesTheStartsBannerReadable()
    {
        field.Game.WaitUntil(() => field.Game.Find<WaveAnimationView>() is not null, "the first wave's banner", 25);
        // Looked up in the very moment the wave's banner appears, while the start's banner must
        // still be there.
        var start = field.Game.Find<DefenseBattleStateView>();
        Assert.NotNull(start);
        var wave = field.Game.Find<WaveAnimationView>()!;
        Assert.False(wave.Object.ScreenBox.Overlaps(start.Object.ScreenBox), "the two banners stand on each other");
    }

    [Fact]
    public void TheUpgradePanelPricesEachTrackAndShowsTheTopLevel()
    {
        field.UntilBattle();
        field.Game.Tap(field.Game.Locate("enforceButton"));
        var panel = field.Game.WaitFor<EnforcePanel>();
        var normal = panel.Views.Single(view => view.Info.EnforceType == EnforceType.Normal);
        // The stored level counts from zero and the shown one from one: the track reads Lv.1 while
        // its value is 0, as the check after the failed tap confirms.
        Assert.Equal("Lv.1", normal.LevelShown);
        Assert.Equal("30", normal.PriceShown);

        Assert.Equal(Color.White, normal.PriceColor);
        // The legendary track is paid in soul, so its failures pulse the soul counter.
        Assert.IsType<SoulCurrentBar>(
            panel.Views.Single(view => view.Info.EnforceType == EnforceType.Legendary).CountBar
        );
        Assert.IsType<GoldCurrencyBar>(normal.CountBar);

        // A soul-priced track turns red as soon as the soul no longer covers it, gold untouched.
        var legendary = panel.Views.Single(view => view.Info.EnforceType == EnforceType.Legendary);
        field.Game.Run(() => field.Match.Soul.Value = 100000);
        Assert.Equal(Color.White, legendary.PriceColor);
        field.Game.Run(() => field.Match.Soul.Value = 0);
        Assert.Equal(new Color(1, 0, 0, 1), legendary.PriceColor);
        field.Game.Run(() => field.Match.Soul.Value = 100000);

        // 10 gold does not cover the price of 30, so the price turns red, the tap plays the
        // failing animation and the level stays at 0.
        field.Game.Run(() => field.Match.Gold.Value = 10);
        Assert.Equal(new Color(1, 0, 0, 1), normal.PriceColor);
        field.Game.Tap(normal.Button.Object);
        Assert.Equal(Vantrel.DefenseMode.Framework.AnimationButton.FailClick, normal.Button.LastTrigger);
        Assert.Equal(0, normal.Info.Level.Value);

        field.Game.Run(() => field.Match.Gold.Value = 100000);
        // The loop ends because every tap buys a level, so the gold set above has to cover all of
        // them.
        while (normal.Info.Level.Value < normal.Info.MaxLevel)
            field.Game.Tap(normal.Button.Object);
        Assert.Equal("Max", normal.LevelShown);
        Assert.Equal("Max", normal.PriceShown);
        // The top level goes no further, however rich the player, and its preview is itself.
        Assert.False(field.Game.Open(normal.Info.CanGradeLevelUp));
        Assert.Equal(normal.Info.MaxLevel, normal.Info.NextEnforceInfo().Level.Value);
        field.Game.Tap(field.Game.Locate("helpButton", normal));
        // The arrow stands before the next level's value, and at the top level there is none to
        // show.
        Assert.DoesNotContain("▶", field.Game.WaitFor<EnforceDetailView>().DescriptionShown);
    }

    [Fact]
    public void TheSummonHelpShowsEachGradesOddsNowAndNextAndTheGateHelpItsHitPoints()
    {
        field.UntilBattle();
        // Opens the upgrade panel and the help of one track. It expects the panel to be closed, so
        // a caller has to close the last one before asking again.
        EnforceDetailView Help(EnforceType type)
        {
            field.Game.Tap(field.Game.Locate("enforceButton"));
            var panel = field.Game.WaitFor<EnforcePanel>();
            var view = panel.Views.Single(view => view.Info.EnforceType == type);
            field.Game.Tap(field.Game.Locate("helpButton", view));
            EnforceDetailView? shown = null;
            // Waits for a help whose kind fits the track, so that a summon help still in the tree
            // is not taken for the gate's. The condition also stores what it finds, which is why
            // the result is not null afterwards.
            field.Game.WaitUntil(
                () =>
                    (
                        shown = SceneTree
                            .FindAll<EnforceDetailView>()
                            .SingleOrDefault(help => help.ShowsSummonTable == (type == EnforceType.Summon))
                    )
                        is not null,
                "the help of " + type
            );
            return shown!;
        }

        var summon = Help(EnforceType.Summon);
        // The words and the odds are paired by position, so both lists have to run in the order of
        // the grades. Each set of odds adds up to 100%.
        string[] grades = ["일반 : {0}", "희귀 : {0}", "영웅 : {0}", "전설 : {0}"];
        Assert.Equal(
            grades.Zip(["70.00%", "22.00%", "7.00%", "1.00%"], (word, odds) => Local.Format(word, odds)),
            summon.OddsShown
        );
        Assert.True(summon.ShowsNextColumn);
        Assert.Equal(
            grades.Zip(["65.79%", "25.00%", "8.00%", "1.21%"], (word, odds) => Local.Format(word, odds)),
            summon.NextOddsShown
        );

        // A press beside them closes the help and the panel.
        field.Game.TapAt(new Vector2(100, 300)).WaitUntilGone<EnforcePanel>();
        var gate = EnforceManager.Instance!.GetEnforceInfos().Single(info => info.EnforceType == EnforceType.Gate);
        // The level is set directly, without paying, so that the help shows the value of that
        // level and, after the arrow, that of the next.
        field.Game.Run(() => gate.Level.Value = 1);
        Assert.Equal(
            Local.Format("방벽 hp {0}", "2100") + " \n▶ " + Local.Format("방벽 hp {0}", "2300"),
            Help(EnforceType.Gate).DescriptionShown
        );
    }

    [Fact]
    public void TheGamblePanelStaysOpenUnderItsButtonAndOpensTheBoxOfItsGrade()
    {
        var game = field.UntilBattle().Game;
        // Kept as a point on the screen, so that the second tap lands on the same spot whatever
        // the panel has put there.
        var opener = game.Locate("gambleButton").ScreenBox.Center;
        game.TapAt(opener);
        var panel = game.WaitFor<GamblePanel>();

        // A press and release on the button that opened it neither closes the panel nor opens a second.
        game.TapAt(opener).Wait(0.2);
        Assert.Same(panel, Assert.Single(SceneTree.FindAll<GamblePanel>()));

        var rare = panel.Views.Single(view => view.Grade == 2);
        Assert.Equal(0, rare.BoxShown);
        // One soul short of this box greys all of them, so the grade 2 box has to be the cheapest
        // in the data.
        game.Run(() => field.Match.Soul.Value = rare.Price - 1);
        // What the soul in hand cannot pay for is greyed, and lights up once it can.
        Assert.All(panel.Views, view => Assert.True(view.IsGreyed));
        game.Tap(rare.Button.Object);
        Assert.False(rare.IsOpen);
        // A refused tap costs nothing.
        Assert.Equal(rare.Price - 1, field.Match.Soul.Value);

        var outcomes = new HashSet<bool>();
        // The outcome of a press is left to chance, so boxes are opened until both a win and a
        // loss have been seen, at most 12 times.
        for (var press = 0; press < 12 && outcomes.Count < 2; press++)
        {
            // A press spends the soul, so exactly one price is filled in again each round. That
            // also keeps the dearer boxes greyed.
            game.Run(() => field.Match.Soul.Value = rare.Price);
            Assert.False(rare.IsGreyed);
            Assert.All(panel.Views.Where(view => view.Price > rare.Price), view => Assert.True(view.IsGreyed));
            game.Tap(rare.Button.Object);
            Assert.True(rare.IsOpen);
            var effect = rare.Effect;
            // The hero is shown on a win alone, and the stars and the fail particle are checked
            // against it.
            var won = effect.Hero.IsActive;
            outcomes.Add(won);
            // There are three looks for the box, and grade 2 uses the first.
            Assert.Equal([true, false, false], effect.OpenBoxes.Select(look => look.IsActive));
            Assert.Equal([won, false, false], effect.Particles.Select(stars => stars.IsActive));
            Assert.Equal(!won, effect.FailParticle.IsActive);
            // The box has to close again before the next press, and this wait outlasts its
            // opening.
            game.Wait(0.8);
            Assert.False(rare.IsOpen);
            Assert.Equal(0, rare.BoxShown);
        }
        Assert.Equal(2, outcomes.Count);

        game.TapAt(new Vector2(100, 300)).WaitUntilGone<GamblePanel>();
    }

    [Fact]
    public void TheSoulCountersFailingPulseClosesAShareOfWhatIsLeftAtEachStep()
    {
        var game = field.UntilBattle().Game;
        game.Tap(game.Locate("gambleButton"));
        game.WaitFor<GamblePanel>();
        var soul = game.Find<SoulCurrentBar>()!;
        // Lets the counter settle at 0, so that the count below has a known start.
        game.Run(() => field.Match.Soul.Value = 0).Wait(0.6);
        Assert.Equal("0", soul.Shown);

        game.Run(() =>
        {
            // The new value and the pulse come in the same call, so the counter has had no time to
            // move towards 900 before the pulse begins.
            field.Match.Soul.Value = 900;
            soul.FailAnimation();
        });
        // A third of the way into the half second: a count over the whole way would show about 330.
        game.Wait(10 / 60.0);
        // At least 600 is well past what a steady count would have reached, and at most 899 shows
        // that the counter is still on its way.
        Assert.InRange(int.Parse(soul.Shown, CultureInfo.InvariantCulture), 600, 899);
        game.Wait(0.5);
        Assert.Equal("900", soul.Shown);
    }

    /// <summary>
    /// Looks count from zero, beginning with grade 2, and grades 4 and 5 share the last one.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    public void AHerosArrivalTakesTheLookOfItsGrade(int grade, int look)
    {
        field.Game.Run(() => GambleSuccessAnimationView.Create(DefenseLayer.Default, grade, "Agni"));
        Assert.Equal(look, field.Game.WaitFor<GambleSuccessAnimationView>().LookShown);
    }

    [Fact]
    public void TheGambleDetailReadsATuningValueAndNamesAMissingKey()
    {
        // The expected value is read from the data and not written here, so a change of tuning
        // does not break the test.
        Assert.Equal(
            Vantrel.DefenseMode.Framework.DatabaseManager.Data.DefenseSystemBases["GamblePrice_3"].Value,
            GambleDetailView.SystemBaseValue("GamblePrice_3")
        );
        var missing = Assert.Throws<KeyNotFoundException>(() => GambleDetailView.SystemBaseValue("GamblePrice_9"));
        // The message has to carry the key, so that whoever reads the failure knows which row is
        // missing.
        Assert.Contains("GamblePrice_9", missing.Message);
    }
}
