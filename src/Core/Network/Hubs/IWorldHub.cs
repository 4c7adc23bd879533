/*
 * Declares the calls around the game rather than within a run: mail, chat, ranking lists and
 * rewards, profile and settings, blocking and reporting users, and deleting the account. Reads
 * return their own model types, while most changes to the player's data answer with a
 * PayloadBundle.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Network.Hubs;

/// <summary>Mail, chat, rankings, settings and the account.</summary>
public interface IWorldHub
{
    Task<MailBox> GetMailBox();
    Task<PayloadBundle> GetMailReward(string mailId);
    Task<List<ChatData>> GetChats(string? guildId);

    /// <summary>Answers code 0 when the line was posted, else the restriction that stopped it.</summary>
    Task<UserBlock> ChatWithMessage(ChannelType channelType, string message, string? guildId);
    /// <summary>
    /// Carries an item id and a chat type in place of text, and answers with the same UserBlock as
    /// ChatWithMessage.
    /// </summary>
    Task<UserBlock> ChatWithItem(ChannelType channelType, ChatType chatType, string itemId, string? guildId);
    Task<PayloadBundle> SetNickName(string nickName);
    Task<PayloadBundle> ChangeNickName(string nickName);
    Task<PayloadBundle> SetProfileIcon(string profileIcon);
    Task<List<Ranker>> GetArenaRankerList(int difficult, int startRank, int stopRank);
    Task<List<Ranker>> GetWorldBossRankerList(int startRank, int stopRank);
    Task<List<Ranker>> GetTormentRankerList(int startRank, int stopRank);
    /// <summary>
    /// The single-ranker lookups are nullable, so callers must handle null before showing a rank.
    /// </summary>
    Task<Ranker?> GetChaosOfTowerRanker(string gameId);
    Task<List<Ranker>> GetChaosOfTowerRankerList(int startRank, int stopRank);
    Task<Ranker?> GetChaosOfTowerHallOfHonorRanker();
    Task<Ranker?> GetArenaRanker(int difficult, string gameId);
    Task<Ranker?> GetWorldBossRanker(string gameId);
    Task<Ranker?> GetTormentRanker(string gameId);
    /// <summary>
    /// The name is a string and the value an object, so a misspelt property or a value of the wrong
    /// type gets past the compiler.
    /// </summary>
    Task<PayloadBundle> SetSettingProperty(string propertyName, object value);
    Task<PayloadBundle> SetChatLanguage(string languageCode);
    Task<PayloadBundle> BlockUser(string gameId);
    Task<PayloadBundle> UnblockUser(string gameId);
    Task<List<Profile>> GetBlockedUserProfiles();
    Task<bool> ReportUser(string gameId, string description);
    Task<RankBase?> GetPreviousRankBase(RankType rankType);
    Task<PayloadBundle> GetRankReward(RankType rankType);
    Task<bool> DeleteAccount();
    Task<PayloadBundle> CompleteGuideMission();
    Task<PayloadBundle> CompleteGuideMissionPopupItem(bool purchase);
    /// <summary>
    /// Keyed by rank type, so the result holds at most one ranker for each type.
    /// </summary>
    Task<Dictionary<RankType, Ranker>> GetAllRanker(string gameId);
}
