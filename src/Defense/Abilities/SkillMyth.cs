using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Framework;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Abilities;

/// <summary>A myth hero's skill: its second skill starts by itself whenever its cool time has run.</summary>
public class SkillMyth : Skill
{
    protected int coolTime;
    protected int coolTimeTick;
    bool channelling;
    int channelTick;

    public override float Progress => coolTime == 0 ? 0 : (float)coolTimeTick / coolTime;

    public override void Initialize(IEntityEventListener listener, EntityInfo info, SceneObject projectileOrigin)
    {
        base.Initialize(listener, info, projectileOrigin);
        info.Status.Buffs.Changed += BuffChanged;
        coolTime = skill2Base is null ? 0 : (int)(skill2Base.CoolTime / FsmStateBase.StepSeconds);
    }

    protected override void OnFixedStep()
    {
        if (CoolTimeRunsOut())
            info.Entity.ChangeState(FsmState.Skill2, (object?)skill2Base);
    }

    /// <summary>Counts a step of the cool time: true on the step at which it runs out, when it starts again.</summary>
    protected bool CoolTimeRunsOut()
    {
        coolTimeTick += 1;
        if (coolTimeTick != coolTime)
            return false;
        coolTimeTick = 0;
        return true;
    }

    /// <summary>
    /// A second skill held over its cast time: it begins on the step at which the cool time runs out, when the hero
    /// starts to channel and <see cref="OnChannelBegun"/> runs; each later step counts, runs
    /// <see cref="OnChannelStep"/> with the steps so far, and lets the hero go once the cast time has passed.
    /// </summary>
    protected void RunChannel(DefenseSkillBase skill, float animationSpeed)
    {
        if (!channelling)
        {
            if (!CoolTimeRunsOut())
                return;
            channelling = true;
            channelTick = 0;
            BeginChannel(skill, animationSpeed);
            OnChannelBegun(skill);
            return;
        }
        channelTick += 1;
        OnChannelStep(skill, channelTick);
        channelling = !ChannelEnds(skill, channelTick);
    }

    protected virtual void OnChannelBegun(DefenseSkillBase skill) { }

    protected virtual void OnChannelStep(DefenseSkillBase skill, int tick) { }

    /// <summary>Holds the hero in its second skill for the skill's cast time, its animation at a speed.</summary>
    protected void BeginChannel(DefenseSkillBase skill, float animationSpeed)
    {
        info.Entity.ChangeState(FsmState.Skill2, null);
        info.Animator.PlayAnimation(skill.Animation, true, animationSpeed);
    }

    /// <summary>
    /// Whether a channel of so many steps has lasted its cast time; it then lets the hero go. A cast time of less
    /// than a step ends at once.
    /// </summary>
    protected bool ChannelEnds(DefenseSkillBase skill, int tick)
    {
        if (tick < StepsOf(skill.CastTime))
            return false;
        info.Entity.ChangeState(FsmState.Idle, null);
        return true;
    }

    void BuffChanged(ListChange change, Buff? buff)
    {
        if (change == ListChange.Add && buff is SkillInvoke && coolTime > 0)
            coolTimeTick = coolTime - 1;
    }
}
