/*
 * Shortens a number by dividing it by a power of 1000 and adding the matching suffix. Each
 * ToShortString overload converts to Fixed and ends in the first one, which scales through
 * DivideThousand, picks the decimals from the scaled size, rounds and formats.
 */
using System.Globalization;
using Vantrel.Common.Extension;

namespace Vantrel.Model.Helper;

/// <summary>The short text of damage numbers, scores and counts, such as 12.3K.</summary>
public static class FixedHelper
{
    private static readonly string[] Suffixes = ["", "K", "M", "B"];

    public static string ToShortString(this Fixed value, bool hasSign = false)
    {
        // Zero has no logarithm for DivideThousand to count groups by, so it is answered first.
        if (value == 0)
            return "0";

        Fixed scaled = DivideThousand(value, out int thousands);
        if (thousands < 0 || thousands >= Suffixes.Length)
        {
            // Beyond the suffixes the number stays true: 2000B, not 2B.
            thousands = thousands.Clamp(0, Suffixes.Length - 1);
            scaled = value / Math.Pow(1000, thousands);
        }

        double rounded = CoreMath.RoundHalfEven(scaled, GetDecimals(scaled, thousands));
        // The signed pattern has no decimal places, so 12345 reads +12K here and 12.3K without the
        // sign.
        string digits = hasSign
            ? rounded.ToString("+#;-#;0", CultureInfo.InvariantCulture)
            : CoreMath.ToGeneralText(rounded);
        return digits + Suffixes[thousands];
    }

    public static string ToShortString(this double value, bool hasSign = false) =>
        ((Fixed)value).ToShortString(hasSign);

    public static string ToShortString(this float value, bool hasSign = false) => ((Fixed)value).ToShortString(hasSign);

    public static string ToShortString(this int value, bool hasSign = false) => ((Fixed)value).ToShortString(hasSign);

    public static string ToShortString(this long value, bool hasSign = false) => ((Fixed)value).ToShortString(hasSign);

    /// <summary>Scales the value to its group of thousands.</summary>
    public static Fixed DivideThousand(this Fixed value, out int countOfThousand)
    {
        double exponent = Math.Log10(MathF.Abs(value));
        // The cast cuts toward zero: 12345 has exponent 4 and count 1, while 0.0005 has exponent
        // -3 and count -1, which ToShortString clamps back to 0.
        countOfThousand = (double.IsInfinity(exponent) ? int.MinValue : (int)exponent) / 3;
        return countOfThousand == 0 ? value : value / Math.Pow(1000, countOfThousand);
    }

    /// <summary>
    /// Gives a scaled value from 1 up to 1000 three digits, as in 1.23K, 12.3K and 123K; without a
    /// suffix the text is a whole number.
    /// </summary>
    private static int GetDecimals(Fixed scaled, int thousands)
    {
        if (thousands < 1 || scaled >= 100)
            return 0;
        return scaled >= 10 ? 1 : 2;
    }
}
