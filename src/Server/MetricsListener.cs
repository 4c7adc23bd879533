using OpenTelemetry;
using OpenTelemetry.Metrics;
using OpenTelemetry.Resources;

namespace Vantrel.Server;

/// <summary>
/// Serves the meter's figures in the text format that scrapers read, at <c>/metrics</c> on addresses of their own:
/// never on the players' port, where anyone who can play could read them.
/// </summary>
internal static class MetricsListener
{
    public const string Path = "/metrics";

    /// <summary>The listener's prefixes: an address without a host, or a bare port, is this machine's loopback.</summary>
    /// <exception cref="FormatException">An address is not an http address with a port.</exception>
    public static string[] Prefixes(string urls) =>
        [.. urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Prefix)];

    /// <exception cref="ServerStartException">The addresses cannot be listened on.</exception>
    public static MeterProvider Start(string urls)
    {
        string[] prefixes;
        try
        {
            prefixes = Prefixes(urls);
        }
        catch (FormatException exception)
        {
            throw new ServerStartException($"Cannot serve metrics on {urls}: {exception.Message}", exception);
        }

        try
        {
            return Sdk.CreateMeterProviderBuilder()
                .ConfigureResource(resource => resource.AddService("vantrel"))
                .AddMeter(ServerMetrics.MeterName)
                .AddPrometheusHttpListener(exporter =>
                {
                    exporter.ScrapeEndpointPath = Path;
                    exporter.ConfigureHttpListener = (_, listener) =>
                    {
                        listener.Prefixes.Clear();
                        foreach (var prefix in prefixes)
                            listener.Prefixes.Add(prefix);
                    };
                })
                .Build();
        }
        catch (Exception exception) when (exception is System.Net.HttpListenerException or InvalidOperationException)
        {
            throw new ServerStartException($"Cannot serve metrics on {urls}: {exception.Message}", exception);
        }
    }

    private static string Prefix(string url)
    {
        var given = url.All(char.IsAsciiDigit) ? ":" + url : url;
        given =
            given.StartsWith(':') ? "http://127.0.0.1" + given
            : given.StartsWith("http://:", StringComparison.Ordinal) ? "http://127.0.0.1" + given[7..]
            : given;
        if (
            !Uri.TryCreate(given, UriKind.Absolute, out var address)
            || address.Scheme != "http"
            || address.PathAndQuery != "/"
            || address.Port is <= 0 or > 65535
            || !given.Contains($":{address.Port}", StringComparison.Ordinal)
        )
            throw new FormatException($"'{url}' is not a port or an http address with a port.");

        // Every interface, in the listener's own spelling.
        var host = address.Host is "0.0.0.0" or "[::]" ? "*" : address.Host;
        return $"http://{host}:{address.Port}/";
    }
}
