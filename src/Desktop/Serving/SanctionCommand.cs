/*
 * Restricts a player's chat, or lifts the restriction, by writing to the server's storage itself
 * instead of asking a running server. Create ties the options to Impose, which checks them, opens
 * the data folder's store or the PostgreSQL database, finds the player and hands the reason and
 * the end time to ChatSanctions. The exit code tells the outcome, and a change that was stored but
 * could not be marked in the data folder also counts as a failure.
 */
using System.CommandLine;
using Microsoft.Data.Sqlite;
using Vantrel.Common;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Desktop.Serving;

/// <summary>
/// <c>vantrel sanction PLAYER</c>: restricts a player's chat for some days, or lifts the restriction, in the data
/// folder of a server that may be running; its next line is refused with the reason.
/// </summary>
public static class SanctionCommand
{
    /// <summary>
    /// The largest value allowed, ten years of 365 days.
    /// </summary>
    private const int MostDays = 3650;

    /// <summary>The reasons that a restriction of the chat can give, as the players' texts name them.</summary>
    private static readonly int[] Reasons = [100, 200, 300, 800];

    public static Command Create(Option<string> data)
    {
        var player = new Argument<string>("player") { Description = "The player's nickname or game id." };
        var code = new Option<int>("--code")
        {
            Description = "The reason, as 100 abusive language, 200 spam, 300 a name, 800 disrupting others.",
            DefaultValueFactory = _ => 100,
        };
        var days = new Option<int>("--days")
        {
            Description = "How many days the restriction lasts; 0 lifts it.",
            Required = true,
        };
        var database = new DatabaseOptions();
        var command = new Command("sanction", "Restrict a player's chat, or lift the restriction.")
        {
            player,
            data,
            code,
            days,
        };
        database.AddTo(command);
        command.SetAction(given =>
            Impose(
                given,
                database,
                given.GetRequiredValue(data),
                given.GetRequiredValue(player),
                given.GetValue(code),
                given.GetValue(days)
            )
        );
        return command;
    }

    private static int Impose(
        ParseResult given,
        DatabaseOptions databaseOptions,
        string dataFolder,
        string player,
        int code,
        int days
    )
    {
        // Checked before any storage is opened. The code must be a known one even when 0 days lift
        // the restriction; the default of 100 passes, so it can be left out then.
        if (days is < 0 or > MostDays || !Reasons.Contains(code))
        {
            return Fail($"--days takes 0 to {MostDays}, and --code one of {string.Join(", ", Reasons)}.");
        }

        DatabaseAddress? database;
        try
        {
            // Null means that no database was named, and the data folder's store is opened below.
            database = databaseOptions.Read(given);
        }
        catch (FormatException exception)
        {
            return Fail(exception.Message);
        }

        if (database is null && !Store.IsIn(dataFolder))
        {
            return Fail($"There is no database at {Path.Combine(dataFolder, Store.FileName)}.");
        }

        try
        {
            // The two stores are joined as IDisposable so that one using statement closes
            // whichever was opened; the next line takes the same object as the storage.
            using var opened = database is null ? (IDisposable)new Store(dataFolder) : new PostgresStore(database);
            var store = (IStorage)opened;
            var games = new SavedGames(store);
            // The game id goes first: where one player's nickname equals another's id, the owner
            // of the id is the one found.
            if ((games.FindById(player) ?? games.FindByNickName(player)) is not { } found)
            {
                return Fail($"No player is called {player}.");
            }

            var lifts = days == 0;
            // With 0 days the stored reason is 0, whatever --code says, and the end time is now.
            // With --days 3 --code 200 it is 200, ending three days from now.
            var stored = lifts ? 0 : code;
            var sanctions = new ChatSanctions(store, new() { DataFolder = dataFolder, Database = database });
            // False means that the change is in the storage but the mark file is not written.
            // Running the command again imposes the same restriction with its days counted afresh.
            if (!sanctions.Impose(found.GameId, stored, Clock.UtcNow.AddDays(days)))
            {
                var mark = Path.Combine(dataFolder, ChatSanctions.MarkFileName);
                return Fail(
                    $"The change for {found.NickName} ({found.GameId}) is stored, but {mark} could not be written: "
                        + "a server running on this folder may let the player's lines through for two seconds more. "
                        + "Run the command again once the mark can be written."
                );
            }

            Console.WriteLine(
                lifts
                    ? $"{found.NickName} ({found.GameId}) may chat again."
                    : $"{found.NickName} ({found.GameId}) may not chat for {days} days (reason {stored})."
            );
            return 0;
        }
        catch (Exception exception)
            when (exception is SqliteException or Npgsql.NpgsqlException or Vantrel.Server.ServerStartException)
        {
            // Catches failures of the storage, from opening it to imposing the change; a mark that
            // cannot be written is reported above instead.
            return Fail($"Nothing was changed: {exception.Message}");
        }
    }

    private static int Fail(string message) => Commands.Fail(message);
}
