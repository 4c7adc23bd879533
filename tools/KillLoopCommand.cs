/*
 * Builds the command that kills a game server repeatedly during play and turns the outcome into an
 * exit code. Create leaves the count, the seed and the scratch folder to SeededRunCommand and adds
 * the database option, which its lambda reads from the parse result. Run then waits for KillLoop
 * and prints either a summary or the message of the failure.
 */
using System.CommandLine;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tools;

/// <summary><c>tools kill-loop</c>: kills a server in mid-play many times over and checks that nothing answered is lost.</summary>
static class KillLoopCommand
{
    static readonly Option<string?> Database = new("--database")
    {
        Description =
            "Serve from this PostgreSQL database, as serve --database takes it, in place of a file in the scratch folder.",
        HelpName = "url",
    };

    public static Command Create() =>
        SeededRunCommand.Create(
            "kill-loop",
            "Kills a game server at random moments of play, and checks each time that every answered operation was stored.",
            new("--kills", "How many times to kill the server.", 200),
            "The seed of the moments of the kills.",
            (folder, kills, seed, given, _) =>
                Run(folder, kills, seed, SeededRunCommand.Url(given), given.GetValue(Database)),
            Database
        );

    static async Task<int> Run(string folder, int kills, int seed, string url, string? database)
    {
        try
        {
            var outcome = await KillLoop.RunAsync(
                folder,
                kills,
                seed,
                progress: line => Console.Error.WriteLine(line),
                url: url,
                database: database
            );
            // The first field is the load over the last minute: "0.42 0.30 0.25 1/300 999" gives
            // "0.42". A system without this file reports "unknown".
            var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
            Console.WriteLine(
                $"{(database is null ? "SQLite" : "PostgreSQL")}: {outcome.Kills} kills, {outcome.AnsweredOperations} answered operations, none lost; "
                    + $"{outcome.Compared} stored games replayed to their last answer and equal to the player's copy; "
                    + $"in {outcome.Duration.TotalSeconds:F0} s (load {load})."
            );
            return 0;
        }
        catch (InvalidOperationException lost)
        {
            // A loss arrives as an InvalidOperationException and becomes exit code 1; other
            // exceptions pass through to the caller.
            Console.WriteLine(lost.Message);
            return 1;
        }
    }
}
