using System.Runtime.CompilerServices;
using Vantrel.Connection.Requests;
using Vantrel.Model;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;

namespace Vantrel.Connection;

partial class GameHub
{
    const int SmallDonation = 100;
    const int SmallDonationHonor = 20;
    const int LargeDonationHonor = 60;

    public async Task<(Guild? Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)> GetGuild()
    {
        var answer = await RequestOnce<(Guild?, GuildWar?, GuildWar?, PayloadBundle? Bundle)>([]);
        ApplyBundle(answer.Bundle);
        return answer;
    }

    public Task<bool> UpdateGuildMessageGroup(string guildId) => RequestWithCallerName<bool>([guildId]);

    public Task<(GuildError Error, PayloadBundle? Bundle)> CreateGuild(
        string guildName,
        int emblemMark,
        int emblemFrame,
        GuildJoinType type,
        string introduction
    ) => RequestGuildBundle([guildName, emblemMark, emblemFrame, type, introduction]);

    public Task<List<Guild>?> ListGuild() => RequestWithCallerName<List<Guild>>([]);

    public Task<Guild?> InfoGuild(string guildId) => RequestWithCallerName<Guild>([guildId]);

    public Task<List<Guild>?> SearchGuild(string keyword) => RequestWithCallerName<List<Guild>>([keyword]);

    public Task<List<Guild>?> ListJoinRequests() => RequestWithCallerName<List<Guild>>([]);

    public Task<(GuildError Error, PayloadBundle? Bundle)> RequestJoinGuild(string guildId) =>
        RequestGuildBundle([guildId]);

    public Task<GuildError> CancelJoinRequest(string guildId) => RequestGuildChange([guildId]);

    public Task<GuildError> ApproveJoinRequest(string guildId, string targetGameId) =>
        RequestGuildChange([guildId, targetGameId]);

    public Task<GuildError> RejectJoinRequest(string guildId, string targetGameId) =>
        RequestGuildChange([guildId, targetGameId]);

    public Task<GuildError> ChangeGuildEmblem(string guildId, int emblemMark, int emblemFrame) =>
        RequestGuildChange([guildId, emblemMark, emblemFrame]);

    public Task<GuildError> ChangeGuildIntroduction(string guildId, string introduction) =>
        RequestGuildChange([guildId, introduction]);

    public Task<GuildError> ChangeGuildJoinType(string guildId, GuildJoinType type) =>
        RequestGuildChange([guildId, type]);

    public async Task<(GuildError Error, Guild? Guild)> OutGuild(string guildId)
    {
        var answer = await RequestWithCallerName<(GuildError Error, Guild? Guild)>(
            [guildId],
            (GuildError.Unknown, null)
        );
        if (answer.Error == GuildError.Ok)
        {
            Client.SocialLoader.Guild = answer.Guild ?? new Guild();
            Client.SocialLoader.MyGuildWar = Client.SocialLoader.OpponentGuildWar = null;
        }
        return answer;
    }

    public Task<GuildError> ChangeGuildMaster(string guildId, string targetGameId) =>
        RequestGuildChange([guildId, targetGameId]);

    public Task<GuildError> BanGuildMember(string guildId, string targetGameId) =>
        RequestGuildChange([guildId, targetGameId]);

    public Task<PayloadBundle?> CompleteGuildQuest(string questKey)
    {
        if (DataBase.Instance.GuildQuestBases.GetValueOrDefault(questKey)?.Item is ICurrencyItem reward)
            Client.Instance.LogEventWithEarn(nameof(CompleteGuildQuest), new GuildHonor(reward.Count));
        return RequestPayloadBundle([questKey]);
    }

    public Task<PayloadBundle?> RenewGuildQuest() => RequestPayloadBundle([]);

    /// <param name="count">The diamonds given.</param>
    public async Task<(GuildError Error, PayloadBundle? Bundle)> DonateGuild(int count)
    {
        var answer = await RequestGuildBundle([count]);
        if (answer.Error == GuildError.Ok)
        {
            Client.Instance.LogEventWithSpend(nameof(DonateGuild), new Diamond(count));
            Client.Instance.LogEventWithEarn(
                nameof(DonateGuild),
                new GuildHonor(count == SmallDonation ? SmallDonationHonor : LargeDonationHonor)
            );
        }
        return answer;
    }

    public Task<GuildError> BuyGuildBuff(string code) => RequestGuildChange([code]);

    public Task<List<GuildRanker>?> GetGuildHonorRankerList(int startRank, int stopRank) =>
        RequestWithCallerName<List<GuildRanker>>([startRank, stopRank]);

    public Task<GuildRanker?> GetGuildHonorRanker(string guildId) => RequestWithCallerName<GuildRanker>([guildId]);

    public Task<List<GuildWarBattleLog>?> GetGuildWarBattleLog(string guildId) =>
        RequestWithCallerName<List<GuildWarBattleLog>>([guildId]);

    Task<GuildError> RequestGuildChange(object?[] args, [CallerMemberName] string callerMemberName = "") =>
        RequestWithCallerName(args, GuildError.Unknown, callerMemberName);

    /// <summary>A queued call whose bundle is applied as it is delivered, like every other bundle of the queue.</summary>
    Task<(GuildError Error, PayloadBundle? Bundle)> RequestGuildBundle(
        object?[] args,
        [CallerMemberName] string callerMemberName = ""
    ) =>
        RequestWithLoop(
            new HubRequest<(GuildError Error, PayloadBundle? Bundle)>(callerMemberName, args)
            {
                DroppedValue = (GuildError.Unknown, null),
                Receive = answer =>
                {
                    ApplyBundle(answer.Bundle, executesPayloads: true, callerMemberName);
                    return answer;
                },
            }
        );
}
