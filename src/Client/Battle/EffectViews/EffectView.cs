/*
 * Runs the life of a battle effect, from placing it on a target to releasing it.
 * CreateEffectorView hands over sender, event and target, which OnInitializeView needs to place
 * the body, set the end time and choose a skin. While active, the view listens for the events that
 * may end it, checks its time in the fixed step and follows its target in the late frame.
 * Subclasses sort the renderers and decide when an effect without a duration is over. Instances
 * are pooled, so state from one play must be reset or dropped before the next.
 */
using Vantrel.Battle.Adjusters;
using Vantrel.Battle.EntityViews;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.Battle.EffectViews;

/// <summary>
/// A picture of the battle that is no entity. It is placed on its target, and goes when its time is up, when the
/// target dies or when the board that asked for it is removed.
/// </summary>
public abstract class EffectView : ComponentView
{
    /// <summary>
    /// The body's place as the template set it. PlaceBody starts from this and not from the current
    /// place, so scale and mirroring do not pile up over reuse.
    /// </summary>
    Vector2 bodyOriginalLocalPosition;
    ParticleSkinChanger? skinChanger;
    ScaleChanger? scaleChanger;
    /// <summary>
    /// In the time of Time.Fixed; null when the event has no duration and the subclass decides the
    /// end.
    /// </summary>
    double? destroyTime;

    public override bool AllowsPooling => true;

    /// <summary>Carries the visible parts.</summary>
    public SceneObject BodyTransform { get; set; } = null!;

    /// <summary>Keeps to the target as that moves, and goes with its view.</summary>
    public bool IsFollower { get; init; }

    /// <summary>
    /// Whose facing mirrors the body; a value other than Sender or Target leaves it unmirrored.
    /// </summary>
    public DependenceType DirectionDependenceType { get; init; }

    public DependenceType ScaleDependenceType { get; init; }

    /// <summary>Above 0, lifts the body to this fraction of the target's height.</summary>
    public float YRateToTargetHeight { get; init; }

    public Entity? SenderEntity { get; private set; }

    /// <summary>
    /// Becomes null when the target is lost but the effect stays, while TargetEntity keeps its
    /// value.
    /// </summary>
    public EntityView? TargetEntityView { get; private set; }

    public EntityPlayEffectEvent EffectEvent { get; private set; } = null!;

    /// <summary>Remembered apart from its view, which may be handed to another entity while the effect lasts.</summary>
    protected Entity? TargetEntity { get; private set; }

    public static EffectView CreateEffectorView(
        Entity? senderEntity,
        EntityPlayEffectEvent entityPlayEffectEvent,
        SceneObject parent,
        EntityView? targetEntity
    ) =>
        CreateView<EffectView>(
            TemplatePath.Effect,
            entityPlayEffectEvent.Code,
            parent,
            view =>
            {
                (view.SenderEntity, view.EffectEvent) = (senderEntity, entityPlayEffectEvent);
                (view.TargetEntityView, view.TargetEntity) = (targetEntity, targetEntity?.Entity);
            }
        );

    /// <summary>Sorts the renderers anew after the effect has moved.</summary>
    protected abstract void OnUpdateOrder();

    protected override void OnCreateView()
    {
        if (BodyTransform is null)
        {
            CoreDebug.LogError($"[{Object.Name}] Please set the {nameof(BodyTransform)}");
            return;
        }

        bodyOriginalLocalPosition = BodyTransform.Position;
        scaleChanger = Object.Get<ScaleChanger>();
        skinChanger = Object.Get<ParticleSkinChanger>();
    }

    protected override void OnInitializeView()
    {
        Object.WorldPosition = TargetEntityView?.Object.WorldPosition ?? Vector2.Zero;
        PlaceBody();
        // A duration of 2.5 begun at 10 ends at 12.5; zero or less means no end time.
        destroyTime = EffectEvent.Duration > 0 ? Time.Fixed + (double)EffectEvent.Duration : null;
        skinChanger?.SetSkin(ChooseSkin());
    }

    /// <summary>
    /// Subscribes and unsubscribes through the same entities and flags, so deactivation has to come
    /// before OnFinalizeView clears them, or the handlers would stay registered.
    /// </summary>
    protected override void OnActiveView(bool active)
    {
        if (EffectEvent.WillRemoveWithBoard)
            SenderEntity?.BattleController.EventPublisher.SetActiveEvent<EntityNodeBoardChangedEvent>(
                active,
                OnBoardChanged
            );
        if (EffectEvent.WillRemoveWithTarget)
            TargetEntity?.BattleController.EventPublisher.SetActiveEvent<EntityStateChangedEvent>(
                active,
                OnStateChanged
            );
        if (active)
            OnUpdateOrder();
    }

