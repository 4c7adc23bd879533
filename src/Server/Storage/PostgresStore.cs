using System.Collections.Concurrent;
using System.Data;
using System.Globalization;
using Npgsql;
using NpgsqlTypes;

namespace Vantrel.Server.Storage;

/// <summary>
/// The server's database on PostgreSQL, for an operator who wants it beside other servers, backed up while it serves,
/// or kept by a host. Each piece of work is a transaction of its own on a connection from the pool, committed before
/// <see cref="Transact"/> returns: the database groups the commits of connections that come together by itself.
/// The queues keep two operations on one guild or one war in order, and each commits inside its queue's turn, so the
/// next reads what the last one left; what no queue orders, such as a player joining two guilds at once, meets the
/// keys, which let only one through.
/// </summary>
public sealed class PostgresStore : IStorage, IDisposable
{
    /// <summary>The table that holds the version of the tables: this database has no header of its own for it.</summary>
    private const string VersionTable = "schema_version";

    /// <summary>The transaction of the work running on this thread, and the store it belongs to.</summary>
    [ThreadStatic]
    private static Work? working;

    /// <summary>A statement handed in to run later that failed, which the thread learns of when it takes its commit.</summary>
    [ThreadStatic]
    private static Exception? laterFailure;

    private readonly NpgsqlDataSource source;
    private readonly ConcurrentDictionary<string, IReadOnlyList<PostgresDialect.Piece>> translated = new();
    private readonly ConcurrentDictionary<string, PostgresDialect.Table> tables = new();
    private volatile bool isStopping;

    /// <summary>Connects to the database that the connection string names, and brings its tables up to this version.</summary>
    /// <exception cref="ServerStartException">The database cannot be reached, or is newer than this program.</exception>
    public PostgresStore(DatabaseAddress address)
    {
        Address = address;
        var builder = new NpgsqlDataSourceBuilder(address.ConnectionString);
        source = builder.Build();
        try
        {
            using (var connection = source.OpenConnection())
                Version = connection.PostgreSqlVersion;
            KeepSchema();
        }
        catch (NpgsqlException exception)
        {
            source.Dispose();
            throw new ServerStartException($"Cannot use the database {address}: {exception.Message}", exception);
        }
        catch
        {
            source.Dispose();
            throw;
        }
    }

    /// <summary>Where the database is, without its password.</summary>
    public DatabaseAddress Address { get; }

    /// <summary>The version of the database's server.</summary>
    public Version Version { get; private set; } = new();

    /// <summary>The upgrades that this opening applied, oldest first.</summary>
    public IReadOnlyList<SchemaUpgrade> Upgraded { get; private set; } = [];

    /// <summary>The version of the tables.</summary>
    public int SchemaVersion => (int)this.QueryNumber($"SELECT coalesce(max(version), 0) FROM schema_version");

    private void KeepSchema()
    {
        Execute($"CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)");
        var schema = Schema.Current;
        var stored = SchemaVersion;
        // A database that has no version yet is new: the tables are made as they stand now.
        var found = stored == 0 ? schema.Version : stored;
        Upgraded = schema.BringUp(this, found, Address.ToString(), WriteSchemaVersion);
        if (stored != schema.Version && found == schema.Version)
            Transact(() => WriteSchemaVersion(found));
    }

    internal void WriteSchemaVersion(int version)
    {
        Execute($"DELETE FROM schema_version");
        Execute($"INSERT INTO schema_version VALUES ({(long)version})");
    }

    public void Define(string tables) =>
        Transact(() =>
        {
            var connection = working!.Connection;
            foreach (var statement in PostgresDialect.Definition(tables).Split(";\n"))
            {
                using var command = new NpgsqlCommand(statement.TrimEnd(';'), connection, working.Transaction);
                command.ExecuteNonQuery();
            }
        });

