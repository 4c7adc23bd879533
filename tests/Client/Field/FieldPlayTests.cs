/*
 * Plays real rooms against the test server and checks the field as a player meets it: dragging
 * heroes, the placement prompt, picking loot, starting rooms and the guild war defence. A test
 * enters a room through the game driver, usually waits for the deploy view, acts by pointer or
 * through the model, and compares the figures with the client's data or the server's. Several
 * tests pause the battle first, so that fighters keep their places while positions are compared.
 * Changes made straight on the model are followed by TriggerReservedEvents in the same step, so
 * that the field hears of them.
 */
using Vantrel.Battle;
using Vantrel.Battle.EffectViews;
using Vantrel.Battle.Hud;
using Vantrel.Battle.Loot;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Maps;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.MonsterViews;

namespace Vantrel.Tests.Screens.Field;

/// <summary>The field in a real room, against the server.</summary>
public sealed class FieldPlayTests : IDisposable
{
    readonly GameDriver game = new();

    /// <summary>
    /// Looked up anew at each use, so no renderer is held on to from one scene to the next.
    /// </summary>
    static BattleRenderer Field => SceneTree.Find<BattleRenderer>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void HeroesAreDraggedSwappedAndPutBackAndCreaturesOpenTheirDetails()
    {
        game.Play(Account.InRoom(RoomHiddenType.Normal)).WaitFor<DeployDecisionView>();
        game.Run(Client.PauseBattle);
        var heroes = Client.Game.GetHeroInfos(DungeonType.Stage).Where(info => info.IsInBattle()).ToList();
        var (first, second) = (heroes[0], heroes[1]);
        var (corner, secondsPlace) = (new Vector(5.0, 1.0), second.SpawnPosition);

        // Dropped off centre at (5.4, 1.3), the hero must settle on the cell (5, 1), on the server
        // too.
        Drag(first.SpawnPosition, corner + new Vector(0.4, 0.3));
        Assert.Equal(corner, game.ServerGame.GetHeroInfo(DungeonType.Stage, first.Hero.Code)!.SpawnPosition);
        // A drop on a cell held by another hero swaps the two, both as figures and in the stored
        // positions.
        Drag(corner, secondsPlace);
        Assert.Equal([secondsPlace, corner], heroes.Select(PlaceOf));
        Assert.Equal([secondsPlace, corner], heroes.Select(hero => hero.SpawnPosition));

        // Read after the accepted moves. The three drags below are refused, and an unchanged
        // payload id shows that nothing was sent for them.
        var lastBundle = Client.Game.PayloadId;
        var monster = RoomPlay.Battle.GetAliveCombatEntities(General.TeamType.Red).First().General;
        var monstersPlace = monster.Position;
        // The second hero stands in the corner by now. It is dropped outside the heroes' reach,
        // then within its own cell, and last a monster is dragged.
        Drag(corner, new Vector(9.0, 5.0));
        Drag(corner, corner + new Vector(0.5, 0.5));
        Drag(monstersPlace, Vector.One);
        Assert.Equal((corner, monstersPlace, lastBundle), (PlaceOf(second), monster.Position, Client.Game.PayloadId));

        // A press held for 0.3 seconds opens no panel; a short tap at the same point does.
        game.HoldAt(ScreenPointOf(corner), 0.3);
        Assert.Equal(0, UICanvas.Instance.DefaultStacker.GetStackCount());
        game.TapAt(ScreenPointOf(corner)).WaitFor<HeroPanel>();
        game.Run(UICanvas.Instance.DefaultStacker.PopView).TapAt(ScreenPointOf(monstersPlace)).WaitFor<MonsterPanel>();
    }

