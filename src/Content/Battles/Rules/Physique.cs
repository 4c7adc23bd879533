namespace Vantrel.Content.Battles.Rules;

/// <summary>The fighting figures of a creature at level 1. A monster's are those of one point of its density.</summary>
internal sealed record Physique(
    double Life,
    double Armor,
    double Shield,
    double Attack,
    double AttackSpeed,
    double MoveSpeed
)
{
    public double Accuracy { get; init; } = 100;
    public double Dodge { get; init; } = 20;
    public double CriticalChance { get; init; } = 0.05;

    public Physique Times(double factor) =>
        this with
        {
            Life = Life * factor,
            Armor = Armor * factor,
            Shield = Shield * factor,
            Attack = Attack * factor,
        };
}
