/*
 * Moves monsters along waypoint routes, with separate states for walking, patrolling and being
 * stunned or feared. The states share the route and index in the entity's MovePath, but each keeps
 * its own position, which it reads on entry, advances in FixedStep and writes back in FrameStep.
 * SetMovement turns the current waypoint into a unit direction, and the step code follows it until
 * the waypoint is reached. The control state remembers which state it interrupted and returns
 * there with the number of steps it took.
 */
using System.Runtime.CompilerServices;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Framework;

namespace Vantrel.DefenseMode.Entities.States;

/// <summary>
/// A monster walking its route. The state keeps its own position and writes it to the entity once a frame, so that
/// distance checks see where the entity stood at the last frame.
/// </summary>
public class FsmStateMove : FsmStateBase
{
    const float LeftEdge = -10;
    /// <summary>
    /// A squared distance: 1e-10 is 0.00001 squared, the limit at which Direction returns zero.
    /// </summary>
    const float Coincident = 1e-10f;

    protected Vector2 position;
    protected Vector2 target;
    protected Vector2 movement;

    public override FsmState State => FsmState.Move;

    protected EntityMovePath Path => info.MovePath;

    public override void Enter(object?[]? args) => StartWalking();

    protected void StartWalking()
    {
        position = Position;
        info.Animator.PlayAnimation("walk", true, info.Status.CalculationMoveSpeed);
        info.Animator.UpdateSortingLayer();
        SetMovement();
    }

    /// <summary>
    /// Passes over waypoints the monster already stands on. For one a hair away, Direction would
    /// give zero and Walk would add empty steps without ever reaching it.
    /// </summary>
    public virtual void SetMovement()
    {
        while (true)
        {
            if (Path.Index >= Path.Routes.Count)
            {
                movement = Vector2.Zero;
                info.Animator.Flip(EntityDirection.Left);
                return;
            }
            target = Path.Routes[Path.Index];
            movement = Direction(position, target);
            info.Animator.Flip(movement.X > 0 ? EntityDirection.Right : EntityDirection.Left);
            if (Vector2.DistanceSquared(target, position) >= Coincident)
                return;
            Path.Index++;
        }
    }

    public override void FixedStep()
    {
        if (!Walk())
            return;
        if (movement.Y != 0)
            info.Animator.UpdateSortingLayer();
        if (position.X < LeftEdge)
        {
            ChangeState(FsmState.Dead, null);
            return;
        }
        if (SearchEnemy(info.Status.CalculationRange, out var enemy))
            ChangeState(FsmState.Attack, (object?)enemy);
    }

    /// <summary>One step along the route. A used-up route moves the monster once a step to the left, and then it stands.</summary>
    protected bool Walk()
    {
        // At speed 2 a step is 2 * 0.02 = 0.04 units. With 0.03 units left it would overshoot, so
        // the position snaps to the waypoint and the rest of the step is dropped.
        var step = movement * StepSeconds * info.Status.CalculationMoveSpeed;
        if (step.LengthSquared() < Vector2.DistanceSquared(target, position))
            position += step;
        else if (Path.Index < Path.Routes.Count)
        {
            position = target;
            Path.Index++;
            SetMovement();
        }
        else if (movement == Vector2.Zero && !usedUp)
        {
            // Reaching the last waypoint leaves movement at zero and position equal to target,
            // which leads here on the next step. The flag is not cleared, so this happens once per
            // state object.
            usedUp = true;
            position += new Vector2(-info.Status.CalculationMoveSpeed * StepSeconds, 0);
        }
        return true;
    }

    bool usedUp;

    public override void FrameStep() => Position = position;

    protected static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= 0.00001f ? Vector2.Zero : delta / length;
    }
}

/// <summary>A challenge monster walking its patrol loop for its patrol time, then heading for the crystal.</summary>
public sealed class FsmStatePatrol : FsmStateMove
{
    WorldGrid? worldGrid;
    int tick;
    int maxTick;

    public override FsmState State => FsmState.Patrol;

    public int MaxTick => maxTick;

