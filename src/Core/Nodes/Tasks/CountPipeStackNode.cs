/*
 * Writes the stack count that the target's combat gives for PipeCode; the base classes fail the
 * node first if there is no target or no combat, so Apply always has one.
 */
using Vantrel.Common.Serialization;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes.Tasks;

/// <summary>Reads how often a modifier is stacked on the target.</summary>
[OldName("CountBoardNode")]
public sealed class CountPipeStackNode : CombatTaskNode<CountPipeStackNode>
{
    [Input]
    public override Entity? Target { get; set; }

    [Input]
    public string PipeCode { get; set; } = "";

    [Output]
    public VariableKey? Output { get; set; }

    protected override void Apply(Combat combat) => NodeBoard.Write(Output, combat.GetTopStackCount(PipeCode));
}
