using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Vantrel.Server.Players;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// A few hundred of a crowd's bots in a process of their own, so that a collection in one process stops only its own
/// bots, as a device stops only its player, and no bot's answer waits for another process's collector. The crowd's run
/// starts the process, which joins its bots, says so, waits for the word to play, and writes every timing it takes.
/// </summary>
sealed class BotFlock : IDisposable
{
    /// <summary>The argument by which the benchmarks' program plays a flock rather than a run.</summary>
    public const string Option = "--flock";

    const string Joined = "joined";
    const string Go = "go";
    const string Answer = "answer";
    const string Replay = "replay";
    const string Failed = "failed";
    const string Done = "done";
    const string PoolLine = "pool";

    /// <summary>Guests who join at once, as players arriving over a few seconds would.</summary>
    const int JoiningAtOnce = 32;

    readonly Process process;
    readonly Task<Outcome> reading;
    readonly TaskCompletionSource joined = new(TaskCreationOptions.RunContinuationsAsynchronously);

    BotFlock(ProcessStartInfo start)
    {
        process = Process.Start(start)!;
        reading = Task.Run(ReadAsync);
    }

    /// <summary>
    /// What a flock took: each answer with its method, each replay, its failures and its own process's pauses and peak;
    /// with the server's cycle measured, each answer's way back and its wait to go on once parsed, and the line of its
    /// own process's pool wait.
    /// </summary>
    public sealed record Outcome(
        List<(string Method, double Milliseconds)> Answers,
        List<(double WayBack, double GoingOn)> AnswerStages,
        List<double> Replays,
        int Failures,
        double PausedMilliseconds,
        double PlayedMilliseconds,
        int Collections,
        double PeakMegabytes
    )
    {
        public string? PoolLine { get; init; }
    }

