namespace Vantrel.Tests.Model.Items;

/// <summary>Counts its draws, since client and server must take the same number.</summary>
internal sealed class CountingRandom(int seed = 1) : CoreRandom(seed)
{
    public int Draws { get; private set; }

    protected override int InternalSample()
    {
        Draws++;
        return base.InternalSample();
    }
}
