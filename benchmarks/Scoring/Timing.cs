using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>What one call costs: its median time, and what it allocates on average.</summary>
readonly record struct Cost(double Milliseconds, double Bytes)
{
    /// <summary>
    /// The median of the calling thread's processor time over the same readings as <see cref="Milliseconds"/>; not a
    /// number where the system keeps no such clock.
    /// </summary>
    public double ProcessorMilliseconds { get; init; } = double.NaN;

    /// <summary>The wall time that a tenth of the readings took at most: the pace of the quick stretches.</summary>
    public double QuickestTenth { get; init; } = double.NaN;
}

/// <summary>Clocks and scales for the runs.</summary>
static class Timing
{
    public const double Kilobyte = 1 << 10;
    public const double Megabyte = 1 << 20;

    /// <summary>
    /// Times calls in turns, so that a slow moment of the machine falls on all of them alike. An equal time goes
    /// before that to warm the code up.
    /// </summary>
    /// <param name="batch">The calls to a reading of the clock.</param>
    public static Cost[] Compare(double seconds, int batch, params Action[] calls)
    {
        Sample(seconds, batch, calls);
        return Sample(seconds, batch, calls);
    }

    /// <inheritdoc cref="Compare(double, int, Action[])"/>
    /// <param name="timed">Where the calling thread's wall time went while the calls were timed, after their warming.</param>
    public static Cost[] Compare(double seconds, int batch, out WallShare timed, params Action[] calls)
    {
        Sample(seconds, batch, calls);
        timed = new WallShare();
        return Sample(seconds, batch, calls);
    }

