/*
 * Turns lines of text into calls on one GameDriver, each line starting from the state that the
 * last one left. The public Play splits a line into words, and the private Play picks the command
 * by the first word and the number of words. Call finds a hub method by reflection and prints its
 * answer, while Maybe sends the rest of its line back through the same switch. A line that fails
 * ends the script with its number and text, unless Maybe has passed it over.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Tests.Support.Galleries;

namespace Vantrel.Tests.Support.Driving;

/// <summary>Plays a text file of commands through the driver: one to a line, with # for comments and quotes round words.</summary>
public sealed partial class DriverScript(GameDriver game, TextWriter output)
{
    /// <summary>
    /// Only help text, printed when no command matches; the switch in Play decides what is
    /// accepted, so a new command needs an entry in both.
    /// </summary>
    public const string Commands = """
        launch [URL]            start the game from its first scene; on a server named, as the window
                                does with --server, and with that server's guest file
        open ENTRY              start where a gallery entry ends
        tap TEXT|NAME           tap a control
        tap X Y                 tap a point of the 540 x 960 picture
        tap TEXT|NAME in TEXT|NAME  tap a control inside another
        hold TEXT|NAME SECONDS  press a control for a while
        drag FROM TO            drag between two controls, or X Y X Y
        wheel TEXT|NAME NOTCHES turn the wheel; positive scrolls up
        type TEXT               type into the tapped field
        key KEY                 Enter, Escape, Backspace and so on
        see TEXT [SECONDS]      wait for a text
        wait CLASS [SECONDS]    wait for a view
        gone CLASS [SECONDS]    wait for a view to go
        sleep SECONDS           let time pass
        shot NAME               save a picture
        texts                   print the texts on the screen
        deploy MODE             put the first heroes of a mode on the field
        call METHOD [WORD...]   ask the server as a screen would and print the answer; - is
                                nothing, and an item is written as a currency and a count
        maybe COMMAND           the command if it can be done now; else it is told and passed over
        """;

    const double DefaultSeconds = 10;

    /// <summary>A bundle of the whole document would flood the output: what is longer is cut.</summary>
    const int LongestAnswer = 400;

    static readonly Viewport Picture = new(540, 960);

    /// <summary>
    /// Alternatives are tried in order: a quoted word, a comment, a bare word. A comment matches
    /// without filling the word group, so Play can drop it: tap "Log in" # go gives tap and Log in.
    /// A # inside a bare word, as in a#b, stays part of it.
    /// </summary>
    [GeneratedRegex(
        """
            "(?<word>[^"]*)"|#.*|(?<word>\S+)
            """
    )]
    private static partial Regex Word { get; }

    /// <exception cref="DriverException">A line failed; the message says which.</exception>
    public void Play(IEnumerable<string> lines)
    {
        // Blank and comment lines are counted too, so the number in an error is the line's place
        // in the script, from 1.
        foreach (var (index, line) in lines.Index())
        {
            try
            {
                // The collection expression binds to the overload that takes string[], the more
                // specific of the two.
                Play([
                    .. Word.Matches(line)
                        .Select(match => match.Groups["word"])
                        .Where(word => word.Success)
                        .Select(word => word.Value),
                ]);
            }
            catch (Exception error) when (error is DriverException or FormatException or ArgumentException)
            {
                // Number and Enum.Parse report a bad word with FormatException or
                // ArgumentException, so these are wrapped like the driver's own failures. Other
                // exceptions pass through as they are.
                throw new DriverException($"Line {index + 1}, {line.Trim()}: {error.Message}");
            }
        }
    }

    /// <summary>
    /// The invariant culture makes 0.5 read the same on every machine.
    /// </summary>
    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    static double Seconds(string[] words) => words is [var seconds] ? Number(seconds) : DefaultSeconds;

    static Vector2 Point(string x, string y) => Picture.ToScreen(new Vector2(Number(x), Number(y)));

    /// <summary>
    /// Compares the exact runtime class name, with case; the name of a base class does not match.
    /// </summary>
    static bool IsOpen(string className) =>
        SceneTree.FindAll<Component>().Any(found => found.GetType().Name == className);

    /// <summary>
    /// The count of words tells forms apart, so a text with a space needs quotes: tap Log in is
    /// read as a point and fails on the number Log. A line with no words does nothing.
    /// </summary>
    GameDriver Play(string[] words) =>
        words switch
        {
            [] => game,
            ["launch"] => game.Launch(),
            ["launch", var address] => game.LaunchOn(new Uri(address)),
            ["open", var name] => Open(name),
            ["tap", var target] => game.Tap(target),
            ["tap", var target, "in", var holder] => TapWithin(target, holder),
            ["tap", var x, var y] => game.TapAt(Point(x, y)),
            ["hold", var target, var seconds] => game.Hold(game.Locate(target), Number(seconds)),
            ["drag", var from, var to] => game.Drag(game.Locate(from), game.Locate(to)),
            ["drag", var x, var y, var toX, var toY] => game.Drag(Point(x, y), Point(toX, toY)),
            ["wheel", var target, var notches] => game.Wheel(game.Locate(target), Number(notches)),
            ["type", var text] => game.Type(text),
            ["key", var key] => game.Press(Enum.Parse<InputKey>(key, ignoreCase: true)),
            ["see", var text, .. var rest] => game.WaitForText(text, Seconds(rest)),
            ["wait", var view, .. var rest] => game.WaitUntil(() => IsOpen(view), view, Seconds(rest)),
            ["gone", var view, .. var rest] => game.WaitUntil(() => !IsOpen(view), $"{view} to go", Seconds(rest)),
            ["sleep", var seconds] => game.Wait(Number(seconds)),
            ["shot", var name] => game.Shot(name),
            ["texts"] => PrintTexts(),
            ["deploy", var mode] => game.Deploy(Enum.Parse<DungeonType>(mode, ignoreCase: true)),
            ["call", var method, .. var arguments] => Call(method, arguments),
            ["maybe", .. var command] => Maybe(command),
            _ => throw new DriverException("No such command. These are known:\n" + Commands),
        };

    /// <summary>For what comes at moments of its own, such as a guide's step or a choice that may have timed out.</summary>
    GameDriver Maybe(string[] command)
    {
        // Only a DriverException is passed over; a malformed number or enum name still ends the
        // script. The command first spends its own patience, up to 5 seconds for a tap.
        try
        {
            return Play(command);
        }
        catch (DriverException passed)
        {
            // Some messages run over several lines, such as the one that lists the commands, so
            // the first line is enough.
            output.WriteLine($"Passed over: {passed.Message.Split('\n')[0]}");
            return game.Settle();
        }
    }

    GameDriver Open(string name)
    {
        Gallery.Get(name).Open(game);
        return game;
    }

    /// <summary>Holders of one name may stand side by side, so the first of them that shows the control is tapped.</summary>
    GameDriver TapWithin(string target, string holder) =>
        game.WaitUntil(() => game.FindWithin(target, holder) is not null, $"'{target}' in '{holder}'")
            .Tap(game.FindWithin(target, holder)!);

    GameDriver Call(string method, string[] words)
    {
        // Optional parameters count as well, so each needs a word. Two overloads with the same
        // name and count would make SingleOrDefault throw.
        var called =
            typeof(GameHub)
                .GetMethods()
                .SingleOrDefault(candidate =>
                    candidate.Name == method && candidate.GetParameters().Length == words.Length
                )
            ?? throw new DriverException($"The hub has no {method} of {words.Length} arguments.");
        object?[] arguments =
        [
            .. called.GetParameters().Zip(words, (parameter, word) => Argument(parameter.ParameterType, word)),
        ];
        // A call that the client answers itself, such as a tutorial already completed, sends nothing.
        if (called.Invoke(Client.GameHub, arguments) is not Task task)
        {
            output.WriteLine($"{method}: nothing sent");
            return game.Settle();
        }

        // The task must be finished before Result is read, since reading it earlier would block.
        // The property is looked up on the runtime type because Task itself declares none; without
        // one the answer prints as null.
        game.Await(() => task);
        var answer = task.GetType().GetProperty("Result")?.GetValue(task);
        var written = JsonConvert.SerializeObject(answer, AnswerSettings);
        output.WriteLine($"{method}: {(written.Length > LongestAnswer ? written[..LongestAnswer] + "…" : written)}");
        return game.Settle();
    }

    /// <summary>
    /// Enums print as names, and an object that refers back to itself is skipped where Json.NET
    /// would otherwise throw.
    /// </summary>
    static readonly JsonSerializerSettings AnswerSettings = new()
    {
        Converters = { new StringEnumConverter() },
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
    };

    static object? Argument(Type type, string word)
    {
        // A nullable type is unwrapped first, since int? is not primitive and Convert.ChangeType
        // cannot convert to it.
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        // The order of the cases matters. A dash means null even for a string, and a string
        // parameter takes its word whole, so a:b is split only for types that are neither enum,
        // string nor primitive. There X:50 becomes an item named X with a count of 50.
        return word switch
        {
            "-" => null,
            _ when plain.IsEnum => Enum.Parse(plain, word, ignoreCase: true),
            _ when plain == typeof(string) => word,
            _ when plain.IsPrimitive => Convert.ChangeType(word, plain, CultureInfo.InvariantCulture),
            _ when word.Split(':') is [var name, var count] => Item(name, count),
            _ => throw new DriverException($"'{word}' is not a {plain.Name}."),
        };
    }

    /// <summary>
    /// The name is written as $type, ahead of Count, because Json.NET by default expects type
    /// metadata before other properties. A count that is no whole number fails in long.Parse,
    /// before any JSON is read.
    /// </summary>
    static IItem Item(string name, string count) =>
        DataBase.DeserializeFromJson<IItem>(
            new JObject { ["$type"] = name, ["Count"] = long.Parse(count, CultureInfo.InvariantCulture) }.ToString()
        );

    GameDriver PrintTexts()
    {
        game.Texts.ForEach(output.WriteLine);
        return game;
    }
}
