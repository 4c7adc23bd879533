using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Vantrel.Server.Storage;

/// <summary>
/// A data folder held by this server alone, with its signing key and its database: the SQLite file in the folder, or a
/// PostgreSQL database that the server was pointed at.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const int SigningKeyBytes = 64;

    private readonly FileStream claim;

    /// <summary>The file of the game's own guest, which a desktop keeps in its server's folder.</summary>
    private const string GuestFileName = "guest.json";

    private const string ServerIdFileName = "server.id";

    private const int ServerIdBytes = 16;

    private DataFolder(string path, FileStream claim, DatabaseAddress? database)
    {
        this.claim = claim;
        if (database is null)
            RefuseLostDatabase(path);
        SigningKey = ReadOrMakeKey(Path.Combine(path, "signing.key"));
        ServerId = ReadOrMakeId(Path.Combine(path, ServerIdFileName));
        if (database is null)
        {
            var store = new Store(path);
            (Store, Upgraded) = (store, store.Upgraded);
        }
        else
        {
            var store = new PostgresStore(database);
            (Store, Upgraded) = (store, store.Upgraded);
        }
    }

    public byte[] SigningKey { get; }

    /// <summary>
    /// The server's own name, made once: it stays with the data, so that clients know the server again when it moves to
    /// another address.
    /// </summary>
    public string ServerId { get; }

    public IStorage Store { get; }

    /// <summary>The changes of the tables that the opening of the database applied, oldest first.</summary>
    public IReadOnlyList<SchemaUpgrade> Upgraded { get; }

    public static DataFolder Claim(string path, DatabaseAddress? database = null)
    {
        FileStream? claim = null;
        try
        {
            Directory.CreateDirectory(path);
            claim = TakeLock(path);
            var folder = new DataFolder(path, claim, database);
            MakePrivate(path);
            return folder;
        }
        catch (ServerStartException)
        {
            claim?.Dispose();
            throw;
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            claim?.Dispose();
            throw new ServerStartException($"Cannot use the data folder {path}: {exception.Message}", exception);
        }
    }

    /// <summary>Opens a file that, when it is new, only its owner can read.</summary>
    public static FileStream OpenPrivate(string path, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.ReadWrite,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new FileStream(path, options);
    }

    public void Dispose()
    {
        ((IDisposable)Store).Dispose();
        claim.Dispose();
    }

    /// <summary>
    /// The folder and the files of the server are its owner's alone, at every start: a mode set only at creation would
    /// leave a file that was copied in, or made by an earlier server, as open as it came.
    /// </summary>
    private static void MakePrivate(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string[] names =
        [
            "server.lock",
            "signing.key",
            Storage.Store.FileName,
            $"{Storage.Store.FileName}-wal",
            $"{Storage.Store.FileName}-shm",
            GuestFileName,
            HighWaterMark.FileName,
            ServerIdFileName,
        ];
        foreach (var file in names.Select(name => Path.Combine(folder, name)).Where(File.Exists))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>
    /// A database that vanished, or that is empty beside a log that is not, would start as a new one and leave every
    /// player's game behind: the server does not start over it.
    /// </summary>
    private static void RefuseLostDatabase(string folder)
    {
        var database = Path.Combine(folder, Storage.Store.FileName);
        var remains = new[]
        {
            "signing.key",
            GuestFileName,
            HighWaterMark.FileName,
            $"{Storage.Store.FileName}-wal",
            $"{Storage.Store.FileName}-shm",
        }
            .Where(name =>
                File.Exists(Path.Combine(folder, name)) && new FileInfo(Path.Combine(folder, name)).Length > 0
            )
            .ToList();
        var log = remains.Where(name => name.StartsWith(Storage.Store.FileName, StringComparison.Ordinal)).ToList();
        if (!File.Exists(database) && remains.Count > 0)
            throw new ServerStartException(
                $"The database {database} is missing while {string.Join(" and ", remains)} remain. "
                    + "Put back the database, for example from a copy made with `vantrel backup`, "
                    + "or move the folder aside to start afresh."
            );
        if (File.Exists(database) && new FileInfo(database).Length == 0 && log.Count > 0)
            throw new ServerStartException(
                $"The database {database} is empty while {string.Join(" and ", log)} beside it is not. "
                    + "Put back the database, for example from a copy made with `vantrel backup`."
            );
    }

    private static FileStream TakeLock(string folder)
    {
        var path = Path.Combine(folder, "server.lock");
        try
        {
            return OpenPrivate(path, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(path))
        {
            throw new ServerStartException($"The data folder {folder} is in use by another server.", exception);
        }
    }

    private static string ReadOrMakeId(string path)
    {
        using var file = OpenPrivate(path, FileShare.Read);
        using var reader = new StreamReader(file, leaveOpen: true);
        if (reader.ReadToEnd().Trim() is { Length: > 0 } kept)
            return kept;

        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(ServerIdBytes));
        file.SetLength(0);
        file.Write(System.Text.Encoding.ASCII.GetBytes(made));
        file.Flush(flushToDisk: true);
        return made;
    }

    private static byte[] ReadOrMakeKey(string path)
    {
        using var file = OpenPrivate(path, FileShare.Read);
        var key = RandomNumberGenerator.GetBytes(SigningKeyBytes);
        if (file.Length >= key.Length)
        {
            file.ReadExactly(key);
        }
        else
        {
            file.Write(key);
            file.Flush(flushToDisk: true);
        }

        return key;
    }
}
