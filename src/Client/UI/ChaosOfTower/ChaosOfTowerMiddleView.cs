/*
 * Shows the tower battle's state and passes the player's choices to TowerInterventions. The room
 * followed through HudListeners gives OnRoomChanged a RoomDriver, from which Battle is read afresh
 * at each use, while Listen moves the event subscriptions to that battle. State changes set the
 * timer and deaths add points, so the subscriptions carry part of the scoring as well as the
 * display. Button handlers change the battle first and then call UpdateView, which redraws the
 * points and the two offers.
 */
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.UI.Common;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>
/// The tower battle's HUD: the floor, the points and the floor's timer, the heal and revive offers, and the
/// drawer of bosses to summon. It changes the battle between ticks.
/// </summary>
public sealed partial class ChaosOfTowerMiddleView : ComponentView
{
    const float FloorSeconds = 30;
    const float Dimmed = 0.5f;

    RoomDriver? roomDriver;
    /// <summary>
    /// The battle the handlers are attached to. It is kept apart from Battle, which may already
    /// point to another one when the old handlers have to be removed.
    /// </summary>
    BattleController? heardBattle;
    readonly List<MonsterSpawnView> monsterSpawnViews = [];
    float duration;
    Label floorText = null!;
    Label pointText = null!;
    Label timerText = null!;
    Switcher heroHealSwitcher = null!;
    Switcher heroReviveSwitcher = null!;
    SceneObject heroLifeIconCanvasGroup = null!;
    SceneObject heroResurrectionCanvasGroup = null!;
    Button monsterOpenSummonButton = null!;
    Button monsterCloseSummonButton = null!;
    Button heroLifeRecoveryButton = null!;
    Button heroResurrectionButton = null!;
    SceneObject summonButtonTransform = null!;
    SceneObject drawer = null!;

    /// <summary>
    /// Null until a room with a renderer exists, so callers fall back to zero or dimmed values.
    /// </summary>
    BattleController? Battle => roomDriver?.BattleRenderer?.Controller;

    public string Points => pointText.Text;

    public string Timer => timerText.Text;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView()
    {
        monsterOpenSummonButton.Clicked.SetListener(OpenDrawer);
        monsterCloseSummonButton.Clicked.SetListener(CloseDrawer);
        // The result of the payment is ignored: a refused heal changes nothing, and the redraw
        // shows the offers as they now stand.
        heroLifeRecoveryButton.Clicked.SetListener(() =>
        {
            TowerInterventions.Heal(Battle, roomDriver?.BattleRenderer);
            UpdateView();
        });
        heroResurrectionButton.Clicked.SetListener(() =>
        {
            TowerInterventions.Revive(Battle, roomDriver?.BattleRenderer);
            UpdateView();
        });
        roomDriver = RoomLauncher.Existing?.GetCurrentRoomDriver();
        drawer.SetActive(false);
    }

    protected override void OnInitializeView()
    {
        // Old cells are released before new ones are made, so a second initialisation does not
        // double the drawer.
        Assets.ReleaseChildren(summonButtonTransform);
        monsterSpawnViews.Clear();
        foreach (var (code, points) in TowerInterventions.BossMonsterPoints)
            monsterSpawnViews.Add(MonsterSpawnView.Create(summonButtonTransform, code, points, roomDriver));
    }

    protected override void OnActiveView(bool active)
    {
        // Detaches from the battle on hiding; attaching again is left to OnRoomChanged.
        if (!active)
            Listen(null);
        HudListeners.FollowRooms(active, OnRoomChanged);
    }

    protected override void OnUpdateView()
    {
        if (roomDriver is null)
            return;
        // Without a tower config there are no points to show and nothing to offer.
        if (Battle?.ChaosOfTowerConfig is not { } config)
        {
            pointText.Text = "0";
            UpdateButtonUI(isForceDisable: true);
            return;
        }
        pointText.Text = $"{config.ChaosOfTowerPoint}";
        UpdateButtonUI(isForceDisable: false);
    }

    protected override void OnFrame()
    {
        duration -= Time.Delta;
        // Whole seconds, then hundredths: 12.5 seconds left gives "12:50". The duration keeps
        // falling below zero, so anything at or under zero is shown as "00:00".
        timerText.Text =
            duration <= 0
                ? "00:00"
                : $"{(int)duration:D2}:{(int)(TimeSpan.FromSeconds(duration).Milliseconds / 10):D2}";
    }

    void OnRoomChanged(RoomDriver driver)
    {
        roomDriver = driver;
        floorText.Text = Local.Format("{0}층", Battle?.ChaosOfTowerConfig?.ChaosOfTowerStage ?? 0);
        Listen(Battle);
        UpdateView();
    }

    /// <summary>
    /// Removes the handlers from the old battle before adding them to the new one. Called again
    /// with the same battle it leaves one subscription, without which a death would be counted
    /// twice. Null only detaches.
    /// </summary>
    void Listen(BattleController? battle)
    {
        heardBattle?.EventPublisher.SetActiveEvent<BattleStateChangedEvent>(false, OnBattleStateChanged);
        heardBattle?.EventPublisher.SetActiveEvent<EntityDeadEvent>(false, OnEntityDead);
        heardBattle = battle;
        heardBattle?.EventPublisher.SetActiveEvent<BattleStateChangedEvent>(true, OnBattleStateChanged);
        heardBattle?.EventPublisher.SetActiveEvent<EntityDeadEvent>(true, OnEntityDead);
    }

    void OnBattleStateChanged(object sender, EventArgs args)
    {
        // Entering the Battle state starts a full 30 seconds; a change to another state sets zero,
        // which OnFrame shows as "00:00".
        duration = args is BattleStateChangedEvent { BattleState: BattleController.BattleState.Battle }
            ? FloorSeconds
            : 0;
        floorText.Text = Local.Format("{0}층", Battle?.ChaosOfTowerConfig?.ChaosOfTowerStage ?? 0);
    }

    void OnEntityDead(object sender, EventArgs args)
    {
        // The points are added before UpdateView, so the label already includes this death.
        if (args is EntityDeadEvent dead && Battle is { } battle)
            TowerInterventions.CountDeath(battle, dead.Taker);
        UpdateView();
    }

    void OpenDrawer()
    {
        drawer.SetActive(true);
        UpdateButtonUI(isForceDisable: true);
        // The cells are refreshed on opening, so their lit state and levels match the battle at
        // that moment.
        monsterSpawnViews.ForEach(cell => cell.UpdateView());
    }

    void CloseDrawer()
    {
        drawer.SetActive(false);
        UpdateButtonUI(isForceDisable: false);
    }

    /// <summary>The offers stay pressable while dimmed: paying decides.</summary>
    void UpdateButtonUI(bool isForceDisable)
    {
        // A missing config counts as no offer, so both icons are dimmed and both switchers are
        // off.
        var config = Battle?.ChaosOfTowerConfig;
        var heal = !isForceDisable && (config?.IsHeroHeal() ?? false);
        var revive = !isForceDisable && (config?.IsHeroRevive() ?? false);
        heroLifeIconCanvasGroup.Opacity = heal ? 1 : Dimmed;
        heroHealSwitcher.IsOn = heal;
        heroResurrectionCanvasGroup.Opacity = revive ? 1 : Dimmed;
        heroReviveSwitcher.IsOn = revive;
    }
}
