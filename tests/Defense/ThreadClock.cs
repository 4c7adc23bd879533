using System.Diagnostics;

namespace Vantrel.Tests.Defense;

/// <summary>
/// The processor time the calling thread has used since it was started: what a measured loop costs, whatever else
/// the machine is running. Where the thread's own figure cannot be read, the whole process's stands in.
/// </summary>
sealed class ThreadClock
{
    const string ThreadStats = "/proc/thread-self/schedstat";

    readonly TimeSpan start;

    ThreadClock(bool perThread)
    {
        PerThread = perThread;
        start = Now();
    }

    /// <summary>Whether the figure is this thread's alone rather than the process's.</summary>
    public bool PerThread { get; }

    public string Source => PerThread ? "per second of the thread's processor time" : "per second of processor time";

    public TimeSpan Elapsed => Now() - start;

    public static ThreadClock Start() => new(File.Exists(ThreadStats));

    TimeSpan Now() => PerThread ? ThreadTime() : Process.GetCurrentProcess().TotalProcessorTime;

    // The first field is the nanoseconds this thread has spent on a processor.
    static TimeSpan ThreadTime()
    {
        var text = File.ReadAllText(ThreadStats);
        var nanoseconds = long.Parse(
            text.AsSpan(0, text.IndexOf(' ')),
            System.Globalization.CultureInfo.InvariantCulture
        );
        return TimeSpan.FromTicks(nanoseconds / 100);
    }
}
