/*
 * Checks how a record turns into a battle. The placement tests install the game data and call
 * TestBattle directly, with no game running. The save and load tests drive the entity panel and
 * look at the files that TesterFiles lists. The remaining tests hand a record to the tester panel
 * through EditInTesterPanel and watch its entity tester play or refuse it. When such a record
 * plays, its Description serves as a marker: once that text is on screen, the edited record is the
 * one in play.
 */
using Vantrel.Battle;
using Vantrel.Common;
using Vantrel.Connection;
using Vantrel.Content;
using Vantrel.DebugView;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.DebugView.Tester;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Dungeons;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Debug;

/// <summary>Where a record's entities stand, and a record saved, listed and loaded as a battle over a running room.</summary>
public sealed class TestBattleTests
{
    /// <summary>
    /// Gives a record with one target entry, to be placed as often as copies says, and with no
    /// position, so that the layout decides where. Initialize comes first, as it also supplies the
    /// tested entity that Targets expects as its single blue spawner.
    /// </summary>
    static EntitySaveJsonFormat Record(int copies)
    {
        var record = new EntitySaveJsonFormat().Initialize();
        var monster = DataBase.Instance.EntityBases.Values.OfType<MonsterBase>().First().Code;
        record.targetEntityData = [new EntityTesterData(monster)];
        record.TargetEntityCount = NumberRandom.Of(copies, 10, 1);
        return record;
    }

    /// <summary>
    /// SetSpawner fills the two lists it is given, and the red positions are returned in that
    /// order. The blue side and the red team are checked on the way, so callers compare positions
    /// only. Assert.All accepts an empty list, which lets a record without targets pass through.
    /// </summary>
    static List<Vector> Targets(EntitySaveJsonFormat record, TestBattle.Layout layout, int run = 0)
    {
        var room = new Room(1, 1, 1, 0, RoomHiddenType.Normal, DungeonType.Stage, GuildWarBuildingType.Gate);
        List<ISpawner> blue = [];
        List<ISpawner> red = [];
        TestBattle.SetSpawner(room, record, blue, red, layout, run);
        Assert.Equal(TestBattle.Centre, Assert.Single(blue).SpawnPosition);
        Assert.All(red, spawner => Assert.Equal(General.TeamType.Red, spawner.Team));
        return [.. red.Select(spawner => spawner.SpawnPosition)];
    }

    [Fact]
    public void TargetsStandAroundTheMiddleByTheirLayout()
    {
        // No game is started here, so the data has to be installed before Record looks for a
        // monster.
        DataBase.Initialize(GameData.Install());
        var record = Record(copies: 3);
        // The points lie 3 away from (8, 8). At ten degrees, 3 cos is about 2.954 and 3 sin about
        // 0.521. The tester's layout places the targets at 0, -10 and +10 degrees, while the
        // panel's puts the second and the third both at +10.
        Vector[] tester = [new(11, 8), new(10.95443, 7.47905), new(10.95443, 8.52095)];
        Vector[] panel = [new(11, 8), new(10.95443, 8.52095), new(10.95443, 8.52095)];
        Assert.Equal(tester, Targets(record, TestBattle.Layout.Tester));
        Assert.Equal(panel, Targets(record, TestBattle.Layout.Panel));
        // Each run turns the ring by ten degrees, so run 9 has turned it by 90 and the first
        // target moves from (11, 8) to (8, 11).
        Assert.Equal(new Vector(8, 11), Targets(record, TestBattle.Layout.Tester, run: 9)[0]);

        // A position in the entry overrides the layout, and all three copies then stand on that
        // one point.
        record.targetEntityData![0].Position = new Vector(4, 5);
        Assert.All(Targets(record, TestBattle.Layout.Panel), position => Assert.Equal(new Vector(4, 5), position));
        record.TargetEntityCount = NumberRandom.Of(0, 10, 1);
        Assert.Empty(Targets(record, TestBattle.Layout.Panel));
    }

