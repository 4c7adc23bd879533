/*
 * Pins down the arithmetic of Fixed, a number kept to five decimals, and the number texts made by
 * CoreMath. Fixed examples cover rounding, tolerant equality, casts, parsing and short display
 * forms. Two larger tests compare many seeded random values with a plain reference, the
 * framework's G15 format or the LongHand function, so a faster implementation can be changed and
 * still be held to the same results.
 */
using System.Globalization;
using Vantrel.Common.Serialization;
using Vantrel.Model.Helper;

namespace Vantrel.Tests.Model.Foundations;

public class FixedTests
{
    /// <summary>
    /// Ties go to the even digit: 0.000025 scaled by 1e5 is 2.5 and gives 2. The product for
    /// 0.000035 falls just short of 3.5, so it gives 3 rather than 4. A small negative value rounds
    /// to zero and prints without a sign.
    /// </summary>
    [Theory]
    [InlineData(0.123455, "0.12346")]
    [InlineData(0.000025, "2E-05")]
    [InlineData(0.000035, "3E-05")]
    [InlineData(-0.000004, "0")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(1e15, "1E+15")]
    [InlineData(double.MaxValue, "1.79769313486232E+308")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void RoundsToFiveDecimalsAndPrintsFifteenDigits(double value, string text) =>
        Assert.Equal(text, new Fixed(value).ToString());

    [Fact]
    public void WholeNumbersReadAsFifteenSignificantDigitsWriteThemAsTextAndIntoASpan()
    {
        var random = new Random(2);
        // Random whole numbers of up to 17 digits, followed by values on both sides of the int
        // limits and of 1e15, where fifteen digits stop being enough and the exponent form begins.
        IEnumerable<double> values = Enumerable
            .Range(0, 20_000)
            .Select(i => Math.Truncate((random.NextDouble() - 0.5) * Math.Pow(10, random.Next(0, 18))))
            .Concat([1, -1, 299, 300, -300, int.MaxValue, int.MinValue, (double)int.MaxValue + 1])
            .Concat([(double)int.MinValue - 1, 999_999_999_999_999, -999_999_999_999_999, 1e15, -1e15, 1L << 53])
            .Concat([123_456_789_012_345_678, 0.5, -2.5, 1e15 - 0.5, double.NaN, double.PositiveInfinity]);

        // One buffer serves all values, so only the returned number of characters is read; the
        // rest may be left over from a longer text.
        var written = new char[CoreMath.GeneralTextLength];
        Assert.All(
            values.Concat([-0.0, double.NegativeInfinity, double.MaxValue, -double.Epsilon, -1.23456789012345e-300]),
            x =>
            {
                // Negative zero equals 0 and must print as 0, whereas the framework's own format
                // may give it a sign.
                var text = x == 0 ? "0" : x.ToString("G15", CultureInfo.InvariantCulture);
                Assert.Equal(text, CoreMath.ToGeneralText(x));
                Assert.Equal(text, new string(written, 0, CoreMath.WriteGeneralText(x, written)));
            }
        );

        // Another culture's signs and digits stay its own.
        var signs = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        signs.NumberFormat.NegativeSign = "~";
        Assert.Equal("~42", CoreMath.ToGeneralText(-42, signs));
    }

    [Fact]
    public void RoundingMatchesTheLongHandRuleBitForBit()
    {
        var random = new Random(1);
        // Half of the values lie at or next to a tie in the sixth decimal, the other half spread
        // over many magnitudes. The last literal scales to 2^52 + 1, where doubles have no
        // fractions left and adding 0.5 has to round as well.
        IEnumerable<double> values = Enumerable
            .Range(0, 200_000)
            .Select(i =>
                i % 2 == 0
                    ? (random.Next(-2_000_000, 2_000_000) + 0.5) / 1e5
                    : (random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-7, 18))
            )
            .Concat([0.0, -0.0, 4.9999999999999994e-6, -5e-6, 45035996273.70497]);

        // Comparing bits tells 0.0 from -0.0 and allows no tolerance, which Fixed's own equality
        // would.
        Assert.DoesNotContain(
            values,
            x => BitConverter.DoubleToInt64Bits(LongHand(x)) != BitConverter.DoubleToInt64Bits(new Fixed(x))
        );

        // The reference rule: scale by 1e5, round, scale back. An exact tie goes to the even
        // neighbour, so -2.5 gives -2 and -3.5 gives -4; other values go to the nearest whole
        // number. From 1e16 on the value is returned as it is.
        static double LongHand(double x)
        {
            if (Math.Abs(x) >= 1e16)
                return x;
            double t = x * 1e5;
            double whole = Math.Truncate(t);
            if (Math.Abs(t - whole) == 0.5)
                return (whole % 2 == 0 ? whole : whole + Math.Sign(t)) / 1e5;
            return (t >= 0 ? Math.Floor(t + 0.5) : Math.Ceiling(t - 0.5)) / 1e5;
        }
    }

