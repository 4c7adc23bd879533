using System.CommandLine;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Server.Storage;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tools;

/// <summary>
/// <c>tools document</c>: prints a player's stored game as its last answered operation left it (the snapshot with
/// the bundles after it replayed), or stores a game given as JSON in its place while the server is stopped; from the
/// folder's file, or from the PostgreSQL database given.
/// </summary>
static class DocumentCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("data") { Description = "The server's data folder." };
        var game = new Argument<string>("game") { Description = "The game's id." };
        var replace = new Option<string?>("--replace")
        {
            Description =
                "A file of the game's JSON, stored as a fresh snapshot in place of the last one and its bundles. Stop the server first.",
        };
        var database = new Option<string?>("--database")
        {
            Description = "The PostgreSQL database the server keeps its games in, as serve --database takes it.",
            HelpName = "url",
        };
        var command = new Command("document", "Prints a stored game as JSON, its log replayed; or replaces it.")
        {
            folder,
            game,
            replace,
            database,
        };
        command.SetAction(given =>
        {
            var data = given.GetRequiredValue(folder);
            var gameId = given.GetRequiredValue(game);
            var address = given.GetValue(database) is { } url ? DatabaseAddress.Parse(url) : null;
            if (given.GetValue(replace) is { } file)
            {
                // Read first, so that a game that is not there is refused rather than added.
                StoredGame.Read(data, gameId, address);
                var edited = DataBase.DeserializeFromJson<Game>(File.ReadAllText(file));
                using var opened = address is null ? (IDisposable)new Store(data) : new PostgresStore(address);
                new SavedGames((IStorage)opened).WriteDocument(gameId, Blob.Pack(edited));
                return 0;
            }

            Console.WriteLine(DataBase.SerializeToJson(StoredGame.Read(data, gameId, address)));
            return 0;
        });
        return command;
    }
}
