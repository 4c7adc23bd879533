using System.Runtime.CompilerServices;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Connection;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server;
using Vantrel.Server.Identity;
using Vantrel.Server.Players;

namespace Vantrel.Tests.Support.Serving;

/// <summary>A player on a plain hub connection, whose copy of the document is fed nothing but the bundles.</summary>
public sealed class BarePlayer : IAsyncDisposable
{
    public static readonly string Version = typeof(Game).Assembly.GetName().Version!.ToString(3);

    private static readonly HttpClient Http = new();
    private static readonly TimeSpan PushLimit = TimeSpan.FromSeconds(20);

    /// <summary>The pushes that a player hears, each with the type of its one argument.</summary>
    private static readonly (string Target, Type Type)[] Heard =
    [
        (nameof(INotificationHub.ChatMessage), typeof(ChatData)),
        (nameof(INotificationHub.NotifyMessage), typeof(NotifyData)),
        (nameof(INotificationHub.UpdateServerBoardMessage), typeof(ServerBoard)),
    ];

    /// <summary>
    /// Each push as its text, read only when it is asked for: many players in one process hear every piece of news of
    /// their guilds, mostly unread, and reading each on the connection's reading thread would have each answer of
    /// the others wait behind that.
    /// </summary>
    private readonly Channel<(Type Type, AnswerText Text)> pushes = System.Threading.Channels.Channel.CreateUnbounded<(
        Type,
        AnswerText
    )>();

    private readonly JsonSerializer reading;

    private BarePlayer(
        GuestCredentials guest,
        string idToken,
        HubConnection connection,
        JsonSerializerSettings? protocol
    )
    {
        (Guest, IdToken, Connection) = (guest, idToken, connection);
        reading = JsonSerializer.Create(protocol ?? DataBase.JsonModelSettings);
        foreach (var (target, type) in Heard)
        {
            connection.On<AnswerText>(target, push => pushes.Writer.TryWrite((type, push)));
        }
    }

    public GuestCredentials Guest { get; }

    public string IdToken { get; }

    public HubConnection Connection { get; }

    public Game Game { get; private set; } = null!;

    /// <summary>
    /// How long the last <see cref="RunAsync"/> waited for the server's answer, and then took to read and replay it:
    /// reading the bundle is the player's own work, as its replay is, and on a device of its own would not wait for
    /// the other players'. Of the wait, how long this process's own collector held its threads meanwhile: in a process
    /// of players alone, that much of the wait is theirs, not the server's.
    /// </summary>
    public RunTimes LastRun { get; private set; }

    /// <summary>The times of one <see cref="RunAsync"/>, as <see cref="LastRun"/> tells them.</summary>
    public readonly record struct RunTimes(TimeSpan Answer, TimeSpan Replay, TimeSpan OwnPauses);

    /// <summary>
    /// Where the last answer's wait went, leg by leg, when the server's cycle is measured
    /// (<see cref="CycleTimes.Setting"/>); empty otherwise.
    /// </summary>
    public AnswerStages LastAnswerStages { get; private set; }

    /// <summary>
    /// One answer's wait cut at the moments that both sides took on the machine's one clock: from the call's asking
    /// (<see cref="Asked"/>, in the clock's ticks) to its frame written, to its frame parsed by the server, to the
    /// answer written there, to the answer's frame parsed here, and on to this player going on with it. The way in
    /// and the server's part are zero when the answer did not tell when its call arrived. The answer's length is that
    /// of its text, in characters, where it was taken as text. Of the way back, <see cref="Reading"/> is the parsing of
    /// the answer's frame on the connection's reading flow: where the answer is asked for as a value, its reading into
    /// that value.
    /// </summary>
    public readonly record struct AnswerStages(
        long Asked,
        TimeSpan Sending,
        TimeSpan WayIn,
        TimeSpan Server,
        TimeSpan WayBack,
        TimeSpan GoingOn,
        int AnswerLength,
        TimeSpan Reading
    );

    /// <summary>The stamped protocol of each connection made while the server's cycle is measured.</summary>
    private static readonly ConditionalWeakTable<HubConnection, Stamps> Stamped = new();

    /// <summary>A connection's stamps, and the clock around its parsing of each answer.</summary>
    private sealed record Stamps(StampedProtocol Protocol, TimedParsing Parsing);

    public string GameId => Game.User.GameId;

    /// <summary>Connects, logs in and fetches the document; without credentials, as a new guest.</summary>
    public static async Task<BarePlayer> JoinAsync(
        Uri server,
        GuestCredentials? guest = null,
        JsonSerializerSettings? protocol = null
    )
    {
        var player = await ConnectAsync(server, guest, protocol);
        var (status, message, _) = await player.LogInAsync(nameof(ILoginHub.NewGame));
        if (status != HubStatusCode.OK)
        {
            throw new InvalidOperationException($"The login ended in {status}: {message}");
        }

        await player.FetchGameAsync();
        return player;
    }

