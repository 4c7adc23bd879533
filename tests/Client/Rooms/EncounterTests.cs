/*
 * Plays merchant and event rooms through the interface and checks that the screen, the current
 * decision and the room's state agree. Most tests enter a room with a prepared account, get
 * through the typed lines, and then tap an option, press the back key or let time pass. A room
 * that is done turns Completed, and one set aside is also kept in RecordedRooms as not cleared,
 * from where it can be played later. A few tests push a shop or a text panel directly, to control
 * its contents and callbacks. The last ones check that lessons wait their turn and leave what they
 * point at uncovered.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Screens.Rooms;

public sealed class EncounterTests : RoomTest
{
    /// <summary>
    /// Read anew at each use, so it follows the room's current decision. It can be used only while
    /// that decision is a store, since the cast fails on any other.
    /// </summary>
    static IStoreDecision Store => (IStoreDecision)Room.GetCurrentDecision()!;

    [Fact]
    public void AMerchantSellsRefreshesOnceAndThenWaits()
    {
        Driver.PlayInWorld(Account.RichRun with { Room = RoomHiddenType.Merchant }).SkipLines().Tap("Browse the wares");
        var shop = Driver.WaitFor<MerchantDecisionPanel>();
        // Held in a local because Room follows the player, while the last check is about this very
        // room.
        var room = Room;

        Driver.Tap(FindGoldPrice(shop)!).Settle();
        // One purchase marks one product as sold; the refresh below must clear that mark, which
        // proves that the shelf was really filled again.
        Assert.Single(Store.StoreProducts, product => product.IsSoldOut);

        Driver.Tap("refreshCostButton", shop).Tap("okButton", Driver.WaitFor<CostConfirmPopup>()).Settle().Wait(0.1);
        Assert.DoesNotContain(Store.StoreProducts, product => product.IsSoldOut);
        Assert.Equal(8, shop.Object.FindAll<StoreProductView>().Count());
        Assert.False(Driver.Sees("Refresh"));
        // Two equal readings two seconds apart show that the shop's countdown stands still while
        // it is open.
        var progress = shop.GetProgress();
        Driver.Wait(2);
        Assert.Equal(progress, shop.GetProgress());

        Driver.Tap("Close", shop).WaitUntil(() => room.State == RoomState.Completed);
    }

    [Theory]
    [InlineData(2, 0.05)]
    [InlineData(2, 0.4)]
    [InlineData(12, 0.4)]
    [InlineData(12, 0.8)]
    public void BrowsingTheWaresOpensTheShopAtAnyPointOfTheCountdown(int floor, double elapsed)
    {
        Driver.PlayInWorld(Account.InRoom(RoomHiddenType.Merchant, floor)).SkipLines();
        var greeting = Driver.WaitFor<ScenarioDecisionPanel>();
        var seconds = Room.RootDecision!.LimitSeconds;
        // One reading is bound to passed and used for both bounds. The share must stay below 1,
        // because at 1 the countdown is over and the option can no longer be tested.
        Driver.WaitUntil(
            () => greeting.GetProgress() is var passed && passed >= elapsed && passed < 1,
            "the countdown",
            seconds
        );

        Driver.Tap("Browse the wares");

        Driver.WaitFor<MerchantDecisionPanel>();
        Assert.NotEqual(RoomState.Completed, Room.State);
        // A greeting that ran out would set the room aside in the journal, so the room must be
        // missing there.
        Assert.DoesNotContain(Game.Dungeon.RecordedRooms.Values, recorded => recorded.Key == Room.Key);
    }

    /// <summary>
    /// A merchant met behind a fork, by a beginner whose lessons still play as much as by one who has seen them; at
    /// the first frame in which the option can be tapped (a negative share) and further on in the countdown.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(false, 0.2)]
    [InlineData(false, 0.6)]
    [InlineData(true, -1)]
    [InlineData(true, 0.2)]
    [InlineData(true, 0.9)]
    public void BrowsingTheWaresBehindAForkOpensTheShop(bool hasTutorials, double elapsed)
    {
        var account = hasTutorials
            ? RoomAccounts.WithLessons(RoomAccounts.ForkToMerchant)
            : RoomAccounts.ForkToMerchant;
        var fork = Driver.PlayInWorld(account).WaitFor<NextRoomDecisionView>();
        // The doors are read while Room is still the fork; after the tap, Room becomes the chosen
        // one.
        var door = Game.Dungeon.GetNextLinkRooms(Room).Last();
        Driver.Tap($"Door{door.Column}", fork).WaitUntil(() => Room == door, "the merchant's room");
        Driver.WaitFor<TextTypingPanel>();
        // One tap may only finish a line, so the number of taps is not fixed and the loop runs
        // until the panel is gone.
        while (Driver.Find<TextTypingPanel>() is not null)
            Driver.TapAt(RoomPlay.Anywhere);
        var greeting = Driver.WaitFor<ScenarioDecisionPanel>();
        // A second greeting under this one would count down unseen, and set the merchant aside.
        Assert.Single(SceneTree.FindAll<ScenarioDecisionPanel>());
        // A share of -1 skips the wait, so the tap below comes as soon as the greeting is found.
        if (elapsed >= 0)
            Driver.WaitUntil(
                () => greeting.GetProgress() is var passed && passed >= elapsed && passed < 1,
                "the countdown",
                Room.RootDecision!.LimitSeconds
            );

        Driver.Tap("Browse the wares");

        Driver.WaitFor<MerchantDecisionPanel>();
        Assert.NotEqual(RoomState.Completed, Room.State);
        Assert.IsType<MerchantDecision>(Room.GetCurrentDecision());
    }

    /// <summary>
    /// A player taps through the lines on the lower part of the text, and keeps tapping a moment after the last one:
    /// the options fade in where the text stood, under that finger, and must not take those taps.
    /// </summary>
    [Fact]
    public void TapsThroughTheLinesAnswerNothing()
    {
        Driver.PlayInWorld(Account.InRoom(RoomHiddenType.Merchant, floor: 2));
        // The box is measured while the text is still there, because the same point is tapped
        // after the panel has gone.
        var text = Driver.WaitFor<TextTypingPanel>().Object.ScreenBox;
        // A quarter of the height above the lower edge: a box from 100 to 300 would be tapped at
        // 150.
        var point = new Vector2(text.Center.X, text.Bottom + text.Height / 4);
        while (Driver.Find<TextTypingPanel>() is not null)
            Driver.TapAt(point);
        var stray = Time.Real;
        while (Time.Real - stray < 0.3)
            Driver.TapAt(point);

        Assert.IsType<ScenarioDecision>(Room.GetCurrentDecision());
        Assert.Empty(Game.Dungeon.RecordedRooms);
        // A deliberate tap must still work after the stray ones, so the options are held back for
        // a moment and not shut for good.
        Driver.Tap("Browse the wares").WaitFor<MerchantDecisionPanel>();
    }

    [Fact]
    public void TheBackKeyClosesAShopAsItsCloseButtonDoes()
    {
        Driver.PlayInWorld(Account.RichRun with { Room = RoomHiddenType.Merchant }).SkipLines().Tap("Browse the wares");
        Driver.WaitFor<MerchantDecisionPanel>();
        var shop = Room;
        Driver.Settle().Back().WaitUntil(() => shop.State == RoomState.Completed, "the shop closed");
        // No question may come between: the back key closes the shop directly.
        Assert.Null(Driver.Find<ConfirmPopup>());
    }

    [Fact]
    public void TheBackKeySetsAnEventAsideOnceItsOptionsShow()
    {
        Driver.PlayInWorld(Account.InRoom(RoomHiddenType.Unknown)).WaitFor<TextTypingPanel>();
        var room = Room;
        // While the lines are still being told, the back key must leave the room open; only after
        // SkipLines does the same key set it aside.
        Driver.Back();
        Assert.Equal(RoomState.Open, room.State);

        Driver.SkipLines().Back().WaitUntil(() => room.State == RoomState.Completed, "the event set aside");
        Assert.Contains(Game.Dungeon.RecordedRooms.Values, kept => !kept.IsCleared);
        Assert.Null(Driver.Find<ConfirmPopup>());
    }

    [Fact]
    public void TheBackKeyClosesAnEventsOutcomeOnceItHasBeenTold()
    {
        Driver.PlayInWorld(Account.InRoom(RoomHiddenType.Unknown)).SkipLines().Tap(RoomPlay.OpenOptions()[0]);
        Driver.WaitFor<RandomItemDecisionPanel>();
        var room = Room;
        // The outcome has lines of its own, so the first press must do nothing here either, and
        // the second closes the room once they are told.
        Driver.Back();
        Assert.Equal(RoomState.Open, room.State);
        Driver.SkipLines().Back().WaitUntil(() => room.State == RoomState.Completed, "the outcome closed");
        Assert.Null(Driver.Find<ConfirmPopup>());
    }

    /// <summary>A "Remember for later" sent for the greeting once the shop is open, as a view late to go sends it.</summary>
    [Fact]
    public void ALateSetAsideOfTheGreetingLeavesTheShopOpen()
    {
        Driver.PlayInWorld(Account.RichRun with { Room = RoomHiddenType.Merchant }).SkipLines();
        // The greeting is kept from before the tap, because afterwards the current decision is the
        // merchant's and the late message needs the greeting's Id.
        var greeting = Room.GetCurrentDecision()!;
        Driver.Tap("Browse the wares");
        var shop = Driver.WaitFor<MerchantDecisionPanel>();

        Driver.Call(hub => hub.DecideInRoom(Room.Key, greeting.Id!, IDecision.Undecided));
        // The check is that nothing happens, so the client is given a second in which a wrong
        // closing would show.
        Driver.Wait(1);

        Assert.Same(shop, Driver.Find<MerchantDecisionPanel>());
        Assert.Equal(RoomState.Open, Room.State);
        Assert.IsType<MerchantDecision>(Room.GetCurrentDecision());
        Assert.Empty(Game.Dungeon.RecordedRooms);
    }

    [Theory]
    [InlineData(MerchantType.Stella)]
    [InlineData(MerchantType.Amber)]
    public void AShopLeavesTheCurrencyBarAsItFoundIt(MerchantType merchant)
    {
        Driver.OpenInWorld(Account.RichRun);
        var bar = UICanvas.Instance.CurrencyBar;
        // A currency counts as shown when the bar has a pocket for it; the position itself is not
        // needed.
        bool Shows(ICurrencyItem currency) => bar.TryGetPocketPosition(currency, out _);
        // A bar type is pushed beforehand, so there is something particular for the shop to give
        // back when it closes.
        Driver.Run(() => bar.PushBarType(BarType.GuildWar));

        var decision = new MerchantDecision(merchant, null);
        Driver.Open(() =>
            MerchantDecisionPanel.Push(UICanvas.Instance.DefaultStacker.Transform, "", decision, () => { })
        );
        // Stella's shop brings up the soul crystal and offers no refresh; Amber's does the
        // reverse.
        Assert.Equal(merchant == MerchantType.Stella, Shows(new SoulCrystal(1)));
        Assert.Equal(merchant != MerchantType.Stella, Driver.Sees("Refresh"));

        Driver.Tap("Close").WaitUntilGone<MerchantDecisionPanel>().Settle();
        Assert.True(Shows(new SymbolOfConquest(1)));
    }

    [Fact]
    public void AShopReopenedFromTheJournalWaitsForThePlayerToCloseIt()
    {
        Driver.OpenInHand(Account.RichRun);
        var decision = new MerchantDecision(MerchantType.Amber, null);
        // The same key is given to the panel below, which makes this shop the recorded room being
        // replayed.
        Driver.Run(() => Game.Dungeon.CurrentRecordedRoomKey = "recalled");
        var closings = 0;
        var shop = Driver.Open(() =>
            MerchantDecisionPanel.Push(
                UICanvas.Instance.DefaultStacker.Transform,
                "recalled",
                decision,
                () => closings++
            )
        );

        // Five seconds beyond the decision's limit, so a countdown that still ran would have
        // closed the shop and raised closings.
        Driver.Wait(decision.LimitSeconds + 5);
        Assert.Equal(0, closings);
        Assert.Same(shop, Driver.Find<MerchantDecisionPanel>());
    }

    [Fact]
    public void AShopSendsNothingForWhatCannotBePaidOrCarried()
    {
        Driver.OpenInHand(Account.RichRun);
        var decision = new MerchantDecision(MerchantType.Stella, null);
        // Two products fail for different reasons: the first costs more gold than the account
        // holds, the second costs a single coin but meets a full scroll bag.
        decision.StoreProducts.Add(new StoreProduct(new Diamond(1), new Gold(int.MaxValue), isSoldOut: false));
        decision.StoreProducts.Add(new StoreProduct(new TormentScrollDice(1, 9), new Gold(1), isSoldOut: false));
        // The bag is filled up to its limit through the game itself, so the refusal follows from
        // the real count.
        while (Game.TormentScrolls.Count < Game.GetTormentScrollMaxCount())
            Driver.Run(() => Game.TryAddItem(new TormentScrollDice(1, 9).Cast(new CoreRandom()), ItemState.Bag));
        var shop = Driver.Open(() =>
            MerchantDecisionPanel.Push(UICanvas.Instance.DefaultStacker.Transform, "", decision, () => { })
        );
        // Taken after the bag is full and the shop open; an unchanged number at the end means that
        // neither selection sent a request.
        var before = Game.PayloadId;

        Driver.Run(() => shop.SelectItemIndex(0)).Run(() => shop.SelectItemIndex(1));

        Driver.WaitForText("cannot carry any more scrolls").Settle();
        Assert.Equal(before, Game.PayloadId);
    }

    [Fact]
    public void AnEventLeftAloneIsKeptAndCanBePlayedFromTheJournal()
    {
        Driver.PlayInWorld(Account.RichRun with { Room = RoomHiddenType.Unknown });
        // The room is played with a callback that answers nothing, so its countdown runs out and
        // the event goes to the journal without an outcome panel.
        PlayRoom(_ => { });
        Assert.DoesNotContain(typeof(RandomItemDecisionPanel), Seen);
        var kept = Game.Dungeon.RecordedRooms.Values.Single(room => !room.IsCleared);
        var scenario = (ScenarioDecision)kept.RootDecision!;
        // The choice is stored for the scenario's code before the room is reopened, so the replay
        // can take option 0 without a tap.
        Driver.Call(hub => hub.SetScenarioChoice(scenario.BaseCode, 0));

        Driver.Call(hub => hub.OpenRecordedRoom(kept.Key));
        // Reopening stops time for the live room, which is why the pause is awaited first; time
        // must run again once the replay's views are gone.
        Driver
            .WaitUntil(() => Time.Scale == 0, "the pause")
            .WaitUntil(() => kept.IsCleared, "the preset option", LongestRoom);

        Assert.Equal(0, scenario.ChosenIndex);
        Driver.WaitUntil(
            () => UICanvas.Instance.DefaultStacker.GetTopView() is null && Time.Scale > 0,
            "the live room"
        );
    }

    [Fact]
    public void AnEventIsPlayedByTapsAndItsOptionsCannotBeOverdrawn()
    {
        Driver.PlayInWorld(Account.InRoom(RoomHiddenType.Unknown)).SkipLines();
        var room = Room;
        // An option counts if it has no cost or if the first item of its cost can be paid. With
        // three options, one free, one payable and one too dear, two must be open.
        var affordable = room.RootDecision!.GetNextDecisions()
            .Cast<RandomItemDecision>()
            .Count(draw =>
                draw.DecisionBase.CostItem?.UnpackCostItem(room).First() is not { } cost || Game.IsEnoughCurrency(cost)
            );
        Assert.Equal(affordable, RoomPlay.OpenOptions().Count);

        Driver.Tap(RoomPlay.OpenOptions()[0]);
        var outcome = Driver.WaitFor<RandomItemDecisionPanel>();
        // The outcome's progress stands at 1 from the start, unlike the greeting's, which climbs
        // towards it.
        Assert.Equal(1, outcome.GetProgress());
        Driver.SkipLines();
        Assert.Equal(((RandomItemDecision)room.GetCurrentDecision()!).ResultItem is null, Driver.Sees("empty-handed"));
        Driver.Tap("Close").WaitUntil(() => room.State == RoomState.Completed);
    }

    /// <summary>The stat lesson waits while the fork stands, and comes once a door is taken, pointing at the first card
    /// of a full shelf or at the last, which stands under the speaker's usual place.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AStatLessonWaitsOutTheForkAndThenLeavesTheCardUncovered(int card)
    {
        var fork = Driver
            .PlayInWorld(RoomAccounts.WithLessons(RoomAccounts.FullShelfAtFork))
            .WaitFor<NextRoomDecisionView>();
        // The lesson is asked for while the fork is open, and a second and a half is allowed for
        // it to appear wrongly.
        Driver.Settle().Run(() => RoomPlay.OpenStatLesson(card)).Wait(1.5);
        Assert.Null(Driver.Find<TutorialView>());
        Assert.Same(fork, Driver.Find<NextRoomDecisionView>());

        Driver.Tap(
            Driver.Find<StepWindow>()!.Object.FindAll<Button>().First(door => door.Object.Name.StartsWith("Door"))
        );
        var lesson = Driver.WaitFor<TutorialView>();
        Assert.Empty(SceneTree.FindAll<StepWindow>());
        // Boxes are sorted from left to right, so card 0 is the leftmost and card 4 the fifth,
        // whatever order the search returns.
        var hero = SceneTree
            .FindAll<HeroBattleCardView>()
            .Select(view => view.Object.ScreenBox)
            .OrderBy(box => box.Left)
            .ElementAt(card);
        Driver.Wait(0.6).TapAt(RoomPlay.Anywhere).Wait(0.6);
        Assert.True(lesson.Object.FindChild("spotlight")!.IsActiveInTree, "the lesson points at the card");
        AssertUncovered(lesson, ("the hero's card", hero));
    }

    /// <summary>
    /// Compares the speaker's picture and the speech box with each given area, and names both in
    /// the message when they overlap.
    /// </summary>
    static void AssertUncovered(TutorialView lesson, params (string Name, Box Box)[] things)
    {
        foreach (var part in (string[])["heroImage", "speechBox"])
        {
            var box = lesson.Object.FindChild(part)!.ScreenBox;
            foreach (var (name, thing) in things)
                Assert.False(box.Overlaps(thing), $"the lesson's {part} {box} stands over {name} {thing}");
        }
    }

    /// <summary>A beginner past the first lessons meets an event, whose lesson begins once its lines are told.</summary>
    void MeetTheFirstEventsLesson() =>
        Driver
            .PlayInWorld(
                Account.InRoom(RoomHiddenType.Unknown) with
                {
                    HasTutorials = true,
                    Edit = game => game.Statistics.Tutorials[TutorialCode.Begin] = Clock.UtcNow,
                }
            )
            .SkipLines()
            .WaitForLesson();

    [Fact]
    public void TheFirstEventsHandLeavesTheOtherOptionsUncovered()
    {
        MeetTheFirstEventsLesson();
        Driver.TapAt(RoomPlay.Anywhere).Wait(1);

        var lesson = Driver.Find<TutorialView>()!.Object;
        // Exactly one of the two hands must be active; Single fails if both or neither are. A hand
        // that is not found gives null and is passed over by the pattern.
        var hand = ((string[])["handAbove", "handBelow"])
            .Select(lesson.FindChild)
            .Single(mark => mark is { IsActiveInTree: true })!
            .ScreenBox;
        foreach (var option in RoomPlay.OpenOptions())
        {
            // The first label with visible text serves as the option's title, and only that area
            // has to stay free of the hand.
            var title = option.Object.FindAll<Label>().First(label => label.PlainText.Length > 0);
            Assert.False(hand.Overlaps(title.Object.ScreenBox), $"the hand covers \"{title.PlainText}\"");
        }
    }

    [Fact]
    public void TheFirstEventsLessonHoldsTheCountdownAndLeadsToTheJournal()
    {
        MeetTheFirstEventsLesson();
        var room = Room;
        // With the lesson up, fifteen seconds must pass without the event being set aside.
        Driver.Wait(15);
        Assert.Equal(RoomState.Open, room.State);

        Driver.TapAt(RoomPlay.Anywhere).Tap("actionFingerButton").WaitUntil(() => Room != room, "the next room");

        Assert.Contains(Game.Dungeon.RecordedRooms.Values, kept => !kept.IsCleared);
    }

    [Fact]
    public void ATapFinishesALineAndTheNextMovesOn()
    {
        const string first = "A line that takes a while to type, letter by letter.";
        // Slows the typing, so that half a second later the line has begun but is not complete.
        Driver.OpenInHand().Run(() => Game.Settings.ScriptTypingDelayValue = 4);
        var endings = 0;
        var panel = Driver.Open(() =>
            ComponentView.CreateView<TextTypingPanel>(TemplatePath.UI, UICanvas.Instance.OverlayPanel)
        );
        var line = panel.Object.Find<Label>()!;
        Driver.Run(() => panel.StartTyping([(true, first), (false, "Short.")], () => endings++)).Wait(0.5);
        Assert.StartsWith("A line that", line.Text);
        Assert.NotEqual(first, line.Text);

        // The first tap only completes the line; it takes a second one to reach the next.
        Driver.TapAt(RoomPlay.Anywhere);
        Assert.Equal(first, line.Text);
        Driver.TapAt(RoomPlay.Anywhere).Wait(4.5);
        // The last line is fully shown, yet the ending has not been called: it waits for one more
        // tap and then comes once.
        Assert.Equal(("Short.", 0), (line.Text, endings));
        Driver.Wait(1).TapAt(RoomPlay.Anywhere);
        Assert.Equal(1, endings);
    }
}
