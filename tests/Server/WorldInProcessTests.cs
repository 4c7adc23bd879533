using System.Buffers;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Time.Testing;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

/// <summary>The server's world inside a test's process: its connections over pipes, its players and its end.</summary>
public sealed class WorldInProcessTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly string folder = Directory.CreateTempSubdirectory("vantrel-world-test-").FullName;
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 2, 12, 0, 0, TimeSpan.Zero));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A player stays in memory while connected, however long, and goes once away for a reconnection's grace.</summary>
    [Fact]
    public async Task APlayerWhoseConnectionEndedIsLetGoAfterTheGrace()
    {
        await using var world = await StartAsync();
        var connection = await ConnectAsync(world, "away");
        await using var staying = await ConnectAsync(world, "staying");

        clock.Advance(PlayerRegistry.ReconnectionGrace * 3);
        Assert.NotNull(world.Registry.Find("away"));

        await connection.DisposeAsync();
        // The hub hears of the close in its own time, and the grace is counted from then.
        await Until(() =>
        {
            clock.Advance(PlayerRegistry.ReconnectionGrace);
            return world.Registry.Find("away") is null;
        });
        Assert.NotNull(world.Registry.Find("staying"));
    }

    /// <summary>
    /// Open connections are closed for their clients, and the folder is free for another world; a second end does
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AWorldEndsWithItsConnectionsOpen(bool settles)
    {
        var world = await StartAsync();
        var open = await ConnectAsync(world, "open");
        var away = await ConnectAsync(world, "away");
        await away.DisposeAsync();

        await (settles ? world.DisposeAsync() : world.DiscardAsync()).AsTask().WaitAsync(Patience);
        await world.DisposeAsync();

        var closed = await open.Transport.Input.ReadAsync().AsTask().WaitAsync(Patience);
        Assert.True(closed.IsCompleted);
        using var claimedAgain = DataFolder.Claim(folder);
    }

    async Task<WorldInProcess> StartAsync() =>
        await WorldInProcess.StartAsync(
            new ServerOptions { DataFolder = folder, Clock = clock },
            new StaticData(GameData.Install(), Task.FromResult(new Version(1, 0)))
        );

    /// <summary>A connection of the account that has shaken hands with the hub, which has counted the player in.</summary>
    static async Task<ConnectionContext> ConnectAsync(WorldInProcess world, string userId)
    {
        var connection = world.Connect(userId);
        await connection.Transport.Output.WriteAsync(
            Encoding.UTF8.GetBytes("{\"protocol\":\"json\",\"version\":1}\u001e")
        );
        var answer = await connection.Transport.Input.ReadAsync().AsTask().WaitAsync(Patience);
        Assert.StartsWith("{}\u001e", Encoding.UTF8.GetString(answer.Buffer.ToArray()));
        connection.Transport.Input.AdvanceTo(answer.Buffer.End);
        await Until(() => world.Registry.Find(userId) is not null);
        return connection;
    }

    static async Task Until(Func<bool> holds)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!holds())
        {
            Assert.True(waited.Elapsed < Patience, "The world did not come to the state awaited.");
            await Task.Delay(TimeSpan.FromMilliseconds(20), TimeProvider.System);
        }
    }
}
