/*
 * Runs single fights on the client and checks what comes out of them: progress payloads, the timer
 * bar, gold, analytics lines and the stored result. StartFight takes a test past the deploy view
 * and returns once the battle runs; from there a test bends the live battle through Driver.Run and
 * lets time pass with the driver's waits. The analytics test goes through PlayRoom of the base
 * class instead, and hears events through the HeardEvents double. Payload numbers and gold are
 * read before the action under test, so that the assertions compare differences.
 */
using System.Collections.Concurrent;
using Vantrel.Battle.Loot;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Services;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.RebirthViews;

namespace Vantrel.Tests.Screens.Rooms;

/// <summary>What a fight reports while it runs, and what becomes of one that is interrupted.</summary>
public sealed class FightTests : RoomTest
{
    static BattleController Battle => RoomPlay.Battle;

    [Fact]
    public void ProgressIsReportedEveryHundredTicksAndOnceForABurstOfDeaths()
    {
        // The blue team is removed so that no hero kills a monster and adds a report of its own.
        // The payload number is read after settling, when requests already under way have been
        // counted.
        StartFight(Account.RichRun);
        Driver.Run(Battle.ActiveTestMode).Run(() => Battle.RemoveEntities(General.TeamType.Blue));
        var before = Driver.Settle().ServerGame.PayloadId;

        // The report for tick 100 is not sent on that very tick: at tick 108 the number still
        // stands, and 0.3 seconds later it has gone up by one.
        Driver.WaitUntil(() => Battle.TickCount >= 108, "the first report to be due");
        Assert.Equal(before, Game.PayloadId);
        Driver.Wait(0.3);
        Assert.Equal(before + 1, Game.PayloadId);

        // Three deaths come 0.3 seconds apart, so 0.9 seconds after the first there is still no
        // report, and 0.4 seconds later one report covers the three. ToList fixes the three
        // monsters before the first death changes who counts as alive.
        foreach (var monster in Battle.GetAliveCombatEntities(General.TeamType.Red).Take(3).ToList())
            Driver.Run(() => monster.General.State = General.StateType.Dead).Wait(0.3);
        Assert.Equal(before + 1, Game.PayloadId);
        Driver.Wait(0.4);
        Assert.Equal(before + 2, Game.PayloadId);
    }

    [Fact]
    public void TheTimerBarRunsDownInYellowAndAgainInRedForOvertime()
    {
        StartFight(Account.RichRun);
        Driver.Run(Client.PauseBattle);
        var bar = Driver.Locate("decisionTimerImage").Get<Image>()!;
        // Sets the clock by hand at 20 ticks to the second, together with the state, then steps
        // once so that the bar is drawn from both. The battle has to be paused, or its own ticks
        // would move the count.
        void Expect(Fixed seconds, BattleController.BattleState state, double fill, bool isRed)
        {
            Driver.Run(() => (Battle.TickCount, Battle.State) = ((int)(double)seconds * 20, state)).Step();
            Assert.Equal(fill, bar.FillAmount, 0.01);
            Assert.Equal(isRed, bar.Color == new Color(1, 0, 0, 1));
        }

        Expect(Battle.LimitSeconds / 5, BattleController.BattleState.Battle, 0.8, isRed: false);
        // Overtime is counted from the end of the normal limit. A fifth of it gone leaves the bar
        // at 0.8 again, which shows that the bar is refilled and measured against the overtime
        // alone.
        var overtime = Battle.LimitSeconds + Battle.OvertimeLimitSeconds / 5;
        Expect(overtime, BattleController.BattleState.Overtime, 0.8, isRed: true);
    }

    [Fact]
    public void AFightThatIsLeftHalfWayIsFoughtAgainAndPaysOnce()
    {
        StartFight(Account.RichRun with { Floor = 3 });
        // Gold is noted before the fight and loot is awaited, so the interrupted fight has already
        // dropped something that could be paid twice.
        var (room, gold) = (Room, Game.GetCurrencyCount<Gold>());
        Driver.WaitUntil(() => SceneTree.Find<LootDrop>() is not null, "loot", RoomPlay.LongestFight);

        // The edit changes nothing; it is here to interrupt the fight. The decision is read again
        // afterwards, because the loot compared below must be that of the repeated fight.
        Driver.EditServerGame(_ => { });
        Driver.WaitFor<BattleDecisionView>();
        var decision = (BattleDecision)Room.GetCurrentDecision()!;
        Driver.WaitFor<LevelCardDecisionView>(RoomPlay.LongestFight);

        Assert.Equal(room.Key, Room.Key);
        Assert.True(Battle.IsVictory());
        // The sum has to be above zero, or the comparison of gold would also hold for a fight that
        // paid nothing.
        var won = decision.LootItems.Select(loot => loot.Item).OfType<Gold>().Sum(coins => coins.Count);
        Assert.True(won > 0);
        Assert.Equal(gold + won, Driver.Settle().ServerGame.GetCurrencyCount<Gold>());
    }

