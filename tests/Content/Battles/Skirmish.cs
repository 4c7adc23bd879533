using Vantrel.Maps;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Storable;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Content.Battles;

/// <summary>Sets up a fight between the game's own creatures, without a player behind it.</summary>
public sealed class Skirmish(int seed, RoomHiddenType type = RoomHiddenType.Normal)
{
    public const int LimitSeconds = 30;

    public static readonly string[] FirstParty = ["Kyle", "Estelle", "Lunella", "Khaladria", "Shine"];

    /// <summary>The twelve monsters that the first party meets in the battle benchmark.</summary>
    private static readonly string[] Horde =
    [
        "Goblin",
        "Wolf",
        "GoblinArcher",
        "Shroom",
        "Slime",
        "Slime",
        "Slime",
        "Slime",
        "Bat",
        "Bat",
        "Hornet",
        "Hornet",
    ];

    private readonly List<Rect> taken = [];

    public Room Room { get; } =
        new(DifficultyInfo.Normal, 1, 0, 0, type, DungeonType.Stage, GuildWarBuildingType.Hall)
        {
            BattleSeed = seed,
            State = RoomState.Open,
        };

    public static BattleController Start(Room room)
    {
        var battle = new BattleController(room, allowsBattleLog: false);
        battle.Start(new BattleDecision(LimitSeconds, null, null));
        return battle;
    }

    public BattleController Start() => Start(Room);

    /// <summary>
    /// The battle benchmark's fight: the first party against the horde, each of both standing there
    /// <paramref name="crowd"/> times.
    /// </summary>
    public static Room HordeRoom(int seed, int crowd) =>
        new Skirmish(seed).Heroes(Crowded(FirstParty, crowd)).Monsters(Crowded(Horde, crowd), power: 1.5).Room;

    /// <summary>Each kind of monster in the benchmark's horde once, in the order they first stand there.</summary>
    public static IEnumerable<string> HordeKinds => Horde.Distinct();

    /// <summary>
    /// Runs work on a thread of its own, where no battle has retired its trees yet, and none that it retires are
    /// left for the caller's thread.
    /// </summary>
    public static T OnThreadOfItsOwn<T>(Func<T> work)
    {
        T result = default!;
        var thread = new Thread(() => result = work());
        thread.Start();
        thread.Join();
        return result;
    }

    private static IEnumerable<string> Crowded(string[] codes, int crowd) =>
        codes.SelectMany(code => Enumerable.Repeat(code, crowd));

    public Skirmish Heroes(IEnumerable<string> codes, int level = 1, string? trait = null, Core? core = null)
    {
        foreach (var code in codes)
        {
            var hero = new Hero(code, grade: 1, level);
            hero.Stat4 = Stat4.FromBase(hero.HeroBase);
            if (trait is not null)
                hero.TraitCodes.Add(trait);
            var place = Place(BattleMap.GetDeployRect(hero.HeroBase.DeployLine, DeployArea.Left), DeployArea.Left, 2);
            Room.BlueSpawners.Add(new HeroSpawner(hero, [], core, TeamType.Blue, place, Vector.One));
        }
        return this;
    }

    public Skirmish Monsters(
        IEnumerable<string> codes,
        EntityRank rank = EntityRank.Normal,
        double power = 1,
        string? skill = null
    )
    {
        foreach (var code in codes)
        {
            var size = Math.Max(DataBase.GetEntityBase<MonsterBase>(code).GetScaledMapSize(rank), 1);
            var place = Place(BattleMap.GetDeployRect(DeployArea.Right), DeployArea.Right, size);
            Room.RedSpawners.Add(
                new MonsterSpawner(
                    code,
                    1,
                    new Fixed(power),
                    rank,
                    TeamType.Red,
                    place,
                    SpawnerFactory.FacingLeft,
                    skill2Code: skill
                )
            );
        }
        return this;
    }

    // A crowd spills over its lines into the rest of its half of the map.
    private Vector Place(Rect lines, DeployArea side, int size)
    {
        var rect = BattleMap.GetSpaciousRect(lines, taken, size, size);
        if (taken.Exists(other => Overlaps(rect, other)))
            rect = BattleMap.GetSpaciousRect(new Rect(side == DeployArea.Left ? 0 : 8, 0, 8, 16), taken, size, size);
        taken.Add(rect);
        return (Vector)rect.Center;
    }

    private static bool Overlaps(Rect a, Rect b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
}
