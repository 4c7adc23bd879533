/*
 * Holds a hero stack on the field and passes its fighting on: the state machine picks the moments,
 * and the skill component makes the hits. Build must come before Initialize, which already uses
 * the animator and the skill, and ProjectileOrigin is handed to the skill there too. After that
 * FsmStateAttackStand calls Attack and FsmStateSkill1 calls Skill. Changes of the stack go to the
 * listener as events.
 */
using Vantrel.DefenseMode.Abilities;
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Visuals;

namespace Vantrel.DefenseMode.Entities;

/// <summary>A hero on a slot: a stack of up to three of one code, or one myth hero.</summary>
public sealed class HeroEntity : Entity
{
    const float MythScale = 0.74f;
    const float HeroScale = 0.558f;
    const int MythGrade = 5;

    HeroAnimator animator = null!;
    HpBar? energyBar;
    RangeCircle? rangeCircle;
    Skill skill = null!;

    public override EntityAnimator Animator => animator;

    public int Count { get; private set; } = 1;

    public int Grade => info.Grade;

    public Skill SkillComponent => skill;

    public SceneObject ProjectileOrigin { get; set; } = null!;

    public void Build(HeroAnimator animator, Skill skill, HpBar? energyBar, RangeCircle? rangeCircle)
    {
        (this.animator, this.skill, this.energyBar, this.rangeCircle) = (animator, skill, energyBar, rangeCircle);
    }

    public override void Initialize(IEntityEventListener listener, EntityInfo info, EntityCreated entityCreated)
    {
        base.Initialize(listener, info, entityCreated);
        Object.Scale = Vector2.One * (info.Grade == MythGrade ? MythScale : HeroScale);
        skill.Initialize(listener, info, ProjectileOrigin);
        animator.SetCount(1);
        animator.Flip(EntityDirection.Right);
        animator.SetOutlineColor(EffectManager.GetGradeColor(info.Grade));
        // Comes after the skill and animator are set up, because the Fsm constructor enters Idle
        // at once.
        fsm = new Fsm(
            info,
            new FsmStateIdleStand(),
            new FsmStateAttackStand(),
            new FsmStateSkill1(),
            new FsmStateSkill2()
        );
        rangeCircle?.Initialize(info);
    }

    public override void Attack(int hitIndex, Entity target) => skill.Attack(hitIndex, target);

    public void Skill(int skillIndex) => skill.InvokeSkill(skillIndex);

    public void AddCount() => AddCount(false, Vector2.Zero);

    /// <summary>
    /// A myth hero does not stack: the call leaves its count alone and sends no event.
    /// </summary>
    public void AddCount(bool isMerge, Vector2 position)
    {
        if (Grade == MythGrade)
            return;
        Count += 1;
        animator.SetCount(Count);
        listener.EntityEvent(new HeroCountAdded(info, isMerge, position));
    }

    /// <summary>
    /// Taking one from a stack of 3 leaves 2 and sends only HeroCountRemoved. Taking the last one
    /// sends EntityRemoved with a count of 0 first, then HeroCountRemoved for that hero; a direct
    /// Remove of 3 reports all 3 in EntityRemoved.
    /// </summary>
    public void RemoveCount(bool isSold)
    {
        Count -= 1;
        if (Count <= 0)
            Remove();
        else
            animator.SetCount(Count);
        listener.EntityEvent(new HeroCountRemoved(info, isSold));
    }

    public override void Remove()
    {
        Object.Destroy();
        listener.EntityEvent(new EntityRemoved(info, Count));
        ReturnBuffs();
    }

    public void SetActiveRangeCircle(bool active) => rangeCircle?.Object.SetActive(active);

    /// <summary>
    /// FsmStateAttackStand measures reach from the position plus this offset, so the circle moves
    /// with it.
    /// </summary>
    public void SetOffset(Vector2 offset)
    {
        info.Offset = offset;
        if (rangeCircle is not null)
            rangeCircle.Object.WorldPosition = Object.WorldPosition + offset;
    }

    /// <summary>
    /// Replaces the multiplier, so repeated upgrades do not compound; the increase has no effect on
    /// a hero.
    /// </summary>
    public override void Enforce(int increase, float multiply)
    {
        info.Status.EnforceDamageMultiply = multiply;
        listener.EntityEvent(new HeroEnforced(info));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        energyBar?.SetHp(skill.Progress);
    }
}
