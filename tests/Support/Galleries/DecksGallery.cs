/*
 * Photographs the deck panels of a run, the collection pickers, the floor and world maps and the
 * journal. Entries first bring the account to a suitable state, then either push a panel straight
 * onto the stacker or reach it by tapping captions as a player would. Several views are opened
 * over one another, so each Back has to match a view opened before it, or the next tap lands on
 * the wrong screen.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.JournalViews;
using Vantrel.UI.MapViews;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The decks of a run, the maps, the monsters and the journal.</summary>
static class DecksGallery
{
    static SceneObject Stack => UICanvas.Instance.DefaultStacker.Transform;

    [GalleryEntry]
    static void Heroes(GameDriver game)
    {
        OpenDeck(game.OpenInWorld(Account.New), DifficultyInfo.Normal).Shot("Deck");
        game.Tap(game.WaitFor<HeroDeckVerticalCardView>()).Shot("Tool").Back();
        game.Tap(SceneTree.FindAll<HeroDeckCardView>().Last()).Shot("Buy");
    }

    [GalleryEntry]
    static void Hardcore(GameDriver game)
    {
        OpenDeck(game.OpenInWorld(Account.Rich), DifficultyInfo.Hardcore).Shot("Heroes");
        game.Tap(Local.Format("장비")).Settle();
        // Copied to a list before tapping, since a tap may change the scene tree that the search
        // walks. Fewer than three cells are simply all tapped.
        foreach (var cell in SceneTree.FindAll<CheckableItemView>().Take(3).ToList())
            game.Tap("checkedButton", cell);
        game.Shot("Equipment");
    }

    [GalleryEntry]
    static void Pickers(GameDriver game)
    {
        game.OpenInHand(Account.Rich);
        game.Run(() => CollectionTormentScrollListView.Push(Stack, Client.Game.TormentScrolls.Values.Last(), null));
        game.Shot("Scrolls").Back();

        var hero = Client.Game.GetHeroInfos(DungeonType.Stage).First().Hero;
        game.Run(() => TraitDeckPanel.Push(hero, DungeonType.ChaosOfTower, UICanvas.Instance.OverlayPanel)).Settle();
        // Mounts the trait that is found first, then picks the ninth in the tree, so the list must
        // show at least nine.
        game.Tap(game.WaitFor<TraitItemView>()).Tap("mountButton").Tap(SceneTree.FindAll<TraitItemView>().ElementAt(8));
        game.Shot("Traits");
    }

    [GalleryEntry]
    static void Map(GameDriver game)
    {
        // The run starts on floor 24 so that the world map has a stage of that number to tap
        // further down.
        game.PlayInWorld(Account.RichRun with { Floor = 24 })
            .Run(Client.PauseBattle)
            .Tap(Local.Format("지도"))
            .Shot("Floor");
        game.Tap("helpButton").Shot("Help").Back();
        game.Tap(Local.Format("세계")).Shot("World");
        game.Tap("24", game.WaitFor<WorldMapPanel>()).Shot("Stage");
        // Two views open here, the monster and then its attributes, hence the two steps back to
        // the map.
        game.Tap(SceneTree.FindAll<StageEntityView>().First())
            .Shot("Monster")
            .Tap(Local.Format("상세"))
            .Shot("Attributes")
            .Back()
            .Back();

        // Positions run from 0 to 1 along the map; 0.48 and 0.66 bring the desert and the winter
        // region into view.
        var scroll = game.WaitFor<WorldMapPanel>().Object.Find<ScrollView>()!;
        foreach (
            var (name, position) in new[] { ("Forest", 0f), ("Desert", 0.48f), ("Winter", 0.66f), ("Dungeon", 1f) }
        )
            game.Run(() => scroll.VerticalPosition = position).Shot(name);
    }

    [GalleryEntry]
    static void Journal(GameDriver game)
    {
        // The records must exist before the dungeon scene opens and the journal is read.
        game.FillJournal()
            .OpenScene(ScenePath.Dungeon)
            .Run(Client.PauseBattle)
            .Tap(Local.Format("일지"))
            .Shot("Discoveries");
        game.Tap(Local.Format("완료")).Shot("EventResult").Back();
        game.Tap("detailSearchButton").Shot("Filter").Back();
        game.Tap(Local.Format("전투"), game.WaitFor<JournalPanel>()).Shot("Battles");
        // The rows are listed once up front, because opening and closing a result may rebuild the
        // tree. Shots count from one: BattleResult1, BattleResult2 and so on.
        foreach (var (index, row) in SceneTree.FindAll<JournalRecordedRoomView>().ToList().Index())
            game.Tap("recallText", row).Shot($"BattleResult{index + 1}").Back();

        game.Tap(Local.Format("도감")).Settle();
        // Skips characters with nothing discovered: a label with " 0 / 12" is passed over, while "
        // 3 / 12" and " 10 / 12" are accepted. First throws if none has a discovery, so this
        // relies on the filled journal.
        game.Tap(
            SceneTree.FindAll<EventBookNpcToggleView>().First(npc => !npc.Object.Find<Label>()!.Text.Contains(" 0 /"))
        );
        game.Shot("Book").Tap(Local.Format("상세")).Shot("Event");
    }

    /// <summary>
    /// The server prepares the run for the given difficulty before the panel is pushed, as the
    /// panel shows that prepared run.
    /// </summary>
    static GameDriver OpenDeck(GameDriver game, int difficulty)
    {
        game.Call(hub => hub.PrepareDungeon(difficulty, ""));
        return game.Run(() => ViewStacker.PushView<DungeonDeckPanel>(Stack));
    }
}
