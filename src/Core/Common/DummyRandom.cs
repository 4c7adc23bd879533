namespace Vantrel.Common;

/// <summary>A random source whose raw draws are the given values, over and over.</summary>
public sealed class DummyRandom(IEnumerable<int> values) : CoreRandom
{
    private readonly int[] dummyValues = [.. values];
    private int valueIndex;

    protected override int InternalSample()
    {
        int value = dummyValues[valueIndex];
        valueIndex = (valueIndex + 1) % dummyValues.Length;
        return Math.Min(value, int.MaxValue - 1);
    }
}
