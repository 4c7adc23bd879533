/*
 * Checks the arithmetic of a fight: damage on shield, armour and life, random draws, energy
 * limits, skill charging, timed stat changes called pipes, and the point estimates. Most tests
 * spawn a duel, overwrite a few stats, act once or tick, and compare the figures with hand-worked
 * ones. The battle's seed is known, so BeforeSpread can cancel the random spread of a first hit.
 * Values in the hero's record must be set before the spawn, while values on a spawned Combat take
 * effect at once.
 */
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Pipes;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Battles;

public class CombatTests : BattleFixture
{
    // 100 damage on 20 shield, 200 armour and 500 life.
    [Theory]
    [InlineData(Element.Melee, 20, 63, 18)]
    [InlineData(Element.Holy, 20, 63, 18)]
    [InlineData(Element.Range, 20, 42, 27)]
    [InlineData(Element.Fire, 20, 42, 27)]
    [InlineData(Element.Cold, 20, 56, 24)]
    [InlineData(Element.Dark, 0, 70, 30)]
    [InlineData(Element.None, 0, 0, 0)]
    public void EachElementMeetsTheLayersInItsOwnWay(Element element, double shield, double armor, double life)
    {
        var (hero, monster) = StartDuel();
        var target = monster.Combat!;
        (target.Shield, target.Armor, target.Life) = (new(20), new(200), new(500));

        // The total is the sum of what the layers lost, not the damage dealt: Melee gives 20 + 63
        // + 18 = 101 and Range 20 + 42 + 27 = 89. Cold divides the 80 left behind the shield into
        // 56 and 24, the same 70 to 30 as Dark, which passes the shield by and divides the whole
        // 100.
        var total = target.TakeDamage(hero.Combat, element, BeforeSpread(100));

        AssertFigures(
            [20 - shield, 200 - armor, 500 - life, shield + armor + life],
            target.Shield,
            target.Armor,
            target.Life,
            total
        );
    }

    [Fact]
    public void EveryFactorOfAHitMultipliesAndOverkillOnlyCountsAsCalculated()
    {
        // The monster attacks here, so the target is the hero, and the attacker's EliteDamage
        // counts in the product.
        var (hero, monster) = StartDuel();
        var (attacker, target) = (monster.Combat!, hero.Combat!);
        (attacker.CriticalChance, attacker.EliteDamage, attacker.FireAttackRate) = (Fixed.One, new(1.5), new(0.2));
        (attacker.LifePerHit, attacker.LifeRecover, attacker.Life) = (new(0.1), new(0.5), new(50));
        (target.FireResistRate, target.DamageReductionRate) = (new(0.25), new(0.5));
        var hits = Record<EntityHitEvent>();

        // BeforeSpread foretells only the first draw of the battle, so this must be the first hit;
        // a later one would be spread by another number.
        target.TakeDamage(attacker, Element.Fire, BeforeSpread(100));

        // 100 x 2 x 1.5 x (1.2 x 0.75) x 0.5 = 135, which meets life at a strength of 1.5.
        var hit = Assert.Single(hits);
        // Calculated damage is 135 x 1.5 = 202.5, but the total stops at the 100 life there was.
        // Life per hit works on that total: 100 x 0.1, raised by half through LifeRecover, gives
        // 15, so the attacker goes from 50 to 65.
        AssertFigures(
            [100, 202.5, 100, 0, 65],
            hit.InputDamage,
            hit.CalculatedDamage,
            hit.TotalDamage,
            target.Life,
            attacker.Life
        );
        // Life is at 0 but the hero does not yet count as dead, so code that runs right after a
        // hit cannot take the one for the other.
        Assert.True(hit.IsCritical && !hero.IsDead);
    }

