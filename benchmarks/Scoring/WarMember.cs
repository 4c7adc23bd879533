using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// One member of the war run's guilds in a process of its own, as a member plays on a device of its own: what it reads
/// of the pushes to its guild is its own work, and neither the attacker's answer nor the server waits for it. The run
/// hands it one step at a time over its standard input and reads each step's outcome from its output.
/// </summary>
sealed class WarMember : IAsyncDisposable
{
    /// <summary>The argument by which the benchmarks' program plays one war member rather than a run.</summary>
    public const string Option = "--war-member";

    const string Joined = "joined";
    const string Done = "done";
    const string Failed = "failed";
    const string Quit = "quit";

    readonly Process process;

    WarMember(Process process, string gameId)
    {
        this.process = process;
        GameId = gameId;
    }

    public string GameId { get; }

    /// <summary>Starts the member's process, which joins the server as a new guest.</summary>
    public static async Task<WarMember> JoinAsync(Uri server)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [.. Scorecard.OwnProgram(), Option, $"{server}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        // A member waits for its answers most of the time; a pool thread that spun for more work first would take
        // processors from the server, which a device of its own would not.
        start.Environment["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0";
        var process = Process.Start(start)!;
        try
        {
            var words = await ReadOutcomeAsync(process, Joined);
            return new WarMember(process, words[0]);
        }
        catch
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
            throw;
        }
    }

    public Task<string> FoundAsync(string name) => AskAsync("found", name);

    public Task RequestJoinAsync(string guildId) => AskAsync("request", guildId);

    public Task FetchGameAsync() => AskAsync("fetch");

    public Task DefendAsync(GuildWarBuildingType building) => AskAsync("defend", building.ToString());

    /// <summary>Looks at the war, which has the server turn it over to its phase of the moment.</summary>
    public Task LookAtWarAsync() => AskAsync("war");

    /// <summary>The document fetched, a piece of Talaria used, and an echo's trip there and back, median of several.</summary>
    public async Task<double> ReadyToAttackAsync(string version) => Number(await AskAsync("ready", version));

    /// <summary>An attack played to its end; its answer is the time of its two settling calls, as the member waits.</summary>
    public async Task<double> AttackAsync(GuildWarBuildingType building) =>
        Number(await AskAsync("attack", building.ToString()));

    /// <summary>The rooms of the running war's battles of the member's guild, as its log keeps them.</summary>
    public async Task<List<Room>> FoughtRoomsAsync() =>
        JsonConvert.DeserializeObject<List<Room>>(await AskAsync("rooms"), DataBase.JsonModelSettings)!;

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (!process.HasExited)
            {
                await process.StandardInput.WriteLineAsync(Quit);
                await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            }
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
    }

    async Task<string> AskAsync(string step, string? argument = null)
    {
        await process.StandardInput.WriteLineAsync(argument is null ? step : $"{step} {argument}");
        return (await ReadOutcomeAsync(process, Done)) is [var answer, ..] ? answer : string.Empty;
    }

    /// <summary>The words after the expected mark; the runtime or a library may write other lines first.</summary>
    static async Task<string[]> ReadOutcomeAsync(Process process, string mark)
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            var (head, rest) = line.IndexOf(' ') is var space and >= 0
                ? (line[..space], line[(space + 1)..])
                : (line, "");
            if (head == mark)
                return rest.Length == 0 ? [] : [rest];
            if (head == Failed)
                throw new InvalidOperationException($"A war member failed: {rest}");
        }

        throw new InvalidOperationException($"A war member's process ended with {process.ExitCode}.");
    }

    static double Number(string word) => double.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>The member's own process: joins, then plays each step it is handed until told to quit.</summary>
    public static async Task<int> PlayAsync(string[] arguments)
    {
        await using var member = await BarePlayer.JoinAsync(new Uri(arguments[0]), protocol: WarRun.AnswersInOrder);
        Console.Out.WriteLine($"{Joined} {member.GameId}");
        while (Console.In.ReadLine() is { } line && line != Quit)
        {
            var (step, argument) = line.IndexOf(' ') is var space and >= 0
                ? (line[..space], line[(space + 1)..])
                : (line, "");
            try
            {
                var answer = await StepAsync(member, step, argument);
                Console.Out.WriteLine(answer is null ? Done : $"{Done} {answer}");
            }
            catch (Exception failure)
            {
                Console.Out.WriteLine(
                    $"{Failed} {step}: {failure.GetType().Name}: {failure.Message.ReplaceLineEndings(" ")}"
                );
            }
        }

        return 0;
    }

    static async Task<string?> StepAsync(BarePlayer member, string step, string argument)
    {
        switch (step)
        {
            case "found":
                return await Guilders.FoundAsync(member, argument);
            case "request":
                await member.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", argument);
                return null;
            case "fetch":
                await member.FetchGameAsync();
                return null;
            case "defend":
                await WarRun.DefendAsync(member, Enum.Parse<GuildWarBuildingType>(argument));
                return null;
            case "war":
                await member.AskAsync<(GuildWar? Own, GuildWar? Opponent)>("GetGuildWar");
                return null;
            case "ready":
                await member.FetchGameAsync();
                await member.RunAsync("UseGuildCurrencyItem", new PieceOfTalaria(1));
                return Text(await WarRun.TripAsync(member, argument));
            case "attack":
                return Text(await WarRun.AttackAsync(member, Enum.Parse<GuildWarBuildingType>(argument)));
            case "rooms":
                return JsonConvert.SerializeObject(
                    await WarRun.FoughtRoomsAsync(member),
                    Formatting.None,
                    DataBase.JsonModelSettings
                );
            default:
                throw new ArgumentException($"No step {step}.", nameof(step));
        }
    }

    static string Text(double number) => number.ToString("R", CultureInfo.InvariantCulture);
}
