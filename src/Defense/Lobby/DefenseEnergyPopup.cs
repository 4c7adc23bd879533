/*
 * Runs the energy popup: it reads two market products from the game document, shows their goods,
 * counts and refill times, and starts a purchase when a button is pressed. Redraw is the one place
 * that fetches the products, and it runs on initialization and on each view update, which a change
 * in MarketProducts asks for while the popup is active. The click handlers work on the products of
 * the last Redraw. An ad purchase goes straight to the server once the ad is watched, while coupon
 * and diamond purchases pass through the confirm popup.
 */
using System.Globalization;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby.Purchase;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MarketViews;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby;

/// <summary>Sells energy: a few times a day for an ad (or an ad coupon), and for diamonds.</summary>
public sealed partial class DefenseEnergyPopup : ComponentView
{
    Label textTitle = null!;
    Label textAdCost = null!;
    Label textAdCount = null!;
    Label textDiamondCost = null!;
    Label textAdCostOff = null!;
    Label textAdCountOff = null!;
    Label textDiamondCostOff = null!;
    Label textDiamondOn = null!;
    Label textDiamondOff = null!;
    Label textTimeAd = null!;
    Label textTimeDiamond = null!;
    Button adButton = null!;
    Button diamondButton = null!;
    Button adButtonOff = null!;
    Button diamondButtonOff = null!;
    Button closeButton = null!;
    SceneObject timeAd = null!;
    SceneObject timeDiamond = null!;
    SceneObject adGoods = null!;
    SceneObject diamondGoods = null!;
    /// <summary>
    /// Both products are filled by Redraw and hold nothing useful before its first run.
    /// </summary>
    MarketProduct marketProduct1;
    MarketProduct marketProduct2;
    /// <summary>
    /// The document that the listener was put on, kept so that it can be taken off the same one
    /// later.
    /// </summary>
    Game? heardGame;

    public const MarketProductCode AdProduct = MarketProductCode.defense_energy1;
    public const MarketProductCode DiamondProduct = MarketProductCode.defense_energy2;

    public bool IsAdOn => adButton.Object.IsActive;
    public bool IsDiamondOn => diamondButton.Object.IsActive;
    public string AdCount => textAdCount.Text;
    public string DiamondPrice => textDiamondOn.Text;
    public bool IsAdTimeShown => timeAd.IsActive;
    public string AdTime => textTimeAd.Text;

    public static DefenseEnergyPopup Push(SceneObject parent) => ViewStacker.PushView<DefenseEnergyPopup>(parent);

    protected override void OnCreateView()
    {
        adButton.Clicked.SetListener(OnClickAd);
        // The quiet twin shares the handler, and the count check in OnClickAd makes its press do
        // nothing.
        adButtonOff.Clicked.SetListener(OnClickAd);
        diamondButton.Clicked.SetListener(OnClickDiamond);
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
        textTitle.Text = Local.Format("행동력 충전");
        textAdCost.Text = textAdCostOff.Text = Local.Format("광고 보기");
        textDiamondCost.Text = textDiamondCostOff.Text = Local.Format("다이아몬드");
    }

    protected override void OnInitializeView()
    {
        // Redraw has to come first, because ShowGoods reads the products that it fetches.
        Redraw();
        ShowGoods(marketProduct1, adGoods);
        ShowGoods(marketProduct2, diamondGoods);
    }

