/*
 * Holds the catalogue of equipment lines and writes their designs into the content tables. Add
 * goes over Lines twice: AddOrdinaryDesigns turns each material into a common design for its own
 * stretch of floors, then AddLegends turns each legend into a design for a whole rank, with fixed
 * attributes. Both pass their results to EquipLine.AddDesign, which appends the rows. Weapon lines
 * are built by the Weapon helper, which derives attack from speed, while armour and accessories
 * state their values directly. EquipSetData also looks lines up in Lines by code, so that code is
 * a key as well as the stem of the design codes.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using static Vantrel.Content.Equipment.EquipLine;
using static Vantrel.Model.Data.StatType;

namespace Vantrel.Content.Equipment;

/// <summary>The lines of equipment with their ordinary and legendary designs.</summary>
internal static class EquipLineData
{
    /// <summary>
    /// Slots on a legendary design, its own and the random ones together. The legends in Lines name
    /// three attributes each, which leaves three slots random; naming more than six would make
    /// AddFixedAttributes throw.
    /// </summary>
    private const int LegendaryAttributeCount = 6;

    /// <summary>
    /// Materials run from the lowest floors to the highest. The position in the array decides a
    /// design's floors, rank, shape and code number, so inserting or moving an entry changes these
    /// for each line that uses the array. The material arrays must stay above Lines, because static
    /// fields are initialized in the order they are written and Lines would otherwise pick up null.
    /// </summary>
    private static readonly Material[] Metals =
    [
        new("Bronze", ("청동", "Bronze")),
        new("Iron", ("무쇠", "Iron")),
        new("Steel", ("강철", "Steel")),
        new("Silver", ("백은", "Silver")),
        new("Gold", ("황금", "Gilded")),
        new("Shadow", ("흑요석", "Obsidian")),
    ];
    /// <summary>
    /// Several of these names describe an owner instead of a substance. That works because a
    /// material's name is only joined in front of the shape's name: the first Bow design combines
    /// "Apprentice's" with "Shortbow".
    /// </summary>
    private static readonly Material[] Woods =
    [
        new("Wood", ("견습생의", "Apprentice's")),
        new("Leather", ("방랑자의", "Wanderer's")),
        new("Bronze", ("노병의", "Veteran's")),
        new("Jade", ("비취", "Jade")),
        new("Silver", ("백은", "Silver")),
        new("Arcane", ("대가의", "Master's")),
    ];
    /// <summary>
    /// The tint ends up in ResourceCode and the pair in the displayed name, and the two need not
    /// agree. The third Hood design is named after silk but has the resource code Hood_Jade, so
    /// changing a tint changes the picture that is asked for, while changing a name does not.
    /// </summary>
    private static readonly Material[] Fabrics =
    [
        new("Cloth", ("천", "Cloth")),
        new("Leather", ("가죽", "Leather")),
        new("Jade", ("비단", "Silk")),
        new("Frost", ("설표", "Snowcat")),
        new("Ember", ("화룡", "Drakehide")),
        new("Arcane", ("별무늬", "Starweave")),
    ];
    /// <summary>
    /// The Ring and Earrings lines use one shape code for both Humble and Grand, so only the tint
    /// tells their ordinary pictures apart. The tints here must therefore differ from one another,
    /// or two designs of such a line would share a ResourceCode.
    /// </summary>
    private static readonly Material[] Gems =
    [
        new("Bronze", ("구리", "Copper")),
        new("Silver", ("백은", "Silver")),
        new("Jade", ("비취", "Jade")),
        new("Gold", ("호박", "Amber")),
        new("Frost", ("청옥", "Sapphire")),
        new("Blood", ("홍옥", "Ruby")),
    ];

    /// <summary>
    /// A line's Code must be unique and keep its spelling: design codes begin with it, and
    /// EquipSetData finds the line by an exact match that throws on a missing or repeated code.
    /// Shape codes may repeat across lines. Bracers and Gauntlets both use the shape code Bracers,
    /// and the fifth Bracers design and the first Gauntlets legend both come to Bracers_Ember, so
    /// ResourceCode cannot serve as a key. Legends stand in order of rank, and their place is the
    /// only thing that states it.
    /// </summary>
    public static readonly EquipLine[] Lines =
    [
        Weapon(
            "Broadsword",
            EquipType.Sword,
            ("기사의 검", "Knight's Swords"),
            Strength,
            speed: 1,
            new("Shortsword", ("소검", "Shortsword")),
            new("Longsword", ("장검", "Longsword")),
            Metals,
            new(("첫 번째 맹세", "First Oath"), "Holy", "AttackRate Strength LifeRate"),
            new(("여명의 칼날", "Dawnbreaker"), "Ember", "AttackRate EliteDamage LifePerHit"),
            new(("왕의 마지막 말", "The King's Last Word"), "Blood", "AttackRate CriticalDamage DamageReductionRate")
        ),
        Weapon(
            "Sabre",
            EquipType.Sword,
            ("검객의 검", "Duellist's Swords"),
            Dexterity,
            speed: 1.1,
            new("Sabre", ("곡도", "Sabre")),
            new("Runeblade", ("룬검", "Runeblade")),
            Metals,
            new(("산들바람", "Breeze"), "Jade", "AttackSpeed Dexterity Dodge"),
            new(("겨울의 속삭임", "Winter's Whisper"), "Frost", "AttackSpeed CriticalChance LifePerHit"),
            new(("초침", "The Second Hand"), "Arcane", "AttackSpeed AttackRate SkillCoolPerSec")
        ),
        Weapon(
            "Halberd",
            EquipType.Pole,
            ("파수꾼의 창", "Sentry's Polearms"),
            Strength,
            speed: 0.9,
            new("Spear", ("창", "Spear")),
            new("Halberd", ("미늘창", "Halberd")),
            Metals,
            new(("멧돼지 꼬챙이", "Boar Skewer"), "Blood", "EliteDamage Strength Vitality"),
            new(("닫힌 성문", "The Closed Gate"), "Holy", "AttackRate ArmorRate PhysicsResistRate"),
            new(("용의 이쑤시개", "Dragon's Toothpick"), "Ember", "AttackRate EliteDamage LifePerHit")
        ),
        Weapon(
            "Scythe",
            EquipType.Pole,
            ("수확자의 창", "Reaper's Polearms"),
            Dexterity,
            speed: 1,
            new("Trident", ("삼지창", "Trident")),
            new("Scythe", ("대낫", "Scythe")),
            Metals,
            new(("밀물", "Rising Tide"), "Frost", "AttackSpeed Dexterity LifeRecover"),
            new(("늦가을", "Late Harvest"), "Venom", "CriticalChance AttackRate GoldFind"),
            new(("마감 시간", "Closing Time"), "Arcane", "CriticalDamage AttackRate LifePerHit")
        ),
        Weapon(
            "Axe",
            EquipType.Heavy,
            ("약탈자의 무기", "Raider's Arms"),
            Strength,
            speed: 0.8,
            new("Club", ("곤봉", "Club")),
            new("Axe", ("도끼", "Axe")),
            Metals,
            new(("설득", "Persuasion"), "Ember", "AttackRate Strength Vitality"),
            new(("숲의 악몽", "The Forest's Nightmare"), "Venom", "CriticalDamage EliteDamage LifePerHit"),
            new(("산을 가르는 자", "Mountain Splitter"), "Blood", "AttackRate CriticalDamage MeleeAttackRate")
        ),
        Weapon(
            "Hammer",
            EquipType.Heavy,
            ("대장장이의 무기", "Smith's Arms"),
            Vitality,
            speed: 0.75,
            new("Mace", ("철퇴", "Mace")),
            new("Warhammer", ("전투 망치", "Warhammer")),
            Metals,
            new(("아침 종", "Morning Bell"), "Holy", "SkillCoolPerSec Vitality LifeRate"),
            new(("빙하의 주먹", "Glacier's Fist"), "Frost", "AttackRate ArmorRate CrowdControlReductionRate"),
            new(("최종 판결", "Final Verdict"), "Arcane", "AttackRate EliteDamage DamageReductionRate")
        ),
        Weapon(
            "Dagger",
            EquipType.Hidden,
            ("암살자의 단검", "Assassin's Daggers"),
            Dexterity,
            speed: 1.25,
            new("Dagger", ("단검", "Dagger")),
            new("Kris", ("물결 단검", "Kris")),
            Metals,
            new(("소매치기", "Cutpurse"), "Jade", "CriticalChance Dexterity GoldFind"),
            new(("독사의 입맞춤", "Viper's Kiss"), "Venom", "CriticalChance CriticalDamage LifePerHit"),
            new(("작별 인사", "Parting Gift"), "Blood", "CriticalDamage AttackRate Dodge")
        ),
        Weapon(
            "Claw",
            EquipType.Hidden,
            ("그림자의 무기", "Shadow Arms"),
            Dexterity,
            speed: 1.35,
            new("Claw", ("갈퀴손", "Claw")),
            new("Shuriken", ("수리검", "Shuriken")),
            Metals,
            new(("들고양이", "Alley Cat"), "Ember", "AttackSpeed Dexterity Dodge"),
            new(("첫눈", "First Snow"), "Frost", "AttackSpeed CriticalChance MoveSpeed"),
            new(("떨어지는 별", "Falling Star"), "Holy", "AttackSpeed AttackRate EliteDamage")
        ),
        Weapon(
            "Bow",
            EquipType.Ranged,
            ("사냥꾼의 활", "Hunter's Bows"),
            Dexterity,
            speed: 1.1,
            new("Shortbow", ("단궁", "Shortbow")),
            new("Longbow", ("장궁", "Longbow")),
            Woods,
            new(("사과 따개", "Apple Picker"), "Venom", "Accuracy Dexterity CriticalChance"),
            new(("북풍", "North Wind"), "Frost", "AttackSpeed RangeAttackRate Dodge"),
            new(("해를 쏜 활", "Sunpiercer"), "Holy", "AttackRate CriticalDamage EliteDamage")
        ),
        Weapon(
            "Gun",
            EquipType.Ranged,
            ("기술자의 화기", "Tinker's Arms"),
            Dexterity,
            speed: 0.85,
            new("Crossbow", ("석궁", "Crossbow")),
            new("Musket", ("화승총", "Musket")),
            Woods,
            new(("시제품 7호", "Prototype No. 7"), "Steel", "AttackRate Dexterity Vitality"),
            new(("용의 재채기", "Dragon's Sneeze"), "Ember", "CriticalDamage AttackRate SkillCoolPerSec"),
            new(("마지막 논증", "The Last Argument"), "Shadow", "AttackRate EliteDamage RangeAttackRate")
        ),
        Weapon(
            "Staff",
            EquipType.Magic,
            ("마법사의 지팡이", "Wizard's Staves"),
            Intelligence,
            speed: 1,
            new("Wand", ("마법봉", "Wand")),
            new("Staff", ("지팡이", "Staff")),
            Woods,
            new(("불씨", "Kindling"), "Ember", "AttackRate Intelligence ShieldRate"),
            new(("고드름 홀", "Icicle Sceptre"), "Frost", "AttackRate SkillCoolPerSec ColdAttackRate"),
            new(("세계수의 가지", "Bough of the World Tree"), "Holy", "AttackRate SkillCoolPerSec LifeRate")
        ),
        Weapon(
            "Tome",
            EquipType.Magic,
            ("학자의 비보", "Scholar's Relics"),
            Intelligence,
            speed: 0.9,
            new("Tome", ("마도서", "Tome")),
            new("Orb", ("보주", "Orb")),
            Woods,
            new(("연체된 책", "The Overdue Book"), "Venom", "SkillCoolPerSec Intelligence EquipFind"),
            new(("잠들지 않는 눈", "The Sleepless Eye"), "Blood", "CriticalChance DarkAttackRate LifePerHit"),
            new(("내일의 기억", "Memory of Tomorrow"), "Shadow", "SkillCoolPerSec AttackRate CriticalDamage")
        ),
        new(
            "Hood",
            EquipType.Helmet,
            ("두건과 관", "Hoods and Crowns"),
            Intelligence,
            ("BaseShield", 24),
            null,
            new("Hood", ("두건", "Hood")),
            new("Crown", ("관", "Crown")),
            Fabrics,
            [
                new(("낮잠 두건", "Napping Hood"), "Shadow", "SkillCoolPerSec ShieldRate LifeRecover"),
                new(("겨울 여왕의 관", "Winter Queen's Crown"), "Silver", "Intelligence ShieldRate MagicResistRate"),
                new(("시간의 왕관", "Crown of Hours"), "Holy", "SkillCoolPerSec AttackRate MagicResistMax"),
            ]
        ),
        new(
            "Helm",
            EquipType.Helmet,
            ("전사의 투구", "Warrior's Helms"),
            Vitality,
            ("BaseArmor", 24),
            null,
            new("Helm", ("철모", "Helm")),
            new("HornedHelm", ("뿔투구", "Horned Helm")),
            Metals,
            [
                new(
                    ("할머니의 냄비", "Grandmother's Saucepan"),
                    "Ember",
                    "Vitality ArmorRate CrowdControlReductionRate"
                ),
                new(("황소고집", "Bullheaded"), "Blood", "Strength LifeRate CrowdControlReductionRate"),
                new(("폭군의 뿔", "Tyrant's Horns"), "Arcane", "AttackRate ArmorRate PhysicsResistMax"),
            ]
        ),
        new(
            "Robe",
            EquipType.BodyArmor,
            ("여행자의 옷", "Traveller's Garb"),
            Intelligence,
            ("BaseShield", 40),
            null,
            new("Tunic", ("튜닉", "Tunic")),
            new("Robe", ("로브", "Robe")),
            Fabrics,
            [
                new(("주머니 많은 옷", "Coat of Many Pockets"), "Gold", "GoldFind EquipFind ShieldRate"),
                new(("한밤의 장막", "Midnight Veil"), "Shadow", "Dodge ShieldRate MagicResistRate"),
                new(
                    ("여신의 예복", "Vestments of the Goddess"),
                    "Holy",
                    "SkillCoolPerSec ShieldRate DamageReductionRate"
                ),
            ]
        ),
        new(
            "Plate",
            EquipType.BodyArmor,
            ("기사의 갑옷", "Knight's Armor"),
            Vitality,
            ("BaseArmor", 40),
            null,
            new("Mail", ("사슬 갑옷", "Mail")),
            new("Plate", ("판금 갑옷", "Plate")),
            Metals,
            [
                new(("거북의 지혜", "Wisdom of the Tortoise"), "Jade", "Vitality ArmorRate PhysicsResistRate"),
                new(("용광로", "The Furnace"), "Ember", "Strength LifeRate FireResistRate"),
                new(("걸어 다니는 성", "The Walking Keep"), "Holy", "LifeRate ArmorRate DamageReductionRate"),
            ]
        ),
        new(
            "Bracers",
            EquipType.Gloves,
            ("도적의 장갑", "Rogue's Gloves"),
            Dexterity,
            ("BaseShield", 14),
            ("AttackSpeed", 0.04),
            new("Mitts", ("손싸개", "Mitts")),
            new("Bracers", ("팔 보호대", "Bracers")),
            Fabrics,
            [
                new(("끈적한 손가락", "Sticky Fingers"), "Venom", "GoldFind AttackSpeed Dexterity"),
                new(("매사냥꾼", "The Falconer"), "Gold", "CriticalChance Accuracy Dodge"),
                new(("마술사의 소매", "Conjurer's Sleeves"), "Blood", "CriticalChance CriticalDamage EquipFind"),
            ]
        ),
        new(
            "Gauntlets",
            EquipType.Gloves,
            ("기사의 장갑", "Knight's Gauntlets"),
            Strength,
            ("BaseArmor", 16),
            ("AttackRate", 0.04),
            new("Bracers", ("완갑", "Vambraces")),
            new("Gauntlets", ("건틀릿", "Gauntlets")),
            Metals,
            [
                new(("힘찬 악수", "Firm Handshake"), "Ember", "Strength AttackRate Vitality"),
                new(("트롤의 손아귀", "Troll's Grip"), "Venom", "LifePerHit LifeRecover AttackRate"),
                new(("거인의 주먹", "Titan's Fists"), "Frost", "EliteDamage AttackRate ArmorRate"),
            ]
        ),
        new(
            "ClothBoots",
            EquipType.Boots,
            ("전령의 신발", "Courier's Shoes"),
            Dexterity,
            ("BaseShield", 14),
            ("MoveSpeed", 0.1),
            new("Shoes", ("신발", "Shoes")),
            new("WingedBoots", ("날개 장화", "Winged Boots")),
            Fabrics,
            [
                new(("전략적 후퇴", "Tactical Retreat"), "Gold", "MoveSpeed Dodge Dexterity"),
                new(("구름 밟기", "Cloudsteppers"), "Holy", "MoveSpeed AttackSpeed ShieldRate"),
                new(("어제 도착한 자", "Arrived Yesterday"), "Shadow", "AttackSpeed SkillCoolPerSec Dodge"),
            ]
        ),
        new(
            "Greaves",
            EquipType.Boots,
            ("보병의 장화", "Soldier's Boots"),
            Vitality,
            ("BaseArmor", 16),
            ("MoveSpeed", 0.05),
            new("Boots", ("장화", "Boots")),
            new("Greaves", ("각반", "Greaves")),
            Metals,
            [
                new(("진흙탕 행군", "Mud Marchers"), "Venom", "Vitality LifeRate MoveSpeed"),
                new(("뿌리 깊은 발", "Deep Roots"), "Jade", "ArmorRate LifeRecover CrowdControlReductionRate"),
                new(("지진의 발걸음", "Earthshakers"), "Ember", "Strength LifeRate PhysicsResistRate"),
            ]
        ),
        new(
            "Ring",
            EquipType.Accessory,
            ("마법 반지", "Magic Rings"),
            Vitality,
            ("BaseAttack", 3),
            null,
            new("Ring", ("가락지", "Band")),
            new("Ring", ("반지", "Ring")),
            Gems,
            [
                new(("파혼 반지", "Returned Engagement Ring"), "Holy", "GoldFind CriticalChance LifeRate"),
                new(("불타는 약속", "Burning Promise"), "Ember", "AttackRate FireAttackRate LifePerHit"),
                new(("끝없는 고리", "The Endless Loop"), "Arcane", "AttackRate AttackSpeed SkillCoolPerSec"),
            ]
        ),
        new(
            "Necklace",
            EquipType.Accessory,
            ("수호의 목걸이", "Warding Charms"),
            Vitality,
            ("BaseShield", 20),
            null,
            new("Amulet", ("목걸이", "Amulet")),
            new("Talisman", ("부적", "Talisman")),
            Gems,
            [
                new(("세 잎 클로버", "Three-Leaf Clover"), "Venom", "EquipFind LifeRate Vitality"),
                new(("성녀의 눈물", "Saint's Tear"), "Holy", "HolyAttackRate LifeRecover MagicResistRate"),
                new(("멈춘 심장", "The Stopped Heart"), "Shadow", "LifeRate ShieldRate DamageReductionRate"),
            ]
        ),
        new(
            "Earrings",
            EquipType.Accessory,
            ("속삭이는 귀걸이", "Whispering Earrings"),
            Intelligence,
            ("BaseAttack", 2),
            ("SkillCoolPerSec", 0.05),
            new("Earring", ("귀고리", "Stud")),
            new("Earring", ("귀걸이", "Earring")),
            Gems,
            [
                new(("뜬소문", "Idle Gossip"), "Arcane", "SkillCoolPerSec Intelligence GoldFind"),
                new(("세이렌의 노래", "Siren's Song"), "Venom", "CriticalDamage DebuffReductionRate ShieldRate"),
                new(("여신의 귓속말", "The Goddess's Aside"), "Holy", "SkillCoolPerSec CriticalChance EliteDamage"),
            ]
        ),
    ];

    /// <summary>
    /// Does not look for rows that are already there, so it is meant to run once for a
    /// ContentBuilder. EquipSetData reads Lines and not the table, so the order of the two Add
    /// calls affects only how the rows are numbered.
    /// </summary>
    public static void Add(ContentBuilder content)
    {
        // Two passes keep the ordinary designs of all lines ahead of the legends in Order. With 23
        // lines of six materials each, this pass adds 138 rows.
        foreach (var line in Lines)
            AddOrdinaryDesigns(content, line);
        // Three legends for each of the 23 lines make 69 more rows, which take Order 139 to 207 if
        // the table was empty at the start.
        foreach (var line in Lines)
            AddLegends(content, line);
    }

    /// <summary>
    /// Spreads a line's materials evenly over the floors and adds one common design for each.
    /// Ordinary designs get no rows in the fixed attribute table, unlike legends and set pieces.
    /// </summary>
    private static void AddOrdinaryDesigns(ContentBuilder content, EquipLine line)
    {
        // The shape, floors and rank below are all scaled by this count, so a line with more or
        // fewer than six materials would still cover the floors from end to end. With an empty
        // array the loop body does not run, and nothing is divided by zero.
        var tiers = line.Materials.Length;
        // The tier counts from 0, which the formulas below depend on; only the number in the
        // design code is shifted to start at 1.
        foreach (var (tier, material) in line.Materials.Index())
        {
            // With six materials, tiers 0 to 2 take the humble shape and 3 to 5 the grand one, so
            // the change falls in the middle of rank 2. GetUniqueShape differs here, as it gives
            // the grand shape from the start of rank 2. An odd count favours the grand shape: five
            // materials would split into two and three.
            var shape = tier < tiers / 2 ? line.Humble : line.Grand;
            // Multiplying before dividing keeps the ranges seamless in integer arithmetic: each
            // starts one floor above the end of the last, and the final one ends exactly at
            // MaxStage. If MaxStage were 100, six tiers would get 1-16, 17-33, 34-50, 51-66, 67-83
            // and 84-100. Dividing first would give 16 floors to each tier and leave the top four
            // without ordinary designs.
            var floors = (tier * DataBase.MaxStage / tiers + 1, (tier + 1) * DataBase.MaxStage / tiers);
            // For six tiers the division yields 0, 0, 1, 1, 2, 2, so the ranks are 1, 1, 2, 2, 3,
            // 3. The multiplication has to come first here too, since RankCount / tiers would be
            // 0.
            var rank = tier * EquipLine.RankCount / tiers + 1;
            // The N in the code keeps these apart from the legends, which use L. The first
            // Broadsword design is BroadswordN1 with the resource code Shortsword_Bronze. No set
            // is passed, so AddDesign leaves the set fields and the description blank.
            line.AddDesign(
                content,
                new(
                    $"{line.Code}N{tier + 1}",
                    material.Name + shape.Name,
                    EquipGrade.Common,
                    rank,
                    floors,
                    shape,
                    material.Tint
                )
            );
        }
    }

    /// <summary>
    /// Adds one design row for each legend and six attribute rows that refer to it. The two kinds
    /// of row are tied together only by the design's code.
    /// </summary>
    private static void AddLegends(ContentBuilder content, EquipLine line)
    {
        // The place in the array decides the rank, so swapping two legends also swaps their codes,
        // floors and, where rank 1 is involved, their shapes.
        foreach (var (index, legend) in line.Legends.Index())
        {
            // Ranks start at 1 while the index starts at 0. A line should have no more than
            // RankCount legends: a fourth would get rank 4, and GetFloors would place it above the
            // floors of the last rank.
            var rank = index + 1;
            // Kept in a variable because the design and its attribute rows must carry the same
            // code. For the first Broadsword legend, First Oath, it is BroadswordL1.
            var code = $"{line.Code}L{rank}";
            // A legend's name is used alone, so the shape contributes only the picture. First Oath
            // gets the humble shape and becomes Shortsword_Holy, while Dawnbreaker at rank 2
            // becomes Longsword_Ember. The floors span the whole rank, not a single material's
            // stretch.
            line.AddDesign(
                content,
                new(
                    code,
                    legend.Name,
                    EquipGrade.Legendary,
                    rank,
                    EquipLine.GetFloors(rank),
                    line.GetUniqueShape(rank),
                    legend.Tint
                )
            );
            // First Oath gets rows BroadswordL1_1 to BroadswordL1_6: AttackRate, Strength and
            // LifeRate in the order they are written, then three random ones.
            EquipLine.AddFixedAttributes(content, code, legend.Attributes, LegendaryAttributeCount);
        }
    }

    /// <summary>A slower weapon hits harder, so that all of them deal about the same over time.</summary>
    private static EquipLine Weapon(
        string code,
        EquipType type,
        Bilingual name,
        StatType stat,
        double speed,
        Shape humble,
        Shape grand,
        Material[] materials,
        params Legend[] legends
    )
    {
        // The base attack of a weapon whose speed is 1, as for Broadsword, Scythe and Staff.
        // Changing it scales the weapons of all speeds together.
        const double Attack = 10;
        // Attack is divided by the square of the speed and rounded to one decimal: a speed of 0.75
        // gives 10 / 0.5625 = 17.8, 1.25 gives 6.4 and 1.35 gives 5.5. The speed must be above
        // zero, as it is the divisor. It also becomes the sub attribute, which AddDesign does not
        // raise for unique designs. The main value is raised there, so a unique Hammer design goes
        // from 17.8 to 21.36 attack at an unchanged 0.75 speed.
        return new(
            code,
            type,
            name,
            stat,
            ("BaseAttack", Math.Round(Attack / (speed * speed), 1)),
            ("BaseAttackSpeed", speed),
            humble,
            grand,
            materials,
            legends
        );
    }
}
