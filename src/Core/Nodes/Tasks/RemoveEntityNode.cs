using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Tasks;

/// <summary>Takes the target, which may be the owner, out of the battle.</summary>
public sealed class RemoveEntityNode : TargetNode<RemoveEntityNode>
{
    [Input]
    public override Entity? Target { get; set; }

    protected override bool TryRun(Entity target)
    {
        BattleController.RemoveEntity(target);
        return true;
    }
}
