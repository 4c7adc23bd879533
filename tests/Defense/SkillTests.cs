/*
 * Checks the heroes' skills by casting them in an offline match and measuring hit points, buffs,
 * effects and timing, then checks single formulas without a match. SkillCastTests builds a fresh
 * match that has reached its battle and listens to its entity events, so casts and kills are
 * gathered in lists that the tests compare before and after an action. Place puts a hero on the
 * field; FreshMonsters and TwoMonsters supply enemies at known places with known hit points. Some
 * tests let the game run until a condition holds, others drive the host one match step at a time
 * to pin the exact step of an effect. Tests that change a skill record put it back in a finally
 * block, since the records belong to the shared game data.
 */
using Vantrel.DefenseMode.Abilities;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.Projectiles;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Defense;

/// <summary>Every hero's skills cast on a running field, and what they leave behind.</summary>
public sealed class SkillCastTests : IDisposable, IEntityEventListener
{
    /// <summary>
    /// The match is brought to its battle by this initializer, before the constructor adds the
    /// listener, so the lists below hold nothing from the time before the battle.
    /// </summary>
    readonly OfflineMatch field = new OfflineMatch().UntilBattle();
    readonly List<HeroSkillActivated> casts = [];

    public SkillCastTests() => field.Game.Run(() => field.Match.EntityManager.AddListener(this));

    public void Dispose() => field.Dispose();

    readonly List<EntityInfo> killed = [];

    /// <summary>
    /// Events arrive while the match runs. The lists grow for the whole test and are not cleared,
    /// which is why tests take a count before an action and compare with it.
    /// </summary>
    void IEntityEventListener.EntityEvent(IEntityEvent entityEvent)
    {
        if (entityEvent is HeroSkillActivated cast)
            casts.Add(cast);
        else if (entityEvent is EntityKilled kill)
            killed.Add(kill.Info);
    }

    /// <summary>Each hero, with the buff kind that its skills give someone, when they give one.</summary>
    public static TheoryData<string, Type?> Heroes =>
        new()
        {
            { "Ashkern", null },
            { "Doom", typeof(DotDamage) },
            { "Drakus", typeof(Horror) },
            { "Estelle", null },
            { "Florence", null },
            { "Groll", typeof(Stun) },
            { "Hana", null },
            { "Iris", null },
            { "Kyle", null },
            { "Lunella", null },
            { "Misterious", typeof(SkillChance) },
            { "Olivia", typeof(DotDamage) },
            { "RinLin", null },
            { "Scar", typeof(AttackSpeed) },
            { "Shine", null },
            { "Sindar", typeof(Invincibility) },
            { "Tanya", null },
            { "Vanessa", typeof(Stun) },
            { "Zephyr", typeof(AttackDamage) },
            { "Agni", null },
            { "Angritte", typeof(AttackRange) },
            { "Aska", null },
            { "Khaladria", typeof(Stun) },
            { "Magnus", typeof(AttackDamage) },
            { "Thathantake", null },
        };

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryHeroCastsItsSkillsAtTheEnemiesInReach(string code, Type? buffKind)
    {
        var hero = Place(code);
        var skill = hero.SkillComponent;
        // Ties the table to the classes: "SkillAgni" without its first five letters must be the
        // code "Agni", so a hero given another hero's skill class fails here.
        Assert.Equal(code, skill.GetType().Name["Skill".Length..]);
        var isMyth = hero.Grade == 5;
        // Misterious gives its buff to another hero, so an ally has to stand on the field to
        // receive it.
        if (code == "Misterious")
            field.Add("Kyle", 1);
        // An enemy has to be in reach first, as a skill entered without one would have nothing to
        // strike. The limit is long because monsters must be spawned and walk there.
        field.Game.WaitUntil(
            () =>
                field.Match.EntityManager.Monsters.Count > 0
                && skill.SearchEnemy(hero.Info.Status.CalculationRange, out _),
            "an enemy in reach",
            90
        );
        // The state takes the skill's record as its argument; entered without one it stands
        // passive and casts nothing.
        field.Game.Run(() => hero.ChangeState(FsmState.Skill1, [skill.Skill1Base]));
        field.Game.WaitUntil(() => CastsOf(code, 1) > 0, "the first skill", 5);
        if (isMyth)
        {
            // The cool time starts the second skill by itself; then it is cast once more with an enemy in reach.
            field.Game.WaitUntil(
                () => hero.Fsm!.State == FsmState.Skill2 || CastsOf(code, 2) > 0,
                "the cool time to start the second skill",
                30
            );
            // The smaller of the two ranges is used, so the enemy found is within reach of both
            // the hero and the second skill.
            var reach = Math.Min(hero.Info.Status.CalculationRange, skill.Skill2Base!.Range);
            field.Game.WaitUntil(() => skill.SearchEnemy(reach, out _), "an enemy in reach of the second skill", 90);
            var before = CastsOf(code, 2);
            // The count is taken and the skill called with no wait between them, so the new cast
            // comes from this call and not from the cool time.
            field.Game.Run(() => hero.Skill(2));
            Assert.True(CastsOf(code, 2) > before);
        }
        // The wait leaves room for buffs that come with a projectile's landing and not with the
        // cast itself.
        if (buffKind is not null)
            field.Game.WaitUntil(() => AnyoneHolds(buffKind), $"a {buffKind.Name}", 5);
    }

