namespace Vantrel.Nodes.Operators;

/// <summary>Arithmetic on two numbers. Numeric text and flags count as numbers, and a missing value as zero.</summary>
public sealed class NumericOperatorNode : Node<NumericOperatorNode>
{
    [Input]
    public BoardValue ValueA { get; set; }

    [Input]
    public OperatorType Operator { get; set; }

    [Input]
    public BoardValue ValueB { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    protected override void Run() => Succeed(Output, Calculate() ?? throw Operator.Refuse(ValueA, ValueB));

    private Fixed? Calculate()
    {
        try
        {
            return Operator.Apply(ValueA.ToFixed(), ValueB.ToFixed());
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException)
        {
            return null;
        }
    }
}