    // A parked effect must not keep a finished battle alive.
    protected override void OnFinalizeView() =>
        (SenderEntity, TargetEntity, TargetEntityView, EffectEvent) = (null, null, null, null!);

    protected override void OnFixedStep()
    {
        if (!IsInitialized)
            return;

        // Only an effect without an end time reaches OnUpdateView, where ParticleEffectView, for
        // one, releases itself once no emitter is alive.
        if (destroyTime is null)
            OnUpdateView();
        else if (destroyTime <= Time.Fixed)
            Assets.ReleaseInstance(this);
    }

    // Views take their places after the fixed step, so following any sooner would trail the target by a tick.
    protected override void OnLateFrame()
    {
        if (!IsFollower || TargetEntityView is not { } target)
            return;

        // The last test catches a pooled view that now shows another entity; without it the effect
        // would jump to a stranger.
        if (!target.IsActiveAndEnabled || target.IsDoomed() || target.Entity != TargetEntity)
            OnTargetGone();
        else if (target.Object.WorldPosition != Object.WorldPosition)
        {
            Object.WorldPosition = target.Object.WorldPosition;
            OnUpdateOrder();
        }
    }

    /// <summary>
    /// An effect tied to a board or target goes at once. Any other stays at its last place, and the
    /// null view makes OnLateFrame return early from then on.
    /// </summary>
    void OnTargetGone()
    {
        if (EffectEvent.WillRemoveWithBoard || EffectEvent.WillRemoveWithTarget)
            Assets.ReleaseInstance(this);
        else
            TargetEntityView = null;
    }

    void PlaceBody()
    {
        var offset = bodyOriginalLocalPosition;
        if (Choose(ScaleDependenceType) is { } measure)
        {
            // Stature comes from the target's view, so it counts only when the target is the one
            // measured. Entity and view were set from the same argument, so a match means the view
            // is there.
            var scale = (float)measure.General.Scale * (measure == TargetEntity ? TargetEntityView!.Stature : 1);
            offset *= scale;
            scaleChanger?.SetScale(scale);
        }
        // Replaces the scaled height instead of adding to it.
        if (YRateToTargetHeight > 0 && TargetEntityView is { } target)
            offset.Y = YRateToTargetHeight * (float)target.BodyRenderRect.Top;

        // Only a negative X mirrors, so an entity that aims straight up or down counts as facing
        // right.
        var side = Choose(DirectionDependenceType) is { } facing && facing.General.TargetVector.X < 0 ? -1 : 1;
        // Abs drops the sign left by an earlier play, or by SkeletalEffectView's own flip: a body
        // at -1 with side -1 stays at -1 and does not turn back to 1.
        BodyTransform.Scale = BodyTransform.Scale with { X = side * Math.Abs(BodyTransform.Scale.X) };
        BodyTransform.Position = offset with { X = side * offset.X };
    }

    Entity? Choose(DependenceType dependence) =>
        dependence switch
        {
            DependenceType.Sender => SenderEntity,
            DependenceType.Target => TargetEntity,
            _ => null,
        };

    /// <summary>
    /// A projectile takes the skin of its owner. The hero case must stand before the general one,
    /// which would match heroes too.
    /// </summary>
    string ChooseSkin() =>
        (SenderEntity?.EntityBase is ProjectileBase ? SenderEntity.General.Owner : SenderEntity) switch
        {
            null => SkinNames.Normal,
            { Spawner: HeroSpawner spawner } => SkinNames.OfHeroParticles(spawner.Hero),
            { General: var general } => SkinNames.OfMonster(general.Grade >= 2, general.Rank != EntityRank.Normal),
        };

    void OnBoardChanged(object sender, EventArgs args)
    {
        // The publisher belongs to the whole battle, so sender and board code are both checked;
        // the removal of another board must not end this effect.
        if (
            sender == SenderEntity
            && args is EntityNodeBoardChangedEvent { IsAdded: false } board
            && board.Code == EffectEvent.NodeBoardCode
        )
            Assets.ReleaseInstance(this);
    }

    void OnStateChanged(object sender, EventArgs args)
    {
        if (sender == TargetEntity && args is EntityStateChangedEvent { NewValue: General.StateType.Dead })
            Assets.ReleaseInstance(this);
    }
}
