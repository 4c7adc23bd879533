/*
 * Rotates the target's offset from the centre, then adds the centre back to get the point passed
 * to Succeed.
 */
using System.ComponentModel;
using Vantrel.Common.Extension;

namespace Vantrel.Nodes.Operators;

/// <summary>A point turned counter-clockwise about a centre.</summary>
[Description("CenterPosition를 중점으로 주어진 TargetPosition을 회전시킵니다")]
public sealed class RotatePositionNode : Node<RotatePositionNode>
{
    [Input]
    public Vector CenterPosition { get; set; }

    [Input]
    public Vector TargetPosition { get; set; }

    [Input]
    public Fixed Degrees { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    /// <summary>
    /// Centre (1, 1), target (2, 1), 90 degrees: offset (1, 0) becomes (0, 1), giving (1, 2).
    /// </summary>
    protected override void Run() =>
        Succeed(Output, CenterPosition + (TargetPosition - CenterPosition).Rotate(Degrees));
}
