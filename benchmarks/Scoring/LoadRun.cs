using System.Diagnostics;
using System.Globalization;
using Vantrel.Server.Players;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>The server on loopback: one operation against its floor, and a crowd of players.</summary>
static class LoadRun
{
    public const int TargetBots = 2000;
    public const int CrowdBots = 5000;
    public const int LargestCrowdBots = 10_000;
    const int Seconds = 20;
    const int WarmUpSeconds = 10;
    const int CostSamples = 500;
    const int BotsPerProcess = 500;
    const int ServerProcessors = 8;

    /// <summary>
    /// What a bot and its share of the server take at their peak, with a margin, beside the server's own
    /// <see cref="ServerMegabytes"/>. With documents that share their texts, in eight runs at 500 and 1,000 bots the
    /// processes of bots took 0.99 to 1.19 MB a bot, and the server 0.97 to 0.99 MB a player at 1,000, some 0.6 MB a
    /// player beyond its own 400 MB; before that, at 2,000 to 6,000 bots, it took 0.80 to 1.06 MB a player in all,
    /// less the larger the crowd.
    /// </summary>
    const double MegabytesPerBot = 1.75;

    /// <summary>What the server takes whatever the crowd: the runtime, its code and the game's static data.</summary>
    const double ServerMegabytes = 400;

    /// <summary>Left free for whatever else runs on the machine meanwhile.</summary>
    const double LeftFreeMegabytes = 2048;

    const string MemoryFile = "/proc/meminfo";

    /// <summary>
    /// The server's peak a player, held at the crowds of <see cref="CrowdBots"/> and more. In a smaller crowd the
    /// server's own <see cref="ServerMegabytes"/> outweighs its players (0.8 MB a player at 500 before any of them),
    /// so the figure there is shown without a target.
    /// </summary>
    const double MegabytesPerPlayer = 0.5;
    const double YoungPauseMilliseconds = 50;
    const double BusyLoad = 20;

    /// <summary>The most memory, in megabytes, that a crowd with its server may take, when less than the machine has free.</summary>
    public const string MemoryVariable = "VANTREL_BENCH_MEMORY_MB";

    /// <summary>
    /// Settings for the crowd's server's runtime alone, as <c>NAME=VALUE</c> pairs apart by spaces, given over what a
    /// shared server takes: two collectors or their budgets compared in turns on the same build, with the runner and
    /// the bots' processes left as they are.
    /// </summary>
    public const string ServerRuntimeVariable = "VANTREL_BENCH_SERVER_RUNTIME";

    /// <summary>Where the crowd on both stores finds a PostgreSQL cluster, as a connection string.</summary>
    public const string PostgresVariable = "VANTREL_BENCH_POSTGRES";

    /// <summary>
    /// The same crowd on the data folder's file and then on PostgreSQL, in a database of its own on the cluster that
    /// <see cref="PostgresVariable"/> names, which is dropped afterwards.
    /// </summary>
    public static async IAsyncEnumerable<Score> OnBothStores(int bots)
    {
        await foreach (var score in Crowd(bots))
            yield return score;
        if (Environment.GetEnvironmentVariable(PostgresVariable) is not { Length: > 0 } cluster)
        {
            Console.Error.WriteLine($"The crowd on PostgreSQL was not run: {PostgresVariable} names no cluster.");
            yield return new Score($"Load, {bots} bots on PostgreSQL: not run, no cluster given", double.NaN, "");
            yield break;
        }

        var name = $"vantrel_crowd_{Environment.ProcessId}";
        RunOn(cluster, $"CREATE DATABASE {name}");
        try
        {
            var database = new Npgsql.NpgsqlConnectionStringBuilder(cluster) { Database = name }.ConnectionString;
            await foreach (var score in Crowd(bots, database))
                yield return score;
        }
        finally
        {
            Npgsql.NpgsqlConnection.ClearAllPools();
            RunOn(cluster, $"DROP DATABASE {name} WITH (FORCE)");
        }
    }

    static void RunOn(string cluster, string statement)
    {
        using var connection = new Npgsql.NpgsqlConnection(cluster);
        connection.Open();
        using var command = new Npgsql.NpgsqlCommand(statement, connection);
        command.ExecuteNonQuery();
    }

