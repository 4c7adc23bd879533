using System.Data;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Model;
using Vantrel.Model.Data.Guilds;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

internal sealed partial class Guilds
{
    private Guild? Read(string guildId, bool withMembers)
    {
        var guild = store.Query($"SELECT * FROM guilds WHERE guild_id = {guildId}", ReadGuild).FirstOrDefault();
        if (guild is null)
        {
            return null;
        }

        if (withMembers)
        {
            guild.Members = MembersOf(guildId);
            guild.JoinRequests = OpenRequestsTo(guildId);
        }
        else
        {
            guild.MemberCount = (int)
                store.QueryNumber($"SELECT count(*) FROM guild_members WHERE guild_id = {guildId}");
        }

        guild.Rank = RankOf(guild);
        return guild;
    }

    private static Guild ReadGuild(IDataRecord row) =>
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
            Json = row.GetString(9),
        };

    private static Guild ReadListed(IDataRecord row)
    {
        var guild = ReadGuild(row);
        guild.MemberCount = row.GetInt32(10);
        return guild;
    }

    private GuildData? ReadData(string guildId) =>
        store
            .Query($"SELECT data FROM guilds WHERE guild_id = {guildId}", row => row.GetString(0))
            .Select(json => new Guild { Json = json }.Data)
            .FirstOrDefault();

    private void WriteData(string guildId, GuildData data) =>
        store.Execute($"UPDATE guilds SET data = {DataBase.SerializeToJson(data)} WHERE guild_id = {guildId}");

    private List<GuildMember> MembersOf(string guildId) =>
        store
            .Query(
                $"SELECT game_id, role, honor, joined, donated100, donated300, last_online FROM guild_members WHERE guild_id = {guildId} ORDER BY role, joined",
                row =>
                    (
                        Id: row.GetString(0),
                        Row: row.GetInt32(1),
                        Honor: row.GetInt64(2),
                        Joined: row.GetInt64(3),
                        D100: row.GetInt64(4),
                        D300: row.GetInt64(5),
                        Seen: row.GetInt64(6)
                    )
            )
            .ConvertAll(entry =>
            {
                var profile = games.GetProfile(entry.Id);
                return new GuildMember
                {
                    GuildId = guildId,
                    GameId = entry.Id,
                    NickName = profile.NickName,
                    ProfileIcon = profile.ProfileIcon,
                    MemberRole = (GuildMemberRole)entry.Row,
                    Honor = (int)Math.Clamp(entry.Honor, 0, int.MaxValue),
                    JoinedTime = Utc(entry.Joined),
                    LastDonationTime100 = Utc(entry.D100),
                    LastDonationTime300 = Utc(entry.D300),
                    LastOnlineTime = Utc(entry.Seen),
                    IsOnline = online.ContainsKey(entry.Id),
                    Json = MemberJsonOf(entry.Id),
                };
            });

    private string MemberJsonOf(string gameId) =>
        store
            .Query($"SELECT data FROM guild_member_data WHERE game_id = {gameId}", row => row.GetString(0))
            .FirstOrDefault()
        ?? string.Empty;

    private GuildMemberData MemberDataOf(string gameId) => new GuildMember { Json = MemberJsonOf(gameId) }.Data;

    private List<string> MemberIdsOf(string guildId) =>
        store.Query($"SELECT game_id FROM guild_members WHERE guild_id = {guildId}", row => row.GetString(0));

    private (string GuildId, GuildMemberRole Role)? MembershipOf(string gameId) =>
        store
            .Query(
                $"SELECT guild_id, role FROM guild_members WHERE game_id = {gameId}",
                row => (row.GetString(0), (GuildMemberRole)row.GetInt32(1))
            )
            .Select(entry => ((string, GuildMemberRole)?)entry)
            .FirstOrDefault();

    private List<GuildJoinRequest> OpenRequestsTo(string guildId) =>
        store.Query(
            $"SELECT guild_id, game_id, requested FROM guild_requests WHERE guild_id = {guildId} AND requested > {OldestOpenRequest} ORDER BY requested",
            ReadRequest
        );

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

    /// <summary>Tells each member of the guilds, and each player named, how their guild now looks.</summary>
    private void Tell(IEnumerable<string> guildIds, IEnumerable<string> players, GuildNotifyType type)
    {
        var told = guildIds
            .Where(id => !string.IsNullOrEmpty(id))
            .Distinct()
            .SelectMany(MemberIdsOf)
            .Concat(players)
            .Distinct();
        foreach (var gameId in told)
        {
            var message = DataBase.SerializeToJson(new GuildNotifyData(type, DataBase.SerializeToJson(View(gameId))));
            _ = hub
                .Clients.Group(Channels.OfPlayer(gameId))
                .NotifyMessage(new NotifyData(NotifyType.GuildChanged, ChannelType.Single, gameId, message));
        }
    }
}
