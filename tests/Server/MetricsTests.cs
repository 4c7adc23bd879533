/*
 * Checks the server's metrics from inside the process and from outside. In process, a meter
 * listener keeps the tag values that the instruments report while a player joins, acts and leaves,
 * and the test then looks them up by instrument name. From outside, a second server with a metrics
 * port of its own is scraped over HTTP, and its players' port must not answer for the same path. A
 * last test turns address settings into listener prefixes without starting a server.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Metrics;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Server;

namespace Vantrel.Tests.Server;

public sealed class MetricsTests : ServerFixture
{
    private static readonly HttpClient Http = new();

    [Fact]
    public async Task TheMeterPublishesWhatAPlayersSessionDoes()
    {
        // Measurements arrive on whichever thread records them, so both the table and its bags
        // must take concurrent writes.
        var seen = new ConcurrentDictionary<string, ConcurrentBag<string>>();
        using var listener = new MeterListener();
        listener.InstrumentPublished = (instrument, meters) =>
        {
            if (instrument.Meter.Name == ServerMetrics.MeterName)
                meters.EnableMeasurementEvents(instrument);
        };
        // Only tag values are kept, joined by commas: a measurement with the single tag value
        // Commit is kept as Commit, and one without tags as an empty text, which still makes the
        // instrument's name known. The checks below compare whole entries.
        void Seen(Instrument instrument, ReadOnlySpan<KeyValuePair<string, object?>> tags) =>
            seen.GetOrAdd(instrument.Name, _ => []).Add(string.Join(",", tags.ToArray().Select(tag => tag.Value)));
        // The listener hands a measurement to the callback of its own number type, so long, double
        // and int need one each.
        listener.SetMeasurementEventCallback<long>((instrument, _, tags, _) => Seen(instrument, tags));
        listener.SetMeasurementEventCallback<double>((instrument, _, tags, _) => Seen(instrument, tags));
        listener.SetMeasurementEventCallback<int>((instrument, _, tags, _) => Seen(instrument, tags));
        listener.Start();

        var player = await JoinAsync();
        await player.RunAsync("UpdateGameHeartBeat", false);
        await player.DisposeAsync();
        var stranger = await ConnectAsync();
        await Assert.ThrowsAsync<HubException>(() => stranger.AskAsync<byte[]>("GetGame"));
        // Observable instruments report only when asked.
        listener.RecordObservableInstruments();

        Assert.Contains("UpdateGameHeartBeat", seen["vantrel.operations"]);
        Assert.Contains("UpdateGameHeartBeat", seen["vantrel.operation.duration"]);
        Assert.Contains("Commit", seen["vantrel.operation.stage.duration"]);
        Assert.NotEmpty(seen["vantrel.refusals"]);
        Assert.True(seen["vantrel.players.online"].Count >= 2, "The game's opening and closing were not counted.");
        foreach (
            var name in new[] { "vantrel.store.group.size", "vantrel.gc.pause.duration", "vantrel.gc.collections" }
        )
            Assert.True(seen.ContainsKey(name), $"{name} was not published.");
    }

    [Fact]
    public async Task TheMetricsAreServedInTheScrapersFormatOnTheirOwnPortOnly()
    {
        var port = FreePort();
        await using var watched = await GameServer.StartAsync(
            new ServerOptions
            {
                DataFolder = Path.Combine(Folder, "watched"),
                Urls = ServerOptions.FreeLoopbackUrl,
                MetricsUrls = $"{port}",
            }
        );
        await using var player = await BarePlayer.JoinAsync(watched.Address);
        await player.RunAsync("UpdateGameHeartBeat", false);

        var scraped = await Http.GetAsync($"http://127.0.0.1:{port}{MetricsListener.Path}");
        var text = await scraped.Content.ReadAsStringAsync();

        Assert.Equal([$"http://127.0.0.1:{port}/metrics"], watched.MetricsAddresses);
        Assert.Equal(HttpStatusCode.OK, scraped.StatusCode);
        Assert.StartsWith("text/plain", scraped.Content.Headers.ContentType?.MediaType);
        Assert.Contains("# TYPE vantrel_operations_total counter", text);
        Assert.Contains("method=\"UpdateGameHeartBeat\"", text);
        Assert.Contains("vantrel_operation_duration_seconds_bucket{", text);
        var onPlayersPort = await Http.GetAsync(new Uri(watched.Address, MetricsListener.Path));
        Assert.Equal(HttpStatusCode.NotFound, onPlayersPort.StatusCode);
    }

    [Theory]
    [InlineData("9464", "http://127.0.0.1:9464/")]
    [InlineData(":9464", "http://127.0.0.1:9464/")]
    [InlineData("http://:9464", "http://127.0.0.1:9464/")]
    [InlineData("http://0.0.0.0:9464", "http://*:9464/")]
    [InlineData("http://10.0.0.5:9464;9465", "http://10.0.0.5:9464/ http://127.0.0.1:9465/")]
    [InlineData("http://127.0.0.1", null)]
    [InlineData("https://127.0.0.1:9464", null)]
    [InlineData("metrics", null)]
    public void AMetricsAddressWithoutAHostIsLoopback(string given, string? prefixes)
    {
        if (prefixes is null)
            Assert.Throws<FormatException>(() => MetricsListener.Prefixes(given));
        else
            Assert.Equal(prefixes, string.Join(" ", MetricsListener.Prefixes(given)));
    }

    /// <summary>
    /// Port 0 lets the system choose a free port; the probe is disposed of on return, so that the
    /// caller can bind it.
    /// </summary>
    internal static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