    /// <summary>
    /// A dodged attack stops after one draw. One that lands takes a second, and a critical chance
    /// above zero makes it three. An extra or missing draw would shift each later random result of
    /// the battle.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 2)]
    [InlineData(100, 0.5, 3)]
    [InlineData(0, 0.5, 1)]
    public void AnAttackDrawsNothingForAChanceOfZero(double accuracy, double criticalChance, int draws)
    {
        var (hero, monster) = StartDuel();
        (hero.Combat!.Accuracy, hero.Combat.CriticalChance, monster.Combat!.Dodge) = (
            new(accuracy),
            new(criticalChance),
            new(0.01)
        );
        var dodges = Record<EntityDodgeEvent>();
        // Same seed as the battle and created before the attack, so it yields the same sequence
        // from the start.
        var twin = new CoreRandom(Battle.Room.BattleSeed);

        monster.Combat.TakeDamage(hero.Combat, Element.Melee, Fixed.One);

        // The twin passes over the draws the attack should have used; its next number must be the
        // battle's next. With 2 draws, the third numbers are compared.
        Assert.Equal(
            Enumerable.Range(0, draws + 1).Select(_ => twin.NextDouble()).ToList()[^1],
            Battle.CombatRandom.NextDouble()
        );
        Assert.Equal(accuracy == 0, dodges.Count == 1);
        AssertFigures([0.8466], Combat.CalculateChanceToHit(new(100), new(100)));
    }

    [Fact]
    public void EnergiesStayWithinTheirBoundsAndChangeOnlyInAFight()
    {
        var combat = Spawn(HeroAt()).Combat!;
        (combat.Life, combat.LifeRecover, combat.Armor) = (new(95), new(0.5), new(20));
        // The amount goes in without its sign, and the last argument tells gain from loss: -30
        // becomes 30 and false.
        Fixed Change(Combat.EnergyType energy, double by) =>
            combat.ChangeEnergy(null, energy, new(Math.Abs(by)), by > 0);
        // Before the start nothing changes: healing returns 0 and so does a hit.
        AssertFigures([0, 0], Change(Combat.EnergyType.Life, 10), combat.TakeDamage(combat, Element.Melee, new(10)));

        Start();
        var changes = Record<EntityEnergyChangedEvent>();
        // Healing 10 becomes 15 through LifeRecover, but only 5 fit between 95 and 100. Armour can
        // lose no more than the 20 it has. The shield takes the whole 1000.
        AssertFigures(
            [5, -20, 1000],
            Change(Combat.EnergyType.Life, 10),
            Change(Combat.EnergyType.Armor, -30),
            Change(Combat.EnergyType.Shield, 1000)
        );
        // The event keeps the 10 asked for and the 15 calculated, not the 5 that fitted. A hit
        // without an attacker deals 0 even during the fight.
        AssertFigures(
            [10, 15, 100, 0],
            changes[0].InputValue,
            changes[0].CalculatedValue,
            combat.Life,
            combat.TakeDamage(null, Element.Melee, new(10))
        );
    }

    /// <summary>
    /// One tick adds 0.05 at a rate of 1 per second. 9.9 becomes 9.95, 9.99 stops at the maximum of
    /// 10, and in Skill2 the charge stands still.
    /// </summary>
    [Theory]
    [InlineData(StateType.Walk, 9.9, 9.95)]
    [InlineData(StateType.Skill1, 9.99, 10)]
    [InlineData(StateType.Skill2, 9.9, 9.9)]
    public void TheSkillChargesExceptWhileItIsCast(StateType state, double before, double after)
    {
        var (hero, _) = StartDuel();
        (hero.Combat!.SkillCool, hero.Combat.SkillCoolMax, hero.Combat.SkillCoolPerSec) = (
            new(before),
            new(10),
            Fixed.One
        );
        hero.General.State = state;

        Battle.Tick();

        AssertFigures([after], hero.Combat.SkillCool);
    }

