using System.Net.WebSockets;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Connections.Client;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json.Linq;
using Vantrel.Model;
using Vantrel.Network;

namespace Vantrel.Connection.SignalR;

/// <summary>
/// One attempt at a hub connection, as the main thread sees it: events, answers and pushes all arrive there. It
/// authenticates first, opens a WebSocket without negotiation, and never reconnects by itself.
/// </summary>
public sealed class HubClient
{
    public const string TransportType = "WebSocket";
    public const string Protocol = "json";

    const string ClosedByServer = "The server closed the connection";

    static readonly TimeSpan CloseNoticeLimit = TimeSpan.FromSeconds(5);

    readonly Dictionary<string, List<Action<JToken?[]>>> handlers = [];
    readonly SynchronizationContext mainThread =
        SynchronizationContext.Current
        ?? throw new InvalidOperationException("A hub client belongs to the frame loop.");
    readonly SignalLogger logger = new(CoreLogLevel.Info);
    readonly TaskCompletionSource ended = new();
    readonly AccessTokenAuthenticator? authenticator;
    readonly HubClientOptions options;
    readonly HubConnection connection;

    public HubClient(Uri address, AccessTokenAuthenticator authenticator, HubClientOptions options)
    {
        this.authenticator = authenticator;
        this.options = options;
        connection = Build(address);
        connection.Closed += error => Post(() => End(error?.Message));
        authenticator.OnAuthenticationSucceded += _ => Open().Forget();
        authenticator.OnAuthenticationFailed += (_, reason) => End(reason);
    }

    /// <summary>A connection over a line to a hub in this program, which is authenticated as the line is opened.</summary>
    public HubClient(WorldLine line, HubClientOptions options)
    {
        this.options = options;
        connection = Configure(line.Into(new HubConnectionBuilder()));
        connection.Closed += error => Post(() => End(error?.Message));
    }

    public event Action<HubClient>? Connected;

    /// <summary>The server has closed the connection in good order.</summary>
    public event Action<HubClient>? Closed;

    /// <summary>The attempt has failed or the connection is lost, with the reason.</summary>
    public event Action<HubClient, string>? Failed;

    /// <summary>Already false when a call fails because the connection has gone.</summary>
    public bool IsConnected { get; private set; }

    public bool IsClosed => ended.Task.IsCompleted;

    public void StartConnect()
    {
        if (authenticator is null)
            Open().Forget();
        else
            authenticator.StartAuthentication();
    }

    /// <summary>Abandons the attempt or the connection. No event and no push follows.</summary>
    public Task CloseAsync()
    {
        IsConnected = false;
        ended.TrySetResult();
        authenticator?.Cancel();
        RemoveAllHandlers();
        logger.Dispose();
        return Task.Run(() => connection.DisposeAsync().AsTask());
    }

    public async Task<T?> InvokeAsync<T>(string method, params object?[] args)
    {
        using var activity = NetworkActivity.Begin();
        var encoded = Encode(args);
        try
        {
            return HubJsonEncoder.ConvertTo<T>(
                (JToken?)await connection.InvokeCoreAsync(method, typeof(JToken), encoded)
            );
        }
        catch (Exception error) when (IsConnectionLoss(error))
        {
            // The library fails its open calls before it says that the connection has closed.
            await Task.WhenAny(ended.Task, Task.Delay(CloseNoticeLimit));
            throw;
        }
    }

    /// <summary>Calls a method without waiting for it to run.</summary>
    public async Task SendAsync(string method, params object?[] args)
    {
        using var activity = NetworkActivity.Begin();
        await connection.SendCoreAsync(method, Encode(args));
    }

    public void On<T>(string method, Action<T> handler) =>
        Expect(method, 1).Add(args => handler(HubJsonEncoder.ConvertTo<T>(args[0])!));

    public void On<T1, T2>(string method, Action<T1, T2> handler) =>
        Expect(method, 2)
            .Add(args => handler(HubJsonEncoder.ConvertTo<T1>(args[0])!, HubJsonEncoder.ConvertTo<T2>(args[1])!));

    /// <summary>Declares a push, so that one which comes before its handlers is dropped without an error.</summary>
    public List<Action<JToken?[]>> Expect(string method, int argumentCount)
    {
        if (handlers.TryGetValue(method, out var known))
            return known;

        var types = Enumerable.Repeat(typeof(JToken), argumentCount).ToArray();
        connection.On(method, types, args => Post(() => Dispatch(method, [.. args.Cast<JToken?>()])));
        return handlers[method] = [];
    }

    public void RemoveHandlers(string method) => handlers.GetValueOrDefault(method)?.Clear();

    public void RemoveAllHandlers()
    {
        foreach (var named in handlers.Values)
            named.Clear();
    }

    static object?[] Encode(object?[] args) => [.. args.Select(HubJsonEncoder.Encode)];

    static bool IsConnectionLoss(Exception error) =>
        error switch
        {
            HubException => error.Message.StartsWith(ClosedByServer, StringComparison.Ordinal),
            _ => error is not Newtonsoft.Json.JsonException,
        };

    HubConnection Build(Uri address) =>
        Configure(
            new HubConnectionBuilder().WithUrl(
                address,
                HttpTransportType.WebSockets,
                transport =>
                {
                    transport.SkipNegotiation = true;
                    transport.WebSocketFactory = OpenSocket;
                }
            )
        );

    HubConnection Configure(IHubConnectionBuilder builder) =>
        builder
            .WithKeepAliveInterval(options.PingInterval)
            .WithServerTimeout(options.PingTimeout)
            .ConfigureLogging(logging => logging.AddProvider(logger))
            .AddHubTextProtocol(DataBase.JsonModelSettings)
            .Build();

    // The token joins the address only here, out of the sight of the library, which logs the address that it knows.
    async ValueTask<WebSocket> OpenSocket(WebSocketConnectionContext context, CancellationToken cancellation)
    {
        var socket = new ClientWebSocket { Options = { KeepAliveInterval = TimeSpan.Zero } };
        await socket
            .ConnectAsync(authenticator!.PrepareUri(context.Uri), Http.For(context.Uri), cancellation)
            .ConfigureAwait(false);
        return socket;
    }

    async Task Open()
    {
        using var activity = NetworkActivity.Begin();
        using var limit = new CancellationTokenSource(options.ConnectTimeout);
        try
        {
            await connection.StartAsync(limit.Token);
        }
        catch (Exception error)
        {
            End(error.Message);
        }

        if (IsClosed)
            return;
        IsConnected = true;
        Connected?.Invoke(this);
    }

    void End(string? failure)
    {
        if (IsClosed)
            return;

        CloseAsync().Forget();
        if (failure is null)
            Closed?.Invoke(this);
        else
            Failed?.Invoke(this, failure);
    }

    void Dispatch(string method, JToken?[] args)
    {
        foreach (var handler in handlers[method].ToList())
        {
            try
            {
                handler(args);
            }
            catch (Exception error)
            {
                CoreDebug.LogException(error);
            }
        }
    }

    Task Post(Action action)
    {
        mainThread.Post(_ => action(), null);
        return Task.CompletedTask;
    }
}