    /// <summary>Connects over a world's line in this process as the player seated there, logs in and fetches the document.</summary>
    public static async Task<BarePlayer> JoinAsync(GameInHand seated)
    {
        GameData.Install();
        var line = seated.World ?? throw new ArgumentException("The game has no world.", nameof(seated));
        var connection = Configure(line.Into(new HubConnectionBuilder()), protocol: null);
        var player = new BarePlayer(WorldInHand.GuestOf(seated.Game.User.GameId), line.IdToken, connection, null);
        await player.Connection.StartAsync();
        var (status, message, _) = await player.LogInAsync(nameof(ILoginHub.LoadGame));
        if (status != HubStatusCode.OK)
        {
            throw new InvalidOperationException($"The login ended in {status}: {message}");
        }

        await player.FetchGameAsync();
        return player;
    }

    /// <summary>Connects without logging in; a hostile sender may write its messages with settings of its own.</summary>
    public static async Task<BarePlayer> ConnectAsync(
        Uri server,
        GuestCredentials? guest = null,
        JsonSerializerSettings? protocol = null
    )
    {
        GameData.Install();
        guest ??= JsonConvert.DeserializeObject<GuestCredentials>(await PostAsync(server, "identity/guest", ""))!;
        var idToken = await PostAsync(server, "identity/token", JsonConvert.SerializeObject(guest));
        var accessToken = await Http.GetStringAsync(new Uri(server, $"Auth?Version={Version}&AuthToken={idToken}"));
        var player = new BarePlayer(guest, idToken, CreateConnection(server, accessToken, protocol), protocol);
        await player.Connection.StartAsync();
        return player;
    }

    /// <summary>
    /// How long the tester's connection waits for a handshake or for any word from the server before it gives up. The
    /// server pings every few seconds; on a machine that many players load, its pings and answers come late, and a
    /// tester that gave up as soon as a phone would ends a long run for the machine's sake, not the server's. A
    /// server that has gone closes the socket, which ends the connection at once.
    /// </summary>
    private static readonly TimeSpan WordLimit = TimeSpan.FromMinutes(5);

    public static HubConnection CreateConnection(
        Uri server,
        string accessToken,
        JsonSerializerSettings? protocol = null
    )
    {
        var builder = new HubConnectionBuilder().WithUrl(
            new Uri(server, $"{GameServer.HubPath}?access_token={accessToken}"),
            HttpTransportType.WebSockets,
            http => http.SkipNegotiation = true
        );
        return Configure(builder, protocol);
    }

    static HubConnection Configure(IHubConnectionBuilder builder, JsonSerializerSettings? protocol)
    {
        builder.AddHubTextProtocol(protocol ?? DataBase.JsonModelSettings);
        var reading = new AnswerTextProtocol(new HubTextProtocol(protocol ?? DataBase.JsonModelSettings));
        var parsing = CycleTimes.IsLogged ? new TimedParsing(reading) : null;
        var stamped = parsing is null ? null : new Stamps(new StampedProtocol(parsing), parsing);
        builder.Services.Replace(ServiceDescriptor.Singleton<IHubProtocol>(stamped?.Protocol ?? (IHubProtocol)reading));

        var connection = builder.WithServerTimeout(WordLimit).Build();
        connection.HandshakeTimeout = WordLimit;
        if (stamped is not null)
        {
            Stamped.Add(connection, stamped);
        }

        return connection;
    }

    public Task<(HubStatusCode Status, string? Message, int Reason)> LogInAsync(
        string method,
        string? idToken = null
    ) =>
        AskAsync<(HubStatusCode, string?, int)>(
            method,
            "",
            idToken ?? IdToken,
            "device",
            "Unknown",
            "",
            "",
            "en-US",
            "en",
            Version
        );

    public async Task FetchGameAsync() => Game = CoreZip.Unzip<Game>(await AskAsync<byte[]>(nameof(IGameHub.GetGame)));

    public async Task<T> AskAsync<T>(string method, params object?[] arguments) =>
        (T)(await AskAsync(typeof(T), method, arguments))!;

    /// <summary>The protocol writes an argument without its class name, which an item cannot do without.</summary>
    public Task<object?> AskAsync(Type resultType, string method, object?[] arguments)
    {
        var asked = System.Diagnostics.Stopwatch.GetTimestamp();
        var answer = Connection.InvokeCoreAsync(
            method,
            resultType,
            Array.ConvertAll(
                arguments,
                argument => argument is IItem ? new JRaw(DataBase.SerializeToJson(argument, typeof(IItem))) : argument
            )
        );
        return Stamped.TryGetValue(Connection, out _) ? StampedAsync(answer, asked) : answer;
    }

    private async Task<object?> StampedAsync(Task<object?> asking, long asked)
    {
        var answer = await asking;
        TakeStages(asked, System.Diagnostics.Stopwatch.GetTimestamp(), (answer as AnswerText)?.Text?.Length ?? 0);
        return answer;
    }

