using BenchmarkDotNet.Attributes;
using Vantrel.Model.Data;
using Vantrel.Server;
using Vantrel.Server.Identity;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Benchmarks;

/// <summary>
/// What a ranking tab asks of one ladder, the first thirty and the player's own place, beside a bare read of
/// one player's row; at several sizes, so that the cost of a place can be seen not to grow with the field. What was
/// read is handed out again until the ladder changes, so the own entry is also measured just after a change.
/// </summary>
public class RankingBenchmarks
{
    private const string Player = "p0000500";

    private string folder = null!;
    private Store store = null!;
    private Rankings rankings = null!;

    [Params(1_000, 10_000, 100_000)]
    public int Entrants { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        store = new Store(folder);
        var options = new ServerOptions { DataFolder = folder };
        _ = new Accounts(store, options);
        var games = new SavedGames(store);
        rankings = new Rankings(store, games, new Guilds(store, games, hub: null!), options);
        var entry = new Ranker();
        store.Transact(() =>
        {
            for (var i = 0; i < Entrants; i++)
            {
                var id = $"p{i:D7}";
                Accounts.SeedIn(store, id);
                SavedGames.SeedProfileIn(store, id, id, id);
                Rankings.StandIn(store, (int)Ladder.Torment, id, i * 7919 % Entrants, i, entry);
            }
        });
        rankings.Get(Ladder.Torment, Player);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public List<byte[]> BareRead() =>
        store.Query(
            $"SELECT entry FROM standings WHERE ladder = {(int)Ladder.Torment} AND game_id = {Player}",
            row => (byte[])row[0]
        );

    /// <summary>
    /// The floor of the first thirty and the own place: the thirty rows at the top of the ladder read bare, in its
    /// order, and the own row read bare.
    /// </summary>
    [Benchmark]
    public int BareTopThirtyAndOwnRow() =>
        store
            .Query(
                $"SELECT entry FROM standings WHERE ladder = {(int)Ladder.Torment} ORDER BY score DESC, reached, game_id LIMIT 30",
                row => (byte[])row[0]
            )
            .Count + BareRead().Count;

    /// <summary>
    /// The query by which the first thirty are read, with the names, icons and guilds joined to them through the views
    /// that their owners define, each column read and nothing made of them: what the list costs in the store alone.
    /// </summary>
    [Benchmark]
    public int JoinedTopThirty() =>
        store
            .Query(
                $"""
                SELECT game_id, p.nickname, p.icon, g.guild_id, g.name, g.mark, g.frame, iif({false}, s.entry, NULL)
                FROM standings s JOIN player_profiles p USING (game_id)
                    LEFT JOIN guild_memberships m USING (game_id) LEFT JOIN guild_profiles g ON g.guild_id = m.guild_id
                WHERE ladder = {(int)Ladder.Torment} ORDER BY score DESC, reached, game_id LIMIT {30} + 0 OFFSET {0}
                """,
                row =>
                {
                    var columns = new object[row.FieldCount];
                    return row.GetValues(columns);
                }
            )
            .Count;

    /// <summary>The name, icon and guild read that an own entry makes, alone: what the entry costs beyond its rows.</summary>
    [Benchmark]
    public List<string> ShownRead() =>
        store.Query(
            $"SELECT p.nickname, p.icon, g.guild_id FROM player_profiles p LEFT JOIN guild_memberships USING (game_id) LEFT JOIN guild_profiles g USING (guild_id) WHERE p.game_id = {Player}",
            row => row.GetString(0)
        );

    /// <summary>The own entry as the score ladders' screens ask for it, read a moment ago: the building of it alone.</summary>
    [Benchmark]
    public long KeptOwnStanding() => rankings.GetStanding(Ladder.Torment, Player).Rank;

    [Benchmark]
    public long OwnRank() => rankings.Get(Ladder.Torment, Player).Rank;

    /// <summary>
    /// The own entry when nothing of it is kept: a change of the ladder comes first, which itself reads the player's
    /// score and time as a bare read does.
    /// </summary>
    [Benchmark]
    public long OwnRankAfterAChange()
    {
        rankings.Refresh(Ladder.Torment, Player);
        return rankings.Get(Ladder.Torment, Player).Rank;
    }

    /// <summary>The own entry with nothing of it kept: forgetting a player who has no entry drops what was read.</summary>
    [Benchmark]
    public long ColdOwnRank()
    {
        rankings.Forget("");
        return rankings.Get(Ladder.Torment, Player).Rank;
    }

    /// <summary>The own entry as the score ladders' screens ask for it, without the team, with nothing kept.</summary>
    [Benchmark]
    public long ColdOwnStanding()
    {
        rankings.Forget("");
        return rankings.GetStanding(Ladder.Torment, Player).Rank;
    }

    /// <summary>The top thirty and the own entry, as a score ladder's tab asks for them, with nothing kept.</summary>
    [Benchmark]
    public int ColdTopThirtyAndOwnStanding()
    {
        rankings.Forget("");
        return rankings.GetList(Ladder.Torment, 0, 29).Count + (int)rankings.GetStanding(Ladder.Torment, Player).Rank;
    }

    [Benchmark]
    public int TopThirtyAndOwnRank() =>
        rankings.GetList(Ladder.Torment, 0, 29).Count + (int)rankings.Get(Ladder.Torment, Player).Rank;
}
