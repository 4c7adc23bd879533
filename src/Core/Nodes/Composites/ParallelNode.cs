/*
 * Starts all children in list order, then on each tick ticks the active ones and restarts those
 * that have succeeded. A child's failure arrives through OnChildReport and becomes this node's
 * state, which both loops read after each child so as to stop there.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Nodes.Composites;

/// <summary>Runs all its children and repeats those that succeed. Once it is running, only a failure ends it.</summary>
public sealed class ParallelNode : CompositeNode<ParallelNode>
{
    public ParallelNode() => HearsChildPreparing = false;

    public override void Tick()
    {
        base.Tick();
        foreach (Node child in CollectionsMarshal.AsSpan(Children))
        {
            // The branches exclude each other, so a child that succeeds during its tick is
            // restarted on the next one.
            if (child.IsActive)
                child.Tick();
            else if (child.State == State.Success)
                child.Start();

            if (State == State.Failure)
                return;
        }
    }

    protected override void Run()
    {
        foreach (Node child in Children)
        {
            AttachChild(child).Start();
            if (State == State.Failure)
                return;
        }
        // Without a Running child this is a success, also when the list is empty.
        State = Children.Exists(child => child.State == State.Running) ? State.Running : State.Success;
    }

    protected override void OnChildReport(Node child, State state)
    {
        if (state == State.Failure)
            State = State.Failure;
        else if (state is < State.Preparing or > State.Failure)
            throw new ArgumentOutOfRangeException(nameof(state));
    }
}