    [Fact]
    public void AChannelPulsesEveryHalfSecondAndAFlurryCountsItsSlashes()
    {
        var agni = Place("Agni");
        var aska = Place("Aska");
        var flurry = (SkillAska)aska.SkillComponent;
        field.Game.WaitUntil(() => agni.Fsm!.State == FsmState.Skill2, "the channel to start", 30);
        // Read once the channel has begun, so the difference below holds the pulses alone.
        var pulses = CastsOf("Agni", 2);
        var started = Time.Fixed;
        field.Game.WaitUntil(() => agni.Fsm!.State != FsmState.Skill2, "the channel to end", 5);
        // A cast of 1.2 s pulses at 0.5 s and 1 s, then gives the hero back to its idle state.
        Assert.Equal(2, CastsOf("Agni", 2) - pulses);
        // The third argument is a number of decimals: both values are rounded to one decimal,
        // which allows for the time between the polls.
        Assert.Equal(1.2, Time.Fixed - started, 1);
        field.Game.WaitUntil(() => aska.Fsm!.State == FsmState.Skill2, "the flurry to start", 30);
        field.Game.WaitUntil(() => aska.Fsm!.State != FsmState.Skill2, "the flurry to end", 5);
        Assert.Equal(8, flurry.SlashCount);
    }

    [Fact]
    public void HitsShowTheirNumbersAndHealsShowNone()
    {
        field.Game.WaitUntil(() => field.Match.EntityManager.Monsters.Count > 0, "a monster", 20);
        var monster = field.Match.EntityManager.Monsters[0];
        var gate = field.Match.EntityManager.Gates[0];
        var layer = field.Match.EffectManager!.Object;
        // Only effects active in the tree are counted, because finished ones may remain under the
        // layer for reuse.
        string[] Numbers() =>
            [
                .. layer
                    .FindAll<DamageEffect>()
                    .Where(effect => effect.Object.IsActiveInTree)
                    .Select(effect => effect.Shown),
            ];
        field.Game.Wait(1);
        var before = Numbers().Length;
        field.Game.Run(() =>
        {
            // Negative damage is a heal. The gate's 40 must add no number while the monster's 7
            // adds one, so the count grows by one over both calls.
            gate.TakeDamageView(-40);
            monster.TakeDamage(7);
            // Hit points and their display are separate: TakeDamage changes the first,
            // TakeDamageView the second and the number that floats up.
            monster.TakeDamageView(7);
        });
        Assert.Equal(before + 1, Numbers().Length);
        Assert.Contains("7", Numbers());
    }

    [Fact]
    public void ASoldHeroShowsItsPriceAtTheBarAndWhereItStood()
    {
        // The field starts without heroes, so this one takes slot 0, from which it is sold below.
        field.Add("Kyle", 1);
        var layer = DefenseUICanvas.Instance!.DefualtTransform;
        int Messages() => layer.FindAll<CurrencyMessageView>().Count;
        var before = Messages();
        var gold = (int)field.Match.SystemBaseValue("SellGold_1");
        var soul = (int)field.Match.SystemBaseValue("SellSoul_1");
        field.Game.Run(() => field.Map.GetHeroEntity(0)!.RemoveCount(true));
        // A currency with a price above zero shows two messages, one at the bar and one at the
        // hero's place. A price in gold alone gives 2 more, one in both currencies 4, and a price
        // of zero nothing.
        Assert.Equal(before + (gold > 0 ? 2 : 0) + (soul > 0 ? 2 : 0), Messages());
    }

    /// <summary>
    /// Four different points A, B, C, D give the sides AB, BC, CD and the closing DA, which is 4.
    /// With the last point equal to the first, A, B, C, A gives AB, BC and CA, and the closing side
    /// from A to A is left out, which is 3.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void APatrolShowsItsLoopAndItsTimerUntilThePatrollerFalls(bool repeatsFirstPoint, int lines)
    {
        field.Game.WaitUntil(() => field.Match.EntityManager.Monsters.Count > 0, "a monster", 20);
        var monster = field.Match.EntityManager.Monsters[0];
        var effects = field.Match.EffectManager!;
        List<Vector2> route = [new(-3, 3), new(3, 3), new(3, -3), new(-3, -3)];
        // A route that closes itself on its first point draws no side for the repeat.
        if (repeatsFirstPoint)
            route[^1] = route[0];
        PatrolLine[] Lines() => [.. effects.Object.FindAll<PatrolLine>().Where(line => line.Object.IsActiveInTree)];
        var before = Lines().Length;
        field.Game.Run(() =>
        {
            // The time is set before the event is sent, since the timer that the event starts
            // counts down from it.
            monster.Info.Status.PatrolTime = 30;
            effects.EntityEvent(new MonsterPatrolStarted(monster.Info, route));
        });
        Assert.Equal(before + lines, Lines().Length);
        var timer = monster.Object.Find<TimerEffect>()!;
        field.Game.Wait(0.2);
        Assert.Matches(@"^\d\d:\d\d$", timer.Shown);
        // Comparing as text is enough here, because the pattern above has fixed two digits on
        // either side of the colon: any later reading, such as 29:80, sorts below 30:00.
        Assert.True(string.CompareOrdinal(timer.Shown, "30:00") < 0);

        field.Game.Run(() =>
        {
            // The patroller needs both calls to fall: one takes its hit points, the other carries
            // the loss to what is displayed.
            monster.TakeDamage(monster.MaxHp);
            monster.TakeDamageView(monster.MaxHp);
        });
        // Two steps are given for the death to be handled and for the timer and lines to go.
        field.Game.Step().Step();
        Assert.True(timer.IsDestroyed || timer.Object.IsDestroyed);
        Assert.Equal(before, Lines().Length);
    }

