namespace Vantrel.Model.Item.Dices;

/// <summary>Casts dice for one player in one place, from a random sequence of its own.</summary>
public sealed class DiceCaster(IPlayer player, IDiceProvider provider)
{
    private DiceCaster? bonusRemovedCaster;

    public CoreRandom Random { get; } = RandomGenerator.CreateRandom();
    public IDiceProvider Provider { get; } = provider;
    public IPlayer Player { get; } = player;

    /// <summary>The caster for goods and rewards, which the bonuses of a run must not improve.</summary>
    public DiceCaster BonusRemovedCaster => bonusRemovedCaster ??= new(Player, new BonusRemovedDiceProvider(Provider));
}
