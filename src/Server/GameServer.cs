using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Options;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Network;
using Vantrel.Server.Hubs;
using Vantrel.Server.Identity;
using Vantrel.Server.Players;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Server;

/// <summary>A running game server: identity, the hub and the world, over one data folder.</summary>
public sealed class GameServer : IAsyncDisposable
{
    public const string HubPath = "/GameHub";

    private const int MaxRequestBytes = 4 * 1024;
    private const int MaxHubMessageBytes = 256 * 1024;

    /// <summary>Clients send no pings and may sit on a popup before they log in.</summary>
    private static readonly TimeSpan IdleConnectionLimit = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan ShutdownLimit = TimeSpan.FromSeconds(3);

    private readonly WebApplication app;
    private readonly Task hubMade;
    private readonly DataFolder folder;

    private Task<string?> readingAhead = Task.FromResult<string?>(null);

    /// <summary>Serves the metrics, when they are asked for.</summary>
    private OpenTelemetry.Metrics.MeterProvider? metrics;

    /// <summary>
    /// The hub's handler makes an executor for each hub method. By default each is code emitted for it, some thousand
    /// small methods to compile before the first connection can be answered. Every hub method returns a plain task, and
    /// the framework's executor by reflection, which knows only plain tasks, serves them alike and compiles nothing.
    /// </summary>
    private const string CompiledHubExecutors = "Microsoft.AspNetCore.SignalR.Hub.IsCustomAwaitableSupported";

    static GameServer() => AppContext.SetSwitch(CompiledHubExecutors, false);

    private GameServer((WebApplication App, Task HubMade) built, DataFolder folder)
    {
        (app, hubMade) = built;
        this.folder = folder;
    }

    /// <summary>The base address, with the port that was really taken.</summary>
    public Uri Address => new(app.Urls.First());

    /// <summary>
    /// The game that was read as the server started, once it has been; null when none was. See
    /// <see cref="ReadSoleGameAhead"/>.
    /// </summary>
    internal Task<string?> ReadAhead => readingAhead;

    /// <summary>Where the metrics are served for scraping; none unless they were asked for.</summary>
    public IReadOnlyList<string> MetricsAddresses { get; private set; } = [];

    public IServiceProvider Services => app.Services;

    /// <exception cref="ServerStartException">The folder or the address cannot be used.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        // A folder that this start makes is taken away again should the start fail, so that a mistyped address leaves
        // no empty database behind for the next start to find.
        var isNewFolder = !Directory.Exists(options.DataFolder);

        // Composing the static data needs nothing of the folder and takes about as long as claiming it, building the
        // application and starting it together, so it begins first and runs beside all three; should the claim fail,
        // it runs to its end all the same, and the process keeps what it composed for any server it starts later, as
        // it keeps every edition of the data. Nothing that reads the data runs before it is in place: the housekeeping
        // waits for it, and so does a request for the hub (see Build); the health check and the identity's requests
        // read none of it. The data's version is hashed after that, beside listening, and every call of the hub waits
        // for it.
        var composing = Task.Run(() => new StaticData(options));
        var folder = DataFolder.Claim(options.DataFolder, options.Database);
        var server = new GameServer(Build(options, folder, composing), folder);
        if (options.Database is { } database)
            server.app.Logger.LogInformation("The games are kept in the database {Database}.", database.ToString());
        foreach (var upgrade in folder.Upgraded)
            server.app.Logger.LogInformation(
                "The database was brought up to version {Version}: {Change}.",
                upgrade.Version,
                upgrade.Change
            );
        try
        {
            server.metrics = options.MetricsUrls is { } metricsUrls ? MetricsListener.Start(metricsUrls) : null;
            if (server.metrics is not null)
                server.MetricsAddresses =
                [
                    .. MetricsListener
                        .Prefixes(options.MetricsUrls!)
                        .Select(prefix => prefix + MetricsListener.Path[1..]),
                ];
            await server.app.StartAsync();
        }
        catch (ServerStartException)
        {
            await server.DisposeAsync();
            if (isNewFolder)
                Directory.Delete(options.DataFolder, recursive: true);
            throw;
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or SocketException
                        or FormatException
                        or ArgumentException
                        or InvalidOperationException
            )
        {
            await server.DisposeAsync();
            if (isNewFolder)
                Directory.Delete(options.DataFolder, recursive: true);
            throw new ServerStartException($"Cannot listen on {options.Urls}: {exception.Message}", exception);
        }

        StaticData data;
        try
        {
            data = await composing;
        }
        catch
        {
            // Nothing of the game was made without its data: the application, the metrics' listener and the folder are
            // let go, once the hub's handler, made beside, is no longer being made from the services.
            await server.app.StopAsync();
            await Task.WhenAny(server.hubMade);
            await server.app.DisposeAsync();
            server.metrics?.Dispose();
            folder.Dispose();
            throw;
        }

