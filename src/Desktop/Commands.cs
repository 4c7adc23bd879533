using System.CommandLine;
using System.CommandLine.Invocation;

namespace Vantrel.Desktop;

/// <summary>How the program's commands are run: each answers --help and --version, and ends a failure in one line.</summary>
static class Commands
{
    /// <summary>The exit code of a command that failed.</summary>
    public const int Failed = 1;

    // A window belongs to the thread that opens it, which on some systems must be the first: this runs the command on
    // the caller's thread.
    public static int Invoke(RootCommand root, string[] args)
    {
        foreach (var command in root.Subcommands.Where(command => !command.Options.OfType<VersionOption>().Any()))
            command.Options.Add(new VersionOption());

        var parsed = root.Parse(args);
        // The game itself keeps the whole story of a crash; an operator's command says what went wrong in one line.
        var isOperators = parsed.CommandResult.Command != root;
        // A mistyped command is told what was wrong, not shown the whole help.
        if (parsed.Action is ParseErrorAction)
        {
            var name = isOperators ? $"vantrel {parsed.CommandResult.Command.Name}" : "vantrel";
            return Fail($"{name}: {string.Join(' ', parsed.Errors.Select(error => error.Message))} See {name} --help.");
        }

        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = !isOperators });
        }
        catch (Exception error) when (isOperators)
        {
            return Fail($"vantrel {parsed.CommandResult.Command.Name}: {error.Message}");
        }
    }

    /// <summary>Tells what failed, on one line of standard error.</summary>
    public static int Fail(string message)
    {
        Console.Error.WriteLine(OneLine(message));
        return Failed;
    }

    private static string OneLine(string text) =>
        string.Join(' ', text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
