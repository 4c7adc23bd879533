using System.CommandLine;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tools;

/// <summary><c>tools compare-documents</c>: random play, with the client's copy held against the server's after each bundle.</summary>
static class CompareCommand
{
    public static Command Create()
    {
        var operations = new Option<int>("--operations")
        {
            Description = "How many operations to play.",
            DefaultValueFactory = _ => 100_000,
        };
        var seed = new Option<int>("--seed") { Description = "The seed of the play.", DefaultValueFactory = _ => 19 };
        var command = new Command(
            "compare-documents",
            "Plays at random against a server of its own and lists the fields in which the client's copy of the document parts from the server's."
        )
        {
            operations,
            seed,
        };
        command.SetAction(given => Run(given.GetValue(operations), given.GetValue(seed)));
        return command;
    }

    static async Task<int> Run(int operations, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-compare-").FullName;
        try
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
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
