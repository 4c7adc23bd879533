using Vantrel.Connection;
using Vantrel.Decisions;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Framework;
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
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Registries;

namespace Vantrel.Battle;

/// <summary>Marks the static method, beside a decision's view, that shows one kind of decision in a room.</summary>
/// <remarks>It takes the decision, the room's driver and what to call when the decision has been answered.</remarks>
public sealed class ShowsDecisionAttribute(params Type[] kinds) : ShowsAttribute(kinds);

/// <summary>
/// Walks a room from its first decision to its end. It keeps no progress of its own: every step asks the room
/// what it waits on, and every view calls back here when it has been answered.
/// </summary>
public sealed class RoomDriver : ComponentView
{
    const float SpawnSecondsPerDensity = 0.1f;
    const float SpawnLeadSeconds = 0.5f;
    const int TowerClientBranch = 1;

    /// <summary>How long the word of a retreat stands over the room that the party fell back to.</summary>
    const float RetreatNoticeSeconds = 4;

    /// <summary>Where the retreat notice's top edge stands, as a share of the screen from its top: below the quest banner.</summary>
    const float RetreatNoticeTop = 0.19f;

    static readonly KindRegistry decisionViews = KindRegistry.Of<ShowsDecisionAttribute>(
        typeof(RoomDriver).Assembly,
        typeof(void),
        typeof(RoomDriver),
        typeof(Action)
    );

    readonly List<Routine?> pendingSpawns = [];
    UIViewStacker viewStacker = null!;

    public Room Room { get; private set; } = null!;

    /// <summary>Null for a recorded event, which is played without a field.</summary>
    public BattleRenderer? BattleRenderer { get; private set; }

    /// <summary>The field of a room that is fought; a recorded event has none.</summary>
    public BattleRenderer Field =>
        BattleRenderer ?? throw new InvalidOperationException($"[RoomDriver] {Room.Key} needs a battle field.");

    /// <summary>Where the views of the room's decisions are pushed.</summary>
    public SceneObject ViewParent => viewStacker.Transform;

    public static KindRegistry DecisionViews => decisionViews;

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
        SayWhereThePartyFellBack();
        ExecuteCurrentDecision();
    }

    /// <summary>A lost fight sends the party back along its path; the room it lands in says from where, and why.</summary>
    void SayWhereThePartyFellBack()
    {
        if (RoomLauncher.Existing is not { LostRoomTitle: { } lost } launcher || Room.DungeonType != DungeonType.Stage)
            return;

        launcher.LostRoomTitle = null;
        if (Client.Game.Dungeon.State != DungeonState.Open)
            return;
        var here = Title(Room);
        var notice =
            here == lost
                ? Local.Format("{0}에서 패배하여 다시 도전합니다.", lost)
                : Local.Format("{0}에서 패배하여 {1}(으)로 물러났습니다.", lost, here);
        StartRoutine(SayOnceUncovered(notice));
    }

    // The room arrives behind the cover of a fade, which would hide the first of the notice.
    static IEnumerable<Wait> SayOnceUncovered(string notice)
    {
        yield return Wait.Until(() => !SceneTree.FindAll<Fader>().Any(fader => fader.Object.IsActiveInTree));
        // The notice stands over the top of the field, where it covers neither the prompt nor the deploy's countdown.
        ToastMessageView
            .Create(notice, UICanvas.Instance.OverlayPanel, RetreatNoticeSeconds)
            .Object.At(Anchor.Top, 0, -Screen.Height * RetreatNoticeTop);
    }

    static string Title(Room room) => $"{room.LocalizeStageTitle()}-{room.Row + 1}";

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

    /// <summary>A decision that no view has marked is left to the server.</summary>
    void Execute(IDecision? decision)
    {
        if (decision is not null)
            decisionViews.TryShow(decision, [this, (Action)ExecuteCurrentDecision], out _);
    }

    [ShowsDecision]
    static void Spawn(ISpawnDecision decision, RoomDriver driver, Action next) =>
        driver.Run(Client.GameHub.DecideInRoom(driver.Room.Key, decision.Id, 0), () => driver.SpawnEnemies(decision));

    /// <summary>
    /// The tower's start is the client's own choice, made without a view. The party on the field was spawned before the
    /// server readied it at the placing (stat points spent, equipment put on by automation), so the field takes the
    /// heroes that the server placed, where the player put them.
    /// </summary>
    [ShowsDecision]
    static void Start(ChaosOfTowerStartDecision decision, RoomDriver driver, Action next)
    {
        if (decision.ClientDecision is null)
            return;
        var controller = driver.Field.Controller;
        controller.RemoveEntities(General.TeamType.Blue);
        controller.SpawnEntities(driver.Room.BlueSpawners);
        decision.Finish(driver.Room, TowerClientBranch);
        next();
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
    public void LineUp()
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
        if (Room is { State: RoomState.Failed, DungeonType: DungeonType.Stage })
            RoomLauncher.Instance.LostRoomTitle = Title(Room);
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
