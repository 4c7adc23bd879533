using System.Diagnostics.Metrics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vantrel.Server;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// What a server in this process tells its operator of its calls while it is heard: each method's time from a call's
/// arrival to its answer, and where the operations' time went (their turn, their work, the store, the commit), summed
/// in milliseconds.
/// </summary>
sealed partial class ServerStages : IDisposable
{
    const string CallTime = "vantrel.operation.duration";
    const string StageTime = "vantrel.operation.stage.duration";

    readonly MeterListener listener = new();
    readonly Lock gate = new();
    readonly Dictionary<string, (double Milliseconds, int Count)> calls = [];
    readonly Dictionary<string, (double Milliseconds, int Count)> stages = [];
    readonly Dictionary<(string Part, string Stage), (double Milliseconds, int Count)> parts = [];

    public ServerStages()
    {
        listener.InstrumentPublished = (instrument, heard) =>
        {
            if (instrument.Meter.Name == ServerMetrics.MeterName && instrument.Name is CallTime or StageTime)
                heard.EnableMeasurementEvents(instrument);
        };
        listener.SetMeasurementEventCallback<double>(
            (instrument, seconds, tags, _) =>
            {
                if (!IsHeard)
                    return;
                var (sums, key) = instrument.Name == CallTime ? (calls, "method") : (stages, "stage");
                foreach (var tag in tags)
                {
                    if (tag.Key != key || tag.Value is not string name)
                        continue;
                    lock (gate)
                    {
                        var (milliseconds, count) = sums.GetValueOrDefault(name);
                        sums[name] = (milliseconds + seconds * 1000, count + 1);
                        if (Part is { } part && instrument.Name == StageTime)
                        {
                            var (inPart, countInPart) = parts.GetValueOrDefault((part, name));
                            parts[(part, name)] = (inPart + seconds * 1000, countInPart + 1);
                        }
                    }
                }
            }
        );
        listener.Start();
    }

    /// <summary>Whether what the server tells now is summed: only the stretches measured are.</summary>
    public bool IsHeard { get; set; }

    /// <summary>The part of a measured stretch under way, whose stages are also summed apart; none for the rest.</summary>
    public string? Part { get; set; }

    /// <summary>Forgets what was heard so far.</summary>
    public void Clear()
    {
        lock (gate)
        {
            calls.Clear();
            stages.Clear();
            parts.Clear();
        }
    }

    /// <summary>A method's calls, from their arrival to their answer, in all.</summary>
    public (double Milliseconds, int Count) Call(string method)
    {
        lock (gate)
            return calls.GetValueOrDefault(method);
    }

    /// <summary>The stages heard, each summed over every operation.</summary>
    public List<(string Stage, double Milliseconds, int Count)> Stages()
    {
        lock (gate)
            return [.. stages.Select(stage => (stage.Key, stage.Value.Milliseconds, stage.Value.Count))];
    }

    /// <summary>The stages heard while a part was under way, each summed over that part's operations.</summary>
    public List<(string Stage, double Milliseconds, int Count)> Stages(string part)
    {
        lock (gate)
            return
            [
                .. parts
                    .Where(stage => stage.Key.Part == part)
                    .Select(stage => (stage.Key.Stage, stage.Value.Milliseconds, stage.Value.Count)),
            ];
    }

    public void Dispose() => listener.Dispose();

    /// <summary>One stage of the cycle over the stretches that a server in another process logged.</summary>
    public sealed record Logged(
        string Stage,
        long Count,
        double Milliseconds,
        double WorstP99,
        double WorstP50,
        double Longest
    );

    /// <summary>
    /// Sums the lines of cycle times that a server logs every few seconds when it is asked to: each stage's count and
    /// time in all, the highest median and 99th percentile of any one stretch, and its longest time.
    /// </summary>
    public static List<Logged> FromLog(IEnumerable<string> lines)
    {
        var sums = new Dictionary<string, Logged>();
        foreach (var line in lines)
        {
            foreach (Match stage in StagePattern().Matches(line))
            {
                double Number(int group) => double.Parse(stage.Groups[group].Value, CultureInfo.InvariantCulture);
                var name = stage.Groups[1].Value;
                var seen = sums.GetValueOrDefault(name) ?? new Logged(name, 0, 0, 0, 0, 0);
                sums[name] = seen with
                {
                    Count = seen.Count + (long)Number(2),
                    Milliseconds = seen.Milliseconds + Number(3),
                    WorstP50 = Math.Max(seen.WorstP50, Number(4)),
                    WorstP99 = Math.Max(seen.WorstP99, Number(5)),
                    Longest = Math.Max(seen.Longest, Number(6)),
                };
            }
        }

        return [.. sums.Values];
    }

    /// <summary>What a line of the log says of the server's pool and its collector at the end of its stretch.</summary>
    public static string PoolAndCollector(string line) =>
        line.IndexOf(PoolWords, StringComparison.Ordinal) is var at and >= 0 ? line[at..] : "";

    const string PoolWords = "pool threads";

    [GeneratedRegex(@"(\w+) (\d+) x [\d.]+ ms, sum (\d+) ms \(p50 ([\d.]+), p99 ([\d.]+), longest ([\d.]+)\)")]
    private static partial Regex StagePattern();
}