    [Fact]
    public void PipesApplyByKindWhateverTheOrderTheyCameIn()
    {
        var combat = StartDuel().Hero.Combat!;
        (PipeOperator, string, double)[] pipes =
        [
            (PipeOperator.Multiple, "Attack", -0.5),
            (PipeOperator.Multiple, "Attack", 0.5),
            (PipeOperator.Multiple, "Attack", -0.5),
            (PipeOperator.Add, "Attack", 2),
            (PipeOperator.InverseMultiple, "FireResistRate", 0.5),
            (PipeOperator.Add, "FireResistRate", 0.3),
            (PipeOperator.Add, "CriticalChance", 2),
            (PipeOperator.Fix, "DamageReductionRate", 1),
            (PipeOperator.Add, "Life", 50),
        ];
        // The index serves as code, so pipes on the same stat stay separate and do not stack. A
        // duration of -1 makes them permanent.
        foreach (var (index, (kind, stat, value)) in pipes.Index())
            combat.AddCombatPipe(new Pipe($"{index}", "Buff", kind, stat, new(value), new(-1), 1));

        // Attack: 10 x 1.5 + 2 = 17, then halved by each negative multiplier to 4.25.
        // FireResistRate: the 0.3 added leaves 0.7, the inverse multiplier halves that to 0.35,
        // hence 0.65. CriticalChance stops at 0.75 although 2 was added, and the pipe on Life
        // leaves it at 100.
        AssertFigures(
            [4.25, 0.65, 0.75, 1, 100],
            combat.Attack,
            combat.FireResistRate,
            combat.CriticalChance,
            combat.DamageReductionRate,
            combat.Life
        );
        // A damage reduction of 1 makes the entity impossible to hit. The baked value is the stat
        // without its pipes, so it still reads 10.
        Assert.False(combat.Entity.IsHittable());
        AssertFigures([10], combat.GetBakedCombatValue("Attack"));

        // Removal by group takes all nine pipes at once, and the stats return to their base.
        combat.RemoveCombatPipe("Buff");
        AssertFigures([10, 0], combat.Attack, combat.DamageReductionRate);
        var unknown = new Pipe("Odd", "Buff", PipeOperator.Fix, "Charm", Fixed.One, Fixed.One, 1);
        Assert.Contains("Charm", Assert.Throws<KeyNotFoundException>(() => combat.AddCombatPipe(unknown)).Message);
    }

    [Fact]
    public void ADebuffIsResistedStacksToItsLimitAndThenOnlyLastsLonger()
    {
        // Set before StartDuel, because the hero takes its stats from the record when it spawns.
        HeroRecord.DebuffReductionRate = new(0.5);
        var combat = StartDuel().Hero.Combat!;
        var changes = Record<EntityPipeChangedEvent>();
        foreach (var seconds in new[] { 0, 0.1, 0.1, 1 })
            combat.AddCombatPipe(new Pipe("Sap", "Debuff", PipeOperator.Add, "Attack", new(-2), new(seconds), 2));

        // Resistance halves the strength and not the time: two stacks of -2 count as -1 each, so
        // attack is 8. The last pipe finds the stack at its limit of 2 and only extends it to 1
        // second, which is 20 ticks: still there after 19, gone after one more.
        Battle.Tick(19);
        Assert.Equal((8.0, 2), ((double)combat.Attack, combat.GetTopStackCount("Sap")));
        Battle.Tick();

        AssertFigures([10], combat.Attack);
        // Extending raises no event, and the whole stack ends with a single Expire.
        Assert.Equal(
            [PipeActionType.Add, PipeActionType.Add, PipeActionType.Expire],
            changes.Select(change => change.ActionType)
        );
    }

