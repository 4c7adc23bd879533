/*
 * Defines the equipment sets and writes their pieces and bonuses into the content tables. For each
 * set, Add finds the named lines in EquipLineData.Lines, and AddPiece turns each into a design of
 * the Set grade through EquipLine.AddDesign and AddFixedAttributes. AddBonuses then stores the
 * set's bonuses in the same table as the pieces' attributes, but under the code of the set. Only
 * the static Lines array is read, so the ordinary designs need not have been added first.
 */
using Vantrel.Model.Base;

namespace Vantrel.Content.Equipment;

/// <summary>The equipment sets.</summary>
internal static class EquipSetData
{
    /// <summary>
    /// Slots on a set piece, own and random together. The sets name two attributes each, so four
    /// slots on each piece are random.
    /// </summary>
    private const int SetAttributeCount = 6;

    /// <summary>
    /// Lines and Attributes are lists separated by single spaces, and each word in Lines must be
    /// the exact code of an equipment line. Keep one bonus fewer than there are lines, since the
    /// first piece brings none: Squire has three pieces and two bonuses, Daybreak six and five. No
    /// set names two lines of the same EquipType. The order of bonuses matters, and an attribute
    /// may appear twice, as SkillCoolPerSec does in Clockwork with 0.2 and 0.6.
    /// </summary>
    private static readonly EquipSet[] Sets =
    [
        new(
            "Squire",
            ("종자", "Squire's"),
            ("주인의 것을 잠깐 빌렸을 뿐입니다.", "Only borrowed from the master, honestly."),
            1,
            "Frost",
            "Broadsword Helm Plate",
            "Strength LifeRate",
            ("ArmorRate", 0.25),
            ("AttackRate", 0.3)
        ),
        new(
            "Ferryman",
            ("뱃사공", "Ferryman's"),
            ("돌아오는 표는 팔지 않습니다.", "Return tickets are not sold."),
            1,
            "Shadow",
            "Scythe Hood Greaves",
            "AttackRate Vitality",
            ("LifePerHit", 0.04),
            ("EliteDamage", 0.3)
        ),
        new(
            "Miner",
            ("광부", "Miner's"),
            ("너무 깊이 팠지만 후회는 없습니다.", "Dug too deep and regrets nothing."),
            1,
            "Ember",
            "Hammer Gauntlets Necklace",
            "Strength GoldFind",
            ("LifeRate", 0.25),
            ("AttackRate", 0.3)
        ),
        new(
            "Burglar",
            ("밤손님", "Burglar's"),
            ("이 세트도 원래는 남의 것이었습니다.", "This set, too, was once someone else's."),
            1,
            "Venom",
            "Dagger Bracers ClothBoots",
            "Dexterity Dodge",
            ("CriticalChance", 0.1),
            ("CriticalDamage", 0.5)
        ),
        new(
            "Poacher",
            ("밀렵꾼", "Poacher's"),
            ("왕의 사슴이 더 맛있는 법입니다.", "The king's deer simply taste better."),
            1,
            "Blood",
            "Bow ClothBoots Ring",
            "Dexterity EquipFind",
            ("AttackSpeed", 0.15),
            ("RangeAttackRate", 0.35)
        ),
        new(
            "Dropout",
            ("낙제생", "Dropout's"),
            ("폭발 실기만은 만점이었습니다.", "Top marks in explosions, at least."),
            1,
            "Ember",
            "Staff Robe Earrings",
            "Intelligence ShieldRate",
            ("SkillCoolPerSec", 0.15),
            ("AttackRate", 0.3)
        ),
        new(
            "Rampart",
            ("성벽", "Rampart"),
            ("성은 무너졌지만 문지기는 아직 서 있습니다.", "The castle fell. The gatekeeper is still standing."),
            2,
            "Jade",
            "Helm Plate Gauntlets Greaves",
            "Vitality ArmorRate",
            ("LifeRate", 0.25),
            ("PhysicsResistRate", 0.15),
            ("DamageReductionRate", 0.15)
        ),
        new(
            "Mirage",
            ("신기루", "Mirage"),
            ("분명히 방금 여기 있었습니다.", "It was right here a moment ago."),
            2,
            "Gold",
            "Hood Robe Bracers ClothBoots",
            "AttackSpeed ShieldRate",
            ("Dodge", 0.6),
            ("SkillCoolPerSec", 0.2),
            ("AttackRate", 0.4)
        ),
        new(
            "Daybreak",
            ("새벽", "Daybreak"),
            ("가장 긴 밤을 버틴 기사단의 무구입니다.", "Arms of the order that outlasted the longest night."),
            3,
            "Holy",
            "Broadsword Helm Plate Gauntlets Greaves Necklace",
            "Strength LifeRate",
            ("ArmorRate", 0.3),
            ("AttackRate", 0.3),
            ("MagicResistRate", 0.15),
            ("DamageReductionRate", 0.15),
            ("EliteDamage", 0.8)
        ),
        new(
            "Wyrmguard",
            ("용 파수꾼", "Wyrmguard"),
            (
                "용을 지켰는지 용에게서 지켰는지는 아무도 모릅니다.",
                "Nobody recalls whether they guarded the dragon or against it."
            ),
            3,
            "Ember",
            "Halberd Helm Plate Gauntlets Greaves Ring",
            "AttackRate Vitality",
            ("LifeRate", 0.3),
            ("EliteDamage", 0.4),
            ("LifePerHit", 0.05),
            ("SkillCoolPerSec", 0.3),
            ("AttackRate", 0.8)
        ),
        new(
            "Avalanche",
            ("눈사태", "Avalanche"),
            ("한번 움직이면 멈추는 법을 모릅니다.", "Slow to start, and no idea how to stop."),
            3,
            "Frost",
            "Axe Helm Plate Gauntlets Greaves Ring",
            "Strength ArmorRate",
            ("CrowdControlReductionRate", 0.4),
            ("LifeRate", 0.35),
            ("AttackSpeed", 0.25),
            ("PhysicsResistRate", 0.2),
            ("CriticalDamage", 1)
        ),
        new(
            "NewMoon",
            ("그믐", "New Moon"),
            ("목격자는 아직 없습니다.", "No witnesses so far."),
            3,
            "Shadow",
            "Claw Hood Robe Bracers ClothBoots Ring",
            "Dexterity CriticalDamage",
            ("Dodge", 0.8),
            ("CriticalChance", 0.15),
            ("LifePerHit", 0.06),
            ("AttackSpeed", 0.3),
            ("CriticalDamage", 1.2)
        ),
        new(
            "Tempest",
            ("폭풍", "Tempest"),
            ("천둥이 들렸다면 이미 늦었습니다.", "If you heard the thunder, it is too late."),
            3,
            "Jade",
            "Gun Hood Robe Bracers ClothBoots Earrings",
            "Dexterity AttackSpeed",
            ("Accuracy", 0.6),
            ("AttackRate", 0.3),
            ("CriticalChance", 0.15),
            ("ShieldRate", 0.5),
            ("AttackSpeed", 0.6)
        ),
        new(
            "Clockwork",
            ("시계공", "Clockmaker's"),
            (
                "반트렐의 시계를 고치고 남은 부품으로 만들었습니다.",
                "Made from the parts left over after mending Vantrel's clock."
            ),
            3,
            "Arcane",
            "Tome Hood Robe Bracers ClothBoots Necklace",
            "Intelligence ShieldRate",
            ("SkillCoolPerSec", 0.2),
            ("AttackRate", 0.3),
            ("MagicResistRate", 0.2),
            ("EliteDamage", 0.5),
            ("SkillCoolPerSec", 0.6)
        ),
    ];

