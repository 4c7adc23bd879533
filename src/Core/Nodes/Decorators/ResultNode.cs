namespace Vantrel.Nodes.Decorators;

/// <summary>Passes its child's reports on, with other states in place of Success and Failure.</summary>
public abstract class ResultNode<T>(State onSuccess, State onFailure) : DecoratorNode<T>
    where T : ResultNode<T>, new()
{
    protected override void Run() => StartChild(withoutChild: onSuccess);

    protected override void OnChildStateChanged(State childState) =>
        State = childState switch
        {
            State.Success => onSuccess,
            State.Failure => onFailure,
            _ => childState,
        };
}
