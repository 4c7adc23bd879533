/*
 * Turns a table of equipment attributes into EquipAttributeBase records in
 * content.Data.EquipAttributeBases. The helpers Main, Flat, Rate and Stat build the table's
 * entries with shared defaults, and Add derives the remaining fields from each entry: order from
 * its position, group from its category and difficulty weight from its growth. An entry either
 * grows by a factor for each floor, with Growth set, or runs in a line from First to Last, with
 * Growth left at 0. CoreData looks these records up by stat name, so Add must run before
 * CoreData.Add.
 */
using Vantrel.Model.Base;
using static Vantrel.Model.Base.AttributeCategory;
using static Vantrel.Model.Base.AttributeValueType;
using static Vantrel.Model.Base.OperationType;

namespace Vantrel.Content.Equipment;

/// <summary>The attributes of equipment. Each has one record, whose code is the name of its stat.</summary>
internal static class AttributeData
{
    /// <summary>How much flat values (attack, armor, shield, life) grow from one floor to the next.</summary>
    public const double FlatGrowth = 1.03;

    /// <summary>
    /// Difficulty weight for entries that have a Growth, in effect those built by Flat or Main.
    /// </summary>
    private const double FlatByDifficulty = 1.5;
    /// <summary>
    /// Difficulty weight for entries without a Growth. This covers the Stat entries and the weapon
    /// speed as well as the percentages, since the choice rests on Growth and not on the display
    /// format.
    /// </summary>
    private const double RateByDifficulty = 1.2;
    /// <summary>
    /// Main attributes get this narrower RandomRate in place of the 0.35 that other entries have by
    /// default.
    /// </summary>
    private const double MainSpread = 0.2;
    private const double Spread = 0.35;

    /// <summary>
    /// For attributes that need a record, with its title, format and operation, but name no
    /// equipment type to roll on.
    /// </summary>
    private const EquipType Nowhere = EquipType.None;
    private const EquipType Weapons = EquipType.Weapon;
    private const EquipType Jewels = EquipType.Accessory;
    /// <summary>
    /// Jewels belong both here and to Hands, so an attribute set to either group also reaches
    /// accessories.
    /// </summary>
    private const EquipType Worn = EquipType.Armor | Jewels;
    /// <summary>
    /// Weapons, gloves and accessories; the offensive entries mostly start from this group and add
    /// one more slot, such as the helmet or boots.
    /// </summary>
    private const EquipType Hands = Weapons | EquipType.Gloves | Jewels;
    /// <summary>
    /// Used for melee damage. Hidden weapons are included here and are also named in the entry for
    /// ranged damage, so they can have both.
    /// </summary>
    private const EquipType Blades = EquipType.Sword | EquipType.Pole | EquipType.Heavy | EquipType.Hidden;

