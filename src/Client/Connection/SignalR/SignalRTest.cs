/*
 * Exercises the hub client against a test hub and logs what happens. Connect builds a client with
 * its handlers attached, waits until it has opened, then runs one send and a series of invocations
 * in order. The client is kept in a field so that Disconnect can close it later.
 */
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.Connection.SignalR;

/// <summary>A developer's check of the hub stack against a test hub. Everything that happens is written to the log.</summary>
public sealed class SignalRTest(string baseURL)
{
    public const string HubPath = "/TestHub";
    public const string JwtTokenPath = "/GenerateJwtToken";

    /// <summary>
    /// Here pings go out every 3 seconds, whereas the default interval of 365 days amounts to none.
    /// </summary>
    static readonly HubClientOptions Options = new()
    {
        ConnectTimeout = TimeSpan.FromSeconds(10),
        PingInterval = TimeSpan.FromSeconds(3),
        PingTimeout = TimeSpan.FromSeconds(10),
    };

    HubClient? hub;

    /// <summary>
    /// Without arguments the text skips string.Format, so braces in it are logged as they stand
    /// instead of being parsed as placeholders.
    /// </summary>
    public static void Log(string format, params object?[] args) =>
        CoreDebug.Log("[SignalR] " + (args.Length == 0 ? format : string.Format(format, args)));

    /// <summary>Connects and makes each kind of call once.</summary>
    public async Task Connect()
    {
        // The field is set before opening, so Disconnect can also abandon an attempt that is still
        // under way.
        var connection = hub = Build();
        await Open(connection);
        Log("Connected TransportType: {0} Protocol: {1}", HubClient.TransportType, HubClient.Protocol);

        await connection.SendAsync("Send", "Send test message");
        await Try("NoParam", () => connection.InvokeAsync<string>("NoParam"));
        // Calls made outside Try, like this one, end the whole run with their exception when they
        // fail.
        Log("'Invoke Add: {0}'", await connection.InvokeAsync<int>("Add", 10, 20));
        Log("Invoke NullableTest: {0}", await connection.InvokeAsync<int?>("NullableTest", 10));
        Log("Invoke GetSpawner: {0}", await connection.InvokeAsync<ISpawner>("GetSpawner", "Mr. Smith", 26));
        await Try("SingleResultFailure", () => connection.InvokeAsync<int>("SingleResultFailure", 10, 20));
        Log("Invoke Batched(10): {0}", (await connection.InvokeAsync<int[]>("Batched", 10))?.Length);
    }

    public async Task Disconnect()
    {
        if (hub is null)
            return;
        // CloseAsync raises no Closed event, so the line below is logged by hand.
        await hub.CloseAsync();
        Log("On Closed");
    }

    static Task Open(HubClient connection)
    {
        // Turns the client's events into a task. Both handlers are attached before the start, and
        // the Try variants let a failure after a successful opening pass without a second
        // completion.
        var opened = new TaskCompletionSource();
        connection.Connected += _ => opened.TrySetResult();
        connection.Failed += (_, reason) => opened.TrySetException(new GameHubBrokenException(reason));
        connection.StartConnect();
        return opened.Task;
    }

    /// <summary>
    /// Logs a failed call by its message and swallows the exception, so the calls after it still
    /// run.
    /// </summary>
    static async Task Try<T>(string method, Func<Task<T>> call)
    {
        try
        {
            Log("Invoke {0}: {1}", method, await call());
        }
        catch (Exception error)
        {
            Log("Invoke {0}: {1}", method, error.Message);
        }
    }

    HubClient Build()
    {
        var authenticator = new AccessTokenAuthenticator(new Uri(baseURL + JwtTokenPath));
        // Attached before HubClient adds its own handlers, so the outcome is logged before the
        // client acts on it.
        authenticator.OnAuthenticationSucceded += _ => Log("Authentication Succeed!");
        authenticator.OnAuthenticationFailed += (_, reason) => Log("Authentication Failed! Reason: '{0}'", reason);

        var connection = new HubClient(new Uri(baseURL + HubPath), authenticator, Options);
        connection.Failed += (_, reason) => Log("On Error: {0}", reason);
        connection.Connected += _ =>
            Log("On Connected Type:{0} Protocol:{1}", HubClient.TransportType, HubClient.Protocol);
        connection.Closed += _ => Log("On Closed");
        connection.On<string>("Send", text => Log("On Send: {0}", text));
        connection.On<ISpawner>("Spawner", spawner => Log("On Spawner: {0}", spawner));
        connection.On<ISpawner, ISpawner>(
            "TwoSpawners",
            (first, second) => Log("On TwoSpawners: {0} {1}", first, second)
        );
        return connection;
    }
}
