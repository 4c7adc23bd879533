using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

/// <summary>The in-memory order of a ladder agrees with the stored order, ties and withdrawals included.</summary>
public sealed class LadderIndexTests
{
    [Fact]
    public void PlacesFollowScoreThenTheEarlierThenTheId()
    {
        var index = new LadderIndex();
        index.Set("b", 10, 5);
        index.Set("a", 10, 5);
        index.Set("c", 10, 3);
        index.Set("d", 20, 9);
        index.Set("e", 1, 1);

        Assert.Equal([1, 2, 3, 4, 5, 0], new[] { "d", "c", "a", "b", "e", "x" }.Select(id => index.RankOf(id)));

        index.Set("e", 30, 10);
        index.Remove("d");
        Assert.Equal([1, 2, 3, 4, 0], new[] { "e", "c", "a", "b", "d" }.Select(id => index.RankOf(id)));
        Assert.Equal(4, index.Count);
    }

    [Theory]
    // A newcomer of a score already held stands behind those who held it first.
    [InlineData("x", 10, 4)]
    [InlineData("x", 11, 2)]
    [InlineData("x", 0, 5)]
    // A player's own entry is not counted ahead of its new score.
    [InlineData("c", 10, 3)]
    [InlineData("c", 25, 1)]
    // An unchanged score keeps the time it was first reached, and so its place among its equals.
    [InlineData("b", 10, 2)]
    public void APreviewedScoreTakesThePlaceTheStoreWouldGiveIt(string gameId, double score, long rank)
    {
        var index = new LadderIndex();
        foreach (
            var (id, stored, reached) in new[] { ("a", 20.0, 1L), ("b", 10.0, 2L), ("c", 10.0, 3L), ("d", 5.0, 4L) }
        )
            index.Set(id, stored, reached);
        Assert.Equal(rank, index.RankFor(gameId, score));
    }
}
