namespace Vantrel.Engine;

/// <summary>Chance for how things look and sound. Nothing that the rules decide may depend on it.</summary>
public static class VisualRandom
{
    static Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 OnUnitCircle => Direction(Range(0f, 360f));

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static float Range(float from, float to) => float.Lerp(from, to, Value);

    /// <summary>A whole number from <paramref name="from"/> toward <paramref name="to"/>, which is left out.</summary>
    public static int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[source.Next(choices.Count)];

    /// <summary>Makes what follows repeatable, for pictures that are compared.</summary>
    public static void Seed(int seed) => source = new Random(seed);

    internal static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }
}
