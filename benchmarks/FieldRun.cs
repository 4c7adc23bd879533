using System.Diagnostics;
using SkiaSharp;
using Vantrel.Tests.Support;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Benchmarks;

/// <summary>
/// Whole frames of five heroes against twenty monsters, stepped and drawn on the CPU, and the memory that a long row
/// of such rooms leaves behind. A mean would hide the slow frames, so this keeps its own times.
/// </summary>
static class FieldRun
{
    const int Width = 540;
    const int Height = 960;
    const int TimedRooms = 10;
    const int AllRooms = 100;
    const int TimedFramesPerRoom = 900;
    const int LaterFramesPerRoom = 360;
    const int LaterFramesPerDrawing = 10;
    const double MaxP99Milliseconds = 16;
    const double MaxGrowth = 0.1;
    const double MaxMegabytes = 500;

    static readonly string[] Backgrounds = ["Forest", "Desert", "Winter", "Dungeon"];

    /// <summary>Gives 0 when the frame time and the memory keep within their limits.</summary>
    public static int Run()
    {
        using var game = new GameDriver();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var stage = StagedBattle.Open(game);

        List<double> Play(int room, int frames, int framesPerDrawing)
        {
            stage.Show(StagedBattle.Crowd(room), Backgrounds[room % Backgrounds.Length]);
            // In the game a room is first drawn behind the fade.
            game.Host.Draw(surface.Canvas, Width, Height);
            game.Sounds.Clear();
            stage.Fight();
            var times = new List<double>();
            while (times.Count < frames && stage.Battle.IsBattle())
            {
                var start = Stopwatch.GetTimestamp();
                game.Host.Step();
                if (times.Count % framesPerDrawing == 0)
                    game.Host.Draw(surface.Canvas, Width, Height);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return times;
        }

        var timed = Enumerable.Range(0, TimedRooms).Select(room => Play(room, TimedFramesPerRoom, 1)).ToList();
        Report("first room", timed[0]);
        var p99 = Report($"{TimedRooms} rooms", [.. timed.SelectMany(times => times)]);

        var early = MeasureMegabytes(TimedRooms);
        for (var room = TimedRooms; room < AllRooms; room++)
            Play(room, LaterFramesPerRoom, LaterFramesPerDrawing);
        var late = MeasureMegabytes(AllRooms);
        return p99 < MaxP99Milliseconds && late < early * (1 + MaxGrowth) && late < MaxMegabytes ? 0 : 1;
    }

    static double Report(string title, List<double> times)
    {
        times.Sort();
        var p99 = times[(int)(times.Count * 0.99)];
        Console.WriteLine(
            $"{title}: {times.Count} frames, p50 {times[times.Count / 2]:F1} ms, p99 {p99:F1} ms, worst {times[^1]:F1} ms"
        );
        return p99;
    }

    static double MeasureMegabytes(int rooms)
    {
        const double megabyte = 1 << 20;
        var heap = GC.GetTotalMemory(forceFullCollection: true) / megabyte;
        var process = Environment.WorkingSet / megabyte;
        Console.WriteLine($"after {rooms} rooms: heap {heap:F1} MB, process {process:F0} MB");
        return process;
    }
}
