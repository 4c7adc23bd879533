using System.Globalization;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// How long a process's threads ran on a processor and how long they stood ready without one, as the kernel counts
/// them for each thread (its scheduler's statistics): whether a process that used few of its cores was given no more,
/// or had no more to do.
/// </summary>
sealed class ReadyWaits
{
    readonly int processId;
    readonly Dictionary<string, (long Run, long Ready, long Slices)> before;

    ReadyWaits(int processId)
    {
        this.processId = processId;
        before = Read(processId);
    }

    /// <summary>Starts counting from the threads' totals as they stand.</summary>
    public static ReadyWaits Start(int processId) => new(processId);

    /// <summary>
    /// The seconds run and stood ready, and the slices run, since the start, over the threads alive now: a thread that
    /// ended meanwhile is missing from both.
    /// </summary>
    public (double RunSeconds, double ReadySeconds, long Slices) Since()
    {
        var (run, ready, slices) = (0L, 0L, 0L);
        foreach (var (thread, now) in Read(processId))
        {
            var then = before.GetValueOrDefault(thread);
            (run, ready, slices) = (
                run + now.Run - then.Run,
                ready + now.Ready - then.Ready,
                slices + now.Slices - then.Slices
            );
        }

        return (run / 1e9, ready / 1e9, slices);
    }

    static Dictionary<string, (long Run, long Ready, long Slices)> Read(int processId)
    {
        var threads = new Dictionary<string, (long, long, long)>();
        string[] folders;
        try
        {
            folders = Directory.GetDirectories($"/proc/{processId}/task");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return threads;
        }

        foreach (var folder in folders)
        {
            try
            {
                // Nanoseconds on a processor, nanoseconds ready on its queue, slices run.
                var fields = File.ReadAllText(Path.Combine(folder, "schedstat")).Split(' ');
                threads[Path.GetFileName(folder)] = (
                    long.Parse(fields[0], CultureInfo.InvariantCulture),
                    long.Parse(fields[1], CultureInfo.InvariantCulture),
                    long.Parse(fields[2], CultureInfo.InvariantCulture)
                );
            }
            catch (IOException)
            {
                // The thread ended between the listing and its reading.
            }
        }

        return threads;
    }
}
