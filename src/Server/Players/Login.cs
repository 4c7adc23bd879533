using Microsoft.AspNetCore.SignalR;
using Vantrel.Network;

namespace Vantrel.Server.Players;

/// <summary>How a login ended.</summary>
internal sealed record Login(HubStatusCode Status, string? Message = null, int Reason = 0)
{
    /// <summary>The connection that was logged in until now.</summary>
    public HubCallerContext? Ousted { get; init; }

    /// <summary>The channels whose pushes the player is to get.</summary>
    public IReadOnlyList<string> Channels { get; init; } = [];
}
