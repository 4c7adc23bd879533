using System.Runtime.InteropServices;
using Vantrel.Event;
using Vantrel.Maps;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Pipes;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle;

/// <summary>
/// One battle. Entities act in a fixed order on <see cref="Fixed"/> numbers and draw only from
/// <see cref="CombatRandom"/>, so the same room gives the same fight wherever it is run.
/// </summary>
public sealed partial class BattleController
{
    public const int TickPerSecond = 20;

    public static readonly Fixed TickTime = Fixed.One / TickPerSecond;

    private const string OvertimeCode = "Overtime";
    private const string RollbackBoardCode = "RollbackWalk";
    private const int RoomOvertimeSeconds = 10;
    private const int TowerOvertimeSeconds = 30;
    private const int RollbackSeconds = 5;

    // A tower wave has no time limit, but two sides that cannot finish each other must not tick for ever.
    private const int StalemateSeconds = 600;

    private static readonly (string Stat, Fixed Bonus)[] OvertimeBonuses =
    [
        (nameof(ICombat.AttackSpeed), new Fixed(1.5)),
        (nameof(ICombat.MoveSpeed), new Fixed(1.5)),
        (nameof(ICombat.Attack), new Fixed(2.0)),
    ];

    private readonly List<Entity> tickSnapshot = [];
    private bool isTestModeActivated;
    private (int Difficulty, CombatPreparer Preparer)? standIn;

    /// <summary>Spawns the room's red side, then its blue side. Nothing ticks until the battle is started.</summary>
    public BattleController(Room room, bool allowsBattleLog)
    {
        Room = room;
        CombatRandom = new CoreRandom(room.BattleSeed);
        if (room.HiddenType == RoomHiddenType.ChaosOfTower)
            ChaosOfTowerConfig = new ChaosOfTowerConfig(this);
        // Room for every creature, a core for each hero and a few projectiles, so that the lists do not grow in the
        // first ticks.
        entities.Capacity = tickSnapshot.Capacity = 2 * (room.RedSpawners.Count + room.BlueSpawners.Count) + 8;
        if (room.State != RoomState.Completed)
            SpawnEntities(room.RedSpawners);
        if (room.State != RoomState.Failed)
            SpawnEntities(room.BlueSpawners);
        if (allowsBattleLog)
            BattleLogs = [];
    }

    /// <summary>
    /// Leaves in the room all that setting up its battle with statistics would leave, without setting it up: the heroes'
    /// figures start afresh, and each monster that would enter and remembers no energies yet remembers them full, as
    /// building its stats for the battle has it do. The creatures, their boards and the field are never made.
    /// </summary>
    public static void LeaveSetUpIn(Room room)
    {
        ResetStatistics(room);
        var preparer = room.CombatPreparer ?? room.GetCombatPreparer();
        if (room.State != RoomState.Completed)
            RememberEnergies(room.RedSpawners, preparer);
        if (room.State != RoomState.Failed)
            RememberEnergies(room.BlueSpawners, preparer);

        static void RememberEnergies(IEnumerable<ISpawner> spawners, CombatPreparer preparer)
        {
            foreach (var spawner in spawners)
            {
                if (spawner is MonsterSpawner monster)
                    monster.RememberFullEnergies(preparer);
            }
        }
    }

    public enum BattleState
    {
        Prepare,
        Battle,
        Overtime,
        RollBack,
        End,
    }

    public Room Room { get; }
    public BattleMap BattleMap { get; } = new();
    public CoreRandom CombatRandom { get; }
    public EventPublisher EventPublisher { get; } = new();
    public ChaosOfTowerConfig? ChaosOfTowerConfig { get; }
    public IBattleDecision? BattleDecision { get; private set; }
    public List<string>? BattleLogs { get; }

    /// <summary>
    /// The strength that the creatures spawned here are built with: the room's own, or for a room never prepared a
    /// stand-in of its bare difficulty, made once for the battle rather than once for every creature.
    /// </summary>
    public CombatPreparer CombatPreparer
    {
        get
        {
            if (Room.CombatPreparer is { } prepared)
                return prepared;
            if (standIn is not { } kept || kept.Difficulty != Room.Difficult)
                standIn = kept = (Room.Difficult, Room.GetCombatPreparer());
            return kept.Preparer;
        }
    }

    /// <summary>Ticks since the last start.</summary>
    public int TickCount { get; set; }
    public Fixed LimitSeconds { get; set; }
    public Fixed OvertimeLimitSeconds { get; set; }