    public void Execute(FormattableString sql)
    {
        if (!IsWorking)
        {
            Transact(() => Execute(sql));
            return;
        }

        foreach (var piece in Pieces(sql))
        {
            using var command = Command(piece, sql, working!.Connection, working.Transaction);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Runs the statement at once, in a transaction of its own when there is none, as the database's own grouping of
    /// commits makes a writer of the store's own needless. A failure is kept for <see cref="TakeCommit"/>.
    /// </summary>
    public void ExecuteLater(FormattableString sql)
    {
        if (IsWorking)
        {
            Execute(sql);
            return;
        }

        ObjectDisposedException.ThrowIf(isStopping, this);
        try
        {
            Execute(sql);
        }
        catch (Exception exception) when (exception is NpgsqlException or InvalidOperationException)
        {
            laterFailure ??= exception;
        }
    }

    public List<T> Query<T>(FormattableString sql, Func<IDataRecord, T> read)
    {
        if (IsWorking)
            return Read(sql, read, working!.Connection, working.Transaction);

        ObjectDisposedException.ThrowIf(isStopping, this);
        using var connection = source.OpenConnection();
        return Read(sql, read, connection, null);
    }

    /// <summary>Every commit is done by the time its work returns, so what is committed is all there is to read.</summary>
    public List<T> QueryCommitted<T>(FormattableString sql, Func<IDataRecord, T> read) => Query(sql, read);

    /// <summary>
    /// Runs the work in a serializable transaction, so that what it checks still holds when it commits, as it would
    /// if nothing ran beside it. Work that met other work on the same rows (a conflict of serialization, a deadlock or
    /// a key that another took meanwhile) is taken back and run again from its start, reading afresh what the other
    /// committed; the work must therefore leave nothing outside the database until it returns.
    /// </summary>
    public void Transact(Action work)
    {
        if (IsWorking)
        {
            work();
            return;
        }

        for (var attempt = 1; ; attempt++)
        {
            try
            {
                TransactOnce(work);
                return;
            }
            catch (Exception exception) when (attempt < MostAttempts && IsConflict(exception))
            {
                ServerMetrics.Retried();
                Thread.Sleep(Backoff(attempt));
            }
        }
    }

    /// <summary>
    /// How many times work that keeps meeting others' is tried before its failure is let through. Dozens of players
    /// arriving at once each make a game whose rows lie beside the others' in the same pages of the keys, which the
    /// database's check of serializability counts as meeting: the tries must outlast such a crowd.
    /// </summary>
    internal const int MostAttempts = 16;

    /// <summary>The longest wait between two tries.</summary>
    private const int MostBackoffMilliseconds = 100;

    /// <summary>
    /// Those in the way are let finish first. The wait doubles with each try, up to its most, and is drawn at random
    /// below that, so that work that met once does not come back at the same moment and meet again.
    /// </summary>
    internal static TimeSpan Backoff(int attempt) =>
        TimeSpan.FromMilliseconds(
            Random.Shared.Next(1, 1 + Math.Min(MostBackoffMilliseconds, 1 << Math.Min(attempt, 16)))
        );

    private void TransactOnce(Action work)
    {
        ObjectDisposedException.ThrowIf(isStopping, this);
        var outer = working;
        using var connection = source.OpenConnection();
        using var transaction = connection.BeginTransaction(IsolationLevel.Serializable);
        working = new Work(this, connection, transaction);
        var isEnded = false;
        try
        {
            work();
            isEnded = true;
            transaction.Commit();
            ServerMetrics.Committed(1);
        }
        catch
        {
            if (!isEnded && connection.State == ConnectionState.Open)
            {
                try
                {
                    transaction.Rollback();
                }
                catch (NpgsqlException)
                {
                    // The connection went with the failure; the database has taken the transaction back itself.
                }
            }

            throw;
        }
        finally
        {
            working = outer;
        }
    }

    /// <summary>Whether work failed only because other work came in its way, and would pass when run again.</summary>
    internal static bool IsConflict(Exception exception)
    {
        for (Exception? each = exception; each is not null; each = each.InnerException)
        {
            if (
                each is PostgresException
                {
                    SqlState: PostgresErrorCodes.SerializationFailure
                        or PostgresErrorCodes.DeadlockDetected
                        or PostgresErrorCodes.UniqueViolation
                }
            )
                return true;
        }

        return false;
    }

    public Task TakeCommit()
    {
        var failure = laterFailure;
        laterFailure = null;
        return failure is null ? Task.CompletedTask : Task.FromException(failure);
    }

    public Task CommitSoFar() => laterFailure is { } failure ? Task.FromException(failure) : Task.CompletedTask;

    public void CommitNow()
    {
        if (laterFailure is { } failure)
        {
            laterFailure = null;
            throw new IOException("A statement handed in earlier could not be stored.", failure);
        }
    }

    public void Dispose()
    {
        isStopping = true;
        source.Dispose();
    }

    /// <summary>The size of the database on its disk, as its server counts it.</summary>
    public long SizeBytes()
    {
        using var connection = source.OpenConnection();
        using var command = new NpgsqlCommand("SELECT pg_database_size(current_database())", connection);
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>What an operator runs to copy this database while the server goes on serving.</summary>
    public string BackupCommand(string target) => Address.DumpCommand(target);

    private bool IsWorking => working is { } work && ReferenceEquals(work.Store, this);

    private List<T> Read<T>(
        FormattableString sql,
        Func<IDataRecord, T> read,
        NpgsqlConnection connection,
        NpgsqlTransaction? transaction
    )
    {
        var fetched = new List<object[]>();
        PostgresRecord record;
        var pieces = Pieces(sql);
        foreach (var piece in pieces.Take(pieces.Count - 1))
        {
            using var before = Command(piece, sql, connection, transaction);
            before.ExecuteNonQuery();
        }

        using (var command = Command(pieces[^1], sql, connection, transaction))
        using (var reader = command.ExecuteReader())
        {
            var count = reader.FieldCount;
            var names = new string[count];
            var types = new Type[count];
            for (var i = 0; i < count; i++)
                (names[i], types[i]) = (reader.GetName(i), reader.GetFieldType(i));
            record = new PostgresRecord(names, types);
            while (reader.Read())
            {
                var values = new object[count];
                reader.GetValues(values);
                fetched.Add(values);
            }
        }

        var rows = new List<T>(fetched.Count);
        foreach (var values in fetched)
            rows.Add(read(record.Showing(values)));
        return rows;
    }

    private IReadOnlyList<PostgresDialect.Piece> Pieces(FormattableString sql) =>
        translated.GetOrAdd(sql.Format, format => PostgresDialect.Statements(format, TableOf));

    private static NpgsqlCommand Command(
        PostgresDialect.Piece piece,
        FormattableString sql,
        NpgsqlConnection connection,
        NpgsqlTransaction? transaction
    )
    {
        var command = new NpgsqlCommand(piece.Text, connection, transaction);
        foreach (var argument in piece.Arguments)
            command.Parameters.Add(Parameter(sql.GetArgument(argument)));
        return command;
    }

    /// <summary>
    /// A value as the database takes it. A flag or an enumeration is sent as text for the database to read as the
    /// statement wants it, a truth or a number, as SQLite reads either one as a number.
    /// </summary>
    internal static NpgsqlParameter Parameter(object? value) =>
        value switch
        {
            null => new NpgsqlParameter { Value = DBNull.Value },
            bool flag => new NpgsqlParameter { Value = flag ? "1" : "0", NpgsqlDbType = NpgsqlDbType.Unknown },
            Enum member => new NpgsqlParameter
            {
                Value = Convert.ToInt64(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
                NpgsqlDbType = NpgsqlDbType.Unknown,
            },
            uint or ulong or ushort or byte or sbyte => new NpgsqlParameter
            {
                Value = Convert.ToInt64(value, CultureInfo.InvariantCulture),
            },
            _ => new NpgsqlParameter { Value = value },
        };

    /// <summary>The columns and key of a table, read from the database once.</summary>
    private PostgresDialect.Table TableOf(string name) =>
        tables.GetOrAdd(
            name,
            table =>
            {
                var columns = Query(
                    $"""
                    SELECT column_name FROM information_schema.columns
                    WHERE table_schema = current_schema() AND table_name = {table} ORDER BY ordinal_position
                    """,
                    row => row.GetString(0)
                );
                var key = Query(
                    $"""
                    SELECT a.attname FROM pg_index i
                        JOIN pg_attribute a ON a.attrelid = i.indrelid AND a.attnum = ANY (i.indkey)
                    WHERE i.indrelid = to_regclass({table}) AND i.indisprimary
                    ORDER BY array_position(i.indkey::int2[], a.attnum)
                    """,
                    row => row.GetString(0)
                );
                if (columns.Count == 0)
                    throw new InvalidOperationException($"There is no table {table}.");
                return new PostgresDialect.Table(table, columns, key);
            }
        );

    private sealed record Work(PostgresStore Store, NpgsqlConnection Connection, NpgsqlTransaction Transaction);
}
