namespace Vantrel.DebugView.EntityTesterJsonFormat;

/// <summary>A number of a test, either fixed or drawn anew on every use.</summary>
public sealed class NumberRandom<T>
    where T : struct
{
    public T Number { get; set; }

    /// <summary>The upper bound of a draw, which is never reached; the status editor's slider also ends here.</summary>
    public int Max { get; set; }

    public int Min { get; set; }

    public bool IsRandom { get; set; }
}

/// <summary>The draws of <see cref="NumberRandom{T}"/>. They use the engine's random source, not a battle's.</summary>
public static class NumberRandom
{
    public static int GetNumber(NumberRandom<int> number) => number.IsRandom ? Draw(number) : number.Number;

    public static float GetNumber(NumberRandom<float> number) => number.IsRandom ? Draw(number) : number.Number;

    public static double GetNumber(NumberRandom<double> number) => number.IsRandom ? Draw(number) : number.Number;

    public static Fixed GetNumber(NumberRandom<Fixed> number) => number.IsRandom ? (Fixed)Draw(number) : number.Number;

    public static NumberRandom<T> Of<T>(T number, int max, int min)
        where T : struct =>
        new()
        {
            Number = number,
            Max = max,
            Min = min,
        };

    static int Draw<T>(NumberRandom<T> number)
        where T : struct => number.Max == number.Min ? number.Min : VisualRandom.Range(number.Min, number.Max);
}