    [Fact]
    public void ARebirthInTheMiddleOfAFightLeadsToTheEntrance()
    {
        StartFight(Account.RichRun, onServer: true);

        Driver.Tap("Rebirth").Tap("helpButton", Driver.WaitFor<RebirthPanel>()).WaitForText("first floor").Back();
        Driver.Tap("Use Sun Stone").Tap("okButton", Driver.WaitFor<CostConfirmPopup>());

        Driver.WaitUntil(() => SceneTree.SceneName == "EntranceScene", "the entrance", LongestRoom);
        Assert.Equal((DungeonState.Closed, HubState.Ready), (Game.Dungeon.State, Client.GameHub.HubState));
    }

    [Fact]
    public void AnalyticsHearOfARoomsOpeningItsEndAndANewRecord()
    {
        // Put in place before the game starts, so that the opening of the first room is heard too.
        var analytics = new HeardEvents();
        Client.Services = OutsideServices.ForDesktop() with { Analytics = analytics };
        Driver.PlayInWorld(
            Account.RichRun with
            {
                Room = RoomHiddenType.Boss,
                Floor = 2,
                Edit = stored => (stored.Statistics.UnlockedDifficult, stored.Statistics.TopClearStage) = (1, 1),
            }
        );
        var room = Room;
        Driver.Run(() => room.Links = RoomLink.Straight);

        PlayRoom(TapThrough);

        // Difficulty 1 and floor 2 give the level name 1002. The top cleared stage was set to 1,
        // so clearing floor 2 is a new record and brings the level_end line.
        string[] expected =
        [
            "OpenRoom RoomType=Boss Difficult=1 Stage=2",
            "level_end level_name=1002",
            "RoomCompleted RoomType=Boss Difficult=1 Stage=2",
        ];
        // Other events are filtered out, while order and number still count: an expected line
        // heard twice would fail the comparison.
        Assert.Equal(expected, analytics.Lines.Where(expected.Contains));
    }

    /// <summary>
    /// The fight ends while the game is being removed: the call for its result is dropped with the game, which is
    /// not a result of its own to complain of, and the fight waits for the game to go.
    /// </summary>
    [Fact]
    public void AFightWhoseResultIsDroppedWithItsGameWaitsQuietly()
    {
        StartFight(Account.RichRun);
        Task<bool> removal = null!;
        // The removal is asked for first and the monsters die in the same call, so that the fight
        // ends while the removal is under way.
        Driver.Run(() =>
        {
            removal = Client.GameHub.RemoveGameTest();
            Battle.GetAliveCombatEntities(General.TeamType.Red).ToList().ForEach(Kill);
        });
        // The two further seconds give a late result or an error time to show itself.
        Driver.WaitUntil(() => removal.IsCompleted, "the removal").Wait(2);

        Assert.True(removal.IsCompletedSuccessfully);
        Assert.Equal(BattleResult.None, ((BattleDecision)Room.GetCurrentDecision()!).Result);
        Assert.NotNull(Driver.Find<BattleDecisionView>());

        static void Kill(Entity monster) => monster.General.State = General.StateType.Dead;
    }

    /// <param name="onServer">Whether the game plays on a server, as one that leaves the run for the intro must.</param>
    void StartFight(Account account, bool onServer = false)
    {
        (onServer ? Driver.Play(account) : Driver.PlayInWorld(account)).Tap(
            "closeButton",
            Driver.WaitFor<DeployDecisionView>()
        );
        // The method group binds to the battle that exists when this line is reached; a battle
        // created later would not be watched.
        Driver.WaitUntil(Battle.IsBattle, "the fight");
    }

    /// <summary>
    /// Keeps each event as one line of text, in the order heard. The queue is concurrent, so events
    /// may be logged from another thread while a test reads the lines.
    /// </summary>
    sealed class HeardEvents : IAnalytics
    {
        public ConcurrentQueue<string> Lines { get; } = [];

        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
            Lines.Enqueue($"{name} {string.Join(' ', parameters)}");

        public void SetUserId(string userId) { }

        public void SetUserProperty(string name, string value) { }
    }
}