    public static void Add(ContentBuilder content)
    {
        foreach (var set in Sets)
        {
            // Single throws if no line has this code or if two do, so a misspelt or renamed line
            // stops the content from being built instead of dropping a piece. The comparison is
            // case-sensitive.
            foreach (var lineCode in set.Lines.Split(' '))
                AddPiece(content, set, EquipLineData.Lines.Single(line => line.Code == lineCode));
            // Runs once for each set, after its pieces, because bonuses belong to the set and not
            // to any one piece.
            AddBonuses(content, set);
        }
    }

    private static void AddPiece(ContentBuilder content, EquipSet set, EquipLine line)
    {
        // Two codes joined without a separator, such as SquireBroadsword. The line's part keeps
        // the pieces of a set apart, and the set's part keeps apart the pieces that several sets
        // take from one line.
        var code = set.Code + line.Code;
        // Squire is of rank 1, so its sword takes the humble Shortsword shape; Daybreak, at rank
        // 3, takes the Longsword from the same line.
        var shape = line.GetUniqueShape(set.Rank);

        // The middle rank has no weapons or accessories, so the first rank drops through it.
        var floors = (EquipLine.GetFloors(set.Rank).First, EquipLine.GetFloors(Math.Max(set.Rank, 2)).Last);
        // A first-rank piece drops from floor 1 to the end of rank 2, while set.Rank stays 1.
        // AddDesign caps the quality of a unique grade by that rank, so the longer drop range does
        // not raise the cap. The set itself is passed last to supply the set's code, name and
        // story.
        line.AddDesign(
            content,
            new(code, set.Name + shape.Name, EquipGrade.Set, set.Rank, floors, shape, set.Tint, set)
        );
        // All pieces of a set get the same own attributes. SquireHelm_1 is Strength and
        // SquireHelm_2 is LifeRate, as on the other Squire pieces, and numbers 3 to 6 are random.
        EquipLine.AddFixedAttributes(content, code, set.Attributes, SetAttributeCount);
    }

    private static void AddBonuses(ContentBuilder content, EquipSet set)
    {
        foreach (var (index, (attribute, value)) in set.Bonuses.Index())
        {
            // EquipCode holds the set's code here, not a piece's, so a set must not share its code
            // with a design. Squire yields Squire_1 with ArmorRate 0.25 and Squire_2 with
            // AttackRate 0.3. The amount goes into CustomValue, and the RelativeMax and RandomRate
            // that pieces use are not set.
            content.Data.EquipFixedAttributeBases.Add(
                new EquipFixedAttributeBase
                {
                    Code = $"{set.Code}_{index + 1}",
                    EquipCode = set.Code,
                    Number = index + 1,
                    AttributeCode = attribute,
                    CustomValue = new(value),
                }
            );
        }
    }
}
