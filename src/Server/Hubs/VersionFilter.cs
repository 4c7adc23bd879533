using Microsoft.AspNetCore.SignalR;

namespace Vantrel.Server.Hubs;

/// <summary>
/// Lets no connection and no call of the hub go on before the static data's version is known: a game's document is
/// brought up to that version as it loads, and clients compare theirs with it. A connection's handshake does not wait
/// for it, so the client connects while the version is still being hashed, and its first call waits here instead.
/// </summary>
internal sealed class VersionFilter(StaticData data) : IHubFilter
{
    public ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext call,
        Func<HubInvocationContext, ValueTask<object?>> next
    )
    {
        var versioned = data.Versioned;
        return versioned.IsCompletedSuccessfully ? next(call) : AfterVersion(versioned, call, next);
    }

    public async Task OnConnectedAsync(HubLifetimeContext context, Func<HubLifetimeContext, Task> next)
    {
        await data.Versioned;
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
