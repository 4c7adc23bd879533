/*
 * These tests check that pooled looks, buffs and projectiles are used again instead of made anew.
 * Each test runs on its own match, already in battle, and works by identity: it takes an item,
 * lets it end by release, expiry, death or sale, then takes again and compares the two references.
 * Scene work goes through Game.Run, while Step, Wait and WaitUntil let the match advance between
 * the two takes. Where identity can't be followed, a test counts what the pool keeps, the
 * instances seen or the bytes allocated.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Projectiles;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Defense;

/// <summary>The field's pools: what comes back, what never does, and the throws that reuse them.</summary>
public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees items another has
    /// left on the field.
    /// </summary>
    readonly OfflineMatch field = new OfflineMatch().UntilBattle();

    public void Dispose() => field.Dispose();

    [Fact]
    public void AnItemComesBackAsItWasButNotOnceItsParentHasGone()
    {
        // The long life keeps the look from running out by itself, so here it ends only through
        // Release or with its carrier.
        var pool = new Pool(() => new SceneObject("Look").With(new Effect { life = 100 }));
        SceneObject carrier = null!;
        Effect first = null!;
        field.Game.Run(() =>
        {
            carrier = SceneObject.Create("Carrier", field.Map.Object);
            first = pool.Instantiate<Effect>(carrier);
            pool.Release(first);
            Assert.False(first.Object.IsActive);
            Assert.Same(first, pool.Instantiate<Effect>(carrier));
            Assert.True(first.Object.IsActiveInTree);
            pool.Release(first);
            // The look is already back in the pool, so a second release has to throw; accepted, it
            // could be handed to two users at once.
            Assert.Throws<InvalidOperationException>(() => pool.Release(first));
            carrier.Destroy();
        });
        field.Game.Step();
        field.Game.Run(() =>
        {
            var next = pool.Instantiate<Effect>(field.Map.Object);
            Assert.NotSame(first, next);
            Assert.True(next.Object.IsActiveInTree);
            // Two looks have been made by now, yet the count is one: the look that went with its
            // carrier must not stay on the books.
            Assert.Equal(1, pool.Kept);
        });
    }

    /// <summary>Takes a short look at every fixed step, as a busy field does at a high time scale.</summary>
    sealed class EveryStep(Pool pool) : Component
    {
        /// <summary>
        /// Nothing here releases the look, so it can come back only when its own life runs out.
        /// </summary>
        protected override void OnFixedStep() => pool.Instantiate<Effect>(Object);
    }

    [Fact]
    public void ALookTakenAtEveryStepOfAFastFrameIsReusedWithinTheFrame()
    {
        var pool = new Pool(() => new SceneObject("Look").With(new Effect { life = 0.1f }));
        field.Game.Run(() => SceneObject.Create("Taker", field.Map.Object).With(new EveryStep(pool)));
        field.Game.Host.Run(() =>
        {
            // A frame scaled by 1 / FrameSeconds covers one second of game time, and MaxFrameStep
            // has to admit a step that long. At 0.02 seconds a step, a life of 0.1 is five steps.
            Time.MaxFrameStep = 1;
            Time.Scale = (float)(1 / EngineHost.FrameSeconds);
        });
        field.Game.Host.Step();
        field.Game.Host.Step();
        field.Game.Host.Run(() => Time.Scale = 1);
        // Fifty steps a frame, each look living five of them: a handful in the pool, not a frame's fifty.
        Assert.InRange(pool.Kept, 1, 10);
    }

    [Fact]
    public void AnExpiredBuffFromThePoolIsHandedOutAgainAsNew()
    {
        field.Game.WaitUntil(() => field.Match.EntityManager.Monsters.Count > 0, "a monster", 20);
        var monster = field.Match.EntityManager.Monsters[0];
        Stun first = null!;
        Stun made = null!;
        field.Game.Run(() =>
        {
            // Both buffs last 0.04 seconds, well inside the 0.2 waited below. They differ only in
            // where they came from, which decides whether they may be handed out again.
            first = BuffPool.Take<Stun>(0.04f);
            made = new Stun(0.04f);
            monster.AddBuff(first);
            monster.AddBuff(made);
        });
        field.Game.Wait(0.2);
        Assert.DoesNotContain(first, monster.Info.Status.Buffs);
        field.Game.Run(() =>
        {
            var again = BuffPool.Take<Stun>(2);
            Assert.Same(first, again);
            // Two seconds at fifty ticks a second make 100. Values left from the first use would
            // show here as a spent RemainTick or a TimeOver still set, and the buff would end at
            // once.
            Assert.Equal((2f, 100, false), (again.Duration, again.RemainTick, again.TimeOver));
            // One made outside the pool is left to the collector, not handed out.
            Assert.NotSame(made, BuffPool.Take<Stun>(2));
        });
    }

    [Fact]
    public void AFieldsWorthOfEachKindOfBuffIsTakenWithoutMakingOne()
    {
        field.Game.Run(() =>
        {
            // Room for two buffs a round is reserved before the measurement, so a growing list
            // can't add to the bytes counted.
            var taken = new List<Buff>(2 * EntitySnapshot.FieldCapacity);
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Zero bytes needs FieldCapacity buffs of each kind in the pool beforehand, and
            // arguments that pass without boxing or an array.
            for (var i = 0; i < EntitySnapshot.FieldCapacity; i++)
            {
                taken.Add(BuffPool.Take<AttackSpeed>(1, 0.5f));
                taken.Add(BuffPool.DotDamage(1, 10, null));
            }
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, made);
            // Nothing was given back in the loop, so all must differ. Without this check, a pool
            // handing out one instance over and over would pass.
            Assert.Equal(taken.Count, taken.Distinct().Count());
        });
    }

    [Fact]
    public void TheBuffsOfAMonsterThatLeavesGoBackToThePool()
    {
        field.Game.WaitUntil(() => field.Match.EntityManager.Monsters.Count > 0, "a monster", 20);
        var monster = field.Match.EntityManager.Monsters[0];
        Stun stun = null!;
        Horror fear = null!;
        // At 600 seconds neither buff can expire within the wait of ten, so only the monster's
        // leaving can bring them back.
        field.Game.Run(() =>
        {
            (stun, fear) = (BuffPool.Take<Stun>(600), BuffPool.Take<Horror>(600));
            monster.AddBuff(stun);
            monster.AddBuff(fear);
            // The health is read once, so both damage calls get the full amount whatever the first
            // does to Hp.
            var hp = monster.Hp;
            monster.TakeDamage(hp);
            monster.TakeDamageView(hp);
        });
        field.Game.WaitUntil(() => !field.Match.EntityManager.Monsters.Contains(monster), "the monster gone", 10);
        field.Game.Run(() =>
        {
            Assert.Empty(monster.Info.Status.Buffs);
            Assert.Same(stun, BuffPool.Take<Stun>(1));
            Assert.Same(fear, BuffPool.Take<Horror>(1));
        });
    }

    [Fact]
    public void TheBuffsOfASoldHeroGoBackToThePool()
    {
        field.Add("Kyle", 1);
        var slot = field.Map.HeroSlots.First(slot => slot.Count > 0);
        SkillChance chance = null!;
        field.Game.Run(() =>
        {
            chance = BuffPool.Take<SkillChance>(600, 0.5f);
            // The buff is added and the hero sold in one Run, with 600 seconds left on the buff,
            // so the sale and not the clock must return it.
            field.Map.GetHeroEntity(slot.Index)!.AddBuff(chance);
            field.Match.SellHero(slot.Index);
        });
        field.Game.Step();
        field.Game.Run(() => Assert.Same(chance, BuffPool.Take<SkillChance>(1)));
    }

    [Fact]
    public void HeroesThatKeepShootingReuseAFewProjectiles()
    {
        field.Add("Kyle", 1).Add("Hana", 1);
        var seen = new HashSet<Projectile>();
        var inFlight = 0;
        field.Game.Wait(10);
        // Eighty looks a quarter second apart cover twenty seconds. A projectile seen in two looks
        // counts twice in inFlight but once in seen.
        for (var look = 0; look < 80; look++)
        {
            field.Game.Wait(0.25);
            var flying = Projectiles().Where(projectile => projectile.Object.IsActiveInTree).ToList();
            inFlight += flying.Count;
            seen.UnionWith(flying);
        }
        // Few instances prove reuse only if there was enough shooting, hence the lower bound on
        // sightings first.
        Assert.True(inFlight >= 12, $"only {inFlight} throws seen in flight");
        Assert.True(seen.Count <= 4, $"{seen.Count} projectiles made for {inFlight} seen in flight");
    }

    [Fact]
    public void AReusedLookStartsFromItsTemplateAndNotFromItsLastUse()
    {
        var mirrored = SkillLooks.Particle(
            "Blast",
            SkillLooks.Fire,
            setup: effect =>
            {
                (effect.isRelativePosition, effect.isFlip, effect.isAffectedScale) = (true, true, false);
                effect.heightWeight = -1;
            }
        );
        var strike = SkillLooks.Cast("Cracks", SkillLooks.Blood, 0.35f, 0.7f);
        field.Add("Kyle", 1);
        var hero = field
            .Map.HeroSlots.Select(slot => field.Map.GetHeroEntity(slot.Index))
            .First(hero => hero is not null)!;
        field.Game.Run(() =>
        {
            hero.Size = 2;
            var scene = field.Map.Object;
            for (var use = 0; use < 2; use++)
            {
                // The position is set on the first use only. The second reaches -0.5 only if it
                // starts from 0.5 again; starting from the mirrored -0.5 would give 0.5.
                var effect = SkillPools.Take<SkillParticleEffect>(mirrored, scene);
                if (use == 0)
                    effect.bodyTransform.Position = new Vector2(0.5f, 0);
                effect.Initialize(hero, EntityDirection.Right);
                Assert.Equal(new Vector2(-0.5f, 0), effect.bodyTransform.Position);
                // Mirroring turns x to -1, and the hero's size of 2 stays out because
                // isAffectedScale is off.
                Assert.Equal(new Vector2(-1, 1), effect.bodyTransform.Scale);
                effect.Destroy();

                var cast = SkillPools.Take<ProjectileCast>(strike, scene);
                cast.Initialize(hero.Info, hero, 1, null);
                // This look does follow the hero's size. Scaled on top of its last use, the second
                // round would read 4.
                Assert.Equal(new Vector2(2), cast.Body!.Scale);
                cast.Release();
            }
            // Two templates taken twice each leave a count of two, so it grows by template and not
            // by take.
            Assert.Equal(2, scene.Get<SkillPools>()!.Count);
        });
    }

    /// <summary>
    /// Pooled projectiles rest inactive, so they are included here and the caller filters for those
    /// in flight.
    /// </summary>
    HashSet<Projectile> Projectiles() => [.. field.Map.Object.Root.FindAll<Projectile>(includeInactive: true)];
}
