using Vantrel.Connection;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Presentation;

/// <summary>Look-ups in a guild's record.</summary>
public static class GuildHelper
{
    public static GuildMember? GetGuildMember(this Guild? guild, string gameId) =>
        guild?.Members?.Find(member => member.GameId == gameId);

    /// <summary>The player's own record in the cached guild.</summary>
    public static GuildMember? GetMyGuildMember() => GetGuildMember(Client.Guild, Client.Game.User.GameId);

    public static List<Buff> GetGuildBuff(this Guild? guild) => guild?.Data?.GetValidBuffList() ?? [];

    /// <summary>Points that were recorded under other static data do not count.</summary>
    public static int GetFestivalPoint(GuildMemberData data) => data.GetFestivalPoint(Client.Game.DataVersion);
}
