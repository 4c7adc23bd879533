/*
 * Gives heroes and monsters one flat set of descriptive and combat properties on top of the common
 * entity data. Combat code can read the values directly through ICombat, while GetStats walks
 * StatType and fetches each value by name through the inherited accessor. Property names are
 * therefore part of the contract with that enum, not just labels.
 */
using Vantrel.Maps;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;

namespace Vantrel.Model.Base;

/// <summary>The record of a hero or monster, with the combat values it starts from.</summary>
public abstract class CreatureBase : EntityBase<CreatureBase>, ICombat
{
    public const int DensityMax = 4;

    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public string Skill1Code { get; set; } = "";
    public string Skill2Code { get; set; } = "";
    public bool IsInvisibility { get; set; }
    public DeployLine DeployLine { get; set; }

    /// <summary>The spawn weight, 1 to <see cref="DensityMax"/>: lighter monsters come in larger groups.</summary>
    public int Density { get; set; }
    public List<string> SynergyCodes { get; set; } = [];

    /// <summary>
    /// Renaming one of the values below that StatType also lists must go together with renaming the
    /// enum member, because GetStats matches the two by text and the compiler does not check it.
    /// </summary>
    public Fixed Attack { get; set; }
    public Fixed MeleeAttackRate { get; set; }
    public Fixed RangeAttackRate { get; set; }
    public Fixed FireAttackRate { get; set; }
    public Fixed ColdAttackRate { get; set; }
    public Fixed HolyAttackRate { get; set; }
    public Fixed DarkAttackRate { get; set; }
    public Fixed Accuracy { get; set; }
    public Fixed CriticalChance { get; set; }
    public Fixed CriticalDamage { get; set; }
    public Fixed AttackSpeed { get; set; }
    public Fixed EliteDamage { get; set; }
    public Fixed SkillCool { get; set; }
    public Fixed SkillCoolMax { get; set; }
    public Fixed SkillCoolPerSec { get; set; }
    public Fixed Dodge { get; set; }
    public Fixed Life { get; set; }
    public Fixed LifeMax { get; set; }
    public Fixed LifeRecover { get; set; }
    public Fixed LifePerHit { get; set; }
    public Fixed Shield { get; set; }
    public Fixed ShieldMax { get; set; }
    public Fixed Armor { get; set; }
    public Fixed ArmorMax { get; set; }
    public Fixed EnergyByLevel { get; set; }
    public Fixed MeleeResistRate { get; set; }
    public Fixed RangeResistRate { get; set; }
    public Fixed FireResistRate { get; set; }
    public Fixed ColdResistRate { get; set; }
    public Fixed HolyResistRate { get; set; }
    public Fixed DarkResistRate { get; set; }
    public Fixed MeleeResistMax { get; set; }
    public Fixed RangeResistMax { get; set; }
    public Fixed FireResistMax { get; set; }
    public Fixed ColdResistMax { get; set; }
    public Fixed HolyResistMax { get; set; }
    public Fixed DarkResistMax { get; set; }
    public Fixed DebuffReductionRate { get; set; }
    public Fixed CrowdControlReductionRate { get; set; }
    public Fixed DamageReductionRate { get; set; }
    public Fixed MoveSpeed { get; set; }
    public Fixed GoldFind { get; set; }
    public Fixed EquipFind { get; set; }
    public Fixed Strength { get; set; }
    public Fixed Dexterity { get; set; }
    public Fixed Intelligence { get; set; }
    public Fixed Vitality { get; set; }
    public Fixed Lucky { get; set; }

    /// <summary>
    /// The sequence is lazy: each value is read when the caller reaches it, and a second
    /// enumeration reads the record again, so copy the result to keep a snapshot. Every StatType
    /// member needs a property of the same name whose boxed value is a Fixed, or the cast fails
    /// during enumeration rather than at the call.
    /// </summary>
    public IEnumerable<(StatType, Fixed)> GetStats() =>
        Enum.GetValues<StatType>().Select(type => (type, (Fixed)Get(type.ToString())!));
}
