using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Item.Storable;

/// <summary>A gem that strengthens the heroes of one synergy, with a main attribute and up to three more.</summary>
public sealed class Core : EnhanceableItem<Core>
{
    /// <summary>Passed as the attribute level to have it rolled.</summary>
    public const int RandomAttributeLevel = -1;

    private const float ValuePerLevel = 0.012f;
    private const float ValuePerAttributeLevel = 0.001f;
    private const int DisassembledStoneCount = 3;

    private static readonly HashSet<string> MainOnlyAttributes =
    [
        nameof(ICombat.MeleeAttackRate),
        nameof(ICombat.RangeAttackRate),
        nameof(ICombat.FireAttackRate),
        nameof(ICombat.ColdAttackRate),
        nameof(ICombat.HolyAttackRate),
        nameof(ICombat.DarkAttackRate),
    ];

    private CoreBase? coreBase;

    public Core() { }

    /// <summary>Rolls a new core: first its attribute level, when asked for, then its sub-attributes.</summary>
    public Core(string code, EquipGrade equipGrade, string mainAttributeCode, int attributeLevel, CoreRandom coreRandom)
    {
        Code = code;
        Grade = equipGrade;
        MainAttributeLevel = attributeLevel == RandomAttributeLevel ? coreRandom.Next(0, MaxLevel + 1) : attributeLevel;
        MainAttributeCode = mainAttributeCode;
        SetLevel(0);
        UpdateAttribute(coreRandom);
    }

    public Core(
        string code,
        int level,
        EquipGrade equipGrade,
        int attributeValueLevel,
        string mainAttributeCode,
        ListPayloader<string> attributes
    )
    {
        Code = code;
        Grade = equipGrade;
        MainAttributeLevel = attributeValueLevel;
        MainAttributeCode = mainAttributeCode;
        SetLevel(level);
        SubAttributes.AddRange(attributes);
    }

