/*
 * Sets one hero, Doom, against one Mummy and watches the poison that the hero's skill lays on it.
 * The constructor starts a battle with a fixed seed before each test, so no test sees another's
 * ticks. Both tests advance the battle through TickUntil and read the dose from the victim's
 * combat figures.
 */
using Vantrel.Content;
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Content.Battles;

/// <summary>Damage over time, on a victim that stands still and is left alone once it has been dosed.</summary>
public sealed class AilmentTests
{
    private const string Dose = "PoisonDose";

    private readonly BattleController battle;
    private readonly Entity doctor;
    private readonly Entity victim;

    public AilmentTests()
    {
        GameData.Install();
        battle = new Skirmish(1).Heroes(["Doom"]).Monsters(["Mummy"], power: 1000).Start();
        (doctor, victim) = (battle.Find("Doom"), battle.Find("Mummy"));
        // Taken away before the first tick, so that the victim never uses this skill on the
        // doctor.
        victim.Behavior.RemoveNodeBoard(((MonsterSpawner)victim.Spawner).MonsterBase.Skill1Code);
    }

    [Fact]
    public void AnAilmentStrikesEverySecondForFourSeconds()
    {
        TickUntil(() => victim.Combat!.GetTopStackValue(Dose) > 0);
        battle.ActiveTestMode();
        doctor.General.State = StateType.Dead;
        List<int> ticks = [];
        battle.EventPublisher.AddListener<EntityHitEvent>((_, _) => ticks.Add(battle.TickCount));
        // A dodged strike still marks a beat of the poison, so it counts like a hit.
        battle.EventPublisher.AddListener<EntityDodgeEvent>((_, _) => ticks.Add(battle.TickCount));

        battle.Tick(battle.TickCount + 200);

        Assert.Equal([0, 20, 40, 60], ticks.Select(tick => tick - ticks[0]));
    }

    [Fact]
    public void WeakDosesAtTheirLimitDoNotKeepAStrongOneOut()
    {
        battle.ActiveTestMode();
        doctor.Behavior.RemoveNodeBoard("DoomSkill");
        TickUntil(() => victim.Combat!.GetTopStackCount(Dose) == 3);
        var weak = victim.Combat!.GetTopStackValue(Dose);
        // Reducing by a negative amount lengthens the weak dose, so it cannot make room for the
        // strong one just by running out.
        victim.Combat.Pipes.Single(pipe => pipe.Code == Dose).ReduceDuration(new Fixed(-100));

        doctor.Behavior.AddNodeBoard(doctor, "DoomSkill");

        TickUntil(() => victim.Combat.GetTopStackValue(Dose) > weak);
    }

    private void TickUntil(Func<bool> condition)
    {
        // The condition is checked before each tick; a fight that ends, or 2000 ticks without
        // success, fails the test.
        for (var limit = battle.TickCount + 2000; !condition(); battle.Tick())
            Assert.True(battle.IsBattle() && battle.TickCount < limit);
    }
}
