using System.Diagnostics;
using System.Text;

namespace Vantrel.Server.Players;

/// <summary>
/// Where the time of an operation goes on its way through the shared cycle: waiting for the player's turn, the work
/// itself, waiting for the store and holding it, and waiting for the commit to reach the disk. Summed over all
/// operations and read out, a stretch at a time, by whoever measures the server under load.
/// </summary>
internal static class CycleTimes
{
    /// <summary>The environment setting that has the server log these sums every few seconds.</summary>
    public const string Setting = "VANTREL_CYCLE_TIMES";

    public enum Step
    {
        Queued,
        Work,
        StoreWait,
        StoreHeld,
        ReadWait,
        Commit,
        SyncQueued,
        Sync,

        /// <summary>Completing the commits of one sync, with what goes on from them at once: answers and tellings.</summary>
        Completing,
    }

    /// <summary>The collector's totals at the last line, so that each line gives its own stretch.</summary>
    private static (TimeSpan Paused, int Collections, int Full) collected;

    private static readonly long[] Ticks = new long[Enum.GetValues<Step>().Length];
    private static readonly long[] Counts = new long[Ticks.Length];
    private static readonly long[] Longest = new long[Ticks.Length];

    public static bool IsLogged { get; } = Environment.GetEnvironmentVariable(Setting) is "1" or "true";

    public static void Add(Step stage, long startedAt)
    {
        var ticks = Stopwatch.GetTimestamp() - startedAt;
        ServerMetrics.Staged(stage, ticks);
        if (!IsLogged)
            return;

        Interlocked.Add(ref Ticks[(int)stage], ticks);
        Interlocked.Increment(ref Counts[(int)stage]);
        var longest = Volatile.Read(ref Longest[(int)stage]);
        while (ticks > longest)
        {
            var seen = Interlocked.CompareExchange(ref Longest[(int)stage], ticks, longest);
            if (seen == longest)
                break;
            longest = seen;
        }
    }

    /// <summary>The sums since the last call, as one line: for each stage its count, mean and longest time; null when nothing ran.</summary>
    public static string? TakeLine()
    {
        var line = new StringBuilder();
        foreach (var stage in Enum.GetValues<Step>())
        {
            var i = (int)stage;
            var (ticks, count, longest) = (
                Interlocked.Exchange(ref Ticks[i], 0),
                Interlocked.Exchange(ref Counts[i], 0),
                Interlocked.Exchange(ref Longest[i], 0)
            );
            if (count > 0)
                line.Append(
                    $"{stage} {count} x {ticks * 1000.0 / Stopwatch.Frequency / count:F2} ms (longest {longest * 1000.0 / Stopwatch.Frequency:F1}); "
                );
        }

        if (line.Length == 0)
            return null;
        line.Append($"pool threads {ThreadPool.ThreadCount}, queued items {ThreadPool.PendingWorkItemCount}; ");
        AppendCollections(line);
        return line.ToString();
    }

    /// <summary>How long the collector held every thread in the stretch, how often, and what the heap holds after it.</summary>
    private static void AppendCollections(StringBuilder line)
    {
        var now = (GC.GetTotalPauseDuration(), GC.CollectionCount(0), GC.CollectionCount(2));
        var (paused, collections, full) = (
            now.Item1 - collected.Paused,
            now.Item2 - collected.Collections,
            now.Item3 - collected.Full
        );
        collected = now;
        var last = GC.GetGCMemoryInfo();
        line.Append(
            $"collections {collections} ({full} full), paused {paused.TotalMilliseconds:F0} ms; "
                + $"heap {last.HeapSizeBytes / (1024 * 1024)} MB of {last.TotalCommittedBytes / (1024 * 1024)} MB committed"
        );

        // What the last young collection kept and how long it held the threads: its pause is the operations' longest wait.
        var young = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        if (young.Index > 0)
        {
            line.Append(
                $"; last young collection of generation {young.Generation}: paused {young.PauseDurations[0].TotalMilliseconds:F0} ms, "
                    + $"kept {young.PromotedBytes / (1024 * 1024)} MB, {young.PinnedObjectsCount} pinned, "
                    + $"{(young.Compacted ? "compacted" : "swept")}"
            );
        }
    }
}
