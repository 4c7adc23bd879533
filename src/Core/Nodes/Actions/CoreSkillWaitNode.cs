/*
 * Run reads the cool-down from the core's second skill, and Tick succeeds once more time than that
 * has passed.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.Nodes.Actions;

/// <summary>Waits for the cool-down of the skill of the core that owns the board.</summary>
public sealed class CoreSkillWaitNode : TimeNode<CoreSkillWaitNode>
{
    private Fixed seconds;

    public override void Tick()
    {
        base.Tick();
        if (seconds < ElapsedTime)
            State = State.Success;
    }

    protected override void Run()
    {
        base.Run();
        // An owner not spawned as a core, an empty skill code or an unknown skill all give zero,
        // so the wait ends on the first tick that adds time.
        seconds =
            Owner.Spawner is CoreSpawner { CoreEntityBase.Skill2Code: { Length: > 0 } code }
            && DataBase.Instance.SkillBases.TryGetValue(code, out SkillBase? skill)
                ? skill.CoolMax
                : Fixed.Zero;
        State = State.Running;
    }
}
