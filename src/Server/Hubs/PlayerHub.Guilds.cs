using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;
using Vantrel.Network.Hubs;

namespace Vantrel.Server.Hubs;

// This server keeps no guilds: every player is in none, and each call gets its contract's refusal.
internal sealed partial class PlayerHub : IGuildHub
{
    public Task<(Guild? Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)> GetGuild() =>
        Answer<(Guild?, GuildWar?, GuildWar?, PayloadBundle?)>((NoGuild(), null, null, null));

    public Task<bool> UpdateGuildMessageGroup(string guildId) => Answer(false);

    public Task<(GuildError Error, PayloadBundle? Bundle)> CreateGuild(
        string guildName,
        int emblemMark,
        int emblemFrame,
        GuildJoinType type,
        string introduction
    ) => RefuseWith(GuildError.InvalidCondition);

    public Task<List<Guild>> ListGuild() => Answer<List<Guild>>([]);

    public Task<Guild?> InfoGuild(string guildId) => Answer<Guild?>(NoGuild());

    public Task<List<Guild>> SearchGuild(string keyword) => Answer<List<Guild>>([]);

    public Task<List<Guild>> ListJoinRequests() => Answer<List<Guild>>([]);

    public Task<(GuildError Error, PayloadBundle? Bundle)> RequestJoinGuild(string guildId) =>
        RefuseWith(GuildError.GuildRemoved);

    public Task<GuildError> CancelJoinRequest(string guildId) => Answer(GuildError.InvalidRequest);

    public Task<GuildError> ApproveJoinRequest(string guildId, string targetGameId) =>
        Answer(GuildError.NotGuildMember);

    public Task<GuildError> RejectJoinRequest(string guildId, string targetGameId) => Answer(GuildError.NotGuildMember);

    public Task<GuildError> ChangeGuildEmblem(string guildId, int emblemMark, int emblemFrame) =>
        Answer(GuildError.NotGuildMember);

    public Task<GuildError> ChangeGuildIntroduction(string guildId, string introduction) =>
        Answer(GuildError.NotGuildMember);

    public Task<GuildError> ChangeGuildJoinType(string guildId, GuildJoinType type) =>
        Answer(GuildError.NotGuildMember);

    public Task<(GuildError Error, Guild? Guild)> OutGuild(string guildId) =>
        Answer<(GuildError, Guild?)>((GuildError.NotGuildMember, NoGuild()));

    public Task<GuildError> ChangeGuildMaster(string guildId, string targetGameId) => Answer(GuildError.NotGuildMember);

    public Task<GuildError> BanGuildMember(string guildId, string targetGameId) => Answer(GuildError.NotGuildMember);

    public Task<PayloadBundle> CompleteGuildQuest(string questKey) => Refuse();

    public Task<PayloadBundle> RenewGuildQuest() => Refuse();

    public Task<(GuildError Error, PayloadBundle? Bundle)> DonateGuild(int count) =>
        RefuseWith(GuildError.NotGuildMember);

    public Task<GuildError> BuyGuildBuff(string code) => Answer(GuildError.NotGuildMember);

    public Task<List<GuildRanker>> GetGuildHonorRankerList(int startRank, int stopRank) =>
        Answer<List<GuildRanker>>([]);

    public Task<GuildRanker?> GetGuildHonorRanker(string guildId) => Answer<GuildRanker?>(UnrankedGuild());

    public Task<List<GuildWarBattleLog>> GetGuildWarBattleLog(string guildId) => Answer<List<GuildWarBattleLog>>([]);

    public Task<List<GuildWarResult>> GetGuildWarHistory(string guildId) => Answer<List<GuildWarResult>>([]);

    public Task<GuildWarResult?> GetPreviousGuildWarResult(string guildId) => Answer<GuildWarResult?>(new());

    private static Guild NoGuild() => new() { Members = [], JoinRequests = [] };

    private static GuildRanker UnrankedGuild() => new() { RankPercent = 1 };

    private Task<T> Answer<T>(T value) => Ask(_ => value);

    /// <summary>A code other than Ok comes without a bundle, and the document takes no new id.</summary>
    private Task<(TCode, PayloadBundle?)> RefuseWith<TCode>(TCode code) =>
        Answer<(TCode, PayloadBundle?)>((code, null));
}
