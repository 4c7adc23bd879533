/*
 * Plays whole battles and checks what comes of them: the states creatures pass through, repeatable
 * results, stuns, splitting monsters, cores and tower floors. Most tests build a Skirmish, start
 * it, record events where they need them and run it to the end before looking at the entities. The
 * game data is installed anew for each test, and a warning or error logged on the way fails it on
 * disposal.
 */
using System.Globalization;
using Vantrel.Common.Extension;
using Vantrel.Content;
using Vantrel.Event;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Storable;
using static Vantrel.Model.Battle.BattleController;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Content.Battles;

public sealed class FightTests : IDisposable
{
    private static readonly string[] Warband =
    [
        "Goblin",
        "Goblin",
        "GoblinArcher",
        "Wolf",
        "Shroom",
        "Boar",
        "Slime",
        "Hornet",
    ];

    private readonly DataBase data = GameData.Install();
    private readonly Complaints complaints = new();

    public void Dispose() => complaints.Dispose();

    [Fact]
    public void CreaturesWalkStrikeShootCastAndDie()
    {
        var battle = new Skirmish(1).Heroes(Skirmish.FirstParty).Monsters(Warband).Start();
        var states = battle.Record<EntityStateChangedEvent>();
        var spawns = battle.Record<EntitySpawnedEvent>();

        battle.RunToEnd();

        Assert.True(battle.IsVictory());
        Assert.InRange(battle.GetTotalElapsedTime(), 3.0, Skirmish.LimitSeconds);
        // The listed states must all occur; others may occur as well.
        Assert.Superset(
            new HashSet<StateType> { StateType.Walk, StateType.Skill1, StateType.Skill2, StateType.Dead },
            states.Select(change => change.NewValue).ToHashSet()
        );
        // Death is final: no entity may change from Dead to another state.
        Assert.DoesNotContain(states, change => change.OldValue == StateType.Dead);
        Assert.Contains(spawns, spawn => spawn.Spawner is ProjectileSpawner);
        Assert.All(battle.GetDeadCombatEntities(), dead => Assert.Equal(0.0, dead.Combat!.Life));
    }

