using SkiaSharp;
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.DebugView.Tester;
using Vantrel.Model.Battle;
using Vantrel.Model.Dungeons;
using Vantrel.Tests.Content.Battles;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>What the test accounts' tools cost: the debug canvas over a fight, and the entity tester's runs.</summary>
static class DebugRun
{
    const int Width = 540;
    const int Height = 960;
    const int FramesPerTurn = 60;
    const int Turns = 6;
    const int Records = 10;
    const int TestSeconds = 5;
    const int Targets = 3;
    const float HighestDebugSpeed = 10;
    const string Tested = "Kyle";
    const string Target = "Goblin";

    /// <summary>
    /// Frames of one fight, in turns without and with the canvas, so that the fight's own course falls on both.
    /// The processor time of the game's thread is counted, which other work on the machine does not stretch.
    /// </summary>
    public static IEnumerable<Score> Canvas()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var game = new GameDriver().Play(Account.RichRun);
        game.Tap("closeButton", game.WaitFor<DeployDecisionView>())
            .WaitUntil(() => RoomPlay.Battle.IsBattle(), "the fight");
        game.Run(() => RoomPlay.Battle.ActiveTestMode());
        List<double> bare = [];
        List<double> covered = [];
        for (var turn = 0; turn < Turns; turn++)
        {
            bare.AddRange(Frames(game, surface.Canvas));
            var canvas = game.Open(() => DebugPanelController.Open()!);
            game.Tap("DebugToggle시험기").Tap("DebugToggle선택");
            game.Run(() =>
            {
                foreach (var entity in RoomPlay.Battle.GetEntities().Where(entity => entity.IsCombatant).Take(3))
                    canvas.SelectEntity(entity);
            });
            covered.AddRange(Frames(game, surface.Canvas));
            game.Run(canvas.Object.Destroy).Step();
        }
        var (without, with) = (bare.Median(), covered.Median());
        yield return new Score($"Fight at {Width} × {Height} without the debug canvas: median frame", without, "ms");
        yield return new Score("… with the canvas and three chosen entities", with, "ms");
        yield return new Score("… the canvas's share of the frame", (with / without - 1) * 100, "%").Under(10);
    }

    /// <summary>Ten records played by the tester at the highest debug speed, against the same fights in the model alone.</summary>
    public static IEnumerable<Score> Tester()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        game.Tap("settingButton").Tap("debugActiveButton");
        var canvas = game.WaitFor<DebugPanelController>();
        game.Back();
        var launcher = SceneTree.Find<RoomLauncher>(includeInactive: true)!;
        var tester = new EntityDebugTester(canvas, launcher);
        tester.EntitySaveJsonFormatList.AddRange(Enumerable.Range(0, Records).Select(_ => Record()));
        game.Run(() => Client.ScaledGameSpeedDebug = HighestDebugSpeed);
        var played = Timing.ThreadMilliseconds(() =>
        {
            game.Run(() => tester.Start("bench"));
            game.WaitUntil(() => !tester.IsRunning, "the tester's last run", seconds: 600);
        });
        game.Run(() => Client.ScaledGameSpeedDebug = 1);

        var alone = Timing.ThreadMilliseconds(() =>
        {
            for (var seed = 1; seed <= Records; seed++)
                new Skirmish(seed)
                    .Heroes([Tested])
                    .Monsters(Enumerable.Repeat(Target, Targets))
                    .Start()
                    .Tick(TestSeconds * BattleController.TickPerSecond);
        });
        yield return new Score(
            $"Entity tester, {Records} records of {TestSeconds} s at ×{HighestDebugSpeed}",
            played,
            "ms"
        );
        yield return new Score("… the same fights by the model alone", alone, "ms");
        yield return new Score("… the tester against the model", played / alone, "×").AtMost(1.5);
    }

    static EntitySaveJsonFormat Record()
    {
        var record = new EntitySaveJsonFormat().Initialize();
        record.SetKey(Tested, true);
        record.SetKey(Target, false);
        (record.willCreateTile, record.Stage) = (false, 1);
        record.TestCount = NumberRandom.Of(0, 1, 0);
        record.TestTime = NumberRandom.Of((float)TestSeconds, 30, 1);
        record.TargetEntityCount = NumberRandom.Of(Targets, 10, 1);
        return record;
    }

    static IEnumerable<double> Frames(GameDriver game, SKCanvas surface)
    {
        List<double> times = [];
        for (var frame = 0; frame < FramesPerTurn; frame++)
            times.Add(
                Timing.ThreadMilliseconds(() =>
                {
                    game.Host.Step();
                    game.Host.Draw(surface, Width, Height);
                })
            );
        return times;
    }
}
