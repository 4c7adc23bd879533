using Vantrel.DefenseMode.Matches;

namespace Vantrel.Tests.Defense;

/// <summary>Pictures of a busy wave, taken when a folder for them is set.</summary>
public sealed class LookTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABusyWaveIsDrawnOnTheField()
    {
        game.SignIn(Account.New);
        var match = game.EnterStage(1);
        game.WaitForBattle().SummonAll().Wait(12);
        game.Shot("busy-wave");
        Assert.True(match.MonsterCount > 0);
    }
}