    /// <summary>
    /// True with a grid starts a patrol; false with a boxed step count resumes one after a control.
    /// Those steps shorten maxTick, so control time counts as patrol time: of 500 steps, with 100
    /// walked and 50 controlled, 350 remain.
    /// </summary>
    public override void Enter(object?[]? args)
    {
        if (args is [true, WorldGrid grid, ..])
        {
            worldGrid = grid;
            tick = 0;
            maxTick = (int)(info.Status.PatrolTime / StepSeconds);
            Path.Index = 0;
            Path.Routes = grid.GetPatrolPath();
            // Must come before StartWalking, which copies the entity's position into this state.
            Position = Path.Routes[0];
            ((MonsterEntity)Entity).StartPatrol(Path.Routes);
        }
        else if (args is [false, _, StrongBox<int> elapsed, ..])
            maxTick -= elapsed.Value;
        StartWalking();
    }

    public override void SetMovement()
    {
        // Wraps round so that the patrol loops; the route needs at least one point.
        if (Path.Index >= Path.Routes.Count)
            Path.Index = 0;
        target = Path.Routes[Path.Index];
        movement = Direction(position, target);
        info.Animator.Flip(movement.X > 0 ? EntityDirection.Right : EntityDirection.Left);
    }

    public override void FixedStep()
    {
        tick += 1;
        if (tick >= maxTick && worldGrid is not null)
        {
            // The new route must be in place before the change, since Move picks its waypoint on
            // entry. A missing path becomes an empty route, on which Move stands still.
            Path.Index = 0;
            Path.Routes = worldGrid.GetPath(Position) ?? [];
            ChangeState(FsmState.Move, Array.Empty<object?>());
        }
        Walk();
        if (movement.Y != 0)
            info.Animator.UpdateSortingLayer();
    }
}

/// <summary>A stunned monster stands; a feared one walks back along its route.</summary>
public sealed class FsmStateControl : FsmStateBase
{
    Vector2 position;
    Vector2 target;
    Vector2 movement;
    FsmState previousState;
    int elapsedTick;

    public override FsmState State => FsmState.Control;

    // The state before the control resumes with the steps the control took, handed on in one kept array.
    readonly StrongBox<int> resume = new();
    /// <summary>
    /// Has the shape that FsmStatePatrol.Enter matches for a resume; FsmStateMove.Enter ignores its
    /// arguments.
    /// </summary>
    readonly object?[] resumeArguments = [false, null, null];

    EntityMovePath Path => info.MovePath;

    public override void Enter(object?[]? args)
    {
        elapsedTick = 0;
        position = Position;
        previousState = args is [FsmState previous, ..] ? previous : FsmState.Move;
        if (info.Status.HasAny<Horror>(activeOnly: true))
            SetMovement();
    }

    void SetMovement()
    {
        // Heading for point 3, the monster now walks back to point 2. Nothing lies before point 0,
        // so there it stands.
        Path.Index -= 1;
        if (Path.Index >= 0 && Path.Index < Path.Routes.Count)
        {
            target = Path.Routes[Path.Index];
            var delta = target - position;
            movement = delta.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(delta);
        }
        else
            movement = Vector2.Zero;
        info.Animator.Flip(movement.X > 0 ? EntityDirection.Right : EntityDirection.Left);
    }

    public override void FixedStep()
    {
        elapsedTick += 1;
        // The first unexpired Horror or Stun in list order decides the step, so a Stun ahead of a
        // Horror keeps the monster still. With neither left, the previous state resumes.
        foreach (var buff in info.Status.Buffs)
        {
            if (buff.TimeOver)
                continue;
            if (buff is Horror)
            {
                var step = movement * StepSeconds * info.Status.CalculationMoveSpeed;
                if (step.LengthSquared() < Vector2.DistanceSquared(target, position))
                    position += step;
                else if (Path.Index > 0)
                    SetMovement();
                return;
            }
            if (buff is Stun)
                return;
        }
        resume.Value = elapsedTick;
        resumeArguments[2] = resume;
        ChangeState(previousState, resumeArguments);
    }

    public override void FrameStep() => Position = position;

    protected override void BuffChanged(ListChange change, Buff? buff)
    {
        // Undoes one step back in the index: a monster fleeing to point 2 heads for point 3 again.
        // Waiting for the last Horror keeps overlapping ones from advancing it twice.
        if (change == ListChange.Remove && buff is Horror && !info.Status.HasAny<Horror>())
            Path.Index += 1;
    }
}
