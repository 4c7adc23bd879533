/*
 * Concrete skills for individual heroes, run when a cast reaches a hit moment and InvokeSkill
 * calls Skill1. The usual path is Begin, which announces the cast and picks a target, then looks,
 * throws, strikes and buffs built from the helpers of Skill. Real damage is TakeDamage and its
 * display TakeDamageView; Strike does both at once, while some shots do the first at the throw and
 * the second at the landing. Initialize must have run first, because it sets info, the skill
 * record and the projectile origin. It also finds the public Func<SceneObject> fields by
 * reflection and prewarms their pools, so a look kept in a private field would miss that.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Projectiles;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Model.Base.DefenseMode;
using static Vantrel.DefenseMode.Visuals.SkillLooks;

namespace Vantrel.DefenseMode.Abilities;

/// <summary>
/// An ordinary hero's skill: its first skill only, started by chance. <see cref="Begin"/> sends the skill's event and
/// finds its target, the oldest living enemy in attack range.
/// </summary>
public abstract class OrdinarySkill : Skill
{
    /// <summary>
    /// The event goes out before the search, so a cast with nobody in range is still announced.
    /// Without a skill record no event is sent. On false the out values may be null in spite of
    /// their types, so callers must return at once.
    /// </summary>
    protected bool Begin(out DefenseSkillBase skill, out Entity target)
    {
        base.Skill1();
        target = null!;
        skill = skill1Base!;
        if (skill1Base is null || !SearchEnemy(AttackRange, out var found))
            return false;
        target = found!;
        return true;
    }

    // A skill's splash and reach are the same at every cast, and the damage rides on the lob, so one landing serves.
    Func<SceneObject>? lobSplash;
    /// <summary>
    /// Written by every Lob and read only at the landing, so a lob still in flight uses the values
    /// of the latest call.
    /// </summary>
    float lobRadius;
    Action<ProjectileCurve, Vector2>? lobLanding;

    /// <summary>A lob that splashes the floor where it lands.</summary>
    protected void Lob(Func<SceneObject> projectile, Func<SceneObject> splash, DefenseSkillBase skill, Entity target)
    {
        (lobSplash, lobRadius) = (splash, skill.Range);
        // The damage is fixed here, at the throw. The landing delegate is made on the first lob
        // and reused, which works because LobLanded takes what it needs from fields and from the
        // lob.
        Throw<ProjectileCurve>(projectile)
            .Initialize(info, target, Times(skill.Value, Damage), lobLanding ??= LobLanded);
    }

    void LobLanded(ProjectileCurve lob, Vector2 point)
    {
        // The scale is twice the reach: a radius of 1.5 gives a splash of scale 3.
        FloorAt(lobSplash!, point, 2 * lobRadius);
        // The circle is measured at the landing around the point itself, so it hits whoever stands
        // there by then, even if the target has moved away or died.
        Strike(Circle(point, lobRadius), lob.Damage);
    }
}

[HeroSkill("Ashkern")]
public sealed class SkillAshkern : OrdinarySkill
{
    public Func<SceneObject> skill1ParticleEffect = Particle("Blast", Fire);

    public override void Skill1()
    {
        if (!Begin(out var skill, out var target))
            return;
        EffectOn(skill1ParticleEffect, target);
        // The circle lies around the target, not the hero, so it can reach enemies beyond attack
        // range. Times truncates: a Value of 1.5 and a Damage of 25 give 37, not 37.5.
        Strike(Circle(target, skill.Range), Times(skill.Value, Damage));
    }
}

[HeroSkill("Doom")]
public sealed class SkillDoom : OrdinarySkill
{
    public Func<SceneObject> skillProjectile = Projectile<Projectile>("Skull", Venom);
    public Func<SceneObject> doomSkillEffect = Floor("Cracks", Venom);

    public override void Skill1()
    {
        if (!Begin(out var skill, out var target))
            return;
        // Taken at the throw and captured by the landing, so a change in the hero's damage during
        // the flight doesn't alter the burn.
        var damage = Times(skill.Value, Damage);
        Throw<Projectile>(skillProjectile)
            .Initialize(
                info,
                target,
                damage,
                landed =>
                {
                    // The projectile may report no entity or one already destroyed; then there is
                    // neither a buff nor a floor effect.
                    if (landed is not { IsDestroyed: false })
                        return;
                    foreach (var enemy in Circle(landed, skill.Range))
                        enemy.AddBuff(BuffPool.DotDamage(skill.Duration, damage, null));
                    FloorAt(doomSkillEffect, landed.Object.Position, 2 * skill.Range);
                }
            );
    }
}

[HeroSkill("Drakus")]
public sealed class SkillDrakus : OrdinarySkill
{
    public Func<SceneObject> drakusSkill1 = Particle("Flame", Fire, setup: effect => effect.isRotation = true);

    public override void Skill1()
    {
        if (!Begin(out var skill, out var target))
            return;
        // The angle runs from the target back to the hero: a target straight to the right gives
        // 180 degrees, one straight to the left gives 0.
        EffectToward(drakusSkill1, AttackRange, target.Object.Position);
        // The sector spans 45 degrees to either side of the line to the target. This skill deals
        // no damage of its own; only the record's Duration is used.
        foreach (var enemy in Sector(target, AttackRange))
            enemy.AddBuff(BuffPool.Take<Horror>(skill.Duration));
    }
}

/// <summary>Earns gold with every hit moment of its skill, through the skill's event.</summary>
[HeroSkill("Estelle")]
public sealed class SkillEstelle : OrdinarySkill
{
    public Func<SceneObject> skillParticleEffect = Particle("Glint", Holy);

    public override void Skill1()
    {
        if (!Begin(out _, out var target))
            return;
        EffectOn(skillParticleEffect, target);
        // The target only sets the direction: living enemies within 45 degrees of it and inside
        // the range are struck too, with plain Damage rather than a multiple of the record's
        // Value.
        AttackMulti(target, Damage, AttackRange);
    }
}

/// <summary>Leaves an aura that burns the enemies around her every half second while it lasts.</summary>
[HeroSkill("Florence")]
public sealed class SkillFlorence : OrdinarySkill
{
    /// <summary>
    /// 25 steps of 0.02 seconds make the half second between pulses.
    /// </summary>
    const int PulseSteps = 25;

    public Func<SceneObject> skillParticleEffect = Particle("Ring", Fire, 1.2f);

    /// <summary>
    /// The aura's state: Skill1 starts it and OnFixedStep counts it down. The ticks mean something
    /// only while this is true.
    /// </summary>
    bool activated;
    int skillTick;
    int skillEndTick;

    public bool IsAuraActive => activated;

    public override void Skill1()
    {
        if (!Begin(out var skill, out var target))
            return;
        AttackMulti(target, Damage, AttackRange);
        // A new cast during a running aura restarts the count instead of stacking. Tick 0 pulses,
        // so the first burn comes on the next fixed step.
        skillTick = 0;
        activated = true;
        // A Duration of 3 seconds gives 150 steps and pulses at ticks 0, 25, 50, 75, 100 and 125,
        // six in all.
        skillEndTick = StepsOf(skill.Duration);
        EffectOn(skillParticleEffect, info.Entity, 2 * skill.Range);
    }

    protected override void OnFixedStep()
    {
        if (!activated || skill1Base is not { } skill)
            return;
        if (skillTick % PulseSteps == 0)
        {
            // Worked out anew at each pulse, so a damage buff or a change of Count during the aura
            // takes effect from the next pulse.
            var damage = Times(skill.Value, info.Status.CalculationDamage(Count));
            // The aura is centred on the hero's own position, without the Offset that SkillCentre
            // adds for Begin's target search.
            var centre = info.Entity.Object.Position;
            // The walk goes over a snapshot, since the strikes inside it may change the list of
            // enemies.
            foreach (var enemy in EntitySnapshot.Of(info.Enemies))
                if (
                    enemy.Hp >= 1
                    && Vector2.DistanceSquared(enemy.GetRelativePosition(info.Entity), centre)
                        <= skill.Range * skill.Range
                )
                    Strike(enemy, damage);
        }
        // Counted after the pulse and checked afterwards, so even a Duration of 0 still gives one
        // pulse before the aura ends.
        skillTick += 1;
        if (skillTick >= skillEndTick)
            activated = false;
    }
}

[HeroSkill("Groll")]
public sealed class SkillGroll : OrdinarySkill
{
    public Func<SceneObject> skill1Effect = Particle("Crescent", Steel, setup: effect => effect.isRotation = true);

    public override void Skill1()
    {
        if (!Begin(out var skill, out var target))
            return;
        EffectToward(skill1Effect, AttackRange, target.Object.Position);
        // Sector has gathered its enemies before the first stun is added. The stun reaches the
        // whole quarter circle, not just the target.
        foreach (var enemy in Sector(target, AttackRange))
            enemy.AddBuff(BuffPool.Take<Stun>(skill.Duration));
    }
}

/// <summary>A piercing shot; Hana's carries her skill's multiple, Iris's and Kyle's their plain damage.</summary>
public abstract class PiercingSkill(bool scalesDamage) : OrdinarySkill
{
    public Func<SceneObject> projectilePierce = Projectile<ProjectilePierce>("Streak", Frost, 0.8f);

    public override void Skill1()
    {
        if (!Begin(out var skill, out var target))
            return;
        // With a Value of 1.5 and a Damage of 40, the scaled shot carries 60 and the plain one 40.
        var damage = scalesDamage ? Times(skill.Value, Damage) : Damage;
        // No landing action is given, so dealing the damage is left to the projectile.
        Throw<ProjectilePierce>(projectilePierce).Initialize(info, target, damage, null);
    }
}

[HeroSkill("Hana")]
public sealed class SkillHana() : PiercingSkill(true);

[HeroSkill("Iris")]
public sealed class SkillIris() : PiercingSkill(false);

[HeroSkill("Kyle")]
public sealed class SkillKyle() : PiercingSkill(false);

/// <summary>A volley at up to <c>Value</c> different enemies in range, oldest first.</summary>
[HeroSkill("Lunella")]
public sealed class SkillLunella : OrdinarySkill
{
    public Func<SceneObject> skill1Projectile = Projectile<Projectile>("Arrow", Frost, 0.5f);

    public override void Skill1()
    {
        // Begin's target is dropped because the loop below applies the same living and range tests
        // in the same order, and so meets that enemy first.
        if (!Begin(out var skill, out _))
            return;
        var damage = Damage;
        // Halves round to the even number: 2.5 gives 2 shots and 3.5 gives 4.
        var shots = (int)MathF.Round(skill.Value, MidpointRounding.ToEven);
        var range = AttackRange;
        var centre = SkillCentre;
        var count = 0;
        foreach (var enemy in EntitySnapshot.Of(info.Enemies))
        {
            if (enemy.Hp < 1 || Vector2.DistanceSquared(enemy.GetRelativePosition(info.Entity), centre) > range * range)
                continue;
            var projectile = Throw<Projectile>(skill1Projectile);
            // The real hit falls now, while InitializeShowingHit leaves its display to the
            // landing.
            enemy.TakeDamage(damage);
            projectile.InitializeShowingHit(info, enemy, damage);
            count += 1;
            if (count == shots)
                break;
        }
    }
}

/// <summary>Raises the skill chance of every other hero on the field; needs no target.</summary>
[HeroSkill("Misterious")]
public sealed class SkillMisterious : Skill
{
    public Func<SceneObject> skillParticleEffect = Particle(
        "Sigil",
        Shadow,
        setup: effect => effect.willRemoveWithTarget = true
    );

    public override void Skill1()
    {
        base.Skill1();
        if (skill1Base is not { } skill)
            return;
        foreach (var hero in EntitySnapshot.Of(info.Teams))
        {
            // Heroes are compared by Code, not by entity, so any other hero with the same code is
            // passed over too.
            if (hero.Code == info.Code)
                continue;
            EffectOn(skillParticleEffect, hero);
            hero.AddBuff(BuffPool.Take<SkillChance>(skill.Duration, skill.Value));
        }
    }
}

/// <summary>A bolt that poisons what it lands on, the poison's strength taken at the landing.</summary>
[HeroSkill("Olivia")]
public sealed class SkillOlivia : OrdinarySkill
{
    public Func<SceneObject> skillProjectile = Projectile<Projectile>("Drop", Venom);
    public Func<SceneObject> skill1Effect = Particle("Bubble", Venom, 0.6f);

    public override void Skill1()
    {
        if (!Begin(out _, out var target))
            return;
        // The bolt carries plain Damage; the record's Value only enters the poison, in DropLanded.
        Throw<Projectile>(skillProjectile).Initialize(info, target, Damage, dropLanding ??= DropLanded);
    }

    Action<Entity?>? dropLanding;

    void DropLanded(Entity? landed)
    {
        if (landed is not { IsDestroyed: false } || skill1Base is not { } skill)
            return;
        // Damage is read here rather than at the throw, so a buff gained or lost during the flight
        // counts.
        landed.AddBuff(BuffPool.DotDamage(skill.Duration, Times(skill.Value, Damage), skill1Effect));
    }
}

[HeroSkill("RinLin")]
public sealed class SkillRinLin : OrdinarySkill
{
    public Func<SceneObject> skillProjectile = Projectile<ProjectileCurve>("Bolt", Frost);
    public Func<SceneObject> skill1Effect = Floor("Swirl", Frost);

    public override void Skill1()
    {
        if (Begin(out var skill, out var target))
            Lob(skillProjectile, skill1Effect, skill, target);
    }
}

/// <summary>Strikes, then quickens his own attacks; the speed comes after the strike.</summary>
[HeroSkill("Scar")]
public sealed class SkillScar : OrdinarySkill
{
    public Func<SceneObject> skillParticleEffect = Particle("Rays", Blood);

    public override void Skill1()
    {
        if (!Begin(out var skill, out var target))
            return;
        AttackMulti(target, Damage, AttackRange);
        EffectOn(skillParticleEffect, info.Entity);
        // Value is the strength of the speed buff; the strike above uses plain Damage.
        info.Entity.AddBuff(BuffPool.Take<AttackSpeed>(skill.Duration, skill.Value));
    }
}

/// <summary>Mends the nearest gate in range, living or not: a destroyed one gains nothing.</summary>
[HeroSkill("Shine")]
public sealed class SkillShine : Skill
{
    public Func<SceneObject> skill1Projectile = Projectile<Projectile>("Cross", Holy, 0.5f);
    public Func<SceneObject> skill1ParticleEffect = Particle("Dome", Holy);

    public override void Skill1()
    {
        base.Skill1();
        // The event has already gone out, so a cast with no living gate is announced but does
        // nothing more.
        if (skill1Base is not { } skill || !info.Gates.Any(gate => gate.Hp >= 1))
            return;
        var range = AttackRange;
        // GetMagnitude is a squared distance, hence the squared range. It is measured from the
        // hero's own position, not from SkillCentre.
        var gate = info
            .Gates.Where(candidate => GetMagnitude(candidate) <= range * range)
            .OrderBy(GetMagnitude)
            .FirstOrDefault();
        if (gate is null)
            return;
        var heal = (int)skill.Value;
        // Healing is negative damage, and it counts at the throw. The landing only shows it,
        // through TakeDamageView; calling TakeDamage there would heal twice. A Value of 12.9 heals
        // 12.
        gate.TakeDamage(-heal);
        Throw<Projectile>(skill1Projectile)
            .Initialize(
                info,
                gate,
                -heal,
                landed =>
                {
                    if (landed is not { IsDestroyed: false })
                        return;
                    landed.TakeDamageView(-heal);
                    EffectOn(skill1ParticleEffect, landed);
                }
            );
    }
}

/// <summary>Strikes, then makes the nearest living gate invincible for a while.</summary>
[HeroSkill("Sindar")]
public sealed class SkillSindar : OrdinarySkill
{
    public Func<SceneObject> skillParticleEffect = Particle("Buckler", Holy, setup: e => e.willRemoveWithTarget = true);

    public override void Skill1()
    {
        if (!Begin(out var skill, out var target))
            return;
        AttackMulti(target, Damage, AttackRange);
        // Distance only orders the gates here; there is no range limit. Since Begin comes first,
        // no gate is protected unless an enemy is in attack range.
        var gate = info.Gates.Where(candidate => candidate.Hp >= 1).OrderBy(GetMagnitude).FirstOrDefault();
        if (gate is null)
            return;
        EffectOn(skillParticleEffect, gate);
        gate.AddBuff(BuffPool.Take<Invincibility>(skill.Duration));
    }
}

/// <summary>Strikes where she looks, one flash for each figure of her stack; her skill lobs a bomb.</summary>
[HeroSkill("Tanya")]
public sealed class SkillTanya : OrdinarySkill
{
    public Func<SceneObject> attackParticleEffect = Particle("Impact", Fire, 0.4f);
    public Func<SceneObject> skillProjectile = Projectile<ProjectileCurve>("Comet", Fire);
    public Func<SceneObject> skill1ParticleEffect = Floor("Blast", Fire);

    /// <summary>
    /// Replaces the thrown attack of Skill, so the hit and its display fall together. The flashes
    /// repeat Count times but the strike comes once, because the damage passed by Attack already
    /// takes Count into account.
    /// </summary>
    public override void AttackSingle(Entity target, int damage, int hitIndex)
    {
        for (var i = 0; i < Count; i++)
            EffectOn(attackParticleEffect, target);
        Strike(target, damage);
    }

    public override void Skill1()
    {
        if (Begin(out var skill, out var target))
            Lob(skillProjectile, skill1ParticleEffect, skill, target);
    }
}

/// <summary>A shot that stuns what it lands on.</summary>
[HeroSkill("Vanessa")]
public sealed class SkillVanessa : OrdinarySkill
{
    public Func<SceneObject> skillHitParticleEffect = Particle("Star", Holy);

    public override void Skill1()
    {
        // Begin is evaluated first, so the event is sent even when the hero has no projectile
        // template.
        if (!Begin(out var skill, out var target) || ProjectileTemplate is null)
            return;
        var damage = Damage;
        var projectile = Throw<Projectile>(ProjectileTemplate);
        target.TakeDamage(damage);
        projectile.Initialize(
            info,
            target,
            damage,
            landed =>
            {
                // Both are checked because the effect goes on the captured target, while the stun
                // and the shown hit go on whatever the projectile reports.
                if (target.IsDestroyed || landed is not { IsDestroyed: false })
                    return;
                EffectOn(skillHitParticleEffect, target);
                landed.AddBuff(BuffPool.Take<Stun>(skill.Duration));
                // Only the display: the real damage was taken at the throw.
                landed.TakeDamageView(damage);
            }
        );
    }
}

/// <summary>Strikes, then raises his own damage; the raise comes after the strike.</summary>
[HeroSkill("Zephyr")]
public sealed class SkillZephyr : OrdinarySkill
{
    public Func<SceneObject> skillParticleEffect = Particle("Wing", Steel);

    public override void Skill1()
    {
        if (!Begin(out var skill, out var target))
            return;
        EffectOn(skillParticleEffect, info.Entity);
        AttackMulti(target, Damage, AttackRange);
        // Damage is read when AttackMulti is called, so adding this buff earlier would let the
        // same cast's strike profit from it.
        info.Entity.AddBuff(BuffPool.AttackDamage(skill.Duration, skill.Value, 0));
    }
}
