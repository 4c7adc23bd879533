/*
 * Expected damage per second and an effective life total, both worked out from the stats as they
 * stand, become an offensive and a defensive number. Skill codes are looked up in Skills, while a
 * dummy monster's agility for the given level stands in for the opponent, so compare points of the
 * same level. CalculateTotalPoint then folds the pair into one ratio. Stats are only read here, so
 * they must be set before a call.
 */
using Vantrel.Model.Base;

namespace Vantrel.Model.Battle.Components;

// Power estimates for the screens and the automatic equipment choice. They take no part in a battle.
public sealed partial class Combat
{
    private const int EstimatedSeconds = 20;
    private const double MaxEstimatedReduction = 0.99;

    public void CalculatePoints(
        CreatureBase creatureBase,
        int level,
        out Fixed offensivePoint,
        out Fixed defensivePoint
    ) =>
        CalculatePoints(
            creatureBase.Skill1Code,
            creatureBase.Skill2Code,
            level,
            out offensivePoint,
            out defensivePoint
        );

    /// <summary>Damage output and durability against the reference monster of a level.</summary>
    public void CalculatePoints(
        string? skill1Code,
        string? skill2Code,
        int level,
        out Fixed offensivePoint,
        out Fixed defensivePoint
    )
    {
        var dps = CalculateTotalDps(skill1Code, skill2Code, level);
        // A tenth of each resistance counts: a rate of 0.5 gives a factor of 1.05.
        var debuffFactor = 1 + DebuffReductionRate / 10;
        var controlFactor = 1 + CrowdControlReductionRate / 10;
        // Life gained per second is capped at current life before the seconds multiply it: 1000
        // dps at 0.1 with 80 life gives 80 * 20 = 1600, not 2000.
        var lifeStolen = Math.Min((float)(dps * LifePerHit), (float)Life) * EstimatedSeconds;

        offensivePoint = dps * EstimatedSeconds * (1 + (EliteDamage - 1) / 3) * debuffFactor * controlFactor;
        defensivePoint =
            CalculateDefensiveBasePoint(level) * debuffFactor * controlFactor * (1 + LifeRecover / 10)
            + (double)lifeStolen;
    }

    /// <summary>The weighted ratio of this combat's points to earlier ones; above 1 is an improvement.</summary>
    public double CalculateTotalPoint(
        HeroBase creatureBase,
        double originalOffensivePoint,
        double originalDefensivePoint,
        float offensivePow,
        float defensivePow,
        int level
    )
    {
        CalculatePoints(creatureBase, level, out var offensive, out var defensive);
        // The powers weigh the two ratios: doubled offence and quartered defence at powers 1 and
        // 0.5 give 2 * 0.5 = 1, no gain. The earlier points must be above zero.
        return Math.Pow(offensive / originalOffensivePoint, offensivePow)
            * Math.Pow(defensive / originalDefensivePoint, defensivePow);
    }

    private static Fixed RoundToWhole(Fixed value) => new(Math.Round((double)value));

    /// <summary>
    /// A reduction of 0.75 makes life last 4 times as long; the cap keeps the divisor from reaching
    /// zero and the factor at about 100.
    /// </summary>
    private static double DurabilityFactor(Fixed reduction) =>
        1 / (1 - Math.Min(MaxEstimatedReduction, (double)reduction));

    private Fixed CalculateElementDps(Element element, int level)
    {
        double factor = (float)GetAttackRate(element) + 1f;
        // The last factor averages criticals: chance 0.2 and damage 2 give 0.8 + 0.4 = 1.2.
        return Attack
            * factor
            * CalculateChanceToHit(Accuracy, GetDummyMonsterAgility(level))
            * (1 - CriticalChance + CriticalChance * CriticalDamage);
    }

    private Fixed CalculateTotalDps(string? skill1Code, string? skill2Code, int level)
    {
        var (attack, skill) = (Skills.Find(skill1Code), Skills.Find(skill2Code));
        var total = Fixed.Zero;
        if (attack is { Element: not Element.None })
        {
            var dps = CalculateElementDps(attack.Element, level);
            // Casting takes time from the basic attack, even for a skill without an element: a
            // delay of 1 with a cooldown of 9 leaves 0.9.
            if (skill is not null)
                dps *= 1 - skill.CastDelay / (SkillCoolMax + skill.CastDelay);
            total += dps * AttackSpeed * attack.Power;
        }
        if (skill is { Element: not Element.None })
        {
            var castsPerSecond = 1 / (SkillCoolMax + skill.CastDelay);
            total += CalculateElementDps(skill.Element, level) * castsPerSecond * SkillCoolPerSec * skill.Power;
        }
        return RoundToWhole(total);
    }

    private Fixed CalculateDefensiveBasePoint(int level)
    {
        // Each pair or four is averaged first, so one physical resistance weighs twice as much as
        // one magical.
        var physical = (MeleeResistRate + RangeResistRate) / 2;
        var magical = (FireResistRate + ColdResistRate + HolyResistRate + DarkResistRate) / 4;
        var chanceToBeHit = CalculateChanceToHit(GetDummyMonsterAgility(level), Dodge);
        // Shield counts double, and evasion half: a hit chance of 0.8 gives 0.6.
        return RoundToWhole(
            (Life + Armor + Shield * 2)
                * DurabilityFactor((physical + magical) / 2)
                * DurabilityFactor(DamageReductionRate)
                * (1 - chanceToBeHit / 2)
        );
    }
}
