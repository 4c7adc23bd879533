using SkiaSharp;
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.DebugView.Tester;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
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
    const int FramesPerTurn = 100;
    const int SettlingFrames = 10;
    const int Turns = 24;
    const int Records = 10;
    const int TesterTurns = 5;
    const int TestSeconds = 5;
    const int Targets = 3;
    const float HighestDebugSpeed = 10;
    const string Tested = "Kyle";
    const string Target = "Goblin";

    /// <summary>
    /// Frames of one fight, in turns without and with the canvas, so that the fight's own course and the machine's
    /// slow moments fall on both. The canvas is made once and only hidden between turns, and the first frames of
    /// every turn are left uncounted, so that what is measured is the canvas standing over the fight, not its making.
    /// The processor time of the game's thread is counted.
    /// </summary>
    public static IEnumerable<Score> Canvas()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var game = new GameDriver().Play(Account.RichRun);
        game.Tap("closeButton", game.WaitFor<DeployDecisionView>())
            .WaitUntil(() => RoomPlay.Battle.IsBattle(), "the fight");
        game.Run(() => RoomPlay.Battle.ActiveTestMode());
        var canvas = game.Open(() => DebugPanelController.Open()!);
        game.Tap("DebugToggle시험기").Tap("DebugToggle선택");
        game.Run(() =>
        {
            foreach (var entity in RoomPlay.Battle.GetEntities().Where(entity => entity.IsCombatant).Take(3))
                canvas.SelectEntity(entity);
        });

        List<double> bare = [];
        List<double> covered = [];
        List<double> shares = [];
        for (var turn = 0; turn <= Turns; turn++)
        {
            // The first turn warms the code of both up and is not counted. The order alternates, so that a trend
            // of the machine's load within a pair favours neither side.
            var canvasFirst = turn % 2 == 1;
            game.Run(() => canvas.Object.SetActive(canvasFirst));
            var first = Frames(game, surface.Canvas);
            game.Run(() => canvas.Object.SetActive(!canvasFirst));
            var second = Frames(game, surface.Canvas);
            if (turn == 0)
                continue;
            var (without, with) = canvasFirst ? (second, first) : (first, second);
            bare.AddRange(without);
            covered.AddRange(with);
            shares.Add(with.Median() / without.Median() - 1);
        }
        // Each turn's pair ran side by side in time, so its ratio is free of the slower swings of the machine's load;
        // the median of the pairs is the share.
        var (median, worst) = (shares.Median(), covered.Percentile(0.99) / bare.Percentile(0.99) - 1);
        yield return new Score(
            $"Fight at {Width} × {Height} without the debug canvas: median frame ({bare.Count} frames)",
            bare.Median(),
            "ms"
        );
        yield return new Score("… 99th percentile", bare.Percentile(0.99), "ms");
        yield return new Score(
            "… with the canvas, the tester panel and three chosen entities: median",
            covered.Median(),
            "ms"
        );
        yield return new Score("… 99th percentile", covered.Percentile(0.99), "ms");
        yield return new Score(
            $"… the canvas's share of the frame: median of {Turns} paired turns",
            median * 100,
            "%"
        ).Under(10);
        yield return new Score("… the paired turns' share, lower quartile", shares.Percentile(0.25) * 100, "%");
        yield return new Score("… upper quartile", shares.Percentile(0.75) * 100, "%");
        yield return new Score("… the canvas's share of the 99th percentile frame", worst * 100, "%");
    }

    /// <summary>
    /// Ten records played by the tester at the highest debug speed, against the same rooms opened one after another
    /// and watched on the battle view for as many ticks as the tester's run of each lasted, which is what the tester
    /// shows done the plainest way. Beside them the same fights in the model alone: each record's room made and laid
    /// out as the tester makes it, in test mode, ticked as long, with none of the views. All are played once first,
    /// uncounted, so that none pays for compiling the code; then in turns, of which the median counts. A plain
    /// skirmish of the same creatures, which ends once a side has fallen, is timed beside them.
    /// </summary>
    public static IEnumerable<Score> Tester()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        game.Tap("settingButton").Tap("debugActiveButton");
        var canvas = game.WaitFor<DebugPanelController>();
        game.Back();
        var tester = new EntityDebugTester(canvas);
        tester.EntitySaveJsonFormatList.AddRange(Enumerable.Range(0, Records).Select(_ => Record()));
        game.Run(() => Client.ScaledGameSpeedDebug = HighestDebugSpeed);

        List<BattleController> fought = [];
        void Note(RoomDriver driver) => fought.Add(driver.Field.Controller);
        double Played()
        {
            fought.Clear();
            RoomLauncher.OnRoomChanged += Note;
            try
            {
                return Timing.ThreadMilliseconds(() =>
                {
                    game.Run(() => tester.Start("bench"));
                    game.WaitUntil(() => !tester.IsRunning, "the tester's last run", seconds: 600);
                });
            }
            finally
            {
                RoomLauncher.OnRoomChanged -= Note;
            }
        }
        double Alone(int[] ticks)
        {
            var (rooms, fights) = (new Room[ticks.Length], new BattleController[ticks.Length]);
            var records = tester.EntitySaveJsonFormatList;
            game.Run(() =>
            {
                for (var run = 0; run < ticks.Length; run++)
                {
                    var record = records[run];
                    rooms[run] = TestBattle.CreateRoom(record.Stage, TestBattle.Layout.Tester);
                    List<ISpawner> blue = [];
                    List<ISpawner> red = [];
                    TestBattle.SetSpawner(rooms[run], record, blue, red, TestBattle.Layout.Tester);
                    rooms[run].SetRedSpawners(red);
                    rooms[run].SetBlueSpawners(blue);
                }
            });
            return Timing.ThreadMilliseconds(() =>
                game.Host.Run(() =>
                {
                    for (var run = 0; run < ticks.Length; run++)
                    {
                        var battle = fights[run] = new BattleController(rooms[run], allowsBattleLog: false);
                        TestBattle.Apply(battle, rooms[run], records[run], TestBattle.Layout.Tester);
                        battle.Start((IBattleDecision)rooms[run].RootDecision!);
                        battle.Tick(ticks[run]);
                    }
                })
            );
        }
        // The same rooms opened on the same launcher one after another, each watched until its fight has lasted as
        // many ticks as the tester's run of it: what the tester shows, played the plainest way, without its timed
        // waits, its listeners or its descriptions.
        double Watched(int[] ticks)
        {
            var launcher = SceneTree.Find<RoomLauncher>(includeInactive: true)!;
            var records = tester.EntitySaveJsonFormatList;
            return Timing.ThreadMilliseconds(() =>
            {
                for (var run = 0; run < ticks.Length; run++)
                {
                    BattleController? fight = null;
                    var record = records[run];
                    game.Run(() =>
                        launcher.Run(
                            TestBattle.StartAsync(launcher, record, TestBattle.Layout.Tester),
                            driver => fight = driver.BattleRenderer!.Controller
                        )
                    );
                    var lasted = ticks[run];
                    game.WaitUntil(() => fight?.TickCount >= lasted, "the watched fight", seconds: 600);
                }
            });
        }
        static double Skirmishes() =>
            Timing.ThreadMilliseconds(() =>
            {
                for (var seed = 1; seed <= Records; seed++)
                    new Skirmish(seed)
                        .Heroes([Tested])
                        .Monsters(Enumerable.Repeat(Target, Targets))
                        .Start()
                        .Tick(TestSeconds * BattleController.TickPerSecond);
            });

        List<double> played = [];
        List<double> watched = [];
        List<double> alone = [];
        List<double> skirmishes = [];
        int[] ticks = [];
        for (var turn = 0; turn <= TesterTurns; turn++)
        {
            // The first turn also learns how long each of the tester's fights lasts; after it the tester and the plain
            // watching take turns at going first, so that neither always follows the other's garbage.
            double byTester,
                byWatching;
            if (turn % 2 == 0)
            {
                byTester = Played();
                ticks = [.. fought.Select(battle => battle.TickCount)];
                byWatching = Watched(ticks);
            }
            else
                (byWatching, byTester) = (Watched(ticks), Played());
            var (byModel, bySkirmish) = (Alone(ticks), Skirmishes());
            if (turn == 0)
                continue;
            played.Add(byTester);
            watched.Add(byWatching);
            alone.Add(byModel);
            skirmishes.Add(bySkirmish);
        }
        game.Run(() => Client.ScaledGameSpeedDebug = 1);

        yield return new Score(
            $"Entity tester, {Records} records of {TestSeconds} s at ×{HighestDebugSpeed}: median of {TesterTurns}",
            played.Median(),
            "ms"
        );
        yield return new Score(
            "… the same fights opened and watched on the battle view, one after another",
            watched.Median(),
            "ms"
        );
        yield return new Score(
            "… the tester against the same fights watched",
            played.Median() / watched.Median(),
            "×"
        ).AtMost(1.5);
        yield return new Score("… the same fights by the model alone", alone.Median(), "ms");
        yield return new Score("… the fights watched against the model alone", watched.Median() / alone.Median(), "×");
        yield return new Score("… the tester against the model alone", played.Median() / alone.Median(), "×");
        yield return new Score("… ticks a fight lasted, the slowest of the last turn", ticks.Max(), "");
        yield return new Score(
            "… a plain skirmish of the same creatures by the model alone",
            skirmishes.Median(),
            "ms"
        );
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

    static List<double> Frames(GameDriver game, SKCanvas surface)
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            game.Host.Step();
            game.Host.Draw(surface, Width, Height);
        }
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
