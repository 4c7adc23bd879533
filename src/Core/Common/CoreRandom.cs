using System.Runtime.CompilerServices;

namespace Vantrel.Common;

/// <summary>
/// The model's random source, Knuth's subtractive generator. How many raw draws each operation takes is part of its
/// contract, because client and server must stay in step.
/// </summary>
public class CoreRandom
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;
    private const int StateLength = 56;
    private const int Last = StateLength - 1;
    private const int Lag = 21;
    private const double SampleScale = 1e15;

    /// <summary>
    /// The state, kept inside the generator rather than in an array of its own: rooms, fights and drops each make one,
    /// and one object in place of two is less to allocate and, for a room's, less for a young collection to copy.
    /// </summary>
    private State seedArray;
    private int inext;
    private int inextp = Lag;

    public CoreRandom()
        : this(Environment.TickCount) { }

    public CoreRandom(int seed)
    {
        int mj = MSEED - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        int mk = 1;
        seedArray[Last] = mj;
        // The slots Lag * i % Last, stepped to without a division: a fight makes sources for its summons and its loot.
        int slot = 0;
        for (int i = 1; i < Last; i++)
        {
            slot += Lag;
            if (slot >= Last)
                slot -= Last;
            seedArray[slot] = mk;
            (mk, mj) = (Wrap(mj - mk), mk);
        }

        // Each slot i takes from slot 1 + (i + 30) % Last, in the same order.
        const int Ahead = 31;
        for (int pass = 0; pass < 4; pass++)
        {
            for (int i = 1; i + Ahead <= Last; i++)
                seedArray[i] = Wrap(seedArray[i] - seedArray[i + Ahead]);
            for (int i = Last - Ahead + 1; i <= Last; i++)
                seedArray[i] = Wrap(seedArray[i] - seedArray[i + Ahead - Last]);
        }
    }

    public virtual int Next() => InternalSample();

    /// <summary>From zero up to, but not including, <paramref name="maxValue"/>.</summary>
    public int Next(int maxValue)
    {
        if (maxValue < 0)
            throw new ArgumentOutOfRangeException(nameof(maxValue), FormattableString.Invariant($"{maxValue}<0"));
        return (int)(Sample() * maxValue);
    }

    /// <summary>The upper bound is excluded.</summary>
    public virtual int Next(int minValue, int maxValue)
    {
        ThrowIfReversed(minValue, maxValue);
        long range = (long)maxValue - minValue;
        return range <= int.MaxValue
            ? (int)(Sample() * range) + minValue
            : (int)((long)(SampleLargeRange() * range) + minValue);
    }

    /// <summary>Both bounds are included.</summary>
    public int NextRange(int minValue, int maxValue) => Next(minValue, maxValue + 1);

    public double NextDouble() => Sample();

    public double Next(double minValue, double maxValue)
    {
        ThrowIfReversed(minValue, maxValue);
        double range = maxValue - minValue;
        double sample = double.IsFinite(range) ? Sample() : SampleLargeRange();
        return Round(range * sample + minValue);
    }

    /// <summary>A chance of zero takes no draw.</summary>
    public bool NextChance(double chance) => chance != 0 && chance >= Sample();

    /// <summary>A chance of zero takes no draw.</summary>
    public bool NextChance(Fixed chance) => chance != 0 && (double)chance >= Sample();

    /// <summary>The first index whose running sum reaches one sample, or else the last index.</summary>
    public int ChooseChances(double[] chances)
    {
        double sample = Sample();
        double sum = 0;
        for (int i = 0; i < chances.Length; i++)
        {
            sum = Round(sum + chances[i]);
            if (sample <= sum)
                return i;
        }
        return chances.Length - 1;
    }

    /// <summary>Scales the weights in place to a total of one, then chooses among them.</summary>
    public int ChooseNormalizedChances(double[] chances)
    {
        double total = 0;
        foreach (double chance in chances)
            total = Round(total + chance);
        for (int i = 0; i < chances.Length; i++)
            chances[i] = Round(chances[i] / total);
        return ChooseChances(chances);
    }

    public int ChooseNormalizedChances(Fixed[] chances) =>
        ChooseNormalizedChances(Array.ConvertAll(chances, chance => (double)chance));

    public virtual void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)InternalSample();
    }

    /// <summary>A point of the disc; the distance is drawn first, then the angle.</summary>
    public Vector InsideUnitCircle(Vector center, Fixed radius)
    {
        Fixed distance = radius * Math.Sqrt(Sample());
        Fixed angle = (Fixed)Sample() * 2 * Math.PI;
        return new Vector(center.X + distance * Math.Cos(angle), center.Y + distance * Math.Sin(angle));
    }

    protected double Sample() => Round(InternalSample() * (1.0 / MBIG));

    protected virtual int InternalSample()
    {
        inext = inext == Last ? 1 : inext + 1;
        inextp = inextp == Last ? 1 : inextp + 1;
        int draw = seedArray[inext] - seedArray[inextp];
        return seedArray[inext] = draw == MBIG ? MBIG - 1 : Wrap(draw);
    }

    private double SampleLargeRange()
    {
        double draw = InternalSample();
        if (InternalSample() % 2 == 0)
            draw = -draw;
        return Round((draw + (MBIG - 1)) / (2.0 * MBIG - 1));
    }

    private static int Wrap(int value) => value < 0 ? value + MBIG : value;

    private static double Round(double value) => CoreMath.RoundScaled(value, SampleScale);

    private static void ThrowIfReversed(double minValue, double maxValue)
    {
        if (minValue > maxValue)
        {
            string message = $"{CoreMath.ToGeneralText(minValue)}>{CoreMath.ToGeneralText(maxValue)}";
            throw new ArgumentOutOfRangeException(nameof(minValue), message);
        }
    }

    [InlineArray(StateLength)]
    private struct State
    {
        private int element;
    }
}
