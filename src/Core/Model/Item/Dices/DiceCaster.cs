namespace Vantrel.Model.Item.Dices;

/// <summary>Casts dice for one player in one place, from a random sequence of its own.</summary>
public sealed class DiceCaster(IPlayer player, IDiceProvider provider)
{
    /// <summary>
    /// Beyond this many draws a rested sequence is kept as it is: building it again would replay them all.
    /// </summary>
    private const int ReplayedDrawsAtMost = 4096;

    /// <summary>Drawn as the caster is made, which fixes its place among the seeds; the seed alone decides the draws.</summary>
    private readonly int seed = RandomGenerator.GenerateSeed();

    private int drawn;
    private ResumedRandom? random;
    private DiceCaster? bonusRemovedCaster;

    /// <summary>The caster's sequence, built again where it was last left if the caster has rested since.</summary>
    public CoreRandom Random => random ??= new ResumedRandom(seed, drawn);
    public IDiceProvider Provider { get; } = provider;
    public IPlayer Player { get; } = player;

    /// <summary>The caster for goods and rewards, which the bonuses of a run must not improve.</summary>
    public DiceCaster BonusRemovedCaster => bonusRemovedCaster ??= new(Player, new BonusRemovedDiceProvider(Provider));

    /// <summary>
    /// Lets go of the sequence, some 250 bytes, keeping only how far it has come: for a caster that is not cast
    /// again before a later operation. A room's caster lives as long as the room, long enough for a young collection
    /// to keep its sequence, which the next cast builds again from the seed with the draws taken so far; the draws
    /// are the same as if it had been kept. A sequence taken before this refuses to draw after it.
    /// </summary>
    public void Rest()
    {
        if (random is { Draws: <= ReplayedDrawsAtMost } resting)
        {
            drawn = resting.Draws;
            resting.LetGo();
            random = null;
        }
        bonusRemovedCaster?.Rest();
    }
}
