/*
 * Draws one battle at a time and changes the picture as the battle's events arrive. ReInitialize
 * takes a new controller, reloads resources and background, and then replaces the formation grid,
 * while OnInitializeView places the camera and makes views for the entities already in the battle.
 * While the view is active, OnBattleEvent adds and releases entity views, plays effects and reacts
 * to changes of the battle's state. The entityViews dictionary links model to screen, so effects
 * and figure boxes depend on it being kept in step with those events.
 */
using Vantrel.Battle.EffectViews;
using Vantrel.Battle.EntityViews;
using Vantrel.Battle.Hud;
using Vantrel.Connection;
using Vantrel.Engine.World;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Maps;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using static Vantrel.Model.Battle.BattleController;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle;

/// <summary>The battle field. It holds no rules: it draws one battle, which it follows through its events.</summary>
public sealed partial class BattleRenderer : ComponentView
{
    /// <summary>
    /// GetRenderOrder subtracts an even number from this odd one, so its results stay odd. At (0,
    /// 0) without correction the order is 32767; at (3, 1) it is 32767 - 2 * (1600 + 3) = 29561.
    /// </summary>
    const int FrontmostOrder = 32767;
    const float BackgroundHalfHeight = 19;
    const float OwnEffectSeconds = 3;

    /// <summary>
    /// One view per entity on the field. CreateEntityView fills it, EntityRemovedEvent takes single
    /// entries out, and OnFinalizeView clears it.
    /// </summary>
    readonly Dictionary<Entity, EntityView> entityViews = [];
    SceneObject backgroundTransform = null!;
    SceneObject entityViewsTransform = null!;
    SceneObject effectsTransform = null!;
    SceneObject dropTransform = null!;
    WorldSprite roomTypeSpriteRenderer = null!;
    BattleCanvas battleCanvas = null!;
    HonorRankerPanel? rankerPanel;

    public BattleController Controller { get; private set; } = null!;

    public FormationGrid FormationGrid { get; private set; } = null!;

    /// <summary>
    /// The division is done on floats, so an odd grid keeps its half: 7 by 10 cells give (3.5, 5).
    /// </summary>
    static Vector2 MapCenter => new Vector2(BattleMap.GridSize.Width, BattleMap.GridSize.Height) / 2;

    Room Room => Controller.Room;

    /// <summary>What stands lower on the field is drawn in front. The order is odd, and not clamped.</summary>
    public static int GetRenderOrder(Vector2 worldPosition, float yCorrectionValue) =>
        FrontmostOrder - 2 * (((int)((worldPosition.Y + yCorrectionValue) * 100) << 4) + (int)worldPosition.X);

    /// <summary>Clears the field, and binds it to the battle of another room.</summary>
    public async Task ReInitialize(BattleController battleController)
    {
        Reinitialize(() => Controller = battleController);
        await ReloadResourcesAsync();
        await LoadRoomBackground();
        Assets.ReleaseInstance(FormationGrid);
        FormationGrid = FormationGrid.Create(this);
    }

    public IEnumerable<EntityView> GetEntityViews() => entityViews.Values;

    /// <summary>
    /// What each shown figure covers on the screen with its bars and marks. A boss's bars stand in a panel of their own,
    /// so it covers its body.
    /// </summary>
    public List<Box> GetFigureBoxes()
    {
        var boxes = battleCanvas.GetFigureBoxes();
        foreach (var (entity, view) in entityViews)
        {
            // The "or" belongs to the pattern, so the test for being active applies to both ranks.
            // These are the ranks that CreateHud gives a panel instead of bars, and the two tests
            // must stay alike.
            if (entity.General.Rank is EntityRank.StageBoss or EntityRank.Unique && view.Object.IsActiveInTree)
                boxes.Add(ScreenBodyOf(view));
        }
        return boxes;
    }

    static Box ScreenBodyOf(EntityView view)
    {
        // BodyRenderRect is relative to the object. A figure at (10, 5) with a body at (-1, 0) of
        // size 2 by 3 has the world corners (9, 5) and (11, 8), which are then turned into screen
        // points.
        var (at, body) = (view.Object.WorldPosition, view.BodyRenderRect);
        var corner = at + new Vector2((float)body.X, (float)body.Y);
        return Box.FromCorners(
            Camera.WorldToScreen(corner),
            Camera.WorldToScreen(corner + new Vector2((float)body.Width, (float)body.Height))
        );
    }

