/*
 * Works out what a market purchase button shows and whether it can be pressed.
 * GetProductPurchaseInfo tests for sold out, then for not offered, then for the kind of cost, and
 * hands products paid with an ads coupon to GetAdsCouponPurchaseInfo. The outcome comes from the
 * live client state at the moment of the call, so a caller has to ask again when currency, stock
 * or ads change.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Presentation;

/// <summary>The state of a purchase button: whether it works, and the title or the price on it.</summary>
public static class MarketProductHelper
{
    /// <summary>
    /// A product that is not offered leaves with the defaults: not purchasable and both texts
    /// empty. An unaffordable one still gets its cost, so the price can be shown on a disabled
    /// button.
    /// </summary>
    public static void GetProductPurchaseInfo(
        this MarketProduct product,
        out bool isPurchasable,
        out string title,
        out string cost
    )
    {
        (isPurchasable, title, cost) = (false, "", "");
        var productBase = product.ProductBase;
        // Stock is tested before the offer, so a sold-out product shows its sold-out title or
        // countdown even when it is not on offer.
        if (product.Count < 1)
            title = GetSoldOutTitle(product);
        else if (!Client.Game.IsOffered(product))
            return;
        else if (productBase.CostItem is AdsCoupon)
            GetAdsCouponPurchaseInfo(out isPurchasable, out title, out cost);
        else
            (isPurchasable, cost) = (
                Client.Game.IsEnoughCurrency(productBase.CostItem),
                productBase.CostItem?.GetCountTextWithIcon() ?? ""
            );
    }

    /// <summary>
    /// The order sets the priority: the unlimited coupon spares the single one, and a single coupon
    /// is preferred to watching an ad. Only when neither coupon is there does a loaded ad matter.
    /// </summary>
    public static void GetAdsCouponPurchaseInfo(out bool isPurchasable, out string title, out string cost)
    {
        if (Client.Game.HasCustomItem(CustomItemCode.UnlimitedAdsCoupon))
            (isPurchasable, title, cost) = (true, CustomItemCode.UnlimitedAdsCoupon.LocalizeTitle(), "");
        else if (Client.Game.IsEnoughCurrency(AdsCoupon.Single))
            (isPurchasable, title, cost) = (true, "", AdsCoupon.Single.GetCountTextWithIcon());
        else if (Client.Ads.IsLoaded())
            (isPurchasable, title, cost) = (true, Local.Format("광고보기"), "");
        else
            (isPurchasable, title, cost) = (false, Local.Format("준비중"), "");
    }

    /// <summary>The number of boxes in a core-box product; 0 for any other.</summary>
    public static int GetMarketSaleItemCount(this MarketProduct product) =>
        product.Code switch
        {
            MarketProductCode.core_box_1 => 1,
            MarketProductCode.core_box_2 => 3,
            MarketProductCode.core_box_3 => 10,
            _ => 0,
        };

    static string GetSoldOutTitle(MarketProduct product)
    {
        // A negative recharge time marks a product that does not come back, so there is no
        // countdown to show.
        if (product.ProductBase.RechargeSeconds < 0)
            return Local.Format("구매완료");

        var remaining = TimeSpan.FromSeconds((double)product.GetRemainSeconds(DateTimeHelper.ServerNow));
        // Days holds whole days only: 5400 seconds gives "01:30:00", while 47 hours gives the day
        // text with 1.
        return remaining.Days < 1
            ? remaining.ToString(@"hh\:mm\:ss")
            : Local.Format("{0}일 이후 구매가능", remaining.Days);
    }
}
