/*
 * Sets up a small battle that tests drive tick by tick. The constructor fills Data with a hero,
 * three monsters and an arrow and puts it in use until Dispose; tests may still change records or
 * add boards later, as the same object stays in use. The battle itself is created when Battle is
 * first read. A test usually adjusts records, spawns, starts, begins recording events, acts and
 * then ticks.
 */
using Vantrel.Model.Battle;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Storable;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Battles;

/// <summary>A room and a few creatures with round figures. They have no boards, so nothing happens by itself.</summary>
public abstract class BattleFixture : IDisposable
{
    private readonly IDisposable installed;
    private BattleController? battle;

    protected BattleFixture()
    {
        Data.EntityBases["Hero"] = Creature<HeroBase>("Hero", EntityRank.Hero, size: 2);
        foreach (var (code, size) in new[] { ("Small", 1), ("Grunt", 2), ("Nepenthes", 2) })
            Data.EntityBases[code] = Creature<MonsterBase>(code, EntityRank.Normal, size);
        Data.EntityBases["Arrow"] = new ProjectileBase { Code = "Arrow", Scale = Fixed.One };
        installed = DataBase.Use(Data);
    }

    protected DataBase Data { get; } =
        new()
        {
            StageBases = Enumerable
                .Range(1, DataBase.MaxStage)
                .ToDictionary(stage => $"{stage}", stage => new StageBase { Stage = stage }),
        };

    protected CombatPreparer Preparer { get; } =
        new()
        {
            Difficulty = 1,
            HeroGradeLimit = 99,
            MonsterAttack = Fixed.One,
            MonsterEnergy = Fixed.One,
            MonsterAttackByLevel = Fixed.One,
            MonsterEnergyByLevel = Fixed.One,
        };

    /// <summary>
    /// Mode and RoomType are read once, when Battle is first touched, so a test must set them
    /// before it spawns or starts anything.
    /// </summary>
    protected DungeonType Mode { get; set; }
    protected RoomHiddenType RoomType { get; set; }
    protected HeroBase HeroRecord => (HeroBase)Data.EntityBases["Hero"];
    protected MonsterBase GruntRecord => (MonsterBase)Data.EntityBases["Grunt"];

    /// <summary>
    /// Built on first read and then kept, so spawns, events and ticks meet in one battle. The fixed
    /// seed makes its draws repeatable, and a CoreRandom with the same seed can foretell them.
    /// </summary>
    protected BattleController Battle =>
        battle ??= new(
            new Room(1, 1, 0, 0, RoomType, Mode, default) { BattleSeed = 5, CombatPreparer = Preparer },
            allowsBattleLog: true
        );

    public void Dispose()
    {
        installed.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The tolerance is a millionth of the figure, but never below that of 20: an expected 0 or 10
    /// may be off by 0.00002, an expected 1000 by 0.001. The number of figures must match too.
    /// </summary>
    protected static void AssertFigures(double[] expected, params Fixed[] actual) =>
        Assert.Equal(
            expected,
            actual.Select(value => (double)value),
            (a, b) => Math.Abs(a - b) <= 1e-6 * Math.Max(Math.Abs(a), 20)
        );

    protected static HeroSpawner HeroAt(double x = 3, double y = 8, Hero? hero = null, Core? core = null) =>
        new(hero ?? new Hero("Hero", 1, 1), [], core, TeamType.Blue, new Vector(x, y), Vector.One);

    protected static MonsterSpawner MonsterAt(
        double x = 13,
        double y = 8,
        string code = "Grunt",
        EntityRank rank = EntityRank.Normal,
        TeamType team = TeamType.Red
    ) => new(code, 1, Fixed.One, rank, team, new Vector(x, y), Vector.One);

    protected Entity Spawn(ISpawner spawner, Entity? owner = null) => Battle.SpawnEntity(spawner, owner)!;

    protected void Start() => Battle.Start(new BattleDecision(30, null, null));

    /// <summary>
    /// The hero is spawned first and both stand ready before the start, 10 apart on the same row by
    /// the default positions.
    /// </summary>
    protected (Entity Hero, Entity Monster) StartDuel()
    {
        var duel = (Spawn(HeroAt()), Spawn(MonsterAt()));
        Start();
        return duel;
    }

    /// <summary>
    /// Hears only what is published after this call, so call it before the action under test. The
    /// returned list goes on filling as the battle runs.
    /// </summary>
    protected List<T> Record<T>()
        where T : EventArgs
    {
        List<T> events = [];
        Battle.EventPublisher.AddListener<T>((_, args) => events.Add((T)args));
        return events;
    }

    /// <summary>
    /// Assigning by code means that a second board with the same code replaces the first.
    /// </summary>
    protected void AddBoard(string code, string group, int order, Node? root = null) =>
        Data.NodeBoards[code] = new NodeBoard(code, group, order, root ?? new DebugLogNode());

    /// <summary>
    /// The collision radius is half the map size, 0.5 for size 1 and 1 for size 2. Stats not set
    /// here keep their defaults, so tests set dodge, shield or resistances themselves.
    /// </summary>
    private static T Creature<T>(string code, EntityRank rank, int size)
        where T : CreatureBase, new() =>
        new()
        {
            Code = code,
            Rank = rank,
            MapSize = size,
            Density = 1,
            Scale = Fixed.One,
            CollisionRadius = new(size / 2.0),
            Attack = new(10),
            Life = new(100),
            Accuracy = new(100),
            AttackSpeed = Fixed.One,
            MoveSpeed = new(4),
            CriticalDamage = new(2),
            EliteDamage = Fixed.One,
        };
}
