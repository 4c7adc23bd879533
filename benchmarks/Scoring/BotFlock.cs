using System.Diagnostics;
using System.Globalization;
using Vantrel.Server.Players;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// A few hundred of a crowd's bots in a process of their own, so that a collection in one process stops only its own
/// bots, as a device stops only its player, and no bot's answer waits for another process's collector. The crowd's run
/// starts the process, which joins its bots, each played on to its own point of a run, says so, waits for the word to
/// play, and once they have played writes every timing they took.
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
    const string Fought = "fought";
    const string Done = "done";
    const string End = "end";
    const string PoolLine = "pool";

    /// <summary>Guests who join at once, as players arriving over a few seconds would.</summary>
    const int JoiningAtOnce = 32;

    /// <summary>
    /// About the length of a run, in steps, over which the crowd's bots stand at their own points as the play starts:
    /// players at different rooms of their runs, so that every second of the play meets a run's mix of steps, its
    /// fights among them, rather than one step of the run for every player at once. A run's fights come every four
    /// to six steps, so each stretch of this length holds a run's share of them.
    /// </summary>
    public const int RunSteps = 40;

    /// <summary>
    /// The steps that bot <paramref name="index"/> of a crowd plays while the crowd joins: the crowd's bots take every
    /// point in turn, so that each point holds as many of them, and bots whose phases in the second lie side by side
    /// stand at different points.
    /// </summary>
    static int StepsAhead(int index) => index % RunSteps;

    readonly Process process;
    readonly Task<Outcome> reading;
    readonly TaskCompletionSource joined = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource played = new(TaskCreationOptions.RunContinuationsAsynchronously);

    BotFlock(ProcessStartInfo start)
    {
        process = Process.Start(start)!;
        reading = Task.Run(ReadAsync);
    }

    /// <summary>
    /// One timed answer's wait cut into its legs, in milliseconds, with the moment it was asked in the machine's clock's
    /// ticks: its call's writing, its way in to the server's parsing it, the server's part up to the answer's writing,
    /// the way back to the bot's parsing it, and the bot's going on. The way in and the server's part are zero for an
    /// answer that did not tell when its call arrived. The answer's length is its text's, in characters.
    /// </summary>
    public sealed record Legs(
        string Method,
        double Milliseconds,
        double OwnPaused,
        long Asked,
        double Sending,
        double WayIn,
        double Server,
        double WayBack,
        double GoingOn,
        int AnswerLength
    );

    /// <summary>
    /// What a flock took: each answer with its method and the part of its wait that its own process's collector held
    /// the bots, each replay, its failures, its own process's pauses, processor and peak; with the server's cycle
    /// measured, each answer's way back and its wait to go on once parsed, and the line of its own process's pool wait.
    /// </summary>
    public sealed record Outcome(
        List<(string Method, double Milliseconds, double OwnPaused)> Answers,
        List<Legs> AnswerStages,
        List<double> Replays,
        int Failures,
        double PausedMilliseconds,
        double PlayedMilliseconds,
        int Collections,
        double PeakMegabytes
    )
    {
        /// <summary>The processor that the flock's process took while it played, in milliseconds.</summary>
        public double ProcessorMilliseconds { get; init; }

        /// <summary>The operations its bots made while it played, warm-up included.</summary>
        public int Operations { get; init; }

        public string? PoolLine { get; init; }

        /// <summary>The timed steps whose decision was a fight, which the server played to its end.</summary>
        public int Fights { get; init; }
    }

    /// <summary>
    /// Starts a process that plays <paramref name="count"/> bots, the first of them <paramref name="first"/> of
    /// <paramref name="crowd"/>, held to <paramref name="processors"/> (see <see cref="HeldProcessors"/>; none named:
    /// on all of this process's own).
    /// </summary>
    public static BotFlock Start(
        Uri server,
        int first,
        int count,
        int crowd,
        int seconds,
        int warmUpSeconds,
        ulong processors
    )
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
        // A pool thread that runs out of work sleeps at once rather than spinning for more first: the bots wait for
        // their answers most of the time, and the spinning was about a fifth of the samples of their threads, on the
        // processors that the server shares with them.
        start.Environment["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0";
        return HeldProcessors.Start(processors, () => new BotFlock(start));
    }

    /// <summary>The flock's process, for whoever listens to its runtime.</summary>
    public int ProcessId => process.Id;

    public Task JoinedAsync() => Task.WhenAny(joined.Task, reading).Unwrap();

    public void Play() => process.StandardInput.WriteLine(Go);

    /// <summary>Done once the flock has told all it took; its process stays until <see cref="Release"/>, to be listened to.</summary>
    public Task PlayedAsync() => Task.WhenAny(played.Task, reading).Unwrap();

    public void Release() => process.StandardInput.WriteLine(End);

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
        const int Staged = 11;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            var words = line.Split(' ');
            switch (words[0])
            {
                case Joined:
                    joined.TrySetResult();
                    break;
                case Answer:
                    outcome.Answers.Add((words[1], Number(words[2]), Number(words[3])));
                    if (words.Length >= Staged)
                        outcome.AnswerStages.Add(
                            new Legs(
                                words[1],
                                Number(words[2]),
                                Number(words[3]),
                                long.Parse(words[4], CultureInfo.InvariantCulture),
                                Number(words[5]),
                                Number(words[6]),
                                Number(words[7]),
                                Number(words[8]),
                                Number(words[9]),
                                int.Parse(words[10], CultureInfo.InvariantCulture)
                            )
                        );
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
                case Fought:
                    outcome = outcome with { Fights = outcome.Fights + (int)Number(words[1]) };
                    break;
                case Done:
                    outcome = outcome with
                    {
                        PausedMilliseconds = Number(words[1]),
                        PlayedMilliseconds = Number(words[2]),
                        Collections = (int)Number(words[3]),
                        PeakMegabytes = Number(words[4]),
                        ProcessorMilliseconds = Number(words[5]),
                        Operations = (int)Number(words[6]),
                    };
                    played.TrySetResult();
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
                        .Range(players.Count, Math.Min(JoiningAtOnce, count - players.Count))
                        .Select(index => JoinAheadAsync(server, StepsAhead(first + index)))
                )
            );
        Console.Out.WriteLine(Joined);
        CycleTimes.WatchPool();
        if (Console.In.ReadLine() != Go)
            return 1;

        using var own = Process.GetCurrentProcess();
        var (pausedBefore, collectionsBefore, processorBefore, played) = (
            GC.GetTotalPauseDuration(),
            GC.CollectionCount(0),
            own.TotalProcessorTime,
            Stopwatch.StartNew()
        );
        var plays = await Task.WhenAll(
            players.Select(
                (player, index) => PlayAsync(player, (double)(first + index) / crowd, seconds, warmUpSeconds)
            )
        );
        own.Refresh();
        var (paused, playedFor, collections, processor) = (
            GC.GetTotalPauseDuration() - pausedBefore,
            played.Elapsed,
            GC.CollectionCount(0) - collectionsBefore,
            own.TotalProcessorTime - processorBefore
        );

        // Told only once every bot has played, so that no line is written while another bot waits for its answer.
        using var output = new StreamWriter(Console.OpenStandardOutput(), bufferSize: 1 << 16);
        foreach (var play in plays)
        {
            foreach (var step in play.Steps)
                WriteStep(output, step);
            if (play.Failed)
                output.WriteLine(Failed);
            output.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"{Fought} {play.Steps.Count(step => step.Fought)}")
            );
        }
        if (CycleTimes.TakeLine() is { } poolLine)
            output.WriteLine($"{PoolLine} {poolLine}");
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Done} {paused.TotalMilliseconds} {playedFor.TotalMilliseconds} {collections} {own.PeakMegabytes()} "
                    + $"{processor.TotalMilliseconds} {plays.Sum(play => play.Operations)}"
            )
        );
        output.Flush();
        // Whoever listens to this process's runtime stops listening first: it says so, or closes the input.
        _ = Console.In.ReadLine();
        return 0;
    }

    /// <summary>
    /// Joins a new guest and plays the first <paramref name="steps"/> of its run at once, unpaced and untimed, with the
    /// same calls and checks as the timed steps, so that it starts its play at its own point of the run.
    /// </summary>
    static async Task<BarePlayer> JoinAheadAsync(Uri server, int steps)
    {
        var player = await BarePlayer.JoinAsync(server);
        try
        {
            for (var step = 0; step < steps; step++)
                await player.PlayStepAsync();
        }
        catch
        {
            await player.DisposeAsync();
            throw;
        }
        return player;
    }

    /// <summary>One timed step of a bot, as its player measured it.</summary>
    readonly record struct Step(string Method, bool Fought, BarePlayer.RunTimes Run, BarePlayer.AnswerStages Stages);

    /// <summary>What a bot played: its timed steps, all its operations, warm-up included, and whether it failed.</summary>
    sealed record Played(List<Step> Steps, int Operations, bool Failed);

    static void WriteStep(TextWriter output, Step step)
    {
        var stages = CycleTimes.IsLogged
            ? string.Create(
                CultureInfo.InvariantCulture,
                $" {step.Stages.Asked} {step.Stages.Sending.TotalMilliseconds} {step.Stages.WayIn.TotalMilliseconds} "
                    + $"{step.Stages.Server.TotalMilliseconds} {step.Stages.WayBack.TotalMilliseconds} "
                    + $"{step.Stages.GoingOn.TotalMilliseconds} {step.Stages.AnswerLength}"
            )
            : "";
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Answer} {step.Method} {step.Run.Answer.TotalMilliseconds} {step.Run.OwnPauses.TotalMilliseconds}{stages}"
            )
        );
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Replay} {step.Run.Replay.TotalMilliseconds}"));
    }

    /// <summary>
    /// A bot plays one step of a real run a second. An operation's time is the wait for the server's answer; the bot's
    /// own replay of the bundle is timed apart, since on a device of its own it would not queue behind the others'.
    /// </summary>
    static async Task<Played> PlayAsync(BarePlayer player, double phase, int seconds, int warmUpSeconds)
    {
        await using var _ = player;
        var (steps, operations) = (new List<Step>(seconds), 0);
        await Task.Delay(TimeSpan.FromSeconds(phase));
        using var pace = new PeriodicTimer(TimeSpan.FromSeconds(1));
        try
        {
            for (var second = -warmUpSeconds; second < seconds && await pace.WaitForNextTickAsync(); second++)
            {
                var method = (await player.PlayStepAsync()).Method;
                operations++;
                if (second >= 0)
                    steps.Add(new Step(method, player.LastStepFought, player.LastRun, player.LastAnswerStages));
            }
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception.Message);
            return new Played(steps, operations, Failed: true);
        }
        return new Played(steps, operations, Failed: false);
    }
}
