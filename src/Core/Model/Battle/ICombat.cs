/*
 * Declares the stats that Combat implements and that its estimates, energies and pipes work on.
 * Combat also finds a stat by its name as a string, so renaming a property breaks such lookups
 * without a compile error.
 */
namespace Vantrel.Model.Battle;

/// <summary>
/// The combat stats. Their names are one vocabulary for records, pipes, boards and item attributes.
/// A rate is a fraction; <c>CriticalDamage</c> and <c>EliteDamage</c> are multipliers.
/// </summary>
public interface ICombat
{
    Fixed Attack { get; set; }
    Fixed MeleeAttackRate { get; set; }
    Fixed RangeAttackRate { get; set; }
    Fixed FireAttackRate { get; set; }
    Fixed ColdAttackRate { get; set; }
    Fixed HolyAttackRate { get; set; }
    Fixed DarkAttackRate { get; set; }
    Fixed Accuracy { get; set; }
    Fixed CriticalChance { get; set; }
    Fixed CriticalDamage { get; set; }
    Fixed AttackSpeed { get; set; }
    Fixed EliteDamage { get; set; }
    /// <summary>
    /// A charge that Combat.Tick raises by SkillCoolPerSec times the tick time, up to SkillCoolMax,
    /// while the state is from Hold to Skill1.
    /// </summary>
    Fixed SkillCool { get; set; }
    Fixed SkillCoolMax { get; set; }
    Fixed SkillCoolPerSec { get; set; }
    Fixed Dodge { get; set; }
    Fixed Life { get; set; }
    Fixed LifeMax { get; set; }
    /// <summary>
    /// Scales life gains only: at 0.5 a heal of 100 becomes 150, while a loss stays as it is.
    /// </summary>
    Fixed LifeRecover { get; set; }
    Fixed LifePerHit { get; set; }
    Fixed Armor { get; set; }
    Fixed ArmorMax { get; set; }
    Fixed Shield { get; set; }
    Fixed ShieldMax { get; set; }
    Fixed MeleeResistRate { get; set; }
    Fixed RangeResistRate { get; set; }
    Fixed FireResistRate { get; set; }
    Fixed ColdResistRate { get; set; }
    Fixed HolyResistRate { get; set; }
    Fixed DarkResistRate { get; set; }
    Fixed MeleeResistMax { get; set; }
    Fixed RangeResistMax { get; set; }
    Fixed FireResistMax { get; set; }
    Fixed ColdResistMax { get; set; }
    Fixed HolyResistMax { get; set; }
    Fixed DarkResistMax { get; set; }
    Fixed DebuffReductionRate { get; set; }
    /// <summary>
    /// Shortens crowd control; at 1 no duration is left and the pipe is not added.
    /// </summary>
    Fixed CrowdControlReductionRate { get; set; }
    /// <summary>
    /// At 1 or more the entity can no longer be picked as a target.
    /// </summary>
    Fixed DamageReductionRate { get; set; }
    Fixed MoveSpeed { get; set; }
    Fixed GoldFind { get; set; }
    Fixed EquipFind { get; set; }
    Fixed Strength { get; set; }
    Fixed Dexterity { get; set; }
    Fixed Intelligence { get; set; }
    Fixed Vitality { get; set; }
    Fixed Lucky { get; set; }
}
