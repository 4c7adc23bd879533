using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.Event;

/// <summary>An entity has entered the battle.</summary>
public sealed class EntitySpawnedEvent(Entity entity, ISpawner spawner) : EventArgs
{
    public Entity Entity { get; } = entity;
    public ISpawner Spawner { get; } = spawner;
}
