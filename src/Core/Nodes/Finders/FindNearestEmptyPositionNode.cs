/*
 * Writes one position to Output and succeeds for any target, even when no free ground is found.
 */
using System.ComponentModel;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Finders;

/// <summary>Finds the free position nearest to the target, or else the owner's own.</summary>
[Description(
    "대상과 주변에서 자신이 이동할 수 있는 가장 가까운 위치를 찾습니다. 찾지 못할 경우 자신의 위치가 Output됩니다"
)]
public sealed class FindNearestEmptyPositionNode : FindEmptyNode<FindNearestEmptyPositionNode>
{
    [Input]
    public override Entity? Target { get; set; }

    [Input(0, MapSizeHelp)]
    public override int MapSize { get; set; }

    [Output("", "찾은 위치 Vector")]
    public VariableKey? Output { get; set; }

    protected override bool TryRun(Entity target)
    {
        // The positions come lazily and nearest first, so only the first is converted; the owner's
        // position is the fallback.
        NodeBoard.Write(Output, FindPositions(target, Fixed.MaxValue).FirstOrDefault(Owner.General.Position));
        return true;
    }
}
