using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vantrel.Common;

/// <summary>Arithmetic whose every rounding step is the same on client and server.</summary>
public static class CoreMath
{
    private const double RoundingLimit = 1e16;

    /// <summary>The geometric sum 1 + x + x² + ... of <paramref name="y"/> terms.</summary>
    public static Fixed SumOfPow(Fixed x, Fixed y) => (1 - Math.Pow(x, y)) / (1 - x);

    public static Fixed Lerp(Fixed a, Fixed b, Fixed t) => a * (1 - t) + b * t;

    public static Fixed Min(Fixed x, Fixed y) => x <= y ? x : y;

    public static Fixed Max(Fixed x, Fixed y) => x >= y ? x : y;

    public static Fixed Round(Fixed value, int digit)
    {
        double scale = Math.Pow(10, digit);
        return new Fixed(RoundToInteger(value * scale) / scale);
    }

    public static double RoundHalfEven(double value, int decimals = 0) => RoundScaled(value, Math.Pow(10, decimals));

    /// <summary>At most fifteen significant digits, in the invariant culture unless another is given.</summary>
    /// <remarks>
    /// A whole number of fifteen digits or fewer has no other form in fifteen significant digits than its own digits,
    /// which the integer's writer gives without the float's digit generation: the documents hold many of them.
    /// </remarks>
    public static string ToGeneralText(double value, IFormatProvider? provider = null)
    {
        if (value == 0)
            return "0";

        bool isInvariant = provider is null || ReferenceEquals(provider, CultureInfo.InvariantCulture);
        if (isInvariant && Math.Abs(value) < WholeTextLimit && value == Math.Truncate(value))
        {
            return value is >= int.MinValue and <= int.MaxValue
                ? ((int)value).ToString(CultureInfo.InvariantCulture)
                : ((long)value).ToString(CultureInfo.InvariantCulture);
        }

        return value.ToString("G15", provider ?? CultureInfo.InvariantCulture);
    }

    /// <summary>The longest text that <see cref="WriteGeneralText"/> writes: a sign, fifteen digits, a point and an exponent.</summary>
    public const int GeneralTextLength = 32;

    /// <summary>
    /// The text of <see cref="ToGeneralText"/> in the invariant culture, written into the start of a span of at least
    /// <see cref="GeneralTextLength"/> characters without a string of its own; its length.
    /// </summary>
    /// <remarks>
    /// Apart from the string's form, which takes the runtime's own kept texts of small whole numbers.
    /// </remarks>
    public static int WriteGeneralText(double value, Span<char> destination)
    {
        if (value == 0)
        {
            destination[0] = '0';
            return 1;
        }

        bool isWritten =
            Math.Abs(value) < WholeTextLimit && value == Math.Truncate(value)
                ? value is >= int.MinValue and <= int.MaxValue
                    ? ((int)value).TryFormat(destination, out int written, provider: CultureInfo.InvariantCulture)
                    : ((long)value).TryFormat(destination, out written, provider: CultureInfo.InvariantCulture)
                : value.TryFormat(destination, out written, "G15", CultureInfo.InvariantCulture);
        return isWritten
            ? written
            : throw new ArgumentException("The span is too short for the text.", nameof(destination));
    }

    /// <summary>The least magnitude that fifteen significant digits write with an exponent.</summary>
    private const double WholeTextLimit = 1e15;

    /// <summary>The distance from <paramref name="pt"/> to the segment between the two other points.</summary>
    public static Fixed GetDistanceLineToPoint(Vector pt, Vector p1, Vector p2, out Vector closest)
    {
        closest = GetClosestOnSegment(pt, p1, p2);
        return Vector.Distance(pt, closest);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static double RoundScaled(double value, double scale) =>
        Math.Abs(value) < RoundingLimit ? RoundToInteger(value * scale) / scale : value;

    // Math.Round differs from this just below one half, beyond 2^52 and in the sign of zero.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double RoundToInteger(double value)
    {
        const double clearOfHalf = 0.49;
        const double exactHalves = 1L << 40;
        double nearest = Math.Round(value);
        if (Math.Abs(value - nearest) < clearOfHalf && Math.Abs(value) < exactHalves)
            return value == 0 ? 0 : nearest;
        return RoundCarefully(value, nearest);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double RoundCarefully(double value, double nearest)
    {
        if (Math.Abs(value - nearest) == 0.5)
            return nearest;
        return value >= 0 ? Math.Floor(value + 0.5) : Math.Ceiling(value - 0.5);
    }

    private static Vector GetClosestOnSegment(Vector point, Vector begin, Vector end)
    {
        Vector along = end - begin;
        if (along == Vector.Zero)
            return begin;
        Fixed t = Vector.Dot(along, point - begin) / along.LengthSquared();
        if (t < 0)
            return begin;
        return t > 1 ? end : begin + along * t;
    }
}
