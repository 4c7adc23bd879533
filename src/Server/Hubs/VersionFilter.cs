using Microsoft.AspNetCore.SignalR;

namespace Vantrel.Server.Hubs;

/// <summary>
/// Lets no connection and no call of the hub go on before the static data's version is known: a game's document is
/// brought up to that version as it loads, and clients compare theirs with it. A connection's handshake does not wait
/// for it, so the client connects while the version is still being hashed, and its first call waits here instead.
/// </summary>
/// <remarks>
/// The server makes the hub's handler, and its filters with it, while the data is still being composed: the filter
/// asks for the data only at its first connection or call, which comes after that.
/// </remarks>
internal sealed class VersionFilter(Func<StaticData> find) : IHubFilter
{
    private StaticData? data;

    public VersionFilter(StaticData data)
        : this(() => data) { }

    private StaticData Data => data ??= find();

    public ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext call,
        Func<HubInvocationContext, ValueTask<object?>> next
    )
    {
        var versioned = Data.Versioned;
        return versioned.IsCompletedSuccessfully ? next(call) : AfterVersion(versioned, call, next);
    }

    public async Task OnConnectedAsync(HubLifetimeContext context, Func<HubLifetimeContext, Task> next)
    {
        await Data.Versioned;
        await next(context);
    }

    private static async ValueTask<object?> AfterVersion(
        Task versioned,
        HubInvocationContext call,
        Func<HubInvocationContext, ValueTask<object?>> next
    )
    {
        await versioned;
        return await next(call);
    }
}
