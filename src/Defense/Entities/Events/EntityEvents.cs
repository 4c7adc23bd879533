using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Entities.Events;

/// <summary>Something that happened to one entity.</summary>
public interface IEntityEvent
{
    EntityInfo Info { get; }
}

/// <summary>An event that brings heroes onto the field, perhaps from a merge.</summary>
public interface IEntityAddEvent : IEntityEvent
{
    bool IsMerge { get; set; }
    Vector2 MergePosition { get; set; }
}

public interface IEntityEventListener
{
    void EntityEvent(IEntityEvent entityEvent);
}

public sealed record EntityCreated(EntityInfo Info, bool IsMergeAtCreation = false, Vector2 MergeAt = default)
    : IEntityAddEvent
{
    public bool IsMerge { get; set; } = IsMergeAtCreation;
    public Vector2 MergePosition { get; set; } = MergeAt;
}

/// <summary>A shown hit. An entity sends one such event again with each hit: a listener reads it during the call.</summary>
public sealed class EntityDamaged(EntityInfo info, int damage) : IEntityEvent
{
    public EntityInfo Info { get; } = info;
    public int Damage { get; internal set; } = damage;
}

public sealed record EntityKilled(EntityInfo Info) : IEntityEvent;

/// <summary>For a hero, <see cref="Count"/> is the number of heroes that leave with the entity.</summary>
public sealed record EntityRemoved(EntityInfo Info, int Count = 1) : IEntityEvent;

public sealed record HeroCountAdded(EntityInfo Info, bool IsMergeAtCreation = false, Vector2 MergeAt = default)
    : IEntityAddEvent
{
    public bool IsMerge { get; set; } = IsMergeAtCreation;
    public Vector2 MergePosition { get; set; } = MergeAt;
}

public sealed record HeroCountRemoved(EntityInfo Info, bool IsSold) : IEntityEvent;

public sealed record HeroEnforced(EntityInfo Info) : IEntityEvent;

public sealed record HeroSkillActivated(int Index, EntityInfo Info, DefenseSkillBase SkillBase) : IEntityEvent;

public sealed record MonsterPatrolStarted(EntityInfo Info, List<Vector2> Path) : IEntityEvent;
