/*
 * Follows the calling of challengers on stage 2 from the button down to the monsters that appear.
 * MonsterChallengeView keeps the charges, while Match.ChallengeMonster makes the monster and
 * raises the call count without asking for a charge. The tests therefore tap the button where
 * charges matter and call the match directly where only the monsters do. Each starts by waiting
 * for the battle.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;

namespace Vantrel.Tests.Defense;

/// <summary>The challenge button of a stage with a challenger: its charges, and the ever stronger monsters it calls.</summary>
public sealed class ChallengeTests : IDisposable
{
    readonly OfflineMatch field = new(stage: 2);

    public void Dispose() => field.Dispose();

    GameManager Match => this.field.Match;

    /// <summary>
    /// Read afresh from the live monsters at each call. The tests rely on the order of calling:
    /// index 0 is the first challenger and the last index is the newest.
    /// </summary>
    List<Entity> Challengers() =>
        [.. Match.EntityManager.Monsters.Where(monster => monster.Info.EntityType == EntityType.ChallengeMonster)];

    [Fact]
    public void AChargeIsEarnedEachMinuteAndATapSpendsOneOnAChallengerThatPatrols()
    {
        field.UntilBattle();
        var view = field.Game.Find<MonsterChallengeView>()!;
        Assert.True(view.Object.IsActiveInTree, "the button of a stage with a challenger is shown");
        Assert.Equal((1, "Lv.1"), (view.Stack, view.LevelShown));
        // One dot more is shown than is full: two with one charge, and three with two charges
        // after the minute.
        Assert.Equal((2, 1), view.DotsShown);

        // One second over the minute. The battle state is checked next, so that a match already
        // lost is not taken for a missing charge.
        field.Game.Wait(61);
        Assert.Equal(BattleState.Battle, Match.BattleState);
        Assert.Equal(2, view.Stack);
        Assert.Equal(3, view.DotsShown.Shown);
        Assert.Equal(2, view.DotsShown.Full);

        field.Game.Tap(view.Button.Object);
        Assert.Equal(1, view.Stack);
        Assert.Equal(1, Match.MonsterChallengeCount.Value);
        // The label names the next challenger, one above the number of calls made.
        Assert.Equal("Lv.2", view.LevelShown);
        Assert.NotNull(field.Game.Find<MonsterChallengeStartAnimationView>());
        var challenger = Assert.Single(Challengers());
        Assert.Equal(1, Match.ChallengeMonsterAliveCount);
        Assert.Equal(FsmState.Patrol, challenger.Fsm!.State);
    }

    [Fact]
    public void EachChallengerIsTheRowsStatsRaisedByItsMultipliersOncePerEarlierCall()
    {
        field.UntilBattle();
        var row = Match.MonsterChallengeBase!;
        // Three calls in one go, more than the single charge in hand, with exponents 0, 1 and 2
        // for their multipliers.
        field.Game.Run(() =>
        {
            for (var call = 0; call < 3; call++)
                Assert.True(Match.ChallengeMonster());
        });
        var third = Challengers()[^1].Info.Status;
        // The fraction is cut off after the power is taken: an Hp of 100 with a multiplier of 1.5
        // would give the third challenger 225.
        Assert.Equal((int)(row.Hp * MathF.Pow(row.HpMultiply, 2)), third.MaxHp);
        Assert.Equal((int)(row.KillGold * MathF.Pow(row.KillGoldMultiply, 2)), third.KillGold);
        Assert.Equal((int)(row.KillSoul * MathF.Pow(row.KillSoulMultiply, 2)), third.KillSoul);
        // Size grows by addition and not by a factor, so the third has two steps on top of the
        // row's size.
        Assert.Equal(row.Size + (2 * row.SizeAdd), Challengers()[^1].Object.Scale.X, 4);
        var first = Challengers()[0].Info.Status;
        Assert.Equal((row.Hp, row.KillGold), (first.MaxHp, first.KillGold));
        Assert.Equal(3, Match.ChallengeMonsterAliveCount);
    }

    [Fact]
    public void OnTheLastWaveWithOnlyChallengersLeftTheButtonRestsAndCallsNoMore()
    {
        field.UntilBattle();
        var view = field.Game.Find<MonsterChallengeView>()!;
        field.Game.Run(() => Assert.True(Match.ChallengeMonster()));
        field.Game.Run(() =>
        {
            // The waves are over: the last one has come and its monsters are killed, the challenger lives.
            Match.StopAllRoutines();
            // Set only after the routines are stopped, so that none of them moves the wave on
            // afterwards.
            Match.Wave.Value = Match.WaveCount;
            // A copy is walked, because a kill may take the monster out of the live list.
            foreach (var monster in Match.EntityManager.Monsters.ToList())
            {
                if (monster.Info.EntityType != EntityType.Monster)
                    continue;
                // Kept before the hit, so that the damage and its view both get the full amount.
                var hp = monster.Hp;
                monster.TakeDamage(hp);
                monster.TakeDamageView(hp);
            }
        });
        field.Game.WaitUntil(() => Match.MonsterCount == Match.ChallengeMonsterAliveCount, "only the challenger left");

        // A charge is still in hand, so it is the state of the match that must refuse this tap: no
        // call is counted and the charge is not spent.
        field.Game.Tap(view.Button.Object);
        Assert.Single(Challengers());
        Assert.Equal(1, Match.MonsterChallengeCount.Value);
        Assert.Equal(1, view.Stack);
        Assert.True(view.IsPrepareShown);
    }
}
