namespace Vantrel.Nodes.Decorators;

/// <summary>Whether two values are equal: texts exactly, entities by identity. Two absent values are equal.</summary>
public sealed class EqualsNode : ConditionNode<EqualsNode>
{
    [Input]
    public BoardValue ValueA { get; set; }

    [Input]
    public BoardValue ValueB { get; set; }

    protected override bool CheckCondition() => ValueA.IsEqualTo(ValueB);
}