    public BattleState State
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            EventPublisher.TriggerEvent(this, new BattleStateChangedEvent(value));
        }
    }

    /// <summary>Starts the fight, or the next wave of a tower battle.</summary>
    public void Start(IBattleDecision battleDecision)
    {
        BattleDecision = battleDecision;
        LimitSeconds = (Fixed)battleDecision.LimitSeconds;
        OvertimeLimitSeconds = (Fixed)(
            battleDecision.BattleType == BattleType.Normal ? RoomOvertimeSeconds : TowerOvertimeSeconds
        );
        Restart(BattleState.Battle);

        var sorted = SortByPosition();
        entities.Clear();
        entities.AddRange(sorted);
        foreach (var entity in sorted)
            entity.General.HoldPosition(entity.General.Position);

        if (battleDecision is ChaosOfTowerBattleDecision && !entities.Exists(e => e.General.Team == TeamType.Red))
            SpawnEntities(Room.RedSpawners);
    }

    /// <summary>Clears the field between two tower waves and walks the heroes back to their places.</summary>
    public void Start()
    {
        LimitSeconds = (Fixed)RollbackSeconds;
        Restart(BattleState.RollBack);
        foreach (var entity in SortByPosition())
            RollBack(entity);
    }

    /// <summary>Ticks until the target is reached, the battle ends or it stops to wait for a start.</summary>
    public int Tick(int targetTick)
    {
        while (TickCount < targetTick && State is not (BattleState.End or BattleState.Prepare))
            Tick();
        return TickCount;
    }

    public void Tick()
    {
        if (State == BattleState.Prepare)
            return;
        TickCount++;
        TickEntities();
        if (State == BattleState.RollBack)
            CheckRollBack();
        else if (!isTestModeActivated && State != BattleState.End)
            CheckEnd();
    }

    /// <summary>From now on the battle neither ends nor enters overtime by itself.</summary>
    public void ActiveTestMode() => isTestModeActivated = true;

    public Fixed GetTotalElapsedTime() => (Fixed)TickCount / TickPerSecond;

    public Fixed GetElapsedOvertime() => CoreMath.Max(GetTotalElapsedTime() - LimitSeconds, Fixed.Zero);

    public bool IsTimeLimited() => GetElapsedOvertime() >= OvertimeLimitSeconds;

    /// <summary>The length of the battle with its overtime; 0 when it has no limit.</summary>
    public int GetTotalTick()
    {
        float seconds = LimitSeconds + OvertimeLimitSeconds;
        return float.IsPositiveInfinity(seconds) ? 0 : (int)seconds * TickPerSecond;
    }

    public bool IsBattle() => State is BattleState.Battle or BattleState.Overtime;

    public bool IsVictory() => !IsStanding(TeamType.Red);

    private void Restart(BattleState state)
    {
        State = state;
        TickCount = 0;
        BattleMap.Clear();
    }

    private Entity[] SortByPosition() =>
        [.. entities.OrderBy(entity => entity.General.Position.Y * 1000 + entity.General.Position.X)];

    private void RollBack(Entity entity)
    {
        var general = entity.General;
        if (general.Team == TeamType.Red || entity.EntityBase is ProjectileBase)
        {
            RemoveEntity(entity);
        }
        else if (entity.Spawner is MonsterSpawner && general.Team == TeamType.Blue)
        {
            general.State = StateType.Dead;
        }
        else if (!entity.IsDead && entity.Spawner is CoreSpawner core)
        {
            general.State = StateType.Idle;
            core.RemoveSkillNodeBoard();
        }
        else if (!entity.IsDead && entity.EntityBase is HeroBase)
        {
            general.HoldPosition(general.Position);
            entity.Behavior.AddNodeBoard(entity, RollbackBoardCode);
        }
    }

    // Whoever is spawned during the tick waits for the next one; whoever is removed still gets this one.
    private void TickEntities()
    {
        tickSnapshot.Clear();
        foreach (var entity in Entities)
        {
            if (entity.General.State != StateType.Wait)
                tickSnapshot.Add(entity);
        }
        isTickingEntities = true;
        try
        {
            foreach (var entity in CollectionsMarshal.AsSpan(tickSnapshot))
            {
                if (entity.Combat is null || State != BattleState.End)
                    entity.Tick();
            }
        }
        finally
        {
            isTickingEntities = false;
        }
        ReleaseEndedBoards();
    }

    private void CheckRollBack()
    {
        if (entities.Exists(e => e is { Spawner: HeroSpawner, General.State: not (StateType.Idle or StateType.Dead) }))
            return;
        foreach (var entity in Entities)
            (entity.Spawner as CoreSpawner)?.AddSkillNodeBoard();
        State = BattleState.Prepare;
    }

    private void CheckEnd()
    {
        if (State != BattleState.Overtime)
        {
            if (GetTotalElapsedTime() >= LimitSeconds)
                StartOvertime();
        }
        else if (
            BattleDecision?.BattleType == BattleType.Infinity
                ? GetElapsedOvertime() >= StalemateSeconds
                : IsTimeLimited()
        )
        {
            EndByTime();
        }

        if (!IsStanding(TeamType.Blue) || !IsStanding(TeamType.Red))
            State = BattleState.End;
    }

    private void StartOvertime()
    {
        State = BattleState.Overtime;
        foreach (var entity in GetAliveCombatEntities().ToArray())
        foreach (var (stat, bonus) in OvertimeBonuses)
        {
            entity.Combat!.AddCombatPipe(
                new Pipe(
                    OvertimeCode,
                    Combat.SpecialGroup,
                    PipeOperator.Multiple,
                    stat,
                    bonus,
                    Pipe.PermanentDuration,
                    1
                )
            );
        }
    }

    // Outlasting a world boss counts as beating it.
    private void EndByTime()
    {
        if (Room.DungeonType == DungeonType.WorldBoss)
        {
            foreach (var entity in GetAliveCombatEntities(TeamType.Red).ToArray())
                entity.General.State = StateType.Dead;
        }
        State = BattleState.End;
    }

    private bool IsStanding(TeamType team)
    {
        foreach (var entity in Entities)
        {
            if (
                entity.General.Team == team
                && entity is { IsCombatant: true, IsDead: false, General.VictoryExclusive: false }
            )
                return true;
        }
        return false;
    }
}
