using Vantrel.Battle.Backgrounds;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Screens.Connection;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Monkeys;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChatViews;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Festivals;
using Vantrel.UI.GuideMissions;
using Vantrel.UI.GuildQuests;
using Vantrel.UI.GuildViews;
using Vantrel.UI.GuildWarViews;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.MarketViews;
using Vantrel.UI.RankerViews;
using Vantrel.UI.RankListViews;
using Vantrel.UI.SettingViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Screens;

public class MonkeyTests
{
    const int Actions = 200;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomPlayBreaksNothing(int seed)
    {
        var report = new MonkeyReport();

        Outing.Play(seed, Actions, report);

        Assert.True(report.Faults.Count == 0, string.Join('\n', report.Faults));
    }

    /// <summary>
    /// An opening that plays as another player leaves the scene first, as the sign-out does: a scene left standing
    /// would go on building for the former player's document while the next one comes in.
    /// </summary>
    [Fact]
    public void TheOpeningThatSignsInAsAnotherPlayerLeavesTheDungeonFirst()
    {
        var report = new MonkeyReport();

        Outing.Play(seed: 202, actions: 0, report, "ko");

        Assert.True(report.Faults.Count == 0, string.Join('\n', report.Faults));
    }

    /// <summary>A war runs only on a server whose clock has reached it: each of its days is a place to begin.</summary>
    /// <remarks>
    /// The others reach what lies several taps deep, or needs another player or a season gone by. The defense match is
    /// played as a tester, whoever the seed's player is.
    /// </remarks>
    [Theory]
    [InlineData(19, typeof(GuildWarBuildingView))]
    [InlineData(20, typeof(GuildWarBuildingView))]
    [InlineData(21, typeof(GuildWarResultPanel))]
    [InlineData(25, typeof(GuildWarAttackConfirmPopup))]
    [InlineData(26, typeof(GuildWarEnterPanel))]
    [InlineData(27, typeof(RankerRewardPopupView))]
    [InlineData(216, typeof(GuildJoinRequestListPanel))]
    [InlineData(29, typeof(GuildHwarangPanel))]
    [InlineData(30, typeof(DisassemblyStorableItemConfirmPopup))]
    [InlineData(63, typeof(DefenseHeroToolView))]
    [InlineData(33, typeof(MountainElderDragon))]
    [InlineData(34, typeof(GuildQuestItemListView))]
    [InlineData(35, typeof(GuildWarMarketPanel))]
    [InlineData(36, typeof(LogisticsBuffPanel))]
    [InlineData(84, typeof(FestivalOpenerPanel))]
    [InlineData(132, typeof(FestivalBingoMissionPanel))]
    [InlineData(180, typeof(GuideMissionConfirmPopup))]
    [InlineData(228, typeof(GuildBuffPopup))]
    [InlineData(276, typeof(Asmond))]
    [InlineData(324, typeof(MonsterChallengeStartAnimationView))]
    [InlineData(43, typeof(BanView))]
    [InlineData(44, typeof(RankerView))]
    [InlineData(45, typeof(GuildWarOffenseResultRankerView))]
    [InlineData(46, typeof(BattleResultPanel))]
    public void TheDeepOpeningsFindWhatTheyOpen(int seed, Type seen)
    {
        var report = new MonkeyReport();

        Outing.Play(seed, actions: 0, report);

        Assert.True(report.Faults.Count == 0, string.Join('\n', report.Faults));
        Assert.Contains(seen, report.Views);
    }

    /// <summary>
    /// A game that plays on after the server has let its document go, as one whose removal nobody heard the answer to:
    /// the comparison is a fault with its seed, not the end of the run.
    /// </summary>
    [Fact]
    public void TheMonkeyReportsAGameThatTheServerNoLongerStores()
    {
        var report = new MonkeyReport();
        using var game = new GameDriver().SignIn();
        Assert.True(game.Call(hub => hub.RemoveGameTest()));

        new Monkey(game, seed: 1, report).Play(actions: 1);

        var fault = Assert.Single(report.Faults);
        Assert.StartsWith($"The server stores no game {Client.Game.User.GameId}", fault);
        Assert.Contains("seed 1", fault);
    }

