using System.CommandLine;

var root = new RootCommand("Tools for Vantrel's developers.");
return await root.Parse(args).InvokeAsync();
