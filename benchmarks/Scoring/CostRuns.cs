namespace Vantrel.Benchmarks.Scoring;

/// <summary>The benchmark classes, timed briefly and held against their targets.</summary>
static class CostRuns
{
    const int PathBatch = 500;
    const int FrameBatch = 5;

    // A turn of the field's calls takes about a quarter of a second: six seconds give its ratio some twenty turns. On a
    // busy machine (load 88 and more) they fitted six to ten, too few for a median held to a tenth, so the stretch runs
    // on until it has fifteen.
    const double FrameWarming = 2;
    const double FrameSeconds = 6;
    const int FrameLeastTurns = 15;
    const int RankingBatch = 200;

    // Each benchmark frame is a second of match. Warm means that the pools have grown to about the most they are asked
    // for at once: the throws take a minute, the buffs that pile up on the held monsters about two.
    const int WarmSeconds = 130;

    /// <summary>Turns the runtime's profiled tier on or off for a process started with it.</summary>
    public const string ProfiledTierVariable = "DOTNET_TieredPGO";

    /// <summary>The rows name the setting that this process runs with, since the same code runs in the game and in the server.</summary>
    public static IEnumerable<Score> Battle()
    {
        var setting =
            Environment.GetEnvironmentVariable(ProfiledTierVariable) == "1"
                ? "the server's setting, profiled tier on"
                : "the game's setting, profiled tier off";
        BattleBenchmarks usual = new() { Crowd = 1 },
            crowded = new() { Crowd = 4 };
        usual.SetUp();
        crowded.SetUp();
        // The fights are timed as they run after seconds of play, once the runtime has replaced their precompiled code;
        // a row says how long that took.
        var settling = Timing.Settle(() =>
        {
            usual.Tick();
            crowded.Tick();
        });
        var costs = Timing.Compare(seconds: 4, batch: 1, out var timed, usual.Tick, crowded.Tick);
        var whereabouts = timed.Rows("the timed readings").ToList();
        var (usualCost, crowdedCost) = (costs[0], costs[1]);
        const int ticks = BattleBenchmarks.Ticks;
        yield return new Score(
            $"Battle, 5 against 12 ({setting})",
            ticks * 1000 / usualCost.Milliseconds,
            "ticks/s"
        ).AtLeast(100_000);
        yield return new Score($"Battle, allocated per tick ({setting})", usualCost.Bytes / ticks, "B").AtMost(200);
        yield return Ratio($"Battle, a tick of four times the creatures ({setting})", crowdedCost, usualCost).AtMost(8);
        // The same readings by the thread's own processor clock, which other work on the machine does not stretch, and
        // where their wall time went: a gap between the two clocks is time off the processor, and a quickest tenth far
        // above the median is the processor running the same code slower in stretches, its caches shared.
        yield return new Score(
            $"Battle, 5 against 12, by the thread's processor time over the same readings ({setting})",
            ticks * 1000 / usualCost.ProcessorMilliseconds,
            "ticks/s"
        );
        yield return new Score(
            $"Battle, four times the creatures, by the thread's processor time over the same readings ({setting})",
            crowdedCost.ProcessorMilliseconds / usualCost.ProcessorMilliseconds,
            "×"
        );
        yield return new Score(
            "… 5 against 12 by the wall clock, the quickest tenth of the readings",
            ticks * 1000 / usualCost.QuickestTenth,
            "ticks/s"
        );
        foreach (var row in whereabouts)
            yield return row;
        yield return new Score("… play before the timed fights, until the battle's code settled", settling, "s");
    }