    /// <summary>Starts a process that plays <paramref name="count"/> bots, the first of them <paramref name="first"/> of <paramref name="crowd"/>.</summary>
    public static BotFlock Start(Uri server, int first, int count, int crowd, int seconds, int warmUpSeconds)
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [
                .. Scorecard.OwnProgram(),
                Option,
                server.ToString(),
                $"{first}",
                $"{count}",
                $"{crowd}",
                $"{seconds}",
                $"{warmUpSeconds}",
            ]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        // The desktop's collector without its background collections, with a young generation of 64 MB: 500 bots then
        // take about 1 MB each, half what the server's collector takes for them, so that a crowd of 5,000 and its
        // server fit beside other work in 24 GB, and their collections stop each process for about 4 % of a run (the
        // server's collector with four heaps: 1 %, at 2.1 MB a bot). The run shows that share beside its figures.
        start.Environment["DOTNET_gcServer"] = "0";
        start.Environment["DOTNET_gcConcurrent"] = "0";
        start.Environment["DOTNET_GCgen0size"] = "4000000";
        return new BotFlock(start);
    }

    public Task JoinedAsync() => Task.WhenAny(joined.Task, reading).Unwrap();

    public void Play() => process.StandardInput.WriteLine(Go);

    public Task<Outcome> FinishedAsync() => reading;

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    async Task<Outcome> ReadAsync()
    {
        var outcome = new Outcome([], [], [], 0, 0, 0, 0, 0);
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            var words = line.Split(' ');
            switch (words[0])
            {
                case Joined:
                    joined.TrySetResult();
                    break;
                case Answer:
                    outcome.Answers.Add((words[1], Number(words[2])));
                    if (words.Length > 4)
                        outcome.AnswerStages.Add((Number(words[3]), Number(words[4])));
                    break;
                case PoolLine:
                    outcome = outcome with { PoolLine = line[(PoolLine.Length + 1)..] };
                    break;
                case Replay:
                    outcome.Replays.Add(Number(words[1]));
                    break;
                case Failed:
                    outcome = outcome with { Failures = outcome.Failures + 1 };
                    break;
                case Done:
                    outcome = outcome with
                    {
                        PausedMilliseconds = Number(words[1]),
                        PlayedMilliseconds = Number(words[2]),
                        Collections = (int)Number(words[3]),
                        PeakMegabytes = Number(words[4]),
                    };
                    break;
            }
        }
        await process.WaitForExitAsync();
        if (process.ExitCode != 0 || !joined.Task.IsCompleted)
            throw new InvalidOperationException($"A flock of bots ended with {process.ExitCode} before it was done.");
        return outcome;
    }

    static double Number(string word) => double.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>The flock's own process: joins its bots, and plays them once told to.</summary>
    public static async Task<int> PlayAsync(string[] arguments)
    {
        var server = new Uri(arguments[0]);
        var (first, count, crowd, seconds, warmUpSeconds) = (
            int.Parse(arguments[1], CultureInfo.InvariantCulture),
            int.Parse(arguments[2], CultureInfo.InvariantCulture),
            int.Parse(arguments[3], CultureInfo.InvariantCulture),
            int.Parse(arguments[4], CultureInfo.InvariantCulture),
            int.Parse(arguments[5], CultureInfo.InvariantCulture)
        );
        ThreadPool.SetMinThreads(count + Environment.ProcessorCount, count + Environment.ProcessorCount);
        var players = new List<BarePlayer>();
        while (players.Count < count)
            players.AddRange(
                await Task.WhenAll(
                    Enumerable
                        .Range(0, Math.Min(JoiningAtOnce, count - players.Count))
                        .Select(_ => BarePlayer.JoinAsync(server))
                )
            );
        var output = new BlockingCollection<string>();
        var writing = Task.Run(() =>
        {
            foreach (var line in output.GetConsumingEnumerable())
                Console.Out.WriteLine(line);
        });
        output.Add(Joined);
        CycleTimes.WatchPool();
        if (Console.In.ReadLine() != Go)
            return 1;

        var (pausedBefore, collectionsBefore, played) = (
            GC.GetTotalPauseDuration(),
            GC.CollectionCount(0),
            Stopwatch.StartNew()
        );
        await Task.WhenAll(
            players.Select(
                (player, index) => PlayAsync(player, (double)(first + index) / crowd, seconds, warmUpSeconds, output)
            )
        );
        if (CycleTimes.TakeLine() is { } poolLine)
            output.Add($"{PoolLine} {poolLine}");
        using var own = Process.GetCurrentProcess();
        output.Add(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Done} {(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds} {played.Elapsed.TotalMilliseconds} "
                    + $"{GC.CollectionCount(0) - collectionsBefore} {own.PeakMegabytes()}"
            )
        );
        output.CompleteAdding();
        await writing;
        return 0;
    }

    /// <summary>
    /// A bot plays one step of a real run a second. An operation's time is the wait for the server's answer; the bot's
    /// own replay of the bundle is timed apart, since on a device of its own it would not queue behind the others'.
    /// </summary>
    static async Task PlayAsync(
        BarePlayer player,
        double phase,
        int seconds,
        int warmUpSeconds,
        BlockingCollection<string> output
    )
    {
        await using var _ = player;
        await Task.Delay(TimeSpan.FromSeconds(phase));
        using var pace = new PeriodicTimer(TimeSpan.FromSeconds(1));
        try
        {
            for (var second = -warmUpSeconds; second < seconds && await pace.WaitForNextTickAsync(); second++)
            {
                var method = (await player.PlayStepAsync()).Method;
                if (second < 0)
                    continue;
                var stages = CycleTimes.IsLogged
                    ? string.Create(
                        CultureInfo.InvariantCulture,
                        $" {player.LastAnswerStages.WayBack.TotalMilliseconds} {player.LastAnswerStages.GoingOn.TotalMilliseconds}"
                    )
                    : "";
                output.Add(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{Answer} {method} {player.LastRun.Answer.TotalMilliseconds}{stages}"
                    )
                );
                output.Add(
                    string.Create(CultureInfo.InvariantCulture, $"{Replay} {player.LastRun.Replay.TotalMilliseconds}")
                );
            }
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception.Message);
            output.Add(Failed);
        }
    }
}
