/*
 * Runs the SQLite store, and the server above it, against real files in temporary folders. Some
 * tests drive the inherited server through JoinAsync, StopAsync and StartAsync and then look into
 * its Folder; others make a folder of their own, open a Store in it and delete it in a finally
 * block. Older databases are written over a plain SQLite connection before a Store opens them, so
 * that opening is what upgrades or refuses them. The tests of concurrent work hand statements in,
 * await TakeCommit on behalf of the thread that did so, and then read back what was stored, in
 * places over a second connection.
 */
using Microsoft.Data.Sqlite;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

/// <summary>
/// xUnit builds a new instance for each test case, so tests share no instance state; the static
/// fields here are only read.
/// </summary>
public sealed class StorageTests : ServerFixture
{
    /// <summary>
    /// Bounds the waits on other threads and commits, so that a store that blocks for good ends in
    /// a TimeoutException from WaitAsync and not in a run that hangs.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>The tables as servers before this one made them in a single statement.</summary>
    private const string EarlierTables = """
        CREATE TABLE IF NOT EXISTS accounts (
            user_id TEXT PRIMARY KEY, secret_hash BLOB NOT NULL, closed_until INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS players (
            game_id TEXT PRIMARY KEY, user_id TEXT NOT NULL UNIQUE REFERENCES accounts,
            nickname TEXT NOT NULL UNIQUE COLLATE NOCASE, icon TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (
            game_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE, body BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS periods (began INTEGER PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS standings (
            ladder INTEGER NOT NULL, game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            score REAL NOT NULL, reached INTEGER NOT NULL, entry BLOB NOT NULL, PRIMARY KEY (game_id, ladder));
        CREATE INDEX IF NOT EXISTS standings_order ON standings (ladder, score DESC, reached, game_id);
        CREATE TABLE IF NOT EXISTS results (
            ladder INTEGER NOT NULL, game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            rank INTEGER NOT NULL, entrants INTEGER NOT NULL, entry BLOB, PRIMARY KEY (game_id, ladder));
        CREATE TABLE IF NOT EXISTS teams (
            game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE, difficulty INTEGER NOT NULL,
            stage INTEGER NOT NULL, recorded INTEGER NOT NULL, entry BLOB NOT NULL, PRIMARY KEY (game_id, difficulty, stage));
        CREATE INDEX IF NOT EXISTS teams_floor ON teams (difficulty, stage);
        CREATE TABLE IF NOT EXISTS mails (
            mail_id TEXT PRIMARY KEY, channel TEXT NOT NULL, sent INTEGER NOT NULL, body BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS mails_channel ON mails (channel);
        CREATE TABLE IF NOT EXISTS chats (id INTEGER PRIMARY KEY, channel TEXT NOT NULL, body BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS reports (
            reporter TEXT NOT NULL, target TEXT NOT NULL, filed INTEGER NOT NULL, description TEXT NOT NULL,
            PRIMARY KEY (reporter, target));
        CREATE TABLE IF NOT EXISTS game_logs (id INTEGER PRIMARY KEY, kind TEXT NOT NULL, body BLOB NOT NULL);
        """;

