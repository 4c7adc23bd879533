using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes.Tasks;

/// <summary>Raises or lowers an energy of the target on behalf of the board's sender.</summary>
public sealed class ChangeEnergyNode : CombatTaskNode<ChangeEnergyNode>
{
    [Input]
    public override Entity? Target { get; set; }

    [Input]
    public Combat.EnergyType EnergyType { get; set; }

    [Input(0, "양수값")]
    public Fixed Value { get; set; }

    [Input(true, "Value만큼 증가시킬 경우:true, 감소시킬 경우:false")]
    public bool IsPositive { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    protected override void Apply(Combat combat) =>
        NodeBoard.Write(Output, combat.ChangeEnergy(SenderCombat, EnergyType, Value, IsPositive));
}
