/*
 * Plays a game against a test server with chosen tutorial lessons made unseen, then checks when a
 * lesson appears, what ends it and whether the server records it as learned. A test normally
 * starts in Play, which takes the lessons' codes out of the stored statistics before the world
 * opens. FollowLesson then handles lessons that end with a tap on a pointed-at button, ReadLesson
 * those that are tapped through, and both finish in AssertLearned. The helpers return the one
 * shared driver, so the steps chain and their order is the order of play. Tests that expect no
 * lesson first wait for a screen or state in which it could have come.
 */
using System.Collections.Concurrent;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Screens.Widgets;

/// <summary>The lessons in the screens that carry them.</summary>
public sealed class FirstStepsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no game, account or learned
    /// lesson carries over from one test to the next.
    /// </summary>
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstBattleWaitsUntilItHasBeenExplained()
    {
        Play(Account.InRoom(RoomHiddenType.Normal), TutorialCode.FirstBattle)
            .WaitForText("Monsters!")
            .Shot("FirstBattle");
        // After this long wait and the closing of the lesson, the deployment view must still be
        // there, which shows that the battle did not start behind the lesson.
        game.Wait(10).TapAt(Screen.Center).TapAt(Screen.Center).WaitUntilGone<TutorialView>();

        AssertLearned(TutorialCode.FirstBattle);
        Assert.NotNull(game.Find<DeployDecisionView>());
    }

    [Fact]
    public void TheFirstBattleWaitsWhileASheetCoversTheField()
    {
        // FullBag replaces the plain room account because the test needs a piece of equipment in
        // the bag that it can take away later.
        Play(RoomAccounts.FullBag, TutorialCode.FirstBattle).WaitFor<DeployDecisionView>();
        var hero = RoomPlay.Battle.GetAliveCombatEntities(General.TeamType.Blue).First().General.Position;
        // The tap lands 0.6 world units above the hero's position, converted to screen
        // coordinates. The panel has to be open before the item goes, so that the removal happens
        // while the field is covered.
        game.TapAt(Camera.WorldToScreen(hero.ToVector2() + new Vector2(0, 0.6f))).WaitFor<HeroPanel>();
        var extra = Client
            .Game.GetInventoryItemInfos(DungeonType.Stage, ItemState.Bag)
            .First(info => info.Item is Equip);
        game.Call(hub => hub.RemoveItem(extra.Item.Key));
        game.Wait(2);
        Assert.Null(game.Find<TutorialView>());

        // Closing the panel is the only thing done between the check for no lesson and its first
        // words, so the lesson was held back by the panel and not lost.
        game.Back().WaitUntilGone<HeroPanel>().WaitForText("Monsters!");
    }

    [Fact]
    public void TheFirstEquipmentIsOpenedAndThenShownToItsHero()
    {
        // Both codes are made unseen because the second lesson is expected right after the first;
        // with DragEquip left as learned, the last wait could run out.
        Play(Account.InRoom(RoomHiddenType.Normal), TutorialCode.EquipDetail, TutorialCode.DragEquip);
        var boots = DataBase.Instance.EquipBases.Values.First(equip =>
            equip is { Type: EquipType.Boots, Grade: EquipGrade.Common, DropBegin: 1 }
        );
        game.Call(hub =>
            hub.AddItemTest(EquipDice.CreateRandom(EquipGrade.Common, EquipGrade.Common, null, boots.Code))
        );

        FollowLesson("you found some gear", TutorialCode.EquipDetail).WaitFor<EquipItemDetailView>();
        // Size minus one is a point just inside the far corner, away from the middle of the
        // screen. This tap is what leads on from the opened details to the second lesson.
        game.TapAt(Screen.Size - Vector2.One).WaitForText("Drag the gear").Shot("DragEquip");
    }

    /// <summary>
    /// Loot that comes while the gear lesson points, as the won battle's last loot does while the lesson makes way for
    /// the banner, goes first on the shelf: the finger goes along with the lesson's gear and says where it went, and
    /// the slot that the gear left lies under the shade.
    /// </summary>
    [Fact]
    public void TheGearLessonPointsAtItsGearWhereNewerLootPushedIt()
    {
        Play(Account.InRoom(RoomHiddenType.Normal), TutorialCode.EquipDetail, TutorialCode.DragEquip);
        var common = DataBase
            .Instance.EquipBases.Values.Where(equip => equip is { Grade: EquipGrade.Common, DropBegin: 1 })
            .ToList();
        var (boots, helmet) = (
            common.First(equip => equip.Type == EquipType.Boots),
            common.First(equip => equip.Type == EquipType.Helmet)
        );

        // The played game taps where the lesson last said that it points.
        var told = new ConcurrentQueue<string>();
        // Keeps just the lines in which this lesson reports a point, so the queue ends up as the
        // ordered list of places the finger was said to be. A concurrent queue allows the log to
        // be written on another thread than the one that reads it here.
        void Hear(LogEntry entry)
        {
            if (entry.Message.StartsWith("[Tutorial] EquipDetail points at ", StringComparison.Ordinal))
                told.Enqueue(entry.Message);
        }
        // Listening starts before the gear is added, otherwise the first reported point could be
        // missed. The event outlives this test, which is why the handler is taken off again in the
        // finally block.
        EngineLog.Written += Hear;
        try
        {
            game.Call(hub =>
                hub.AddItemTest(EquipDice.CreateRandom(EquipGrade.Common, EquipGrade.Common, null, boots.Code))
            );
            var finger = game.WaitForLesson("you found some gear", seconds: 20)
                .Object.Find<Button>(includeInactive: true)!;
            // Pages forward as FollowLesson does, but stops short of tapping the finger: the
            // lesson has to stay open while the newer loot arrives.
            for (var page = 0; page < 3 && !finger.IsActiveAndEnabled; page++)
                game.TapAt(Screen.Center);
            var found = ShelfPlay.First<Equip>();
            var first = ShelfPlay.PointOf(found);
            // The first point must be reported before the helmet is added. If the shelf moved
            // earlier, the lesson might report the new place alone and the comparison with two
            // messages would fail.
            game.WaitUntil(() => !told.IsEmpty, "the finger");

            game.Call(hub =>
                hub.AddItemTest(EquipDice.CreateRandom(EquipGrade.Common, EquipGrade.Common, null, helmet.Code))
            );
            game.WaitUntil(() => ShelfPlay.First<Equip>() != found, "the newer loot first on the shelf");
            game.Wait(0.2).Shot("EquipDetailPushedAlong");
            // The same piece of gear is located again after the push. The finger must lie within
            // one unit of it, and exactly two reports must exist, the old place and then the new
            // one, so a repeated report fails too.
            var gear = ShelfPlay.PointOf(found);
            Assert.True(Vector2.Distance(finger.Object.ScreenBox.Center, gear) < 1);
            Assert.Equal([Told(first), Told(gear)], told);

            // The old slot is tried first, while the lesson is still open: it must not open the
            // details of whatever lies there now. The tap on the moved gear then opens them and
            // completes the lesson.
            game.TapAt(first).Wait(0.5);
            Assert.Null(game.Find<EquipItemDetailView>());
            game.TapAt(gear).WaitFor<EquipItemDetailView>();
            AssertLearned(TutorialCode.EquipDetail);
        }
        finally
        {
            EngineLog.Written -= Hear;
        }

        // Builds the message that the lesson is expected to log, with whole coordinates: a point
        // at 412.6, 300.2 gives "412.6" rounded to 413 and "300.2" to 300, so "413,300". The
        // rounding must match the log's, as the strings are compared exactly.
        static string Told(Vector2 point) =>
            $"[Tutorial] EquipDetail points at {(int)MathF.Round(point.X)},{(int)MathF.Round(point.Y)}";
    }

    [Fact]
    public void AStatPointLeadsToTheHero()
    {
        var account = Account.InRoom(RoomHiddenType.Normal) with
        {
            Edit = stored => stored.GetBattleHeroInfos(DungeonType.Stage).First().Hero.LevelUp(1),
        };
        Play(account, TutorialCode.HeroStat);

        FollowLesson("A new level", TutorialCode.HeroStat).WaitFor<HeroStatusPanel>();
        var hero = Client.Game.GetBattleHeroInfos(DungeonType.Stage).First().Hero;
        // The count is read before the tap and compared as a difference, so the test does not
        // depend on how many points one level gives. Afterwards the server's hero is compared with
        // the client's, and the client's count is checked by itself.
        var points = hero.RemainStat;
        game.Tap("StrengthButton").Wait(0.5).Settle();
        var stored = game.ServerGame.GetHeroInfo(DungeonType.Stage, hero.Code)!.Hero;
        Assert.Equal((points - 1, hero.Stat4), (stored.RemainStat, stored.Stat4));
        Assert.Equal(points - 1, hero.RemainStat);
    }

    /// <summary>
    /// The button holds a tapped point back a moment before it tells the server; a room that starts in that moment
    /// spends the hero's other points automatically on both sides, which must then start from the same points.
    /// </summary>
    [Fact]
    public void AStatPointTappedAsTheNextRoomStartsIsSpentAlikeOnBothSides()
    {
        // Two levels are meant to leave points over after one is tapped. The automatic plan names
        // just the first stat, so a point tapped into intelligence can be told apart from those
        // spent automatically.
        var account = Account.InRoom(RoomHiddenType.Normal) with
        {
            Edit = stored =>
            {
                var info = stored.GetBattleHeroInfos(DungeonType.Stage).First();
                info.Hero.LevelUp(2);
                info.GetCurrentAuto().IsStatOn = true;
                info.GetCurrentAuto().Stat4 = new Stat4(200, 0, 0, 0);
            },
        };
        Play(account, TutorialCode.HeroStat);
        FollowLesson("A new level", TutorialCode.HeroStat).WaitFor<HeroStatusPanel>();
        var hero = Client.Game.GetBattleHeroInfos(DungeonType.Stage).First().Hero;
        // The room and its decision are fetched before the tap, so that nothing but the two input
        // frames stands between the tapped point and the call that ends the line-up.
        var room = Client.Game.Dungeon.GetCurrentRoom()!;
        var deploy = Assert.IsType<DeployDecision>(room.GetCurrentDecision());

        // A point into intelligence, and in the next frame the end of the line-up, which spends the others.
        var intelligence = game.Locate("IntelligenceButton").ScreenBox.Center;
        // Press and release take one frame each by hand. A tap followed by a wait would give the
        // button time to send its point, and the overlap under test would not occur.
        game.Host.Input.PointerDown(intelligence);
        game.Host.Step();
        game.Host.Input.PointerUp(intelligence);
        game.Host.Step();
        var tapped = (hero.RemainStat, hero.Stat4);
        // Without a point left over, the automatic spending would have nothing to do and the
        // comparison below would prove little.
        Assert.True(tapped.RemainStat > 0);
        game.Call(hub => hub.DecideInRoom(room.Key, deploy.Id, IDecision.AutoIndex));
        game.Wait(0.5).Settle();

        // The tapped point stays where it was put, and the automatic spending puts the rest into strength.
        var spent = (0, new Stat4(tapped.Stat4, StatType.Strength, tapped.RemainStat));
        var stored = game.ServerGame.GetHeroInfo(DungeonType.Stage, hero.Code)!.Hero;
        // Server and client are each held against the same expected pair. With 5 points left after
        // the tap, both must show 0 left and 5 more strength than at the tap; two sides that
        // agreed on a wrong result would still fail.
        Assert.Equal(spent, (stored.RemainStat, stored.Stat4));
        Assert.Equal(spent, (hero.RemainStat, hero.Stat4));
    }

    [Fact]
    public void TheFirstEventIsNotedInTheJournal()
    {
        Play(Account.InRoom(RoomHiddenType.Unknown), TutorialCode.FirstEvent);

        FollowLesson("A hidden place", TutorialCode.FirstEvent)
            .WaitUntil(() => Client.Game.Dungeon.RecordedRooms.Count > 0, "the record");
    }

    [Fact]
    public void RebirthIsShownOnceItIsOpen()
    {
        // Just the first lesson is followed by hand, yet both codes must be learned at the end:
        // the rebirth button needs no second lesson once this one has led the player through.
        Play(Account.InRoom(RoomHiddenType.Normal, floor: 20), TutorialCode.Rebirth, TutorialCode.RebirthButton);

        FollowLesson("You have come far", TutorialCode.Rebirth);
        AssertLearned(TutorialCode.RebirthButton);
    }

    /// <summary>A player reborn from an ended run, who has not been told of the rebirth, is not told it afterwards.</summary>
    [Fact]
    public void ARebornPlayerIsNotToldOfTheRebirth()
    {
        var reborn = Account.InRoom(RoomHiddenType.Normal, floor: 20) with
        {
            Edit = stored => stored.Statistics.RebirthCount = 1,
        };
        // Floor 20 is the same as in the test above, so the rebirth count is what keeps the lesson
        // away. Waiting for the deployment view first makes sure that the room is up before the
        // absence is judged.
        Play(reborn, TutorialCode.Rebirth).WaitFor<DeployDecisionView>();
        game.Wait(2);
        Assert.Null(game.Find<TutorialView>());
    }

    [Fact]
    public void TheTormentFilmIsFollowedByItsLesson()
    {
        // The film and the lesson have separate codes and views. While the film's view is up there
        // must be no lesson view, and once the lesson is read, time must run at its normal scale
        // of 1 again.
        Play(Account.Rich, TutorialCode.TormentAnimation, TutorialCode.Torment).WaitFor<TutorialSpinAnimationView>();
        Assert.Null(game.Find<TutorialView>());

        ReadLesson("The gates of Hell", TutorialCode.Torment);
        AssertLearned(TutorialCode.TormentAnimation);
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(0, TutorialCode.HeroCard, "The heroes in this deck")]
    [InlineData(1, TutorialCode.HeroDeck, "Welcome back")]
    public void TheDeckIsExplainedBeforeTheFirstTwoRuns(int rebirths, TutorialCode code, string firstWords)
    {
        // The stored rebirth count selects the lesson: 0 brings HeroCard, 1 brings HeroDeck. The
        // deck panel is awaited after the reading, so the lesson must not keep the player from it.
        Play(Account.New with { Edit = stored => stored.Statistics.RebirthCount = rebirths }, code).Tap("Normal");

        ReadLesson(firstWords, code).WaitFor<DungeonDeckPanel>();
    }

    [Theory]
    [InlineData("Map", TutorialCode.FloorPath, "This is the map")]
    [InlineData("Journal", TutorialCode.Journal, "Every place you note")]
    public void ATabExplainsItselfOnce(string tab, TutorialCode code, string firstWords)
    {
        var account = Account.InRoom(RoomHiddenType.Merchant) with
        {
            Edit = stored => stored.Statistics.RebirthCount = 1,
        };
        Play(account, code).Tap(tab);

        // Leaving for the home tab and coming back opens the same tab a second time; the short
        // wait gives a repeated lesson time to show itself.
        ReadLesson(firstWords, code).Tap("homeTab").Tap(tab).Wait(1);
        Assert.Null(game.Find<TutorialView>());
    }

    /// <summary>
    /// A conquered run offers only a rebirth: stat points won at its end bring no lesson over it, and a lesson that had
    /// come makes way for it.
    /// </summary>
    [Fact]
    public void NoStatLessonComesOverTheEndOfARun()
    {
        Play(Account.InRoom(RoomHiddenType.Normal), TutorialCode.HeroStat).WaitFor<DeployDecisionView>();
        game.Call(hub => hub.JumpStageTest(DataBase.MaxStage + 1));
        game.WaitFor<NextRoomDecisionView>(seconds: 120);
        game.Tap("Normal").WaitFor<DungeonClearView>(seconds: 60);
        game.Call(hub => hub.ResetAllHeroLevelTest(5));
        // The points must have reached the client before the wait begins, otherwise the lesson
        // could be missing just because it had no cause yet.
        game.WaitUntil(() => Client.Game.GetBattleHeroInfos(DungeonType.Stage).Any(info => info.Hero.RemainStat > 0));

        game.Wait(1.5);
        // A lesson view that exists but is hidden passes, as does none at all, because a lesson
        // that has made way may still be in the scene.
        Assert.False(game.Find<TutorialView>() is { IsShown: true }, "a lesson stands over the run's end");
        Assert.NotNull(game.Find<DungeonClearView>());
    }

    /// <summary>
    /// Runs the account's own edit first and removes the codes afterwards, so a test's edit is kept
    /// and cannot bring a lesson back as learned. The lambda reads the account passed in, not the
    /// copy made here, so it does not call itself.
    /// </summary>
    GameDriver Play(Account account, params TutorialCode[] unseen) =>
        game.PlayInWorld(
            account with
            {
                Edit = stored =>
                {
                    account.Edit?.Invoke(stored);
                    Array.ForEach(unseen, code => stored.Statistics.Tutorials.Remove(code));
                },
            }
        );

    /// <summary>
    /// The button is looked up while still inactive, since it becomes active when the text pages
    /// are through. Up to three taps turn the pages and stop as soon as it is active: a lesson with
    /// two pages before the finger takes two.
    /// </summary>
    GameDriver FollowLesson(string firstWords, TutorialCode code)
    {
        var finger = game.WaitForLesson(firstWords, seconds: 20).Object.Find<Button>(includeInactive: true)!;
        for (var page = 0; page < 3 && !finger.IsActiveAndEnabled; page++)
            game.TapAt(Screen.Center);

        game.Shot(code.ToString()).Tap(finger).WaitUntilGone<TutorialView>();
        AssertLearned(code);
        return game;
    }

    /// <summary>
    /// For lessons without a button to follow. The loop looks for the view before each of its three
    /// possible taps, so that no spare tap falls on the screen beneath once the lesson has closed.
    /// </summary>
    GameDriver ReadLesson(string firstWords, TutorialCode code)
    {
        game.WaitForLesson(firstWords, seconds: 20);
        game.Shot(code.ToString());
        for (var page = 0; page < 3 && game.Find<TutorialView>() is not null; page++)
            game.TapAt(Screen.Center);

        AssertLearned(code);
        return game;
    }

    /// <summary>
    /// Lets the game settle before it looks, because the lesson is learned on the client and has to
    /// reach the server. A code counts as learned when its key is present, the counterpart of the
    /// removal in Play.
    /// </summary>
    void AssertLearned(TutorialCode code) =>
        Assert.True(game.Settle().ServerGame.Statistics.Tutorials.ContainsKey(code));
}
