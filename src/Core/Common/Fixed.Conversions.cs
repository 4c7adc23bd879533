/*
 * Turns the number into text and back, and lets the Convert class treat it as a double. Serialize
 * writes the general text, and Deserialize reads it with the invariant culture and rounds it
 * again, so a loaded value keeps the five-decimal rule. The IConvertible members work on the raw
 * double, without the tolerance of the comparison operators.
 */
using System.Globalization;
using Vantrel.Common.Serialization;

namespace Vantrel.Common;

public partial struct Fixed : IConvertible, IFormattable, ICoreSerializable
{
    public override readonly string ToString() => CoreMath.ToGeneralText(value);

    public readonly string ToString(IFormatProvider? provider) => ToString(null, provider);

    public readonly string ToString(string? format) => ToString(format, null);

    /// <summary>
    /// The general form falls back to the current culture when no provider is given. In other
    /// formats the comparison with 0 also catches negative zero and replaces it, so that "F1" gives
    /// "0.0" and not "-0.0".
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? provider) =>
        format is null or "" or "G"
            ? CoreMath.ToGeneralText(value, provider ?? CultureInfo.CurrentCulture)
            : (value == 0 ? 0 : value).ToString(format, provider);

    public readonly object Serialize() => ToString();

    public void Deserialize(object? obj)
    {
        // A null object converts to 0, so it resets the number instead of leaving it as it was.
        double parsed = Convert.ToDouble(obj, CultureInfo.InvariantCulture);

        // Fifteen digits round the extremes up, just past the range of a double.
        bool overflowed = double.IsInfinity(parsed) && obj is string text && char.IsAsciiDigit(text[^1]);
        // "1.79769313486232E+308" parses to infinity but ends in a digit, so it becomes
        // double.MaxValue with the parsed sign. Text that names infinity does not end in a digit
        // and goes through Fix.
        value = overflowed ? Math.CopySign(double.MaxValue, parsed) : Fix(parsed);
    }

    public readonly List<Type> GetTypes() => [typeof(double)];

    readonly TypeCode IConvertible.GetTypeCode() => TypeCode.Double;

    readonly double IConvertible.ToDouble(IFormatProvider? provider) => value;

    readonly bool IConvertible.ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(value);

    readonly sbyte IConvertible.ToSByte(IFormatProvider? provider) => Convert.ToSByte(value);

    readonly byte IConvertible.ToByte(IFormatProvider? provider) => Convert.ToByte(value);

    readonly short IConvertible.ToInt16(IFormatProvider? provider) => Convert.ToInt16(value);

    readonly ushort IConvertible.ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(value);

    /// <summary>
    /// Convert rounds halves to the even number, so 2.5 gives 2 and 3.5 gives 4, and it throws on
    /// overflow. A cast to int truncates instead.
    /// </summary>
    readonly int IConvertible.ToInt32(IFormatProvider? provider) => Convert.ToInt32(value);

    readonly uint IConvertible.ToUInt32(IFormatProvider? provider) => Convert.ToUInt32(value);

    readonly long IConvertible.ToInt64(IFormatProvider? provider) => Convert.ToInt64(value);

    readonly ulong IConvertible.ToUInt64(IFormatProvider? provider) => Convert.ToUInt64(value);

    readonly float IConvertible.ToSingle(IFormatProvider? provider) => Convert.ToSingle(value);

    readonly decimal IConvertible.ToDecimal(IFormatProvider? provider) => Convert.ToDecimal(value);

    /// <summary>
    /// Convert defines no conversion from double to a character or a date, so this and ToDateTime
    /// throw InvalidCastException.
    /// </summary>
    readonly char IConvertible.ToChar(IFormatProvider? provider) => Convert.ToChar(value);

    readonly DateTime IConvertible.ToDateTime(IFormatProvider? provider) => Convert.ToDateTime(value);

    /// <summary>
    /// Fixed is answered here because double's own ToType does not know that type and would throw.
    /// </summary>
    readonly object IConvertible.ToType(Type conversionType, IFormatProvider? provider) =>
        conversionType == typeof(Fixed) ? this : ((IConvertible)value).ToType(conversionType, provider);
}
