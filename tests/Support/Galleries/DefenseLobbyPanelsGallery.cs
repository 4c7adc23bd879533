using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby.Heroes;
using Vantrel.DefenseMode.Lobby.Mails;
using Vantrel.DefenseMode.Lobby.Purchase;
using Vantrel.DefenseMode.Lobby.Shop;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Currency.DefenseAura;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The defense lobby's panels: heroes, the shop and its purchase popups, mail and chat.</summary>
static class DefenseLobbyPanelsGallery
{
    [GalleryEntry]
    static void Shop(GameDriver game)
    {
        game.SignIn(Account.Rich);
        var shop = DefensePanelHost.Open(game, parent => ComponentView.CreateView<ShopPanel>(TemplatePath.UI, parent));
        game.Shot("Packages");
        game.Run(() => shop.SnapTo(1)).Shot("Auras");
        game.Run(() => shop.SnapTo(2)).Shot("Diamonds");
        game.Tap(shop.DiamondTransform.Children[0].Find<DefensePurchaseButtonView>()!)
            .WaitFor<DefensePurchaseConfirmPopup>();
    }

    [GalleryEntry]
    static void Heroes(GameDriver game)
    {
        game.SignIn(Account.Rich);
        var list = DefensePanelHost.Open(
            game,
            parent => ComponentView.CreateView<HeroListPanel>(TemplatePath.UI, parent)
        );
        game.Shot("Heroes");
        game.Tap(list.Shown.First(cell => cell.Hero!.Grade > 1)).WaitFor<DefenseHeroPanel>();
        game.Tap("helpButton", game.Find<DefenseHeroPanel>()).Shot("Hero");
        game.Tap("closeButton", game.Find<DefenseHeroPanel>()).WaitUntilGone<DefenseHeroPanel>();
        game.Tap("buttonMyth").Wait(0.5).Shot("Myths");
        game.Tap(list.Shown.First(cell => cell.IsLocked)).WaitFor<DefenseHeroPanel>();
        game.Shot("Myth");
        game.Tap("buyButtonOn", game.Find<DefenseHeroPanel>()).WaitFor<DefenseHeroConfirmPopup>();
    }

    /// <summary>A server of its own, since a mail to everyone would reach every later test of the shared one.</summary>
    [GalleryEntry]
    static void Mail(GameDriver game)
    {
        game.Server = game.Own(new TestServer());
        game.SignIn();
        game.Server.MailEveryone(
            "Thank you for waiting",
            "The server is back, with a gift for the wait.",
            "Diamond:50",
            "DefenseAuraTicket:2",
            "DefenseGold:1000"
        );
        DefensePanelHost.Open(game, parent => parent);
        game.Run(() => DefenseMailPanel.Push(DefenseUICanvas.Instance!.PopupOverlayTransform)).Settle();
        game.WaitForText("Thank you for waiting").Shot("Unread");
        game.Tap("rewardButton", game.Locate("Thank you for waiting").FindAbove<DefenseMailItemView>());
        game.WaitFor<DefenseMailDetailPanel>();
        game.Shot("Detail");
        game.Tap("rewardButton", game.Find<DefenseMailDetailPanel>()).Settle();
        game.Tap("ReadMailToggle").Settle();
    }

    [GalleryEntry]
    static void AuraList(GameDriver game)
    {
        game.SignIn(Account.Rich);
        DefensePanelHost.Open(game, parent => parent);
        game.Run(() =>
            AuraListPopup.Push(
                DefenseUICanvas.Instance!.DefualtTransform,
                [.. AuraAmount.Keys.Order().Take(7).Select(key => AuraAmount.Create(key, 1)!)]
            )
        );
    }
}

/// <summary>
/// A defense canvas over the scene the player is in, holding one lobby panel, for the panels that stand alone.
/// </summary>
public static class DefensePanelHost
{
    public static T Open<T>(GameDriver game, Func<SceneObject, T> make)
    {
        T made = default!;
        game.Run(() =>
        {
            var body = Ui.Stack().Fill().Background(Skins.Field);
            SceneTree.Add(DefenseUICanvas.Build(false, body));
            made = make(body);
        });
        game.Wait(0.3);
        return made;
    }
}
