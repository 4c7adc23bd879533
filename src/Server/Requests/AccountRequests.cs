using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Server.Players;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Requests;

/// <summary>The operations on a player's name, icon, settings and account, which the model leaves to the server.</summary>
internal static class AccountRequests
{
    public static void SetFirstNickName(this LiveGame live, string nickName)
    {
        if (live.Game.User.IsDefaultNickName() && live.IsFreeNickName(nickName))
        {
            live.Game.User.NickName = nickName;
            live.PublishProfile();
        }
    }

    public static void ChangeNickName(this LiveGame live, string nickName)
    {
        var game = live.Game;
        if (game.Progress.CanChangeNickname() && live.IsFreeNickName(nickName) && game.TryPay(new NicknameTicket(1)))
        {
            game.User.NickName = nickName;
            game.Progress.NicknameChangedTime = Clock.UtcNow;
            live.PublishProfile();
        }
    }

    public static void SetProfileIcon(this LiveGame live, string icon)
    {
        if (live.Game.ProfileIconCodes.Contains(icon))
        {
            live.Game.User.ProfileIcon = icon;
            live.PublishProfile();
        }
    }

    /// <summary>Sets one of the switches or steps of the settings. A slider's value arrives as a fraction.</summary>
    public static void ChangeSetting(this Game game, string propertyName, object value)
    {
        if (!game.Settings.TryGetAccessInfo(propertyName, out var setting))
        {
            return;
        }

        if (setting.Type == typeof(bool) && value is bool isOn)
        {
            setting.Set(isOn);
        }
        else if (setting.Type == typeof(int) && value is long or double)
        {
            setting.Set(int.CreateSaturating(Convert.ToDouble(value)));
        }
    }

    public static void Block(this LiveGame live, string gameId)
    {
        if (gameId != live.Game.User.GameId && live.World.Shared.Games.FindById(gameId) is not null)
        {
            live.Game.Settings.BlockUser(gameId);
        }
    }

    public static bool DeleteAccount(this LiveGame live, string userId)
    {
        live.DeleteGame(() => live.World.Shared.Accounts.BeginDeletion(userId));
        live.World.Shared.Rankings.Forget(live.Game.User.GameId);
        return true;
    }

    public static bool DeleteGame(this LiveGame live)
    {
        live.DeleteGame(() => { });
        return true;
    }

    /// <summary>A deleted game leaves its guild in the same transaction, so that no guild keeps a member who is gone.</summary>
    private static void DeleteGame(this LiveGame live, Action alongside)
    {
        var (world, gameId) = (live.World.Shared, live.Game.User.GameId);
        (Action Tell, Func<Task> Regroup) left = (() => { }, () => Task.CompletedTask);
        world.Store.Transact(() =>
        {
            world.Games.Delete(gameId);
            left = world.Guilds.Forget(gameId);
            alongside();
        });
        live.World.AfterStored(left.Tell);
        live.World.RegroupOnceStored(left.Regroup);
    }

    /// <summary>Replaces the caller's game by a copy of another test player's; name and id stay the caller's.</summary>
    public static bool CopyGameOf(this LiveGame live, string idOrNickName)
    {
        var games = live.World.Shared.Games;
        if ((games.FindById(idOrNickName) ?? games.FindByNickName(idOrNickName)) is not { } other)
        {
            return false;
        }

        // Only a game that was played in the test zone may be copied: an ordinary player's stays private.
        var copied = games.ReadGame(other.GameId);
        if (copied.User?.IsTestZone != true)
        {
            return false;
        }

        games.WriteDocument(live.Game.User.GameId, Blob.Pack(copied));
        return true;
    }

    private static bool IsFreeNickName(this LiveGame live, string nickName) =>
        User.IsValidNickName(nickName, out _) && live.World.Shared.Games.FindByNickName(nickName) is null;

    private static void PublishProfile(this LiveGame live) =>
        live.World.Defer(() => live.World.Shared.Games.WriteProfile(live.Game.User));
}
