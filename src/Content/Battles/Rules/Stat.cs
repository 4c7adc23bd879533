/*
 * Names the combat stats that perks and traits can change, pairing the player's word for a stat
 * with the ICombat properties behind it. Each static entry goes through Scaled or Added, which
 * fixes the pipe operator. By then joins the stat to an amount as a StatChange, whose Build adds
 * one pipe per property name with that operator and amount. One label can therefore cover several
 * properties that must move together.
 */
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Pipes;

namespace Vantrel.Content.Battles.Rules;

/// <summary>One or more combat stats under the name that the player knows them by.</summary>
internal sealed record Stat(Bilingual Label, PipeOperator Operator, params string[] Names)
{
    public static readonly Stat Attack = Scaled(("공격력", "Attack"), nameof(ICombat.Attack));
    public static readonly Stat AttackSpeed = Scaled(("공격 속도", "Attack speed"), nameof(ICombat.AttackSpeed));
    public static readonly Stat MoveSpeed = Scaled(("이동 속도", "Move speed"), nameof(ICombat.MoveSpeed));
    public static readonly Stat SkillSpeed = Scaled(
        ("스킬 충전 속도", "Skill charge speed"),
        nameof(ICombat.SkillCoolPerSec)
    );
    /// <summary>
    /// StatChange.Build compares with this entry to decide whether current life moves along with
    /// the maximum. Record equality compares the Names array by reference, so a second Stat built
    /// from the same label and name would not match and would skip that step.
    /// </summary>
    public static readonly Stat Life = Scaled(("최대 생명력", "Maximum life"), nameof(ICombat.LifeMax));
    public static readonly Stat Accuracy = Scaled(("명중", "Accuracy"), nameof(ICombat.Accuracy));
    public static readonly Stat Dodge = Scaled(("회피", "Dodge"), nameof(ICombat.Dodge));
    public static readonly Stat CriticalChance = Added(
        ("치명타 확률", "Critical chance"),
        nameof(ICombat.CriticalChance)
    );
    public static readonly Stat CriticalDamage = Added(
        ("치명타 피해", "Critical damage"),
        nameof(ICombat.CriticalDamage)
    );
    public static readonly Stat EliteDamage = Added(
        ("정예 대상 피해", "Damage to elites"),
        nameof(ICombat.EliteDamage)
    );
    public static readonly Stat LifeSteal = Added(("생명력 흡수", "Life steal"), nameof(ICombat.LifePerHit));
    public static readonly Stat Healing = Added(("받는 회복량", "Healing received"), nameof(ICombat.LifeRecover));
    public static readonly Stat DamageReduction = Added(
        ("피해 감소", "Damage reduction"),
        nameof(ICombat.DamageReductionRate)
    );

    /// <summary>
    /// Both rates receive the full amount: By(0.4) adds 0.4 to crowd control reduction and 0.4 to
    /// debuff reduction, under a single line of text.
    /// </summary>
    public static readonly Stat Tenacity = Added(
        ("상태 이상 저항", "Status resistance"),
        nameof(ICombat.CrowdControlReductionRate),
        nameof(ICombat.DebuffReductionRate)
    );

    public static readonly Stat PhysicalResist = Added(
        ("물리 저항", "Physical resistance"),
        nameof(ICombat.MeleeResistRate),
        nameof(ICombat.RangeResistRate)
    );

    /// <summary>
    /// The amount is not split among the four elements. By(0.25) adds 0.25 to each rate.
    /// </summary>
    public static readonly Stat MagicResist = Added(
        ("마법 저항", "Magic resistance"),
        nameof(ICombat.FireResistRate),
        nameof(ICombat.ColdResistRate),
        nameof(ICombat.HolyResistRate),
        nameof(ICombat.DarkResistRate)
    );

    public static readonly Stat MagicDamage = Added(
        ("마법 피해", "Magic damage"),
        nameof(ICombat.FireAttackRate),
        nameof(ICombat.ColdAttackRate),
        nameof(ICombat.HolyAttackRate),
        nameof(ICombat.DarkAttackRate)
    );

    /// <summary>
    /// The amount is a signed fraction: 0.2 is a gain and -0.2 a loss, and the description takes
    /// its sign from it.
    /// </summary>
    public StatChange By(double amount) => new(this, amount);

    private static Stat Scaled(Bilingual label, params string[] names) => new(label, PipeOperator.Multiple, names);

    private static Stat Added(Bilingual label, params string[] names) => new(label, PipeOperator.Add, names);
}
