using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Framework;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Entities.States;

/// <summary>One state of an entity's behaviour. Every state of an entity hears every change of its buffs.</summary>
public abstract class FsmStateBase
{
    /// <summary>Seconds of one fixed step of the match.</summary>
    public const float StepSeconds = 0.02f;

    /// <summary>Fixed steps in one second.</summary>
    public const float StepsPerSecond = 50;

    protected EntityInfo info = null!;
    protected Fsm fsm = null!;
    protected DefenseSkillBase? skillBase1;

    public abstract FsmState State { get; }

    public int Tick { get; set; }

    protected Entity Entity => info.Entity;

    protected Vector2 Position
    {
        get => Entity.Object.Position;
        set => Entity.Object.Position = value;
    }

    public void SetFsm(Fsm fsm) => this.fsm = fsm;

    public virtual void SetEntityInfo(EntityInfo info)
    {
        this.info = info;
        info.Status.Buffs.Changed += BuffChanged;
        if (info.EntityType == EntityType.Hero)
            skillBase1 = DatabaseManager.GetData(
                DatabaseManager.Data.DefenseSkillBases,
                skill => skill.Hero == info.Code && skill.Index == 1
            );
    }

    /// <summary>The first enemy in range in list order, the oldest and not the nearest.</summary>
    public virtual bool SearchEnemy(float range, out Entity? entity)
    {
        var own = Position + info.Offset;
        var limit = range * range;
        foreach (var enemy in info.Enemies)
        {
            if (enemy.Hp < 1)
                continue;
            if (Vector2.DistanceSquared(own, enemy.GetRelativePosition(Entity)) <= limit)
            {
                entity = enemy;
                return true;
            }
        }
        entity = null;
        return false;
    }

    public virtual void Enter(object?[]? args) { }

    public virtual void FixedStep() { }

    public virtual void FrameStep() { }

    public virtual void Exit() { }

    protected virtual void BuffChanged(ListChange change, Buff? buff) { }

    public void ChangeState(FsmState state, object?[]? args) => fsm.ChangeState(state, args);

    /// <summary>
    /// A change that hands the next state one argument. The next state reads its arguments as it enters, so this
    /// state's one array serves every change it makes.
    /// </summary>
    protected void ChangeState(FsmState state, object? arg)
    {
        argument[0] = arg;
        fsm.ChangeState(state, argument);
        argument[0] = null;
    }

    readonly object?[] argument = new object?[1];

    protected void Face(Vector2 point) =>
        info.Animator.Flip(point.X > Position.X ? EntityDirection.Right : EntityDirection.Left);

    /// <summary>
    /// An attack period in fixed steps. It is at least one step, since stacked speed bonuses would otherwise make it
    /// zero, and it is used as a modulus.
    /// </summary>
    protected int AttackPeriod() => Math.Max(1, (int)(StepsPerSecond / info.Status.CalculationAttackSpeed));

    protected static bool IsPresent(Entity? entity) => entity is { IsDestroyed: false };
}

/// <summary>Stands still: the state of gates and the crystal.</summary>
public class FsmStateIdle : FsmStateBase
{
    public override FsmState State => FsmState.Idle;
}

/// <summary>A hero waiting for an enemy in range.</summary>
public sealed class FsmStateIdleStand : FsmStateIdle
{
    public override void Enter(object?[]? args) => info.Animator.PlayAnimation("idle", true, 1);

    public override void FixedStep()
    {
        if (SearchEnemy(info.Status.CalculationRange, out var enemy))
            ChangeState(FsmState.Attack, (object?)enemy);
    }
}

/// <summary>A monster, which starts walking at once.</summary>
public sealed class FsmStateIdleMove : FsmStateIdle
{
    public override void Enter(object?[]? args) => ChangeState(FsmState.Move, Array.Empty<object?>());
}

/// <summary>Waits for the death animation and then takes the entity off the field.</summary>
public sealed class FsmStateDead : FsmStateBase
{
    public override FsmState State => FsmState.Dead;

    public override void Enter(object?[]? args) => info.Animator.WaitAnimation("dead", Entity.Remove);
}
