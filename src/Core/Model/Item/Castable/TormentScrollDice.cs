/*
 * Draws a level and then the contents of a scroll: a buff each for one race and one role, two
 * element buffs for the heroes, one ban of each synergy type, and monster traits and buffs that
 * set in at higher levels. Buffs come from the static tables, synergies and traits from DataBase.
 * Cast runs these steps on one random source; GetRandomNormalTraits is a separate draw that Cast
 * does not use.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Dices;
using Bonus = System.Collections.Generic.KeyValuePair<string, Vantrel.Common.Fixed>;

namespace Vantrel.Model.Item.Castable;

/// <summary>Rolls a torment scroll within a range of levels.</summary>
public sealed class TormentScrollDice : ICastableItem
{
    /// <summary>
    /// The three levels are inclusive and add up: level 9 has no monster effects, 10 brings two
    /// traits, 20 a vengeance trait besides, and 30 two monster buffs as well.
    /// </summary>
    private const int MonsterTraitLevel = 10;
    private const int VengeanceLevel = 20;
    private const int MonsterBuffLevel = 30;
    private const string VengeanceSuffix = "Vengeance";

    /// <summary>
    /// Client and server need the same entries in the same order, or one random source could give
    /// them different buffs.
    /// </summary>
    private static readonly Bonus[] RaceBuffs =
    [
        Of("AttackRate", 0.2),
        Of("AttackSpeed", 0.3),
        Of("SkillCoolPerSec", 0.3),
        Of("CriticalChance", 0.15),
        Of("MoveSpeed", 0.8),
    ];
    private static readonly Bonus[] DefenceBuffs =
    [
        Of("LifeRate", 0.3),
        Of("ArmorRate", 0.3),
        Of("ShieldRate", 0.3),
        Of("LifePerHit", 0.09),
        Of("DebuffReductionRate", 0.4),
        Of("CrowdControlReductionRate", 0.4),
    ];
    private static readonly Bonus[] ElementBuffs =
    [
        Of("MeleeAttackRate", 0.25),
        Of("RangeAttackRate", 0.25),
        Of("FireAttackRate", 0.25),
        Of("ColdAttackRate", 0.25),
        Of("HolyAttackRate", 0.25),
        Of("DarkAttackRate", 0.25),
    ];
    /// <summary>
    /// Has to stand below ElementBuffs: static fields initialise in textual order, and the spread
    /// would otherwise meet null. CriticalChance and MoveSpeed are in RaceBuffs too, so
    /// BuffedAttributes lists them twice.
    /// </summary>
    private static readonly Bonus[] OffenceBuffs = [Of("CriticalChance", 0.3), .. ElementBuffs, Of("MoveSpeed", 0.8)];

    public TormentScrollDice(int levelMin, int levelMax)
    {
        LevelMin = Math.Clamp(levelMin, 1, TormentScroll.MaxLevel);
        // A maximum below the minimum is raised to it: 5 and 3 give 5 to 5.
        LevelMax = Math.Clamp(levelMax, LevelMin, TormentScroll.MaxLevel);
    }

    /// <summary>Every attribute that a scroll can raise.</summary>
    public static IEnumerable<string> BuffedAttributes =>
        RaceBuffs.Concat(DefenceBuffs).Concat(OffenceBuffs).Select(buff => buff.Key);

    public int LevelMin { get; }
    public int LevelMax { get; }

    private static IEnumerable<TraitBase> NormalTraits =>
        DataBase.Instance.TraitBases.Values.Where(trait => trait.TargetRanks.Contains(EntityRank.Normal));

    /// <summary>A dice for one level, itself drawn at random.</summary>
    public static TormentScrollDice CreateRandom()
    {
        // The level comes from a generator made here and is fixed in the dice, so Cast has a
        // single level to draw from.
        var level = RandomGenerator.CreateRandom().NextRange(1, TormentScroll.MaxLevel);
        return new TormentScrollDice(level, level);
    }

    public static string GetRandomSynergies(
        SynergyType type,
        IEnumerable<string> exclusionSynergies,
        CoreRandom random
    ) =>
        DataBase
            .Instance.SynergyBases.Values.Where(synergy =>
                synergy.Type == type && !exclusionSynergies.Contains(synergy.Code)
            )
            .GetRandomItem(random)
            ?.Code
        ?? throw new InvalidOperationException($"[TormentScrollDice] Not Found SynergyBase Type:{type}");

    /// <summary>A strong monster trait, then a different, milder one.</summary>
    public static IEnumerable<string> GetRandomNormalTraits(CoreRandom random)
    {
        var first = NormalTraits.Where(trait => trait.Point < -2).GetRandomItem(random);
        // A trait at -3 qualifies for both draws, so the first one has to be left out.
        var second = NormalTraits
            .Where(trait => trait != first && trait.Point is >= -3 and <= -1)
            .GetRandomItem(random);
        // OfType drops a draw that found nothing, so fewer than two codes may come.
        foreach (var trait in new[] { first, second }.OfType<TraitBase>())
            yield return trait.Code;
    }

    public IItem Copy() => new TormentScrollDice(LevelMin, LevelMax);

    public IEnumerable<IItem> CastItems(DiceCaster caster)
    {
        yield return Cast(caster.Random);
    }

    /// <summary>The draws are taken in the order written here, on both client and server.</summary>
    public TormentScroll Cast(CoreRandom random)
    {
        var level = random.NextRange(LevelMin, LevelMax);
        // Each key is drawn before its buff, and the race pair before the role pair.
        var synergyBuffs = new Dictionary<string, Bonus>
        {
            [GetRandomSynergies(SynergyType.Race, [], random)] = RaceBuffs.GetRandomItem(random),
            [GetRandomSynergies(SynergyType.Role, [], random)] = DefenceBuffs.GetRandomItem(random),
        };
        // The copy keeps the shared table in order even if Shuffle works in place.
        var heroBuffs = ElementBuffs.ToArray().Shuffle(random).Take(2).ToDictionary();
        // Leaves out the synergies buffed above, so that a scroll does not ban what it
        // strengthens.
        List<string> bans =
        [
            GetRandomSynergies(SynergyType.Race, synergyBuffs.Keys, random),
            GetRandomSynergies(SynergyType.Role, synergyBuffs.Keys, random),
        ];
        var monsterTraits = CastMonsterTraits(level, random);
        // The two tables share no attribute name; a name in both could make ToDictionary throw on
        // a duplicate key.
        Bonus[] monsterBuffs =
            level >= MonsterBuffLevel ? [OffenceBuffs.GetRandomItem(random), DefenceBuffs.GetRandomItem(random)] : [];
        return new TormentScroll(level, heroBuffs, monsterBuffs.ToDictionary(), synergyBuffs, bans, monsterTraits);
    }

    private static List<string> CastMonsterTraits(int level, CoreRandom random)
    {
        if (level < MonsterTraitLevel)
            return [];

        var traits = NormalTraits
            .Where(trait => trait.Point < 0)
            .Shuffle(random)
            .Take(2)
            .Select(trait => trait.Code)
            .ToList();
        var vengeances = DataBase.Instance.TraitBases.Keys.Where(code =>
            code.EndsWith(VengeanceSuffix, StringComparison.Ordinal)
        );
        // Below level 20 the check stops before the draw. The vengeance trait goes in front of the
        // other two.
        if (level >= VengeanceLevel && vengeances.GetRandomItem(random) is { } vengeance)
            traits.Insert(0, vengeance);
        return traits;
    }

    private static Bonus Of(string attribute, double value) => new(attribute, new Fixed(value));
}
