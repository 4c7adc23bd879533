namespace Vantrel.Engine;

/// <summary>
/// The one random source of game rules that run on the engine's own clock. Unlike <see cref="VisualRandom"/> its
/// draws decide outcomes, so tests seed it to make a match repeatable.
/// </summary>
public static class GameRandom
{
    // 2^24 steps keep every float of the range reachable and both of its ends possible.
    const int FloatSteps = 1 << 24;

    static Random source = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>From <paramref name="min"/> up to <paramref name="max"/>, which is left out; min itself when the two are equal.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static void Seed(int seed) => source = new Random(seed);
}
