using Vantrel.Connection;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network.Hubs;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// Someone else on the driver's server, on a bare connection of their own. Each call runs away from the client's
/// thread, with the server's data and events of its own, so that it cannot disturb the client in the process.
/// </summary>
public sealed class OtherPlayer : IDisposable
{
    readonly BarePlayer player;

    OtherPlayer(BarePlayer player) => this.player = player;

    public string GameId => player.GameId;

    public string NickName => player.Game.User.NickName;

    public Profile Profile =>
        new()
        {
            GameId = GameId,
            NickName = NickName,
            ProfileIcon = player.Game.User.ProfileIcon,
        };

    /// <summary>
    /// Names are unique on a server, so the name is followed by a few letters of chance. A driver that plays in a world
    /// of this process is joined there, by a new player seated in it.
    /// </summary>
    public static OtherPlayer Join(GameDriver game, string nickName)
    {
        nickName += string.Concat(Guid.NewGuid().ToString("N").Where(char.IsAsciiLetter).Take(3));
        var newcomer = game.IsInWorld ? Account.New with { IsTestZone = Client.Game.User.IsTestZone } : null;
        var besideGameId = Client.Game?.User.GameId;
        var joined = Isolated(async () =>
        {
            var player = newcomer is null
                ? await BarePlayer.JoinAsync(game.Server.Address)
                : await BarePlayer.JoinAsync(WorldInHand.CreateBeside(besideGameId!, newcomer));
            await player.RunAsync(nameof(IWorldHub.SetNickName), nickName);
            return player;
        });
        return new OtherPlayer(joined);
    }

    public T Do<T>(Func<BarePlayer, Task<T>> act) => Isolated(() => act(player));

    public void Dispose() =>
        Isolated(async () =>
        {
            await player.DisposeAsync();
            return true;
        });

    static T Isolated<T>(Func<Task<T>> act) =>
        Task.Run(async () =>
            {
                using var data = DataBase.Use(GameData.Install());
                using var events = PayloadEventPublisherSettings.Isolate();
                return await act();
            })
            .GetAwaiter()
            .GetResult();
}
