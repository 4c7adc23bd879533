/*
 * Gathers the free positions within attack distance of the target into one list and writes it to
 * Output.
 */
using System.ComponentModel;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Finders;

/// <summary>Lists the free positions from which the target is in range, and fails when there is none.</summary>
[Description("공격 거리 안에 있고 자신이 이동할 수 있는 모든 위치를 찾습니다. 찾지 못할 경우 Failure됩니다")]
public sealed class FindEmptyPositionsNode : FindEmptyNode<FindEmptyPositionsNode>
{
    [Input]
    public override Entity? Target { get; set; }

    [Input(0, MapSizeHelp)]
    public override int MapSize { get; set; }

    [Input(1, "타겟과의 공격 거리. 1~X = 설정된 공격 거리 안에 있는 모든 빈 공간을 찾습니다.")]
    public Fixed Range { get; set; }

    [Output("", "찾기 성공 = List<Vector>")]
    public VariableKey? Output { get; set; }

    protected override bool TryRun(Entity target)
    {
        // The distance is worked out for Footprint, the same size that the search uses, so a
        // MapSize other than 0 changes both.
        List<Vector> positions = [.. FindPositions(target, Entity.GetAdjustDistanceToAttack(Footprint, target, Range))];
        // Returns before the write, so Output keeps its earlier value.
        if (positions.Count == 0)
            return false;
        NodeBoard.Write(Output, BoardValue.From(positions));
        return true;
    }
}
