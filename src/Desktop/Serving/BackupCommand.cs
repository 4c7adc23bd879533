using System.CommandLine;
using Microsoft.Data.Sqlite;
using Vantrel.Server.Storage;

namespace Vantrel.Desktop.Serving;

/// <summary><c>vantrel backup FILE</c>: a whole copy of the saved games, taken while the server may run.</summary>
public static class BackupCommand
{
    public static Command Create(Option<string> data)
    {
        var file = new Argument<string>("file") { Description = "The new file to write the copy to." };
        var command = new Command("backup", "Copy the saved games of a data folder into a new file.") { file, data };
        command.SetAction(given =>
        {
            var target = given.GetRequiredValue(file);
            try
            {
                Store.Backup(given.GetRequiredValue(data), target);
                Console.WriteLine($"Saved games copied to {Path.GetFullPath(target)}");
                return 0;
            }
            catch (Exception exception)
                when (exception is IOException or UnauthorizedAccessException or SqliteException)
            {
                Console.Error.WriteLine($"No backup was made: {exception.Message}");
                return 1;
            }
        });
        return command;
    }
}
