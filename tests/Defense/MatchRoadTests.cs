using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vantrel.Tests.Defense;

/// <summary>A match played from its first wave to its result panel against the real server.</summary>
public sealed class MatchRoadTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStageIsPlayedByTapsToItsResultAndReportedOnce()
    {
        game.SignIn(Account.New);
        var energy = MatchPlay.Energy;
        var match = game.EnterStage(1);
        Assert.Equal(energy - 15, MatchPlay.Energy);
        game.WaitForBattle();

        while (match.BattleState == BattleState.Battle)
        {
            game.SummonAll().MergeAll().Wait(2);
        }
        var panel = game.WaitFor<BattleResultPanel>(15);
        Assert.Equal(BattleState.Victory, match.BattleState);
        Assert.Equal(match.WaveCount, panel.StageWave);
        Assert.True(game.ServerGame.Defense.Stages.Single(stage => stage.Stage == 1).Clear);
        Assert.Equal(match.WaveCount, game.ServerGame.Defense.LastWave);
    }
}
