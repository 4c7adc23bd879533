/*
 * Builds the registry that the item tests run against and puts it in force, together with a fixed
 * random seed, for the life of one test. xUnit creates a new instance of the test class for every
 * test case, so the constructor fills a fresh Data each time and Dispose ends both scopes. Tests
 * may go on adding rows to Data after construction, since the registry in force is that same
 * object. The helpers build items, a hero and a dice caster whose codes match the rows added here,
 * so renaming a code means changing both.
 */
using Vantrel.Content;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Items;

/// <summary>A small registry with round numbers, in force for one test.</summary>
public abstract class ItemTestBase : IDisposable
{
    /// <summary>
    /// Holds the seed scope and the registry scope, in the order they were opened.
    /// </summary>
    private readonly IDisposable[] scopes;

    protected ItemTestBase()
    {
        AddEquipment();
        AddCores();
        AddCreatures();
        Data.StageBases = Enumerable
            .Range(1, DataBase.MaxStage)
            .Select(stage => new StageBase { Stage = stage })
            .ToDictionary(stage => stage.Key);
        // Four levels, all with the same monster attack of 2.0 and growth of one, so a test that
        // sees other numbers knows they came from something else, such as a scroll.
        Data.DifficultyInfos = Enumerable
            .Range(1, 4)
            .ToDictionary(
                level => level,
                level => new DifficultyInfo
                {
                    Difficulty = level,
                    MonsterAttack = new(2.0),
                    MonsterAttackByLevel = Fixed.One,
                }
            );
        Data.PotionBases.Add(new PotionBase { Code = "Tonic", Type = PotionType.Hero });
        Data.PotionBases.Add(new PotionBase { Code = PotionBase.TimeWarpPotion, Type = PotionType.Room });
        // The seed makes each roll repeatable, so adding or reordering rolls in the code under
        // test can change the exact results that tests expect.
        scopes = [RandomGenerator.UseSeed(7), DataBase.Use(Data)];
    }

    protected DataBase Data { get; } = new();

    /// <summary>A hero with a value in every stored member.</summary>
    protected static Hero FullHero()
    {
        // The values differ from the defaults of their types, so a member lost in storage or
        // copying shows up in a comparison.
        var hero = new Hero("Archer", grade: 2, level: 5)
        {
            Stat4 = new Stat4(1, 2, 3, 4),
            RemainStat = 3,
            TraitPoint = 2,
            Skin = "Winter",
        };
        hero.TraitCodes.Add("Swift");
        hero.Potions["Tonic"] = 2;
        hero.GradeSkills[HeroGradeSkillCode.Armor] = 1;
        return hero;
    }

