using System.Diagnostics;
using System.Net.Sockets;
using Vantrel.Connection.SignalR;
using Vantrel.Connection.SignIn;
using Vantrel.Framework.Extensions;
using Vantrel.Network;
using Vantrel.Network.Hubs;

namespace Vantrel.Connection;

partial class GameHub
{
    const float PingLimitMilliseconds = 2000;
    const float PingRetrySeconds = 1;
    const int ClientErrorCode = 4;

    readonly CustomRetryPolicy customRetryPolicy = new();
    string authUrl = "";
    Func<GameHub, Task>? prepareReadyFunction;
    HubClient? hub;

    /// <summary>Grows at each disconnect, so that an attempt which was overtaken while it waited can tell.</summary>
    int attempt;

    public bool IsConnected => hub?.IsConnected == true;

    /// <summary>The milliseconds that the server takes to accept a socket; the largest long when it does not.</summary>
    public static async Task<long> PingAsync(string hostName, float limitMilliseconds)
    {
        using var activity = NetworkActivity.Begin();
        using var limit = new CancellationTokenSource(TimeSpan.FromMilliseconds(limitMilliseconds));
        using var socket = new TcpClient();
        var waited = Stopwatch.StartNew();
        try
        {
            var address = new Uri(hostName);
            await socket.ConnectAsync(address.DnsSafeHost, address.Port, limit.Token);
            return waited.ElapsedMilliseconds;
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or UriFormatException)
        {
            CoreDebug.Log($"Ping Exception:{error}");
            return long.MaxValue;
        }
    }

    /// <param name="authUrl">The pre-authentication request, relative to the server and without the ID token.</param>
    /// <param name="prepareReadyFunction">Awaited on every way to <see cref="HubState.Ready"/>.</param>
    public Task Connect(string authUrl, Func<GameHub, Task>? prepareReadyFunction)
    {
        this.authUrl = authUrl;
        this.prepareReadyFunction = prepareReadyFunction;
        customRetryPolicy.Reset();
        return Connect();
    }

    /// <summary>Completes when the attempt has started; its outcome is told by the state.</summary>
    public async Task Connect()
    {
        Disconnect();
        var ownAttempt = attempt;
        var idToken = await GetIdTokenAsync();
        if (ownAttempt != attempt)
            return;

        if (string.IsNullOrEmpty(idToken))
        {
            LastHubError = new HubError(
                HubStatusCode.ClientException,
                "Sign-in authentication failed",
                ClientErrorCode
            );
            HubState = HubState.Broken;
            return;
        }

        hub = world is null ? ToServer(idToken) : new HubClient(world, new HubClientOptions());
        hub.Connected += OnConnected;
        hub.Closed += OnClosed;
        hub.Failed += OnError;
        foreach (var push in typeof(INotificationHub).GetMethods())
            hub.Expect(push.Name, push.GetParameters().Length);
        HubState = HubState.Connecting;
        hub.StartConnect();
    }

    HubClient ToServer(string idToken)
    {
        var authenticator = new AccessTokenAuthenticator(new Uri($"{BaseURL}/{authUrl}&AuthToken={idToken}"));
        return new HubClient(new Uri($"{BaseURL}/{nameof(GameHub)}"), authenticator, new HubClientOptions());
    }

    public void Reconnect() => ProbeAndRetry().Forget();

    /// <summary>Closes the connection. No reconnection follows from this.</summary>
    public void Disconnect()
    {
        attempt++;
        if (hub is { IsClosed: false })
        {
            CoreDebug.LogInfo("[GameHub] Disconnect");
            Close(hub).Forget();
        }
        HubState = HubState.Closed;
    }

    /// <summary>Closes the connection for good, and tells nobody.</summary>
    public void ForceDisconnect()
    {
        customRetryPolicy.Stop();
        OnChangedHubState = null;
        Disconnect();
    }

    static async Task Close(HubClient connection)
    {
        try
        {
            await connection.CloseAsync();
        }
        catch (Exception error)
        {
            CoreDebug.LogWarning($"[GameHub] Disconnect Throw Exception:{error}");
        }
    }

    void OnConnected(HubClient connection)
    {
        CoreDebug.Log(
            $"[GameHub] Hub Connected with TransportType:{HubClient.TransportType} Protocol:{HubClient.Protocol}"
        );
        HubState = HubState.Connected;
    }

    void OnClosed(HubClient connection)
    {
        CoreDebug.Log(
            $"[GameHub] Hub Closed with TransportType:{HubClient.TransportType} Protocol:{HubClient.Protocol}"
        );
        Reconnect();
    }

    void OnError(HubClient connection, string reason)
    {
        if (HubError.DeserializeFromBody(reason) is { StatusCode: not HubStatusCode.None } refusal)
            Break(refusal);
        else
            ReconnectAfterFailure(reason);
    }

    void ReconnectAfterFailure(string reason)
    {
        LastHubError = new HubError(HubStatusCode.ExternalError, reason, 0);
        CoreDebug.LogInfo($"[GameHub] Hub Error:{LastHubError}");
        Reconnect();
    }

    async Task ProbeAndRetry()
    {
        Disconnect();
        if (customRetryPolicy.IsStopped)
            return;

        var ownAttempt = attempt;
        // A world in this program is always there to be reached.
        var isReachable = world is not null || await PingAsync(BaseURL, PingLimitMilliseconds) != long.MaxValue;
        if (!MayRetry())
            return;

        if (!isReachable)
        {
            // Said once as the server goes out of reach; every ping after it, a few a second, is for a closer look.
            var line = "[GameHub] Ping failed to server. Url:" + BaseURL;
            if (HubState == HubState.NotFoundNetwork)
                CoreDebug.Log(line);
            else
                CoreDebug.LogInfo(line);
            HubState = HubState.NotFoundNetwork;
            After(PingRetrySeconds, Reconnect);
            return;
        }

        var delay = (float)(customRetryPolicy.GetNextRetryDelay()?.TotalSeconds ?? 0);
        CoreDebug.Log($"[GameHub] Retry Connection After delay:{delay} Count:{customRetryPolicy.RetryCount}");
        After(delay, () => Retry().Forget());

        bool MayRetry() => ownAttempt == attempt && !customRetryPolicy.IsStopped;

        void After(float seconds, Action step) =>
            this.RunAfter(
                seconds,
                () =>
                {
                    if (MayRetry())
                        step();
                }
            );
    }

    // Nobody awaits a retry, so a sign-in that fails here has to lead somewhere by itself.
    async Task Retry()
    {
        try
        {
            await Connect();
        }
        catch (IdentityException error)
        {
            Break(new HubError(HubStatusCode.IdentityAuthException, error.Message, error.ErrorCode));
        }
        catch (Exception error)
        {
            ReconnectAfterFailure(error.Message);
        }
    }
}
