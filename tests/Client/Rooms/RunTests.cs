/*
 * Plays normal runs through their rooms: first hires, fights, defeats, forks with countdowns, game
 * over and conquest. Tests start from a prepared account, then either let PlayRoom carry them
 * along or hold one view and work on it directly. Progress of a view is read as a share from 0 to
 * 1, and waits are chosen against the countdown's length to tell a running one from a held one.
 * Checks of what was saved read Driver.ServerGame, while Game and Room show the client's side. The
 * two helpers at the end supply and drag items for the deploy test.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Content;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Screens.Connection;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChatViews;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MainViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Screens.Rooms;

public sealed class RunTests : RoomTest
{
    [Fact]
    public void ABeginnerTapsThroughTheFirstRooms()
    {
        Driver.PlayInWorld(Account.NewRun);
        PlayRoom(TapThrough);
        // The first room is the hiring, and the beginner leaves it with two heroes.
        Assert.Equal(2, Game.GetBattleHeroInfos(DungeonType.Stage).Count());

        // Seen is kept over the calls, so the loop ends with the first room that offered level
        // cards, however many rooms that takes.
        while (!Seen.Contains(typeof(LevelCardDecisionView)))
            PlayRoom(TapThrough);

        Assert.Contains(Driver.ServerGame.GetBattleHeroInfos(DungeonType.Stage), info => info.Hero.Level > 1);
    }

    [Fact]
    public void ClosingTheFirstOfferWithNobodyHiredStillStartsTheRunWithHeroes()
    {
        var offer = Driver.PlayInWorld(Account.NewRun).WaitFor<HeroCardDecisionView>();
        // The limit is read while the offer is still the current decision; after closing, Room may
        // lead to another one.
        var limit = ((HeroCardDecision)Room.GetCurrentDecision()!).LimitCount;
        Driver.Wait(2.5).Tap("closeButton", offer);
        Driver.WaitUntilGone<HeroCardDecisionView>();

        // Nobody was tapped, and yet the server holds as many heroes as could have been hired.
        Assert.Equal(limit, Driver.ServerGame.GetBattleHeroInfos(DungeonType.Stage).Count());
        PlayRoom(TapThrough);
        Assert.Equal(DungeonState.Open, Game.Dungeon.State);
    }

    [Fact]
    public void LeftAloneARunGoesOnByItsCountdowns()
    {
        Driver.PlayInWorld(Account.RichRun with { Floor = 2 });
        // The callback does nothing, so that countdowns alone answer the views until the floor
        // changes.
        while (Game.Stage == 2)
            PlayRoom(_ => { });

        Assert.Contains(typeof(LevelCardDecisionView), Seen);
    }

    [Theory]
    [InlineData(RoomHiddenType.Challenge, 25)]
    [InlineData(RoomHiddenType.Honor, 25)]
    [InlineData(RoomHiddenType.Boss, 50)]
    [InlineData(RoomHiddenType.ActBoss, 20)]
    public void EveryKindOfFightEndsAsOnTheServer(RoomHiddenType type, int floor)
    {
        Driver.PlayInWorld(Account.RichRun with { Room = type, Floor = floor });
        // Kept because Room points at the next room once PlayRoom returns.
        var room = Room;
        Driver.WaitFor<DeployDecisionView>();
        Assert.Equal(type == RoomHiddenType.Honor, Driver.Sees("A challenger appears!"));

        PlayRoom(TapThrough);

        Assert.Single(Results);
        // Winning is not required here. The comparison with the server happens in WatchFight, and
        // this line asks just that the room was closed one way or the other.
        Assert.NotEqual(RoomState.Open, room.State);
    }

    [Fact]
    public void WhatIsDraggedBeforeAFightIsWhatTheServerFightsWith()
    {
        var deploy = Driver
            .PlayInWorld(Account.RichRun with { Floor = 3, Edit = GrantPlainBoots })
            .WaitFor<DeployDecisionView>();
        // Tapping the dial stops the countdown, so the drags below cannot be cut short by the
        // start of the fight.
        Driver.Tap(deploy.Object.Find<GearTimer>()!);
        var card = Driver.Find<HeroBattleCardView>()!;
        var hero = card.HeroInfo!;
        var boots = (Equip)Drop(item => item is Equip { EquipBase.Type: EquipType.Boots }, card);
        Drop(item => item is Potion { Code: PotionBase.TimeWarpPotion }, card);
        // The tile of another hero, so the drag ends on an occupied place. It is read before the
        // drag, since the positions change with it.
        var place = Game.GetBattleHeroInfos(DungeonType.Stage).First(info => info != hero).SpawnPosition;
        Driver.Drag(OnScreen(hero.SpawnPosition), OnScreen(place)).Settle();
        var gold = Game.GetCurrencyCount<Gold>();

        Driver.Tap("closeButton", deploy);
        // The potion's effect is seen as a time scale above 1 while the fight runs, and the scale
        // has to be back at 1 when the offer is open.
        WatchFight(() => Assert.True(Time.Scale > 1));

        // Looks at the spawners stored in the room, which are what the fight was built from, and
        // matches hero and boots by their codes.
        var fighter = Room.GetBlueHeroSpawners().Single(spawner => spawner.BaseCode == hero.Hero.Code);
        Assert.Equal(place, fighter.SpawnPosition);
        Assert.Contains(fighter.Equips, equip => equip.Code == boots.Code);
        Driver.WaitFor<LevelCardDecisionView>();
        Assert.True(Game.GetCurrencyCount<Gold>() > gold);
        Assert.Equal(Driver.Settle().ServerGame.GetCurrencyCount<Gold>(), Game.GetCurrencyCount<Gold>());
        Assert.Equal(1, Time.Scale);

        static Vector2 OnScreen(Vector tile) => Camera.WorldToScreen(tile.ToVector2() + Vector2.UnitY / 2);
    }

    [Fact]
    public void AnswersThatOutlastTheCountdownsStallNothing()
    {
        // Created before the game starts, so that the connection is made through it.
        var link = Driver.Own(new FaultyLink(Driver));
        Driver.Play(Account.RichRun with { Floor = 2 });
        // The earlier check is kept in a local, as the new one calls it; reading the property
        // inside the lambda would make it call itself. While answers are held the driver must not
        // wait for the server, or its waits would not end.
        var isAwaitingServer = Driver.IsAwaitingServer;
        Driver.IsAwaitingServer = () => !link.HoldsAnswers && isAwaitingServer();
        var room = Room;

        PlayRoom(view =>
        {
            // The answer is held back from before the tap until ten seconds later, so the view's
            // countdown can run out with the request still open.
            link.HoldsAnswers = true;
            TapThrough(view);
            Driver.Wait(10);
            link.HoldsAnswers = false;
        });

        Assert.Equal((RoomState.Completed, room.Row + 1), (room.State, Room.Row));
        // No class of view was met twice, so a late answer did not bring back a step already
        // taken.
        Assert.Equal(Seen.Distinct(), Seen);
        Assert.Equal(HubState.Ready, Client.GameHub.HubState);
    }

    [Fact]
    public void MonstersThatAreStillToAppearJoinTheFight()
    {
        Driver.PlayInWorld(Account.RichRun).WaitFor<DeployDecisionView>();
        // Takes one monster off the client's field alone. The server's fight still has it, so
        // WatchFight can succeed only if the monster joins when the fight starts.
        Driver.Run(() =>
            RoomPlay.Battle.RemoveEntity(RoomPlay.Battle.GetAliveCombatEntities(General.TeamType.Red).Last())
        );

        Driver.Tap("closeButton", Driver.WaitFor<DeployDecisionView>());
        WatchFight();
    }

    [Fact]
    public void AChangeToAHeroUnderTheBannerWaitsForTheNextFight()
    {
        Driver.PlayInWorld(Account.RichRun).Tap("closeButton", Driver.WaitFor<DeployDecisionView>());
        var hero = Game.GetBattleHeroInfos(DungeonType.Stage).First().Hero;

        // The callback runs after the server's fight has been computed. Twenty levels reaching the
        // running fight would change its ending and break the comparison.
        WatchFight(() =>
            Driver.Run(() =>
            {
                hero.LevelUp(20);
                PayloadEventPublisherSettings.TriggerReservedEvents();
            })
        );
    }

    [Fact]
    public void ADefeatLeadsBackAndALostRoomIsFoughtAgain()
    {
        Driver.PlayInWorld(RoomAccounts.Doomed(DifficultyInfo.Normal) with { Room = RoomHiddenType.Challenge });
        var lost = Room;
        // A tester's fast game still leaves the defeat standing long enough to be read.
        Driver.Run(() => Client.ScaledGameSpeedDebug = 3);
        Driver.Tap("closeButton", Driver.WaitFor<DeployDecisionView>());
        WatchFight();
        Driver.WaitFor<DefeatView>();
        // Measured in real time, as game time runs three times as fast here. The lower bound of
        // 2.9 seconds is what keeps the view readable.
        var shown = Vantrel.Engine.Time.Real;
        Driver.WaitUntilGone<DefeatView>(seconds: 10);
        Assert.InRange(Vantrel.Engine.Time.Real - shown, 2.9, 10);
        Driver.Run(() => Client.ScaledGameSpeedDebug = 1);
        // Rows count from zero and are shown from one: a defeat in row 2 of stage 1 reads Floor
        // 1-3 and leads back to Floor 1-1.
        Driver.WaitForText(
            $"Defeated on Floor {lost.Stage}-{lost.Row + 1}: the party fell back to Floor {lost.Stage}-1."
        );
        // The notice keeps off the deploy's countdown, which runs while it stands.
        var notice = Driver.Find<ToastMessageView>()!.Object.ScreenBox;
        Assert.False(notice.Overlaps(Driver.WaitFor<GearTimer>().Object.ScreenBox));
        Assert.Equal(RoomState.Failed, lost.State);
        Assert.Equal(0, Room.Row);

        // The first room has none before it, so that losing there starts the same room again.
        var first = Room;
        PlayRoom(TapThrough);
        Driver.WaitForText($"Defeated on Floor {lost.Stage}-1: the party tries the room again.");
        PlayRoom(TapThrough);

        Assert.Same(first, Room);
        // One defeat in the challenge room and two in the first room, which stays the same object
        // throughout.
        Assert.Equal([BattleResult.Defeat, BattleResult.Defeat, BattleResult.Defeat], Results);
    }

    [Fact]
    public void AHardcoreDefeatShowsEachHerosFate()
    {
        Driver
            .PlayInWorld(RoomAccounts.Doomed(DifficultyInfo.Hardcore))
            .Tap("closeButton", Driver.WaitFor<DeployDecisionView>());
        WatchFight();
        // The party is counted from the room's spawners, because heroes who are lost drop out of
        // the game's own list.
        var (room, party) = (Room, Room.GetBlueHeroSpawners().Count);
        var lost = ((BattleDecision)room.GetCurrentDecision()!).ExtinctionHeroes.ToList();

        Driver.WaitUntil(() => room.State == RoomState.Failed, "the escapes", LongestRoom);

        // Each hero gets one sound, by fate. With a party of four and one lost, that is one
        // extinction, three escapes and three heroes left in the game.
        Assert.Equal(lost.Count, Driver.Sounds.Count(sound => sound == nameof(UISound.HeroExtinctionSE)));
        Assert.Equal(party - lost.Count, Driver.Sounds.Count(sound => sound == nameof(UISound.HeroEscapeSE)));
        Assert.Equal(party - lost.Count, Game.GetBattleHeroInfos(DungeonType.Stage).Count());
        Assert.Null(Driver.Find<EscapeView>());
    }

    [Fact]
    public void AFullBagHoldsTheCountdownUntilThereIsRoom()
    {
        Driver.PlayInWorld(RoomAccounts.FullBag).WaitForText("Your bag is full").Wait(10);
        var view = Driver.WaitFor<DeployDecisionView>();
        // Ten seconds have passed and the countdown has not begun.
        Assert.Equal(0, view.GetProgress());

        var spare = Game.GetItemInfos().First(info => info.Item is Equip && info.HasState(ItemState.Bag));
        Driver.Call(hub => hub.RemoveItem(spare.Key));
        // Six seconds after the notice changes, progress lies between 0.8 and 0.9, which fits a
        // countdown of about seven seconds (6 / 7 = 0.86) that started from zero when the bag got
        // room. The fight then follows within two seconds.
        Driver.WaitForText("Place your", seconds: 0.6).Wait(6);
        Assert.InRange(view.GetProgress(), 0.8f, 0.9f);
        Driver.WaitFor<BattleDecisionView>(seconds: 2);
    }

    [Fact]
    public void AForkShowsTheWholeSecondsLeftOnItsDialAndAPauseStopsThem()
    {
        var view = Driver.PlayInHand(RoomAccounts.AtFork).WaitFor<NextRoomDecisionView>();
        var dial = view.Object.Find<GearTimer>()!;
        var seconds = dial.Object.FindChild("secondsText")!;
        string Shown() => seconds.Get<Label>()!.Text;
        Assert.Equal("7", Shown());

        Driver.WaitUntil(() => view.GetProgress() > 0.5f);
        // Seconds are rounded up: at a progress just over 0.5 a little under 3.5 seconds remain,
        // and the dial shows 4.
        Assert.Equal(Math.Ceiling(7 * (1 - view.GetProgress())).ToString(CultureInfo.InvariantCulture), Shown());

        Driver.Tap(dial.Object);
        var paused = Shown();
        Driver.Wait(2);
        Assert.Equal(paused, Shown());
        // A pause hides the number as well as stopping it.
        Assert.False(seconds.IsActiveInTree);
    }

    [Fact]
    public void AForkWaitsWhileTheHeroesStandOverItAndCountsOnOnceTheyClose()
    {
        var view = Driver.PlayInHand(RoomAccounts.AtFork).WaitFor<NextRoomDecisionView>();
        var screens = UICanvas.Instance.DefaultStacker;
        Driver.Tap("Heroes").WaitUntil(() => screens.GetStackCount() > 0, "the heroes");
        var held = view.GetProgress();
        // Nine seconds is longer than the fork's seven, so a countdown that still ran would have
        // closed the view by now.
        Driver.Wait(9);
        Assert.Equal(held, view.GetProgress());
        Assert.Same(view, Driver.Find<NextRoomDecisionView>());

        Driver.Back().WaitUntil(() => screens.GetStackCount() == 0, "the heroes to close");
        Driver.WaitUntil(() => view.GetProgress() > held, "the countdown", 2);

        // An item's detail opened from the chat stands over the whole screen and outlives the chat: it holds the
        // countdown as a screen does, and a toast does not.
        var popup = Driver.Open(() =>
            ItemDetailViewFactory.CreateOnFullCoverPanel(null, view.Object, ItemViewStyle.Simple)
        );
        // Read anew, since the countdown moved on between the closing of the heroes and the
        // opening of the popup.
        held = view.GetProgress();
        Driver.Wait(9);
        Assert.Equal(held, view.GetProgress());
        Driver.Run(() => popup.Object.Destroy());
        Driver.Run(() => ToastMessageView.Create("A toast", UICanvas.Instance.FullCoverPanel));
        Driver.WaitUntil(() => view.GetProgress() > held, "the countdown under a toast", 2);
    }

    /// <summary>
    /// The stat lesson comes with the level that a fight's last card gives, a moment before the fork stands. It makes
    /// way for the fork, and the fork's countdown still follows the planned path for a player who does not tap.
    /// </summary>
    [Fact]
    public void ALessonThatMakesWayForAForkLeavesItsCountdownRunning()
    {
        var fork = Driver.Play(RoomAccounts.WithLessons(RoomAccounts.FullShelfAtFork)).WaitFor<NextRoomDecisionView>();
        // Taken while the fork still stands: its parent is needed to push it again after it has
        // been popped.
        var (stacker, forkRoom, planned) = (fork.Object.Parent!, Room, Game.Dungeon.GetNextPathRoom(Room)!);
        // Puts the lesson on screen first and the fork after it, the order that a run brings about
        // when the last card gives a level.
        Driver.Settle().Run(() => ViewStacker.PopView(fork)).Run(RoomPlay.OpenStatLesson);
        var lesson = Driver.WaitFor<TutorialView>();

        Driver.Run(() => NextRoomDecisionView.Push(stacker, forkRoom));
        Driver.WaitUntil(() => !lesson.IsShown, "the lesson to make way for the fork");
        // Nobody taps, so it is the countdown that moves the party, and twelve seconds leave room
        // for its seven.
        Driver.WaitUntil(() => Room == planned, "the planned room", 12);
        Driver.WaitUntil(() => lesson.IsShown, "the lesson to come back");
    }

    [Fact]
    public void AForkIsAnsweredOnceHoweverTapsAndCountdownMeet()
    {
        var view = Driver.PlayInWorld(RoomAccounts.AtFork).WaitFor<NextRoomDecisionView>();
        var planned = Game.Dungeon.GetNextPathRoom(Room)!;
        // Needs a fork with at least two ways. Choosing the one off the planned path makes it
        // visible which answer won.
        var other = Game.Dungeon.GetNextLinkRooms(Room).First(room => room != planned);
        var door = Driver.Locate($"Door{other.Column}", view).Get<Button>()!;
        // At 0.995 of seven seconds about 0.035 seconds are left, so the taps fall right beside
        // the end of the countdown.
        Driver.WaitUntil(() => view.GetProgress() > 0.995f);
        var before = Game.PayloadId;

        // Two taps and the planned move arrive in one call, with no frame between them. The first
        // has to win, with one payload sent and no request left in the queue.
        Driver.Run(() =>
        {
            door.Clicked.Invoke();
            door.Clicked.Invoke();
            view.MoveNextRoom(planned.Column);
        });
        Driver.WaitUntil(() => Room == other, "the chosen room");

        Assert.Equal(before + 1, Game.PayloadId);
        Assert.False(Client.GameHub.HasQueuedRequests);
    }

    [Fact]
    public void TheBackKeyClosesAForkOrAnOfferBeforeItAsksToQuit()
    {
        Driver.PlayInWorld(RoomAccounts.AtFork).WaitFor<NextRoomDecisionView>();
        Driver.Settle();
        var planned = Game.Dungeon.GetNextPathRoom(Room)!;

        // At a fork the back key acts as an answer: the party takes the planned way and no
        // question about quitting appears.
        Driver.Back().WaitUntil(() => Room == planned, "the planned room");
        Assert.Null(Driver.Find<ConfirmPopup>());

        while (!Seen.Contains(typeof(LevelCardDecisionView)))
            PlayRoom(view =>
            {
                // Other views are left to their countdowns; the back key is tried on the level
                // card offer alone.
                if (view is LevelCardDecisionView)
                    Driver.Settle().Back().WaitUntilGone<LevelCardDecisionView>(seconds: 2);
            });
        Assert.Null(Driver.Find<ConfirmPopup>());
        Assert.Null(Driver.Find<LevelCardDecisionView>());

        // With neither a fork nor an offer open, the same key now asks whether to quit.
        Driver.Back().WaitFor<ConfirmPopup>();
    }

    [Fact]
    public void ARunWithoutHeroesEndsAtAForkAndIsReborn()
    {
        Driver
            .Play(RoomAccounts.AtFork)
            .EditServerGame(game =>
            {
                // Without a hero in the deck the run is over. One Moon Stone is given and the Sun
                // Stones are spent until paying fails, so that one way of rebirth is open and the
                // other leads to the shop.
                foreach (var info in game.GetBattleHeroInfos(DungeonType.Stage).ToList())
                    info.SetDeckState(DeckState.Pile);
                game.TryAddItem(new MoonStone(1), ItemState.Bag);
                while (game.TryPay(new SunStone(1))) { }
            });
        Driver.WaitFor<GameOverView>();
        // Worked out before the rebirth, while the dungeon still holds the run it is reckoned
        // from.
        var reward = Game.Dungeon.GetRebirthReward(1);

        Driver.Tap("Be reborn").Tap("Use Sun Stone").WaitForText("Go to the shop?").Tap("Cancel");
        Driver.Tap("Use Moon Stone").Tap("Cancel", Driver.WaitFor<CostConfirmPopup>());
        // Cancelling either way must leave the run as it was on the server.
        Assert.Equal(DungeonState.GameOver, Driver.ServerGame.Dungeon.State);

        Driver.Tap("Use Moon Stone").Tap("okButton", Driver.WaitFor<CostConfirmPopup>());
        Driver.WaitUntil(() => SceneTree.SceneName == "EntranceScene", "the entrance", LongestRoom);
        Assert.Equal(DungeonState.Closed, Game.Dungeon.State);
        Assert.Equal(1, Game.Statistics.RebirthCount);
        Assert.True(Game.IsEnoughCurrency(reward));
    }

    [Fact]
    public void AConquestIsCelebratedOnceAnHour()
    {
        // A stored time that cannot be read as one must not stop the celebration or the scene.
        Driver.Run(() => Preference.SetString(PreferenceKeys.LastClearAnimationTime, "yesterday, I think"));
        Driver.PlayInWorld(RoomAccounts.Conqueror).WaitFor<DungeonClearSkeletalView>();
        Driver
            .Tap("Skip")
            .WaitUntilGone<DungeonClearSkeletalView>(seconds: 2)
            .WaitForText("conquered the dungeon on Normal");

        // The second visit falls within the hour, so the plain view comes without the animation.
        Driver.OpenScene(ScenePath.Dungeon).WaitFor<DungeonClearView>();
        Assert.Null(Driver.Find<DungeonClearSkeletalView>());
    }

    /// <summary>A conquered run may wait long for its rebirth; its chat stays in reach all that time.</summary>
    [Fact]
    public void AConqueredRunLeavesTheChatInReach()
    {
        Driver.PlayInWorld(RoomAccounts.Conqueror).WaitFor<DungeonClearSkeletalView>();
        Driver.Tap("Skip").WaitFor<DungeonClearView>();
        Driver.Tap(Driver.WaitFor<OneChatView>()).WaitFor<ChatPanel>();
        // The same chat is closed by its button, and the conquest view must still be there beneath
        // it.
        Driver.Tap("chatButton").Settle();
        Assert.Null(Driver.Find<ChatPanel>());
        Assert.NotNull(Driver.Find<DungeonClearView>());
    }

    /// <summary>Any hero can wear them, and as the newest item they come first on the shelf.</summary>
    static void GrantPlainBoots(Game game)
    {
        var dice = Rewards.GearOfFloor(DifficultyInfo.Normal, 1, EquipGrade.Common, EquipType.Boots);
        var boots = (Equip)dice.UnpackSaleItem(game.DefaultCaster).First();
        // Added before Identify is called, as Info is taken to be set from then on.
        game.TryAddItem(boots, ItemState.Bag);
        boots.Info!.Identify();
    }

    /// <summary>Drags the first fitting item of the shelf onto a hero's card.</summary>
    IItem Drop(Func<IItem?, bool> fits, HeroBattleCardView card)
    {
        // Throws if no item on the shelf fits, so a missing item fails here and not at a later
        // comparison.
        var icon = Driver.Find<ItemMountingView>()!.ItemViews.Values.First(shown => fits(shown.BaseItem));
        // Read before the drag, after which the icon may show another item or none.
        var item = icon.BaseItem!;
        Driver.Drag(icon.SceneObject, card.Object).Settle();
        return item;
    }
}
