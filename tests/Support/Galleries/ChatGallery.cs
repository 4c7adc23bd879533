using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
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
        game.SignIn();
        using var other = OtherPlayer.Join(game, "Mirabel");
        game.Run(() => BanConfirmPanel.Push(Stacker, other.Profile));
    }

    [GalleryEntry]
    static void ReportReasons(GameDriver game)
    {
        game.SignIn();
        using var other = OtherPlayer.Join(game, "Mirabel");
        var panel = game.Open(() => ReportOptionPanel.Create(Stacker, other.Profile));
        game.Tap(panel.Object.Find<Toggle>()!);
    }

    [GalleryEntry]
    static void BlockList(GameDriver game)
    {
        game.SignIn();
        using var first = OtherPlayer.Join(game, "Mirabel");
        using var second = OtherPlayer.Join(game, "Tobias");
        game.Call(hub => hub.BlockUser(first.GameId));
        game.Call(hub => hub.BlockUser(second.GameId));
        var profiles = game.Call(hub => hub.GetBlockedUserProfiles())!;
        game.Run(() => BanListPanel.Push(Stacker, profiles));
    }

    [GalleryEntry]
    static void EmptyBlockList(GameDriver game) => game.SignIn().Run(() => BanListPanel.Push(Stacker, []));
}
