namespace Vantrel.Nodes.Decorators;

/// <summary>Runs its child once for each item of a list that it makes at the start of every run.</summary>
public abstract class RepeatNode<T> : DecoratorNode<T>
    where T : RepeatNode<T>, new()
{
    private int itemIndex;
    private int rounds;

    public abstract LoopType Type { get; set; }

    public abstract VariableKey? Output { get; set; }

    protected List<BoardValue> Items { get; } = [];

    private State GoesOnAt =>
        Type switch
        {
            LoopType.Sequence => State.Success,
            LoopType.Selector => State.Failure,
            _ => throw new ArgumentOutOfRangeException(nameof(Type)),
        };

    /// <summary>Fills the emptied <see cref="Items"/>.</summary>
    protected abstract void PrepareItems();

    /// <param name="limit">The most rounds to run; below 1 there is no limit.</param>
    /// <param name="whenEmpty">What to report when there are no items.</param>
    protected void StartLoop(int limit, State whenEmpty)
    {
        Items.Clear();
        PrepareItems();
        itemIndex = 0;
        rounds = limit < 1 ? Items.Count : Math.Min(limit, Items.Count);
        if (rounds == 0)
            State = whenEmpty;
        else
            StartChild(withoutChild: State.Success);
    }

    protected override void OnChildPreparing() => NodeBoard.Write(Output, Items[itemIndex]);

    protected override void OnChildStateChanged(State childState)
    {
        if (childState == State.Observing || childState == GoesOnAt)
            StartNextChild();
        else
            State = childState;
    }

    private void StartNextChild()
    {
        if (++itemIndex < rounds)
            RepeatChild();
        else
            State = GoesOnAt;
    }
}
