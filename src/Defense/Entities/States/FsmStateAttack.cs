using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Framework;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Entities.States;

/// <summary>Attacks one target in periods of fixed steps, scrubbing the attack animation along the period.</summary>
public abstract class FsmStateAttack : FsmStateBase
{
    protected Entity? target;
    protected int maxTick;

    public override FsmState State => FsmState.Attack;

    public int MaxTick => maxTick;

    public override void SetEntityInfo(EntityInfo info)
    {
        base.SetEntityInfo(info);
        maxTick = AttackPeriod();
    }

    public override void Enter(object?[]? args)
    {
        if (args is [Entity entity, ..])
            target = entity;
        if (!IsPresent(target))
        {
            ChangeState(FsmState.Move, null);
            return;
        }
        Tick = 0;
        info.Animator.PlayAnimation("skill1", false, 1);
        Face(target!.Object.Position);
    }

    public override void FixedStep() => Tick = (Tick + 1) % maxTick;

    public override void FrameStep()
    {
        if (IsPresent(target))
            info.Animator.SetAnimationTime((float)Tick / maxTick);
    }

    public override void Exit() => target = null;

    protected override void BuffChanged(ListChange change, Buff? buff)
    {
        if (buff is AttackSpeed && change != ListChange.Clear)
            maxTick = AttackPeriod();
    }
}

/// <summary>A hero's attack: hit moments, the roll for its first skill, and a new target only between hits.</summary>
public sealed class FsmStateAttackStand : FsmStateAttack
{
    int hitIndex;

    public override void Enter(object?[]? args)
    {
        base.Enter(args);
        hitIndex = 0;
    }

    public override void FixedStep()
    {
        Tick = (Tick + 1) % maxTick;
        if (Tick == 1 && skillBase1 is not null)
        {
            var roll = GameRandom.Value;
            if (roll < skillBase1.Chance + info.Status.SkillChanceIncrease)
            {
                ChangeState(FsmState.Skill1, (object?)skillBase1);
                return;
            }
        }

        var hitTimes = info.Status.HitTimes;
        if (Tick == (int)(hitTimes[hitIndex] * maxTick) && IsPresent(target))
        {
            Entity.Attack(hitIndex, target!);
            var isSingle = info.Status.AttackType == AttackType.Single;
            if (hitIndex < hitTimes.Length - 1 && isSingle && IsPresent(target) && target!.Hp < 1)
            {
                if (SearchEnemy(info.Status.CalculationRange, out var next))
                    target = next;
            }
            hitIndex = (hitIndex + 1) % hitTimes.Length;
        }

        if (Tick != 0)
            return;
        if (IsPresent(target))
            Face(target!.Object.Position);
        var range = info.Status.CalculationRange;
        if (
            !IsPresent(target)
            || target!.Hp <= 0
            || Vector2.DistanceSquared(Position + info.Offset, target.Object.Position) > range * range
        )
            ChangeState(FsmState.Idle, null);
    }
}

/// <summary>A monster's attack: one direct hit late in each period, until the target is down.</summary>
public sealed class FsmStateAttackMove : FsmStateAttack
{
    const float HitMoment = 0.8f;

    public override void FixedStep()
    {
        Tick = (Tick + 1) % maxTick;
        if (Tick == (int)(maxTick * HitMoment) && IsPresent(target))
            Entity.Attack(0, target!);
        if (Tick == 0 && (!IsPresent(target) || target!.Hp < 1))
            ChangeState(FsmState.Move, Array.Empty<object?>());
    }
}

/// <summary>A hero casting a skill: its hit moments fire the skill, and the cast ends with its length.</summary>
public class FsmStateSkill1 : FsmStateBase
{
    DefenseSkillBase? skillBase;
    int maxTick;
    float[] hitTimes = [];
    int hitIndex;
    bool isPassive;

    public override FsmState State => FsmState.Skill1;

    public DefenseSkillBase? SkillBase => skillBase;

    public int MaxTick => maxTick;

    /// <summary>
    /// Entered without a record the state stands passive, with no animation, hit or end of its own, and the hero's
    /// skill keeps the time and lets the hero go.
    /// </summary>
    public override void Enter(object?[]? args)
    {
        Tick = 0;
        hitIndex = 0;
        isPassive = true;
        if (args is not [DefenseSkillBase skill, ..])
            return;
        isPassive = false;
        // A record lists its hit times afresh at each asking: a hero casts one skill here, so they are kept.
        if (skill != skillBase)
            hitTimes = skill.HitTimes;
        skillBase = skill;
        info.Animator.PlayAnimation(skill.Animation, true, 1);
        maxTick = CastLength();
    }

    public override void FixedStep()
    {
        if (isPassive || skillBase is null)
            return;
        Tick += 1;
        if (Tick == (int)(hitTimes[hitIndex] * maxTick))
        {
            hitIndex = (hitIndex + 1) % hitTimes.Length;
            ((HeroEntity)Entity).Skill(skillBase.Index);
        }
        // A speed bonus can shorten the cast below the steps already taken; the cast then ends at once.
        if (Tick >= maxTick)
            ChangeState(FsmState.Idle, null);
    }

    public override void FrameStep()
    {
        if (!isPassive && skillBase is not null && maxTick > 0)
            info.Animator.SetAnimationTime((float)Tick / maxTick);
    }

    protected override void BuffChanged(ListChange change, Buff? buff)
    {
        if (buff is AttackSpeed && change != ListChange.Clear && !isPassive && skillBase is not null)
            maxTick = CastLength();
    }

    int CastLength() => skillBase!.CastTime != 0 ? (int)(skillBase.CastTime / StepSeconds) : AttackPeriod();
}

public sealed class FsmStateSkill2 : FsmStateSkill1
{
    public override FsmState State => FsmState.Skill2;
}