    public static async IAsyncEnumerable<Score> Operation()
    {
        var hub = new HubBenchmarks();
        await hub.SetUp();
        Func<Task>[] parts = [hub.Echo, () => Task.FromResult(hub.Serialize()), hub.Write, hub.Operation];
        var samples = Array.ConvertAll(parts, _ => new List<double>());
        for (var round = 0; round < CostSamples; round++)
        {
            foreach (var (part, times) in parts.Zip(samples))
            {
                // Storing ends on the store's own thread, where its commits complete. A call sent from there hands its
                // message to the pool from outside it and waits for a sleeping thread to wake, where the echo, sent from
                // the pool, does not. Every part starts on the pool, so that none pays for where the one before ended.
                await Task.Yield();
                times.Add(await Timing.MillisecondsAsync(part));
            }
        }

        await hub.CleanUp();
        var medians = Array.ConvertAll(samples, times => times.Median());
        yield return new Score("Hub, an ordinary operation", medians[^1], "ms");
        yield return new Score(
            "… against echo + writing out its bundle + storing it",
            medians[^1] / medians[..^1].Sum(),
            "×"
        ).AtMost(1.5);
    }

    /// <summary>
    /// Each bot plays one step of a real run a second (see <see cref="BotFlock"/>) from its own point of the run, on a
    /// server in its own process held to <see cref="ServerProcessors"/> of the machine's processors, with the bots in
    /// processes of <see cref="BotsPerProcess"/> each held to the processors that the server does not have, as players
    /// on devices of their own: a bot's thread on one of the server's processors would leave the server fewer than it
    /// is given, in the middle of a collection's pause as anywhere. A machine with none to spare runs the bots on all
    /// of its processors. The server's own collections are listened to while the bots are timed.
    /// </summary>
    /// <param name="database">The PostgreSQL database the server keeps its games in; null for the data folder's file.</param>
    public static async IAsyncEnumerable<Score> Crowd(int asked, string? database = null)
    {
        var bots = FittingBots(asked);
        var scaled =
            bots == asked ? "" : $" ({asked:N0} asked, scaled down to fit the free memory or the memory allowed)";
        var store = database is null ? "" : " on PostgreSQL";
        var loadAtStart = double.TryParse(Timing.LoadAverage(), CultureInfo.InvariantCulture, out var load)
            ? load
            : double.NaN;
        var own = HeldProcessors.Own();
        var serverHeld = HeldProcessors.First(own, ServerProcessors);
        var botsHeld = own & ~serverHeld;
        var where =
            botsHeld == 0
                ? $"the server on {ServerProcessors} cores"
                : $"the server on {ServerProcessors} cores and the bots on the other {HeldProcessors.Count(botsHeld)}";
        var runtime = ServerRuntime();
        using var server = HeldProcessors.Start(
            serverHeld,
            () => new TestServer(isTestZone: false, database: database, shared: true, runtime: runtime)
        );
        var flocks = Enumerable
            .Range(0, (bots + BotsPerProcess - 1) / BotsPerProcess)
            .Select(flock =>
                BotFlock.Start(
                    server.Address,
                    flock * BotsPerProcess,
                    Math.Min(BotsPerProcess, bots - flock * BotsPerProcess),
                    bots,
                    Seconds,
                    WarmUpSeconds,
                    botsHeld
                )
            )
            .ToList();
        try
        {
            WriteHeld(server.ProcessId, flocks, botsHeld);
            var keepsRegions = WriteCollector(server.ProcessId, runtime);
            await Task.WhenAll(flocks.Select(flock => flock.JoinedAsync()));
            Console.Error.WriteLine(
                $"{bots} bots joined in {flocks.Count} processes, each at its own point of a run: 0 to "
                    + $"{BotFlock.RunSteps - 1} steps in, as many at each."
            );
            flocks.ForEach(flock => flock.Play());
            await Task.Delay(TimeSpan.FromSeconds(WarmUpSeconds));

            using var process = Process.GetProcessById(server.ProcessId);
            var stretches = new List<string>();
            var isMeasuring = true;
            void KeepStretch(string line)
            {
                if (Volatile.Read(ref isMeasuring) && line.Contains(CycleTimes.LinePrefix, StringComparison.Ordinal))
                    lock (stretches)
                        stretches.Add(line);
            }
            server.Logged += KeepStretch;
            var (cpuBefore, wall) = (process.TotalProcessorTime, Stopwatch.StartNew());
            var listening = ServerCollections.Listen(server.ProcessId);
            var listeningToBots = ServerCollections.Listen(flocks[0].ProcessId);
            var serverReady = ReadyWaits.Start(server.ProcessId);
            var botsReady = flocks.Select(flock => ReadyWaits.Start(flock.ProcessId)).ToList();
            var sampling = SampleReadiness(serverReady, () => Volatile.Read(ref isMeasuring));
            await Task.WhenAll(flocks.Select(flock => flock.PlayedAsync()));
            var window = wall.Elapsed;
            var readiness = (serverReady.Since(), botsReady.Select(ready => ready.Since()).ToList());
            // Read before the bots' games close, which is work of the server's outside the window.
            process.Refresh();
            var cpuPlayed = process.TotalProcessorTime;
            var botCollections = await listeningToBots.StopAsync();
            flocks.ForEach(flock => flock.Release());
            var outcomes = await Task.WhenAll(flocks.Select(flock => flock.FinishedAsync()));
            Volatile.Write(ref isMeasuring, false);
            var serverSamples = await sampling;
            server.Logged -= KeepStretch;
            var collections = await listening.StopAsync();
            var allocated = listening.AllocatedBytes;
            var cores = (cpuPlayed - cpuBefore).TotalSeconds / window.TotalSeconds;
            // The server's last lines are mostly its players' closings; only what went wrong is shown.
            foreach (
                var line in server
                    .Log.Split('\n')
                    .Where(line => line.StartsWith("warn:") || line.StartsWith("fail:") || line.StartsWith("crit:"))
            )
                Console.Error.WriteLine(line.TrimEnd());
            lock (stretches)
                WriteStages(stretches);
            WriteBotStages(outcomes);
            Console.Error.WriteLine(
                $"The server used {cores:F2} of its {ServerProcessors} cores while the machine's load was "
                    + $"{Timing.LoadAverage()} (at the start {loadAtStart})."
            );
            Console.Error.WriteLine(
                $"The bots' own collectors ran {outcomes.Sum(outcome => outcome.Collections)} times in all and paused "
                    + $"each process {outcomes.Average(outcome => outcome.PausedMilliseconds):F0} ms on average."
            );
            WriteCollections("The server's", collections);
            ServerCollections.WritePauses("The server's", collections);
            ServerCollections.WriteHeap(
                "The server's",
                collections,
                allocated,
                process.PeakMegabytes(),
                listening.Committed,
                keepsRegions
            );
            WriteAllocated(listening);
            var times = outcomes.SelectMany(outcome => outcome.Answers).ToList();
            WriteMix(times, outcomes.Sum(outcome => outcome.Fights));
            WriteSlowest(times);
            WriteReadiness(readiness.Item1, readiness.Item2, window);
            WriteTail(outcomes, collections, listening.Stops, botCollections, listeningToBots.Stops, serverSamples);
            WriteBotsCollections(botCollections, listeningToBots, outcomes[0].Answers.Count);
            var ownPauses = BotsOwnPauses.Of(times);
            ownPauses.Write();
            var botsProcessor = outcomes.Sum(outcome => outcome.ProcessorMilliseconds);
            var botsOperations = Math.Max(1, outcomes.Sum(outcome => outcome.Operations));
            Console.Error.WriteLine(
                $"The bots' processes used {botsProcessor / outcomes.Max(outcome => outcome.PlayedMilliseconds):F2} "
                    + $"cores together while they played, {botsProcessor / botsOperations:F2} ms of processor an operation."
            );

            var answers = times.Select(time => time.Milliseconds).ToList();
            var young = collections.Where(collection => collection.Generation < 2).ToList();
            yield return new Score(
                $"Load, {bots} bots{scaled} in {flocks.Count} processes for {Seconds} s, each at its own point of a run, {where}{store}: errors",
                outcomes.Sum(outcome => outcome.Failures),
                ""
            ).AtMost(0);
            yield return new Score("… p50 of an operation", answers.Percentile(0.5), "ms");
            var p99 = new Score("… p99 of an operation", answers.Percentile(0.99), "ms");
            yield return P99Target(bots, loadAtStart) is { } target ? p99.Under(target) : p99;
            yield return new Score(
                "… p99 of the bot's own replay of its bundle",
                outcomes.SelectMany(outcome => outcome.Replays).ToList().Percentile(0.99),
                "ms"
            );
            var peak = process.PeakMegabytes();
            yield return new Score("… the server's peak memory", peak, "MB");
            var perPlayer = new Score("… the server's peak memory per player", peak / bots, "MB");
            yield return bots >= CrowdBots ? perPlayer.Under(MegabytesPerPlayer) : perPlayer;
            yield return new Score($"… the server's cores, of {ServerProcessors}", cores, "");
            yield return new Score(
                "… the server's processor per operation answered",
                (cpuPlayed - cpuBefore).TotalMilliseconds / Math.Max(1, times.Count),
                "ms"
            );
            yield return new Score(
                "… the server's allocation per operation answered",
                allocated / (double)Math.Max(1, times.Count) / Timing.Kilobyte,
                "KB"
            );
            yield return new Score("… the server's young collections", young.Count, "");
            var longest = new Score(
                "… the server's longest pause of a young collection",
                young.Select(collection => collection.PauseMilliseconds).DefaultIfEmpty().Max(),
                "ms"
            );
            yield return bots >= CrowdBots ? longest.Under(YoungPauseMilliseconds) : longest;
            yield return new Score(
                "… the server's pauses in all, against the time measured",
                collections.Sum(collection => collection.PauseMilliseconds) / window.TotalMilliseconds * 100,
                "%"
            );
            yield return new Score(
                "… promoted by a young collection, median",
                young.Select(collection => (double)collection.PromotedBytes).DefaultIfEmpty().ToList().Median()
                    / Timing.Megabyte,
                "MB"
            );
            yield return new Score(
                "… the bots' own pauses, against their time, on average over their processes",
                outcomes.Average(outcome => outcome.PausedMilliseconds / outcome.PlayedMilliseconds) * 100,
                "%"
            );
            yield return new Score(
                "… of the slowest 1 % of operations' time, their bots' own pauses",
                ownPauses.TailShare * 100,
                "%"
            );
            yield return new Score("… the bots' processor an operation", botsProcessor / botsOperations, "ms");
            yield return new Score(
                "… the bots' processes' peak memory, in all",
                outcomes.Sum(outcome => outcome.PeakMegabytes),
                "MB"
            );
        }
        finally
        {
            flocks.ForEach(flock => flock.Dispose());
        }
    }

