using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Vantrel.Common.Reflection;

namespace Vantrel.Nodes.Decorators;

/// <summary>A node that changes how its one child is run, or how the child's result is reported.</summary>
public abstract class DecoratorNode<T> : Node<T>, IParentNode
    where T : DecoratorNode<T>, new()
{
    // Whether the kind writes anything as its child prepares, found once for the kind.
    private static readonly bool PreparesChild =
        typeof(T).GetMethod(nameof(OnChildPreparing), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType
        != typeof(DecoratorNode<T>);

    protected DecoratorNode() => HearsChildPreparing = PreparesChild;

    [KeptOnReset]
    private Node? child;

    // As with composites: the node this copy was made from, until its child is first asked for.
    [KeptOnReset]
    private DecoratorNode<T>? source;

    [JsonProperty, NonAccessed]
    public Node? Child
    {
        get
        {
            if (source is { } original)
                (source, child) = (null, original.Child?.Copy());
            return child;
        }
        set => (child, source) = (value, null);
    }

    /// <summary>Whether there is a child, without copying it.</summary>
    protected bool HasChild => source is { } original ? original.HasChild : child is not null;

    public T AddChild(Node child)
    {
        Child = child;
        return (T)this;
    }

    public IEnumerable<Node?> GetChildren() => [Child];

    /// <summary>Ticks the child also when it has ended, though not before it has ever run.</summary>
    public override void Tick()
    {
        base.Tick();
        if (child?.Parent is not null)
            child.Tick();
    }

    public override Node Copy()
    {
        var copy = (DecoratorNode<T>)base.Copy();
        copy.source = this;
        return copy;
    }

    // A child not yet copied, or not attached since its last reset, has not run: nothing of it listens.
    public override void Destroy()
    {
        if (child is { IsAttached: true })
            child.Destroy();
    }

    private protected override void ResetChildren() => child?.Reset();

    public override void GetRunningNodes(List<string> strings)
    {
        base.GetRunningNodes(strings);
        if (child is { State: State.Running or State.Observing or State.Success } attached)
            attached.GetRunningNodes(strings);
    }

    public string ToStringWithChildren() => Child is null ? ToString() : ToString() + Environment.NewLine + Child;

    /// <summary>Attaches and starts the child; without one, reports the given state.</summary>
    protected void StartChild(State withoutChild)
    {
        if (Child is null)
            State = withoutChild;
        else
            AttachChild(Child).Start();
    }

    /// <summary>Each round runs inside the report of the one before, so an endless board fails, not the process.</summary>
    protected void RepeatChild()
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        Child!.Start();
    }

    /// <summary>The moment to write the variables that the child is about to read.</summary>
    protected virtual void OnChildPreparing() { }

    /// <summary>Any report of the child but Preparing.</summary>
    protected abstract void OnChildStateChanged(State childState);

    protected sealed override void OnChildReport(Node child, State childState)
    {
        if (childState == State.Preparing)
            OnChildPreparing();
        else if (childState is > State.Preparing and <= State.Failure)
            OnChildStateChanged(childState);
        else
            throw new ArgumentOutOfRangeException(nameof(childState));
    }
}
