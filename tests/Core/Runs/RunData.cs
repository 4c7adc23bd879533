/*
 * Builds the static database that RunTestBase puts in force for each test, with a few heroes,
 * monsters, items, bosses and decisions. The private helpers fill in one record each with neutral
 * values, and ByKey indexes them by their own key. Create returns new records on each call, so a
 * test may add or replace entries without touching another test's data. Many tests rely on the
 * names and numbers here, so a change to them can shift expected results elsewhere.
 */
using Vantrel.Maps;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Runs;

/// <summary>The least static data that a run needs. Nobody has a behaviour, so every fight times out.</summary>
internal static class RunData
{
    /// <summary>
    /// RunTestBase adds the heroes in this order, and ServerBoard and the hero card tests use the
    /// same codes.
    /// </summary>
    public static readonly string[] Heroes = ["Kyle", "Khaladria", "Lunella", "Shine", "Estelle", "Drifter", "Hermit"];

    public static DataBase Create()
    {
        var heroes = Heroes
            .Select(code => new HeroBase
            {
                Code = code,
                Rank = EntityRank.Hero,
                WeaponType = EquipType.Sword,
                DeployLine = DeployLine.Front,
                MapSize = 2,
                Scale = Fixed.One,
                LifeMax = new(100),
                Strength = new(10),
                Dexterity = new(5),
                Intelligence = new(5),
                Vitality = new(20),
            })
            .ToList();
        MonsterBase[] monsters =
        [
            Monster("Wolf"),
            Monster("Ogre"),
            Monster("Portal"),
            Monster("Elder", EntityRank.Unique),
            Monster("MountainElderRightHand"),
            Monster("MountainElderLeftHand"),
        ];

        return new DataBase
        {
            HeroBases = ByKey(heroes),
            EntityBases = ByKey<IEntityBase>([.. heroes, .. monsters]),
            StageBases = ByKey(Enumerable.Range(1, DataBase.MaxStage).Select(stage => Stage(stage, rows: 7))),
            DifficultyInfos = Enumerable.Range(0, 5).ToDictionary(level => level, Difficulty),
            EquipAttributeBases = new()
            {
                ["Attack"] = new() { Code = "Attack", AttributeType = "Attack" },
            },
            EquipBases = ByKey([
                .. EquipType.All.GetHasTypes().Select(type => Design($"{type}", type)),
                Design("LateSword", EquipType.Sword, stage: 50, strength: 40),
                Design("HeavyGloves", EquipType.Gloves, strength: 12),
            ]),
            SynergyBases = ByKey(
                Enumerable.Range(0, 4).Select(i => new SynergyBase { Code = $"Kin{i}", Type = (SynergyType)(i % 2) })
            ),
            PotionBases = ByKey<PotionBase>([
                new()
                {
                    Code = "Tonic",
                    Type = PotionType.Hero,
                    AttributeName = "Attack",
                },
                new()
                {
                    Code = PotionBase.TimeWarpPotion,
                    Type = PotionType.Room,
                    IsOnlineOnly = true,
                    AttributeValue = Fixed.One,
                },
            ]),
            WorldBossBases = ByKey<WorldBossBase>([
                new() { Code = "Ogre", DayOfWeeks = [DayOfWeek.Monday] },
                new()
                {
                    Code = "Elder",
                    Act = 4,
                    Stage = 80,
                    MaxRow = 3,
                    Power = new(2),
                    PowerByRow = new(0.5),
                    DayOfWeeks = [.. Enum.GetValues<DayOfWeek>()],
                },
            ]),
            DecisionBases = ByKey<IDecisionBase>([
                new ScenarioDecisionBase
                {
                    Code = "Stall",
                    Type = RoomHiddenType.Merchant,
                    Group = "Stinger",
                },
                new ScenarioDecisionBase
                {
                    Code = "Gate",
                    Type = RoomHiddenType.Merchant,
                    Group = "Stella",
                    Act = -1,
                },
                new ScenarioDecisionBase
                {
                    Code = "Well",
                    Type = RoomHiddenType.Unknown,
                    Act = 1,
                },
                new ScenarioDecisionBase
                {
                    Code = "Shrine",
                    Type = RoomHiddenType.Unknown,
                    Act = 1,
                },
                new RandomItemDecisionBase
                {
                    Code = "Wish",
                    ParentCode = "Well",
                    CostItem = new Gold(10),
                    ItemChances = [new() { Chance = 0.2, Item = new Diamond(3) }],
                },
            ]),
        };
    }

    /// <summary>
    /// Both modes get the same number of rows, so a map keeps its size in hardcore. The list of
    /// types is new on each call and may be extended by the caller.
    /// </summary>
    public static StageBase Stage(int stage, int rows) =>
        new()
        {
            Stage = stage,
            Act = 1,
            DefaultRowCount = rows,
            HardcoreRowCount = rows,
            EnemyCodes = ["Wolf"],
            BossCode = "Ogre",
            Types = [StageType.HeroStarting, StageType.Hero, StageType.Honor],
        };

    private static MonsterBase Monster(string code, EntityRank rank = EntityRank.Normal) =>
        new()
        {
            Code = code,
            Rank = rank,
            Density = 2,
            DeployLine = DeployLine.Front,
            MapSize = 2,
            Scale = Fixed.One,
            LifeMax = new(50),
        };

    /// <summary>
    /// The monster factors are 1 on every level, so difficulty does not change enemy strength; only
    /// the rebirth bonus grows with it.
    /// </summary>
    private static DifficultyInfo Difficulty(int level) =>
        new()
        {
            Difficulty = level,
            HeroGradeLimit = 99,
            RebirthBonus = new(level),
            MonsterAttack = Fixed.One,
            MonsterEnergy = Fixed.One,
            MonsterAttackByLevel = Fixed.One,
            MonsterEnergyByLevel = Fixed.One,
        };

    private static EquipBase Design(string code, EquipType type, int stage = 1, int strength = 1) =>
        new()
        {
            Code = code,
            Type = type,
            Grade = EquipGrade.Common,
            DropBegin = stage,
            DropEnd = DataBase.MaxStage,
            RequiredStatValue = strength,
            MainAttributeType = "Attack",
        };

    /// <summary>
    /// ToDictionary throws on a repeated key, so a duplicate code fails at once in Create instead
    /// of hiding a record.
    /// </summary>
    private static Dictionary<string, T> ByKey<T>(IEnumerable<T> records)
        where T : IKey => records.ToDictionary(record => record.Key);
}
