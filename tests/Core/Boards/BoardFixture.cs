/*
 * Gives board tests a battle, a set of data records, one creature called Self and the means to run
 * a node tree by hand. Run puts a tree on a live board and plays its first tick, Tick moves the
 * battle's count and the board on together, and Finish repeats that until the tree ends. Tests
 * then look at Board, Seen and Log. xUnit builds a new instance for each test case, and Dispose
 * undoes what the constructor installed.
 */
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;
using Vantrel.Nodes;
using Vantrel.Tests.Model.Foundations;

namespace Vantrel.Tests.Model.Boards;

/// <summary>A battle of plain creatures in which a test runs one board by hand.</summary>
public abstract class BoardFixture : IDisposable
{
    private readonly RecordingLogger logger = new();
    private readonly IDisposable installed;

    protected BoardFixture()
    {
        // Must come before Spawn, because PlainSpawner looks up its record through DataBase. The
        // property initializers, CreateBattle among them, have already run by now.
        installed = DataBase.Use(Data);
        Self = Spawn(General.TeamType.Blue, 2.5, 2.5);
    }

    protected DataBase Data { get; } = CreateData();
    protected BattleController Battle { get; } = CreateBattle();
    protected Entity Self { get; }
    protected NodeBoard Board { get; private set; } = new();
    protected List<string> Seen { get; } = [];
    protected List<string> Log => logger.Lines;

    public void Dispose()
    {
        installed.Dispose();
        logger.Dispose();
    }

    /// <summary>
    /// The seed fixes the draws of CombatRandom, so a test can repeat them with a CoreRandom of its
    /// own made from the same seed.
    /// </summary>
    protected static BattleController CreateBattle(int seed = 1) =>
        new(
            new Room(1, 1, 0, 0, default, DungeonType.Stage, default) { BattleSeed = seed, CombatPreparer = new() },
            false
        )
        {
            State = BattleController.BattleState.Battle,
            LimitSeconds = new Fixed(120),
        };

    protected static Entity Spawn(BattleController battle, General.TeamType team, double x, double y) =>
        battle.SpawnEntity(new PlainSpawner(team, new Vector(x, y)))!;

    protected Entity Spawn(General.TeamType team, double x, double y) => Spawn(Battle, team, x, y);

    protected Entity Enemy(double x, double y) => Spawn(General.TeamType.Red, x, y);

    /// <summary>Makes a live board of the tree and runs its first tick.</summary>
    protected State Run(Node root, Entity? owner = null)
    {
        // The inner board is the template and the outer one the live board, with a duration that
        // never runs out. Seen is not cleared, so entries from earlier runs in the same test stay
        // in it.
        Board = new NodeBoard(new NodeBoard("Test", "AI", 1, root), null, owner ?? Self, Fixed.MaxValue);
        Board.SetVariable("seen", Seen);
        return Tick();
    }

    protected State Tick(int count = 1)
    {
        for (int tick = 0; tick < count; tick++)
        {
            // Counted up before the board ticks, as listeners compare it with the time of their
            // events. The battle and its entities are not ticked.
            Battle.TickCount++;
            Board.Tick();
        }
        return Board.RootNode.State;
    }

    /// <summary>Ticks while the tree is running, and tells how it ended after how many ticks.</summary>
    protected (State, int) Finish()
    {
        int ticks = 0;
        // The limit makes a tree that never ends come back as Running after 1000 ticks instead of
        // hanging the test.
        for (; Board.RootNode.State == State.Running && ticks < 1000; ticks++)
            Tick();
        return (Board.RootNode.State, ticks);
    }

    protected T Variable<T>(string key) => (T)Board.GetVariable(key, typeof(T))!;

    private static DataBase CreateData() =>
        new()
        {
            StageBases = Enumerable
                .Range(1, DataBase.MaxStage)
                .ToDictionary(stage => $"{stage}", stage => new StageBase { Stage = stage, Act = 3 }),
            EntityBases =
            {
                ["Arrow"] = new ProjectileBase { Code = "Arrow", Scale = Fixed.One },
                ["Grunt"] = new MonsterBase
                {
                    Code = "Grunt",
                    MapSize = 1,
                    Scale = Fixed.One,
                    CollisionRadius = new Fixed(0.5),
                    Life = new Fixed(100),
                    LifeMax = new Fixed(100),
                    Attack = new Fixed(10),
                    MeleeAttackRate = Fixed.One,
                    Accuracy = new Fixed(1000),
                    MoveSpeed = new Fixed(3),
                },
            },
        };

    /// <summary>Spawns a creature with just the stats of its record.</summary>
    private sealed class PlainSpawner(General.TeamType team, Vector position)
        : Spawner("Grunt", team, position, Vector.UnitX)
    {
        public override IEntityBase EntityBase => DataBase.GetEntityBase(BaseCode);

        /// <summary>
        /// Null does not leave the creature without combat: tests still read Attack 10 and Life 100
        /// from the record.
        /// </summary>
        public override Combat? CreateCombat(CombatPreparer combatPreparer) => null;

        public override IEnumerable<IItem> DropItems(DiceCaster diceCaster) => [];

        public override ISpawner Copy() => new PlainSpawner(Team, SpawnPosition);

        /// <summary>
        /// Holding the tile is what makes a spawned creature block walks and pushes.
        /// </summary>
        protected override void Build(Entity entity) => entity.General.HoldPosition(SpawnPosition);
    }
}
