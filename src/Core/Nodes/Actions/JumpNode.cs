/*
 * Turns a travel time into a speed and moves along the ground at it. Run aims, then succeeds if
 * there is nowhere to go, fails if the goal is blocked, or reserves it and sets off; Tick steps
 * until arrival.
 */
using System.ComponentModel;
using Vantrel.Common.Serialization;
using Vantrel.Maps;

namespace Vantrel.Nodes.Actions;

/// <summary>Reaches a free point in a given time. It never waits for the point to clear.</summary>
[Description("땅위에 있는 Entity를 정해진 소요시간에 맞춰 목표 위치로 이동시킵니다.")]
public sealed class JumpNode : TravelNode<JumpNode>
{
    private Fixed moveSpeed;

    [Input]
    public Vector Destination { get; set; }

    [Input(0, "목적지까지 이동하는 시간(초), 0=즉시 이동"), OldName("Seconds")]
    public Fixed Duration { get; set; }

    [Input(1)]
    public Fixed TimeScale { get; set; }

    [Input(true)]
    public bool LooksAhead { get; set; }

    public override void Tick()
    {
        base.Tick();
        if (State == State.Running)
            StepOnGround(moveSpeed);
    }

    protected override void Run()
    {
        base.Run();
        Aim(Destination, LooksAhead);
        // A distance of 6 with Duration 2 and TimeScale 2 gives 6 / (2 / 2) = 6 a second. A
        // Duration of 0 or less takes the largest speed rather than dividing by it.
        moveSpeed = Duration <= 0 ? Fixed.MaxValue : Distance / (Duration / TimeScale);
        if (moveSpeed <= 0 || IsAlreadyThere)
        {
            State = State.Success;
        }
        else if (GetBlockState() == Tile.TileState.None)
        {
            Owner.General.ReservePosition(Destination);
            AnnounceMove(Duration);
        }
        else
        {
            State = State.Failure;
        }
    }
}
