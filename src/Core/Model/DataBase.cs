using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Nodes;

namespace Vantrel.Model;

/// <summary>
/// The registry of static game data: one JSON document, installed whole and never changed afterwards.
/// Every table keeps the order of the document, because dice pick from them by position.
/// </summary>
public sealed partial class DataBase
{
    private static readonly Fixed TowerPowerGrowth = new(1.2215);
    private static readonly Ambient<DataBase?> Installed = new(null);

    /// <summary>The value of one artifact level. The document's entries replace these.</summary>
    public Dictionary<ArtifactType, Fixed> BuffValueMultiply = new()
    {
        [ArtifactType.AttackRate] = new(0.00015),
        [ArtifactType.AttackSpeed] = new(0.0003),
        [ArtifactType.SkillCoolPerSec] = new(0.0003),
        [ArtifactType.CriticalChance] = new(0.00015),
        [ArtifactType.CriticalDamage] = new(0.0008),
        [ArtifactType.EliteDamage] = new(0.0008),
        [ArtifactType.LifeRate] = new(0.0002),
        [ArtifactType.ArmorRate] = new(0.0002),
        [ArtifactType.GoldFind] = new(0.00006),
        [ArtifactType.EquipFind] = new(0.00006),
    };

    /// <summary>The installed registry. It is null only until start-up has installed one.</summary>
    public static DataBase Instance => Installed.Value!;

    public Version Version { get; set; } = new(0, 0, 0);
    public Dictionary<string, NodeBoard> NodeBoards { get; set; } = [];
    public Dictionary<string, IEntityBase> EntityBases { get; set; } = [];
    public Dictionary<string, SkillBase> SkillBases { get; set; } = [];
    public Dictionary<string, StageBase> StageBases { get; set; } = [];
    public Dictionary<string, SynergyBase> SynergyBases { get; set; } = [];
    public Dictionary<string, TraitBase> TraitBases { get; set; } = [];
    public Dictionary<string, PotionBase> PotionBases { get; set; } = [];
    public Dictionary<string, BuffBase> BuffBases { get; set; } = [];
    public Dictionary<string, EquipBase> EquipBases { get; set; } = [];
    public Dictionary<string, SkinBase> SkinBases { get; set; } = [];
    public Dictionary<string, EquipAttributeBase> EquipAttributeBases { get; set; } = [];
    public Dictionary<string, EquipFixedAttributeBase> EquipFixedAttributeBases { get; set; } = [];
    public Dictionary<string, IDecisionBase> DecisionBases { get; set; } = [];
    public Dictionary<string, QuestBase> QuestBases { get; set; } = [];
    public Dictionary<string, GuildQuest> GuildQuestBases { get; set; } = [];
    public Dictionary<string, GuideMissionBase> GuideMissionBases { get; set; } = [];
    public Dictionary<HeroGradeSkillCode, HeroGradeSkillBase> HeroGradeSkillBases { get; set; } = [];
    public Dictionary<MarketProductCode, MarketProductBase> MarketProductBases { get; set; } = [];
    public Dictionary<string, RankBase> RankBases { get; set; } = [];
    public Dictionary<string, WorldBossBase> WorldBossBases { get; set; } = [];
    public Dictionary<Feature, GateBase> GateBases { get; set; } = [];
    public Dictionary<string, PassBase> PassBases { get; set; } = [];

    /// <summary>By language code, the translation of each source sentence.</summary>
    public Dictionary<string, Dictionary<string, string>> LocalizationBases { get; set; } = [];
    public Dictionary<FestivalType, FestivalBase> FestivalBases { get; set; } = [];
    public Dictionary<int, DifficultyInfo> DifficultyInfos { get; set; } = [];
    public DictionaryPayloader<string, StoreProduct> GuildStoreProducts { get; set; } = new();
    public DictionaryPayloader<int, StoreProduct> GuideMissionPopupProducts { get; set; } = new();
    public DictionaryPayloader<string, LogisticsBuff> LogisticsBuffs { get; set; } = new();

