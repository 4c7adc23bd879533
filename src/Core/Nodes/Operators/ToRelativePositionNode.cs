using Vantrel.Maps;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Operators;

/// <summary>The map position of an offset from the target, or without one from the centre of the field.</summary>
public sealed class ToRelativePositionNode : Node<ToRelativePositionNode>
{
    [Input("", "비어 있을 경우 전장의 중심이 기준")]
    public Entity? Target { get; set; }

    [Input("", "True일시 자기 자신의 TargetVector을 기준으로 잡음")]
    public bool LookAtSelf { get; set; }

    [Input]
    public Vector Position { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    private static Vector FieldCenter => new(BattleMap.GridSize.Width / 2, BattleMap.GridSize.Height / 2);

    protected override void Run() =>
        Succeed(
            Output,
            Target is null
                ? FieldCenter + Position
                : Target.General.ConvertToWorldPosition(Position, (LookAtSelf ? Owner : Target).General.TargetVector)
        );
}
