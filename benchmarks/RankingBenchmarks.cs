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
    /// The thirty rows at the top of the ladder read bare from its one table, in its order, and the own row read bare:
    /// less than the list does, which also shows the names, icons and guilds kept in other tables.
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
    /// The first thirty and the own place with all that the list shows, read the plainest way: the thirty rows
    /// at the top of the ladder and the own row read bare with the score and figures they show, then the names and
    /// icons of those thirty-one players from their profiles, their memberships, and the guilds those name, one plain
    /// statement to a table, nothing kept. The places and the size of the field are not counted, which the list takes
    /// from its kept order, so the floor is if anything cheaper than the list's work.
    /// </summary>
    [Benchmark]
    public int PlainTopThirtyAndOwnShown()
    {
        var rows = store.Query(
            $"SELECT game_id, score, season, result_score, victory, defeat FROM standings WHERE ladder = {(int)Ladder.Torment} ORDER BY score DESC, reached, game_id LIMIT 30",
            ReadStandingRow
        );
        rows.AddRange(
            store.Query(
                $"SELECT game_id, score, season, result_score, victory, defeat FROM standings WHERE ladder = {(int)Ladder.Torment} AND game_id = {Player}",
                ReadStandingRow
            )
        );
        var players = rows.ConvertAll(row => (object)row.GameId);
        var names = store.Query(
            AmongThem("SELECT game_id, nickname, icon FROM player_profiles WHERE game_id IN", players),
            row => (GameId: row.GetString(0), NickName: row.GetString(1), Icon: row.GetString(2))
        );
        var memberships = store.Query(
            AmongThem("SELECT game_id, guild_id FROM guild_memberships WHERE game_id IN", players),
            row => (GameId: row.GetString(0), GuildId: row.GetString(1))
        );
        var guildIds = memberships.Select(membership => (object)membership.GuildId).Distinct().ToList();
        var guilds =
            guildIds.Count == 0
                ? []
                : store.Query(
                    AmongThem("SELECT guild_id, name, mark, frame FROM guild_profiles WHERE guild_id IN", guildIds),
                    row =>
                        (
                            GuildId: row.GetString(0),
                            Name: row.GetString(1),
                            Mark: row.GetInt32(2),
                            Frame: row.GetInt32(3)
                        )
                );
        return rows.Count + names.Count + memberships.Count + guilds.Count;
    }

    /// <summary>
    /// The same read written as a developer would join it, the floor of the first thirty and the own place: one
    /// statement for the thirty rows with their names, icons and guilds, and one for the own row, the limit written out.
    /// It reads the score and figures from the ladder's table, where the list takes them from its kept order.
    /// </summary>
    [Benchmark]
    public int PlainJoinedTopThirtyAndOwnShown() =>
        store
            .Query(
                $"""
                SELECT s.game_id, s.score, s.season, s.result_score, s.victory, s.defeat, p.nickname, p.icon, g.guild_id, g.name, g.mark, g.frame
                FROM standings s JOIN player_profiles p ON p.game_id = s.game_id
                    LEFT JOIN guild_memberships m ON m.game_id = s.game_id LEFT JOIN guild_profiles g ON g.guild_id = m.guild_id
                WHERE s.ladder = {(int)Ladder.Torment} ORDER BY s.score DESC, s.reached, s.game_id LIMIT 30
                """,
                ReadShownRow
            )
            .Count
        + store
            .Query(
                $"""
                SELECT s.game_id, s.score, s.season, s.result_score, s.victory, s.defeat, p.nickname, p.icon, g.guild_id, g.name, g.mark, g.frame
                FROM standings s JOIN player_profiles p ON p.game_id = s.game_id
                    LEFT JOIN guild_memberships m ON m.game_id = s.game_id LEFT JOIN guild_profiles g ON g.guild_id = m.guild_id
                WHERE s.ladder = {(int)Ladder.Torment} AND s.game_id = {Player}
                """,
                ReadShownRow
            )
            .Count;

    private static (string GameId, string NickName, string Icon, string? GuildId) ReadShownRow(
        System.Data.IDataRecord row
    )
    {
        _ = ReadStandingRow(row);
        if (!row.IsDBNull(8))
        {
            _ = (row.GetString(9), row.GetInt32(10), row.GetInt32(11));
        }

        return (row.GetString(0), row.GetString(6), row.GetString(7), row.IsDBNull(8) ? null : row.GetString(8));
    }

    private static (
        string GameId,
        double Score,
        int Season,
        double ResultScore,
        long Victory,
        long Defeat
    ) ReadStandingRow(System.Data.IDataRecord row) =>
        (row.GetString(0), row.GetDouble(1), row.GetInt32(2), row.GetDouble(3), row.GetInt64(4), row.GetInt64(5));

    /// <summary>A statement that ends in a list of bound values, one for each of those given.</summary>
    private static FormattableString AmongThem(string statement, List<object> values) =>
        System.Runtime.CompilerServices.FormattableStringFactory.Create(
            $"{statement} ({string.Join(", ", values.Select((_, i) => $"{{{i}}}"))})",
            [.. values]
        );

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
