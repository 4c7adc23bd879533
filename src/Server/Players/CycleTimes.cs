using System.Diagnostics;
using System.Globalization;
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

    /// <summary>What the log's line of these sums begins with, for whoever reads the lines back.</summary>
    public const string LinePrefix = "Operations in the last stretch: ";

    public enum Step
    {
        Queued,
        Work,

        /// <summary>
        /// The processor time that the work's thread had within the work: what the work's time holds beyond it, the
        /// thread waited for, a processor or a collection or a lock. Measured only where the times are logged.
        /// </summary>
        WorkOnProcessor,
        StoreWait,
        StoreHeld,
        ReadWait,

        /// <summary>Statements handed to the store's writer, waiting for it to take them, from the first of a batch.</summary>
        Handed,

        /// <summary>The store's writer at work on what was handed to it, in its turn at the store.</summary>
        Writing,
        Commit,

        /// <summary>A commit's wait for the sync that serves it, from the first commit that the sync serves.</summary>
        SyncQueued,
        Sync,

        /// <summary>Synced commits waiting for the thread that completes them.</summary>
        HandedOver,

        /// <summary>Completing the commits of one sync, with what goes on from them at once: answers and tellings.</summary>
        Completing,

        /// <summary>An answer's wait, once all its commits are done, to go on.</summary>
        Resumed,

        /// <summary>A hub call whole, from its arrival at the hub to its answer.</summary>
        Call,

        /// <summary>A call's way in: from its caller's writing it to its frame parsed by the server.</summary>
        Arriving,

        /// <summary>A call's frame parsed, waiting for the hub to take it.</summary>
        Dispatched,

        /// <summary>An answer, once the hub returned, waiting to be written to its connection.</summary>
        Answering,

        /// <summary>A piece of work handed to the pool, waiting for one of its threads.</summary>
        PoolWait,
    }

    /// <summary>How often the pool is handed a piece of work whose wait is timed.</summary>
    private static readonly TimeSpan PoolProbeInterval = TimeSpan.FromMilliseconds(10);

    private static int isPoolWatched;

    /// <summary>Each doubling of a time is cut into this many buckets, so that a tail read from them is within a fifth.</summary>
    private const int BucketsPerDoubling = 4;

    /// <summary>Times from a microsecond to about 70 s.</summary>
    private const int Doublings = 26;

    private const int Buckets = Doublings * BucketsPerDoubling + 1;

    private static readonly double TicksPerMicrosecond = Stopwatch.Frequency / 1e6;

    /// <summary>The collector's totals at the last line, so that each line gives its own stretch.</summary>
    private static (TimeSpan Paused, int Collections, int Full) collected;

    private static readonly int StageCount = Enum.GetValues<Step>().Length;
    private static readonly long[] Ticks = new long[StageCount];
    private static readonly long[] Counts = new long[StageCount];
    private static readonly long[] Longest = new long[StageCount];

    /// <summary>For each stage, how many times fell in each bucket: the tails are read from these.</summary>
    private static readonly long[] Spread = new long[StageCount * Buckets];

    public static bool IsLogged { get; } = Environment.GetEnvironmentVariable(Setting) is "1" or "true";

    /// <summary>
    /// Hands the pool a small piece of work every few milliseconds, from a thread of its own, and times its wait for a
    /// thread: what every continuation that goes through the pool's queue waits as well.
    /// </summary>
    public static void WatchPool()
    {
        if (!IsLogged || Interlocked.Exchange(ref isPoolWatched, 1) == 1)
            return;
        var probe = new Thread(() =>
        {
            while (true)
            {
                var handed = Stopwatch.GetTimestamp();
                ThreadPool.UnsafeQueueUserWorkItem(
                    static handedAt => Add(Step.PoolWait, handedAt),
                    handed,
                    preferLocal: false
                );
                Thread.Sleep(PoolProbeInterval);
            }
        })
        {
            IsBackground = true,
            Name = "Pool wait probe",
        };
        probe.Start();
    }

    public static void Add(Step stage, long startedAt) => AddTicks(stage, Stopwatch.GetTimestamp() - startedAt);

    /// <summary>The processor time of the calling thread so far, in the stopwatch's ticks; 0 where it is not measured.</summary>
    public static long ThreadProcessorTicks()
    {
        if (!IsLogged || !OperatingSystem.IsLinux() || clock_gettime(ThreadProcessorClock, out var time) != 0)
            return 0;
        return time.Seconds * Stopwatch.Frequency + time.Nanoseconds * Stopwatch.Frequency / NanosecondsPerSecond;
    }

    /// <summary>Adds the processor time that the calling thread has had since <paramref name="startedAt"/>.</summary>
    public static void AddOnProcessor(Step stage, long startedAt)
    {
        if (startedAt != 0)
            AddTicks(stage, ThreadProcessorTicks() - startedAt);
    }

    private const int ThreadProcessorClock = 3;

    private const long NanosecondsPerSecond = 1_000_000_000;

    private struct ClockTime
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int clock_gettime(int clock, out ClockTime time);

    public static void AddTicks(Step stage, long ticks)
    {
        if (stage != Step.Call)
            ServerMetrics.Staged(stage, ticks);
        if (!IsLogged)
            return;

        Interlocked.Add(ref Ticks[(int)stage], ticks);
        Interlocked.Increment(ref Counts[(int)stage]);
        Interlocked.Increment(ref Spread[(int)stage * Buckets + Bucket(ticks)]);
        var longest = Volatile.Read(ref Longest[(int)stage]);
        while (ticks > longest)
        {
            var seen = Interlocked.CompareExchange(ref Longest[(int)stage], ticks, longest);
            if (seen == longest)
                break;
            longest = seen;
        }
    }

    /// <summary>
    /// The sums since the last call, as one line: for each stage its count, its sum, its median and 99th percentile,
    /// and its longest time; null when nothing ran.
    /// </summary>
    public static string? TakeLine()
    {
        var line = new StringBuilder();
        var spread = new long[Buckets];
        foreach (var stage in Enum.GetValues<Step>())
        {
            var i = (int)stage;
            var (ticks, count, longest) = (
                Interlocked.Exchange(ref Ticks[i], 0),
                Interlocked.Exchange(ref Counts[i], 0),
                Interlocked.Exchange(ref Longest[i], 0)
            );
            for (var bucket = 0; bucket < Buckets; bucket++)
                spread[bucket] = Interlocked.Exchange(ref Spread[i * Buckets + bucket], 0);
            if (count > 0)
                line.Append(
                    CultureInfo.InvariantCulture,
                    $"{stage} {count} x {Milliseconds(ticks) / count:F2} ms, sum {Milliseconds(ticks):F0} ms "
                        + $"(p50 {Percentile(spread, 0.5):F2}, p99 {Percentile(spread, 0.99):F2}, longest {Milliseconds(longest):F1}); "
                );
        }

        if (line.Length == 0)
            return null;
        line.Append(
            CultureInfo.InvariantCulture,
            $"pool threads {ThreadPool.ThreadCount}, queued items {ThreadPool.PendingWorkItemCount}; "
        );
        AppendCollections(line);
        return line.ToString();
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>A time's bucket: the first holds times under a microsecond, the last those beyond the range.</summary>
    private static int Bucket(long ticks)
    {
        var microseconds = ticks / TicksPerMicrosecond;
        if (microseconds < 1)
            return 0;
        var bucket = 1 + (int)(Math.Log2(microseconds) * BucketsPerDoubling);
        return Math.Min(bucket, Buckets - 1);
    }

    /// <summary>The upper edge, in milliseconds, of the bucket in which the share of times is reached.</summary>
    internal static double Percentile(ReadOnlySpan<long> spread, double share)
    {
        long total = 0;
        foreach (var count in spread)
            total += count;
        if (total == 0)
            return 0;
        var wanted = (long)Math.Ceiling(total * share);
        long seen = 0;
        for (var bucket = 0; bucket < spread.Length; bucket++)
        {
            seen += spread[bucket];
            if (seen >= wanted)
                return Math.Pow(2, (double)bucket / BucketsPerDoubling) / 1000;
        }

        return Math.Pow(2, (double)(spread.Length - 1) / BucketsPerDoubling) / 1000;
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
            CultureInfo.InvariantCulture,
            $"collections {collections} ({full} full), paused {paused.TotalMilliseconds:F0} ms; "
                + $"heap {last.HeapSizeBytes / (1024 * 1024)} MB of {last.TotalCommittedBytes / (1024 * 1024)} MB committed"
        );

        // What the last young collection kept and how long it held the threads: its pause is the operations' longest wait.
        var young = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        if (young.Index > 0)
        {
            line.Append(
                CultureInfo.InvariantCulture,
                $"; last young collection of generation {young.Generation}: paused {young.PauseDurations[0].TotalMilliseconds:F0} ms, "
                    + $"kept {young.PromotedBytes / (1024 * 1024)} MB, {young.PinnedObjectsCount} pinned, "
                    + $"{(young.Compacted ? "compacted" : "swept")}"
            );
        }
    }
}
