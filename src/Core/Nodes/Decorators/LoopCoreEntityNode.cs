/*
 * Collects the battle's combatants whose spawner is a HeroSpawner with a core and whose core's
 * SynergyType equals Synergy. Each match goes to AddEntity, which sorts it by distance to
 * OrderPosition when the loop orders by distance.
 */
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.Nodes.Decorators;

/// <summary>Loops over the heroes whose core has a synergy type.</summary>
public sealed class LoopCoreEntityNode : LoopNode<LoopCoreEntityNode>
{
    [Input("", "비어있을 경우 코어를 가진 entity를 반복합니다.")]
    public string? Synergy { get; set; }

    [Input("", OrderPositionHelp)]
    public Vector OrderPosition { get; set; }

    protected override void PrepareItems()
    {
        foreach (Entity entity in BattleController.Entities)
        {
            if (
                entity is { IsCombatant: true, Spawner: HeroSpawner { Core: { } core } }
                && core.CoreBase.SynergyType == Synergy
            )
                AddEntity(entity, OrderPosition);
        }
    }
}
