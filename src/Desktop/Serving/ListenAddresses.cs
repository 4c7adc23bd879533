using System.Net;

namespace Vantrel.Desktop.Serving;

/// <summary>The addresses that a server is told to listen on.</summary>
public static class ListenAddresses
{
    /// <summary>
    /// The addresses of a list separated by semicolons; null when one of them is not an http address with a port and an
    /// IP address or localhost for its host, which the listener would otherwise read as some other address on every
    /// interface.
    /// </summary>
    public static IReadOnlyList<Uri>? Parse(string text)
    {
        var addresses = new List<Uri>();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var named = part.Replace("://*", "://0.0.0.0", StringComparison.Ordinal)
                .Replace("://+", "://0.0.0.0", StringComparison.Ordinal);
            if (
                !Uri.TryCreate(named, UriKind.Absolute, out var address)
                || address.Scheme is not ("http" or "https")
                || address.IsDefaultPort && !HasPort(named)
                || address.PathAndQuery != "/"
                || !IsListenable(address)
            )
                return null;
            addresses.Add(address);
        }

        return addresses.Count > 0 ? addresses : null;
    }

    /// <summary>Whether only this machine can reach the address.</summary>
    public static bool IsLoopback(Uri address) =>
        address.IsLoopback || IPAddress.TryParse(address.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip);

    // The listener takes any other name for every interface, so a mistyped address would open the server to all.
    private static bool IsListenable(Uri address) =>
        address.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6
        || address.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase);

    private static bool HasPort(string address) =>
        address.LastIndexOf(':') is var colon and > 5 && address[(colon + 1)..].TrimEnd('/').All(char.IsAsciiDigit);
}
