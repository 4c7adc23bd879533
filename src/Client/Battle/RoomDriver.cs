using Vantrel.Connection;
using Vantrel.Decisions;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.UI.DecisionViews;

namespace Vantrel.Battle;

/// <summary>
/// Walks a room from its first decision to its end. It keeps no progress of its own: every step asks the room
/// what it waits on, and every view calls back here when it has been answered.
/// </summary>
public sealed class RoomDriver : ComponentView
{
    const float SpawnSecondsPerDensity = 0.1f;
    const float SpawnLeadSeconds = 0.5f;
    const int TowerClientBranch = 1;

    readonly List<Routine?> pendingSpawns = [];
    UIViewStacker viewStacker = null!;

    public Room Room { get; private set; } = null!;

    /// <summary>Null for a recorded event, which is played without a field.</summary>
    public BattleRenderer? BattleRenderer { get; private set; }

    BattleRenderer Field =>
        BattleRenderer ?? throw new InvalidOperationException($"[RoomDriver] {Room.Key} needs a battle field.");

    /// <summary>Sets the room's battle up on the renderer, if there is one, and takes the first step.</summary>
    public static async Task<RoomDriver> CreateAsync(Room room, UIViewStacker stacker, BattleRenderer? battleRenderer)
    {
        if (battleRenderer is not null)
            await PrepareBattle(room, battleRenderer);

        return CreateView<RoomDriver>(
            TemplatePath.Battle,
            parent: null,
            driver => (driver.Room, driver.viewStacker, driver.BattleRenderer) = (room, stacker, battleRenderer)
        );
    }

    public void ExecuteCurrentDecision()
    {
        // A recorded room's driver is released by the very bundle that its last view waits for.
        if (this.IsDoomed())
            return;

        var decision = Room.GetCurrentDecision();
        Log(decision);
        if (Room.State == RoomState.Open)
            Execute(decision);
        else if (!Room.IsCopy)
            Leave();
    }

    protected override void OnInitializeView()
    {
        Report("OpenRoom");
        ExecuteCurrentDecision();
    }

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(RoomDriver view) => new();

    static async Task PrepareBattle(Room room, BattleRenderer renderer)
    {
        var controller = new BattleController(room, allowsBattleLog: false);
        controller.StartStatistics(supportsDeadTick: true, supportsDamageMeter: true);
        await renderer.ReInitialize(controller);

        var game = Client.Game;
        if (room.BlueSpawners.Count == 0)
        {
            controller.SpawnEntities(SpawnerFactory.CreateBattleHeroSpawners(room.DungeonType, game));
            if (room.DungeonType == DungeonType.GuildWarDefense)
                controller.SpawnEntities(game.GetMonsterSpawners());
        }

        if (room is { HiddenType: RoomHiddenType.ChaosOfTower, RootDecision: ChaosOfTowerDeployDecision deploy })
            TowerFloors.Attach(deploy, controller, game.ServerBoard.ChaosOfTowerGroupIndex);
    }

    void Execute(IDecision? decision)
    {
        var parent = viewStacker.Transform;
        Action next = ExecuteCurrentDecision;
        switch (decision)
        {
            case ISpawnDecision:
                this.Run(Client.GameHub.DecideInRoom(Room.Key, decision.Id, 0), () => SpawnEnemies(decision));
                break;
            case DeployDecision:
                DeployDecisionView.Push(parent, decision, Field, next);
                break;
            case GuildWarDeployDecision:
                GuildWarDeployDecisionView.Push(parent, decision, Field, next);
                break;
            case BattleDecision battle:
                LineUp();
                BattleDecisionView.Push(parent, battle, Field, next);
                break;
            case ScenarioDecision scenario:
                ScenarioDecisionPanel.Push(parent, Room, scenario, next);
                break;
            case MerchantDecision merchant:
                MerchantDecisionPanel.Push(parent, Room.Key, merchant, next);
                break;
            case HeroCardDecision heroCards:
                HeroCardDecisionView.Push(parent, Room.Key, heroCards, next);
                break;
            case LevelCardDecision levelCards:
                LevelCardDecisionView.Push(parent, Room.Key, levelCards, next);
                break;
            case RandomItemDecision draw:
                RandomItemDecisionPanel.Push(parent, Room.Key, draw, next);
                break;
            case IChaosOfTowerDecision tower:
                ExecuteInTower(tower, parent, next);
                break;
        }
    }

