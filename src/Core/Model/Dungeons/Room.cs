using System.Globalization;
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Data.World;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons;

/// <summary>One cell of a stage's map, or the single room of an extra dungeon, with the decisions played in it.</summary>
public sealed partial class Room : ObjectPayloader<Room>, IKey, IDiceProvider
{
    public const int ColumnCount = 5;
    private const int StagesUntilExpiry = 10;

    /// <summary>More rows than any stage lays out.</summary>
    private const int SharedKeyRows = 32;

    /// <summary>The keys made so far, a table of rows and columns for each stage and for its recorded copies.</summary>
    private static readonly string?[]?[] SharedKeys = new string?[]?[2 * (DataBase.MaxStage + 1)];

    private DiceCaster? diceCaster;

    public Room(
        int difficult,
        int stage,
        int row,
        int column,
        RoomHiddenType hiddenType,
        DungeonType dungeonType,
        GuildWarBuildingType guildWarBuildingType
    )
    {
        Difficult = difficult;
        Stage = stage;
        Row = row;
        Column = column;
        HiddenType = hiddenType;
        DungeonType = dungeonType;
        GuildWarBuildingType = guildWarBuildingType;
        BlueSpawners = new();
        RedSpawners = new();
    }

    /// <summary>
    /// A copy of all that the room stores, unprepared as one read from JSON is. The sides, the battle set-up, the
    /// guilds' buffs and the decisions are copied by their own copies.
    /// </summary>
    private Room(Room source)
        : this(
            source.Difficult,
            source.Stage,
            source.Row,
            source.Column,
            source.HiddenType,
            source.DungeonType,
            source.GuildWarBuildingType
        )
    {
        OpenTime = source.OpenTime;
        IsCopy = source.IsCopy;
        DefeatCount = source.DefeatCount;
        BattleSeed = source.BattleSeed;
        State = source.State;
        ClearCount = source.ClearCount;
        Links = source.Links;
        RootDecision = source.RootDecision?.Copy();
        BlueSpawners.AddRange(source.BlueSpawners.Select(spawner => spawner.Copy()));
        RedSpawners.AddRange(source.RedSpawners.Select(spawner => spawner.Copy()));
        GoldFind = source.GoldFind;
        EquipFind = source.EquipFind;
        CombatPreparer = source.CombatPreparer?.Copy();

        // As a read from JSON sets them: after the battle set-up, which they reach, and only where there are any.
        if (source.BlueGuildBuff is { } blue)
            BlueGuildBuff = blue.Copy();
        if (source.RedGuildBuff is { } red)
            RedGuildBuff = red.Copy();
    }

    public DungeonType DungeonType { get; private set; }
    public int Difficult { get; private set; }
    public int Stage { get; private set; }
    public int Row { get; private set; }
    public int Column { get; private set; }

    /// <summary>When the room was last opened, in UTC. The journal shows and orders by it, so a bundle carries it.</summary>
    public DateTime OpenTime
    {
        get => GetProperty<DateTime>();
        private set => SetProperty(value);
    }

    /// <summary>Whether this is a recorded copy rather than a room of the map.</summary>
    public bool IsCopy { get; private set; }
    public GuildWarBuildingType GuildWarBuildingType { get; private set; }

    /// <summary>
    /// The defeats in this room. Only the torment score of a cleared room reads it, which the server reckons, so no
    /// bundle carries it.
    /// </summary>
    public int DefeatCount { get; private set; }

    /// <summary>Decides the battle; drawn anew for every attempt.</summary>
    public int BattleSeed
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public RoomHiddenType HiddenType
    {
        get => GetProperty<RoomHiddenType>();
        set => SetProperty(value);
    }

    public RoomState State
    {
        get => GetProperty<RoomState>();
        set => SetProperty(value);
    }

    public int ClearCount
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public RoomLink Links
    {
        get => GetProperty<RoomLink>();
        set => SetProperty(value);
    }

    public IDecision? RootDecision
    {
        get => GetProperty<IDecision?>();
        set => SetProperty(value);
    }

    public ListPayloader<ISpawner> BlueSpawners
    {
        get => GetProperty<ListPayloader<ISpawner>>();
        private set => SetProperty(value);
    }

    public ListPayloader<ISpawner> RedSpawners
    {
        get => GetProperty<ListPayloader<ISpawner>>();
        private set => SetProperty(value);
    }

    public Fixed GoldFind
    {
        get => GetProperty<Fixed>();
        set => SetProperty(value);
    }

    public Fixed EquipFind
    {
        get => GetProperty<Fixed>();
        set => SetProperty(value);
    }

    /// <summary>Absent until the room is first prepared.</summary>
    public CombatPreparer? CombatPreparer
    {
        get => GetProperty<CombatPreparer?>();
        set => SetProperty(value);
    }

