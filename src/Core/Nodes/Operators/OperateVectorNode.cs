/*
 * Applies one operator to the X pair and the Y pair separately, then hands Succeed the vector
 * built from both results.
 */
using Vantrel.Common.Serialization;

namespace Vantrel.Nodes.Operators;

/// <summary>Arithmetic on two vectors, component by component.</summary>
[OldName("VectorOperatorNode")]
public sealed class OperateVectorNode : Node<OperateVectorNode>
{
    [Input]
    public Vector ValueA { get; set; }

    [Input]
    public OperatorType Operator { get; set; }

    [Input]
    public Vector ValueB { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    /// <summary>
    /// Multiple is no dot product: (2, 3) and (4, 5) give (8, 15).
    /// </summary>
    protected override void Run() =>
        Succeed(Output, new Vector(Calculate(ValueA.X, ValueB.X), Calculate(ValueA.Y, ValueB.Y)));

    /// <summary>
    /// A null from Apply throws before Succeed is reached; the message shows both whole vectors.
    /// </summary>
    private Fixed Calculate(Fixed a, Fixed b) => Operator.Apply(a, b) ?? throw Operator.Refuse(ValueA, ValueB);
}
