/*
 * Buys products through the client's screens or directly through the hub, and compares the
 * server's counts of currencies, goods and purchases before and after. Some tests place single
 * tiles on an empty page with ShowTiles; others open the real market and go between its tabs with
 * ShowTab, Leave and Return. Those check whether a page is kept or built anew by comparing object
 * identity. Further tests cover the market prepared while the dungeon is idle, offers limited in
 * time, advertisements as payment, and boxes. Time is moved by replacing the Clock, and offers are
 * opened by writing a tutorial time into the account.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Services;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Screens.Items;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Market;

/// <summary>Buying in the market against the real server, and what the screens show around a purchase.</summary>
public sealed class MarketTests : InventoryScreenTest
{
    /// <summary>
    /// For products paid in a currency. One without a cost item gives null here, and reading its
    /// key would throw.
    /// </summary>
    static ICurrencyItem PriceOf(MarketProductCode code) => DataBase.Instance.MarketProductBases[code].CostItem!;

    /// <summary>Puts the tiles of some products on an empty page.</summary>
    void ShowTiles(params MarketProductCode[] codes)
    {
        // Set by Into inside the function given to Open, so the tiles can be created only after
        // that call.
        SceneObject cells = null!;
        Driver.Open(() =>
            Kit.Page("Market", Ui.Flow().Gap(Sizes.Gap).Into(out cells))
                .SetParent(UICanvas.Instance.DefaultStacker.Transform)
        );
        Driver
            .Run(() =>
            {
                foreach (var code in codes)
                    MarketSquareView.CreateView(cells, Game.MarketProducts[code]);
            })
            .Settle();
    }

    /// <summary>
    /// Takes the first button found for the product and throws if none is on the screen, so the
    /// tile or tab must be shown first.
    /// </summary>
    PurchaseButtonView PriceButton(MarketProductCode code) =>
        All<PurchaseButtonView>().First(button => button.MarketProduct.Code == code);

    [Theory]
    [InlineData(MarketProductCode.moon_stone2)]
    [InlineData(MarketProductCode.diamond2)]
    [InlineData(MarketProductCode.diamond1)]
    [InlineData(MarketProductCode.sun_stone1)]
    public void APurchaseIsPaidOnceInItsCurrencyThoughOKIsTappedTwice(MarketProductCode code)
    {
        SignInRich(_ => { });
        // Price and goods are read from the data, so the rows stay valid when amounts change. They
        // must be two different currencies, though, as the payment and the gain are checked
        // separately.
        var price = PriceOf(code);
        var (paidBefore, totalBefore) = (
            Driver.ServerGame.GetCurrencyCount(price.Key),
            Game.MarketProducts[code].Total
        );
        // The first good must be a currency; the cast throws for a product that sells anything
        // else first.
        var goods = (ICurrencyItem)DataBase.Instance.MarketProductBases[code].SaleItems[0];
        var goodsBefore = Driver.ServerGame.GetCurrencyCount(goods.Key);
        ShowTiles(code);

        Driver.Tap(PriceButton(code));
        var ok = Driver.Locate("okButton", Driver.WaitFor<PurchaseConfirmPopup>()).Get<Button>()!;
        // Both taps land before the answer comes back.
        Driver
            .Run(() =>
            {
                ok.Clicked.Invoke();
                ok.Clicked.Invoke();
            })
            .WaitUntilGone<PurchaseConfirmPopup>()
            .WaitFor<RewardEffect>();
        // The goods are named as well as flown in.
        var line = Driver.WaitFor<ToastMessageView>(1).Object.FindAll<Label>().Select(label => label.PlainText);
        Assert.Contains(line, text => text.Contains($"+{CurrencyHelper.GetCountText(goods, isAbs: true)}"));

        var stored = Driver.ServerGame;
        // The total rises by one and the price is taken once, which is what shows that the second
        // tap had no effect.
        Assert.Equal(totalBefore + 1, stored.MarketProducts[code].Total);
        Assert.Equal(paidBefore - price.Count, stored.GetCurrencyCount(price.Key));
        Assert.Equal(goodsBefore + goods.Count, stored.GetCurrencyCount(goods.Key));
    }

    /// <summary>Boxes bought in a pack go to the bag unopened: no fly-in shows them, so a line names each good.</summary>
    [Fact]
    public void APackOfBoxesNamesWhatItPutInTheBag()
    {
        SignInRich(_ => { });
        var code = MarketProductCode.daily_equip_box_package;
        Driver.Open(() =>
            MarketBannerView.CreateView(UICanvas.Instance.DefaultStacker.Transform, Game.MarketProducts[code])
        );
        // The banner has a price button like a tile, so the purchase takes the same way through
        // the question and its OK button.
        Driver.Settle().Tap(PriceButton(code));
        Driver
            .Tap(Driver.Locate("okButton", Driver.WaitFor<PurchaseConfirmPopup>()))
            .WaitUntilGone<PurchaseConfirmPopup>();

        var line = Driver.WaitFor<ToastMessageView>(2).Object.FindAll<Label>().Select(label => label.PlainText);
        Assert.Contains(line, text => text.Contains(CustomItemHelper.LocalizeTitle(CustomItemCode.UncommonEquipBox)));
        Assert.Null(SceneTree.Find<RewardEffect>());
        Assert.Equal(1, Driver.ServerGame.MarketProducts[code].Total);
    }

    /// <summary>
    /// The title is a text key, and Local.Format turns it into the words on the screen, so callers
    /// pass the key and not the displayed text.
    /// </summary>
    void ShowTab(string title) => Driver.Tap(Local.Format(title)).Settle();

    /// <summary>Leaves a tab for another one, or closes the market, as a player would.</summary>
    void Leave(string otherTab, bool closesTheMarket)
    {
        // The strip outside the shop closes it. In that case the other tab's title is not used,
        // and callers may pass an empty one.
        if (closesTheMarket)
            Driver.Tap("destructionView").WaitUntilGone<MarketPanel>();
        else
            ShowTab(otherTab);
    }

    /// <summary>Comes back to a tab that was left, through the tab or by opening the market on it.</summary>
    T Return<T>(string tab, bool reopensTheMarket)
        where T : MarketTabPanel
    {
        if (reopensTheMarket)
            Driver.Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<T>()).Settle();
        else
            ShowTab(tab);
        return Driver.WaitFor<T>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATabShownAgainKeepsItsPageAndShowsWhatChangedMeanwhile(bool closesTheMarket)
    {
        const MarketProductCode code = MarketProductCode.nickname_ticket;
        Driver.OpenInWorld(Support.Serving.Account.RichRun);
        Driver.Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketItemPanel>());
        var items = Driver.WaitFor<MarketItemPanel>();
        Driver.Settle();
        Assert.True(PriceButton(code).IsPurchasable);
        var scroll = items.Object.Find<ScrollView>()!;
        // Moves the page away from the top, so that a kept position can be told from a reset one.
        Driver.Run(scroll.ScrollToEnd);
        Leave("보석", closesTheMarket);

        // The purchase goes straight to the server while the tab is out of sight, so none of its
        // buttons takes part.
        Driver.Call(hub => hub.BuyMarketProduct(code));
        // The same object must come back: this purchase changes the state of an offer but not
        // which offers the tab lists.
        Assert.Same(items, Return<MarketItemPanel>("아이템", closesTheMarket));
        // Within one opening the page stays where it was left; a market opened again starts at the top.
        Assert.Equal(closesTheMarket, scroll.Offset == Vector2.Zero);
        // Gives the button time for a redraw of its own, after which it must refuse and show the
        // days left.
        Driver.Wait(1).Settle();
        Assert.False(PriceButton(code).IsPurchasable);
        Assert.True(Driver.Sees(Local.Format("{0}일 이후 구매가능", 29)));
    }

    [Fact]
    public void APriceBoundUnderAHiddenTileKeepsCountingDownOnceShown()
    {
        const MarketProductCode code = MarketProductCode.nickname_ticket;
        Driver.OpenInWorld(Support.Serving.Account.RichRun);
        ShowTiles(code);
        Driver.Call(hub => hub.BuyMarketProduct(code));
        Driver.Wait(1).Settle();

        var button = PriceButton(code);
        var tile = button.Object.Parent!;
        // The order is the point of the test: the button is bound while its tile is inactive and
        // shown only afterwards, so it has to take up its redraws on being shown.
        Driver.Run(() => tile.SetActive(false));
        Driver.Run(() => button.Reinitialize(Game.MarketProducts[code], null));
        Driver.Run(() => tile.SetActive(true)).Settle();

        // The wait for the offer to come back raises no event: only the button's own redraws can count it down.
        Assert.True(Driver.Sees(Local.Format("{0}일 이후 구매가능", 29)));
        // The fake clock stands still one day ahead, so the days shown drop from 29 to 28 while
        // the wait merely lets the button redraw. The using puts an end to the replacement when
        // the test ends.
        using var time = Clock.Use(new FakeTimeProvider(Clock.UtcNow.AddDays(1)));
        Driver.Wait(1).Settle();
        Assert.True(Driver.Sees(Local.Format("{0}일 이후 구매가능", 28)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATabShownAgainIsBuiltAnewWhenItsOffersChanged(bool closesTheMarket)
    {
        const MarketProductCode code = MarketProductCode.chance_core_grade_up_3;
        // The offer's time runs from the moment stored for this tutorial, so writing the current
        // time opens it.
        SignInRich(game => game.Statistics.Tutorials[TutorialCode.CoreRareGradeUp] = Clock.UtcNow);
        Driver.Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketPackagePanel>());
        var packages = Driver.WaitFor<MarketPackagePanel>();
        Driver.Settle();
        Assert.Contains(All<MarketSuddenBannerView>(), banner => banner.MarketProduct.Code == code);
        Leave("보석", closesTheMarket);

        Driver.Call(hub => hub.BuyMarketProduct(code));
        // Once bought, the offer leaves the list, so the kept page no longer fits and another
        // object must be shown. An unchanged list gives the same page back.
        Assert.NotSame(packages, Return<MarketPackagePanel>("패키지", closesTheMarket));
        Assert.DoesNotContain(All<MarketSuddenBannerView>(), banner => banner.MarketProduct.Code == code);
    }

    /// <summary>The market that the dungeon built while it stood idle: parked, hidden, with every page.</summary>
    static List<MarketTabPanel> PreparedPages()
    {
        // The prepared market is inactive, so it is found only when inactive objects are included
        // in the search; a plain search finds nothing.
        var panel = SceneTree.Find<MarketPanel>(includeInactive: true)!;
        Assert.False(panel.Object.IsActiveInTree);
        return [.. panel.Object.FindAll<MarketTabPanel>(includeInactive: true)];
    }

    [Fact]
    public void NoPageOfTheMarketIsBuiltAheadWhileAScreenStandsOpenOverTheDungeon()
    {
        Driver.PlayInWorld(
            Support.Serving.Account.RichRun with
            {
                Edit = game => game.Statistics.Tutorials[TutorialCode.CoreRareGradeUp] = Clock.UtcNow,
            }
        );
        var bag = Driver.Open(() =>
            InventoryPanel.Push(UICanvas.Instance.DefaultStacker.Transform, activeDestructionView: true)
        );
        // Two seconds with the bag open must bring no market at all, not even a hidden one.
        Driver.Wait(2);
        Assert.Null(SceneTree.Find<MarketPanel>(includeInactive: true));

        // Closing the bag leaves the dungeon free again, and the preparation must then start
        // without anything else being done.
        Driver.Run(() => ViewStacker.PopView(bag));
        Driver.WaitUntil(() => Driver.Find<MarketAhead>()!.IsReady, "the market built ahead");
    }

    [Fact]
    public void TheFirstOpeningTakesTheMarketBuiltWhileTheDungeonStoodIdle()
    {
        const MarketProductCode code = MarketProductCode.chance_core_grade_up_3;
        Driver.PlayInWorld(
            Support.Serving.Account.RichRun with
            {
                Edit = game => game.Statistics.Tutorials[TutorialCode.CoreRareGradeUp] = Clock.UtcNow,
            }
        );
        // Building takes a number of frames, so the test waits for the ready state and not for a
        // fixed time.
        Driver.WaitUntil(() => Driver.Find<MarketAhead>()!.IsReady, "the market built ahead").Wait(0.2);
        var pages = PreparedPages();
        Assert.Equal(4, pages.Count);
        // Complete means that the pages have all their banners, so the first opening need not
        // build any.
        Assert.All(pages, page => Assert.True(page.IsComplete));
        // The plain search, the title on the screen and the bar must show no trace of the hidden
        // market.
        Assert.Null(Driver.Find<MarketPanel>());
        Assert.False(Driver.Sees(Local.Format("상점")));
        var bar = UICanvas.Instance.CurrencyBar;
        // A copy, because the bar changes with the tab that is open. It is compared again after
        // closing to show that the bar went back to what it was.
        List<BarType> barTypes = [.. bar.BarTypes];
        Assert.DoesNotContain(BarType.SpecialMarket, barTypes);

        Driver.Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketPackagePanel>());
        // Finding the same object proves that the parked page itself is shown, and not a second
        // one built on opening.
        Assert.Same(pages.OfType<MarketPackagePanel>().Single(), Driver.WaitFor<MarketPackagePanel>());
        Driver.Settle();
        Assert.Contains(All<MarketSuddenBannerView>(), banner => banner.MarketProduct.Code == code);
        // Going on by tab must also lead to a prepared page, and this one puts its own currency
        // first on the bar.
        Assert.Same(pages.OfType<MarketSpecialPanel>().Single(), Return<MarketSpecialPanel>("특별", false));
        Assert.Equal(BarType.SpecialMarket, bar.BarTypes.First());
        Leave("", closesTheMarket: true);
        Assert.Equal(barTypes, bar.BarTypes);

        // Its offers changed while it was parked: the page is built anew, the others are kept.
        Driver.Call(hub => hub.BuyMarketProduct(code));
        Assert.NotSame(pages.OfType<MarketPackagePanel>().Single(), Return<MarketPackagePanel>("패키지", true));
        Assert.DoesNotContain(All<MarketSuddenBannerView>(), banner => banner.MarketProduct.Code == code);
        Assert.Same(pages.OfType<MarketGemPanel>().Single(), Return<MarketGemPanel>("보석", false));
    }

    /// <summary>
    /// The packages build the banners of their first screen in the frame that opens them and the others a few a frame
    /// after, in the page's order; a market closed before they all came finishes them once it is open again.
    /// </summary>
    [Fact]
    public void ThePackagesShowTheirFirstScreenAtOnceAndTheRestOverTheFramesAfter()
    {
        // Opens the offer whose banner is looked for at the end.
        SignInRich(game => game.Statistics.Tutorials[TutorialCode.CoreRareGradeUp] = Clock.UtcNow);
        MarketPanel market = null!;
        // The banners are counted before any step is made, so the four found next were built in
        // the opening frame itself.
        Driver.Host.Run(() => market = MarketPanel.Push(UICanvas.Instance.DefaultStacker.Transform, true));
        var page = market.Object.Find<MarketPackagePanel>()!;
        // Searches afresh on each call, since banners keep arriving, and includes inactive ones so
        // that the count also works while the page is parked.
        List<PurchaseButtonView> Prices() => [.. page.Object.FindAll<PurchaseButtonView>(includeInactive: true)];
        Assert.Equal(4, Prices().Count);
        Assert.False(page.IsComplete);
        var first = Prices().ConvertAll(price => price.MarketProduct.Code);

        Driver.Host.Step();
        // One step brings two more banners, from 4 to 6.
        Assert.Equal(6, Prices().Count);
        Driver.Run(() => UICanvas.Instance.DefaultStacker.PopView(null)).WaitUntilGone<MarketPanel>();
        // Counted again after the closing, as further banners may have arrived in the frames it
        // took. From here on the parked page must stand still.
        var parked = Prices().Count;
        Driver.Wait(0.5);
        Assert.Equal(parked, Prices().Count);

        Driver.Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketPackagePanel>());
        Assert.Same(page, Driver.WaitFor<MarketPackagePanel>());
        Driver.WaitUntil(() => page.IsComplete, "every banner of the packages").Settle();
        var codes = Prices().Select(price => price.MarketProduct.Code).ToList();
        Assert.True(codes.Count > parked);
        // The banners of the first screen must stay in front, so those that come later are added
        // behind them.
        Assert.Equal(first, codes.Take(first.Count));
        Assert.Contains(MarketProductCode.chance_core_grade_up_3, codes);
        Assert.True(
            codes.IndexOf(MarketProductCode.daily_equip_box_package) < codes.IndexOf(MarketProductCode.beginner_package)
        );
        // Building goes on where it stopped: a product that appears twice would mean that it
        // started over.
        Assert.Equal(codes.Count, codes.Distinct().Count());
    }

    [Fact]
    public void AnArmourBoxIsPaidWithTheGoldOfTheRun()
    {
        const MarketProductCode code = MarketProductCode.armor_equip_box;
        Driver.OpenInWorld(Support.Serving.Account.RichRun);
        var price = PriceOf(code);
        // Makes sure that the box really costs gold, since the comparison below would hold for any
        // other currency too.
        Assert.IsType<Gold>(price);
        var goldBefore = Driver.ServerGame.GetCurrencyCount(price.Key);
        ShowTiles(code);

        Driver.Tap(PriceButton(code));
        Driver.Tap("okButton", Driver.WaitFor<PurchaseConfirmPopup>()).WaitUntilGone<PurchaseConfirmPopup>();

        var stored = Driver.ServerGame;
        Assert.Equal(goldBefore - price.Count, stored.GetCurrencyCount(price.Key));
        // The box is put into the bag unopened, so it is looked for as an item and not by its
        // contents.
        Assert.True(stored.HasCustomItem(CustomItemCode.ArmorEquipBox));
    }

    /// <summary>A box's gauge has a segment for each opening up to its guaranteed drop, lit for the openings made.</summary>
    [Fact]
    public void ABoxGaugeLightsTheOpeningsSinceItsLastGuaranteedDrop()
    {
        // The count is stored under the name of the box's item code and not under that of the
        // product. Three openings without the guaranteed drop must light three segments.
        SignInRich(stored => stored.DiceFailedCounts[nameof(CustomItemCode.ArmorEquipBox)] = 3);
        SceneObject cells = null!;
        Driver.Open(() =>
            Kit.Page("Market", Ui.Flow().Into(out cells)).SetParent(UICanvas.Instance.DefaultStacker.Transform)
        );
        (MarketProductCode Code, int Segments, int Lit)[] boxes =
        [
            (MarketProductCode.armor_equip_box, 7, 3),
            (MarketProductCode.uncommon_equip_box, 30, 0),
            (MarketProductCode.core_box_1, 9, 0),
        ];
        // The other two boxes have no openings stored, so their 30 and 9 segments must all stay
        // unlit.
        Driver
            .Run(() =>
            {
                foreach (var box in boxes)
                    MarketEquipBoxSquareView.CreateView(cells, Game.MarketProducts[box.Code]);
            })
            .Settle();

        var legendary = EquipGrade.Legendary.GetDisplayColor();
        // Zip pairs by position, so the cells must be in the order in which the boxes were
        // created, one cell for each.
        foreach (var (box, cell) in boxes.Zip(cells.Children))
        {
            // Segments beyond the length of a box's gauge are inactive. Collecting them all and
            // then keeping the active ones gives the length the player sees.
            var segments = cell.Subtree()
                .First(found => found.Name == "failedBar")
                .FindAll<Image>(includeInactive: true);
            var shown = segments.Where(segment => segment.Object.IsActive).ToList();
            Assert.Equal(box.Segments, shown.Count);
            Assert.Equal(box.Lit, shown.Count(segment => segment.Color == legendary));
            // The count above does not say which segments are lit. Together the two checks require
            // that the lit ones lead: the first 3 of 7 for the armour box.
            Assert.All(shown.Take(box.Lit), segment => Assert.Equal(legendary, segment.Color));
        }
    }

    [Fact]
    public void WithoutACouponTheAdvertisementPaysForAnAdProduct()
    {
        // With a coupon in the account the product would not have to be paid for by watching.
        SignInRich(game => game.Currencies.Remove(nameof(AdsCoupon)));
        var before = Driver.ServerGame.GetCurrencyCount(nameof(MoonStone));
        ShowTiles(MarketProductCode.moon_stone1);
        // The wait covers the length of the advertisement, after which the reward must fly in
        // without a question having been asked.
        Driver
            .WaitForText("Watch ad")
            .Tap(PriceButton(MarketProductCode.moon_stone1))
            .Wait(3.5)
            .WaitFor<RewardEffect>();

        Assert.Null(Driver.Find<PurchaseConfirmPopup>());
        Assert.Equal(before + 1, Driver.ServerGame.GetCurrencyCount(nameof(MoonStone)));
        Assert.Equal(1, Driver.ServerGame.MarketProducts[MarketProductCode.moon_stone1].Total);
    }

    /// <summary>
    /// While the advertisement plays in the dungeon, taps around its card, on the shop's closing strip and tabs and on
    /// the currency bar, and the back key, reach nothing under it; it ends as it would have, and pays.
    /// </summary>
    [Fact]
    public void TheAdvertisementHoldsTheScreenUntilItEnds()
    {
        Driver.PlayInWorld(
            Support.Serving.Account.RichRun with
            {
                Edit = game => game.Currencies.Remove(nameof(AdsCoupon)),
            }
        );
        var before = Driver.ServerGame.GetCurrencyCount(nameof(MoonStone));
        Driver.Wait(2).Tap("marketButton").WaitFor<MarketPanel>();
        var market = Driver.Find<MarketPanel>()!;
        ShowTab("보석");
        // The points are worked out before the advertisement starts, while the market lies open.
        // The last two are near opposite corners of the screen.
        List<Vector2> under =
        [
            Driver.Locate("destructionView", market).ScreenBox.Center,
            Driver.Locate(Local.Format("아이템"), market).ScreenBox.Center,
            UICanvas.Instance.CurrencyBar.Object.ScreenBox.Center,
            new(4, 4),
            Screen.Size - new Vector2(4),
        ];
        Driver.WaitForText("Watch ad").Tap(PriceButton(MarketProductCode.moon_stone1));
        var card = Driver.WaitFor<AdCard>();
        var window = card.Object.Subtree().First(found => found.Name == "Window").ScreenBox;
        // A point inside the card's window would touch the card itself and prove nothing about
        // what lies under it.
        Assert.DoesNotContain(under, window.Contains);

        foreach (var point in under)
            Driver.TapAt(point);
        // Pressed twice, so that a first press that closed one layer would be followed by one for
        // the layer below.
        Driver.Back().Back();

        // The same card and the same market must still be there, which rules out that one was
        // closed and opened again.
        Assert.Same(card, Driver.Find<AdCard>());
        Assert.Same(market, Driver.Find<MarketPanel>());
        Assert.NotNull(Driver.Find<MarketGemPanel>());
        Driver.WaitUntilGone<AdCard>().WaitFor<RewardEffect>();
        Assert.Same(market, Driver.Find<MarketPanel>());
        Assert.Equal(before + 1, Driver.ServerGame.GetCurrencyCount(nameof(MoonStone)));
    }

    /// <summary>Should the shop close while the advertisement plays, its tile goes with it.</summary>
    [Fact]
    public void AnAdvertisementWatchedToItsEndPaysEvenWhenTheMarketClosedMeanwhile()
    {
        SignInRich(game => game.Currencies.Remove(nameof(AdsCoupon)));
        var before = Driver.ServerGame.GetCurrencyCount(nameof(MoonStone));
        ShowTiles(MarketProductCode.moon_stone1);
        // Kept in a variable because its tile is hidden while the advertisement plays.
        var button = PriceButton(MarketProductCode.moon_stone1);
        Driver.WaitForText("Watch ad").Tap(button);
        Driver.WaitFor<AdCard>();
        // Hiding the tile takes the button out of the active scene, much as closing the shop does,
        // before the reward is due.
        Driver.Run(() => button.Object.Parent!.SetActive(false));

        Driver.WaitUntilGone<AdCard>().Settle();

        // The server must have paid, and the client's own game must know of the purchase although
        // the button that began it is no longer active.
        Assert.Equal(before + 1, Driver.ServerGame.GetCurrencyCount(nameof(MoonStone)));
        Assert.Equal(1, Client.Game.MarketProducts[MarketProductCode.moon_stone1].Total);
    }

    [Fact]
    public void ARefusedPurchaseGrantsNothingAndShowsNothing()
    {
        // The offer's day is long over. Its price button no longer buys, but a question that was already standing
        // may still be answered before it looks again: the server has the last word.
        SignInRich(game => game.Statistics.Tutorials[TutorialCode.CoreRareGradeUp] = Clock.UtcNow.AddDays(-3));
        var code = MarketProductCode.chance_core_grade_up_3;
        var diamonds = Driver.ServerGame.GetCurrencyCount(nameof(Diamond));
        var popup = Driver.Open(() =>
            PurchaseConfirmPopup.Push(UICanvas.Instance.FullCoverPanel, Game.MarketProducts[code], null)
        );
        var ok = Driver.Locate("okButton", popup).Get<Button>()!;
        // The click is raised directly on the button found before, and the question must close
        // even though the server refuses.
        Driver.Run(() => ok.Clicked.Invoke()).WaitUntilGone<PurchaseConfirmPopup>().Settle();

        // No reward flies in, no purchase is counted and no diamonds are taken, so the refusal
        // leaves the account as it was.
        Assert.Null(Driver.Find<RewardEffect>());
        Assert.Equal(0, Driver.ServerGame.MarketProducts[code].Total);
        Assert.Equal(diamonds, Driver.ServerGame.GetCurrencyCount(nameof(Diamond)));
    }

    [Fact]
    public void AnOfferThatRunsOutWhileItsQuestionIsOpenClosesIt()
    {
        var code = MarketProductCode.chance_core_grade_up_3;
        SignInRich(game => game.Statistics.Tutorials[TutorialCode.CoreRareGradeUp] = Clock.UtcNow);
        // How long the offer lasts, taken from the product's data so that the test follows a
        // change there.
        var limit = DataBase.Instance.MarketProductBases[code].LimitSeconds;
        Driver.Run(() => MarketSuddenPopup.Push(UICanvas.Instance.FullCoverPanel, [code])).Settle();
        // The question is opened while the offer still runs, as its price button would not open it
        // later.
        Driver.Tap(PriceButton(code)).WaitFor<PurchaseConfirmPopup>();

        // The device's clock passes the offer's end while the question is open.
        var clock = new FakeTimeProvider(Clock.UtcNow.AddSeconds(limit));
        using var time = Clock.Use(clock);
        Driver.Wait(1.5).WaitUntilGone<PurchaseConfirmPopup>();
        Assert.Equal(0, Driver.ServerGame.MarketProducts[code].Total);
    }

    /// <summary>A chain of steps opens on the first step still for sale, and moves on once that step is bought.</summary>
    [Fact]
    public void AStepUpChainShowsTheStepForSaleAndUnlocksTheNextOnceItIsBought()
    {
        MarketProductCode[] steps =
        [
            MarketProductCode.artifact_package_1,
            MarketProductCode.artifact_package_2,
            MarketProductCode.artifact_package_3,
        ];
        SignInRich(stored => stored.Statistics.UnlockedDifficult = DifficultyInfo.Hell);
        // A function, because the chain is opened a second time at the end to see where a new
        // banner starts.
        MarketBannerStepUpView Show() =>
            Driver.Open(() => MarketBannerStepUpView.Create(UICanvas.Instance.DefaultStacker.Transform, steps));
        // The lock stays in the tree when it is not shown, so finding it is not enough: it must
        // also be active.
        bool IsLocked(MarketBannerStepUpView banner) =>
            banner.Object.Subtree().Any(found => found.Name == "lockObject" && found.IsActiveInTree);

        var banner = Show();
        Assert.Equal(0, banner.Tab);
        Assert.False(IsLocked(banner));
        // A later step may be looked at before its turn, but it must show the lock.
        Driver.Run(() => banner.Object.FindAll<Toggle>()[1].IsOn = true).Settle();
        Assert.Equal(1, banner.Tab);
        Assert.True(IsLocked(banner));

        Driver.Run(() => banner.Object.FindAll<Toggle>()[0].IsOn = true).Settle();
        Driver.Tap(banner.Object.Find<PurchaseButtonView>()!);
        Driver.Tap("okButton", Driver.WaitFor<PurchaseConfirmPopup>()).WaitUntilGone<PurchaseConfirmPopup>().Settle();
        Assert.Equal(1, Driver.ServerGame.MarketProducts[steps[0]].Total);
        // The same banner moves on by itself after the purchase, with the second step unlocked and
        // its price button bound to that step's product.
        Assert.Equal(1, banner.Tab);
        Assert.False(IsLocked(banner));
        Assert.Equal(steps[1], banner.Object.Find<PurchaseButtonView>()!.MarketProduct.Code);

        // The old banner is released, so the new one can learn its starting step only from the
        // purchases in the game and not from the tab left open.
        Driver.Run(() => Assets.ReleaseInstance(banner));
        Assert.Equal(1, Show().Tab);
    }

    [Fact]
    public void BoughtCoreBoxesAreOpenedAndRevealedOneByOne()
    {
        SignInRich(_ => { });
        // Counted before the purchase, for the comparison at the end.
        var boxes = Driver.ServerGame.GetCustomItemCount(CustomItemCode.CoreBox);
        Driver.Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketItemPanel>()).WaitFor<MarketItemPanel>();
        Driver
            .Settle()
            .Tap(PriceButton(MarketProductCode.core_box_2))
            .Tap("okButton", Driver.WaitFor<PurchaseConfirmPopup>());

        var panel = Driver.WaitFor<CoreBoxConfirmPanel>();
        // This product must yield three prizes. The wait ends once all three views exist, which is
        // before they are all visible.
        Driver.WaitUntil(() => panel.Object.FindAll<CoreBoxRewardItemView>().Count == 3, "three prizes");
        var prizes = panel.Object.FindAll<CoreBoxRewardItemView>();
        // Has to be checked at once, as the prizes fade in one after another and the last would
        // soon be shown too.
        Assert.True(prizes[^1].Object.Opacity < 1, "the last prize waits for its turn");
        Driver.WaitUntil(() => prizes.All(prize => prize.Object.Opacity == 1), "every prize shown");
        // The number of boxes is what it was before, so the bought ones were opened straight away
        // and none stayed in the bag.
        Assert.Equal(boxes, Driver.ServerGame.GetCustomItemCount(CustomItemCode.CoreBox));
        Assert.Equal(1, Driver.ServerGame.MarketProducts[MarketProductCode.core_box_2].Total);
    }
}
