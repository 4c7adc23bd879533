using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// The restrictions on chatting that an operator puts on a player: a reason code and an end. The chat asks it before
/// every line; the operator's command writes it into the same file while the server runs.
/// </summary>
/// <remarks>
/// Beside the server's own file, the restrictions are kept in memory and read again only when they may have changed:
/// each change, once committed, rewrites a mark file in the data folder, and a line that finds the mark's time moved
/// reads the table before it is let through, so that the line after the operator's command is refused at once. A
/// file's time may be as coarse as two seconds, so a reading taken before the mark had stood still that long tells
/// nothing of a change whose mark got the same time: the table is read again until a reading was taken after that.
/// It is also read again, beside the lines and after their pushes, once a second, so that a change that left no mark
/// still holds within about that, and a line that finds the reading older than two seconds, as after a quiet while,
/// reads it first. A server on PostgreSQL may share its database with others and reads the table for every line.
/// </remarks>
public sealed class ChatSanctions
{
    /// <summary>The file in the data folder whose time moves with each change of the restrictions.</summary>
    public const string MarkFileName = "chat-sanctions.changed";

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS chat_sanctions (
            game_id TEXT PRIMARY KEY, code INTEGER NOT NULL, until INTEGER NOT NULL);
        """;

    private readonly IStorage store;
    private readonly ILogger log;

    /// <summary>The mark file; null where the table is read for every line.</summary>
    private readonly string? markPath;

    /// <summary>The restriction last found on each player, so that the log tells each one once as it takes hold.</summary>
    private readonly ConcurrentDictionary<string, UserBlock> found = new();

    /// <summary>The restrictions as last read, which a change of this server's own drops.</summary>
    private volatile Reading? kept;

    /// <summary>1 while a read of the restrictions that no line waits for is under way.</summary>
    private int isRefreshing;

    public ChatSanctions(IStorage store, ServerOptions options, ILogger<ChatSanctions>? log = null)
    {
        (this.store, this.log) = (store, log ?? (ILogger)NullLogger.Instance);
        markPath = options.Database is null ? Path.Combine(options.DataFolder, MarkFileName) : null;
        store.Define(Tables);
    }

    /// <summary>How long the mark must stand still before its time alone tells that nothing changed: longer than the
    /// coarsest time that a file system keeps of a file's last change.</summary>
    internal TimeSpan MarkSettling { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How old the kept restrictions may grow, at most, whatever the mark says.</summary>
    internal TimeSpan LongestKept { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The restriction that holds now, or <see cref="UserBlock.Empty"/>; every chat line asks it.</summary>
    public UserBlock Of(string gameId)
    {
        if (markPath is null)
        {
            return Noted(gameId, Stored(gameId));
        }

        var now = Clock.UtcNow;
        return Noted(
            gameId,
            Current().Blocks.TryGetValue(gameId, out var block) && block.EndTime > now ? block : UserBlock.Empty
        );
    }

    /// <summary>
    /// The restrictions kept, read again first when they may be out of date. The mark is looked at before the table
    /// is read, so a change whose mark this saw is in what it reads.
    /// </summary>
    private Reading Current()
    {
        var (mark, now) = (MarkTime(), Stopwatch.GetTimestamp());
        var last = kept;
        if (last is null || last.Mark != mark || Stopwatch.GetElapsedTime(last.MarkSeen, last.ReadAt) < MarkSettling)
        {
            return Read(last, mark, now);
        }

        var age = Stopwatch.GetElapsedTime(last.ReadAt, now);
        if (age >= LongestKept * 2)
        {
            // No line asked for a while, so nothing read the table again beside them: this line may not go on what
            // an older reading says.
            return Read(last, mark, now);
        }

        return last;
    }

    /// <summary>
    /// Reads the restrictions again beside the lines once the kept reading is a second old. What the mark did not tell
    /// is not waited for: a line asks this once it is on its way, so that the read queues on the pool behind the
    /// line's pushes rather than ahead of them, and the next lines see what it finds.
    /// </summary>
    public void ReadAgainIfDue()
    {
        if (
            markPath is not null
            && kept is { } last
            && Stopwatch.GetElapsedTime(last.ReadAt) >= LongestKept
            && Interlocked.Exchange(ref isRefreshing, 1) == 0
        )
        {
            ThreadPool.QueueUserWorkItem(_ => Refresh());
        }
    }

    /// <summary>
    /// Reads the table and keeps what it found, unless the kept reading changed while it read: a change of this
    /// server's own, or a line's read that began later, then holds, and an older finding does not go over it.
    /// </summary>
    private Reading Read(Reading? last, long mark, long now)
    {
        var markSeen = last is not null && last.Mark == mark ? last.MarkSeen : now;
        var reading = new Reading(ReadAll(), mark, markSeen, now);
        Interlocked.CompareExchange(ref kept, reading, last);
        return reading;
    }

    private void Refresh()
    {
        try
        {
            var (last, mark, now) = (kept, MarkTime(), Stopwatch.GetTimestamp());
            Read(last, mark, now);
            // Nothing here answers anyone; the read's wait for the last commit is let go with the thread.
            _ = store.TakeCommit();
        }
        catch (Exception exception)
        {
            log.LogWarning(exception, "The chat's restrictions could not be read again.");
        }
        finally
        {
            Volatile.Write(ref isRefreshing, 0);
        }
    }

    private long MarkTime() => File.GetLastWriteTimeUtc(markPath!).Ticks;

    /// <summary>
    /// The restriction on a player as a read of the chat found it, which the log tells once as it takes hold and once
    /// as it is lifted; <see cref="UserBlock.Empty"/> for none.
    /// </summary>
    private UserBlock Noted(string gameId, UserBlock block)
    {
        if (block.Code != 0)
        {
            if (!found.TryGetValue(gameId, out var before) || before != block)
            {
                found[gameId] = block;
                log.LogInformation(
                    "Chat of game {GameId} restricted for reason {Code} until {Until:u}.",
                    gameId,
                    block.Code,
                    block.EndTime
                );
            }
        }
        else if (found.TryRemove(gameId, out _))
        {
            log.LogInformation("Chat of game {GameId} no longer restricted.", gameId);
        }

        return block;
    }

    private UserBlock Stored(string gameId) =>
        store
            .QueryCommitted(
                $"SELECT code, until FROM chat_sanctions WHERE game_id = {gameId} AND until > {Clock.UtcNow.Ticks}",
                ReadBlock
            )
            .FirstOrDefault(block => block.Code != 0)
        ?? UserBlock.Empty;

    /// <summary>
    /// Every restriction stored, by player: whether one has ended is asked of the clock at each line, as a test zone's
    /// clock may be moved either way.
    /// </summary>
    private Dictionary<string, UserBlock> ReadAll()
    {
        var rows = store.QueryCommitted(
            $"SELECT game_id, code, until FROM chat_sanctions WHERE code <> 0",
            row => (GameId: row.GetString(0), Block: new UserBlock(row.GetInt32(1), ReadEnd(row, 2)))
        );
        return rows.ToDictionary(row => row.GameId, row => row.Block);
    }

    private static UserBlock ReadBlock(System.Data.IDataRecord row) => new(row.GetInt32(0), ReadEnd(row, 1));

    private static DateTime ReadEnd(System.Data.IDataRecord row, int column) =>
        new(row.GetInt64(column), DateTimeKind.Utc);

    /// <summary>
    /// Restricts a player until the given time; a code of 0 lifts the restriction. Once the change is committed, the
    /// mark tells a server that runs on the same folder to read the restrictions again.
    /// </summary>
    /// <returns>
    /// Whether a server on the same folder hears of the change at its next line; false where the mark could not be
    /// written, and the change holds there only once the server reads the restrictions again, within two seconds.
    /// </returns>
    /// <exception cref="ArgumentOutOfRangeException">The code is negative.</exception>
    public bool Impose(string gameId, int code, DateTime until)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(code);
        if (code == 0)
        {
            store.Execute($"DELETE FROM chat_sanctions WHERE game_id = {gameId}");
        }
        else
        {
            store.Execute($"REPLACE INTO chat_sanctions VALUES ({gameId}, {code}, {until.Ticks})");
        }

        store.CommitNow();
        kept = null;
        if (markPath is null)
        {
            return true;
        }

        try
        {
            Mark(markPath);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogWarning(exception, "The mark {Path} of the chat's restrictions could not be written.", markPath);
            return false;
        }
    }

    /// <summary>Rewrites the mark, whose content only makes its time move.</summary>
    private static void Mark(string path)
    {
        using var file = DataFolder.OpenPrivate(path, FileShare.ReadWrite);
        file.SetLength(0);
        file.Write(Guid.NewGuid().ToByteArray());
    }

    /// <summary>The restrictions as one read found them, with the mark's time that it followed.</summary>
    private sealed record Reading(Dictionary<string, UserBlock> Blocks, long Mark, long MarkSeen, long ReadAt);
}
