using Vantrel.Model.Battle;

namespace Vantrel.Event;

/// <summary>An entity has left the battle.</summary>
public sealed class EntityRemovedEvent(Entity entity) : EventArgs
{
    public Entity Entity { get; } = entity;
}
