using Vantrel.Model.Battle;

namespace Vantrel.Event;

/// <summary>A hit has landed. Shield, armour and life damage add up to the total.</summary>
public sealed class EntityHitEvent : EventArgs
{
    public Entity? Attacker { get; init; }
    public required Entity Taker { get; init; }
    public Element Element { get; init; }
    public bool IsCritical { get; init; }
    public Fixed InputDamage { get; init; }
    public Fixed CalculatedDamage { get; init; }
    public Fixed TotalDamage { get; init; }
    public Fixed ShieldDamage { get; init; }
    public Fixed ArmorDamage { get; init; }
    public Fixed LifeDamage { get; init; }
}
