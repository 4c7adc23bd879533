using System.Runtime.CompilerServices;

namespace Vantrel.Maps.PathFinding;

/// <summary>
/// Costs as whole counts of the last decimal of a <see cref="Fixed"/>. They add up without rounding, to the very sums
/// that <see cref="Fixed"/> gives, and compare as it does.
/// </summary>
internal static class Units
{
    public const long PerOne = 100_000;

    /// <summary>Stands for any cost of ten million or more. A way that dear counts as no way.</summary>
    public const long Impassable = 10_000_000 * PerOne;

    // Wider than any error of the doubles in which Fixed works out its tolerance.
    private const long CloseCall = 1000;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long From(Fixed cost) =>
        double.ConvertToIntegerNative<long>(Math.Round(double.MinNative((double)cost * PerOne, Impassable)));

    public static Fixed ToFixed(long units) => new((double)units / PerOne);

    /// <summary>Less by at least the tolerance: one unit up to a cost of 1, and from there on one part in <c>PerOne</c>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsLess(long a, long b)
    {
        var lead = (b - a) * PerOne - b;
        return lead > -CloseCall && ((lead > PerOne && a >= 0) || IsLessAsFixed(a, b));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsLessAsFixed(long a, long b) => ToFixed(a) < ToFixed(b);
}
