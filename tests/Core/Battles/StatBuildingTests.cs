/*
 * Checks how combat figures are put together, from single operations on a stat up to whole heroes
 * and monsters. The first tests call Combat's static methods on a combat they fill themselves; the
 * later ones set records and Preparer first and go through a spawner's CreateCombat. Expected
 * values are written as products where that shows the order of the operations, so a changed growth
 * factor or a changed order shows in the figures.
 */
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Item.Storable;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Battles;

public class StatBuildingTests : BattleFixture
{
    /// <summary>
    /// Starting from 0.2 with two values of 0.5: adding gives 0.2 + 1 = 1.2, SumMulti 0.2 x (1 + 1)
    /// = 0.4, Multi 0.2 x 1.5 x 1.5 = 0.45, DirectMulti 0.2 x 0.5 x 0.5 = 0.05, and InverseMulti 1
    /// - 0.8 x 0.5 x 0.5 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(OperationType.Add, 1.2)]
    [InlineData(OperationType.LateAdd, 1.2)]
    [InlineData(OperationType.SumMulti, 0.4)]
    [InlineData(OperationType.Multi, 0.45)]
    [InlineData(OperationType.DirectMulti, 0.05)]
    [InlineData(OperationType.InverseMulti, 0.8)]
    public void TwoHalvesCombineWithAFifthInEveryStatOfAnAlias(OperationType operation, double expected)
    {
        var combat = new Combat { MeleeResistRate = new(0.2), RangeResistRate = new(0.2) };

        Combat.UpdateCombat(combat, "PhysicsResistRate", [new(0.5), new(0.5)], operation);
        // A name that matches no stat must pass without an exception and without touching the
        // figures checked below.
        Combat.UpdateCombat(combat, "NoSuchStat", [Fixed.One], operation);

        AssertFigures([expected, expected, 0], combat.MeleeResistRate, combat.RangeResistRate, combat.FireResistRate);
    }

    /// <summary>
    /// The cases fit a ceiling of 0.75 plus the bonus, itself held to 0.95. A bonus of 0.1 cuts 0.9
    /// to 0.85, 0.3 leaves 0.9 alone, and 0.5 stops 1.2 at 0.95. A resist of -2 is not raised.
    /// </summary>
    [Theory]
    [InlineData(0.9, 0.1, 0.85)]
    [InlineData(0.9, 0.3, 0.9)]
    [InlineData(1.2, 0.5, 0.95)]
    [InlineData(-2, 0, -2)]
    public void AResistIsCappedByItsMaximumAndByTheHardLimit(double rate, double bonus, double expected)
    {
        var combat = new Combat { ColdResistRate = new(rate), ColdResistMax = new(bonus) };
        Combat.AdjustValidValues(combat);
        AssertFigures([expected], combat.ColdResistRate);
    }

    [Fact]
    public void EquipmentAddsBeforeItMultipliesAndASetGivesOneBonusPerExtraPiece()
    {
        foreach (
            var (type, operation) in new[]
            {
                ("BaseAttack", OperationType.Add),
                ("AttackRate", OperationType.SumMulti),
                ("AdditionalAttack", OperationType.LateAdd),
                ("Life", OperationType.Add),
            }
        )
            Data.EquipAttributeBases[type] = new EquipAttributeBase
            {
                Code = type,
                AttributeType = type,
                OperationType = operation,
            };
        Data.EquipBases["Piece"] = new EquipBase
        {
            Code = "Piece",
            Grade = EquipGrade.Set,
            Set = "Oak",
            Type = EquipType.Sword,
            MainAttributeType = "BaseAttack",
        };
        // Puts the test's Data into use until the method ends, when the declaration disposes it.
        using var linked = DataBase.Use(Data);
        // The order of these bonuses matters: two pieces make one extra piece, which earns the
        // first bonus of 7 and not yet the 50.
        foreach (var life in new[] { 7, 50 })
        {
            var bonus = new EquipFixedAttributeBase { AttributeCode = "Life", CustomValue = new(life) };
            bonus.Initialize();
            Data.EquipBases["Piece"].SetFixedAttributeBases.Add(bonus);
        }
        static Equip Piece(Dictionary<string, Fixed> attributes) =>
            new("Piece", 0, EquipGrade.Set, 1, 1, new(5), attributes);
        var combat = new Combat { Attack = new(10) };

        // "Unlisted" has no attribute base and must be skipped. The buff's 0.3 joins the 0.2 of
        // the first piece in one sum, giving the factor 1.5.
        Combat.UpdateCombat(
            [
                Piece(new() { ["AdditionalAttack"] = new(3), ["AttackRate"] = new(0.2) }),
                Piece(new() { ["Unlisted"] = Fixed.One }),
            ],
            [new Buff { AttributeName = "AttackRate", AttributeValue = new(0.3) }],
            combat
        );

        // Each piece adds 5 through its main attribute before the factor applies, and the late 3
        // comes after it: 20 x 1.5 + 3 = 33. Adding the 3 early would give 34.5.
        AssertFigures([(10 + 5 + 5) * 1.5 + 3, 7], combat.Attack, combat.Life);
    }

