/*
 * Counts fixed steps up to the second skill's cool time, then restarts the count and puts the
 * entity into its second skill state; an added SkillInvoke buff cuts the wait short.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Framework;

namespace Vantrel.DefenseMode.Skills;

/// <summary>A myth hero's skill: its second skill starts by itself whenever its cool time has run.</summary>
public class SkillMyth : Skill
{
    protected int coolTime;
    protected int coolTimeTick;

    public override float Progress => coolTime == 0 ? 0 : (float)coolTimeTick / coolTime;

    public override void Initialize(IEntityEventListener listener, EntityInfo info, SceneObject projectileOrigin)
    {
        base.Initialize(listener, info, projectileOrigin);
        info.Status.Buffs.Changed += BuffChanged;
        // Turns seconds into whole fixed steps, dropping any fraction; 0 stands for no second
        // skill and keeps Progress from dividing by zero.
        coolTime = skill2Base is null ? 0 : (int)(skill2Base.CoolTime / FsmStateBase.StepSeconds);
    }

    protected override void OnFixedStep()
    {
        coolTimeTick += 1;
        if (coolTimeTick != coolTime)
            return;
        coolTimeTick = 0;
        info.Entity.ChangeState(FsmState.Skill2, [skill2Base]);
    }

    void BuffChanged(ListChange change, Buff? buff)
    {
        // Stops one short because the step adds before it compares: with coolTime 500 the count
        // becomes 499, and the next step reaches 500 and starts the skill.
        if (change == ListChange.Add && buff is SkillInvoke && coolTime > 0)
            coolTimeTick = coolTime - 1;
    }
}
