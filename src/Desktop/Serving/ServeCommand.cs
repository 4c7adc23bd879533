/*
 * Defines the serve subcommand and runs a game server until it is told to stop. Validators turn
 * down bad values while the command line is parsed; the action then checks what remains, builds
 * the ServerOptions and hands them to ServeAsync. Standard output is a channel to a parent
 * process: this code writes only the ready line there, which LocalServer reads to learn the
 * address, and sends warnings and errors to standard error. The exit code is 0 after a run that
 * was ended and 1 when the server could not start.
 */
using System.CommandLine;
using Vantrel.Server;

namespace Vantrel.Desktop.Serving;

/// <summary><c>vantrel serve</c>: the game server, alone in its process.</summary>
public static class ServeCommand
{
    /// <summary>Begins the one line of standard output, which ends with the server's address.</summary>
    public const string ReadyPrefix = "Listening on ";

    public static Command Create(Option<string> data, Option<bool> testZone)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; several addresses are separated by semicolons.",
            HelpName = "url",
            DefaultValueFactory = _ => ServerOptions.DefaultUrl,
        };
        // An error added by a validator keeps the command's action from running at all.
        urls.Validators.Add(given =>
        {
            // Parse returns null for a text it cannot read. ServeAsync parses the same text again
            // and relies on this check for a result that is not null.
            if (given.GetValueOrDefault<string>() is { } text && ListenAddresses.Parse(text) is null)
                given.AddError($"--urls takes http addresses with a port, such as {ServerOptions.DefaultUrl}.");
        });
        var guests = new Option<int>("--guests-per-hour")
        {
            Description = "How many guests one address may make in an hour.",
            HelpName = "count",
            DefaultValueFactory = _ => ServerOptions.DefaultGuestsPerAddressPerHour,
        };
        var connections = new Option<int>("--connections-per-address")
        {
            Description = "How many connections one address may hold open at once.",
            HelpName = "count",
            DefaultValueFactory = _ => ServerOptions.DefaultConnectionsPerAddress,
        };
        var chatBurst = new Option<int>("--chat-burst")
        {
            Description = "How many chat lines a player may send at once; beyond them, one a second.",
            HelpName = "count",
            DefaultValueFactory = _ => ServerOptions.DefaultChatBurst,
        };
        guests.Validators.Add(given =>
        {
            // 0 is a useful value here, unlike for the two counts below, which start at 1.
            if (given.GetValueOrDefault<int>() < 0)
                given.AddError("--guests-per-hour takes a count of 0 or more; 0 lets no new guest in.");
        });
        connections.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError("--connections-per-address takes a count of at least 1.");
        });
        chatBurst.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError("--chat-burst takes a count of at least 1.");
        });
        var clockFile = new Option<string?>("--clock-file")
        {
            Description =
                "On a test zone, the server's time is the instant written in this file, running on from when it was written.",
            HelpName = "file",
        };
        var metricsUrls = new Option<string?>("--metrics-urls")
        {
            Description =
                "Serve the metrics for scraping at /metrics on these addresses, apart from the players'; a bare port is this machine's.",
            HelpName = "url",
        };
        var database = new DatabaseOptions();
        // Passed by LocalServer, which holds the other end of standard input and closes it to end
        // the server. Hidden keeps it out of the help.
        var child = new Option<bool>("--child") { Description = "End when standard input closes.", Hidden = true };
        var command = new Command("serve", "Run a game server.")
        {
            urls,
            data,
            testZone,
            guests,
            connections,
            chatBurst,
            clockFile,
            metricsUrls,
            child,
            new VersionOption(),
        };
        database.AddTo(command);
        command.SetAction(
            (given, stop) =>
            {
                var isTestZone = given.GetValue(testZone);
                // The rule spans two options, so it is checked here, where both values are known.
                // The clock file's path becomes a TesterClock below; without one the server runs
                // on the system's time.
                if (given.GetValue(clockFile) is not null && !isTestZone)
                {
                    Console.Error.WriteLine("--clock-file is for test zones only.");
                    return Task.FromResult(1);
                }

                Vantrel.Server.Storage.DatabaseAddress? databaseAddress;
                try
                {
                    // Null leaves the server on its data folder; an address that cannot be read
                    // ends the command with 1 before anything is started.
                    databaseAddress = database.Read(given);
                }
                catch (FormatException exception)
                {
                    Console.Error.WriteLine(exception.Message);
                    return Task.FromResult(1);
                }

                var options = new ServerOptions
                {
                    Database = databaseAddress,
                    Urls = given.GetRequiredValue(urls),
                    DataFolder = given.GetRequiredValue(data),
                    IsTestZone = isTestZone,
                    GuestsPerAddressPerHour = given.GetValue(guests),
                    ConnectionsPerAddress = given.GetValue(connections),
                    ChatBurst = given.GetValue(chatBurst),
                    MetricsUrls = given.GetValue(metricsUrls),
                    Clock = given.GetValue(clockFile) is { } path ? new TesterClock(path) : TimeProvider.System,
                };
                return ServeAsync(options, given.GetValue(child), stop);
            }
        );
        return command;
    }

    private static async Task<int> ServeAsync(ServerOptions options, bool endsWithParent, CancellationToken stop)
    {
        try
        {
            // Disposed of on every way out of the block, so the server is also taken down when the
            // wait below ends because the parent has gone.
            await using var server = await GameServer.StartAsync(options);
            foreach (
                var open in ListenAddresses.Parse(options.Urls)!.Where(address => !ListenAddresses.IsLoopback(address))
            )
                await Console.Error.WriteLineAsync(
                    $"Listening beyond this machine on {open}: the server speaks plain HTTP, so put a proxy with TLS in front of it."
                );
            // Goes to standard error, as the warnings above do, to keep standard output for the
            // ready line.
            foreach (var metrics in server.MetricsAddresses)
                await Console.Error.WriteLineAsync($"Serving metrics at {metrics}");
            // Must come after the start, since a parent takes this line to mean that the server
            // listens. The address is the server's own, not the text of --urls, which may leave
            // the choice of port to the system. LocalServer parses all that follows the prefix as
            // a Uri, so nothing may be added after the address.
            Console.WriteLine(ReadyPrefix + server.Address);
            var shutdown = server.WaitForShutdownAsync(stop);
            // With --child, whichever comes first ends the server: a shutdown or the end of
            // standard input. What arrives on the input is thrown away; only its end counts. The
            // blocking read has a long-running task, so it does not hold up a thread of the pool.
            await (endsWithParent ? Task.WhenAny(shutdown, WaitForEndOfInput()) : shutdown);
            return 0;
        }
        catch (ServerStartException exception)
        {
            // A parent that launched this process keeps these lines in its log, and LocalServer
            // makes them the message of its own ServerStartException.
            await Console.Error.WriteLineAsync(exception.Message);
            return 1;
        }
    }

    /// <summary>The system closes the parent's end of the pipe however the parent ends.</summary>
    private static Task WaitForEndOfInput() =>
        Task.Factory.StartNew(() => Console.OpenStandardInput().CopyTo(Stream.Null), TaskCreationOptions.LongRunning);
}
