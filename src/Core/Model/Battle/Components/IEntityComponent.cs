using Vantrel.Event;

namespace Vantrel.Model.Battle.Components;

/// <summary>One aspect of an entity.</summary>
public interface IEntityComponent
{
    Entity Entity { get; }

    /// <summary>The battle's event bus; null for a component that belongs to no entity.</summary>
    EventPublisher? EventPublisher { get; }

    void SetEntity(Entity entity);
}
