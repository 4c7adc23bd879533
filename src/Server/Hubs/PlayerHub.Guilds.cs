using System.Runtime.CompilerServices;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Players;
using Vantrel.Server.Worlds;

namespace Vantrel.Server.Hubs;

// Every call that touches a guild waits for that guild's turn after the caller's own, so that two members
// never change one guild at once; a call on the caller's own guild finds it within the caller's turn. A call names the
// guild it means; the server checks it against the caller's membership.
internal sealed partial class PlayerHub : IGuildHub
{
    private Guilds Guilds => world.Guilds;

    public Task<(Guild? Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)> GetGuild() =>
        Ask<(Guild?, GuildWar?, GuildWar?, PayloadBundle?)>(game =>
        {
            var (own, opponent) = Wars.WarsOf(game.User.GameId);
            return (Guilds.View(game.User.GameId), own, opponent, null);
        });

    /// <summary>Puts the connection into its guild's push group, and only a member's.</summary>
    public Task<bool> UpdateGuildMessageGroup(string guildId) => FollowGuild(guildId);

    /// <summary>
    /// Puts the connection into the guild's push group while the player is a member. A departure in the meantime
    /// takes the connection out of the group perhaps before it is in, so membership is asked again once it is.
    /// </summary>
    private async Task<bool> FollowGuild(string? guildId)
    {
        if (await Ask(game => world.Chat.GuildChannelOf(game, guildId)) is not { } group)
        {
            return false;
        }

        await Groups.AddToGroupAsync(Context.ConnectionId, group);
        if (await Ask(game => world.Chat.GuildChannelOf(game, guildId)) is not null)
        {
            return true;
        }

        await Groups.RemoveFromGroupAsync(Context.ConnectionId, group);
        return false;
    }

    public Task<(GuildError Error, PayloadBundle? Bundle)> CreateGuild(
        string guildName,
        int emblemMark,
        int emblemFrame,
        GuildJoinType type,
        string introduction
    ) =>
        ChangeWithBundle(
            null,
            live =>
                Guilds.Create(
                    live.World,
                    new GuildCreationParam
                    {
                        GuildName = guildName,
                        EmblemMark = emblemMark,
                        EmblemFrame = emblemFrame,
                        JoinType = type,
                        Introduction = introduction,
                    }
                )
        );

    public Task<List<Guild>> ListGuild() => Ask(game => Guilds.List(game.User.Server));

    public Task<Guild?> InfoGuild(string guildId) => Ask<Guild?>(game => Guilds.Info(guildId, game.User.GameId));

    public Task<List<Guild>> SearchGuild(string keyword) => Ask(game => Guilds.Search(game.User.Server, keyword));

    public Task<List<Guild>> ListJoinRequests() => Ask(game => Guilds.RequestedGuilds(game.User.GameId));

    /// <summary>The request or the membership is stored with the document's bundle, in one commit.</summary>
    public Task<(GuildError Error, PayloadBundle? Bundle)> RequestJoinGuild(string guildId) =>
        Player.Run(
            Context,
            live =>
            {
                var (error, enters) = HasMalformedArguments
                    ? (GuildError.InvalidRequest, false)
                    : Guilds.CheckJoin(live.Game, guildId);
                return error == GuildError.Ok
                    ? (error, Operate(live, own => Guilds.Join(own.World, guildId, enters), nameof(RequestJoinGuild)))
                    : (error, (PayloadBundle?)null);
            },
            GuildKey(guildId)
        );

    public Task<GuildError> CancelJoinRequest(string guildId) =>
        Change(guildId, world => Guilds.CancelRequest(world, guildId));

    public Task<GuildError> ApproveJoinRequest(string guildId, string targetGameId) =>
        Change(guildId, world => Guilds.Approve(world, guildId, targetGameId));

    public Task<GuildError> RejectJoinRequest(string guildId, string targetGameId) =>
        Change(guildId, world => Guilds.Reject(world, guildId, targetGameId));

    public Task<GuildError> ChangeGuildEmblem(string guildId, int emblemMark, int emblemFrame) =>
        Change(guildId, world => Guilds.ChangeEmblem(world, guildId, emblemMark, emblemFrame));

    public Task<GuildError> ChangeGuildIntroduction(string guildId, string introduction) =>
        Change(guildId, world => Guilds.ChangeIntroduction(world, guildId, introduction));

    public Task<GuildError> ChangeGuildJoinType(string guildId, GuildJoinType type) =>
        Change(guildId, world => Guilds.ChangeJoinType(world, guildId, type));

    /// <summary>Answers with the guild that the player now sees: none, and the player's open requests.</summary>
    public Task<(GuildError Error, Guild? Guild)> OutGuild(string guildId) =>
        Player.Run(
            Context,
            live =>
            {
                var error = HasMalformedArguments ? GuildError.InvalidRequest : Guilds.Leave(live.World, guildId);
                return (error, (Guild?)Guilds.View(live.Game.User.GameId));
            },
            GuildKey(guildId)
        );

