/*
 * Builds the core records in content.Data.CoreBases and the attributes that cores can carry in
 * content.Data.CoreAttributeBases. Add first writes one core for each row of Cores, then walks
 * Attributes and calls AddAttribute for each grade from Common to Legendary. Titles, descriptions
 * and operations are copied from the equipment attribute of the same name, and the link from an
 * attribute back to its synergies is found by searching the Cores table.
 */
using Vantrel.Model;
using Vantrel.Model.Base;

namespace Vantrel.Content.Equipment;

/// <summary>One core for each synergy, and the attributes of cores at each grade.</summary>
internal static class CoreData
{
    /// <summary>The synergy, the core's name and the main attributes that it can have, separated by spaces.</summary>
    private static readonly (string Synergy, Bilingual Name, string MainAttributes)[] Cores =
    [
        ("Human", ("인간의 코어", "Human Core"), "AttackRate HolyAttackRate LifeRate"),
        ("Elf", ("엘프의 코어", "Elf Core"), "AttackSpeed RangeAttackRate MeleeAttackRate"),
        ("Undead", ("언데드의 코어", "Undead Core"), "DarkAttackRate LifeRate"),
        ("Dragon", ("용족의 코어", "Dragon Core"), "FireAttackRate ColdAttackRate ArmorRate"),
        ("Demon", ("악마의 코어", "Demon Core"), "DarkAttackRate FireAttackRate CriticalDamage"),
        ("Dwarf", ("드워프의 코어", "Dwarf Core"), "ArmorRate EliteDamage"),
        ("Beast", ("야수의 코어", "Beast Core"), "MeleeAttackRate AttackSpeed"),
        ("Fairy", ("요정의 코어", "Fairy Core"), "HolyAttackRate SkillCoolPerSec"),
        ("Guardian", ("수호자의 코어", "Guardian Core"), "LifeRate ArmorRate"),
        ("Assassin", ("암살자의 코어", "Assassin Core"), "CriticalDamage MeleeAttackRate"),
        ("Knight", ("기사의 코어", "Knight Core"), "ArmorRate MeleeAttackRate"),
        ("Priest", ("사제의 코어", "Priest Core"), "SkillCoolPerSec HolyAttackRate ShieldRate"),
        ("SharpShooter", ("명사수의 코어", "Archer Core"), "RangeAttackRate AttackSpeed"),
        ("Warrior", ("전사의 코어", "Warrior Core"), "MeleeAttackRate AttackRate"),
        ("Commander", ("지휘관의 코어", "Commander Core"), "EliteDamage SkillCoolPerSec"),
        ("Mage", ("마법사의 코어", "Mage Core"), "FireAttackRate ColdAttackRate DarkAttackRate"),
        ("Summoner", ("소환사의 코어", "Summoner Core"), "SkillCoolPerSec ShieldRate"),
    ];

    /// <summary>What each attribute gains with every grade.</summary>
    private static readonly (string Attribute, double PerGrade)[] Attributes =
    [
        ("AttackRate", 0.03),
        ("AttackSpeed", 0.025),
        ("SkillCoolPerSec", 0.025),
        ("CriticalChance", 0.012),
        ("CriticalDamage", 0.06),
        ("EliteDamage", 0.035),
        ("LifeRate", 0.03),
        ("ArmorRate", 0.04),
        ("ShieldRate", 0.04),
        ("PhysicsResistRate", 0.012),
        ("MagicResistRate", 0.012),
        ("MoveSpeed", 0.04),
        ("MeleeAttackRate", 0.045),
        ("RangeAttackRate", 0.045),
        ("FireAttackRate", 0.045),
        ("ColdAttackRate", 0.045),
        ("HolyAttackRate", 0.045),
        ("DarkAttackRate", 0.045),
    ];

    /// <summary>Follows <see cref="AttributeData"/>, whose texts and operations the cores share.</summary>
    public static void Add(ContentBuilder content)
    {
        // The main attributes are skipped here because CoreBase does not receive them;
        // AddAttribute reads them later. The code is the synergy plus Core, as in HumanCore.
        foreach (var (synergy, name, _) in Cores)
            content.Data.CoreBases.Add(
                new CoreBase
                {
                    Code = $"{synergy}Core",
                    SynergyType = synergy,
                    Name = content.Text(name),
                }
            );

        // The name is a key into EquipAttributeBases, so each row needs a record of exactly that
        // spelling in AttributeData.
        foreach (var (attribute, perGrade) in Attributes)
        {
            // The value is proportional to the grade's number, so each grade adds the same amount:
            // AttackRate gains 0.03 a step and ends 0.12 higher at Legendary than at Common.
            for (var grade = EquipGrade.Common; grade <= EquipGrade.Legendary; grade++)
                AddAttribute(content.Data, content.Data.EquipAttributeBases[attribute], grade, perGrade * (int)grade);
        }
    }

    /// <summary>
    /// Order continues from the records already present, so grades of one attribute stay together.
    /// Main attributes are split into whole words before the match; a plain text search would find
    /// AttackRate inside HolyAttackRate. EliteDamage, for example, gets Dwarf and Commander, while
    /// MoveSpeed, which no core lists, gets an empty list. The format is P1 whatever the equipment
    /// uses, as steps such as 0.025 are not whole percentages.
    /// </summary>
    private static void AddAttribute(DataBase data, EquipAttributeBase attribute, EquipGrade grade, double value) =>
        data.CoreAttributeBases.Add(
            new CoreAttributeBase
            {
                Order = data.CoreAttributeBases.Count + 1,
                Code = CoreAttributeBase.GetKey(attribute.AttributeType, grade),
                AttributeType = attribute.AttributeType,
                OperationType = attribute.OperationType,
                ValueType = AttributeValueType.P1,
                Title = attribute.Title,
                Description = attribute.Description,
                ValueBase = new(value),
                Synergies =
                [
                    .. Cores
                        .Where(core => core.MainAttributes.Split(' ').Contains(attribute.AttributeType))
                        .Select(core => core.Synergy),
                ],
            }
        );
}
