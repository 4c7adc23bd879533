using Newtonsoft.Json;
using Vantrel.Common.Reflection;
using Vantrel.Event;

namespace Vantrel.Model.Battle.Components;

/// <summary>The base of the components, whose read-write properties can be reached by name.</summary>
public abstract class EntityComponent<T> : PropertyAccessor<T>, IEntityComponent
    where T : EntityComponent<T>
{
    /// <summary>Unset on a combat that was built only to be shown or compared.</summary>
    [NonAccessed, JsonIgnore]
    public Entity Entity { get; private set; } = null!;

    /// <summary>The battle's, read through the entity: a field of its own would cost every projectile fired.</summary>
    [NonAccessed, JsonIgnore]
    public EventPublisher? EventPublisher => Entity?.BattleController?.EventPublisher;

    public virtual void SetEntity(Entity entity) => Entity = entity;
}