    public Task<GuildError> ChangeGuildMaster(string guildId, string targetGameId) =>
        Change(guildId, world => Guilds.ChangeMaster(world, guildId, targetGameId));

    public Task<GuildError> BanGuildMember(string guildId, string targetGameId) =>
        Change(guildId, world => Guilds.Ban(world, guildId, targetGameId));

    public Task<PayloadBundle> CompleteGuildQuest(string questKey) =>
        RunInOwnGuild(live => Guilds.CompleteQuest(live.World, questKey));

    public Task<PayloadBundle> RenewGuildQuest() => Run(game => Guilds.RenewQuests(game));

    /// <summary>
    /// The member's row is read once, where the guild whose turn the gift takes is looked up; a kick that lands before
    /// that turn is refused where the gift is paid, as one after the check is.
    /// </summary>
    public Task<(GuildError Error, PayloadBundle? Bundle)> DonateGuild(int count)
    {
        var isMalformed = HasMalformedArguments;
        Guilds.GiftRow? row = null;
        return Player.RunInOwnGuild(
            Context,
            gameId => isMalformed ? null : (row = Guilds.GiftRowOf(gameId, count))?.GuildId,
            live =>
            {
                var (error, guildId) = isMalformed
                    ? (GuildError.InvalidRequest, "")
                    : Guilds.CheckDonation(live.Game, count, row);
                return error == GuildError.Ok ? Donate(live, count, guildId) : (error, (PayloadBundle?)null);
            }
        );
    }

    /// <summary>A gift that the guild refuses as it is stored is answered as the check would have refused it.</summary>
    private (GuildError, PayloadBundle?) Donate(LiveGame live, int count, string guildId)
    {
        try
        {
            return (GuildError.Ok, Operate(live, own => Guilds.Donate(own.World, count, guildId), nameof(DonateGuild)));
        }
        catch (GuildRefusedException refused)
        {
            return (refused.Error, null);
        }
    }

    public Task<GuildError> BuyGuildBuff(string code) =>
        Player.RunInOwnGuild(
            Context,
            live =>
                HasMalformedArguments || !DataBase.Instance.BuffBases.TryGetValue(code, out var buffBase)
                    ? GuildError.InvalidRequest
                    : Guilds.BuyBuff(live.World, Guilds.GuildIdOf(live.Game.User.GameId) ?? "", buffBase)
        );

    public Task<List<GuildRanker>> GetGuildHonorRankerList(int startRank, int stopRank) =>
        Ask(game => Guilds.HonorRanking(game.User.Server, startRank, stopRank));

    public Task<GuildRanker?> GetGuildHonorRanker(string guildId) =>
        Ask<GuildRanker?>(_ => Guilds.HonorRanker(guildId));

    public Task<List<GuildWarBattleLog>> GetGuildWarBattleLog(string guildId) =>
        Ask(game => Wars.BattleLogOf(guildId, game.User.GameId));

    public Task<List<GuildWarResult>> GetGuildWarHistory(string guildId) => Ask(_ => Wars.HistoryOf(guildId));

    public Task<GuildWarResult?> GetPreviousGuildWarResult(string guildId) =>
        Ask<GuildWarResult?>(_ => Wars.PreviousResultOf(guildId));

    private Task<T> Answer<T>(T value) => Ask(_ => value);

    /// <summary>A code other than Ok comes without a bundle, and the document takes no new id.</summary>
    private Task<(TCode, PayloadBundle?)> RefuseWith<TCode>(TCode code) =>
        Answer<(TCode, PayloadBundle?)>((code, null));

    private static string? GuildKey(string? guildId) => string.IsNullOrEmpty(guildId) ? null : guildId;

    /// <summary>A change that writes only to the guilds: it is stored before the answer, and the document stays.</summary>
    private Task<GuildError> Change(string? guildId, Func<PlayerWorld, GuildError> change) =>
        Player.Run(
            Context,
            live => HasMalformedArguments ? GuildError.InvalidRequest : change(live.World),
            GuildKey(guildId)
        );

    /// <summary>A guild change that the document follows with a bundle of its own; a refusal comes without one.</summary>
    private Task<(GuildError, PayloadBundle?)> ChangeWithBundle(
        string? guildId,
        Func<LiveGame, GuildError> change,
        [CallerMemberName] string method = ""
    ) =>
        Player.Run(
            Context,
            live =>
            {
                var error = HasMalformedArguments ? GuildError.InvalidRequest : change(live);
                return error == GuildError.Ok
                    ? (error, Operate(live, own => Guilds.DrawFirstQuests(own.World), method))
                    : (error, (PayloadBundle?)null);
            },
            GuildKey(guildId)
        );

    private Task<PayloadBundle> RunInOwnGuild(Action<LiveGame> operation, [CallerMemberName] string method = "") =>
        Player.RunInOwnGuild(Context, live => Operate(live, operation, method));
}