    public GuildBuff? BlueGuildBuff
    {
        get => GetProperty<GuildBuff?>();
        set
        {
            SetProperty(value);
            CombatPreparer?.UpdateBlueGuildBuff(value?.Buffs ?? []);
        }
    }

    public GuildBuff? RedGuildBuff
    {
        get => GetProperty<GuildBuff?>();
        set
        {
            SetProperty(value);
            CombatPreparer?.UpdateRedGuildBuff(value?.Buffs ?? []);
        }
    }

    [JsonIgnore]
    public string Key => field ??= GetKey(IsCopy, Stage, Row, Column);

    /// <summary>What the room plays as: its own type until it is entered again after a clear, then a normal room.</summary>
    [JsonIgnore]
    public RoomHiddenType ActivatedType =>
        ClearCount == 0 || (ClearCount == 1 && State == RoomState.Completed) ? HiddenType : RoomHiddenType.Normal;

    [JsonIgnore]
    public bool IsCleared => ClearCount > 0;

    /// <summary>The torment level in force.</summary>
    [JsonIgnore]
    public int Level => CombatPreparer?.Level ?? 0;

    [JsonIgnore]
    public StageBase StageBase => field ??= DataBase.GetStageBase(Stage);

    /// <summary>Whether the room has a <see cref="DiceCaster"/>. One that was only read from JSON has none.</summary>
    [JsonIgnore]
    public bool IsPrepared => diceCaster is not null;

    /// <summary>Rolls for the player in this room; made by <see cref="Prepare"/>.</summary>
    [JsonIgnore]
    public DiceCaster DiceCaster =>
        diceCaster ?? throw new InvalidOperationException($"[Room] {Key} has not been prepared.");

    /// <summary>The player whom the room was prepared for.</summary>
    [JsonIgnore]
    public IPlayer Player => DiceCaster.Player;

    /// <summary>
    /// The key of a room of the map, or of a recorded copy of one: the keys of the rows that the stages have are made
    /// once and shared by every document, since each stage laid out would otherwise give each of its dozen rooms a text
    /// of its own, kept as long as the room.
    /// </summary>
    public static string GetKey(bool isRecorded, int stage, int row, int column)
    {
        if (stage is < 0 or > DataBase.MaxStage || row is < 0 or >= SharedKeyRows || column is < 0 or >= ColumnCount)
            return MakeKey(isRecorded, stage, row, column);

        ref var ofStage = ref SharedKeys[(isRecorded ? DataBase.MaxStage + 1 : 0) + stage];
        var keys =
            Volatile.Read(ref ofStage)
            ?? Interlocked.CompareExchange(ref ofStage, new string?[SharedKeyRows * ColumnCount], null)
            ?? ofStage!;
        ref var key = ref keys[row * ColumnCount + column];
        if (Volatile.Read(ref key) is { } made)
            return made;
        Volatile.Write(ref key, MakeKey(isRecorded, stage, row, column));
        return key!;
    }

    private static string MakeKey(bool isRecorded, int stage, int row, int column) =>
        string.Create(CultureInfo.InvariantCulture, $"{(isRecorded ? "R" : "")}{stage},{row},{column}");

    /// <summary>The stage on which a recorded copy that was never played is given up.</summary>
    public int GetExpiryStage() => Stage + StagesUntilExpiry;

    /// <summary>Makes whatever is missing of the dice caster, the battle set-up and the player's buffs.</summary>
    public void Prepare(IPlayer player)
    {
        if (!Enum.IsDefined(DungeonType))
            throw new ArgumentOutOfRangeException(nameof(DungeonType), DungeonType, null);

        diceCaster ??= new DiceCaster(player, this);
        var scroll = DungeonType == DungeonType.Stage ? player.Dungeon.TormentScroll : null;
        CombatPreparer ??= new CombatPreparer(Difficult, BlueGuildBuff?.Buffs, RedGuildBuff?.Buffs, scroll);
        BlueGuildBuff ??= new GuildBuff(ArtifactHelper.JoinBuffs(GetGuildBuffs(player.World), player.GetArtifacts()));
    }

    /// <summary>The battle set-up; for a room that was never prepared, that of its bare difficulty.</summary>
    public CombatPreparer GetCombatPreparer() => CombatPreparer ?? new CombatPreparer(Difficult, null, null);

    public void Open(IDecision rootDecision, IPlayer player)
    {
        Prepare(player);
        BattleSeed = RandomGenerator.GenerateSeed();
        RootDecision = rootDecision;
        State = RoomState.Open;
        OpenTime = Clock.UtcNow;
        Begin(rootDecision);
    }

    /// <summary>Enters the room: for the first time, again after a clear or a defeat, or where it was left.</summary>
    public void OpenDynamic(IPlayer player)
    {
        Prepare(player);
        switch (State)
        {
            case RoomState.Hidden:
                Open(DecisionFactory.Create(player, this, HiddenType), player);
                break;
            case RoomState.Completed:
                Open(DecisionFactory.Create(player, this, RoomHiddenType.Normal), player);
                break;
            case RoomState.Failed:
                Retry();
                break;
            case RoomState.Open:
                GetCurrentDecision()?.Start(this);
                break;
            default:
                CoreDebug.LogError(
                    $"Not Supported Open State:{State} DecisionType:{GetCurrentDecision()?.GetType().Name} ClearCount:{ClearCount}"
                );
                break;
        }
    }

