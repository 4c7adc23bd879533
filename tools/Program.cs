using System.CommandLine;
using Vantrel.Tools;
using Vantrel.Tools.Simulation;

var root = new RootCommand("Tools for Vantrel's developers.");
root.Subcommands.Add(ScreenCommands.Gallery());
root.Subcommands.Add(ScreenCommands.Drive());
root.Subcommands.Add(MonkeyCommand.Create());
root.Subcommands.Add(SoundCommand.Create());
root.Subcommands.Add(SimulateCommand.Create());
root.Subcommands.Add(KillLoopCommand.Create());
root.Subcommands.Add(PowerLossCommand.Create());
root.Subcommands.Add(CompareCommand.Create());
root.Subcommands.Add(DocumentCommand.Create());

// A run that is stopped still reports what it found: a spread monkey replays the stored games of its servers first.
var stopping = new InvocationConfiguration { ProcessTerminationTimeout = TimeSpan.FromMinutes(10) };
return await root.Parse(args).InvokeAsync(stopping);