    [Fact]
    public void FloorMarkersCoverTheMapOnTheRecordsTileSide()
    {
        DataBase.Initialize(GameData.Install());
        var marker = Assert.IsType<MonsterBase>(DataBase.Instance.EntityBases[TestBattle.FloorHitTester]);
        Assert.Contains(TestBattle.TesterCommon, marker.NodeBoardCodes);
        var room = new Room(1, 1, 1, 0, RoomHiddenType.Normal, DungeonType.Stage, GuildWarBuildingType.Gate);

        // Markers stand in the middle of their tiles, hence the added halves. Single throws if a
        // tile has no marker or more than one.
        General.TeamType SideAt(List<ISpawner> tiles, int x, int y) =>
            tiles.Single(tile => tile.SpawnPosition == new Vector(x + 0.5, y + 0.5)).Team;
        // The expected counts add up to 256 for each side, so the choice changes the colours and
        // not the number of markers.
        foreach (
            var (side, white, black) in new[]
            {
                (TargetType.Ally, 256, 0),
                (TargetType.Enemy, 0, 256),
                (TargetType.Random, 128, 128),
            }
        )
        {
            var tiles = TestBattle.FloorTiles(room, side).ToList();
            Assert.Equal(
                (white, black),
                (
                    tiles.Count(tile => tile.Team == General.TeamType.White),
                    tiles.Count(tile => tile.Team == General.TeamType.Black)
                )
            );
            Assert.All(tiles, tile => Assert.Equal(TestBattle.FloorHitTester, tile.BaseCode));
            // Random gives a chequerboard and not chance: (0, 0) and (1, 1) have an even sum and
            // are white, (0, 1) and (1, 0) have an odd sum and are black.
            if (side == TargetType.Random)
                Assert.Equal(
                    [General.TeamType.White, General.TeamType.Black, General.TeamType.Black, General.TeamType.White],
                    [SideAt(tiles, 0, 0), SideAt(tiles, 0, 1), SideAt(tiles, 1, 0), SideAt(tiles, 1, 1)]
                );
        }
    }

    [Fact]
    public void ASavedRecordIsListedAndLoadedAsATestBattleAgainAndAgain()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        game.Tap("settingButton").Tap("debugActiveButton").WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle개체").WaitForText("저장된 기록이 없습니다");
        var panel = game.WaitFor<EntityDebugPanel>();
        var canvas = game.Find<DebugPanelController>()!;
        var code = EntitySaveJsonFormat.DefaultEntityCode;
        game.Run(() =>
        {
            panel.ChooseEntity(code);
            canvas.SelectTile(new(5.5f, 5.5f));
        });
        game.Tap("createButton");
        Assert.Single(panel.Record.testEntityData!);
        // The record's own stage is not where a load plays: that is the stage of the room that runs.
        panel.Record.Stage = 40;
        // Taken before the first load, as the loads below replace the room.
        var stage = SceneTree.Find<RoomDriver>()!.Room.Stage;

        // Two saves within one second keep both records.
        game.Tap("saveButton").Tap("saveButton");
        Assert.Equal(2, TesterFiles.List().Count);
        Assert.Equal(TesterFiles.List(), TesterFiles.List().Order(StringComparer.Ordinal));
        // Well-formed JSON whose type is not a record. It counts as a listed file all the same,
        // and its name is chosen to sort to the front, where the last step picks it.
        File.WriteAllText(Path.Combine(TesterFiles.Folder, "0-broken.json"), "{ \"$type\": \"System.Object\" }");
        game.Tap("refreshButton");
        Assert.Equal(3, TesterFiles.List().Count);

        // The first load starts from the ordinary room and the next two from a test battle. The
        // driver is remembered anew each time, and the entity is waited for separately because a
        // new driver may be there before its entities.
        for (var load = 0; load < 3; load++)
        {
            var before = SceneTree.Find<RoomDriver>();
            game.Tap("loadButton")
                .WaitUntil(() => SceneTree.Find<RoomDriver>() is { } now && now != before, "the test battle");
            game.WaitUntil(
                () =>
                    RoomPlay
                        .Battle.GetEntities()
                        .Any(entity => entity.EntityBase.Code == code && entity.General.Team == General.TeamType.Blue),
                "the tested entity"
            );
        }
        // If the running room were on stage 40 too, the next check could not tell its stage from
        // the record's.
        Assert.NotEqual(40, stage);
        Assert.Equal(
            (stage, true),
            (SceneTree.Find<RoomDriver>()!.Room.Stage, SceneTree.Find<RoomDriver>()!.Room.IsCopy)
        );
        Assert.Empty(panel.Record.testEntityData!);
        game.Shot("Loaded");

