using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.Engine;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.MainViews;
using Vantrel.UI.MonsterViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Screens.Debug;

/// <summary>The test account's tools over a running room, against a test-zone server.</summary>
public sealed class DebugCanvasTests
{
    static DebugPanelController OpenTools(GameDriver game)
    {
        game.Tap("settingButton").Tap("debugActiveButton");
        var canvas = game.WaitFor<DebugPanelController>();
        Assert.False(game.Locate("debugActiveButton").FindAbove<Button>()!.Interactable);
        game.Back();
        return canvas;
    }

    static bool IsMonster(Entity entity) => entity.IsCombatant && entity.General.Team == General.TeamType.Red;

    static void Toggle(GameDriver game, string caption) => game.Tap("DebugToggle" + caption);

    static void Slide(GameDriver game, string name, float value) =>
        game.Run(() => game.Locate(name).Get<Slider>()!.Value = value);

    [Fact]
    public void OneCanvasOpensOverTheRoomAndItsStagePanelChangesTheServersGame()
    {
        using var game = new GameDriver().Play(Account.NewRun);
        var canvas = OpenTools(game);
        Assert.True(canvas.IsShown && canvas.IsInitialized);
        Assert.Equal(DebugPanelController.CanvasName, canvas.Object.Name);

        game.Tap("settingButton");
        Assert.False(game.Locate("debugActiveButton").FindAbove<Button>()!.Interactable);
        game.Back();
        Assert.Single(SceneTree.FindAll<DebugPanelController>());

        Toggle(game, "스테이지");
        Slide(game, "heroLevelSlider", 7);
        game.WaitForText("7").Shot("Stage").Tap("heroLevelButton").Settle();
        Assert.All(game.ServerGame.GetHeroInfos(DungeonType.Stage), info => Assert.Equal(7, info.Hero.Level));

        var items = game.ServerGame.ItemInfos.Count;
        game.Tap("randomEquipsButton").Settle();
        Assert.True(game.ServerGame.ItemInfos.Count > items);

        Slide(game, "stageSlider", 3);
        game.Tap("stageJumpButton").Settle();
        Assert.Equal(3, game.ServerGame.Dungeon.Stage);

        // The slider's far end lies past the last stage, which clears the run.
        Slide(game, "stageSlider", float.MaxValue);
        game.Tap("stageJumpButton").Settle();
        Assert.Equal(DungeonState.Cleared, game.ServerGame.Dungeon.State);

        game.Tap("invertActiveButton");
        Assert.False(canvas.IsShown || game.Sees("stageJumpButton") || game.Sees("Go to stage"));
        game.Tap("invertActiveButton");
        Assert.True(canvas.IsShown && game.Sees("Go to stage"));
    }

    [Fact]
    public void TheHiddenCanvasLeavesEveryButtonOfTheScreenUnderItsOwnTapsAndComesBackFromItsToggle()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var canvas = OpenTools(game);
        game.Tap("invertActiveButton").Settle();
        Assert.False(canvas.IsShown);

        var toggle = game.Locate("invertActiveButton");
        var covered = SceneTree
            .FindAll<Button>()
            .Where(button =>
                !button.Object.IsWithin(canvas.Object) && button.Object.ScreenBox.Overlaps(toggle.ScreenBox)
            )
            .Select(button => button.Object.Name);
        Assert.Empty(covered);
        var menu = game.Find<MiddleMenuBar>()!.Object.FindAll<Button>();
        Assert.NotEmpty(menu);
        Assert.All(menu, button => Assert.True(Input.HitTop(button.Object.ScreenBox.Center)?.IsWithin(button.Object)));

