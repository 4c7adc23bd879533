/*
 * Shows a projectile as an animated figure and keeps its motion, skin, paint order and flip in
 * step with its entity. OnCreateView prepares the renderer, and OnInitializeView dresses the
 * figure and starts its motion; from then on state events choose what plays. OnMotionCompleted is
 * a second route to PlayCurrentAnimation, for a loop that no longer matches the state.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Event;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle.EntityViews;

/// <summary>A solid projectile, drawn as a figure.</summary>
public sealed class SkeletalProjectileEntityView : ProjectileEntityView
{
    FigureRenderer bodyRenderer = null!;

    /// <summary>The body points to the right before it is flipped.</summary>
    public bool IsLookRight { get; init; }

    Figure Figure => bodyRenderer.Figure!;

    /// <summary>
    /// A rig without a motion for the state falls back to its first one, so it needs at least one
    /// motion.
    /// </summary>
    Motion CurrentMotion => Figure.Rig.FindMotion(StateMotions.NameOf(General.State)) ?? Figure.Rig.Motions[0];

    protected override void OnCreateView()
    {
        base.OnCreateView();
        bodyRenderer = BodyTransform.Find<FigureRenderer>(includeInactive: true)!;
        bodyRenderer.SortingLayer = SortingLayer.Entity;
        if (Figure.Rig.Slots.Any(slot => slot.Layer == FigureLayers.Floor))
            bodyRenderer.SplitOff(FigureLayers.Floor, SortingLayer.Shadow);
        Figure.Player.Completed += OnMotionCompleted;
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        Figure.SetSkin(Rig.DefaultSkin);
        // Without an owner, or with one that is no monster or is of unique rank, the default skin
        // stays. Otherwise grade 2 with a rank above or below Normal asks for SuperiorElite, and
        // grade 1 with rank Normal asks for Normal.
        if (General.Owner is { Spawner: MonsterSpawner, EntityBase.Rank: not EntityRank.Unique })
            Figure.TrySetSkin(SkinNames.OfMonster(General.Grade != 1, General.Rank != EntityRank.Normal));

        var bounds = bodyRenderer.WorldUnitBounds;
        BodyRenderRect = new RectF(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        PlayCurrentAnimation();
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        Events.SetActiveEvent<EntityStateChangedEvent>(active, OnStateChanged);
    }

    protected override void OnUpdateView()
    {
        base.OnUpdateView();
        bodyRenderer.SortingOrder = BattleRenderer.GetRenderOrder(Object.WorldPosition, 0);
        // A target with X at 0 counts as being on the right.
        Figure.ScaleX = General.TargetVector.X < 0 ? 1 : -1;
    }

    protected override void Face(int side) => BodyTransform.Scale = new Vector2(IsLookRight ? side : -side, 1);

    void PlayCurrentAnimation() => Figure.Player.Play(CurrentMotion.Name, StateMotions.Loops(General.State));

    void OnStateChanged(object sender, EventArgs args)
    {
        if (sender != Entity || args is not EntityStateChangedEvent change)
            return;
        // Idle to Idle plays on undisturbed, but Skill1 to Skill1 starts the motion again, so that
        // a repeated skill is seen.
        if (change.NewValue != change.OldValue || change.NewValue is StateType.Skill1 or StateType.Skill2)
            PlayCurrentAnimation();
    }

    void OnMotionCompleted(Playback playback)
    {
        if (playback.Loops && playback.Motion.Name != CurrentMotion.Name)
            PlayCurrentAnimation();
    }
}
