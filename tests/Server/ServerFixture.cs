using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Vantrel.Desktop.Serving;
using Vantrel.Server;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>Gives each test a data folder and a server of its own, on a real port and a hand-wound clock.</summary>
public abstract class ServerFixture : IAsyncLifetime
{
    private readonly List<BarePlayer> players = [];
    private LocalServer? process;

    /// <summary>The test's own schema on the PostgreSQL cluster, for a class marked to run there.</summary>
    private readonly TestSchema? schema;

    protected ServerFixture()
    {
        if (GetType().IsDefined(typeof(OnPostgresAttribute), inherit: false))
            schema = new TestSchema();
    }

    /// <summary>The PostgreSQL database the server keeps its games in; null for the data folder's file.</summary>
    protected DatabaseAddress? Database => schema?.Address;

    /// <summary>The database as a command's <c>--database</c> takes it; null for the data folder's file.</summary>
    protected string? DatabaseGiven => schema?.Given;

    /// <summary>A command's options that name the server's database when it is not the data folder's file.</summary>
    protected string[] DatabaseArguments => schema is null ? [] : ["--database", schema.Given];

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
        schema?.Dispose();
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
    protected async Task StartAsync(
        bool isTestZone,
        int connectionsPerAddress = 100_000,
        Action<IServiceCollection>? replacing = null
    )
    {
        await StopAsync();
        Server = await GameServer.StartAsync(
            new()
            {
                DataFolder = Folder,
                Database = Database,
                Urls = ServerOptions.FreeLoopbackUrl,
                IsTestZone = isTestZone,
                Clock = Time,
                ConnectionsPerAddress = connectionsPerAddress,
                Replacing = replacing,
            }
        );
    }

    /// <summary>
    /// Starts the server as the game does, in a process of its own over the same folder, on the real clock or on a
    /// tester's clock file.
    /// </summary>
    protected async Task<LocalServer> StartProcessAsync(bool isTestZone, string? clockFile = null)
    {
        await StopAsync();
        return process = LocalServer.Start(Folder, isTestZone, clockFile: clockFile, database: schema?.Given);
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
        StoredGame.Edit(Folder, player.GameId, change, Database);
        await player.FetchGameAsync();
    }

    /// <summary>The bundles have brought the player's copy all that the server stored of its holdings.</summary>
    protected void AssertInStep(BarePlayer player)
    {
        var stored = StoredGame.Read(Folder, player.GameId, Database);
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

    /// <summary>
    /// Holds back the completion of every commit, as a slow disk would, until it is disposed: the work is written,
    /// and whatever waits for its commit waits.
    /// </summary>
    protected IDisposable HoldCommits()
    {
        var store = Service<IStorage>();
        var released = new ManualResetEventSlim();
        // Commits complete one after another on one thread: holding it at one holds every later one.
        while (true)
        {
            var holding = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            store.Transact(() => { });
            _ = store
                .TakeCommit()
                .ContinueWith(
                    _ =>
                    {
                        // Done already, it completes here instead, and the next commit is tried.
                        var isHolding = LogSync.IsCompletingThread;
                        holding.SetResult(isHolding);
                        if (isHolding)
                            released.Wait();
                    },
                    TaskContinuationOptions.ExecuteSynchronously
                );
            if (holding.Task.GetAwaiter().GetResult())
                return new Release(released);
        }
    }

    /// <summary>
    /// Makes a call while commits are held back, and checks that neither its answer nor what another hears of it
    /// comes before its commit; then lets the commit go and hands back what was heard.
    /// </summary>
    /// <param name="heard">Listens for the news; started once the call is on its way.</param>
    /// <remarks>
    /// On PostgreSQL a commit is done before the work that wrote it returns, so there is nothing to hold back: the call
    /// and the news are only awaited.
    /// </remarks>
    protected async Task<T> HeardOnceStoredAsync<T>(Func<Task> call, Func<Task<T>> heard)
    {
        Task answered;
        Task<T> news;
        if (schema is not null)
        {
            answered = call();
            news = heard();
            await answered;
            return await news;
        }

        using (HoldCommits())
        {
            answered = call();
            news = heard();
            await Task.Delay(HeldLong);
            Assert.False(news.IsCompleted, "The news came before its commit.");
            Assert.False(answered.IsCompleted, "The answer came before its commit.");
        }

        await answered;
        return await news;
    }

    /// <summary>Long enough for news sent at once to arrive.</summary>
    private static readonly TimeSpan HeldLong = TimeSpan.FromMilliseconds(400);

    private sealed class Release(ManualResetEventSlim released) : IDisposable
    {
        public void Dispose() => released.Set();
    }

    /// <summary>
    /// The id of the next mail the player hears of, past those it knew of: a new player may hear of its welcome mail
    /// after it has logged in, once that mail is on the disk.
    /// </summary>
    protected static async Task<string> NextNewMailAsync(BarePlayer player, IReadOnlyCollection<string> known)
    {
        while (true)
        {
            var push = await player.NextPushAsync<Vantrel.Network.NotifyData>();
            if (push.Type == Vantrel.Network.NotifyType.ReceivedMail && !known.Contains(push.Message))
            {
                return push.Message;
            }
        }
    }

    protected static async Task<string[]> MailIdsAsync(BarePlayer player) =>
        [.. (await player.AskAsync<Vantrel.Model.Data.Mails.MailBox>("GetMailBox")).Mails.Select(mail => mail.MailId)];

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

/// <summary>A server outside the test zone, as the players of a shared server meet it.</summary>
public abstract class OrdinaryServerFixture : ServerFixture
{
    public override Task InitializeAsync() => StartAsync(isTestZone: false);
}
