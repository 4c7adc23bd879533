/*
 * Carries one measured figure to its table row: a limit method returns a copy with target and
 * verdict, which ToRow prints and Scorecard turns into the exit code.
 */
using System.Globalization;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>A measured figure, with its target if it has one.</summary>
sealed record Score(string Name, double Value, string Unit)
{
    /// <summary>The last column is the machine's one-minute load average when the figure was taken.</summary>
    public const string Heading = "| What | Measured | Target | | Load |\n|---|---:|---|---|---:|";
    public const string Missed = "**missed**";

    string Target { get; init; } = "";

    /// <summary>
    /// Stays false until a limit is set, so a figure without a target cannot fail its run.
    /// </summary>
    public bool IsMissed { get; private init; }

    public Score AtLeast(double limit) => Against("at least", limit, Value >= limit);

    public Score AtMost(double limit) => Against("at most", limit, Value <= limit);

    public Score Under(double limit) => Against("under", limit, Value < limit);

    public string ToRow()
    {
        var verdict = IsMissed ? Missed : "met";
        return $"| {Name} | {Show(Value)} | {Target} | {(Target.Length == 0 ? "" : verdict)} | {Timing.LoadAverage()} |";
    }

    /// <summary>
    /// A second limit replaces the first, and a NaN value fails each comparison, so it counts as
    /// missed.
    /// </summary>
    Score Against(string relation, double limit, bool isMet) =>
        this with
        {
            Target = $"{relation} {Show(limit)}",
            IsMissed = !isMet,
        };

    /// <summary>
    /// 0.5 stays 0.5, while 1234.6 becomes 1,235; trimming drops the space that an empty unit
    /// leaves.
    /// </summary>
    string Show(double number) =>
        $"{number.ToString(Math.Abs(number) < 100 ? "0.##" : "N0", CultureInfo.InvariantCulture)} {Unit}".TrimEnd();
}
