namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// The guild calls of a full server against an ordinary operation, and a guild's chat line against the same line said
/// plainly.
/// </summary>
static class GuildRun
{
    /// <summary>
    /// The calls timed of each kind: an answer that waits for the disk spreads widely on a busy machine, several times
    /// its median at the ninetieth percentile, and a median of few of them moves with the draw of the rounds.
    /// </summary>
    const int Rounds = 800;

    /// <summary>
    /// The chat lines of each side in a round, an odd number so that each side opens every other round: a p99 of one
    /// line a round was the fourth slowest of 400, which moves with the machine's moment by more than the line's own
    /// work.
    /// </summary>
    const int LinePairs = 3;

    static async Task Awake(Func<Task> undo, Func<Task> wake)
    {
        await undo();
        await wake();
    }

    static (string Half, List<double> Lines, List<double> Plain)[] HalvesOf(List<double> lines, List<double> plain)
    {
        var (half, plainHalf) = (lines.Count / 2, plain.Count / 2);
        return [("first", lines[..half], plain[..plainHalf]), ("second", lines[half..], plain[plainHalf..])];
    }

    public static async IAsyncEnumerable<Score> Calls()
    {
        var guilds = new GuildBenchmarks();
        await guilds.SetUp();
        await guilds.CheckFloorsAnswerAlike();
        await guilds.CheckPlainLineAlike();
        // A join and a gift are undone before each is timed, and the undoing is on the disk first; then the one who
        // calls makes a call answered with nothing to do, so that the timed call meets the threads awake, as the
        // ordinary operation does after the round's last call.
        (string Name, Func<Task> Prepare, Func<Task> Call)[] calls =
        [
            ("search", () => Task.CompletedTask, guilds.Search),
            ("search's floor", () => Task.CompletedTask, guilds.PlainSearch),
            ("list", () => Task.CompletedTask, guilds.List),
            ("list's floor", () => Task.CompletedTask, guilds.PlainList),
            ("join", () => Awake(guilds.UndoJoin, guilds.WakeJoiner), guilds.JoinAlone),
            ("donate", () => Awake(guilds.UndoDonation, guilds.WakeDonor), guilds.DonateAlone),
        ];
        var operation = new List<double>();
        var times = Array.ConvertAll(calls, _ => new List<double>());
        var (chat, exchange, bare, echo, plain) = (
            new List<double>(),
            new List<double>(),
            new List<double>(),
            new List<double>(),
            new List<double>()
        );
        for (var round = 0; round < Rounds; round++)
        {
            operation.Add(await Timing.MillisecondsAsync(guilds.Operation));
            foreach (var ((_, prepare, call), spent) in calls.Zip(times))
            {
                await prepare();
                spent.Add(await Timing.MillisecondsAsync(call));
            }
            // The line and its plain self in pairs whose order turns from one pair to the next, each line after the same
            // untimed call by the speaker and after the answer of the line before: each side takes the place after the
            // gift's wait for the disk in every other round, follows either side as often, and meets what a line leaves
            // running beside it as often as the other.
            for (var pair = 0; pair < LinePairs; pair++)
            {
                var lineFirst = (round * LinePairs + pair) % 2 == 0;
                foreach (var isLine in (bool[])[lineFirst, !lineFirst])
                {
                    await guilds.WakeSpeaker();
                    (isLine ? chat : plain).Add(await (isLine ? guilds.ChatLineReach() : guilds.PlainChatLineReach()));
                }
            }

            // The round still ends as before, so that the ordinary operation meets the threads as it did.
            exchange.Add(await Timing.MillisecondsAsync(guilds.ChatLine));
            bare.Add(await Timing.MillisecondsAsync(guilds.BareSend));
            echo.Add(await Timing.MillisecondsAsync(guilds.Echo));
        }

        await guilds.CleanUp();
        var ordinary = operation.Median();
        var scale = $"{GuildBenchmarks.Guilds:N0} guilds, {GuildBenchmarks.Players:N0} players";
        yield return new Score($"Guilds, an ordinary operation ({scale})", ordinary, "ms");
        var medians = calls.Zip(times).ToDictionary(call => call.First.Name, call => call.Second.Median());
        var (search, plainSearch, list, plainList) = (
            medians["search"],
            medians["search's floor"],
            medians["list"],
            medians["list's floor"]
        );
        // A list or a search answers thirty guild records, each guild's data written twice as the contract has it,
        // where the ordinary operation answers a bundle of a few hundred bytes: their targets stand against the same
        // thirty guilds read and answered the plainest way, timed in the same rounds.
        yield return new Score("… search against it", search / ordinary, "×");
        yield return new Score("… list against it", list / ordinary, "×");
        yield return new Score("… join against it", medians["join"] / ordinary, "×").AtMost(1.5);
        yield return new Score("… donate against it", medians["donate"] / ordinary, "×").AtMost(1.5);
        yield return new Score("… the search's thirty guilds read plainly", plainSearch, "ms");
        yield return new Score("… search against them", search / plainSearch, "×").AtMost(1.5);
        yield return new Score("… the list's thirty guilds read plainly", plainList, "ms");
        yield return new Score("… list against them", list / plainList, "×").AtMost(1.5);

        yield return new Score("Guild chat line to 5 members, median", chat.Median(), "ms");
        yield return new Score("… with the sender's answer, median", exchange.Median(), "ms");
        yield return new Score("… the same line said plainly, median", plain.Median(), "ms");
        yield return new Score("… a bare push to 5 connections, median", bare.Median(), "ms");
        yield return new Score("… a call answered with nothing to do, median", echo.Median(), "ms");
        yield return new Score("Guild chat line to 5 members, p99", chat.Percentile(0.99), "ms");
        // The floor is the same line said the plainest way: the same call over the same way in, the line made of the
        // same parts, pushed to the same five from the same kind of thread and kept through the store's writer while
        // they read, its sender answered once it is on the disk; only the restriction and the pace are not asked.
        yield return new Score("… the same line said plainly, p99", plain.Percentile(0.99), "ms");
        yield return new Score(
            "… against the same line said plainly, p99",
            chat.Percentile(0.99) / plain.Percentile(0.99),
            "×"
        ).AtMost(1.5);
        // The same figure of each half of the rounds apart, without a target: how far it moves within one run.
        foreach (var (half, lines, plainLines) in HalvesOf(chat, plain))
        {
            yield return new Score(
                $"… against the same line said plainly, p99, the {half} half of the rounds",
                lines.Percentile(0.99) / plainLines.Percentile(0.99),
                "×"
            );
        }

        // The earlier reckoning, kept beside it: the bare push, which makes only the way out, after half of a call
        // answered with nothing to do for the way in, one message each way, timed in the same round. Half a trip
        // halves that leg's spread as well, where the line meets the whole of it.
        List<double> carried = [.. bare.Zip(echo, (push, trip) => push + trip / 2)];
        yield return new Score(
            "… a bare push to 5 connections after half a trip to the server and back, p99",
            carried.Percentile(0.99),
            "ms"
        );
        yield return new Score(
            "… against the same push after half a trip to the server and back, p99",
            chat.Percentile(0.99) / carried.Percentile(0.99),
            "×"
        );
        yield return new Score(
            "… against a bare push to 5 connections, p99",
            chat.Percentile(0.99) / bare.Percentile(0.99),
            "×"
        );
    }
}
