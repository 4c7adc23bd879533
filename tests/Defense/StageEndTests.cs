using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Tests.Defense;

/// <summary>The report a lost match sends, and when its result panel may open.</summary>
public sealed class StageEndTests
{
    [Fact]
    public void ALossReportsTheWaveBeforeAndOnlyTheHeroesObtainedAndThePanelWaitsHalfASecond()
    {
        using var game = new GameDriver();
        game.SignIn(Account.New);
        var match = game.EnterStage(1);
        game.WaitForBattle();
        double? sent = null;
        double? answered = null;
        var send = match.Report;
        match.Report = figures =>
        {
            sent = Time.Real;
            var request = send(figures);
            request.ContinueWith(
                _ => answered = Time.Real,
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            return request;
        };
        // Three heroes obtained, then merged into one of the next grade, which is not obtained.
        for (var i = 0; i < 3; i++)
            game.Run(() => Assert.True(match.TryAddHero("Kyle", 1)));
        game.Run(() => match.MergeHero(0));
        Assert.Equal([3, 0, 0, 0, 0], match.SummonCount);
        var normal = match.EnforceManager.GetGradeInfo(EnforceType.Normal)!;
        game.Run(() => match.Gold.Value = 1000).Run(() => normal.TryGradeLevelUp());

        // The clock stands while the report is on the wire, however slow the machine, so the answer comes first.
        game.LongestHold = TimeSpan.FromSeconds(20);
        var wave = match.Wave.Value;
        var crystal = match.EntityManager.Crystal!;
        game.Run(() =>
        {
            crystal.TakeDamage(crystal.Hp);
            crystal.TakeDamageView(crystal.HpView);
        });
        Assert.Equal(BattleState.Defeat, match.BattleState);
        game.Wait(2.5);
        Assert.Null(match.LastReport);
        game.WaitUntil(() => match.LastReport is not null, "the report", 1);
        Assert.Equal(
            [GameManager.Stage, wave - 1, 0, 3, 0, 0, 0, 0, 1, 0, 0, 0, match.TotalGold, match.TotalSoul],
            match.LastReport!
        );

        // The server answers sooner than half a second of real time; the panel waits for it.
        var panel = game.WaitFor<BattleResultPanel>(5);
        Assert.True(answered - sent < 0.5, $"answered after {answered - sent} s");
        Assert.True(Time.Real - sent >= 0.5);
        Assert.Equal(wave - 1, panel.StageWave);
        Assert.True(game.Settle().Sees("Defeat"));
        Assert.Equal(wave - 1, game.ServerGame.Defense.LastWave);
        // The replay is priced in energy, marked as on the stage list's start button.
        var cost = game.Locate("x 15", panel).Parent!;
        Assert.Contains(cost.Parent!.Children, child => child.Name == "energyIcon" && child.IsActive);
    }

    [Fact]
    public void AReportThatEndsInAnErrorOpensNoPanel()
    {
        using var field = new OfflineMatch().UntilBattle();
        var match = field.Match;
        match.Report = _ => Task.FromException<PayloadBundle?>(new InvalidOperationException("refused"));
        field.Game.Run(match.Clear).Wait(1.5);
        Assert.Equal(match.WaveCount, match.LastReport![1]);
        Assert.Null(field.Game.Find<BattleResultPanel>());
    }
}
