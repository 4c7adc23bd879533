/*
 * Declares the command line and hands it to Commands.Invoke, whose result is the exit code.
 * Without a subcommand the root's action starts the game through DesktopGame.Play. The data and
 * test-zone options are also passed to the subcommands that read them, so one definition and one
 * default serve them all.
 */
using System.CommandLine;
using Vantrel.Desktop;
using Vantrel.Desktop.Serving;
using Vantrel.Desktop.Windowing;

var data = new Option<string>("--data")
{
    Description = "The folder for saved games and preferences.",
    HelpName = "folder",
    DefaultValueFactory = _ => DesktopGame.DefaultDataFolder,
};
var server = new Option<Uri>("--server")
{
    Description = "Play on this server.",
    HelpName = "url",
    CustomParser = given =>
    {
        if (
            Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https"
        )
            return address;
        // The error stops the action from running, so this null never passes for an omitted
        // option, which makes the game start its own server.
        given.AddError("--server takes an http or https address.");
        return null;
    },
};
var testZone = new Option<bool>("--test-zone") { Description = "Make the server's accounts test accounts." };
var drawing = new Option<DrawingMode>("--drawing")
{
    Description = "Draw through OpenGL or on the processor; by default OpenGL where a graphics card gives it.",
    HelpName = "auto|gl|cpu",
    DefaultValueFactory = _ => DrawingMode.Auto,
    CustomParser = given =>
    {
        // TryParse also accepts any number, such as 99, so IsDefined has to turn away values that
        // name no mode.
        if (
            Enum.TryParse<DrawingMode>(given.Tokens[0].Value, ignoreCase: true, out var chosen)
            && Enum.IsDefined(chosen)
        )
            return chosen;
        given.AddError("--drawing takes auto, gl or cpu.");
        return DrawingMode.Auto;
    },
};

var root = new RootCommand("Vantrel, a party role-playing game with automatic battles.")
{
    data,
    server,
    testZone,
    drawing,
    ServeCommand.Create(data, testZone),
    BackupCommand.Create(data),
    MailCommand.Create(data),
    SanctionCommand.Create(data),
};
root.SetAction(given =>
    DesktopGame.Play(
        given.GetRequiredValue(data),
        given.GetValue(server),
        given.GetValue(testZone),
        given.GetValue(drawing)
    )
);
return Commands.Invoke(root, args);