        _ = data.Versioned.ContinueWith(
            failed =>
            {
                server.app.Logger.LogCritical(failed.Exception, "The static data's version cannot be known.");
                server.app.Lifetime.StopApplication();
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default
        );

        // The first player's document is read some seconds later; preparing its serializer meanwhile is free.
        Game.PrepareSerializerInBackground();
        using (DataBase.UseLinked(data.Content))
            server.readingAhead = server.ReadSoleGameAhead(data);
        return server;
    }

    /// <summary>Serves until the process is told to stop or the token is cancelled.</summary>
    public Task WaitForShutdownAsync(CancellationToken stop) => app.WaitForShutdownAsync(stop);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.Services.GetRequiredService<PlayerRegistry>().SettleAll();

        // A server stopped early would otherwise take its services from under the hub's handler while it is made, and
        // from under the read made ahead.
        await Task.WhenAny(hubMade);
        await Task.WhenAny(readingAhead);
        await app.DisposeAsync();
        metrics?.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The server that a game starts for itself holds that device's one game, whose player logs in moments after the
    /// server listens. A server's first read of a stored game costs several times any later one: the store's pages and
    /// the document's reader and writer are met for the first time, and the login waited for them. So that game is read
    /// once the server listens, while the first requests are about the identity and the hub's connection, and kept for
    /// the login, which takes it when the same rows are still stored and waits for it while it is being read. Once the
    /// data's version is known a copy of it is prepared for play and written (a document is brought up to the version
    /// as it is prepared), so that the login's preparation and the document after it run warm. Read before listening,
    /// it took the processor from the data's hashing and the first requests, and the hub connected later. A server of
    /// many games does not guess which comes first, and reads none.
    /// </summary>
    private Task<string?> ReadSoleGameAhead(StaticData data) =>
        Task.Run(async () =>
        {
            try
            {
                if (Services.GetRequiredService<SavedGames>().FindSoleAccount() is not { } account)
                    return null;
                var (games, world, scope) = (
                    Services.GetRequiredService<SavedGames>(),
                    Services.GetRequiredService<SharedWorld>(),
                    Services.GetRequiredService<ModelScope>()
                );
                var gameId = games.FindByAccount(account)!.GameId;
                scope.Run(() =>
                {
                    games.Ahead.Read(gameId);
                    return gameId;
                });
                await data.Versioned;
                return scope.Run(() =>
                {
                    LiveGame.Rehearse(account, world);
                    return gameId;
                });
            }
            catch (Exception exception)
            {
                // The login reads the game again, and says so should it fail there too.
                app.Logger.LogInformation("The stored game could not be read ahead: {Reason}", exception.Message);
                return null;
            }
        });