    /// <summary>
    /// The shot flies along the x axis at height 9.25 for 10 damage. The first two monsters stand
    /// at 9 and 9.5, a quarter unit to either side of its line and level with each other, so both
    /// are met in the same moment and both are hit. The plain shot ends there and spares the third
    /// at x = 4; the piercing one goes on to it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStraightShotStopsAtTheFirstEnemiesItMeetsUnlessItPierces(bool pierces)
    {
        var owner = Place("Kyle");
        var wave = DatabaseManager.Data.DefenseWaveBases.Values.First(row => row.Stage == 1);
        var standing = new List<MonsterEntity>();
        field.Game.Run(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                var monster = field.Match.EntityManager.CreateMonster(wave, EntityType.Monster);
                // The maximum is raised first, so that the heal of the next line can fill the
                // monster up to 1000 and no hit of this test can kill it.
                monster.Info.Status.MaxHp = 1000;
                monster.TakeDamage(-1000);
                standing.Add(monster);
            }
        });
        // New monsters get one step to enter the field before they are moved; otherwise their own
        // start could undo the places given below.
        field.Game.Step();
        field.Game.Run(() =>
        {
            // Two side by side, half a unit apart across the line, and one further on; stunned so that they wait.
            Vector2[] places = [new(0, 9), new(0, 9.5f), new(4, 9.25f)];
            for (var i = 0; i < standing.Count; i++)
            {
                standing[i].Object.Position = places[i];
                standing[i].AddBuff(new Stun(30));
            }
        });
        // Measured after the monsters are placed and stunned, so the losses below are those of the
        // shot.
        var hp = standing.Select(monster => monster.Hp).ToArray();
        var gate = field.Match.EntityManager.Gates[0];
        ProjectileDirection shot = null!;
        field.Game.Run(() =>
        {
            var made = pierces
                ? new SceneObject("Shot").With(new ProjectilePierceDirection())
                : new SceneObject("Shot").With(new ProjectileDirection());
            made.SetParent(owner.Object.Parent);
            made.Position = new Vector2(-3, 9.25f);
            // The piercing shot is a kind of ProjectileDirection, so one lookup and one variable
            // serve both cases.
            shot = made.Get<ProjectileDirection>()!;
            shot.Initialize(owner.Info, gate, Vector2.UnitX, 10, null);
        });
        // Either the component or its object may be the one destroyed, and both count as the end
        // of the shot.
        field.Game.WaitUntil(() => shot.IsDestroyed || shot.Object.IsDestroyed, "the shot to go", 10);
        int[] lost = [.. standing.Select((monster, i) => hp[i] - monster.Hp)];
        Assert.Equal(pierces ? [10, 10, 10] : [10, 10, 0], lost);
    }

    /// <summary>
    /// The value is rounded to the nearest whole number with halves going to the even one: 3 gives
    /// 3 shots and 2.5 gives 2, not 3. A value of 0.4 rounds to 0, which sets no limit, so all five
    /// enemies in reach are hit.
    /// </summary>
    [Theory]
    [InlineData(3f, 3)]
    [InlineData(2.5f, 2)]
    [InlineData(0.4f, 5)]
    public void AVolleyShootsAsManyEnemiesInReachAsItsValueRoundedToEven(float value, int shots)
    {
        var hero = Place("Lunella");
        var skill = hero.SkillComponent.Skill1Base!;
        var wave = DatabaseManager.Data.DefenseWaveBases.Values.First(row => row.Stage == 1);
        var standing = new List<MonsterEntity>();
        field.Game.Run(() =>
        {
            for (var i = 0; i < 5; i++)
                standing.Add(field.Match.EntityManager.CreateMonster(wave, EntityType.Monster));
        });
        field.Game.Step();
        // The record is shared by whoever reads the game data, so its value is kept and put back
        // even when an assertion throws.
        var kept = skill.Value;
        try
        {
            skill.Value = value;
            var hit = 0;
            // Placing, casting and counting happen in one action, so no step lets a monster walk
            // or another hero shoot between them.
            field.Game.Run(() =>
            {
                // Only these five stand in reach, side by side just beside the hero.
                foreach (var other in field.Match.EntityManager.Monsters)
                    other.Object.Position = new Vector2(50, 50);
                // The five stand half a unit above the skill's centre and 0.2 further along for
                // each index, so their distance grows from 0.5 for the first to about 0.94 for the
                // last.
                for (var i = 0; i < standing.Count; i++)
                    standing[i].Object.Position = hero.Object.Position + hero.Info.Offset + new Vector2(0.2f * i, 0.5f);
                var hp = standing.Select(monster => monster.Hp).ToArray();
                hero.SkillComponent.Skill1();
                hit = standing.Where((monster, i) => monster.Hp < hp[i]).Count();
                // Those hit must be the first ones of the list, which by their placing are the
                // nearest: a volley with fewer shots than enemies spends them from the nearest
                // outward.
                Assert.All(standing.Take(hit), monster => Assert.True(monster.Hp < hp[standing.IndexOf(monster)]));
            });
            Assert.Equal(shots, hit);
        }
        finally
        {
            skill.Value = kept;
        }
    }

    [Fact]
    public void AnAuraLastsItsDurationAndASkillInvokeStartsAMythSkillAtTheNextStep()
    {
        var florence = Place("Florence");
        var aura = (SkillFlorence)florence.SkillComponent;
        field.Game.WaitUntil(
            () => aura.SearchEnemy(florence.Info.Status.CalculationRange, out _),
            "an enemy in reach",
            90
        );
        var started = 0.0;
        field.Game.Run(() =>
        {
            aura.Skill1();
            // The start is read in the same action as the cast, so the measured time has no
            // polling delay at its beginning.
            started = Time.Fixed;
        });
        Assert.True(aura.IsAuraActive);
        field.Game.WaitUntil(() => !aura.IsAuraActive, "the aura to end", 5);
        Assert.Equal(aura.Skill1Base!.Duration, Time.Fixed - started, 1);

        var khaladria = Place("Khaladria");
        var before = CastsOf("Khaladria", 2);
        // The buff is the way to start a myth's second skill on demand; several tests below use it
        // in place of waiting for the cool time.
        field.Game.Run(() => khaladria.AddBuff(new SkillInvoke()));
        // Its cool time is many seconds long: only the buff can start the skill this soon.
        field.Game.WaitUntil(() => khaladria.Fsm!.State == FsmState.Skill2, "the second skill", 0.2);
        field.Game.WaitUntil(() => CastsOf("Khaladria", 2) > before, "its hit", 2);
    }

    /// <summary>
    /// The steps of a channel, counted from the step that starts it: Agni's 1.2 s burn pulses every 25 steps, Aska's
    /// 1 s flurry slashes from step 3 + 4 on, eight times; both let the hero go at the channel's last step.
    /// </summary>
    [Theory]
    [InlineData("Agni", new[] { 25, 50 }, 60)]
    [InlineData("Aska", new[] { 7, 11, 15, 19, 23, 27, 31, 35 }, 50)]
    public void AChannelStrikesAtItsStepsAndEndsAtItsLast(string code, int[] strikes, int end)
    {
        var hero = Place(code);
        var skill = hero.SkillComponent;
        // Aska's slashes are counted by the skill itself, while other channels announce each pulse
        // as a cast, so the two are read from different places but used alike.
        int Strikes() => skill is SkillAska flurry ? flurry.SlashCount : CastsOf(code, 2);
        // With the hold answered as false, the test can drive the host itself, and one call of
        // Step is one match step. The numbers of the table follow from that: 1.2 s in 60 steps and
        // 1 s in 50 make a step 0.02 s.
        field.Match.IsConnectionHolding = () => false;
        field.Game.Host.Run(() => hero.AddBuff(new SkillInvoke()));
        var started = -1;
        var seen = new List<int>();
        var ended = -1;
        var count = 0;
        // The loop stops at the channel's end or after 120 steps, about twice the longest channel.
        // If the channel does not start or end by then, ended stays -1 and the last check fails.
        for (var step = 0; step < 120 && ended < 0; step++)
        {
            field.Game.Host.Step(GameManager.MatchStep);
            var inChannel = hero.Fsm!.State == FsmState.Skill2;
            // The step at which the state is first seen is step zero, and the count is taken
            // there, so strikes are told by their distance from it.
            if (started < 0 && inChannel)
                (started, count) = (step, Strikes());
            else if (started >= 0)
            {
                // The strike is looked for before the end, so one that falls on the channel's last
                // step is still noted.
                if (Strikes() != count)
                    seen.Add(step - started);
                count = Strikes();
                if (!inChannel)
                    ended = step - started;
            }
        }
        Assert.Equal(strikes, seen);
        Assert.Equal(end, ended);
    }

    [Fact]
    public void AStabOfAStackOfThreeFlashesOnceForEachFigureAndHitsOnce()
    {
        // The third argument is the size of the stack, so one hero entity stands for three
        // figures.
        field.Add("Tanya", 1, 3);
        var tanya = (HeroEntity)field.Match.EntityManager.Heroes.Single(hero => hero.Code == "Tanya");
        Assert.Equal(3, tanya.Count);
        var skill = (SkillTanya)tanya.SkillComponent;
        var (target, _) = TwoMonsters(tanya, new Vector2(1, 0), new Vector2(-2, 0));
        // The flashes are told from other effects by the pool they came from, which is the one
        // kept for this particle template.
        var flashes = tanya.Object.Parent!.GetOrAdd<SkillPools>().Get(skill.attackParticleEffect);
        int Shown() => tanya.Object.Parent!.FindAll<Effect>().Count(e => e.Pool == flashes && e.Object.IsActiveInTree);
        var (before, after, lost) = (0, 0, 0);
        field.Game.Run(() =>
        {
            before = Shown();
            // Called directly with 25 damage, so the result does not depend on the hero's own
            // strength or on the moment of its next attack.
            skill.AttackSingle(target, 25, 0);
            after = Shown();
            lost = 100_000 - target.Hp;
        });
        // Three figures give three flashes, but the damage is taken once: 25 and not 75, both in
        // the hit points and in their display, within the same call.
        Assert.Equal((before + 3, 25, 25), (after, lost, 100_000 - target.HpView));
    }

    /// <summary>Steps after each cast, counted from the step after it, at which the aura burns its enemy.</summary>
    [Theory]
    [InlineData(false, new[] { 1, 26, 51, 76 })]
    [InlineData(true, new[] { 1, 26, 51, 61, 86, 111, 136 })]
    public void AnAuraBurnsEveryHalfSecondUntilItsEndAndACastMidwayStartsItAgain(bool castAgain, int[] pulses)
    {
        var florence = Place("Florence");
        var aura = (SkillFlorence)florence.SkillComponent;
        var record = aura.Skill1Base!;
        var (target, _) = TwoMonsters(florence, new Vector2(1, 0), new Vector2(-2, 0));
        var chance = record.Chance;
        var seen = new List<int>();
        try
        {
            // No chance casts of its own meanwhile: only the casts of the test start the aura.
            record.Chance = 0;
            field.Match.IsConnectionHolding = () => false;
            // The damage of one pulse, cut to a whole number. It serves as the threshold that
            // tells a burn from the hero's normal attack.
            var pulse = (int)(record.Value * aura.Damage);
            var hp = 0;
            field.Game.Host.Run(() =>
            {
                aura.Skill1();
                // The baseline is taken after the cast, so the first loss measured is that of step
                // 1.
                hp = target.Hp;
            });
            for (var step = 1; step <= 200; step++)
            {
                // The second cast comes just before step 61 is run, so its first pulse falls in
                // that same step and the rest follow 25 steps apart: 61, 86, 111, 136. The pulse
                // the first cast would have made at 76 is gone, which shows that the aura starts
                // over and does not run twice.
                if (castAgain && step == 61)
                    field.Game.Host.Run(() =>
                    {
                        aura.Skill1();
                        hp = target.Hp;
                    });
                field.Game.Host.Step(GameManager.MatchStep);
                // A normal attack takes the hero's damage alone; a pulse takes more.
                if (hp - target.Hp >= pulse)
                    seen.Add(step);
                // The baseline moves on after each step, so normal attacks of several steps cannot
                // add up to look like a pulse.
                hp = target.Hp;
            }
        }
        finally
        {
            record.Chance = chance;
        }
        Assert.Equal(pulses, seen);
    }

    /// <summary>0 is the hero's own bolt, 1 and 2 the second and third.</summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 0)]
    public void ThreeBoltsTakeTurnsAndTheSkillThrowsTheOneAfterTheLastAttacksBolt(int hitIndex, int thrown, int next)
    {
        // With hitIndex 2 the attack throws the third bolt and the skill goes round to the hero's
        // own, index 0; with 0 the skill throws the second. The last column of the table is thus
        // (hitIndex + 1) modulo 3.
        var khaladria = Place("Khaladria");
        var skill = (SkillKhaladria)khaladria.SkillComponent;
        var (target, _) = TwoMonsters(khaladria, new Vector2(1, 0), new Vector2(-2, 0));
        var ground = khaladria.Object.Parent!;
        var pools = ground.GetOrAdd<SkillPools>();
        // The order of this array gives the indexes of the table their meaning: the hero's own
        // template first, then the second and third.
        Pool[] bolts =
        [
            pools.Get(skill.ProjectileTemplate!),
            pools.Get(skill.projectile2),
            pools.Get(skill.projectile3),
        ];
        int[] Flying() =>
            [
                .. bolts.Select(pool =>
                    ground.FindAll<Projectile>().Count(bolt => bolt.Pool == pool && bolt.Object.IsActiveInTree)
                ),
            ];
        int[] before = [],
            afterAttack = [],
            afterSkill = [];
        // Both throws are made in one action, so no bolt can land or be thrown by the hero itself
        // between the three counts.
        field.Game.Run(() =>
        {
            before = Flying();
            skill.AttackSingle(target, 1, hitIndex);
            afterAttack = Flying();
            skill.Skill1();
            afterSkill = Flying();
        });
        Assert.Equal(before[thrown] + 1, afterAttack[thrown]);
        Assert.Equal(afterAttack[next] + 1, afterSkill[next]);
    }

    [Fact]
    public void AnEmpowermentStartedAgainLastsItsFullTimeFromTheNewStart()
    {
        var thathantake = Place("Thathantake");
        var empowered = (SkillThathantake)thathantake.SkillComponent;
        var lasts = empowered.Skill2Base!.Duration;
        // With L as the duration, the first start is at 0 and the second at 0.5 L. The check at
        // 1.25 L lies after the first one's end at L but before the second one's at 1.5 L, so it
        // tells a renewed time from the old one. The last check, at 1.75 L, is past both.
        field.Game.Run(empowered.Skill2).Wait(lasts / 2).Run(empowered.Skill2);
        field.Game.Wait(lasts * 0.75);
        Assert.True(empowered.IsEmpowered, "the second start did not lengthen the empowerment");
        field.Game.Wait(lasts * 0.5);
        Assert.False(empowered.IsEmpowered);
    }

    [Fact]
    public void ACastEnteredWithoutARecordStandsPassiveEvenAfterACastWithOne()
    {
        var khaladria = Place("Khaladria");
        field.Game.Run(() => khaladria.AddBuff(new SkillInvoke()));
        field.Game.WaitUntil(() => khaladria.Fsm!.State == FsmState.Skill2, "the second skill", 0.2);
        // A complete cast with a record comes first, so that a record left over from it would show
        // itself as a cast in the second part.
        field.Game.WaitUntil(() => khaladria.Fsm!.State != FsmState.Skill2, "its end", 2);
        var before = CastsOf("Khaladria", 2);
        field.Game.Run(() => khaladria.ChangeState(FsmState.Skill2, null));
        field.Game.Wait(2);
        // Without a record the state neither strikes nor ends: after two seconds, longer than the
        // normal cast was given, the hero is still in Skill2 with no new cast.
        Assert.Equal((FsmState.Skill2, before), (khaladria.Fsm!.State, CastsOf("Khaladria", 2)));
    }

    /// <summary>
    /// A cast or a duration shorter than one step, which the content refuses but a change of the record could give,
    /// ends at the first step instead of holding its hero for good.
    /// </summary>
    [Theory]
    [InlineData("Florence", 1, false)]
    [InlineData("Agni", 2, true)]
    [InlineData("Aska", 2, true)]
    [InlineData("Thathantake", 2, false)]
    public void ASkillShorterThanAStepEndsAtOnce(string code, int index, bool isCast)
    {
        // Single demands exactly one record for this hero and skill number, so a missing or double
        // row in the data fails here and not later.
        var record = DatabaseManager.Data.DefenseSkillBases.Values.Single(row =>
            row.Hero == code && row.Index == index
        );
        // Both times are kept although one is changed, so the finally block can restore them
        // without asking which.
        var (castTime, duration) = (record.CastTime, record.Duration);
        try
        {
            // 0.01 s is half of a match step of 0.02 s. The record is changed before the hero is
            // placed, so the hero has it from the start.
            if (isCast)
                record.CastTime = 0.01f;
            else
                record.Duration = 0.01f;
            var hero = Place(code);
            var skill = hero.SkillComponent;
            field.Game.WaitUntil(
                () => skill.SearchEnemy(hero.Info.Status.CalculationRange, out _),
                "an enemy in reach",
                90
            );
            // What counts as active depends on the skill: the aura and the empowerment carry their
            // own flags while the hero goes on fighting, whereas a channel is the hero's state
            // itself.
            bool Active() =>
                skill switch
                {
                    SkillFlorence aura => aura.IsAuraActive,
                    SkillThathantake empowered => empowered.IsEmpowered,
                    _ => hero.Fsm!.State == FsmState.Skill2,
                };
            // One fixed step a frame, so that a skill of one step is seen on.
            var seen = new List<bool>();
            field.Match.IsConnectionHolding = () => false;
            var before = CastsOf(code, index);
            field.Game.Host.Run(() =>
            {
                if (index == 1)
                    skill.Skill1();
                else
                    hero.AddBuff(new SkillInvoke());
                // The first reading is taken in the action of the cast, before any step, since an
                // aura started by a direct call is already active there and may be over one step
                // later.
                seen.Add(Active());
            });
            // 150 steps are 3 s, far more than a skill of one step needs, so one that is still
            // active at the end is held for good.
            for (var frame = 0; frame < 150; frame++)
            {
                field.Game.Host.Step(GameManager.MatchStep);
                seen.Add(Active());
            }
            // An empowerment can start and end within the step of its cast, which then stands for its start.
            Assert.True(seen.Contains(true) || CastsOf(code, index) > before, "the skill never started");
            Assert.False(seen[^1], "the skill still holds its hero");
        }
        finally
        {
            (record.CastTime, record.Duration) = (castTime, duration);
        }
    }

    /// <summary>
    /// The casts that strike at once: what one cast takes from an enemy ahead of the hero and from one behind it, both
    /// in reach, and who carries the buff it gives. "xV" is the record's value times the hero's damage before the cast,
    /// "D" that damage, "all" every hit point.
    /// </summary>
    public static TheoryData<string, int, string, string, Type?, string> Strikes =>
        new()
        {
            { "Ashkern", 1, "xV", "0", null, "" },
            { "Drakus", 1, "0", "0", typeof(Horror), "ahead" },
            { "Estelle", 1, "D", "0", null, "" },
            { "Florence", 1, "D", "0", null, "" },
            { "Groll", 1, "0", "0", typeof(Stun), "ahead" },
            { "Scar", 1, "D", "0", typeof(AttackSpeed), "hero" },
            { "Sindar", 1, "D", "0", typeof(Invincibility), "gate" },
            { "Zephyr", 1, "D", "0", typeof(AttackDamage), "hero" },
            { "Misterious", 1, "0", "0", typeof(SkillChance), "ally" },
            { "Agni", 1, "xV", "0", null, "" },
            { "Agni", 2, "xV", "xV", null, "" },
            { "Angritte", 1, "all", "0", null, "" },
            { "Angritte", 2, "0", "0", typeof(AttackRange), "hero" },
            { "Aska", 2, "xV", "0", null, "" },
            { "Khaladria", 2, "xV", "0", typeof(Stun), "ahead" },
            { "Magnus", 1, "D", "0", null, "" },
            { "Magnus", 2, "0", "0", typeof(AttackDamage), "hero" },
        };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void ACastStrikesItsShapeWithItsNumbersAndBuffsTheRightOne(
        string code,
        int index,
        string ahead,
        string behind,
        Type? buff,
        string holder
    )
    {
        var hero = Place(code);
        if (holder == "ally")
            field.Add("Kyle", 1);
        var skill = hero.SkillComponent;
        var record = index == 1 ? skill.Skill1Base! : skill.Skill2Base!;
        // The plain pair is used and not TwoMonsters, which stuns both: the rows for Groll and
        // Khaladria ask whether the stun is on the one ahead and not on the one behind.
        var (front, back) = FreshMonsters();
        var (aheadLost, behindLost, damage, casts) = (0, 0, 0, CastsOf(code, index));
        // The monsters are not stunned, so they are placed, struck and measured in a single action
        // in which none of them can walk.
        field.Game.Run(() =>
        {
            foreach (var other in field.Match.EntityManager.Monsters)
                other.Object.Position = new Vector2(50, 50);
            // Both in reach of every hero; the one behind lies outside the quarter toward the one ahead, and further
            // from it than a splash reaches.
            var centre = hero.Object.Position + hero.Info.Offset;
            (front.Object.Position, back.Object.Position) = (centre + new Vector2(1, 0), centre - new Vector2(2, 0));
            foreach (var monster in new[] { front, back })
            {
                monster.Info.Status.MaxHp = 100_000;
                monster.TakeDamage(-100_000);
            }
            // Read before the cast, because a skill such as that of Magnus can raise the hero's
            // damage and the expected numbers rest on the value before it.
            damage = skill.Damage;
            skill.InvokeSkill(index);
            (aheadLost, behindLost) = (100_000 - front.Hp, 100_000 - back.Hp);
        });
        // The product is cut, not rounded: a value of 1.5 with a damage of 25 would give 37. A
        // kind outside the three named ones, such as "0", means no loss.
        int Expected(string kind) =>
            kind switch
            {
                "xV" => (int)(record.Value * damage),
                "D" => damage,
                "all" => 100_000,
                _ => 0,
            };
        Assert.Equal((Expected(ahead), Expected(behind)), (aheadLost, behindLost));
        // One call must announce exactly one cast, even when the skill strikes several enemies.
        Assert.Equal(casts + 1, CastsOf(code, index));
        if (buff is null)
            return;
        // The exact type is compared, so a buff derived from the expected one would not count.
        bool Holds(Entity entity) => entity.Info.Status.Buffs.Any(held => held.GetType() == buff);
        var manager = field.Match.EntityManager;
        // Each holder has its own rule: the stun or fear must spare the enemy behind, a gate's
        // buff must be on one gate alone, and an ally's must not be on the caster as well.
        Assert.True(
            holder switch
            {
                "ahead" => Holds(front) && !Holds(back),
                "hero" => Holds(hero),
                "gate" => manager.Gates.Count(Holds) == 1,
                _ => manager.Heroes.Any(ally => ally != hero && Holds(ally)) && !Holds(hero),
            },
            $"{buff.Name} is not on the {holder}"
        );
    }

    /// <summary>Two monsters of the first stage, made and given a frame to stand in the field.</summary>
    (MonsterEntity First, MonsterEntity Second) FreshMonsters()
    {
        var wave = DatabaseManager.Data.DefenseWaveBases.Values.First(row => row.Stage == 1);
        MonsterEntity first = null!,
            second = null!;
        // Both are made in one action and then share the step that follows, after which callers
        // can place them without their start interfering.
        field.Game.Run(() =>
        {
            first = field.Match.EntityManager.CreateMonster(wave, EntityType.Monster);
            second = field.Match.EntityManager.CreateMonster(wave, EntityType.Monster);
        });
        field.Game.Step();
        return (first, second);
    }

    /// <summary>
    /// Two fresh monsters of the first stage with room to take any skill, alone in reach, held where they are put
    /// beside a hero's skill centre.
    /// </summary>
    (MonsterEntity First, MonsterEntity Second) TwoMonsters(HeroEntity hero, Vector2 first, Vector2 second)
    {
        var (made, other) = FreshMonsters();
        field.Game.Run(() =>
        {
            // Whatever else is on the field is moved far off, so that a skill looking for an enemy
            // finds just these two. The two are moved as well and then brought back by the lines
            // below.
            foreach (var monster in field.Match.EntityManager.Monsters)
                monster.Object.Position = new Vector2(50, 50);
            var centre = hero.Object.Position + hero.Info.Offset;
            (made.Object.Position, other.Object.Position) = (centre + first, centre + second);
            // A stun holds a monster where it stands when stunned.
            foreach (var monster in new[] { made, other })
            {
                // The order matters: the heal stops at the maximum, so raising that first gives
                // exactly 100,000 hit points, the number from which the tests subtract to find a
                // loss.
                monster.Info.Status.MaxHp = 100_000;
                monster.TakeDamage(-100_000);
                monster.AddBuff(new Stun(30));
            }
        });
        return (made, other);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APoisonBoltWhoseTargetLeavesBeforeItLandsPoisonsNobody(bool targetLeaves)
    {
        var doom = Place("Doom");
        // The neighbour stands half a unit from the target, close enough to be poisoned by a bolt
        // that lands there, which the first case proves.
        var (target, neighbour) = TwoMonsters(doom, new Vector2(1, 0), new Vector2(1.5f, 0));
        var floors = 0;
        int Floors() => field.Match.EntityManager.Object.FindAll<FloorEffect>().Count(e => e.Object.IsActiveInTree);
        field.Game.Run(() =>
        {
            floors = Floors();
            doom.SkillComponent.Skill1();
            // The target is removed in the same action as the cast, so the bolt is already thrown
            // but has not had a step in which to fly.
            if (targetLeaves)
                target.Remove();
        });
        field.Game.Wait(1.5);
        // Long enough for the bolt to land. The neighbour is poisoned in the one case and must
        // stay clean in the other, where no new floor effect may remain either.
        Assert.Equal(!targetLeaves, neighbour.Info.Status.Buffs.Any(buff => buff is DotDamage));
        if (targetLeaves)
            Assert.Equal(floors, Floors());
    }

    [Fact]
    public void AnExecutionOfAnInvincibleEnemyTakesNoHpAndPaysNoKillButStillLaysItDown()
    {
        var angritte = Place("Angritte");
        var (target, _) = TwoMonsters(angritte, new Vector2(1, 0), new Vector2(-2, 0));
        field.Game.Run(() =>
        {
            // The buff comes before the cast in the same action, so the execution meets an enemy
            // that is already invincible.
            target.AddBuff(new Invincibility(30));
            angritte.SkillComponent.Skill1();
            Assert.Equal(100_000, target.Hp);
        });
        field.Game.WaitUntil(() => target.IsDestroyed || target.Fsm!.State == FsmState.Dead, "the execution", 3);
        Assert.Equal(100_000, target.Hp);
        // Kills are learned from the EntityKilled event, so its absence for this monster is what
        // shows that no kill was paid.
        Assert.DoesNotContain(target.Info, killed);
    }

    /// <summary>
    /// The second number is the share of the heal, in percent, that the standing gate receives.
    /// When the destroyed gate is the nearer one, at 1 unit against 2, the mend goes to it and is
    /// lost, so the standing gate gets 0; with the distances swapped it gets the full 100.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 100)]
    public void AMendReachesTheNearestGateInReachEvenWhenItIsDestroyed(bool nearerIsDestroyed, int mended)
    {
        var shine = Place("Shine");
        var heal = (int)shine.SkillComponent.Skill1Base!.Value;
        var gates = field.Match.EntityManager.Gates;
        var (fallen, standing) = (gates[0], gates[1]);
        field.Game.Run(() =>
        {
            fallen.TakeDamage(fallen.Hp);
            fallen.TakeDamageView(fallen.HpView);
            // Twice the heal is taken off first, so the mend has room to be seen in full and is
            // not cut short by the maximum.
            standing.TakeDamage(heal * 2);
            standing.TakeDamageView(heal * 2);
            var at = shine.Object.Position;
            fallen.Object.Position = at + new Vector2(nearerIsDestroyed ? 1 : 2, 0);
            standing.Object.Position = at + new Vector2(nearerIsDestroyed ? 2 : 1, 0);
        });
        var hp = standing.Hp;
        field.Game.Run(() => shine.SkillComponent.Skill1());
        // The fallen gate must stay at 0 in both cases: a mend does not raise a destroyed gate,
        // even when it is the one chosen.
        Assert.Equal((0, hp + mended * heal / 100), (fallen.Hp, standing.Hp));
        field.Game.Wait(1.5);
        // The display follows the hit points later than the cast, so it is compared after a wait.
        Assert.Equal(standing.Hp, standing.HpView);
    }

    /// <summary>
    /// Looks up the hero's grade in the game data, adds it and returns its entity. Empty slots give
    /// null and are passed over; if the hero did not reach the field, First throws and the test
    /// stops here. With two slots of the same code the first would be returned.
    /// </summary>
    HeroEntity Place(string code)
    {
        var grade = DatabaseManager.Data.DefenseHeroBases[code].Grade;
        field.Add(code, grade);
        return field
            .Map.HeroSlots.Select(slot => field.Map.GetHeroEntity(slot.Index))
            .First(hero => hero?.Code == code)!;
    }

    /// <summary>
    /// Counts since the start of the test, including casts that the hero made by itself, so callers
    /// compare with an earlier count.
    /// </summary>
    int CastsOf(string code, int index) => casts.Count(cast => cast.Info.Code == code && cast.Index == index);

    /// <summary>
    /// Looks at heroes, monsters and gates alike, since a skill may favour its own side or harm the
    /// other.
    /// </summary>
    bool AnyoneHolds(Type kind)
    {
        var manager = field.Match.EntityManager;
        return manager
            .Heroes.Concat(manager.Monsters)
            .Concat(manager.Gates)
            .Any(entity => entity.Info.Status.Buffs.Any(buff => buff.GetType() == kind));
    }
}

