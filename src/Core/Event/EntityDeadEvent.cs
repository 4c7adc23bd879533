using Vantrel.Model.Battle;

namespace Vantrel.Event;

/// <summary>An entity has died; follows its change of state.</summary>
public sealed class EntityDeadEvent(Entity taker) : EventArgs
{
    public Entity Taker { get; } = taker;
}
