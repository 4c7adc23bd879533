using System.CommandLine;

var root = new RootCommand("Vantrel, a party role-playing game with automatic battles.");
return await root.Parse(args).InvokeAsync();
