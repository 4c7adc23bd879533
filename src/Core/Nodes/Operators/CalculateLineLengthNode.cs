/*
 * Passes the straight-line distance between the two input points to Succeed, along with the output
 * key.
 */
using System.ComponentModel;

namespace Vantrel.Nodes.Operators;

/// <summary>The distance between two points.</summary>
[Description("Begin에서 End로 이어지는 선의 길이 계산합니다.")]
public sealed class CalculateLineLengthNode : Node<CalculateLineLengthNode>
{
    [Input]
    public Vector BeginPosition { get; set; }

    [Input]
    public Vector EndPosition { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    /// <summary>
    /// Swapping the points changes nothing: (0, 0) and (3, 4) give 5 either way.
    /// </summary>
    protected override void Run() => Succeed(Output, Vector.Distance(BeginPosition, EndPosition));
}
