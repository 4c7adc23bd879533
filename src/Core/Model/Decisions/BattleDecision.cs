using Newtonsoft.Json;
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions;

/// <summary>The server's own run of a room's battle. It follows the ticks that the client reports and settles the outcome.</summary>
public sealed partial class BattleDecision : Decision<BattleDecision>, IBattleDecision
{
    private static readonly TimeSpan GuildWarDayStart = TimeSpan.FromHours(DataBase.RankUpdateUtcHour);

    private BattleController? battleController;

    public BattleDecision(int limitSeconds, IDecision? victoryNext, IDecision? defeatNext)
    {
        LimitSeconds = limitSeconds;
        ClientDecision = victoryNext;
        DefeatDecision = defeatNext;
        Result = BattleResult.None;
        BattleTicks = [];
        LootItems = [];
        ExtinctionHeroes = [];
    }

    public int LimitSeconds { get; private set; }

    /// <summary>The step after a victory.</summary>
    public IDecision? ClientDecision { get; private set; }
    public IDecision? DefeatDecision { get; private set; }

    [JsonIgnore]
    public BattleType BattleType => BattleType.Normal;

    public BattleResult Result
    {
        get => GetProperty<BattleResult>();
        private set => SetProperty(value);
    }

    public ListPayloader<IBattleTick> BattleTicks
    {
        get => GetProperty<ListPayloader<IBattleTick>>();
        private set => SetProperty(value);
    }

    public ListPayloader<LootItem> LootItems
    {
        get => GetProperty<ListPayloader<LootItem>>();
        private set => SetProperty(value);
    }

    /// <summary>The heroes that did not escape a hardcore defeat.</summary>
    public ListPayloader<string> ExtinctionHeroes
    {
        get => GetProperty<ListPayloader<string>>();
        private set => SetProperty(value);
    }

    /// <summary>The player's ranking entry after a ranked battle.</summary>
    public Ranker? MyRanker
    {
        get => GetProperty<Ranker?>();
        private set => SetProperty(value);
    }

    /// <summary>Holds no fight, as a step read from JSON holds none: one is set up when it is first needed.</summary>
    public IDecision Copy() => CopiedInto(new(LimitSeconds, ClientDecision?.Copy(), DefeatDecision?.Copy()));

    protected override void TakeStateOf(BattleDecision source)
    {
        base.TakeStateOf(source);
        Result = source.Result;
        BattleTicks = new(source.BattleTicks.Select(tick => tick.Copy()));
        LootItems = new(source.LootItems.Select(loot => loot.Copy()));
        ExtinctionHeroes = new(source.ExtinctionHeroes);
        MyRanker = source.MyRanker?.Copy();
    }

    public override void Init(Room room)
    {
        base.Init(room);
        Result = BattleResult.None;
    }

    /// <summary>
    /// Starts the battle over from the room's seed. The room is left as setting the battle up would leave it (the
    /// heroes' figures reset, the energies that its monsters remember), but the fight itself is set up only when it is
    /// first needed, by a report of its ticks or by its finish, and replays from the first tick. A fight left to its
    /// finish is then set up, fought and dropped in one operation, and none of it waits in memory between two.
    /// </summary>
    public override void Start(Room room)
    {
        battleController?.Retire();
        battleController = null;
        BattleController.LeaveSetUpIn(room);
    }

    public void PlayBattle(Room room, int tick, string? logs)
    {
        if (Result != BattleResult.None)
            return;

        var controller = battleController ??= StartBattle(room);
        controller.Tick(tick);
        if (controller.State != BattleController.BattleState.End)
            return;

        Result = controller.IsVictory() ? BattleResult.Victory : BattleResult.Defeat;
        if (Result == BattleResult.Defeat && IsDeadly(room))
            RollEscapes(room, controller);
    }

    public void PickItem(int index, DiceCaster diceCaster)
    {
        if (LootItems.ElementAtOrDefault(index) is not { IsPicked: false } loot)
            return;

        diceCaster.Player.TryAddItem(loot.Item, ItemState.Bag);
        loot.Pick();
    }

    public void PickItemAuto(DiceCaster diceCaster)
    {
        for (var i = 0; i < LootItems.Count; i++)
            PickItem(i, diceCaster);
    }