    /// <summary>A hero dragged up the front line, row by row: the advice between the sides keeps clear of every figure.</summary>
    [Fact]
    public void ThePromptToPlaceTheHeroesCoversNoFigure()
    {
        game.Play(Account.InRoom(RoomHiddenType.Normal)).WaitFor<DeployDecisionView>();
        game.Run(Client.PauseBattle);
        var hero = Client.Game.GetHeroInfos(DungeonType.Stage).First(info => info.IsInBattle());
        for (var row = 1; row < BattleMap.GridSize.Height; row += 2)
        {
            var place = new Vector(5.0, row);
            // The start is read from the hero each round, because the drag before has changed it.
            Drag(hero.SpawnPosition, place);
            AssertPromptUncovered($"with a hero at {place}");
        }
    }

    /// <summary>With the whole party on the front line every height is taken, so the words are set smaller.</summary>
    [Fact]
    public void ThePromptFindsRoomBesideAFullFrontLine()
    {
        game.Play(Account.RichRun with { Floor = 3 }).WaitFor<DeployDecisionView>();
        game.Run(Client.PauseBattle);
        var heroes = Client.Game.GetHeroInfos(DungeonType.Stage).Where(info => info.IsInBattle()).ToList();
        foreach (var (index, hero) in heroes.Index())
        {
            // Heroes go to rows 1, 4, 7 and so on. One that already stands on its row needs no
            // drag. Positions are read when a hero's turn comes, so a swap caused by an earlier
            // drag is taken into account.
            if (hero.SpawnPosition != new Vector(5.0, 1 + 3 * index))
                Drag(hero.SpawnPosition, new Vector(5.0, 1 + 3 * index));
        }
        Assert.All(heroes, hero => Assert.Equal(5.0, (double)hero.SpawnPosition.X));
        AssertPromptUncovered("with the party on the front line");
    }

    /// <summary>A boss's bars stand in its panel, not over it, and its body still counts.</summary>
    [Fact]
    public void ThePromptKeepsOffABoss()
    {
        game.Play(Account.InRoom(RoomHiddenType.Boss, floor: 4)).WaitFor<DeployDecisionView>();
        game.Run(Client.PauseBattle);
        var boss = RoomPlay.Battle.GetEntities().Single(entity => entity.General.Rank == EntityRank.StageBoss);
        // The prompt's place is taken before the boss is moved beneath it, as the prompt is
        // expected to give way.
        var under = Camera.ScreenToWorld(game.Locate("Place your\nheroes!").ScreenBox.Center);
        game.Run(() => boss.General.Position = new Vector(under.X, under.Y - 1));
        var view = Field.GetEntityView(boss)!;
        var body = view.BodyRenderRect;
        // The body rectangle is relative to the view, so the view's world position is added before
        // both corners are turned into screen points.
        var corner = view.Object.WorldPosition + new Vector2((float)body.X, (float)body.Y);
        var size = new Vector2((float)body.Width, (float)body.Height);
        AssertPromptUncovered(
            "over the boss",
            Box.FromCorners(Camera.WorldToScreen(corner), Camera.WorldToScreen(corner + size))
        );
    }

    /// <summary>A guard put row by row in the defence's first column, which the advice between the sides reaches.</summary>
    [Fact]
    public void ThePromptToPlaceTheDefenceKeepsOffItsFirstColumn()
    {
        game.EnterGuildWarDefense().WaitFor<GuildWarDeployDecisionView>();
        var guard = Client.Game.GetHeroInfos(DungeonType.GuildWarDefense).First();
        for (var row = 1; row < BattleMap.GridSize.Height; row += 2)
        {
            var place = new Vector(5.0, row);
            // The stored column 5 is shown mirrored at 16 - 5 = 11, which is the defence's column
            // nearest the middle.
            game.Run(() =>
            {
                guard.SetDeckState(DeckStateExtensions.BattleStates.First());
                guard.SetSpawnPosition(place);
                PayloadEventPublisherSettings.TriggerReservedEvents();
            });
            AssertPromptUncovered($"with a guard at {PlaceOf(guard)}");
        }
    }

