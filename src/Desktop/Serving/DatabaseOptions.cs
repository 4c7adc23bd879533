using System.CommandLine;
using Vantrel.Server.Storage;

namespace Vantrel.Desktop.Serving;

/// <summary>
/// <c>--database</c> and <c>--database-password-file</c>, which put a server and the operator's commands on a
/// PostgreSQL database in place of the data folder's own file.
/// </summary>
public sealed class DatabaseOptions
{
    public Option<string?> Database { get; } =
        new("--database")
        {
            Description =
                "Keep the games in this PostgreSQL database, as postgresql://user@host:port/name or a connection string; "
                + "the password comes from PGPASSWORD or --database-password-file.",
            HelpName = "url",
        };

    public Option<string?> PasswordFile { get; } =
        new("--database-password-file")
        {
            Description = "A file whose first line is the database's password.",
            HelpName = "file",
        };

    public void AddTo(Command command)
    {
        command.Options.Add(Database);
        command.Options.Add(PasswordFile);
    }

    /// <summary>The database given, null for the data folder's file.</summary>
    /// <exception cref="FormatException">The address cannot be read, or the password file cannot.</exception>
    public DatabaseAddress? Read(ParseResult given) =>
        given.GetValue(Database) is { Length: > 0 } address
            ? DatabaseAddress.Parse(address, given.GetValue(PasswordFile))
            : null;
}
