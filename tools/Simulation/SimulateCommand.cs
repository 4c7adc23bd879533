/*
 * Defines the "simulate" command and runs it. Create declares the options, rejects ranges that
 * cannot be played and hands the parsed values to Simulate. That method sorts out which seeds have
 * an account to start from, plays them in parallel through one shared Simulator, and prints each
 * career as it ends and a summary once all are done.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Vantrel.Content;
using Vantrel.Model;

namespace Vantrel.Tools.Simulation;

/// <summary>The command that lets bots play whole runs on the model.</summary>
static class SimulateCommand
{
    public static Command Create()
    {
        var seeds = SeededRunCommand.Number("--seeds", "How many accounts play.", 20);
        var from = SeededRunCommand.Number(
            "--from",
            "The first difficulty. Above 1, the accounts come from --accounts.",
            DifficultyInfo.Normal
        );
        var to = SeededRunCommand.Number("--to", "The last difficulty.", DifficultyInfo.Normal);
        var runs = SeededRunCommand.Number("--runs", "The most runs at one difficulty.", 15);
        var threads = SeededRunCommand.Number(
            "--threads",
            "How many accounts play at once.",
            Environment.ProcessorCount
        );
        var accounts = new Option<DirectoryInfo>("--accounts")
        {
            Description = "Where each account is saved on finishing a difficulty.",
        };
        var careless = new Option<bool>("--careless")
        {
            Description = "The party wears no gear and leaves its stat points unspent.",
        };
        var command = new Command(
            "simulate",
            "Plays whole runs with the game's automatic choices and prints how they went."
        )
        {
            seeds,
            from,
            to,
            runs,
            threads,
            accounts,
            careless,
        };
        command.Validators.Add(given =>
        {
            // The account check is reached only when the range holds. Starting above the first
            // difficulty reads saved files, whose path is built from the accounts directory, so
            // that directory must be given; otherwise it is optional and nothing is saved.
            if (given.GetValue(from) > given.GetValue(to) || given.GetValue(to) > DifficultyInfo.Hardcore)
                given.AddError($"--from and --to name a range within 1 to {DifficultyInfo.Hardcore}.");
            else if (given.GetValue(from) > DifficultyInfo.Normal && given.GetValue(accounts) is null)
                given.AddError("--from needs the --accounts of an earlier simulation.");
        });
        command.SetAction(given =>
            Simulate(
                new Simulator(
                    given.GetValue(from),
                    given.GetValue(to),
                    given.GetValue(runs),
                    given.GetValue(accounts),
                    given.GetValue(careless)
                ),
                given.GetValue(seeds),
                given.GetValue(threads)
            )
        );
        return command;
    }

    static void Simulate(Simulator simulator, int seeds, int threads)
    {
        GameData.Install();
        var report = new Report(Console.Out);
        // Splits seeds 1 to the requested number by whether they can start. A lookup returns an
        // empty sequence for a missing key, so both sides can be read even if all seeds fall on
        // one.
        var accounts = Enumerable.Range(1, seeds).ToLookup(simulator.HasAccount);
        if (accounts[false].Any())
            Console.WriteLine(
                $"Seeds without an account that finished difficulty {simulator.FirstDifficulty - 1}: {string.Join(' ', accounts[false])}"
            );
        var played = accounts[true].ToList();
        // Each index is written by one iteration, so the array needs no lock and stays in seed
        // order whatever order the accounts finish in.
        var careers = new Career[played.Count];
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, played.Count), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = threads },
            index => report.WriteCareer(careers[index] = simulator.Play(played[index]))
        );
        // ForEach returns after the last iteration, so every slot is filled by now.
        report.WriteSummary(careers);
    }
}
