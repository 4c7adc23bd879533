using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Environments;
using Perfolizer.Helpers;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// Every figure beside its target, as a Markdown table. Each run has a process to itself, so that none inherits
/// another's memory or compiled code. The exit code is 1 when a target is missed.
/// </summary>
static class Scorecard
{
    public const string RowsOption = "--rows";

    /// <summary>
    /// The loopback ports that the runs' servers listen on, as <c>FIRST-LAST</c>, for a machine whose users keep to
    /// ports of their own; by default any free port.
    /// </summary>
    public const string PortsVariable = "VANTREL_BENCH_PORTS";

    static readonly OrderedDictionary<string, Func<IAsyncEnumerable<Score>>> Runs = new()
    {
        ["battle"] = () => CostRuns.Battle().ToAsyncEnumerable(),
        ["battle-server"] = () => CostRuns.Battle().ToAsyncEnumerable(),
        ["path"] = () => CostRuns.Path().ToAsyncEnumerable(),
        ["defense"] = () => CostRuns.Defense().ToAsyncEnumerable(),
        ["frame"] = () => CostRuns.Frame().ToAsyncEnumerable(),
        ["scrolling"] = () => CostRuns.Scrolling().ToAsyncEnumerable(),
        ["market"] = () => ScreenRuns.Market().ToAsyncEnumerable(),
        ["lobby"] = () => ScreenRuns.Lobby().ToAsyncEnumerable(),
        ["ranking"] = () => CostRuns.Ranking().ToAsyncEnumerable(),
        ["ranking-tabs"] = () => ScreenRuns.RankingTabs().ToAsyncEnumerable(),
        ["hub"] = LoadRun.Operation,
        ["load"] = () => LoadRun.Crowd(LoadRun.TargetBots),
        ["load-crowd"] = () => LoadRun.Crowd(LoadRun.CrowdBots),
        ["load-largest"] = () => LoadRun.Crowd(LoadRun.LargestCrowdBots),
        ["load-social"] = SocialLoadRun.Crowd,
        ["guilds"] = GuildRun.Calls,
        ["war"] = WarRun.Battles,
        ["war-phases"] = WarRun.PhaseChange,
        ["fight"] = () => DungeonRun.Fights().ToAsyncEnumerable(),
        ["crowd-fights"] = () => CrowdFightRun.Fights().ToAsyncEnumerable(),
        ["kept"] = () => KeptRun.Steps().ToAsyncEnumerable(),
        ["memory"] = () => DungeonRun.Memory().ToAsyncEnumerable(),
        ["start"] = () => StartRun.Launches().ToAsyncEnumerable(),
        ["festivals"] = () => FestivalRun.Panels().ToAsyncEnumerable(),
        ["festival-motion"] = () => FestivalRun.Motion().ToAsyncEnumerable(),
        ["debug-canvas"] = () => DebugRun.Canvas().ToAsyncEnumerable(),
        ["debug-tester"] = () => DebugRun.Tester().ToAsyncEnumerable(),
    };

    /// <summary>
    /// Runs whose process is given the runtime's profiled tier, on or off, whatever the measuring program was built
    /// with: the game runs without it, and the shared server (<c>./run.sh serve</c>) with it.
    /// </summary>
    static readonly Dictionary<string, bool> ProfiledTier = new()
    {
        ["battle"] = false,
        ["battle-server"] = true,
        ["crowd-fights"] = true,
        ["kept"] = true,
    };

    /// <summary>The load run with a number of bots of one's choice: <c>load:1000</c>.</summary>
    const string LoadPrefix = "load:";

    /// <summary>The load run on the file and then on PostgreSQL: <c>load-stores:1000</c>.</summary>
    const string StoresPrefix = "load-stores:";

    public static async Task<int> WriteAsync(string[] chosen)
    {
        if (chosen.Any(name => Find(name) is null))
        {
            Console.Error.WriteLine(
                $"The runs are: {string.Join(", ", Runs.Keys)}, {LoadPrefix}BOTS and {StoresPrefix}BOTS."
            );
            return 2;
        }

        Console.WriteLine($"{DescribeMachine()}\n\n{Score.Heading}");
        var areAllMet = true;
        foreach (var name in chosen.Length > 0 ? chosen : [.. Runs.Keys])
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, [.. OwnProgram(), RowsOption, name]);
            if (ProfiledTier.TryGetValue(name, out var isOn))
                start.Environment[CostRuns.ProfiledTierVariable] = isOn ? "1" : "0";
            using var run = Process.Start(start)!;
            await run.WaitForExitAsync();
            areAllMet &= run.ExitCode == 0;
        }
        return areAllMet ? 0 : 1;
    }

    public static async Task<int> WriteRowsAsync(string name)
    {
        try
        {
            var scores = await Find(name)!().ToListAsync();
            scores.ForEach(score => Console.WriteLine(score.ToRow()));
            return scores.Any(score => score.IsMissed) ? 1 : 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error);
            Console.WriteLine($"| {name} | failed | | {Score.Missed} | {Timing.LoadAverage()} |");
            return 1;
        }
    }

    static Func<IAsyncEnumerable<Score>>? Find(string name)
    {
        if (Runs.GetValueOrDefault(name) is { } run)
            return run;
        if (Bots(name, LoadPrefix) is { } bots)
            return () => LoadRun.Crowd(bots);
        return Bots(name, StoresPrefix) is { } both ? () => LoadRun.OnBothStores(both) : null;
    }

    /// <summary>Has the servers that this process starts listen on the ports that <see cref="PortsVariable"/> gives.</summary>
    public static void KeepToPorts()
    {
        if (Environment.GetEnvironmentVariable(PortsVariable) is not { Length: > 0 } range)
            return;
        var ends = range.Split('-');
        if (
            ends.Length != 2
            || !int.TryParse(ends[0], out var first)
            || !int.TryParse(ends[1], out var last)
            || first < 1
            || last < first
            || last > ushort.MaxValue
        )
            throw new ArgumentException($"{PortsVariable} must read FIRST-LAST, not {range}.");
        Vantrel.Tests.Support.Serving.TestServer.UsePorts(first, last - first + 1);
    }

    /// <summary>The number of bots that a run's name asks for after its prefix, if it has that prefix.</summary>
    static int? Bots(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(name[prefix.Length..], out var bots)
        && bots > 0
            ? bots
            : null;

    /// <summary>What starts this program again, before its arguments.</summary>
    public static string[] OwnProgram() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [typeof(Scorecard).Assembly.Location]
            : [];

    static string DescribeMachine()
    {
        var host = HostEnvironmentInfo.GetCurrent();
        var gigabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (double)(1 << 30);
        return $"{host.Cpu.Value.ToShortBrandName()}, {Environment.ProcessorCount} logical cores, {gigabytes:F0} GB; "
            + $"{RuntimeInformation.OSDescription}; {RuntimeInformation.FrameworkDescription}, {host.Configuration} build.";
    }
}