    /// <summary>
    /// The order of rows is data: it becomes the Order of each record, counted from 1. The first
    /// text of a row is the stat name that other code looks up, so it must be unique and spelled as
    /// in CoreData. OperationType.Add is written in full because a bare Add would mean the method
    /// of this class. A with expression changes one default of a helper: AdditionalAttack keeps all
    /// that Flat sets except its operation, LateAdd. Weapon speed calls the constructor directly,
    /// as it has a fixed 1 for both ends and an x for its sign.
    /// </summary>
    private static readonly Entry[] Entries =
    [
        Main("BaseAttack", ("기본 공격력", "Base Attack"), Offence),
        Main("BaseArmor", ("기본 방어력", "Base Armor"), Defence),
        Main("BaseShield", ("기본 보호막", "Base Shield"), Defence),
        new("BaseAttackSpeed", ("무기 속도", "Weapon Speed"), Offence, DirectMulti, F2, 1, 1, Nowhere) { Sign = "x" },
        Flat("Attack", ("공격력", "Attack"), Offence, 2, Nowhere),
        Rate("AttackRate", ("공격력 증가", "Attack Bonus"), Offence, SumMulti, 0.05, 0.2, Hands | EquipType.Helmet),
        Flat("AdditionalAttack", ("추가 공격력", "Extra Attack"), Offence, 3, Hands) with
        {
            Operation = LateAdd,
        },
        Rate("AttackSpeed", ("공격 속도", "Attack Speed"), Offence, SumMulti, 0.04, 0.14, Hands | EquipType.Boots),
        Rate(
            "CriticalChance",
            ("치명타 확률", "Critical Chance"),
            Offence,
            OperationType.Add,
            0.02,
            0.07,
            Hands | EquipType.Helmet
        ),
        Rate("CriticalDamage", ("치명타 피해", "Critical Damage"), Offence, OperationType.Add, 0.1, 0.35, Hands),
        Rate(
            "EliteDamage",
            ("정예 피해", "Elite Damage"),
            Offence,
            OperationType.Add,
            0.05,
            0.2,
            Hands | EquipType.BodyArmor
        ),
        Rate(
            "SkillCoolPerSec",
            ("스킬 충전 속도", "Skill Charge Speed"),
            Offence,
            OperationType.Add,
            0.04,
            0.15,
            Weapons | EquipType.Helmet | Jewels
        ),
        Rate("Accuracy", ("명중", "Accuracy"), Offence, SumMulti, 0.1, 0.4, Hands | EquipType.Helmet),
        Rate("MeleeAttackRate", ("근접 피해", "Melee Damage"), Offence, OperationType.Add, 0.08, 0.25, Blades | Jewels),
        Rate(
            "RangeAttackRate",
            ("원거리 피해", "Ranged Damage"),
            Offence,
            OperationType.Add,
            0.08,
            0.25,
            EquipType.Ranged | EquipType.Hidden | Jewels
        ),
        Rate(
            "FireAttackRate",
            ("화염 피해", "Fire Damage"),
            Offence,
            OperationType.Add,
            0.08,
            0.25,
            EquipType.Magic | Jewels
        ),
        Rate(
            "ColdAttackRate",
            ("냉기 피해", "Cold Damage"),
            Offence,
            OperationType.Add,
            0.08,
            0.25,
            EquipType.Magic | Jewels
        ),
        Rate(
            "HolyAttackRate",
            ("신성 피해", "Holy Damage"),
            Offence,
            OperationType.Add,
            0.08,
            0.25,
            EquipType.Magic | Jewels
        ),
        Rate(
            "DarkAttackRate",
            ("암흑 피해", "Dark Damage"),
            Offence,
            OperationType.Add,
            0.08,
            0.25,
            EquipType.Magic | Jewels
        ),
        Stat("Strength", ("힘", "Strength"), Offence),
        Stat("Dexterity", ("민첩", "Dexterity"), Offence),
        Stat("Intelligence", ("지능", "Intelligence"), Offence),
        Stat("Vitality", ("체력", "Vitality"), Defence),
        Flat("Life", ("생명력", "Life"), Defence, 20, EquipType.All),
        Flat("Armor", ("방어력", "Armor"), Defence, 10, EquipType.Armor),
        Flat("Shield", ("보호막", "Shield"), Defence, 10, Worn),
        Rate("LifeRate", ("생명력 증가", "Life Bonus"), Defence, Multi, 0.04, 0.15, Worn),
        Rate("ArmorRate", ("방어력 증가", "Armor Bonus"), Defence, Multi, 0.05, 0.18, EquipType.Armor),
        Rate("ShieldRate", ("보호막 증가", "Shield Bonus"), Defence, Multi, 0.05, 0.18, Worn | EquipType.Magic),
        Rate(
            "Dodge",
            ("회피", "Dodge"),
            Defence,
            SumMulti,
            0.1,
            0.4,
            EquipType.Boots | EquipType.BodyArmor | EquipType.Hidden
        ),
        Rate("LifePerHit", ("생명력 흡수", "Life Steal"), Defence, OperationType.Add, 0.01, 0.04, Hands) with
        {
            Format = P1,
        },
        Rate("LifeRecover", ("받는 치유량", "Healing Received"), Defence, OperationType.Add, 0.06, 0.2, Worn),
        Rate(
            "PhysicsResistRate",
            ("물리 저항", "Physical Resistance"),
            Defence,
            OperationType.Add,
            0.03,
            0.08,
            EquipType.Armor
        ),
        Rate("MagicResistRate", ("마법 저항", "Magic Resistance"), Defence, OperationType.Add, 0.03, 0.08, Worn),
        Rate(
            "MeleeResistRate",
            ("근접 저항", "Melee Resistance"),
            Defence,
            OperationType.Add,
            0.05,
            0.14,
            EquipType.BodyArmor | EquipType.Gloves
        ),
        Rate(
            "RangeResistRate",
            ("원거리 저항", "Ranged Resistance"),
            Defence,
            OperationType.Add,
            0.05,
            0.14,
            EquipType.BodyArmor | EquipType.Helmet
        ),
        Rate(
            "FireResistRate",
            ("화염 저항", "Fire Resistance"),
            Defence,
            OperationType.Add,
            0.06,
            0.18,
            EquipType.Gloves | Jewels
        ),
        Rate(
            "ColdResistRate",
            ("냉기 저항", "Cold Resistance"),
            Defence,
            OperationType.Add,
            0.06,
            0.18,
            EquipType.Boots | Jewels
        ),
        Rate(
            "HolyResistRate",
            ("신성 저항", "Holy Resistance"),
            Defence,
            OperationType.Add,
            0.06,
            0.18,
            EquipType.Helmet | Jewels
        ),
        Rate(
            "DarkResistRate",
            ("암흑 저항", "Dark Resistance"),
            Defence,
            OperationType.Add,
            0.06,
            0.18,
            EquipType.BodyArmor | Jewels
        ),
        Rate(
            "PhysicsResistMax",
            ("최대 물리 저항", "Max Physical Resistance"),
            Defence,
            OperationType.Add,
            0.02,
            0.04,
            Nowhere
        ),
        Rate(
            "MagicResistMax",
            ("최대 마법 저항", "Max Magic Resistance"),
            Defence,
            OperationType.Add,
            0.02,
            0.04,
            Nowhere
        ),
        Rate("DamageReductionRate", ("받는 피해 감소", "Damage Reduction"), Defence, InverseMulti, 0.02, 0.06, Nowhere),
        Rate(
            "DebuffReductionRate",
            ("약화 효과 감소", "Debuff Reduction"),
            Defence,
            InverseMulti,
            0.06,
            0.2,
            EquipType.Helmet | Jewels
        ),
        Rate(
            "CrowdControlReductionRate",
            ("행동 제어 감소", "Control Reduction"),
            Defence,
            InverseMulti,
            0.06,
            0.2,
            EquipType.Helmet | EquipType.Boots
        ),
        Rate("MoveSpeed", ("이동 속도", "Move Speed"), Explore, SumMulti, 0.06, 0.2, EquipType.Boots),
        Rate("GoldFind", ("골드 획득량", "Gold Find"), Explore, OperationType.Add, 0.02, 0.06, Hands | EquipType.Boots),
        Rate("EquipFind", ("마법 아이템 발견", "Magic Find"), Explore, OperationType.Add, 0.02, 0.06, Worn),
        Rate(
            "RequirementReduction",
            ("착용 조건 감소", "Requirement Reduction"),
            Explore,
            OperationType.Add,
            0.1,
            0.3,
            Weapons | EquipType.Armor
        ),
    ];

