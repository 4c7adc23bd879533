/*
 * Runs one cell of the boss drawer, from its lit state to the summon itself. The cell follows the
 * room on its own, separately from the HUD that created it, and listens to the battle for state
 * changes, spawns and deaths. Each of these leads to OnUpdateView, which asks TowerInterventions
 * whether a summon is possible. A press goes to Summon, where the battle's rules are checked
 * again.
 */
using Vantrel.Art;
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>One boss of the tower's drawer: its portrait, what it is worth, and how often it has been summoned.</summary>
public sealed partial class MonsterSpawnView : ComponentView
{
    string code = "";
    /// <summary>
    /// Stays null when the code is not in the database; the cell is still drawn, but Summon does
    /// nothing.
    /// </summary>
    IEntityBase? monsterBase;
    RoomDriver? roomDriver;
    /// <summary>
    /// Remembered so that the handlers can be removed from the old battle after Battle has moved on
    /// to another.
    /// </summary>
    BattleController? heardBattle;
    Image monsterImage = null!;
    Button summonButton = null!;
    Label pointText = null!;
    Label lvText = null!;
    SceneObject images = null!;

    BattleController? Battle => roomDriver?.BattleRenderer?.Controller;

    public string Code => code;

    public bool IsEnabled => summonButton.Interactable;

    public static MonsterSpawnView Create(SceneObject parent, string monsterCode, int point, RoomDriver? roomDriver) =>
        CreateView<MonsterSpawnView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                view.code = monsterCode;
                if (DataBase.Instance.EntityBases.TryGetValue(monsterCode, out var record))
                    (view.roomDriver, view.monsterBase) = (roomDriver, record);
                view.pointText.Text = $"+{point}";
            }
        );

    protected override void OnCreateView() => summonButton.Clicked.SetListener(Summon);

    protected override void OnInitializeView()
    {
        monsterImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, code);
        // The cell starts locked and grey until OnUpdateView has looked at the battle.
        summonButton.Interactable = false;
        images.IsGreyed = true;
        lvText.Text = $"Lv. {Battle?.ChaosOfTowerConfig?.GetSpawnCount(code) ?? 0}";
    }

    protected override void OnActiveView(bool active)
    {
        if (!active)
            Listen(null);
        HudListeners.FollowRooms(active, OnRoomChanged);
    }

    protected override void OnUpdateView()
    {
        // CanSummonAny is stricter than the CanSummon check made in Summon: a living boss on
        // either side locks the cell, not just one of the Red team.
        var enabled = roomDriver is not null && TowerInterventions.CanSummonAny(Battle);
        summonButton.Interactable = enabled;
        images.IsGreyed = !enabled;
        // The level is the config's spawn count for this boss, or 0 without a battle or config.
        lvText.Text = $"Lv. {Battle?.ChaosOfTowerConfig?.GetSpawnCount(code) ?? 0}";
    }

    void OnRoomChanged(RoomDriver driver)
    {
        roomDriver = driver;
        Listen(Battle);
        UpdateView();
    }

    /// <summary>
    /// Detaches before attaching, so a repeated call with the same battle does not make the
    /// handlers run twice; null only detaches.
    /// </summary>
    void Listen(BattleController? battle)
    {
        heardBattle?.EventPublisher.SetActiveEvent<BattleStateChangedEvent>(false, Redraw);
        heardBattle?.EventPublisher.SetActiveEvent<EntitySpawnedEvent>(false, OnBossEvent);
        heardBattle?.EventPublisher.SetActiveEvent<EntityDeadEvent>(false, OnBossEvent);
        heardBattle = battle;
        heardBattle?.EventPublisher.SetActiveEvent<BattleStateChangedEvent>(true, Redraw);
        heardBattle?.EventPublisher.SetActiveEvent<EntitySpawnedEvent>(true, OnBossEvent);
        heardBattle?.EventPublisher.SetActiveEvent<EntityDeadEvent>(true, OnBossEvent);
    }

    void Redraw(object sender, EventArgs args) => UpdateView();

    void OnBossEvent(object sender, EventArgs args)
    {
        // Only entities of Unique rank affect whether a summon is possible, so the frequent spawns
        // and deaths of others cause no redraw.
        var entity = args switch
        {
            EntitySpawnedEvent spawned => spawned.Entity,
            EntityDeadEvent dead => dead.Taker,
            _ => null,
        };
        if (entity?.General.Rank == EntityRank.Unique)
            UpdateView();
    }

    void Summon()
    {
        if (monsterBase is null || roomDriver is null)
            return;
        // Summon returns null when it refuses, and the level text is then left alone. UpdateView
        // runs in both cases, so the cell's lit state follows the battle after the attempt.
        if (
            TowerInterventions.Summon(Battle, roomDriver.BattleRenderer, monsterBase, roomDriver.Room.Stage) is not null
        )
            lvText.Text = $"Lv. {Battle?.ChaosOfTowerConfig?.GetSpawnCount(code) ?? 0}";
        UpdateView();
    }
}
