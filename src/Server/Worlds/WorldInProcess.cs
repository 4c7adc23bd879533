using System.IO.Pipelines;
using System.Security.Claims;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Server.Hubs;
using Vantrel.Server.Identity;
using Vantrel.Server.Players;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// A server's world and hub without its listener, inside another program: the same services over a data folder of
/// their own, and a hub whose connections come over pipes in this process rather than over sockets. Each call runs
/// the hub's own method, its filters and its pushes as a socket's would, on the server's static data, apart from
/// whatever the hosting process holds in its own flows. A player whose connections have all ended is let go of after
/// the grace that a server gives a reconnection, as the server's housekeeping lets go of one; the rest of the
/// housekeeping is not run.
/// </summary>
internal sealed class WorldInProcess : IAsyncDisposable
{
    /// <summary>How often the hub looks after its connections, as the socket transport's heartbeat does.</summary>
    private static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan ConnectionLifetime = TimeSpan.FromDays(1);

    private readonly ServiceProvider services;
    private readonly DataFolder folder;
    private readonly StaticData data;
    private readonly HubConnectionHandler<PlayerHub> handler;
    private readonly List<(Task Served, DefaultConnectionContext HubEnd)> connections = [];

    /// <summary>The waits for players who left to be let go of, which the world's end cuts short.</summary>
    private readonly List<Task> drops = [];

    private readonly CancellationTokenSource ending = new();
    private int ended;
    private readonly ILogger log;

    private WorldInProcess(ServiceProvider services, DataFolder folder, StaticData data)
    {
        (this.services, this.folder, this.data) = (services, folder, data);
        handler = services.GetRequiredService<HubConnectionHandler<PlayerHub>>();
        log = services.GetRequiredService<ILogger<WorldInProcess>>();
        // Each service makes its own tables as it is made, as the listening server's start makes them.
        services.GetRequiredService<SharedWorld>();
    }

    public ServerOptions Options => services.GetRequiredService<ServerOptions>();

    internal SharedWorld World => services.GetRequiredService<SharedWorld>();

    internal PlayerRegistry Registry => services.GetRequiredService<PlayerRegistry>();

    /// <summary>Makes the world over the options' data folder, on static data that knows its version.</summary>
    public static Task<WorldInProcess> StartAsync(ServerOptions options, StaticData data) =>
        InServersFlow(
            data,
            async () =>
            {
                await data.Versioned;
                var folder = DataFolder.Claim(options.DataFolder, options.Database);
                var services = new ServiceCollection()
                    .AddLogging(logging => logging.SetMinimumLevel(LogLevel.Warning).AddProvider(new ModelLog()))
                    .AddSingleton(options)
                    .AddSingleton(folder.Store)
                    .AddSingleton(new Tokens(folder.SigningKey, options))
                    .AddSingleton(data);
                GameServer.AddGame(services);
                GameServer.AddHub(services);
                return new WorldInProcess(services.BuildServiceProvider(), folder, data);
            }
        );

    /// <summary>
    /// Makes a guest account, as the identity's endpoint does, whose one game is the document given, stored as a
    /// snapshot under the profile that it names, with the mail that a new game finds.
    /// </summary>
    /// <returns>The account, and an ID token of it for the login.</returns>
    public Task<(GuestCredentials Guest, string IdToken)> SeatAsync(byte[] document, IProfile profile) =>
        InServersFlow(
            data,
            async () =>
            {
                var guest = await services.GetRequiredService<Accounts>().CreateGuestAsync();
                World.Games.Create(guest.UserId, profile, document);
                // The welcome gift waits in every new player's mail box, as it does for a game that the login makes.
                await World.Post.Send(WelcomeMail.For(profile.GameId, Options.UtcNow));
                return (guest, services.GetRequiredService<Tokens>().IssueIdToken(guest.UserId));
            }
        );

    /// <summary>
    /// Opens a connection of the account to the hub, authenticated as an access token of it would be. The hub serves it
    /// until either end is disposed or the hub ends it, and the other end then reads its close.
    /// </summary>
    /// <returns>The client's end.</returns>
    public ConnectionContext Connect(string userId)
    {
        var toHub = new Pipe();
        var toClient = new Pipe();
        var id = ShortGuid.NewGuid().ToString();
        var hubEnd = new DefaultConnectionContext(
            id,
            new Line(toHub.Reader, toClient.Writer),
            new Line(toClient.Reader, toHub.Writer)
        )
        {
            User = new ClaimsPrincipal(
                new ClaimsIdentity(
                    [
                        new Claim(Tokens.UserIdClaim, userId),
                        new Claim(
                            Tokens.ExpiryClaim,
                            (Options.Clock.GetUtcNow() + ConnectionLifetime).ToUnixTimeSeconds().ToString()
                        ),
                    ],
                    authenticationType: nameof(WorldInProcess)
                )
            ),
        };
        var heartbeat = new Heartbeat();
        hubEnd.Features.Set<IConnectionHeartbeatFeature>(heartbeat);
        lock (connections)
        {
            connections.RemoveAll(connection => connection.Served.IsCompleted);
            connections.Add((Serve(hubEnd, heartbeat), hubEnd));
        }

        return new ClientEnd(id, hubEnd.Application!);
    }

    /// <summary>Works on the world beside its players, as an operator's command or a housekeeping round does.</summary>
    public Task<T> RunAsync<T>(Func<SharedWorld, Task<T>> work) => InServersFlow(data, () => work(World));

    /// <summary>Ends the world as a stopping server ends: its connections closed, and a snapshot of every game in memory.</summary>
    public ValueTask DisposeAsync() => EndAsync(settles: true);

