using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Vantrel.Desktop.Serving;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Server;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Server;

/// <summary>Gives each test a data folder and a server of its own, on a real port and a hand-wound clock.</summary>
public abstract class ServerFixture : IAsyncLifetime
{
    private readonly List<BarePlayer> players = [];
    private LocalServer? process;

    /// <summary>A Wednesday noon.</summary>
    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 2, 12, 0, 0, TimeSpan.Zero));

    protected string Folder { get; } = Directory.CreateTempSubdirectory("vantrel-").FullName;

    protected GameServer Server { get; private set; } = null!;

    /// <summary>Where players connect: the server in a process of its own when one was started, else the one here.</summary>
    protected Uri Address => process?.Address ?? Server.Address;

    public virtual Task InitializeAsync() => StartAsync(isTestZone: true);

    public async Task DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>What the player owns and has reached, for telling whether a call changed anything.</summary>
    protected static string Holdings(Game game) =>
        DataBase.SerializeToJson(
            new object[]
            {
                game.Currencies,
                game.CustomItems,
                game.ItemInfos,
                game.HeroInfos,
                game.TormentScrolls,
                game.SkinCodes,
                game.QuestScores,
                game.Statistics,
            }
        );

    /// <summary>Starts the server, in place of the one that runs. A test makes its players from one address.</summary>
    protected async Task StartAsync(bool isTestZone, int connectionsPerAddress = 100_000)
    {
        await StopAsync();
        Server = await GameServer.StartAsync(
            new()
            {
                DataFolder = Folder,
                Urls = ServerOptions.FreeLoopbackUrl,
                IsTestZone = isTestZone,
                Clock = Time,
                ConnectionsPerAddress = connectionsPerAddress,
            }
        );
    }

    /// <summary>Starts the server as the game does, in a process of its own over the same folder and on the real clock.</summary>
    protected async Task<LocalServer> StartProcessAsync(bool isTestZone)
    {
        await StopAsync();
        return process = LocalServer.Start(Folder, isTestZone);
    }

    protected T Service<T>()
        where T : notnull => Server.Services.GetRequiredService<T>();

    protected BarePlayer Keep(BarePlayer player)
    {
        players.Add(player);
        return player;
    }

    protected async Task<BarePlayer> JoinAsync(BarePlayer? sameAccount = null) =>
        Keep(await BarePlayer.JoinAsync(Address, sameAccount?.Guest));

    protected async Task<BarePlayer> ConnectAsync(BarePlayer? sameAccount = null) =>
        Keep(await BarePlayer.ConnectAsync(Address, sameAccount?.Guest));

    protected async Task ArrangeAsync(BarePlayer player, Action<Game> change)
    {
        using var clock = Clock.Use(process is null ? Time : TimeProvider.System);
        StoredGame.Edit(Folder, player.GameId, change);
        await player.FetchGameAsync();
    }

    /// <summary>The bundles have brought the player's copy all that the server stored of its holdings.</summary>
    protected void AssertInStep(BarePlayer player)
    {
        var stored = StoredGame.Read(Folder, player.GameId);
        Assert.Equal(stored.PayloadId, player.Game.PayloadId);
        Assert.Equal(
            (stored.Dungeon.State, stored.Dungeon.CurrentRoomKey),
            (player.Game.Dungeon.State, player.Game.Dungeon.CurrentRoomKey)
        );
        Assert.Equal(stored.ItemInfos.Keys, player.Game.ItemInfos.Keys);
        Assert.True(JToken.DeepEquals(Json(stored), Json(player.Game)));

        static JToken Json(Game game) =>
            JToken.Parse(DataBase.SerializeToJson(new object[] { game.Currencies, game.HeroInfos, game.QuestScores }));
    }

    protected async Task StopAsync()
    {
        await Task.WhenAll(players.Select(player => player.DisposeAsync().AsTask()));
        players.Clear();
        if (Server is not null)
        {
            await Server.DisposeAsync();
            Server = null!;
        }

        process?.Dispose();
        process = null;
    }
}
