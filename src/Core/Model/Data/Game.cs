using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Data.World;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

/// <summary>
/// The player document: every piece of a player's state, and every operation that changes it. Member
/// names are the JSON keys of the stored document and the first steps of change paths.
/// </summary>
public sealed partial class Game : ObjectPayloader<Game>, IPlayer, IDiceProvider
{
    public const int DefaultBagSize = 70;
    public const int DefaultStashSize = 100;
    public const int DefaultCoreSize = 100;

    public Game()
    {
        Dungeon = new Dungeon(this);
        DefaultCaster = new DiceCaster(this, this);
        PayloadId = LastPayloadBundle.Id;
        UpdateStashSize();
        UpdateBagSize();
        UpdateCoreSize();
    }

    /// <summary>On the server, the bundle of the latest operation; kept so that it can be sent again.</summary>
    public PayloadBundle LastPayloadBundle { get; private set; } = new();

    /// <summary>The id of the last bundle made (server) or applied (client).</summary>
    public long PayloadId
    {
        get => GetProperty<long>();
        internal set => SetProperty(value);
    }

    /// <summary>The account record; absent only until the server first prepares the document.</summary>
    public User User
    {
        get => GetProperty<User>();
        private set => SetProperty(value);
    }

    public long StashSize
    {
        get => GetProperty<long>();
        private set => SetProperty(value);
    }

    public long BagSize
    {
        get => GetProperty<long>();
        private set => SetProperty(value);
    }

    public long CoreSize
    {
        get => GetProperty<long>();
        private set => SetProperty(value);
    }

    public int LegendaryCollectedCount
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    public int SetCollectedCount
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    /// <summary>The season board; absent only until the server first prepares the document.</summary>
    public ServerBoard ServerBoard
    {
        get => GetProperty<ServerBoard>();
        private set => SetProperty(value);
    }

    public bool AccountLinkRewarded
    {
        get => GetProperty<bool>();
        private set => SetProperty(value);
    }

    public Settings Settings { get; private set; } = new();

    /// <summary>The static-data version that the document was last migrated to.</summary>
    public Version? DataVersion { get; set; }

    /// <summary>Superseded by <see cref="LastUpdatedTime"/>; only a migration reads it.</summary>
    public DateTime LastQuestCheckTime { get; private set; }

    /// <summary>
    /// When the periodic content update last ran. Only that update, an operation of the server, reads it, so no
    /// bundle carries it and the client's copy may lag.
    /// </summary>
    public DateTime LastUpdatedTime { get; private set; } = Clock.UtcNow;

    /// <summary>When the guild quests were last renewed; like <see cref="LastUpdatedTime"/>, the server's alone.</summary>
    public DateTime GuildQuestUpdatedTime { get; private set; } = Clock.UtcNow;

    /// <summary>
    /// When a level-card store last held an advert's offer. Only the stocking of a store, which the server does,
    /// reads it, so no bundle carries it and the client's copy may lag.
    /// </summary>
    public DateTime LastStoreAdsTime { get; set; }

    /// <summary>
    /// Play time since the last unique equipment drop. It grows as the server moves the run on and is read when the
    /// server rolls loot, which the client never does, so no bundle carries it.
    /// </summary>
    public TimeSpan UnluckyElapsed { get; set; }

    public Dungeon Dungeon { get; private set; }

    public Statistics Statistics { get; private set; } = new();

    public Progress Progress { get; private set; } = new();

    public Festival Festival { get; private set; } = new();

    /// <summary>One record for each hero and dungeon type, under <see cref="HeroInfo.GetKey"/>.</summary>
    public DictionaryPayloader<string, HeroInfo> HeroInfos { get; private set; } = [];

    /// <summary>Codes of the heroes fallen in this guild war's offense.</summary>
    public ListPayloader<string> DeadHeroInfos { get; private set; } = [];

    public ListPayloader<MonsterInfo> GuildWarMonsterInfos { get; private set; } = [];

    public ListPayloader<string> GuildWarBuffs { get; private set; } = [];

    /// <summary>Time-warp potions set aside for the next battle of an extra dungeon.</summary>
    public DictionaryPayloader<DungeonType, Potion> ReservedPotion { get; private set; } = [];

