using System.Globalization;
using Newtonsoft.Json;
using Vantrel.Common.Reflection;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Model.Data;

/// <summary>The player's run: its state, the rooms of the current stage and the rooms kept aside.</summary>
public sealed partial class Dungeon : ObjectPayloader<Dungeon>
{
    public const int LastStage = DataBase.MaxStage;
    private const int PartySize = 5;

    /// <summary>Every new account starts on the same maps, which these seeds give for the first stages.</summary>
    private static readonly int[] FirstRunSeeds = [6, 7, 11, 4];

    private readonly Game game;

    /// <summary>
    /// The rooms of the stages that the operation under way has left, until <see cref="LetGoOfLeftRooms"/>. They are
    /// not emptied as they leave: a change that the operation recorded before may hold one of them, to be written
    /// as it stands once the operation is over.
    /// </summary>
    private readonly List<Room> leftRooms = [];

    public Dungeon(Game game)
    {
        this.game = game;
        TormentScroll = TormentScroll.CreateEmpty();
    }

    public DungeonState State
    {
        get => GetProperty<DungeonState>();
        set => SetProperty(value);
    }

    /// <summary>0 until the player has chosen one.</summary>
    public int Difficult
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public int Stage
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public int DayClearChaosOfTowerStage
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    /// <summary>The room the player stands in; empty when there is none.</summary>
    public string CurrentRoomKey
    {
        get => GetProperty<string?>() ?? string.Empty;
        set => SetProperty(value);
    }

    /// <summary>The recorded room being played; empty when there is none.</summary>
    public string CurrentRecordedRoomKey
    {
        get => GetProperty<string?>() ?? string.Empty;
        set => SetProperty(value);
    }

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public TormentScroll TormentScroll
    {
        get => GetProperty<TormentScroll>();
        set => SetProperty(value);
    }

    public int TormentScore
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public DictionaryPayloader<string, Room> Rooms { get; private set; } = new();

    /// <summary>Copies of rooms that are kept for later, and the rooms of the extra dungeons.</summary>
    public DictionaryPayloader<string, Room> RecordedRooms { get; private set; } = new();

    /// <summary>The chosen path, as the column taken on each row.</summary>
    public ListPayloader<int> RoomPathColumns { get; private set; } = new();

    /// <summary>The room types that the path should seek out, the most wanted first.</summary>
    public ListPayloader<RoomHiddenType> RoomPriorityTypes { get; private set; } = new();

    /// <summary>The player's order of heroes, by difficulty.</summary>
    public DictionaryPayloader<string, Strings> HeroPriorityLists { get; private set; } = new();

    /// <summary>
    /// The last regular stage whose battles were equipped automatically. Only the server's preparation of a battle
    /// reads it, so no bundle carries it and the client's copy may lag.
    /// </summary>
    [NonAccessed]
    public int LastAutoEquippedStage { get; set; }

    [NonAccessed]
    public string? OfflinePushedKey { get; set; }

    /// <summary>The retreats since a room was last revealed; counted on the server, carried by no bundle, read by nothing in the client.</summary>
    [NonAccessed]
    public int DefeatStreak { get; set; }

    /// <summary>The equipment of which this hardcore run has already taken an ethereal copy.</summary>
    [NonAccessed]
    public HashSet<string> HardcorePickedEquipIds { get; private set; } = [];

    /// <summary>
    /// The hero level cards of the run. Only the server reads it, when a hero card is deployed and when a level-card
    /// store is stocked, so no bundle carries it and the client's copy may lag.
    /// </summary>
    [NonAccessed]
    public int TotalHeroLevelCard { get; set; }

    /// <summary>The counts of this run; read only by the server, so the client's copy may lag.</summary>
    [NonAccessed]
    public DungeonStatistics Statistics { get; set; } = new();

    [JsonIgnore, NonAccessed]
    public DateTime LastDecisionTime { get; set; } = Clock.UtcNow;

    private string HeroPriorityKey => Difficult.ToString(CultureInfo.InvariantCulture);

