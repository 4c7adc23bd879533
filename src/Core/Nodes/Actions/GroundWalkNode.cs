/*
 * Shares the walking logic of its subclasses, whose Run calls StartWalk after the base run.
 * StartWalk aims and checks the speed, then SetOut fails, waits or reserves the goal. Tick steps
 * at once, or first lets TryResume decide whether a waiting walker may go.
 */
using Vantrel.Maps;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes.Actions;

/// <summary>A walk that reserves its goal, and waits briefly while somebody passes through it.</summary>
public abstract class GroundWalkNode<T> : TravelNode<T>
    where T : GroundWalkNode<T>, new()
{
    private const double MaxWaitSeconds = 0.2;

    /// <summary>
    /// The state before the walk, put back when a waiting walker, made Idle, sets off.
    /// </summary>
    private General.StateType startState;
    private Fixed speed;
    private bool isWaiting;

    public override void Tick()
    {
        base.Tick();
        if (State == State.Running && (!isWaiting || TryResume()))
            StepOnGround(speed);
    }

    /// <summary>A forced walk ignores whoever is in the way.</summary>
    protected void StartWalk(Vector destination, Fixed moveSpeed, bool looksAhead, bool isForceWalk)
    {
        (startState, speed) = (Owner.General.State, moveSpeed);
        // Aim sets the goal and the departure, which every check below reads, so it must come
        // first.
        Aim(destination, looksAhead);
        if (IsAlreadyThere)
            State = State.Success;
        else if (speed <= 0)
            State = State.Failure;
        else
            SetOut(isForceWalk ? Tile.TileState.None : GetBlockState());
    }

    private void SetOut(Tile.TileState blockState)
    {
        // These two states fail at once; any other block is taken as passing and waited for.
        if (blockState is Tile.TileState.Outside or Tile.TileState.Stay)
        {
            State = State.Failure;
            return;
        }

        isWaiting = blockState != Tile.TileState.None;
        if (isWaiting)
            Owner.General.State = General.StateType.Idle;
        else
            Owner.General.ReservePosition(Goal);
        // Sent for a waiting walker too; the estimate covers the walk alone, not the wait.
        AnnounceMove(Distance / speed);
    }

    // A walker that resumes does not reserve its goal.
    private bool TryResume()
    {
        // The goal is checked before the time limit, so one that clears on the very tick the limit
        // is reached still lets the walk go on.
        if (GetBlockState() != Tile.TileState.None)
        {
            if (ElapsedTime >= MaxWaitSeconds)
                State = State.Failure;
            return false;
        }

        isWaiting = false;
        Owner.General.State = startState;
        return true;
    }
}
