/*
 * Tests a condition in Run before starting the child and, with an abort option, tests it again
 * from Tick. To stay active for those tests the node reports Observing where it would report the
 * child's success.
 */
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Decorators;

/// <summary>Runs its child only when a test passes. With an abort option it keeps observing, and never succeeds.</summary>
public abstract class ConditionNode<T> : DecoratorNode<T>
    where T : ConditionNode<T>, new()
{
    private Fixed interval;

    [Input]
    public AbortType AbortOption { get; set; }

    /// <summary>Seconds between the tests of an observing condition.</summary>
    [Input]
    public Fixed AbortInterval { get; set; }

    public override void Tick()
    {
        // This ticks the child first, so it still gets the tick in which the condition stops
        // holding.
        base.Tick();
        if (AbortOption == AbortType.None)
            return;

        // The inputs are refreshed before the interval is compared, as AbortInterval is an input
        // itself.
        LoadVariableInputs();
        interval += BattleController.TickTime;
        if (interval < AbortInterval)
            return;

        // The excess is dropped: ticks of 0.2 against an interval of 0.5 test at every 0.6.
        interval = Fixed.Zero;
        if (CheckCondition())
            return;

        Trace(AbortOption.ToString());
        (AbortOption == AbortType.Parent ? Parent ?? this : this).Abort();
    }

    protected abstract bool CheckCondition();

    protected override void Run()
    {
        interval = Fixed.Zero;
        if (CheckCondition())
            StartChild(withoutChild: AbortOption == AbortType.None ? State.Success : State.Observing);
        else
            State = State.Failure;
    }

    /// <summary>
    /// With an abort option a Running child is reported as Observing too; only its failure passes
    /// unchanged.
    /// </summary>
    protected override void OnChildStateChanged(State childState) =>
        State = AbortOption == AbortType.None || childState == State.Failure ? childState : State.Observing;
}
