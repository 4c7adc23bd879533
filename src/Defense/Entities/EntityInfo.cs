using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Entities;

/// <summary>What an entity is, which side it takes and whom it may attack.</summary>
public sealed class EntityInfo
{
    public Entity Entity { get; set; } = null!;
    public EntityType EntityType { get; set; }
    public HeroType HeroType { get; set; }
    public MonsterType MonsterType { get; set; }
    public string Code { get; set; } = "";
    public int Grade { get; set; }

    /// <summary>Added to the position to give the point from which distances to enemies are measured.</summary>
    public Vector2 Offset { get; set; }

    public List<Entity> Teams { get; set; } = [];
    public List<Entity> Gates { get; set; } = [];
    public List<Entity> Enemies { get; set; } = [];
    public EntityStatus Status { get; set; } = new();
    public EntityAnimator Animator { get; set; } = null!;
    public EntityMovePath MovePath { get; set; } = new();
}

/// <summary>The route of a monster, and the point of it that the monster heads for.</summary>
public sealed class EntityMovePath
{
    public int Index { get; set; }
    public List<Vector2> Routes { get; set; } = [];
}