    /// <summary>
    /// Ends the world without the snapshots that a stopping server writes, for a world whose folder goes with it: what
    /// it has stored is never read again.
    /// </summary>
    public ValueTask DiscardAsync() => EndAsync(settles: false);

    private async ValueTask EndAsync(bool settles)
    {
        // A world ends once; ending it again does nothing.
        if (Interlocked.Exchange(ref ended, 1) == 1)
        {
            return;
        }

        (Task Served, DefaultConnectionContext HubEnd)[] open;
        lock (connections)
        {
            open = [.. connections];
        }

        // The hub ends what is still open, as a stopping server ends its connections.
        foreach (var (_, hubEnd) in open)
        {
            hubEnd.Abort();
        }

        await Outlast(open.Select(connection => connection.Served));
        await ending.CancelAsync();
        Task[] waiting;
        lock (drops)
        {
            waiting = [.. drops];
        }

        await Outlast(waiting);
        if (settles)
        {
            await InServersFlow(data, () => Registry.SettleAll());
        }

        await services.DisposeAsync();
        folder.Dispose();
        ending.Dispose();
    }

    /// <summary>Waits for every task, one that fails included: its fault is logged, and stops no other.</summary>
    private async Task Outlast(IEnumerable<Task> tasks)
    {
        foreach (var task in tasks)
        {
            try
            {
                await task;
            }
            catch (Exception fault)
            {
                log.LogWarning(fault, "A task of the world in process failed; the world ends all the same.");
            }
        }
    }

    private Task Serve(DefaultConnectionContext hubEnd, Heartbeat heartbeat) =>
        InServersFlow(
            data,
            async () =>
            {
                try
                {
                    await handler.OnConnectedAsync(hubEnd);
                }
                finally
                {
                    heartbeat.Dispose();
                    // The socket's transport closes both ways once the hub lets go, and the client reads the close.
                    await hubEnd.Transport.Output.CompleteAsync();
                    await hubEnd.Transport.Input.CompleteAsync();
                    LetGoWhenAbsent();
                }
            }
        );

    /// <summary>
    /// Once a reconnection's grace has passed after a connection ended, lets go of the players who are still away,
    /// each with a snapshot, through the server's own round.
    /// </summary>
    private void LetGoWhenAbsent()
    {
        lock (drops)
        {
            drops.RemoveAll(drop => drop.IsCompleted);
            if (ending.IsCancellationRequested)
            {
                return;
            }

            drops.Add(DropAfterGraceAsync(ending.Token));
        }
    }

    private async Task DropAfterGraceAsync(CancellationToken cancel)
    {
        try
        {
            await Task.Delay(PlayerRegistry.ReconnectionGrace, Options.Clock, cancel);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        await InServersFlow(data, () => Registry.DropAbsent());
    }

    /// <summary>
    /// Runs work where none of the caller's flow reaches it, with the server's static data and a queue of model events
    /// of its own, as the listening server runs each connection; whatever it starts goes on in that flow.
    /// </summary>
    private static Task<T> InServersFlow<T>(StaticData data, Func<Task<T>> work)
    {
        using (ExecutionContext.SuppressFlow())
        {
            return Task.Run(async () =>
            {
                using var pinned = DataBase.UseLinked(data.Content);
                using var events = PayloadEventPublisherSettings.Isolate();
                return await work();
            });
        }
    }

    private static Task InServersFlow(StaticData data, Func<Task> work) =>
        InServersFlow(
            data,
            async () =>
            {
                await work();
                return true;
            }
        );

    private sealed record Line(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    /// <summary>The client's end of a connection; disposing it closes the connection for the hub.</summary>
    private sealed class ClientEnd(string id, IDuplexPipe transport) : ConnectionContext
    {
        public override string ConnectionId { get; set; } = id;

        public override IFeatureCollection Features { get; } = new FeatureCollection();

        public override IDictionary<object, object?> Items { get; set; } = new Dictionary<object, object?>();

        public override IDuplexPipe Transport { get; set; } = transport;

        public override async ValueTask DisposeAsync()
        {
            await Transport.Output.CompleteAsync();
            await Transport.Input.CompleteAsync();
        }
    }

    /// <summary>Calls the hub's keeping of its connection at an interval: pings, and the end of a silent client.</summary>
    private sealed class Heartbeat : IConnectionHeartbeatFeature, IDisposable
    {
        private readonly List<(Action<object> Call, object State)> calls = [];
        private readonly Timer timer;

        public Heartbeat() => timer = new Timer(_ => Beat(), null, HeartbeatInterval, HeartbeatInterval);

        public void OnHeartbeat(Action<object> action, object state)
        {
            lock (calls)
            {
                calls.Add((action, state));
            }
        }

        public void Dispose() => timer.Dispose();

        private void Beat()
        {
            (Action<object> Call, object State)[] due;
            lock (calls)
            {
                due = [.. calls];
            }

            foreach (var (call, state) in due)
            {
                call(state);
            }
        }
    }

    /// <summary>What the server would log at a warning or worse, told in the hosting program's own log.</summary>
    private sealed class ModelLog : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Writer(categoryName);

        public void Dispose() { }

        private sealed class Writer(string category) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state)
                where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

            public void Log<TState>(
                LogLevel logLevel,
                EventId eventId,
                TState state,
                Exception? exception,
                Func<TState, Exception?, string> formatter
            )
            {
                var line = $"[{category}] {formatter(state, exception)}{(exception is null ? "" : $" {exception}")}";
                if (logLevel >= LogLevel.Error)
                {
                    CoreDebug.LogError(line);
                }
                else
                {
                    CoreDebug.LogWarning(line);
                }
            }
        }
    }
}
