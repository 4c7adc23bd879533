using System.Reflection;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.Projectiles;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Abilities;

/// <summary>
/// How a hero fights: its normal attack at the hit moments that its attack state picks, and its two skills when a
/// cast reaches a hit moment. A hero whose code has a class marked with <see cref="HeroSkillAttribute"/> fights with
/// that class; every other hero with this one.
/// </summary>
public partial class Skill : Component
{
    const float SectorHalfAngle = 45;
    const float RadiansToDegrees = 57.29578f;

    protected EntityInfo info = null!;
    protected SceneObject projectileOrigin = null!;
    protected DefenseSkillBase? skill1Base;
    protected DefenseSkillBase? skill2Base;
    protected IEntityEventListener listener = null!;

    /// <summary>Makes the normal attack's projectile, unplaced.</summary>
    public Func<SceneObject>? ProjectileTemplate { get; set; }

    public virtual float Progress => 0;

    public int Count => ((HeroEntity)info.Entity).Count;

    public int Damage => info.Status.CalculationDamage(Count);

    public DefenseSkillBase? Skill1Base => skill1Base;

    public DefenseSkillBase? Skill2Base => skill2Base;

    protected Vector2 SkillCentre => info.Entity.Object.Position + info.Offset;

    public virtual void Initialize(IEntityEventListener listener, EntityInfo info, SceneObject projectileOrigin)
    {
        this.listener = listener;
        this.info = info;
        this.projectileOrigin = projectileOrigin;
        var skills = DatabaseManager.Data.DefenseSkillBases;
        skill1Base = DatabaseManager.GetData(skills, skill => skill.Hero == info.Code && skill.Index == 1);
        skill2Base = DatabaseManager.GetData(skills, skill => skill.Hero == info.Code && skill.Index == 2);
        skill1Activated = skill2Activated = null;
        PrewarmLooks();
    }

    const int PrewarmedLooks = 2;

    /// <summary>
    /// Readies the pools of the skill's looks and its throw when the hero arrives, so that its first cast in a match,
    /// however late, makes no garbage.
    /// </summary>
    void PrewarmLooks()
    {
        if (info.Entity.Object.Parent is not { } field)
            return;
        var pools = field.GetOrAdd<SkillPools>();
        if (ProjectileTemplate is { } thrown)
            pools.Get(thrown).Prewarm(field, PrewarmedLooks);
        foreach (var look in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (look.FieldType == typeof(Func<SceneObject>) && look.GetValue(this) is Func<SceneObject> template)
                pools.Get(template).Prewarm(field, PrewarmedLooks);
        }
    }

    public virtual void Attack(int hitIndex, Entity target)
    {
        var damage = Damage;
        if (info.Status.AttackType == AttackType.Multi)
            AttackMulti(target, damage, info.Status.CalculationRange);
        else
            AttackSingle(target, damage, hitIndex);
    }

    /// <summary>The real hit falls at the throw; the shown hit, its number and the death follow at the landing.</summary>
    public virtual void AttackSingle(Entity target, int damage, int hitIndex)
    {
        target.TakeDamage(damage);
        var projectile = MakeProjectile();
        if (projectile is null)
        {
            target.TakeDamageView(damage);
            return;
        }
        projectile.InitializeShowingHit(info, target, damage);
    }

    /// <summary>Every living enemy in a quarter circle toward the target, at once.</summary>
    public virtual void AttackMulti(Entity target, int damage, float range)
    {
        var centre = SkillCentre;
        var axis = UnitOrZero(target.GetRelativePosition(info.Entity) - centre);
        foreach (var enemy in EntitySnapshot.Of(info.Enemies))
        {
            if (enemy.Hp < 1)
                continue;
            var toward = enemy.GetRelativePosition(info.Entity) - centre;
            if (toward.Length() > range)
                continue;
            if (AngleBetween(axis, UnitOrZero(toward)) > SectorHalfAngle)
                continue;
            enemy.TakeDamage(damage);
            enemy.TakeDamageView(damage);
        }
    }

    // The news of a cast is the same every time: made once per skill, not at each cast.
    HeroSkillActivated? skill1Activated;
    HeroSkillActivated? skill2Activated;

    public virtual void Skill1()
    {
        if (skill1Base is not null)
            listener.EntityEvent(skill1Activated ??= new HeroSkillActivated(1, info, skill1Base));
    }

    public virtual void Skill2()
    {
        if (skill2Base is not null)
            listener.EntityEvent(skill2Activated ??= new HeroSkillActivated(2, info, skill2Base));
    }

    public void InvokeSkill(int skillIndex)
    {
        if (skillIndex == 1)
            Skill1();
        else if (skillIndex == 2)
            Skill2();
    }

    /// <summary>The oldest living enemy within range of the skill centre.</summary>
    public bool SearchEnemy(float range, out Entity? entity)
    {
        var centre = SkillCentre;
        foreach (var enemy in info.Enemies)
        {
            if (
                enemy.Hp >= 1
                && Vector2.DistanceSquared(enemy.GetRelativePosition(info.Entity), centre) <= range * range
            )
            {
                entity = enemy;
                return true;
            }
        }
        entity = null;
        return false;
    }

    public float GetMagnitude(Entity to) => Vector2.DistanceSquared(info.Entity.Object.Position, to.Object.Position);

    /// <summary>The turn, in degrees, of the line from the point to the hero.</summary>
    public float GetAngleFromTarget(Vector2 point)
    {
        var hero = info.Entity.Object.Position;
        return MathF.Atan2(hero.Y - point.Y, hero.X - point.X) * RadiansToDegrees;
    }

    protected Projectile? MakeProjectile()
    {
        if (ProjectileTemplate is null)
            return null;
        var made = SkillPools.Take<Projectile>(ProjectileTemplate, Field);
        made.Object.Position = projectileOrigin.WorldPosition;
        made.Object.Rotation = 0;
        return made;
    }

    protected static void ShowHit(Entity? landed, int damage)
    {
        if (landed is { IsDestroyed: false })
            landed.TakeDamageView(damage);
    }

    protected static Vector2 UnitOrZero(Vector2 vector)
    {
        var length = vector.Length();
        return length <= 1e-5f ? Vector2.Zero : vector / length;
    }

    static float AngleBetween(Vector2 a, Vector2 b)
    {
        if (a.Length() * b.Length() < 1e-15f)
            return 0;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1, 1)) * RadiansToDegrees;
    }
}