    /// <summary>
    /// An outing whose player cannot be signed in, as when the server has gone or answers too late on a loaded
    /// machine, is a fault of its seed: the process plays the next seed instead of ending with its run unplayed. A
    /// fault of the program itself still ends it.
    /// </summary>
    [Fact]
    public void AnOutingThatCannotBeginIsAFaultOfItsSeedNotTheEndOfTheRun()
    {
        var report = new MonkeyReport();
        var gone = new TestServer();
        gone.Stop();
        var game = new GameDriver { Server = gone };
        var monkey = new Monkey(game, seed: 7, report);

        Assert.False(monkey.Start("sign in", () => game.Play(Account.New)));
        Assert.Throws<NullReferenceException>(() => monkey.Start("sign in", () => throw new NullReferenceException()));
        monkey.Close();

        var fault = Assert.Single(report.Faults);
        Assert.StartsWith("Before the first action (sign in): HttpRequestException", fault);
        Assert.Contains("seed 7", fault);
    }

    /// <summary>The screen holds a generic view with its arguments, and the list of all views names it without them.</summary>
    [Fact]
    public void AGenericViewOnTheScreenIsNotReportedUnseen()
    {
        var report = new MonkeyReport();
        report.Views.Add(typeof(SettingTimerSlider<float>));

        Assert.Equal(
            [typeof(AutoSettingPanel)],
            report.Unseen([typeof(SettingTimerSlider<>), typeof(AutoSettingPanel)])
        );
    }

    [Fact]
    public void TheMonkeyNoticesADeadEndAndAStrayDocument()
    {
        var report = new MonkeyReport();
        using var game = new GameDriver().SignIn();
        game.Run(() => Ui.Stack().Touchable().Named("Wall").SetParent(UICanvas.Instance.FullCoverPanel));
        game.Run(() => Client.Game.TryAddItem(new Diamond(1), ItemState.Bag));

        new Monkey(game, seed: 1, report).Play(actions: 1);

        Assert.Collection(
            report.Faults,
            fault => Assert.StartsWith("The document differs", fault),
            fault => Assert.Matches("^There is no way out of .*Wall", fault)
        );
    }

    /// <summary>A routine asked of the canvas once it is put away, as a closing game might: the error names no code.</summary>
    [Fact]
    public void TheMonkeySaysWhereAnErrorCameFrom()
    {
        var report = new MonkeyReport();
        var game = new GameDriver().SignIn();
        var monkey = new Monkey(game, seed: 1, report);
        static void AskThePutAwayCanvas()
        {
            UICanvas.Instance.Object.SetActive(false);
            UICanvas.Run(Task.CompletedTask);
            UICanvas.Instance.Object.SetActive(true);
        }

        monkey.Begin(("a canvas put away", driver => driver.Run(AskThePutAwayCanvas)));
        monkey.Close();

        Assert.Matches("cannot start a routine(.|\n)*from UICanvas.Run", Assert.Single(report.Faults));
    }

    [Fact]
    public void TheMonkeyWaitsOutTheAdvertisementThatPausesTheGame()
    {
        var report = new MonkeyReport();
        using var game = new GameDriver().SignIn();
        game.WaitUntil(() => Client.Ads.IsLoaded(), "an advertisement");
        game.Run(() => Client.Ads.Show(null));

        new Monkey(game, seed: 1, report).Play(actions: 1);

        Assert.Empty(report.Faults);
    }

    /// <summary>
    /// A request that leaves while the advertisement plays, as a timer's or the heartbeat's may, is stored on the
    /// server before the game hears the answer: the documents are compared once it is in.
    /// </summary>
    [Fact]
    public void TheMonkeyComparesTheDocumentsOnlyOnceNothingIsOnTheWire()
    {
        var report = new MonkeyReport();
        using var game = new GameDriver();
        var link = game.Own(new FaultyLink(game));
        game.SignIn().WaitUntil(() => Client.Ads.IsLoaded(), "an advertisement");
        game.Run(() =>
        {
            Client.Ads.Show(null);
            Client.Ads.RunAfter(
                RequestBeforeTheAdvertisementEnds,
                () =>
                {
                    link.HoldsAnswers = true;
                    Client.GameHub.UpdateGameHeartBeat(forceSave: false).Forget();
                    Task.Delay(AnswerHeld).ContinueWith(_ => link.HoldsAnswers = false, TaskScheduler.Default);
                }
            );
        });

        new Monkey(game, seed: 1, report).Play(actions: 1);

        Assert.True(report.Faults.Count == 0, string.Join('\n', report.Faults));
        Assert.Equal(game.ServerGame.PayloadId, Client.Game.PayloadId);
    }

