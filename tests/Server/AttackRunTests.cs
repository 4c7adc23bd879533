using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.AspNetCore.SignalR.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Desktop.Serving;
using Vantrel.Network;
using Vantrel.Network.Hubs;

namespace Vantrel.Tests.Server;

/// <summary>
/// A hostile player against a public server in its own process, beside an ordinary one: every hub method with
/// arguments of the wrong shape, size and kind, players' text with an emoji across each of the reader's buffer
/// edges, the other player's names and ids, and floods of calls and accounts. The server must go on serving
/// both, without a fault in its log, and neither player's copy may part from what the server stored.
/// </summary>
public sealed class AttackRunTests : ServerFixture
{
    private const string Emoji = "😀";

    private static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(20);

    // A watchdog against a run that hangs, not a measure of speed: each call has its own limit, and the whole run
    // takes one to two minutes on a quiet machine but more than six when the machine is shared with other work.
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(15);

    /// <summary>Calls that end the caller's own account, whatever they are given.</summary>
    private static readonly string[] Final = [nameof(IWorldHub.DeleteAccount)];

    private static readonly HubTextProtocol Protocol = new(DataBase.JsonModelSettings);

    private readonly ConcurrentQueue<string> faults = new();
    private LocalServer server = null!;

    public override async Task InitializeAsync()
    {
        server = await StartProcessAsync(isTestZone: false);
        server.Logged += line =>
        {
            if (line.Contains("fail:", StringComparison.Ordinal) || line.Contains("crit:", StringComparison.Ordinal))
                faults.Enqueue(line);
        };
    }

    [Fact]
    public async Task EveryMethodWithHostileArgumentsAndFloodsLeaveTheServerServingEveryone()
    {
        var watch = Stopwatch.StartNew();

        // One sender escapes all beyond ASCII, as a hand-made client may; the other writes text as the game does,
        // with its four-byte characters as they are, which is how they meet the reader's buffer edges.
        var attackers = new[] { await JoinHostileAsync(escapes: true), await JoinHostileAsync(escapes: false) };
        var bystander = await JoinAsync();
        var bystanderBefore = Holdings(StoredGame.Read(Folder, bystander.GameId));
        var targets = new[] { bystander.GameId, bystander.Game.User.NickName, bystander.Guest.UserId };

        var dropped = new List<string>();
        var calls = 0;
        foreach (var method in HubMethods())
        {
            foreach (var (arguments, isPlainText) in HostileCalls(method, targets))
            {
                calls++;
                var sender = isPlainText ? 1 : 0;
                if (!await SurvivesAsync(attackers[sender], method, arguments))
                {
                    dropped.Add($"{method.Name}({Describe(arguments)})");
                    attackers[sender] = await RejoinAsync(attackers[sender], escapes: !isPlainText);
                }
            }

            if (method.DeclaringType == typeof(ILoginHub))
            {
                attackers[0] = await RejoinAsync(attackers[0], escapes: true);
                attackers[1] = await RejoinAsync(attackers[1], escapes: false);
            }

            Assert.True(watch.Elapsed < RunLimit, $"The run took longer than {RunLimit} at {method.Name}.");
        }

        var attacker = attackers[0];
        Assert.Empty(dropped);

        // The bystander's game is its own, and it is served in good time through a flood.
        Assert.Equal(bystanderBefore, Holdings(StoredGame.Read(Folder, bystander.GameId)));
        await FloodAsync(attacker, bystander);
        AssertInStep(bystander);

        // The attacker's game still loads, and a fresh copy agrees with what is stored. The flood's newer
        // connections of its account oust the one it flooded on a few seconds later, so it comes back on one of
        // its own, which being the newest is not ousted.
        attacker = await JoinHostileAsync(escapes: true, attacker);
        await attacker.RunAsync(nameof(IGameHub.UpdateGameHeartBeat), false);
        AssertInStep(attacker);

        Assert.False(server.HasExited);
        Assert.Empty(faults);
        Assert.True(calls > 2000, $"Only {calls} calls were made.");
        Assert.True(watch.Elapsed < RunLimit, $"The run took {watch.Elapsed}.");
    }

