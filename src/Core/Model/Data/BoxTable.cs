namespace Vantrel.Model.Data;

/// <summary>The weighted outcomes of a box. Weights are summed in single precision.</summary>
internal sealed class BoxTable<T>((float Weight, T Outcome)[] rows, T fallback)
{
    /// <summary>One draw: the first outcome whose running sum exceeds it.</summary>
    public T Draw(CoreRandom random)
    {
        var draw = random.Next(0.0, 1.0);
        var sum = 0f;
        foreach (var (weight, outcome) in rows)
        {
            sum += weight;
            if (sum > draw)
            {
                return outcome;
            }
        }

        return fallback;
    }
}
