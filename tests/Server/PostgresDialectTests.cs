using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>The services' statements, written as SQLite takes them, in the forms that PostgreSQL takes.</summary>
public sealed class PostgresDialectTests
{
    // The columns that compare without case are those that the definitions say so of.
    public PostgresDialectTests() =>
        PostgresDialect.Definition(
            "CREATE TABLE IF NOT EXISTS players (game_id TEXT PRIMARY KEY, nickname TEXT NOT NULL UNIQUE COLLATE NOCASE)"
        );

    private static PostgresDialect.Table TableOf(string name) =>
        name switch
        {
            "reports" => new(name, ["reporter", "target", "filed", "description"], ["reporter", "target"]),
            "guild_war_points" => new(name, ["guild_id", "server", "month", "points", "reached"], ["guild_id"]),
            "standings" => new(name, ["ladder", "game_id", "score", "reached", "entry"], ["game_id", "ladder"]),
            "guild_requests" => new(name, ["guild_id", "game_id", "requested"], ["guild_id", "game_id"]),
            _ => throw new InvalidOperationException(name),
        };

    public static TheoryData<string, string> Statements =>
        new()
        {
            // A replace updates every column but the key on a conflict of the key.
            {
                "REPLACE INTO reports VALUES ({0}, {1}, {2}, {3})",
                "INSERT INTO reports VALUES ($1, $2, $3, $4)\nON CONFLICT (reporter, target) DO UPDATE SET "
                    + "filed = excluded.filed, description = excluded.description"
            },
            // A key alone has nothing to update.
            {
                "INSERT OR REPLACE INTO guild_requests (guild_id, game_id) VALUES ({0}, {1})",
                "INSERT INTO guild_requests (guild_id, game_id) VALUES ($1, $2)\nON CONFLICT (guild_id, game_id) DO NOTHING"
            },
            // The stored row's columns are named by their table, as excluded's are by excluded.
            {
                "INSERT INTO guild_war_points VALUES ({0}) ON CONFLICT (guild_id) DO UPDATE SET "
                    + "points = iif(month = excluded.month, points, 0) + excluded.points",
                "INSERT INTO guild_war_points VALUES ($1) ON CONFLICT (guild_id) DO UPDATE SET "
                    + "points = CASE WHEN guild_war_points.month = excluded.month THEN guild_war_points.points ELSE 0 END"
                    + " + excluded.points"
            },
            // SQLite finds the key of a conflict by itself.
            {
                "INSERT INTO standings (ladder) VALUES ({0}) ON CONFLICT DO UPDATE SET reached = excluded.reached",
                "INSERT INTO standings (ladder) VALUES ($1) ON CONFLICT (game_id, ladder) DO UPDATE SET "
                    + "reached = excluded.reached"
            },
            // A flag alone as the test is read as a truth; a value used twice is sent once.
            {
                "SELECT iif({0}, iif(a > {1}, 1, 2), NULL) WHERE b = {1}",
                "SELECT CASE WHEN $1::boolean THEN CASE WHEN a > $2 THEN 1 ELSE 2 END ELSE NULL END WHERE b = $2"
            },
            // max and min of several values, not of a column.
            {
                "UPDATE t SET honor = max(0, honor - {0}), top = (SELECT max(honor) FROM t)",
                "UPDATE t SET honor = greatest(0, honor - $1), top = (SELECT max(honor) FROM t)"
            },
            {
                "SELECT * FROM g WHERE instr(lower(name), lower({0})) > 0",
                "SELECT * FROM g WHERE strpos(lower(name), lower($1)) > 0"
            },
            // A nickname and a guild's name compare without case, as the unique index on their lower forms does.
            {
                "SELECT game_id FROM players WHERE nickname = {0}",
                "SELECT game_id FROM players WHERE lower(nickname) = lower($1)"
            },
            {
                "UPDATE players SET nickname = {0} WHERE game_id = {1}",
                "UPDATE players SET nickname = $1 WHERE game_id = $2"
            },
        };

    [Theory]
    [MemberData(nameof(Statements))]
    public void AStatementIsWrittenInTheFormsOfPostgres(string sqlite, string postgres)
    {
        var piece = Assert.Single(PostgresDialect.Statements(sqlite, TableOf));
        Assert.Equal(postgres, piece.Text);
    }

    [Fact]
    public void StatementsInARowAreRunOneByOneEachWithItsOwnValues()
    {
        var pieces = PostgresDialect.Statements(
            "INSERT INTO chats (channel, body) VALUES ({0}, {1});\nDELETE FROM chats WHERE channel = {2} AND id <= {3}",
            TableOf
        );
        Assert.Equal(
            [
                ("INSERT INTO chats (channel, body) VALUES ($1, $2)", [0, 1]),
                ("DELETE FROM chats WHERE channel = $1 AND id <= $2", [2, 3]),
            ],
            pieces.Select(piece => (piece.Text, piece.Arguments))
        );
    }

    [Fact]
    public void TablesTakeTheTypesKeysAndIndexesOfPostgres()
    {
        var tables = PostgresDialect.Definition(
            """
            PRAGMA foreign_keys = ON;
            CREATE TABLE IF NOT EXISTS players (
                game_id TEXT PRIMARY KEY, nickname TEXT NOT NULL UNIQUE COLLATE NOCASE, score REAL NOT NULL, body BLOB);
            CREATE TABLE IF NOT EXISTS chats (id INTEGER PRIMARY KEY, sent INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS logs (season INTEGER NOT NULL, entry BLOB NOT NULL);
            CREATE VIEW IF NOT EXISTS listed AS SELECT * FROM players;
            """
        );
        Assert.Equal(
            """
            CREATE TABLE IF NOT EXISTS players (
                game_id TEXT COLLATE "C" PRIMARY KEY, nickname TEXT COLLATE "C" NOT NULL, score DOUBLE PRECISION NOT NULL, body BYTEA);
            CREATE UNIQUE INDEX IF NOT EXISTS players_nickname_caseless ON players (lower(nickname));
            CREATE TABLE IF NOT EXISTS chats (id BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY, sent BIGINT NOT NULL);
            CREATE TABLE IF NOT EXISTS logs (season BIGINT NOT NULL, entry BYTEA NOT NULL, rowid BIGINT GENERATED BY DEFAULT AS IDENTITY);
            CREATE OR REPLACE VIEW listed AS SELECT * FROM players;
            """.ReplaceLineEndings("\n"),
            tables
        );
    }
}