    /// <summary>
    /// As many of the bots asked for as the machine's free memory holds, with their server, beside what others run on
    /// it: a crowd that does not fit would push the machine into swapping or have processes killed, its own and
    /// others'. A crowd scaled down keeps to whole processes of bots.
    /// </summary>
    static int FittingBots(int asked)
    {
        if (!File.Exists(MemoryFile))
            return asked;
        var available = File.ReadLines(MemoryFile)
            .Where(line => line.StartsWith("MemAvailable:", StringComparison.Ordinal))
            .Select(line =>
                double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)
                / 1024
            )
            .FirstOrDefault(double.PositiveInfinity);
        // A run beside others may be given less than the machine has free, and keeps within that.
        if (
            double.TryParse(
                Environment.GetEnvironmentVariable(MemoryVariable),
                CultureInfo.InvariantCulture,
                out var allowed
            )
        )
            available = Math.Min(available, allowed + LeftFreeMegabytes);
        var fitting = (int)((available - LeftFreeMegabytes - ServerMegabytes) / MegabytesPerBot);
        if (fitting >= asked)
            return asked;
        Console.Error.WriteLine(
            $"{asked} bots would not fit in the {available:F0} MB free or allowed; {fitting} would."
        );
        return Math.Max(BotsPerProcess, fitting / BotsPerProcess * BotsPerProcess);
    }

    /// <summary>
    /// The crowd's p99 target. Five thousand players keep under 50 ms on a quiet machine, and under 250 ms beside
    /// other builds, at a load of 20 or more; below that the stricter stands.
    /// </summary>
    static double? P99Target(int bots, double load) =>
        bots switch
        {
            TargetBots => 100,
            CrowdBots => load >= BusyLoad ? 250 : 50,
            LargestCrowdBots => 250,
            _ => null,
        };

    /// <summary>Which processors the kernel holds the server's and the bots' processes to, as it says.</summary>
    static void WriteHeld(int server, List<BotFlock> flocks, ulong botsHeld)
    {
        var bots = flocks.Select(flock => HeldProcessors.OfProcess(flock.ProcessId)).Distinct();
        Console.Error.WriteLine(
            $"The server's process runs on processors {HeldProcessors.OfProcess(server)}, the bots' processes on "
                + string.Join(" or ", bots)
                + (botsHeld == 0 ? ": the machine has none to spare for the bots alone." : ".")
        );
    }

    static List<(string Name, string Value)> ServerRuntime()
    {
        var given = Environment.GetEnvironmentVariable(ServerRuntimeVariable) ?? "";
        return
        [
            .. given
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair =>
                    pair.Split('=', 2) is [{ Length: > 0 } name, var value]
                        ? (name, value)
                        : throw new ArgumentException($"{ServerRuntimeVariable} holds {pair}, not NAME=VALUE.")
                ),
        ];
    }

    /// <summary>
    /// Which build of the collector the server's runtime loaded, as its mapped files show: the one inside the runtime's
    /// own library, or one of the files beside it that a setting names.
    /// </summary>
    /// <returns>
    /// Whether that collector keeps its heap in regions, as the runtime's own and its experimental file do, rather than
    /// in segments, as the other file does.
    /// </returns>
    static bool WriteCollector(int server, List<(string Name, string Value)> runtime)
    {
        var maps = $"/proc/{server}/maps";
        var loaded = File.Exists(maps)
            ? File.ReadLines(maps)
                .Select(line => Path.GetFileName(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1]))
                .FirstOrDefault(file => file.StartsWith("libclrgc", StringComparison.Ordinal))
            : null;
        var given = runtime.Count == 0 ? "" : $", given {string.Join(" ", runtime.Select(s => $"{s.Name}={s.Value}"))}";
        Console.Error.WriteLine(
            $"The server's collector: {loaded ?? (File.Exists(maps) ? "the runtime's own" : "not told")}{given}."
        );
        return loaded is not SegmentsCollector;
    }

    /// <summary>The file of the runtime's collector that keeps its heap in segments, on Linux.</summary>
    const string SegmentsCollector = "libclrgc.so";

    /// <summary>A process's collections by generation; <paramref name="whose"/> names the process.</summary>
    static void WriteCollections(string whose, List<ServerCollections.Collection> collections)
    {
        foreach (var generation in collections.GroupBy(collection => collection.Generation).OrderBy(group => group.Key))
        {
            var pauses = generation.Select(collection => collection.PauseMilliseconds).ToList();
            Console.Error.WriteLine(
                $"{whose} generation {generation.Key} collections: {pauses.Count}, pauses median {pauses.Median():F1} ms, "
                    + $"longest {pauses.Max():F1} ms, longest stop {generation.Max(collection => collection.LongestStopMilliseconds):F1} ms, "
                    + $"promoted median {generation.Select(collection => (double)collection.PromotedBytes).ToList().Median() / Timing.Megabyte:F1} MB, "
                    + $"most {generation.Max(collection => collection.PromotedBytes) / Timing.Megabyte:F1} MB, "
                    + $"on {generation.Min(collection => collection.Heaps)} to {generation.Max(collection => collection.Heaps)} heaps."
            );
        }
    }

    /// <summary>What the server allocated most, as the runtime's ticks sampled it.</summary>
    static void WriteAllocated(ServerCollections listening)
    {
        const int Shown = 15;
        var total = Math.Max(1, listening.AllocatedBytes);
        foreach (var (type, bytes) in listening.AllocatedByType.OrderByDescending(pair => pair.Value).Take(Shown))
            Console.Error.WriteLine($"The server allocated {bytes * 100.0 / total:F1} % in {type}.");
    }

    /// <summary>
    /// Where the server's operations spent their time while the bots were timed, from the lines it logs every few
    /// seconds with <see cref="CycleTimes.Setting"/> set: each stage's count and time in all, and its tail.
    /// </summary>
    static void WriteStages(List<string> stretches)
    {
        if (stretches.Count == 0)
        {
            Console.Error.WriteLine(
                $"The server's stages were not logged: set {CycleTimes.Setting}=1 for where its operations' time goes."
            );
            return;
        }

        Console.Error.WriteLine(
            $"Where the server's time went over {stretches.Count} stretches of its log (the first began before the bots were timed):"
        );
        foreach (var stretch in stretches)
            Console.Error.WriteLine($"  at a stretch's end, {ServerStages.PoolAndCollector(stretch)}");
        foreach (var stage in ServerStages.FromLog(stretches))
            Console.Error.WriteLine(
                $"  {stage.Stage}: {stage.Count} times, {stage.Milliseconds / Math.Max(1, stage.Count):F2} ms on average, "
                    + $"{stage.Milliseconds / 1000:F1} s in all; the worst stretch's p50 {stage.WorstP50:F2} ms, "
                    + $"p99 {stage.WorstP99:F1} ms; longest {stage.Longest:F1} ms"
            );
    }

    /// <summary>
    /// The answers' way back and the bots' own wait, with the server's cycle measured: with the server's stages, from
    /// the call's way in to its answer written, they cover an operation from the bot's call to its going on.
    /// </summary>
    static void WriteBotStages(BotFlock.Outcome[] outcomes)
    {
        var stages = outcomes.SelectMany(outcome => outcome.AnswerStages).ToList();
        if (stages.Count == 0)
            return;
        void Write(string stage, List<double> milliseconds) =>
            Console.Error.WriteLine(
                $"  {stage}: {milliseconds.Count} times, {milliseconds.Average():F2} ms on average; "
                    + $"p50 {milliseconds.Percentile(0.5):F2} ms, p99 {milliseconds.Percentile(0.99):F1} ms, "
                    + $"longest {milliseconds.Max():F1} ms"
            );
        Console.Error.WriteLine(
            "Where the timed answers went once the server wrote them (the bots' pools over their play, warm-up included):"
        );
        Write("the call's writing, from the bot's asking", [.. stages.Select(stage => stage.Sending)]);
        Write(
            "the call's way in, from its writing to its frame parsed by the server",
            [.. stages.Select(stage => stage.WayIn)]
        );
        Write(
            "the server's part, from the call's frame parsed to its answer written",
            [.. stages.Select(stage => stage.Server)]
        );
        Write(
            "the answer's way back, from the server's writing it to its frame parsed by the bot",
            [.. stages.Select(stage => stage.WayBack)]
        );
        Write("the bot's wait from that parsing to going on", [.. stages.Select(stage => stage.GoingOn)]);
        foreach (var line in outcomes.Select(outcome => outcome.PoolLine).OfType<string>())
        foreach (var pool in ServerStages.FromLog([line]).Where(stage => stage.Stage == "PoolWait"))
            Console.Error.WriteLine(
                $"  a bots' process's pool: {pool.Count} probes waited {pool.Milliseconds / Math.Max(1, pool.Count):F2} ms "
                    + $"on average, p50 {pool.WorstP50:F2} ms, p99 {pool.WorstP99:F1} ms, longest {pool.Longest:F1} ms"
            );
    }

    /// <summary>
    /// What the first process of bots' own collector did while the bots were timed, and what it allocated: the other
    /// processes play the same steps, so one stands for them.
    /// </summary>
    static void WriteBotsCollections(
        List<ServerCollections.Collection> collections,
        ServerCollections listening,
        int answers
    )
    {
        const int Shown = 8;
        WriteCollections("The first bots' process's", collections);
        var total = Math.Max(1, listening.AllocatedBytes);
        Console.Error.WriteLine(
            $"The first bots' process allocated {total / (double)Math.Max(1, answers) / Timing.Kilobyte:F1} KB an operation answered, most in:"
        );
        foreach (var (type, bytes) in listening.AllocatedByType.OrderByDescending(pair => pair.Value).Take(Shown))
            Console.Error.WriteLine($"  {bytes * 100.0 / total:F1} % {type}");
    }

    /// <summary>
    /// Whether the server and the bots were given the processors they asked for while the bots were timed: the time
    /// their threads ran, and the time they stood ready to run without a processor, as the kernel counts them.
    /// </summary>
    static void WriteReadiness(
        (double RunSeconds, double ReadySeconds, long Slices) server,
        List<(double RunSeconds, double ReadySeconds, long Slices)> bots,
        TimeSpan window
    )
    {
        if (server.Slices == 0)
            return;
        var seconds = window.TotalSeconds;
        Console.Error.WriteLine(
            $"The server's threads ran {server.RunSeconds / seconds:F2} cores and stood ready without a processor "
                + $"{server.ReadySeconds / seconds:F2} threads' worth on average, "
                + $"{server.ReadySeconds * 1e3 / Math.Max(1, server.Slices):F2} ms a slice; the bots' processes ran "
                + $"{bots.Sum(bot => bot.RunSeconds) / seconds:F2} cores and stood ready "
                + $"{bots.Sum(bot => bot.ReadySeconds) / seconds:F2} threads' worth, "
                + $"{bots.Sum(bot => bot.ReadySeconds) * 1e3 / Math.Max(1, bots.Sum(bot => bot.Slices)):F2} ms a slice."
        );
    }

    /// <summary>
    /// Where the slowest 1 % of the timed answers lost their time, with the server's cycle measured: their legs beside
    /// every answer's, their methods, their processes of bots, the collections of the server and of the first bots'
    /// process that they waited through, and the seconds of the play they fell in.
    /// </summary>
    static void WriteTail(
        BotFlock.Outcome[] outcomes,
        List<ServerCollections.Collection> serverCollections,
        List<(long From, long To)> serverStops,
        List<ServerCollections.Collection> botCollections,
        List<(long From, long To)> botStops,
        List<(long At, double RunSeconds, double ReadySeconds)> serverSamples
    )
    {
        var all = outcomes
            .SelectMany((outcome, process) => outcome.AnswerStages.Select(legs => (Legs: legs, Process: process)))
            .ToList();
        if (all.Count == 0)
            return;
        var p99 = all.Select(answer => answer.Legs.Milliseconds).ToList().Percentile(0.99);
        var slowest = all.Where(answer => answer.Legs.Milliseconds >= p99).ToList();
        string Legs(IReadOnlyCollection<BotFlock.Legs> legs) =>
            $"writing {legs.Average(leg => leg.Sending):F1}, way in {legs.Average(leg => leg.WayIn):F1}, "
            + $"server {legs.Average(leg => leg.Server):F1}, way back {legs.Average(leg => leg.WayBack):F1}, "
            + $"going on {legs.Average(leg => leg.GoingOn):F1} ms";
        Console.Error.WriteLine(
            $"The slowest 1 % ({slowest.Count} answers from {p99:F0} ms, {slowest.Average(answer => answer.Legs.Milliseconds):F0} ms "
                + $"on average): {Legs([.. slowest.Select(answer => answer.Legs)])}; every answer: "
                + $"{Legs([.. all.Select(answer => answer.Legs)])}."
        );
        Console.Error.WriteLine(
            "  by method, of the slowest (of all): "
                + string.Join(
                    ", ",
                    all.GroupBy(answer => answer.Legs.Method)
                        .OrderByDescending(method => method.Count())
                        .Select(method =>
                            $"{method.Key} {slowest.Count(answer => answer.Legs.Method == method.Key)} "
                            + $"({method.Count()})"
                        )
                )
        );
        Console.Error.WriteLine(
            "  by process of bots, of the slowest: "
                + string.Join(
                    ", ",
                    Enumerable
                        .Range(0, outcomes.Length)
                        .Select(process => slowest.Count(answer => answer.Process == process))
                )
        );
        var frequency = System.Diagnostics.Stopwatch.Frequency / 1000.0;
        long End(BotFlock.Legs legs) => legs.Asked + (long)(legs.Milliseconds * frequency);
        bool Through(BotFlock.Legs legs, List<(long From, long To)> stops) =>
            stops.Any(stop => stop.From < End(legs) && stop.To > legs.Asked);
        // An answer asked within this long after a stop may still wait behind what the stop held up.
        var behind = (long)(100 * frequency);
        bool Behind(BotFlock.Legs legs, List<(long From, long To)> stops) =>
            stops.Any(stop => legs.Asked >= stop.To && legs.Asked < stop.To + behind);
        string Share(Func<BotFlock.Legs, bool> test) =>
            $"{slowest.Count(answer => test(answer.Legs))} of the slowest "
            + $"({all.Count(answer => test(answer.Legs)) * 100.0 / all.Count:F1} % of all)";
        Console.Error.WriteLine(
            $"  waited through a stop of the server's collector ({serverStops.Count} stops, "
                + $"{serverCollections.Count} collections): {Share(legs => Through(legs, serverStops))}; asked within "
                + $"100 ms after one: {Share(legs => Behind(legs, serverStops))}; through a stop of the first bots' "
                + $"process ({botStops.Count} stops, {botCollections.Count} collections), its own answers only: "
                + $"{slowest.Count(answer => answer.Process == 0 && Through(answer.Legs, botStops))} of its "
                + $"{slowest.Count(answer => answer.Process == 0)} slowest"
        );
        var first = all.Min(answer => answer.Legs.Asked);
        var seconds = System.Diagnostics.Stopwatch.Frequency;
        Console.Error.WriteLine(
            "  by second of the timed play, of the slowest: "
                + string.Join(
                    " ",
                    all.GroupBy(answer => (answer.Legs.Asked - first) / seconds)
                        .OrderBy(second => second.Key)
                        .Select(second => $"{second.Count(answer => answer.Legs.Milliseconds >= p99)}")
                )
        );
        // The bots play the same steps in the same seconds, so a second of the play is also a step of their runs.
        foreach (var second in all.GroupBy(answer => (answer.Legs.Asked - first) / seconds).OrderBy(group => group.Key))
        {
            var answers = second.Select(answer => answer.Legs).ToList();
            var waits = answers.Select(leg => leg.Milliseconds).ToList();
            var (from, to) = (
                Nearest(serverSamples, first + second.Key * seconds),
                Nearest(serverSamples, first + (second.Key + 1) * seconds)
            );
            var sampled = (to.At - from.At) / (double)seconds;
            var serverLine =
                sampled > 0
                    ? $"; the server ran {(to.RunSeconds - from.RunSeconds) / sampled:F2} cores and stood ready "
                        + $"{(to.ReadySeconds - from.ReadySeconds) / sampled:F2} threads' worth"
                    : "";
            Console.Error.WriteLine(
                $"  second {second.Key}: {answers.Count} answers, "
                    + string.Join(
                        "/",
                        answers
                            .GroupBy(leg => leg.Method)
                            .OrderByDescending(method => method.Count())
                            .Select(method => $"{method.Key} {method.Count()}")
                    )
                    + $"; p50 {waits.Percentile(0.5):F0}, p99 {waits.Percentile(0.99):F0}, longest {waits.Max():F0} ms; "
                    + $"way in {answers.Average(leg => leg.WayIn):F1}, server {answers.Average(leg => leg.Server):F1}, "
                    + $"way back {answers.Average(leg => leg.WayBack):F1} ms on average; answers of "
                    + $"{answers.Average(leg => leg.AnswerLength) / 1000.0:F1} thousand characters on average, "
                    + $"{answers.Max(leg => leg.AnswerLength) / 1000.0:F1} at most{serverLine}"
            );
        }
        var stopsBySecond = serverStops
            .Where(stop => stop.To >= first)
            .Select(stop => $"{(stop.From - first) / (double)seconds:F2} s {(stop.To - stop.From) / frequency:F0} ms");
        Console.Error.WriteLine(
            $"  the server's stops, from the first timed answer: {string.Join(", ", stopsBySecond)}"
        );
    }

    /// <summary>The server's threads' time run and stood ready, read every quarter of a second while the bots are timed.</summary>
    static async Task<List<(long At, double RunSeconds, double ReadySeconds)>> SampleReadiness(
        ReadyWaits server,
        Func<bool> isMeasuring
    )
    {
        var samples = new List<(long, double, double)>();
        using var pace = new PeriodicTimer(TimeSpan.FromMilliseconds(250));
        while (isMeasuring() && await pace.WaitForNextTickAsync())
        {
            var (run, ready, _) = server.Since();
            samples.Add((System.Diagnostics.Stopwatch.GetTimestamp(), run, ready));
        }

        return samples;
    }

    static (long At, double RunSeconds, double ReadySeconds) Nearest(
        List<(long At, double RunSeconds, double ReadySeconds)> samples,
        long at
    ) => samples.Count == 0 ? default : samples.MinBy(sample => Math.Abs(sample.At - at));

    /// <summary>
    /// The timed steps' mix: how many of each method, and how many of the decisions were fights, which cost the server
    /// most, so that two crowds are seen to have played the same work.
    /// </summary>
    static void WriteMix(List<(string Method, double Milliseconds, double OwnPaused)> times, int fights)
    {
        var decisions = times.Count(time => time.Method == nameof(Vantrel.Network.Hubs.IRoomHub.DecideInRoom));
        var methods = times
            .GroupBy(time => time.Method)
            .OrderByDescending(method => method.Count())
            .Select(method => $"{method.Key} {method.Count():N0}");
        Console.Error.WriteLine(
            $"The timed steps' mix: {times.Count:N0} steps, {string.Join(", ", methods)}; {fights:N0} fights, "
                + $"{fights * 100.0 / Math.Max(1, decisions):F1} % of the decisions and "
                + $"{fights * 100.0 / Math.Max(1, times.Count):F1} % of all steps."
        );
    }

    /// <summary>Which operations make the slow tail, for whoever has to shorten it.</summary>
    static void WriteSlowest(IEnumerable<(string Method, double Milliseconds, double OwnPaused)> times)
    {
        foreach (var method in times.GroupBy(time => time.Method).OrderByDescending(method => method.Count()))
        {
            var milliseconds = method.Select(time => time.Milliseconds).ToList();
            Console.Error.WriteLine(
                $"{method.Key}: {milliseconds.Count} calls, median {milliseconds.Median():F1} ms, p99 {milliseconds.Percentile(0.99):F1} ms"
            );
        }
    }
}