        // A lesson's speech at the toggle's height keeps its words: the toggle steps over it.
        var speech = new TutorialScript(TutorialType.Normal, "준비중", TutorialPositionType.Middle);
        var lesson = game.Open(() =>
            TutorialView.Create(
                UICanvas.Instance.FullCoverPanel,
                new TutorialModel(TutorialCode.Stash, TutorialHeroCode.Tanya, speech),
                null
            )
        );
        game.Wait(0.3);
        Assert.False(
            toggle.ScreenBox.Overlaps(lesson.SpeechScreenBox!.Value),
            $"the toggle {toggle.ScreenBox} covers the lesson {lesson.SpeechScreenBox}"
        );
        game.TapAt(Screen.Center).WaitUntilGone<TutorialView>();

        // A choice laid over the field's foot, where the toggle stands, keeps its buttons: the toggle climbs past it.
        game.Wait(0.5);
        var place = toggle.ScreenBox;
        var choice = game.Open(() =>
            Kit.PlainButton("Remember for later")
                .Size(Screen.Width, 3 * place.Height)
                .At(Anchor.BottomLeft, 0, place.Bottom - place.Height)
                .SetParent(UICanvas.Instance.OverlayPanel)
        );
        game.WaitUntil(() => !toggle.ScreenBox.Overlaps(choice.ScreenBox), "the toggle to step off the choice");
        Assert.True(Input.HitTop(choice.ScreenBox.Center + new Vector2(-Screen.Width / 3, 0))?.IsWithin(choice));
        game.Run(choice.Destroy);
        game.WaitUntil(() => toggle.ScreenBox == place, "the toggle back at its place");

