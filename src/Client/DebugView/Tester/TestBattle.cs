using Vantrel.Battle;
using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;

namespace Vantrel.DebugView.Tester;

/// <summary>
/// Turns a tester record into a test battle: places its entities around the middle of the map, opens a room with
/// them and, once its battle stands, gives each entity the values of its entry.
/// </summary>
public static class TestBattle
{
    /// <summary>Keeps an entity from attacking, for the entries whose attack is off.</summary>
    public const string TesterCommon = "TesterCommon";

    /// <summary>The floor marker of the tester's runs.</summary>
    public const string FloorHitTester = "FloorHitTester";

    /// <summary>What the tester says of a record that names an entity which is no hero or monster.</summary>
    public const string NotACreatureProblem = "영웅이나 몬스터만 전투에 세울 수 있습니다: {0}";

    /// <summary>A test battle lasts a day: it never ends by itself.</summary>
    const int LimitSeconds = 86400;

    public static readonly Vector Centre = new(8, 8);

    /// <summary>The two ways of placing targets: the entity debug panel's, and the tester's runs around a circle.</summary>
    public enum Layout
    {
        Panel,
        Tester,
    }

    public static Vector GetPosition(
        EntityTesterData entry,
        bool isTesterEntity,
        NumberRandom<int> targetDistance,
        float degrees
    )
    {
        if (entry.Position != EntityTesterData.Unplaced)
            return entry.Position;
        return isTesterEntity ? Centre : GetTargetEntityPosition(degrees, targetDistance);
    }

    public static Vector GetTargetEntityPosition(float degrees, NumberRandom<int> targetDistance) =>
        new Vector(NumberRandom.GetNumber(targetDistance), 0).Rotate((Fixed)degrees) + Centre;

    /// <summary>Fills both spawner lists from a record; the tester's run index turns its targets around the circle.</summary>
    public static void SetSpawner(
        Room room,
        EntitySaveJsonFormat record,
        List<ISpawner> blue,
        List<ISpawner> red,
        Layout layout,
        int run = 0
    )
    {
        var distance = record.TargetDistance!;
        var start =
            layout == Layout.Tester
                ? NumberRandom.GetNumber(record.TargetStartAngle!)
                    + NumberRandom.GetNumber(record.IncreasingAngle!) * run
                : 0f;
        foreach (var entry in record.testEntityData!)
            blue.Add(
                SpawnEntity(
                    room,
                    entry.entityRank,
                    entry.code,
                    General.TeamType.Blue,
                    GetPosition(entry, true, distance, 0)
                )
            );

        foreach (var entry in record.targetEntityData!)
        {
            var count = NumberRandom.GetNumber(record.TargetEntityCount!);
            for (var copy = 1; copy <= count; copy++)
            {
                var team = record.GetTargetTeamType();
                var step = NumberRandom.GetNumber(record.AngleBetweenTargets!);
                var turns = (float)(copy / 2) * step;
                var angle = layout == Layout.Tester ? start + (copy % 2 == 1 ? 1 : -1) * turns : turns;
                red.Add(
                    SpawnEntity(room, entry.entityRank, entry.code, team, GetPosition(entry, false, distance, angle))
                );
            }
        }
    }

    /// <summary>
    /// A marker on every tile, column by column, that lights up when a skill reaches it. Their side follows the
    /// record's: all White for allies, all Black for enemies, and for a random side a checkerboard with White where
    /// the column and the row add up to an even number.
    /// </summary>
    public static IEnumerable<ISpawner> FloorTiles(Room room, TargetType tileType)
    {
        var size = Maps.BattleMap.GridSize;
        var isWhite = tileType != TargetType.Enemy;
        for (var x = 0; x < size.Width; x++)
        {
            if (tileType == TargetType.Random)
                isWhite = !isWhite;
            for (var y = 0; y < size.Height; y++)
            {
                if (tileType == TargetType.Random)
                    isWhite = !isWhite;
                yield return SpawnerFactory.CreateMonsterSpawner(
                    FloorHitTester,
                    room,
                    EntityRank.Normal,
                    isWhite ? General.TeamType.White : General.TeamType.Black,
                    new Vector(x + 0.5, y + 0.5),
                    Vector.One
                );
            }
        }
    }

    /// <summary>
    /// The first code of a record that no test battle can place, such as a core's own entity, which the selection grid
    /// offers beside the heroes and monsters; null when every entry is a hero or a monster.
    /// </summary>
    public static string? FindUnplaceable(EntitySaveJsonFormat record) =>
        (record.testEntityData ?? [])
            .Concat(record.targetEntityData ?? [])
            .Select(entry => entry.code)
            .FirstOrDefault(code => DataBase.Instance.EntityBases.GetValueOrDefault(code) is not CreatureBase);

