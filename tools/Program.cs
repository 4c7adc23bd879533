using System.CommandLine;
using Vantrel.Tools;

var root = new RootCommand("Tools for Vantrel's developers.");
root.Subcommands.Add(ScreenCommands.Gallery());
root.Subcommands.Add(ScreenCommands.Drive());
return await root.Parse(args).InvokeAsync();