    /// <summary>
    /// Compares a hash for each tick, so a fight that strays in the middle and ends alike still
    /// fails.
    /// </summary>
    [Fact]
    public async Task TheSameRoomGivesTheSameFightHoweverItIsRun()
    {
        static Room Room(int seed) =>
            new Skirmish(seed)
                .Heroes(["Olivia", "RinLin", "Aska", "Doom", "Groll"], trait: "Stormcaller")
                .Monsters(["KingSlime"], EntityRank.StageBoss)
                .Monsters(Warband)
                .Room;
        static List<ulong> Play(Room room) => Skirmish.Start(room).HashTicks();
        var expected = Play(Room(7));

        // Another seed must give another fight, or the equal hashes below would prove nothing.
        Assert.NotEqual(expected, Play(Room(8)));
        Assert.Equal(expected, Play(Room(7)));
        Assert.Equal(expected, Play(DataBase.Copy(Room(7))));
        // Eight fights at once would disturb one another through any state they shared.
        Assert.All(
            await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => Play(Room(7))))),
            run => Assert.Equal(expected, run)
        );

        // In this culture 1.5 is written 1,5 and the minus is not the ASCII one, so numbers turned
        // into text or back without a fixed culture would change the fight.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (
            commas.NumberFormat.NumberDecimalSeparator,
            commas.NumberFormat.NumberGroupSeparator,
            commas.NumberFormat.NegativeSign
        ) = (",", ".", "\u2212");
        CultureInfo.CurrentCulture = commas;
        // Copied after the culture is set, so that the data as well as the room goes through the
        // copy under it.
        using var received = DataBase.Use(DataBase.Copy(data));
        Assert.Equal(expected, Play(DataBase.Copy(Room(7))));
    }

    [Fact]
    public void EveryFloorsMonstersAndBossCanBeFoughtOutWithoutOvertime()
    {
        var heroes = data.EntityBases.Values.OfType<HeroBase>().Select(hero => hero.Code).ToArray();
        foreach (var stage in data.StageBases.Values)
        {
            // The floor's number seeds both the choice of five heroes and the skirmish, so a
            // failure on a floor can be repeated.
            var party = heroes.ToArray().Shuffle(new CoreRandom(stage.Stage)).Take(5).ToArray();
            Skirmish Party() => new Skirmish(stage.Stage).Heroes(party, level: 20);
            Skirmish[] rooms =
            [
                Party().Monsters([.. stage.EnemyCodes, .. stage.EnemyCodes], power: 0.5),
                Party().Monsters([stage.BossCode], EntityRank.StageBoss, power: 0.5, skill: "BossStorm"),
            ];
            // The rooms are played lazily, each just before its own check.
            foreach (var battle in rooms.Select(room => room.Start().RunToEnd()))
            {
                Assert.True(
                    battle.IsVictory() && battle.GetElapsedOvertime() == 0,
                    $"Floor {stage.Stage} against {string.Join(", ", party)} took {battle.GetTotalElapsedTime()} s"
                );
            }
        }
    }

    [Fact]
    public void AStunHoldsItsVictimForItsDurationAndNoLonger()
    {
        var battle = new Skirmish(1).Heroes(["Groll"]).Monsters(["Mummy"], power: 3).Start();
        var mummy = battle.Find("Mummy");
        while (battle.IsBattle() && mummy.General.State != StateType.Hold)
            battle.Tick();
        // Listens only from the start of the stun, so earlier blows by the mummy do not count.
        var hits = battle.Record<EntityHitEvent>();
        var stunnedAt = battle.TickCount;
        // One tick more than the board's own duration: at 20 ticks a second, a stun of 2 seconds
        // would hold for 41 ticks.
        var duration = mummy.Behavior.GetNodeBoardList().Single(board => board.Code == "Stun").Duration + TickTime;

        while (battle.IsBattle() && mummy.General.State == StateType.Hold)
            battle.Tick();

        Assert.Equal((double)(duration * TickPerSecond), battle.TickCount - stunnedAt);
        Assert.DoesNotContain(hits, hit => hit.Attacker == mummy);
    }

    [Fact]
    public void ACocoonHatchesAndASplittingBossKeepsTheFightGoing()
    {
        var nest = new Skirmish(1).Heroes(["Sindar"]).Monsters(["SpiderCocoon"], power: 5).Start().RunToEnd();
        Assert.True(nest.Find("SpiderCocoon").IsDead);
        // The hatchlings are known by their owner, which is still the cocoon after its death.
        Assert.Equal(3, nest.GetCombatEntities().Count(entity => entity.General.Owner == nest.Find("SpiderCocoon")));

        var king = new Skirmish(1)
            .Heroes(Skirmish.FirstParty)
            .Monsters(["KingSlime"], EntityRank.StageBoss)
            .Start()
            .RunToEnd();
        // The slimes born of the king must fall too before the fight ends, so they are counted
        // among the dead.
        Assert.Equal(3, king.GetDeadCombatEntities().Count(entity => entity.EntityBase.Code == "Slime"));
    }

    [Fact]
    public void ACoreFollowsItsHeroAndFallsWithIt()
    {
        var core = new Core("KnightCore", EquipGrade.Legendary, "ArmorRate", 0, new CoreRandom(0));
        var battle = new Skirmish(1).Heroes(["Kyle"], core: core).Monsters(["Yeti"], power: 50).Start().RunToEnd();
        // One tick beyond the end of the fight, before the core is compared with its fallen hero.
        battle.Tick();

        Assert.True(battle.Find("KnightCore").IsDead);
        // Kyle must have left his starting place; otherwise a core that never moved could share
        // his position.
        Assert.NotEqual(battle.Room.BlueSpawners[0].SpawnPosition, battle.Find("Kyle").General.Position);
        Assert.Equal(battle.Find("Kyle").General.Position, battle.Find("KnightCore").General.Position);
    }

    [Fact]
    public void ACoreAddsItsAttributesToItsHero()
    {
        // The same attribute twice, to show that both entries count: the hero gains twice its
        // value, while the main value scales his life, 0.1 giving 1.1 times as much.
        var core = new Core("KnightCore", 0, EquipGrade.Rare, 0, "LifeRate", ["CriticalChance", "CriticalChance"]);
        static Combat Build(Core? core) => new Skirmish(1).Heroes(["Kyle"], core: core).Start().Find("Kyle").Combat!;

        var (plain, raised) = (Build(null), Build(core));

        // With a value of 0 the comparison of critical chances would hold even if the core added
        // nothing.
        Assert.True(core.GetAttributeValue("CriticalChance") > 0);
        Assert.Equal(plain.LifeMax * (1 + core.MainValue), raised.LifeMax);
        Assert.Equal(plain.CriticalChance + 2 * core.GetAttributeValue("CriticalChance"), raised.CriticalChance);
    }

    [Fact]
    public void ATowerFloorEndsWhenItsPortalsAreEmptyAndTheHeroesWalkHome()
    {
        var skirmish = new Skirmish(1, RoomHiddenType.ChaosOfTower)
            .Heroes(Skirmish.FirstParty)
            .Monsters(["Portal", "Portal", "Portal"]);
        var room = skirmish.Room;
        // Built by hand instead of through Skirmish.Start, because the floor's decision needs the
        // controller before the battle starts.
        var battle = new BattleController(room, allowsBattleLog: false);
        var floor = new ChaosOfTowerBattleDecision(
            Skirmish.LimitSeconds,
            battle,
            group: 1,
            defenseStage: 0,
            null,
            null
        );
        room.RootDecision = floor;
        floor.Start(room);
        var hits = battle.Record<EntityHitEvent>();

        battle.RunToEnd();

        // Adds up the monsters that the data assigns to the three portals of this floor.
        var released = Enumerable
            .Range(1, 3)
            .Sum(portal => data.ChaosOfTowerStageBases[ChaosOfTowerStageBase.GetKey(1, 1, portal)].Count);
        Assert.True(battle.IsVictory());
        // The three portals count among the dead although, as the next check shows, nobody ever
        // hit them.
        Assert.Equal(3 + released, battle.GetDeadCombatEntities(TeamType.Red).Count());
        Assert.DoesNotContain(hits, hit => hit.Taker.EntityBase.Code == PortalCode);

        // Started again after the victory, the battle must come to rest in Prepare, with every
        // entity still present back at its spawn position.
        battle.Start();
        battle.Tick(1000);

        Assert.Equal(BattleState.Prepare, battle.State);
        Assert.All(battle.GetEntities(), hero => Assert.Equal(hero.Spawner.SpawnPosition, hero.General.Position));
    }
}