    /// <summary>
    /// A busy defense field, built afresh for each reading so that no wave ends the match meanwhile, and held to the
    /// wave on it, its monsters among the heroes: its fixed steps with nothing drawn against the one thread's
    /// processor time, what a warm step allocates, and then its drawn frames by the wall clock.
    /// </summary>
    public static IEnumerable<Score> Defense()
    {
        const int readings = 5;
        const int seconds = DefenseMatchBenchmarks.MatchSeconds;
        var match = new DefenseMatchBenchmarks();
        match.SetUp();
        var speedUps = new List<double>();
        var bytes = 0.0;
        for (var reading = 0; reading < readings; reading++)
        {
            match.Field();
            match.HoldWaves();
            match.HoldAmongHeroes();
            for (var second = 0; second < WarmSeconds; second++)
                match.OneSecondOfMatch();
            // The count is read inside the timed work: reading the thread's clock makes garbage of its own.
            var allocated = 0L;
            var milliseconds = Timing.ThreadMilliseconds(() =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var second = 0; second < seconds; second++)
                    match.OneSecondOfMatch();
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            });
            bytes += allocated;
            speedUps.Add(seconds * 1000 / milliseconds);
        }
        match.Field();
        match.AtMatchSpeed();
        var frames = new List<double>();
        for (var frame = 0; frame < 120; frame++)
            match.Frame();
        for (var frame = 0; frame < 600; frame++)
            frames.Add(Timing.Milliseconds(match.Frame));
        match.CleanUp();
        yield return new Score(
            "Defense, a busy wave's fixed steps against the thread's processor time",
            speedUps.Median(),
            "×"
        ).AtLeast(200);
        yield return new Score(
            "… allocated per fixed step",
            bytes / (readings * seconds * DefenseMatchBenchmarks.StepsPerSecond),
            "B"
        ).AtMost(0);
        yield return new Score("Defense, a busy wave's frame at 540 × 960, p99", frames.Percentile(0.99), "ms").Under(
            16
        );
    }

    public static IEnumerable<Score> Path()
    {
        foreach (var obstacle in Enum.GetValues<PathBenchmarks.Obstacle>())
        {
            var path = new PathBenchmarks { InTheWay = obstacle };
            path.SetUp();
            var result = path.FindPath()!;
            var costs = Timing.Compare(
                seconds: 1,
                PathBatch,
                () => path.FindPath(),
                () => path.PlainSearch(),
                () => path.Flood(),
                () => result = [.. result]
            );
            // A flood takes each tile once in the order it is found and weighs none; a search with tolls has to keep
            // its tiles in order of cost, and the plain search shows what that costs by itself.
            yield return Ratio(
                    $"Path query against the same search done plainly, obstacle: {obstacle}",
                    costs[0],
                    costs[1]
                )
                .AtMost(2);
            yield return new Score("… a query", costs[0].Milliseconds * 1000, "µs");
            yield return new Score("… the plain search", costs[1].Milliseconds * 1000, "µs");
            yield return Ratio("… the query against a bare flood", costs[0], costs[2]);
            yield return Ratio("… the plain search against a bare flood", costs[1], costs[2]);
            yield return new Score("… the flood", costs[2].Milliseconds * 1000, "µs");
            yield return new Score("… allocated beyond its result", costs[0].Bytes - costs[3].Bytes, "B").AtMost(0);
        }
    }

    /// <summary>
    /// What a ranking tab asks of one ladder, against a bare read of one row, at three sizes of the field: the own place
    /// and the first thirty with it, with nothing kept from an earlier read and as read again.
    /// </summary>
    public static IEnumerable<Score> Ranking()
    {
        int[] sizes = [1_000, 10_000, 100_000];
        var costs = new Dictionary<int, Cost[]>();
        foreach (var entrants in sizes)
        {
            var ranking = new RankingBenchmarks { Entrants = entrants };
            ranking.SetUp();
            costs[entrants] = Timing.Compare(
                seconds: 2,
                RankingBatch,
                () => ranking.BareRead(),
                () => ranking.ColdOwnStanding(),
                () => ranking.ColdTopThirtyAndOwnStanding(),
                () => ranking.TopThirtyAndOwnRank(),
                () => ranking.BareTopThirtyAndOwnRow(),
                () => ranking.JoinedTopThirty(),
                () => ranking.PlainTopThirtyAndOwnShown(),
                () => ranking.PlainJoinedTopThirtyAndOwnShown()
            );
            ranking.CleanUp();
        }

        const int Measured = 10_000;
        foreach (var entrants in sizes)
        {
            var (bare, own, list, kept, bareList) = (
                costs[entrants][0],
                costs[entrants][1],
                costs[entrants][2],
                costs[entrants][3],
                costs[entrants][4]
            );
            var at = $"{entrants:N0} entrants";
            yield return new Score($"Ranking, a bare read of one row, {at}", bare.Milliseconds * 1000, "µs");
            var ownScore = Ratio("… own place, nothing kept, against it", own, bare);
            var listScore = Ratio("… first thirty and own place, nothing kept, against it", list, bare);
            var keptScore = Ratio("… first thirty and own place, read again, against it", kept, bare);
            yield return entrants == Measured ? ownScore.AtMost(1.5) : ownScore;
            // One row, and thirty-one rows of one table, do less than the list, which also shows the players' names,
            // icons and guilds from their own tables: kept without a target, beside the floor that does the same work.
            yield return listScore;
            yield return Ratio(
                "… first thirty and own place, nothing kept, against those thirty-one rows read bare",
                list,
                bareList
            );
            yield return Ratio(
                "… of it the first thirty's query with their names and guilds, each column read, against the same",
                costs[entrants][5],
                bareList
            );
            // The floor: the same rows, names, icons and guilds read plainly, once joined and once one table at a time;
            // the target stands against the cheaper, the joined one.
            var plainScore = Ratio(
                "… first thirty and own place, nothing kept, against the same rows, names, icons and guilds read plainly",
                list,
                costs[entrants][7]
            );
            yield return entrants == Measured ? plainScore.AtMost(1.5) : plainScore;
            yield return Ratio("… against the same read one table at a time, not joined", list, costs[entrants][6]);
            yield return entrants == Measured ? keptScore.AtMost(1.5) : keptScore;
        }

        var (few, many) = (costs[sizes[0]], costs[sizes[^1]]);
        yield return Ratio("Ranking at 100,000 entrants against 1,000: own place", many[1], few[1]).AtMost(2);
        yield return Ratio("… first thirty and own place", many[2], few[2]).AtMost(2);
    }

    public static IEnumerable<Score> Frame()
    {
        foreach (var scene in (string[])["Page", "Field"])
        foreach (var banded in (bool[])[true, false])
        {
            var frames = new FrameBenchmarks { Scene = scene, Banded = banded };
            frames.SetUp();
            // On one thread a frame records nothing, so only the rows in bands time a replay followed by a recording.
            Action[] calls = banded
                ?
                [
                    frames.Frame,
                    frames.Replay,
                    frames.StepOnly,
                    frames.StepAndRecord,
                    frames.ReplayFirstMoment,
                    frames.ReplayThenStepAndRecord,
                ]
                : [frames.Frame, frames.Replay, frames.StepOnly, frames.StepAndRecord, frames.ReplayFirstMoment];
            var costs = Timing.CompareByTurns(
                FrameWarming,
                FrameSeconds,
                FrameLeastTurns,
                FrameBatch,
                out var turns,
                calls
            );
            frames.CleanUp();
            var (frame, replay, step, stepAndRecord, firstMoment) = (costs[0], costs[1], costs[2], costs[3], costs[4]);
            var recording = stepAndRecord.Milliseconds - step.Milliseconds;
            if (banded)
            {
                // In bands the picture is recorded on the game's thread alone before any band is played. A frame's
                // recording always follows the playing of the frame before, and reads again what that playing pushed
                // out of the processor's caches, so the floor is the same two done one after the other in that order.
                // The recording timed apart, in batches after its own last run, stays beside it without a target.
                yield return new Score(
                    $"Frame against its replay followed by its recording, scene: {scene}, both in bands",
                    Timing.MedianRatio(turns[0], turns[5], cost => cost.Milliseconds),
                    "×"
                ).AtMost(1.1);
                yield return Ratio("… the same by the medians of each apart", frame, costs[5]);
                yield return new Score(
                    "… against its replay and its recording timed apart",
                    frame.Milliseconds / (replay.Milliseconds + stepAndRecord.Milliseconds),
                    "×"
                );
                yield return Ratio("… against its replay alone", frame, replay);
            }
            else
            {
                yield return new Score(
                    $"Frame against its replay, scene: {scene}, both on one thread",
                    Timing.MedianRatio(turns[0], turns[1], cost => cost.Milliseconds),
                    "×"
                ).AtMost(1.1);
                yield return Ratio("… the same by the medians of each apart", frame, replay);
                yield return new Score(
                    "… the same turns by the thread's processor time",
                    Timing.MedianRatio(turns[0], turns[1], cost => cost.ProcessorMilliseconds),
                    "×"
                );
            }
            yield return new Score("… turns timed", turns[0].Count, "");
            // The replay plays the picture of the second's moment of middle cost; the picture of its first moment,
            // which it played before, stays beside it without a target.
            yield return Ratio("… against the replay of the first moment", frame, firstMoment);
            yield return new Score("… a frame", frame.Milliseconds, "ms");
            yield return new Score("… its replay", replay.Milliseconds, "ms");
            yield return new Score("… the replay of the first moment", firstMoment.Milliseconds, "ms");
            var (cheapest, middle, dearest) = frames.MomentCosts;
            yield return new Score("… the second's moments replayed at their best: the cheapest", cheapest, "ms");
            yield return new Score("… the middle", middle, "ms");
            yield return new Score("… the dearest", dearest, "ms");
            yield return new Score("… its step", step.Milliseconds, "ms");
            yield return new Score("… its picture recorded, layout included", recording, "ms");
            yield return new Score("… allocated per frame", frame.Bytes / Timing.Kilobyte, "KB").Under(4);
        }
    }

    /// <summary>
    /// A frame of the stash scrolled with 1,000 items against one with 100. Only one game runs at a time, so the two
    /// lists take turns by rounds, each in a game of its own set up afresh after a full collection of what the game
    /// before left behind: a round of each warms the code up uncounted, and the counted rounds then take the two in
    /// both orders, so that neither side always follows the other's teardown or lands in a quieter stretch of the
    /// machine.
    /// </summary>
    public static IEnumerable<Score> Scrolling()
    {
        const int few = 100,
            many = 1000;
        int[][] rounds =
        [
            [few, many],
            [many, few],
            [few, many],
            [many, few],
            [few, many],
        ];
        var readings = new Dictionary<int, List<Cost>> { [few] = [], [many] = [] };
        foreach (var (order, round) in rounds.Select((order, round) => (order, round)))
        foreach (var items in order)
        {
            var sweeps = ScrollReadings(items);
            if (round > 0)
                readings[items].AddRange(sweeps);
        }
        double Frame(int items, Func<Cost, double> clock) =>
            readings[items].ConvertAll(sweep => clock(sweep)).Median() / InventoryBenchmarks.SweepFrames;
        var (fewFrame, manyFrame) = (Frame(few, Wall), Frame(many, Wall));
        yield return new Score("Scrolling 100 items, a frame", fewFrame, "ms");
        yield return new Score("Scrolling 1,000 items against 100", manyFrame / fewFrame, "×").AtMost(1.2);
        yield return new Score("… 1,000 items, a frame", manyFrame, "ms");
        yield return new Score(
            "… against 100 by the thread's processor time over the same sweeps",
            Frame(many, Processor) / Frame(few, Processor),
            "×"
        );
        yield return new Score("… sweeps of 60 frames timed, of 100 items", readings[few].Count, "");
        yield return new Score("… of 1,000 items", readings[many].Count, "");

        static double Wall(Cost sweep) => sweep.Milliseconds;
        static double Processor(Cost sweep) => sweep.ProcessorMilliseconds;
    }

    const double ScrollSeconds = 1.5;

    /// <summary>The sweeps of one stash's game, timed after as long again of warming.</summary>
    static List<Cost> ScrollReadings(int items)
    {
        Timing.CollectAll();
        var inventory = new InventoryBenchmarks { Items = items };
        inventory.SetUp();
        var sweeps = Timing.Readings(ScrollSeconds, inventory.ScrollFrame);
        inventory.CleanUp();
        return sweeps;
    }

    static Score Ratio(string name, Cost cost, Cost baseline) =>
        new(name, cost.Milliseconds / baseline.Milliseconds, "×");
}