    /// <summary>Chooses what the next run is played at; refused while there is a run.</summary>
    public bool SetDifficult(int difficult, TormentScroll tormentScroll)
    {
        if (State != DungeonState.Closed)
            return false;

        Difficult = difficult;
        TormentScroll = tormentScroll;
        return true;
    }

    /// <summary>Swaps the scroll at any time. The server lets only test accounts ask for this.</summary>
    public void SetTormentScrollTest(TormentScroll tormentScroll) => TormentScroll = tormentScroll;

    /// <summary>Starts a run on stage 1, unless there is one already.</summary>
    public void Open()
    {
        if (State != DungeonState.Closed)
            return;

        HardcorePickedEquipIds.Clear();
        TotalHeroLevelCard = PartySize;
        State = DungeonState.Open;
        TormentScore = 0;
        BuildStage(1);
    }

    /// <summary>Lays a stage out and enters its first room. Past the last stage the run is cleared instead.</summary>
    public void BuildStage(int stage)
    {
        if (stage > LastStage)
        {
            ClearRun();
            return;
        }

        Stage = stage;
        var rooms = Room.CreateRooms(Difficult, DataBase.GetStageBase(stage), CreateMapRandom()).ToList();
        LeaveRooms();
        foreach (var room in rooms)
            Rooms[room.Key] = room;

        SearchRoomPath();
        var first = GetFirstPathRoom() ?? throw new InvalidOperationException($"[Dungeon] Stage {stage} has no rooms.");
        OpenDungeonRoom(first.Key);
        ExpireRecordedRoom();
        foreach (var info in game.GetBattleHeroInfos(first.DungeonType))
            info.UpdateCurrentPreset(game);
    }

    /// <summary>Ends the run. The player's room and hero priorities stay.</summary>
    public void Close()
    {
        State = DungeonState.Closed;
        Difficult = 0;
        Stage = 0;
        CurrentRoomKey = string.Empty;
        CurrentRecordedRoomKey = string.Empty;
        LeaveRooms();
        RecordedRooms.Clear();
        RoomPathColumns.Clear();
        if (TormentScroll.IsValid())
            TormentScroll = TormentScroll.CreateEmpty();
        Statistics = new DungeonStatistics();
        DefeatStreak = 0;
    }

    /// <summary>Resumes the rooms in play after the document was loaded. A tower run cannot be resumed.</summary>
    public void Restart()
    {
        GetCurrentRoom()?.Restart(game);
        if (GetCurrentRecordedRoom() is { DungeonType: not DungeonType.ChaosOfTower } recorded)
            recorded.Restart(game);
        else
            DropCurrentRecordedRoom();

        if (game.IsOnlinePlay)
            DefeatStreak = 0;
    }

    public DifficultyInfo GetDifficultyInfo() => DataBase.Instance.DifficultyInfos[Difficult];

    public CombatPreparer GetCombatPreparer() => new(Difficult, null, TormentScroll);

    /// <summary>The room in play; outside any room, a stand-in with the run's difficulty and stage.</summary>
    public Room GetCurrentActivatedRoom() =>
        GetCurrentRecordedRoom()
        ?? GetCurrentRoom()
        ?? new Room(Difficult, Stage, 0, 0, RoomHiddenType.Normal, DungeonType.Stage, GuildWarBuildingType.Gate);

    public CombatPreparer GetCurrentActivatedCombatPreparer() =>
        GetCurrentActivatedRoom().CombatPreparer ?? GetCombatPreparer();

    /// <summary>The heroes that the season and the torment scroll keep out of this run.</summary>
    public IEnumerable<string> GetAllBannedHeroCodes() =>
        (game.ServerBoard?.BannedHeroes ?? [])
            .Take(GetDifficultyInfo().BannedHeroCount)
            .Union(TormentScroll.GetBannedHeroCodes());