    public EntityView? GetEntityView(Entity? entity) => entity is null ? null : entityViews.GetValueOrDefault(entity);

    /// <summary>The core that fights beside a hero, if it has one.</summary>
    public Entity? GetCoreEntity(Entity owner) =>
        Controller
            .GetEntities()
            .FirstOrDefault(entity => entity.Spawner is CoreSpawner && entity.FindRecursiveOwner() == owner);

    /// <summary>
    /// The event is built by hand and goes straight to PlayEffect, not through the publisher, so no
    /// other listener hears of it.
    /// </summary>
    public void CreateEffect(Entity? target, Entity? sender, string code, Fixed duration, bool willRemoveWithTarget) =>
        PlayEffect(sender, new EntityPlayEffectEvent(target, code, duration, "", false, willRemoveWithTarget));

    public void PlaySpawnEffect(EntityView? entityView)
    {
        if (entityView is not SkeletalEntityView { IsEntityInvisibility: false } creature)
            return;

        var isOrdinary = creature.Entity.General.Rank == EntityRank.Normal;
        creature.StartSpawnAnimation(isOrdinary ? 0.5f : 2, 1);
        PlayOwnEffect(creature, isOrdinary ? "SpawnEnemy" : "SpawnBoss");
    }

    /// <summary>Shows who the opponent is, in a room that has one, until the battle ends.</summary>
    public void ShowRankerPanel()
    {
        var decisions = Room.GetOpenDecisions().ToList();
        if (decisions.OfType<PlayerSpawnDecision>().FirstOrDefault() is { } arena)
            ShowRanker(Controller, arena.EnemyRanker, null);
        else if (decisions.OfType<GuildWarSpawnDecision>().FirstOrDefault() is { EnemyRanker: { } defender })
        {
            // The controller is kept before the request starts, because the field may have moved
            // to another battle by the time the answer arrives. ShowRanker compares the two.
            var battle = Controller;
            UICanvas.Instance.Run(
                Client.GameHub.GetArenaRanker(Client.Game.Dungeon.Difficult, defender.GameId),
                ranker => ShowRanker(battle, ranker, defender.Spawners)
            );
        }
    }

    protected override void OnCreateView() => EffectArt.Prepare();

    protected override void OnInitializeView()
    {
        DropPendingPicks();
        PlaceCamera();
        // Entities that are already in the battle get their views here; later ones come in through
        // EntitySpawnedEvent.
        foreach (var entity in Controller.GetEntities())
            CreateEntityView(entity);
        if (Room.ActivatedType is RoomHiddenType.Honor or RoomHiddenType.GuildWarOffense)
            ShowRankerPanel();
    }

    protected override void OnActiveView(bool active)
    {
        // Each call subscribes or unsubscribes according to the flag. A new case in OnBattleEvent
        // needs a line here too, or it is never reached.
        var events = Controller.EventPublisher;
        events.SetActiveEvent<EntitySpawnedEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntityRemovedEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntityPlayEffectEvent>(active, OnBattleEvent);
        events.SetActiveEvent<BattleStateChangedEvent>(active, OnBattleEvent);
        ListenToDeployment(active);
    }

    protected override void OnFinalizeView()
    {
        // This only drops the references. The views themselves are released below, as children of
        // entityViewsTransform.
        entityViews.Clear();
        rankerPanel = null;
        foreach (
            var parent in (SceneObject[])[backgroundTransform, entityViewsTransform, effectsTransform, dropTransform]
        )
            Assets.ReleaseChildren(parent);
        if (!battleCanvas.IsDestroyed())
            battleCanvas.Clear();
    }

    /// <summary>Stands the field on the bottom interface, unless the view would then reach above the background.</summary>
    void PlaceCamera()
    {
        var canvas = UICanvas.Instance;
        // The camera is raised by the distance from the guide anchor up to the canvas's origin,
        // which brings world height 0 level with the anchor.
        var y = canvas.Object.WorldPosition.Y - canvas.BottomUiGuideAnchor.WorldPosition.Y;
        // The view's upper edge lies half its height above the camera and may not pass the
        // background's. With a map centre at height 5 and a view 20 high, the camera stops at 5 +
        // 19 - 10 = 14.
        var highest = MapCenter.Y + BackgroundHalfHeight - Camera.ViewHeight / 2;
        Camera.Position = new Vector2(MapCenter.X, Math.Min(y, highest));
        backgroundTransform.WorldPosition = MapCenter;
    }