    public void UseItem(int tick, string spawnerKey, IItem item) =>
        BattleTicks.Add(new UseTick(tick, spawnerKey, item));

    /// <summary>Fights whatever is left of the battle and applies its consequences.</summary>
    public Fixed Finish(Room room, int nextIndex)
    {
        var controller = battleController ??= StartBattle(room);
        PlayBattle(room, int.MaxValue, logs: null);

        // The result may be older than the simulation, when the room was restarted in between.
        controller.Tick(int.MaxValue);
        var seconds = controller.GetTotalElapsedTime() / room.GetBattleSpeed();
        ChosenIndex = Result == BattleResult.Victory ? 0 : 1;

        CollectLoot(room);
        room.ConsumeBlueSpawnerPotions();
        Settle(room, controller);
        controller.Retire();
        battleController = null;
        return seconds;
    }

    public IEnumerable<IDecision> GetNextDecisions() => Existing(ClientDecision, DefeatDecision);

    public IDecision? GetChosenNextDecision() => Chosen(ClientDecision, DefeatDecision);

    /// <summary>Whether heroes can be lost for good by a defeat in the room.</summary>
    public static bool IsDeadly(Room room) =>
        room is { Difficult: DifficultyInfo.Hardcore, DungeonType: DungeonType.Stage }
        && RoomKind.Of(room.ActivatedType).LosesFallenOnHardcore;

    private static bool IsSameGuildWarDay(DateTime first, DateTime second) =>
        (first - GuildWarDayStart).Date == (second - GuildWarDayStart).Date;

    private BattleController StartBattle(Room room)
    {
        var controller = new BattleController(room, allowsBattleLog: false);
        controller.StartStatistics(
            supportsDeadTick: room.Difficult == DifficultyInfo.Hardcore,
            supportsDamageMeter: RoomKind.Of(room.ActivatedType).MetersDamage
        );
        controller.EventPublisher.AddListener<EntityDeadEvent>(
            (_, args) => OnEntityDead(controller, ((EntityDeadEvent)args).Taker)
        );
        controller.Start(this);
        return controller;
    }

    /// <summary>A summoned creature's death counts for its summoner, whose loot falls with the last of them.</summary>
    private void OnEntityDead(BattleController controller, Entity dead)
    {
        var room = controller.Room;
        var target = dead.General.Owner ?? dead;
        if (dead.Spawner is CoreSpawner || !target.IsDead)
            return;

        var spawner = target.Spawner;
        if (!spawner.IsDropped && room.RedSpawners.Contains(spawner) && !HasLivingSummons(controller, target))
        {
            foreach (var item in spawner.DropItems(room.DiceCaster))
                LootItems.Add(new LootItem(dead.General.Position, item));
        }

        if (
            room.DungeonType == DungeonType.GuildWarOffense
            && room.BlueSpawners.Contains(spawner)
            && IsSameGuildWarDay(room.OpenTime, Clock.UtcNow)
        )
            room.Player.AddGuildWarDeadHero(spawner.BaseCode);
    }

    private static bool HasLivingSummons(BattleController controller, Entity owner) =>
        controller.GetAliveCombatEntities(owner.General.Team).Any(entity => entity.General.Owner == owner);

    /// <summary>One draw for each hero, in entity order, from a source that the client can seed alike.</summary>
    private void RollEscapes(Room room, BattleController controller)
    {
        // Whoever an earlier attempt cost has paid already, and may have rejoined since.
        ExtinctionHeroes.Clear();
        var random = new CoreRandom(room.BattleSeed);
        foreach (var hero in controller.GetEntities().Select(entity => entity.Spawner).OfType<HeroSpawner>())
        {
            if (room.BlueSpawners.Contains(hero) && !random.NextChance(hero.GetEscapeProbability(controller)))
                ExtinctionHeroes.Add(hero.BaseCode);
        }
    }

    private void CollectLoot(Room room)
    {
        if (room.DungeonType == DungeonType.GuildWarOffense)
            room.Player.RequireWorld()
                .AddGuildItems(room.Player.User.GameId, [.. LootItems.Select(loot => loot.Item)], nameof(Finish));
        else
            PickItemAuto(room.DiceCaster);
    }
}
