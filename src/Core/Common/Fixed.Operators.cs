/*
 * Defines the arithmetic, conversions and comparisons of the number. Arithmetic works on the raw
 * doubles and passes the result through the constructor, which rounds it, so a longer formula is
 * rounded at each step and the order of its steps can change the outcome. Comparisons with a Fixed
 * on the left go through Approximately, while those with a plain double on the left are exact.
 * Swapping the operands of a comparison is therefore not a neutral edit.
 */
using System.Runtime.CompilerServices;

namespace Vantrel.Common;

public partial struct Fixed
{
    public static explicit operator Fixed(double value) => new(value);

    /// <summary>
    /// Integers cast to Fixed arrive here as floats, which hold whole numbers exactly only up to
    /// 16,777,216; 16,777,217 becomes 16,777,216.
    /// </summary>
    public static explicit operator Fixed(float value) => new((double)value);

    public static implicit operator double(Fixed value) => value.value;

    /// <summary>
    /// Keeps about seven significant digits, so a value that passes through float can come back
    /// changed.
    /// </summary>
    public static implicit operator float(Fixed value) => (float)value.value;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fixed operator +(Fixed a, Fixed b) => new(a.value + b.value);

    public static Fixed operator +(Fixed a, double b) => new(a.value + b);

    public static Fixed operator +(double a, Fixed b) => new(a + b.value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fixed operator -(Fixed a, Fixed b) => new(a.value - b.value);

    public static Fixed operator -(Fixed a, double b) => new(a.value - b);

    public static Fixed operator -(double a, Fixed b) => new(a - b.value);

    /// <summary>
    /// The product is rounded at once: 0.001 * 0.001 gives 0, because 0.000001 lies below the fifth
    /// decimal.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fixed operator *(Fixed a, Fixed b) => new(a.value * b.value);

    /// <summary>
    /// The double enters unrounded and only the product is rounded. 100000 * 0.0000125 gives 1.25,
    /// whereas converting the factor to Fixed first would make it 0.00001 and the product 1.
    /// </summary>
    public static Fixed operator *(Fixed a, double b) => new(a.value * b);

    public static Fixed operator *(double a, Fixed b) => new(a * b.value);

    /// <summary>
    /// One divided by three gives 0.33333, and times three that is 0.99999. The division itself
    /// does not throw on zero; it hands an infinity or not-a-number to the rounding.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fixed operator /(Fixed a, Fixed b) => new(a.value / b.value);

    public static Fixed operator /(Fixed a, double b) => new(a.value / b);

    public static Fixed operator /(double a, Fixed b) => new(a / b.value);

    /// <summary>
    /// The remainder takes the sign of the dividend, so -30 % 360 stays -30. A caller that wants a
    /// range from 0 must add the divisor first, as VectorExtension.Angle does.
    /// </summary>
    public static Fixed operator %(Fixed a, Fixed b) => new(a.value % b.value);

    public static Fixed operator %(Fixed a, double b) => new(a.value % b);

    public static Fixed operator %(double a, Fixed b) => new(a % b.value);

    /// <summary>
    /// The tolerance grows with the operands: 100000 and 100000.5 are equal, because their
    /// difference of 0.5 is below 100000 * 0.00001, which is 1.
    /// </summary>
    public static bool operator ==(Fixed a, Fixed b) => Approximately(a.value, b.value);

    public static bool operator !=(Fixed a, Fixed b) => !Approximately(a.value, b.value);

    /// <summary>
    /// Values that count as equal are neither less nor greater, so 100000 &lt; 100000.5 is false
    /// here, while the &lt;= and &gt;= operators accept them in both directions.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <(Fixed a, Fixed b) => a.value < b.value && !Approximately(a.value, b.value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >(Fixed a, Fixed b) => a.value > b.value && !Approximately(a.value, b.value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <=(Fixed a, Fixed b) => a.value <= b.value || Approximately(a.value, b.value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >=(Fixed a, Fixed b) => a.value >= b.value || Approximately(a.value, b.value);

    public static bool operator ==(Fixed a, double b) => Approximately(a.value, b);

    public static bool operator !=(Fixed a, double b) => !Approximately(a.value, b);

    public static bool operator <(Fixed a, double b) => a.value < b && !Approximately(a.value, b);

    public static bool operator >(Fixed a, double b) => a.value > b && !Approximately(a.value, b);

    public static bool operator <=(Fixed a, double b) => a.value <= b || Approximately(a.value, b);

    public static bool operator >=(Fixed a, double b) => a.value >= b || Approximately(a.value, b);

    // With a double on the left the comparison is exact; battle results depend on the difference.
    public static bool operator ==(double a, Fixed b) => a == b.value;

    public static bool operator !=(double a, Fixed b) => a != b.value;

    /// <summary>
    /// With a double 100000 on the left and a Fixed 100000.5 on the right this is true, though the
    /// same values with a Fixed on the left give false.
    /// </summary>
    public static bool operator <(double a, Fixed b) => a < b.value;

    public static bool operator >(double a, Fixed b) => a > b.value;

    public static bool operator <=(double a, Fixed b) => a <= b.value;

    public static bool operator >=(double a, Fixed b) => a >= b.value;
}
