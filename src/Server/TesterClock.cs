using System.Globalization;

namespace Vantrel.Server;

/// <summary>
/// The clock of a test zone whose tester moves time by writing an instant into a file: from when the file was
/// written the clock runs on from that instant at the machine's pace. Without the file, or with a text that is no
/// instant, it is the machine's clock. The file is looked at again at most every few tenths of a second.
/// </summary>
/// <param name="machine">The machine's clock, which the file's time of writing is of.</param>
public sealed class TesterClock(string path, TimeProvider machine) : TimeProvider
{
    private static readonly TimeSpan LookInterval = TimeSpan.FromMilliseconds(200);

    private readonly Lock gate = new();
    private DateTimeOffset? lastLook;
    private DateTime lastWrite;
    private TimeSpan shift;

    public TesterClock(string path)
        : this(path, System) { }

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            var now = machine.GetUtcNow();
            if (lastLook is not { } looked || now - looked >= LookInterval)
            {
                Look();
                lastLook = now;
            }

            return now + shift;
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

        // A file caught between its truncation and its text, which can share one time of writing, is read again at
        // the next look rather than taken for a file that holds no instant.
        var written = file.LastWriteTimeUtc;
        var read = ReadInstant(file);
        lastWrite = read is null ? default : written;
        shift = read is { } instant ? instant - new DateTimeOffset(written) : TimeSpan.Zero;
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
