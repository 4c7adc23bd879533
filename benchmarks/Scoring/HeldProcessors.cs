using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// Starts a process on some of the machine's processors alone, as a server given a smaller machine would run, or a
/// crowd's bots on machines of their own: its runtime sees only those, and sizes its collector's heaps and its pool's
/// threads to them. A process takes the processors of the thread that starts it, so that thread is held to them while
/// it does. Processors are named by a mask, one bit each, processor 0 the lowest.
/// </summary>
static partial class HeldProcessors
{
    const int OwnThread = 0;

    /// <summary>The processors that this process may run on; on a system that cannot say, none.</summary>
    public static ulong Own()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        if (GetAffinity(OwnThread, sizeof(ulong), out var own) != 0)
            throw new InvalidOperationException(
                $"The thread's processors cannot be read: {Marshal.GetLastPInvokeError()}"
            );
        return own;
    }

    /// <summary>The lowest <paramref name="count"/> of <paramref name="processors"/>, or all of them if they are fewer.</summary>
    public static ulong First(ulong processors, int count)
    {
        var first = 0UL;
        for (var left = processors; left != 0 && count > 0; left &= left - 1, count--)
            first |= left & (~left + 1);
        return first;
    }

    public static int Count(ulong processors) => BitOperations.PopCount(processors);

    /// <summary>The processors that the kernel lets a process run on, as it lists them: <c>0-7</c>.</summary>
    public static string OfProcess(int process)
    {
        const string Allowed = "Cpus_allowed_list:";
        try
        {
            return File.ReadLines($"/proc/{process}/status")
                    .FirstOrDefault(line => line.StartsWith(Allowed, StringComparison.Ordinal))
                    ?[Allowed.Length..].Trim()
                ?? "(not told)";
        }
        catch (IOException)
        {
            return "(not told)";
        }
        catch (UnauthorizedAccessException)
        {
            return "(not told)";
        }
    }

    /// <summary>
    /// Starts a process held to <paramref name="processors"/>; with none named, or every one this process has, it
    /// starts as this one runs.
    /// </summary>
    public static T Start<T>(ulong processors, Func<T> start)
    {
        if (!OperatingSystem.IsLinux() || processors == 0)
            return start();
        var own = Own();
        if ((own & processors) == own)
            return start();
        if (SetAffinity(OwnThread, sizeof(ulong), in processors) != 0)
            throw new InvalidOperationException($"The thread cannot be held: {Marshal.GetLastPInvokeError()}");
        try
        {
            return start();
        }
        finally
        {
            _ = SetAffinity(OwnThread, sizeof(ulong), in own);
        }
    }

    [LibraryImport("libc", EntryPoint = "sched_getaffinity", SetLastError = true)]
    private static partial int GetAffinity(int thread, nint size, out ulong processors);

    [LibraryImport("libc", EntryPoint = "sched_setaffinity", SetLastError = true)]
    private static partial int SetAffinity(int thread, nint size, in ulong processors);
}