    // A skill adds a pipe by its values and only a pipe that stacks on none is made: the combat must be left as a new
    // pipe of those values leaves it, resisted or not, stacked to its limit, permanent, of another group, or spent.
    [Fact]
    public void APipeAddedByItsValuesLeavesTheCombatAsANewPipeOfThemDoes()
    {
        HeroRecord.DebuffReductionRate = new(0.5);
        HeroRecord.CrowdControlReductionRate = new(0.25);
        // Two heroes from the same record differ only in how their pipes are added, so any
        // difference between them comes from that.
        var (made, byValues) = (Spawn(HeroAt(3, 8)), Spawn(HeroAt(3, 3)));
        Start();
        List<(Entity, string, string?, PipeActionType)> changes = [];
        Battle.EventPublisher.AddListener<EntityPipeChangedEvent>(
            (sender, args) =>
            {
                var change = (EntityPipeChangedEvent)args;
                // The sender tells which of the two heroes changed, so one listener can serve
                // both.
                changes.Add(((Entity)sender!, change.Code, change.Group, change.ActionType));
            }
        );
        (string Code, string Group, PipeOperator Kind, string Stat, double Value, double Seconds, int Limit)[] added =
        [
            ("Sap", "Debuff", PipeOperator.Add, "Attack", -2, 0.4, 2),
            ("Sap", "Debuff", PipeOperator.Add, "Attack", -2, 0.2, 2),
            ("Sap", "Debuff", PipeOperator.Add, "Attack", -2, 0.9, 2),
            ("Sap", "Debuff", PipeOperator.Add, "Attack", -2, 0, 2),
            ("Stun", "CrowdControl", PipeOperator.Fix, "MoveSpeed", 0, 1, 1),
            ("Stun", "Buff", PipeOperator.Fix, "MoveSpeed", 0, 2, 1),
            ("Chill", "CrowdControl", PipeOperator.Add, "MoveSpeed", -1, -1, 3),
            ("Chill", "Buff", PipeOperator.Add, "MoveSpeed", -1, 0.5, 3),
            ("Blessing", "Buff", PipeOperator.Multiple, "Attack", 0.5, -1, 3),
            ("Blessing", "Buff", PipeOperator.Multiple, "Attack", 0.25, 0.3, 3),
            ("Blessing", "Buff", PipeOperator.Add, "Attack", 1, 0.3, 1),
        ];
        foreach (var (code, group, kind, stat, value, seconds, limit) in added)
        {
            made.Combat!.AddCombatPipe(new Pipe(code, group, kind, stat, new(value), new(seconds), limit));
            byValues.Combat!.AddCombatPipe(new PipeKind(code, group, kind, stat, limit), new(value), new(seconds));
            // Three ticks are 0.15 seconds, so pipes meet others that are partly run down: the
            // first Sap has 0.25 of its 0.4 seconds left when the second arrives.
            Battle.Tick(3);
            Assert.Equal(Pipes(made), Pipes(byValues));
            Assert.Equal(Stats(made), Stats(byValues));
        }
        // Two more seconds, as long as the longest timed pipe in the table, so that expiry is
        // compared as well.
        Battle.Tick(40);
        Assert.Equal(Pipes(made), Pipes(byValues));
        Assert.Equal(Stats(made), Stats(byValues));
        var told = changes
            .Where(change => change.Item1 == made)
            .Select(change => change.Item2 + change.Item3 + change.Item4);
        // The events must agree in kind and order. The two checks that follow make sure that
        // certain additions were really reported, as two empty lists would also be equal.
        Assert.Equal(told, changes.Where(change => change.Item1 == byValues).Select(c => c.Item2 + c.Item3 + c.Item4));
        Assert.Contains("StunCrowdControlAdd", told);
        Assert.Contains("ChillBuffAdd", told);

        // Includes the remaining duration and stack count, which the stats alone would not reveal,
        // and keeps the order of the pipes.
        static string[] Pipes(Entity entity) =>
            [
                .. entity.Combat!.Pipes.Select(pipe =>
                    $"{pipe.Code} {pipe.Group} {pipe.Operator} {pipe.AbilityName} {pipe.Value} {pipe.Duration} {pipe.StackCount}"
                ),
            ];

        // Attack and MoveSpeed are the stats that the table changes, and they must match exactly,
        // without a tolerance.
        static double[] Stats(Entity entity) => [(double)entity.Combat!.Attack, (double)entity.Combat!.MoveSpeed];
    }