    void ExecuteInTower(IChaosOfTowerDecision decision, SceneObject parent, Action next)
    {
        switch (decision)
        {
            case ChaosOfTowerDeployDecision deploy:
                ChaosOfTowerDeployDecisionView.Push(parent, Room, deploy, Field, next);
                break;
            case ChaosOfTowerStartDecision { ClientDecision: not null } start:
                start.Finish(Room, TowerClientBranch);
                next();
                break;
            case ChaosOfTowerWaitingDecision waiting:
                ChaosOfTowerWaitingDecisionView.Push(parent, Room, waiting, next);
                break;
            case ChaosOfTowerBattleDecision battle:
                ChaosOfTowerBattleDecisionView.Push(parent, battle, Field, next);
                break;
            case ChaosOfTowerRollbackDecision rollback:
                ChaosOfTowerRollbackDecisionView.Push(parent, Room, rollback, Field, next);
                break;
            case ChaosOfTowerEndDecision end:
                ChaosOfTowerEndDecisionView.Push(parent, this, end, next);
                break;
        }
    }

    /// <summary>Brings the enemies in one by one. The next decision does not wait for the last of them.</summary>
    void SpawnEnemies(IDecision decision)
    {
        Field.Controller.RemoveEntities(General.TeamType.Red);
        var delay = 0f;
        foreach (var spawner in Room.RedSpawners)
        {
            if (spawner.EntityBase is not CreatureBase creature)
                continue;

            pendingSpawns.Add(this.RunAfter(delay, () => Summon(spawner)));
            delay += creature.Density * SpawnSecondsPerDensity;
        }
        this.RunAfter(decision.LimitSeconds - (delay + SpawnLeadSeconds), ExecuteCurrentDecision);
    }

    void Summon(ISpawner spawner)
    {
        var isBoss = Field.Controller.SpawnEntity(spawner)?.General.Rank is EntityRank.StageBoss or EntityRank.Unique;
        Client.Audio.PlaySound(isBoss ? UISound.BossSummonSE : UISound.MonsterSummonSE);
    }

    /// <summary>Makes the field what the server fights on: every enemy, however early, then the recorded party.</summary>
    void LineUp()
    {
        pendingSpawns.ForEach(spawn => spawn?.Stop());
        pendingSpawns.Clear();

        var controller = Field.Controller;
        controller.RemoveEntities(General.TeamType.Blue);
        controller.SpawnEntities(Room.RedSpawners);
        controller.SpawnEntities(Room.BlueSpawners);
    }

    void Leave()
    {
        if (Room.State == RoomState.Completed && Room.Links.GetFlags().Count() > 1)
        {
            NextRoomDecisionView.Push(viewStacker.Transform, Room, ShowRunEnd);
            return;
        }

        if (Room.State != RoomState.Hidden)
            Report(Room.State == RoomState.Completed ? "RoomCompleted" : "RoomFailed");
        this.Run(Client.GameHub.LeaveRoom(Room.Key, NextRoomDecisionView.PlannedColumn), ShowRunEnd);
    }

    void ShowRunEnd()
    {
        if (Room.DungeonType != DungeonType.Stage)
            return;

        switch (Client.Game.Dungeon.State)
        {
            case DungeonState.GameOver:
                GameOverView.Push(viewStacker.Transform);
                break;
            case DungeonState.Cleared:
                DungeonClearSkeletalView.Push(UICanvas.Instance.FullCoverPanel);
                DungeonClearView.Push(viewStacker.Transform);
                break;
        }
    }

    void Report(string eventName) =>
        Client.Instance.LogEventWithProgress(eventName, "RoomType", Room.ActivatedType.ToString());

    void Log(IDecision? decision)
    {
        var next = string.Join(',', decision?.GetNextDecisions().Select(step => step.GetType().Name) ?? []);
        CoreDebug.Log(
            $"[{nameof(ExecuteCurrentDecision)}] [{decision?.GetType().Name}] Room:{Room.Key} State:{Room.State}  ClearCount:{Room.ClearCount} next: {next}"
        );
    }
}
