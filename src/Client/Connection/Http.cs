namespace Vantrel.Connection;

/// <summary>The game's HTTP clients. They keep no cookies, and a server on this machine is never asked through a proxy.</summary>
static class Http
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);
    static readonly HttpClient Direct = Create(usesProxy: false);
    static readonly HttpClient Proxied = Create(usesProxy: true);

    public static HttpClient For(Uri address) => address.IsLoopback ? Direct : Proxied;

    static HttpClient Create(bool usesProxy) =>
        new(
            new SocketsHttpHandler
            {
                UseCookies = false,
                UseProxy = usesProxy,
                AllowAutoRedirect = false,
            }
        )
        {
            Timeout = Timeout,
        };
}