    /// <summary>Keeps where the last answer's wait went, when the connection is stamped.</summary>
    private void TakeStages(long asked, long answered, int length)
    {
        if (!Stamped.TryGetValue(Connection, out var stamps) || stamps.Protocol.LastAnswerParsed == 0)
        {
            return;
        }

        var (written, arrived) = (stamps.Protocol.LastCallWritten, stamps.Protocol.LastCallArrived);
        var parsed = stamps.Protocol.LastAnswerParsed;
        var answerWritten = parsed - stamps.Protocol.LastAnswerWayBack;
        LastAnswerStages = new AnswerStages(
            asked,
            System.Diagnostics.Stopwatch.GetElapsedTime(asked, written),
            arrived == 0 ? TimeSpan.Zero : System.Diagnostics.Stopwatch.GetElapsedTime(written, arrived),
            arrived == 0 ? TimeSpan.Zero : System.Diagnostics.Stopwatch.GetElapsedTime(arrived, answerWritten),
            System.Diagnostics.Stopwatch.GetElapsedTime(0, stamps.Protocol.LastAnswerWayBack),
            System.Diagnostics.Stopwatch.GetElapsedTime(parsed, answered),
            length,
            System.Diagnostics.Stopwatch.GetElapsedTime(0, stamps.Parsing.LastAnswerParsing)
        );
    }

    /// <summary>Calls an operation and replays its bundle.</summary>
    public async Task<PayloadBundle> RunAsync(string method, params object?[] arguments)
    {
        var (asked, pausedBefore) = (System.Diagnostics.Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
        // Taken as the bytes the server wrote, so that the connection's reader, which every answer of this player
        // passes through, only cuts them out of the frame; the bundle is read from them below.
        var answer = await AskAsync<AnswerText>(method, arguments);
        var (answered, pausedAfter) = (System.Diagnostics.Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
        var json = answer?.Text;
        // Taken again from this call's own asking and going on, which wrap the bare question's.
        TakeStages(asked, answered, json?.Length ?? 0);
        // The server's own writer wrote it, so it is read object by object as it comes.
        var bundle = json is not null ? DataBase.DeserializeFromOwnJson<PayloadBundle>(json) : null;
        var fits = Game.ExecutePayloadBundle(bundle, executesPayloads: true);
        LastRun = new RunTimes(
            System.Diagnostics.Stopwatch.GetElapsedTime(asked, answered),
            System.Diagnostics.Stopwatch.GetElapsedTime(answered),
            pausedAfter - pausedBefore
        );
        return fits && bundle is not null
            ? bundle
            : throw new InvalidOperationException($"The bundle of {method} does not fit the document.");
    }

    /// <summary>The next push of a kind; others are passed over.</summary>
    public async Task<T> NextPushAsync<T>()
    {
        using var limit = new CancellationTokenSource(PushLimit);
        var (_, text) = await pushes
            .Reader.ReadAllAsync(limit.Token)
            .FirstAsync(push => typeof(T).IsAssignableFrom(push.Type), limit.Token);
        return Read<T>(text);
    }

    /// <summary>Hears every push of a kind from now on, as it comes, besides the pushes kept to be asked for.</summary>
    public void Hear<T>(Action<T> heard)
    {
        var (target, _) = Heard.Single(push => push.Type == typeof(T));
        Connection.On<AnswerText>(target, push => heard(Read<T>(push)));
    }

    private T Read<T>(AnswerText push)
    {
        using var json = new JsonTextReader(new StreamReader(new MemoryStream(push.Utf8)));
        return reading.Deserialize<T>(json)!;
    }

    /// <summary>Whether the last <see cref="PlayStepAsync"/> decided a fight, which the server played to its end.</summary>
    public bool LastStepFought { get; private set; }

    /// <summary>Makes the one call that moves the run on, as a player who lets every step choose by itself.</summary>
    public Task<PayloadBundle> PlayStepAsync()
    {
        var room = Game.Dungeon.GetCurrentActivatedRoom();
        LastStepFought = room.State == RoomState.Open && room.GetCurrentDecision() is IBattleDecision;
        return Game.Dungeon switch
        {
            _ when room.State == RoomState.Open => RunAsync(
                nameof(IRoomHub.DecideInRoom),
                room.Key,
                room.GetCurrentDecision()!.Id,
                IDecision.AutoIndex
            ),
            { State: DungeonState.Closed, Difficult: 0 } => RunAsync(nameof(IRoomHub.PrepareDungeon), 1, ""),
            { State: DungeonState.Closed } => RunAsync(nameof(IRoomHub.OpenDungeon)),
            { State: DungeonState.Open } => RunAsync(nameof(IRoomHub.LeaveRoom), room.Key, -1),
            _ => RunAsync(nameof(IRoomHub.Rebirth), false),
        };
    }

    public ValueTask DisposeAsync() => Connection.DisposeAsync();

    private static async Task<string> PostAsync(Uri server, string path, string body)
    {
        using var answer = await Http.PostAsync(new Uri(server, path), new StringContent(body));
        return await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }
}
