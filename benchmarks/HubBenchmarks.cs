using BenchmarkDotNet.Attributes;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network.Hubs;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks;

/// <summary>An ordinary operation on loopback, against the three things that it cannot do without.</summary>
public class HubBenchmarks
{
    private const int WarmUpSteps = 60;

    private string folder = null!;
    private GameServer server = null!;
    private BarePlayer player = null!;
    private Store store = null!;
    private SavedGames games = null!;
    private Game game = null!;
    private byte[][] documents = null!;
    private int turn;

    [GlobalSetup]
    public async Task SetUp()
    {
        folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        server = await GameServer.StartAsync(new() { DataFolder = folder, Urls = ServerOptions.FreeLoopbackUrl });
        player = await BarePlayer.JoinAsync(server.Address);
        for (var step = 0; step < WarmUpSteps; step++)
        {
            await player.PlayStepAsync();
        }

        await Operation();
        store = new Store(folder);
        games = new SavedGames(store);
        game = StoredGame.Read(folder, player.GameId);

        // Two versions, because the database skips pages that are written again unchanged.
        documents = [Blob.Pack(game), Blob.Pack(player.Game)];
    }

    [GlobalCleanup]
    public async Task CleanUp()
    {
        await player.DisposeAsync();
        await server.DisposeAsync();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>With the current version the server does nothing but answer.</summary>
    [Benchmark]
    public Task Echo() => player.AskAsync<byte[]?>(nameof(IGameHub.GetDataBase), DataBase.Instance.Version.ToString());

    [Benchmark]
    public byte[] Serialize() => Blob.Pack(game);

    [Benchmark]
    public void Write() => games.WriteDocument(player.GameId, documents[turn++ % 2]);

    [Benchmark]
    public Task Operation() =>
        player.AskAsync<PayloadBundle>(
            nameof(IWorldHub.SetSettingProperty),
            nameof(Settings.PvpRoomPush),
            turn++ % 2 == 0
        );
}
