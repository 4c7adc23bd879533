/*
 * Defines a command that runs a comparison of documents under random play and reports its outcome.
 * Create registers the command with two options of its own beside the shared ones, and Run reads
 * them back from the parse result, builds the plan and awaits DocumentComparison. The result is
 * then printed and turned into an exit code.
 */
using System.CommandLine;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tools;

/// <summary>
/// <c>tools compare-documents</c>: random play by a few players at once, with each client's copy held against the
/// server's every so many operations.
/// </summary>
static class CompareCommand
{
    static readonly Option<int> Players = SeededRunCommand.Number("--players", "How many players play at once.", 4);

    static readonly Option<int> CheckEvery = SeededRunCommand.Number(
        "--check-every",
        "After how many of a player's operations its copy is compared; its last is compared too.",
        10
    );

    /// <summary>
    /// Players and CheckEvery are passed as the same instances that Run looks up in the parse
    /// result; an option left out here would not be parsed for this command.
    /// </summary>
    public static Command Create() =>
        SeededRunCommand.Create(
            "compare-documents",
            "Plays at random against a server of its own and lists the fields in which the client's copy of the document parts from the server's.",
            new("--operations", "How many operations to play, among all the players.", 100_000),
            "The seed of the play.",
            Run,
            Players,
            CheckEvery
        );

    static async Task<int> Run(string folder, int operations, int seed, ParseResult given, CancellationToken stop)
    {
        var plan = new DocumentComparison.Plan(operations, seed, given.GetValue(Players), given.GetValue(CheckEvery));
        // Progress lines go to standard error, so standard output carries just the results and can
        // be piped.
        var outcome = await DocumentComparison.RunAsync(
            folder,
            plan,
            line => Console.Error.WriteLine(line),
            SeededRunCommand.Url(given),
            stop
        );
        foreach (var parting in outcome.Parted)
            Console.WriteLine(
                $"{parting.Path}: parted in {parting.Count} of {outcome.Checks} comparisons, first {parting.First}"
            );
        // The first field is the load average over one minute: "0.52 0.40 0.33 1/200 999" gives
        // 0.52. Systems without that file print "unknown".
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
        Console.WriteLine(
            $"{outcome.Operations} operations, {outcome.Checks} comparisons, {outcome.Parted.Count} fields parted, in {outcome.Duration.TotalSeconds:F0} s (load {load})."
        );
        if (outcome.IsStopped)
            Console.WriteLine(
                $"Stopped before the end: {outcome.Operations} of the {operations} operations were played."
            );
        // Zero needs both no parted field and a run played to its end, so a stopped run gives 1
        // even if nothing parted.
        return outcome.Parted.Count == 0 && !outcome.IsStopped ? 0 : 1;
    }
}