/// <summary>The numbers of the skills and their looks that need no field.</summary>
public sealed class SkillNumberTests
{
    /// <summary>
    /// With 100 gold the increase is 0.05 x 520 = 26. At 3000 gold the cap holds it at 1000, and no
    /// gold or a negative amount gives 0, so the skill cannot lower the damage.
    /// </summary>
    [Theory]
    [InlineData(1f, 50, 3000, 1000)]
    [InlineData(1f, 50, 0, 0)]
    [InlineData(1f, 50, -20, 0)]
    [InlineData(0.05f, 520, 100, 26)]
    public void GoldBlessingGrowsWithTheMatchGoldUpToItsCap(float value, int baseDamage, int gold, int expected) =>
        Assert.Equal(expected, SkillMagnus.Increase(value, baseDamage, gold));

    /// <summary>
    /// Halfway, x is the mean of start and goal, 2.5, and the height is the full 6. At 1 the height
    /// is back to zero and the point equals the goal exactly.
    /// </summary>
    [Fact]
    public void ALobRisesSixUnitsAtItsMiddleAndLandsOnItsGoal()
    {
        var start = Vector2.Zero;
        var goal = new Vector2(5, 0);
        Assert.Equal(new Vector2(2.5f, 6), ProjectileCurve.PointAt(start, goal, 0.5f));
        Assert.Equal(goal, ProjectileCurve.PointAt(start, goal, 1));
    }

