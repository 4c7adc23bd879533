using System.Security.Cryptography;

namespace Vantrel.Common;

/// <summary>The source of fresh seeds. Safe to call from any thread.</summary>
public static class RandomGenerator
{
    private static readonly Lock Locker = new();
    private static readonly Ambient<Random> SeedGenerator = new(
        new Random(BitConverter.ToInt32(RandomNumberGenerator.GetBytes(sizeof(int))))
    );

    public static int GenerateSeed()
    {
        lock (Locker)
            return SeedGenerator.Value.Next(int.MinValue, int.MaxValue);
    }

    public static CoreRandom CreateRandom() => new(GenerateSeed());

    /// <summary>Makes the seeds of the calling flow of execution repeatable.</summary>
    public static IDisposable UseSeed(int seed) => SeedGenerator.Use(new Random(seed));
}
