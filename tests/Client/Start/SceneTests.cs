/*
 * Drives the client through a GameDriver and checks which scene or panel a choice leads to and
 * what the server's copy of the game holds afterwards. The tests start from a prepared account,
 * act by taps or direct hub calls, and compare the screen and `Client.Game` with
 * `game.ServerGame`; the countdown theory alone is plain arithmetic. xUnit builds a new instance
 * of the class for every test case, so the driver field is fresh each time and Dispose ends it.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Scene;
using Vantrel.Scene.Entrance;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.RebirthViews;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Start;

public sealed class SceneTests : IDisposable
{
    readonly GameDriver game = new();

    /// <summary>
    /// Searches the tree again at each read, so the buttons belong to the scene now showing. The
    /// tests rely on the order: Normal at index 0, Hardcore last.
    /// </summary>
    static List<DifficultyButton> Difficulties => SceneTree.FindAll<DifficultyButton>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyAnOpenDifficultyPreparesARun()
    {
        game.Play();
        // Taken before the taps and compared with the server's copy after them, so an unchanged id
        // shows that no dimmed button prepared a run.
        var id = Client.Game.PayloadId;

        foreach (var dimmed in Difficulties.Skip(1))
            game.Tap(dimmed);
        Assert.Equal(id, game.ServerGame.PayloadId);

        game.Tap("Normal").WaitFor<DungeonDeckPanel>();
        Assert.Equal(DifficultyInfo.Normal, game.ServerGame.Difficult);
        Assert.False(game.Sees("Choose your difficulty"));
        game.Run(UICanvas.Instance.DefaultStacker.PopView).WaitForText("Clear Normal first");
    }

    [Fact]
    public void HardcoreAsksFirstAndNeedsATicket()
    {
        // Cancelling has to leave the difficulty at 0, so that the value checked after the second
        // try can only come from OK.
        game.Play(Account.Rich).Tap(Difficulties[^1]).Tap("Cancel").WaitUntilGone<HardCoreEntrancePanel>();
        Assert.Equal(0, game.ServerGame.Difficult);

        game.Tap(Difficulties[^1]).Tap("OK").WaitFor<DungeonDeckPanel>();
        Assert.Equal(DifficultyInfo.Hardcore, game.ServerGame.Difficult);

        // Pays exactly as many tickets as are held, which empties the purse whatever the account
        // started with. The last button alone closes.
        game.EditServerGame(stored => stored.TryPay(new HardcoreTicket(stored.GetCurrencyCount<HardcoreTicket>())));
        Assert.Equal([true, true, true, false], Difficulties.Select(button => button.IsOpen));
    }

    [Fact]
    public void ADifficultyNeedsEnoughHeroCardsForItsDeckAndBans()
    {
        game.Play(Account.Rich);
        game.EditServerGame(stored =>
        {
            // The first ten unlocked heroes keep their grade and the rest drop to 0. Ten cards
            // serve the first two difficulties but fall short of the 12 that the last two name.
            foreach (var info in stored.GetHeroInfos(DungeonType.Stage).Where(info => info.Hero.IsUnlock).Skip(10))
                info.Hero.Grade = 0;
        });

        Assert.Equal([true, true, false, false], Difficulties.Select(button => button.IsOpen));
        // Labels are split into lines and the first line starting with "Needs" is taken, or "" if
        // there is none, which gives one entry per button in button order.
        Assert.Equal(
            ["", "", "Needs 12 hero cards", "Needs 12 hero cards"],
            Difficulties.Select(button =>
                button
                    .Object.FindAll<Label>()
                    .SelectMany(label => label.Text.Split('\n'))
                    .FirstOrDefault(line => line.StartsWith("Needs", StringComparison.Ordinal))
                ?? ""
            )
        );
    }

    [Fact]
    public void HellTakesTheScrollThatWasPickedOnItsButton()
    {
        game.Play(Account.Rich)
            .Tap(game.WaitFor<CollectionTormentScrollItemView>())
            .WaitFor<CollectionTormentScrollListView>();
        // Searches inside the list view, because the button that opened it shows an item view of
        // the same type. Index 1 is the second scroll listed.
        game.Tap(game.Find<CollectionTormentScrollListView>()!.Object.FindAll<CollectionTormentScrollItemView>()[1]);
        game.Tap("Select").Tap("Hell").WaitFor<DungeonDeckPanel>();

        Assert.Contains(game.ServerGame.Dungeon.TormentScroll.Id, Client.Game.TormentScrolls.Keys);

        // With the chosen scroll gone, going back and tapping Hell again must prepare a run
        // without a valid scroll instead of reusing the old choice.
        game.Call(hub => hub.DisassembleTormentScroll(Client.Game.Dungeon.TormentScroll.Key));
        game.Back().Tap("Hell").WaitFor<DungeonDeckPanel>();
        Assert.False(game.ServerGame.Dungeon.TormentScroll.IsValid());
    }

    /// <summary>
    /// A started minute counts in full: 14 minutes 30 seconds shows as 15. The last case reaches
    /// 24:00 and does not wrap to 00:00 as a time of day would.
    /// </summary>
    [Theory]
    [InlineData("02:14:30", "02:15")]
    [InlineData("00:59:10", "01:00")]
    [InlineData("23:59:30", "24:00")]
    public void TheTicketCountdownRoundsUp(string left, string shown) =>
        Assert.Equal(shown, Countdown.Clock(TimeSpan.Parse(left)));

    [Fact]
    public void TheDungeonFollowsTheRunFromRoomToRoomAndIntoARecordedOne()
    {
        game.Play(Account.InRoom(RoomHiddenType.Merchant));
        Assert.Equal("ShopBGM", Client.Audio.PlayingMusic);
        // Kept before the jump, after which the current room is another one.
        var shop = Client.Game.Dungeon.GetCurrentRoom()!;

        game.Call(hub => hub.RecordRoomTest(shop));
        game.Call(hub => hub.JumpStageTest(2));
        game.WaitUntil(() => Client.Audio.PlayingMusic != "ShopBGM", "the next room's music").Settle();
        // The next room's track is not fixed here, so it is read and must be playing again once
        // the recorded room closes.
        var music = Client.Audio.PlayingMusic;

        var recorded = Client.Game.Dungeon.RecordedRooms.Values.First(room =>
            room.HiddenType == RoomHiddenType.Merchant
        );
        game.Call(hub => hub.OpenRecordedRoom(recorded.Key));
        Assert.True(game.Settle().Find<RoomLauncher>()!.IsPause);
        game.Call(hub => hub.DecideInRoom(recorded.Key, recorded.GetCurrentDecision()!.Id, -1));
        Assert.Equal((false, music), (game.Settle().Find<RoomLauncher>()!.IsPause, Client.Audio.PlayingMusic));
    }

    [Theory]
    [InlineData(ScenePath.Arena, "PVPBGM")]
    [InlineData(ScenePath.WorldBoss, "WorldBossBGM")]
    public void AModeRoomPlaysInItsOwnSceneAndEndsOnce(ScenePath scene, string music)
    {
        game.SignInForRankedModes().OpenScene(ScenePath.Dungeon);
        var scenes = new List<string>();
        // Listening starts after the Dungeon scene has opened, so that first load stays out of the
        // list compared at the end.
        SceneTree.Loaded += scenes.Add;

        game.Call(hub =>
            scene == ScenePath.Arena ? hub.CreateArenaDungeonRoom(false) : hub.CreateWorldBossDungeonRoomTest(1)
        );
        game.WaitFor<ModeScene>();
        game.Settle().WaitUntil(() => Client.Audio.PlayingMusic == music, music);
        game.Call(hub => hub.PlayAutoTest(1));
        Assert.Empty(Client.Game.Dungeon.CurrentRecordedRoomKey);

        // Clears the other stackers first, so that the OK tapped next belongs to the one view left
        // on the default stacker.
        foreach (var stacker in SceneTree.FindAll<UIViewStacker>().Except([UICanvas.Instance.DefaultStacker]))
            game.Run(stacker.PopView).Run(stacker.PopView);

        game.Tap("OK", Assert.Single(UICanvas.Instance.DefaultStacker.GetViews()));
        game.WaitFor<DungeonScene>();
        game.Settle();
        // The whole list is compared: a mode that ended twice would load DungeonScene again and
        // add a third entry.
        Assert.Equal([$"{scene}Scene", nameof(DungeonScene)], scenes);
    }

    [Fact]
    public void ScenesThatHaveNothingToPlayHandOver()
    {
        // The order matters. The run sends Arena on to the dungeon, the rebirth then ends that
        // run, and so the Dungeon scene opened last has nothing to play.
        game.SignIn(Account.NewRun).OpenScene(ScenePath.Arena).WaitFor<DungeonScene>();

        game.OpenScene(ScenePath.Rebirth).WaitFor<EntranceScene>();
        Assert.Equal(1, game.ServerGame.Statistics.RebirthCount);

        game.OpenScene(ScenePath.Dungeon).WaitFor<EntranceScene>();
    }

    /// <summary>The stone chosen on the panel reaches the scene that sends the rebirth, through the change of scene.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRebirthSceneSpendsTheStoneItWasHanded(bool isSunStone)
    {
        game.SignIn(Account.RichRun);
        var (suns, moons) = Stones();

        game.Run(() => RebirthPanel.LoadRebirthScene(isSunStone ? new SunStone(1) : new MoonStone(1)));
        game.WaitFor<EntranceScene>();

        // Both balances are compared, so spending the wrong stone fails as surely as spending
        // none.
        Assert.Equal(isSunStone ? (suns - 1, moons) : (suns, moons - 1), Stones());
        (long, long) Stones() =>
            (game.ServerGame.GetCurrencyCount<SunStone>(), game.ServerGame.GetCurrencyCount<MoonStone>());
    }
}
