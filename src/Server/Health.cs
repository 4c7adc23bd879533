using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Npgsql;
using Vantrel.Server.Storage;

namespace Vantrel.Server;

/// <summary>
/// <c>GET /health</c>: 200 while the server can store what its players do, 503 with the reason when it cannot. Each
/// check writes one row and waits for it to be on the disk, which is what every answer to a player waits for. On
/// PostgreSQL the games lie in the database, not in the data folder: the answer gives the database's size, and a full
/// disk is the database's, as it reports it.
/// </summary>
internal sealed class Health
{
    public const string Path = "/health";

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS health_checks (id INTEGER PRIMARY KEY CHECK (id = 1), checked INTEGER NOT NULL);
        """;

    /// <summary>Past this, a check says the store does not answer; a commit is synced in milliseconds.</summary>
    private static readonly TimeSpan StoreLimit = TimeSpan.FromSeconds(5);

    private readonly IStorage store;
    private readonly ServerOptions options;

    public Health(IStorage store, ServerOptions options)
    {
        (this.store, this.options) = (store, options);
        store.Define(Tables);
    }

    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(
            Path,
            async (Health health) =>
                await health.CheckAsync() is { } trouble
                    ? Results.Text(trouble, statusCode: StatusCodes.Status503ServiceUnavailable)
                    : Results.Text(health.Healthy())
        );

    /// <returns>Why the server cannot store, or null while it can.</returns>
    public async Task<string?> CheckAsync()
    {
        if (store is not PostgresStore && FreeBytes() is { } free && free < options.LeastFreeDiskBytes)
            return $"The disk of the data folder is full: {free / (1024 * 1024)} MB free.";

        try
        {
            // On a pool thread, so that a database that does not answer holds the check no longer than the limit.
            await Task.Run(() =>
                {
                    store.Transact(() =>
                        store.Execute($"REPLACE INTO health_checks VALUES (1, {options.UtcNow.Ticks})")
                    );
                    return store.TakeCommit();
                })
                .WaitAsync(StoreLimit);
            return null;
        }
        catch (TimeoutException)
        {
            return $"The store has not stored a write within {StoreLimit.TotalSeconds:0} s.";
        }
        catch (PostgresException exception) when (exception.SqlState == PostgresErrorCodes.DiskFull)
        {
            return $"The disk of the database is full: {exception.MessageText}";
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            return $"The store fails: {exception.Message}";
        }
    }

    /// <summary>What a healthy server answers: on PostgreSQL, with the database's size.</summary>
    private string Healthy()
    {
        if (store is not PostgresStore database)
            return "Healthy";
        try
        {
            return $"Healthy: the database holds {database.SizeBytes() / (1024 * 1024)} MB.";
        }
        catch (NpgsqlException)
        {
            // It answered the check a moment ago; the size is only told.
            return "Healthy";
        }
    }

    private long? FreeBytes()
    {
        try
        {
            return new DriveInfo(System.IO.Path.GetFullPath(options.DataFolder)).AvailableFreeSpace;
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
