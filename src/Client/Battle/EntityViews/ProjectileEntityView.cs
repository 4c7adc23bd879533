/*
 * Moves a projectile's view between the points that the model announces. OnFlightEvent stores a
 * move event as the current leg and OnUpdateView interpolates along it; with no leg under way, the
 * view sits at the model's position. Derived classes supply the mirroring through Face and may
 * react to a new leg in ReceivedMoveEvent. Removal of the entity releases the view, which may be
 * pooled, so OnInitializeView resets the state of the last flight.
 */
using Vantrel.Battle.Adjusters;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Battle.EntityViews;

/// <summary>A projectile. The model moves it once a tick; the view flies each announced leg smoothly.</summary>
public abstract class ProjectileEntityView : EntityView
{
    /// <summary>
    /// The template's offset, kept so that scaling starts from it at each initialisation and not
    /// from an already scaled one.
    /// </summary>
    Vector2 originalBodyLocalPosition;
    ScaleChanger? scaleChanger;

    public override bool AllowsPooling => true;

    /// <summary>The body is mirrored with the direction of flight.</summary>
    public bool IsFlippable { get; init; }

    /// <summary>The body turns to the angle of flight.</summary>
    public bool IsSetAngle { get; init; }

    protected EntityMoveEvent? InProgressMoveEvent { get; private set; }

    protected float ElapsedMoveTime { get; private set; }

    protected override void OnCreateView()
    {
        base.OnCreateView();
        originalBodyLocalPosition = BodyTransform.Position;
        scaleChanger = Object.Get<ScaleChanger>();
    }

    protected override void OnInitializeView()
    {
        // Only the height follows the scale: a body at (0, 1.1) with scale 2 is put at (0, 2.2).
        BodyTransform.Position = originalBodyLocalPosition with
        {
            Y = originalBodyLocalPosition.Y * (float)General.Scale,
        };
        scaleChanger?.SetScale(General.Scale);
        (InProgressMoveEvent, ElapsedMoveTime) = (null, 0);
        Flip();
        SetRotation((General.Position + General.TargetVector).ToVector2(), General.Position.ToVector2());
    }

    protected override void OnActiveView(bool active)
    {
        Events.SetActiveEvent<EntityRemovedEvent>(active, OnFlightEvent);
        Events.SetActiveEvent<EntityMoveEvent>(active, OnFlightEvent);
    }

    protected override void OnUpdateView()
    {
        if (InProgressMoveEvent is not { } leg)
        {
            // Tested with IsFinite, not IsUsable, so a bad resting position does not log a warning
            // in every frame.
            if (General.Position.ToVector2() is var resting && IsFinite(resting))
                Object.Position = resting;
            return;
        }

        ElapsedMoveTime += Time.Delta;
        // With an estimate of 0.5 seconds, 0.2 elapsed seconds give 0.4 of the way. An estimate of
        // zero or less counts as arrived, which avoids the division.
        var progress = leg.EstimatedTime > 0 ? Ease.Clamp01(ElapsedMoveTime / (float)leg.EstimatedTime) : 1;
        var position = Vector2.Lerp(leg.Departure.ToVector2(), leg.Destination.ToVector2(), progress);
        if (IsUsable(position))
            Object.Position = position;
        // Ends the leg after the position is set, so the last frame lands on the destination
        // before the model's position takes over.
        if (progress >= 1)
            (InProgressMoveEvent, ElapsedMoveTime) = (null, 0);
    }

    protected void SetRotation(Vector2 end, Vector2 start)
    {
        var heading = end - start;
        // Degrees counted from the right: a heading of (1, 1) gives 45, and (-1, 0) gives 180.
        if (IsSetAngle && IsUsable(heading))
            BodyTransform.Rotation = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
    }

    /// <summary>Mirrors a flippable body. Straight up or down it stays as it is.</summary>
    protected void Flip()
    {
        if (IsFlippable && General.TargetVector.X != Fixed.Zero)
            Face(General.TargetVector.X < 0 ? -1 : 1);
    }

    /// <param name="side">-1 to the left, 1 to the right.</param>
    protected abstract void Face(int side);

    protected virtual void ReceivedMoveEvent(EntityMoveEvent moveEvent) { }

    static bool IsFinite(Vector2 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

    /// <summary>
    /// Besides headings, this checks interpolated positions and the departure of a new leg, and it
    /// logs each failure.
    /// </summary>
    static bool IsUsable(Vector2 vector)
    {
        if (!IsFinite(vector))
            CoreDebug.LogWarning($"Invalid angle calculated from vector {vector}, skipping rotation.");
        return IsFinite(vector);
    }

    void OnFlightEvent(object sender, EventArgs args)
    {
        if (args is EntityRemovedEvent removed && removed.Entity == Entity)
            Assets.ReleaseInstance(this);
        else if (args is EntityMoveEvent leg && sender == Entity && IsUsable(leg.Departure.ToVector2()))
        {
            (InProgressMoveEvent, ElapsedMoveTime) = (leg, 0);
            // Called once the new leg is stored and the clock is at zero, so an override sees the
            // new state. A leg that arrives early replaces the unfinished one.
            ReceivedMoveEvent(leg);
        }
    }
}
