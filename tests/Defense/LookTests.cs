/*
 * Fills the field in each of the five stages and takes a picture of the wave, while checking that
 * monsters are present.
 */
using Vantrel.DefenseMode.Matches;

namespace Vantrel.Tests.Defense;

/// <summary>Pictures of a busy wave, taken when a folder for them is set.</summary>
public sealed class LookTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int> Stages => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Stages))]
    public void ABusyWaveIsDrawnOnTheField(int stage)
    {
        game.SignIn(Account.New);
        // Opens the stages before this one; for stage 1 the loop does nothing.
        for (var open = 1; open < stage; open++)
            game.Call(hub => hub.OpenDefenseStageTest());
        // Seeding with the stage number keeps the random draws repeatable between runs.
        var match = game.EnterStage(stage, seed: stage);
        game.WaitForBattle().SummonAll().Wait(10).SummonAll().Wait(2);
        game.Shot($"busy-wave-{stage}");
        Assert.True(match.MonsterCount > 0);
    }
}
