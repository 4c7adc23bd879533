using System.CommandLine;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tools;

/// <summary>
/// <c>tools power-loss</c>: kills a server in mid-play many times over, each time dropping every write to its log made
/// after its last sync, as a machine that loses its power would, and checks that nothing answered is lost.
/// </summary>
static class PowerLossCommand
{
    public static Command Create() =>
        SeededRunCommand.Create(
            "power-loss",
            "Loses the power under a game server at random moments of play: kills it and drops what it wrote after its last sync, and checks each time that every answered operation was stored.",
            new("--losses", "How many times to lose the power.", 100),
            "The seed of the moments of the losses.",
            Run
        );

    static async Task<int> Run(string folder, int losses, int seed, string url)
    {
        try
        {
            var outcome = await KillLoop.RunAsync(
                folder,
                losses,
                seed,
                progress: line => Console.Error.WriteLine(line),
                url: url,
                losesPower: true
            );
            var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
            Console.WriteLine(
                $"{outcome.Kills} power losses, {outcome.Cuts} of them with writes after the last sync, "
                    + $"{outcome.DroppedBytes:N0} bytes of the log dropped in all; "
                    + $"{outcome.AnsweredOperations} answered operations, none lost; "
                    + $"{outcome.Compared} stored games replayed to their last answer and equal to the player's copy; "
                    + $"in {outcome.Duration.TotalSeconds:F0} s (load {load})."
            );
            return 0;
        }
        catch (InvalidOperationException lost)
        {
            Console.WriteLine(lost.Message);
            return 1;
        }
    }
}
