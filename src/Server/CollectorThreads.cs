using System.Runtime;
using System.Runtime.InteropServices;

namespace Vantrel.Server;

/// <summary>
/// Puts the server collector's threads ahead of the machine's ordinary work. Each of them is held to one processor,
/// and a collection's stages wait at every join for the slowest, so that one thread left waiting behind another
/// process's work on its processor holds every player for as long. They run only while the players' threads stand
/// stopped, so raising them takes nothing from the server's own work. The runtime makes them as it sizes its heaps,
/// so they are looked for again from time to time. Where the system refuses the higher priority (a process not allowed
/// to raise one), they run as before.
/// </summary>
public static class CollectorThreads
{
    /// <summary>The niceness given them: well ahead of ordinary work, and short of the highest.</summary>
    public const int Niceness = -10;

    /// <summary>The name the runtime gives the server collector's threads.</summary>
    internal const string ThreadName = ".NET Server GC";

    private static readonly TimeSpan LookAgain = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Raises the collector's threads now and, until disposed, those the runtime makes later; null where the process
    /// has no server collector's threads to raise.
    /// </summary>
    /// <param name="refused">Told once, should the system refuse, why.</param>
    public static IDisposable? RaiseWhileRunning(Action<string> refused)
    {
        if (!OperatingSystem.IsLinux() || !GCSettings.IsServerGC)
            return null;
        var raised = new HashSet<int>();
        return RaiseWhileRunning(() => Raise(ThreadName, Niceness, raised), refused, LookAgain);
    }

    /// <summary>
    /// Raises now, on the caller's thread, and then every <paramref name="lookAgain"/> until disposed or refused. A
    /// refusal is told once and nothing is looked for after it; refused at once, nothing is left running.
    /// </summary>
    /// <param name="raise">Raises those not yet raised: null, or the system's error number where it refused.</param>
    internal static IDisposable? RaiseWhileRunning(Func<int?> raise, Action<string> refused, TimeSpan lookAgain)
    {
        if (raise() is { } error)
        {
            refused(Refusal(error));
            return null;
        }
        return new Looking(raise, refused, lookAgain);
    }

    private static string Refusal(int error) =>
        $"The collector's threads keep their ordinary priority: the system refused niceness {Niceness} (error {error}).";

    /// <summary>Looks again until disposed or refused once.</summary>
    private sealed class Looking : IDisposable
    {
        private readonly Lock looking = new();
        private readonly Func<int?> raise;
        private readonly Action<string> refused;
        private readonly Timer timer;
        private bool stopped;

        public Looking(Func<int?> raise, Action<string> refused, TimeSpan lookAgain)
        {
            (this.raise, this.refused) = (raise, refused);
            // Held before it first runs, so that a refusal on its first look stops it.
            timer = new Timer(_ => LookOnce(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            timer.Change(lookAgain, lookAgain);
        }

        private void LookOnce()
        {
            lock (looking)
            {
                if (stopped || raise() is not { } error)
                    return;
                Stop();
                refused(Refusal(error));
            }
        }

        private void Stop()
        {
            stopped = true;
            timer.Dispose();
        }

        public void Dispose()
        {
            lock (looking)
                Stop();
        }
    }

    /// <summary>
    /// Gives every thread of this process named <paramref name="name"/> that is not among <paramref name="raised"/>
    /// the niceness, and adds it there.
    /// </summary>
    /// <returns>Null, or the system's error number where it refused.</returns>
    internal static int? Raise(string name, int niceness, HashSet<int> raised)
    {
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (!int.TryParse(Path.GetFileName(task), out var thread) || raised.Contains(thread))
                continue;
            string named;
            try
            {
                named = File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n');
            }
            catch (IOException)
            {
                // The thread ended since the folder was listed.
                continue;
            }
            if (named != name)
                continue;
            if (SetPriority(PriorityOfProcess, thread, niceness) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                // No such thread: it ended meanwhile.
                if (error == NoSuchProcess)
                    continue;
                return error;
            }
            raised.Add(thread);
        }
        return null;
    }

    /// <summary>The niceness of one of this process's threads.</summary>
    internal static int NicenessOf(int thread)
    {
        var fields = File.ReadAllText($"/proc/self/task/{thread}/stat");
        var afterName = fields[(fields.LastIndexOf(')') + 2)..].Split(' ');
        // After the name: state, parent, group, session, terminal, its group, flags, four fault counts, four times,
        // the priority and then the niceness.
        return int.Parse(afterName[16], System.Globalization.CultureInfo.InvariantCulture);
    }

    private const int PriorityOfProcess = 0;
    private const int NoSuchProcess = 3;

    // With a thread's id for the process, the niceness is that thread's alone.
    [DllImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static extern int SetPriority(int which, int who, int niceness);
}
