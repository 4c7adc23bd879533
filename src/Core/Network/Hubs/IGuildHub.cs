/*
 * Declares the guild calls: finding and founding guilds, join requests, changes by members,
 * quests, donations and war records. An outcome comes back as a bare GuildError, as a GuildError
 * paired with a bundle or guild, or as a bundle alone. Tuple element names do not exist at run
 * time and Newtonsoft writes Item1, Item2 and so on, so reordering a tuple changes what the two
 * sides exchange.
 */
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Network.Hubs;

/// <summary>Guild membership and guild life. A bundle comes only with <see cref="GuildError.Ok"/>.</summary>
public interface IGuildHub
{
    /// <summary>
    /// Guild, wars and bundle are each nullable, so check each one before use.
    /// </summary>
    Task<(Guild? Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)> GetGuild();
    Task<bool> UpdateGuildMessageGroup(string guildId);
    Task<(GuildError Error, PayloadBundle? Bundle)> CreateGuild(
        string guildName,
        int emblemMark,
        int emblemFrame,
        GuildJoinType type,
        string introduction
    );
    Task<List<Guild>> ListGuild();
    Task<Guild?> InfoGuild(string guildId);
    Task<List<Guild>> SearchGuild(string keyword);
    Task<List<Guild>> ListJoinRequests();
    Task<(GuildError Error, PayloadBundle? Bundle)> RequestJoinGuild(string guildId);
    Task<GuildError> CancelJoinRequest(string guildId);
    /// <summary>
    /// Both arguments are strings, so swapping guild and player still compiles.
    /// </summary>
    Task<GuildError> ApproveJoinRequest(string guildId, string targetGameId);
    Task<GuildError> RejectJoinRequest(string guildId, string targetGameId);
    Task<GuildError> ChangeGuildEmblem(string guildId, int emblemMark, int emblemFrame);
    Task<GuildError> ChangeGuildIntroduction(string guildId, string introduction);
    Task<GuildError> ChangeGuildJoinType(string guildId, GuildJoinType type);
    Task<(GuildError Error, Guild? Guild)> OutGuild(string guildId);
    Task<GuildError> ChangeGuildMaster(string guildId, string targetGameId);
    Task<GuildError> BanGuildMember(string guildId, string targetGameId);
    /// <summary>
    /// There is no GuildError in this result, so a refusal cannot come back as a code, unlike in
    /// DonateGuild.
    /// </summary>
    Task<PayloadBundle> CompleteGuildQuest(string questKey);
    Task<PayloadBundle> RenewGuildQuest();
    Task<(GuildError Error, PayloadBundle? Bundle)> DonateGuild(int count);
    Task<GuildError> BuyGuildBuff(string code);
    Task<List<GuildRanker>> GetGuildHonorRankerList(int startRank, int stopRank);
    Task<GuildRanker?> GetGuildHonorRanker(string guildId);
    Task<List<GuildWarBattleLog>> GetGuildWarBattleLog(string guildId);
    /// <summary>
    /// IGuildWarHub declares this call and the next with the same signatures; keep the two
    /// interfaces in step.
    /// </summary>
    Task<List<GuildWarResult>> GetGuildWarHistory(string guildId);
    Task<GuildWarResult?> GetPreviousGuildWarResult(string guildId);
}
