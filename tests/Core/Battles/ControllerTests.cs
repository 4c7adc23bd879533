/*
 * Drives a BattleController tick by tick and checks the rules that span a whole battle: when
 * overtime starts and how it ends, who keeps a battle running, the order of its entities, and the
 * synergies, statistics and tower purchases it tracks. Tests set Mode or RoomType first where
 * these matter, spawn entities through the inherited helpers, and start the battle before time can
 * pass. Many set an entity's state by hand, so that a rule is tested without waiting for a fight
 * to produce it.
 */
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Decisions.ChaosOfTower;
using static Vantrel.Model.Battle.BattleController;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Battles;

public class ControllerTests : BattleFixture
{
    [Theory]
    [InlineData(DungeonType.Stage, false)]
    [InlineData(DungeonType.WorldBoss, true)]
    public void OvertimeBoostsTheLivingAndThenEndsTheBattle(DungeonType mode, bool isVictory)
    {
        Mode = mode;
        var (hero, _) = StartDuel();

        // Tick 600 is the boundary: after 599 the state is still Battle, and one more tick turns
        // it to Overtime.
        Battle.Tick(599);
        Assert.Equal(BattleState.Battle, Battle.State);
        Battle.Tick();
        Assert.Equal(BattleState.Overtime, Battle.State);
        AssertFigures([30, 2.5, 10], hero.Combat!.Attack, hero.Combat.AttackSpeed, hero.Combat.MoveSpeed);

        // The return value matches the running total, not the ticks just run: 600 had passed, so
        // this call adds 200 and both read 800. The huge budget shows that the battle stops by
        // itself.
        Assert.Equal((800, 800), (Battle.Tick(int.MaxValue), Battle.GetTotalTick()));
        Assert.Equal((BattleState.End, isVictory), (Battle.State, Battle.IsVictory()));
    }

    [Fact]
    public void NoBattleTicksForEver()
    {
        Spawn(HeroAt());
        Spawn(MonsterAt());
        // Without a Start no time passes, whatever budget is given.
        Assert.Equal(0, Battle.Tick(int.MaxValue));

        Battle.Start(new ChaosOfTowerBattleDecision(30, Battle, 1, 0, null, null));
        // A stage is over by tick 800, but under this decision 5000 ticks still leave the battle
        // in overtime, so the end needs the larger budget below.
        Battle.Tick(5000);
        Assert.Equal(BattleState.Overtime, Battle.State);
        Battle.Tick(int.MaxValue);
        Assert.Equal((BattleState.End, false), (Battle.State, Battle.IsVictory()));
    }

    [Fact]
    public void TrapsAndNeutralsDoNotKeepABattleRunning()
    {
        Spawn(HeroAt());
        Spawn(MonsterAt(code: "Nepenthes"));
        Spawn(MonsterAt(y: 2, team: TeamType.Black));
        Start();

        // One tick out of 100 is used: the two creatures still standing do not hold back the
        // victory.
        Assert.Equal(1, Battle.Tick(100));
        Assert.True(Battle.IsVictory());
    }

    [Fact]
    public void EntitiesActFromTheBottomUpAndKeepSpawnOrderWithinTheTolerance()
    {
        Entity[] spawned =
        [
            Spawn(MonsterAt(9, 9)),
            Spawn(MonsterAt(3.01, 5)),
            Spawn(MonsterAt(3, 5)),
            Spawn(MonsterAt(12, 2)),
        ];
        Start();

        // Height decides first: y 2, then 5, then 9. The two at y 5 differ by 0.01 in x, which is
        // within the tolerance, so the one at 3.01 stays ahead because it was spawned first.
        Assert.Equal([spawned[3], spawned[1], spawned[2], spawned[0]], Battle.GetEntities());
        // A spawner whose entity is already in the battle yields null instead of a second entity.
        Assert.Null(Battle.SpawnEntity(spawned[0].Spawner));
    }

