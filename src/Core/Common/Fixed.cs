using System.Runtime.CompilerServices;

namespace Vantrel.Common;

/// <summary>
/// The model's number: a double rounded to five decimals after every operation, and compared with a tolerance.
/// </summary>
/// <remarks>
/// There is deliberately no integer conversion and no unary minus. The compiler routes <c>(Fixed)count</c>,
/// <c>(int)x</c>, <c>-x</c> and <c>Math.Abs(x)</c> through <see cref="float"/>, and that step is part of the result
/// that client and server share.
/// </remarks>
public partial struct Fixed
    : IEquatable<Fixed>,
        IComparable<Fixed>,
        IEquatable<double>,
        IComparable<double>,
        IComparable
{
    private const double Scale = 1e5;
    private const double Tolerance = 1e-5;

    public static readonly Fixed Zero = new(0);
    public static readonly Fixed One = new(1);
    public static readonly Fixed MaxValue = new(double.MaxValue);
    public static readonly Fixed MinValue = new(double.MinValue);

    private double value;

    [OverloadResolutionPriority(1)]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Fixed(double value) => this.value = Fix(value);

    public Fixed(decimal value)
        : this((double)value) { }

    public readonly bool Equals(Fixed other) => Approximately(value, other.value);

    public readonly bool Equals(double other) => Approximately(value, other);

    /// <summary>True only for a double or a float: a boxed <see cref="Fixed"/> is never equal.</summary>
    public override readonly bool Equals(object? other) =>
        other switch
        {
            double number => Approximately(value, number),
            float number => Approximately(value, number),
            _ => false,
        };

    public override readonly int GetHashCode() => value.GetHashCode();

    public readonly int CompareTo(Fixed other) => CompareTo(other.value);

    public readonly int CompareTo(double other)
    {
        if (Approximately(value, other))
            return 0;
        return value < other ? -1 : 1;
    }

    public readonly int CompareTo(object? obj) => value.CompareTo(obj);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Fix(double x) => CoreMath.RoundScaled(x, Scale);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Approximately(double a, double b)
    {
        if (a == b)
            return true;
        double difference = Math.Abs(a - b);
        return difference < Tolerance || difference < Math.Abs(a) * Tolerance || difference < Math.Abs(b) * Tolerance;
    }
}
