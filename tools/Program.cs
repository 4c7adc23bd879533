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
return await root.Parse(args).InvokeAsync();
