using System.Security.Cryptography;

namespace Vantrel.Common;

/// <summary>The source of fresh seeds. Safe to call from any thread.</summary>
public static class RandomGenerator
{
    /// <summary>Held for the draws of a flow's own generator, which the tasks that the flow starts share.</summary>
    private static readonly Lock Locker = new();

    private static readonly Ambient<Random?> SeedGenerator = new(null);

    /// <summary>
    /// Where no flow made its seeds repeatable, each thread draws from a generator of its own, seeded from the system's
    /// entropy: a server's operations take seeds for every fight and drop, and one generator behind one lock had its
    /// threads queue there. Such seeds follow no order that anyone could repeat, whichever generator they come from.
    /// </summary>
    [ThreadStatic]
    private static Random? threadSeeds;

    public static int GenerateSeed()
    {
        if (SeedGenerator.Own is { } repeatable)
        {
            lock (Locker)
                return repeatable.Next(int.MinValue, int.MaxValue);
        }

        var seeds = threadSeeds ??= new Random(BitConverter.ToInt32(RandomNumberGenerator.GetBytes(sizeof(int))));
        return seeds.Next(int.MinValue, int.MaxValue);
    }

    public static CoreRandom CreateRandom() => new(GenerateSeed());

    /// <summary>Makes the seeds of the calling flow of execution repeatable.</summary>
    public static IDisposable UseSeed(int seed) => SeedGenerator.Use(new Random(seed));
}
