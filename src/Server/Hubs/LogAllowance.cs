namespace Vantrel.Server.Hubs;

/// <summary>
/// Bounds a kind of ordinary line that outsiders can cause at will, such as a refused call or connection: at most
/// <see cref="LinesPerMinute"/> a minute are written, and the next one written says how many were left out.
/// </summary>
/// <param name="clock">The machine's own clock unless a test winds one by hand.</param>
internal sealed class LogAllowance(TimeProvider? clock = null)
{
    public const int LinesPerMinute = 20;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly TimeProvider clock = clock ?? TimeProvider.System;
    private readonly Lock gate = new();
    private long windowStart = (clock ?? TimeProvider.System).GetTimestamp();
    private int logged;
    private int unlogged;

    /// <summary>Whether a line may be written now, with how many were left out in the minute before it.</summary>
    public bool TryTake(ILogger log, string kind)
    {
        int skipped;
        lock (gate)
        {
            skipped = 0;
            if (clock.GetElapsedTime(windowStart) >= Window)
            {
                (skipped, unlogged, logged, windowStart) = (unlogged, 0, 0, clock.GetTimestamp());
            }

            if (logged >= LinesPerMinute)
            {
                unlogged++;
                return false;
            }

            logged++;
        }

        if (skipped > 0)
            log.LogInformation("{Count} more {Kind} in the last minute were not logged.", skipped, kind);
        return true;
    }
}
