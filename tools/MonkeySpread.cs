/*
 * Runs one monkey session across several child processes and judges it as a whole. RunAsync starts
 * the two shared servers, gives each child its share of actions, its seeds and its ports, and
 * prints progress each minute until the children have ended. PlayAsync looks after one child, and
 * Hear reads the child's printed lines into its Player, the state that the progress and the final
 * figures are drawn from. The order at the end matters: the children finish first, then the
 * servers stop, and only then are the stored games replayed and the exit code decided.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tools;

/// <summary>
/// A monkey run spread over several processes that play at once on one test-zone server, and on one of the live zone
/// for the outings whose player is no tester. Each process plays its share of the actions from seeds of its own. The
/// run counts what the servers log at the level of errors, ends a process that reports no outing for too long as
/// stalled, and once the servers have stopped replays every game that they stored.
/// </summary>
static partial class MonkeySpread
{
    /// <summary>The ports of each process, for the servers that some outings start for themselves.</summary>
    public const int PortsPerProcess = 10;

    /// <summary>
    /// FirstPort is 0 for free ports, or the first of a block of 2 + 10 * Processes ports: with
    /// 5000 and three processes, 5000 to 5031.
    /// </summary>
    public sealed record Plan(
        int Actions,
        int Seed,
        int Processes,
        int FirstPort,
        TimeSpan StallLimit,
        string Language,
        string? Pictures
    );

    /// <summary>
    /// What is known of one child process. The output callbacks write the counts while RunAsync
    /// reads them for its progress line, hence the volatile and interlocked access there.
    /// </summary>
    sealed class Player(int index)
    {
        public int Index { get; } = index;
        public int Actions;
        public int Faults;
        /// <summary>
        /// Starts at the player's creation, so a child that never reports an outing is still
        /// measured against the stall limit.
        /// </summary>
        public long LastHeard = Stopwatch.GetTimestamp();
        public bool IsStalled;
        /// <summary>
        /// Stays 0 until the process has exited, so a running child does not count as ended early.
        /// A child that played its whole share and exits with 1 because of faults does not count
        /// either.
        /// </summary>
        public int ExitCode;
        public int Share;

        /// <summary>A process that ended by itself before it had played its share, as an unhandled exception ends it.</summary>
        public bool HasEndedEarly => !IsStalled && ExitCode != 0 && Actions < Share;
    }

    public static async Task<int> RunAsync(Plan plan, CancellationToken stop)
    {
        var watch = Stopwatch.StartNew();
        var port = (int index) =>
            plan.FirstPort == 0 ? "http://127.0.0.1:0" : $"http://127.0.0.1:{plan.FirstPort + index}";
        using var testZone = new TestServer(isTestZone: true, url: port(0));
        using var liveZone = new TestServer(isTestZone: false, url: port(1));
        var errors = new List<string>();
        var warnings = 0;
        foreach (var server in new[] { testZone, liveZone })
        {
            // Subscribed before any child starts, so that what the servers log during play is
            // counted. The handler may run while the progress loop reads the list, which is why
            // both take the lock.
            server.Logged += line =>
            {
                if (
                    line.StartsWith("fail:", StringComparison.Ordinal)
                    || line.StartsWith("crit:", StringComparison.Ordinal)
                )
                {
                    lock (errors)
                        errors.Add(line);
                    Console.WriteLine($"[server] {line}");
                }
                else if (line.StartsWith("warn:", StringComparison.Ordinal))
                    Interlocked.Increment(ref warnings);
            };
        }
        Console.WriteLine(
            $"Servers at {testZone.Address} (test zone) and {liveZone.Address}; {plan.Processes} processes, {plan.Actions:N0} actions."
        );

        // Seeds of their own: the processes take turns along the seeds, so that however many outings one needs for its
        // share (an outing that quits plays fewer actions), it never plays a seed of another's.
        var players = Enumerable.Range(0, plan.Processes).Select(index => new Player(index)).ToList();
        // Select is lazy: nothing starts until Task.WhenAll goes through the sequence below. Going
        // through it a second time would start a second set of processes.
        var plays = players.Select(player =>
        {
            // The remainder goes to the first processes, one action each: 20,000 over three gives
            // 6,667, 6,667 and 6,666, which add up to the whole.
            var share = plan.Actions / plan.Processes + (player.Index < plan.Actions % plan.Processes ? 1 : 0);
            player.Share = share;
            // With a first port of 5000 the shared servers hold 5000 and 5001, process 0 gets 5002
            // onward and process 1 gets 5012 onward. The patience is half the stall limit (450
            // seconds for 15 minutes), so that waiting on a server can run out before the child is
            // taken as stalled.
            var arguments = MonkeyCommand.ProcessArguments(
                share,
                plan.Seed + player.Index,
                plan.Processes,
                plan.Language,
                plan.Pictures,
                (testZone, liveZone),
                plan.FirstPort == 0 ? 0 : plan.FirstPort + 2 + player.Index * PortsPerProcess,
                plan.StallLimit / 2
            );
            return PlayAsync(player, arguments, plan.StallLimit, stop);
        });
        var playing = Task.WhenAll(plays);
        // The delay ignores the stop on purpose: with a cancelled token it would complete at once,
        // and the loop would spin, printing progress, until the children were gone.
        while (await Task.WhenAny(playing, Task.Delay(TimeSpan.FromMinutes(1), CancellationToken.None)) != playing)
        {
            var sofar = players.Sum(player => Volatile.Read(ref player.Actions));
            int logged;
            lock (errors)
                logged = errors.Count;
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"Progress at {watch.Elapsed.TotalMinutes:F0} min: {sofar:N0} of {plan.Actions:N0} actions ({sofar / watch.Elapsed.TotalSeconds:F0} a second); "
                        + $"{players.Sum(player => Volatile.Read(ref player.Faults))} faults, {players.Count(player => player.IsStalled)} stalled, {players.Count(player => player.HasEndedEarly)} ended early, {logged} server errors (load {Load()})."
                )
            );
        }
        // WhenAny does not throw for a failed task, so this await is what brings out an exception
        // from PlayAsync.
        await playing;
        // Taken before the servers stop and the games are replayed, so the rate covers play alone.
        var played = watch.Elapsed;

        // Both servers must have stopped before their data folders are read, so that the replay
        // sees the final state of the stored games.
        testZone.Stop();
        liveZone.Stop();
        // ToList makes the replay happen once; without it, each of the two queries below would
        // replay the games again.
        var replays = new[] { testZone, liveZone }.Select(server => StoredGame.ReplayAll(server.DataFolder)).ToList();
        var replayed = replays.Sum(replay => replay.Replayed);
        var unplayable = replays.SelectMany(replay => replay.Failed).ToList();
        foreach (var game in unplayable)
            Console.WriteLine($"The stored game {game.GameId} does not replay: {game.Reason}");

        var load = Load();
        var actions = players.Sum(player => player.Actions);
        var faults = players.Sum(player => player.Faults);
        var stalls = players.Count(player => player.IsStalled);
        // After a stop the children were killed and exit with a code other than 0, which says
        // nothing about a fault of theirs, so none is listed as ended early.
        var early = players.Where(player => player.HasEndedEarly && !stop.IsCancellationRequested).ToList();
        foreach (var player in early)
            Console.WriteLine(
                $"[{player.Index}] ended early with exit code {player.ExitCode}{Signal(player.ExitCode)}, after {player.Actions:N0} of its {player.Share:N0} actions."
            );
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{actions:N0} actions in {plan.Processes} processes in {played.TotalMinutes:F1} min ({actions / played.TotalSeconds:F0} a second); "
                    + $"{faults} faults, {stalls} stalled, {early.Count} ended early, {errors.Count} server errors logged ({warnings} warnings); "
                    + $"{replayed} stored games replayed, {unplayable.Count} did not (load {load})."
            )
        );
        if (stop.IsCancellationRequested)
            Console.WriteLine($"Stopped before the end: {actions:N0} of the {plan.Actions:N0} actions were played.");
        // At least one game must have been replayed: a run that stored nothing has proved nothing
        // about storage and does not pass. Server warnings are printed in the summary but do not
        // fail the run.
        return
            faults == 0
            && stalls == 0
            && early.Count == 0
            && errors.Count == 0
            && unplayable.Count == 0
            && replayed > 0
            && !stop.IsCancellationRequested
            ? 0
            : 1;
    }

    /// <summary>A process ended by a signal exits with 128 and the signal's number, which names what ended it.</summary>
    static string Signal(int exitCode) =>
        exitCode switch
        {
            128 + 6 => " (aborted)",
            128 + 9 => " (killed from outside, as the system does when memory runs out)",
            128 + 11 => " (a crash in native code)",
            128 + 15 => " (terminated from outside)",
            _ => "",
        };

    static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    /// <summary>
    /// Starts one child and returns once it has exited, whether by itself, as stalled or by a stop.
    /// A stop is not thrown to the caller, so that RunAsync can go on to its final checks.
    /// </summary>
    static async Task PlayAsync(Player player, string[] arguments, TimeSpan stallLimit, CancellationToken stop)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // When the tools run through the dotnet host, the process path is the host itself, which
        // needs the assembly as its first argument, ahead of the command's own.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(MonkeySpread).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Hear(player, line.Data);
        process.ErrorDataReceived += (_, line) => Hear(player, line.Data);
        // Both streams have to be drained: a child blocks once the pipe of an unread one is full,
        // and would then look stalled.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        while (!process.HasExited)
        {
            try
            {
                // Waits in slices of 10 seconds; each one that runs out leads to the stall check
                // below, so a stall is noticed about that much after the limit.
                await process.WaitForExitAsync(stop).WaitAsync(TimeSpan.FromSeconds(10), stop);
            }
            catch (TimeoutException)
            {
                if (Stopwatch.GetElapsedTime(Interlocked.Read(ref player.LastHeard)) > stallLimit)
                {
                    // Marked before the kill, so that the exit code which the kill causes is not
                    // taken for an early end.
                    player.IsStalled = true;
                    Console.WriteLine(
                        $"[{player.Index}] reported no outing for {stallLimit.TotalMinutes} min: stalled, ended."
                    );
                    process.Kill(entireProcessTree: true);
                }
            }
            catch (OperationCanceledException)
            {
                // Cut short: what was played still counts, and the servers are still looked at.
                process.Kill(entireProcessTree: true);
                break;
            }
        }
        // Also waits until the redirected output has been read to its end, so the last report is
        // counted; the exit code can be read only after the exit.
        await process.WaitForExitAsync(CancellationToken.None);
        player.ExitCode = process.ExitCode;
    }

    /// <summary>
    /// Takes one line from either stream of a child. A null line marks the end of the stream.
    /// </summary>
    static void Hear(Player player, string? line)
    {
        if (line is null)
            return;
        if (OutingReport().Match(line) is { Success: true } outing)
        {
            // The child reports totals, so they replace the earlier ones: reports of 400 and then
            // 800 actions mean 800, not 1,200.
            player.Actions = int.Parse(outing.Groups["actions"].Value, CultureInfo.InvariantCulture);
            player.Faults = int.Parse(outing.Groups["faults"].Value, CultureInfo.InvariantCulture);
            // Only an outing's report renews the time. A child that keeps printing other lines
            // still counts as stalled once the limit has passed.
            Interlocked.Exchange(ref player.LastHeard, Stopwatch.GetTimestamp());
        }
        // Each child lists only what it did not see itself, which says little about the run as a
        // whole, so that line is dropped.
        if (!line.StartsWith("Never seen:", StringComparison.Ordinal))
            Console.WriteLine($"[{player.Index}] {line}");
    }

    /// <summary>
    /// Must match MonkeyCommand.OutingLine in full, from start to end. If the two drift apart, no
    /// report is recognised: the counts stay at 0 and each child that outlasts the limit is ended
    /// as stalled.
    /// </summary>
    [GeneratedRegex(@"^After seed -?[0-9]+: (?<actions>[0-9]+) actions, [0-9]+ views, (?<faults>[0-9]+) faults\.$")]
    private static partial Regex OutingReport();
}
