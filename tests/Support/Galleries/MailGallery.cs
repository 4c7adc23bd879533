using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.MailViews;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The mail box, its rows and a mail in full.</summary>
static class MailGallery
{
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    /// <summary>The title and text of an operators' mail, written in the gallery's language, as operators write.</summary>
    public static (string Title, string Text) OperatorsMail =>
        Local.LocalCode == TextFiles.SourceLanguage
            ? ("기다려 주셔서 감사합니다", "서버가 돌아왔습니다. 기다려 주신 보답으로 선물을 드립니다.")
            : ("Thank you for waiting", "The server is back, with a gift for the wait.");

    /// <summary>A world of its own, since a mail to everyone would reach every later test of the shared one.</summary>
    static GameDriver WithMail(GameDriver game)
    {
        var world = game.Own(WorldInHand.MakeApart());
        game.OpenInWorld(world);
        world.MailEveryone(OperatorsMail.Title, OperatorsMail.Text, "Diamond:50", "SunStone:2", "Gold:1000");
        return game;
    }

    [GalleryEntry]
    static void Unread(GameDriver game) => WithMail(game).Run(() => MailPanel.Push(Stacker)).Settle();

    [GalleryEntry]
    static void Detail(GameDriver game)
    {
        WithMail(game).Run(() => MailPanel.Push(Stacker)).Settle();
        game.Tap("rewardButton", game.Locate(OperatorsMail.Title).FindAbove<MailItemView>());
        game.WaitFor<MailDetailPanel>();
    }

    [GalleryEntry]
    static void Read(GameDriver game)
    {
        game.OpenInWorld();
        var welcome = game.Await(() => Client.SocialLoader.GetMailBox(forceUpdate: true)).Mails[0];
        game.Call(hub => hub.GetMailReward(welcome.MailId));
        game.Run(() => MailPanel.Push(Stacker)).Settle().Tap("ReadMailToggle").Settle();
    }

    [GalleryEntry]
    static void Empty(GameDriver game)
    {
        game.OpenInWorld();
        var welcome = game.Await(() => Client.SocialLoader.GetMailBox(forceUpdate: true)).Mails[0];
        game.Call(hub => hub.GetMailReward(welcome.MailId));
        game.Run(() => MailPanel.Push(Stacker)).Settle();
    }
}
