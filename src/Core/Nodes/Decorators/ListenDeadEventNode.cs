/*
 * Accepts deaths of entities based on CreatureBase, whatever their relation to the owner. The dead
 * entity is written as the child prepares, not as the event arrives.
 */
using Vantrel.Event;
using Vantrel.Model.Base;

namespace Vantrel.Nodes.Decorators;

/// <summary>Reacts to the death of any hero or monster.</summary>
public sealed class ListenDeadEventNode : ListenNode<ListenDeadEventNode, EntityDeadEvent>
{
    [Output(null, "사망한 개체")]
    public VariableKey? Taker { get; set; }

    protected override bool CheckCondition(object sender, EntityDeadEvent args) =>
        args.Taker.EntityBase is CreatureBase;

    protected override void Output(object sender, EntityDeadEvent args) => NodeBoard.Write(Taker, args.Taker);
}