    // Permanent pipes are not counted down, so a combat that holds only those has nothing to expire at a tick; a timed
    // pipe added later, also after the last one has gone, must still run out on time, and so must one that a permanent
    // pipe joins while it counts down.
    [Fact]
    public void ATimedPipeRunsOutAmongPermanentOnesAgainAndAgain()
    {
        var combat = StartDuel().Hero.Combat!;
        combat.AddCombatPipe(new Pipe("Blessing", "Buff", PipeOperator.Add, "Attack", new(5), new(-1), 1));
        Battle.Tick(10);
        // The second round starts after the only timed pipe has gone, which is where a countdown
        // that had stopped would have to begin again.
        foreach (var round in Enumerable.Range(0, 2))
        {
            combat.AddCombatPipe(new Pipe("Rage", "Buff", PipeOperator.Add, "Attack", new(3), new(0.5), 1));
            var ticks = 0;
            // Blessing holds attack at 15 and Rage lifts it to 18, so falling back to 15 marks the
            // end of Rage. The limit of 40 lets a pipe that never expires fail the count below and
            // not loop for ever.
            for (; ticks < 40 && combat.Attack > 15; ticks++)
            {
                // The permanent pipe joins in the middle of the countdown. It adds 0, so it cannot
                // disturb the attack that the loop watches.
                if (ticks == 3)
                    combat.AddCombatPipe(
                        new Pipe($"Ward{round}", "Buff", PipeOperator.Add, "Attack", new(0), new(-1), 1)
                    );
                Battle.Tick();
            }
            // Half a second is 10 ticks in both rounds.
            Assert.Equal(10, ticks);
        }
        Assert.Equal(["Blessing", "Ward0", "Ward1"], combat.Pipes.Select(pipe => pipe.Code));
    }

    [Fact]
    public void PointsEstimateDamageAndDurability()
    {
        Data.SkillBases["Cut"] = new SkillBase { Element = Element.Melee, Power = Fixed.One };
        Data.SkillBases["Nova"] = new SkillBase
        {
            Element = Element.Fire,
            Power = new(5),
            CastDelay = new(2),
        };
        // Made without a battle or entity, as the estimate needs only stats and the two skill
        // records. An accuracy of 1e9 keeps misses out of the expected figures.
        var combat = new Combat
        {
            Attack = new(100),
            AttackSpeed = new(2),
            Accuracy = new(1e9),
            CriticalChance = new(0.5),
            CriticalDamage = new(2),
            FireAttackRate = new(0.2),
            EliteDamage = new(1.3),
            SkillCoolMax = new(8),
            SkillCoolPerSec = Fixed.One,
            Life = new(500),
            Armor = new(100),
            Shield = new(200),
            MeleeResistRate = new(0.8),
            DamageReductionRate = new(0.5),
            LifePerHit = new(0.1),
        };

        // The average critical makes 100 attack 150, and the fire rate makes that 180. Nova comes
        // once in 8 + 2 seconds, hence the 0.1, and its 2 seconds of casting leave 0.8 of the time
        // for Cut. The stolen 33 is a tenth of the 330, by LifePerHit.
        combat.CalculatePoints("Cut", "Nova", 1, out var offensive, out var defensive);

        // 150 x 0.8 x 2 + 180 x 0.1 x 5 = 330 a second; 1000 / 0.8 / 0.5 x 0.5 = 1250, and 33 stolen a second.
        AssertFigures([330 * 20 * 1.1, 1250 + 33 * 20], offensive, defensive);
    }

    /// <summary>What to deal so that the battle's first draw spreads it to the given damage.</summary>
    private Fixed BeforeSpread(double damage) =>
        new(damage / (0.75 + 0.25 * new CoreRandom(Battle.Room.BattleSeed).NextDouble()));
}
