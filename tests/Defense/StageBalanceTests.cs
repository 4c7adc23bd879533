/*
 * Plays whole matches through the game client to check that the stages are balanced. One test
 * signs in a new account, opens the stage and lets a simple bot play until the battle state
 * changes; the other enters stage 1 and does nothing but wait.
 */
using Vantrel.DefenseMode.Matches;
using Xunit.Abstractions;

namespace Vantrel.Tests.Defense;

/// <summary>Every stage played by a bot that summons and merges: each can be won, and none by doing nothing.</summary>
public sealed class StageBalanceTests(ITestOutputHelper output) : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int> Stages => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Stages))]
    public void ABotThatSummonsAndMergesWinsTheStage(int stage)
    {
        game.SignIn(Account.New);
        // A new account starts with stage 1, so stage 3 takes two calls.
        for (var open = 1; open < stage; open++)
            game.Call(hub => hub.OpenDefenseStageTest());
        var match = game.EnterStage(stage, seed: stage);
        game.WaitForBattle();
        while (match.BattleState == BattleState.Battle)
            game.SummonAll().MergeAll().UpgradeWhenRich().Wait(2);
        output.WriteLine(
            $"Stage {stage}: {match.BattleState} at wave {match.Wave.Value} of {match.WaveCount}, heroes {match.HeroCount.Value}, gold {match.Gold.Value}"
        );
        Assert.Equal(BattleState.Victory, match.BattleState);
    }

    [Fact]
    public void AStageLeftToItselfIsLost()
    {
        game.SignIn(Account.New);
        var match = game.EnterStage(1);
        game.WaitForBattle().WaitUntil(() => match.BattleState != BattleState.Battle, "the match to end", 400);
        Assert.Equal(BattleState.Defeat, match.BattleState);
        Assert.Contains(match.EntityManager.Gates, gate => gate.Hp == 0 && !gate.Object.IsActive);
        Assert.Equal(0, match.EntityManager.Crystal!.Hp);
        game.WaitFor<Vantrel.DefenseMode.Hud.BattleResultPanel>(10);
        // The wave in which the crystal fell does not count: a loss in wave 12 is stored as 11.
        // The panel is awaited first because it opens after the server has answered.
        Assert.Equal(match.Wave.Value - 1, game.ServerGame.Defense.LastWave);
    }
}
