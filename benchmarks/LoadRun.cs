/*
 * Checks speed and memory targets in two stages and turns them into an exit code. The first
 * compares the median time of a whole operation with the summed medians of its parts. The second
 * starts a server, lets bots play against it and judges their errors, 99th percentile time and the
 * server's peak memory. Both stages time work through TimeAsync and summarise it through
 * Percentile.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Vantrel.Desktop.Serving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks;

/// <summary>
/// <c>load [bots] [seconds]</c>: what an operation costs against its floor, then bots that each play one
/// step of a real run a second on a server in its own process. The exit code says whether the targets held.
/// </summary>
public static class LoadRun
{
    private const int DefaultBots = 200;
    private const int DefaultSeconds = 30;
    private const int WarmUpSeconds = 10;
    private const int CostSamples = 500;
    private const double MaxCostRatio = 1.5;
    private const double MaxP99Milliseconds = 100;
    private const double MaxServerMegabytes = 1024;

    public static async Task<int> RunAsync(string[] arguments)
    {
        var bots = arguments is [var first, ..] ? int.Parse(first) : DefaultBots;
        var seconds = arguments is [_, var second, ..] ? int.Parse(second) : DefaultSeconds;
        // The single & awaits both stages in turn, so the crowd is still measured and printed when
        // the cost target is missed.
        return await MeasureCostAsync() & await MeasureCrowdAsync(bots, seconds) ? 0 : 1;
    }

    private static async Task<bool> MeasureCostAsync()
    {
        var hub = new HubBenchmarks();
        await hub.SetUp();
        // The whole operation must stay last: the ratio divides the last median by the sum of
        // those before it.
        Func<Task>[] parts = [hub.Echo, () => Task.FromResult(hub.Serialize()), Write, hub.Operation];
        var samples = Array.ConvertAll(parts, _ => new List<double>());
        // Each round times every part once, so a slow spell on the machine touches them all rather
        // than one.
        for (var round = 0; round < CostSamples; round++)
        {
            foreach (var (part, times) in parts.Zip(samples))
            {
                times.Add(await TimeAsync(part));
            }
        }

        await hub.CleanUp();
        var medians = Array.ConvertAll(samples, times => Percentile(times, 0.5));
        var ratio = medians[^1] / medians[..^1].Sum();
        Console.WriteLine(
            $"echo {medians[0]:F2} ms, serialise {medians[1]:F2} ms, write {medians[2]:F2} ms, operation {medians[3]:F2} ms: {ratio:F2} times their sum"
        );
        return ratio <= MaxCostRatio;

        Task Write()
        {
            hub.Write();
            return Task.CompletedTask;
        }
    }

    private static async Task<bool> MeasureCrowdAsync(int bots, int seconds)
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-");
        try
        {
            using var server = LocalServer.Start(folder.FullName);
            var players = new List<BarePlayer>();
            while (players.Count < bots)
            {
                players.Add(await BarePlayer.JoinAsync(server.Address));
            }

            var times = new ConcurrentBag<double>();
            // Spreads the bots' starts over one second: of 200 bots, number 50 waits 0.25 s.
            var survived = await Task.WhenAll(
                players.Select((player, index) => PlayAsync(player, (double)index / bots, seconds, times))
            );
            // Read while the server still runs; it is disposed on leaving the try block, before
            // the folder is deleted.
            using var process = Process.GetProcessById(server.ProcessId);
            var (errors, p99, megabytes) = (
                survived.Count(ok => !ok),
                Percentile(times, 0.99),
                process.PeakWorkingSet64 / 1048576.0
            );
            Console.WriteLine(
                $"{bots} bots, {times.Count} operations, {errors} errors, p50 {Percentile(times, 0.5):F1} ms, p99 {p99:F1} ms, server peak {megabytes:F0} MB"
            );
            Console.Error.Write(server.Log);
            return errors == 0 && p99 < MaxP99Milliseconds && megabytes < MaxServerMegabytes;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<bool> PlayAsync(BarePlayer player, double phase, int seconds, ConcurrentBag<double> times)
    {
        await using var _ = player;
        await Task.Delay(TimeSpan.FromSeconds(phase));
        using var pace = new PeriodicTimer(TimeSpan.FromSeconds(1));
        try
        {
            // Negative seconds are warm-up, played but not recorded: 30 seconds means 40 steps, of
            // which 30 are kept.
            for (var second = -WarmUpSeconds; second < seconds && await pace.WaitForNextTickAsync(); second++)
            {
                var time = await TimeAsync(player.PlayStepAsync);
                if (second >= 0)
                {
                    times.Add(time);
                }
            }

            return true;
        }
        catch (Exception exception)
        {
            // A failure ends this bot's run and counts as one error, while its earlier times stay
            // in the figures.
            Console.Error.WriteLine(exception.Message);
            return false;
        }
    }

    private static async Task<double> TimeAsync(Func<Task> work)
    {
        var start = Stopwatch.GetTimestamp();
        await work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Sorts and takes the element at the truncated index, so 500 values at 0.5 give index 250. An
    /// empty collection gives 0.
    /// </summary>
    private static double Percentile(IReadOnlyCollection<double> values, double share) =>
        values.Order().ElementAtOrDefault((int)(values.Count * share));
}
