using Vantrel.Common;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChatViews;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The chat, and what a player does about another: block, unblock and report.</summary>
static class ChatGallery
{
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    [GalleryEntry]
    static void PlayerActions(GameDriver game)
    {
        game.OpenInHand();
        game.Run(() => BanConfirmPanel.Push(Stacker, Stranger("Mirabel")));
    }

    [GalleryEntry]
    static void ReportReasons(GameDriver game)
    {
        game.OpenInHand();
        var panel = game.Open(() => ReportOptionPanel.Create(Stacker, Stranger("Mirabel")));
        game.Tap(panel.Object.Find<Toggle>()!);
    }

    [GalleryEntry]
    static void BlockList(GameDriver game)
    {
        game.OpenInWorld();
        using var first = OtherPlayer.Join(game, "Mirabel");
        using var second = OtherPlayer.Join(game, "Tobias");
        game.Call(hub => hub.BlockUser(first.GameId));
        game.Call(hub => hub.BlockUser(second.GameId));
        var profiles = game.Call(hub => hub.GetBlockedUserProfiles())!;
        game.Run(() => BanListPanel.Push(Stacker, profiles));
    }

    [GalleryEntry]
    static void EmptyBlockList(GameDriver game) => game.OpenInHand().Run(() => BanListPanel.Push(Stacker, []));

    /// <summary>The dungeon with the chat open: a line of another player, an item shown and the player's own line.</summary>
    [GalleryEntry]
    static void Panel(GameDriver game)
    {
        Talk(game);
        game.Tap(game.WaitFor<OneChatView>()).WaitFor<ChatPanel>();
        game.Settle();
    }

    /// <summary>The newest line in the ticker above the menu.</summary>
    [GalleryEntry]
    static void Ticker(GameDriver game) => Talk(game).Settle();

    static GameDriver Talk(GameDriver game)
    {
        game.PlayInWorld(game.Own(WorldInHand.MakeApart()), Account.RichRun);
        return Converse(game, "Anyone up for the <b>arena</b>?");
    }

    /// <summary>A new player of another device, as the screens are told of one: every new player has the same icon.</summary>
    static Profile Stranger(string nickName) =>
        new()
        {
            GameId = ShortGuid.NewGuid().ToString(),
            NickName = nickName + "qtz",
            ProfileIcon = Client.Game.ProfileIconCodes[0],
        };

    /// <summary>Three lines on the group's channel: another player's greeting, then the player's first piece of gear and own line.</summary>
    internal static GameDriver Converse(GameDriver game, string greeting)
    {
        using var other = OtherPlayer.Join(game, "Mirabel");
        other.Do(player =>
            player.AskAsync<Network.UserBlock>("ChatWithMessage", Network.ChannelType.Group, greeting, "")
        );
        var equip = Client.Game.GetItemInfos().Select(info => info.Item).OfType<Model.Item.Storable.Equip>().First();
        game.Call(hub => hub.ChatWithItem(Network.ChannelType.Group, Network.ChatType.Equip, equip.Key, ""));
        game.Call(hub => hub.ChatWithMessage(Network.ChannelType.Group, "Look at this one!", ""));
        return game.WaitUntil(() => Client.SocialLoader.Chats.Count >= 3, "the lines");
    }
}
