using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes.Tasks;

/// <summary>A task on the combat of its target, which fails on a target that does not fight.</summary>
public abstract class CombatTaskNode<T> : TargetNode<T>
    where T : CombatTaskNode<T>, new()
{
    protected sealed override bool TryRun(Entity target)
    {
        if (target.Combat is not { } combat)
            return false;
        Apply(combat);
        return true;
    }

    protected abstract void Apply(Combat combat);
}