    /// <summary>Brings a room that was read from JSON back to life.</summary>
    public void Restart(IPlayer player)
    {
        Prepare(player);
        if (State == RoomState.Open)
            GetCurrentDecision()?.Start(this);
    }

    /// <summary>
    /// Answers the current decision and returns the seconds to wait. An answer to any other decision changes
    /// nothing; a decision without an id is named by null or by the empty text.
    /// </summary>
    public Fixed Decide(string? decisionId, int index)
    {
        if (
            State != RoomState.Open
            || GetCurrentDecision() is not { } decision
            || (decision.Id ?? "") != (decisionId ?? "")
        )
            return Fixed.Zero;

        var seconds = decision.Finish(this, index);
        if (decision.GetChosenNextDecision() is { } next)
            Begin(next);
        else
            Settle(decision);
        return seconds;
    }

    public void Clear()
    {
        if (State == RoomState.Completed)
            return;

        ClearCount++;
        State = RoomState.Completed;
    }

    /// <summary>Whether the room is an event that can wait, or was just cleared and is worth looking back on.</summary>
    public bool IsRecordable()
    {
        var isEvent = RoomKind.Of(HiddenType).PlaysScenario;
        return ClearCount switch
        {
            0 => isEvent && GetCurrentDecision() is ScenarioDecision,
            1 => RoomKind.Of(HiddenType).IsRecordedWhenCleared,
            _ => false,
        };
    }

    /// <summary>Returns a recorded copy of the room as it stands, and clears the room itself.</summary>
    public Room CopyAndClear()
    {
        var copy = new Room(this) { IsCopy = true };
        Clear();
        return copy;
    }

    /// <summary>
    /// Lets go of what the room holds, its values, sides and dice, recording and announcing nothing: for a room that
    /// has left the document for good and been written wherever it was to be. A young collection takes every old
    /// object that was written to as a root, whether anything still reaches it or not, so a dropped room that play
    /// filled shortly before would keep all of that alive for one collection more and then in the old generation.
    /// The decisions and the sides' members are left as they are: what they hold may live on elsewhere.
    /// </summary>
    internal void LetGo()
    {
        BlueSpawners?.LetGo();
        RedSpawners?.LetGo();
        diceCaster = null;
        ForgetValues();
    }

    /// <summary>Lets the room's dice rest until its next cast; a room never prepared has none.</summary>
    internal void RestDice() => diceCaster?.Rest();

    /// <summary>The decisions reached so far, from the first to the current one.</summary>
    public IEnumerable<IDecision> GetOpenDecisions()
    {
        for (var decision = RootDecision; decision is not null; decision = decision.GetChosenNextDecision())
            yield return decision;
    }

    public IDecision? GetCurrentDecision() => GetOpenDecisions().LastOrDefault();

    /// <summary>Resets the decisions reached after the first one of type <typeparamref name="T"/>.</summary>
    public void InitDecisionsAfter<T>()
        where T : IDecision
    {
        // Listed beforehand: resetting a step hides the ones behind it.
        foreach (var decision in GetOpenDecisions().SkipWhile(decision => decision is not T).Skip(1).ToList())
            decision.Init(this);
    }

    private List<Buff> GetGuildBuffs(IWorld? world)
    {
        var buffs = world?.GetBuffs() ?? [];
        return DungeonType.IsGuildWarDungeon() ? [.. buffs.Union(world?.GetGuildWarBuff() ?? [])] : buffs;
    }

    private void Begin(IDecision decision)
    {
        decision.Init(this);
        decision.Start(this);
    }

    /// <summary>Another attempt, against the enemies as the last one left them.</summary>
    private void Retry()
    {
        State = RoomState.Open;
        BattleSeed = RandomGenerator.GenerateSeed();
        BlueSpawners.Clear();
        InitDecisionsAfter<ISpawnDecision>();
        GetCurrentDecision()?.Start(this);
    }

    private void Settle(IDecision last)
    {
        var isDefeat = last is BattleDecision { Result: BattleResult.Defeat };
        var hasOneAttempt = RoomKind.Of(ActivatedType).HasOneAttempt;

        if (ActivatedType == RoomHiddenType.ChaosOfTower && last is not ChaosOfTowerEndDecision { ChosenIndex: 0 })
        {
            State = RoomState.Failed;
        }
        else if (isDefeat && !hasOneAttempt)
        {
            State = RoomState.Failed;
            DefeatCount++;
        }
        else
        {
            Clear();
            AddScore(isSuccessful: !isDefeat);
        }
    }
}
