using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server;
using Vantrel.Server.Hubs;
using Vantrel.Server.Identity;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks;

/// <summary>
/// The guild calls of a full server, a thousand guilds and five thousand players, on loopback, beside an ordinary
/// document operation; and a guild's chat line beside a bare push of the same line to the same five connections.
/// What a call leaves behind (a membership, a donation) is undone between calls and not timed.
/// </summary>
public class GuildBenchmarks
{
    public const int Guilds = 1_000;
    public const int Players = 5_000;
    public const int Members = 5;

    private const int FillerMembers = 4;
    private const string SearchedWord = "ab";
    private const string ChatText = "Who joins the raid?";

    private string folder = null!;
    private GameServer server = null!;
    private IStorage store = null!;
    private BarePlayer seeker = null!;
    private List<BarePlayer> members = null!;
    private IHubContext<PlayerHub, INotificationHub> hub = null!;
    private string guildId = null!;
    private string openGuildId = null!;
    private ChatData line = null!;
    private StaticData data = null!;
    private int turn;

    [GlobalSetup]
    public async Task SetUp()
    {
        folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        server = await GameServer.StartAsync(
            new()
            {
                DataFolder = folder,
                Urls = ServerOptions.FreeLoopbackUrl,
                IsTestZone = true,
                // One member says the measured line over and over, far faster than anyone may talk.
                ChatBurst = int.MaxValue,
            }
        );
        hub = server.Services.GetRequiredService<IHubContext<PlayerHub, INotificationHub>>();
        store = server.Services.GetRequiredService<IStorage>();
        data = server.Services.GetRequiredService<StaticData>();
        seeker = await BarePlayer.JoinAsync(server.Address);
        members = [];
        for (var i = 0; i < Members; i++)
        {
            members.Add(await BarePlayer.JoinAsync(server.Address));
        }

        foreach (var player in (BarePlayer[])[seeker, .. members])
        {
            StoredGame.Edit(
                folder,
                player.GameId,
                game =>
                {
                    game.Statistics.UnlockedDifficult = Server.Worlds.Guilds.RequiredDifficulty;
                    game.TryAddItem(new Diamond(100_000_000), ItemState.Bag);
                }
            );
            await player.FetchGameAsync();
        }

        Fill(seeker.Game.User.Server);
        var master = members[0];
        await master.AskAsync<(GuildError, PayloadBundle?)>(
            nameof(IGuildHub.CreateGuild),
            "Benchmarkers",
            1,
            1,
            GuildJoinType.AutoApproval,
            ""
        );
        guildId = (await master.AskAsync<(Guild, GuildWar?, GuildWar?, PayloadBundle?)>(nameof(IGuildHub.GetGuild)))
            .Item1
            .GuildId;
        foreach (var member in members.Skip(1))
        {
            await member.AskAsync<(GuildError, PayloadBundle?)>(nameof(IGuildHub.RequestJoinGuild), guildId);
        }

        foreach (var member in members)
        {
            await member.AskAsync<List<ChatData>>(nameof(IWorldHub.GetChats), guildId);
        }

        line = await ChatLine();
        await Join();
        await Donate();
        await Operation();
    }