    /// <summary>The advertisement plays for three seconds; the monkey's one tap and its settling take less.</summary>
    const float RequestBeforeTheAdvertisementEnds = 2.7f;

    static readonly TimeSpan AnswerHeld = TimeSpan.FromSeconds(8);

    /// <summary>
    /// The market that the dungeon builds while it stands idle is laid out under a canvas that is never drawn: its
    /// pages are not on the screen until the player opens it.
    /// </summary>
    [Fact]
    public void AMarketBuiltAheadOutOfSightIsNoViewSeen()
    {
        var report = new MonkeyReport();
        using var game = new GameDriver();
        game.Play(
            Account.RichRun with
            {
                Edit = stored => stored.Statistics.Tutorials[TutorialCode.CoreRareGradeUp] = Clock.UtcNow,
            }
        );
        game.WaitUntil(() => game.Find<MarketPackagePanel>() is not null, "the packages built ahead");

        new Monkey(game, seed: 1, report).Begin(("the dungeon", _ => { }));

        Assert.Contains(typeof(MainTabBar), report.Views);
        Assert.DoesNotContain(typeof(MarketPanel), report.Views);
        Assert.DoesNotContain(typeof(MarketPackagePanel), report.Views);
    }

    /// <summary>
    /// The tester's canvas lies over every screen and outside the interface canvas, so that a lesson under it is
    /// found by no probe; the lesson still holds the game still until it is followed.
    /// </summary>
    [Fact]
    public void TheMonkeyFollowsALessonUnderTheTestersCanvasBeforeItJudgesThePause()
    {
        var report = new MonkeyReport();
        using var game = new GameDriver();
        game.Play(
            Account.InRoom(RoomHiddenType.Normal) with
            {
                Edit = stored =>
                {
                    stored.GetBattleHeroInfos(DungeonType.Stage).First().Hero.LevelUp(1);
                    stored.Statistics.Tutorials.Remove(TutorialCode.HeroStat);
                },
            }
        );
        game.WaitFor<TutorialView>(seconds: 20);
        game.Run(() => DebugPanelController.Open()).WaitFor<DebugPanelController>();
        game.Run(() => game.Find<DebugPanelController>()!.ShowPanel(0, true));

        new Monkey(game, seed: 1, report).Play(actions: 1);

        Assert.Empty(report.Faults);
        Assert.Null(game.Find<TutorialView>());
    }

    /// <summary>
    /// The server knows a tower run by its start and its end; the floors between are the client's own, hung off the
    /// start, and are no difference. A change of the run's end that the server has not made still is.
    /// </summary>
    [Fact]
    public void TheMonkeyTakesTheTowersFloorsForTheClientsOwnButNotItsEnd()
    {
        var report = new MonkeyReport();
        using var game = new GameDriver();
        game.EnterTower().Tap("closeButton", game.WaitFor<ChaosOfTowerDeployDecisionView>());
        game.WaitFor<ChaosOfTowerWaitingDecisionView>();

        new Monkey(game, seed: 1, report).Play(actions: 1);
        Assert.True(report.Faults.Count == 0, string.Join('\n', report.Faults));

        game.Run(() =>
        {
            var start = (ChaosOfTowerStartDecision)RoomPlay.Room.RootDecision!.GetChosenNextDecision()!;
            ((ChaosOfTowerEndDecision)start.NextDecision!).UpdateBattleResult([], 5, 1, BattleResult.Victory);
        });
        new Monkey(game, seed: 1, report).Play(actions: 1);
        Assert.Matches("^The document differs.*RootDecision.NextDecision.NextDecision", Assert.Single(report.Faults));
    }

    [Fact]
    public void TheMonkeyTellsATestersStopFromAPauseLeftBehind()
    {
        var report = new MonkeyReport();
        using var game = new GameDriver().SignIn();
        game.Run(() => DebugPanelController.Open());
        game.Run(() => Client.ScaledGameSpeedDebug = 0);

        new Monkey(game, seed: 1, report).Play(actions: 1);
        Assert.Empty(report.Faults);

        // A pause that no screen holds any more is still the game's fault, with the canvas open or not.
        game.Run(() => Client.ScaledGameSpeedDebug = 1);
        game.Run(Client.PauseBattle);
        new Monkey(game, seed: 1, report).Play(actions: 1);
        Assert.StartsWith("Every screen is closed, and the game is still paused.", Assert.Single(report.Faults));
    }
}