    public void Dispose()
    {
        // Scopes close in the opposite order to their opening, as nested scopes must. Called as a
        // static method, Reverse cannot bind to the in-place span version, which returns nothing.
        foreach (var scope in Enumerable.Reverse(scopes))
            scope.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Writes the value as its declared type T and reads it back as the same T, so the result
    /// shares no object with the argument.
    /// </summary>
    protected static T RoundTrip<T>(T value) =>
        DataBase.DeserializeFromJson<T>(DataBase.SerializeToJson(value, typeof(T)));

    /// <summary>
    /// The one find value fills both of the provider's last two arguments, and each call gets a new
    /// Game.
    /// </summary>
    protected static DiceCaster Caster(int stage = 1, double find = 0, int difficult = 1) =>
        new(
            new Game(),
            new DiceProvider(DungeonType.Stage, RoomHiddenType.Normal, difficult, 0, stage, 0, new(find), new(find))
        );

    /// <summary>
    /// Difficulty is fixed at 1 and stage at 10. Naming the same attribute type twice throws,
    /// because the pairs become dictionary keys.
    /// </summary>
    protected static Equip Sword(
        string code = "Plain",
        EquipGrade grade = EquipGrade.Common,
        int level = 0,
        params (string Type, double Value)[] attributes
    ) =>
        new(
            code,
            level,
            grade,
            1,
            10,
            new Fixed(100.0),
            attributes.ToDictionary(pair => pair.Type, pair => new Fixed(pair.Value))
        );

    private void AddEquipment()
    {
        // The main attribute is tied to no equipment type, which keeps it apart from the prefixes
        // and suffixes that weapons list.
        Attribute("BaseAttack", AttributeGroup.Prefix, EquipType.None);
        foreach (var prefix in new[] { "AttackRate", "AttackSpeed", "CriticalChance", "EliteDamage" })
            Attribute(prefix, AttributeGroup.Prefix, EquipType.Weapon);
        foreach (var suffix in new[] { "LifeRate", "GoldFind", "RequirementReduction" })
            Attribute(suffix, AttributeGroup.Suffix, EquipType.Weapon);

        // The two stage ranges meet without overlapping: stage 50 belongs to the first rank and 51
        // to the second, while stages 1 to 9 have no design.
        Design("Plain", EquipGrade.Common, rank: 1, 10, 50);
        Design("Late", EquipGrade.Common, rank: 2, 51, 99);
        Design("Famous", EquipGrade.Legendary, rank: 1, 10, 50);
        Design("Matched", EquipGrade.Set, rank: 2, 51, 99);
        // Gives the codes Famous0 to Famous3. The last row names Random, which is no registered
        // attribute, so the design ends up with three named fixed attributes.
        foreach (var (index, code) in new[] { "AttackRate", "AttackSpeed", "CriticalChance", "Random" }.Index())
            Data.EquipFixedAttributeBases.Add(
                new EquipFixedAttributeBase
                {
                    Code = $"Famous{index}",
                    EquipCode = "Famous",
                    AttributeCode = code,
                    RelativeMax = new(2.0),
                }
            );

        // Every attribute gets the same range, 0.1 to 0.5, so differences between results come
        // from the group, the equipment type or the design.
        void Attribute(string type, AttributeGroup group, EquipType rollsOn) =>
            Data.EquipAttributeBases.Add(
                new EquipAttributeBase
                {
                    Code = type,
                    AttributeType = type,
                    Group = group,
                    ValueBase = new(0.1),
                    ValueMax = new(0.5),
                    RandomRate = new(0.2),
                    Types = [rollsOn],
                }
            );

        // A set name is given to designs of the Set grade and left empty for the rest.
        void Design(string code, EquipGrade grade, int rank, int first, int last) =>
            Data.EquipBases.Add(
                new EquipBase
                {
                    Code = code,
                    Grade = grade,
                    Rank = rank,
                    DropBegin = first,
                    DropEnd = last,
                    Type = EquipType.Sword,
                    Line = "Blades",
                    Set = grade == EquipGrade.Set ? "Pair" : "",
                    QualityMax = 90,
                    RequiredStatValue = 20,
                    MainAttributeType = "BaseAttack",
                    ValueBase = new(10.0),
                    ValueMax = new(100.0),
                }
            );
    }

    private void AddCores()
    {
        Data.CoreBases.Add(new CoreBase { Code = "ElfCore", SynergyType = "Elf" });
        // FireAttackRate is the one type with a synergy, and it matches the Elf synergy of
        // ElfCore.
        foreach (var type in new[] { "FireAttackRate", "LifeRate", "AttackRate" })
        {
            // Each type needs a row for every grade, because the key joins type and grade; a
            // missing one would leave a core without its row after a grade-up.
            for (var grade = EquipGrade.Common; grade <= EquipGrade.Legendary; grade++)
                Data.CoreAttributeBases.Add(
                    new CoreAttributeBase
                    {
                        Code = CoreAttributeBase.GetKey(type, grade),
                        AttributeType = type,
                        ValueBase = new(0.1),
                        Synergies = type == "FireAttackRate" ? ["Elf"] : [],
                    }
                );
        }
    }

    private void AddCreatures()
    {
        foreach (
            var (code, type) in new[]
            {
                ("Elf", SynergyType.Race),
                ("Dwarf", SynergyType.Race),
                ("Mage", SynergyType.Role),
                ("Knight", SynergyType.Role),
            }
        )
            Data.SynergyBases.Add(new SynergyBase { Code = code, Type = type });
        // Points of both signs are present, -1 and -3 against 4, so tests can balance one trait
        // with another.
        foreach (var (code, point) in new[] { ("Swift", -1), ("Mighty", -3), ("Frail", 4) })
            Data.TraitBases.Add(
                new TraitBase
                {
                    Code = code,
                    Point = point,
                    TargetRanks = [EntityRank.Normal],
                }
            );
        Data.TraitBases.Add(new TraitBase { Code = "FireVengeance" });
        Data.EntityBases.Add(
            new HeroBase
            {
                Code = "Archer",
                SynergyCodes = ["Elf"],
                Strength = new(3.0),
            }
        );
        Data.EntityBases.Add(new MonsterBase { Code = "Rat", MapSize = 2 });
    }
}
