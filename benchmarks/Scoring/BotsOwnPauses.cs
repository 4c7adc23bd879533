namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// How much of the crowd's answers' wait its bots' own collectors took: each answer's wall-clock time, from the bot's
/// sending to its having the answer, beside the pauses of the bot's own process that fell inside it. The figure that
/// the crowd holds to its target stays the wall clock; this only tells how much of its tail is the instrument's.
/// </summary>
sealed record BotsOwnPauses(
    int Answers,
    int Paused,
    double PausedMilliseconds,
    double P99,
    int Slowest,
    int SlowestPaused,
    double TailShare,
    double P99NetOfPauses
)
{
    public static BotsOwnPauses Of(IReadOnlyCollection<(string Method, double Milliseconds, double OwnPaused)> answers)
    {
        if (answers.Count == 0)
            return new BotsOwnPauses(0, 0, 0, 0, 0, 0, 0, 0);
        var p99 = answers.Select(answer => answer.Milliseconds).ToList().Percentile(0.99);
        var paused = answers.Where(answer => answer.OwnPaused > 0).ToList();
        var slowest = answers.Where(answer => answer.Milliseconds >= p99).ToList();
        return new BotsOwnPauses(
            answers.Count,
            paused.Count,
            paused.Sum(answer => answer.OwnPaused),
            p99,
            slowest.Count,
            slowest.Count(answer => answer.OwnPaused > 0),
            slowest.Sum(answer => answer.OwnPaused)
                / Math.Max(double.Epsilon, slowest.Sum(answer => answer.Milliseconds)),
            answers.Select(answer => answer.Milliseconds - answer.OwnPaused).ToList().Percentile(0.99)
        );
    }

    public void Write()
    {
        Console.Error.WriteLine(
            $"The bots' own pauses fell inside {Paused} of the {Answers} timed answers ({Paused * 100.0 / Math.Max(1, Answers):F1} %), "
                + $"{PausedMilliseconds / Math.Max(1, Paused):F1} ms on average; inside {SlowestPaused} of the {Slowest} "
                + $"slowest, from the p99 of {P99:F1} ms up, and {TailShare * 100:F1} % of their time. Net of them, which no "
                + $"row reads, the p99 would be {P99NetOfPauses:F1} ms."
        );
    }
}
