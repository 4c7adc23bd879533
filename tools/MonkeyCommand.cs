/*
 * Plays the game at random until a given number of actions is reached, and reports the faults and
 * the views that never appeared. Create chooses between two ways to run: with more than one
 * process it hands a plan to MonkeySpread, otherwise it plays in this process through Run.
 * MonkeySpread starts this same command again, with the arguments that ProcessArguments builds, so
 * hidden options tell such a process which servers, ports and seeds to use. The processes report
 * back only through their printed lines and exit codes, so the format in OutingLine is a contract
 * between the two classes.
 */
using System.CommandLine;
using Vantrel.DebugView;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Monkeys;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tools;

/// <summary>
/// <c>tools monkey</c>: random play, one outing after another, each with the next seed; with <c>--processes</c>, in
/// several processes at once on the same servers.
/// </summary>
static class MonkeyCommand
{
    /// <summary>
    /// The most that one outing is asked to play. The last is asked only for what is left: 1,000
    /// actions, played in full outings, go as 400, 400 and 200.
    /// </summary>
    public const int ActionsPerOuting = 400;

    static readonly Option<int> Actions = new("--actions")
    {
        Description = "How many taps, drags and keys in all.",
        DefaultValueFactory = _ => 20_000,
    };

    static readonly Option<int> Seed = new("--seed") { Description = "The seed of the first outing." };

    static readonly Option<string> Pictures = new("--pictures") { Description = "Where a picture of each fault goes." };

    static readonly Option<int> Processes = SeededRunCommand.Number(
        "--processes",
        "How many processes play at once, sharing one test-zone server and one of the live zone; each plays its share of the actions from seeds of its own.",
        1
    );

    /// <summary>
    /// Has no default factory, so leaving it out gives 0, which takes free ports.
    /// </summary>
    static readonly Option<int> Port = new("--port")
    {
        Description =
            "With several processes, the first of the loopback ports that this run's servers listen on; 0 takes free ones. Each process takes 10 after the shared servers' two, for the servers that some outings start for themselves.",
    };

    static readonly Option<int> QuietMinutes = SeededRunCommand.Number(
        "--stall-minutes",
        "With several processes, how long one may go without reporting an outing before it counts as stalled and is ended.",
        15
    );

    // How a process of a spread run is told where the shared servers are, and which ports its own servers take.
    static readonly Option<string> Server = new("--server") { Hidden = true };
    static readonly Option<string> ServerData = new("--server-data") { Hidden = true };
    static readonly Option<string> LiveServer = new("--live-server") { Hidden = true };
    static readonly Option<string> LiveServerData = new("--live-server-data") { Hidden = true };
    static readonly Option<int> OwnPorts = new("--own-ports") { Hidden = true };
    static readonly Option<int> ServerPatience = new("--server-patience") { Hidden = true };
    /// <summary>
    /// The distance from one outing's seed to the next. With three processes from seed 7, the
    /// second plays 8, 11, 14 and so on, and meets no seed of the others.
    /// </summary>
    static readonly Option<int> SeedStep = new("--seed-step") { Hidden = true, DefaultValueFactory = _ => 1 };

    /// <summary>How many outings in a row may fail to begin before a process gives up: the server is gone by then.</summary>
    const int FailedStartsLimit = 5;

