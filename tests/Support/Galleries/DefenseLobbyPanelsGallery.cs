/*
 * Drives the defense lobby through its shop, hero, mail and chat panels and takes named pictures
 * on the way. An entry gets into the lobby through DefensePanelHost, either by OpenTab, which taps
 * a tab and returns its panel, or by EnterLobby alone. It then waits for a panel's type to appear
 * before it taps or pictures something inside it. The steps depend on their order, since a tap
 * needs the screen that the step before it left. AuraList takes no picture itself, so
 * GalleryEntry.Photograph pictures the screen on which it ends.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby;
using Vantrel.DefenseMode.Lobby.Chat;
using Vantrel.DefenseMode.Lobby.Heroes;
using Vantrel.DefenseMode.Lobby.Mails;
using Vantrel.DefenseMode.Lobby.Purchase;
using Vantrel.DefenseMode.Lobby.Shop;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Client = Vantrel.Connection.Client;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The defense lobby's panels: heroes, the shop and its purchase popups, mail and chat.</summary>
static class DefenseLobbyPanelsGallery
{
    [GalleryEntry]
    static void Shop(GameDriver game)
    {
        var shop = DefensePanelHost.OpenTab<ShopPanel>(game, Account.Rich, DefensePanelHost.ShopTab);
        game.Shot("Packages");
        game.Tap("ticketButton").Wait(0.3).Shot("Auras");
        game.Tap("diamondButton").Wait(0.3).Shot("Diamonds");
        // Takes the first product in the diamond list. The entry ends at the confirmation without
        // tapping okButton.
        game.Tap(shop.DiamondTransform.Children[0].Find<DefensePurchaseButtonView>()!)
            .WaitFor<DefensePurchaseConfirmPopup>();
        game.Shot("Confirm");
    }

    [GalleryEntry]
    static void Heroes(GameDriver game)
    {
        var list = DefensePanelHost.OpenTab<HeroListPanel>(game, Account.Rich, DefensePanelHost.HeroTab);
        game.Shot("Heroes");
        // First throws when no shown cell has a grade above 1, and Hero! assumes that the cells up
        // to the match hold a hero.
        game.Tap(list.Shown.First(cell => cell.Hero!.Grade > 1)).WaitFor<DefenseHeroPanel>();
        game.Tap("helpButton", game.Find<DefenseHeroPanel>()).Shot("Hero");
        game.Tap("closeButton", game.Find<DefenseHeroPanel>()).WaitUntilGone<DefenseHeroPanel>();
        game.Tap("buttonMyth").Wait(0.5).Shot("Myths");
        // Shown is read again here because buttonMyth was tapped since the first reading.
        game.Tap(list.Shown.First(cell => cell.IsLocked)).WaitFor<DefenseHeroPanel>();
        game.Shot("Myth");
        game.Tap(game.Find<DefenseHeroPanel>()!.Skill2View!.Object).WaitFor<DefenseSkillDetailView>();
        game.Shot("MythSkill");
        game.Tap("buyButtonOn", game.Find<DefenseHeroPanel>()).WaitFor<DefenseHeroConfirmPopup>();
        game.Shot("Buy");
    }

    /// <summary>A server of its own, since a mail to everyone would reach every later test of the shared one.</summary>
    [GalleryEntry]
    static void Mail(GameDriver game)
    {
        var world = game.Own(WorldInHand.MakeApart());
        game.OpenInWorld(world);
        world.MailEveryone(
            MailGallery.OperatorsMail.Title,
            MailGallery.OperatorsMail.Text,
            "Diamond:50",
            "DefenseAuraTicket:2",
            "DefenseGold:1000"
        );
        // Null keeps the player in the world opened above. An account here would make EnterLobby
        // call OpenInWorld a second time.
        DefensePanelHost.EnterLobby(game, null);
        game.Tap("mailButton").WaitFor<DefenseMailPanel>();
        game.WaitForText(MailGallery.OperatorsMail.Title).Shot("Unread");
        // Starts at the mail's title and climbs to its row, so that the rewardButton tapped is the
        // one in that row.
        game.Tap("rewardButton", game.Locate(MailGallery.OperatorsMail.Title).FindAbove<DefenseMailItemView>());
        game.WaitFor<DefenseMailDetailPanel>();
        game.Shot("Detail");
        // The claimed rewards fly to the bar first; the read tab is pictured once they have landed.
        game.Tap("rewardButton", game.Find<DefenseMailDetailPanel>()).Wait(1.2).Settle();
        game.Tap("ReadMailToggle").Settle().Shot("Read");
    }

    [GalleryEntry]
    static void Chat(GameDriver game)
    {
        // The conversation is held before the lobby opens, so that the ticker has lines to show in
        // its first picture.
        game.OpenInWorld(game.Own(WorldInHand.MakeApart()), Account.Rich);
        ChatGallery.Converse(game, "Anyone up for a defense run?");
        DefensePanelHost.EnterLobby(game, null);
        game.Shot("Ticker");
        game.Tap(game.WaitFor<Vantrel.UI.ChatViews.OneChatView>()).WaitFor<DefenseChatPanel>();
        game.Settle().Shot("Group");
        game.Tap("zoomInOutButton", game.Find<DefenseChatPanel>()).Settle();
    }

    [GalleryEntry]
    static void AuraList(GameDriver game)
    {
        DefensePanelHost.OpenTab<ShopPanel>(game, Account.Rich, DefensePanelHost.ShopTab);
        game.Tap("ticketButton").Wait(0.3);
        // Finds the button by product code, so the entry does not depend on where the product
        // stands in the shop.
        game.Tap(
            SceneTree
                .FindAll<DefensePurchaseButtonView>()
                .First(button =>
                    button.MarketProduct.Code == Vantrel.Model.Base.MarketProductCode.defense_summon_aura3_diamond
                )
        );
        game.Tap("okButton", game.WaitFor<DefensePurchaseConfirmPopup>()).WaitFor<AuraListPopup>();
        game.Wait(0.5);
    }
}

/// <summary>The lobby opened on one of its tabs, for the panels that the lobby holds.</summary>
public static class DefensePanelHost
{
    /// <summary>Opens the lobby, signing in first when an account is given.</summary>
    public static GameDriver EnterLobby(GameDriver game, Account? account)
    {
        // Null means that the caller has already signed in, as Mail and Chat do with worlds of
        // their own.
        if (account is not null)
            game.OpenInWorld(account);
        game.OpenScene(ScenePath.DefenseLobby).WaitFor<DefenseMainTabBar>();
        return game.Wait(0.5);
    }

    /// <summary>
    /// These are positions among the toggles under "TabBar", used by ElementAt in OpenTab, so they
    /// have to change when the tabs are reordered.
    /// </summary>
    public const int ShopTab = 0;
    public const int HeroTab = 1;

    /// <summary>Opens the lobby on a tab, counted from the left, and gives that tab's panel.</summary>
    public static T OpenTab<T>(GameDriver game, Account account, int tab)
        where T : class
    {
        EnterLobby(game, account);
        var bar = game.Find<DefenseMainTabBar>()!.Object.FindChild("TabBar")!;
        // ElementAt throws when the tab number is not below the number of toggles.
        game.Tap(bar.FindAll<Vantrel.Engine.UI.Toggle>().ElementAt(tab));
        // The tab and T have to agree, since nothing else links them: HeroTab goes with
        // HeroListPanel, ShopTab with ShopPanel.
        var panel = game.WaitFor<T>();
        game.Wait(0.3);
        return panel;
    }
}
