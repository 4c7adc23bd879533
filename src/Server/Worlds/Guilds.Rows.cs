using System.Data;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

internal sealed partial class Guilds
{
    /// <param name="ofCommitted">
    /// For what is told once a change is stored: the last commit holds that change, and the telling waits for no writer.
    /// </param>
    private Guild? Read(string guildId, bool withMembers, bool ofCommitted = false)
    {
        var guild = Rows($"SELECT * FROM guilds WHERE guild_id = {guildId}", ReadGuild, ofCommitted).FirstOrDefault();
        if (guild is null)
        {
            return null;
        }

        if (withMembers)
        {
            guild.Members = MembersOf(guildId, ofCommitted);
            guild.JoinRequests = OpenRequestsTo(guildId, ofCommitted);
        }
        else
        {
            guild.MemberCount = MemberCountOf(guildId);
        }

        guild.Rank = RankOf(guild, ofCommitted);
        return guild;
    }

    private List<T> Rows<T>(FormattableString sql, Func<IDataRecord, T> read, bool ofCommitted) =>
        ofCommitted ? store.QueryCommitted(sql, read) : store.Query(sql, read);

    private int MemberCountOf(string guildId) =>
        (int)store.QueryNumber($"SELECT count(*) FROM guild_members WHERE guild_id = {guildId}");

    private static Guild ReadGuild(IDataRecord row)
    {
        var guild = ReadGuildWithoutData(row);
        guild.Json = row.GetString(9);
        return guild;
    }

    private static Guild ReadGuildWithoutData(IDataRecord row) =>
        new()
        {
            GuildId = row.GetString(0),
            Server = row.GetString(1),
            GuildName = row.GetString(2),
            EmblemMark = row.GetInt32(3),
            EmblemFrame = row.GetInt32(4),
            JoinType = (GuildJoinType)row.GetInt32(5),
            Introduction = row.GetString(6),
            CreatedTime = new DateTime(row.GetInt64(7), DateTimeKind.Utc),
            Honor = row.GetInt64(8),
        };

    /// <summary>A row of <c>listed_guilds</c> as those outside the guild see it (see <see cref="Outward"/>).</summary>
    private Guild ReadListed(IDataRecord row)
    {
        var guild = ReadGuildWithoutData(row);
        guild.MemberCount = row.GetInt32(10);
        guild.JoinRequests = [];
        var shown = ShownDataOf(row.GetString(9));
        (guild.Data.DataVersion, guild.Data.Buff) = (shown.DataVersion, ValidBuffs(shown.Buff));
        return guild;
    }

    /// <summary>
    /// The part of a guild's stored data that its listing shows, read once for each text: a list or a search shows
    /// thirty guilds, whose data changes far less often than they are listed. The buffs are shared by every answer
    /// made from the same text, which only writes them out; whether each still runs is asked at every answer.
    /// </summary>
    private ShownData ShownDataOf(string json)
    {
        if (shownData.TryGetValue(json, out var shown))
        {
            return shown;
        }

        if (shownData.Count >= MaxShownData)
        {
            shownData.Clear();
        }

        var data = new Guild { Json = json }.Data;
        shown = new ShownData(data.DataVersion, data.Buff);
        shownData[json] = shown;
        return shown;
    }

    private sealed record ShownData(Version? DataVersion, Dictionary<string, Buff> Buff);

    /// <summary>The guild's data; to be changed and written back it is read in the writer's turn.</summary>
    private GuildData? ReadData(string guildId) =>
        store
            .Query($"SELECT data FROM guilds WHERE guild_id = {guildId}", row => row.GetString(0))
            .Select(json => new Guild { Json = json }.Data)
            .FirstOrDefault();

    private void WriteData(string guildId, GuildData data) =>
        store.Execute($"UPDATE guilds SET data = {DataBase.SerializeToJson(data)} WHERE guild_id = {guildId}");

    /// <summary>The members with their records and their names, read in one statement.</summary>
    private List<GuildMember> MembersOf(string guildId, bool ofCommitted = false) =>
        Rows(
            $"""
            SELECT m.game_id, m.role, m.honor, m.joined, m.donated100, m.donated300, m.last_online, d.data, p.nickname,
                p.icon
            FROM guild_members m LEFT JOIN guild_member_data d ON d.game_id = m.game_id
                LEFT JOIN player_profiles p ON p.game_id = m.game_id
            WHERE m.guild_id = {guildId} ORDER BY m.role, m.joined
            """,
            row =>
            {
                // A member whose game is gone shows as the saved games show an unknown one.
                var profile = row.IsDBNull(8)
                    ? games.GetProfile(row.GetString(0))
                    : new Profile
                    {
                        GameId = row.GetString(0),
                        NickName = row.GetString(8),
                        ProfileIcon = row.GetString(9),
                    };
                return new GuildMember
                {
                    GuildId = guildId,
                    GameId = profile.GameId,
                    NickName = profile.NickName,
                    ProfileIcon = profile.ProfileIcon,
                    MemberRole = (GuildMemberRole)row.GetInt32(1),
                    Honor = (int)Math.Clamp(row.GetInt64(2), 0, int.MaxValue),
                    JoinedTime = Utc(row.GetInt64(3)),
                    LastDonationTime100 = Utc(row.GetInt64(4)),
                    LastDonationTime300 = Utc(row.GetInt64(5)),
                    LastOnlineTime = Utc(row.GetInt64(6)),
                    IsOnline = online.ContainsKey(profile.GameId),
                    Json = row.IsDBNull(7) ? string.Empty : row.GetString(7),
                };
            },
            ofCommitted
        );

