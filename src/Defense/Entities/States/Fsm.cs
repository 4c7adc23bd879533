namespace Vantrel.DefenseMode.Entities.States;

public enum FsmState
{
    Idle,
    Move,
    Patrol,
    Attack,
    Skill1,
    Skill2,
    Control,
    Dead,
}

/// <summary>The behaviour of one entity: one state object per state it has. Nothing leaves <c>Dead</c> but a reset.</summary>
public sealed class Fsm
{
    readonly Dictionary<FsmState, FsmStateBase> states = [];

    public Fsm(EntityInfo info, params FsmStateBase[] states)
    {
        foreach (var state in states)
        {
            state.SetFsm(this);
            state.SetEntityInfo(info);
            this.states.Add(state.State, state);
        }
        this.states[FsmState.Idle].Enter(null);
    }

    public FsmState State { get; private set; } = FsmState.Idle;

    public FsmStateBase Current => states[State];

    public T? Get<T>()
        where T : FsmStateBase => states.Values.OfType<T>().FirstOrDefault();

    public void ChangeState(FsmState state, object?[]? args)
    {
        if (state == State || State == FsmState.Dead)
            return;
        var next = states[state];
        states[State].Exit();
        State = state;
        next.Enter(args);
    }

    public void FixedStep() => states[State].FixedStep();

    public void FrameStep() => states[State].FrameStep();

    /// <summary>Back to <c>Idle</c>, without leaving the present state: the one way out of <c>Dead</c>.</summary>
    public void Reset()
    {
        State = FsmState.Idle;
        states[FsmState.Idle].Enter([]);
    }
}
