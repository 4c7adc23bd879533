/*
 * Moves the owner through the air by setting its position directly, with no tile check or
 * reservation. Run aims and announces the move, and Tick either steps to the destination or, with
 * KeepsMoving, goes on in the same direction until outside the margin.
 */
using System.ComponentModel;
using Vantrel.Maps;

namespace Vantrel.Nodes.Actions;

/// <summary>Flies to a point, or past it until well outside the map, without touching any tile.</summary>
[Description("지면(맵 타일)을 차지하지 않는 Entity를 특정 위치로 날려보냅니다.")]
public sealed class FlyNode : TravelNode<FlyNode>
{
    [Input]
    public Vector Destination { get; set; }

    [Input]
    public Fixed MoveSpeed { get; set; }

    [Input(true)]
    public bool LooksAhead { get; set; }

    [Input(false, "종료 없이 같은 방향으로 계속 날라갑니다")]
    public bool KeepsMoving { get; set; }

    public override void Tick()
    {
        base.Tick();
        if (State != State.Running)
            return;

        if (KeepsMoving)
        {
            Owner.General.Position = GetNextPosition(MoveSpeed);
            if (IsBeyondMargin(Owner.General.Position))
                State = State.Success;
        }
        else if (!TryStep(MoveSpeed))
        {
            // TryStep refuses a step that would overshoot, so the owner is put exactly on the
            // goal.
            Owner.General.Position = Goal;
            State = State.Success;
        }
    }

    protected override void Run()
    {
        base.Run();
        // At the destination there is no direction to fly in, so the node ends here even with
        // KeepsMoving.
        if (Owner.General.Position == Destination)
        {
            State = State.Success;
            return;
        }
        Aim(Destination, LooksAhead);
        AnnounceMove(Distance / MoveSpeed);
    }

    /// <summary>
    /// Half the grid's width is the margin on all four sides. A grid 10 wide and 8 high is left
    /// when X is below -5 or above 15, or Y below -5 or above 13.
    /// </summary>
    private static bool IsBeyondMargin(Vector position)
    {
        Size grid = BattleMap.GridSize;
        int margin = grid.Width / 2;
        return position.X < -margin
            || position.Y < -margin
            || position.X > margin + grid.Width
            || position.Y > margin + grid.Height;
    }
}
