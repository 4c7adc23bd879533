/*
 * Keeps a figure in step with its entity's state, place and facing. OnCreateView gathers the
 * template's parts, OnInitializeView fits them to the entity and dresses the figure, and
 * OnUpdateView places, sorts and turns it in each frame. Battle events reach OnBattleEvent, which
 * starts motions, flashes, blends or the fade of the dead. The blender's callbacks write the
 * figure's alpha and the animation suffix, and FindAnimation uses that suffix to choose a motion.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.World;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle.EntityViews;

/// <summary>A creature or a core: a figure that plays its entity's states, turns with it, flashes and fades.</summary>
public sealed partial class SkeletalEntityView : EntityView
{
    /// <summary>How much is seen of an invisible entity that the player knows about.</summary>
    public const float RevealedAlpha = 0.5f;

    const float HeroHeight = 2.8f;
    const float IdleToWaitSeconds = 0.2f;

    static readonly Vector2 CoreOffset = new(1.4f, 0.45f);

    /// <summary>So large that they are sorted by the front edge of their footprint.</summary>
    static readonly string[] SpecialOrderCodes =
    [
        "MountainElderRightHand",
        "MountainElderLeftHand",
        "MountainElderDragon",
    ];

    readonly Blender blender = new();
    FigureRenderer bodyRenderer = null!;
    FigureRenderer overlayRenderer = null!;
    HitArea deploymentCollider = null!;
    SkeletalSoundPlayer[] soundPlayers = [];
    SceneObject castAura = null!;
    /// <summary>
    /// The template's body before the entity's scale; both Stature and each initialisation start
    /// from it.
    /// </summary>
    Box originalBody;
    Vector2 offset;
    bool sortsByFrontEdge;
    string animationSuffix = "";

    public Figure Figure => bodyRenderer.Figure!;

    /// <summary>
    /// Comparing with exactly 0 works because FadeAway caps its progress at 1, so the alpha does
    /// reach 0.
    /// </summary>
    public bool IsDeadAndDisappeared => Entity.IsDead && Figure.Alpha == 0;

    public bool IsEntityInvisibility => Entity.EntityBase is CreatureBase { IsInvisibility: true };

    public bool IsEntityViewInvisibility => IsEntityInvisibility && Figure.Alpha == 0;

    /// <summary>
    /// A body 2.8 high gives 1. One of 1.4 gives 0.5, raised to 0.7, and one of 7 gives 2.5, cut to
    /// 2.2. The entity's scale is not included.
    /// </summary>
    public override float Stature => Math.Clamp(originalBody.Height / HeroHeight, 0.7f, 2.2f);

    /// <summary>
    /// Null for anything but a creature and for a code with no entry; the callers then use normal
    /// speed and no element.
    /// </summary>
    SkillBase? SecondSkill =>
        Entity.EntityBase is CreatureBase creature
            ? DataBase.Instance.SkillBases.GetValueOrDefault(creature.Skill2Code)
            : null;

    /// <summary>An attack lasts one beat of the attack speed, a skill its cast delay, a walk cycle one stride.</summary>
    public void PlayAnimation(StateType state)
    {
        var playback = Figure.Player.Play(FindAnimation(state), StateMotions.Loops(state));
        var length = playback.Motion.Duration;
        // A motion lasts its length divided by this scale. An attack of 0.8 seconds at attack
        // speed 2 gets 1.6 and lasts 0.5 seconds; a cast of 1 second with a delay of 0.5 gets 2. A
        // walk at speed 3 with stride 2 gets 1.5, which fits one stride to a cycle if the motion
        // is one second long. Missing combat values or a stride or delay of zero leave the scale
        // at 1.
        playback.TimeScale = (state, Entity.Combat) switch
        {
            (StateType.Walk, { } combat) when Entity.EntityBase.MoveStride > 0 => 1
                / Entity.EntityBase.MoveStride
                * combat.MoveSpeed,
            (StateType.Skill1, { } combat) => length * (float)combat.AttackSpeed,
            (StateType.Skill2, _) when SecondSkill is { } skill && skill.CastDelay > 0 => length
                / (float)skill.CastDelay,
            _ => 1f,
        };
        castAura.SetActive(state == StateType.Skill2);
        foreach (var soundPlayer in soundPlayers)
            soundPlayer.PlayWithState(state, playback.TimeScale);
    }

    /// <summary>Restarts the present state's motion without a blend.</summary>
    public void ResetAnimation()
    {
        var mix = Figure.Player.DefaultMix;
        // The mix belongs to the player and not to one playback, so it is set to zero just for
        // this call and then put back.
        Figure.Player.DefaultMix = 0;
        PlayAnimation(General.State);
        Figure.Player.DefaultMix = mix;
    }

    protected override void OnCreateView()
    {
        base.OnCreateView();
        deploymentCollider = Object.Get<HitArea>()!;
        originalBody = deploymentCollider.LocalBox;
        bodyRenderer = BodyTransform.Get<FigureRenderer>()!;
        // Floor parts go to the shadow layer, beneath the figures. The overlay is kept in a field
        // because its order and alpha must follow the body's.
        bodyRenderer.SplitOff(FigureLayers.Floor, SortingLayer.Shadow);
        overlayRenderer = bodyRenderer.SplitOff(FigureLayers.Overlay, SortingLayer.Entity);
        soundPlayers = [.. Object.FindAll<SkeletalSoundPlayer>(includeInactive: true)];
        Figure.Player.SetMix(
            StateMotions.NameOf(StateType.Idle),
            StateMotions.NameOf(StateType.Wait),
            IdleToWaitSeconds
        );
    }

    protected override void OnInitializeView()
    {
        var isCore = Entity.Spawner is CoreSpawner;
        float scale = General.Scale;
        offset = isCore ? CoreOffset : Vector2.Zero;
        sortsByFrontEdge = SpecialOrderCodes.Contains(Entity.EntityBase.Code);
        BodyTransform.Position = offset;
        // A core is drawn at its template size whatever its scale; its hit area below does take
        // the scale.
        BodyTransform.Scale = new Vector2(isCore ? 1 : scale);
        (deploymentCollider.Offset, deploymentCollider.Size) = (originalBody.Center * scale, originalBody.Size * scale);
        // Read after the hit area has been resized, so that the rectangle used for covering and
        // see-through tests has the entity's scale.
        var body = deploymentCollider.LocalBox;
        BodyRenderRect = new RectF(body.X, body.Y, body.Width, body.Height);

        // Must come before ResetAnimation, or a suffix left by an earlier blend would still choose
        // the motion.
        animationSuffix = "";
        Dress();
        ResetAnimation();
    }

    protected override void OnActiveView(bool active)
    {
        Events.SetActiveEvent<EntityStateChangedEvent>(active, OnBattleEvent);
        Events.SetActiveEvent<EntityNodeBoardChangedEvent>(active, OnBattleEvent);
        Events.SetActiveEvent<EntityHitEvent>(active, OnBattleEvent);
        Events.SetActiveEvent<EntityPlayBlenderEvent>(active, OnBattleEvent);
        if (!active)
            blender.Clear();
    }

    protected override void OnUpdateView()
    {
        Object.Position = General.Position.ToVector2();
        // Moves the sorting point down by the radius, to the near edge: a radius of 2 gives -2.
        var correction = sortsByFrontEdge ? -(float)General.CollisionRadius : 0;
        bodyRenderer.SortingOrder = BattleRenderer.GetRenderOrder(Object.WorldPosition, correction);
        overlayRenderer.SortingOrder = bodyRenderer.SortingOrder + 1;
        // This and the next call compare sorting orders between figures, so this figure's order
        // must be set first.
        RimOverCrowd();
        SeeThroughOverHeroes();
        if (General.TargetVector.X != Fixed.Zero)
        {
            // The art faces left at 1 and right at -1. With no sideways target the last facing
            // stays.
            Figure.ScaleX = General.TargetVector.X < 0 ? 1 : -1;
            // The offset is mirrored too: a core's 1.4 stays when it faces left and becomes -1.4
            // when it faces right.
            BodyTransform.Position = offset with { X = offset.X * Figure.ScaleX };
        }
        blender.Update(Time.Delta);
    }

    void OnBattleEvent(object sender, EventArgs args)
    {
        switch (args)
        {
            case EntityStateChangedEvent change when sender == Entity:
                OnStateChanged(change.OldValue, change.NewValue);
                break;
            case EntityHitEvent when sender == Entity:
                Flash();
                break;
            // Matched by the blend's target, whoever sent it. The removal of a node board below is
            // not filtered at all: the blender gets the sender and the code.
            case EntityPlayBlenderEvent blend when blend.Target == Entity:
                StartBlend(blend);
                break;
            case EntityNodeBoardChangedEvent { IsAdded: false } board:
                blender.StopWithNodeBoard(sender as Entity, board.Code);
                break;
        }
    }

    void OnStateChanged(StateType previous, StateType state)
    {
        // Walks and skills start again even when the state is unchanged, so a second attack in a
        // row plays from the start at the current speed. A repeated idle simply runs on.
        if (state != previous || state is StateType.Walk or StateType.Skill1 or StateType.Skill2)
            PlayAnimation(state);
        // Only a real change into or out of death counts; leaving it stops the fade and makes the
        // figure opaque again.
        if (state != previous && state == StateType.Dead)
            StartDeadRoutine();
        else if (state != previous && previous == StateType.Dead)
            StopDeadRoutine();
    }

    string FindAnimation(StateType state)
    {
        var name = StateMotions.NameOf(state);
        // With the suffix "Trans" the motion's name gets "_trans" appended. A rig without that
        // variant falls back to the plain motion, and one without either to the name of the idle
        // motion.
        var variant =
            animationSuffix == "" ? null : Figure.Rig.FindMotion($"{name}_{animationSuffix.ToLowerInvariant()}");
        return (variant ?? Figure.Rig.FindMotion(name))?.Name ?? StateMotions.NameOf(StateType.Idle);
    }
}
