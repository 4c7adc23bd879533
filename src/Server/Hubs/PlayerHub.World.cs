/*
 * Serves what players share or compare: mail, chat, names, rankings and blocked users, along with
 * settings and the account's end. Calls that change the game use Run, RunLive or RunNaming and
 * answer with a bundle; questions use Ask or AskLive, which settle a turned day's rankings first
 * and save the world before answering. The Live variants are for work that needs the LiveGame, for
 * instance to reach its World. Methods that await several steps take separate turns on the player,
 * so their order matters.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Players;
using Vantrel.Server.Requests;
using Vantrel.Server.Worlds;

namespace Vantrel.Server.Hubs;

internal sealed partial class PlayerHub : IWorldHub
{
    public Task<MailBox> GetMailBox() => AskLive(world.Post.GetMailBox);

    public Task<PayloadBundle> GetMailReward(string mailId) => RunLive(live => world.Post.Claim(live, mailId));

    /// <summary>A member who asks for the guild's lines also hears the guild's new ones from then on.</summary>
    public async Task<List<ChatData>> GetChats(string? guildId)
    {
        // Following comes before reading so that a line said between the two steps is not missed;
        // it may then reach the client both ways.
        await FollowGuild(guildId);
        return await Ask(game => world.Chat.GetLines(game, guildId));
    }

    public Task<UserBlock> ChatWithMessage(ChannelType channelType, string message, string? guildId) =>
        AskLive(live => world.Chat.Say(live.World, channelType, message, guildId));

    public Task<UserBlock> ChatWithItem(ChannelType channelType, ChatType chatType, string itemId, string? guildId) =>
        AskLive(live => world.Chat.Show(live.World, channelType, chatType, itemId, guildId));

    /// <summary>
    /// RunNaming holds the naming gate over the whole operation. If two players ask for the same
    /// name at once, the second one's check runs only after the first name is stored.
    /// </summary>
    public Task<PayloadBundle> SetNickName(string nickName) => RunNaming(live => live.SetFirstNickName(nickName));

    public Task<PayloadBundle> ChangeNickName(string nickName) => RunNaming(live => live.ChangeNickName(nickName));

    public Task<PayloadBundle> SetProfileIcon(string profileIcon) => RunLive(live => live.SetProfileIcon(profileIcon));

    /// <summary>
    /// A cast from int to an enum accepts any number, so IsArena must pass before difficult is used
    /// as a Ladder; other values get an empty list.
    /// </summary>
    public Task<List<Ranker>> GetArenaRankerList(int difficult, int startRank, int stopRank) =>
        Ask(_ => Rankings.IsArena(difficult) ? world.Rankings.GetList((Ladder)difficult, startRank, stopRank) : []);

    public Task<List<Ranker>> GetWorldBossRankerList(int startRank, int stopRank) =>
        Ask(_ => world.Rankings.GetList(Ladder.WorldBoss, startRank, stopRank));

    public Task<List<Ranker>> GetTormentRankerList(int startRank, int stopRank) =>
        Ask(_ => world.Rankings.GetList(Ladder.Torment, startRank, stopRank));

    public Task<List<Ranker>> GetChaosOfTowerRankerList(int startRank, int stopRank) =>
        Ask(_ => world.Rankings.GetList(Ladder.ChaosOfTower, startRank, stopRank));

    /// <summary>Difficulty 0 asks for the player's card.</summary>
    public Task<Ranker?> GetArenaRanker(int difficult, string gameId) =>
        Ask<Ranker?>(_ =>
            Rankings.IsArena(difficult) ? world.Rankings.Get((Ladder)difficult, gameId) : world.Arena.GetCard(gameId)
        );

    /// <summary>
    /// The type argument is written out because Task is invariant: an inferred Task of Ranker would
    /// not match the nullable result that the contract declares.
    /// </summary>
    public Task<Ranker?> GetWorldBossRanker(string gameId) =>
        Ask<Ranker?>(_ => world.Rankings.GetStanding(Ladder.WorldBoss, gameId));

    public Task<Ranker?> GetTormentRanker(string gameId) =>
        Ask<Ranker?>(_ => world.Rankings.GetStanding(Ladder.Torment, gameId));

    public Task<Ranker?> GetChaosOfTowerRanker(string gameId) =>
        Ask<Ranker?>(_ => world.Rankings.GetStanding(Ladder.ChaosOfTower, gameId));

    public Task<Ranker?> GetChaosOfTowerHallOfHonorRanker() =>
        Ask<Ranker?>(_ => world.Rankings.GetPreviousWinner(Ladder.ChaosOfTower));

    /// <summary>The standings that the ranking hub shows: places and scores, without the arena's recorded team.</summary>
    public Task<Dictionary<RankType, Ranker>> GetAllRanker(string gameId) =>
        Ask(_ => new Dictionary<RankType, Ranker>
        {
            [RankType.Arena] = world.Arena.GetStanding(gameId),
            [RankType.WorldBoss] = world.Rankings.GetStanding(Ladder.WorldBoss, gameId),
            [RankType.Torment] = world.Rankings.GetStanding(Ladder.Torment, gameId),
            [RankType.ChaosOfTower] = world.Rankings.GetStanding(Ladder.ChaosOfTower, gameId),
        });

    public Task<RankBase?> GetPreviousRankBase(RankType rankType) =>
        AskLive(live => live.World.GetPreviousRewardRankBase(rankType));

    /// <summary>
    /// For None, RunIf takes the Refuse path: the answer is a bundle made with an empty operation,
    /// and GetRankReward is not called.
    /// </summary>
    public Task<PayloadBundle> GetRankReward(RankType rankType) =>
        RunIf(rankType != RankType.None, game => game.GetRankReward(rankType));

    public Task<PayloadBundle> SetSettingProperty(string propertyName, object value) =>
        Run(game => game.ChangeSetting(propertyName, value));

    public async Task<PayloadBundle> SetChatLanguage(string languageCode)
    {
        // The chat group is worked out from the game, so it must be asked for and left while the
        // old language still stands. After the change the same question would name the new group,
        // and the connection would go on hearing the old one.
        await Groups.RemoveFromGroupAsync(Context.ConnectionId, await Ask(Channels.OfChat));
        var bundle = await Run(game => game.SetChatLanguage(languageCode));
        // Asks the game again instead of trusting languageCode: if the change did not take hold,
        // the connection simply rejoins the group it left.
        await Groups.AddToGroupAsync(Context.ConnectionId, await Ask(Channels.OfChat));
        return bundle;
    }

    public Task<PayloadBundle> BlockUser(string gameId) => RunLive(live => live.Block(gameId));

    /// <summary>
    /// Needs only the game's own settings, so Run is enough, whereas Block is given the LiveGame.
    /// </summary>
    public Task<PayloadBundle> UnblockUser(string gameId) => Run(game => game.Settings.UnblockUser(gameId));

    /// <summary>
    /// ToList reads the profiles inside the player's turn; a lazy sequence would walk BlockedUsers
    /// after the turn had ended.
    /// </summary>
    public Task<List<Profile>> GetBlockedUserProfiles() =>
        Ask(game => game.Settings.BlockedUsers.Select(world.Games.GetProfile).ToList());

    public Task<bool> ReportUser(string gameId, string description) =>
        AskLive(live => world.Chat.Report(live.World, gameId, description));

    /// <summary>The account's other connections end with it; this one hears the answer and is refused from then on.</summary>
    public async Task<bool> DeleteAccount()
    {
        // The deletion must finish before other connections are closed. When it answers false,
        // they stay open and the account plays on.
        var deleted = await Player.RunFinal(Context, live => live.DeleteAccount(Player.UserId));
        if (deleted)
            players.CloseOthers(Player, Context);
        return deleted;
    }

    /// <summary>
    /// ClearGuideMissionTest calls the same game method, so a change to CompleteGuideMission
    /// reaches both.
    /// </summary>
    public Task<PayloadBundle> CompleteGuideMission() => Run(game => game.CompleteGuideMission());

    public Task<PayloadBundle> CompleteGuideMissionPopupItem(bool purchase) =>
        Run(game => game.CompleteGuideMissionPopupItem(purchase));
}
