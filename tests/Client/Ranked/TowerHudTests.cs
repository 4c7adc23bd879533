/*
 * Drives the tower battle's HUD and compares its effects with the battle's own state. Each test
 * begins with StartFloor, which enters the tower, closes the deployment and hands back a running
 * fight that the client has paused. The tests then press HUD buttons or set an entity's state
 * directly, and read points, spawn counts and living entities from the battle. Since the fight is
 * paused, those numbers change through the test's own steps.
 */
using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Tests.Screens.Rooms;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.ChaosOfTower;
using Vantrel.UI.DecisionViews;

namespace Vantrel.Tests.Screens.Ranked;

/// <summary>The tower HUD's offers, paid from the battle's points, against a running tower battle.</summary>
public sealed class TowerHudTests : RoomTest
{
    BattleController StartFloor(Action<Game>? edit = null)
    {
        // The receiver runs before the argument, so the tower is entered first and the deployment
        // view awaited after it.
        Driver.EnterTower(edit).Tap("closeButton", Driver.WaitFor<ChaosOfTowerDeployDecisionView>());
        Driver.WaitFor<ChaosOfTowerWaitingDecisionView>();
        var battle = RoomPlay.Battle;
        // Pausing comes only after the fight has begun; a fight left running could cost heroes or
        // points between two checks.
        Driver.WaitUntil(battle.IsBattle, "the fight", LongestRoom).Run(Client.PauseBattle);
        Driver.WaitFor<ChaosOfTowerMiddleView>();
        return battle;
    }

    [Fact]
    public void HealAndReviveAreEachPaidOnceHoweverOftenTheyArePressed()
    {
        var battle = StartFloor();
        var config = battle.ChaosOfTowerConfig!;
        Driver.Run(() => config.ChaosOfTowerPoint = 1000);

        // A heal costs 100, so two presses take 1000 to 900; paying twice would leave 800.
        Driver.Tap("heroLifeRecoveryButton").Tap("heroLifeRecoveryButton").Settle();
        Assert.Equal((900, false), (config.ChaosOfTowerPoint, config.IsHeroHealEnabled));

        // With every hero standing there is no one to revive, and nothing is paid.
        Driver.Tap("heroResurrectionButton").Settle();
        Assert.Equal(900, config.ChaosOfTowerPoint);

        var fallen = battle.GetAliveCombatEntities(General.TeamType.Blue).First();
        // The state is set directly because the paused fight would not bring a hero down by
        // itself.
        Driver.Run(() => fallen.General.State = General.StateType.Dead);
        Driver.Tap("heroResurrectionButton").Tap("heroResurrectionButton").Settle();
        // A revival costs 200, so two presses take 900 to 700 and not to 500.
        Assert.Equal((700, false), (config.ChaosOfTowerPoint, config.IsHeroReviveEnabled));
        // The hero is matched by code, so the test holds whether the revival reuses the entity or
        // makes another.
        Assert.Contains(
            battle.GetAliveCombatEntities(General.TeamType.Blue),
            entity => entity.EntityBase.Code == fallen.EntityBase.Code
        );
        Assert.Equal("700", Driver.Find<ChaosOfTowerMiddleView>()!.Points);
    }

    /// <summary>The server readies the party as it is placed: here automation spends the stat points left.</summary>
    [Fact]
    public void TheFloorsAreFoughtByThePartyAsTheServerReadiedIt()
    {
        var battle = StartFloor(stored =>
        {
            foreach (var info in stored.GetHeroInfos(DungeonType.ChaosOfTower))
                info.GetCurrentAuto().IsStatOn = true;
        });
        var readied = RoomPlay.Room.GetBlueHeroSpawners();
        var fighting = battle.GetAliveCombatEntities(General.TeamType.Blue).Select(entity => entity.Spawner);

        Assert.All(readied, hero => Assert.Equal(0, hero.Hero.RemainStat));
        // Both sides are sorted because the order of the party does not matter, and the stat is
        // turned into text so that the pairs can be sorted and compared by value.
        Assert.Equal(
            readied.Select(hero => (hero.BaseCode, $"{hero.Hero.Stat4}")).Order(),
            fighting.OfType<HeroSpawner>().Select(hero => (hero.BaseCode, $"{hero.Hero.Stat4}")).Order()
        );
    }

    [Fact]
    public void OneSummonedBossStandsAtATimeAndItsDeathPaysItsValue()
    {
        var battle = StartFloor();
        var config = battle.ChaosOfTowerConfig!;
        Driver.Tap("monsterOpenSummonButton").Settle();
        var wendigo = Driver
            .Find<ChaosOfTowerMiddleView>()!
            .Object.FindAll<MonsterSpawnView>()
            .Single(cell => cell.Code == "Wendigo");
        Driver.Tap(wendigo).Settle();
        Assert.Equal(1, config.GetSpawnCount("Wendigo"));
        var boss = battle
            .GetAliveCombatEntities(General.TeamType.Red)
            .Single(entity => entity.General.Rank == EntityRank.Unique);
        Assert.False(wendigo.IsEnabled);
        // This calls the summoning directly, past the disabled button, so the limit of one boss is
        // shown to hold in the battle as well as in the view. The refused boss must not be counted
        // either.
        Assert.Null(TowerInterventions.Summon(battle, null, DataBase.Instance.EntityBases["Kargath"], 1));
        Assert.Equal(0, config.GetSpawnCount("Kargath"));

        // Read after the summoning, so that the difference of 300 holds the reward alone.
        var before = config.ChaosOfTowerPoint;
        Driver.Run(() => boss.General.State = General.StateType.Dead).Settle();
        Assert.Equal(before + 300, config.ChaosOfTowerPoint);
        Assert.True(wendigo.IsEnabled);
    }
}
