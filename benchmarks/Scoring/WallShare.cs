using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// Where the calling thread's wall time went over a stretch of work, from the system's own accounting: on its
/// processor, waiting in a run queue for one, or off it otherwise (asleep, or stopped by the runtime), with what the
/// collector, the compiler, the process's other threads and the machine's host did meanwhile. Readings are taken only
/// at the stretch's two ends, so the work between them reads no file and makes no garbage of the watch's.
/// </summary>
sealed class WallShare
{
    readonly Reading start = Reading.Take();

    /// <summary>Rows without targets that say where the stretch's wall time went; none where the system keeps no such figures.</summary>
    public IEnumerable<Score> Rows(string stretch)
    {
        var end = Reading.Take();
        if (!start.HasThread || !end.HasThread)
            yield break;
        var wall = (end.Wall - start.Wall) / 1e6;
        var running = (end.Running - start.Running) / 1e6;
        var queued = (end.Queued - start.Queued) / 1e6;
        yield return new Score($"… {stretch} by the wall clock", wall, "ms");
        yield return new Score("… the timing thread on its processor", running, "ms");
        yield return new Score("… waiting in a run queue for one", queued, "ms");
        yield return new Score("… off it otherwise (asleep, or stopped by the runtime)", wall - running - queued, "ms");
        yield return new Score(
            $"… its switches away, of its own and forced ({end.Voluntary - start.Voluntary} and {end.Forced - start.Forced}), "
                + $"and moves to another processor ({end.Moves - start.Moves}), in slices",
            end.Slices - start.Slices,
            ""
        );
        var (young, middle, whole) = (
            end.Collections[0] - start.Collections[0],
            end.Collections[1] - start.Collections[1],
            end.Collections[2] - start.Collections[2]
        );
        yield return new Score(
            $"… collections of the young objects alone, of the middle generation too and of the whole heap "
                + $"({young - middle}, {middle - whole} and {whole}), paused",
            (end.Paused - start.Paused).TotalMilliseconds,
            "ms"
        );
        yield return new Score(
            $"… methods compiled ({end.Compiled - start.Compiled}), compiling on any thread",
            (end.Compiling - start.Compiling).TotalMilliseconds,
            "ms"
        );
        var others = end
            .Threads.Where(thread => thread.Key != end.Own)
            .Select(thread =>
                (
                    thread.Value.Name,
                    Milliseconds: (thread.Value.Running - start.Threads.GetValueOrDefault(thread.Key).Running) / 1e6
                )
            )
            .Where(thread => thread.Milliseconds > 0)
            .OrderByDescending(thread => thread.Milliseconds)
            .ToList();
        var busiest = string.Join(
            ", ",
            others
                .Take(4)
                .Select(thread =>
                    $"{thread.Name} {thread.Milliseconds.ToString("N0", CultureInfo.InvariantCulture)} ms"
                )
        );
        yield return new Score(
            $"… the process's other {others.Count} threads on their processors (busiest: {busiest})",
            others.Sum(thread => thread.Milliseconds),
            "ms"
        );
        var machine = end.MachineTicks - start.MachineTicks;
        if (machine > 0)
        {
            yield return new Score(
                "… the machine's processors busy, of all",
                100.0 * (end.MachineBusyTicks - start.MachineBusyTicks) / machine,
                "%"
            );
            yield return new Score(
                "… the machine's processors taken by its host, of all",
                100.0 * (end.StolenTicks - start.StolenTicks) / machine,
                "%"
            );
        }
    }

