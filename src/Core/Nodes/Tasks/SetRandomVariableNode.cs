using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Tasks;

/// <summary>Draws a number between two bounds. It is written unrounded.</summary>
public sealed class SetRandomVariableNode : Node<SetRandomVariableNode>
{
    [Input(0)]
    public Fixed Min { get; set; }

    [Input(1)]
    public Fixed Max { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    protected override void Run() => Succeed(Output, BoardValue.From(BattleController.CombatRandom.Next(Min, Max)));
}
