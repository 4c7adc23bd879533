/*
 * Pins down the numbers that seeded generators give and how far a seed or a clock reaches.
 * CoreRandom is run beside System.Random, while DummyRandom plays back a given list of raw draws,
 * so a test can choose a sample or count the draws taken. The last two tests run work side by
 * side: async flows must keep the seed and clock set inside them, and plain threads without a seed
 * must not repeat one another.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.Common.Extension;

namespace Vantrel.Tests.Model.Foundations;

public class RandomTests
{
    [Fact]
    public void RawDrawsEqualThoseOfTheSeededSystemGenerator()
    {
        // The products run from -2,147,483,000 to 2,145,335,517 and so stay inside int;
        // int.MinValue is added because its absolute value does not fit.
        foreach (
            int seed in Enumerable.Range(-1000, 2000).Select(i => i * 2_147_483).Concat([int.MinValue, int.MaxValue, 1])
        )
        {
            var (ours, theirs) = (new CoreRandom(seed), new Random(seed));
            for (int draw = 0; draw < 120; draw++)
                Assert.Equal(theirs.Next(), ours.Next());
            // This range is wider than int.MaxValue, so its width overflows an int; it is drawn
            // last, from a state that 120 draws have moved on.
            Assert.Equal(theirs.Next(int.MinValue, int.MaxValue), ours.Next(int.MinValue, int.MaxValue));
        }
    }

    [Fact]
    public void SamplesAreRoundedToFifteenDecimals()
    {
        var random = new CoreRandom(0);
        Assert.Equal([0.72624326996796, 0.817325359590969], new[] { random.NextDouble(), random.NextDouble() });
        // Even a raw int.MaxValue must stay below one: the expected sample is 2147483646 /
        // 2147483647, rounded.
        Assert.Equal(0.999999999534339, new DummyRandom([int.MaxValue]).NextDouble());
    }

    [Fact]
    public void EachOperationTakesItsNumberOfDraws()
    {
        (int Draws, Action<CoreRandom> Use)[] cases =
        [
            (0, random => random.NextChance(0.0)),
            (0, random => random.NextChance(new Fixed(0.000001))),
            (0, random => new List<int>().GetRandomItem(random)),
            (
                0,
                random =>
                    Assert.Contains("5>3", Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(5, 3)).Message)
            ),
            (1, random => random.NextChance(1.0)),
            (1, random => random.Next(5, 5)),
            (1, random => random.ChooseChances([])),
            (2, random => new[] { 1, 2, 3 }.Shuffle(random)),
            (2, random => random.InsideUnitCircle(default, Fixed.One)),
        ];
        Assert.All(
            cases,
            test =>
            {
                // The script counts up from zero, so the next number equals the draws already
                // taken: after a shuffle of three items it gives 2.
                var counter = new DummyRandom([0, 1, 2, 3]);
                test.Use(counter);
                Assert.Equal(test.Draws, counter.Next());
            }
        );
    }

    /// <summary>
    /// The weights 2 and 6 become 0.25 and 0.75, so 0.1 falls in the first share and 0.3 in the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0)]
    [InlineData(0.3, 1)]
    [InlineData(0.99, 1)]
    public void WeightsAreNormalisedInPlace(double sample, int index)
    {
        double[] weights = [2, 6];
        Assert.Equal(index, new DummyRandom([(int)(sample * int.MaxValue)]).ChooseNormalizedChances(weights));
        Assert.Equal([0.25, 0.75], weights);
    }

    [Fact]
    public async Task ParallelFlowsKeepTheirOwnSeedsAndClocks()
    {
        // Even flows take seed 0 and the year 2000, odd ones seed 1 and 2001; the yield makes both
        // values survive a resumption.
        static async Task<(int, int)> Run(int n)
        {
            using var seeds = RandomGenerator.UseSeed(n % 2);
            using var clock = Clock.Use(new FakeTimeProvider(new DateTimeOffset(2000 + n % 2, 1, 1, 0, 0, 0, default)));
            await Task.Yield();
            return (RandomGenerator.GenerateSeed(), Clock.UtcNow.Year);
        }

        var results = await Task.WhenAll(Enumerable.Range(0, 32).Select(Run));
        // A leak between flows would add further pairs of seed and year, so exactly two may
        // remain.
        Assert.Equal([2000, 2001], results.Distinct().Select(result => result.Item2));
        Assert.True(Clock.UtcNow.Year > 2001);
    }

    [Fact]
    public void ThreadsWithoutASeedOfTheirOwnDrawSeedsThatDiffer()
    {
        // Each thread draws from a generator of its own: seeded alike, every player's drops would repeat each other's.
        var drawn = new int[4][];
        var threads = Enumerable
            .Range(0, drawn.Length)
            .Select(index => new Thread(() =>
                drawn[index] = [.. Enumerable.Range(0, 3).Select(_ => RandomGenerator.GenerateSeed())]
            ))
            .ToList();
        // Starting and joining are separate passes; joining inside the first would run the threads
        // one after another.
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        Assert.Equal(12, drawn.SelectMany(seeds => seeds).Distinct().Count());
    }
}
