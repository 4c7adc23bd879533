using System.CommandLine;
using Vantrel.DebugView;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Monkeys;

namespace Vantrel.Tools;

/// <summary><c>tools monkey</c>: random play, one outing after another, each with the next seed.</summary>
static class MonkeyCommand
{
    const int ActionsPerOuting = 400;

    public static Command Create()
    {
        var actions = new Option<int>("--actions")
        {
            Description = "How many taps, drags and keys in all.",
            DefaultValueFactory = _ => 20_000,
        };
        var seed = new Option<int>("--seed") { Description = "The seed of the first outing." };
        var pictures = new Option<string>("--pictures") { Description = "Where a picture of each fault goes." };
        var language = ScreenCommands.Language();
        var command = new Command("monkey", "Plays at random, as new and late players, and reports what goes wrong.")
        {
            actions,
            seed,
            pictures,
            language,
        };
        command.SetAction(given =>
            Run(
                given.GetValue(actions),
                given.GetValue(seed),
                given.GetRequiredValue(language),
                given.GetValue(pictures)
            )
        );
        return command;
    }

    static int Run(int actions, int seed, string language, string? pictures)
    {
        var report = new MonkeyReport(Console.Out);
        for (; report.Actions < actions; seed++)
        {
            Outing.Play(seed, Math.Min(ActionsPerOuting, actions - report.Actions), report, language, pictures);
            Console.WriteLine(
                $"After seed {seed}: {report.Actions} actions, {report.Views.Count} views, {report.Faults.Count} faults."
            );
        }

        // The defense mode's views ship in an assembly of their own, which the game loads as a module.
        var unseen = report.Unseen(
            AppDomain
                .CurrentDomain.GetAssemblies()
                .Where(assembly => assembly.GetName().Name?.StartsWith("Vantrel.", StringComparison.Ordinal) == true)
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => type.IsSubclassOf(typeof(ComponentView)) && !type.IsAbstract)
                .Append(typeof(DebugPanelController))
        );
        Console.WriteLine($"Never seen: {string.Join(", ", unseen.Select(type => type.Name).Order())}");
        return report.Faults.Count == 0 ? 0 : 1;
    }
}
