/*
 * Declares the concrete aura currencies, which differ only in class name and title. AuraAmount
 * finds them by reflection, creates a zero amount of each through the constructor that takes a
 * long, and files it under the class name; Create then copies that amount with the wanted count. A
 * new record therefore needs no registration, but it must be concrete and keep such a constructor.
 * They share the default exchange rate of 1, and Keep hands them to AddAura instead of
 * AddToBalance.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency.DefenseAura;

// One kind for each aura record of the defense mode; the class name is the code of that record.

[method: JsonConstructor]
public sealed record BattleSpeedAura(long Count) : AuraAmount(Count, "속도의 오라")
{
    /// <summary>
    /// Converts by worth: the rate here is 1, so 3 honor coins at a rate of 2 become 6 auras.
    /// </summary>
    public BattleSpeedAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

/// <summary>
/// The attribute picks the constructor that Json.NET calls; two public constructors with one
/// parameter each would otherwise leave it without a choice.
/// </summary>
[method: JsonConstructor]
public sealed record BossKillSoulAura(long Count) : AuraAmount(Count, "영혼의 오라")
{
    public BossKillSoulAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record BossMonsterDamageAura(long Count) : AuraAmount(Count, "파멸의 오라")
{
    public BossMonsterDamageAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

/// <summary>
/// The class name is both the key that AuraAmount.Create looks up and the value of Key, so renaming
/// the record changes both.
/// </summary>
[method: JsonConstructor]
public sealed record DamageByTotalGoldAura(long Count) : AuraAmount(Count, "맹렬의 오라")
{
    public DamageByTotalGoldAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record DealerDamageAura(long Count) : AuraAmount(Count, "전투의 오라")
{
    public DealerDamageAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record DealerSkillChanceAura(long Count) : AuraAmount(Count, "영감의 오라")
{
    public DealerSkillChanceAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record EliteKillSoulAura(long Count) : AuraAmount(Count, "수집의 오라")
{
    public EliteKillSoulAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record EliteMonsterDamageAura(long Count) : AuraAmount(Count, "전율의 오라")
{
    public EliteMonsterDamageAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

/// <summary>
/// This title and the next differ just in their number, which gives the two records separate Kind
/// objects; lookups go by class name.
/// </summary>
[method: JsonConstructor]
public sealed record GambleEpicChanceAura(long Count) : AuraAmount(Count, "행운의 오라 1")
{
    public GambleEpicChanceAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record GambleLegendaryChanceAura(long Count) : AuraAmount(Count, "행운의 오라 2")
{
    public GambleLegendaryChanceAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record HeroCountBonusAura(long Count) : AuraAmount(Count, "지원의 오라")
{
    public HeroCountBonusAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record MageDamageAura(long Count) : AuraAmount(Count, "파괴의 오라")
{
    public MageDamageAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record MageSkillChanceAura(long Count) : AuraAmount(Count, "마법의 오라")
{
    public MageSkillChanceAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record MonsterKillGoldAura(long Count) : AuraAmount(Count, "번영의 오라")
{
    public MonsterKillGoldAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

/// <summary>
/// Count sets the inherited property rather than declaring a new one, so the copy made in
/// AuraAmount.Create carries the new count.
/// </summary>
[method: JsonConstructor]
public sealed record NormalMonsterDamageAura(long Count) : AuraAmount(Count, "오라")
{
    public NormalMonsterDamageAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record RangeDamageAura(long Count) : AuraAmount(Count, "타격의 오라")
{
    public RangeDamageAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record RangeSkillChanceAura(long Count) : AuraAmount(Count, "운명의 오라")
{
    public RangeSkillChanceAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record StartingGoldAura(long Count) : AuraAmount(Count, "부의 오라")
{
    /// <summary>
    /// The cast drops the fraction: 45 gold at a rate of 1/30 is worth 1.5 and becomes one aura.
    /// </summary>
    public StartingGoldAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record StartingSoulAura(long Count) : AuraAmount(Count, "사기 충전의 오라")
{
    public StartingSoulAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record TankerDamageAura(long Count) : AuraAmount(Count, "용맹의 오라")
{
    public TankerDamageAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record TankerSkillChanceAura(long Count) : AuraAmount(Count, "기회의 오라")
{
    /// <summary>
    /// Truncation goes toward zero, so a departure of -45 gold becomes -1 aura, not -2.
    /// </summary>
    public TankerSkillChanceAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record WarriorDamageAura(long Count) : AuraAmount(Count, "무쌍의 오라")
{
    public WarriorDamageAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record WarriorSkillChanceAura(long Count) : AuraAmount(Count, "재능의 오라")
{
    public WarriorSkillChanceAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

[method: JsonConstructor]
public sealed record WaveEndGoldAddAura(long Count) : AuraAmount(Count, "황금의 축복")
{
    public WaveEndGoldAddAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}

/// <summary>
/// The inherited CanKeep accepts a positive count at once; zero and negative counts depend on
/// HoldsEnoughToPay.
/// </summary>
[method: JsonConstructor]
public sealed record WaveEndGoldMultiplyAura(long Count) : AuraAmount(Count, "보물의 기운")
{
    public WaveEndGoldMultiplyAura(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
