/*
 * Exercises the tester panel: its record editor and slots, its speed sliders, the tests it starts
 * and the world boss rooms it builds. Most tests open it through OpenPanel, but the pause test
 * shows it while the battle is held, and the world boss test calls CreateWorldBossRoom without
 * showing it. SectionEntityData is the record of the slot chosen with the slider, so it is read
 * again after each change of slot. Testers holds the tests by key, with the endless one kept apart
 * in InfinityTester.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Debug;

public sealed class TesterPanelTests
{
    /// <summary>
    /// Expects the screen that Play leaves, where the settings button can be tapped. The debug
    /// canvas has to be there before the panel's toggle can be used.
    /// </summary>
    static TesterDebugPanel OpenPanel(GameDriver game)
    {
        game.Tap("settingButton").Tap("debugActiveButton").WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle시험기");
        return game.WaitFor<TesterDebugPanel>();
    }

    [Fact]
    public void TheEditorWritesWholeNumbersSidesAndSlotsOfTheRecord()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var panel = OpenPanel(game);
        var first = panel.SectionEntityData;

        // The start angle's slider is worth ten a step: the record keeps the whole number, the text all of it.
        var angle = panel.SliderPanels[(int)SliderType.StartAngle];
        game.Run(() => angle.dataSlider.Value = 1.57f);
        // 1.57 times ten is 15.7. The record holds 15 and not 16, so the fraction is cut off
        // rather than rounded.
        Assert.Equal((15f, "15.7"), (first.TargetStartAngle!.Number, angle.dataNumberText.Text));

        // Slider panels and side toggles are looked up by the number of their enum value, so their
        // order has to follow SliderType and TargetType.
        var runs = panel.SliderPanels[(int)SliderType.TestCount];
        game.Run(() => runs.randomToggle.IsOn = true);
        Assert.Equal(
            (true, false, "Random"),
            (first.TestCount!.IsRandom, runs.dataSlider.Object.IsActive, runs.dataNumberText.Text)
        );

        var sides = panel.TargetAllianceToggles;
        game.Run(() => sides[(int)TargetType.Ally].IsOn = true);
        Assert.Equal(TargetType.Ally, first.TargetType);
        // Switching the chosen side off names no other side, so the record keeps the one it had.
        game.Run(() => sides[(int)TargetType.Ally].IsOn = false);
        Assert.Equal(TargetType.Ally, first.TargetType);

        // An empty slot gets a new record of the first slot's entity; going back finds the first one as it was left.
        game.Run(() => game.Locate("loadTestFilesSlider").Get<Slider>()!.Value = 3);
        Assert.NotSame(first, panel.SectionEntityData);
        Assert.Equal(first.GetFirstEntityCode(true), panel.SectionEntityData.GetFirstEntityCode(true));
        // The new record takes over the entity but not the edits: the start angle of 15 stays with
        // the first slot.
        Assert.NotEqual(15f, panel.SectionEntityData.TargetStartAngle!.Number);
        game.Run(() => game.Locate("loadTestFilesSlider").Get<Slider>()!.Value = 0);
        Assert.Same(first, panel.SectionEntityData);
        Assert.True(panel.SectionEntityData.TestCount!.IsRandom);

        // The slider counts in tenths, so 25 is a factor of 2.5 and 10 is normal speed.
        game.Run(() => game.Locate("timerSlider").Get<Slider>()!.Value = 25);
        Assert.Equal(2.5f, Client.ScaledGameSpeedDebug);
    }

    [Fact]
    public void PanelsShownDuringAPauseLeaveTheTestersSpeedAsItWas()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        game.Tap("settingButton").Tap("debugActiveButton").WaitFor<DebugPanelController>();
        game.Back();

        // A pause of the game's own, held while the panels come up, is no speed the tester chose.
        game.Run(Client.PauseBattle).Tap("DebugToggle시험기").Tap("DebugToggle스테이지");
        // Both pairs mean normal speed on different scales: the timer slider shows 10 for a factor
        // of 1, the game time slider shows 1.
        Assert.Equal(
            (10f, "1", 1f, "1"),
            (
                game.Locate("timerSlider").Get<Slider>()!.Value,
                game.Locate("timerText").Get<Label>()!.Text,
                game.Locate("gameTimeSlider").Get<Slider>()!.Value,
                game.Locate("gameTimeText").Get<Label>()!.Text
            )
        );

        // A frame is stepped after the pause ends, before Time.Scale is compared with the game's
        // speed.
        game.Run(Client.ResumeBattle).Step();
        Assert.Equal((1f, Client.ScaledGameSpeed), (Client.ScaledGameSpeedDebug, Time.Scale));

        // Nor is a fight's own quicker pace: shown again, the panel leaves the factor at 1 rather than doubling up.
        game.Run(() => Client.ScaledGameSpeed = 1.5f).Tap("DebugToggle시험기").Tap("DebugToggle시험기");
        Assert.Equal((1f, 1.5f), (Client.ScaledGameSpeedDebug, Time.Scale));
    }

    [Fact]
    public void ScenarioTestsWithoutRecordsStartNothingAndTheEntityTestPlaysTheEditedRecord()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var panel = OpenPanel(game);
        // Every test has its tester from the start, made for this panel.
        Assert.All(panel.Testers.Values, test => Assert.Same(panel, test.Tester.TesterDebugPanel));
        var trait = (TesterDebugPanel.SynergyTest)panel.Testers[TesterDebugPanel.TraitTestKey];
        // The list is filled to begin with, so it is the emptying below that keeps the test from
        // starting.
        Assert.NotEmpty(trait.EntityTesterDatum);
        trait.EntityTesterDatum = [];
        game.Run(() => panel.StartTesterDebugMode(TesterDebugPanel.TraitTestKey));
        Assert.False(panel.Testers[TesterDebugPanel.TraitTestKey].Tester.IsRunning);

        var before = SceneTree.Find<RoomDriver>();
        game.Tap("entityTestButton")
            .WaitUntil(() => SceneTree.Find<RoomDriver>() is { } now && now != before, "the test battle");
        Assert.True(panel.Testers[TesterDebugPanel.EntityTestKey].Tester.IsRunning);
        game.Tap("stopButton");
        Assert.False(panel.Testers[TesterDebugPanel.EntityTestKey].Tester.IsRunning);
    }

    [Fact]
    public void AWorldBossBattleSpendsStatPointsOnCopiesOfTheHeroes()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var player = Client.Game;
        var bosses = DataBase.Instance.WorldBossBases.Keys.ToList();
        Assert.NotEmpty(bosses);
        var heroes = player.GetHeroInfos(DungeonType.Stage).Where(info => info.IsInBattle()).ToList();
        Assert.NotEmpty(heroes);
        // The first hero has points to spend and spends them by itself; the others keep theirs.
        var spender = heroes[0];
        spender.Hero.RemainStat = 7;
        spender.GetCurrentAuto().IsStatOn = true;
        // All four targets are at the maximum, which leaves room for the 7 points to be spent.
        spender.GetCurrentAuto().Stat4 = new Stat4([Hero.StatMax, Hero.StatMax, Hero.StatMax, Hero.StatMax]);
        // Noted after the spender is set up, to be compared with the player's heroes once the
        // rooms are built.
        var points = heroes.ConvertAll(info => info.Hero.RemainStat);
        var stats = spender.Hero.Stat4;

        // TotemBoss is appended so that its special case is covered even if the data does not list
        // it, and Distinct drops it when it is there already.
        foreach (var code in bosses.Append(TesterDebugPanel.TotemBoss).Distinct())
        {
            var room = TesterDebugPanel.CreateWorldBossRoom(code, 2, player);
            var red = room.RedSpawners.OfType<MonsterSpawner>().Select(spawner => spawner.BaseCode).ToList();
            // Only this boss brings a second red spawner, and the totem comes after the boss.
            Assert.Equal(code == TesterDebugPanel.TotemBoss ? [code, TesterDebugPanel.Totem] : [code], red);
            Assert.Equal(heroes.Count, room.BlueSpawners.Count);
            Assert.Equal((2, 55), (room.Row, room.RootDecision!.LimitSeconds));
            var copy = room.BlueSpawners.OfType<HeroSpawner>().First().Hero;
            Assert.Equal(spender.Hero.Code, copy.Code);
            // The copy has spent its 7 points. Had the room worked on the player's own hero, the
            // next boss would find none left and the sum would no longer grow by 7.
            Assert.Equal((0, stats.Sum + 7), (copy.RemainStat, copy.Stat4.Sum));
        }
        Assert.Equal(points, heroes.ConvertAll(info => info.Hero.RemainStat));
        Assert.Equal(stats, spender.Hero.Stat4);
    }

    [Fact]
    public void ShippedScenariosAndRecordsFillTheListsSlotsAndTheEndlessTest()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var panel = OpenPanel(game);
        // The keys are compared as a sequence, so their order counts as well.
        Assert.Equal(
            [
                TesterDebugPanel.DamageBarTestKey,
                TesterDebugPanel.SynergyTestKey,
                TesterDebugPanel.EntityTestKey,
                TesterDebugPanel.TraitTestKey,
            ],
            panel.Testers.Keys
        );
        var synergies = game.Locate("synergyDropdown").Get<Dropdown>()!;
        Assert.Equal(TestResources.List(TestResources.SynergyFolder), synergies.Options);
        Assert.NotEmpty(synergies.Options);
        var synergy = (TesterDebugPanel.SynergyTest)panel.Testers[TesterDebugPanel.SynergyTestKey];
        var firstList = synergy.EntityTesterDatum;
        game.Run(() => synergies.Value = 1);
        // Choosing another scenario must put a different list in place and not refill the old one.
        Assert.NotSame(firstList, synergy.EntityTesterDatum);
        Assert.NotEmpty(synergy.EntityTesterDatum);

        // Choosing an entity with three shipped records fills slots 0 to 2; slot 3 gets a new record of that entity.
        game.Run(() => panel.LoadEntityTesterDatum("Kyle"));
        Assert.Equal("Kyle", panel.SectionEntityData.GetFirstEntityCode(true));
        var shipped = panel.SectionEntityData.Description;
        // Shipped records are numbered from 1 and slots from 0, so slot 0 holds the record whose
        // name ends in 1.
        Assert.Equal(
            TesterRecords.Read(TestResources.Read(TestResources.EntityRecords("Kyle") + "1")!, out _)!.Description,
            shipped
        );
        game.Run(() => game.Locate("loadTestFilesSlider").Get<Slider>()!.Value = 2);
        Assert.NotEqual(shipped, panel.SectionEntityData.Description);
        game.Run(() => game.Locate("loadTestFilesSlider").Get<Slider>()!.Value = 3);
        Assert.Equal(
            ("Kyle", "테스트"),
            (panel.SectionEntityData.GetFirstEntityCode(true), panel.SectionEntityData.Description)
        );

        // The endless test plays the shipped record at the chosen stage, and another test does not stop it.
        game.Run(() => game.Locate("stageSlider").Get<Slider>()!.Value = 7);
        Assert.Equal("7", game.Locate("stageText").Get<Label>()!.Text);
        game.Tap("infinityTestLoadButton");
        Assert.True(panel.InfinityTester!.IsRunning);
        // The stage comes from the slider and replaces whatever the shipped record holds.
        Assert.Equal(7, panel.InfinityTester.EntitySaveJsonFormatList[0].Stage);
        game.Tap("stopButton");
        Assert.True(panel.InfinityTester.IsRunning);
        // The stop button leaves the endless test running, so it is ended here by a direct call.
        game.Run(() => panel.InfinityTester.Stop());

        // The interface button hides the game's own interface and brings it back.
        game.Tap("uiActiveButton");
        // The interface is hidden by its opacity, and the caption names what the next tap will do:
        // while it is hidden, the button offers to show it.
        Assert.Equal(
            (0f, TesterDebugPanel.ShowUiCaption),
            (UICanvas.Instance.Object.Opacity, game.Locate("uiActiveText").Get<Label>()!.Text)
        );
        game.Tap("uiActiveButton");
        Assert.Equal(
            (1f, TesterDebugPanel.HideUiCaption),
            (UICanvas.Instance.Object.Opacity, game.Locate("uiActiveText").Get<Label>()!.Text)
        );
    }
}
