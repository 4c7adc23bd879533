using System.CommandLine;

namespace Vantrel.Tools;

/// <summary>
/// A command that plays a number of times from a seed against a server of its own, in a scratch folder that is
/// removed afterwards; its answer is the command's exit code.
/// </summary>
static class SeededRunCommand
{
    public sealed record Count(string Name, string Description, int Default);

    public static Command Create(
        string name,
        string description,
        Count count,
        string seedDescription,
        Func<string, int, int, string, Task<int>> run
    ) =>
        Create(
            name,
            description,
            count,
            seedDescription,
            (folder, times, seed, given, _) => run(folder, times, seed, Url(given))
        );

    /// <summary>
    /// A command with options of its own beside the count and the seed, which the run reads from what was given. The
    /// token is the operator's stop, which a run that reports what it found so far may honour.
    /// </summary>
    public static Command Create(
        string name,
        string description,
        Count count,
        string seedDescription,
        Func<string, int, int, ParseResult, CancellationToken, Task<int>> run,
        params Option[] more
    )
    {
        var times = Number(count.Name, count.Description, count.Default);
        var seed = new Option<int>("--seed") { Description = seedDescription, DefaultValueFactory = _ => 19 };
        var command = new Command(name, description) { times, seed, Port };
        foreach (var option in more)
            command.Options.Add(option);
        command.SetAction(
            (given, stop) =>
                InScratchFolder(name, folder => run(folder, given.GetValue(times), given.GetValue(seed), given, stop))
        );
        return command;
    }

    static readonly Option<int> Port = new("--port")
    {
        Description = "The loopback port that the run's server listens on; 0 takes a free one.",
    };

    /// <summary>Where the run's server listens, as it was given.</summary>
    public static string Url(ParseResult given) =>
        given.GetValue(Port) is > 0 and var port ? $"http://127.0.0.1:{port}" : "http://127.0.0.1:0";

    /// <summary>A whole number of 1 or more.</summary>
    public static Option<int> Number(string name, string description, int byDefault)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => byDefault };
        option.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError($"{name} is 1 or more.");
        });
        return option;
    }

    static async Task<int> InScratchFolder(string name, Func<string, Task<int>> run)
    {
        var folder = Directory.CreateTempSubdirectory($"vantrel-{name}-").FullName;
        try
        {
            return await run(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
