/*
 * These tests pin down the rules of a match in three suites that need more and more of the game.
 * RuleTests builds statuses, buffs, tracks and a camera directly and checks their arithmetic
 * without a running match. StateMachineTests drives an Fsm over states that write to a shared log,
 * so the order of calls can be compared. MatchRuleTests starts an offline match for each test,
 * changes it inside Game.Run and lets time pass with Wait or WaitUntil before it looks at the
 * result.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.Tests.Defense;

/// <summary>The numbers of a match: damage, buffs, summon odds, and the observables that views bind to.</summary>
public sealed class RuleTests
{
    /// <summary>
    /// The fraction is applied and rounded for one attacker, then multiplied: 45 * 1.1 = 49.5
    /// becomes 50, and three attackers make 150, not 148.5. Likewise 10 * 1.25 = 12.5 becomes 13
    /// and two make 26. The flat bonus comes last and once: 10 * 3 + 30 = 60.
    /// </summary>
    [Theory]
    [InlineData(45, 0f, 0f, 0, 1, 45)]
    [InlineData(45, 0.1f, 0f, 0, 1, 50)]
    [InlineData(45, 0.1f, 0f, 0, 3, 150)]
    [InlineData(10, 0f, 0f, 30, 3, 60)]
    [InlineData(10, 0f, 0.25f, 0, 2, 26)]
    public void AnAttackAddsItsFractionsPerAttackerAndItsFlatBonusOnce(
        int damage,
        float enforce,
        float buff,
        int increase,
        int count,
        int expected
    )
    {
        var status = new EntityStatus(damage, 2, 0, 1) { EnforceDamageMultiply = enforce };
        status.Buffs.Add(new AttackDamage(1, buff, increase));
        Assert.Equal(expected, status.CalculationDamage(count));
    }

    [Fact]
    public void BuffsOfAKindAddUpWhileTheyLastAndAZeroLengthOneCountsForNothing()
    {
        var status = new EntityStatus(10, 2, 0, 1);
        var shorter = new AttackSpeed(0.5f, 0.2f);
        status.Buffs.Add(shorter);
        status.Buffs.Add(new AttackSpeed(2, 0.2f));
        // Bonuses are summed before they apply: 1 + 0.2 + 0.2 = 1.4, where multiplying them would
        // give 1.44.
        Assert.Equal(1.4f, status.CalculationAttackSpeed, 4);
        status.Buffs.Remove(shorter);
        Assert.Equal(1.2f, status.CalculationAttackSpeed, 4);
        // 0.01 seconds is half a tick and comes to no ticks at all, so the range stays 2 instead
        // of rising to 7.
        status.Buffs.Add(new AttackRange(0.01f, 5));
        Assert.Equal(2, status.CalculationRange);
        status.Buffs.Add(new Invincibility(0.01f));
        // Invincibility goes by the buff being there: the same 0.01 seconds that adds no range is
        // enough here.
        Assert.True(status.IsInvincible);
    }

    /// <summary>
    /// The four chances sum to 1 before and after. At level 2 grade 1 gives up 0.0842, which is
    /// what the others gain: 0.06 + 0.02 + 0.0042.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1, 0.5158f)]
    [InlineData(0.3f, 2, 0.36f)]
    [InlineData(0.09f, 3, 0.11f)]
    [InlineData(0.01f, 4, 0.0142f)]
    public void EachSummonLevelMovesTheOddsTowardBetterGrades(float chance, int grade, float expected)
    {
        var track = new EnforceInfo(EnforceType.Summon);
        // A new track must return the chance untouched, so the comparison is exact; only the
        // raised level needs a tolerance.
        Assert.Equal(chance, track.CalculationValue(chance, grade));
        track.Level.Value = 2;
        Assert.Equal(expected, track.CalculationValue(chance, grade), 4);
    }

    [Fact]
    public void ObservablesCallBackOnEveryWriteAndCompareByValue()
    {
        var calls = new List<int>();
        var count = new ObservableInt();
        count.AddListener(calls.Add);
        count.Value = 5;
        // Writing the value it already holds still calls the listener, so a listener can't take a
        // call as proof of a change.
        count.Value = 5;
        Assert.Equal([5, 5], calls);
        Assert.True(count == new ObservableInt { Value = 5 });
        // This makes a new delegate, yet it removes the first, because delegates are equal when
        // their target and method are.
        count.RemoveListener(calls.Add);
        count.Value = 6;
        Assert.Equal(2, calls.Count);
    }

    /// <summary>
    /// The desired height of 1920 pixels at 100 a unit is 19.2 units, and half of it is the size
    /// 9.6. With FixedWidth, a ratio of 0.4 is held at the minimum 9 / 20 = 0.45, so the size is
    /// 9.6 * 0.5625 / 0.45 = 12 and the view fills 0.4 / 0.45 = 0.889 of the height. FixedHeight
    /// gets the same bars but keeps its size, while ShowAll gets no bars at this ratio.
    /// </summary>
    [Theory]
    [InlineData(MultiScaleCamera.ScalePolicy.FixedWidth, 1440f / 2560, 9.6f, 1f)]
    [InlineData(MultiScaleCamera.ScalePolicy.FixedWidth, 0.4f, 9.6f * 0.5625f / 0.45f, 0.4f / 0.45f)]
    [InlineData(MultiScaleCamera.ScalePolicy.FixedHeight, 0.4f, 9.6f, 0.4f / 0.45f)]
    [InlineData(MultiScaleCamera.ScalePolicy.NoBorder, 0.5f, 9.6f, 1f)]
    [InlineData(MultiScaleCamera.ScalePolicy.ShowAll, 0.4f, 9.6f, 1f)]
    public void TheCameraFitsItsPolicyAndBarsAScreenNarrowerThanAllowed(
        MultiScaleCamera.ScalePolicy policy,
        float screenRatio,
        float size,
        float viewHeight
    )
    {
        var camera = new MultiScaleCamera
        {
            DesiredScreenSize = new Vector2(1080, 1920),
            ScreenRatioMin = new Vector2(9, 20),
            ScreenRatioMax = new Vector2(9, 16),
            PixelsToUnits = 100,
            Policy = policy,
        };
        camera.Fit(screenRatio);
        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(viewHeight, camera.Viewport.Height, 3);
        // The bars are equal above and below: a height of 0.889 starts at 0.056.
        Assert.Equal((1 - viewHeight) / 2, camera.Viewport.Y, 3);
        Assert.Equal(1, camera.Viewport.Width);
    }
}

/// <summary>The state machine's own rules, over states that only write down what happens to them.</summary>
public sealed class StateMachineTests
{
    /// <summary>
    /// State is the key by which the machine finds this object; the log is shared, so calls to
    /// different states appear in one order.
    /// </summary>
    sealed class Noted(FsmState state, List<string> log) : FsmStateBase
    {
        public override FsmState State => state;

        public override void Enter(object?[]? args) => log.Add($"enter {state}");

        public override void Exit() => log.Add($"exit {state}");
    }

    [Fact]
    public void AChangeToTheSameStateRunsNothingAndOnlyAResetLeavesDead()
    {
        var log = new List<string>();
        var info = new EntityInfo { EntityType = EntityType.Gate, Status = new EntityStatus() };
        var fsm = new Fsm(info, new Noted(FsmState.Idle, log), new Noted(FsmState.Dead, log));
        // The constructor itself enters Idle, before any change is asked for.
        Assert.Equal(["enter Idle"], log);

        fsm.ChangeState(FsmState.Idle, null);
        fsm.ChangeState(FsmState.Dead, null);
        fsm.ChangeState(FsmState.Idle, null);
        // Three requests add only two entries: Idle to Idle is ignored, and so is the request to
        // leave Dead.
        Assert.Equal(["enter Idle", "exit Idle", "enter Dead"], log);
        Assert.Equal(FsmState.Dead, fsm.State);

        // Reset enters Idle without running Dead's Exit, so cleanup placed in that Exit would not
        // happen on this path.
        fsm.Reset();
        Assert.Equal(FsmState.Idle, fsm.State);
        Assert.Equal("enter Idle", log[^1]);
        Assert.DoesNotContain("exit Dead", log);
        // Move was never given to this machine. It is asked for after the reset, since a dead
        // machine ignores changes.
        Assert.Throws<KeyNotFoundException>(() => fsm.ChangeState(FsmState.Move, null));
    }
}

/// <summary>The rules that need a running match.</summary>
public sealed class MatchRuleTests : IDisposable
{
    readonly OfflineMatch field = new OfflineMatch().UntilBattle();

    public void Dispose() => field.Dispose();

    [Fact]
    public void ThePlayersPauseAndTheConnectionsAreKeptApart()
    {
        var match = field.Match;
        var connectionHolds = false;
        // The match asks this delegate for the connection's state, so changing the local alone
        // does nothing until ChangedHubState runs.
        match.IsConnectionHolding = () => connectionHolds;
        field.Game.Run(() => match.Pause(true));
        connectionHolds = true;
        field.Game.Run(match.ChangedHubState);
        connectionHolds = false;
        field.Game.Run(match.ChangedHubState);
        // The connection is back, but the player's own pause still holds the clock; a single
        // shared flag would have restarted it here.
        Assert.Equal(0, Time.Scale);
        field.Game.Run(() => match.Pause(false));
        Assert.Equal(1, Time.Scale);
        connectionHolds = true;
        field.Game.Run(match.ChangedHubState);
        Assert.Equal(0, Time.Scale);
    }

    [Fact]
    public void AttacksSoFastThatAPeriodWouldBeNoStepStillTakeOneAndEndTheirCasts()
    {
        field.Add("Tanya", 1);
        var hero = field.Map.GetHeroEntity(0)!;
        field.Game.WaitUntil(() => hero.Fsm!.State == FsmState.Attack, "the hero to attack", 60);
        field.Game.Run(() => hero.AddBuff(new AttackSpeed(5, 200)));
        // A bonus of 200 shrinks the attack period far below a tick, and the running attack must
        // still keep a length of one.
        Assert.Equal(1, hero.Fsm!.Get<FsmStateAttackStand>()!.MaxTick);
        field.Game.Wait(1);

        // A cast that lasts an attack period, shortened by a speed bonus below the steps it has already taken.
        var cast = new DefenseSkillBase
        {
            Code = "Cast",
            Hero = "Iris",
            Index = 1,
            CastTime = 0,
            HitTime1 = 0.9f,
            Animation = "skill1",
        };
        field.Add("Iris", 1);
        hero = field.Map.GetHeroEntity(1)!;
        // The state is entered by hand with the cast as its argument, so the test need not wait
        // for the hero to choose a skill.
        field.Game.Run(() => hero.Fsm!.ChangeState(FsmState.Skill1, [cast]));
        var skill = hero.Fsm!.Get<FsmStateSkill1>()!;
        field.Game.WaitUntil(() => skill.Tick >= 10, "the cast to go on", 5);
        field.Game.Run(() => hero.AddBuff(new AttackSpeed(5, 200)));
        // The tick is now past the end, so an end check that waited for the two to be equal would
        // never be met.
        Assert.True(skill.MaxTick < skill.Tick);
        field.Game.WaitUntil(() => hero.Fsm!.State != FsmState.Skill1, "the cast to end", 1);
    }

    [Fact]
    public void TheStandAlonePauseControlFlipsTheClockAndTheTestCanvasHidesItself()
    {
        var canvas = Vantrel.DefenseMode.Hud.DefenseUICanvas.Instance!;
        var pause = field.Game.Open(() =>
            Vantrel.Framework.Views.ComponentView.CreateView<Vantrel.DefenseMode.Hud.PauseButton>(
                Vantrel.Framework.Resources.TemplatePath.UI,
                canvas.DefualtTransform
            )
        );
        field.Game.Tap(pause.Object);
        // The flag and the clock are checked together, since the button must change both on each
        // tap.
        Assert.Equal((true, 0f), (pause.IsPaused, Time.Scale));
        field.Game.Tap(pause.Object);
        Assert.Equal((false, 1f), (pause.IsPaused, Time.Scale));
        var test = field.Game.Open(() =>
            Vantrel.Framework.Resources.Assets.Instantiate(
                Vantrel.Framework.Resources.TemplatePath.UI,
                "CanvasTest",
                canvas.DefualtTransform
            )
        )!;
        Assert.False(test.IsActive);
    }

    [Fact]
    public void ARewardBurstSendsAnIconForEachOfAStackUpToTenAndLeaves()
    {
        Vantrel.Model.Item.IItem[] items =
        [
            new Vantrel.Model.Item.Currency.DefenseGold(25),
            new Vantrel.Model.Item.Currency.Diamond(3),
            new Vantrel.Model.Item.Currency.DefenseGold(0),
        ];
        // Icons follow the amount up to ten: 25 gives 10, 3 gives 3 and 0 gives none, which makes
        // the 13 counted below.
        Assert.Equal([10, 3, 0], items.Select(Vantrel.DefenseMode.Hud.DefenseRewardEffect.IconsOf));
        var canvas = Vantrel.DefenseMode.Hud.DefenseUICanvas.Instance!;
        var burst = field.Game.Open(() =>
            Vantrel.DefenseMode.Hud.DefenseRewardEffect.Create([.. items], canvas.PopupOverlayTransform, Vector2.Zero)
        );
        Assert.Equal(13, canvas.PopupOverlayTransform.FindAll<Vantrel.UI.Common.RewardEffects.ItemAnimation>().Count);
        field.Game.Wait(3.2);
        Assert.False(burst.Object.IsActiveInTree);
    }

    [Fact]
    public void AFloatingRewardStandsStillDuringAPauseAndRisesAwayAfter()
    {
        var message = field.Game.Open(() =>
            Vantrel.DefenseMode.Hud.CurrencyMessageView.Create(12, Vector2.Zero, isGold: true)
        )!;
        Assert.Equal("+12", message.Shown);
        // The paused second is longer than the 0.6 that later finish the message, so an animation
        // that ignored the pause would have left its first step.
        field.Game.Run(() => field.Match.Pause(true)).Wait(1);
        Assert.Equal(Vantrel.DefenseMode.Hud.CurrencyMessageView.AnimationType.ScaleUp, message.Step);
        field.Game.Run(() => field.Match.Pause(false)).Wait(0.6);
        Assert.True(message.Object.IsDestroyed);
    }

    [Fact]
    public void DamageOverTimeTicksOnLandingAndEveryHalfSecondToItsEnd()
    {
        field.Game.WaitUntil(() => field.Match.EntityManager.Monsters.Count > 0, "a monster", 10);
        var monster = field.Match.EntityManager.Monsters[0];
        var hp = monster.Hp;
        field.Game.Run(() => monster.AddBuff(new DotDamage(2, 1, null)));
        field.Game.Wait(2.5);
        // Damage of 1 falls at 0, 0.5, 1, 1.5 and 2 seconds, five times in all. The wait runs past
        // the end to catch a sixth, and no hero is on the field to add damage.
        Assert.Equal(hp - 5, monster.Hp);
    }
}
