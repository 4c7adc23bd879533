using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

internal sealed partial class Guilds
{
    private static readonly TimeSpan TestBuffRest = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The listing written the plainest way, for measuring the real list and search against: given no word the guilds
    /// with room, given one those whose name holds it; one statement that counts the members and writes its limit out,
    /// each guild's stored data read whole and shown as those outside the guild see it.
    /// </summary>
    internal List<Guild> PlainListed(string server, string keyword)
    {
        var word = keyword.Trim();
        var rows =
            word.Length == 0
                ? store.Query(
                    $"""
                    SELECT g.*, (SELECT count(*) FROM guild_members m WHERE m.guild_id = g.guild_id) AS member_count
                    FROM guilds g WHERE g.server = {server} AND member_count < 5 ORDER BY g.honor DESC, g.created LIMIT 30
                    """,
                    ReadPlainListed
                )
                : store.Query(
                    $"""
                    SELECT g.*, (SELECT count(*) FROM guild_members m WHERE m.guild_id = g.guild_id) AS member_count
                    FROM guilds g WHERE g.server = {server} AND instr(lower(g.name), lower({word})) > 0
                    ORDER BY g.honor DESC, g.created LIMIT 30
                    """,
                    ReadPlainListed
                );
        return rows.ConvertAll(Outward);
    }

    private static Guild ReadPlainListed(System.Data.IDataRecord row)
    {
        var guild = ReadGuild(row);
        guild.MemberCount = row.GetInt32(10);
        return guild;
    }

    /// <summary>The guild a player is in, for tests that stage a server through a store of their own on its folder.</summary>
    internal static string? GuildIdIn(IStorage store, string gameId) =>
        store
            .Query($"SELECT guild_id FROM guild_members WHERE game_id = {gameId}", row => row.GetString(0))
            .SingleOrDefault();

    /// <summary>The guild of a name, for tests that stage a server; null when no guild has it.</summary>
    internal static string? GuildIdNamed(IStorage store, string name) =>
        store.Query($"SELECT guild_id FROM guilds WHERE name = {name}", row => row.GetString(0)).SingleOrDefault();

    /// <summary>The honour a member has earned for the guild, for tests that stage a server; 0 outside any guild.</summary>
    internal static long MemberHonorIn(IStorage store, string gameId) =>
        store.QueryNumber($"SELECT honor FROM guild_members WHERE game_id = {gameId}");

    /// <summary>
    /// For measurements over a crowded server: a guild written straight into the tables with its honour, its first
    /// member the master and the others plain members, each with the same honour and all joined at the time given.
    /// The members need no document. Written past the guilds' own code, it reaches the badges that a running server
    /// keeps only when staged before the server's first badge is asked for.
    /// </summary>
    internal static void SeedIn(
        IStorage store,
        string guildId,
        string server,
        string name,
        GuildJoinType joinType,
        long honor,
        IReadOnlyList<string> members,
        DateTime joined,
        long memberHonor = 0
    )
    {
        var data = DataBase.SerializeToJson(new GuildData());
        store.Execute(
            $"""
            INSERT INTO guilds VALUES ({guildId}, {server}, {name}, 0, 0, {(int)joinType}, {""}, {joined.Ticks},
                {honor}, {data})
            """
        );
        foreach (var (seat, member) in members.Index())
        {
            var role = seat == 0 ? GuildMemberRole.Master : GuildMemberRole.Normal;
            store.Execute(
                $"""
                INSERT INTO guild_members VALUES ({member}, {guildId}, {(int)role}, {memberHonor}, {joined.Ticks}, 0,
                    0, {joined.Ticks})
                """
            );
        }
    }

    /// <summary>
    /// For measurements that join again and again: the player is in no guild and free to join at once. The server's
    /// kept badge still shows the guild until the next join, so the player measured must not chat meanwhile.
    /// </summary>
    internal static void ForgetMembershipIn(IStorage store, string gameId) =>
        store.Transact(() =>
        {
            store.Execute($"DELETE FROM guild_members WHERE game_id = {gameId}");
            store.Execute($"DELETE FROM guild_departures WHERE game_id = {gameId}");
        });

    /// <summary>
    /// For measurements of the cheapest write there is: one row changed, the member's mark of the day's small gift
    /// turned over, so that doing it twice leaves it as it was.
    /// </summary>
    internal static void TurnSmallDonationIn(IStorage store, string gameId) =>
        store.Execute($"UPDATE guild_members SET donated100 = 1 - donated100 WHERE game_id = {gameId}");

    /// <summary>For measurements that donate again and again: the member has not yet made today's small donation.</summary>
    internal static void ForgetSmallDonationIn(IStorage store, string gameId) =>
        store.Execute($"UPDATE guild_members SET donated100 = 0 WHERE game_id = {gameId}");

    /// <summary>
    /// For tests that stage a server: the honour of a guild, which pairs it, and its members' honour in equal parts,
    /// which counts its buffs. A running server's kept badges do not see it: their places stay as they were.
    /// </summary>
    internal static void SetHonorIn(IStorage store, string guildId, long honor) =>
        store.Transact(() =>
        {
            store.Execute($"UPDATE guilds SET honor = {honor} WHERE guild_id = {guildId}");
            store.Execute(
                $"UPDATE guild_members SET honor = {honor} / (SELECT count(*) FROM guild_members WHERE guild_id = {guildId}) WHERE guild_id = {guildId}"
            );
        });

    /// <summary>
    /// For test accounts: a running buff of the player's guild ends within a minute, or at once, and the members are
    /// told. False when the player has no guild or the guild no such running buff.
    /// </summary>
    public bool EndTestBuff(PlayerWorld world, string code, bool atOnce)
    {
        if (GuildIdOf(world.Game.User.GameId) is not { } guildId)
        {
            return false;
        }

        var isEnded = false;
        store.Transact(() =>
        {
            if (
                ReadData(guildId) is not { } data
                || data.Buff.GetValueOrDefault(code) is not { } buff
                || !buff.IsValid()
            )
            {
                return;
            }

            if (atOnce)
            {
                data.Buff.Remove(code);
            }
            else if (buff.EndTime > Clock.UtcNow + TestBuffRest)
            {
                buff.EndTime = Clock.UtcNow + TestBuffRest;
            }

            WriteData(guildId, data);
            isEnded = true;
        });
        if (isEnded)
        {
            world.AfterStored(() => Tell([guildId], [], GuildNotifyType.GuildBuffChanged));
        }

        return isEnded;
    }
}
