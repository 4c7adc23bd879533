using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Engine.UI;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Debug;

public sealed class TesterPanelTests
{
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
        Assert.Equal((15f, "15.7"), (first.TargetStartAngle!.Number, angle.dataNumberText.Text));

        var runs = panel.SliderPanels[(int)SliderType.TestCount];
        game.Run(() => runs.randomToggle.IsOn = true);
        Assert.Equal(
            (true, false, "Random"),
            (first.TestCount!.IsRandom, runs.dataSlider.Object.IsActive, runs.dataNumberText.Text)
        );

        var sides = panel.TargetAllianceToggles;
        game.Run(() => sides[(int)TargetType.Ally].IsOn = true);
        Assert.Equal(TargetType.Ally, first.TargetType);
        game.Run(() => sides[(int)TargetType.Ally].IsOn = false);
        Assert.Equal(TargetType.Ally, first.TargetType);

        // An empty slot gets a new record of the first slot's entity; going back finds the first one as it was left.
        game.Run(() => game.Locate("loadTestFilesSlider").Get<Slider>()!.Value = 3);
        Assert.NotSame(first, panel.SectionEntityData);
        Assert.Equal(first.GetFirstEntityCode(true), panel.SectionEntityData.GetFirstEntityCode(true));
        Assert.NotEqual(15f, panel.SectionEntityData.TargetStartAngle!.Number);
        game.Run(() => game.Locate("loadTestFilesSlider").Get<Slider>()!.Value = 0);
        Assert.Same(first, panel.SectionEntityData);
        Assert.True(panel.SectionEntityData.TestCount!.IsRandom);

        game.Run(() => game.Locate("timerSlider").Get<Slider>()!.Value = 25);
        Assert.Equal(2.5f, Client.ScaledGameSpeedDebug);
    }

    [Fact]
    public void ScenarioTestsWithoutRecordsStartNothingAndTheEntityTestPlaysTheEditedRecord()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var panel = OpenPanel(game);
        game.Run(() => panel.StartTesterDebugMode(TesterDebugPanel.TraitTestKey));
        Assert.False(panel.Testers[TesterDebugPanel.TraitTestKey].Tester?.IsRunning ?? false);

        var before = SceneTree.Find<RoomDriver>();
        game.Tap("entityTestButton")
            .WaitUntil(() => SceneTree.Find<RoomDriver>() is { } now && now != before, "the test battle");
        Assert.True(panel.Testers[TesterDebugPanel.EntityTestKey].Tester!.IsRunning);
        game.Tap("stopButton");
        Assert.False(panel.Testers[TesterDebugPanel.EntityTestKey].Tester!.IsRunning);
    }

    [Fact]
    public void AWorldBossBattleSpendsStatPointsOnCopiesOfTheHeroes()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        var player = Client.Game;
        var bosses = DataBase.Instance.WorldBossBases.Keys.ToList();
        Assert.NotEmpty(bosses);
        var heroes = player.GetHeroInfos(DungeonType.Stage).Where(info => info.IsInBattle()).ToList();
        var points = heroes.ConvertAll(info => info.Hero.RemainStat);

        foreach (var code in bosses.Append(TesterDebugPanel.TotemBoss).Distinct())
        {
            var room = TesterDebugPanel.CreateWorldBossRoom(code, 2, player);
            var red = room.RedSpawners.OfType<MonsterSpawner>().Select(spawner => spawner.BaseCode).ToList();
            Assert.Equal(code == TesterDebugPanel.TotemBoss ? [code, TesterDebugPanel.Totem] : [code], red);
            Assert.Equal(heroes.Count, room.BlueSpawners.Count);
            Assert.Equal((2, 55), (room.Row, room.RootDecision!.LimitSeconds));
        }
        Assert.Equal(points, heroes.ConvertAll(info => info.Hero.RemainStat));
    }
}