    static void ShowGoods(MarketProduct product, SceneObject holder)
    {
        // Clears the items of an earlier initialization, which would otherwise stand beside the
        // new ones.
        Assets.ReleaseChildren(holder);
        foreach (var item in product.ProductBase.SaleItems)
            DefenseItemView.Create(item, holder, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
    }

    protected override void OnActiveView(bool active)
    {
        // The old listener comes off before heardGame changes, since Client.Game may be another
        // document by now. An inactive popup listens to none.
        heardGame?.MarketProducts.SetListener(this, false, _ => UpdateView());
        heardGame = active ? Client.Game : null;
        heardGame?.MarketProducts.SetListener(this, true, _ => UpdateView());
    }

    protected override void OnUpdateView() => Redraw();

    protected override void OnFrame()
    {
        // Before initialization Redraw may not have fetched the products whose refill times are
        // read below.
        if (!IsInitialized)
            return;
        textTimeAd.Text = RefillText(marketProduct1);
        textTimeDiamond.Text = RefillText(marketProduct2);
    }

    void Redraw()
    {
        var game = Client.Game;
        marketProduct1 = game.MarketProducts[AdProduct];
        marketProduct2 = game.MarketProducts[DiamondProduct];
        // Compares the exact count, not the whole one: at 2.5 of 3 the player sees 2/3 and the
        // timer still runs, and at 3 of 3 the timer is hidden.
        timeAd.SetActive(marketProduct1.Count < new Fixed(marketProduct1.ProductBase.MaxCount));
        timeDiamond.SetActive(marketProduct2.Count < new Fixed(marketProduct2.ProductBase.MaxCount));
        textAdCount.Text = textAdCountOff.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            WholeCount(marketProduct1),
            marketProduct1.ProductBase.MaxCount
        );
        // A product without a cost item shows a price of 0.
        textDiamondOn.Text = textDiamondOff.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}",
            marketProduct2.ProductBase.CostItem?.Count ?? 0
        );
        // The two tests are opposites, so one twin is shown at a time. A count of 0.5 is 0 whole
        // units and gives the quiet one.
        adButton.Object.SetActive(WholeCount(marketProduct1) > 0);
        adButtonOff.Object.SetActive(WholeCount(marketProduct1) <= 0);
        diamondButton.Object.SetActive(WholeCount(marketProduct2) > 0);
        diamondButtonOff.Object.SetActive(WholeCount(marketProduct2) <= 0);
        // Writes the refill times for the new products at once instead of waiting for the next
        // frame.
        OnFrame();
    }

    /// <summary>
    /// The cast to int drops the fraction, so a partly refilled unit cannot be spent: 2.9 counts as
    /// 2.
    /// </summary>
    static int WholeCount(MarketProduct product) => (int)(float)product.Count;

    /// <summary>Hours and minutes within the day until the next unit.</summary>
    static string RefillText(MarketProduct product)
    {
        // Hours is only the part within a day and seconds are dropped: 5400 seconds give 01:30,
        // 90000 (25 hours) give 01:00, and 59 give 00:00.
        var left = TimeSpan.FromSeconds((double)(float)product.GetRemainSeconds(DateTimeHelper.ServerNow));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Hours, left.Minutes);
    }

    void OnClickAd()
    {
        if (WholeCount(marketProduct1) < 1 || DefenseUICanvas.Instance is not { } canvas)
            return;
        // A player who holds a coupon is asked to confirm a purchase instead of watching an ad. No
        // callback is passed, so no reward burst follows from here.
        if (Client.Game.IsEnoughCurrency(new AdsCoupon(1)))
        {
            Confirm(canvas.PopupOverlayTransform, marketProduct1, null);
            return;
        }

        Client.Ads.Show(watched =>
        {
            // An ad that was not watched to its reward buys nothing.
            if (!watched)
                return;
            // The burst starts before the request is sent and does not wait for its answer.
            Burst(marketProduct1, adButton);
            this.Run(Client.GameHub.BuyMarketProductWithAds(AdProduct), null);
        });
    }

    void OnClickDiamond()
    {
        // The count needs no check here, because only the primary button has this listener and
        // Redraw hides it when no whole unit is left.
        if (DefenseUICanvas.Instance is not { } canvas)
            return;
        // Kept in a local because Redraw may replace the field while the confirm popup is open,
        // and the burst must show what was confirmed.
        var product = marketProduct2;
        Confirm(
            canvas.OverlayTransform,
            product,
            bought =>
            {
                if (bought)
                    Burst(product, diamondButton);
            }
        );
    }

    /// <summary>
    /// Throws the product's goods out from the pressed button's place on the screen; without a
    /// canvas it does nothing.
    /// </summary>
    static void Burst(MarketProduct product, Button from)
    {
        if (DefenseUICanvas.Instance is { } canvas)
            DefenseRewardEffect.Create(
                [.. product.ProductBase.SaleItems],
                canvas.PopupOverlayTransform,
                from.Object.WorldPosition
            );
    }

    /// <summary>Asks before buying, and buys when the player agrees.</summary>
    static void Confirm(SceneObject layer, MarketProduct product, Action<bool>? closed) =>
        DefensePurchaseConfirmPopup.Push(layer, product, closed);
}
