/*
 * Builds static data on a version task that is still unfinished, starts a hub connection, a hub
 * call and reads of the version and the document against it, and checks that all four stay pending
 * until the task gets its version.
 */
using Microsoft.AspNetCore.SignalR;
using Vantrel.Server;
using Vantrel.Server.Hubs;

namespace Vantrel.Tests.Server;

/// <summary>The server listens before the data's version is hashed; nothing may see the version before it is known.</summary>
public sealed class VersionGateTests
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    [Fact]
    public async Task TheHubsConnectionsCallsAndReadersOfTheVersionWaitUntilItIsKnown()
    {
        // Asynchronous continuations keep SetResult from running the waiting code inline on the
        // test's thread.
        var version = new TaskCompletionSource<Version>(TaskCreationOptions.RunContinuationsAsynchronously);
        var data = new StaticData(GameData.Install(), version.Task);
        var filter = new VersionFilter(data);
        var (connected, called) = (0, 0);
        var connecting = filter.OnConnectedAsync(
            new HubLifetimeContext(null!, null!, null!),
            _ =>
            {
                Interlocked.Increment(ref connected);
                return Task.CompletedTask;
            }
        );
        var calling = filter
            .InvokeMethodAsync(
                new HubInvocationContext(null!, null!, null!, typeof(object).GetMethod(nameof(ToString))!, []),
                _ =>
                {
                    Interlocked.Increment(ref called);
                    return ValueTask.FromResult<object?>("answered");
                }
            )
            .AsTask();
        // Both properties are read synchronously and block while the version is unknown, so they
        // run on pool threads; read here directly, they would stop the test before it could set
        // the version.
        var asked = Task.Run(() => data.Version);
        var fetched = Task.Run(() => data.Document);

        // Gives whatever is not held back time to finish, so that the checks below catch it.
        await Task.Delay(Pause);
        Assert.False(connecting.IsCompleted || calling.IsCompleted || asked.IsCompleted || fetched.IsCompleted);
        Assert.Equal((0, 0), (connected, called));

        version.SetResult(new Version(1, 72, 0, 12345));
        await connecting;
        Assert.Equal("answered", await calling);
        Assert.Equal((1, 1), (connected, called));
        Assert.Equal("1.72.0.12345", await asked);
        Assert.NotEmpty(await fetched);
    }
}