    public static void Add(ContentBuilder content)
    {
        // Index supplies the position from 0, so BaseAttack gets Order 1 and BaseAttackSpeed gets
        // 4.
        foreach (var (order, entry) in Entries.Index())
        {
            // Offence becomes a prefix, while Defence and Explore both become suffixes, so a new
            // category would land among the suffixes unless this is changed. The doubled braces
            // leave a literal {0} in the description for the value to fill later: the text added
            // to the title is +{0}, or x{0} for weapon speed. Comparing Growth with 0 exactly is
            // sound because the property is either untouched or set to a constant. RollsOn
            // combines flags, and Types holds the separate types taken from it.
            content.Data.EquipAttributeBases.Add(
                new EquipAttributeBase
                {
                    Order = order + 1,
                    Code = entry.Stat,
                    AttributeType = entry.Stat,
                    OperationType = entry.Operation,
                    ValueType = entry.Format,
                    Category = entry.Category,
                    Group = entry.Category == Offence ? AttributeGroup.Prefix : AttributeGroup.Suffix,
                    Title = content.Text(entry.Title),
                    Description = content.Text(entry.Title + ($"{entry.Sign}{{0}}", $"{entry.Sign}{{0}}")),
                    ValuePow = new(entry.Growth),
                    ValueBase = new(entry.First),
                    ValueMax = new(entry.Last),
                    RandomRate = new(entry.RandomRate),
                    DifficultWeight = new(entry.Growth == 0 ? RateByDifficulty : FlatByDifficulty),
                    Types = [.. entry.RollsOn.GetHasTypes()],
                }
            );
        }
    }

