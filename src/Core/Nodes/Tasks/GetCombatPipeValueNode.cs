using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes.Tasks;

/// <summary>Reads the largest value among the target's modifiers of a code.</summary>
public sealed class GetCombatPipeValueNode : CombatTaskNode<GetCombatPipeValueNode>
{
    [Input]
    public override Entity? Target { get; set; }

    [Input]
    public string PipeCode { get; set; } = "";

    [Output]
    public VariableKey? Output { get; set; }

    protected override void Apply(Combat combat) => NodeBoard.Write(Output, combat.GetTopStackValue(PipeCode));
}
