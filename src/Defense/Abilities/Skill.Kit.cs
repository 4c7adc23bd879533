using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Projectiles;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Visuals;

namespace Vantrel.DefenseMode.Abilities;

/// <summary>What the heroes' skills share: throwing, placing effects, and choosing who a skill reaches.</summary>
public partial class Skill
{
    protected const float StepSeconds = 0.02f;

    protected SceneObject Field => info.Entity.Object.Parent ?? info.Entity.Object;

    protected float AttackRange => info.Status.CalculationRange;

    /// <summary>A value of a record times a damage, in single precision, truncated toward zero.</summary>
    protected static int Times(float value, int damage) => (int)(value * damage);

    protected static int StepsOf(float seconds) => (int)(seconds / StepSeconds);

    /// <summary>A projectile of a template, from the field's pool, at the projectile origin and unturned.</summary>
    protected T Throw<T>(Func<SceneObject> template)
        where T : Projectile
    {
        var thrown = Place<T>(template);
        thrown.Object.WorldPosition = projectileOrigin.WorldPosition;
        thrown.Object.Rotation = 0;
        return thrown;
    }

    /// <summary>A look of a template from the field's pool, under the field.</summary>
    protected T Place<T>(Func<SceneObject> template)
        where T : PoolItem
    {
        try
        {
            return SkillPools.Take<T>(template, Field);
        }
        catch (InvalidCastException)
        {
            throw new InvalidOperationException($"[Skill] {info.Code} places no {typeof(T).Name}");
        }
    }

    protected SkillParticleEffect EffectOn(Func<SceneObject> template, Entity entity)
    {
        var effect = Place<SkillParticleEffect>(template);
        effect.Initialize(entity);
        return effect;
    }

    protected SkillParticleEffect EffectOn(Func<SceneObject> template, Entity entity, float scale)
    {
        var effect = Place<SkillParticleEffect>(template);
        effect.Initialize(entity, scale);
        return effect;
    }

    /// <summary>An effect on the hero, scaled and turned toward a point.</summary>
    protected SkillParticleEffect EffectToward(
        Func<SceneObject> template,
        float scale,
        Vector2 point,
        EntityDirection direction = EntityDirection.Left
    )
    {
        var effect = Place<SkillParticleEffect>(template);
        effect.Initialize(info.Entity, scale, GetAngleFromTarget(point), direction);
        return effect;
    }

    protected FloorEffect FloorAt(Func<SceneObject> template, Vector2 position, float scale)
    {
        var effect = Place<FloorEffect>(template);
        effect.Initialize(position, scale);
        return effect;
    }

    /// <summary>The living enemies, in list order, whose point seen from an entity lies within a radius of it.</summary>
    protected EntitySnapshot Circle(Entity around, float radius)
    {
        var centre = around.Object.Position;
        var reached = EntitySnapshot.Empty();
        foreach (var enemy in info.Enemies)
            if (enemy.Hp >= 1 && Vector2.DistanceSquared(enemy.GetRelativePosition(around), centre) <= radius * radius)
                reached.Add(enemy);
        return reached;
    }

    /// <summary>The living enemies, in list order, whose own position lies within a radius of a point.</summary>
    protected EntitySnapshot Circle(Vector2 point, float radius)
    {
        var reached = EntitySnapshot.Empty();
        foreach (var enemy in info.Enemies)
            if (enemy.Hp >= 1 && Vector2.DistanceSquared(enemy.Object.Position, point) <= radius * radius)
                reached.Add(enemy);
        return reached;
    }

    /// <summary>The living enemies of the quarter circle toward the target, in list order.</summary>
    protected EntitySnapshot Sector(Entity target, float range)
    {
        var centre = SkillCentre;
        var axis = UnitOrZero(target.GetRelativePosition(info.Entity) - centre);
        var reached = EntitySnapshot.Empty();
        foreach (var enemy in info.Enemies)
        {
            if (enemy.Hp < 1)
                continue;
            var toward = enemy.GetRelativePosition(info.Entity) - centre;
            if (toward.Length() > range || AngleBetween(axis, UnitOrZero(toward)) > SectorHalfAngle)
                continue;
            reached.Add(enemy);
        }
        return reached;
    }

    protected static void Strike(EntitySnapshot enemies, int damage)
    {
        foreach (var enemy in enemies)
            Strike(enemy, damage);
    }

    protected static void Strike(Entity enemy, int damage)
    {
        enemy.TakeDamage(damage);
        enemy.TakeDamageView(damage);
    }

    /// <summary>The hero faces right when the point lies right of it.</summary>
    protected EntityDirection DirectionTo(Vector2 point) =>
        point.X > info.Entity.Object.Position.X ? EntityDirection.Right : EntityDirection.Left;
}
