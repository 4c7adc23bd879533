using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private static readonly MarketProductCode[] ProductsBarredInHardcore =
    [
        MarketProductCode.gold1,
        MarketProductCode.gold2,
        MarketProductCode.gold3,
        MarketProductCode.uncommon_equip_box,
        MarketProductCode.armor_equip_box,
        MarketProductCode.weapon_equip_box,
    ];

    public void RechargeAllMarketProduct()
    {
        foreach (var product in MarketProducts.Values.ToList())
        {
            RechargeMarketProduct(product);
        }
    }

    public void RechargeMarketProduct(MarketProductCode code)
    {
        if (MarketProducts.TryGetValue(code, out var product))
        {
            RechargeMarketProduct(product);
        }
    }

    /// <summary>The unlimited ads coupon lasts until its product is back in stock.</summary>
    public void RechargeMarketProduct(MarketProduct product)
    {
        if (!product.TryRecharge(out var refilled))
        {
            return;
        }

        MarketProducts[product.Code] = refilled;
        if (product.Code == MarketProductCode.unlimited_ads_coupon)
        {
            TryConsumeCustomItem(CustomItemCode.UnlimitedAdsCoupon, 1);
        }
    }

    /// <summary>Takes one of the product out of stock.</summary>
    public bool TryConsumeMarketProduct(MarketProduct product)
    {
        if (!IsOnSale(product) || !product.TryConsume(this, out var consumed))
        {
            return false;
        }

        // A refill that was still due must take its effect before the purchase overwrites it.
        RechargeMarketProduct(product);
        MarketProducts[product.Code] = consumed;
        return true;
    }

    /// <summary>Buys a product priced in game currency. One priced in real money is refused.</summary>
    public void BuyProductWithCost(MarketProductCode code)
    {
        if (!MarketProducts.TryGetValue(code, out var product))
        {
            return;
        }

        var offer = product.ProductBase;
        if (offer.IsCashOnly() || !IsOffered(product))
        {
            return;
        }

        if (IsEnoughCurrency(offer.CostItem) && TryConsumeMarketProduct(product))
        {
            TryPay(offer.CostItem);
            GrantGoods(offer);
        }
    }

    /// <summary>Grants a product that is paid by watching an advertisement; no coupon is taken.</summary>
    public void BuyProductWithAds(MarketProductCode code)
    {
        if (
            MarketProducts.TryGetValue(code, out var product)
            && product.ProductBase.CostItem is AdsCoupon
            && TryConsumeMarketProduct(product)
        )
        {
            GrantGoods(product.ProductBase);
        }
    }

    /// <summary>
    /// Whether the player may buy a product, its stock aside: its difficulty is unlocked, the step before it has been
    /// bought, and a sudden offer is still within its time.
    /// </summary>
    public bool IsOffered(MarketProduct product)
    {
        var offer = product.ProductBase;
        var awaitsPreviousStep =
            offer.IsStepUpProduct
            && MarketProducts.TryGetValue(offer.PreviousStepCode, out var previous)
            && previous.Total == 0;
        return Statistics.UnlockedDifficult >= offer.Difficulty
            && !awaitsPreviousStep
            && (!offer.IsTutorialProduct || product.IsWithinTimeLimit(this));
    }

    /// <summary>Starts the time limit of a one-time offer, the first time its event happens.</summary>
    public void UpdateSuddenMarketProduct(MarketProductCode marketProductCode)
    {
        if (
            DataBase.Instance.MarketProductBases.TryGetValue(marketProductCode, out var offer)
            && offer.IsTutorialProduct
            && !Statistics.Tutorials.ContainsKey(offer.TutorialCode)
        )
        {
            Statistics.Tutorials[offer.TutorialCode] = Clock.UtcNow;
        }
    }

    private void GrantGoods(MarketProductBase offer) =>
        GrantAll(offer.UnPackedSaleItems(this).SelectMany(item => ItemHelper.UnpackSaleItem(item, DefaultCaster)));

    private bool IsOnSale(MarketProduct product) =>
        !product.NotPurchasable && !(IsHardcore && ProductsBarredInHardcore.Contains(product.Code));

    private void SetPurchasable(MarketProductCode code, bool isPurchasable)
    {
        if (MarketProducts.TryGetValue(code, out var product))
        {
            MarketProducts[code] = new MarketProduct(code, product.Count, product.Total, !isPurchasable);
        }
    }
}