        game.Tap(toggle).Settle();
        Assert.True(canvas.IsShown && game.Locate("DebugToggles").IsActiveInTree);
    }

    [Fact]
    public void PickingChoosesEntitiesAndTilesAndDraggingMovesOnlyInsideTheMap()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var canvas = OpenTools(game);
        game.WaitUntil(() => RoomPlay.Battle.GetEntities().Any(IsMonster), "a monster");
        game.Run(Client.PauseBattle);
        // A press picks the last of the figures under it, so the one dragged here stands clear of the others.
        bool IsClear(Entity moving, Vector2 place) =>
            RoomPlay
                .Battle.GetEntities()
                .Where(other => !Equals(other, moving))
                .All(other =>
                    Vector2.Distance(other.General.Position.ToVector2(), place)
                    > (float)(other.General.CollisionRadius + moving.General.CollisionRadius)
                );
        var entity = RoomPlay
            .Battle.GetEntities()
            .Where(IsMonster)
            .First(e => IsClear(e, e.General.Position.ToVector2()));
        Vector2 Point(float x, float y) => Camera.WorldToScreen(new Vector2(x, y));
        Vector2 At(Entity target) => Camera.WorldToScreen(target.General.Position.ToVector2());
        // The fight goes on until the pause takes, so a column may be full where another a step aside is clear.
        Vector2 ClearPlaceNear(float x) =>
            (
                from dx in (float[])[0, 0.5f, -0.5f, 1, -1, 1.5f, -1.5f]
                from y in Enumerable.Range(1, 8)
                select new Vector2(x + dx, 9.5f - y)
            ).First(place => IsClear(entity, place));

        // Toggle 3 alone picks and drags nothing.
        Toggle(game, "이동");
        var start = entity.General.Position;
        game.Drag(At(entity), Point(8.5f, 8.5f));
        Assert.Equal(start, entity.General.Position);
        Assert.Empty(canvas.SelectDebugEntityUIs);

        Toggle(game, "선택");
        game.TapAt(At(entity)).Step();
        Assert.Equal(entity, Assert.Single(canvas.SelectDebugEntityUIs).Entity);
        // The pick takes the tap: the field opens no page of its own under the canvas.
        Assert.Empty(SceneTree.FindAll<MonsterPanel>());
        game.Shot("Picked").TapAt(At(entity)).Step();
        Assert.Empty(SceneTree.FindAll<MonsterPanel>());
        Assert.Empty(canvas.SelectDebugEntityUIs);
        Assert.Empty(SceneTree.FindAll<DebugEntityUI>());

        game.TapAt(Point(3.99f, 0.4f)).Step();
        Assert.Equal(new Vector(3, 0), canvas.SpawnTile);
        game.TapAt(Point(16.2f, 5)).Step();
        Assert.Equal(new Vector(3, 0), canvas.SpawnTile);

        var clear = ClearPlaceNear(12.5f);
        game.Drag(At(entity), Camera.WorldToScreen(clear));
        Assert.Equal(clear.X, (double)entity.General.Position.X, 0.2);
        // Dragged out of the map, it stops at the last point inside.
        game.Drag(At(entity), Point(-1, 4));
        Assert.InRange((double)entity.General.Position.X, 0.01, 1.5);

        game.Run(canvas.CancelAllSelectedEntity);
        Assert.Empty(SceneTree.FindAll<DebugEntityUI>());

        // Without picking, the field's tap opens the monster's page again.
        Toggle(game, "선택");
        game.TapAt(At(entity)).WaitFor<MonsterPanel>();
        game.Back();
        Assert.Empty(SceneTree.FindAll<MonsterPanel>());
    }

    [Fact]
    public void TheBackKeyClosesTheTopmostDebugPanelAndAsksToQuitOnlyWhenNothingIsOpen()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var canvas = OpenTools(game);
        Toggle(game, "계정");
        Toggle(game, "스테이지");
        Toggle(game, "개체");
        game.Tap("entityButton").WaitFor<EntitySelectionPanel>();

        // The entity editor stands over the panels and goes first.
        game.Back();
        Assert.Empty(SceneTree.FindAll<EntitySelectionPanel>());
        Assert.True(canvas.Toggles[DebugPanelController.EntityToggle].IsOn);
        game.Back();
        Assert.False(canvas.Toggles[DebugPanelController.EntityToggle].IsOn);
        game.Back();
        Assert.Equal((true, false), (canvas.Toggles[0].IsOn, canvas.Toggles[1].IsOn));
        Assert.False(game.Sees("stageJumpButton"));
        game.Back();
        Assert.False(canvas.Toggles[0].IsOn || game.Sees("removeGameButton"));
        Assert.True(game.Sees("Open a panel with the buttons above"));

        game.Back().WaitForText("Quit the game?").Tap("Cancel");
        Assert.False(App.IsQuitRequested);
    }

    [Fact]
    public void TheAccountPanelAsksFirstAndTheOddsStayOnTheDevice()
    {
        using var game = new GameDriver().Play(Account.NewRun);
        OpenTools(game);
        Toggle(game, "계정");
        var before = game.Settle().ServerGame.PayloadId;

        game.Tap("removeGameButton").WaitForText("계정을 삭제하시겠습니까?").Tap("Cancel");
        // What was typed is shown as typed, not read as markup that would blow the question up past its box.
        game.Tap("idOrNicknameInputField").Type("<size=900>nobody").Tap("loadGameButton");
        game.WaitForText("nobody' 계정을 불러오시겠습니까?");
        game.CheckTexts();
        game.Tap("OK").WaitForText("nobody' 계정을 찾을 수 없습니다");
        game.CheckTexts();
        game.Tap("OK");

        var lines = AccountDebugPanel.DiceEquipBox(CustomItemCode.ArmorEquipBox);
        var shares = lines.Sum(line => double.Parse(line.Split(':')[2].TrimEnd('%', ' ')));
        Assert.Equal(100, shares, 0.01);
        var counts = AccountDebugPanel.DiceEquipTest(4, 1, Model.Base.EquipGrade.Common, Model.Base.EquipGrade.Set);
        Assert.Equal(1000, counts.Sum(line => int.Parse(line.Split(':')[1])));
        Assert.Equal(before, game.Settle().ServerGame.PayloadId);
        Assert.False(App.IsQuitRequested);
    }

    [Fact]
    public void UnlockingTheDifficultiesSaysSoOnceTheServerHasDoneIt()
    {
        using var game = new GameDriver().Play(Account.NewRun);
        OpenTools(game);
        Toggle(game, "계정");
        game.Tap("unlockDifficultButton").WaitForText("Every difficulty is open.");
        Assert.Equal(DifficultyInfo.Hardcore, game.ServerGame.Statistics.UnlockedDifficult);
    }

    /// <summary>
    /// The panel may be closed while the removal is on the wire, by a hasty back key: the game still quits once the
    /// server has answered, rather than play on with a document that is no longer stored.
    /// </summary>
    [Fact]
    public void ARemovalWhosePanelIsClosedAtOnceStillQuits()
    {
        using var game = new GameDriver().Play(Account.NewRun);
        OpenTools(game);
        Toggle(game, "계정");
        game.Tap("removeGameButton").WaitForText("계정을 삭제하시겠습니까?");

        var ok = game.Locate("OK").ScreenBox.Center;
        game.Host.Input.PointerDown(ok);
        game.Step();
        game.Host.Input.PointerUp(ok);
        game.Step().Back();

        game.WaitUntil(() => App.IsQuitRequested, "the quit after the removal");
    }

    [Fact]
    public void ScenarioRoomsAreRecordedOnFreePlacesAndAutoPlayReturnsToTheTitle()
    {
        using var game = new GameDriver().Play(Account.NewRun);
        OpenTools(game);
        Toggle(game, "스테이지");
        var scenarios = StageDebugPanel.Scenarios.Count();
        Assert.True(scenarios > 1);

        game.Tap("decisionButton").Settle();
        Assert.Single(game.ServerGame.Dungeon.RecordedRooms);
        game.Tap("decisionAllButton").Settle();
        var recorded = game.ServerGame.Dungeon.RecordedRooms;
        Assert.Equal(scenarios + 1, recorded.Count);
        Assert.Equal(recorded.Count, recorded.Keys.Distinct().Count());

        game.Tap("worldBossInputField").Type("x").Tap("createWorldBossButton").Settle();
        Slide(game, "gameTimeSlider", 1.25f);
        Assert.Equal(1.2f, Client.ScaledGameSpeedDebug);
        Slide(game, "gameTimeSlider", 1.35f);
        Assert.Equal(1.4f, Client.ScaledGameSpeedDebug);

        Slide(game, "gameTimeSlider", 0);
        Assert.Equal((0f, 0f), (Client.ScaledGameSpeedDebug, Time.Scale));

        // A stop set by the tester ends with its room: the title after the auto-play runs at its own speed.
        Slide(game, "autoCountSlider", 2);
        game.Tap("autoCountButton").WaitFor<Vantrel.Scene.IntroScene>(30);
        Assert.Equal((1f, 1f), (Client.ScaledGameSpeedDebug, Time.Scale));
    }

    [Fact]
    public void TheTrialScenesRoomIsRecordedAndStartedButNoRunDrawsIt()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        OpenTools(game);
        Toggle(game, "시나리오");
        Assert.False(game.Sees("No scenario XXX"));
        game.Tap("Start room XXX").Settle();

        var key = Model.Dungeons.Room.GetKey(false, 1, 100, 1);
        var recordedKey = Model.Dungeons.Room.GetKey(true, 1, 100, 1);
        var recorded = Assert.IsType<Model.Decisions.ScenarioDecision>(
            game.ServerGame.Dungeon.RecordedRooms[recordedKey].RootDecision
        );
        Assert.Equal(DecisionTest.ScenarioCode, recorded.BaseCode);
        game.WaitUntil(
            () => SceneTree.Find<RoomLauncher>()?.GetCurrentRoomDriver()?.Room.Key == key,
            "the trial room running"
        );

        Assert.All(
            Enumerable.Range(-1, 8),
            act =>
                Assert.DoesNotContain(
                    Model.DataBase.Instance.DecisionBases.Values.OfType<Model.Base.ScenarioDecisionBase>(),
                    scene => scene.Code == DecisionTest.ScenarioCode && scene.IsRoot(act, scene.Type)
                )
        );
    }
}
