using System.Collections.Concurrent;
using System.Diagnostics;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>The server on loopback: one operation against its floor, and a crowd of players.</summary>
static class LoadRun
{
    public const int TargetBots = 2000;
    public const int CrowdBots = 5000;
    const int Seconds = 20;
    const int WarmUpSeconds = 10;
    const int CostSamples = 500;

    /// <summary>Guests who join at once, as players arriving over a few seconds would.</summary>
    const int JoiningAtOnce = 32;

    /// <summary>The p99 of an operation that each crowd must keep under; a count not named here shows its figure alone.</summary>
    static readonly Dictionary<int, double> Targets = new() { [TargetBots] = 100, [CrowdBots] = 250 };

    public static async IAsyncEnumerable<Score> Operation()
    {
        var hub = new HubBenchmarks();
        await hub.SetUp();
        Func<Task>[] parts = [hub.Echo, () => Task.FromResult(hub.Serialize()), hub.Write, hub.Operation];
        var samples = Array.ConvertAll(parts, _ => new List<double>());
        for (var round = 0; round < CostSamples; round++)
        {
            foreach (var (part, times) in parts.Zip(samples))
                times.Add(await Timing.MillisecondsAsync(part));
        }

        await hub.CleanUp();
        var medians = Array.ConvertAll(samples, times => times.Median());
        yield return new Score("Hub, an ordinary operation", medians[^1], "ms");
        yield return new Score(
            "… against echo + writing out its bundle + storing it",
            medians[^1] / medians[..^1].Sum(),
            "×"
        ).AtMost(1.5);
    }

    /// <summary>
    /// Each bot plays one step of a real run a second, on a server in its own process. An operation's time is the
    /// wait for the server's answer; the bot's own replay of the bundle is timed apart, since on a device of its own it
    /// would not queue behind the other bots'.
    /// </summary>
    public static async IAsyncEnumerable<Score> Crowd(int bots)
    {
        // Many players in one process are not many devices: without threads at hand, their own replays and timers
        // queue behind each other, and the queue is counted as the server's time.
        ThreadPool.SetMinThreads(bots + Environment.ProcessorCount, bots + Environment.ProcessorCount);
        using var server = new TestServer(isTestZone: false);
        var players = new List<BarePlayer>();
        while (players.Count < bots)
            players.AddRange(
                await Task.WhenAll(
                    Enumerable
                        .Range(0, Math.Min(JoiningAtOnce, bots - players.Count))
                        .Select(_ => BarePlayer.JoinAsync(server.Address))
                )
            );

        using var process = Process.GetProcessById(server.ProcessId);
        using var own = Process.GetCurrentProcess();
        var (cpuBefore, ownBefore, wall) = (process.TotalProcessorTime, own.TotalProcessorTime, Stopwatch.StartNew());
        var (ownPausedBefore, ownCollectionsBefore) = (GC.GetTotalPauseDuration(), GC.CollectionCount(0));
        var times = new ConcurrentBag<(string Method, double Milliseconds)>();
        var replays = new ConcurrentBag<double>();
        var survived = await Task.WhenAll(
            players.Select((player, index) => PlayAsync(player, (double)index / bots, times, replays))
        );
        process.Refresh();
        own.Refresh();
        Console.Error.WriteLine(server.Log);
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
        Console.Error.WriteLine(
            $"The server used {(process.TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds:F2} cores "
                + $"and the bots {(own.TotalProcessorTime - ownBefore).TotalSeconds / wall.Elapsed.TotalSeconds:F2} "
                + $"while the machine's load was {load}."
        );
        // The bots share one process, so a collection in it holds every bot's answer at once, as no device would.
        Console.Error.WriteLine(
            $"The bots' own collector ran {GC.CollectionCount(0) - ownCollectionsBefore} times and paused them "
                + $"{(GC.GetTotalPauseDuration() - ownPausedBefore).TotalMilliseconds:F0} ms in all."
        );
        WriteSlowest(times);
        var answers = times.Select(time => time.Milliseconds).ToList();
        yield return new Score($"Load, {bots} bots for {Seconds} s: errors", survived.Count(ok => !ok), "").AtMost(0);
        yield return new Score("… p50 of an operation", answers.Percentile(0.5), "ms");
        var p99 = new Score("… p99 of an operation", answers.Percentile(0.99), "ms");
        yield return Targets.TryGetValue(bots, out var target) ? p99.Under(target) : p99;
        yield return new Score("… p99 of the bot's own replay of its bundle", replays.ToList().Percentile(0.99), "ms");
        yield return new Score("… the server's peak memory", process.PeakMegabytes(), "MB");
    }

    /// <summary>Which operations make the slow tail, for whoever has to shorten it.</summary>
    static void WriteSlowest(IEnumerable<(string Method, double Milliseconds)> times)
    {
        foreach (var method in times.GroupBy(time => time.Method).OrderByDescending(method => method.Count()))
        {
            var milliseconds = method.Select(time => time.Milliseconds).ToList();
            Console.Error.WriteLine(
                $"{method.Key}: {milliseconds.Count} calls, median {milliseconds.Median():F1} ms, p99 {milliseconds.Percentile(0.99):F1} ms"
            );
        }
    }

    static async Task<bool> PlayAsync(
        BarePlayer player,
        double phase,
        ConcurrentBag<(string Method, double Milliseconds)> times,
        ConcurrentBag<double> replays
    )
    {
        await using var _ = player;
        await Task.Delay(TimeSpan.FromSeconds(phase));
        using var pace = new PeriodicTimer(TimeSpan.FromSeconds(1));
        try
        {
            for (var second = -WarmUpSeconds; second < Seconds && await pace.WaitForNextTickAsync(); second++)
            {
                var method = (await player.PlayStepAsync()).Method;
                if (second >= 0)
                {
                    times.Add((method, player.LastRun.Answer.TotalMilliseconds));
                    replays.Add(player.LastRun.Replay.TotalMilliseconds);
                }
            }
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception.Message);
            return false;
        }
    }
}
