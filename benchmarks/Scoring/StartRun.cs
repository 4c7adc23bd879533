using System.Diagnostics;
using System.Reflection;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Scene;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// From launching the built program, with its own server and a real window, until a returning player's dungeon screen
/// has faded in, with the moments on the way. On Linux the window opens on a virtual screen of its own, or on the
/// screen that DISPLAY names when that is set. When VANTREL_START_BESIDE names other builds of the program (separated by
/// ";"), they are launched in turn with this one, so that the machine's slow moments fall on all alike, and their
/// figures follow.
/// When VANTREL_START_LOGS names a folder, each launch's log is written there with the second of each line.
/// </summary>
static class StartRun
{
    const int Count = 5;

    /// <summary>The moments of a start, each the first line of the game's log that holds its text.</summary>
    static readonly (string Name, string Text)[] Timeline =
    [
        ("the server listens", Launcher.ServerKnownMessage),
        ("the hub connects", "HubState Changed:'Connected'"),
        ("the game is loaded", "HubState Changed:'PrepareReady'"),
        ("the hub is ready", "HubState Changed:'Ready'"),
        ("the title loads", "[LoadScene] Start IntroScene"),
        ("the title is in view", IntroScene.InViewMessage),
        ("the dungeon loads", "[LoadScene] Start DungeonScene"),
    ];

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

        using var screen =
            OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or ""
                ? Start("Xvfb", "-displayfd", "1", "-screen", "0", "608x1080x24")
                : null;
        try
        {
            if (screen is not null)
                Environment.SetEnvironmentVariable("DISPLAY", $":{screen.StandardOutput.ReadLine()}");
            string[] builds =
            [
                Program,
                .. (Environment.GetEnvironmentVariable("VANTREL_START_BESIDE") ?? "").Split(
                    ';',
                    StringSplitOptions.RemoveEmptyEntries
                ),
            ];
            var runs = builds.Select(_ => new List<Dictionary<string, double>>()).ToArray();
            for (var turn = 0; turn < Count; turn++)
            for (var build = 0; build < builds.Length; build++)
                runs[build].Add(TimeLaunch(builds[build], server.DataFolder, $"{turn}-{build}"));
            for (var build = 0; build < builds.Length; build++)
                foreach (var score in Summarize(runs[build], build == 0 ? "" : $" ({builds[build]})"))
                    yield return score;
        }
        finally
        {
            screen?.Kill();
        }
    }

    static IEnumerable<Score> Summarize(List<Dictionary<string, double>> runs, string build)
    {
        List<double> times = [.. runs.Select(run => run[Entered])];
        yield return new Score($"Start{build}, to the dungeon screen: median of {Count}", times.Median(), "s").Under(
            2.5
        );
        yield return new Score("… slowest", times.Max(), "s");
        foreach (var (name, _) in Timeline)
        {
            List<double> moments = [.. runs.Where(run => run.ContainsKey(name)).Select(run => run[name])];
            if (moments.Count > 0)
                yield return new Score($"… {name}, median", moments.Median(), "s");
        }
    }

    const string Entered = "the dungeon is in view";

    /// <returns>The seconds from the launch to each moment of the timeline that the log showed.</returns>
    static Dictionary<string, double> TimeLaunch(string program, string dataFolder, string launch)
    {
        var clock = Stopwatch.StartNew();
        using var game = Start("dotnet", program, "--data", dataFolder, "--test-zone");
        using var timeout = new Timer(_ => game.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var log = new List<string>();
        var moments = new Dictionary<string, double>();
        while (game.StandardError.ReadLine() is { } line)
        {
            var seconds = clock.Elapsed.TotalSeconds;
            log.Add($"{seconds:0.000} {line}");
            foreach (var (name, text) in Timeline)
                if (line.Contains(text, StringComparison.Ordinal))
                    moments.TryAdd(name, seconds);
            if (!line.EndsWith(IntroScene.EnteredMessage + ScenePath.Dungeon, StringComparison.Ordinal))
                continue;

            moments[Entered] = seconds;
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            AwaitFreeFolder(dataFolder);
            if (Environment.GetEnvironmentVariable("VANTREL_START_LOGS") is { Length: > 0 } logs)
                File.WriteAllLines(Path.Combine(logs, $"launch-{launch}.log"), log);
            return moments;
        }
        throw new DriverException($"The game did not reach the dungeon:\n{string.Join('\n', log)}");
    }

    /// <summary>
    /// The game's own server is killed with it but may still hold its data folder a moment after the game has gone,
    /// and the next launch's server would find the folder in use.
    /// </summary>
    static void AwaitFreeFolder(string dataFolder)
    {
        var lockPath = Path.Combine(dataFolder, "server.lock");
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience; Thread.Sleep(20))
        {
            try
            {
                using var free = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return;
            }
            catch (IOException) { }
        }
        throw new DriverException($"The data folder {dataFolder} was still in use after the game had been ended.");
    }

    static Process Start(string program, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
}
