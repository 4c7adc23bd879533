using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// The social side of a full server: guilds of five whose members talk in their guild's channel and the group's,
/// give to their guild, and attack the buildings of the guild they are paired with, all at once. The server runs in a
/// process of its own on a test zone, whose clock file moves the war from preparation to its war phase.
/// </summary>
static class SocialLoadRun
{
    public const int Guilds = 40;
    const int Seconds = 20;
    const int WarmUpSeconds = 10;
    const double TargetMilliseconds = 100;
    const int JoiningAtOnce = 32;

    /// <summary>Of every so many chat lines a member says, one goes to the group's channel and the rest to the guild's.</summary>
    const int GuildLinesPerGroupLine = 4;

    /// <summary>A Wednesday noon, in a war; the next preparation starts on Thursday at 05:00, its war phase a day later.</summary>
    static readonly DateTimeOffset Wednesday = new(2026, 12, 2, 12, 0, 0, TimeSpan.Zero);

    static readonly DateTimeOffset Thursday = new(2026, 12, 3, 5, 1, 0, TimeSpan.Zero);

    static readonly GuildWarBuildingType[] Buildings = Enum.GetValues<GuildWarBuildingType>();

    static int Players => Guilds * Vantrel.Server.Worlds.Guilds.MaxMembers;

