/*
 * Ranks the guilds of a server at the moment of asking, from the points rows of the running month;
 * no place is stored. Standings runs the ranking query, RankerList takes a slice of it and
 * RankerOf looks one guild up in it, and both pass rows through ToRanker. RanksNow numbers the
 * guilds of all servers in one go and has to keep the same order as Standings, or the two would
 * disagree on ties. RewardTierOf stands apart: it reads the rank and field size stored in
 * guild_war_rewards.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Server.Worlds;

// The ranking of the guilds by the points of their wars this month, and the rewards of the last settlement.
internal sealed partial class GuildWars
{
    /// <summary>The reward tiers of the guild war.</summary>
    public const int RankDifficult = 200;

    private sealed record Standing(
        string GuildId,
        string Name,
        int Mark,
        int Frame,
        long Points,
        long Rank,
        long Entrants
    );

    /// <summary>The guilds of a server from one place to another, counting from 0.</summary>
    public List<GuildRanker> RankerList(string server, int start, int stop)
    {
        if (start < 0 || stop < start)
        {
            return [];
        }

        // Both ends count: 0 to 9 asks for 10 guilds.
        var count = Math.Min(stop - start + 1, Rankings.MaxListLength);
        return Standings(server, start, count).ConvertAll(ToRanker);
    }

    /// <summary>A guild's place; unranked (0, the whole field) when it has no points this month.</summary>
    public GuildRanker RankerOf(string guildId)
    {
        var server = store
            .Query($"SELECT server FROM guild_profiles WHERE guild_id = {guildId}", row => row.GetString(0))
            .FirstOrDefault();
        if (server is null)
        {
            return new GuildRanker
            {
                GuildId = guildId,
                RankPercent = 1,
                Difficult = RankDifficult,
            };
        }

        // The full field is read and searched in memory, because a place only exists relative to
        // the other guilds of the server.
        var standing = Standings(server, 0, int.MaxValue).Find(entry => entry.GuildId == guildId);
        if (standing is not null)
        {
            return ToRanker(standing);
        }

        // The guild has a profile but no place, so only its name and emblem are filled in. First
        // relies on the profile row that gave the server above.
        var named = store
            .Query(
                $"SELECT name, mark, frame FROM guild_profiles WHERE guild_id = {guildId}",
                row => new GuildRanker
                {
                    GuildId = guildId,
                    Server = server,
                    GuildName = row.GetString(0),
                    EmblemMark = row.GetInt32(1),
                    EmblemFrame = row.GetInt32(2),
                    RankPercent = 1,
                    Difficult = RankDifficult,
                }
            )
            .First();
        return named;
    }

    /// <summary>The tier that the guild of the player reached at the last settlement; null when it reached none.</summary>
    public RankBase? RewardTierOf(string gameId)
    {
        var season = CurrentSeason();
        if (guilds.EntryOf(gameId) is not var (guildId, _, _))
        {
            return null;
        }

        // The cast comes before the division, which would otherwise be one of whole numbers: rank
        // 3 of 40 gives 0.075, not 0. No row for this season gives null.
        return store
            .Query(
                $"""
                SELECT rank, entrants FROM guild_war_rewards WHERE guild_id = {guildId} AND season = {season}
                """,
                row => DataBase.GetRankBase(RankDifficult, row.GetInt64(0), (float)row.GetInt64(0) / row.GetInt64(1))
            )
            .FirstOrDefault();
    }

    /// <summary>
    /// Places start again at 1 for each server. The guild id is the table's primary key, so it
    /// can't occur twice in the dictionary.
    /// </summary>
    private Dictionary<string, long> RanksNow()
    {
        var month = RankingMonth(Now);
        return store
            .Query(
                $"""
                SELECT guild_id, ROW_NUMBER() OVER (PARTITION BY server ORDER BY points DESC, reached, guild_id)
                FROM guild_war_points WHERE month = {month} AND points > 0
                """,
                row => (row.GetString(0), row.GetInt64(1))
            )
            .ToDictionary(entry => entry.Item1, entry => entry.Item2);
    }

    private List<Standing> Standings(string server, int offset, int count)
    {
        var month = RankingMonth(Now);
        // The window functions run before LIMIT and OFFSET, so rank and entrants describe the
        // whole field even in a slice: with offset 10 the first row has rank 11. Equal points go
        // to the lower reached value, then to the guild id, which keeps pages stable. The join
        // leaves a guild without a profile out of both the places and the count.
        return store.Query(
            $"""
            SELECT p.guild_id, g.name, g.mark, g.frame, p.points,
                ROW_NUMBER() OVER (ORDER BY p.points DESC, p.reached, p.guild_id), COUNT(*) OVER ()
            FROM guild_war_points p JOIN guild_profiles g ON g.guild_id = p.guild_id
            WHERE p.server = {server} AND p.month = {month} AND p.points > 0
            ORDER BY p.points DESC, p.reached, p.guild_id LIMIT {count} OFFSET {offset}
            """,
            row => new Standing(
                row.GetString(0),
                row.GetString(1),
                row.GetInt32(2),
                row.GetInt32(3),
                row.GetInt64(4),
                row.GetInt64(5),
                row.GetInt64(6)
            )
        );
    }

    /// <summary>
    /// RankPercent is a fraction, not a percentage: first of 4 gives 0.25, last gives 1.
    /// </summary>
    private static GuildRanker ToRanker(Standing standing) =>
        new()
        {
            GuildId = standing.GuildId,
            GuildName = standing.Name,
            EmblemMark = standing.Mark,
            EmblemFrame = standing.Frame,
            Honor = standing.Points,
            Rank = standing.Rank,
            RankPercent = (float)standing.Rank / Math.Max(1, standing.Entrants),
            Difficult = RankDifficult,
        };
}
