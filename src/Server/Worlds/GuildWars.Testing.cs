using Vantrel.Model;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// What tests that stage a server read of its wars, through a store of their own on its folder, so that they name no
/// table or column of this service.
/// </summary>
internal sealed partial class GuildWars
{
    /// <summary>The side of a guild in the last war it was paired for; null when it has never been paired.</summary>
    internal static GuildWar? LastWarIn(IStorage store, string guildId) =>
        store
            .Query(
                $"SELECT war FROM guild_wars WHERE guild_id = {guildId} ORDER BY season DESC LIMIT 1",
                row => DataBase.DeserializeFromJson<GuildWar>(row.GetString(0))
            )
            .SingleOrDefault();

    /// <summary>The last season that has been scored, with the result of every guild in it.</summary>
    internal static (int Season, IReadOnlyDictionary<string, GuildWarResult> Results) LastScoredIn(IStorage store)
    {
        var season = (int)store.QueryNumber($"SELECT max(season) FROM guild_war_results");
        var results = store
            .Query(
                $"SELECT guild_id, entry FROM guild_war_results WHERE season = {season}",
                row => (GuildId: row.GetString(0), Entry: row.GetString(1))
            )
            .ToDictionary(row => row.GuildId, row => DataBase.DeserializeFromJson<GuildWarResult>(row.Entry));
        return (season, results);
    }

    /// <summary>How many sides of wars the season paired, two to a war.</summary>
    internal static long PairedSidesIn(IStorage store, int season) =>
        store.QueryNumber($"SELECT count(*) FROM guild_wars WHERE season = {season}");

    /// <summary>How many guilds the season scored.</summary>
    internal static long ScoredGuildsIn(IStorage store, int season) =>
        store.QueryNumber($"SELECT count(*) FROM guild_war_results WHERE season = {season}");

    /// <summary>How many battles the season's log holds, over all its wars.</summary>
    internal static long LoggedBattlesIn(IStorage store, int season) =>
        store.QueryNumber($"SELECT count(*) FROM guild_war_logs WHERE season = {season}");

    /// <summary>The ranking points of a guild in the month it last scored.</summary>
    internal static long RankingPointsIn(IStorage store, string guildId) =>
        store.QueryNumber($"SELECT points FROM guild_war_points WHERE guild_id = {guildId}");

    /// <summary>How many months' ranking rewards a guild has been given.</summary>
    internal static long RewardsIn(IStorage store, string guildId) =>
        store.QueryNumber($"SELECT count(*) FROM guild_war_rewards WHERE guild_id = {guildId}");

    /// <summary>A side's stored text put in place of the one stored, as another server writing it would.</summary>
    internal static void OverwriteSideIn(IStorage store, GuildWar war) =>
        store.Transact(() =>
            store.Execute(
                $"UPDATE guild_wars SET war = {Compact(war)} WHERE season = {war.Season} AND guild_id = {war.GuildId}"
            )
        );

    /// <summary>Changes a side as a war's operation does, in a transaction of its own; null where nothing changed.</summary>
    internal GuildWar? ChangeSide(int season, string guildId, GuildWarState state, Func<GuildWar, bool> change)
    {
        GuildWar? changed = null;
        store.Transact(() => changed = Mutate(season, guildId, state, change));
        return changed;
    }
}
