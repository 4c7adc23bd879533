/*
 * Builds the mail subcommand and carries it out: it checks the arguments, turns each kind:count
 * text into a currency item and leaves one mail for all players where a server will find it.
 * Create ties the options to Send, whose result is the exit code. Send then takes one of two ways:
 * without a database address it drops a letter in the data folder's outbox, and with one
 * PostToDatabase stores it in PostgreSQL. Both ways poll for a while to see what the server made
 * of it, and a letter still waiting at the end counts as success, since it stays there to be sent.
 */
using System.CommandLine;
using Newtonsoft.Json.Linq;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.Network;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Desktop.Serving;

/// <summary><c>vantrel mail</c>: a mail with rewards for every player of the server that keeps a data folder.</summary>
public static class MailCommand
{
    private const int DefaultDays = 7;
    private const int MostDays = 365;
    /// <summary>
    /// Holds for the title and the text separately, counted in UTF-16 units, so an emoji outside
    /// the basic plane takes two.
    /// </summary>
    private const int MostTextLength = 1000;

    /// <summary>How long a running server may take to find the letter; it looks every few seconds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(12);

    public static Command Create(Option<string> data)
    {
        var title = new Option<string>("--title") { Description = "The title.", Required = true };
        var text = new Option<string>("--text") { Description = "The message.", DefaultValueFactory = _ => "" };
        var rewards = new Option<string[]>("--reward")
        {
            Description = "A reward as Kind:count, such as Diamond:100; give one or more.",
            HelpName = "kind:count",
            Required = true,
            AllowMultipleArgumentsPerToken = true,
        };
        var days = new Option<int>("--days")
        {
            Description = "How many days the mail can be claimed.",
            DefaultValueFactory = _ => DefaultDays,
        };
        var database = new DatabaseOptions();
        var command = new Command("mail", "Send a mail with rewards to all players.")
        {
            data,
            title,
            text,
            rewards,
            days,
        };
        database.AddTo(command);
        // The values are read through the same option objects that were added to the command, so
        // an option that is read here must also be in the list above.
        command.SetAction(given =>
            Send(
                given,
                database,
                given.GetRequiredValue(data),
                given.GetRequiredValue(title),
                given.GetRequiredValue(text),
                given.GetRequiredValue(rewards),
                given.GetValue(days)
            )
        );
        return command;
    }

    private static int Send(
        ParseResult given,
        DatabaseOptions databaseOptions,
        string dataFolder,
        string title,
        string text,
        string[] rewardTexts,
        int days
    )
    {
        DatabaseAddress? database;
        try
        {
            // Null means that no database was named, and the data folder is used instead; an
            // address that cannot be read throws.
            database = databaseOptions.Read(given);
        }
        catch (FormatException exception)
        {
            return Fail(exception.Message);
        }

        // Both ends are allowed: 1 and 365 days pass, 0 and 366 do not, and a text of exactly 1000
        // characters passes.
        if (days is < 1 or > MostDays || title.Length > MostTextLength || text.Length > MostTextLength)
        {
            return Fail($"--days takes 1 to {MostDays}, and the texts at most {MostTextLength} characters.");
        }

        if (string.IsNullOrWhiteSpace(title))
        {
            return Fail("--title takes the mail's title, which players see in their mail box.");
        }

        // A letter left where no server keeps its games would wait for ever.
        if (database is null && !Store.IsIn(dataFolder))
        {
            return Fail(
                $"There is no database at {Path.Combine(dataFolder, Store.FileName)}: name a server's data folder."
            );
        }

        GameData.Install();

        var rewards = new List<IItem>();
        // One bad reward ends the command before anything is posted, so a mail cannot go out with
        // only some of its rewards. A kind given twice is not merged: Diamond:100 and Diamond:50
        // become two items.
        foreach (var rewardText in rewardTexts)
        {
            if (ParseReward(rewardText) is not { } reward)
            {
                return Fail($"'{rewardText}' is not a reward. Write a currency and a count, such as Diamond:100.");
            }

            rewards.Add(reward);
        }

        var now = Clock.UtcNow;
        var mail = new Mail(ChannelType.All, "", isPush: true, title, text, rewards, now, TimeSpan.FromDays(days));
        if (database is not null)
            return PostToDatabase(database, mail);

        // Drop gives the path of the letter. The path is also the signal: once the file is gone,
        // the server has dealt with it.
        var letter = new Outbox(dataFolder).Drop(mail);
        Console.WriteLine(
            WaitUntilGone(letter)
                ? $"Sent mail {mail.MailId}."
                : $"Mail {mail.MailId} waits in {letter}; the server sends it when it runs."
        );
        // A refusal is known by a file with the letter's name and .refused after it. A letter that
        // still waits has no such file and gives 0.
        return File.Exists(letter + ".refused") ? Fail("The server refused the mail; its log says why.") : 0;
    }

