namespace Vantrel.Nodes.Operators;

/// <summary>A point moved up or down to a given height.</summary>
public sealed class CalculatePositionYNode : Node<CalculatePositionYNode>
{
    [Input]
    public Vector BeginPosition { get; set; }

    [Input]
    public Fixed YPosition { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    protected override void Run() => Succeed(Output, new Vector(BeginPosition.X, YPosition));
}
