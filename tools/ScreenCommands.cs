/*
 * Provides two commands that run the game without a window: one writes pictures of its screens,
 * the other plays a script of taps. Each factory method declares its options and sets an action
 * that reads them back through the same option objects, then returns 0 or 1 as the exit code.
 * Drive sets up the clock and the driver and leaves the script to Play, while Language is shared
 * with the monkey command.
 */
using System.CommandLine;
using Vantrel.Server;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tools;

/// <summary>The commands that run the game without a window.</summary>
static class ScreenCommands
{
    public static Command Gallery()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures and contact sheets go." };
        var only = new Option<string>("--only") { Description = "Only the entries whose Family.Name contains this." };
        var language = Language();
        var command = new Command("gallery", "Pictures every screen at 540 x 960.") { folder, only, language };
        command.SetAction(given =>
            Tests.Support.Galleries.Gallery.Write(
                given.GetRequiredValue(folder),
                given.GetValue(only) ?? "",
                given.GetRequiredValue(language),
                Console.Out
            )
                ? 0
                : 1
        );
        return command;
    }

    public static Command Drive()
    {
        // A path that does not exist is refused while the arguments are parsed, before a game is
        // started.
        var script = new Argument<FileInfo>("script") { Description = DriverScript.Commands }.AcceptExistingOnly();
        var pictures = new Option<string>("--pictures")
        {
            Description = "Where the pictures go.",
            DefaultValueFactory = _ => ".",
        };
        var data = new Option<string>("--data") { Description = "The game's data folder; by default a temporary one." };
        var clock = new Option<FileInfo>("--clock-file")
        {
            Description = "Keep the time of a test zone's server started with the same file.",
        };
        var language = Language();
        var command = new Command("drive", "Plays a script of taps through the game.")
        {
            script,
            pictures,
            data,
            clock,
            language,
        };
        command.SetAction(given =>
        {
            // The clock is put in place before the driver is built, so the game starts on the
            // shared time. Disposal runs in reverse: the game goes first, then the clock. Without
            // the option this is null, which using accepts.
            using var time = given.GetValue(clock) is { } file ? Clock.Use(new TesterClock(file.FullName)) : null;
            using var game = new GameDriver(given.GetRequiredValue(language), given.GetValue(data));
            game.PictureFolder = given.GetValue(pictures);
            return Play(game, given.GetRequiredValue(script));
        });
        return command;
    }

    /// <summary>
    /// Makes a new option at each call, so a command must keep the object it registered and read
    /// the value through that one.
    /// </summary>
    public static Option<string> Language() =>
        new("--language") { Description = "The device's language.", DefaultValueFactory = _ => "en" };

    static int Play(GameDriver game, FileInfo script)
    {
        try
        {
            new DriverScript(game, Console.Out).Play(File.ReadLines(script.FullName));
            return 0;
        }
        catch (DriverException error)
        {
            // The picture is taken here, while the game still exists, because Drive disposes of it
            // as soon as this method returns. Only a DriverException is handled this way; others
            // pass through.
            game.SavePicture("failed");
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