    public static async IAsyncEnumerable<Score> Crowd()
    {
        ThreadPool.SetMinThreads(Players + Environment.ProcessorCount, Players + Environment.ProcessorCount);
        var clockFile = Path.Combine(Directory.CreateTempSubdirectory("vantrel-clock-").FullName, "clock");
        SetClock(clockFile, Wednesday);
        using var server = new TestServer(isTestZone: true, clockFile);
        var sides = new List<List<BarePlayer>>();
        for (var guild = 0; guild < Guilds; guild++)
            sides.Add(await FoundAsync(server, guild));
        Console.Error.WriteLine($"{Players} members in {Guilds} guilds.");

        // The preparation pairs the guilds; each member puts a defence on a building of its own.
        SetClock(clockFile, Thursday);
        await Task.WhenAll(sides.Select(side => side[0].AskAsync<(GuildWar?, GuildWar?)>("GetGuildWar")));
        await Task.WhenAll(
            sides.Select(async side =>
            {
                foreach (var (member, building) in side.Zip(Buildings))
                    await WarRun.DefendAsync(member, building);
            })
        );

        // The war phase: every member may attack.
        SetClock(clockFile, Thursday.AddDays(1));
        await Task.WhenAll(sides.Select(side => side[0].AskAsync<(GuildWar?, GuildWar?)>("GetGuildWar")));
        foreach (var member in sides.SelectMany(side => side))
            member.Game.ExecutePayloadBundle(
                await member.AskAsync<PayloadBundle>("UseGuildCurrencyItem", new PieceOfTalaria(1)),
                executesPayloads: true
            );

        // The server's sums of its cycle, as it logs them every few seconds; its kept log is too short to hold them all.
        var stretches = new ConcurrentQueue<string>();
        server.Logged += line =>
        {
            if (line.Contains("Operations in the last stretch", StringComparison.Ordinal))
                stretches.Enqueue(line.Trim());
        };
        using var process = Process.GetProcessById(server.ProcessId);
        using var own = Process.GetCurrentProcess();
        var (cpuBefore, ownBefore, wall) = (process.TotalProcessorTime, own.TotalProcessorTime, Stopwatch.StartNew());
        var times = new ConcurrentBag<(string Method, double Milliseconds)>();
        var errors = new ConcurrentBag<string>();
        var members = sides.SelectMany(side => side.Select((member, index) => (member, index, side))).ToList();
        // Each game takes in the lines that reach it, as a device would, rather than letting them pile up.
        using var playing = new CancellationTokenSource();
        var heard = new StrongBox<int>();
        foreach (var entry in members)
            _ = HearAsync(entry.member, heard, playing.Token);
        await Task.WhenAll(
            members.Select(
                (entry, number) =>
                    PlayAsync(entry.member, Buildings[entry.index], number, (double)number / Players, times, errors)
            )
        );
        await playing.CancelAsync();
        var lines = Volatile.Read(ref heard.Value);
        process.Refresh();
        own.Refresh();
        var (cores, botCores) = (
            (process.TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds,
            (own.TotalProcessorTime - ownBefore).TotalSeconds / wall.Elapsed.TotalSeconds
        );
        foreach (var error in errors.Distinct().Take(10))
            Console.Error.WriteLine(error);
        var load = Timing.LoadAverage();
        Console.Error.WriteLine(
            $"The server used {cores:F2} cores and the bots {botCores:F2} while the machine's load was {load}."
        );
        foreach (var method in times.GroupBy(time => time.Method).OrderByDescending(method => method.Count()))
        {
            var spent = method.Select(time => time.Milliseconds).ToList();
            Console.Error.WriteLine(
                $"{method.Key}: {spent.Count} calls, median {spent.Median():F1} ms, p99 {spent.Percentile(0.99):F1} ms"
            );
        }

        // Where the server was asked to time its cycle, its sums of the measured stretch.
        if (Vantrel.Server.Players.CycleTimes.IsLogged)
        {
            foreach (var line in stretches)
                Console.Error.WriteLine(line);
        }

        foreach (var member in members)
            await member.member.DisposeAsync();
        Directory.Delete(Path.GetDirectoryName(clockFile)!, recursive: true);

        var answers = times.Select(time => time.Milliseconds).ToList();
        var scale = $"{Players} members of {Guilds} guilds for {Seconds} s";
        yield return new Score($"Social load, {scale}: errors", errors.Count, "").AtMost(0);
        yield return new Score("… calls answered", answers.Count, "");
        yield return new Score("… chat lines that reached a member", lines, "");
        yield return new Score("… p50 of a call", answers.Percentile(0.5), "ms");
        yield return new Score("… p99 of a call", answers.Percentile(0.99), "ms").Under(TargetMilliseconds);
        yield return new Score("… the server's cores", cores, "");
    }

    /// <summary>
    /// One call a second, as a member who talks most of the time: one gift and one attack in the measured seconds, at
    /// moments of the member's own, and a line in the guild's or the group's channel in every other second.
    /// </summary>
    static async Task PlayAsync(
        BarePlayer member,
        GuildWarBuildingType building,
        int number,
        double phase,
        ConcurrentBag<(string Method, double Milliseconds)> times,
        ConcurrentBag<string> errors
    )
    {
        var (giving, attacking) = (number % Seconds, (number * 7 + 3) % Seconds);
        if (attacking == giving)
            attacking = (attacking + 1) % Seconds;
        await Task.Delay(TimeSpan.FromSeconds(phase));
        using var pace = new PeriodicTimer(TimeSpan.FromSeconds(1));
        var lines = 0;
        for (var second = -WarmUpSeconds; second < Seconds && await pace.WaitForNextTickAsync(); second++)
        {
            var spent = new List<(string, double)>();
            try
            {
                if (second == giving)
                    await DonateAsync(member, number % 2 == 0 ? 100 : 300, spent);
                else if (second == attacking)
                    await AttackAsync(member, building, spent);
                else
                    await SayAsync(member, lines++, spent);
            }
            catch (Exception exception)
            {
                errors.Add($"{member.GameId}: {exception.Message}");
            }

            if (second >= 0)
                spent.ForEach(times.Add);
        }
    }

    /// <summary>Counts the chat lines that reach a member until the play ends.</summary>
    static async Task HearAsync(BarePlayer member, StrongBox<int> heard, CancellationToken playing)
    {
        while (!playing.IsCancellationRequested)
        {
            try
            {
                await member.NextPushAsync<ChatData>();
                Interlocked.Increment(ref heard.Value);
            }
            catch (OperationCanceledException)
            {
                // No line within the wait: listen again.
            }
            catch (ObjectDisposedException)
            {
                return;
            }
        }
    }

    static async Task<T> TimedAsync<T>(List<(string, double)> spent, string method, Func<Task<T>> call)
    {
        var watch = Stopwatch.StartNew();
        var answer = await call();
        spent.Add((method, watch.Elapsed.TotalMilliseconds));
        return answer;
    }

    static async Task SayAsync(BarePlayer member, int line, List<(string, double)> spent)
    {
        var (channel, guildId) =
            line % GuildLinesPerGroupLine == GuildLinesPerGroupLine - 1
                ? (ChannelType.Group, (string?)null)
                : (ChannelType.Guild, GuildOf[member.GameId]);
        var block = await TimedAsync(
            spent,
            $"ChatWithMessage ({channel})",
            () => member.AskAsync<UserBlock>("ChatWithMessage", channel, $"Line {line} of the day", guildId)
        );
        if (block.Code != 0)
            throw new InvalidOperationException($"A line was refused: {block.Code}.");
    }

    static async Task DonateAsync(BarePlayer member, int diamonds, List<(string, double)> spent)
    {
        var (error, bundle) = await TimedAsync(
            spent,
            "DonateGuild",
            () => member.AskAsync<(GuildError, PayloadBundle?)>("DonateGuild", diamonds)
        );
        if (error != GuildError.Ok)
            throw new InvalidOperationException($"A gift of {diamonds} was refused: {error}.");
        member.Game.ExecutePayloadBundle(bundle!, executesPayloads: true);
    }

    static async Task AttackAsync(BarePlayer member, GuildWarBuildingType building, List<(string, double)> spent)
    {
        var (code, bundle) = await TimedAsync(
            spent,
            "BeginOffenseBuilding",
            () => member.AskAsync<(GuildWarCode, PayloadBundle?)>("BeginOffenseBuilding", building, false, false)
        );
        if (code != GuildWarCode.Ok)
            throw new InvalidOperationException($"No attack on {building}: {code}.");
        member.Game.ExecutePayloadBundle(bundle!, executesPayloads: true);
        await WarPlayers.PlayRoomAsync(member, (call, milliseconds) => spent.Add((call, milliseconds)));
    }

    /// <summary>The guild of each member, by game id, as the chat's calls name it.</summary>
    static readonly ConcurrentDictionary<string, string> GuildOf = new();

    /// <summary>A guild of five that anyone joins, each member ready on both sides of the war and with diamonds to give.</summary>
    static async Task<List<BarePlayer>> FoundAsync(TestServer server, int number)
    {
        var players = await Task.WhenAll(
            Enumerable
                .Range(0, Math.Min(JoiningAtOnce, Vantrel.Server.Worlds.Guilds.MaxMembers))
                .Select(_ => BarePlayer.JoinAsync(server.Address))
        );
        foreach (var player in players)
        {
            Edit(server, player, Ready);
            await player.FetchGameAsync();
        }

        var name =
            "Band"
            + string.Concat(
                number.ToString("D3", CultureInfo.InvariantCulture).Select(digit => (char)('a' + digit - '0'))
            );
        var (error, created) = await players[0]
            .AskAsync<(GuildError, PayloadBundle?)>("CreateGuild", name, 0, 0, GuildJoinType.AutoApproval, "");
        if (error != GuildError.Ok)
            throw new InvalidOperationException($"The guild {name} was not founded: {error}.");
        players[0].Game.ExecutePayloadBundle(created!, executesPayloads: true);
        var guildId = (
            await players[0]
                .AskAsync<(Guild Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)>("GetGuild")
        )
            .Guild
            .GuildId;
        foreach (var member in players.Skip(1))
        {
            var (joined, bundle) = await member.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", guildId);
            if (joined != GuildError.Ok)
                throw new InvalidOperationException($"A member could not join {name}: {joined}.");
            member.Game.ExecutePayloadBundle(bundle!, executesPayloads: true);
        }

        foreach (var player in players)
            GuildOf[player.GameId] = guildId;
        return [.. players];
    }

    /// <summary>The server reads the edited game at the player's next fetch, before which the player makes no call.</summary>
    static void Edit(TestServer server, BarePlayer player, Action<Game> change)
    {
        using var time = Clock.Use(new FakeTimeProvider(Wednesday));
        StoredGame.Edit(server.DataFolder, player.GameId, change);
    }

    static void Ready(Game game)
    {
        game.Statistics.UnlockedDifficult = Vantrel.Server.Worlds.Guilds.RequiredDifficulty;
        game.TryAddItem(new Diamond(1000), ItemState.Bag);
        game.TryAddItem(new PieceOfTalaria(1), ItemState.Bag);
        WarPlayers.Ready(game);
    }

    /// <summary>The test zone's clock runs on from the instant written, at the machine's pace.</summary>
    static void SetClock(string file, DateTimeOffset instant)
    {
        File.WriteAllText(file, instant.ToString("O", CultureInfo.InvariantCulture));
        // The server looks at the file every few tenths of a second.
        Thread.Sleep(500);
    }
}
