namespace Vantrel.Nodes.Actions;

/// <summary>Walks back to where the owner was spawned.</summary>
public sealed class RollbackWalkNode : GroundWalkNode<RollbackWalkNode>
{
    private static readonly Fixed MoveSpeed = new(5);

    protected override void Run()
    {
        base.Run();
        StartWalk(Owner.Spawner.SpawnPosition, MoveSpeed, looksAhead: true, isForceWalk: false);
    }
}