    /// <summary>What the system and the runtime had counted at one moment.</summary>
    sealed record Reading(
        long Wall,
        bool HasThread,
        int Own,
        long Running,
        long Queued,
        long Slices,
        long Voluntary,
        long Forced,
        long Moves,
        int[] Collections,
        TimeSpan Paused,
        long Compiled,
        TimeSpan Compiling,
        Dictionary<int, (string Name, long Running)> Threads,
        long MachineTicks,
        long MachineBusyTicks,
        long StolenTicks
    )
    {
        const string OwnThread = "/proc/thread-self";

        public static Reading Take()
        {
            var own = ReadSchedule(OwnThread);
            var (voluntary, forced) = ReadSwitches();
            var (ticks, busy, stolen) = ReadMachine();
            var threads = ReadThreads();
            var id = int.TryParse(
                Path.GetFileName(Directory.ResolveLinkTarget(OwnThread, returnFinalTarget: false)?.FullName),
                out var tid
            )
                ? tid
                : -1;
            return new Reading(
                Stopwatch.GetElapsedTime(0).Ticks * 100,
                own is not null,
                id,
                // The scheduler's own sum for a running thread lags by up to a tick; the thread's clock does not.
                own is null
                    ? 0
                    : Timing.ThreadNanoseconds(),
                own?.Queued ?? 0,
                own?.Slices ?? 0,
                voluntary,
                forced,
                ReadMoves(),
                [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)],
                GC.GetTotalPauseDuration(),
                JitInfo.GetCompiledMethodCount(),
                JitInfo.GetCompilationTime(),
                threads,
                ticks,
                busy,
                stolen
            );
        }

        /// <summary>A thread's nanoseconds on its processor and waiting in a run queue, and its slices on one.</summary>
        static (long Running, long Queued, long Slices)? ReadSchedule(string thread)
        {
            try
            {
                var fields = File.ReadAllText($"{thread}/schedstat").Split(' ');
                return (
                    long.Parse(fields[0], CultureInfo.InvariantCulture),
                    long.Parse(fields[1], CultureInfo.InvariantCulture),
                    long.Parse(fields[2], CultureInfo.InvariantCulture)
                );
            }
            catch (Exception error)
                when (error is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException
                )
            {
                return null;
            }
        }

        static (long Voluntary, long Forced) ReadSwitches()
        {
            if (!File.Exists($"{OwnThread}/status"))
                return (0, 0);
            long voluntary = 0,
                forced = 0;
            foreach (var line in File.ReadLines($"{OwnThread}/status"))
            {
                if (line.StartsWith("voluntary_ctxt_switches:", StringComparison.Ordinal))
                    voluntary = long.Parse(line.Split(':')[1], CultureInfo.InvariantCulture);
                else if (line.StartsWith("nonvoluntary_ctxt_switches:", StringComparison.Ordinal))
                    forced = long.Parse(line.Split(':')[1], CultureInfo.InvariantCulture);
            }
            return (voluntary, forced);
        }

        static long ReadMoves()
        {
            if (!File.Exists($"{OwnThread}/sched"))
                return 0;
            var line = File.ReadLines($"{OwnThread}/sched")
                .FirstOrDefault(line => line.StartsWith("se.nr_migrations", StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line.Split(':')[1], CultureInfo.InvariantCulture);
        }

        static Dictionary<int, (string Name, long Running)> ReadThreads()
        {
            var threads = new Dictionary<int, (string, long)>();
            if (!Directory.Exists("/proc/self/task"))
                return threads;
            foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
            {
                if (
                    !int.TryParse(Path.GetFileName(folder), out var id)
                    || ReadSchedule(folder) is not { } schedule
                    || ReadName(folder) is not { } name
                )
                    continue;
                threads[id] = (name, schedule.Running);
            }
            return threads;
        }

        /// <summary>Null for a thread that ended since its folder was listed, as the runtime's idle workers do.</summary>
        static string? ReadName(string thread)
        {
            try
            {
                return File.ReadAllText($"{thread}/comm").Trim();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        /// <summary>The machine's clock ticks in all, busy, and stolen by the host it runs on, over all its processors.</summary>
        static (long Ticks, long Busy, long Stolen) ReadMachine()
        {
            if (!File.Exists("/proc/stat"))
                return (0, 0, 0);
            var fields = File.ReadLines("/proc/stat")
                .First()
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Skip(1)
                .Select(field => long.Parse(field, CultureInfo.InvariantCulture))
                .ToArray();
            // user, nice, system, idle, iowait, irq, softirq, steal; the guests' times are in user's already.
            const int Idle = 3,
                Waiting = 4,
                Stolen = 7;
            var all = fields.Take(Stolen + 1).Sum();
            return (all, all - fields[Idle] - fields[Waiting] - fields[Stolen], fields[Stolen]);
        }
    }
}
