/*
 * Drives the market and pass screens through the UI and checks the outcome against the game the
 * server holds. A test first shapes the account, usually in the callback given to SignInRich, then
 * opens a panel from UICanvas, taps through its popups and reads Driver.ServerGame. Several tests
 * also send the same request straight through the hub, so the server's rule is checked apart from
 * the button that would hide or block it. Settle and the WaitFor calls sit between a tap and its
 * assertions, because screen and server state are compared only once the tap has played out.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Screens.Items;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.GoldPassViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Market;

/// <summary>The daily store, the offers that tutorials open and the season passes, against the real server.</summary>
public sealed class StoreAndPassTests : InventoryScreenTest
{
    /// <summary>
    /// Key under which the first test plants its own offer in the daily store. Being known in
    /// advance, it lets the test find the offer and later show that a renewal removed it.
    /// </summary>
    const string TicketOffer = "ticket";

    /// <summary>
    /// Follows one daily store through a refused purchase, an accepted one and a paid renewal. The
    /// order matters: the planted ticket offer has to survive unsold until the renewal, which is
    /// then expected to drop it.
    /// </summary>
    [Fact]
    public void TheDailyStoreKeepsTicketsWithinTheirCapAndRenewsOnceForDiamonds()
    {
        SignInRich(game =>
        {
            // Two tickets are held and the offer sells two more, so accepting it would give four.
            // The test expects that to be refused and the count to stay at two.
            game.Currencies[nameof(ArenaTicket)] = new ArenaTicket(2);
            game.DailyStoreProducts[TicketOffer] = new StoreProduct(new ArenaTicket(2), new HonorCoin(10), false);
        });
        Driver
            .Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketSpecialPanel>())
            .WaitFor<MarketSpecialPanel>();
        // A cell carries its product but not its key, so the planted offer is found by comparing
        // products with the client's own game.
        var offer = All<MarketDailyView>().Single(cell => cell.StoreProduct == Game.DailyStoreProducts[TicketOffer]);
        // The refusal comes after the cost has been confirmed, so both popups have to be passed in
        // this order.
        Driver.Settle().Tap(offer.Object.Find<CostButton>()!).Tap("okButton", Driver.WaitFor<CostConfirmPopup>());
        Driver.WaitForText("You cannot hold that many.").Tap("OK", Driver.WaitFor<ConfirmPopup>()).Settle();
        Assert.Equal(2, Driver.ServerGame.GetCurrencyCount(nameof(ArenaTicket)));
        Assert.False(Driver.ServerGame.DailyStoreProducts[TicketOffer].IsSoldOut);
        // The server holds to the cap as well, for a client that would ask anyway.
        Driver.Call(hub => hub.BuyStoreProduct(TicketOffer));
        Assert.Equal(2, Driver.ServerGame.GetCurrencyCount(nameof(ArenaTicket)));

        // Ticket offers are left out because the account is still at its ticket limit and such a
        // purchase would be refused again. First throws when no other offer is priced in honor
        // coins.
        var good = All<MarketDailyView>()
            .First(cell => cell.StoreProduct.CostItem is HonorCoin && cell.StoreProduct.SaleItem is not ArenaTicket);
        var goodKey = Game.DailyStoreProducts.First(entry => entry.Value == good.StoreProduct).Key;
        Driver.Tap(good.Object.Find<CostButton>()!).Tap("okButton", Driver.WaitFor<CostConfirmPopup>()).Settle();
        Assert.True(Driver.ServerGame.DailyStoreProducts[goodKey].IsSoldOut);

        // Read after the purchases above, so the difference measured below is the price of the
        // renewal alone.
        var diamonds = Driver.ServerGame.GetCurrencyCount(nameof(Diamond));
        Driver.Tap("dailyRefreshButton").Tap("okButton", Driver.WaitFor<CostConfirmPopup>()).Settle();
        var stored = Driver.ServerGame;
        Assert.DoesNotContain(TicketOffer, stored.DailyStoreProducts.Keys);
        Assert.Equal(diamonds - Progress.PaidRefreshDailyStoreCost.Count, stored.GetCurrencyCount(nameof(Diamond)));
        Assert.False(Driver.Sees("Renew the daily store once a day."));
        // Copies the keys into a set of its own, so the comparison after the second request is
        // made against the store as the first renewal left it.
        var renewed = stored.DailyStoreProducts.Keys.ToHashSet();
        // The second request bypasses the button. Equal keys and a diamond count lowered by just
        // one renewal price show that it neither renewed nor charged.
        Driver.Call(hub => hub.BuyPaidRefreshDailyStore());
        Assert.Equal(renewed, Driver.ServerGame.DailyStoreProducts.Keys.ToHashSet());
        Assert.Equal(
            diamonds - Progress.PaidRefreshDailyStoreCost.Count,
            Driver.ServerGame.GetCurrencyCount(nameof(Diamond))
        );
    }

    /// <summary>
    /// Starts from a new account that can pay for no skin, then grants one of the two currencies.
    /// Tiles priced in the other currency act as the control and must stay muted.
    /// </summary>
    [Fact]
    public void ASkinPriceIsLitOnlyWhileItsCurrencyPaysForIt()
    {
        Driver.OpenInWorld(Account.New);
        Driver
            .Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketSpecialPanel>())
            .WaitFor<MarketSpecialPanel>();
        Driver.Settle();
        var tiles = All<MarketSkinView>();
        // Both currencies must be on show, otherwise the colour checks below could pass without
        // covering one of them.
        Assert.Contains(tiles, tile => tile.StoreProduct.CostItem is HonorCoin);
        Assert.Contains(tiles, tile => tile.StoreProduct.CostItem is PrismStone);
        Color Price(MarketSkinView tile) => Driver.Locate("costText", tile).Get<Label>()!.Color;
        Assert.All(tiles, tile => Assert.Equal(Theme.Muted, Price(tile)));

        // The dearest honor price is enough to light each honor tile, since a tile is judged by
        // itself. With prices of 100 and 300, granting 300 covers either one, though not both
        // together.
        var honour = tiles
            .Where(tile => tile.StoreProduct.CostItem is HonorCoin)
            .Max(tile => tile.StoreProduct.CostItem!.Count);
        Driver.Call(hub => hub.AddItemTest(new HonorCoin(honour)));
        Driver.Settle();
        Assert.All(
            All<MarketSkinView>(),
            tile => Assert.Equal(tile.StoreProduct.CostItem is HonorCoin ? Theme.Text : Theme.Muted, Price(tile))
        );
    }

    /// <summary>
    /// Checks the order of two windows: the offer set off by buying a core box must stay back until
    /// the box's own panel has been dismissed.
    /// </summary>
    [Fact]
    public void AnOfferOpenedByACoreBoxWaitsForTheBoxToBeOpened()
    {
        // Removing the tutorial's entry makes this account one that has not yet reached it, so
        // that buying the box can trigger it and open the offer.
        Driver.PlayInWorld(
            Account.RichRun with
            {
                Edit = game => game.Statistics.Tutorials.Remove(TutorialCode.CoreBox1),
            }
        );
        Driver.Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketItemPanel>()).WaitFor<MarketItemPanel>();
        var box = All<PurchaseButtonView>().First(button => button.MarketProduct.Code == MarketProductCode.core_box_1);
        Driver.Settle().Tap(box).Tap("okButton", Driver.WaitFor<PurchaseConfirmPopup>());

        Driver.WaitFor<CoreBoxConfirmPanel>();
        // Gives a popup that came too early time to show itself; without the wait, the null check
        // could pass merely because it ran first.
        Driver.Wait(2);
        Assert.Null(Driver.Find<MarketSuddenPopup>());
        Driver.Tap("OK").WaitUntilGone<CoreBoxConfirmPanel>();
        var popup = Driver.WaitFor<MarketSuddenPopup>();
        var banner = Assert.Single(popup.Object.FindAll<MarketSuddenBannerView>());
        Assert.Equal(MarketProductCode.chance_core_box_1, banner.MarketProduct.Code);
        Assert.False(popup.IsScrolling);

        // Taken after the box was paid for, so the final comparison holds the price of the offer
        // alone.
        var gems = Driver.ServerGame.GetCurrencyCount(nameof(Diamond));
        Driver.Tap(banner.Object.Find<PurchaseButtonView>()!).Tap("okButton", Driver.WaitFor<PurchaseConfirmPopup>());
        Driver.WaitUntilGone<PurchaseConfirmPopup>().WaitFor<RewardEffect>();
        var stored = Driver.ServerGame;
        Assert.Equal(1, stored.MarketProducts[MarketProductCode.chance_core_box_1].Total);
        Assert.Equal(
            gems - DataBase.Instance.MarketProductBases[MarketProductCode.chance_core_box_1].CostItem!.Count,
            stored.GetCurrencyCount(nameof(Diamond))
        );
    }

    /// <summary>
    /// Claims the first reward on the free and the gold track, then repeats a claim through the
    /// hub. A score of -1 is how a claimed quest is stored.
    /// </summary>
    [Fact]
    public void PassRewardsAreClaimedOnBothTracksAndOnlyOnce()
    {
        var (free, gold) = (QuestType.DungeonPass2, QuestType.DungeonGoldPass2);
        // Picks by position in the quest table, not by Order, so the test relies on the table
        // listing the Order 1 quest of each type first.
        QuestBase First(QuestType type) => DataBase.Instance.QuestBases.Values.First(quest => quest.QuestType == type);
        SignInRich(game =>
        {
            // Gives just the first step of each track its target score and sets the others to 0,
            // so after two claims no button should remain interactable.
            foreach (
                var quest in DataBase.Instance.QuestBases.Values.Where(quest =>
                    quest.QuestType == free || quest.QuestType == gold
                )
            )
                game.QuestScores[quest.Key] = quest.Order == 1 ? quest.TargetScore : 0;
        });
        // The gold track needs the pass before its reward can be claimed, so the purchase precedes
        // opening the panel.
        Driver.Call(hub => hub.BuyMarketProduct(MarketProductCode.dungeon_gold_pass));
        Driver.Run(() => GoldPassPanel.Push(UICanvas.Instance.DefaultStacker.Transform)).WaitFor<DungeonPassPanel>();
        Driver.Settle();

        foreach (var type in new[] { free, gold })
        {
            Driver
                .Tap(All<GoldPassItemView>().Single(view => view.QuestBase == First(type)).Object.Find<ClaimButton>()!)
                .Settle();
            Assert.Equal(-1, Driver.ServerGame.QuestScores[First(type).Key]);
        }
        Assert.DoesNotContain(All<GoldPassItemView>(), view => view.Object.Find<Button>()!.Interactable);

        var diamonds = Driver.ServerGame.GetCurrencyCount(nameof(Diamond));
        // Repeats the free claim without the button, which is no longer interactable. An unchanged
        // diamond count shows the server paid nothing more.
        Driver.Call(hub => hub.CompleteQuest(First(free).Key));
        Assert.Equal(diamonds, Driver.ServerGame.GetCurrencyCount(nameof(Diamond)));
    }

    /// <summary>Leaves the first reward of both dungeon pass tracks reached and the rest untouched.</summary>
    static void ReachFirstDungeonRewards(Game game)
    {
        // Writes a score for each quest of both types, so progress the account already had cannot
        // leak in. With targets of 5 and 10 for Order 1 and 2, the scores become 5 and 0.
        foreach (var quest in DataBase.Instance.QuestBases.Values)
            if (quest.QuestType is QuestType.DungeonPass2 or QuestType.DungeonGoldPass2)
                game.QuestScores[quest.Key] = quest.Order == 1 ? quest.TargetScore : 0;
    }

    /// <summary>
    /// Shows that a reached gold reward stays locked and raises no alert until the pass is bought
    /// from the track itself.
    /// </summary>
    [Fact]
    public void TheGoldTrackLightsItsTabOnlyOnceThePassIsBoughtOnIt()
    {
        SignInRich(game =>
        {
            ReachFirstDungeonRewards(game);
            // Runs after the helper and overwrites its free scores with -1. With the free track
            // fully claimed, an alert on tab 0 can come only from the gold reward.
            foreach (var quest in DataBase.Instance.QuestBases.Values.Where(q => q.QuestType == QuestType.DungeonPass2))
                game.QuestScores[quest.Key] = -1;
        });
        var panel = Driver.Open(() => GoldPassPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        var track = Driver.WaitFor<DungeonPassPanel>();
        Driver.Settle();
        Assert.False(panel.ShowsAlert(0));
        // Looks the button up anew on each call, so the state read after the purchase comes from
        // the view then on screen.
        ClaimButton FirstGold() =>
            All<GoldPassItemView>()
                .Single(view => view.QuestBase.QuestType == QuestType.DungeonGoldPass2 && view.QuestBase.Order == 1)
                .Object.Find<ClaimButton>()!;
        Assert.Equal(ClaimState.Locked, FirstGold().State);
        Driver.Locate("Pass", FirstGold());

        var diamonds = Driver.ServerGame.GetCurrencyCount(nameof(Diamond));
        Driver.Tap(track.PurchaseButtonView).Tap("okButton", Driver.WaitFor<PurchaseConfirmPopup>());
        Driver.WaitUntilGone<PurchaseConfirmPopup>().Settle();

        Assert.Equal(1, Driver.ServerGame.MarketProducts[MarketProductCode.dungeon_gold_pass].Total);
        Assert.True(Driver.ServerGame.GetCurrencyCount(nameof(Diamond)) < diamonds);
        Assert.True(panel.ShowsAlert(0));
        Assert.Equal(ClaimState.Claimable, FirstGold().State);
        Assert.False(track.PurchaseButtonView.IsPurchasable);
    }

    /// <summary>
    /// The back key must close the passes outright; finding no ConfirmPopup rules out that it asked
    /// something on the way.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesThePasses()
    {
        SignInRich(_ => { });
        Driver.Run(() => GoldPassPanel.Push(UICanvas.Instance.DefaultStacker.Transform)).WaitFor<DungeonPassPanel>();
        Driver.Back().WaitUntilGone<GoldPassPanel>();
        Assert.Null(Driver.Find<ConfirmPopup>());
    }

    /// <summary>
    /// The experience display depends on claims as well as scores: all gold targets are reached at
    /// the start, yet the text must not read full until the last gold reward is claimed.
    /// </summary>
    [Fact]
    public void TheLevelDisplayFillsWhenTheLastGoldRewardIsClaimed()
    {
        SignInRich(game =>
        {
            // The free track is stored as claimed and the gold track as reached but unclaimed,
            // which leaves the gold claim as the one thing that can change the display.
            foreach (var quest in DataBase.Instance.QuestBases.Values)
                if (quest.QuestType is QuestType.DungeonPass2 or QuestType.DungeonGoldPass2)
                    game.QuestScores[quest.Key] = quest.QuestType == QuestType.DungeonPass2 ? -1 : quest.TargetScore;
        });
        Driver.Call(hub => hub.BuyMarketProduct(MarketProductCode.dungeon_gold_pass));
        Driver.Run(() => GoldPassPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        var track = Driver.WaitFor<DungeonPassPanel>();
        Driver.Settle();
        var last = track.GoldRecords[^1];
        var experience = Driver.Locate("dungeonExperienceText", track).Get<Label>()!;
        // Builds the expected text from the last free record's target, used on both sides. A
        // target of 1200 gives "1,200 / 1,200" where the culture groups with commas.
        var full = $"{track.PassRecords[^1].TargetScore:#,##0} / {track.PassRecords[^1].TargetScore:#,##0}";
        Assert.NotEqual(full, experience.Text);

        // The last reward is claimed while the earlier gold ones are still open. The label found
        // before the tap is read again afterwards, so it has to be updated in place.
        Driver.Tap(All<GoldPassItemView>().Single(view => view.QuestBase == last).Object.Find<ClaimButton>()!).Settle();
        Assert.Equal(-1, Driver.ServerGame.QuestScores[last.Key]);
        Assert.Equal(full, experience.Text);
    }

    /// <summary>
    /// Runs once with an hour left and once an hour past the end, a margin far wider than the
    /// test's own running time.
    /// </summary>
    [Theory]
    [InlineData(3600, true)]
    [InlineData(-3600, false)]
    public void ASuddenOfferIsSoldOnlyWithinItsTime(int secondsLeft, bool isSold)
    {
        const MarketProductCode code = MarketProductCode.chance_core_grade_up_3;
        SignInRich(game =>
        {
            var offer = DataBase.Instance.MarketProductBases[code];
            // The stored time is the offer's start, counted back from the wanted end. For a limit
            // of 86400 seconds, 3600 left puts the start 82800 seconds ago, and -3600 puts it
            // 90000 seconds ago, already over.
            game.Statistics.Tutorials[offer.TutorialCode] = Clock.UtcNow.AddSeconds(secondsLeft - offer.LimitSeconds);
        });
        Driver.Open(() => MarketSuddenBannerView.Create(UICanvas.Instance.FullCoverPanel, Game.MarketProducts[code]));
        Driver.Wait(1).Settle();
        var button = All<PurchaseButtonView>().Single();
        Assert.Equal(isSold, button.IsPurchasable);

        // Sent in both cases whatever the button shows, so the total of 1 or 0 reflects the
        // server's own time check.
        Driver.Call(hub => hub.BuyMarketProduct(code));
        Assert.Equal(isSold ? 1 : 0, Driver.ServerGame.MarketProducts[code].Total);
    }

    /// <summary>
    /// Sets progress to 12 on difficulty 1 and expects the pass to show the figures around it, 9F
    /// to 14F and 10 to 13.
    /// </summary>
    [Fact]
    public void AFloorPassShowsTheBandInProgress()
    {
        SignInRich(game =>
        {
            // Caps the score at the target: a quest with target 5 gets 5 and is reached, while one
            // with target 20 gets 12 and is still in progress.
            foreach (var quest in DataBase.Instance.QuestBases.Values.Where(quest => quest.Difficult == 1))
                if (quest.QuestType is QuestType.FirstTime or QuestType.NormalGoldPass)
                    game.QuestScores[quest.Key] = Math.Min(quest.TargetScore, 12);
        });
        Driver.Run(() => GoldPassPanel.Push(UICanvas.Instance.DefaultStacker.Transform)).WaitFor<DungeonPassPanel>();
        Driver.Tap("NormalPassToggle").WaitFor<DifficultyPassPanel>();
        Driver.Settle();
        Assert.True(Driver.Sees("9F") && Driver.Sees("14F"));
        Assert.True(Driver.Sees("10") && Driver.Sees("13"));
    }

    /// <summary>
    /// The flag names the panel type expected behind the toggle, since difficulty passes and the
    /// others use different panels that share PassTrackPanel.
    /// </summary>
    [Theory]
    [InlineData("DungeonPassToggle", false)]
    [InlineData("NormalPassToggle", true)]
    [InlineData("NightmarePassToggle", true)]
    [InlineData("HellPassToggle", true)]
    [InlineData("HardCorePassToggle", true)]
    [InlineData("TormentPassToggle", false)]
    [InlineData("GuildWarPassToggle", false)]
    public void EachPassShowsTwoTracksOfEqualLength(string toggle, bool countsFloors)
    {
        SignInRich(_ => { });
        Driver.Run(() => GoldPassPanel.Push(UICanvas.Instance.DefaultStacker.Transform)).WaitFor<DungeonPassPanel>();
        Driver.Tap(toggle).Settle();
        PassTrackPanel panel = countsFloors
            ? Driver.WaitFor<DifficultyPassPanel>()
            : Driver.WaitFor<DungeonPassPanel>();
        // Without this, two empty tracks would count as equal in the next check.
        Assert.NotEmpty(panel.PassRecords);
        Assert.Equal(panel.PassRecords.Count, panel.GoldRecords.Count);
        // Each record has one cell per track, so 30 records on both tracks give 60 views, and half
        // of those must match the record count.
        Assert.Equal(panel.PassRecords.Count, panel.Object.FindAll<GoldPassItemView>().Count / 2);
    }

    /// <summary>
    /// Moves the server's last renewal into the past, lets a heartbeat notice it, and then checks
    /// both the stored offers and the cells drawn for them.
    /// </summary>
    [Fact]
    public void TheStoresRenewOnceTheirBoundaryIsCrossed()
    {
        SignInRich(_ => { });
        // Copied into a set before the renewal, so the old keys remain available for comparison.
        var before = Driver.ServerGame.DailyStoreProducts.Keys.ToHashSet();
        Driver
            .Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketSpecialPanel>())
            .WaitFor<MarketSpecialPanel>();

        // The last renewal is put two days back, as if the player came back after the boundary.
        var lastUpdate = typeof(Game).GetProperty(nameof(Game.LastUpdatedTime))!;
        // Set through reflection, which reaches the property's setter whatever its visibility. Two
        // days back is more than a full day, so a daily boundary is crossed at whatever hour the
        // test runs.
        Driver.EditServerGame(game => lastUpdate.SetValue(game, Clock.UtcNow.AddDays(-2)));
        // The heartbeat is what makes the server compare times, so it must follow the edit and
        // precede reopening the panel.
        Driver.Call(hub => hub.UpdateGameHeartBeat(forceSave: false));
        Driver
            .Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketSpecialPanel>())
            .WaitFor<MarketSpecialPanel>();
        Driver.Settle();

        var after = Driver.ServerGame.DailyStoreProducts.Keys;
        // No old key may come back; a store renewed only in part would leave a shared one.
        Assert.Empty(after.Intersect(before));
        // Both sides are sorted because the cells may be laid out in another order than the
        // dictionary lists its keys; the check is that the same offers are present.
        Assert.Equal(
            after.Order(),
            All<MarketDailyView>()
                .Select(cell => Game.DailyStoreProducts.First(entry => entry.Value == cell.StoreProduct).Key)
                .Order()
        );
    }
}
