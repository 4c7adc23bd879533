using System.Reflection;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;

namespace Vantrel.Tests.Content.Battles;

/// <summary>
/// A battle's start leaves the room as setting the whole fight up and dropping it would, without making the fight:
/// whatever the set-up writes into the room's spawners is stored, sent and read by the fight played later.
/// </summary>
public sealed class BattleStartTests
{
    private static readonly string[] Warband = ["Goblin", "Goblin", "GoblinArcher", "Wolf", "Shroom", "Boar", "Slime"];

    // The energies a monster remembers, set as its stored text would give them.
    private static readonly PropertyInfo Energies = typeof(MonsterSpawner).GetProperty(
        "StoredEnergies",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    public BattleStartTests() => GameData.Install();

    [Fact]
    public void TheStartLeavesTheRoomAsTheWholeSetUpDid()
    {
        var rooms = Rooms().ToList();
        var changed = 0;
        foreach (var (name, room) in rooms)
        {
            var (before, byStart) = (DataBase.SerializeToJson(room), DataBase.Copy(room));
            SetUpWhole(room);
            new BattleDecision(Skirmish.LimitSeconds, null, null).Start(byStart);

            var expected = DataBase.SerializeToJson(room);
            Assert.True(expected == DataBase.SerializeToJson(byStart), $"The start left {name} otherwise.");
            changed += expected == before ? 0 : 1;
        }

        // Fresh monsters remember their energies and heroes' figures reset: most rooms change, or this proves nothing.
        Assert.True(changed > rooms.Count / 2, $"Only {changed} of {rooms.Count} rooms were changed by a set-up.");
    }

    /// <summary>The fight set up as the server's battle sets it up, with statistics and meter, then dropped.</summary>
    private static void SetUpWhole(Room room)
    {
        var controller = new BattleController(room, allowsBattleLog: false);
        controller.StartStatistics(supportsDeadTick: true, supportsDamageMeter: true);
        controller.Start(new BattleDecision(Skirmish.LimitSeconds, null, null));
        controller.Retire();
    }

    private static IEnumerable<(string, Room)> Rooms()
    {
        for (var seed = 1; seed <= 6; seed++)
        {
            foreach (var crowd in new[] { 1, 3 })
                yield return ($"horde {seed}×{crowd}", Skirmish.HordeRoom(seed, crowd));
            foreach (var rank in new[] { EntityRank.Normal, EntityRank.Elite, EntityRank.GiantElite })
            {
                foreach (var type in new[] { RoomHiddenType.Normal, RoomHiddenType.ChaosOfTower })
                    yield return ($"{rank} warband {seed} in {type}", Warbands(seed, type, rank));
            }
            yield return (
                $"prepared warband {seed}",
                Prepared(Warbands(seed, RoomHiddenType.Normal, EntityRank.Elite))
            );
            yield return ($"wounded warband {seed}", Wounded(Warbands(seed, RoomHiddenType.Normal, EntityRank.Normal)));
            foreach (var state in new[] { RoomState.Completed, RoomState.Failed })
            {
                var room = Warbands(seed, RoomHiddenType.Normal, EntityRank.Normal);
                room.State = state;
                yield return ($"{state} warband {seed}", room);
                var defended = Defended(Warbands(seed, RoomHiddenType.Normal, EntityRank.Normal));
                defended.State = state;
                yield return ($"{state} defended warband {seed}", defended);
            }
            yield return (
                $"defended warband {seed}",
                Defended(Warbands(seed, RoomHiddenType.Normal, EntityRank.Elite))
            );
        }
    }

    private static Room Warbands(int seed, RoomHiddenType type, EntityRank rank)
    {
        var room = new Skirmish(seed, type)
            .Heroes(Skirmish.FirstParty, level: 1 + seed)
            .Monsters(Warband, rank, power: 1 + seed / 4.0)
            .Room;
        foreach (var hero in room.BlueSpawners.OfType<HeroSpawner>())
        {
            hero.Statistics.AddDamageDone(seed * 10);
            hero.Statistics.SetDeadTick(seed);
        }
        return room;
    }

    /// <summary>A room whose creatures are built with a preparer of its own: harder, with monster buffs and traits.</summary>
    private static Room Prepared(Room room)
    {
        room.CombatPreparer = new CombatPreparer(3, null, null)
        {
            MonsterEnergy = new Fixed(1.7),
            MonsterAttack = new Fixed(1.3),
            MonsterRecoveryRate = new Fixed(0.25),
            MonsterBuffs = new Dictionary<string, Fixed> { ["LifeRate"] = new Fixed(0.2) },
        };
        return room;
    }

    /// <summary>Every other monster fights beside the heroes, as a guild building's defenders do.</summary>
    private static Room Defended(Room room)
    {
        foreach (var monster in room.RedSpawners.OfType<MonsterSpawner>().Where((_, index) => index % 2 == 0).ToList())
        {
            room.RedSpawners.Remove(monster);
            monster.SwapTeam();
            room.BlueSpawners.Add(monster);
        }
        return room;
    }

    /// <summary>Every other monster remembers the wounds of an attempt before.</summary>
    private static Room Wounded(Room room)
    {
        foreach (var monster in room.RedSpawners.OfType<MonsterSpawner>().Where((_, index) => index % 2 == 0))
            Energies.SetValue(monster, new[] { new Fixed(3), Fixed.Zero, new Fixed(1) });
        return room;
    }
}
