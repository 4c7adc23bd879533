/*
 * These tests drive the lobby's shop as a player would and compare what it shows with what the
 * server holds. OpenShop enters with a chosen account, PriceButton finds a product's button, and
 * taps lead through the confirmation or an ad to a reward effect or a list of auras. Grants made
 * through game.Call are followed by a short Wait, so the change can reach the views before they
 * are read. Balances are read from ServerGame before a purchase and compared after it.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby.Purchase;
using Vantrel.DefenseMode.Lobby.Shop;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Galleries;
using Vantrel.UI.ChatViews;
using Vantrel.UI.MarketViews;
using static Vantrel.Model.Base.MarketProductCode;

namespace Vantrel.Tests.Defense;

/// <summary>The lobby's shop and the purchases made from it, against the real server.</summary>
public sealed class ShopTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    ShopPanel OpenShop(Account account)
    {
        return DefensePanelHost.OpenTab<ShopPanel>(game, account, DefensePanelHost.ShopTab);
    }

    /// <summary>
    /// The search covers the whole scene by product code, so the shop has to be open and offering
    /// that product; First throws otherwise.
    /// </summary>
    DefensePurchaseButtonView PriceButton(MarketProductCode code) =>
        SceneTree.FindAll<DefensePurchaseButtonView>().First(button => button.MarketProduct.Code == code);

    [Fact]
    public void TheShopsLastRowScrollsClearOfTheChatTicker()
    {
        var shop = OpenShop(Account.Rich);
        game.Tap("diamondButton").Wait(0.3);
        var last = shop.DiamondTransform.Children[^1];
        // Single also demands that exactly one ticker is showing. The boxes are compared on screen
        // because the row and the ticker sit in different parts of the tree.
        var ticker = SceneTree.FindAll<OneChatView>().Single(view => view.Object.IsActiveInTree);
        Assert.False(last.ScreenBox.Overlaps(ticker.Object.ScreenBox));
    }

    [Fact]
    public void TheAuraSectionOffersTheSummonsThatTheTicketsPayFor()
    {
        var shop = OpenShop(Account.New);
        Assert.Equal([defense_daily_summon_package, defense_week_summon_package], shop.CodesIn(shop.BannerTransform));
        Assert.Equal([defense_gold1, defense_gold2, defense_gold3], shop.CodesIn(shop.DefenseGoldTransform));
        Assert.Equal(6, shop.CodesIn(shop.DiamondTransform).Count);
        Assert.Equal(
            [defense_summon_aura1, defense_summon_aura2_diamond, defense_summon_aura3_diamond],
            shop.CodesIn(shop.AuraTransform)
        );

        // One ticket is enough to turn the second offer from its diamond version to its ticket
        // version; the third changes only after nine more.
        game.Call(hub => hub.AddItemTest(new DefenseAuraTicket(1)));
        game.Wait(0.1);
        Assert.Equal(
            [defense_summon_aura1, defense_summon_aura2, defense_summon_aura3_diamond],
            shop.CodesIn(shop.AuraTransform)
        );

        // Diamonds are not the aura section's business: its cells stay as they are.
        var cells = shop.AuraTransform.Children.ToList();
        game.Call(hub => hub.AddItemTest(new Diamond(100)));
        game.Wait(0.1);
        // The cells were copied to a list beforehand, so this compares the cells themselves, and a
        // section rebuilt with the same codes would fail.
        Assert.Equal(cells, shop.AuraTransform.Children);

        game.Call(hub => hub.AddItemTest(new DefenseAuraTicket(9)));
        game.Wait(0.1);
        Assert.Equal(
            [defense_summon_aura1, defense_summon_aura2, defense_summon_aura3],
            shop.CodesIn(shop.AuraTransform)
        );
    }

    [Fact]
    public void ASnapBringsTheSectionToTheTopOfTheView()
    {
        var shop = OpenShop(Account.Rich);
        // The order makes the view scroll down, back up and then down past a section, so a snap is
        // tried in both directions.
        foreach (var index in new[] { 1, 0, 2 })
        {
            game.Run(() => shop.SnapTo(index)).Wait(0.1);
            var title = shop.Section(index).Parent!.WorldBox.Top;
            var top = shop.Scroll.Viewport.WorldBox.Top;
            // Near the end too little content is left below a section to lift its title to the
            // top, so resting at the limit also counts.
            var atEnd = shop.Scroll.Offset.Y >= shop.Scroll.Range.Y - 1;
            Assert.True(Math.Abs(title - top) < 2 || atEnd, $"section {index}: {title} against {top}");
        }
        // Three sections make 0 to 2 the valid range, so 3 is the first index refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => shop.SnapTo(3));
    }

    [Fact]
    public void ABannerShowsASlotAndALineForEachItemItSells()
    {
        var shop = OpenShop(Account.New);
        var banner = shop.BannerTransform.Children[0].Get<DefenseMarketBannerView>()!;
        var sold = banner.MarketProduct.ProductBase.SaleItems.Count;
        // The fixed number keeps the comparisons below from passing with nothing sold and nothing
        // shown.
        Assert.Equal(2, sold);
        Assert.Equal(sold, banner.ShownSlots);
        Assert.Equal(sold, banner.ShownLines);
        Assert.All(banner.ItemViews, view => Assert.IsType<DefenseItemView>(view));
        Assert.IsType<DefensePurchaseButtonView>(banner.PurchaseButtonView);
    }

    [Fact]
    public void GoldBoughtForDiamondsIsAskedForPaidOnceAndFliesIn()
    {
        var shop = OpenShop(Account.Rich);
        // Both balances are taken before the tap, since the checks after the purchase are
        // differences: 1500 gold gained for 100 diamonds.
        var gold = game.ServerGame.GetCurrencyCount<DefenseGold>();
        var diamonds = game.ServerGame.GetCurrencyCount<Diamond>();
        game.Tap(PriceButton(defense_gold2));
        var popup = game.WaitFor<DefensePurchaseConfirmPopup>();
        Assert.Equal(defense_gold2, popup.MarketProduct.Code);
        Assert.True(popup.IsOkInteractable);
        var ok = game.Locate("okButton", popup);
        game.Tap(ok);
        // The popup refuses touches as soon as OK is tapped, so a second tap can't pay again while
        // the purchase is under way.
        Assert.False(popup.TakesTouches);
        game.WaitUntilGone<DefensePurchaseConfirmPopup>();

        Assert.NotNull(game.Find<DefenseRewardEffect>());
        // A purchase made twice would show here as 3000 gold and in the next line as 200 diamonds.
        Assert.Equal(gold + 1500, game.ServerGame.GetCurrencyCount<DefenseGold>());
        Assert.Equal(diamonds - 100, game.ServerGame.GetCurrencyCount<Diamond>());
        Assert.NotNull(shop);
    }

    [Fact]
    public void AnAuraSummonShowsEachAuraItGaveOnce()
    {
        OpenShop(Account.Rich);
        game.Tap(PriceButton(defense_summon_aura3_diamond));
        var popup = game.WaitFor<DefensePurchaseConfirmPopup>();
        game.Tap(game.Locate("okButton", popup));
        var list = game.WaitFor<AuraListPopup>();

        // A summon shows its result in the list, so the flying reward must not appear as well.
        Assert.Null(game.Find<DefenseRewardEffect>());
        Assert.NotEmpty(list.Auras);
        Assert.All(list.Auras, aura => Assert.Equal(1, aura.Count));
        Assert.Equal(list.Auras.Count, list.ItemsShown.Count());
        // The button is looked up inside the list because the confirmation popup has an okButton
        // too.
        game.Tap(game.Locate("okButton", list)).WaitUntilGone<AuraListPopup>();
    }

    [Fact]
    public void WithoutACouponAnAdPaysForTheGoldAndWithOneTheConfirmationAsks()
    {
        // Inside the lambda, game is the account's own data and hides the driver field of the same
        // name. Removing the coupon leaves the ad as the way to pay.
        OpenShop(Account.New with { Edit = game => game.Currencies.Remove(nameof(AdsCoupon)) });
        var gold = game.ServerGame.GetCurrencyCount<DefenseGold>();
        game.Tap(PriceButton(defense_gold1)).Wait(3.5).WaitFor<DefenseRewardEffect>();
        Assert.Null(game.Find<DefensePurchaseConfirmPopup>());
        // The effect may show before the server's balance is up to date, so the 300 gold is waited
        // for.
        game.WaitUntil(() => game.ServerGame.GetCurrencyCount<DefenseGold>() == gold + 300, "the ad's gold", 5);

        game.Call(hub => hub.AddItemTest(new AdsCoupon(1)));
        game.Wait(0.2);
        // With a coupon in hand, a product otherwise paid by an ad opens the confirmation. The
        // test stops there and leaves the coupon unspent.
        game.Tap(PriceButton(defense_summon_aura1));
        Assert.Equal(defense_summon_aura1, game.WaitFor<DefensePurchaseConfirmPopup>().MarketProduct.Code);
    }

    [Fact]
    public void AnAuraSummonPaidWithAnAdFliesNothingAndListsItsAura()
    {
        OpenShop(Account.New with { Edit = game => game.Currencies.Remove(nameof(AdsCoupon)) });
        game.Tap(PriceButton(defense_summon_aura1)).Wait(0.5);
        // Checked half a second after the tap and before the list is waited for, so an effect that
        // came up early would be caught.
        Assert.Null(game.Find<DefenseRewardEffect>());
        var list = game.Wait(3).WaitFor<AuraListPopup>(5);
        Assert.Null(game.Find<DefensePurchaseConfirmPopup>());
        Assert.Single(list.Auras);
        // The server must have recorded one purchase, which rules out a summon shown only on the
        // client or counted twice.
        Assert.Equal(1, game.ServerGame.MarketProducts[defense_summon_aura1].Total);
    }

    [Fact]
    public void ACallersListTakesThePlaceOfTheProductsContents()
    {
        // The popup is pushed directly, so the lobby is enough and the shop tab stays closed.
        DefensePanelHost.EnterLobby(game, Account.Rich);
        List<IItem> rewards = [new DefenseGold(40), new DefenseAuraTicket(2), new Diamond(3)];
        DefensePurchaseConfirmPopup popup = null!;
        game.Run(() =>
        {
            popup = DefensePurchaseConfirmPopup.Push(
                DefenseUICanvas.Instance!.PopupOverlayTransform,
                Vantrel.Connection.Client.Game.MarketProducts[defense_gold1],
                null
            );
            // The caller's three items replace what defense_gold1 itself would list, and they must
            // appear in the order given.
            popup.SetCustomReward(rewards);
        });
        game.Wait(0.2);
        Assert.Equal(3, popup.ShownSlots.Count());
        Assert.Equal(rewards, popup.ItemsShown.Select(view => view.BaseItem));
        // The popup has a fixed number of slots and refuses one item more instead of dropping it.
        // Assert.Throws wants exactly ArgumentException, so a derived type would fail.
        Assert.Throws<ArgumentException>(() =>
            popup.SetCustomReward([.. Enumerable.Repeat<IItem>(new Diamond(1), popup.SlotCount + 1)])
        );
    }
}
