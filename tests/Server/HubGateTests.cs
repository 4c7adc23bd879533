using Microsoft.AspNetCore.Http;
using Vantrel.Server;

namespace Vantrel.Tests.Server;

/// <summary>The server listens before the hub's handler is made; a connection to the hub waits for it, nothing else.</summary>
public sealed class HubGateTests
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    [Fact]
    public async Task OnlyRequestsForTheHubWaitUntilItsHandlerIsMade()
    {
        var handler = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var gate = GameServer.AfterHub(handler.Task);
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
        Assert.Equal(["/identity/token", "/Auth"], passed);

        handler.SetResult();
        await Task.WhenAll(connecting, negotiating);
        Assert.Equal(4, passed.Count);
    }
}