    /// <summary>
    /// The rows fit 1000 - 10 x the whole part of y + offset, with the fraction dropped toward
    /// zero: 2.7 counts as 2 and gives 980, -0.5 counts as 0 and with an offset of 3 gives 1003. An
    /// infinite height falls back to the base of 1000.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 0, 980)]
    [InlineData(-0.5f, 3, 1003)]
    [InlineData(float.PositiveInfinity, 0, 1000)]
    public void EffectsDrawLowerOverHigherOneStepToAUnit(float y, int offset, int expected) =>
        Assert.Equal(expected, Effect.SortingOrderAt(y, offset));

    /// <summary>
    /// The two grades tested are those just outside the range from 1 to 5, where a wrong bound
    /// would show first.
    /// </summary>
    [Fact]
    public void GradesOutsideTheTableAreBlack()
    {
        Assert.Equal(new Color(1, 1, 1, 1), EffectManager.GetGradeColor(1));
        Assert.Equal(new Color(0, 0, 0, 1), EffectManager.GetGradeColor(0));
        Assert.Equal(new Color(0, 0, 0, 1), EffectManager.GetGradeColor(6));
    }
}

/// <summary>The weighing of the heroes on the field against the wave.</summary>
public sealed class BattlePowerTests
{
    /// <summary>
    /// The comparison value is the lead that a side needs. Monsters ahead by exactly 1000 give -1,
    /// by 999 give 0, and heroes ahead by 1000 give 1, so the limit itself already belongs to the
    /// outer band.
    /// </summary>
    [Theory]
    [InlineData(5000, 4000, 1000, -1)]
    [InlineData(5000, 4001, 1000, 0)]
    [InlineData(5000, 6000, 1000, 1)]
    public void TheBandFollowsTheDifferenceInStrength(int monsters, int heroes, int comparison, int band) =>
        Assert.Equal(band, BattlePowerManager.Band(monsters, heroes, comparison));

