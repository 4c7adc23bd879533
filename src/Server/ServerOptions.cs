using Vantrel.Model;
using Vantrel.Model.Data.World;

namespace Vantrel.Server;

/// <summary>How a game server is run.</summary>
public sealed record ServerOptions
{
    public const string DefaultUrl = "http://127.0.0.1:5417";

    /// <summary>Any free port of this machine's loopback interface.</summary>
    public const string FreeLoopbackUrl = "http://127.0.0.1:0";

    /// <summary>Holds the database and the signing key. One server uses it at a time.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The PostgreSQL database to keep the players' games and the world in; null keeps them in the folder's file.</summary>
    public Vantrel.Server.Storage.DatabaseAddress? Database { get; init; }

    /// <summary>Where to listen; several addresses are separated by semicolons.</summary>
    public string Urls { get; init; } = DefaultUrl;

    /// <summary>Where the metrics are served for scraping, apart from the players' addresses; null serves none.</summary>
    public string? MetricsUrls { get; init; }

    /// <summary>Whether this server's accounts are test accounts.</summary>
    public bool IsTestZone { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Whether every stored bundle is replayed at once over a copy of the stored document and compared with the live
    /// one, so that a change that the log does not carry fails the operation that made it. It doubles the cost of an
    /// operation, so only servers started inside tests do it, by <see cref="VerifiesStoredLogsInThisProcess"/>.
    /// </summary>
    public bool VerifiesStoredLog { get; init; } = VerifiesStoredLogsInThisProcess;

    /// <summary>Set by a test run before it starts servers in its own process.</summary>
    public static bool VerifiesStoredLogsInThisProcess { get; set; }

    /// <summary>A player makes one guest on a device, and a household a few.</summary>
    public const int DefaultGuestsPerAddressPerHour = 60;

    /// <summary>How many guests one address may make in an hour; a flood beyond is refused.</summary>
    public int GuestsPerAddressPerHour { get; init; } = DefaultGuestsPerAddressPerHour;

    /// <summary>A game holds one connection; a reconnection overlaps it for a moment.</summary>
    public const int DefaultConnectionsPerAccount = 4;

    /// <summary>How many connections one account holds at once; a newer one ends the oldest beyond.</summary>
    public int ConnectionsPerAccount { get; init; } = DefaultConnectionsPerAccount;

    /// <summary>Room for a household, a school or a café sharing one address.</summary>
    public const int DefaultConnectionsPerAddress = 100;

    /// <summary>How many connections one address holds at once; one more is refused.</summary>
    public int ConnectionsPerAddress { get; init; } = DefaultConnectionsPerAddress;

    /// <summary>Room for some hours of play and a checkpoint of the log.</summary>
    public const long DefaultLeastFreeDiskBytes = 64L * 1024 * 1024;

    /// <summary>Below this much free space on the data folder's disk, the health check says the disk is full.</summary>
    public long LeastFreeDiskBytes { get; init; } = DefaultLeastFreeDiskBytes;

    /// <summary>A few lines typed in a row; a flood of them is not.</summary>
    public const int DefaultChatBurst = 5;

    /// <summary>How many chat lines a player may send at once; beyond them, one a second.</summary>
    public int ChatBurst { get; init; } = DefaultChatBurst;

    /// <summary>The players' server name. Its region keeps UTC and chats in every language.</summary>
    public string ServerName => $"{(IsTestZone ? DataBase.TestZonePrefix + "test" : "live")}-{Region.Europe}";

    /// <summary>Stands in for parts of the server once its own are in place, as a test does for a slower machine.</summary>
    internal Action<Microsoft.Extensions.DependencyInjection.IServiceCollection>? Replacing { get; init; }

    internal DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
}
