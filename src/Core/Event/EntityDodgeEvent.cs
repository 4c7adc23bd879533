/*
 * Carries a dodged hit from publisher to listeners; the attacker may be null, the taker must be
 * set.
 */
using Vantrel.Model.Battle;

namespace Vantrel.Event;

/// <summary>The taker has dodged a hit.</summary>
public sealed class EntityDodgeEvent : EventArgs
{
    public Entity? Attacker { get; init; }
    public required Entity Taker { get; init; }
    public Element Element { get; init; }
    public Fixed InputDamage { get; init; }
}