    /// <summary>
    /// The same gap of 0.00001 counts as equal between 0.10001 and 0.1 but not between 0.30001 and
    /// 0.3, so don't treat the tolerance as one fixed cut. NaN isn't equal even to itself.
    /// </summary>
    [Theory]
    [InlineData(1.00001, 1, true)]
    [InlineData(100000, 100000.5, true)]
    [InlineData(0.10001, 0.1, true)]
    [InlineData(0.30001, 0.3, false)]
    [InlineData(0.00001, 0, false)]
    [InlineData(double.PositiveInfinity, 1, false)]
    [InlineData(double.NaN, double.NaN, false)]
    public void EqualityIsTolerant(double a, double b, bool equal) => Assert.Equal(equal, new Fixed(a) == new Fixed(b));

    [Fact]
    public void ADoubleOnTheLeftComparesExactlyAndABoxedFixedNever()
    {
        var x = new Fixed(0.10001);
        // With the Fixed on the left the comparison is tolerant, and 0.10001 counts as equal to
        // 0.1, hence not greater. With the double on the left the small difference counts.
        Assert.False(x > 0.1);
        Assert.True(0.1 < x);
        Assert.False(x.Equals((object)x));
        Assert.True(x.Equals((object)0.10001));
    }

    [Fact]
    public void IntegerCastsAndNegationPassThroughSinglePrecision()
    {
        // This is 2^24 + 1, the first whole number a float can't hold. The cast and the negation
        // lose the 1; the constructor and the addition keep it.
        int count = 16_777_217;
        Assert.Equal(16_777_216.0, (double)(Fixed)count);
        Assert.Equal(16_777_217.0, (double)new Fixed(count));
        Assert.Equal(16_777_217.0, (double)(Fixed.Zero + count));
        Assert.Equal(-16_777_216.0, (double)-new Fixed(count));
    }

    [Fact]
    public void TheExtremesSurviveTheirTextForm()
    {
        // Fifteen digits round the largest double up to 1.79769313486232E+308, which is beyond the
        // double range, so the parser has to bring that text back to the extreme instead of giving
        // infinity.
        Assert.Equal(double.MaxValue, (double)TextForm.ParseFixed(Fixed.MaxValue.ToString()));
        Assert.Equal(double.MinValue, (double)TextForm.ParseFixed(Fixed.MinValue.ToString()));
        Assert.Equal(double.PositiveInfinity, (double)TextForm.ParseFixed("Infinity"));
    }

    [Fact]
    public void RoundingToDigitsTiesToEven()
    {
        Assert.Equal(2.34, (double)CoreMath.Round(new Fixed(2.345), 2));
        Assert.Equal(-2, (double)CoreMath.Round(new Fixed(-2.5), 0));
        Assert.Equal(4, ((IConvertible)new Fixed(3.5)).ToInt32(CultureInfo.InvariantCulture));
        // Sums the powers from 0 up to, but not including, the fourth: 1 + 2 + 4 + 8 = 15.
        Assert.Equal(15, (double)CoreMath.SumOfPow(new Fixed(2), new Fixed(4)));
    }

    /// <summary>
    /// Positive values are cut to about three digits, so 12345 is 12.3K and 123456 is 123K, while
    /// negative ones keep two decimals. B is the largest unit, which is why 2e12 reads 2000B.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, "0")]
    [InlineData(999, false, "999")]
    [InlineData(1000, false, "1K")]
    [InlineData(12345, false, "12.3K")]
    [InlineData(123456, false, "123K")]
    [InlineData(-123456, false, "-123.46K")]
    [InlineData(1.5e9, false, "1.5B")]
    [InlineData(2e12, false, "2000B")]
    [InlineData(0.0005, false, "0")]
    [InlineData(1234, true, "+1K")]
    [InlineData(-50, true, "-50")]
    public void ShortText(double value, bool hasSign, string text) => Assert.Equal(text, value.ToShortString(hasSign));
}
