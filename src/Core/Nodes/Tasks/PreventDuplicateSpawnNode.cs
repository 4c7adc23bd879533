using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Tasks;

/// <summary>Spawns an entity, but fails while one of the given code is in the battle.</summary>
public sealed class PreventDuplicateSpawnNode : SpawnNode<PreventDuplicateSpawnNode>
{
    protected override void Run()
    {
        foreach (Entity entity in BattleController.Entities)
        {
            if (entity.EntityBase.Code == EntityCode)
            {
                State = State.Failure;
                return;
            }
        }
        base.Run();
    }
}
