/*
 * Describes the modifiers of a tormented run and derives prices, bonuses and the deck requirement
 * from Level. Levels fall into tiers of ten, which set the price, the time stone bonus and the
 * extra heroes, while the soul crystal bonus rises with each level. A scroll made without
 * arguments has level 0, which IsValid rejects, so it gives no bonus and cannot be kept.
 */
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Item;

/// <summary>A set of rules, drawn for a level, that makes a run harder and better paid.</summary>
public sealed class TormentScroll : IKeptItem, IKey
{
    public const int MaxLevel = 39;
    public const int MaxScore = 1950;
    public const int MinScoreBoss = 1;
    public const int MaxScoreBoss = 10;
    public const int MinScoreActBoss = 10;
    public const int MaxScoreActBoss = 250;
    public const int PenaltyScoreBoss = -1;
    public const int PenaltyScoreActBoss = -10;

    private const int LevelsPerTier = 10;
    /// <summary>
    /// Whole division gives 39 / 10 = 3, the cap on extra heroes for the deck.
    /// </summary>
    private const int TopTier = MaxLevel / LevelsPerTier;
    private const int BasePrice = 35;
    private const double PricePerDisassembledCrystal = 5;

    public TormentScroll() { }

    /// <summary>
    /// The tables are stored as passed, not copied, so the caller shares them with the scroll; Copy
    /// builds new ones before calling this.
    /// </summary>
    public TormentScroll(
        int level,
        Dictionary<string, Fixed> heroBuffs,
        Dictionary<string, Fixed> monsterBuffs,
        Dictionary<string, KeyValuePair<string, Fixed>> synergyBuffs,
        List<string> banSynergies,
        List<string> monsterTraits
    )
    {
        Level = level;
        HeroBuffs = heroBuffs;
        MonsterBuffs = monsterBuffs;
        SynergyBuffs = synergyBuffs;
        BanSynergies = banSynergies;
        MonsterTraits = monsterTraits;
    }

    public string Id { get; private set; } = ShortGuid.NewGuid();
    public int Level { get; private set; }
    public Dictionary<string, Fixed> HeroBuffs { get; private set; } = [];
    public Dictionary<string, Fixed> MonsterBuffs { get; private set; } = [];

    /// <summary>For each favoured synergy, the attribute and bonus that its heroes receive.</summary>
    public Dictionary<string, KeyValuePair<string, Fixed>> SynergyBuffs { get; private set; } = [];
    public List<string> BanSynergies { get; private set; } = [];
    public List<string> MonsterTraits { get; private set; } = [];

    [JsonProperty]
    public string Key => Id;

    /// <summary>Heroes that the deck needs on top of the difficulty's own requirement.</summary>
    [JsonIgnore]
    public int RequiredHeroCountToDeck => Math.Clamp(Level / LevelsPerTier, 0, TopTier);

    /// <summary>The scroll of a run without torment.</summary>
    public static TormentScroll CreateEmpty() => new();

    /// <summary>
    /// Fractions are dropped twice, before and after the multiple. Level 19 is in tier 1, so (1 *
    /// 0.5 + 1) * 35 = 52.5 becomes 52, and a multiple of 2 gives 104, not 105.
    /// </summary>
    public static SoulCrystal GetPrice(int level, double multiple)
    {
        var price = (long)(float)(new Fixed(level / LevelsPerTier * 0.5 + 1) * BasePrice);
        return new SoulCrystal((long)(float)new Fixed(price * multiple));
    }

    /// <summary>The same scroll again, with its id, sharing none of its tables.</summary>
    public TormentScroll Copy() =>
        new(Level, new(HeroBuffs), new(MonsterBuffs), new(SynergyBuffs), [.. BanSynergies], [.. MonsterTraits])
        {
            Id = Id,
        };

    IItem IItem.Copy() => Copy();

    public bool IsValid() => Level is >= 1 and <= MaxLevel;

    /// <summary>
    /// Level 25 is in tier 2 and gives (2 + 1) * 0.15 = 0.45.
    /// </summary>
    public Fixed GetTimeStoneBonus() => IsValid() ? new Fixed((Level / LevelsPerTier + 1) * 0.15) : Fixed.Zero;

    /// <summary>
    /// Runs from 0.5 at level 1 to 38 * 0.05 + 0.5 = 2.4 at level 39.
    /// </summary>
    public Fixed GetSoulCrystalBonus() => IsValid() ? new Fixed((Level - 1) * 0.05 + 0.5) : Fixed.Zero;

    public SoulCrystal GetPrice(double multiple) => GetPrice(Level, multiple);

    /// <summary>
    /// Checks validity and free room only; a scroll already held is dealt with in Keep.
    /// </summary>
    public bool CanKeep(Game game, ItemState state) =>
        IsValid() && game.TormentScrolls.Count < game.GetTormentScrollMaxCount();

    public void Keep(Game game, ItemState state)
    {
        // Adding an id twice would throw, so a scroll already held is left as it is.
        if (!game.TormentScrolls.ContainsKey(Id))
        {
            game.TormentScrolls.Add(Id, this);
        }
    }

    /// <summary>
    /// Rounded up from the price at multiple 1: level 19 costs 52, and 52 / 5 = 10.4 pays 11.
    /// </summary>
    public SoulCrystal GetDisassemblingReward() =>
        new((long)Math.Ceiling(GetPrice(1).Count / PricePerDisassembledCrystal));

    /// <summary>
    /// One banned synergy is enough to ban a hero. The filter runs when the result is enumerated,
    /// so it sees BanSynergies as it is then.
    /// </summary>
    public IEnumerable<string> GetBannedHeroCodes() =>
        DataBase
            .GetEntityBases<HeroBase>()
            .Where(hero => hero.SynergyCodes.Any(BanSynergies.Contains))
            .Select(hero => hero.Code);
}
