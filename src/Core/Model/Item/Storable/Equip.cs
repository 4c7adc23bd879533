/*
 * Holds the state of a piece of equipment and derives its level growth, wearing requirements,
 * price and salvage from that state and the design found by Code. Level changes come through the
 * base class, which calls back CalculateMainValue to recompute MainValue from MainValueBase.
 * Requirements are worked out on first request and cached, so code that changes Attributes has to
 * call ResetCachedValues afterwards. Copies of each kind go through CloneWithQuality, and the sign
 * of Quality alone marks an ethereal one.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Item.Storable;

/// <summary>One piece of equipment: a design rolled into a grade, a main value and attributes.</summary>
public sealed partial class Equip : EnhanceableItem<Equip>
{
    /// <summary>
    /// Stage takes the last three digits of Quality, so it must stay below 1000 to be read back.
    /// Difficulty 2 at stage 37 packs to 2037, and both 2037 and -2037 unpack to 2 and 37.
    /// </summary>
    private const int QualityPerDifficulty = 1000;
    private const float MainValueGrowth = 1.05f;
    private const double HardcorePriceGrowth = 1.035;

    private EquipBase? equipBase;
    /// <summary>
    /// Zero in either cache means not calculated yet.
    /// </summary>
    private int cachedRequiredLevel;
    private int cachedRequiredStatValue;

    public Equip() { }

    /// <summary>
    /// The main value is taken as given, not derived from the level, so the caller must pass one
    /// that matches. The attributes are copied into a new table.
    /// </summary>
    public Equip(
        string code,
        int level,
        EquipGrade grade,
        int quality,
        Fixed mainValue,
        Fixed mainValueBase,
        Dictionary<string, Fixed> attributes
    )
    {
        Code = code;
        Level = level;
        Grade = grade;
        Quality = quality;
        MainValue = mainValue;
        MainValueBase = mainValueBase;
        Attributes = new(attributes);
        EnchantedKeys = new();
    }

    /// <summary>
    /// For a fresh drop: the one main value serves as both current value and base, with no growth
    /// applied for the level.
    /// </summary>
    public Equip(
        string code,
        int level,
        EquipGrade grade,
        int difficult,
        int stage,
        Fixed mainValue,
        Dictionary<string, Fixed> attributes
    )
        : this(code, level, grade, GenerateQuality(difficult, stage), mainValue, mainValue, attributes) { }

    /// <summary>The difficulty and stage of the drop in one number, negative for an ethereal copy.</summary>
    public int Quality { get; private set; }
    /// <summary>
    /// Growth starts from this value at each level, so raising the level repeatedly does not
    /// compound rounding or earlier growth.
    /// </summary>
    public Fixed MainValueBase { get; private set; }
    public DictionaryPayloader<string, Fixed> Attributes
    {
        get => GetProperty<DictionaryPayloader<string, Fixed>>();
        private set => SetProperty(value);
    }
    public ListPayloader<string> EnchantedKeys
    {
        get => GetProperty<ListPayloader<string>>();
        private set => SetProperty(value);
    }

    /// <summary>
    /// Looked up once by Code and then kept, so Code must be set before the first read.
    /// </summary>
    [JsonIgnore]
    public EquipBase EquipBase => equipBase ??= DataBase.Instance.EquipBases[Code];

    [JsonIgnore]
    public int Difficult => ExtractDifficult(Quality);

    [JsonIgnore]
    public int Stage => ExtractStage(Quality);

    /// <summary>An ethereal copy can be worn, but not enhanced, enchanted or broken down for stones.</summary>
    [JsonIgnore]
    public bool IsEthereal => Quality < 0;

    /// <summary>
    /// Reaching level 2 has a base chance of 0.65; one failure lifts it to 0.65 + 0.65 * 0.4 =
    /// 0.91, and a second reaches the cap of 1.
    /// </summary>
    protected override float FailureBonus => 0.4f;

    public static int GenerateQuality(int difficult, int stage) => stage + difficult * QualityPerDifficulty;

    public static int ExtractDifficult(int quality) => Math.Abs(quality) / QualityPerDifficulty;

    public static int ExtractStage(int quality) => Math.Abs(quality) % QualityPerDifficulty;

    /// <summary>A copy with a new id and no record of what was enchanted.</summary>
    public override object Clone() => CloneWithQuality(Quality);

    /// <summary>The same piece again, with its id and its record of what was enchanted, sharing nothing with this one.</summary>
    public override Equip Copy()
    {
        var copy = CloneWithQuality(Quality);
        copy.Id = Id;
        copy.EnchantedKeys = new(EnchantedKeys);
        return copy;
    }

    /// <summary>
    /// Taking the absolute value first keeps a copy of an ethereal item ethereal instead of
    /// flipping its sign back.
    /// </summary>
    public Equip CloneToEthereal() => CloneWithQuality(-Math.Abs(Quality));

    /// <summary>New equipment is unknown until identified; a unique piece is also locked, since it is rare.</summary>
    public override ItemState StateWhenStored(ItemState state) =>
        Grade.IsUnique() && !IsEthereal
            ? state | ItemState.Unidentified | ItemState.Lock
            : state | ItemState.Unidentified;

    public override void Discard(Game game) => game.DisassembleEquip(this, includesReward: true);

    protected override void CountInRun(DungeonStatistics statistics) => statistics.AddItem(Grade.ToString(), 1);

    public EquipStone GetCostToLevelUp() => new(Grade, RequiredStoneCount);

    /// <summary>
    /// The ethereal check comes first, so a refused attempt draws nothing and leaves the failure
    /// count alone.
    /// </summary>
    public bool TryLevelUpWithChance() => !IsEthereal && RollLevelUp();

    /// <summary>
    /// Compound growth of 5% a level: a base of 100 gives 100 at level 0 and 110.25 at level 2.
    /// </summary>
    public Fixed GetMainValueByLevel(int level) => MainValueBase * Math.Pow(MainValueGrowth, level);

    public int GetRequiredStage()
    {
        if (cachedRequiredLevel == 0)
            cachedRequiredLevel = ReduceRequirement(EquipBase.DropBegin, least: 1);
        return cachedRequiredLevel;
    }

    public int GetRequiredStatValue()
    {
        // Passing int.MinValue means no floor here, whereas a reduced stage is held at 1 or more.
        if (cachedRequiredStatValue == 0)
            cachedRequiredStatValue = ReduceRequirement(EquipBase.RequiredStatValue, least: int.MinValue);
        return cachedRequiredStatValue;
    }

    public void ResetCachedValues()
    {
        cachedRequiredLevel = 0;
        cachedRequiredStatValue = 0;
    }

    public bool TryGetAttributeInfo(
        string type,
        [NotNullWhen(true)] out EquipAttributeBase? attributeBase,
        out Fixed value
    )
    {
        // Set up front because the second lookup is skipped when the item lacks the attribute, and
        // the out parameter still needs a value.
        attributeBase = null;
        return Attributes.TryGetValue(type, out value)
            && EquipBase.AllowsAttributeBases.TryGetValue(type, out attributeBase);
    }

    public IEnumerable<(EquipAttributeBase AttributeBase, Fixed Value)> GetMainSubAttributeInfos()
    {
        // The main value includes level growth; the sub value comes straight from the design and
        // does not grow.
        yield return (EquipBase.MainAttributeBase, MainValue);
        if (EquipBase.SubAttributeBase is { } sub)
            yield return (sub, EquipBase.SubAttributeValue);
    }

    /// <summary>The stones that breaking the item down gives.</summary>
    public EquipStone GetEquipStone() => new(Grade, IsEthereal ? 0 : Math.Max(1, Level + 1));

    public Gold GetHardcorePrice()
    {
        var basePrice = Grade switch
        {
            EquipGrade.None => 0,
            EquipGrade.Common => 15,
            EquipGrade.Uncommon => 18,
            EquipGrade.Rare => 22,
            EquipGrade.Epic => 26,
            EquipGrade.Legendary or EquipGrade.Set => 31,
            _ => throw new ArgumentOutOfRangeException(nameof(Grade), Grade, null),
        };
        // Growth stops at the last stage where the design drops: an Epic piece from stage 30 with
        // DropEnd 20 costs 26 * 1.035^20, about 51.7.
        return new Gold(basePrice * Math.Pow(HardcorePriceGrowth, Math.Min(Stage, EquipBase.DropEnd)), 0);
    }

    protected override Fixed CalculateMainValue() => GetMainValueByLevel(Level);

    /// <summary>
    /// The new item gets its own id, an empty enchant record and no Info, so RollLevelUp refuses it
    /// until Info is set.
    /// </summary>
    private Equip CloneWithQuality(int quality) =>
        new(
            Code,
            Level,
            Grade,
            quality,
            MainValue,
            MainValueBase,
            Attributes.ToDictionary(pair => pair.Key, pair => pair.Value)
        );

    /// <summary>
    /// The result is cut to a whole number: 41 with a reduction of 0.25 gives 30.75, so 30. Without
    /// a reduction the requirement is returned as it is, and the floor is not applied.
    /// </summary>
    private int ReduceRequirement(int requirement, int least) =>
        Attributes.TryGetValue(nameof(IEquipAttribute.RequirementReduction), out var reduction) && reduction != 0
            ? Math.Max(least, (int)(float)(requirement * (1 - reduction)))
            : requirement;

    /// <summary>
    /// A document may load without this list, and the enchant checks read it without a null test.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => EnchantedKeys ??= new();
}
