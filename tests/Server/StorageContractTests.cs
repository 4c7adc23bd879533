using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>What every store promises the services, held for the SQLite file and, below, for PostgreSQL.</summary>
public class StorageContractTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-store-").FullName;
    private readonly TestSchema? schema;
    private readonly List<IDisposable> opened = [];

    public StorageContractTests()
    {
        if (GetType().IsDefined(typeof(OnPostgresAttribute), inherit: false))
            schema = new TestSchema();
    }

    private IStorage Open()
    {
        IStorage store = schema is null ? new Store(folder) : new PostgresStore(schema.Address);
        opened.Add((IDisposable)store);
        store.Define(
            """
            CREATE TABLE IF NOT EXISTS names (id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE);
            CREATE TABLE IF NOT EXISTS members (
                game_id TEXT PRIMARY KEY, guild_id TEXT NOT NULL, score REAL NOT NULL, body BLOB);
            CREATE TABLE IF NOT EXISTS turns (began INTEGER PRIMARY KEY);
            """
        );
        return store;
    }

    public void Dispose()
    {
        opened.ForEach(store => store.Dispose());
        Directory.Delete(folder, recursive: true);
        schema?.Dispose();
        GC.SuppressFinalize(this);
    }

    private static (Action<int> Write, Func<int> Read) VersionOf(IStorage store) =>
        store is Store file
            ? (file.WriteSchemaVersion, () => file.SchemaVersion)
            : (((PostgresStore)store).WriteSchemaVersion, () => ((PostgresStore)store).SchemaVersion);

    [StoreFact]
    public void UpgradesRunInOrderEachWithItsVersionAndANewerDatabaseIsRefused()
    {
        var store = Open();
        var (write, read) = VersionOf(store);
        store.Define("CREATE TABLE IF NOT EXISTS steps (step INTEGER NOT NULL);");
        void Step(IStorage storage, int step) => storage.Execute($"INSERT INTO steps VALUES ({step})");
        var schema = new Schema([
            new(1, "one", storage => Step(storage, 1)),
            new(
                2,
                "a column",
                storage => storage.Execute($"ALTER TABLE members ADD COLUMN rank INTEGER NOT NULL DEFAULT 0")
            ),
            new(3, "three", storage => Step(storage, 3)),
            new(4, "four", storage => storage.Execute($"INSERT INTO nowhere VALUES (4)")),
        ]);

        Assert.ThrowsAny<Exception>(() => schema.BringUp(store, found: 1, "test", write));
        Assert.Equal([3L], store.Query($"SELECT step FROM steps", row => row.GetInt64(0)));
        Assert.Equal(0, store.QueryNumber($"SELECT count(rank) FROM members"));
        Assert.Equal(3, read());

        // A database that a newer server wrote is not misread.
        write(Schema.Current.Version + 1);
        store.CommitNow();
        var refused = Assert.Throws<Vantrel.Server.ServerStartException>(() => Open());
        Assert.Contains("newer server", refused.Message);
    }

    private static long Count(IStorage store, string guildId) =>
        store.QueryNumber($"SELECT count(*) FROM members WHERE guild_id = {guildId}");

    [StoreFact]
    public void WorkIsKeptWholeOrNotAtAllAndWorkInsideWorkIsPartOfIt()
    {
        var store = Open();
        Assert.Throws<InvalidOperationException>(() =>
            store.Transact(() =>
            {
                store.Execute($"INSERT INTO members VALUES ('a', 'g', 1.5, NULL)");
                store.Transact(() => store.Execute($"INSERT INTO members VALUES ('b', 'g', 2, NULL)"));
                throw new InvalidOperationException("taken back");
            })
        );
        Assert.Equal(0, Count(store, "g"));

        byte[] body = [0, 1, 255];
        store.Transact(() => store.Execute($"INSERT INTO members VALUES ('a', 'g', 1.5, {body})"));
        store.Execute($"REPLACE INTO members VALUES ('a', 'h', 2.5, {body})");
        var (guild, score, stored, flag) = Assert.Single(
            store.Query(
                $"SELECT guild_id, score, body, iif({true}, 1, 0) FROM members",
                row => (row.GetString(0), row.GetDouble(1), (byte[])row[2], row.GetInt32(3))
            )
        );
        Assert.Equal(("h", 2.5, 1), (guild, score, flag));
        Assert.Equal(body, stored);
        // A store that was defined again keeps what it holds.
        Assert.Equal(1, Count(Open(), "h"));
    }

    [StoreFact]
    public void ANameIsTakenOnceWhateverItsCaseAndFoundInAnyCase()
    {
        var store = Open();
        store.Execute($"INSERT INTO names (name) VALUES ({"Heron"})");
        Assert.ThrowsAny<Exception>(() => store.Execute($"INSERT INTO names (name) VALUES ({"HERON"})"));
        Assert.Equal(1, store.QueryNumber($"SELECT count(*) FROM names WHERE name = {"heron"}"));
        // A row's own number follows those before it, as the newest lines of a chat are read by it.
        store.Execute($"INSERT INTO names (name) VALUES ({"Crane"})");
        Assert.Equal(
            ["Heron", "Crane"],
            store.Query($"SELECT name FROM names ORDER BY id", row => row.GetString(0)).ToArray()
        );
    }

    [StoreFact]
    public async Task AStatementHandedInLaterTellsItsFailureAtTheCommitAndReadsMayNest()
    {
        var store = Open();
        store.ExecuteLater($"INSERT INTO members VALUES ('a', 'g', 1, NULL)");
        await store.TakeCommit();
        store.ExecuteLater($"INSERT INTO members VALUES ('a', 'g', 1, NULL)");
        await Assert.ThrowsAnyAsync<Exception>(() => store.TakeCommit());
        await store.TakeCommit();

        // A service may read again while it reads a row.
        var nested = store.Query(
            $"SELECT game_id FROM members",
            row => store.QueryNumber($"SELECT count(*) FROM members WHERE game_id = {row.GetString(0)}")
        );
        Assert.Equal([1L], nested);
    }

    /// <summary>
    /// Many at once check a guild's room and join it, or check a period's turn and take it, each in one piece of work,
    /// with no queue of the server's to keep them apart: only the store's isolation can keep the rules.
    /// </summary>
    [StoreFact]
    public async Task ChecksThatRaceKeepAGuildToFiveAndAPeriodToOneTurn()
    {
        var store = Open();
        const int Players = 24;
        var joined = new bool[Players];
        var turned = new bool[Players];
        await AllAtOnce(
            Players,
            index =>
            {
                store.Transact(() =>
                {
                    joined[index] = false;
                    if (Count(store, "g") < 5)
                    {
                        store.Execute($"INSERT INTO members VALUES ({$"p{index}"}, 'g', 0, NULL)");
                        joined[index] = true;
                    }
                });
                store.Transact(() =>
                {
                    turned[index] = false;
                    if (store.QueryNumber($"SELECT coalesce(max(began), 0) FROM turns") < 100)
                    {
                        store.Execute($"INSERT INTO turns VALUES ({100L + index})");
                        turned[index] = true;
                    }
                });
                store.CommitNow();
            }
        );

        Assert.Equal(5, Count(store, "g"));
        Assert.Equal(5, joined.Count(each => each));
        Assert.Equal(1, store.QueryNumber($"SELECT count(*) FROM turns"));
        Assert.Single(turned, true);
    }

    /// <summary>
    /// Many at once each read what all the others write, as players arriving together meet in the same pages of the
    /// keys: every one of them gets through, and each saw what the ones before it left, as if they had come in turn.
    /// </summary>
    [StoreFact]
    public async Task ManyWhoMeetAtOnceAllGetThroughInTurn()
    {
        var store = Open();
        const int Players = 48;
        await AllAtOnce(
            Players,
            index =>
            {
                store.Transact(() =>
                {
                    var before = Count(store, "crowd");
                    store.Execute($"INSERT INTO members VALUES ({$"p{index}"}, 'crowd', {before}, NULL)");
                });
                store.CommitNow();
            }
        );

        var seen = store.Query($"SELECT score FROM members ORDER BY score", row => (int)row.GetDouble(0));
        Assert.Equal(Enumerable.Range(0, Players), seen);
    }

    /// <summary>Runs one body a player, each on a thread of its own, all let go at the same moment.</summary>
    static async Task AllAtOnce(int players, Action<int> body)
    {
        using var start = new Barrier(players);
        await Task.WhenAll(
            Enumerable
                .Range(0, players)
                .Select(index =>
                    Task.Factory.StartNew(
                        () =>
                        {
                            start.SignalAndWait();
                            body(index);
                        },
                        TaskCreationOptions.LongRunning
                    )
                )
        );
    }
}

/// <summary>The same promises held by the store on PostgreSQL.</summary>
[OnPostgres]
public sealed class StorageContractTestsOnPostgres : StorageContractTests;
