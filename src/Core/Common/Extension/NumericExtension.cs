/*
 * Limits numbers to a range and tells whether a type counts as numeric by looking it up in a fixed
 * set.
 */
namespace Vantrel.Common.Extension;

/// <summary>Clamping that accepts reversed bounds: the minimum is tested first.</summary>
public static class NumericExtension
{
    private static readonly HashSet<Type> NumericTypes =
    [
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(float),
        typeof(double),
        typeof(decimal),
        typeof(Fixed),
    ];

    /// <summary>
    /// Reversed bounds do not throw as they would in Math.Clamp: with min 10 and max 3, 5 gives 10
    /// and 12 gives 3.
    /// </summary>
    public static int Clamp(this int value, int min, int max) => value < min ? min : Math.Min(value, max);

    public static long Clamp(this long value, long min, long max) => value < min ? min : Math.Min(value, max);

    public static float Clamp(this float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>
    /// NaN fails both comparisons and comes back unchanged.
    /// </summary>
    public static double Clamp(this double value, double min, double max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static Fixed Clamp(this Fixed value, Fixed min, Fixed max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static Fixed Clamp01(this Fixed value) => value.Clamp(Fixed.Zero, Fixed.One);

    /// <summary>
    /// Matches the exact type, so enums, nullable types and byte are not numeric here.
    /// </summary>
    public static bool IsNumericType(this Type type) => NumericTypes.Contains(type);

    public static bool IsNumericType(this object value) => value.GetType().IsNumericType();
}