    void OnBattleEvent(object sender, EventArgs args)
    {
        switch (args)
        {
            case EntitySpawnedEvent spawned:
                CreateEntityView(spawned.Entity);
                break;
            // Looking up and forgetting the view is one step, so the removal of an entity without
            // a view, or a second removal, does nothing.
            case EntityRemovedEvent removed when entityViews.Remove(removed.Entity, out var view):
                Assets.ReleaseInstance(view);
                break;
            case EntityPlayEffectEvent effect:
                PlayEffect(sender as Entity, effect);
                break;
            case BattleStateChangedEvent { BattleState: BattleState.Battle }:
                RevealInvisibleEnemies();
                break;
            case BattleStateChangedEvent { BattleState: BattleState.End }:
                OnBattleEnded();
                break;
        }
    }

    void CreateEntityView(Entity entity)
    {
        var general = entity.General;
        if (Room.DungeonType == DungeonType.GuildWarDefense && entity.Spawner is not CoreSpawner)
        {
            // This changes the entity itself and not just its picture, so it must run before the
            // view is made and once per entity: a second pass would turn TargetVector back.
            general.Position = FormationGrid.SwapVector(general.Position);
            general.TargetVector = -general.TargetVector;
        }

        var view = EntityView.CreateEntityView(entity, entityViewsTransform);
        entityViews[entity] = view;
        if (entity.Combat is not null && view is SkeletalEntityView creature)
            CreateHud(creature);
        // Only the Red team's arrivals during preparation are animated; those that come once the
        // battle runs simply appear.
        if (Controller.State == BattleState.Prepare && general.Team == TeamType.Red)
            PlaySpawnEffect(view);
    }

    void CreateHud(SkeletalEntityView view)
    {
        // Damage numbers are set up for invisible creatures as well, while the bars below are left
        // out for them.
        view.Object.GetOrAdd<DamageTextCreator>().Initialize(view, battleCanvas.EffectTransform);
        if (view.Entity.General.Rank is EntityRank.StageBoss or EntityRank.Unique)
            BossEntityBattleUI.CreateBattleUIView(battleCanvas.SafeAreaTransform, view, Room.DungeonType);
        else if (!view.IsEntityInvisibility)
            EntityBattleUI.CreateBattleUIView(view, battleCanvas);
    }

    void PlayEffect(Entity? sender, EntityPlayEffectEvent effect) =>
        EffectView.CreateEffectorView(sender, effect, effectsTransform, GetEntityView(effect.Target));

    void PlayOwnEffect(EntityView view, string code) =>
        CreateEffect(view.Entity, view.Entity, code, (Fixed)OwnEffectSeconds, willRemoveWithTarget: false);

    void RevealInvisibleEnemies()
    {
        foreach (var view in entityViews.Values.OfType<SkeletalEntityView>())
        {
            // Entities of the Blue team that are invisible stay as they are.
            if (view.IsEntityInvisibility && view.Entity.General.Team != TeamType.Blue)
                view.StartSpawnAnimation(0.1f, SkeletalEntityView.RevealedAlpha);
        }
    }

    void OnBattleEnded()
    {
        // There is no panel in a room without an opponent, or when the ranker's answer has not
        // come yet, so its presence is tested first.
        if (!rankerPanel.IsDestroyed())
            rankerPanel!.DestroyWithAnimation();
        if (Room.HiddenType == RoomHiddenType.ChaosOfTower)
            Assets.ReleaseChildren(effectsTransform);
    }

    // A slow answer may come when its battle is over, or when the field shows another.
    void ShowRanker(BattleController battle, Ranker? ranker, List<HeroSpawner>? team)
    {
        if (ranker is null || battle != Controller || battle.State == BattleState.End)
            return;

        // The former panel goes before the field is overwritten, as nothing else here would still
        // refer to it.
        Assets.ReleaseInstance(rankerPanel);
        rankerPanel = HonorRankerPanel.CreateHonorRankerView(battleCanvas.SafeAreaTransform, ranker, team);
    }
}
