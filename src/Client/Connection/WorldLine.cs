using Microsoft.AspNetCore.Connections;

namespace Vantrel.Connection;

/// <summary>
/// A way to a game server's hub that runs inside this program: each call of <paramref name="Open"/> gives the client's
/// end of a new connection, authenticated as the account that <paramref name="IdToken"/> names.
/// </summary>
public sealed record WorldLine(Func<ConnectionContext> Open, string IdToken);
