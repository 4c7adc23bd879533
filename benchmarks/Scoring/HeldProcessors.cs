using System.Runtime.InteropServices;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// Starts a process on the first few of the machine's processors alone, as a server given a smaller machine would run:
/// its runtime sees only those, and sizes its collector's heaps and its pool's threads to them. A process takes the
/// processors of the thread that starts it, so that thread is held to them while it does.
/// </summary>
static partial class HeldProcessors
{
    const int OwnThread = 0;

    public static T Start<T>(int processors, Func<T> start)
    {
        if (!OperatingSystem.IsLinux() || processors >= Environment.ProcessorCount)
            return start();
        if (GetAffinity(OwnThread, sizeof(ulong), out var own) != 0)
            throw new InvalidOperationException(
                $"The thread's processors cannot be read: {Marshal.GetLastPInvokeError()}"
            );
        var held = (1UL << processors) - 1;
        if (SetAffinity(OwnThread, sizeof(ulong), in held) != 0)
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
