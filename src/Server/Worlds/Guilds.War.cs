using Microsoft.AspNetCore.SignalR;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Server.Storage;
using MemberEntry = (string GuildId, Vantrel.Model.Data.GuildRecords.GuildMemberRole Role, System.DateTime Joined);

namespace Vantrel.Server.Worlds;

/// <summary>What the guild wars read of the guilds, and the honour that the war's market spends.</summary>
internal sealed partial class Guilds
{
    /// <summary>A guild as it enters a war: who it is and how much honour it holds.</summary>
    public sealed record Contender(string GuildId, string Server, string Name, int Mark, int Frame, long Honor);

    /// <summary>Every guild with a member, by server.</summary>
    public List<Contender> Contenders() =>
        store.Query(
            $"""
            SELECT g.guild_id, g.server, g.name, g.mark, g.frame, g.honor FROM guilds g
            WHERE EXISTS (SELECT 1 FROM guild_members m WHERE m.guild_id = g.guild_id)
            ORDER BY g.server, g.honor DESC, g.guild_id
            """,
            row => new Contender(
                row.GetString(0),
                row.GetString(1),
                row.GetString(2),
                row.GetInt32(3),
                row.GetInt32(4),
                row.GetInt64(5)
            )
        );

    /// <summary>The player's guild, role and the time of joining it; null for a player in none.</summary>
    public (string GuildId, GuildMemberRole Role, DateTime Joined)? EntryOf(string gameId) =>
        store.QueryCommitted(EntrySql(gameId), ReadEntry).Select(entry => (MemberEntry?)entry).FirstOrDefault();

    /// <summary>The same, read in the writer's turn, for work that no queue orders after the guild's writers.</summary>
    public (string GuildId, GuildMemberRole Role, DateTime Joined)? FreshEntryOf(string gameId) =>
        store.Query(EntrySql(gameId), ReadEntry).Select(entry => (MemberEntry?)entry).FirstOrDefault();

    private static FormattableString EntrySql(string gameId) =>
        $"SELECT guild_id, role, joined FROM guild_members WHERE game_id = {gameId}";

    private static MemberEntry ReadEntry(System.Data.IDataRecord row) =>
        (row.GetString(0), (GuildMemberRole)row.GetInt32(1), Utc(row.GetInt64(2)));

    public List<string> MembersOfGuild(string guildId) => MemberIdsOf(guildId);

    /// <summary>The members of every guild, read at once for a change that touches them all.</summary>
    public ILookup<string, string> MembersByGuild() =>
        store
            .Query($"SELECT guild_id, game_id FROM guild_members", row => (row.GetString(0), row.GetString(1)))
            .ToLookup(entry => entry.Item1, entry => entry.Item2);

    /// <summary>The honour of the members of every guild together.</summary>
    public Dictionary<string, long> HonorByGuild() =>
        store
            .Query(
                $"SELECT guild_id, sum(honor) FROM guild_members GROUP BY guild_id",
                row => (row.GetString(0), row.GetInt64(1))
            )
            .ToDictionary(entry => entry.Item1, entry => entry.Item2);

    public long HonorOf(string gameId) =>
        store.QueryNumber($"SELECT honor FROM guild_members WHERE game_id = {gameId}");

    /// <summary>Spends a member's honour with the document's change; false when the member has too little.</summary>
    public bool TrySpendHonor(PlayerWorld world, long honor)
    {
        var gameId = world.Game.User.GameId;
        if (EntryOf(gameId) is not var (guildId, _, _) || HonorOf(gameId) < honor)
        {
            return false;
        }

        world.Defer(() =>
            store.Execute($"UPDATE guild_members SET honor = max(0, honor - {honor}) WHERE game_id = {gameId}")
        );
        world.AfterStored(() => Tell([guildId], [], GuildNotifyType.GuildChanged));
        return true;
    }

    /// <summary>
    /// Tells the members of the guilds a war's news, as a push of its own kind. Only members who are online hear it,
    /// so a guild with none is not even written out. As every push, it is not waited for.
    /// </summary>
    public void TellWar(
        IEnumerable<string> guildIds,
        GuildNotifyType type,
        Func<string, string?> messageFor,
        ILookup<string, string>? members = null
    )
    {
        // Both guilds of a pair mostly hear the same news, which is wrapped once.
        (string Json, string Message)? wrapped = null;
        foreach (var guildId in guildIds.Where(id => !string.IsNullOrEmpty(id)).Distinct())
        {
            // Told once the war's change is stored, which the last commit holds.
            var listening = (members?[guildId] ?? MemberIdsOf(guildId, ofCommitted: true))
                .Where(online.ContainsKey)
                .ToList();
            if (listening.Count == 0 || messageFor(guildId) is not { } json)
            {
                continue;
            }

            // The side within is written compact already; the wrapper around it is written the same way.
            var message =
                wrapped is var (same, done) && ReferenceEquals(same, json)
                    ? done
                    : GuildWars.CompactJson(new GuildNotifyData(type, json), typeof(GuildNotifyData));
            wrapped = (json, message);
            foreach (var gameId in listening)
            {
                // Not waited for, as every push: a member who reads slowly holds no one else's telling, and a
                // connection whose write fails logs it and closes itself.
                _ = hub
                    .Clients.Group(Channels.OfPlayer(gameId))
                    .NotifyMessage(new NotifyData(NotifyType.GuildChanged, ChannelType.Single, gameId, message));
            }
        }
    }
}