    /// <summary>
    /// The events are sent by hand in the order of a match: a hero is created, its stack grows, one
    /// is sold, and then the last one leaves. The manager's total must follow them without a field.
    /// </summary>
    [Fact]
    public void SellingFromAStackTakesOneShareAndTheLastTakesTheArtifactsToo()
    {
        var manager = new BattlePowerManager();
        manager.Initialize(artifactLevel: 100, powerComparison: 1000, heroLevel: 5);
        var hero = new EntityInfo { EntityType = EntityType.Hero, Status = new EntityStatus(45, 2, 0, 1) };
        manager.EntityEvent(new EntityCreated(hero));
        manager.EntityEvent(new HeroCountAdded(hero));
        // Two figures at 50 each and the artifacts' 100 make 200; the artifacts count once for the
        // entity and not once for each figure.
        Assert.Equal(100 + 2 * 50, manager.HeroPower);
        manager.EntityEvent(new HeroCountRemoved(hero, true));
        Assert.Equal(150, manager.HeroPower);
        // For the last figure the entity's removal comes before the count's. The two together must
        // take the remaining share of 50 and the artifacts' 100, bringing 150 down to 0.
        manager.EntityEvent(new EntityRemoved(hero, 0));
        manager.EntityEvent(new HeroCountRemoved(hero, true));
        Assert.Equal(0, manager.HeroPower);
        // A monster's creation passes through the same listener and must leave the heroes' power
        // alone.
        manager.EntityEvent(new EntityCreated(new EntityInfo { EntityType = EntityType.Monster }));
        Assert.Equal(0, manager.HeroPower);

        var raised = 0;
        manager.OnChangePower += () => raised++;
        manager.SetMonsterPower(1000);
        // With no heroes left, a monster power of 1000 leads by the full comparison value, which
        // is band -1. That lowers damage and skill chance by a tenth each, and the change is
        // announced once.
        Assert.Equal((-0.1f, -0.1f, 1), (manager.DamageMultiply, manager.SkillChanceIncrease, raised));
    }
}
