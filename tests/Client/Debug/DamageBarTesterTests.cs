using Vantrel.DebugView;
using Vantrel.DebugView.Tester;
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Debug;

/// <summary>The damage-bar tester's hits and recoveries, on a monster of a running room.</summary>
public sealed class DamageBarTesterTests
{
    static (GameDriver Game, DebugPanelController Canvas, TesterDebugPanel Panel, Entity Monster) Open()
    {
        var game = new GameDriver().Play(Account.RichRun);
        game.Tap("settingButton").Tap("debugActiveButton");
        var canvas = game.WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle시험기");
        var panel = game.WaitFor<TesterDebugPanel>();
        game.WaitUntil(() => RoomPlay.Battle.GetEntities().Any(IsMonster), "a monster");
        // Alone on the field in test mode, the monster takes no hit but the tester's, and the room never ends.
        game.Run(() =>
        {
            RoomPlay.Battle.ActiveTestMode();
            foreach (
                var hero in RoomPlay
                    .Battle.GetEntities()
                    .Where(entity => entity.General.Team == General.TeamType.Blue)
                    .ToList()
            )
                RoomPlay.Battle.RemoveEntity(hero);
        });
        return (game, canvas, panel, RoomPlay.Battle.GetEntities().First(IsMonster));
    }

    static bool IsMonster(Entity entity) =>
        entity.IsCombatant && entity.General.Team == General.TeamType.Red && entity.Combat is not null;

    [Fact]
    public void HitsTakeShieldThenArmourThenLifeAndRecoveriesKeepToTheirBounds()
    {
        var (game, _, _, monster) = Open();
        using var _ = game;
        var combat = monster.Combat!;
        void Reset(double life, double armor, double shield)
        {
            combat.LifeMax = (Fixed)1000;
            (combat.Life, combat.Armor, combat.Shield) = ((Fixed)life, (Fixed)armor, (Fixed)shield);
        }

        // (life, armour, shield) before, the hit, then what stays and what the event reports.
        (
            double Life,
            double Armor,
            double Shield,
            double Hit,
            double LifeAfter,
            double ShieldDamage,
            double Total,
            double Calculated
        )[] hits =
        [
            (1000, 0, 100, 400, 700, 100, 400, 400),
            (100, 50, 50, 1000, 0, 50, 200, 1000),
            (1000, 0, 0, 0, 1000, 0, 0, 0),
        ];
        foreach (var (life, armor, shield, hit, lifeAfter, shieldDamage, total, calculated) in hits)
        {
            Reset(life, armor, shield);
            var report = DamageScenario.HitDamage(combat, hit, monster);
            Assert.Equal(
                (lifeAfter, 0.0, shieldDamage, total, calculated),
                (
                    (double)combat.Life,
                    (double)combat.Shield,
                    (double)report.ShieldDamage,
                    (double)report.TotalDamage,
                    (double)report.CalculatedDamage
                )
            );
            Assert.Equal(total, report.ShieldDamage + report.ArmorDamage + report.LifeDamage, 6);
        }

        Reset(900, 0, 0);
        var healed = DamageScenario.ChangeEnergy(combat, Combat.EnergyType.Life, 500, true);
        Assert.Equal(
            (1000.0, 100.0, 500.0),
            ((double)combat.Life, (double)healed.ChangedValue, (double)healed.CalculatedValue)
        );
        var hurt = DamageScenario.ChangeEnergy(combat, Combat.EnergyType.Life, 5000, false);
        Assert.Equal((0.0, -1000.0), ((double)combat.Life, (double)hurt.ChangedValue));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            DamageScenario.ChangeEnergy(combat, (Combat.EnergyType)9, 1, true)
        );

        // Armour has no upper bound: a recovery of a tenth adds 100 to 250 of a greatest life of 1000.
        for (var draw = 0; draw < 20; draw++)
        {
            Reset(1000, 2000, 0);
            new DamageScenario(DamageScenarioType.Recovery, [0, 0.1f, 0], 0).GenerateTest(monster, null);
            Assert.InRange((double)combat.Armor, 2100, 2250);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new DamageScenario((DamageScenarioType)7, [], 0).GenerateTest(monster, null)
        );
    }

    [Fact]
    public void TheTestRunsEveryRowFromEachStartStateOnTheChosenEntitiesAndRaisesTheirEvents()
    {
        var (game, canvas, panel, monster) = Open();
        using var _ = game;
        var tester = (DamageBarTester)panel.Testers[TesterDebugPanel.DamageBarTestKey].Tester!;
        Assert.Equal((19, 4), (tester.TestScenarios.Count, tester.InitScenarios.Count));
        Assert.Equal("한번만 약한 데미지를 준다.", tester.TestScenarios[0].TestDescription);
        Assert.Equal(
            "케릭터가 죽을떄 까지 랜덤적으로 약한 데미지를 주고 강한 데미지를 주고, 10~25%의 체력회복을 준다.",
            tester.TestScenarios[16].TestDescription
        );

        var hits = new List<EntityHitEvent>();
        RoomPlay.Battle.EventPublisher.AddListener<EntityHitEvent>(
            (sender, args) =>
            {
                if (sender == monster && args is EntityHitEvent { Attacker: null })
                    hits.Add((EntityHitEvent)args);
            },
            canMultiple: true
        );
        game.Run(() => canvas.SelectEntity(monster));
        game.Tap("damageBarTestButton");
        Assert.True(tester.IsRunning);
        Assert.Equal(
            "한번만 약한 데미지를 준다.",
            game.Locate("descriptionText0").Get<Vantrel.Engine.UI.Label>()!.Text
        );

        // The first row is one weak hit from each of the four start states, with a second's pause before and after.
        game.Wait(7.5);
        Assert.Equal(4, hits.Count);
        // Start states 1 to 3 put armour, shield, then both before life: the weak hit lands on armour, then on shield.
        var weak = 0.1 * (double)monster.Combat!.LifeMax;
        Assert.All(hits, hit => Assert.Equal(weak, (double)hit.InputDamage, 3));
        Assert.All(
            [hits[0].LifeDamage, hits[1].ArmorDamage, hits[2].ShieldDamage, hits[3].ShieldDamage],
            damage => Assert.Equal(weak, (double)damage, 3)
        );
        game.WaitUntil(() => hits.Count > 4, "the second row", 3);
        Assert.Equal(
            "한번만 강한 데미지를 준다.",
            game.Locate("descriptionText0").Get<Vantrel.Engine.UI.Label>()!.Text
        );

        // Another test stops it.
        game.Tap("stopButton");
        Assert.False(tester.IsRunning);
        var count = hits.Count;
        game.Wait(3);
        Assert.Equal(count, hits.Count);
    }
}
