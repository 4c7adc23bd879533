using System.Diagnostics;
using System.Reflection;
using Vantrel.Framework.Resources;
using Vantrel.Scene;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// From launching the built program, with its own server and a real window, until a returning player's dungeon screen
/// has faded in. On Linux the window opens on a virtual screen.
/// </summary>
static class StartRun
{
    const int Count = 5;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    static string Program =>
        typeof(StartRun)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(entry => entry.Key == "GameProgram")
            .Value!;

    public static IEnumerable<Score> Launches()
    {
        using var server = new TestServer();
        using (var earlier = new GameDriver(dataFolder: server.DataFolder) { Server = server })
            earlier.Play(Account.RichRun);
        server.Kill();

        using var screen = OperatingSystem.IsLinux()
            ? Start("Xvfb", "-displayfd", "1", "-screen", "0", "608x1080x24")
            : null;
        try
        {
            if (screen is not null)
                Environment.SetEnvironmentVariable("DISPLAY", $":{screen.StandardOutput.ReadLine()}");
            List<double> times = [.. Enumerable.Range(0, Count).Select(_ => TimeLaunch(server.DataFolder))];
            yield return new Score($"Start, to the dungeon screen: median of {Count}", times.Median(), "s").Under(5);
            yield return new Score("… slowest", times.Max(), "s");
        }
        finally
        {
            screen?.Kill();
        }
    }

    static double TimeLaunch(string dataFolder)
    {
        var clock = Stopwatch.StartNew();
        using var game = Start("dotnet", Program, "--data", dataFolder, "--test-zone");
        using var timeout = new Timer(_ => game.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var log = new List<string>();
        while (game.StandardError.ReadLine() is { } line)
        {
            log.Add(line);
            if (!line.EndsWith(IntroScene.EnteredMessage + ScenePath.Dungeon, StringComparison.Ordinal))
                continue;

            var seconds = clock.Elapsed.TotalSeconds;
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            return seconds;
        }
        throw new DriverException($"The game did not reach the dungeon:\n{string.Join('\n', log)}");
    }

    static Process Start(string program, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
}
