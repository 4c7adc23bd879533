/*
 * Picks the loop's entities by what EntityList holds: a typed list is used as given, and an absent
 * value stands for the battle's combatants. A value of another type is logged as an error and adds
 * nothing, so WillFailEmptyList decides the result.
 */
using System.ComponentModel;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Decorators;

/// <summary>Loops over a list of entities, or over all that fight.</summary>
[Description(
    "입력된 모든 Entity들을 OrderPosition과의 거리순으로 정렬하고 그 수만큼 자식노드를 반복합니다. 해당 순번의 Entity가 Output에 저장됩니다"
)]
public sealed class LoopEntityNode : LoopNode<LoopEntityNode>
{
    [Input("", "비어 있을 경우 전장의 모든 entity를 반복합니다")]
    public BoardValue EntityList { get; set; }

    [Input("", OrderPositionHelp)]
    public Vector OrderPosition { get; set; }

    protected override void PrepareItems()
    {
        if (EntityList.Reference is List<Entity> entities)
        {
            // Entities from a given list are not checked for IsCombatant, unlike those taken from
            // the battle.
            foreach (Entity entity in entities)
                AddEntity(entity, OrderPosition);
        }
        else if (EntityList.IsAbsent || EntityList.Reference is "")
        {
            foreach (Entity entity in BattleController.Entities)
            {
                if (entity.IsCombatant)
                    AddEntity(entity, OrderPosition);
            }
        }
        else
        {
            CoreDebug.LogError($"{GetLogPrefix()}EntityList Input Must Be Type of List<Entity>");
        }
    }
}