    /// <summary>Carried by the document only; the model takes its heroes from <see cref="EntityBases"/>.</summary>
    public Dictionary<string, HeroBase> HeroBases { get; set; } = [];
    public Dictionary<string, CoreBase> CoreBases { get; set; } = [];
    public Dictionary<string, CoreAttributeBase> CoreAttributeBases { get; set; } = [];
    public Dictionary<string, ChaosOfTowerStageBase> ChaosOfTowerStageBases { get; set; } = [];

    /// <summary>How much stronger a tower boss is each time it is summoned. Installing overrides the document's value.</summary>
    public Fixed ChaosOfTowerPower { get; set; } = TowerPowerGrowth;

    /// <summary>The first attribute record of each attribute type.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, EquipAttributeBase> EquipAttributeBasesByType { get; private set; } =
        new Dictionary<string, EquipAttributeBase>();

    [JsonIgnore]
    public IReadOnlyList<StageBase> StageBaseList { get; private set; } = [];

    [JsonIgnore]
    public IReadOnlyDictionary<string, IReadOnlyList<EquipBase>> EquipBaseLegendaryLines { get; private set; } =
        new Dictionary<string, IReadOnlyList<EquipBase>>();

    [JsonIgnore]
    public IReadOnlyDictionary<string, IReadOnlyList<EquipBase>> EquipBaseSets { get; private set; } =
        new Dictionary<string, IReadOnlyList<EquipBase>>();

    /// <summary>Installs the registry, then builds its indexes and links its records.</summary>
    public static void Initialize(DataBase dataBase)
    {
        Installed.Shared = dataBase;
        Use(dataBase).Dispose();
    }

    /// <summary>Links a registry and puts it in force for the calling flow alone, until the result is disposed.</summary>
    public static IDisposable Use(DataBase dataBase)
    {
        var scope = Installed.Use(dataBase);
        try
        {
            // Linking writes into the records themselves, so two flows that put one registry in force at once take
            // turns rather than fill the same tables twice.
            lock (dataBase.linking)
                dataBase.Link();
            return scope;
        }
        catch
        {
            scope.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Puts a registry that <see cref="Use"/> has linked before, and that nobody has changed since, in force for the
    /// calling flow alone, without linking it again: for a flow that takes it up at every step.
    /// </summary>
    public static IDisposable UseLinked(DataBase dataBase) => Installed.Use(dataBase);

    /// <summary>Installs a registry that can do nothing but translate, for use until the server has sent its data.</summary>
    public static void InitializeLocalizationOnly(Dictionary<string, Dictionary<string, string>> localizationBases) =>
        Installed.Shared = new DataBase { LocalizationBases = localizationBases };

    private readonly Lock linking = new();

    private void Link()
    {
        BuildIndexes();
        foreach (var fixedAttribute in EquipFixedAttributeBases.Values)
            fixedAttribute.Initialize();
        foreach (var design in EquipBases.Values)
            design.Initialize();
        ChaosOfTowerPower = TowerPowerGrowth;
    }

    private void BuildIndexes()
    {
        EquipAttributeBasesByType = EquipAttributeBases
            .Values.DistinctBy(attribute => attribute.AttributeType)
            .ToDictionary(attribute => attribute.AttributeType);
        EquipBaseLegendaryLines = GroupDesigns(EquipGrade.Legendary, design => design.Line);
        EquipBaseSets = GroupDesigns(EquipGrade.Set, design => design.Set);
        StageBaseList = [.. Enumerable.Range(1, MaxStage).Select(stage => StageBases[$"{stage}"])];
    }

    private Dictionary<string, IReadOnlyList<EquipBase>> GroupDesigns(
        EquipGrade grade,
        Func<EquipBase, string> family
    ) =>
        EquipBases
            .Values.Where(design => design.Grade == grade)
            .GroupBy(family)
            .ToDictionary(group => group.Key, IReadOnlyList<EquipBase> (group) => [.. group]);
}