    /// <summary>
    /// Compares a file upgraded from the earlier tables with the one that the fixture's server made
    /// from nothing. A table or column added for new databases alone, without an upgrade that adds
    /// it to old ones, fails here.
    /// </summary>
    [Fact]
    public async Task AnEarlierFileIsBroughtUpToEveryTableAndColumnThatANewOneHas()
    {
        var earlier = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            MakeEarlierFile(earlier, EarlierTables);
            // Starting is all that the upgrade needs, so the server is disposed as soon as it is
            // up. It has let go of the file by the time ReadSchema opens it.
            await (
                await GameServer.StartAsync(
                    new ServerOptions { DataFolder = earlier, Urls = ServerOptions.FreeLoopbackUrl }
                )
            ).DisposeAsync();

            var current = ReadSchema(Folder);
            // Both lists are sorted because an upgrade appends its columns at the end of a table,
            // while a new table may declare them elsewhere. Position is not compared, and neither
            // are column defaults, since ReadSchema does not return them.
            Assert.Equal(current.Order(), ReadSchema(earlier).Order());
        }
        finally
        {
            Directory.Delete(earlier, recursive: true);
        }
    }

    /// <summary>
    /// A file from before versions were kept says 0 whether or not it has the ladder's figure columns, which the first
    /// upgrade adds; one of a version newer than the program is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(2, true, -1)]
    public void AFilesVersionSaysWhichUpgradesItTakesAndANewerOneIsRefused(int version, bool hasFigures, int reached)
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            // The replaced text occurs in the standings table alone: results has a nullable entry,
            // and teams has another primary key. Replace returns its input unchanged when nothing
            // matches, so a change to the wording of EarlierTables has to be made here too, or the
            // cases with figures would silently run without them.
            var tables = hasFigures
                ? EarlierTables.Replace(
                    "entry BLOB NOT NULL, PRIMARY KEY (game_id, ladder))",
                    "entry BLOB NOT NULL, season INTEGER NOT NULL DEFAULT 0, result_score REAL NOT NULL DEFAULT 0, "
                        + "victory INTEGER NOT NULL DEFAULT 0, defeat INTEGER NOT NULL DEFAULT 0, "
                        + "PRIMARY KEY (game_id, ladder))"
                )
                : EarlierTables;
            // The version is written into the file's header by the same batch that makes the
            // tables. With 0 and the figure columns already there, the first upgrade must reach
            // version 1 without adding them a second time.
            MakeEarlierFile(folder, tables + $"PRAGMA user_version = {version};");

            // A negative value marks the case that must be refused, here version 2 against a
            // program that reaches 1.
            if (reached < 0)
            {
                var refused = Assert.Throws<ServerStartException>(() => new Store(folder));
                Assert.Contains($"is of version {version}, written by a newer server", refused.Message);
                // The same refusal has to come from claiming the folder, which StartFailure does
                // without opening a Store itself.
                Assert.Contains("newer server", StartFailure(folder));
                // Read over a plain connection, since a Store would refuse the file again. The
                // number must still be the one written above, which shows that the refusal did not
                // rewrite it.
                Assert.Equal(version, ReadVersion(folder));
                return;
            }

            // Closed at the end of this statement, before ReadSchema opens a store of its own on
            // the same file.
            using (var store = new Store(folder))
                Assert.Equal(reached, store.SchemaVersion);
            // Single does the real check: it throws when no entry starts this way and also when
            // two do, so the victory column has to be there exactly once, whether the upgrade
            // added it or the file had it.
            Assert.Contains(
                "victory",
                ReadSchema(folder).Single(entry => entry.StartsWith("table standings: victory"))
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static string StartFailure(string folder) =>
            Assert.Throws<ServerStartException>(() => DataFolder.Claim(folder).Dispose()).Message;
    }

    /// <summary>
    /// Starts at version 1 with four steps, the last of which must fail. Step 1 is skipped, 2 and 3
    /// are stored along with their versions, and 4 leaves the database at 3.
    /// </summary>
    [Fact]
    public void UpgradesRunInOrderEachWithTheVersionItReachesAndAFailedOneKeepsTheLastThatWorked()
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            // Declared inside the try so that it is disposed before the finally block deletes the
            // folder; the other way round, deleting would meet an open database file on Windows.
            using var store = new Store(folder);
            store.Define("CREATE TABLE steps (step INTEGER NOT NULL);");
            void Step(IStorage storage, int step) => storage.Execute($"INSERT INTO steps VALUES ({step})");
            // Each of the first three steps leaves its number in the table, so the rows tell which
            // ran. The fourth writes to a table that does not exist and so fails.
            var schema = new Schema([
                new(1, "one", storage => Step(storage, 1)),
                new(2, "two", storage => Step(storage, 2)),
                new(3, "three", storage => Step(storage, 3)),
                new(4, "four", storage => storage.Execute($"INSERT INTO nowhere VALUES (4)")),
            ]);

            Assert.ThrowsAny<SqliteException>(() => schema.BringUp(store, found: 1, "test", store.WriteSchemaVersion));

            // No 1, because the database was said to be at version 1 already, and both later rows
            // are still there although the step after them threw.
            Assert.Equal([2L, 3L], store.Query($"SELECT step FROM steps", row => row.GetInt64(0)));
            Assert.Equal(3, store.SchemaVersion);
            // Said to be at 4, the last version of this schema, the database takes no step. Were
            // the fourth run after all, its missing table would make this call throw.
            Assert.Empty(schema.BringUp(store, found: 4, "test", store.WriteSchemaVersion));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs one statement text with changing values in the three situations where a reused prepared
    /// statement could keep old state: one call after another, after a failure, and inside its own
    /// reader.
    /// </summary>
    [Fact]
    public void AStatementRunsAgainWithNewValuesInsideItselfAndAfterItFailed()
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            using var store = new Store(folder);
            store.Define("CREATE TABLE pairs (key INTEGER PRIMARY KEY, value TEXT NOT NULL);");
            foreach (var (key, value) in new[] { (1, "one"), (2, "two") })
                store.Execute($"INSERT INTO pairs VALUES ({key}, {value})");
            // Key 1 is taken, so the insert breaks the primary key. The insert of key 3 that
            // follows has the same text and must work with its own values, untouched by the failed
            // run.
            Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() =>
                store.Execute($"INSERT INTO pairs VALUES ({1}, {"again"})")
            );
            store.Execute($"INSERT INTO pairs VALUES ({3}, {"three"})");

            List<string> Read(long key) =>
                store.Query($"SELECT value FROM pairs WHERE key = {key}", row => row.GetString(0));
            // While the row for key 1 is being read, Read runs the same text for key 3. The outer
            // row must survive that: "one" from outside and "three" from inside make "onethree". A
            // single statement shared by both would be rebound under the outer reader.
            var nested = store.Query(
                $"SELECT value FROM pairs WHERE key = {1L}",
                row => row.GetString(0) + Read(3).Single()
            );
            Assert.Equal(["onethree"], nested);
            Assert.Equal(["two", "one"], Read(2).Concat(Read(1)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A store over a file that a server from before versions were kept wrote, in a folder of its own that is deleted
    /// afterwards; <paramref name="statements"/> run in the file before the store opens it.
    /// </summary>
    private static void WithEarlierStore(Action<string, Store> test, Action<SqliteConnection>? fill = null)
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            // The filling has to come before the store opens the file. EarlierRanker, for one,
            // inserts into standings without naming columns, and its five values fit the table
            // only as long as the upgrade has not widened it.
            MakeEarlierFile(folder, EarlierTables, fill);
            using var store = new Store(folder);
            test(folder, store);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The figures of the old entry sit in its packed body, not in columns of their own. After the
    /// upgrade they must be readable as a standing, and a later change must alter what it sets and
    /// show in the next standing.
    /// </summary>
    [Fact]
    public void AnEarlierFilesLadderEntriesShowTheirFiguresAndKeepThemWhenChanged()
    {
        WithEarlierStore(
            (earlier, store) =>
            {
                var options = new ServerOptions { DataFolder = earlier };
                var games = new SavedGames(store);
                // Guilds is given no hub, so the calls made in this test have to be ones that do
                // not reach for it.
                var rankings = new Rankings(store, games, new Guilds(store, games, hub: null!), options);

                var standing = rankings.GetStanding(Ladder.Torment, "p1");
                // Season, result score, victories and defeats can come only from the packed entry,
                // as the old table had no columns for them. The nickname comes from the player's
                // row, because the entry sets none. As the sole entrant, the player has rank 1 and
                // a percentage of 1.
                Assert.Equal(
                    (7, 3e12, 5.0, 3L, 2L, "Elder", 1L, 1f),
                    (
                        standing.Season,
                        standing.Score,
                        standing.ResultScore,
                        standing.Victory,
                        standing.Defeat,
                        standing.NickName,
                        standing.Rank,
                        standing.RankPercent
                    )
                );
                // A standing comes without the spawners, although the stored entry has one; Get
                // returns the entry with it.
                Assert.Empty(standing.Spawners);
                Assert.Single(rankings.Get(Ladder.Torment, "p1").Spawners);

                // As the server does, the order is brought up to the write once it is stored.
                rankings.Record(Ladder.Torment, "p1", ranker => (ranker.Victory, ranker.Season) = (4, 8));
                // Without this call the standing read next could still be the one from before the
                // write, because Record is not relied on to bring the order up to date.
                rankings.Refresh(Ladder.Torment, "p1");
                var changed = rankings.GetStanding(Ladder.Torment, "p1");
                Assert.Equal((4L, 8), (changed.Victory, changed.Season));
                // There is no row for p2 in players or in standings. The answer is then not null
                // but an empty standing that carries the id asked for, with rank 0 and a
                // percentage of 1.
                var stranger = rankings.GetStanding(Ladder.Torment, "p2");
                Assert.Equal(
                    ("p2", 0, "", 0L, 1f),
                    (stranger.GameId, stranger.Season, stranger.NickName, stranger.Rank, stranger.RankPercent)
                );
            },
            EarlierRanker
        );
    }

    /// <summary>
    /// The figures all differ from one another, so that two of them swapped on the way through the
    /// upgrade would fail the comparison.
    /// </summary>
    private static readonly Ranker EarlierEntry = new()
    {
        Season = 7,
        Score = 3e12,
        ResultScore = 5,
        Victory = 3,
        Defeat = 2,
        Spawners = [new HeroSpawner()],
    };

    /// <summary>One player with a ladder entry, as a server before the figure columns stored it.</summary>
    private static void EarlierRanker(SqliteConnection file)
    {
        using var command = file.CreateCommand();
        // The rows go in by their references: account, player, then standing. The score is stored
        // twice, in its own column and inside the packed entry, and both are taken from
        // EarlierEntry so that they agree.
        command.CommandText = $"""
            INSERT INTO accounts (user_id, secret_hash) VALUES ('u1', x'00');
            INSERT INTO players VALUES ('p1', 'u1', 'Elder', 'icon');
            INSERT INTO standings VALUES ({(int)Ladder.Torment}, 'p1', $score, 1, $entry);
            """;
        command.Parameters.AddWithValue("$score", EarlierEntry.Score);
        command.Parameters.AddWithValue("$entry", Blob.Pack(EarlierEntry));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// One score is recorded and three settlements follow. The place it earned must be known after
    /// the first and gone after the second, which settles a period in which nobody scored.
    /// </summary>
    [Fact]
    public void TheLastPeriodsPlacesAreKeptOnlyUntilTheNextSettlement()
    {
        WithEarlierStore(
            (folder, store) =>
            {
                var games = new SavedGames(store);
                var rankings = new Rankings(
                    store,
                    games,
                    new Guilds(store, games, hub: null!),
                    new ServerOptions { DataFolder = folder }
                );
                store.Execute($"INSERT INTO accounts (user_id, secret_hash) VALUES ('u1', x'00')");
                store.Execute($"INSERT INTO players VALUES ('p1', 'u1', 'Elder', 'icon')");
                rankings.Record(Ladder.Torment, "p1", entry => entry.Score = 40);

                // Asked before each settlement and after it, as every operation on a new board asks.
                var tiers = new List<RankType?>();
                // Each pass asks first and settles afterwards, and the call below the loop asks a
                // fourth time. The answers are none before any settlement, Torment after the
                // first, then none after the second and the third. Asking in every round would
                // also show an answer remembered across a settlement.
                for (var settlement = 0; settlement < 3; settlement++)
                {
                    tiers.Add(rankings.GetPreviousTier(RankType.Torment, "p1")?.Type);
                    // Settled inside one transaction, so the places of the old period and the
                    // start of the new one are stored together or not at all.
                    store.Transact(() => rankings.Settle(endsArenaSeason: false));
                }

                tiers.Add(rankings.GetPreviousTier(RankType.Torment, "p1")?.Type);
                // Placed in the first period only: the torment ladder starts empty in each period.
                Assert.Equal([null, RankType.Torment, null, null], tiers);
            }
        );
    }

    /// <summary>
    /// Three reports are sent and one is accepted. The table is read straight after the answers,
    /// with no wait, so the accepted report must have been stored by the time it was answered.
    /// </summary>
    [Fact]
    public async Task AReportIsStoredWhenItIsAnsweredAndARefusedOneNever()
    {
        var (reporter, target) = (await JoinAsync(), await JoinAsync());

        // The outer spaces and the control character are there on purpose: the text is stored
        // trimmed and with a space in place of the bell, as "rude words".
        Assert.True(await reporter.AskAsync<bool>("ReportUser", target.GameId, " rude\u0007words "));
        // A player cannot report themselves, and the next line does the same for an id that
        // belongs to nobody. Both are answered with false and not with an error.
        Assert.False(await reporter.AskAsync<bool>("ReportUser", reporter.GameId, "myself"));
        Assert.False(await reporter.AskAsync<bool>("ReportUser", "nobody", "a stranger"));

        // A second store on the folder of the running server. The query selects by reporter, so a
        // row left by either refused report would show up beside the expected one.
        using var store = new Store(Folder);
        Assert.Equal(
            [(target.GameId, "rude words")],
            store.Query(
                $"SELECT target, description FROM reports WHERE reporter = {reporter.GameId}",
                row => (row.GetString(0), row.GetString(1))
            )
        );
    }

    [Fact]
    public async Task ABackupTakenWhileTheServerRunsHoldsEveryAnsweredGameInOneFile()
    {
        var player = await JoinAsync();
        await player.RunAsync("SetNickName", "Keeper");
        var copies = Directory.CreateTempSubdirectory("vantrel-copy-").FullName;
        try
        {
            var target = Path.Combine(copies, Store.FileName);
            // Taken without stopping the server. The nickname was already answered, so the copy
            // must hold it even if the server still has it in its write-ahead log.
            Store.Backup(Folder, target);

            // The target exists by now. A second backup must fail and not overwrite the first.
            Assert.Throws<IOException>(() => Store.Backup(Folder, target));
            // The copy has to be complete without a log beside it, and the failed second attempt
            // may leave nothing behind. This is checked before Nicknames opens a store in the
            // folder, which can create files of its own there.
            Assert.Equal([target], Directory.GetFiles(copies));
            // Readable and writable by its owner alone. .NET does not support Unix file modes on
            // Windows, so the check is skipped there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(target));
            Assert.Equal(["Keeper"], Nicknames(copies, player.GameId));
        }
        finally
        {
            Directory.Delete(copies, recursive: true);
        }
    }

    /// <summary>
    /// Stopping has to move what is still in the write-ahead log into the database file, so that
    /// someone who copies that one file loses nothing.
    /// </summary>
    [Fact]
    public async Task AfterACleanShutdownTheDatabaseFileAloneHoldsTheGames()
    {
        var player = await JoinAsync();
        await player.RunAsync("SetNickName", "Alone");
        await StopAsync();

        var copies = Directory.CreateTempSubdirectory("vantrel-copy-").FullName;
        try
        {
            // The log is left out on purpose: a nickname that had stayed in it would be missing
            // from the copy.
            File.Copy(Path.Combine(Folder, Store.FileName), Path.Combine(copies, Store.FileName));
            Assert.Equal(["Alone"], Nicknames(copies, player.GameId));
        }
        finally
        {
            Directory.Delete(copies, recursive: true);
        }
    }

    /// <summary>
    /// A lost database is recognised by what was left beside it: the signing key when the file is
    /// gone, the write-ahead log when the file is empty. Starting anyway would give the players a
    /// new, empty server.
    /// </summary>
    [Theory]
    [InlineData("missing", "is missing while signing.key")]
    [InlineData("emptied", "is empty while vantrel.db-wal")]
    public async Task AServerDoesNotStartOverADatabaseThatWasLost(string loss, string said)
    {
        var player = await JoinAsync();
        await player.RunAsync("SetNickName", "Lost");
        await StopAsync();
        var database = Path.Combine(Folder, Store.FileName);
        // The key stays in the folder, and its presence tells a lost database from a first start.
        if (loss == "missing")
            File.Delete(database);
        else
        {
            // As a copy of the database file alone leaves it, over the log of a server that was killed.
            File.WriteAllBytes(database + "-wal", [1, 2, 3]);
            File.WriteAllBytes(database, []);
        }

        var refusal = await Assert.ThrowsAsync<ServerStartException>(() => StartAsync(isTestZone: true));
        Assert.Contains(said, refusal.Message);
        Assert.Contains("vantrel backup", refusal.Message);
        // Refusing must not create the file that was missing, or the next start would find a
        // database there. The emptied file exists in any case, so this holds for the missing one
        // alone.
        Assert.False(loss == "missing" && File.Exists(database));
    }

    /// <summary>
    /// The mark of a clean stop holds every commit and account, so an older copy is not taken for the database, whether
    /// what it lacks is a whole account or one change to a game.
    /// </summary>
    [Theory]
    [InlineData("account", "and 1 of the 2 accounts")]
    [InlineData("nickname", "and 1 of the 1 accounts")]
    public async Task AnOlderCopyPutBackIsRefusedUntilTheMarkIsDeleted(string later, string said)
    {
        // The copy is taken before the later change and the mark is written by the stop after it,
        // so the two disagree. A second account gives "1 of the 2 accounts"; a new nickname leaves
        // the accounts at 1 of 1, and the commits alone betray the old copy.
        var player = await JoinAsync();
        var copy = Path.Combine(Folder, "older.db");
        Store.Backup(Folder, copy);
        if (later == "account")
            await JoinAsync();
        else
            await player.RunAsync("SetNickName", "Later");
        await StopAsync();
        File.Move(copy, Path.Combine(Folder, Store.FileName), overwrite: true);

        var refusal = await Assert.ThrowsAsync<ServerStartException>(() => StartAsync(isTestZone: true));
        // The group takes the commits found, and the lookahead forbids the same number as the
        // total: "5 of the 7 commits" and "5 of the 51 commits" match, "5 of the 5 commits" does
        // not. The counts themselves may change without breaking the test.
        Assert.Matches($"holds only ([0-9]+) of the (?!\\1 )[0-9]+ commits {said}", refusal.Message);
        Assert.Contains("vantrel.mark", refusal.Message);
        Assert.Contains("vantrel backup", refusal.Message);

        // Deleting the mark is how an operator accepts the older copy. The server then starts on
        // it, and the new player shows that it can be written to.
        File.Delete(Path.Combine(Folder, "vantrel.mark"));
        await StartAsync(isTestZone: true);
        await JoinAsync();
    }

    /// <summary>Its own id stays with the data, so that clients know the server again at another address.</summary>
    [Fact]
    public async Task TheServerNamesItselfAlikeAtEveryStartRefusalsToo()
    {
        // Asks without any credentials, so the answer is a 401, and the name must be in its
        // headers all the same. Address is read on each call, so after a restart the question goes
        // to wherever the server listens then.
        async Task<string> AskName()
        {
            using var http = new HttpClient();
            using var refused = await http.PostAsync(new Uri(Address, "identity/token"), content: null);
            Assert.Equal(System.Net.HttpStatusCode.Unauthorized, refused.StatusCode);
            return Assert.Single(refused.Headers.GetValues(Vantrel.Network.ServerIdentity.Header));
        }

        var named = await AskName();
        await StopAsync();
        await StartAsync(isTestZone: true);

        Assert.Matches("^[0-9a-f]{32}$", named);
        Assert.Equal(named, await AskName());
    }

    [Fact]
    public async Task EveryStartMakesTheFolderAndItsFilesPrivate()
    {
        // Windows has no Unix file modes to set or to read, so there is nothing to test.
        if (OperatingSystem.IsWindows())
            return;
        await StopAsync();
        const UnixFileMode open =
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        string[] files = ["signing.key", Store.FileName];
        foreach (var name in files)
            File.SetUnixFileMode(Path.Combine(Folder, name), open);
        // The folder keeps its owner's execute bit, without which the server could not enter it.
        // Others can enter and read it too, and that is what the start has to take away.
        File.SetUnixFileMode(Folder, open | UnixFileMode.UserExecute | UnixFileMode.OtherExecute);

        // Folder and files exist already, so modes given only on creation would leave them open;
        // the start has to set them again.
        await StartAsync(isTestZone: true);

        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(Folder)
        );
        foreach (var name in files)
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(Folder, name))
            );
    }

    /// <summary>
    /// A read of what is committed does not wait while another's write is open, and never sees that write; it reads in
    /// the writer's turn, and sees it, once the reading thread handed in a statement of its own or follows a commit
    /// that is not done.
    /// </summary>
    [Fact]
    public async Task ACommittedReadSkipsOthersOpenWorkButNeverWhatItsThreadOrItsQueueLeftBehind()
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            using var store = new Store(folder);
            store.Define("CREATE TABLE pairs (key INTEGER PRIMARY KEY, value TEXT NOT NULL);");
            store.Execute($"INSERT INTO pairs VALUES ({1}, {"committed"})");
            // The row must be committed before the other thread changes it, because "committed" is
            // what a read past the open work is expected to find.
            await store.TakeCommit();

            using var opened = new ManualResetEventSlim();
            using var release = new ManualResetEventSlim();
            // Holds the writer's turn: the update is made but its transaction stays open until
            // release is set. The thread returns its commit as a task, which is why holder is
            // awaited twice further down.
            var holder = OnThread(() =>
            {
                store.Transact(() =>
                {
                    store.Execute($"UPDATE pairs SET value = {"open"} WHERE key = {1}");
                    opened.Set();
                    release.Wait();
                });
                return store.TakeCommit();
            });
            opened.Wait(Patience);

            string Committed() =>
                store.QueryCommitted($"SELECT value FROM pairs WHERE key = {1}", row => row.GetString(0)).Single();
            // Never completed, so it stands for a commit that is still on its way for as long as
            // the test runs.
            var notDone = new TaskCompletionSource();

            // Nothing of its own is open: the last commit, at once, and its commit is done.
            var (seen, commit) = await OnThread(() => (Committed(), store.TakeCommit())).WaitAsync(Patience);
            Assert.Equal("committed", seen);
            await commit.WaitAsync(Patience);

            // Three threads that must wait for the writer's turn, although each calls
            // QueryCommitted. The first two have handed in a statement that a read of the last
            // commit would miss; the third follows an unfinished commit. Having waited, the first
            // and third see the value "open".
            var cases = new (string Case, Func<string> Read)[]
            {
                (
                    "its own statement",
                    () =>
                    {
                        store.ExecuteLater($"INSERT INTO pairs VALUES ({2}, {"handed"})");
                        return Committed()
                            + store
                                .QueryCommitted($"SELECT value FROM pairs WHERE key = {2}", row => row.GetString(0))
                                .Single();
                    }
                ),
                (
                    "its own statement after a read of what was committed",
                    () =>
                    {
                        // Nothing is owed yet, so this read returns "committed" at once. The one
                        // after the statement must wait and find the new row, which gives
                        // "committedafter": having read without waiting does not bind the thread
                        // to do so again.
                        var before = Committed();
                        store.ExecuteLater($"INSERT INTO pairs VALUES ({3}, {"after"})");
                        return before
                            + store
                                .QueryCommitted($"SELECT value FROM pairs WHERE key = {3}", row => row.GetString(0))
                                .Single();
                    }
                ),
                (
                    "a commit it follows",
                    () =>
                    {
                        // Held until the lambda returns, so it still applies during the read.
                        using var _ = Store.Follow([notDone.Task]);
                        return Committed();
                    }
                ),
            };
            // ToList starts the threads here; left lazy, they would start only when the list was
            // walked, after the pause that is meant to catch them.
            var reads = cases.Select(each => (each.Case, Read: OnThread(each.Read))).ToList();
            // Gives a read that wrongly does not wait the time to finish. Those that did are noted
            // before the open work is released and checked only after it.
            await Task.Delay(200);
            var early = reads.Where(read => read.Read.IsCompleted).Select(read => read.Case).ToList();

            // The open work ends, whatever was found, so that the store can close.
            release.Set();
            // The inner await ends when the transaction has been left, the outer one when its
            // commit is stored.
            await (await holder).WaitAsync(Patience);
            Assert.Empty(early);
            Assert.Equal("openhanded", await reads[0].Read.WaitAsync(Patience));
            Assert.Equal("committedafter", await reads[1].Read.WaitAsync(Patience));
            Assert.Equal("open", await reads[2].Read.WaitAsync(Patience));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // The store keeps what a thread owes to its commit by thread, so each case runs on one of its own.
        static Task<T> OnThread<T>(Func<T> work) =>
            Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    [Fact]
    public async Task StatementsHandedToTheWriterAreStoredInOrderBeforeLaterWorkAndAFailedOneFailsItsCommit()
    {
        const int Writers = 8;
        const int Writes = 40;
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            using var store = new Store(folder);
            store.Define("CREATE TABLE marks (id INTEGER PRIMARY KEY, text TEXT NOT NULL);");
            var writers = Enumerable
                .Range(0, Writers)
                .Select(writer =>
                    Task.Run(async () =>
                    {
                        for (var i = 0; i < Writes; i++)
                        {
                            // Writer 0 takes ids 0 to 39, writer 1 takes 40 to 79, and so on to
                            // 319, so no two writers meet on a key. From here to TakeCommit there
                            // must be no await: the store tracks by thread what is owed, and an
                            // await could resume on another one.
                            var id = (writer * Writes) + i;
                            store.ExecuteLater($"INSERT INTO marks VALUES ({id}, {"handed"})");
                            // Work of the same thread that comes after must find the row written.
                            if (id % 4 == 0)
                                store.Transact(() =>
                                    store.Execute($"UPDATE marks SET text = {"changed"} WHERE id = {id}")
                                );
                            await store.TakeCommit();
                            // Read over a second connection, which sees committed rows only, so
                            // the text is there because the commit was done when the task
                            // completed.
                            Assert.Equal([id % 4 == 0 ? "changed" : "handed"], StoredTexts(folder, id));
                        }
                    })
                );
            await Task.WhenAll(writers);
            Assert.Equal(Writers * Writes, store.QueryNumber($"SELECT count(*) FROM marks"));

            // A failed statement is not taken for stored, and the store goes on.
            store.ExecuteLater($"INSERT INTO marks VALUES ({0}, {"again"})");
            // Id 0 is taken. Handing the statement in does not throw, since it runs later on the
            // writer; the broken key comes out of the commit.
            await Assert.ThrowsAnyAsync<Exception>(() => store.TakeCommit());
            store.ExecuteLater($"INSERT INTO marks VALUES ({-1}, {"after"})");
            await store.TakeCommit();
            Assert.Equal(["after"], StoredTexts(folder, -1));
            // A row from before the failure, whose id is no multiple of 4 and which was therefore
            // never changed.
            Assert.Equal(["handed"], StoredTexts(folder, 1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static List<string> StoredTexts(string folder, long id)
        {
            // Unpooled, so that disposing it really closes the file and the folder can be deleted
            // afterwards.
            using var other = new Microsoft.Data.Sqlite.SqliteConnection(
                $"Data Source={Path.Combine(folder, Store.FileName)};Pooling=False"
            );
            other.Open();
            using var command = other.CreateCommand();
            command.CommandText = $"SELECT text FROM marks WHERE id = {id}";
            using var reader = command.ExecuteReader();
            var rows = new List<string>();
            while (reader.Read())
                rows.Add(reader.GetString(0));
            return rows;
        }
    }

    /// <summary>
    /// A thread's statements may land in different groups of the writer: one that fails after a later one of the
    /// same thread was handed in still fails the commit that the thread's answer waits for.
    /// </summary>
    [Fact]
    public async Task AnEarlierGroupThatFailsFailsTheCommitOfALaterOneOfTheSameThread()
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            using var store = new Store(folder);
            store.Define("CREATE TABLE marks (id INTEGER PRIMARY KEY);");
            store.Execute($"INSERT INTO marks VALUES ({1})");
            await store.TakeCommit();

            // Awaited once, this gives the commit task itself without waiting for it, so that its
            // failure is met by the assertion below. The first statement counts to four million
            // and then inserts key 1, which is taken; the second one is valid.
            var commit = await Task.Factory.StartNew(
                () =>
                {
                    // Counts for a while before it breaks the key, so that the writer is still running it, in a group
                    // of its own, when the next statement is handed in.
                    store.ExecuteLater(
                        $"""
                        INSERT INTO marks SELECT 1 WHERE (
                            WITH RECURSIVE c(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM c WHERE x < {4_000_000})
                            SELECT count(*) FROM c) > 0
                        """
                    );
                    // Long enough for the writer to pick up the first statement. Handed in at
                    // once, both could land in the same group, and that is not the case tested
                    // here.
                    Thread.Sleep(300);
                    store.ExecuteLater($"INSERT INTO marks VALUES ({2})");
                    return store.TakeCommit();
                },
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            );

            // The last statement of the thread was good, yet its commit fails, because an answer
            // that rested on both would otherwise be given for work that was partly lost.
            await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => commit.WaitAsync(Patience));
            // The store goes on after the failed group.
            store.Execute($"INSERT INTO marks VALUES ({3})");
            await store.TakeCommit();
            Assert.Equal(3, store.QueryNumber($"SELECT max(id) FROM marks"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Writers at once share their commits: they are answered only after a sync of the log that holds what they wrote,
    /// and a write that fails takes back itself alone, not the others of its group.
    /// </summary>
    [Fact]
    public async Task WritersAtOnceAreSyncedInGroupsAndAFailureTakesBackOnlyItself()
    {
        const int Writers = 16;
        const int Writes = 25;
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            using var store = new Store(folder);
            store.Define("CREATE TABLE marks (id INTEGER PRIMARY KEY);");
            // Taken after the table was made, so that its own commit is not counted. LogFrames
            // subtracts the log's 32-byte header and divides by a 4096-byte page plus its 24-byte
            // frame header: 12,392 bytes are 3 frames.
            var (framesBefore, syncsBefore) = (LogFrames(folder), store.Syncs);

            using var start = new Barrier(Writers);
            var writers = Enumerable
                .Range(0, Writers)
                .Select(writer =>
                    Task.Factory.StartNew(
                            async () =>
                            {
                                // The barrier blocks its thread until all sixteen have come, hence
                                // the long-running tasks: on pool threads the last ones might wait
                                // for the pool to grow.
                                start.SignalAndWait();
                                for (var i = 0; i < Writes; i++)
                                {
                                    var id = (writer * Writes) + i;
                                    try
                                    {
                                        store.Transact(() =>
                                        {
                                            // The row is inserted before the exception is thrown,
                                            // so for ids divisible by 3 there is something to take
                                            // back while the others of the group stay.
                                            store.Execute($"INSERT INTO marks VALUES ({id})");
                                            if (id % 3 == 0)
                                                throw new InvalidOperationException("taken back");
                                        });
                                    }
                                    catch (InvalidOperationException) { }

                                    // Awaited after a rollback too: work that was taken back must
                                    // not make the commit fail.
                                    await store.TakeCommit();
                                    if (id % 3 != 0)
                                    {
                                        Assert.True(store.Syncs > syncsBefore);
                                        Assert.Equal([id], StoredMarks(folder, id));
                                    }
                                }
                            },
                            TaskCreationOptions.LongRunning
                        )
                        .Unwrap()
                );
            await Task.WhenAll(writers);

            // Of the ids 0 to 399, 134 are divisible by 3 and 266 are kept, so the log may grow by
            // at most 1,064 frames.
            var kept = Enumerable.Range(0, Writers * Writes).Where(id => id % 3 != 0);
            Assert.Equal(kept, store.Query($"SELECT id FROM marks ORDER BY id", row => (int)row.GetInt64(0)));
            // How much they share depends on the disk and on how the writers overlap, which a loaded machine may
            // keep from happening at all; a write is never synced on its own more than once. A commit synced alone logs
            // a few frames (its pages, and what fills out the disk's sector), about three a write, a little more at times.
            Assert.InRange(LogFrames(folder) - framesBefore, 1, 4 * kept.Count());
            // At most one sync for each of the 400 attempts. The lower bound holds because the
            // rows kept had to be synced before they were answered.
            Assert.InRange(store.Syncs - syncsBefore, 1, Writers * Writes);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static List<long> StoredMarks(string folder, long id)
        {
            using var other = new Microsoft.Data.Sqlite.SqliteConnection(
                $"Data Source={Path.Combine(folder, Store.FileName)};Pooling=False"
            );
            other.Open();
            using var command = other.CreateCommand();
            command.CommandText = $"SELECT id FROM marks WHERE id = {id}";
            using var reader = command.ExecuteReader();
            var rows = new List<long>();
            while (reader.Read())
                rows.Add(reader.GetInt64(0));
            return rows;
        }

        // A commit appends at least one page, with its header, to the write-ahead log.
        static long LogFrames(string folder) =>
            (new FileInfo(Path.Combine(folder, Store.FileName + "-wal")).Length - 32) / (4096 + 24);
    }

    /// <summary>
    /// A long log is checkpointed, and the writes after it, which write the log again from its start, ask for no other
    /// checkpoint until the log has grown as long again: its file keeps no length that would ask for one after every sync.
    /// </summary>
    [Fact]
    public async Task ALogIsCheckpointedWhenItHasGrownLongAndNotAfterEverySyncThatFollows()
    {
        const int Megabyte = 1 << 20;
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            using var store = new Store(folder);
            store.Define("CREATE TABLE blobs (id INTEGER PRIMARY KEY, value BLOB);");
            var id = 0;
            async Task Write(int bytes)
            {
                // The id runs through 16 keys and replaces what they hold, so the table stops
                // growing while the log gets new pages with each write. Each call commits on its
                // own and so asks for its own sync.
                store.Execute($"INSERT OR REPLACE INTO blobs VALUES ({id++ % 16}, randomblob({bytes}))");
                await store.TakeCommit();
            }

            // Twelve commits of a mebibyte of random bytes each make the log long enough for a
            // checkpoint to be asked for.
            for (var i = 0; i < 12; i++)
            {
                await Write(Megabyte);
            }

            // Until the checkpoints asked while the log was long have run, and a write has begun the log again.
            var settled = store.Checkpoints;
            // Small writes go on until eight in a row saw no new checkpoint; one that does run
            // sets the count back to zero and becomes the new base. The id is 12 on entry, so the
            // loop gives up after 388 writes at the latest.
            for (var quiet = 0; quiet < 8 && id < 400; )
            {
                await Write(100);
                // Checkpoints run beside the writes, so each round leaves one a moment to finish
                // and be counted.
                await Task.Delay(5);
                (quiet, settled) = store.Checkpoints == settled ? (quiet + 1, settled) : (0, store.Checkpoints);
            }

            Assert.True(settled > 0);
            for (var i = 0; i < 40; i++)
            {
                await Write(100);
            }
            await Task.Delay(50);
            // Forty small commits may bring one more checkpoint at most. If the log file had kept
            // its length, nearly each of them would have asked for one.
            Assert.InRange(store.Checkpoints - settled, 0, 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Opens a store of its own, so it also works on a folder that holds nothing but a copied
    /// database file. The game id is the primary key, so the list has one name or none.
    /// </summary>
    private static List<string> Nicknames(string folder, string gameId)
    {
        using var store = new Store(folder);
        return store.Query($"SELECT nickname FROM players WHERE game_id = {gameId}", row => row.GetString(0));
    }

    /// <summary>Each column of each table with its type and key, and each index as it was made.</summary>
    /// <summary>A database as a server made it before versions were kept: without one, and with the tables given.</summary>
    private static void MakeEarlierFile(string folder, string tables, Action<SqliteConnection>? fill = null)
    {
        // Unpooled, so the file is closed on return and a Store can open it, or the folder be
        // deleted, without a handle left over.
        using var file = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(folder, Store.FileName),
                Pooling = false,
            }.ToString()
        );
        file.Open();
        using (var command = file.CreateCommand())
        {
            command.CommandText = tables;
            command.ExecuteNonQuery();
        }

        fill?.Invoke(file);
    }

    /// <summary>
    /// Goes around Store, which would upgrade an older file or refuse a newer one before its number
    /// could be read.
    /// </summary>
    private static long ReadVersion(string folder)
    {
        using var file = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(folder, Store.FileName),
                Pooling = false,
            }.ToString()
        );
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Opening the store brings an older file up to date first, so what is read is the schema after
    /// the upgrade, not as the file was found.
    /// </summary>
    private static List<string> ReadSchema(string folder)
    {
        using var store = new Store(folder);
        // A column reads as name, type, not-null flag and its place in the primary key: "table
        // standings: ladder INTEGER 1 2" is required and second in the key. Indexes that SQLite
        // makes for keys have no SQL text, and coalesce keeps their whole line from turning null.
        return store.Query(
            $"""
            SELECT 'table ' || m.name || ': ' || c.name || ' ' || c.type || ' ' || c."notnull" || ' ' || c.pk
            FROM sqlite_master m JOIN pragma_table_info(m.name) c WHERE m.type = 'table'
            UNION ALL SELECT type || ' ' || name || ': ' || coalesce(sql, '') FROM sqlite_master WHERE type = 'index'
            """,
            row => row.GetString(0)
        );
    }
}
