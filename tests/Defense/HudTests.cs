using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.Tests.Defense;

/// <summary>What the battle HUD shows of the match: the wave timer and the upgrade panel.</summary>
public sealed class HudTests : IDisposable
{
    readonly OfflineMatch field = new();

    public void Dispose() => field.Dispose();

    [Fact]
    public void TheWaveTimerCountsDownTwentySecondsFromEachWave()
    {
        var timer = field.Game.Find<WaveView>()!;
        field.Game.WaitUntil(() => field.Match.Wave.Value == 2, "the second wave", 25).Wait(0.6);
        Assert.Equal("Wave 2", timer.WaveShown);
        Assert.Equal("00:19", timer.TimeShown);
        Assert.NotNull(field.Game.Find<WaveAnimationView>());
    }

    [Fact]
    public void TheUpgradePanelPricesEachTrackAndShowsTheTopLevel()
    {
        field.UntilBattle();
        field.Game.Tap(field.Game.Locate("enforceButton"));
        var panel = field.Game.WaitFor<EnforcePanel>();
        var normal = panel.Views.Single(view => view.Info.EnforceType == EnforceType.Normal);
        Assert.Equal("Lv.1", normal.LevelShown);
        Assert.Equal("30", normal.PriceShown);

        field.Game.Run(() => field.Match.Gold.Value = 10);
        field.Game.Tap(normal.Button.Object);
        Assert.Equal(Vantrel.DefenseMode.Framework.AnimationButton.FailClick, normal.Button.LastTrigger);
        Assert.Equal(0, normal.Info.Level.Value);

        field.Game.Run(() => field.Match.Gold.Value = 100000);
        while (normal.Info.Level.Value < normal.Info.MaxLevel)
            field.Game.Tap(normal.Button.Object);
        Assert.Equal("Max", normal.LevelShown);
        Assert.Equal("Max", normal.PriceShown);
        field.Game.Tap(field.Game.Locate("helpButton", normal));
        Assert.DoesNotContain("▶", field.Game.WaitFor<EnforceDetailView>().DescriptionShown);
    }
}