    /// <summary>What to say instead of starting a record, or null when it can be played.</summary>
    public static string? Unplayable(EntitySaveJsonFormat record) =>
        FindUnplaceable(record) is { } code ? string.Format(NotACreatureProblem, code) : null;

    public static ISpawner SpawnEntity(
        Room room,
        EntityRank rank,
        string code,
        General.TeamType team,
        Vector position
    ) =>
        DataBase.GetEntityBase<CreatureBase>(code) switch
        {
            HeroBase => new HeroSpawner(new Hero(code, 1, 1), null, null, team, position, Vector.One),
            _ => SpawnerFactory.CreateMonsterSpawner(code, room, rank, team, position, Vector.One),
        };

    /// <summary>
    /// A room of a stage for a test, with the battle as its only decision. The tester's runs fight at a difficulty of
    /// their own, with neither side's guild buffs nor the player's torment scroll, so that what they show depends on
    /// the record alone; the panel's rooms take what the player's room would.
    /// </summary>
    public static Room CreateRoom(int stage, Layout layout = Layout.Panel)
    {
        var room = new Room(
            1,
            Math.Max(1, stage),
            1,
            0,
            RoomHiddenType.Normal,
            DungeonType.Stage,
            GuildWarBuildingType.Gate
        ).CopyAndClear();
        if (layout == Layout.Tester)
        {
            // Set before the room opens, which fills in only what is missing.
            room.CombatPreparer = new CombatPreparer(DifficultyInfo.Hell, null, null);
            room.BlueGuildBuff = new GuildBuff();
            room.RedGuildBuff = new GuildBuff();
        }
        room.Open(new BattleDecision(LimitSeconds, null, null), Client.Game);
        return room;
    }

    /// <summary>
    /// Starts a record as a battle in the running scene, at the record's stage unless another is given; the task ends
    /// once its entities have their values.
    /// </summary>
    public static async Task<RoomDriver> StartAsync(
        RoomLauncher launcher,
        EntitySaveJsonFormat record,
        Layout layout,
        int run = 0,
        int? stage = null
    )
    {
        var room = CreateRoom(stage ?? record.Stage, layout);
        List<ISpawner> blue = [];
        List<ISpawner> red =
            layout == Layout.Tester && record.willCreateTile ? [.. FloorTiles(room, record.TileType)] : [];
        SetSpawner(room, record, blue, red, layout, run);
        room.SetRedSpawners(red);
        room.SetBlueSpawners(blue);
        var driver = await launcher.StartRoom(room);
        Apply(driver, record, layout);
        return driver;
    }

    /// <summary>Puts the battle in test mode and gives the spawned entities the values of their entries.</summary>
    public static void Apply(RoomDriver driver, EntitySaveJsonFormat record, Layout layout)
    {
        if (driver.BattleRenderer?.Controller is { } battle)
            Apply(battle, driver.Room, record, layout);
    }

    /// <inheritdoc cref="Apply(RoomDriver, EntitySaveJsonFormat, Layout)"/>
    public static void Apply(BattleController battle, Room room, EntitySaveJsonFormat record, Layout layout)
    {
        battle.ActiveTestMode();
        var tested = record.testEntityData!;
        for (var index = 0; index < room.BlueSpawners.Count && index < tested.Count; index++)
        {
            if (room.BlueSpawners[index].Entity is { } entity)
                ApplyEntry(entity, tested[index], layout);
        }

        foreach (var spawner in room.RedSpawners)
        {
            if (
                spawner.Entity is { } entity
                && record.targetEntityData!.FirstOrDefault(entry => entry.code == entity.EntityBase.Code) is { } entry
            )
                ApplyEntry(entity, entry, layout);
        }
    }

    static void ApplyEntry(Entity entity, EntityTesterData entry, Layout layout)
    {
        entry.SetEntityCombat(entity);
        foreach (var code in entry.nodeBoardCodes ?? [])
        {
            if (DataBase.Instance.NodeBoards.ContainsKey(code))
                entity.Behavior.AddNodeBoard(entity, code);
        }
        if (layout == Layout.Tester && !entry.enableAttack && DataBase.Instance.NodeBoards.ContainsKey(TesterCommon))
            entity.Behavior.AddNodeBoard(null, TesterCommon);
    }
}