        // Entry 0 is the planted file, so this load must end in a message instead of a battle.
        game.Run(() => game.Locate("entityDropDown").Get<Dropdown>()!.Value = 0)
            .Tap("loadButton")
            .WaitForText("다른 종류의 기록입니다");
    }

    [Fact]
    public void ASaveThatCannotWriteSaysSoAndLosesNoRecord()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        game.Tap("settingButton").Tap("debugActiveButton").WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle개체");
        var panel = game.WaitFor<EntityDebugPanel>();
        game.Tap("saveButton").WaitForText("저장됨");
        var saved = Assert.Single(TesterFiles.List());

        // A file where the folder should be: the system refuses to write there.
        var folder = TesterFiles.Folder;
        // The folder is set aside under the same parent, which keeps the saved record and frees
        // the name for the file.
        var kept = Path.Combine(Path.GetDirectoryName(folder)!, "kept");
        Directory.Move(folder, kept);
        File.WriteAllText(folder, "");
        game.Tap("saveButton").WaitForText("저장하지 못했습니다");

        // The file has to go first, since Directory.Move throws when its destination exists.
        File.Delete(folder);
        Directory.Move(kept, folder);
        // The same single name shows that the failed save neither lost the old record nor left a
        // new one behind.
        Assert.Equal([saved], TesterFiles.List());
        game.Tap("saveButton").WaitForText("저장됨");
        Assert.Equal(2, TesterFiles.List().Count);
    }

    /// <summary>The tester panel with a record in its editor, which its entity test plays.</summary>
    static UpdateTester EditInTesterPanel(GameDriver game, EntitySaveJsonFormat record)
    {
        game.Tap("settingButton").Tap("debugActiveButton").WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle시험기");
        var panel = game.WaitFor<TesterDebugPanel>();
        // The record goes in in its written form, so callers finish editing it before they call
        // this method.
        game.Run(() => panel.LoadOtherEntityTesterData(TesterRecords.Write(record)));
        Assert.Equal(record.Description, panel.SectionEntityData.Description);
        return panel.Testers[TesterDebugPanel.EntityTestKey].Tester;
    }

    /// <summary>The runs fight at the tester's own difficulty, whatever the player's scroll and buffs.</summary>
    [Fact]
    public void ARecordPlaysOneRunMoreThanItsTestCountAndThenStops()
    {
        using var game = new GameDriver().Play(
            Account.RichRun with
            {
                Edit = stored =>
                    stored.Dungeon.SetTormentScrollTest(stored.TormentScrolls.Values.MaxBy(scroll => scroll.Level)!),
            }
        );
        // Makes sure that a scroll is in force. Without one, the zero level checked at the end
        // would prove nothing about it being ignored.
        Assert.True(Client.Game.Dungeon.TormentScroll?.IsValid());
        var record = new EntitySaveJsonFormat().Initialize();
        record.TestCount = NumberRandom.Of(2, 36, 1);
        record.Description = "세 번 돌기";
        var tester = (EntityDebugTester)EditInTesterPanel(game, record);

        var drivers = new List<RoomDriver>();
        void Count(RoomDriver driver) => drivers.Add(driver);
        // Subscribed before the test starts, so that the first room is counted. The event is
        // static and would keep calling Count after this test, which is why the finally block
        // takes it off again.
        RoomLauncher.OnRoomChanged += Count;
        try
        {
            game.Tap("entityTestButton").WaitForText("세 번 돌기");
            game.WaitUntil(() => !tester.IsRunning, "the runs to end", seconds: 30);
        }
        finally
        {
            RoomLauncher.OnRoomChanged -= Count;
        }
        // A test count of 2 means three rooms: the first run and two more.
        Assert.Equal(3, drivers.Count);
        Assert.Equal(0, tester.TestIndex);
        Assert.All(
            drivers,
            driver =>
                Assert.Equal(
                    (DifficultyInfo.Hell, 0, 0, 0),
                    (
                        driver.Room.CombatPreparer!.Difficulty,
                        driver.Room.Level,
                        driver.Room.CombatPreparer.BlueGuildBuff.Count,
                        driver.Room.CombatPreparer.RedGuildBuff.Count
                    )
                )
        );
    }

    [Fact]
    public void ATestedEntityThatMayNotAttackHarmsNoTarget()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var record = new EntitySaveJsonFormat().Initialize();
        record.testEntityData![0].enableAttack = false;
        // The 6 has to outlast the wait of 5 below, because the test must still be running when
        // the targets are examined.
        record.TestTime = NumberRandom.Of(6f, 60, 1);
        record.Description = "공격 안 함";
        var tester = EditInTesterPanel(game, record);

        game.Tap("entityTestButton").WaitForText("공격 안 함");
        game.WaitUntil(() => RoomPlay.Battle.GetEntities().Any(IsTarget), "the targets").Wait(5);
        // Assert.All would also pass with no targets at all, so the wait above first makes sure
        // that some are there.
        Assert.All(
            RoomPlay.Battle.GetEntities().Where(IsTarget),
            target => Assert.Equal((double)target.Combat!.LifeMax, (double)target.Combat.Life)
        );
        Assert.True(tester.IsRunning);

        static bool IsTarget(Vantrel.Model.Battle.Entity entity) =>
            entity.IsCombatant && entity.General.Team == General.TeamType.Red;
    }

    /// <summary>A record edited as it plays into one that names a core's entity ends the test in words at its next run.</summary>
    [Fact]
    public void ARecordEditedIntoACoresEntityWhileItPlaysEndsTheTestInWords()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var core = DataBase.Instance.EntityBases.Values.OfType<CoreEntityBase>().First().Code;
        var record = new EntitySaveJsonFormat().Initialize();
        record.TestCount = NumberRandom.Of(2, 36, 1);
        record.Description = "바뀌는 상대";
        var tester = (EntityDebugTester)EditInTesterPanel(game, record);

        game.Tap("entityTestButton").WaitForText("바뀌는 상대");
        game.WaitUntil(() => tester.IsRunning && SceneTree.Find<RoomDriver>() is not null, "the first run");
        // The edit goes to the record in the tester's own list, the one it plays. The test count
        // of 2 leaves further runs after the first, and the next of them meets the core's code.
        game.Run(() =>
            tester.EntitySaveJsonFormatList[tester.JsonIndex].targetEntityData = [new EntityTesterData(core)]
        );

        game.WaitUntil(() => !tester.IsRunning, "the test to end", seconds: 30);
        Assert.Equal(string.Format(TestBattle.NotACreatureProblem, core), tester.Problem);
    }

    /// <summary>The grid offers a core's own entity beside the heroes and monsters, but no battle can place one.</summary>
    [Fact]
    public void ARecordOfACoresEntityIsRefusedInWordsAndStartsNoBattle()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var core = DataBase.Instance.EntityBases.Values.OfType<CoreEntityBase>().First().Code;
        var record = new EntitySaveJsonFormat().Initialize();
        record.targetEntityData = [new EntityTesterData(core)];
        record.Description = "코어 상대";
        var tester = (EntityDebugTester)EditInTesterPanel(game, record);
        // Remembered before the tap: finding the same driver afterwards shows that no room was
        // launched.
        var before = SceneTree.Find<RoomDriver>();

        game.Tap("entityTestButton").WaitForText(string.Format(TestBattle.NotACreatureProblem, core));

        Assert.False(tester.IsRunning);
        Assert.Same(before, SceneTree.Find<RoomDriver>());
    }
}