    public string MainAttributeCode { get; private set; } = "";
    public int MainAttributeLevel
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }
    public ListPayloader<string> SubAttributes { get; private set; } = new();

    /// <summary>The sub-attributes as documents before 1.64.2 stored them; null once migrated.</summary>
    public DictionaryPayloader<string, Fixed>? Attributes { get; private set; }

    [JsonIgnore]
    public CoreBase CoreBase => coreBase ??= DataBase.Instance.CoreBases[Code];

    [JsonIgnore]
    public CoreAttributeBase CoreAttributeBase =>
        DataBase.Instance.CoreAttributeBases[CoreAttributeBase.GetKey(MainAttributeCode, Grade)];

    [JsonIgnore]
    public ReforgingStone RebuildCostItem => new(1);

    [JsonIgnore]
    public int MaxAttributeLevel => 10;

    [JsonIgnore]
    public bool IsCanSynthesis => IsMaxLevel && Grade != EquipGrade.Legendary;

    [JsonIgnore]
    public bool IsCanRebuild => Grade > EquipGrade.Common;

    [JsonIgnore]
    public Fixed MainValueBase => GetMainValueByLevel(MainAttributeLevel, Level);

    [JsonIgnore]
    public Fixed MaxValueBase => GetMainValueByLevel(MaxAttributeLevel, Level);

    [JsonIgnore]
    public Fixed MinValueBase => GetMainValueByLevel(0, Level);

    protected override float FailureBonus => 0.65f;

    private int SubAttributeCount =>
        Grade switch
        {
            EquipGrade.Common => 0,
            EquipGrade.Uncommon => 1,
            EquipGrade.Rare => 2,
            EquipGrade.Epic or EquipGrade.Legendary => 3,
            _ => throw new ArgumentOutOfRangeException(nameof(Grade), Grade, null),
        };

    public override object Clone() =>
        new Core(Code, Level, Grade, MainAttributeLevel, MainAttributeCode, SubAttributes);

    /// <summary>A core lies among the cores, never in the bag, and is unknown until identified.</summary>
    public override ItemState StateWhenStored(ItemState state) =>
        (state & ~ItemState.Bag) | ItemState.Core | ItemState.Unidentified;

    /// <summary>A locked core, or one that a hero wears, stays whatever the caller asks.</summary>
    public override void Discard(Game game)
    {
        var isLocked = game.ItemInfos.TryGetValue(Key, out var info) && info.HasState(ItemState.Lock);
        if (!isLocked && !game.HeroInfos.Values.Any(hero => hero.UsingCore == Id))
        {
            game.DisassembleCore(this, includesReward: true);
        }
    }

    /// <summary>The same core again, with its id and any sub-attributes of the older form, sharing nothing with this one.</summary>
    public override Core Copy()
    {
        var copy = (Core)Clone();
        copy.Id = Id;
        copy.MainValue = MainValue;
        copy.Attributes = Attributes is null ? null : new(Attributes);
        return copy;
    }

    public (CoreAttributeBase AttributeBase, Fixed Value) GetMainAttributeInfo() => (CoreAttributeBase, MainValue);

    public Fixed GetMainValueByLevel(int attributeLevel, int level) =>
        CoreAttributeBase.ValueBase + level * ValuePerLevel + attributeLevel * ValuePerAttributeLevel;

    public bool TryGetAttributeBase(string attribute, [NotNullWhen(true)] out CoreAttributeBase? attributeBase) =>
        DataBase.Instance.CoreAttributeBases.TryGetValue(CoreAttributeBase.GetKey(attribute, Grade), out attributeBase);

    /// <summary>The value of a sub-attribute, which depends on the core's grade alone.</summary>
    public Fixed GetAttributeValue(string attribute) =>
        TryGetAttributeBase(attribute, out var record) ? record.ValueBase : Fixed.Zero;

    public void ForceLevelMax() => SetLevel(MaxLevel);

    public CoreStone GetCostToLevelUp() => new(Grade, RequiredStoneCount);

    /// <summary>One enhancement attempt. Reaching the top of a grade below Legendary opens a market offer.</summary>
    public bool TryLevelUpWithChance(IPlayer player)
    {
        if (!RollLevelUp())
            return false;

        if (IsMaxLevel && Grade is >= EquipGrade.Common and <= EquipGrade.Epic)
            player.UpdateSuddenMarketProduct(MarketProductCode.chance_core_grade_up_1 + (Grade - EquipGrade.Common));
        return true;
    }

    /// <summary>Raises the core one grade and starts its levels over. The attribute level never falls.</summary>
    public void SynthesisCore(CoreRandom random)
    {
        Grade = Grade < EquipGrade.Legendary ? Grade + 1 : EquipGrade.Legendary;
        Level = 0;
        MainAttributeLevel = random.Next(MainAttributeLevel, MaxAttributeLevel + 1);
        MainValue = CalculateMainValue();
        UpdateAttribute(random);
    }

    public void RebuildCore(CoreRandom random)
    {
        SubAttributes.Clear();
        UpdateAttribute(random);
    }

    /// <summary>What breaking the core down gives.</summary>
    public IEnumerable<IItem> GetDisassembleCost()
    {
        if (Grade is > EquipGrade.Common and <= EquipGrade.Legendary)
            yield return new ReforgingStone(Grade - EquipGrade.Common);
        yield return new CoreStone(Grade, DisassembledStoneCount);
    }

    public void Migration_1_64_2()
    {
        if (Attributes is null)
            return;

        SubAttributes.Replace(Attributes.Keys);
        Attributes.Clear();
        Attributes = null;
    }

    protected override Fixed CalculateMainValue() => MainValueBase;

    /// <summary>Keeps the sub-attributes that exist at this grade and rolls the rest, a whole shuffle for each.</summary>
    private void UpdateAttribute(CoreRandom random)
    {
        var wanted = SubAttributeCount;
        var candidates = DataBase
            .Instance.CoreAttributeBases.Values.Where(record =>
                !MainOnlyAttributes.Contains(record.AttributeType)
                && record.Code == CoreAttributeBase.GetKey(record.AttributeType, Grade)
            )
            .ToList();

        SubAttributes.Replace(SubAttributes.Where(type => TryGetAttributeBase(type, out _)));
        while (SubAttributes.Count < wanted && candidates.Count > 0)
            SubAttributes.Add(candidates.Shuffle(random)[0].AttributeType);
    }
}
