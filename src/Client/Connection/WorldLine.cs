using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Vantrel.Connection;

/// <summary>
/// A way to a game server's hub that runs inside this program: each call of <paramref name="Open"/> gives the client's
/// end of a new connection, authenticated as the account that <paramref name="IdToken"/> names.
/// </summary>
public sealed record WorldLine(Func<ConnectionContext> Open, string IdToken)
{
    /// <summary>Makes the builder's connection go over this line rather than to an address.</summary>
    public IHubConnectionBuilder Into(IHubConnectionBuilder builder)
    {
        builder.Services.AddSingleton<IConnectionFactory>(new Factory(this));
        builder.Services.AddSingleton<EndPoint>(new Nowhere());
        return builder;
    }

    sealed class Factory(WorldLine line) : IConnectionFactory
    {
        public ValueTask<ConnectionContext> ConnectAsync(EndPoint endpoint, CancellationToken cancellation = default) =>
            ValueTask.FromResult(line.Open());
    }

    /// <summary>Names no place: a line is opened as it is.</summary>
    sealed class Nowhere : EndPoint;
}