    /// <summary>
    /// Fails if the prompt's words touch a figure or one of the extra boxes. The words are measured
    /// and not the whole label, so empty margin may overlap. Text is measured in the label's own
    /// units and scaled to the screen: a label 400 wide shown at 200 turns words 120 wide into 60.
    /// </summary>
    void AssertPromptUncovered(string setting, params Box[] alsoCovered)
    {
        game.Wait(0.3);
        var prompt = game.Locate("Place your\nheroes!");
        var (box, words) = (prompt.ScreenBox, prompt.Get<Label>()!);
        var shown = Box.Around(box.Center, words.Measure(prompt.Size.X) * box.Width / prompt.Size.X);
        foreach (var figure in Field.GetFigureBoxes().Concat(alsoCovered))
            Assert.False(shown.Overlaps(figure), $"{setting}, the prompt {shown} covers {figure}");
    }

    [Fact]
    public void AChangedHeroIsRebuiltOnceBeforeTheFightAndNotDuringIt()
    {
        game.Play(Account.InRoom(RoomHiddenType.Normal)).WaitFor<DeployDecisionView>();
        var hero = Client.Game.GetHeroInfos(DungeonType.Stage).First(info => info.IsInBattle());
        var spawns = 0;
        // Counts spawns from hero spawners alone, so a monster's arrival can't disturb the result.
        // It must listen before the first level up.
        RoomPlay.Battle.EventPublisher.AddListener<EntitySpawnedEvent>(
            (_, args) => spawns += ((EntitySpawnedEvent)args).Spawner is HeroSpawner ? 1 : 0
        );
        void LevelUp() =>
            game.Run(() =>
            {
                // Two level ups before the events are released must lead to one rebuild, which
                // shows the final level.
                hero.Hero.LevelUp(1);
                hero.Hero.LevelUp(1);
                PayloadEventPublisherSettings.TriggerReservedEvents();
            });

        LevelUp();
        Assert.Equal((1, hero.Hero.Level), (spawns, EntityOf(hero).General.Level));
        Assert.Contains(SceneTree.FindAll<EffectView>(), effect => effect.EffectEvent.Code == "LevelUp");

        game.Tap("closeButton", game.WaitFor<DeployDecisionView>()).WaitFor<BattleDecisionView>();
        // Kept so that the entity can be compared by reference: once the fight is on, a level up
        // must not replace it.
        var fighter = EntityOf(hero);
        LevelUp();
        Assert.Same(fighter, EntityOf(hero));
    }

    [Fact]
    public void PicksThatFollowCloselyTravelInOneRequest()
    {
        game.Play(Account.InRoom(RoomHiddenType.Normal, floor: 3))
            .Tap("closeButton", game.WaitFor<DeployDecisionView>());
        game.WaitUntil(() => SceneTree.Find<LootDrop>() is not null, "loot", RoomPlay.LongestFight);
        bool IsPickedOnServer() =>
            game
                .ServerGame.Dungeon.GetCurrentRoom()!
                .GetOpenDecisions()
                .OfType<BattleDecision>()
                .Single()
                .LootItems[0]
                .IsPicked;
        // Loot is not yet picked on the server after 1.8 seconds, but is after the further waits,
        // with no tap from the test.
        game.Wait(1.8);
        Assert.False(IsPickedOnServer());
        game.Wait(1.4).Run(Client.PauseBattle).Wait(1);
        Assert.True(IsPickedOnServer());

        var lastBundle = Client.Game.PayloadId;
        // Each gap follows its pick. The first three come 0.1 apart and share a request; the
        // fourth comes 0.3 after the third and needs its own, so the payload id rises by 2.
        // Settling first lets the last request arrive.
        foreach (var gap in (double[])[0.1, 0.1, 0.3, 0.3])
            game.Run(() => Field.PickLootItems(0)).Wait(gap);
        Assert.Equal(lastBundle + 2, game.Settle().ServerGame.PayloadId);
    }

