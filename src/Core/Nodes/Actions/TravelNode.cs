/*
 * Provides straight-line movement for nodes that fly, walk or jump. A subclass calls Aim first,
 * which fixes the departure, goal and direction that the other methods use. Each tick it then
 * moves with TryStep or StepOnGround, while AnnounceMove tells listeners about the journey.
 */
using Vantrel.Common.Reflection;
using Vantrel.Event;
using Vantrel.Maps;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Actions;

/// <summary>An action that moves its owner along a straight line.</summary>
public abstract class TravelNode<T> : TimeNode<T>
    where T : TravelNode<T>, new()
{
    /// <summary>
    /// Where the owner stood when Aim was called; it does not follow the owner, so Distance stays
    /// that of the whole journey.
    /// </summary>
    private Vector departure;
    private Vector normalVector;

    [NonAccessed]
    protected Vector Goal { get; private set; }

    protected bool IsAlreadyThere => Goal == departure;
    protected Fixed Distance => Vector.Distance(Goal, departure);

    /// <summary>
    /// TargetVector receives the whole way, not the unit vector used for stepping.
    /// </summary>
    protected void Aim(Vector destination, bool looksAhead)
    {
        (departure, Goal) = (Owner.General.Position, destination);
        Vector way = destination - departure;
        normalVector = Vector.Normalize(way);
        if (looksAhead)
            Owner.General.TargetVector = way;
    }

    protected Vector GetNextPosition(Fixed speed) =>
        Owner.General.Position + normalVector * speed * BattleController.TickTime;

    /// <summary>Takes one tick's step, unless it would pass the goal. Landing exactly on it is still a step.</summary>
    protected bool TryStep(Fixed speed)
    {
        Vector next = GetNextPosition(speed);
        // Multiplying by the direction makes the sign mean the same whichever way the owner moves.
        // With the goal at X 0, direction -1 and next X -0.5, rest is 0.5 * -1 = -0.5, so the step
        // would overshoot.
        Vector rest = (Goal - next) * normalVector;
        if (rest.X < 0 || rest.Y < 0)
            return false;
        Owner.General.Position = next;
        return true;
    }

    /// <summary>Takes a step; on arrival stands on the goal's tiles and succeeds.</summary>
    protected void StepOnGround(Fixed speed)
    {
        if (TryStep(speed))
            return;
        // TryStep left the owner short of the goal, so this last stretch is covered by placing it
        // there.
        Owner.General.HoldPosition(Goal);
        State = State.Success;
    }

    /// <summary>
    /// The owner's own tiles are left out, or it could block itself on a goal close by.
    /// </summary>
    protected Tile.TileState GetBlockState() =>
        BattleController.BattleMap.GetBlockState(Owner, Goal, excludeCaller: true);

    /// <summary>
    /// The estimate only informs listeners; arrival is decided by the steps.
    /// </summary>
    protected void AnnounceMove(Fixed estimatedTime)
    {
        EventPublisher events = BattleController.EventPublisher;
        if (events.HasListeners<EntityMoveEvent>())
            events.TriggerEvent(
                Owner,
                new EntityMoveEvent
                {
                    Departure = departure,
                    Destination = Goal,
                    EstimatedTime = estimatedTime,
                }
            );
    }
}