    [Fact]
    public void CreaturesOfARoomNeverPreparedAreBuiltFromOneStandInOfItsDifficulty()
    {
        foreach (var level in new[] { 1, 2 })
            Data.DifficultyInfos[level] = new DifficultyInfo
            {
                Difficulty = level,
                MonsterAttack = (Fixed)(3 * level),
                MonsterEnergy = Fixed.One,
                MonsterAttackByLevel = Fixed.One,
                MonsterEnergyByLevel = Fixed.One,
            };
        // Room.Prepare is not called here, so the controller has to come up with a CombatPreparer
        // from the room's difficulty, 2.
        var unprepared = new BattleController(new Room(2, 1, 0, 0, RoomType, Mode, default), allowsBattleLog: false);
        Entity[] grunts = [unprepared.SpawnEntity(MonsterAt())!, unprepared.SpawnEntity(MonsterAt(y: 4))!];

        var expected = MonsterAt().CreateCombat(new CombatPreparer(2, null, null)).Attack;
        // Guards the test itself: if difficulties 1 and 2 gave equal attack, the check on the
        // grunts would prove nothing.
        Assert.NotEqual(expected, MonsterAt().CreateCombat(new CombatPreparer(1, null, null)).Attack);
        Assert.All(grunts, grunt => Assert.Equal(expected, grunt.Combat!.Attack));
        Assert.Same(unprepared.CombatPreparer, unprepared.CombatPreparer);
        Assert.Equal(2, unprepared.CombatPreparer.Difficulty);
        Assert.Same(Preparer, Battle.CombatPreparer);
    }

    [Fact]
    public void SynergiesCountTheDeadUntilTheyAreRemoved()
    {
        HeroRecord.SynergyCodes = ["Elf"];
        Data.SynergyBases["Elf"] = new SynergyBase { Code = "Elf", Requires = [2, 4, 6] };
        AddBoard("Elf", "Synergy", 1);
        var (first, second) = (Spawn(HeroAt()), Spawn(HeroAt(y: 2)));
        first.General.State = StateType.Dead;
        // Recounts after the death; the dead hero is still included, so the count of 2 meets the
        // first requirement and gives level 1.
        Battle.UpdateEntitySynergy(second);
        Assert.True(Battle.GetSynergyInfo(TeamType.Blue, "Elf") is { Count: 2, Level: 1 });

        Battle.RemoveEntity(first);
        // One member is below the first requirement of 2, so the entry stays at level 0; it
        // disappears when the last member is removed.
        Assert.True(Battle.GetSynergyInfo(TeamType.Blue, "Elf") is { Count: 1, Level: 0 });
        Battle.RemoveEntity(second);
        Assert.Empty(Battle.GetSynergyInfos(TeamType.Blue));
    }

    [Fact]
    public void StatisticsCreditAHeroWithWhatItOwnsAndCountShieldDouble()
    {
        var (hero, monster) = StartDuel();
        var spawner = (HeroSpawner)hero.Spawner;
        var arrow = Spawn(new ProjectileSpawner("Arrow", TeamType.Blue, Vector.One, Vector.One), hero);
        Battle.StartStatistics(supportsDeadTick: true, supportsDamageMeter: true);
        // The repeated call is deliberate: if it subscribed twice, the figures below would double.
        Battle.StartStatistics(supportsDeadTick: true, supportsDamageMeter: true);

        // The arrow is the attacker but its owner, the hero, gets the credit: 10 + 5 + 2 × 3 = 21.
        // The direct loss of 7 life below brings DamageDone to 28.
        Battle.EventPublisher.TriggerEvent(
            monster,
            new EntityHitEvent
            {
                Attacker = arrow,
                Taker = monster,
                LifeDamage = new(10),
                ArmorDamage = new(5),
                ShieldDamage = new(3),
            }
        );
        monster.Combat!.ChangeEnergy(hero.Combat, Combat.EnergyType.Life, new(7), isPositive: false);
        // A shield gained counts as damage taken, at double: 20 becomes 40.
        hero.Combat!.ChangeEnergy(hero.Combat, Combat.EnergyType.Shield, new(20), isPositive: true);
        Battle.Tick(40);
        hero.General.State = StateType.Dead;

        var statistics = spawner.Statistics;
        Assert.Equal((28, 40, 40), (statistics.DamageDone, statistics.DamageTaken, statistics.DeadTick));
        Assert.Equal(["[Hero] Done:21", "[Hero] Done:7", "[Hero] Taken:40"], Battle.BattleLogs);
    }

    [Fact]
    public void TheTowersHealAndReviveAreBoughtOnce()
    {
        RoomType = RoomHiddenType.ChaosOfTower;
        var hero = Spawn(HeroAt());
        Battle.Room.BlueSpawners.Add(hero.Spawner);
        var tower = Battle.ChaosOfTowerConfig!;
        tower.ChaosOfTowerPoint = 650;

        // Refused because the hero is alive; the same call succeeds once the state is Dead.
        Assert.False(tower.PayHeroRevive());
        hero.General.State = StateType.Dead;

        // Evaluated left to right. The two purchases cost 300 together, so at least 350 points
        // remain throughout and the refusals are not for want of points.
        Assert.Equal(
            [true, false, true, false],
            [tower.PayHeroRevive(), tower.PayHeroRevive(), tower.PayHeroHeal(), tower.PayHeroHeal()]
        );
        Assert.Equal(350, tower.ChaosOfTowerPoint);
    }
}
