namespace Vantrel.Server.Hubs;

/// <summary>
/// Bounds a kind of ordinary line that outsiders can cause at will, such as a refused call or connection: at most
/// <see cref="LinesPerMinute"/> a minute are written, and the next one written says how many were left out.
/// </summary>
internal sealed class LogAllowance
{
    public const int LinesPerMinute = 20;

    private const long WindowMilliseconds = 60_000;

    private readonly Lock gate = new();
    private long windowStart = Environment.TickCount64;
    private int logged;
    private int unlogged;

    /// <summary>Whether a line may be written now, with how many were left out in the minute before it.</summary>
    public bool TryTake(ILogger log, string kind)
    {
        int skipped;
        lock (gate)
        {
            var now = Environment.TickCount64;
            skipped = 0;
            if (now - windowStart >= WindowMilliseconds)
            {
                (skipped, unlogged, logged, windowStart) = (unlogged, 0, 0, now);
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