    private static (WebApplication App, Task HubMade) Build(
        ServerOptions options,
        DataFolder folder,
        Task<StaticData> data
    )
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder
            .WebHost.UseKestrelCore()
            .UseUrls(options.Urls)
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxRequestBytes);

        // Below Warning the framework logs request addresses, and those carry tokens.
        builder
            .Logging.SetMinimumLevel(LogLevel.Information)
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical)
            .AddFilter(RefusalFilter.DispatcherCategory, LogLevel.None)
            .AddSimpleConsole(console => console.SingleLine = true)
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace);

        var tokens = new Tokens(folder.SigningKey, options);
        builder
            .Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownLimit)
            .AddRouting()
            .AddAccessTokens(tokens);
        AddGame(
            builder
                .Services.AddSingleton(options)
                .AddSingleton<IStorage>(folder.Store)
                .AddSingleton(tokens)
                .AddSingleton(_ => data.GetAwaiter().GetResult())
        );
        builder.Services.AddHostedService(services => new HousekeepingOnceComposed(data, services));
        AddHub(builder.Services);
        options.Replacing?.Invoke(builder.Services);

        var app = builder.Build();

        // Making the hub's handler learns every hub method. It is made beside the rest of the start and of listening,
        // and a request for the hub waits for it before its connection is accepted.
        var hub = Task.Run(() => app.Services.GetRequiredService<HubConnectionHandler<PlayerHub>>());
        _ = hub.ContinueWith(
            failed =>
            {
                app.Logger.LogCritical(failed.Exception, "The hub cannot be served.");
                app.Lifetime.StopApplication();
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default
        );

        // Each service makes its own tables as it is made, so all of them are there before the first request.
        app.Services.GetRequiredService<SharedWorld>();
        app.Services.GetRequiredService<Health>();

        app.Use(HubAfterStart(data, hub));
        app.Use(NamingServer(folder.ServerId));
        app.UseRouting().UseAuthentication().UseAuthorization();
        app.MapIdentity();
        Health.Map(app);
        MapHub(app, hub);
        return (app, hub);
    }

    /// <summary>Maps the hub as the framework's own mapping does, with the handler that is made beside the start.</summary>
    private static void MapHub(WebApplication app, Task<HubConnectionHandler<PlayerHub>> hub) =>
        app.MapConnections(
                HubPath,
                new HttpConnectionDispatcherOptions { Transports = HttpTransportType.WebSockets },
                connection => connection.Run(async context => await (await hub).OnConnectedAsync(context))
            )
            .WithMetadata(new HubMetadata(typeof(PlayerHub)))
            .RequireAuthorization();

    /// <summary>The identity's answers name the server, refusals too, so that a client can find its guest of it.</summary>
    private static Func<HttpContext, RequestDelegate, Task> NamingServer(string serverId) =>
        (context, next) =>
        {
            if (context.Request.Path.StartsWithSegments(IdentityEndpoints.Path, StringComparison.OrdinalIgnoreCase))
                context.Response.Headers[ServerIdentity.Header] = serverId;
            return next(context);
        };

    /// <summary>
    /// A request for the hub waits here, before its connection is accepted, until the data is composed and the hub's
    /// handler is made, so that the handshake's limits on either side count only from when the hub can answer. The
    /// data's version, which is hashed later, is waited for by the hub's connections and calls themselves (see
    /// <see cref="VersionFilter"/>), so that the client's handshake is done meanwhile. The identity's requests read
    /// neither and go on at once.
    /// </summary>
    internal static Func<HttpContext, RequestDelegate, Task> HubAfterStart(Task<StaticData> data, Task hub) =>
        async (context, next) =>
        {
            if (context.Request.Path.StartsWithSegments(HubPath, StringComparison.OrdinalIgnoreCase))
            {
                var own = await data;
                await hub;
                // The connection's calls run in this flow: they see the server's own data, whatever the process holds.
                using var pinned = DataBase.UseLinked(own.Content);
                await next(context);
                return;
            }

            await next(context);
        };

    internal static void AddGame(IServiceCollection services) =>
        services
            .AddSingleton<ModelScope>()
            .AddSingleton<Accounts>()
            .AddSingleton<SavedGames>()
            .AddSingleton<Rankings>()
            .AddSingleton<Seasons>()
            .AddSingleton<Arena>()
            .AddSingleton<PostOffice>()
            .AddSingleton(services => new Outbox(
                services.GetRequiredService<ServerOptions>(),
                services.GetRequiredService<IStorage>(),
                services.GetRequiredService<PostOffice>(),
                services.GetRequiredService<ILogger<Outbox>>()
            ))
            .AddSingleton<ChatSanctions>()
            .AddSingleton<ChatRooms>()
            .AddSingleton<Guilds>()
            .AddSingleton<IGuildRoster>(services => services.GetRequiredService<Guilds>())
            .AddSingleton<GuildWars>()
            .AddSingleton<GameLogs>()
            .AddSingleton<WorldQueues>()
            .AddSingleton<SharedWorld>()
            .AddSingleton<PlayerRegistry>()
            .AddSingleton<GuestAllowance>()
            .AddSingleton<Health>()
            .AddSingleton<Housekeeping>();

    internal static void AddHub(IServiceCollection services)
    {
        // The filters are made once and handed to the hub as they are: one named by its type alone is looked up and
        // made anew for every call, behind an awaited wrapper of its own.
        services
            .AddSingleton<RefusalFilter>()
            .AddSingleton<ArgumentFilter>()
            .AddSingleton(provider => new VersionFilter(provider.GetRequiredService<StaticData>))
            .AddSingleton<MethodRunner>()
            .AddOptions<HubOptions>()
            .Configure<RefusalFilter, ArgumentFilter, VersionFilter, MethodRunner>(
                (hub, refusals, arguments, version, runner) =>
                {
                    hub.AddFilter(refusals);
                    hub.AddFilter(arguments);
                    hub.AddFilter(version);
                    // Innermost: it runs the method itself, so a filter after it would never be reached.
                    hub.AddFilter(runner);
                }
            );
        services
            .AddSignalR(hub =>
            {
                hub.ClientTimeoutInterval = IdleConnectionLimit;
                hub.MaximumReceiveMessageSize = MaxHubMessageBytes;
                hub.MaximumParallelInvocationsPerClient = 1;
            })
            .AddHubTextProtocol(StrictArguments.Settings);
        if (CycleTimes.IsLogged)
        {
            // Whoever measures the server under a crowd learns where a call's time goes outside the hub's cycle too.
            services.Replace(
                ServiceDescriptor.Singleton<IHubProtocol>(provider => new StampedProtocol(
                    new HubTextProtocol(provider.GetRequiredService<IOptions<NewtonsoftJsonHubProtocolOptions>>())
                ))
            );
            CycleTimes.WatchPool();
        }
    }
}
