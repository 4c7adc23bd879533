/*
 * Feeds the positions of a typed list to AddPosition, which inserts each in the order that OrderBy
 * asks for and drops those past LimitCount. The checks come first, so nothing is added before a
 * bad input is found.
 */
using System.ComponentModel;

namespace Vantrel.Nodes.Decorators;

/// <summary>Loops over a list of positions.</summary>
[Description(
    "입력된 모든 Position(Vector)를 거리순으로 정렬하고 그 수만큼 자식노드를 반복합니다. 해당 순번의 Position이 Output에 저장됩니다"
)]
public sealed class LoopPositionNode : LoopNode<LoopPositionNode>
{
    [Input("", "리스트에 Position(Vector) 수가 0일 경우 Success 처리됩니다")]
    public BoardValue PositionList { get; set; }

    [Input("", OrderPositionHelp)]
    public Vector OrderPosition { get; set; }

    protected override void PrepareItems()
    {
        if (PositionList.Reference is not List<Vector> positions)
        {
            CoreDebug.LogError(
                $"{GetLogPrefix()}PositionList Input Must Be Type of List<Vector>, But It is ({PositionList.ToObject()?.GetType()})"
            );
            // Items was emptied before this call, so the loop ends at once with the result that
            // WillFailEmptyList selects.
            return;
        }
        if (OrderBy is < OrderType.None or > OrderType.Rand)
            throw new ArgumentOutOfRangeException(nameof(OrderBy));

        // Vector.Zero counts as no position given, so the owner's position becomes the origin.
        if (OrderBy != OrderType.None && OrderPosition == Vector.Zero)
        {
            CoreDebug.LogWarning(
                $"{GetLogPrefix()} OrderBy가 None이 아닐 경우 OrderPosition값은 필수입니다. (FindPath 후 Walk를 위한 Loop는 None을 써주세요!)"
            );
            OrderPosition = Owner.General.Position;
        }
        foreach (Vector position in positions)
            AddPosition(position, OrderPosition);
    }
}
