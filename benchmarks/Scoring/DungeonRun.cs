using System.Diagnostics;
using SkiaSharp;
using Vantrel.Battle;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Tests.Support;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>The whole dungeon screen of a signed-in client, stepped and drawn on the CPU.</summary>
static class DungeonRun
{
    const int Width = 540;
    const int Height = 960;
    const int FramesPerFight = 900;
    const int EarlyRooms = 10;
    const int AllRooms = 100;
    const int FramesPerDrawing = 20;
    const int LevelsAhead = 100;
    const double SecondsToDecide = 0.7;

    /// <summary>Floors with different backgrounds.</summary>
    static readonly int[] Floors = [5, 25, 45];

    /// <summary>Five heroes against twenty monsters. A mean would hide the slow frames, so every one is timed.</summary>
    public static IEnumerable<Score> Fights()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        List<Frame[]> fights = [.. Floors.Select(floor => TimeFight(floor, surface.Canvas))];
        List<double> times = [.. fights.SelectMany(frames => frames.Select(frame => frame.Milliseconds))];
        yield return new Score($"Fight, 5 against 20 at {Width} × {Height}: median frame", times.Median(), "ms");
        yield return new Score($"… p99 of {times.Count} frames", times.Percentile(0.99), "ms").Under(16);
        yield return new Score("… slowest frame", times.Max(), "ms");

        // Beside the row, without a target: whether the slow frames are the game's thread's own work or its waits for
        // the machine and the drawing threads, and how much of them the first fight of the process holds, whose code
        // the runtime is still promoting from its precompiled tier.
        List<double> processor = [.. fights.SelectMany(frames => frames.Select(frame => frame.Processor))];
        if (processor.All(double.IsFinite))
            yield return new Score("… p99 of the game's thread's processor time", processor.Percentile(0.99), "ms");
        List<double> first = [.. fights[0].Select(frame => frame.Milliseconds)];
        List<double> later = [.. fights.Skip(1).SelectMany(frames => frames.Select(frame => frame.Milliseconds))];
        yield return new Score($"… p99 of the first fight's {first.Count} frames", first.Percentile(0.99), "ms");
        yield return new Score($"… p99 of the later fights' {later.Count} frames", later.Percentile(0.99), "ms");
    }

    /// <summary>A frame's wall time, and the game's thread's processor time over the same frame.</summary>
    readonly record struct Frame(double Milliseconds, double Processor);

    /// <summary>One run through the real rooms, by a party that is strong enough to win them all.</summary>
    public static IEnumerable<Score> Memory()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var game = new GameDriver().Play(Account.RichRun with { Floor = 1, Edit = Strengthen });
        PlayRooms(game, EarlyRooms, surface.Canvas);
        var (early, earlyLive) = (MeasureMegabytes(), LiveMegabytes());
        PlayRooms(game, AllRooms - EarlyRooms, surface.Canvas);
        var (late, lateLive) = (MeasureMegabytes(), LiveMegabytes());
        using var process = Process.GetCurrentProcess();
        yield return new Score($"Client memory after {EarlyRooms} rooms", early, "MB");
        yield return new Score($"… after {AllRooms} rooms", late, "MB");
        yield return new Score("… growth", (late / early - 1) * 100, "%").AtMost(10);

        // A leak grows what is still reachable; the rest of the growth is room that the collector keeps for later.
        yield return new Score("… growth of the objects still in use", (lateLive / earlyLive - 1) * 100, "%");
        yield return new Score("… peak", process.PeakMegabytes(), "MB").Under(500);
    }

    static Frame[] TimeFight(int floor, SKCanvas canvas)
    {
        using var game = new GameDriver().Play(Account.RichRun with { Floor = floor });
        game.Tap("closeButton", game.WaitFor<DeployDecisionView>()).WaitFor<BattleDecisionView>();
        game.EditServerGame(stored => Crowd(stored.Dungeon.GetCurrentActivatedRoom(), seed: floor));

        // In the game a room is first drawn behind the fade.
        game.Host.Draw(canvas, Width, Height);
        var battle = RoomPlay.Battle;
        var frames = new List<Frame>(FramesPerFight);
        while (frames.Count < FramesPerFight && battle.State != BattleController.BattleState.End)
        {
            // The processor's clock is read outside the wall's, so that the row's own measure is as it was.
            var processorStart = ThreadProcessorNanoseconds();
            var milliseconds = Timing.Milliseconds(() =>
            {
                game.Host.Step();
                game.Host.Draw(canvas, Width, Height);
            });
            frames.Add(new Frame(milliseconds, (ThreadProcessorNanoseconds() - processorStart) / 1e6));
        }
        return [.. frames];
    }

    static void Crowd(Room room, int seed)
    {
        var crowd = StagedBattle.Crowd(seed).Room;
        room.BattleSeed = seed;
        Replace(room.BlueSpawners, crowd.BlueSpawners);
        Replace(room.RedSpawners, crowd.RedSpawners);

        static void Replace(ListPayloader<ISpawner> side, IEnumerable<ISpawner> spawners)
        {
            side.Clear();
            foreach (var spawner in spawners)
                side.Add(spawner);
        }
    }

    static void Strengthen(Game game)
    {
        foreach (var info in game.GetBattleHeroInfos(DungeonType.Stage))
            info.Hero.LevelUp(LevelsAhead);
    }

    /// <summary>Watches every fight to its end, and leaves each choice to the server after a look at it.</summary>
    static void PlayRooms(GameDriver game, int rooms, SKCanvas canvas)
    {
        for (; rooms > 0; rooms--)
        {
            var driver = game.WaitFor<RoomDriver>();
            var (shown, since) = (game.Find<DecisionView>(), Time.Real);
            game.WaitUntil(IsOver, "the next room", 4 * RoomPlay.LongestFight);
            game.Sounds.Clear();

            bool IsOver()
            {
                if (Time.Frame % FramesPerDrawing != 0)
                    return false;
                game.Host.Draw(canvas, Width, Height);
                var view = game.Find<DecisionView>();
                if (view != shown)
                    (shown, since) = (view, Time.Real);
                else if (view is not (null or BattleDecisionView) && Time.Real > since + SecondsToDecide)
                    (_, since) = (game.Call(hub => hub.DecideInRoomTest()), Time.Real);
                return game.Find<RoomDriver>() is { } now && now != driver;
            }
        }
    }

    /// <summary>The thread's processor clock, or not a number where the system keeps none.</summary>
    static double ThreadProcessorNanoseconds() => OperatingSystem.IsLinux() ? Timing.ThreadNanoseconds() : double.NaN;

    static double LiveMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / Timing.Megabyte;

    static double MeasureMegabytes()
    {
        GC.GetTotalMemory(forceFullCollection: true);
        return Environment.WorkingSet / Timing.Megabyte;
    }
}
