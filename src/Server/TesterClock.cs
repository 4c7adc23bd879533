using System.Diagnostics;
using System.Globalization;

namespace Vantrel.Server;

/// <summary>
/// The clock of a test zone whose tester moves time by writing an instant into a file: from when the file was
/// written the clock runs on from that instant at the machine's pace. Without the file, or with a text that is no
/// instant, it is the machine's clock. The file is looked at again at most every few tenths of a second.
/// </summary>
public sealed class TesterClock(string path) : TimeProvider
{
    private static readonly TimeSpan LookInterval = TimeSpan.FromMilliseconds(200);

    private readonly Lock gate = new();
    private readonly Stopwatch sinceLook = new();
    private DateTime lastWrite;
    private TimeSpan shift;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            if (!sinceLook.IsRunning || sinceLook.Elapsed >= LookInterval)
            {
                Look();
                sinceLook.Restart();
            }

            return System.GetUtcNow() + shift;
        }
    }

    private void Look()
    {
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            (lastWrite, shift) = (default, TimeSpan.Zero);
            return;
        }

        if (file.LastWriteTimeUtc == lastWrite)
        {
            return;
        }

        lastWrite = file.LastWriteTimeUtc;
        shift = ReadInstant(file) is { } instant ? instant - new DateTimeOffset(lastWrite) : TimeSpan.Zero;
    }

    private static DateTimeOffset? ReadInstant(FileInfo file)
    {
        try
        {
            var text = File.ReadAllText(file.FullName).Trim();
            return DateTimeOffset.TryParse(
                text,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out var instant
            )
                ? instant
                : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