    [Fact]
    public void AStartAnnouncesTheEmptiedStackThenTheViewThenTheRoom()
    {
        game.Play(Account.InRoom(RoomHiddenType.Honor, floor: 5)).WaitFor<DeployDecisionView>();
        var heard = new List<string>();
        void OnStack(ComponentView? top) => heard.Add(top?.GetType().Name ?? "empty");
        void OnRoom(RoomDriver driver) => heard.Add("room");
        var previous = RoomLauncher.Instance.GetCurrentRoomDriver();

        RoomLauncher.OnDecisionStackChanged += OnStack;
        RoomLauncher.OnRoomChanged += OnRoom;
        game.Await(() => RoomLauncher.Instance.StartRoom(RoomPlay.Room));
        // The events are static, so the handlers are taken off before the assertions, which can
        // throw.
        RoomLauncher.OnDecisionStackChanged -= OnStack;
        RoomLauncher.OnRoomChanged -= OnRoom;

        Assert.Equal(["empty", nameof(DeployDecisionView), "room"], heard);
        Assert.True(previous.IsDestroyed());

        var opponent = RoomPlay.Room.GetOpenDecisions().OfType<PlayerSpawnDecision>().Single().EnemyRanker!;
        game.Locate(opponent.NickName, Assert.Single(SceneTree.FindAll<HonorRankerPanel>()));
        game.Run(() => RoomPlay.Battle.State = BattleController.BattleState.End)
            .WaitUntilGone<HonorRankerPanel>(seconds: 1);
    }

    [Fact]
    public void ABossHasOnePanelWhoseTraitsExplainThemselves()
    {
        game.Play(Account.InRoom(RoomHiddenType.Boss, floor: 12)).WaitFor<DeployDecisionView>();
        var panel = Assert.Single(SceneTree.FindAll<BossEntityBattleUI>());
        var boss = RoomPlay
            .Room.RedSpawners.OfType<MonsterSpawner>()
            .Single(spawner => spawner.Rank == EntityRank.StageBoss);

        game.Settle().Tap(panel.Object.Find<TraitIcon>()!);

        game.WaitForText(Local.Localize(new Trait(boss.TraitCodes![0]).TraitBase.Title));
    }

    [Fact]
    public void AGuildsDefenceIsShownOnTheRightAndStoredOnTheLeft()
    {
        game.EnterGuildWarDefense();
        var guard = Client.Game.GetHeroInfos(DungeonType.GuildWarDefense).First();
        game.Run(() =>
        {
            guard.SetDeckState(DeckStateExtensions.BattleStates.First());
            guard.SetSpawnPosition(new Vector(3.0, 5.0));
            PayloadEventPublisherSettings.TriggerReservedEvents();
        });
        // The field mirrors a stored defence place: X of 3 is shown at 16 - 3 = 13, Y is kept, and
        // the guard faces left.
        Assert.Equal(new Vector(13.0, 5.0), PlaceOf(guard));
        Assert.True(EntityOf(guard).General.TargetVector.X < 0);

        (bool, Vector) TryPieceAt(Vector place)
        {
            // The pointer has to be in place and a frame passed before dragging starts, as the
            // grid then sets its frame and works out the cell. The stored place is filled in even
            // when the answer is false, as for the cell the guard holds.
            game.Host.Input.PointerMove(ScreenPointOf(place));
            game.Step().Run(Field.FormationGrid.StartDragging).Run(Field.FormationGrid.SetSpawningFramePosition);
            return (Field.FormationGrid.TryDeployMonster(out var stored), stored);
        }
        Assert.Equal((false, new Vector(3.0, 5.0)), TryPieceAt(new Vector(13.0, 5.0)));
        Assert.Equal((true, new Vector(5.0, 9.0)), TryPieceAt(new Vector(11.0, 9.0)));
    }

    /// <summary>
    /// Searches the battle on each call, so it finds the new entity after a rebuild. It throws
    /// unless exactly one entity has the hero's code.
    /// </summary>
    static Entity EntityOf(HeroInfo hero) =>
        RoomPlay.Battle.GetEntities().Single(entity => entity.EntityBase.Code == hero.Hero.Code);

    static Vector PlaceOf(HeroInfo hero) => EntityOf(hero).General.Position;

    static Vector2 ScreenPointOf(Vector place) => RoomPlay.ScreenPointOf(place);

    void Drag(Vector from, Vector to) => game.DragOnField(from, to);
}
