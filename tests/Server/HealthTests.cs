using System.Net;
using Vantrel.Server;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

public sealed class HealthTests : ServerFixture
{
    private static readonly HttpClient Http = new();

    [Fact]
    public async Task TheServerIsHealthyWhileItCanStoreAndSaysWhyWhenItCannot()
    {
        var healthy = await Http.GetAsync(new Uri(Address, Health.Path));
        Assert.Equal((HttpStatusCode.OK, "Healthy"), (healthy.StatusCode, await healthy.Content.ReadAsStringAsync()));

        // As a disk that has gone bad would, the store refuses every write.
        Service<IStorage>()
            .Define(
                "CREATE TRIGGER failing BEFORE UPDATE ON health_checks BEGIN SELECT RAISE(ABORT, 'disk I/O error'); END;"
                    + "CREATE TRIGGER failing_first BEFORE INSERT ON health_checks BEGIN SELECT RAISE(ABORT, 'disk I/O error'); END;"
            );
        var failing = await Http.GetAsync(new Uri(Address, Health.Path));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, failing.StatusCode);
        Assert.Contains("The store fails: ", await failing.Content.ReadAsStringAsync());
        Assert.Contains("disk I/O error", await failing.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task AFullDiskMakesTheServerUnhealthy()
    {
        await using var crowded = await GameServer.StartAsync(
            new ServerOptions
            {
                DataFolder = Path.Combine(Folder, "crowded"),
                Urls = ServerOptions.FreeLoopbackUrl,
                LeastFreeDiskBytes = long.MaxValue,
            }
        );

        var full = await Http.GetAsync(new Uri(crowded.Address, Health.Path));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, full.StatusCode);
        Assert.Contains("disk of the data folder is full", await full.Content.ReadAsStringAsync());
    }
}