    /// <summary>
    /// One connection floods calls while the same account opens more, and new guests are asked for past the
    /// address's allowance; the bystander's operations are answered in good time throughout.
    /// </summary>
    private async Task FloodAsync(BarePlayer attacker, BarePlayer bystander)
    {
        using var stop = new CancellationTokenSource();
        var flood = Enumerable
            .Range(0, 2000)
            .Select(i =>
                Swallow(
                    i % 2 == 0
                        ? attacker.Connection.InvokeCoreAsync<object>(nameof(IGameHub.GetServerBoard), [], stop.Token)
                        : attacker.Connection.InvokeCoreAsync<object>(
                            nameof(IWorldHub.ReportUser),
                            [bystander.GameId, new string('x', 900) + Emoji],
                            stop.Token
                        )
                )
            )
            .ToList();
        var guests = Enumerable
            .Range(0, 100)
            .Select(_ => Swallow(new HttpClient().PostAsync(new Uri(Address, "identity/guest"), new StringContent(""))))
            .ToList();
        var connections = Enumerable.Range(0, 20).Select(_ => Swallow(ConnectAsync(attacker))).ToList();

        var slowest = TimeSpan.Zero;
        for (var i = 0; i < 20; i++)
        {
            var answer = Stopwatch.StartNew();
            await bystander.PlayStepAsync().WaitAsync(CallLimit);
            slowest = answer.Elapsed > slowest ? answer.Elapsed : slowest;
        }

        await Task.WhenAll([.. flood, .. guests, .. connections]).WaitAsync(RunLimit);
        Assert.True(slowest < TimeSpan.FromSeconds(5), $"The bystander waited {slowest} during the flood.");
    }

