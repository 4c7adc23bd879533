/*
 * Turns a hero's level, points, equipment, core, grade skills, potions and buffs into combat
 * stats. UpdateCombat runs the steps in a fixed order on one Combat, which it expects to hold the
 * values of the hero's record; CreateCombat calls it to work out stats beforehand and Build to fit
 * out the entity. Many steps multiply what the step before left, so a second run on the same
 * Combat would compound them. The steps that grow with level share GrowByLevel.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Battle.Spawners;

public sealed partial class HeroSpawner
{
    private const double LifeGrowthPerLevel = 1.03;
    private const double EnergyPerStatPoint = 0.02;
    private const int DexterityToDoubleRatings = 50;

    /// <summary>Builds the hero's stats on top of those of its record. Every step rounds, so their order matters.</summary>
    public void UpdateCombat(Combat combat, CombatPreparer combatPreparer, IReadOnlyList<Equip> equips)
    {
        var buffs = (Team == General.TeamType.Blue ? combatPreparer.BlueGuildBuff : combatPreparer.RedGuildBuff) ?? [];

        combat.ChangeResists(combatPreparer.HeroResistAdditional, static (rate, addition) => rate + addition);
        // Must precede the equipment: it overwrites the four stats, so points added earlier would
        // be lost.
        TakePrimaryStats(combat);
        combat.Life *= GrowByLevel(LifeGrowthPerLevel);
        // Most rooms have no guild buffs: then no queries over them are built.
        IEnumerable<Buff> artifacts = buffs.Count == 0 ? [] : buffs.Where(buff => buff.Type == BuffType.Artifact);
        Combat.UpdateCombat(equips, artifacts, combat);
        if (Core is not null)
            Combat.UpdateCombat(Core, combat);
        // Follows equipment and core, so that any points they added to the four stats count here
        // too.
        ApplyPrimaryStats(combat);
        UpdateCombatByGradeSkill(combat, combatPreparer);
        // Torment and potions are rare: without them their queries are not even built.
        if (combatPreparer.SynergyBuffs.Count > 0 || combatPreparer.HeroBuffs.Count > 0)
            Combat.UpdateCombat(GetTormentBuffs(combatPreparer), combat);
        GrowEnergies(combat);
        if (Hero.Potions.Count > 0)
            Combat.UpdateCombat(GetActivePotions(), combat);
        // Artifacts acted earlier, together with the equipment, and are left out here so that none
        // counts twice.
        if (buffs.Count > 0)
            Combat.UpdateCombat(buffs.Where(buff => buff.Type != BuffType.Artifact), combat);

        // Waits until growth, potions and buffs have acted on the energies; marked sooner, the
        // amounts would still change.
        combat.MarkEnergiesFull();
        if (Skills.Find(HeroBase.Skill2Code) is { } skill)
            combat.SkillCoolMax = skill.CoolMax;
        Combat.AdjustValidValues(combat);
    }

    /// <summary>Each skill counts only up to the level that the hero's grade and the difficulty allow.</summary>
    public void UpdateCombatByGradeSkill(Combat combat, CombatPreparer combatPreparer)
    {
        foreach (var (code, level) in Hero.GradeSkills)
        {
            if (!DataBase.Instance.HeroGradeSkillBases.TryGetValue(code, out var skill))
                continue;
            // The lower cap wins: a level of 7 with caps of 5 and 3 counts as 3, and the bonus is
            // 3 times the skill's value.
            var allowed = Math.Min(
                skill.GetValidMaxLevel(Hero.Grade),
                skill.GetValidMaxLevel(combatPreparer.HeroGradeLimit)
            );
            ApplyGradeSkill(combat, code, Math.Min(level, allowed) * skill.Value);
        }
    }

    /// <summary>Multiplies attack, move speed or an energy by the value; adds it to any other stat.</summary>
    public static void UpdateBuff(Combat combat, string key, Fixed value)
    {
        var stat = CombatStat.Named(key);
        // A value of 1.2 turns an Attack of 100 into 120 but a Dodge of 100 into 101.2.
        var isFactor =
            key
            is nameof(ICombat.Attack)
                or nameof(ICombat.MoveSpeed)
                or nameof(ICombat.Life)
                or nameof(ICombat.Shield)
                or nameof(ICombat.Armor);
        stat.Set(combat, isFactor ? stat.Get(combat) * value : stat.Get(combat) + value);
    }

    // The record's own value of a stat says how much attack each point of it is worth to this hero.
    private static double GetAttackFactor(Fixed aptitude, Fixed points) =>
        Math.Pow(1 + 0.01 * ((4 + aptitude - 1) / 8), points);

    /// <summary>
    /// Level 1 gives a factor of exactly 1; at level 11 a factor of 1.03 becomes 1.03^10, about
    /// 1.34.
    /// </summary>
    private double GrowByLevel(double factor) => Math.Pow(factor, Hero.Level - 1);

    private void TakePrimaryStats(Combat combat)
    {
        combat.Strength = (Fixed)Hero.Stat4.Get(StatType.Strength);
        combat.Dexterity = (Fixed)Hero.Stat4.Get(StatType.Dexterity);
        combat.Intelligence = (Fixed)Hero.Stat4.Get(StatType.Intelligence);
        combat.Vitality = (Fixed)Hero.Stat4.Get(StatType.Vitality);
    }

    private void ApplyPrimaryStats(Combat combat)
    {
        // 25 points of dexterity raise both ratings by half, since 1 + 25 / 50 is 1.5.
        combat.Accuracy *= 1 + combat.Dexterity / DexterityToDoubleRatings;
        combat.Dodge *= 1 + combat.Dexterity / DexterityToDoubleRatings;
        combat.Armor *= 1 + combat.Strength * EnergyPerStatPoint;
        combat.Shield *= 1 + combat.Intelligence * EnergyPerStatPoint;
        combat.Life *= 1 + combat.Vitality * EnergyPerStatPoint;

        // With a record value of 5, each point is worth 1 + 0.01 * (4 + 5 - 1) / 8 = 1.01, so 10
        // points multiply attack by 1.01^10, about 1.105. The four factors multiply each other.
        combat.Attack *= GetAttackFactor(HeroBase.Strength, combat.Strength);
        combat.Attack *= GetAttackFactor(HeroBase.Dexterity, combat.Dexterity);
        combat.Attack *= GetAttackFactor(HeroBase.Intelligence, combat.Intelligence);
        combat.Attack *= GetAttackFactor(HeroBase.Vitality, combat.Vitality);
    }

    private void ApplyGradeSkill(Combat combat, HeroGradeSkillCode code, Fixed bonus)
    {
        // The code's own name looks up the stat, so the enum members must keep the names of the
        // stats.
        switch (code)
        {
            case HeroGradeSkillCode.Attack
            or HeroGradeSkillCode.Life
            or HeroGradeSkillCode.Armor
            or HeroGradeSkillCode.Shield:
                var stat = CombatStat.Named(code.ToString());
                // The bonus compounds with level instead of acting once: 0.01 at level 11 gives
                // 1.01^10, about 1.105.
                stat.Set(combat, stat.Get(combat) * GrowByLevel(1 + bonus));
                break;
            case HeroGradeSkillCode.AttackSpeed
            or HeroGradeSkillCode.MoveSpeed
            or HeroGradeSkillCode.SkillCoolPerSec
            or HeroGradeSkillCode.EliteDamage
            or HeroGradeSkillCode.CriticalDamage:
                Combat.UpdateCombat(combat, code.ToString(), [bonus], OperationType.SumMulti);
                break;
            case HeroGradeSkillCode.PhysicsResist or HeroGradeSkillCode.MagicResist:
                // These stats carry a suffix that the code lacks, as in PhysicsResistRate.
                Combat.UpdateCombat(combat, $"{code}Rate", [bonus], OperationType.Add);
                break;
            case HeroGradeSkillCode.EquipFind or HeroGradeSkillCode.GoldFind:
                Combat.UpdateCombat(combat, code.ToString(), [bonus], OperationType.Add);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(code), code, null);
        }
    }

    /// <summary>
    /// A synergy buff reaches the hero only when the hero has its code; HeroBuffs follow without
    /// any such test.
    /// </summary>
    private IEnumerable<KeyValuePair<string, Fixed>> GetTormentBuffs(CombatPreparer combatPreparer) =>
        combatPreparer
            .SynergyBuffs.Where(buff => HeroBase.SynergyCodes.Contains(buff.Key))
            .Select(buff => buff.Value)
            .Concat(combatPreparer.HeroBuffs);

    private void GrowEnergies(Combat combat)
    {
        // Life gets this on top of its own 1.03 per level, applied before the equipment.
        var growth = GrowByLevel(1 + HeroBase.EnergyByLevel);
        combat.Life *= growth;
        combat.Armor *= growth;
        combat.Shield *= growth;
    }

    /// <summary>
    /// Only the presence of the code counts; the value stored with it is not read.
    /// </summary>
    private IEnumerable<PotionBase> GetActivePotions() =>
        DataBase.Instance.PotionBases.Values.Where(potion =>
            potion.Type == PotionType.Hero && Hero.Potions.ContainsKey(potion.Code)
        );
}
