using Vantrel.Model.Battle;

namespace Vantrel.Nodes;

/// <summary>A node that acts on a target, and logs an error and fails without one.</summary>
public abstract class TargetNode<T> : Node<T>
    where T : TargetNode<T>, new()
{
    public abstract Entity? Target { get; set; }

    protected sealed override void Run()
    {
        if (Target is { } target)
            State = TryRun(target) ? State.Success : State.Failure;
        else
            FailWithout(nameof(Target));
    }

    protected abstract bool TryRun(Entity target);
}