    /// <summary>
    /// A server on PostgreSQL may run elsewhere, with no folder to share: the letter waits in its database, and the
    /// server sends it with its own clock, as it sends the folder's.
    /// </summary>
    private static int PostToDatabase(DatabaseAddress database, Mail mail)
    {
        Outbox.Standing standing;
        try
        {
            using var store = new PostgresStore(database);
            // Divides the two catches: a database error up to and including this call is reported
            // as no mail sent, while one from the watching below leaves a stored letter behind and
            // must not be reported so.
            Outbox.Post(store, mail);
            try
            {
                standing = WaitUntilSent(() => Outbox.StandingOf(store, mail.MailId));
            }
            catch (Npgsql.NpgsqlException exception)
            {
                // The letter is stored, and the server sends it whether or not it is watched: saying that no mail was
                // sent would have the operator send it a second time.
                Console.WriteLine(
                    $"Mail {mail.MailId} waits in the database; the server sends it when it runs. "
                        + $"Whether it has yet could not be learnt: {exception.Message}"
                );
                return 0;
            }
        }
        catch (Exception exception) when (exception is ServerStartException or Npgsql.NpgsqlException)
        {
            return Fail($"No mail was sent: {exception.Message}");
        }

        switch (standing)
        {
            case Outbox.Standing.Sent:
                Console.WriteLine($"Sent mail {mail.MailId}.");
                return 0;
            case Outbox.Standing.Waiting:
                Console.WriteLine($"Mail {mail.MailId} waits in the database; the server sends it when it runs.");
                return 0;
            // Any standing but Sent and Waiting is taken as a refusal, so a new value of the enum
            // would need its own case here.
            default:
                return Fail("The server refused the mail; its log says why.");
        }
    }

    /// <summary>
    /// Looks at once, then after each pause of 200 ms until the letter no longer waits or Patience
    /// has run out. The look follows the sleep, so a pause from 11.9 to 12.1 seconds is still
    /// followed by a last look, whose answer is returned. What the look throws goes to the caller.
    /// </summary>
    private static Outbox.Standing WaitUntilSent(Func<Outbox.Standing> look)
    {
        var standing = look();
        for (
            var waited = System.Diagnostics.Stopwatch.StartNew();
            standing == Outbox.Standing.Waiting && waited.Elapsed < Patience;
            standing = look()
        )
        {
            Thread.Sleep(200);
        }

        return standing;
    }

    /// <summary>Only currencies: a count of anything else means nothing.</summary>
    private static IItem? ParseReward(string text)
    {
        // "Diamond:100" gives two parts; "Diamond" gives one and "Diamond:1:2" three, and both are
        // turned down. A count too large for a long fails to parse, and so is turned down as well.
        var parts = text.Split(':');
        if (parts.Length != 2 || !long.TryParse(parts[1], out var count) || count <= 0 || !IsName(parts[0]))
        {
            return null;
        }

        try
        {
            // The kind picks the class by way of the $type property: Diamond:100 becomes an object
            // with $type "Diamond" and Count 100. The count is then checked again on the item that
            // was built.
            var json = new JObject { ["$type"] = parts[0], ["Count"] = count }.ToString();
            return DataBase.DeserializeFromJson<IItem>(json) is ICurrencyItem { Count: > 0 } currency ? currency : null;
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or InvalidCastException)
        {
            // A kind that cannot be deserialised ends as the same null as a malformed text, so
            // Send has one message for both.
            return null;
        }
    }

    /// <summary>
    /// Letters and digits only, since the name ends up in $type: the dots, commas and brackets of a
    /// qualified .NET type name do not get through.
    /// </summary>
    private static bool IsName(string text) => text.Length > 0 && text.All(char.IsAsciiLetterOrDigit);

    /// <summary>
    /// True as soon as a look finds the file gone, at the first look if the server was quick. False
    /// means that it was still there at the last look within Patience.
    /// </summary>
    private static bool WaitUntilGone(string path)
    {
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); waited.Elapsed < Patience; Thread.Sleep(200))
        {
            if (!File.Exists(path))
            {
                return true;
            }
        }

        return false;
    }

    private static int Fail(string message) => Commands.Fail(message);
}
