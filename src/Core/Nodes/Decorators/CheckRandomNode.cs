namespace Vantrel.Nodes.Decorators;

/// <summary>Passes by chance, with one draw for each test.</summary>
public sealed class CheckRandomNode : ConditionNode<CheckRandomNode>
{
    [Input(0, "입력된 확률로 True을 반환합니다. (예: 0.3 = 30%확률")]
    public Fixed Chance { get; set; }

    protected override bool CheckCondition() => CombatRandom.NextChance(Chance);
}
