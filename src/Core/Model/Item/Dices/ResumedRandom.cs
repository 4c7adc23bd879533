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

    private bool letGo;

    /// <summary>
    /// Ends the sequence's draws: the caster's next draws come from the sequence built again, and a draw from this one
    /// would deal one of them twice, so it throws instead.
    /// </summary>
    public void LetGo() => letGo = true;

    protected override int InternalSample()
    {
        if (letGo)
            throw new InvalidOperationException("The dice's sequence was let go of; draw from the caster's own.");
        Draws++;
        return base.InternalSample();
    }
}