    /// <summary>
    /// The wall time of each call to some work over a stretch, after as long again of warming: for work that cannot
    /// take turns in one stretch with what it is held against, so that its readings can be pooled over several.
    /// </summary>
    public static List<Cost> Readings(double seconds, Action call)
    {
        Sample(seconds, batch: 1, [call]);
        var readings = new List<Cost>();
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds; )
            readings.Add(Measure(call, batch: 1));
        return readings;
    }

    /// <summary>
    /// Collects the whole heap, runs what waits to be finalised, and collects what that let go: what one game left
    /// behind is then not collected in the timed stretch of the next.
    /// </summary>
    public static void CollectAll()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>
    /// Repeats some work until the runtime has promoted all it means to and then compiled nothing for a stretch of it,
    /// and returns the seconds that took. The game ships compiled ahead of time, and the runtime replaces the
    /// precompiled code of the methods it finds hot with its optimised tier in the background, holding that back for
    /// as long as methods keep being called for the first time; until then the work runs on precompiled code, slower
    /// by a third or more, which a player meets only in the first seconds of play.
    /// </summary>
    public static double Settle(Action work)
    {
        using var tiering = new TieringWatch();
        var clock = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        var quietSince = TimeSpan.Zero;
        while (clock.Elapsed < LongestSettling)
        {
            work();
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled || !tiering.IsDone)
                (compiled, quietSince) = (now, clock.Elapsed);
            else if (clock.Elapsed - quietSince >= QuietStretch)
                break;
        }
        return clock.Elapsed.TotalSeconds;
    }

    // Many times the runtime's own wait before it counts calls.
    static readonly TimeSpan QuietStretch = TimeSpan.FromSeconds(2);
    static readonly TimeSpan LongestSettling = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Follows the runtime's reports on its tiering: whether it is holding promotion back, and how many methods wait
    /// for their optimised code. Done once its background compiler has emptied its queue with nothing held back since.
    /// </summary>
    sealed class TieringWatch : EventListener
    {
        const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
        const EventKeywords TieringKeyword = (EventKeywords)0x10_0000_0000;

        volatile bool isHeldBack;
        volatile int waiting = -1;

        /// <summary>Until the first report the runtime's state is unknown, and the work has just begun to run.</summary>
        public bool IsDone => !isHeldBack && waiting == 0;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeEvents)
                EnableEvents(source, EventLevel.Verbose, TieringKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs report)
        {
            switch (report.EventName)
            {
                case "TieredCompilationPause":
                    isHeldBack = true;
                    break;
                case "TieredCompilationResume":
                    isHeldBack = false;
                    break;
                case "TieredCompilationBackgroundJitStop"
                    when report.PayloadNames?.IndexOf("PendingMethodCount") is int field and >= 0:
                    waiting = Convert.ToInt32(report.Payload![field], CultureInfo.InvariantCulture);
                    break;
            }
        }
    }

    /// <summary>The machine's load average over the last minute, as the system reports it; "unknown" elsewhere.</summary>
    public static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The processor time the calling thread spends on some work, which other work on the machine does not stretch.
    /// Where the system keeps no such figure, the wall clock's.
    /// </summary>
    public static double ThreadMilliseconds(Action work)
    {
        if (!OperatingSystem.IsLinux())
            return Milliseconds(work);
        var start = ThreadNanoseconds();
        work();
        return (ThreadNanoseconds() - start) / 1e6;
    }

    // The thread's own processor clock, read to the nanosecond; the scheduler's statistics only move at its ticks,
    // which is coarser than a frame.
    const int ThreadClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    public static long ThreadNanoseconds()
    {
        if (ClockGetTime(ThreadClock, out var time) != 0)
            throw new InvalidOperationException("The thread's processor clock cannot be read.");
        return time.Seconds * 1_000_000_000 + time.Nanoseconds;
    }

    public static async Task<double> MillisecondsAsync(Func<Task> work)
    {
        var start = Stopwatch.GetTimestamp();
        await work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Percentile(this IReadOnlyCollection<double> values, double share) =>
        values.Order().ElementAt((int)(values.Count * share));

    public static double Median(this IReadOnlyCollection<double> values) => values.Percentile(0.5);

    /// <summary>Where the system keeps no peak, the present size.</summary>
    public static double PeakMegabytes(this Process process) =>
        Math.Max(process.PeakWorkingSet64, process.WorkingSet64) / Megabyte;

    /// <inheritdoc cref="Compare(double, int, Action[])"/>
    /// <param name="warming">The seconds of turns before the timed ones.</param>
    /// <param name="leastTurns">
    /// The turns timed at the least: on a busy machine the stretch goes on past its seconds until it has them, so that
    /// a median taken turn by turn never stands on a handful of turns.
    /// </param>
    /// <param name="turns">Each call's cost in each turn, for figures taken turn by turn.</param>
    public static Cost[] CompareByTurns(
        double warming,
        double seconds,
        int leastTurns,
        int batch,
        out List<Cost>[] turns,
        params Action[] calls
    )
    {
        Sample(warming, batch, calls);
        return Sample(seconds, batch, calls, out turns, leastTurns);
    }

    /// <summary>
    /// The median over the turns of one call's time against another's in the same turn: a pair taken side by side
    /// shares the machine's stretch, where the medians of each apart may come from stretches of their own.
    /// </summary>
    public static double MedianRatio(List<Cost> readings, List<Cost> baseline, Func<Cost, double> clock) =>
        readings.Zip(baseline, (reading, floor) => clock(reading) / clock(floor)).ToList().Median();

    static Cost[] Sample(double seconds, int batch, Action[] calls) => Sample(seconds, batch, calls, out _);

    static Cost[] Sample(double seconds, int batch, Action[] calls, out List<Cost>[] samples, int leastTurns = 0)
    {
        samples = Array.ConvertAll(calls, _ => new List<Cost>());
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds || samples[0].Count < leastTurns; )
        {
            foreach (var (call, costs) in calls.Zip(samples))
                costs.Add(Measure(call, batch));
        }
        return Array.ConvertAll(
            samples,
            costs =>
            {
                var wall = costs.ConvertAll(cost => cost.Milliseconds);
                return new Cost(wall.Median(), costs.Average(cost => cost.Bytes))
                {
                    ProcessorMilliseconds = costs.ConvertAll(cost => cost.ProcessorMilliseconds).Median(),
                    QuickestTenth = wall.Percentile(0.1),
                };
            }
        );
    }

    // The thread's clock is read outside the wall clock's span, so that its own call stays out of the wall figure.
    static Cost Measure(Action call, int batch)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var processor = OperatingSystem.IsLinux() ? ThreadNanoseconds() : 0;
        var start = Stopwatch.GetTimestamp();
        for (var turn = 0; turn < batch; turn++)
            call();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var processorMilliseconds = OperatingSystem.IsLinux() ? (ThreadNanoseconds() - processor) / 1e6 : double.NaN;
        return new Cost(milliseconds / batch, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)batch)
        {
            ProcessorMilliseconds = processorMilliseconds / batch,
        };
    }
}
