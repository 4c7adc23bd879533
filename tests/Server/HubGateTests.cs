using Microsoft.AspNetCore.Http;
using Vantrel.Server;

namespace Vantrel.Tests.Server;

/// <summary>
/// The server listens before its data is composed, before the hub's handler is made and before the data's version is
/// known. A request for the hub waits for the data and the handler, and no longer for the version, which the hub's own
/// connections and calls wait for; the identity's requests and the health check wait for none of them.
/// </summary>
public sealed class HubGateTests
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    [Fact]
    public async Task OnlyRequestsForTheHubWaitAndOnlyForTheDataAndTheHandler()
    {
        // The version is never given: the connection's handshake goes on without it.
        var version = new TaskCompletionSource<Version>(TaskCreationOptions.RunContinuationsAsynchronously);
        var data = new TaskCompletionSource<StaticData>(TaskCreationOptions.RunContinuationsAsynchronously);
        var handler = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var gate = GameServer.HubAfterStart(data.Task, handler.Task);
        var passed = new List<string>();
        Task Send(string path)
        {
            var context = new DefaultHttpContext();
            context.Request.Path = path;
            return gate(
                context,
                _ =>
                {
                    lock (passed)
                    {
                        passed.Add(path);
                    }

                    return Task.CompletedTask;
                }
            );
        }

        await Send("/identity/token");
        await Send("/Auth");
        await Send(Health.Path);
        var connecting = Send(GameServer.HubPath);
        var negotiating = Send(GameServer.HubPath.ToLowerInvariant() + "/negotiate");

        await Task.Delay(Pause);
        Assert.False(connecting.IsCompleted || negotiating.IsCompleted);
        Assert.Equal(["/identity/token", "/Auth", Health.Path], passed);

        handler.SetResult();
        await Task.Delay(Pause);
        Assert.False(connecting.IsCompleted || negotiating.IsCompleted);
        Assert.Equal(3, passed.Count);

        data.SetResult(new StaticData(GameData.Install(), version.Task));
        await Task.WhenAll(connecting, negotiating).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(5, passed.Count);
    }
}