    public int GetRequiredHeroCountToDeck() =>
        Math.Min(
            game.GetHeroInfos(DungeonType.Stage).Count() - GetAllBannedHeroCodes().Count(),
            GetDifficultyInfo().RequiredHeroCountToDeck + TormentScroll.RequiredHeroCountToDeck
        );

    /// <summary>A copy of the order saved for the current difficulty.</summary>
    public List<string> GetHeroPriorityList() =>
        HeroPriorityLists.TryGetValue(HeroPriorityKey, out var heroes) ? [.. heroes] : [];

    public void SetHeroPriorityList(IEnumerable<string> heroes) =>
        HeroPriorityLists[HeroPriorityKey] = new Strings(heroes);

    /// <summary>Fits the saved order to the deck: newcomers go last, the highest grade first.</summary>
    public void UpdateHeroPriorityList()
    {
        var decked = game.GetHeroInfos(DungeonType.Stage).Where(info => info.DeckState.IsInDeck());
        SetHeroPriorityList(
            OrderByHeroPriority(decked, info => info.Hero.Code)
                .ThenByDescending(info => info.Hero.Grade)
                .Select(info => info.Hero.Code)
        );
    }

    /// <summary>Sorts by the saved order, keeping ties as they are; heroes that it does not list go last.</summary>
    public IOrderedEnumerable<T> OrderByHeroPriority<T>(IEnumerable<T> items, Func<T, string> getHeroCode)
    {
        var lowestFirst = GetHeroPriorityList();
        lowestFirst.Reverse();
        return items.OrderByDescending(item => lowestFirst.IndexOf(getHeroCode(item)));
    }

    public void AddHeroLevelCard(int count) => TotalHeroLevelCard += count;

    public int GetHeroLevelCardAvg() => TotalHeroLevelCard / PartySize;

    /// <summary>
    /// Empties the rooms of the stages left since the last call; the server calls it once an operation's changes
    /// are written and stored. Nothing is recorded: the rooms are no longer in the document.
    /// </summary>
    public void LetGoOfLeftRooms()
    {
        foreach (var room in leftRooms)
            room.LetGo();
        // The list lives as long as the dungeon, and the rooms it held were new: it lets go of its array as well, so
        // that no long-lived array is left pointing at the next stage's rooms.
        leftRooms.Clear();
        leftRooms.Capacity = 0;
    }

    /// <summary>
    /// Lets the dice of the rooms in the document rest until they are next cast
    /// (<see cref="Item.Dices.DiceCaster.Rest"/>); the server calls it once an operation is over, when nothing that
    /// the operation drew from is drawn from again.
    /// </summary>
    public void RestDice()
    {
        foreach (var room in Rooms.Values)
            room.RestDice();
        foreach (var room in RecordedRooms.Values)
            room.RestDice();
    }

    /// <summary>
    /// Takes the stage's rooms out of the document. A document played online keeps them to be emptied once the
    /// operation is written; one played offline records no change that could hold them, and no host lets go of them
    /// after it, so they are dropped at once.
    /// </summary>
    private void LeaveRooms()
    {
        if (game.IsOnlinePlay)
        {
            // Walked rather than read through the table's view of its values, which the table would make and keep.
            leftRooms.EnsureCapacity(Rooms.Count);
            foreach (var (_, room) in Rooms)
                leftRooms.Add(room);
        }
        // The next stage's rooms are all new: they go into a table as new as they are.
        Rooms.ClearIntoNewTable();
    }

    private CoreRandom CreateMapRandom() =>
        game.Statistics.RebirthCount == 0 && Stage >= 1 && Stage <= FirstRunSeeds.Length
            ? new CoreRandom(FirstRunSeeds[Stage - 1])
            : RandomGenerator.CreateRandom();

    private void ClearRun()
    {
        if (State != DungeonState.Open)
            return;

        State = DungeonState.Cleared;
        var party = game.GetBattleHeroInfos(DungeonType.Stage).ToList();
        game.AddHeroToExtraDungeon(DungeonType.Arena, party);
        game.AddHeroToExtraDungeon(DungeonType.WorldBoss, party);
    }
}
