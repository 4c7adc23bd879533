/*
 * Runs the ladder rankings directly over a store in a temporary folder, without starting a server.
 * The constructor seeds three players, and each test then stores entries and compares what the
 * rankings answer. Storing an entry and bringing the ladder's order up to it are two separate
 * calls: the Stand helper makes both, while one test leaves out the second on purpose to read the
 * list in between. Tests that build heroes or monsters first put the static game data in use for
 * their own duration.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Server;
using Vantrel.Server.Identity;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Server;

/// <summary>The ladders over a store of their own, as the server's operations use them.</summary>
public sealed class RankingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
    private readonly Store store;
    private readonly Rankings rankings;

    public RankingsTests()
    {
        store = new Store(folder);
        var options = new ServerOptions { DataFolder = folder };
        // The instance is discarded, so only what its constructor does to the store counts here,
        // and it runs before the accounts are seeded.
        _ = new Accounts(store, options);
        var games = new SavedGames(store);
        // The guilds get no hub, so a ladder call that made them use it would fail on the null.
        rankings = new Rankings(store, games, new Guilds(store, games, hub: null!), options);
        // Each id serves as both account and game id, and the nickname is derived from it, which
        // is how the tests can expect "Name of p1".
        foreach (var id in new[] { "p1", "p2", "p3" })
        {
            Accounts.SeedIn(store, id);
            SavedGames.SeedProfileIn(store, id, id, $"Name of {id}");
        }
    }

    public void Dispose()
    {
        // The store is closed first because an open database file can keep the folder from being
        // deleted.
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void APreviewShowsTheEntryThatItsRecordLeavesAndSharesNoObjectWithTheChange()
    {
        using var data = DataBase.Use(GameData.Build());
        var team = new Ranker
        {
            Spawners =
            [
                new HeroSpawner(new Hero("Kyle", grade: 2, level: 5), [], null, TeamType.Blue, new(3, 8), new(1, 1)),
            ],
            Monsters =
            [
                new MonsterSpawner("Slime", 4, new Fixed(1.5), EntityRank.Elite, TeamType.Red, new(12, 6), new(-1, 0)),
            ],
            Buffs = [new Buff { AttributeName = "AttackRate", AttributeValue = new Fixed(0.1) }],
            Artifacts = [new Artifact(ArtifactType.CriticalDamage)],
        };
        // Adds to the score and victories instead of setting them, so running it twice on one
        // stored entry shows: from 3 it gives 10, and a second run would give 17.
        void Fight(Ranker entry)
        {
            (entry.Season, entry.Spawners, entry.Monsters) = (9, team.Spawners, team.Monsters);
            (entry.Buffs, entry.Artifacts) = (team.Buffs, team.Artifacts);
            (entry.Score, entry.ResultScore, entry.Victory) = (entry.Score + 7, 7, entry.Victory + 1);
        }
        // With 8 against 3, p1 starts second. The fight lifts it to 10, so the preview must work
        // out the new rank and not repeat the old one.
        Stand(Ladder.ArenaNormal, "p2", entry => entry.Score = 8);
        Stand(Ladder.ArenaNormal, "p1", entry => entry.Score = 3);

        // Must come before the same change is recorded. If the preview stored anything, the record
        // would start from 10 and the two texts below would differ.
        var preview = rankings.Preview(Ladder.ArenaNormal, "p1", Fight);
        Stand(Ladder.ArenaNormal, "p1", Fight);

        Assert.Equal(
            DataBase.SerializeToJson(rankings.Get(Ladder.ArenaNormal, "p1")),
            DataBase.SerializeToJson(preview)
        );
        Assert.Equal((1L, "Name of p1", 10.0), (preview.Rank, preview.NickName, preview.Score));
        // Collects the lists and, below, their elements too, and compares them by reference. Equal
        // contents are expected; a shared list or element would let a later change to one side
        // alter the other.
        object[] given = [team.Spawners, team.Monsters, team.Buffs, team.Artifacts];
        object[] answered = [preview.Spawners, preview.Monsters, preview.Buffs, preview.Artifacts];
        Assert.Empty(
            given
                .Concat(given.Cast<System.Collections.IEnumerable>().SelectMany(list => list.Cast<object>()))
                .Intersect(
                    answered.Concat(
                        answered.Cast<System.Collections.IEnumerable>().SelectMany(list => list.Cast<object>())
                    ),
                    ReferenceEqualityComparer.Instance
                )
        );
    }

    [Fact]
    public void AListShowsEachRowsStoredFiguresAlsoForAPlayerStoredJustBeforeTheOrderFollows()
    {
        Stand(Ladder.Torment, "p1", entry => (entry.Score, entry.Season, entry.Victory, entry.Defeat) = (5, 3, 2, 1));
        Stand(Ladder.Torment, "p2", entry => (entry.Score, entry.ResultScore) = (9, 4));
        // Reads the list while it has two rows, so the next read has to take in p3 although
        // Refresh is not called for it.
        Assert.Equal(2, rankings.GetList(Ladder.Torment, 0, 29).Count);

        // Stored, but the order is brought up to it only once its commit is done.
        rankings.Record(Ladder.Torment, "p3", entry => (entry.Score, entry.Season) = (7, 3));

        // p3's 7 falls between 9 and 5, which moves p1 from second to third. Figures that were not
        // set are expected as zero.
        Assert.Equal(
            [("p2", 1L, 9.0, 0, 4.0, 0L, 0L), ("p3", 2, 7, 3, 0, 0, 0), ("p1", 3, 5, 3, 0, 2, 1)],
            rankings
                .GetList(Ladder.Torment, 0, 29)
                .Select(row => (row.GameId, row.Rank, row.Score, row.Season, row.ResultScore, row.Victory, row.Defeat))
        );
        // Both bounds are zero-based and inclusive, so 1 to 1 is the second row alone. A start at
        // the count, here 3, or below zero gives an empty list and no exception.
        Assert.Equal(["Name of p3"], rankings.GetList(Ladder.Torment, 1, 1).Select(row => row.NickName));
        Assert.Empty(rankings.GetList(Ladder.Torment, 3, 29));
        Assert.Empty(rankings.GetList(Ladder.Torment, -1, 29));
    }

    [Fact]
    public void AnArenaListShowsEachTeamAsLastStoredAfterTheLadderChangedAroundIt()
    {
        using var data = DataBase.Use(GameData.Build());
        // The number of heroes marks which stored version of a team a row shows.
        List<HeroSpawner> Team(int heroes) =>
            [
                .. Enumerable
                    .Range(0, heroes)
                    .Select(_ => new HeroSpawner(
                        new Hero("Kyle", 1, 1),
                        [],
                        null,
                        TeamType.Blue,
                        new(1, 1),
                        new(1, 1)
                    )),
            ];
        Stand(Ladder.ArenaHell, "p1", entry => (entry.Score, entry.Spawners) = (5, Team(1)));
        Stand(Ladder.ArenaHell, "p2", entry => (entry.Score, entry.Spawners) = (4, Team(2)));
        var first = rankings.GetList(Ladder.ArenaHell, 0, 29);

        // p1 drops from 5 to 3 with a new team and p3 enters on top with 9, while p2's entry is
        // left untouched between them.
        Stand(Ladder.ArenaHell, "p1", entry => (entry.Score, entry.Spawners) = (3, Team(3)));
        Stand(Ladder.ArenaHell, "p3", entry => (entry.Score, entry.Spawners) = (9, Team(1)));

        // Checked only after the later changes: the list handed out earlier must still show p1
        // first with one hero.
        Assert.Equal([("p1", 1L, 1), ("p2", 2, 2)], first.Select(row => (row.GameId, row.Rank, row.Spawners.Count)));
        Assert.Equal(
            [("p3", 1L, 1), ("p2", 2, 2), ("p1", 3, 3)],
            rankings.GetList(Ladder.ArenaHell, 0, 29).Select(row => (row.GameId, row.Rank, row.Spawners.Count))
        );
    }

    /// <summary>Stores a change of a player's entry and brings the order up to it, as the server does.</summary>
    private void Stand(Ladder ladder, string gameId, Action<Ranker> change)
    {
        // The order matters: the refresh brings the ladder up to what has been stored, so it has
        // to follow the record.
        rankings.Record(ladder, gameId, change);
        rankings.Refresh(ladder, gameId);
    }
}
