using Microsoft.Data.Sqlite;

namespace Vantrel.Server.Storage;

/// <summary>
/// A statement without values that one connection runs again and again, such as opening or committing a
/// transaction: prepared at its first run and kept for the next, so that none of them is prepared twice. Only
/// whoever uses the connection runs it; it is disposed before the connection is. One that failed is let go and
/// prepared again at its next run, so that no state of the failure is carried into it.
/// </summary>
internal sealed class FixedStatement(SqliteConnection connection, string text) : IDisposable
{
    private SqliteCommand? command;

    public void Run()
    {
        var kept = command ??= new SqliteCommand(text, connection);
        try
        {
            kept.ExecuteNonQuery();
        }
        catch
        {
            command = null;
            kept.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        command?.Dispose();
        command = null;
    }
}
