/*
 * Asks the server's health address over HTTP while its store works, refuses writes, has too little
 * disk or cannot be reached, and checks the status and the wording of each answer. Each test
 * starts from a server that the fixture runs, and the tests with settings of their own start
 * another. To take PostgreSQL away, a test points its server at a relay on a loopback port, which
 * copies bytes both ways between server and database until it is cut. The relay's accept loop and
 * its copying run in the background, sharing with the test's thread the list of open sockets and
 * the cut flag.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Npgsql;
using Vantrel.Server;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

public sealed class HealthTests : ServerFixture
{
    private static readonly HttpClient Http = new();

    [Fact]
    public async Task TheServerIsHealthyWhileItCanStoreAndSaysWhyWhenItCannot()
    {
        var healthy = await Http.GetAsync(new Uri(Address, Health.Path));
        Assert.Equal((HttpStatusCode.OK, "Healthy"), (healthy.StatusCode, await healthy.Content.ReadAsStringAsync()));

        // As a disk that has gone bad would, the store refuses every write.
        Service<IStorage>()
            .Define(
                "CREATE TRIGGER failing BEFORE UPDATE ON health_checks BEGIN SELECT RAISE(ABORT, 'disk I/O error'); END;"
                    + "CREATE TRIGGER failing_first BEFORE INSERT ON health_checks BEGIN SELECT RAISE(ABORT, 'disk I/O error'); END;"
            );
        // Whether the check's write updates a row or inserts it, one of the two triggers aborts
        // it.
        var failing = await Http.GetAsync(new Uri(Address, Health.Path));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, failing.StatusCode);
        Assert.Contains("The store fails: ", await failing.Content.ReadAsStringAsync());
        Assert.Contains("disk I/O error", await failing.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task AFullDiskMakesTheServerUnhealthy()
    {
        // No disk has long.MaxValue bytes free, so the folder counts as full without anything
        // being filled.
        await using var crowded = await GameServer.StartAsync(
            new ServerOptions
            {
                DataFolder = Path.Combine(Folder, "crowded"),
                Urls = ServerOptions.FreeLoopbackUrl,
                LeastFreeDiskBytes = long.MaxValue,
            }
        );

        var full = await Http.GetAsync(new Uri(crowded.Address, Health.Path));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, full.StatusCode);
        Assert.Contains("disk of the data folder is full", await full.Content.ReadAsStringAsync());
    }
}

/// <summary>On PostgreSQL the games lie in the database, whose reach, size and disk are what the check tells of.</summary>
[OnPostgres]
public sealed class HealthTestsOnPostgres : ServerFixture
{
    private static readonly HttpClient Http = new();

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [StoreFact]
    public async Task TheDatabaseNotTheDataFolderHoldsTheGamesAndItsFullDiskMakesTheServerUnhealthy()
    {
        // A data folder whose disk would count as full holds only the signing key here.
        await StopAsync();
        // This server takes over the fixture's folder and database, so the fixture's own had to
        // stop first.
        await using var server = await GameServer.StartAsync(
            new ServerOptions
            {
                DataFolder = Folder,
                Database = Database,
                Urls = ServerOptions.FreeLoopbackUrl,
                LeastFreeDiskBytes = long.MaxValue,
            }
        );

        var healthy = await Http.GetAsync(new Uri(server.Address, Health.Path));
        var told = await healthy.Content.ReadAsStringAsync();
        Assert.Equal(HttpStatusCode.OK, healthy.StatusCode);
        // The size must be a whole number above zero: "12 MB" passes and "0 MB" does not.
        var size = System.Text.RegularExpressions.Regex.Match(told, @"^Healthy: the database holds (\d+) MB\.$");
        Assert.True(size.Success && long.Parse(size.Groups[1].Value) > 0, told);

        // As a database whose disk has filled would, it refuses every write with its own code for that.
        RunOnDatabase(
            """
            CREATE FUNCTION refuse_write() RETURNS trigger LANGUAGE plpgsql AS $$
            BEGIN RAISE EXCEPTION 'could not extend file: No space left on device' USING ERRCODE = 'disk_full'; END $$;
            CREATE TRIGGER full_disk BEFORE INSERT OR UPDATE ON health_checks FOR EACH ROW EXECUTE FUNCTION refuse_write();
            """
        );
        var full = await Http.GetAsync(new Uri(server.Address, Health.Path));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, full.StatusCode);
        Assert.Equal(
            "The disk of the database is full: could not extend file: No space left on device",
            await full.Content.ReadAsStringAsync()
        );
    }

    [StoreFact]
    public async Task ADatabaseThatCannotBeReachedMakesTheServerUnhealthyUntilItIsBack()
    {
        await StopAsync();
        var given = new NpgsqlConnectionStringBuilder(DatabaseGiven);
        // The relay must get the real host and port before the next line overwrites them with its
        // own. Declared before the server, it is also disposed after it.
        using var relay = new DatabaseRelay(given.Host!, given.Port);
        (given.Host, given.Port) = ("127.0.0.1", relay.Port);
        await using var server = await GameServer.StartAsync(
            new ServerOptions
            {
                DataFolder = Folder,
                Database = DatabaseAddress.Parse(given.ConnectionString),
                Urls = ServerOptions.FreeLoopbackUrl,
                Clock = Time,
            }
        );
        var health = new Uri(server.Address, Health.Path);
        // A good answer through the relay first, so that the failure below can only come from the
        // cut.
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(health)).StatusCode);

        relay.Cut();
        var lost = await Http.GetAsync(health);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, lost.StatusCode);
        Assert.StartsWith("The store ", await lost.Content.ReadAsStringAsync());

        // The connections that the cut broke fail one check each until the pool has let them all go.
        relay.Mend();
        // The loop ends at the first OK, or fails with the latest answer's text once the limit has
        // passed.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); ; )
        {
            var answer = await Http.GetAsync(health);
            if (answer.StatusCode == HttpStatusCode.OK)
                break;
            Assert.True(waited.Elapsed < Limit, await answer.Content.ReadAsStringAsync());
        }
    }

    /// <summary>
    /// Connects by the fixture's own address, beside the server, so the triggers are in place for
    /// the server's next check.
    /// </summary>
    private void RunOnDatabase(string statements)
    {
        using var connection = new NpgsqlConnection(DatabaseGiven);
        connection.Open();
        using var command = new NpgsqlCommand(statements, connection);
        command.ExecuteNonQuery();
    }
}

/// <summary>
/// Carries a database's connections through a loopback port of its own, so that a test can take the database away as
/// a lost network would: cut, it closes what it carries and leaves new connections unanswered.
/// </summary>
internal sealed class DatabaseRelay : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly EndPoint target;
    /// <summary>
    /// Both ends of each connection, added by the accept loop while the test's thread may be
    /// closing them. Sockets are not taken out when they close, since disposing one twice does no
    /// harm.
    /// </summary>
    private readonly ConcurrentBag<Socket> carried = [];
    private volatile bool isCut;

    /// <param name="host">A host name, or the folder of the database's socket.</param>
    public DatabaseRelay(string host, int port)
    {
        // PostgreSQL names its socket file by port: the folder "/tmp" with port 5432 gives
        // "/tmp/.s.PGSQL.5432".
        target = host.StartsWith('/')
            ? new UnixDomainSocketEndPoint(Path.Combine(host, $".s.PGSQL.{port}"))
            : new DnsEndPoint(host, port);
        listener.Start();
        // Accepting on a listener that was not started throws, so Start comes first. The loop is
        // not awaited and runs until the listener stops.
        _ = AcceptAsync();
    }

    /// <summary>
    /// The listener asks for port 0, so the system picks a free one, known only once the listener
    /// has started.
    /// </summary>
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Cut()
    {
        // Set before the sockets close, so that a client reconnecting at once already finds the
        // relay cut.
        isCut = true;
        foreach (var socket in carried)
            socket.Dispose();
    }

    /// <summary>
    /// Lets only later connections through. Those taken during the cut stay unanswered, and their
    /// clients have to give them up.
    /// </summary>
    public void Mend() => isCut = false;

    public void Dispose()
    {
        listener.Stop();
        Cut();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = await listener.AcceptSocketAsync();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                return;
            }

            // Kept even when cut: the client is connected but hears nothing, and a later Cut or
            // Dispose closes it.
            carried.Add(client);
            if (isCut)
                continue;
            var database =
                target is UnixDomainSocketEndPoint
                    ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
                    : new Socket(SocketType.Stream, ProtocolType.Tcp);
            carried.Add(database);
            try
            {
                await database.ConnectAsync(target);
            }
            catch (SocketException)
            {
                // A database that refuses the connection costs only this client, which is closed
                // while the loop goes on to the next.
                client.Dispose();
                continue;
            }

            _ = PumpAsync(client, database);
            _ = PumpAsync(database, client);
        }
    }

    /// <summary>
    /// Copies one direction until its sender closes, which reads as 0 bytes, or a socket fails.
    /// Closing both sockets at the end makes the pump of the other direction stop too.
    /// </summary>
    private static async Task PumpAsync(Socket from, Socket to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await from.ReceiveAsync(buffer)) > 0)
                await to.SendAsync(buffer.AsMemory(0, read));
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // Cut, or closed at the other end.
        }
        finally
        {
            from.Dispose();
            to.Dispose();
        }
    }
}