    private static async Task Swallow(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception) { }
    }

    /// <summary>Whether the call was answered, with a result or a refusal, and the connection stayed.</summary>
    private static async Task<bool> SurvivesAsync(BarePlayer attacker, MethodInfo method, object?[] arguments)
    {
        try
        {
            await attacker.Connection.InvokeCoreAsync<object>(method.Name, arguments).WaitAsync(CallLimit);
        }
        catch (TimeoutException)
        {
            return false;
        }
        catch (Exception) when (attacker.Connection.State == HubConnectionState.Connected) { }
        catch (Exception)
        {
            return false;
        }

        return attacker.Connection.State == HubConnectionState.Connected;
    }

    private async Task<BarePlayer> RejoinAsync(BarePlayer player, bool escapes)
    {
        if (player.Connection.State == HubConnectionState.Connected)
        {
            var (status, _, _) = await player.LogInAsync(nameof(ILoginHub.LoadGame));
            if (status == HubStatusCode.OK)
            {
                await player.FetchGameAsync();
                return player;
            }
        }

        return await JoinHostileAsync(escapes, player);
    }

    /// <summary>
    /// A sender that escapes every character beyond ASCII is how half of a pair reaches the server at all: the
    /// stock writer drops it.
    /// </summary>
    private async Task<BarePlayer> JoinHostileAsync(bool escapes, BarePlayer? sameAccount = null) =>
        Keep(
            await BarePlayer.JoinAsync(
                Address,
                sameAccount?.Guest,
                escapes
                    ? new JsonSerializerSettings(DataBase.JsonModelSettings)
                    {
                        StringEscapeHandling = StringEscapeHandling.EscapeNonAscii,
                    }
                    : null
            )
        );

    private static IEnumerable<MethodInfo> HubMethods() =>
        typeof(IGameHub)
            .Assembly.GetTypes()
            .Where(type => type.IsInterface && type.Namespace == typeof(IGameHub).Namespace)
            .Where(type => type != typeof(INotificationHub))
            .SelectMany(type => type.GetMethods())
            .Where(method => !Final.Contains(method.Name))
            .OrderBy(method => method.DeclaringType == typeof(ILoginHub))
            .ThenBy(method => method.Name, StringComparer.Ordinal);

    /// <summary>
    /// Each parameter in turn takes each hostile value of its kind while the others hold plain ones; then the
    /// call comes with one argument too many and one too few.
    /// </summary>
    private static IEnumerable<(object?[] Arguments, bool IsPlainText)> HostileCalls(
        MethodInfo method,
        string[] targets
    )
    {
        var parameters = method.GetParameters();
        var plain = Array.ConvertAll(parameters, parameter => Plain(parameter.ParameterType));
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            foreach (var value in Hostile(type, targets))
                yield return (With(i, value), false);
            if (type == typeof(string))
            {
                foreach (var text in AcrossBufferEdges(method.Name, plain, i))
                    yield return (With(i, text), true);
            }
        }

        yield return ([.. plain, "extra"], false);
        if (plain.Length > 0)
            yield return (plain[..^1], false);

        object?[] With(int index, object? value)
        {
            var arguments = (object?[])plain.Clone();
            arguments[index] = value;
            return arguments;
        }
    }

    private static object? Plain(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) switch
        {
            var plain when plain == typeof(string) => "x",
            { IsEnum: true } enumType => Enum.GetValues(enumType).GetValue(0),
            { IsValueType: true } valueType => Activator.CreateInstance(valueType),
            _ => null,
        };

    private static IEnumerable<object?> Hostile(Type type, string[] targets)
    {
        object?[] shapes = [null, new JObject(), new JArray(1, 2), "x", -1, true, 1e308];
        type = Nullable.GetUnderlyingType(type) ?? type;
        object?[] values = type switch
        {
            _ when type == typeof(string) =>
            [
                "",
                new string('a', 20_000),
                "' OR 1=1; DROP TABLE players; --",
                "../../../../etc/passwd",
                "\0\u0001\u001b[2J",
                "\ud800",
                string.Concat(Enumerable.Repeat(Emoji, 500)),
                "Stage, Arena, WorldBoss",
                "{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"x\"}",
                .. targets,
            ],
            _ when type == typeof(int) || type == typeof(long) =>
            [
                int.MinValue,
                int.MaxValue,
                long.MaxValue,
                1.5,
                "1",
                "0x10",
            ],
            _ when type == typeof(bool) => [1, "true", "yes"],
            { IsEnum: true } =>
            [
                999_999,
                int.MinValue,
                string.Join(", ", Enum.GetNames(type).Take(2)),
                string.Join(", ", Enum.GetNames(type).Skip(1).Take(2)),
                "nonsense",
            ],
            _ when type == typeof(TimeSpan) => ["-10675199.02:48:05.4775808", "10675199.02:48:05.4775807", "-1"],
            _ => [new JObject { ["$type"] = "System.IO.FileInfo, System.IO.FileSystem", ["fileName"] = "/etc/passwd" }],
        };
        return values.Concat(shapes);
    }

    /// <summary>
    /// Texts that put the emoji's four bytes across each edge of the server's read buffers, measured from the
    /// start of the message as the client frames it; a few places to either side allow for the call's number.
    /// </summary>
    private static IEnumerable<object?> AcrossBufferEdges(string method, object?[] plain, int index)
    {
        var probe = (object?[])plain.Clone();
        probe[index] = Emoji;
        var framed = Frame(method, probe);
        var before = framed.IndexOf(Encoding.UTF8.GetBytes(Emoji));
        for (var edge = 1024; edge <= 8192; edge *= 2)
        for (var shift = -6; shift <= 3; shift++)
        {
            var padding = edge - before + shift;
            if (padding >= 0)
                yield return new string('a', padding) + Emoji + "b";
        }
    }

    private static ReadOnlySpan<byte> Frame(string method, object?[] arguments)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        Protocol.WriteMessage(new InvocationMessage("1000", method, arguments), buffer);
        return buffer.WrittenSpan.ToArray();
    }

    private static string Describe(object?[] arguments) =>
        string.Join(
            ", ",
            arguments.Select(argument =>
                argument switch
                {
                    null => "null",
                    string { Length: > 40 } text => $"\"{text[..12]}…\" ({text.Length})",
                    string text => $"\"{text}\"",
                    _ => argument.ToString(),
                }
            )
        );
}
