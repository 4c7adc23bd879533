namespace Vantrel.Connection.SignalR;

/// <summary>The timing of a hub connection. By default the client sends no pings.</summary>
public sealed record HubClientOptions
{
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(60);

    public TimeSpan PingInterval { get; init; } = TimeSpan.FromDays(365);

    /// <summary>A server that is silent for so long counts as lost.</summary>
    public TimeSpan PingTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