    [Fact]
    public void AHeroGrowsWithItsLevelAndItsFourStats()
    {
        (HeroRecord.Strength, HeroRecord.Dexterity, HeroRecord.Vitality) = (new(5), new(1), new(2));
        (HeroRecord.Armor, HeroRecord.Shield, HeroRecord.Dodge, HeroRecord.EnergyByLevel) = (
            new(10),
            new(20),
            new(50),
            new(0.1)
        );
        // A negative addition must come through as it is, so the dark resist is expected at -0.1
        // and not at zero.
        Preparer.HeroResistAdditional = new(-0.1);

        // Level 3 lies two steps above the first, so an EnergyByLevel of 0.1 gives 1.1^2: the
        // shield becomes 20 x 1.21 = 24.2. Life is expected to start at its maximum.
        var combat = HeroAt(hero: new Hero("Hero", 1, 3) { Stat4 = Stat4.FromBase(HeroRecord) }).CreateCombat(Preparer);

        // Life: 100 x 1.03^2 x 1.04 x 1.1^2. Attack: 10 x 1.01^5 x 1.005 x 1.00625^2.
        AssertFigures(
            [133.50366, 133.50366, 13.31, 24.2, 10.6951, 102, 51, -0.1],
            combat.Life,
            combat.LifeMax,
            combat.ArmorMax,
            combat.ShieldMax,
            combat.Attack,
            combat.Accuracy,
            combat.Dodge,
            combat.DarkResistRate
        );
    }

    [Fact]
    public void GradeSkillsPotionsAndBuffsCountOnlyWhereTheyApply()
    {
        // With the grade limited to 3, two of the required grades 1, 3 and 5 are reached. The
        // attack skill stored at 5 then counts twice, 2 x 0.1, which makes one of the two factors
        // of 1.2 below.
        foreach (var code in new[] { HeroGradeSkillCode.Attack, HeroGradeSkillCode.MagicResist })
            Data.HeroGradeSkillBases[code] = new HeroGradeSkillBase
            {
                Code = code,
                Value = new(0.1),
                RequiredHeroGrades = [1, 3, 5],
            };
        // Both potions exist in the data, but the hero has taken only "Drunk", so "Corked" must
        // add no speed.
        foreach (var code in new[] { "Drunk", "Corked" })
            Data.PotionBases[code] = new PotionBase
            {
                Code = code,
                AttributeName = "MoveSpeed",
                AttributeValue = Fixed.One,
            };
        // Values of 1, 10 and 100 make a wrong sum tell its cause: 11 means that the expired buff
        // counted, 101 that the other team's did.
        static Buff Lucky(int value, int days) =>
            new()
            {
                AttributeName = "Lucky",
                AttributeValue = new(value),
                EndTime = Clock.UtcNow.AddDays(days),
            };
        (Preparer.HeroGradeLimit, Preparer.BlueGuildBuff, Preparer.RedGuildBuff) = (
            3,
            [Lucky(1, 1), Lucky(10, -1)],
            [Lucky(100, 1)]
        );
        var hero = new Hero("Hero", grade: 9, level: 3);
        (
            hero.GradeSkills[HeroGradeSkillCode.Attack],
            hero.GradeSkills[HeroGradeSkillCode.MagicResist],
            hero.Potions["Drunk"]
        ) = (5, 1, 3);

        var combat = HeroAt(hero: hero).CreateCombat(Preparer);

        // The magic resist skill raises the holy resist to 0.1 and must leave the melee resist at
        // 0.
        AssertFigures(
            [10 * 1.2 * 1.2, 0.1, 0, 5, 1],
            combat.Attack,
            combat.HolyResistRate,
            combat.MeleeResistRate,
            combat.MoveSpeed,
            combat.Lucky
        );
    }

    [Fact]
    public void AnEliteMonsterGrowsWithLevelDifficultyAndRank()
    {
        (GruntRecord.FireResistRate, GruntRecord.Dodge) = (new(0.4), new(10));
        (Preparer.Difficulty, Preparer.MonsterAttack, Preparer.MonsterEnergy, Preparer.MonsterResistPower) = (
            3,
            new(2),
            new(3),
            new(0.5)
        );

        // Level 11 lies ten steps above the first, hence the tenth power in the sum below.
        var combat = new MonsterSpawner(
            "Grunt",
            11,
            new(1.5),
            EntityRank.Elite,
            TeamType.Red,
            Vector.One,
            Vector.One
        ).CreateCombat(Preparer);

        // Power: 4 x 1.5 x 1.21899 x 1.34392 x 1.025^10 x 2.25 = 28.3104.
        AssertFigures(
            [10 * 28.3104 * 2 * 0.7, 100 * 28.3104 * 3 * 1.5, 155 * 1.2, 15.5 * 1.2, 0.6, 0.25, 0],
            combat.Attack,
            combat.LifeMax,
            combat.Accuracy,
            combat.Dodge,
            combat.FireResistRate,
            combat.CriticalChance,
            combat.DebuffReductionRate
        );
    }

    /// <summary>
    /// The normal rank is the baseline of 10 attack and 100 life, so the rows read as factors: a
    /// giant elite has 8.4 times the attack and 18 times the life. Giants and stage bosses also
    /// halve crowd control, while the unique rank does not.
    /// </summary>
    [Theory]
    [InlineData(EntityRank.Normal, 10, 100, 0)]
    [InlineData(EntityRank.GiantElite, 84, 1800, 0.5)]
    [InlineData(EntityRank.StageBoss, 56, 1200, 0.5)]
    [InlineData(EntityRank.Unique, 80, 800, 0)]
    public void EachRankHasItsWeight(EntityRank rank, double attack, double life, double controlReduction)
    {
        var combat = MonsterAt(rank: rank).CreateCombat(Preparer);
        AssertFigures([attack, life, controlReduction], combat.Attack, combat.Life, combat.CrowdControlReductionRate);
    }
}
