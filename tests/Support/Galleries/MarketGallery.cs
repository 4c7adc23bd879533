/*
 * Builds the market's views and popups in a running client and takes named shots of them in turn.
 * An entry first opens the game with a chosen account, then creates or pushes views inside
 * game.Run, lets them appear, and shoots. The steps of an entry depend on each other: each tap,
 * Back or release acts on the screen the step before it left. Views made by hand go on pages that
 * Cells and Shelf set on the default stacker, while popups go on the full cover panel.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.GoldPassViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The market's cells, banners, price buttons and purchase popups.</summary>
static class MarketGallery
{
    static SceneObject Cover => UICanvas.Instance.FullCoverPanel;

    /// <summary>
    /// Reads Client.Game at the moment of the call, so an entry has to open a game before it asks
    /// for a product.
    /// </summary>
    static MarketProduct Product(MarketProductCode code) => Client.Game.MarketProducts[code];

    [GalleryEntry]
    static void Cells(GameDriver game)
    {
        game.OpenInHand(Account.Rich);
        // Both containers are null until game.Open runs the lambda below, where Into hands them
        // out through these captured locals. The Run that fills them must therefore come after
        // Open.
        SceneObject cells = null!;
        SceneObject banners = null!;
        var page = game.Open(() =>
            Kit.Page(Local.Format("상점"), Ui.Flow().Gap(Sizes.Gap).Into(out cells), Ui.Column().Into(out banners))
                .SetParent(UICanvas.Instance.DefaultStacker.Transform)
        );
        game.Run(() =>
            {
                // The eight cells go to the flow and the last view to the banner column. Each
                // product goes to the view kind made for its layout.
                MarketSquareView.CreateView(cells, Product(MarketProductCode.moon_stone1));
                MarketSquareView.CreateView(cells, Product(MarketProductCode.gold2));
                MarketSquareView.CreateView(cells, Product(MarketProductCode.time_warp_potion1));
                MarketDiamondSquareView.CreateView(cells, Product(MarketProductCode.diamond1));
                MarketDiamondSquareView.CreateView(cells, Product(MarketProductCode.diamond4));
                MarketEquipBoxSquareView.CreateView(cells, Product(MarketProductCode.armor_equip_box));
                MarketExtensionSquareView.CreateView(cells, Product(MarketProductCode.stash1));
                MarketPrismStoneView.Create(cells, Product(MarketProductCode.prism_stone2));
                MarketBannerView.CreateView(banners, Product(MarketProductCode.daily_equip_box_package));
            })
            .Wait(1)
            .Shot("Cells");

        // The index is zero-based, so this is the second purchase button that FindAll returns
        // under the page. Adding or reordering views above can change which product's confirmation
        // is shot.
        game.Tap(page.FindAll<PurchaseButtonView>()[1]).Shot("Confirm");
        // Back leaves the confirmation before the page beneath it is released. From here on page,
        // cells and banners must not be used; the later banners get a fresh column from Shelf.
        game.Back().Run(() => Assets.ReleaseInstance(page));
        // Shelf is evaluated as an argument, so within this one Run the former page is released
        // and the new column stands before the banner is created in it.
        game.Run(() => MarketBannerView.CreateView(Shelf(), Product(MarketProductCode.legendary_collector_package)))
            .Wait(0.5)
            .Shot("Banner");
        // Takes the three codes themselves, not products looked up through Product, and shows them
        // in one banner.
        game.Run(() =>
                MarketBannerStepUpView.Create(
                    Shelf(),
                    [
                        MarketProductCode.artifact_package_1,
                        MarketProductCode.artifact_package_2,
                        MarketProductCode.artifact_package_3,
                    ]
                )
            )
            .Wait(0.5)
            .Shot("StepUp");
        game.Run(() => MarketMonthlyBannerView.CreateView(Shelf(), Product(MarketProductCode.monthly_package)))
            .Wait(0.5)
            .Shot("Monthly");
    }

    /// <summary>
    /// An empty page of the market, in place of the one shown before, whose column holds a banner at the width and
    /// height it has on a tab.
    /// </summary>
    static SceneObject Shelf()
    {
        var stacker = UICanvas.Instance.DefaultStacker.Transform;
        // Without this, each new page would join the earlier ones on the stacker. It releases
        // whatever the stacker holds, not just pages made here.
        Assets.ReleaseChildren(stacker);
        SceneObject column = null!;
        // Returns the column, not the page, as callers need only a parent. The page has no other
        // owner here and goes when the next call releases the stacker's children.
        Kit.Page(Local.Format("상점"), Ui.Column().Gap(Sizes.Gap).Into(out column)).SetParent(stacker);
        return column;
    }

    [GalleryEntry]
    static void Tabs(GameDriver game)
    {
        // Only the first tab is opened by code; the rest are tapped by a label passed through
        // Local.Format, so the text searched for follows the gallery's language.
        game.OpenInWorld(Account.RichRun)
            .Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketPackagePanel>());
        game.WaitFor<MarketPackagePanel>();
        game.Wait(1).Shot("Packages");
        game.Run(() => game.Find<MarketPackagePanel>()!.Object.Find<ScrollView>()!.ScrollToEnd())
            .Wait(0.5)
            .Shot("PackagesEnd");
        game.Tap(Local.Format("보석")).Wait(1).Shot("Gems");
        game.Tap(Local.Format("아이템")).Wait(1).Shot("Items");
        // No WaitFor stands before this lookup. The Wait(1) after the tap is what gives the item
        // panel time to exist before Find's result is used; the special tab below relies on the
        // same.
        game.Run(() => game.Find<MarketItemPanel>()!.Object.Find<ScrollView>()!.ScrollToEnd())
            .Wait(0.5)
            .Shot("ItemsEnd");
        game.Tap(Local.Format("특별")).Wait(1).Shot("Special");
        game.Run(() => game.Find<MarketSpecialPanel>()!.Object.Find<ScrollView>()!.ScrollToEnd())
            .Wait(0.5)
            .Shot("SpecialEnd");
    }

    [GalleryEntry]
    static void Passes(GameDriver game)
    {
        game.OpenInHand(Account.RichRun).Run(() => GoldPassPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        // The panel waited for is not the one pushed: the pass screen comes up with the dungeon
        // pass showing.
        game.WaitFor<DungeonPassPanel>();
        game.Wait(1).Shot("Dungeon");
        game.Tap("NormalPassToggle").WaitFor<DifficultyPassPanel>();
        game.Wait(1).Shot("Normal");
        game.Tap("TormentPassToggle").Wait(1).Shot("Torment");
        game.Tap("helpButton").Shot("Help");
        // The help has to be left with Back before the next toggle can be tapped.
        game.Back().Tap("GuildWarPassToggle").Wait(1).Shot("GuildWar");
        game.Tap(game.Find<PassTrackPanel>()!.PurchaseButtonView).Shot("Buy");
    }

    [GalleryEntry]
    static void CoreBoxes(GameDriver game)
    {
        // The edit puts ten core boxes in the bag, the same number as the panel is told to open.
        // The first shot catches the opening after 0.2, the second comes 2 later, once the
        // contents are out.
        game.OpenInWorld(
                Account.Rich with
                {
                    Edit = player => player.TryAddItem(new CustomItem(CustomItemCode.CoreBox, 10), ItemState.Bag),
                }
            )
            .Run(() => CoreBoxConfirmPanel.Push(Cover, 10))
            .Wait(0.2)
            .Shot("Opening");
        game.Wait(2).Shot("Revealed");
    }

    [GalleryEntry]
    static void Offers(GameDriver game)
    {
        game.OpenInHand(Account.Rich)
            .Run(() =>
                MarketSuddenPopup.Push(
                    Cover,
                    [MarketProductCode.chance_core_grade_up_3, MarketProductCode.package_lumina_2]
                )
            )
            .Wait(0.5)
            .Shot("Two");
        // Back closes the popup with two offers, so that the one with three does not lie on top of
        // it on the same cover.
        game.Back()
            .Run(() =>
                MarketSuddenPopup.Push(
                    Cover,
                    [
                        MarketProductCode.chance_core_box_1,
                        MarketProductCode.chance_core_first_5,
                        MarketProductCode.package_crimora_1,
                    ]
                )
            )
            .Wait(0.5)
            .Shot("Three");
    }
}