    /// <summary>
    /// Starts from Flat, so it grows by FlatGrowth too, with a best roll of 10 on the first floor.
    /// Only the spread differs, and Nowhere keeps it from being assigned to any equipment type
    /// here.
    /// </summary>
    private static Entry Main(string stat, Bilingual title, AttributeCategory category) =>
        Flat(stat, title, category, 10, Nowhere) with
        {
            RandomRate = MainSpread,
        };

    /// <summary>
    /// Last is 0 because the growth factor, not an end value, sets the later floors. With 1.03 a
    /// floor, a first value of 10 reaches about 13.4 after ten floors. Setting Growth is also what
    /// selects the difficulty weight of 1.5.
    /// </summary>
    private static Entry Flat(
        string stat,
        Bilingual title,
        AttributeCategory category,
        double first,
        EquipType rollsOn
    ) => new(stat, title, category, OperationType.Add, F0, first, 0, rollsOn) { Growth = FlatGrowth };

    /// <summary>
    /// Values are fractions, so 0.05 to 0.2 means 5% on the first floor and 20% on the last. Growth
    /// stays 0, which marks the entry as linear.
    /// </summary>
    private static Entry Rate(
        string stat,
        Bilingual title,
        AttributeCategory category,
        OperationType operation,
        double first,
        double last,
        EquipType rollsOn
    ) => new(stat, title, category, operation, P0, first, last, rollsOn);

    /// <summary>
    /// Shown as a whole number like a flat value, yet it grows in a line from 3 to 12 and so takes
    /// the lower difficulty weight of 1.2.
    /// </summary>
    private static Entry Stat(string stat, Bilingual title, AttributeCategory category) =>
        new(stat, title, category, OperationType.Add, F0, 3, 12, EquipType.All);

    /// <summary>An attribute with its best roll on the first floor and, when it grows in a straight line, on the last.</summary>
    private sealed record Entry(
        string Stat,
        Bilingual Title,
        AttributeCategory Category,
        OperationType Operation,
        AttributeValueType Format,
        double First,
        double Last,
        EquipType RollsOn
    )
    {
        /// <summary>
        /// The factor for each floor; the default of 0 means a straight line from First to Last and
        /// is tested for in Add.
        /// </summary>
        public double Growth { get; init; }
        public double RandomRate { get; init; } = Spread;
        /// <summary>
        /// Put directly before the value in the description; weapon speed replaces it, as its value
        /// multiplies.
        /// </summary>
        public string Sign { get; init; } = "+";
    }
}
