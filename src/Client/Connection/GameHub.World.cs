using Vantrel.Framework.Services;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;

namespace Vantrel.Connection;

partial class GameHub
{
    public Task<MailBox?> GetMailBox() => RequestWithCallerName<MailBox>([]);

    public Task<PayloadBundle?> GetMailReward(string mailId) => RequestPayloadBundle([mailId]);

    public Task<List<ChatData>?> GetChats(string? guildId) => RequestWithCallerName<List<ChatData>>([guildId]);

    public Task<UserBlock?> ChatWithMessage(ChannelType channelType, string message, string? guildId) =>
        RequestWithCallerName<UserBlock>([channelType, message, guildId]);

    public Task<UserBlock?> ChatWithItem(ChannelType channelType, ChatType chatType, string itemId, string? guildId) =>
        RequestWithCallerName<UserBlock>([channelType, chatType, itemId, guildId]);

    public Task<PayloadBundle?> SetNickName(string nickName) => RequestPayloadBundle([nickName]);

    public Task<PayloadBundle?> ChangeNickName(string nickName) => RequestPayloadBundle([nickName]);

    public Task<PayloadBundle?> SetProfileIcon(string profileIcon) => RequestPayloadBundle([profileIcon]);

    public Task<List<Ranker>?> GetArenaRankerList(int difficult, int startRank, int stopRank) =>
        RequestWithCallerName<List<Ranker>>([difficult, startRank, stopRank]);

    public Task<List<Ranker>?> GetWorldBossRankerList(int startRank, int stopRank) =>
        RequestWithCallerName<List<Ranker>>([startRank, stopRank]);

    public Task<List<Ranker>?> GetTormentRankerList(int startRank, int stopRank) =>
        RequestWithCallerName<List<Ranker>>([startRank, stopRank]);

    public Task<Ranker?> GetChaosOfTowerRanker(string gameId) => RequestWithCallerName<Ranker>([gameId]);

    public Task<List<Ranker>?> GetChaosOfTowerRankerList(int startRank, int stopRank) =>
        RequestWithCallerName<List<Ranker>>([startRank, stopRank]);

    public Task<Ranker?> GetChaosOfTowerHallOfHonorRanker() => RequestWithCallerName<Ranker>([]);

    public Task<Ranker?> GetArenaRanker(int difficult, string gameId) => RequestOptional<Ranker>([difficult, gameId]);

    public Task<Ranker?> GetWorldBossRanker(string gameId) => RequestWithCallerName<Ranker>([gameId]);

    public Task<Ranker?> GetTormentRanker(string gameId) => RequestWithCallerName<Ranker>([gameId]);

    public Task<PayloadBundle?> SetSettingProperty(string propertyName, object value)
    {
        Client.Instance.LogEvent(
            nameof(SetSettingProperty),
            ("PropertyName", propertyName),
            (AnalyticsParameter.ValueName, $"{value}")
        );
        return RequestPayloadBundle([propertyName, value]);
    }

    public Task<PayloadBundle?> SetChatLanguage(string languageCode) => RequestPayloadBundle([languageCode]);

    public Task<PayloadBundle?> BlockUser(string gameId) => RequestPayloadBundle([gameId]);

    public Task<PayloadBundle?> UnblockUser(string gameId) => RequestPayloadBundle([gameId]);

    public Task<List<Profile>?> GetBlockedUserProfiles() => RequestWithCallerName<List<Profile>>([]);

    public Task<bool> ReportUser(string gameId, string description) =>
        RequestWithCallerName<bool>([gameId, description]);

    public Task<RankBase?> GetPreviousRankBase(RankType rankType) => RequestOptional<RankBase>([rankType]);

    public Task<PayloadBundle?> GetRankReward(RankType rankType) => RequestPayloadBundle([rankType]);

    public Task<bool> DeleteAccount() => RequestWithCallerName<bool>([]);

    public Task<PayloadBundle?> CompleteGuideMission()
    {
        Client.Services.Analytics.LogEvent(
            nameof(GuideMission),
            [(AnalyticsParameter.ValueName, Game.GuideMission.CurrentStep)]
        );
        return RequestPayloadBundle([]);
    }

    public Task<PayloadBundle?> CompleteGuideMissionPopupItem(bool purchase) => RequestPayloadBundle([purchase]);

    public Task<Dictionary<RankType, Ranker>?> GetAllRanker(string gameId) =>
        RequestWithCallerName<Dictionary<RankType, Ranker>>([gameId]);

    public Task<PayloadBundle?> GetAccountLinkReward() => RequestPayloadBundle([]);
}
