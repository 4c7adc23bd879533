using System.ComponentModel;

namespace Vantrel.Nodes.Operators;

/// <summary>The point at a distance along a line. A line without length runs the way the owner faces.</summary>
[Description("Begin에서 End로 이어지는 선의 길이를 조정합니다.")]
public sealed class AdjustLineLengthNode : Node<AdjustLineLengthNode>
{
    [Input]
    public Vector BeginPosition { get; set; }

    [Input]
    public Vector EndPosition { get; set; }

    [Input]
    public Fixed Length { get; set; }

    [Output(null, "길이가 조정된 새로운 EndPosition")]
    public VariableKey? Output { get; set; }

    protected override void Run()
    {
        Vector direction = EndPosition - BeginPosition;
        if (direction == Vector.Zero)
            direction = Owner.General.TargetVector.X > 0 ? Vector.UnitX : -Vector.UnitX;
        Succeed(Output, BeginPosition + Vector.Normalize(direction) * Length);
    }
}
