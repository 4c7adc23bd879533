using Microsoft.AspNetCore.Http;
using Vantrel.Content;
using Vantrel.Server;

namespace Vantrel.Tests.Server;

/// <summary>The server listens before the data's version is hashed; nothing may see the version before it is known.</summary>
public sealed class VersionGateTests
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    [Fact]
    public async Task TheHubAndReadersOfTheVersionWaitUntilItIsKnown()
    {
        var version = new TaskCompletionSource<Version>(TaskCreationOptions.RunContinuationsAsynchronously);
        var data = new StaticData(GameData.Install(), version.Task);
        var passed = 0;
        var context = new DefaultHttpContext();
        context.Request.Path = GameServer.HubPath;
        var request = GameServer.HubAfterStart(Task.FromResult(data), Task.CompletedTask)(
            context,
            _ =>
            {
                Interlocked.Increment(ref passed);
                return Task.CompletedTask;
            }
        );
        var asked = Task.Run(() => data.Version);
        var fetched = Task.Run(() => data.Document);

        await Task.Delay(Pause);
        Assert.False(request.IsCompleted || asked.IsCompleted || fetched.IsCompleted);
        Assert.Equal(0, passed);

        version.SetResult(new Version(1, 72, 0, 12345));
        await request;
        Assert.Equal(1, passed);
        Assert.Equal("1.72.0.12345", await asked);
        Assert.NotEmpty(await fetched);
    }
}
