using System.Buffers.Binary;
using System.Globalization;

namespace Vantrel.Server.Storage;

/// <summary>
/// How much of the write-ahead log a sync made durable, for tests that take away what a loss of power would: with
/// <see cref="Setting"/> set to 1, the server writes it beside the log after each sync, before any commit of that sync
/// is answered, and <see cref="CutToSynced"/> drops from a stopped server's log every byte written after it.
/// </summary>
/// <remarks>
/// The log holds frames of one page each behind a header. After a checkpoint has copied every frame, SQLite writes
/// the log again from its start under new salts, and the frames of the last round stay behind the new ones until they
/// are overwritten; the length that counts is the end of the frames that carry the header's salts, found by halving.
/// A checkpoint that SQLite runs by itself (past many thousand pages, which this server's own checkpoints keep the log
/// far from, unless a long read holds them back) syncs frames that no record names, before it copies them into the
/// database. The cut keeps those too: the log's index, which a stopped server leaves as it last wrote it, says how
/// many frames a checkpoint of this round has set out to copy, and a cut short of them would leave the database newer
/// than its log.
/// </remarks>
public readonly record struct SyncedLog(long Length, uint Salt1, uint Salt2)
{
    /// <summary>The environment variable that turns the record on; it costs a file written at every sync.</summary>
    public const string Setting = "VANTREL_SYNC_RECORD";

    /// <summary>Beside the database, after its name.</summary>
    public const string Suffix = "-wal.synced";

    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;

    internal static bool IsRecorded { get; } = Environment.GetEnvironmentVariable(Setting) is "1";

    /// <summary>Where the log's whole frames end now, read before a sync: all of it is on the disk once the sync ends.</summary>
    internal static SyncedLog Measure(FileStream log)
    {
        var handle = log.SafeFileHandle;
        var length = RandomAccess.GetLength(handle);
        var header = new byte[HeaderBytes];
        if (length < HeaderBytes || RandomAccess.Read(handle, header, 0) < HeaderBytes)
            return default;
        var (pageSize, salt1, salt2) = Header(header);
        if (pageSize < 512)
            return default;

        var frameBytes = FrameHeaderBytes + pageSize;
        var frame = new byte[FrameHeaderBytes];
        bool IsCurrent(long index) =>
            RandomAccess.Read(handle, frame, HeaderBytes + index * frameBytes) == FrameHeaderBytes
            && BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(8)) == salt1
            && BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(12)) == salt2;

        // The frames of this round come first; whatever follows them is of the last round, or not yet written.
        var (current, beyond) = (0L, (length - HeaderBytes) / frameBytes + 1);
        while (beyond - current > 1)
        {
            var middle = current + (beyond - current) / 2;
            if (IsCurrent(middle - 1))
                current = middle;
            else
                beyond = middle;
        }

        return new(HeaderBytes + current * frameBytes, salt1, salt2);
    }

    /// <summary>Replaces the record at once, so that a process killed while writing it leaves the one before.</summary>
    internal void Write(string databasePath)
    {
        var path = databasePath + Suffix;
        File.WriteAllText(path + ".new", string.Create(CultureInfo.InvariantCulture, $"{Length} {Salt1} {Salt2}"));
        File.Move(path + ".new", path, overwrite: true);
    }

    /// <summary>
    /// As a loss of power leaves the files of a server that has stopped: the log keeps what the last recorded sync
    /// made durable and nothing after it, and the index beside it, which lives in memory, is gone.
    /// </summary>
    /// <returns>How many bytes of the log were dropped.</returns>
    /// <exception cref="InvalidDataException">The record cannot be read.</exception>
    public static long CutToSynced(string folder)
    {
        var database = Path.Combine(folder, Store.FileName);
        var logPath = database + "-wal";
        var recordPath = database + Suffix;
        var synced = File.Exists(recordPath) ? Parse(File.ReadAllText(recordPath)) : default;
        var checkpointed = Checkpointed(database + "-shm");
        File.Delete(database + "-shm");
        if (!File.Exists(logPath))
            return 0;

        using var log = new FileStream(logPath, FileMode.Open, FileAccess.ReadWrite);
        var length = log.Length;
        Span<byte> header = stackalloc byte[HeaderBytes];
        var isWhole = length >= HeaderBytes && log.Read(header) == HeaderBytes;
        var (pageSize, salt1, salt2) = isWhole ? Header(header) : default;
        var isSameRound = isWhole && (salt1, salt2) == (synced.Salt1, synced.Salt2);

        // A log begun anew since the last sync holds nothing durable that a checkpoint did not sync: all before it was
        // copied into the database.
        var kept = isSameRound ? synced.Length : 0;
        if (isWhole && checkpointed is { } copied && (copied.Salt1, copied.Salt2) == (salt1, salt2) && pageSize >= 512)
            kept = Math.Max(kept, HeaderBytes + copied.Frames * (FrameHeaderBytes + pageSize));
        kept = Math.Min(length, kept);
        log.SetLength(kept);
        log.Flush(flushToDisk: true);
        return length - kept;
    }

    /// <summary>
    /// How many frames of the log a checkpoint has set out to copy into the database, read from the log's index as a
    /// stopped server left it, with the salts of the round they belong to; null when there is no index or it was
    /// caught half written. SQLite syncs those frames before it copies the first of them.
    /// </summary>
    private static (long Frames, uint Salt1, uint Salt2)? Checkpointed(string indexPath)
    {
        // Two copies of a 48-byte header, which agree unless a write was cut in between, and the checkpoint's
        // figures after them; all in the machine's own byte order, but the salts, which are the log's bytes.
        const int HeaderCopy = 48;
        const int FramesInLog = 16;
        const int Salts = 32;
        const int Backfilled = 96;
        const int BackfillAttempted = 128;
        const int Known = 136;
        const uint IndexVersion = 3007000;

        byte[] index;
        try
        {
            using var file = new FileStream(indexPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            index = new byte[Known];
            if (file.ReadAtLeast(index, Known, throwOnEndOfStream: false) < Known)
                return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var first = index.AsSpan(0, HeaderCopy);
        uint Native(int at) => BitConverter.ToUInt32(index, at);
        if (!first.SequenceEqual(index.AsSpan(HeaderCopy, HeaderCopy)) || Native(0) != IndexVersion || index[12] != 1)
            return null;
        var frames = Math.Min(Math.Max(Native(Backfilled), Native(BackfillAttempted)), Native(FramesInLog));
        return (
            frames,
            BinaryPrimitives.ReadUInt32BigEndian(index.AsSpan(Salts)),
            BinaryPrimitives.ReadUInt32BigEndian(index.AsSpan(Salts + 4))
        );
    }

    private static SyncedLog Parse(string text)
    {
        var parts = text.Split(' ');
        return
            parts.Length == 3
            && long.TryParse(parts[0], CultureInfo.InvariantCulture, out var length)
            && uint.TryParse(parts[1], CultureInfo.InvariantCulture, out var salt1)
            && uint.TryParse(parts[2], CultureInfo.InvariantCulture, out var salt2)
            ? new(length, salt1, salt2)
            : throw new InvalidDataException($"The record of the synced log reads \"{text}\".");
    }

    /// <summary>The page size is stored as is, except 65536, which is stored as 1.</summary>
    private static (int PageSize, uint Salt1, uint Salt2) Header(ReadOnlySpan<byte> header)
    {
        var pageSize = BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        return (
            pageSize == 1 ? 65536 : (int)Math.Min(pageSize, int.MaxValue),
            BinaryPrimitives.ReadUInt32BigEndian(header[16..]),
            BinaryPrimitives.ReadUInt32BigEndian(header[20..])
        );
    }
}
