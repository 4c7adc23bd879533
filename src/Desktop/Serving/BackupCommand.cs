/*
 * Adds the backup command, which goes one of two ways by the database options. With no database
 * named, Store.Backup copies the data folder's saved games to the target; with one, nothing is
 * copied and the pg_dump command to run is printed instead. Expected failures end in one line on
 * standard error and exit code 1.
 */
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
        var database = new DatabaseOptions();
        var command = new Command("backup", "Copy the saved games of a data folder into a new file.") { file, data };
        database.AddTo(command);
        command.SetAction(given =>
        {
            var target = given.GetRequiredValue(file);
            DatabaseAddress? address;
            try
            {
                // Null means that no database was named, so the data folder is used; an unreadable
                // address or password file throws instead.
                address = database.Read(given);
            }
            catch (FormatException exception)
            {
                Console.Error.WriteLine(exception.Message);
                return 1;
            }

            // PostgreSQL copies a database while it serves with its own program, which knows its every feature.
            if (address is not null)
            {
                Console.WriteLine(
                    "A server on PostgreSQL is backed up with pg_dump, while it runs; the password is read from "
                        + $"{DatabaseAddress.PasswordVariable} or ~/.pgpass:"
                );
                // The full path lets the printed command be run from another folder.
                Console.WriteLine(address.DumpCommand(Path.GetFullPath(target)));
                return 0;
            }

            try
            {
                Store.Backup(given.GetRequiredValue(data), target);
                Console.WriteLine($"Saved games copied to {Path.GetFullPath(target)}");
                return 0;
            }
            catch (Exception exception)
                when (exception is IOException or UnauthorizedAccessException or SqliteException)
            {
                // Other exceptions pass through to Commands.Invoke, which also reports them in one
                // line.
                Console.Error.WriteLine($"No backup was made: {exception.Message}");
                return 1;
            }
        });
        return command;
    }
}
