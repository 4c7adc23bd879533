/*
 * Computes one displacement and applies it within Run, so the push takes no ticks of travel.
 */
using System.ComponentModel;
using Vantrel.Maps;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Actions;

/// <summary>Moves the target at once, away from a point. It fails without a free place or a direction.</summary>
[Description("[사용금지! 실험중인 기능입니다] Entity를 입력된 위치에서 밉니다")]
public sealed class PushNode : TimeNode<PushNode>
{
    [Input]
    public Entity? Target { get; set; }

    [Input]
    public Vector ForcePosition { get; set; }

    [Input(1, "미는 힘. 현 구현상 밀려날 거리와 같습니다.")]
    public Fixed Force { get; set; }

    protected override void Run()
    {
        base.Run();
        if (Target is null)
            FailWithout(nameof(Target));
        else
            State = TryPush(Target) ? State.Success : State.Failure;
    }

    private bool TryPush(Entity target)
    {
        Vector departure = target.General.Position;
        // A target at (3, 0) pushed from (1, 0) with Force 2 has direction (1, 0) and lands on (5,
        // 0).
        Vector destination = departure + Vector.Normalize(departure - ForcePosition) * Force;
        if (destination == departure)
            return true;
        // Adding the coordinates lets one test cover both, since a NaN or infinity in either makes
        // the sum non-finite.
        if (!double.IsFinite(destination.X + destination.Y))
            return false;
        // Only a target that occupies tiles is checked, and its own tiles do not count as a block.
        if (
            target.General.IsMappable
            && BattleController.BattleMap.GetBlockState(target, destination, excludeCaller: true) != Tile.TileState.None
        )
            return false;

        target.General.HoldPosition(destination);
        return true;
    }
}