    private string MemberJsonOf(string gameId) =>
        store
            .Query($"SELECT data FROM guild_member_data WHERE game_id = {gameId}", row => row.GetString(0))
            .FirstOrDefault()
        ?? string.Empty;

    private GuildMemberData MemberDataOf(string gameId) => new GuildMember { Json = MemberJsonOf(gameId) }.Data;

    private List<string> MemberIdsOf(string guildId, bool ofCommitted = false) =>
        Rows($"SELECT game_id FROM guild_members WHERE guild_id = {guildId}", row => row.GetString(0), ofCommitted);

    private (string GuildId, GuildMemberRole Role)? MembershipOf(string gameId) =>
        store
            .Query(
                $"SELECT guild_id, role FROM guild_members WHERE game_id = {gameId}",
                row => (row.GetString(0), (GuildMemberRole)row.GetInt32(1))
            )
            .Select(entry => ((string, GuildMemberRole)?)entry)
            .FirstOrDefault();

    private List<GuildJoinRequest> OpenRequestsTo(string guildId, bool ofCommitted = false) =>
        Rows(
            $"SELECT guild_id, game_id, requested FROM guild_requests WHERE guild_id = {guildId} AND requested > {OldestOpenRequest} ORDER BY requested",
            ReadRequest,
            ofCommitted
        );

    /// <summary>The guilds that the player waits on, by id alone, for a change that needs no names.</summary>
    private List<string> OpenRequestIdsOf(string gameId) =>
        store.Query(
            $"SELECT guild_id FROM guild_requests WHERE game_id = {gameId} AND requested > {OldestOpenRequest} ORDER BY requested",
            row => row.GetString(0)
        );

    /// <summary>
    /// What a request to join asks of a guild and of the player, in one statement: the guild's server, how it takes
    /// players and its size, whether the player stands in a guild, and when the player last left one (0 for never).
    /// </summary>
    private (string Server, GuildJoinType JoinType, int MemberCount, bool IsMember, long LeftAt)? JoiningTermsOf(
        string guildId,
        string gameId
    ) =>
        store
            .Query(
                $"""
                SELECT server, join_type, (SELECT count(*) FROM guild_members WHERE guild_id = {guildId}),
                    (SELECT count(*) FROM guild_members WHERE game_id = {gameId}),
                    coalesce((SELECT left_at FROM guild_departures WHERE game_id = {gameId}), 0)
                FROM guilds WHERE guild_id = {guildId}
                """,
                row =>
                    (
                        row.GetString(0),
                        (GuildJoinType)row.GetInt32(1),
                        row.GetInt32(2),
                        row.GetInt64(3) > 0,
                        row.GetInt64(4)
                    )
            )
            .Select(terms => ((string, GuildJoinType, int, bool, long)?)terms)
            .FirstOrDefault();

    private List<GuildJoinRequest> OpenRequestsOf(string gameId) =>
        store.Query(
            $"SELECT guild_id, game_id, requested FROM guild_requests WHERE game_id = {gameId} AND requested > {OldestOpenRequest} ORDER BY requested",
            ReadRequest
        );

    private GuildJoinRequest ReadRequest(IDataRecord row) =>
        new()
        {
            GuildId = row.GetString(0),
            GameId = row.GetString(1),
            NickName = games.GetProfile(row.GetString(1)).NickName,
            RequestedTime = Utc(row.GetInt64(2)),
        };

    private static long OldestOpenRequest => (Clock.UtcNow - RequestLifetime).Ticks;

    private static DateTime Utc(long ticks) => new(ticks, DateTimeKind.Utc);

    /// <summary>
    /// Tells each member of the guilds, and each player named, how their guild now looks. The members of one guild
    /// all see it alike, so it is read and written out once and sent to them together. The pushes are not waited for:
    /// no member who reads slowly holds the next telling, and a connection whose write fails logs it and closes itself.
    /// </summary>
    private void Tell(IEnumerable<string> guildIds, IEnumerable<string> players, GuildNotifyType type)
    {
        ServerMetrics.GuildChanged();
        var told = new HashSet<string>();
        foreach (var guildId in guildIds.Where(id => !string.IsNullOrEmpty(id)).Distinct())
        {
            if (Read(guildId, withMembers: true, ofCommitted: true) is not { } guild)
            {
                continue;
            }

            var members = guild.Members!.Where(member => told.Add(member.GameId)).Select(member => member.GameId);
            _ = hub
                .Clients.Groups([.. members.Select(Channels.OfPlayer)])
                .NotifyMessage(
                    new NotifyData(NotifyType.GuildChanged, ChannelType.Guild, guildId, Notice(type, guild))
                );
        }

        foreach (var gameId in players.Where(told.Add))
        {
            _ = hub
                .Clients.Group(Channels.OfPlayer(gameId))
                .NotifyMessage(
                    new NotifyData(NotifyType.GuildChanged, ChannelType.Single, gameId, Notice(type, View(gameId)))
                );
        }
    }

    private static string Notice(GuildNotifyType type, Guild guild) =>
        DataBase.SerializeToJson(new GuildNotifyData(type, DataBase.SerializeToJson(guild)));
}
