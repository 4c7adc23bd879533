using System.Runtime;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Server.Requests;
using Vantrel.Server.Worlds;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// The crowd's runs played through the model in this process, as the server plays each bot's calls: new guests who
/// open a run of the first difficulty and let every step choose by itself, through the first steps of a run that the
/// crowd's bots stand at. It times, on the thread's own clock, the steps whose decision was a fight, which the server
/// plays to its end in the operation, apart from the other steps, so that a fight's cost in the crowd can be profiled
/// and compared without the hub, the store or the bots around it. A diagnostic: it has no target.
/// </summary>
static class CrowdFightRun
{
    /// <summary>Each guest's steps: the crowd's bots stand at up to 40 steps ahead and play about 90 more.</summary>
    internal const int Steps = 130;

    const int WarmingGuests = 96;
    const int TimedGuests = 96;

    /// <summary>The crowd's server plays its players' operations on eight processors at once.</summary>
    const int ServerThreads = 8;

    public static IEnumerable<Score> Fights()
    {
        using var data = DataBase.Use(GameData.Install());
        var setting =
            Environment.GetEnvironmentVariable(CostRuns.ProfiledTierVariable) == "1"
                ? "profiled tier on"
                : "profiled tier off";

        // The runtime settles its compiled code on the same runs first.
        var warming = new Tally();
        for (var guest = 0; guest < WarmingGuests; guest++)
            PlayGuest(warming, seed: -1 - guest);

        var timed = new Tally();
        using var allocations = new OwnAllocations();
        using var fightAllocations = new OwnAllocations();
        var load = Timing.LoadAverage();
        var (compiled, compiling) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (var guest = 0; guest < TimedGuests; guest++)
            PlayGuest(timed, seed: guest, allocations, fightAllocations);
        wall.Stop();
        var allocated = allocations.Stop(count: 40);
        var allocatedInFights = fightAllocations.Stop(count: 40);

        yield return new Score(
            $"Crowd's runs in the model ({setting}), {TimedGuests} guests × {Steps} steps: fights",
            timed.Fights.Count,
            ""
        );
        yield return new Score("… processor a fight, median", timed.Fights.Median(), "ms");
        yield return new Score("… processor a fight, mean", timed.Fights.Average(), "ms");
        yield return new Score("… processor a fight, p99", timed.Fights.Percentile(0.99), "ms");
        yield return new Score("… fights a second of processor", timed.Fights.Count / timed.Fights.Sum() * 1000, "");
        yield return new Score("… allocated a fight, mean", timed.FightBytes.Average() / 1024, "KB");
        yield return new Score(
            "… processor a second of fight played",
            timed.Fights.Sum() / timed.FightSeconds.Sum(),
            "ms"
        );
        yield return new Score("… processor another step, mean", timed.Others.Average() * 1000, "µs");
        yield return new Score("… allocated another step, mean", timed.OtherBytes.Average() / 1024, "KB");
        yield return new Score(
            "… fights' share of the steps' processor",
            timed.Fights.Sum() / (timed.Fights.Sum() + timed.Others.Sum()) * 100,
            "%"
        );
        yield return new Score("… seconds of fight played, in all", timed.FightSeconds.Sum(), "s");
        yield return new Score("… wall clock of the timed runs", wall.Elapsed.TotalSeconds, "s");
        yield return new Score("… methods compiled while timed", JitInfo.GetCompiledMethodCount() - compiled, "");
        yield return new Score(
            "… the compiler's time while timed",
            (JitInfo.GetCompilationTime() - compiling).TotalSeconds,
            "s"
        );

        // The same guests again, shared out over as many threads as the server's processors, each thread's own fights
        // timed on its own clock: what the fights cost when others run beside them in the process.
        var side = Enumerable.Range(0, ServerThreads).Select(_ => new Tally()).ToArray();
        var threads = Enumerable
            .Range(0, ServerThreads)
            .Select(index => new Thread(() =>
            {
                for (var guest = index; guest < TimedGuests; guest += ServerThreads)
                    PlayGuest(side[index], seed: guest);
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        var together = side.SelectMany(tally => tally.Fights).ToList();
        yield return new Score($"… processor a fight, mean, {ServerThreads} threads at once", together.Average(), "ms");
        yield return new Score(
            "… seconds of fight played on them, in all",
            side.Sum(tally => tally.FightSeconds.Sum()),
            "s"
        );
        Console.Error.WriteLine($"load at the start of the timed runs: {load}");
        foreach (var (type, bytes) in allocated)
            Console.Error.WriteLine($"allocated in the timed steps: {bytes / 1024 / 1024.0:0.0} MB {type}");
        foreach (var (type, bytes) in allocatedInFights)
            Console.Error.WriteLine(
                $"allocated in the timed fights: {bytes / 1024.0 / timed.Fights.Count:0.00} KB a fight {type}"
            );
    }

    sealed class Tally
    {
        public List<double> Fights { get; } = [];
        public List<double> Others { get; } = [];
        public List<double> FightBytes { get; } = [];
        public List<double> OtherBytes { get; } = [];
        public List<double> FightSeconds { get; } = [];
    }

    /// <summary>
    /// Each guest's seeds are its own and the same in every run, so that two builds play the same fights. The types
    /// allocated are counted in the steps alone, not in making the guest's game and its copy, and in the fights' steps
    /// apart as well.
    /// </summary>
    static void PlayGuest(
        Tally tally,
        int seed,
        OwnAllocations? allocations = null,
        OwnAllocations? fightAllocations = null
    )
    {
        using var seeds = RandomGenerator.UseSeed(seed);
        var game = NewGuest(seed);
        for (var step = 0; step < Steps; step++)
        {
            var isFight = IsFight(game);
            allocations?.Start();
            if (isFight)
                fightAllocations?.Start();
            var (start, allocated) = (Timing.ThreadNanoseconds(), GC.GetAllocatedBytesForCurrentThread());
            var seconds = PlayStep(game);
            var milliseconds = (Timing.ThreadNanoseconds() - start) / 1e6;
            allocations?.Pause();
            fightAllocations?.Pause();
            (isFight ? tally.Fights : tally.Others).Add(milliseconds);
            (isFight ? tally.FightBytes : tally.OtherBytes).Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            if (isFight)
                tally.FightSeconds.Add(seconds);
        }

        if (game.Dungeon.State == DungeonState.Closed)
            throw new InvalidOperationException(
                $"The guest's run did not open (difficulty {game.Dungeon.Difficult}, {game.Dungeon.State})."
            );
    }

    /// <summary>A new guest's game, as the server plays it: stored when made, and the copy read back played.</summary>
    internal static Game NewGuest(int seed)
    {
        var game = DataBase.Copy(Game.CreateGame());
        game.PrepareRemote(
            new User("live-Europe", $"guest{seed}", "Guest", "Kyle"),
            new SparringWorld(game),
            isOnlinePlay: true
        );
        return game;
    }

    internal static bool IsFight(Game game)
    {
        var room = game.Dungeon.GetCurrentActivatedRoom();
        return room.State == RoomState.Open && room.GetCurrentDecision() is IBattleDecision;
    }

    /// <summary>
    /// The call that a bot of the crowd makes next, as the hub's method runs it; for a decision, the seconds of play
    /// that it took, a fight's at the battle's speed.
    /// </summary>
    internal static double PlayStep(Game game)
    {
        var room = game.Dungeon.GetCurrentActivatedRoom();
        game.PreparePayloads("Step");
        switch (game.Dungeon)
        {
            case var _ when room.State == RoomState.Open:
                // A step without an id reaches the hub with the empty one. A fight's step is answered as the hub's
                // checks end in answering it, so that it tells the seconds that the fight played.
                var step = room.GetCurrentDecision()!;
                if (step is not IBattleDecision)
                {
                    game.Decide(room.Key, step.Id ?? "", IDecision.AutoIndex);
                    return 0;
                }
                return (double)game.Dungeon.DecideRoom(room.Key, step.Id, IDecision.AutoIndex, isOnline: true);
            case { State: DungeonState.Closed, Difficult: 0 }:
                game.ChooseDifficulty(1, "");
                break;
            case { State: DungeonState.Closed }:
                game.OpenDungeon();
                break;
            case { State: DungeonState.Open }:
                game.Leave(room.Key, -1);
                break;
            default:
                game.TryRebirth(false, null);
                break;
        }
        return 0;
    }
}