    [GlobalCleanup]
    public async Task CleanUp()
    {
        foreach (var player in (BarePlayer[])[seeker, .. members])
        {
            await player.DisposeAsync();
        }

        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The yardstick: a setting changed and stored, answered with its bundle.</summary>
    [Benchmark(Baseline = true)]
    public Task Operation() =>
        seeker.AskAsync<PayloadBundle>(
            nameof(IWorldHub.SetSettingProperty),
            nameof(Settings.PvpRoomPush),
            turn++ % 2 == 0
        );

    /// <summary>
    /// A call that the server answers with nothing to do: the floor of any call. The server's own data version of the
    /// moment is the current one; a test server's data, with every festival open, is not the one built in.
    /// </summary>
    [Benchmark]
    public Task Echo() => seeker.AskAsync<byte[]?>(nameof(IGameHub.GetDataBase), data.Version);

    /// <summary>
    /// The same call from the joiner, the donor or the speaker, untimed, before their timed call: the join and the
    /// gift follow their undoing's wait for the disk, and the line follows the gift's, which leaves the server's
    /// threads and that connection's parked, while the ordinary operation and the floors each follow a call that
    /// left them awake.
    /// </summary>
    public Task WakeJoiner() => Echo();

    /// <inheritdoc cref="WakeJoiner"/>
    public Task WakeDonor() => members[1].AskAsync<byte[]?>(nameof(IGameHub.GetDataBase), data.Version);

    /// <inheritdoc cref="WakeJoiner"/>
    public Task WakeSpeaker() => members[^1].AskAsync<byte[]?>(nameof(IGameHub.GetDataBase), data.Version);

    [Benchmark]
    public Task<List<Guild>> Search() => seeker.AskAsync<List<Guild>>(nameof(IGuildHub.SearchGuild), SearchedWord);

    [Benchmark]
    public Task<List<Guild>> List() => seeker.AskAsync<List<Guild>>(nameof(IGuildHub.ListGuild));

    /// <summary>
    /// The floor of the search: the same thirty guilds read by the server the plainest way, in one statement with its
    /// limit written out and each guild's stored data read whole, made into the same records and answered over the
    /// same connection through the same turn of the player.
    /// </summary>
    [Benchmark]
    public Task<List<Guild>> PlainSearch() =>
        seeker.AskAsync<List<Guild>>(nameof(ITestHub.PlainListGuildTest), SearchedWord);

    /// <summary>The floor of the list, read as the search's floor is.</summary>
    [Benchmark]
    public Task<List<Guild>> PlainList() => seeker.AskAsync<List<Guild>>(nameof(ITestHub.PlainListGuildTest), "");

    /// <summary>
    /// Stops unless each floor answers what its call answers, guild for guild and written out alike, and unless both
    /// answers are full pages.
    /// </summary>
    public async Task CheckFloorsAnswerAlike()
    {
        foreach (
            var (name, call, floor) in ((string, Func<Task<List<Guild>>>, Func<Task<List<Guild>>>)[])
                [("search", Search, PlainSearch), ("list", List, PlainList)]
        )
        {
            var (real, plain) = (await call(), await floor());
            if (real.Count != Server.Worlds.Guilds.MaxListed)
                throw new InvalidOperationException($"The {name} answered {real.Count} guilds, not a full page.");
            if (DataBase.SerializeToJson(real) != DataBase.SerializeToJson(plain))
                throw new InvalidOperationException($"The {name} and its floor answer different guilds.");
        }
    }

    /// <summary>A join to a guild that takes players at once; the membership and the wait after it are undone first.</summary>
    [Benchmark]
    public async Task Join()
    {
        await UndoJoin();
        await JoinAlone();
    }

    /// <summary>Undoes the last join in the server's own store, and waits until that is on the disk.</summary>
    public Task UndoJoin()
    {
        Server.Worlds.Guilds.ForgetMembershipIn(store, seeker.GameId);
        return store.TakeCommit();
    }

    public Task JoinAlone() =>
        seeker.AskAsync<(GuildError, PayloadBundle?)>(nameof(IGuildHub.RequestJoinGuild), openGuildId);

    /// <summary>The day's small donation, whose mark is wiped first so that it may be given again.</summary>
    [Benchmark]
    public async Task Donate()
    {
        await UndoDonation();
        await DonateAlone();
    }

    public Task UndoDonation()
    {
        Server.Worlds.Guilds.ForgetSmallDonationIn(store, members[1].GameId);
        return store.TakeCommit();
    }

    public Task DonateAlone() =>
        members[1]
            .AskAsync<(GuildError, PayloadBundle?)>(nameof(IGuildHub.DonateGuild), Server.Worlds.Guilds.SmallDonation);

    /// <summary>A guild line from one member, until each of the five has heard it.</summary>
    [Benchmark]
    public async Task<ChatData> ChatLine()
    {
        var heard = members.ConvertAll(member => member.NextPushAsync<ChatData>());
        await Say();
        var lines = await Task.WhenAll(heard);
        return lines[0];
    }

    /// <summary>The milliseconds from a guild line's sending until each of the five has heard it; the sender's answer is awaited afterwards.</summary>
    public Task<double> ChatLineReach() => Reach(Say);

    /// <summary>
    /// The floor of the line: the same call from the same member, whose line the server makes of the same parts,
    /// pushes to the same five and keeps the same way, in the member's turn but with neither the restriction nor the
    /// pace asked, timed alike from the sending until each of the five has heard it.
    /// </summary>
    public Task<double> PlainChatLineReach() => Reach(SayPlainly);

    private async Task<double> Reach(Func<Task<UserBlock>> say)
    {
        var heard = members.ConvertAll(member => member.NextPushAsync<ChatData>());
        var start = Stopwatch.GetTimestamp();
        var answer = say();
        await Task.WhenAll(heard);
        var reach = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        await answer;
        return reach;
    }

    /// <summary>
    /// Stops unless the line said plainly reaches each of the five as the line said just before it does, but for its
    /// own id and time.
    /// </summary>
    public async Task CheckPlainLineAlike()
    {
        var said = await ChatLine();
        var heard = members.ConvertAll(member => member.NextPushAsync<ChatData>());
        await SayPlainly();
        var plain = await Task.WhenAll(heard);
        if (plain.FirstOrDefault(other => Shape(other) != Shape(said)) is { } unlike)
            throw new InvalidOperationException(
                $"The line said plainly is not the line that the chat sends: {Shape(unlike)} against {Shape(said)}."
            );

        static string Shape(ChatData heard)
        {
            var written = Newtonsoft.Json.Linq.JObject.Parse(DataBase.SerializeToJson(heard));
            written.Remove(nameof(ChatData.ChatId));
            written.Remove(nameof(ChatData.CreatedTime));
            return written.ToString();
        }
    }

    private Task<UserBlock> Say() =>
        members[^1].AskAsync<UserBlock>(nameof(IWorldHub.ChatWithMessage), ChannelType.Guild, ChatText, guildId);

    private Task<UserBlock> SayPlainly() =>
        members[^1].AskAsync<UserBlock>(nameof(ITestHub.PlainChatTest), ChannelType.Guild, ChatText, guildId);

    /// <summary>The same line pushed by the server to the same five connections, until each has it.</summary>
    [Benchmark]
    public async Task<ChatData> BareSend()
    {
        var heard = members.ConvertAll(member => member.NextPushAsync<ChatData>());
        await hub.Clients.Group(Channels.OfGuild(guildId)).ChatMessage(line);
        var lines = await Task.WhenAll(heard);
        return lines[0];
    }

    /// <summary>
    /// Guilds of four with names of letters, and as many players again outside any guild; one guild in every ten takes
    /// players at once, and the seeker joins one of those.
    /// </summary>
    private void Fill(string serverName)
    {
        var now = Clock.UtcNow;
        store.Transact(() =>
        {
            for (var player = 0; player < Players; player++)
            {
                var id = $"filler{player:D5}";
                Accounts.SeedIn(store, id);
                SavedGames.SeedProfileIn(store, id, id, id);
            }

            for (var guild = 0; guild < Guilds - 1; guild++)
            {
                var type = guild % 10 == 0 ? GuildJoinType.AutoApproval : GuildJoinType.ManualApproval;
                var seats = guild == 0 ? 1 : FillerMembers;
                var members = Enumerable
                    .Range(guild * FillerMembers, seats)
                    .Select(member => $"filler{member:D5}")
                    .ToList();
                Server.Worlds.Guilds.SeedIn(
                    store,
                    $"guild{guild:D4}",
                    serverName,
                    NameOf(guild),
                    type,
                    guild * 37 % 5000,
                    members,
                    now
                );
            }
        });
        openGuildId = "guild0000";
    }

    /// <summary>A distinct name of letters for each guild.</summary>
    private static string NameOf(int index)
    {
        var letters = new char[4];
        for (var i = letters.Length - 1; i >= 0; i--, index /= 26)
        {
            letters[i] = (char)('a' + index % 26);
        }

        return "Guild" + new string(letters);
    }
}
