using Vantrel.Connection;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.MailViews;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The mail box, its rows and a mail in full.</summary>
static class MailGallery
{
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    /// <summary>A server of its own, since a mail to everyone would reach every later test of the shared one.</summary>
    static GameDriver WithMail(GameDriver game)
    {
        game.Server = game.Own(new TestServer());
        game.SignIn();
        game.Server.MailEveryone(
            "Thank you for waiting",
            "The server is back, with a gift for the wait.",
            "Diamond:50",
            "SunStone:2",
            "Gold:1000"
        );
        return game;
    }

    [GalleryEntry]
    static void Unread(GameDriver game) => WithMail(game).Run(() => MailPanel.Push(Stacker)).Settle();

    [GalleryEntry]
    static void Detail(GameDriver game)
    {
        WithMail(game).Run(() => MailPanel.Push(Stacker)).Settle();
        game.Tap("rewardButton", game.Locate("Thank you for waiting").FindAbove<MailItemView>());
        game.WaitFor<MailDetailPanel>();
    }

    [GalleryEntry]
    static void Read(GameDriver game)
    {
        game.SignIn();
        var welcome = game.Await(() => Client.SocialLoader.GetMailBox(forceUpdate: true)).Mails[0];
        game.Call(hub => hub.GetMailReward(welcome.MailId));
        game.Run(() => MailPanel.Push(Stacker)).Settle().Tap("ReadMailToggle").Settle();
    }

    [GalleryEntry]
    static void Empty(GameDriver game)
    {
        game.SignIn();
        var welcome = game.Await(() => Client.SocialLoader.GetMailBox(forceUpdate: true)).Mails[0];
        game.Call(hub => hub.GetMailReward(welcome.MailId));
        game.Run(() => MailPanel.Push(Stacker)).Settle();
    }
}
