using Microsoft.AspNetCore.SignalR;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Players;
using Vantrel.Server.Requests;

namespace Vantrel.Server.Hubs;

internal sealed partial class PlayerHub : ILoginHub, IGameHub
{
    private const string LoggedInElsewhere = "다른 기기에서 접속하여 연결이 종료되었습니다.";

    /// <summary>Time for an ousted client to show why, before its connection is closed.</summary>
    private static readonly TimeSpan OustingDelay = TimeSpan.FromSeconds(3);

    public async Task<bool> IsGameExist(string authToken, string deviceId) =>
        await IsOwnIdToken(authToken)
        && (
            world.Games.FindByAccount(Player.UserId) is not null
            || world.Accounts.GetDeletionEnd(Player.UserId) is not null
        );

    public Task<(HubStatusCode Status, string? Message, int Reason)> NewGame(
        string pushToken,
        string authToken,
        string deviceId,
        string deviceType,
        string deviceModel,
        string deviceSystem,
        string regionCode,
        string localCode,
        string version
    ) => LogIn(authToken, newGameLanguage: localCode);

    public Task<(HubStatusCode Status, string? Message, int Reason)> LoadGame(
        string pushToken,
        string authToken,
        string deviceId,
        string deviceType,
        string deviceModel,
        string deviceSystem,
        string regionCode,
        string localCode,
        string version
    ) => LogIn(authToken, newGameLanguage: null);

    /// <summary>This server's accounts are all guests, so none has a link to be rewarded for.</summary>
    public Task<PayloadBundle> GetAccountLinkReward() => Refuse();

    public Task<byte[]?> GetDataBase(string senderVersion) =>
        Task.FromResult(senderVersion == staticData.Version ? null : staticData.Document);

    /// <summary>
    /// Right after a login the game it loaded is the stored one freshly prepared, and its document is sent as it
    /// stands; otherwise the stored game is read and prepared afresh.
    /// </summary>
    public async Task<byte[]> GetGame() =>
        await Player.Run(Context, live => live.SaveAsLoaded()) ?? await Player.Reload(Context);

    public Task<ServerBoard> GetServerBoard() => Task.FromResult(world.Seasons.GetBoard());

    public Task<PayloadBundle?> GetLastPayloadBundle() => AskLive<PayloadBundle?>(live => live.LastAnswer());

    /// <summary>Every operation is stored anyway, so <paramref name="forceSave"/> asks for nothing more.</summary>
    public Task<PayloadBundle> UpdateGameHeartBeat(bool forceSave) => Run(game => game.CatchUpWithClock());

    private async Task<bool> IsOwnIdToken(string authToken) =>
        await tokens.ReadIdTokenAsync(authToken) == Player.UserId;

    private async Task<(HubStatusCode, string?, int)> LogIn(string authToken, string? newGameLanguage)
    {
        if (!await IsOwnIdToken(authToken))
        {
            return (HubStatusCode.IdentityAuthException, "The sign-in is not valid.", 0);
        }

        var login = await Player.LogIn(Context, newGameLanguage);
        if (login.Ousted is { } ousted && players.TryEnd(Player, ousted))
        {
            // The login's answer does not wait the moment that the older connection is given to show why it ends.
            _ = Oust(ousted, Clients.Client(ousted.ConnectionId));
        }

        foreach (var channel in login.Channels)
        {
            await Groups.AddToGroupAsync(Context.ConnectionId, channel);
        }

        if (
            login.Status == HubStatusCode.OK
            && !Context.Items.ContainsKey(OnlineGameId)
            && world.Games.FindByAccount(Player.UserId) is { } profile
        )
        {
            Context.Items[OnlineGameId] = profile.GameId;
            world.Guilds.MarkOnline(profile.GameId, Context.ConnectionId);
            ServerMetrics.GameOpened();
            log.LogInformation("Game {GameId} opened.", profile.GameId);
        }

        return (login.Status, login.Message, login.Reason);
    }

    /// <summary>Tells a connection that it ends, and ends it a moment later whether or not the notice got through.</summary>
    private static async Task Oust(HubCallerContext connection, INotificationHub client)
    {
        // Not waited for: a client that does not read would otherwise hold its own end.
        _ = client.NotifyMessage(new NotifyData(NotifyType.ForceQuit, ChannelType.Single, "", LoggedInElsewhere));
        await Task.Delay(OustingDelay);
        connection.Abort();
    }
}
