using System.CommandLine;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tools;

/// <summary><c>tools compare-documents</c>: random play, with the client's copy held against the server's after each bundle.</summary>
static class CompareCommand
{
    public static Command Create() =>
        SeededRunCommand.Create(
            "compare-documents",
            "Plays at random against a server of its own and lists the fields in which the client's copy of the document parts from the server's.",
            new("--operations", "How many operations to play.", 100_000),
            "The seed of the play.",
            Run
        );

    static async Task<int> Run(string folder, int operations, int seed)
    {
        var outcome = await DocumentComparison.RunAsync(
            folder,
            operations,
            seed,
            line => Console.Error.WriteLine(line)
        );
        foreach (var (path, count) in outcome.Parted.OrderByDescending(entry => entry.Value))
            Console.WriteLine($"{path}: parted after {count} of {outcome.Operations} bundles");
        Console.WriteLine($"{outcome.Operations} operations in {outcome.Duration.TotalSeconds:F0} s.");
        return outcome.Parted.Count == 0 ? 0 : 1;
    }
}