    public static Command Create()
    {
        var language = ScreenCommands.Language();
        var command = new Command("monkey", "Plays at random, as new and late players, and reports what goes wrong.")
        {
            Actions,
            Seed,
            Pictures,
            language,
            Processes,
            Port,
            QuietMinutes,
            Server,
            ServerData,
            LiveServer,
            LiveServerData,
            OwnPorts,
            ServerPatience,
            SeedStep,
        };
        command.SetAction(
            async (given, stop) =>
            {
                var (actions, seed, pictures) = (
                    given.GetValue(Actions),
                    given.GetValue(Seed),
                    given.GetValue(Pictures)
                );
                var spoken = given.GetRequiredValue(language);
                // ProcessArguments never passes --processes, so a started process has the default
                // of 1 here and plays by itself instead of spreading again.
                if (given.GetValue(Processes) > 1)
                    return await MonkeySpread.RunAsync(
                        new(
                            actions,
                            seed,
                            given.GetValue(Processes),
                            given.GetValue(Port),
                            TimeSpan.FromMinutes(given.GetValue(QuietMinutes)),
                            spoken,
                            pictures
                        ),
                        stop
                    );

                // The presence of --server marks a process of a spread run. The other server
                // options are then required, and both servers must be registered before Run begins
                // the first outing.
                if (given.GetValue(Server) is { } server)
                {
                    TestServer.UseRunning(new Uri(server), given.GetRequiredValue(ServerData), isTestZone: true);
                    TestServer.UseRunning(
                        new Uri(given.GetRequiredValue(LiveServer)),
                        given.GetRequiredValue(LiveServerData),
                        isTestZone: false
                    );
                    // Zero means that no ports were reserved, so UsePorts is not called.
                    if (given.GetValue(OwnPorts) is > 0 and var ports)
                        TestServer.UsePorts(ports, MonkeySpread.PortsPerProcess);
                    // Set only for a positive number of seconds; otherwise the driver keeps the
                    // patience it already has.
                    if (given.GetValue(ServerPatience) is > 0 and var seconds)
                        GameDriver.ServerPatience = TimeSpan.FromSeconds(seconds);
                }
                // A step below 1 is raised to 1, since a step of 0 would play the same seed again
                // and again.
                return Run(actions, seed, Math.Max(1, given.GetValue(SeedStep)), spoken, pictures);
            }
        );
        return command;
    }

    /// <summary>The arguments that make one process of a spread run.</summary>
    public static string[] ProcessArguments(
        int actions,
        int seed,
        int seedStep,
        string language,
        string? pictures,
        (TestServer TestZone, TestServer LiveZone) servers,
        int ownPorts,
        TimeSpan serverPatience
    ) =>
        [
            "monkey",
            "--actions",
            $"{actions}",
            "--seed",
            $"{seed}",
            "--seed-step",
            $"{seedStep}",
            "--language",
            language,
            .. pictures is null ? Array.Empty<string>() : ["--pictures", pictures],
            "--server",
            servers.TestZone.Address.AbsoluteUri,
            "--server-data",
            servers.TestZone.DataFolder,
            "--live-server",
            servers.LiveZone.Address.AbsoluteUri,
            "--live-server-data",
            servers.LiveZone.DataFolder,
            "--own-ports",
            $"{ownPorts}",
            "--server-patience",
            $"{(int)serverPatience.TotalSeconds}",
        ];

    /// <summary>What each process writes after an outing, which a spread run reads its figures from.</summary>
    public const string OutingLine = "After seed {0}: {1} actions, {2} views, {3} faults.";

    /// <summary>
    /// Plays outings until the report's total reaches the number asked for. Returns 0 only if the
    /// run got there without a fault; a lost server gives 1 as well.
    /// </summary>
    static int Run(int actions, int seed, int seedStep, string language, string? pictures)
    {
        var report = new MonkeyReport(Console.Out);
        for (var failedStarts = 0; report.Actions < actions; seed += seedStep)
        {
            // The report is shared by the outings, so its action count, read before each one, says
            // how much is left to ask for.
            var began = Outing.Play(
                seed,
                Math.Min(ActionsPerOuting, actions - report.Actions),
                report,
                language,
                pictures
            );
            // The counts are running totals over the outings so far, not those of this outing
            // alone. MonkeySpread stores the latest ones instead of adding them up, so keep them
            // cumulative.
            Console.WriteLine(string.Format(OutingLine, seed, report.Actions, report.Views.Count, report.Faults.Count));
            // One outing that begins clears the count, so only failures in a row add up. The limit
            // is needed because the loop otherwise ends only on the number of actions, which
            // outings that cannot begin might never raise.
            failedStarts = began ? 0 : failedStarts + 1;
            if (failedStarts == FailedStartsLimit)
            {
                Console.WriteLine(
                    $"{FailedStartsLimit} outings in a row could not begin: the server is taken as lost."
                );
                return 1;
            }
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
        // MonkeySpread recognises this line by its opening words and does not pass it on; change
        // both together.
        Console.WriteLine($"Never seen: {string.Join(", ", unseen.Select(type => type.Name).Order())}");
        return report.Faults.Count == 0 ? 0 : 1;
    }
}
