/*
 * Holds the skills of single myth heroes, which SkillCatalog finds by the code in their HeroSkill
 * mark. A skill usually calls its base, gives up if its data or a target is missing, and then
 * places effects and deals damage through inherited helpers. Agni and Aska channel their second
 * skill: OnFixedStep drives RunChannel, and OnChannelStep calls Skill2 at chosen ticks. Some
 * projectiles take a callback that runs on landing, after the target may have been destroyed, so
 * those callbacks check it again. The looks are fields holding factories of scene objects.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.Projectiles;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Model.Base.DefenseMode;
using static Vantrel.DefenseMode.Visuals.SkillLooks;

namespace Vantrel.DefenseMode.Abilities;

/// <summary>A fighter of the sector whose second skill sets the ground around him on fire, pulse by pulse.</summary>
[HeroSkill("Agni")]
public sealed class SkillAgni : SkillMyth
{
    /// <summary>
    /// Channel ticks between two pulses, so the ground burns at ticks 25, 50, 75 and so on.
    /// </summary>
    const int PulseSteps = 25;

    public Func<SceneObject> skill1HitParticleEffect = Particle("Flame", Fire, 0.5f);
    public Func<SceneObject> skill1CastEffect = Particle("Crescent", Fire, setup: effect => effect.isRotation = true);
    public Func<SceneObject> skill2ParticleEffect = Particle("Ring", Fire, 1.2f);

    /// <summary>
    /// Hits everyone in the sector towards the target, not the target alone. Skill1 uses it too,
    /// with its multiplied damage.
    /// </summary>
    public override void AttackMulti(Entity target, int damage, float range)
    {
        foreach (var enemy in Sector(target, range))
        {
            Strike(enemy, damage);
            EffectOn(skill1HitParticleEffect, enemy);
        }
    }

    public override void Skill1()
    {
        base.Skill1();
        if (skill1Base is not { } skill || !SearchEnemy(AttackRange, out var target))
            return;
        EffectToward(skill1CastEffect, AttackRange, target!.Object.Position);
        AttackMulti(target, Times(skill.Value, Damage), AttackRange);
    }

    protected override void OnFixedStep()
    {
        if (skill2Base is { } skill)
            RunChannel(skill, 1);
    }

    protected override void OnChannelBegun(DefenseSkillBase skill) =>
        EffectOn(skill2ParticleEffect, info.Entity, skill.Range);

    protected override void OnChannelStep(DefenseSkillBase skill, int tick)
    {
        // Each pulse is a full Skill2 call, so base.Skill2 also runs once per pulse and not once
        // per channel.
        if (tick % PulseSteps == 0)
            Skill2();
    }

    public override void Skill2()
    {
        base.Skill2();
        if (skill2Base is not { } skill)
            return;
        // Worked out anew at every pulse, so a change in the hero's status during the channel
        // counts from the next pulse on.
        var damage = Times(skill.Value, info.Status.CalculationDamage(Count));
        var centre = SkillCentre;
        // Hp is read when an enemy's turn comes, so one already below 1 is skipped. Distances are
        // compared squared, which needs no root: a range of 3 admits up to 9, the edge included.
        // Positions are taken relative to the hero, as the centre must be too.
        foreach (var enemy in EntitySnapshot.Of(info.Enemies))
            if (
                enemy.Hp >= 1
                && Vector2.DistanceSquared(enemy.GetRelativePosition(info.Entity), centre) <= skill.Range * skill.Range
            )
                Strike(enemy, damage);
    }
}

/// <summary>Executes her target outright; her second skill lengthens the reach of every hero.</summary>
[HeroSkill("Angritte")]
public sealed class SkillAngritte : SkillMyth
{
    public Func<SceneObject> skill1Effect = Skeletal("Sword", Blood);
    public Func<SceneObject> skill2Effect = Particle("Up", Holy, setup: effect => effect.willRemoveWithTarget = true);
    public Func<SceneObject> projectileCast = Cast("Cracks", Blood, 0.35f, 0.7f);

    public override void Skill1()
    {
        base.Skill1();
        if (skill1Base is null || !SearchEnemy(AttackRange, out var found))
            return;
        var target = found!;
        var facing = DirectionTo(target.Object.Position);
        Place<SkillSkeletalEffect>(skill1Effect).Initialize(target, target.Size, facing);
        // The full maximum rather than the life that is left, read once so that the blow, the cast
        // and the number shown on landing agree.
        var execution = target.MaxHp;
        // The damage falls at once, while the number and the Dead state wait for the cast to land.
        // Whatever reads the target's life in between already sees the blow.
        target.TakeDamage(execution);
        var cast = Place<ProjectileCast>(projectileCast);
        cast.Object.WorldPosition = target.Object.WorldPosition;
        cast.Initialize(
            info,
            target,
            execution,
            landed =>
            {
                // The pattern refuses both null and a destroyed target, either of which may be the
                // case by the time the cast lands.
                if (landed is not { IsDestroyed: false })
                    return;
                landed.TakeDamageView(execution);
                landed.ChangeState(FsmState.Dead, null);
            }
        );
    }

    public override void Skill2()
    {
        base.Skill2();
        if (skill2Base is not { } skill)
            return;
        foreach (var hero in EntitySnapshot.Of(info.Teams))
        {
            // A buff is taken from the pool for each hero, so no two heroes are handed the result
            // of one Take.
            hero.AddBuff(BuffPool.Take<AttackRange>(skill.Duration, skill.Value));
            EffectOn(skill2Effect, hero);
        }
    }
}

/// <summary>A piercing shot; her second skill is a flurry of up to eight slashes over its cast.</summary>
[HeroSkill("Aska")]
public sealed class SkillAska : SkillMyth
{
    /// <summary>
    /// The cap on slashes in one channel; swings that find nobody count towards it.
    /// </summary>
    const int MaxSlashes = 8;
    const float AnimationSeconds = 2.53f;

    public Func<SceneObject> projectilePierce = Projectile<ProjectilePierce>("Streak", Frost, 0.8f);
    public Func<SceneObject> skill2Effect = Particle(
        "Crescent",
        Steel,
        0.35f,
        effect => (effect.isRotation, effect.isFlip) = (true, true)
    );

    /// <summary>
    /// skillCount belongs to the current channel, while castTick and attackTick are set once in
    /// Initialize and hold for every channel.
    /// </summary>
    int skillCount;
    int castTick;
    int attackTick;

    public int SlashCount => skillCount;

    public override void Initialize(IEntityEventListener listener, EntityInfo info, SceneObject projectileOrigin)
    {
        base.Initialize(listener, info, projectileOrigin);
        var cast = skill2Base?.CastTime ?? 0;
        // The wait before the slashes is 7% of the cast time and the gap between them 9%, both cut
        // down to whole steps. With a cast of 2.5 seconds and steps of 0.02, 8.75 becomes 8 and
        // 11.25 becomes 11. Without a second skill both are 0.
        castTick = (int)(0.07f * cast / StepSeconds);
        attackTick = (int)(0.09f * cast / StepSeconds);
    }

    public override void Skill1()
    {
        base.Skill1();
        if (skill1Base is null || !SearchEnemy(AttackRange, out var target))
            return;
        Throw<ProjectilePierce>(projectilePierce).Initialize(info, target!, Damage, null);
    }

    protected override void OnFixedStep()
    {
        // The ratio fits the animation to the cast: a cast of 5.06 seconds gives 0.5.
        if (skill2Base is { } skill)
            RunChannel(skill, AnimationSeconds / skill.CastTime);
    }

    /// <summary>
    /// Without this reset a second channel would start at the cap and never slash.
    /// </summary>
    protected override void OnChannelBegun(DefenseSkillBase skill) => skillCount = 0;

    protected override void OnChannelStep(DefenseSkillBase skill, int tick)
    {
        // With a wait of 8 and a gap of 11, slashes come at ticks 19, 30, 41 and so on to 96; the
        // cap stops the one at 107. The test for a positive gap must stand before the remainder,
        // which would otherwise divide by zero.
        if (tick > castTick && attackTick > 0 && (tick - castTick) % attackTick == 0 && skillCount < MaxSlashes)
        {
            // Counted before the swing, so a slash counts whether or not it finds a target.
            skillCount += 1;
            Skill2();
        }
    }

    /// <summary>One slash. With nobody in reach she still swings, to the right, and hits nothing.</summary>
    public override void Skill2()
    {
        if (skill2Base is not { } skill)
            return;
        var hero = info.Entity.Object.Position;
        // The search uses the skill's own range, not AttackRange. A miss returns before
        // base.Skill2, so the base sees only slashes that have a target.
        if (!SearchEnemy(skill.Range, out var found))
        {
            EffectToward(skill2Effect, 1, hero + Vector2.UnitX, EntityDirection.Right);
            info.Animator.Flip(EntityDirection.Right);
            return;
        }
        base.Skill2();
        var target = found!;
        var facing = DirectionTo(target.Object.Position);
        EffectToward(skill2Effect, 1, target.Object.Position, facing);
        info.Animator.Flip(facing);
        // The found enemy only sets the direction; everyone in the sector towards it is struck.
        Strike(Sector(target, skill.Range), Times(skill.Value, info.Status.CalculationDamage(Count)));
    }
}

/// <summary>Three bolts in turn; her second skill is a blast that stuns whoever stands it.</summary>
[HeroSkill("Khaladria")]
public sealed class SkillKhaladria : SkillMyth
{
    public Func<SceneObject> projectile2 = Projectile<Projectile>("Bolt", Shadow);
    public Func<SceneObject> projectile3 = Projectile<Projectile>("Comet", Shadow);
    public Func<SceneObject> skill1Effect = Particle("Blast", Shadow);
    public Func<SceneObject> skill2Effect = Particle("Rays", Shadow, setup: effect => effect.isRotation = true);

    /// <summary>
    /// The hit index of the last normal attack, which picks the bolt that Skill1 throws. Skill1
    /// itself does not advance it.
    /// </summary>
    int index;

    /// <summary>
    /// Only hit 0 can give null, when the hero has no ProjectileTemplate; any index above 1 gives
    /// the third bolt.
    /// </summary>
    Func<SceneObject>? Bolt(int hit) =>
        hit switch
        {
            0 => ProjectileTemplate,
            1 => projectile2,
            _ => projectile3,
        };

    public override void AttackSingle(Entity target, int damage, int hitIndex)
    {
        index = hitIndex;
        // The damage falls when the bolt is thrown, and the bolt is left to show it. Without a
        // template nothing flies, so the number is shown right here.
        target.TakeDamage(damage);
        if (Bolt(hitIndex) is not { } template)
        {
            target.TakeDamageView(damage);
            return;
        }
        Throw<Projectile>(template).InitializeShowingHit(info, target, damage);
    }

    public override void Skill1()
    {
        base.Skill1();
        // Picks the bolt that follows the last attack in turn: after hit 0 the second, after hit 1
        // the third, after hit 2 the first again.
        var template = Bolt(
            index == 0 ? 1
            : index == 1 ? 2
            : 0
        );
        if (skill1Base is not { } skill || template is null || !SearchEnemy(AttackRange, out var target))
            return;
        var damage = Times(skill.Value, Damage);
        Throw<Projectile>(template)
            .Initialize(
                info,
                target!,
                damage,
                landed =>
                {
                    if (landed is not { IsDestroyed: false })
                        return;
                    // The effect is given twice the range, the width of the circle that is struck:
                    // a range of 1.5 gives 3.
                    EffectOn(skill1Effect, landed, 2 * skill.Range);
                    // The circle is drawn around the target as the bolt lands, so it catches those
                    // standing there then and not at the throw.
                    Strike(Circle(landed, skill.Range), damage);
                }
            );
    }

    public override void Skill2()
    {
        base.Skill2();
        if (skill2Base is not { } skill || !SearchEnemy(AttackRange, out var found))
            return;
        var target = found!;
        EffectToward(skill2Effect, AttackRange, target.Object.Position);
        var damage = Times(skill.Value, info.Status.CalculationDamage(Count));
        foreach (var enemy in Sector(target, AttackRange))
        {
            Strike(enemy, damage);
            // Hp is read after the strike, so only those who survive it are stunned.
            if (enemy.Hp >= 1)
                enemy.AddBuff(BuffPool.Take<Stun>(skill.Duration));
        }
    }
}

/// <summary>Earns gold with his skill; his second skill turns the match's gold into damage for a while.</summary>
[HeroSkill("Magnus")]
public sealed class SkillMagnus : SkillMyth
{
    /// <summary>
    /// Gold above this adds nothing more to the second skill's damage.
    /// </summary>
    const int GoldCap = 2000;

    public Func<SceneObject> skillParticleEffect = Particle("Star", Holy);
    public Func<SceneObject> skill2HitEffect = Floor("Glint", Holy, 0.5f);
    public Func<SceneObject> skill2CastEffect = Particle("Rays", Holy, 1);

    /// <summary>The match's gold, which his second skill reads.</summary>
    public Func<int> MatchGold { get; set; } = () => GameManager.Instance?.Gold.Value ?? 0;

    public override void AttackMulti(Entity target, int damage, float range)
    {
        // Asked once before the strikes, so the whole swing either shows the glint or does not.
        // The test is for the type of buff and not for who gave it.
        var buffed = info.Status.HasAny<AttackDamage>();
        foreach (var enemy in Sector(target, range))
        {
            Strike(enemy, damage);
            if (buffed)
                FloorAt(skill2HitEffect, enemy.Object.Position, 1);
        }
    }

    public override void Skill1()
    {
        base.Skill1();
        if (skill1Base is null || !SearchEnemy(AttackRange, out var target))
            return;
        EffectOn(skillParticleEffect, target!);
        AttackMulti(target!, Damage, AttackRange);
    }

    public override void Skill2()
    {
        base.Skill2();
        if (skill2Base is not { } skill)
            return;
        EffectOn(skill2CastEffect, info.Entity);
        // The increase is a fixed number from the gold and damage at the cast. Gold earned or
        // spent while the buff lasts does not change it.
        info.Entity.AddBuff(
            BuffPool.AttackDamage(skill.Duration, 0, Increase(skill.Value, info.Status.Damage, MatchGold()))
        );
    }

    /// <summary>
    /// Gold is held between 0 and the cap, and the result is rounded up. Value 0.5, damage 7 and
    /// gold 30 give 0.5 * 210 * 0.01 = 1.05, hence 2; gold 3000 counts as 2000, and no gold gives
    /// 0.
    /// </summary>
    public static int Increase(float value, int baseDamage, int gold) =>
        (int)MathF.Ceiling(value * (baseDamage * Math.Clamp(gold, 0, GoldCap)) * 0.01f);
}

/// <summary>Twin bolts; while his second skill lasts they pierce, and his skill's hits throw side shots.</summary>
[HeroSkill("Thathantake")]
public sealed class SkillThathantake : SkillMyth
{
    public Func<SceneObject> castSkillEffect = Particle("Sigil", Shadow, 1);
    public Func<SceneObject> projectile1 = Projectile<Projectile>("Bolt", Shadow);
    public Func<SceneObject> projectile2 = Projectile<Projectile>("Comet", Shadow);
    public Func<SceneObject> projectilePierce1 = Projectile<ProjectilePierce>("Streak", Shadow, 0.8f);
    public Func<SceneObject> projectilePierce2 = Projectile<ProjectilePierce>("Streak", Blood, 0.8f);
    public Func<SceneObject> projectileChild = Projectile<ProjectileDirection>("Wisp", Shadow, 0.5f);
    public Func<SceneObject> projectileChildPierce = Projectile<ProjectilePierceDirection>("Wisp", Blood, 0.5f);

    /// <summary>
    /// The last normal attack's hit index, read by Skill1 to choose its bolt. The tick below counts
    /// fixed steps since the second skill was last cast and means something only while activated is
    /// set.
    /// </summary>
    int hitIndex;
    bool activated;
    int tick;

    public bool IsEmpowered => activated;

    public override void AttackSingle(Entity target, int damage, int hitIndex)
    {
        // Stored before the branch, so that Skill1 knows the last hit in either state. The
        // parameter hides the field, hence the qualifier.
        this.hitIndex = hitIndex;
        if (activated)
        {
            // A piercing shot is handed the damage and nothing is taken from the target here,
            // unlike the plain bolt below, whose damage falls at the throw.
            Throw<ProjectilePierce>(hitIndex == 0 ? projectilePierce1 : projectilePierce2)
                .Initialize(info, target, damage, null);
            return;
        }
        var bolt = Throw<Projectile>(hitIndex == 0 ? projectile1 : projectile2);
        target.TakeDamage(damage);
        bolt.InitializeShowingHit(info, target, damage);
    }

    public override void Skill1()
    {
        base.Skill1();
        if (skill1Base is null || !SearchEnemy(AttackRange, out var found))
            return;
        var target = found!;
        var damage = Damage;
        if (activated)
        {
            // SideShots goes along as the callback, so the side shots start from what the piercing
            // shot hits.
            Throw<ProjectilePierce>(hitIndex == 0 ? projectilePierce1 : projectilePierce2)
                .Initialize(info, target, damage, SideShots);
            return;
        }
        // Takes the bolt that the last attack did not: after hit 0 the second, after hit 1 the
        // first.
        var bolt = Throw<Projectile>(hitIndex == 1 ? projectile1 : projectile2);
        target.TakeDamage(damage);
        bolt.Initialize(
            info,
            target,
            damage,
            landed =>
            {
                if (landed is not { IsDestroyed: false })
                    return;
                // Only shows the number, since the damage was already taken at the throw; calling
                // TakeDamage here would count it twice.
                landed.TakeDamageView(damage);
                SideShots(landed);
            }
        );
    }

    /// <summary>Two shots from a hit enemy, square to the line from the hero, one to each side.</summary>
    void SideShots(Entity? hit)
    {
        if (hit is not { IsDestroyed: false } || skill1Base is not { } skill)
            return;
        var line = hit.Object.Position - info.Entity.Object.Position;
        var length = line.Length();
        // A hit on the hero's very spot has no direction, and dividing by its length would give
        // invalid numbers, so a zero vector stands in.
        var n = length <= 1e-5f ? Vector2.Zero : line / length;
        var damage = Times(skill.Value, Damage);
        // A quarter turn each way: from a hero at (0, 0) to a hit at (3, 4), n is (0.6, 0.8) and
        // the shots go along (-0.8, 0.6) and (0.8, -0.6).
        foreach (var direction in new[] { new Vector2(-n.Y, n.X), new Vector2(n.Y, -n.X) })
        {
            var shot = Place<ProjectileDirection>(projectileChild);
            // The shot is moved to the enemy before Initialize, so that it starts from there and
            // not from where Place put it.
            shot.Object.WorldPosition = hit.Object.WorldPosition;
            shot.Initialize(info, hit, direction, damage, null);
        }
    }

    public override void Skill2()
    {
        base.Skill2();
        activated = true;
        // A cast while the effect still lasts starts the count again, so the time is renewed and
        // not added up.
        tick = 0;
        EffectOn(castSkillEffect, info.Entity);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (!activated || skill2Base is not { } skill)
            return;
        tick += 1;
        // Ends at the step that completes the duration; a duration of no steps ends at the first
        // one after the cast.
        if (tick >= StepsOf(skill.Duration))
            activated = false;
    }
}
