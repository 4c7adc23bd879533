/*
 * Drives the client through a GameDriver to check the floor map, the world map and the monster
 * panels. Each test brings an account into play, acts by taps, drags or directly pushed panels,
 * and then reads the views from the scene tree and the state from the client's or server's game.
 * Taps and drags are followed by a settle or a wait before anything is asserted, because the views
 * are looked up as they stand at that moment.
 */
using Vantrel.Connection;
using Vantrel.DebugView.Tester;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MapViews;
using Vantrel.UI.MonsterViews;

namespace Vantrel.Tests.Screens.Decks;

public sealed class MapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own driver,
    /// which Dispose then closes.
    /// </summary>
    readonly GameDriver game = new();

    static Dungeon Dungeon => Client.Game.Dungeon;

    /// <summary>
    /// Searches the scene tree again on every read, so the list follows the floor on show; a list
    /// kept from before a jump would hold the old views.
    /// </summary>
    static List<MapRoomView> Rooms => [.. SceneTree.FindAll<MapRoomView>()];

    static List<RoomPriorityItemView> Tiles => [.. SceneTree.FindAll<RoomPriorityItemView>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFloorMapExplainsItsRoomsTakesNewPrioritiesAndFollowsTheRun()
    {
        game.PlayInWorld(Account.RichRun).Run(Client.PauseBattle).Tap("Map").Settle();
        // Both sides are sorted, so the order of the views is free, but a missing room or one
        // drawn twice fails.
        Assert.Equal(Dungeon.Rooms.Keys.Order(), Rooms.Select(view => view.Room.Key).Order());
        game.Tap(Rooms[^1]).WaitForText("The boss of this act");
        game.Tap(Rooms[0]).Settle();
        Assert.Single(SceneTree.FindAll<MapDetailView>());

        var old = Dungeon.RoomPriorityTypes.ToList();
        // Dropping the first tile on the fourth moves it there and shifts those between one place
        // forward: A B C D E becomes B C D A E.
        List<RoomHiddenType> expected = [.. old[1..4], old[0], .. old[4..]];
        game.Tap("Floor", game.WaitFor<MapPanel>()).Drag(Tiles[0].Object, Tiles[3].Object).Settle();
        Assert.Equal(expected, game.ServerGame.Dungeon.RoomPriorityTypes);
        Assert.Equal(expected, Tiles.Select(tile => tile.Type));

        // The drag below starts midway between two tile centres and so should pick up neither; an
        // unchanged payload id shows that no new order was sent.
        var sent = Client.Game.PayloadId;
        var gap = (Tiles[0].Object.ScreenBox.Center + Tiles[1].Object.ScreenBox.Center) / 2;
        game.Drag(gap, Tiles[4].Object.ScreenBox.Center).Settle();
        Assert.Equal(sent, Client.Game.PayloadId);

        game.Call(hub => hub.JumpStageTest(60));
        // TrueForAll holds for an empty list, so the count is needed to keep the wait from ending
        // while no room is shown.
        game.WaitUntil(() => Rooms.Count > 0 && Rooms.TrueForAll(view => view.Room.Stage == 60), "the next floor");
        game.Locate("Floor 60", game.WaitFor<MapPanel>());
    }

    [Fact]
    public void EveryFloorOpensFromTheWorldMapAndLeavesTheRunAlone()
    {
        game.OpenInHand(Account.RichRun with { Floor = 60 });
        var stack = UICanvas.Instance.DefaultStacker.Transform;
        var world = game.Open(() => ViewStacker.PushView<WorldMapPanel>(stack));
        Assert.True(world.Object.ScreenBox.Contains(game.Locate("60", world).ScreenBox.Center));

        game.Tap("50", world).Settle();
        Assert.Equal(
            3,
            game.WaitFor<StageDetailPanel>()
                .Object.FindAll<StageEntityView>()
                .Count(view =>
                    view.EquipEntity("SandWyrm", EntityRank.Unique)
                    || view.EquipEntity("SpiderLord", EntityRank.Normal)
                    || view.EquipEntity("SpiderWarrior", EntityRank.Normal)
                )
        );
        game.Back();

        // Taken before the loop and compared as JSON after it, so a change that opening any stage
        // from 1 to LastStage makes to the serialized game is caught.
        var before = DataBase.SerializeToJson(Client.Game);
        foreach (var stage in Enumerable.Range(1, Dungeon.LastStage))
            game.Run(() => StageDetailPanel.Push(stack, stage).Escape()).Step();
        Assert.Equal(before, DataBase.SerializeToJson(Client.Game));
    }

    [Fact]
    public void EveryMonsterOpensAndShowsItsTraitsOnlyInABattle()
    {
        game.OpenInHand(Account.RichRun);
        var (room, stack) = (Dungeon.GetCurrentRoom()!, UICanvas.Instance.DefaultStacker.Transform);
        // Gives every spawner the first two trait codes of the data, which is where the count of 2
        // at the end comes from.
        MonsterSpawner Spawn(string code) =>
            SpawnerFactory.CreateMonsterSpawner(
                code,
                room,
                EntityRank.StageBoss,
                General.TeamType.Red,
                new Vector(8, 8),
                SpawnerFactory.FacingLeft,
                traitCodes: [.. DataBase.Instance.TraitBases.Keys.Take(2)]
            );

        // The tester's floor marker is a tile of a view of its own, with no page to open.
        foreach (
            var monster in DataBase
                .GetEntityBases<MonsterBase>()
                .Where(monster => monster.Code != TestBattle.FloorHitTester)
        )
        {
            var panel = game.Open(() => MonsterPanel.Push(stack, Spawn(monster.Code), room.GetCombatPreparer()));
            // The spawner carries traits but has created no entity yet, so the panel must list
            // none.
            Assert.Empty(panel.Object.FindAll<TraitItemView>());
            game.Run(panel.SelectTab<MonsterAttributePanel>).Run(panel.Escape);
        }

        var fighter = Spawn("Goblin");
        // Creating the entity in a battle is the only step that sets this spawner apart from those
        // in the loop, and it makes the traits appear.
        game.Run(() => fighter.CreateEntity(new BattleController(room, allowsBattleLog: false), null));
        var live = game.Open(() => MonsterPanel.Push(stack, fighter, room.GetCombatPreparer()));
        Assert.Equal(2, live.Object.FindAll<TraitItemView>().Count());
    }
}
