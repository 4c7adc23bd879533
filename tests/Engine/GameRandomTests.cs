/*
 * Checks that reseeding the shared static generator repeats a mixed sequence of draws, and that
 * integer ranges include their lower end but not their upper one.
 */
namespace Vantrel.Tests.Engine;

public sealed class GameRandomTests
{
    [Fact]
    public void ASeedRepeatsTheDrawsAndRangesKeepTheirEnds()
    {
        GameRandom.Seed(7);
        var first = Enumerable.Range(0, 50).Select(_ => (GameRandom.Value, GameRandom.Range(0, 3))).ToList();
        GameRandom.Seed(7);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => (GameRandom.Value, GameRandom.Range(0, 3))));

        var draws = Enumerable.Range(0, 2000).Select(_ => GameRandom.Range(2, 5)).ToList();
        Assert.Equal([2, 3, 4], draws.Distinct().Order());
        // An empty range gives its lower end instead of throwing.
        Assert.Equal(4, GameRandom.Range(4, 4));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => GameRandom.Value), value => Assert.InRange(value, 0, 1));
    }
}