    public GuideMission GuideMission { get; private set; } = new();

    public Defense Defense { get; private set; } = new();

    public ChaosOfTowerQuest ChaosOfTowerQuest { get; private set; } = new();

    public int LastGuildWarSeason
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    public DateTime GuildWarForceWinTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    public DictionaryPayloader<string, ICurrencyItem> Currencies { get; private set; } = [];

    public DictionaryPayloader<CustomItemCode, CustomItem> CustomItems { get; private set; } = [];

    public DictionaryPayloader<string, ItemInfo> ItemInfos { get; private set; } = [];

    public DictionaryPayloader<string, TormentScroll> TormentScrolls { get; private set; } = [];

    public ListPayloader<Artifact> Artifacts { get; private set; } = [];

    public ListPayloader<string> SkinCodes { get; private set; } = [];

    public ListPayloader<string> ProfileIconCodes { get; private set; } = [];

    /// <summary>Superseded by the Collected item state; only a migration reads it.</summary>
    public DictionaryPayloader<string, string> EquipCollections { get; private set; } = [];

    /// <summary>When the reward of each mail was taken, by mail id.</summary>
    public DictionaryPayloader<string, DateTime> RewardedMails { get; private set; } = [];

    /// <summary>The option chosen in each scenario met so far; -1 when none was.</summary>
    public DictionaryPayloader<string, int> ScenarioChoices { get; private set; } = [];

    /// <summary>Progress of each quest up to its target; -1 once the reward is taken.</summary>
    public DictionaryPayloader<string, int> QuestScores { get; private set; } = [];

    public ListPayloader<GuildQuestScore> GuildQuestScores { get; private set; } = [];

    public DictionaryPayloader<MarketProductCode, MarketProduct> MarketProducts { get; private set; } = [];

    public DictionaryPayloader<string, StoreProduct> SkinStoreProducts { get; private set; } = [];

    public DictionaryPayloader<string, StoreProduct> DailyStoreProducts { get; private set; } = [];

    public DictionaryPayloader<string, StoreProduct> WeeklyStoreProducts { get; private set; } = [];

    public DictionaryPayloader<string, int> GuildWarProducts { get; private set; } = [];

    public DictionaryPayloader<string, DateTime> GuildWarProductTime { get; private set; } = [];

    /// <summary>Openings in a row without the top prize, by box.</summary>
    public DictionaryPayloader<string, int> DiceFailedCounts { get; private set; } = [];

    [JsonIgnore]
    public bool IsOnlinePlay { get; private set; } = true;

    /// <summary>Everything beyond this player. Only the server's document has one.</summary>
    [JsonIgnore]
    public IWorld? World { get; private set; }

    /// <summary>Rolls the rewards of the document's own operations.</summary>
    [JsonIgnore]
    public DiceCaster DefaultCaster { get; }

    [JsonIgnore]
    public DungeonStatistics DungeonStatistics => Dungeon.Statistics;

    [JsonIgnore]
    public float PenaltySeconds { get; set; }

    [JsonIgnore]
    public DungeonType DungeonType => DungeonType.Stage;

    [JsonIgnore]
    public RoomHiddenType ActivatedType => RoomHiddenType.Normal;

    [JsonIgnore]
    public int Difficult => Dungeon.Difficult;

    [JsonIgnore]
    public int Level => Dungeon.TormentScroll.Level;

    [JsonIgnore]
    public int Stage => Dungeon.Stage;

    [JsonIgnore]
    public int Row => 0;

    [JsonIgnore]
    public Fixed GoldFind => Fixed.Zero;

    /// <summary>One percent for each completed collection whose bonus the player owns.</summary>
    [JsonIgnore]
    public Fixed EquipFind
    {
        get
        {
            var lines = HasCustomItem(CustomItemCode.LegendarySetBonus) ? LegendaryCollectedCount : 0;
            var sets = HasCustomItem(CustomItemCode.SetCollectedBonus) ? SetCollectedCount : 0;
            return (Fixed)((lines + sets) * 0.01);
        }
    }

    private IWorld ServerWorld => this.RequireWorld();
}
