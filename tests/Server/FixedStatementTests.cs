using Microsoft.Data.Sqlite;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

public sealed class FixedStatementTests
{
    /// <summary>
    /// The kept statements run again and again on one connection, and one that failed (a commit with nothing open, a
    /// savepoint's release once its transaction is gone) runs again afterwards as if it had never failed.
    /// </summary>
    [Fact]
    public void KeptStatementsRunAgainAndAgainAndAfterAFailure()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using (var table = new SqliteCommand("CREATE TABLE t (n INTEGER);", connection))
            table.ExecuteNonQuery();
        using var begin = new FixedStatement(connection, "BEGIN IMMEDIATE;");
        using var savepoint = new FixedStatement(connection, "SAVEPOINT work;");
        using var undo = new FixedStatement(connection, "ROLLBACK TO work; RELEASE work;");
        using var commit = new FixedStatement(connection, "COMMIT;");
        using var insert = new SqliteCommand("INSERT INTO t VALUES (1);", connection);

        Assert.Throws<SqliteException>(commit.Run);
        Assert.Throws<SqliteException>(undo.Run);
        for (var round = 0; round < 3; round++)
        {
            begin.Run();
            insert.ExecuteNonQuery();
            savepoint.Run();
            insert.ExecuteNonQuery();
            undo.Run();
            commit.Run();
            Assert.Throws<SqliteException>(commit.Run);
            Assert.True(SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0);
        }

        using var count = new SqliteCommand("SELECT count(*) FROM t;", connection);
        Assert.Equal(3L, (long)count.ExecuteScalar()!);
    }
}
