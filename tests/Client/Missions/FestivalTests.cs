/*
 * Drives the festival screens as a player would and checks what the client shows against what the
 * server stored. A test that plays enters the world with GameDriver, calls OpenFrame to start the
 * festivals and open their frame, then OpenTab to reach one festival's panel. From there it grants
 * currency or points through hub calls, taps buttons, waits for the client to catch up, and reads
 * the result from Client.Game, the panel or ServerGame. State that a test needs inside a festival
 * goes in through OpenFrame's edit. The two cake theories check static calculations and open no
 * screen.
 */
using Vantrel.Connection;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Festivals;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Missions;

public sealed class FestivalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the driver is fresh in each one and
    /// Dispose ends it; a test cannot rely on a game that another one played.
    /// </summary>
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cast is by "as" under a null-forgiving mark, so a T that does not match the festival's
    /// behavior gives null here and fails at the first use of the result instead of on this line.
    /// </summary>
    static T Behavior<T>(Game stored, FestivalType type)
        where T : class => (stored.Festival.Find(type)!.FestivalBehavior as T)!;

    /// <summary>The document opens its festivals when it next catches up with the clock.</summary>
    /// <remarks>A change to a festival waits until it is open, since opening starts it afresh.</remarks>
    FestivalPanel OpenFrame(Action<Game>? edit = null)
    {
        // Moving the last update a minute back gives the document time to catch up with, and the
        // gold is a further call after that change. Both come before the edit, since festivals
        // opened afterwards would discard it.
        game.Call(hub => hub.AddLastUpdateTimeTest(TimeSpan.FromMinutes(-1)));
        game.Call(hub => hub.AddItemTest(new Gold(1)));
        if (edit is not null)
            game.EditServerGame(edit).HoldDeployment();
        game.Wait(0.2);
        game.Tap("festivalButton");
        return game.WaitFor<FestivalPanel>();
    }

    /// <summary>Taps the tab of a festival, found by its place among the frame's festivals.</summary>
    T OpenTab<T>(FestivalType type)
        where T : FestivalView
    {
        // The frame must already be open. The lookup relies on the active toggles standing in the
        // same order as frame.Festivals: the third festival of that list is opened by the third
        // active toggle. A type that is not in the list gives index -1, and the list access then
        // throws.
        var frame = game.Find<FestivalPanel>()!;
        var tabs = frame.Object.FindAll<Toggle>().Where(toggle => toggle.Object.IsActive).ToList();
        var index = frame.Festivals.ToList().FindIndex(festival => festival.FestivalType == type);
        game.Tap(tabs[index].Object);
        return game.WaitFor<T>();
    }

    /// <summary>
    /// Reflection writes the property even if its setter is not public. The name is looked up at
    /// run time, so a misspelt one gives null and an exception here; nameof at the call turns such
    /// a slip into a compile error.
    /// </summary>
    static void SetHidden(object record, string property, object value) =>
        record.GetType().GetProperty(property)!.SetValue(record, value);

    FestivalData ServerFestival(FestivalType type) => game.ServerGame.Festival.Find(type)!;

    /// <summary>The names of the item pictures that a view shows.</summary>
    static IEnumerable<string> Pictures(Component view, IEnumerable<Component>? outside = null) =>
        view
            .Object.FindAll<Image>()
            .Where(image => image.Sprite is not null && image.Object.IsActiveInTree)
            .Where(image => !(outside ?? []).Any(other => image.Object.IsWithin(other.Object)))
            .Select(image => image.Sprite!.Name);

    Button ButtonOf(string name, Component within) => game.Locate(name, within).Get<Button>()!;

    [Fact]
    public void TheFrameHasATabForEachRunningFestivalAndOpensTheFirstToEnd()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        var frame = OpenFrame();
        Client.Game.Festival.TryGetActivatedFestivals(out var running);
        Assert.Equal(running.Count, frame.Festivals.Count);
        // With a single festival the order check below would hold by itself, so at least two must
        // run.
        Assert.True(running.Count >= 2);
        Assert.Equal(running.Min(festival => festival.EndTime), frame.Festivals[0].EndTime);
        var shownTabs = frame.Object.FindAll<Toggle>().Where(toggle => toggle.Object.IsActive).ToList();
        Assert.Equal(running.Count, shownTabs.Count);
        // Every tab has words beside its icon, those of a festival without a tab title of its own too.
        Assert.All(
            shownTabs,
            tab => Assert.Contains(tab.Object.FindAll<Label>(true), label => label.PlainText.Length > 0)
        );
    }

    [Fact]
    public void TheBackKeyClosesTheFrameWithoutAskingToQuit()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        game.Back().WaitUntilGone<FestivalPanel>();
        Assert.Null(game.Find<ConfirmPopup>());
    }

    [Fact]
    public void ADayOfTheAttendanceIsClaimedOnceItsMissionIsDone()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        // A score of 10 on the first entry fulfils the mission of the first day, so that day can
        // be claimed while the second stays off and the third still wears its lock.
        OpenFrame(stored =>
            Behavior<AttendanceFestivalBehavior>(stored, FestivalType.Halloween).FestivalScores[0].Score = 10
        );
        OpenTab<FestivalHalloweenPanel>(FestivalType.Halloween);
        var cards = game.Find<FestivalHalloweenPanel>()!.Object.FindAll<FestivalHalloweenItemView>();
        Assert.Equal(7, cards.Count);
        Assert.True(game.Locate("lockObject", cards[2]).IsActive);
        var claim = game.Locate("itemButton", cards[0]).Get<Button>()!;
        Assert.True(claim.Interactable);
        Assert.False(game.Locate("itemButton", cards[1]).Get<Button>()!.Interactable);

        game.Tap(claim.Object).WaitFor<RewardEffect>();
        // The client's copy is awaited first; once it holds day 0, the server's record is
        // compared. The claim button is the same object as before the tap, so the last check shows
        // that its card was refreshed in place.
        game.WaitUntil(
            () => Client.Game.Festival.Find(FestivalType.Halloween)!.FestivalReceivedRewards.Contains(0),
            "the claim"
        );
        Assert.Contains(0, game.ServerGame.Festival.Find(FestivalType.Halloween)!.FestivalReceivedRewards);
        Assert.False(claim.Interactable);
    }

    [Fact]
    public void AHeadingNamesItsFestivalOnceAndALockedDayKeepsItsNumberInSight()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        int Shown(FestivalView panel, string text) =>
            panel.Object.FindAll<Label>().Count(label => label.Object.IsActiveInTree && label.PlainText == text);

        var calendar = OpenTab<FestivalHalloweenPanel>(FestivalType.Halloween);
        Assert.Equal(1, Shown(calendar, "Lucky Check-in Event"));
        var locked = calendar.Object.FindAll<FestivalHalloweenItemView>()[2];
        var cover = game.Locate("lockObject", locked);
        // The cover's own image is excluded to leave the padlock. Single demands exactly one other
        // image, so a second picture on the cover would fail here before the boxes are compared.
        var padlock = cover.FindAll<Image>().Single(image => image.Object != cover).Object.ScreenBox;
        Assert.False(padlock.Overlaps(game.Locate("dayText", locked).ScreenBox), "the lock stands over the day");

        Assert.Equal(1, Shown(OpenTab<FestivalChristmasPanel>(FestivalType.Christmas), "Christmas"));
        var forge = OpenTab<FestivalForgePanel>(FestivalType.Forge);
        Assert.Equal((1, 1), (Shown(forge, "Blossom Garden Party"), Shown(forge, "Vanessa's Party")));
    }

    [Fact]
    public void AGiftBoxTakesItsPriceAndShowsWhatCameOut()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        var panel = OpenTab<FestivalChristmasPanel>(FestivalType.Christmas);
        Assert.False(ButtonOf("giftButton", panel).Interactable);
        // The box is told apart from the equipment boxes among its own rewards.
        var rewards = panel.Object.FindAll<FestivalItemView>();
        // This proves that the rewards do show equipment boxes, without which the later check that
        // the gift box differs from them would say little. NotEmpty likewise keeps DoesNotContain
        // from passing on an empty list.
        Assert.Contains(rewards.SelectMany(reward => Pictures(reward)), name => name.Contains("EquipBox"));
        var box = Pictures(panel, outside: rewards).ToList();
        Assert.NotEmpty(box);
        Assert.DoesNotContain(box, name => name.Contains("EquipBox"));

        // Exactly one box's price is granted, so the button turns on and the server must hold 0
        // snowflakes after the box, which yields two items.
        game.Call(hub => hub.AddItemTest(new Snowflake(GiftBoxFestivalBehavior.PointForReward)));
        game.WaitUntil(() => ButtonOf("giftButton", panel).Interactable, "an affordable box");
        game.Tap("giftButton", panel);
        var opener = game.WaitFor<FestivalOpenerPanel>();
        Assert.Equal(2, opener.Items.Count);
        Assert.DoesNotContain(Pictures(opener), name => name.Contains("EquipBox_Open"));
        Assert.Equal(0, game.ServerGame.GetCurrencyCount(nameof(Snowflake)));
    }

    [Fact]
    public void TheAnniversaryCountsTheCoinThatItsBoxTakes()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        var frame = OpenFrame();
        var anniversary = frame.Festivals.Single(festival => festival.FestivalType == FestivalType.Anniversary);
        Assert.True(anniversary.StartTime <= Clock.UtcNow && Clock.UtcNow < anniversary.EndTime);
        var panel = OpenTab<FestivalAnniversaryPanel>(FestivalType.Anniversary);
        bool Shows(string count) =>
            panel.Object.FindAll<Label>().Any(label => label.Object.IsActiveInTree && label.PlainText == count);
        Assert.True(Shows($"0/{GiftBoxFestivalBehavior.PointForReward}"), "no coins yet, over a box's price");
        // The price is paid in the coin that the bar counts.
        Assert.Contains(
            panel.Object.FindAll<Label>(),
            label => label.Object.IsActiveInTree && label.Text.Contains($"<sprite name={nameof(ChristmasSock)}>")
        );
        Assert.False(ButtonOf("giftButton", panel).Interactable);

        // The counts in this test imply a price of 100: 120 socks are granted and 20 remain after
        // one box. The 100 snowflakes show which currency pays, for they would cover the price too
        // and must be left untouched.
        game.Call(hub => hub.AddItemTest(new ChristmasSock(GiftBoxFestivalBehavior.PointForReward + 20)));
        game.Call(hub => hub.AddItemTest(new Snowflake(GiftBoxFestivalBehavior.PointForReward)));
        game.WaitUntil(() => ButtonOf("giftButton", panel).Interactable, "an affordable box");
        Assert.True(Shows($"120/{GiftBoxFestivalBehavior.PointForReward}"), "the coins held");
        game.Tap("giftButton", panel);
        Assert.Equal(2, game.WaitFor<FestivalOpenerPanel>().Items.Count);
        Assert.Equal(
            (20L, (long)GiftBoxFestivalBehavior.PointForReward),
            (
                game.ServerGame.GetCurrencyCount(nameof(ChristmasSock)),
                game.ServerGame.GetCurrencyCount(nameof(Snowflake))
            )
        );
        game.WaitUntil(() => Shows($"20/{GiftBoxFestivalBehavior.PointForReward}"), "the coins left after the box");
    }

    [Fact]
    public void AForgeRewardIsClaimedOnceItsPointsAreReachedAndALockedOneSendsNothing()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        // Ten points over PointForReward reach entry 0 but not entry 1, so one screen holds a
        // reward to claim and one to refuse. The exact list [0] read later shows that the tap on
        // entry 1 recorded nothing.
        game.Call(hub => hub.AddForgePointTest(LudoFestivalBehavior.PointForReward + 10));
        var panel = OpenTab<FestivalForgePanel>(FestivalType.Forge);
        var entries = panel.Object.FindAll<FestivalForgeItemView>();
        Assert.Equal(15, entries.Count);

        game.Tap("claimButton", entries[1]).WaitForText(Local.Format("포인트가 부족합니다."));
        game.Tap("claimButton", entries[0]).WaitForText(Local.Format("보상을 획득하였습니다."));
        Assert.Equal([0], ServerFestival(FestivalType.Forge).FestivalReceivedRewards);
        game.Wait(1.2).Tap("claimButton", entries[0]).WaitForText(Local.Format("이미 획득한 보상입니다."));
    }

    [Fact]
    public void TheCakeCountsTheVisitAndAnUnreachedSwitchSendsNoClaim()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        // The client keeps the last shown cake total under this key. A value left from before
        // could satisfy the wait below at once or start the count from another number, so it is
        // cleared before the frame opens.
        game.Run(() => Preference.DeleteKey("Cake"));
        OpenFrame();
        var panel = OpenTab<FestivalCakePanel>(FestivalType.Cake);
        game.WaitUntil(() => Preference.GetInt("Cake") == CakeFestivalBehavior.ConnectionPoint, "the visit's points");
        Assert.Equal(
            CakeFestivalBehavior.ConnectionPoint,
            ((CakeFestivalBehavior)ServerFestival(FestivalType.Cake).FestivalBehavior!).FestivalPoint
        );

        var special = panel.Switchers[FestivalCakeSwitcherButton.SkinIndex];
        Assert.False(special.IsOn);
        // IsOn is false both for a stage not yet reached and for one already claimed; the claim
        // button's state tells these apart, Locked against Claimed. Inactive children are searched
        // so that a hidden button is found too.
        ClaimState Look(FestivalCakeSwitcherButton switcher) =>
            switcher.Object.Find<ClaimButton>(includeInactive: true)!.State;
        Assert.Equal(ClaimState.Locked, Look(special));
        // Invoking Clicked runs the handlers without a tap, on inactive buttons too, so the
        // refusal has to come from the handlers themselves. The half second after it gives a
        // wrongly sent claim time to reach the server before its absence is asserted.
        game.Run(() =>
            special.Object.FindAll<Button>(includeInactive: true).ForEach(button => button.Clicked.Invoke())
        );
        game.Wait(0.5);
        Assert.DoesNotContain(
            FestivalCakeSwitcherButton.SkinIndex,
            ServerFestival(FestivalType.Cake).FestivalReceivedRewards
        );

        // The visit's points suffice for stage 0, which makes it claimable without further help.
        // Claiming turns the switch off on the client and closes the score on the server.
        Assert.True(panel.Switchers[0].IsOn);
        game.Tap("cakeSwitch0", panel).WaitFor<RewardEffect>();
        game.WaitUntil(() => !panel.Switchers[0].IsOn, "the claimed stage");
        Assert.Equal(ClaimState.Claimed, Look(panel.Switchers[0]));
        var cake = (CakeFestivalBehavior)ServerFestival(FestivalType.Cake).FestivalBehavior!;
        Assert.False(cake.FestivalScores[0].IsOpen);
    }

    [Fact]
    public void ATicketMarksACellAndTheVisitMissionPaysOne()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        var panel = OpenTab<FestivalBingoPanel>(FestivalType.Bingo);
        Assert.False(ButtonOf("bingoButton", panel).Interactable);
        // The test takes no step of its own to raise this score and waits for the server to record
        // 1. The ticket claimed below depends on it.
        game.WaitUntil(
            () =>
                ((BingoFestivalBehavior)ServerFestival(FestivalType.Bingo).FestivalBehavior!)
                    .CurrencyQuestScores[0]
                    .Score == 1,
            "the visit"
        );

        game.Tap("missionButton", panel);
        var missions = game.WaitFor<FestivalBingoMissionPanel>();
        game.Tap("claimButton", missions.Object.FindAll<FestivalBingoMissionView>()[0]).WaitFor<RewardEffect>();
        game.WaitUntil(() => Client.Game.GetCurrencyCount(nameof(BingoTicket)) > 0, "the ticket");
        game.Back().WaitUntilGone<FestivalBingoMissionPanel>();

        game.WaitUntil(() => ButtonOf("bingoButton", panel).Interactable, "a ticket to mark with");
        // The number held is read before the tap and compared as tickets - 1 afterwards, so the
        // test does not depend on how many tickets the mission pays.
        var tickets = Client.Game.GetCurrencyCount(nameof(BingoTicket));
        game.Tap("bingoButton", panel);
        game.WaitUntil(() => panel.Cells.Count(cell => cell.IsOn) == 1, "the marked cell");
        var bingo = (BingoFestivalBehavior)ServerFestival(FestivalType.Bingo).FestivalBehavior!;
        Assert.Equal(1, bingo.BingoGrid.Count(cell => cell));
        Assert.Equal(tickets - 1, game.ServerGame.GetCurrencyCount(nameof(BingoTicket)));
    }

    [Fact]
    public void AFestivalsListClosesByItsCrossAsWellAsBesideIt()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        var guild = OpenTab<FestivalGuildPanel>(FestivalType.Guild);
        // Both buttons open the same view type, so the first list must be gone before the second
        // is awaited; otherwise WaitFor could return the one still closing.
        foreach (var opener in new[] { "guildQuestPanelButton", "restoreRewardPanelButton" })
        {
            game.Tap(opener, guild);
            game.Tap("CloseButton", game.WaitFor<FestivalGuildItemListView>())
                .WaitUntilGone<FestivalGuildItemListView>();
        }
        // A player outside a guild is told why its missions stand still.
        game.Tap("guildQuestPanelButton", guild).WaitFor<FestivalGuildItemListView>();
        game.WaitForText("Join a guild to take part.");
        game.TapAt(Screen.Size / 20).WaitUntilGone<FestivalGuildItemListView>();

        var bingo = OpenTab<FestivalBingoPanel>(FestivalType.Bingo);
        game.Tap("missionButton", bingo);
        game.Tap("CloseButton", game.WaitFor<FestivalBingoMissionPanel>()).WaitUntilGone<FestivalBingoMissionPanel>();
    }

    [Fact]
    public void MedalsBuyPointsOfTheGuildGauge()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        var panel = OpenTab<FestivalGuildPanel>(FestivalType.Guild);
        game.Tap("restorePointButton", panel).WaitForText(Local.Format("훈장이 부족합니다."));

        // Ten medals buy one point: the test grants exactly 10, waits until 0 are left and expects
        // Point to be 1.
        game.Call(hub => hub.AddItemTest(new Medal(10)));
        game.Wait(1.2).Tap("restorePointButton", panel);
        game.WaitUntil(() => Client.Game.GetCurrencyCount(nameof(Medal)) == 0, "the spent medals");
        Assert.Equal(1, ((RestoreFestivalBehavior)ServerFestival(FestivalType.Guild).FestivalBehavior!).Point);
    }

    [Fact]
    public void TheGuildFestivalsTwoListsAreTitledAfterWhatTheyList()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        var panel = OpenTab<FestivalGuildPanel>(FestivalType.Guild);
        foreach (
            var (button, title) in new[]
            {
                ("guildQuestPanelButton", "Guild Missions"),
                ("restoreRewardPanelButton", "Guild Rewards"),
            }
        )
        {
            game.Tap(button, panel);
            var list = game.WaitFor<FestivalGuildItemListView>();
            Assert.Contains(title, list.Object.FindAll<Label>().Select(label => label.PlainText));
            game.Back().WaitUntilGone<FestivalGuildItemListView>();
        }
    }

    [Fact]
    public void ARollWalksThePieceToTheSquareThatTheServerThrew()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        var panel = OpenTab<FestivalSummerPanel>(FestivalType.Summer);
        game.Tap("diceButton", panel).WaitForText(Local.Format("주사위 조각이 부족합니다."));

        game.Call(hub => hub.AddItemTest(new Dice(BoardFestivalBehavior.PointForReward)));
        game.Wait(1.2).Tap("diceButton", panel);
        // IsDiceButtonOn is false while the piece walks and true again on arrival. The server
        // holds the finished roll already during the walk, so board is read here and the panel's
        // square is compared with it after the second wait.
        game.WaitUntil(() => !panel.IsDiceButtonOn, "the roll");
        var board = (BoardFestivalBehavior)ServerFestival(FestivalType.Summer).FestivalBehavior!;
        Assert.InRange(board.FestivalPoint, 2, 12);
        game.WaitUntil(() => panel.IsDiceButtonOn, "the arrival", seconds: 10);
        Assert.Equal(board.PieceIndex, panel.PieceIndex);
        game.WaitFor<RewardEffect>();
    }

    /// <summary>
    /// At 0 points the bar already stands at 0.2665, and from 6000 on it is full. Between 1000 and
    /// 3000 the rows fit a straight line: 1200 lies 200 of 2000 points along, which adds a tenth of
    /// 0.759 - 0.515, about 0.0244, to 0.515 and gives 0.5394.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2665f)]
    [InlineData(1000, 0.515f)]
    [InlineData(1200, 0.5394f)]
    [InlineData(3000, 0.759f)]
    [InlineData(6000, 1f)]
    [InlineData(7000, 1f)]
    public void TheCakeBarRisesByStage(int points, float fill) =>
        Assert.Equal(fill, FestivalCakePanel.BarFill(points), 0.0005f);

    /// <summary>
    /// The list holds the stage thresholds. Going from 0 to 500 already takes the full 0.5 seconds,
    /// and going on to 1200 adds 0.05. Points past the last threshold add no time: 2500 to 6000
    /// lasts 0.5, and a start at 3500 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1200, 0.55f)]
    [InlineData(0, 500, 0.5f)]
    [InlineData(1500, 4000, 0.6667f)]
    [InlineData(2500, 6000, 0.5f)]
    [InlineData(3500, 4000, 0f)]
    public void TheCakeCountTakesHalfASecondAStage(int start, int end, float seconds) =>
        Assert.Equal(seconds, FestivalCakePanel.GetDurationLerp([0, 1000, 2000, 3000], start, end), 0.0005f);

    [Fact]
    public void TheCakeCountEndsOnTheVisitAnsweredMeanwhile()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        game.Run(() => Preference.DeleteKey("Cake"));
        // The day's visit is left untaken, so its points arrive while the count towards 1200 is
        // running. The count must then end on 1200 plus ConnectionPoint.
        OpenFrame(stored =>
            SetHidden(Behavior<CakeFestivalBehavior>(stored, FestivalType.Cake), "FestivalPoint", 1200)
        );
        var panel = OpenTab<FestivalCakePanel>(FestivalType.Cake);
        var total = 1200 + CakeFestivalBehavior.ConnectionPoint;
        game.Step().Step();
        Assert.InRange(panel.PreviousPoint, 0, 1199);
        game.WaitUntil(() => Preference.GetInt("Cake") == total, "the end of the count");
        // A further 0.3 seconds would expose a count that runs on and overwrites the total after
        // it was stored.
        game.Wait(0.3);
        Assert.Equal(total, panel.PreviousPoint);
        Assert.Equal(total, Preference.GetInt("Cake"));
        Assert.Equal(
            FestivalCakePanel.BarFill(total),
            game.Locate("burnedBar", panel).Get<Image>()!.FillAmount,
            0.0005f
        );
    }

    [Fact]
    public void AFestivalThatEndsWhileTheFrameIsOpenClosesIt()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        // The end lies three seconds after this line, and opening the frame uses up part of that.
        // Half a second later the frame must still stand; the five seconds after that pass the end
        // with room to spare.
        var ending = Clock.UtcNow.AddSeconds(3);
        var frame = OpenFrame(stored => stored.Festival.Find(FestivalType.Forge)!.EndTime = ending);
        Assert.Equal(FestivalType.Forge, frame.Festivals[0].FestivalType);
        game.Wait(0.5);
        Assert.NotNull(game.Find<FestivalPanel>());
        game.Wait(5).WaitUntilGone<FestivalPanel>();
    }

    [Fact]
    public void TheCakeCountsUpFromTheTotalLastShownOnThisDevice()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        game.Run(() => Preference.DeleteKey("Cake"));
        OpenFrame(stored =>
        {
            var cake = (CakeFestivalBehavior)stored.Festival.Find(FestivalType.Cake)!.FestivalBehavior!;
            // The day's visit is taken, or its answer would redraw the panel and end the count at once.
            SetHidden(cake, nameof(CakeFestivalBehavior.FestivalPoint), 1200);
            SetHidden(cake, nameof(CakeFestivalBehavior.ConnectionPerDay), false);
        });
        var panel = OpenTab<FestivalCakePanel>(FestivalType.Cake);
        game.Step().Step();
        Assert.InRange(panel.PreviousPoint, 0, 1199);
        // With no stored total the count starts from 0, and with the visit already taken it ends
        // at 1200. The key receives that number when the count is over, which makes it the signal
        // to wait for.
        game.WaitUntil(() => Preference.GetInt("Cake") == 1200, "the end of the count");
        Assert.Equal(
            FestivalCakePanel.BarFill(1200),
            game.Locate("burnedBar", panel).Get<Image>()!.FillAmount,
            0.0005f
        );
    }

    [Fact]
    public void ALapRewardIsRefusedBeforeItsLapWithoutAFlyInAndPaysOnceTheLapIsDone()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        // BoardCount points make exactly one full lap, so claim 0 is earned and claim 1 is not.
        OpenFrame(stored =>
        {
            var board = Behavior<BoardFestivalBehavior>(stored, FestivalType.Summer);
            SetHidden(board, nameof(BoardFestivalBehavior.FestivalPoint), board.BoardCount);
        });
        var panel = OpenTab<FestivalSummerPanel>(FestivalType.Summer);
        var laps = panel.Object.FindAll<FestivalSummerRewardView>();
        Assert.Equal((0, 1), (laps[0].ClaimIndex, laps[1].ClaimIndex));

        // The button of the second lap is off; a view that lags behind the document could still send its claim.
        var early = laps[1].Object.Get<Button>()!;
        Assert.False(early.Interactable);
        // The handler is invoked directly because a tap on a disabled button would not run it.
        // Settle comes before the checks that no effect and no record appeared, so a late answer
        // is not missed.
        game.Run(() => early.Clicked.Invoke()).Settle();
        Assert.Null(game.Find<RewardEffect>());
        Assert.DoesNotContain(1, ServerFestival(FestivalType.Summer).FestivalReceivedRewards);

        game.Tap(laps[0].Object).WaitFor<RewardEffect>();
        Assert.Equal([0], ServerFestival(FestivalType.Summer).FestivalReceivedRewards);
    }

    /// <summary>Each finds, on its opened panel, the claim of something not yet earned.</summary>
    public static TheoryData<FestivalType> RefusedClaims =>
        [FestivalType.Halloween, FestivalType.Guild, FestivalType.Bingo];

    [Theory]
    [MemberData(nameof(RefusedClaims))]
    public void AClaimThatTheServerRefusesShowsNoFlyIn(FestivalType type)
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        var received = ServerFestival(type).FestivalReceivedRewards.Count;
        Button claim;
        switch (type)
        {
            case FestivalType.Halloween:
                var days = OpenTab<FestivalHalloweenPanel>(type).Object.FindAll<FestivalHalloweenItemView>();
                claim = ButtonOf("itemButton", days[1]);
                break;
            case FestivalType.Guild:
                game.Tap("restoreRewardPanelButton", OpenTab<FestivalGuildPanel>(type));
                var rewards = game.WaitFor<FestivalGuildItemListView>().Object.FindAll<FestivalGuildItemView>();
                claim = ButtonOf("claimButton", rewards[^1]);
                break;
            // Bingo lands here. A festival added to RefusedClaims needs a case of its own, or it
            // would be opened as a bingo panel.
            default:
                game.Tap("rewardButton", OpenTab<FestivalBingoPanel>(type));
                var shop = game.WaitFor<FestivalBingoRewardPanel>().Object.FindAll<FestivalBingoRewardView>();
                claim = ButtonOf("exchangeButton", shop[0]);
                break;
        }
        // If the button were on, the forced click would be an ordinary claim and the test would
        // prove nothing about refusal.
        Assert.False(claim.Interactable);

        game.Run(() => claim.Clicked.Invoke()).Settle();
        Assert.Null(game.Find<RewardEffect>());
        Assert.Equal(received, ServerFestival(type).FestivalReceivedRewards.Count);
    }

    [Fact]
    public void ABingoLineDrawnByTheServerFliesInItsReward()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        // One cell is left open in every row and every column, and on both diagonals: any draw completes its row and column.
        int[] open = [0, 8, 11, 19, 22];
        // At five cells a row, the open cells are (0,0), (1,3), (2,1), (3,4) and (4,2) as row and
        // column. The other 20 start marked, and the single ticket then draws one of the five.
        OpenFrame(stored =>
            Behavior<BingoFestivalBehavior>(stored, FestivalType.Bingo)
                .BingoGrid.Replace([.. Enumerable.Range(0, 25).Select(cell => !open.Contains(cell))])
        );
        var panel = OpenTab<FestivalBingoPanel>(FestivalType.Bingo);
        Assert.Equal(20, panel.Cells.Count(cell => cell.IsOn));
        game.Call(hub => hub.AddItemTest(new BingoTicket(1)));
        game.WaitUntil(() => ButtonOf("bingoButton", panel).Interactable, "a ticket to mark with");

        game.Tap("bingoButton", panel).WaitFor<RewardEffect>();
        // A drawn 0 or 8 also lies on a diagonal and completes three lines; 11, 19 or 22 completes
        // its row and column, two lines. The number of effects and the server's points both follow
        // the lines.
        Assert.InRange(SceneTree.FindAll<RewardEffect>().Count(), 2, 3);
        var bingo = (BingoFestivalBehavior)ServerFestival(FestivalType.Bingo).FestivalBehavior!;
        Assert.InRange(bingo.Point, 2, 3);
    }

    [Fact]
    public void DiceRolledTwiceQuicklyMoveThePieceOncePerAnsweredRoll()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        OpenFrame();
        var panel = OpenTab<FestivalSummerPanel>(FestivalType.Summer);
        // Two rolls are paid for. If the second quick tap also rolled, the count would already be
        // 0 after the first arrival instead of one price.
        game.Call(hub => hub.AddItemTest(new Dice(2 * BoardFestivalBehavior.PointForReward)));
        game.WaitUntil(() => Client.Game.GetCurrencyCount(nameof(Dice)) > 0, "the dice");

        BoardFestivalBehavior Board() => (BoardFestivalBehavior)ServerFestival(FestivalType.Summer).FestivalBehavior!;
        var dice = ButtonOf("diceButton", panel).Object.ScreenBox.Center;
        game.TapAt(dice).TapAt(dice);
        game.WaitUntil(() => panel.IsDiceButtonOn, "the first arrival", seconds: 10);
        var first = Board();
        Assert.Equal(BoardFestivalBehavior.PointForReward, game.ServerGame.GetCurrencyCount(nameof(Dice)));
        Assert.InRange(first.FestivalPoint, 2, 12);
        Assert.Equal(first.PieceIndex, panel.PieceIndex);

        game.TapAt(dice).TapAt(dice);
        game.WaitUntil(() => panel.IsDiceButtonOn, "the second arrival", seconds: 10);
        var second = Board();
        Assert.Equal(0, game.ServerGame.GetCurrencyCount(nameof(Dice)));
        // The subtraction needs first to keep the points it had before the second roll, so Board
        // is called anew for second. The difference is then that one roll, 2 to 12.
        Assert.InRange(second.FestivalPoint - first.FestivalPoint, 2, 12);
        Assert.Equal(second.PieceIndex, panel.PieceIndex);
    }
}
