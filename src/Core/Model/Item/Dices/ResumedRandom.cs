namespace Vantrel.Model.Item.Dices;

/// <summary>
/// A caster's random sequence that counts its draws, so that the caster can let go of it and build it again from its
/// seed, at the same place in the sequence, when it is next cast.
/// </summary>
internal sealed class ResumedRandom : CoreRandom
{
    /// <summary>The sequence of <paramref name="seed"/> with its first <paramref name="drawn"/> draws taken.</summary>
    public ResumedRandom(int seed, int drawn)
        : base(seed)
    {
        for (var draw = 0; draw < drawn; draw++)
            base.InternalSample();
        Draws = drawn;
    }

    /// <summary>The draws taken since the sequence began, those before it was built again included.</summary>
    public int Draws { get; private set; }

    protected override int InternalSample()
    {
        Draws++;
        return base.InternalSample();
    }
}
