using System.Runtime.InteropServices;

namespace Vantrel.Nodes.Composites;

/// <summary>Runs its children one after another, for as long as they end in the state that lets it go on.</summary>
public abstract class SerialNode<T>(State goesOnAt) : CompositeNode<T>
    where T : SerialNode<T>, new()
{
    /// <summary>Reads each child's state on reaching it, so one started during the tick is also ticked in it.</summary>
    public override void Tick()
    {
        base.Tick();
        foreach (Node child in CollectionsMarshal.AsSpan(Children))
        {
            if (child.IsActive)
                child.Tick();
        }
    }

    protected override void Run()
    {
        for (int index = 0; index < Children.Count; index++)
            AttachChild(Children[index]).SiblingIndex = index;
        StartChild(0);
    }

    protected override void OnChildReport(Node child, State state)
    {
        if (state == State.Observing || state == goesOnAt)
            StartChild(child.SiblingIndex + 1);
        else if (state is State.Running or State.Success or State.Failure)
            State = state;
        else if (state != State.Preparing)
            throw new ArgumentOutOfRangeException(nameof(state));
    }

    private void StartChild(int index)
    {
        if (index < Children.Count)
            Children[index].Start();
        else
            State = goesOnAt;
    }
}
