using Npgsql;

namespace Vantrel.Server.Storage;

/// <summary>
/// Where a PostgreSQL database is, given as a <c>postgresql://</c> address or as a connection string. A password may
/// come with it, from PGPASSWORD, or from a file; it is never part of what this shows.
/// </summary>
public sealed class DatabaseAddress
{
    /// <summary>The environment variable that PostgreSQL's own programs read a password from.</summary>
    public const string PasswordVariable = "PGPASSWORD";

    private readonly NpgsqlConnectionStringBuilder builder;

    private DatabaseAddress(NpgsqlConnectionStringBuilder builder) => this.builder = builder;

    /// <summary>The connection string, with the password: for the pool, never for a log.</summary>
    internal string ConnectionString => builder.ConnectionString;

    /// <summary>The connection string without the password, for a program started to serve from the same database.</summary>
    public string WithoutPassword =>
        new NpgsqlConnectionStringBuilder(builder.ConnectionString) { Password = null }.ConnectionString;

    public string Host => builder.Host ?? "localhost";

    public int Port => builder.Port;

    public string? Database => builder.Database;

    public string? Username => builder.Username;

    /// <summary>Reads an address.</summary>
    /// <param name="given">A <c>postgresql://</c> (or <c>postgres://</c>) address, or a connection string.</param>
    /// <param name="passwordFile">A file whose first line is the password, for when the address has none.</param>
    /// <exception cref="FormatException">The address cannot be read.</exception>
    public static DatabaseAddress Parse(string given, string? passwordFile = null)
    {
        var builder = IsUri(given) ? FromUri(given) : FromConnectionString(given);
        if (string.IsNullOrEmpty(builder.Password))
        {
            if (passwordFile is not null)
            {
                try
                {
                    builder.Password = File.ReadLines(passwordFile).FirstOrDefault()?.TrimEnd('\r') ?? "";
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    throw new FormatException($"Cannot read the password file {passwordFile}: {exception.Message}");
                }
            }
            else if (Environment.GetEnvironmentVariable(PasswordVariable) is { Length: > 0 } password)
            {
                builder.Password = password;
            }
        }

        // Statements are few and run again and again: each connection prepares them once it has seen them twice.
        if (builder.MaxAutoPrepare == 0)
            builder.MaxAutoPrepare = 256;
        return new DatabaseAddress(builder);
    }

    /// <summary>Whether a given <c>--database</c> names a PostgreSQL database at all.</summary>
    public static bool IsUri(string given) =>
        given.StartsWith("postgresql://", StringComparison.OrdinalIgnoreCase)
        || given.StartsWith("postgres://", StringComparison.OrdinalIgnoreCase);

    /// <summary>The host, port, database and user; never the password.</summary>
    public override string ToString() => $"postgresql://{Username}@{Host}:{Port}/{Database}";

    /// <summary>
    /// The command that copies the database into a file while the server goes on; the password is left to
    /// PGPASSWORD or the password file, as the command line is seen by every user of the machine.
    /// </summary>
    public string DumpCommand(string target) =>
        $"pg_dump --format=custom --host={Quote(Host)} --port={Port} --username={Quote(Username ?? "")} "
        + $"--dbname={Quote(Database ?? "")} --file={Quote(target)}";

    private static string Quote(string value) =>
        value.All(character => char.IsAsciiLetterOrDigit(character) || "-_./:@".Contains(character))
            ? value
            : "'" + value.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    private static NpgsqlConnectionStringBuilder FromConnectionString(string given)
    {
        try
        {
            return new NpgsqlConnectionStringBuilder(given);
        }
        catch (ArgumentException exception)
        {
            throw new FormatException($"Cannot read the database's connection string: {exception.Message}");
        }
    }

    private static NpgsqlConnectionStringBuilder FromUri(string given)
    {
        if (!Uri.TryCreate(given, UriKind.Absolute, out var uri))
            throw new FormatException(
                "Cannot read the database's address; write postgresql://user@host:port/database."
            );

        var builder = new NpgsqlConnectionStringBuilder { Host = uri.Host.Length > 0 ? uri.Host : "localhost" };
        if (uri.Port > 0)
            builder.Port = uri.Port;
        if (uri.UserInfo.Length > 0)
        {
            var parts = uri.UserInfo.Split(':', 2);
            builder.Username = Uri.UnescapeDataString(parts[0]);
            if (parts.Length == 2)
                builder.Password = Uri.UnescapeDataString(parts[1]);
        }

        var database = Uri.UnescapeDataString(uri.AbsolutePath.TrimStart('/'));
        if (database.Length > 0)
            builder.Database = database;
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = pair.Split('=', 2) is [var k, var v] ? (k, v) : (pair, "");
            key = Uri.UnescapeDataString(key);
            value = Uri.UnescapeDataString(value);
            try
            {
                builder[Keyword(key)] = value;
            }
            catch (ArgumentException)
            {
                throw new FormatException($"The database's address has a setting that is not known: {key}.");
            }
        }

        return builder;
    }

    /// <summary>The connection string's name of a setting that an address writes as PostgreSQL's programs do.</summary>
    private static string Keyword(string key) =>
        key switch
        {
            "sslmode" => "SSL Mode",
            "application_name" => "Application Name",
            "connect_timeout" => "Timeout",
            "host" => "Host",
            "port" => "Port",
            "user" => "Username",
            "dbname" => "Database",
            "password" => "Password",
            _ => key,
        };
}
