using Microsoft.AspNetCore.Http;
using Vantrel.Content;
using Vantrel.Server;

namespace Vantrel.Tests.Server;

/// <summary>
/// The server listens before the data's version is known and before the hub's handler is made. A request for the hub
/// waits for both; the identity's requests do not wait for either.
/// </summary>
public sealed class HubGateTests
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    [Fact]
    public async Task OnlyRequestsForTheHubWaitForTheVersionAndTheHandler()
    {
        var version = new TaskCompletionSource<Version>(TaskCreationOptions.RunContinuationsAsynchronously);
        var handler = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var gate = GameServer.HubAfterStart(
            Task.FromResult(new StaticData(GameData.Install(), version.Task)),
            handler.Task
        );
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
        var connecting = Send(GameServer.HubPath);
        var negotiating = Send(GameServer.HubPath.ToLowerInvariant() + "/negotiate");

        await Task.Delay(Pause);
        Assert.False(connecting.IsCompleted || negotiating.IsCompleted);

        // Either one alone is not enough.
        handler.SetResult();
        await Task.Delay(Pause);
        Assert.False(connecting.IsCompleted || negotiating.IsCompleted);
        Assert.Equal(["/identity/token", "/Auth"], passed);

        version.SetResult(new Version(1, 72, 0, 12345));
        await Task.WhenAll(connecting, negotiating);
        Assert.Equal(4, passed.Count);
    }

    [Fact]
    public async Task TheHubWaitsForItsHandlerOnceTheVersionIsKnown()
    {
        var handler = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var known = new StaticData(GameData.Install(), Task.FromResult(new Version(1, 72, 0, 1)));
        var context = new DefaultHttpContext();
        context.Request.Path = GameServer.HubPath;
        var passed = false;
        var connecting = GameServer.HubAfterStart(Task.FromResult(known), handler.Task)(
            context,
            _ =>
            {
                passed = true;
                return Task.CompletedTask;
            }
        );

        await Task.Delay(Pause);
        Assert.False(connecting.IsCompleted || passed);
        handler.SetResult();
        await connecting;
        Assert.True(passed);
    }
}
