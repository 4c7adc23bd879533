using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network.Hubs;
using Vantrel.Server;
using Vantrel.Server.Players;
using Vantrel.Server.Storage;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks;

/// <summary>
/// An ordinary operation on loopback, against the three things that it cannot do without: an answer, its bundle
/// written out, and that bundle stored.
/// </summary>
public class HubBenchmarks
{
    private const int WarmUpSteps = 60;

    private string folder = null!;
    private GameServer server = null!;
    private BarePlayer player = null!;
    private StaticData data = null!;
    private Store store = null!;
    private SavedGames games = null!;
    private PayloadBundle bundle = null!;
    private byte[] stored = null!;
    private long bundleId = FarBundleIds;
    private int turn;

    /// <summary>The bundles written here are numbered far beyond the player's, and the next snapshot drops them.</summary>
    private const long FarBundleIds = 1L << 40;

    [GlobalSetup]
    public async Task SetUp()
    {
        folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        server = await GameServer.StartAsync(new() { DataFolder = folder, Urls = ServerOptions.FreeLoopbackUrl });
        data = server.Services.GetRequiredService<StaticData>();
        player = await BarePlayer.JoinAsync(server.Address);
        for (var step = 0; step < WarmUpSteps; step++)
        {
            await player.PlayStepAsync();
        }

        bundle = await Operation();
        store = new Store(folder);
        games = new SavedGames(store);
        stored = Serialize();
    }

    [GlobalCleanup]
    public async Task CleanUp()
    {
        await player.DisposeAsync();
        await server.DisposeAsync();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// With the server's own data version of the moment it does nothing but answer. While a festival is open its data
    /// is not the one built in, and the built-in version would be answered with the whole of its data.
    /// </summary>
    [Benchmark]
    public Task Echo() => player.AskAsync<byte[]?>(nameof(IGameHub.GetDataBase), data.Version);

    /// <summary>Written as the server writes an answer, and zipped as it stores it.</summary>
    [Benchmark]
    public byte[] Serialize() => new WrittenBundle(bundle).Zip();

    [Benchmark]
    public Task Write()
    {
        games.AppendBundle(player.GameId, bundleId++, stored, untold: null);
        return store.TakeCommit();
    }

    [Benchmark]
    public Task<PayloadBundle> Operation() =>
        player.AskAsync<PayloadBundle>(
            nameof(IWorldHub.SetSettingProperty),
            nameof(Settings.PvpRoomPush),
            turn++ % 2 == 0
        );
}
