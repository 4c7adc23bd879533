using System.Runtime.InteropServices;

namespace Vantrel.Nodes.Composites;

/// <summary>Runs its children one after another, for as long as they end in the state that lets it go on.</summary>
public abstract class SerialNode<T> : CompositeNode<T>
    where T : SerialNode<T>, new()
{
    private readonly State goesOnAt;

    // A child that prepares reports again before it leaves the start, and only that report changes what is ticked.
    protected SerialNode(State goesOnAt) => (this.goesOnAt, HearsChildPreparing) = (goesOnAt, false);

    // A run attaches each child, and every state a child takes after that comes to this node as a report.
    private const int ChildrenInMask = 64;

    // Which children are running or observing, by their place, as their reports tell it: a tick then reads only the
    // children that it goes on with, not every child's state. A node with more children reads each of them.
    private ulong activeChildren;

    /// <summary>Reads each child's state on reaching it, so one started during the tick is also ticked in it.</summary>
    public override void Tick()
    {
        base.Tick();
        // A tick changes the children's states, never the list.
        ReadOnlySpan<Node> children = CollectionsMarshal.AsSpan(RunChildren);
        if (children.Length > ChildrenInMask)
        {
            foreach (Node child in children)
            {
                if (child.IsActive)
                    child.Tick();
            }
            return;
        }
        for (int index = 0; index < children.Length; index++)
        {
            if ((activeChildren & (1UL << index)) != 0)
                children[index].Tick();
        }
    }

    protected override void Run()
    {
        activeChildren = 0;
        List<Node> children = Children;
        for (int index = 0; index < children.Count; index++)
            AttachChild(children[index]).SiblingIndex = index;
        StartChild(0);
    }

    protected override void OnChildReport(Node child, State state)
    {
        if (child.SiblingIndex < ChildrenInMask)
        {
            ulong bit = 1UL << child.SiblingIndex;
            activeChildren = state is State.Running or State.Observing ? activeChildren | bit : activeChildren & ~bit;
        }
        if (state == State.Preparing)
            return;
        if (state == State.Observing || state == goesOnAt)
            StartChild(child.SiblingIndex + 1);
        else if (state is State.Running or State.Success or State.Failure)
            State = state;
        else
            throw new ArgumentOutOfRangeException(nameof(state));
    }

    private void StartChild(int index)
    {
        List<Node> children = RunChildren;
        if (index < children.Count)
            children[index].Start();
        else
            State = goesOnAt;
    }
}
