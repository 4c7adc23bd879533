/*
 * Checks the entity manager inside an offline match that has already reached battle: what its
 * listeners are told and when, how real and shown hit points relate, and when entities enter and
 * leave its lists. The tests act on entities inside `Game.Run` and wait for what takes game time,
 * such as a body being removed. Recorder is the listener they share; it notes the state of the
 * lists at the moment an event arrives, which could not be read back later. The remaining tests
 * cover myth recipes, gate upgrades, the crystal, the split of a wave over its lanes and the
 * refusal of bad grades.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Framework;

namespace Vantrel.Tests.Defense;

/// <summary>How the entity manager relays its entities' events and keeps its lists.</summary>
public sealed class EntityEventTests : IDisposable
{
    readonly OfflineMatch match = new OfflineMatch().UntilBattle();

    public void Dispose() => match.Dispose();

    EntityManager Entities => match.Match.EntityManager;

    /// <summary>
    /// Stores plain values and not the entity, because the count and the lists change soon after
    /// the event.
    /// </summary>
    sealed class Recorder(EntityManager entities) : IEntityEventListener
    {
        public List<(string Event, int Heroes, bool Listed)> Seen { get; } = [];

        public void EntityEvent(IEntityEvent entityEvent)
        {
            var entity = entityEvent.Info.Entity;
            // Looks in the hero and monster lists alone, so an event of a gate or of the crystal
            // is noted as not listed.
            var listed = entities.Heroes.Contains(entity) || entities.Monsters.Contains(entity);
            Seen.Add((entityEvent.GetType().Name, entities.InHeroCount, listed));
        }
    }

    [Fact]
    public void ListenersSeeTheListsAsTheyWereBeforeTheEventAndADyingMonsterCountsUntilItIsRemoved()
    {
        var recorder = new Recorder(Entities);
        match.Game.Run(() => Entities.AddListener(recorder));
        var heroes = Entities.InHeroCount;
        match.Add("Kyle", 1);
        // At the moment of creation the listener still finds the old count and the hero missing
        // from the list; the new count holds once Add has returned.
        Assert.Contains(("EntityCreated", heroes, false), recorder.Seen);
        Assert.Equal(heroes + 1, Entities.InHeroCount);

        match.Game.WaitUntil(() => Entities.MonsterCount > 0, "a monster", 20);
        var monster = Entities.Monsters[0];
        match.Game.Run(() =>
        {
            // Hit points are kept twice, as the real value and as the one shown. Both are brought
            // to zero here, each by its own call.
            monster.TakeDamage(monster.Hp);
            monster.TakeDamageView(monster.HpView);
        });
        Assert.False(monster.IsAlive);
        Assert.Contains(monster, Entities.Monsters);
        match.Game.WaitUntil(() => !Entities.Monsters.Contains(monster), "the body to go", 5);
        // The removal is announced while the monster is still in the list, so a listener can still
        // find it there.
        Assert.True(recorder.Seen.Last(seen => seen.Event == "EntityRemoved").Listed);
    }

    [Fact]
    public void AHitIsShownNoLowerThanTheRealHpAndKillsOnlyOnce()
    {
        var recorder = new Recorder(Entities);
        match.Game.Run(() => Entities.AddListener(recorder));
        match.Game.WaitUntil(() => Entities.MonsterCount > 0, "a monster", 20);
        var monster = Entities.Monsters[0];
        var full = monster.MaxHp;
        match.Game.Run(() =>
        {
            // An invincible monster shows the hit and its number, and keeps its hp.
            monster.AddBuff(new Invincibility(1));
            monster.TakeDamage(10);
            monster.TakeDamageView(10);
        });
        Assert.Equal((full, full), (monster.Hp, monster.HpView));
        Assert.Contains(recorder.Seen, seen => seen.Event == "EntityDamaged");

        // The 1.1 s wait outlasts the one second of invincibility, so the hits below count.
        match
            .Game.Wait(1.1)
            .Run(() =>
            {
                // The shown value lags behind the real one: after 10 real and 4 shown damage, hp
                // stands at full - 10 and the view at full - 4.
                monster.TakeDamage(10);
                monster.TakeDamageView(4);
                Assert.Equal((full - 10, full - 4), (monster.Hp, monster.HpView));
                // A heal stops at the top.
                monster.TakeDamage(-50);
                Assert.Equal(full, monster.Hp);
                monster.TakeDamage(full);
                // The second call hits a monster that is already dead and must not announce
                // another kill.
                monster.TakeDamageView(full);
                monster.TakeDamageView(full);
            });
        // Recorder keeps no entity, so this counts the kills of all entities since the listener
        // was added.
        Assert.Single(recorder.Seen, seen => seen.Event == "EntityKilled");
    }

    /// <summary>
    /// Three Grolls in one stack fill one place of the recipe, which is not enough even with a
    /// Drakus beside them. The fourth opens a second slot, Groll then counts twice, and the recipe
    /// is met.
    /// </summary>
    [Fact]
    public void AStackCountsOnceTowardAMythRecipeAndTwoSlotsOfOneCodeTwice()
    {
        var khaladria = DatabaseManager.Data.DefenseMythBases.Values.Single(myth => myth.Code == "Khaladria");
        match.Add("Groll", 1, 3).Add("Drakus", 3);
        Assert.False(match.Game.Open(() => Entities.ContainMythRecipeHero(khaladria)));

        // A fourth Groll finds the first stack full and stands on a slot of its own.
        match.Add("Groll", 1);
        Assert.True(match.Game.Open(() => Entities.ContainMythRecipeHero(khaladria)));
    }

    [Fact]
    public void ADestroyedGateStaysListedAndAGateUpgradeBringsItBackWithTheRowsValue()
    {
        var gate = Entities.Gates[0];
        match.Game.Run(() =>
        {
            gate.TakeDamage(gate.Hp);
            gate.TakeDamageView(gate.HpView);
        });
        match.Game.WaitUntil(() => !gate.Object.IsActive, "the gate to fall", 5);
        Assert.Contains(gate, Entities.Gates);

        var track = match.Match.EnforceManager.GetGradeInfo(Vantrel.Model.Base.DefenseMode.EnforceType.Gate)!;
        // The gold has to be there before the level up is tried, since the track is paid from it.
        match.Game.Run(() => match.Match.Gold.Value = 1000).Run(() => Assert.True(track.TryGradeLevelUp()));
        // Read after the level up, so it is the new level's value. The gate comes back with
        // exactly that many hit points, with nothing left over from before its fall.
        var bonus = (int)track.EnforceBase.Value;
        Assert.True(gate.Object.IsActive);
        Assert.Equal((bonus, bonus), (gate.Hp, gate.HpView));
        Assert.Equal(Vantrel.DefenseMode.Entities.States.FsmState.Idle, gate.Fsm!.State);
    }

    [Fact]
    public void TheCrystalCountsAsLostTheMomentItsHpIsGone()
    {
        var crystal = Entities.Crystal!;
        // Only the real hit points are taken, with no TakeDamageView, so the count cannot be
        // waiting for the shown value.
        match.Game.Run(() => crystal.TakeDamage(crystal.Hp));
        Assert.Equal(0, Entities.CrystalCount);
    }

    [Fact]
    public void AWaveIsSplitOverTheThreeLanes()
    {
        match.Game.WaitUntil(() => match.Match.Wave.Value >= 1, "the first wave", 10);
        // The wait accepts any wave from the first on, so the number is read and not taken to be
        // 1.
        var number = match.Match.Wave.Value;
        var wave = DatabaseManager.Data.DefenseWaveBases.Values.First(row => row.Stage == 1 && row.Wave == number);
        Assert.Equal(wave.Count, Entities.LaneQuotas.Sum());
        // Quotas that differ by at most one, together with the right sum, mean an even split.
        Assert.True(Entities.LaneQuotas.Max() - Entities.LaneQuotas.Min() <= 1);
    }

    /// <summary>
    /// For 7 monsters, each lane gets 7 / 3 = 2 and the one left over goes to the first lane: 3, 2,
    /// 2. For 2, the first two lanes get one each. A negative count is treated as zero.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 3, 2, 2 })]
    [InlineData(9, new[] { 3, 3, 3 })]
    [InlineData(2, new[] { 1, 1, 0 })]
    [InlineData(0, new[] { 0, 0, 0 })]
    [InlineData(-4, new[] { 0, 0, 0 })]
    public void LaneQuotasShareTheCountAndTheFirstLanesTakeWhatIsLeftOver(int count, int[] quotas)
    {
        var entities = new EntityManager();
        entities.NextWave(count);
        Assert.Equal(quotas, entities.LaneQuotas);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void AGradeOutsideTheTracksIsRefusedBeforeAnyHeroIsMadeOrChanged(int grade)
    {
        match.Add("Kyle", 1);
        // The number of child objects shows whether a hero was made, and the damage multiplier
        // below whether one was changed. Both are taken before the calls, to be compared after
        // they have failed.
        var made = Entities.Object.Children.Count;
        var kyle = Entities.Heroes[0];
        var damage = kyle.Info.Status.EnforceDamageMultiply;
        match.Game.Run(() =>
        {
            var created = Assert.Throws<ArgumentOutOfRangeException>(() =>
                Entities.CreateHero("Kyle", grade, false, Vector2.Zero)
            );
            var upgraded = Assert.Throws<ArgumentOutOfRangeException>(() =>
                Entities.Enforce(EntityType.Hero, grade, 1)
            );
            // The parameter name proves that the grade was refused and not some other argument.
            Assert.Equal(("grade", "grade"), (created.ParamName, upgraded.ParamName));
        });
        Assert.Equal(made, Entities.Object.Children.Count);
        Assert.Equal(damage, kyle.Info.Status.EnforceDamageMultiply);
    }
}
