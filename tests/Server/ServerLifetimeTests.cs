using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vantrel.Server;
using Vantrel.Tests.Support;

namespace Vantrel.Tests.Server;

/// <summary>
/// The server listens while its static data is being composed, and starts its housekeeping once the data is in place.
/// Should the composing fail, the start fails with that failure alone, as it did when nothing listened before the data
/// was in place, and the folder is free again; a server stopped in either way stops cleanly.
/// </summary>
public sealed class ServerLifetimeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <param name="failsAfterMilliseconds">At once, before the server listens, or once it does.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(1_000)]
    public async Task AStartWhoseDataCannotBeComposedFailsWithThatAloneAndFreesItsFolderAndPorts(
        int failsAfterMilliseconds
    )
    {
        var logged = new KeptLog(LogLevel.Error);
        var metrics = $"{MetricsTests.FreePort()}";
        var failure = await Assert.ThrowsAsync<StoppedClock.Failure>(() =>
            GameServer.StartAsync(Options(new StoppedClock(failsAfterMilliseconds), logged, metrics))
        );
        Assert.Equal(StoppedClock.Failure.Text, failure.Message);
        // Whatever waited for the data lets it go quietly: the start itself tells why it failed.
        Assert.Empty(logged.Lines);

        // The folder and the metrics' port are free again for the next start.
        await using var next = await GameServer.StartAsync(Options(TimeProvider.System, logged, metrics));
        Assert.Equal(200, (int)(await new HttpClient().GetAsync(new Uri(next.Address, Health.Path))).StatusCode);
    }

    /// <summary>As the command that serves does when it is told to stop: the shutdown stops it, and then it is disposed of.</summary>
    [Fact]
    public async Task AServerStoppedByItsShutdownIsThenDisposedWithoutFault()
    {
        var logged = new KeptLog(LogLevel.Error);
        var server = await GameServer.StartAsync(Options(TimeProvider.System, logged));
        using var stop = new CancellationTokenSource();
        var shutdown = server.WaitForShutdownAsync(stop.Token);
        await stop.CancelAsync();
        await shutdown;
        await server.DisposeAsync();
        Assert.Empty(logged.Lines);
    }

    private ServerOptions Options(TimeProvider clock, KeptLog logged, string? metrics = null) =>
        new()
        {
            DataFolder = folder,
            Urls = ServerOptions.FreeLoopbackUrl,
            MetricsUrls = metrics,
            Clock = clock,
            Replacing = services => services.AddSingleton<ILoggerProvider>(logged),
        };

    /// <summary>A clock that cannot tell the time: the data's festivals cannot be placed.</summary>
    private sealed class StoppedClock(int failsAfterMilliseconds) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow()
        {
            Thread.Sleep(failsAfterMilliseconds);
            throw new Failure();
        }

        public sealed class Failure() : Exception(Text)
        {
            public const string Text = "The clock has stopped.";
        }
    }
}
