/*
 * Shows one market product as a tile whose face depends on what the product sells. CreateView
 * picks the template from the product's code and hands the product to the view. Each update then
 * rebinds the price button, sets the picture and badge, and lets ShowContents choose a wording.
 * Every wording ends in Show, which leaves one of the three labels visible, so a tile can be
 * updated repeatedly without traces of its earlier contents.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;

namespace Vantrel.UI.MarketViews;

/// <summary>The general product tile of the market's grids: a picture, what it holds and its price button.</summary>
public sealed partial class MarketSquareView : MarketPricedTileView
{
    /// <summary>The defense mode's products, which wear that mode's tile.</summary>
    static readonly MarketProductCode[] DefenseGoods =
    [
        MarketProductCode.defense_gold1,
        MarketProductCode.defense_gold2,
        MarketProductCode.defense_gold3,
        MarketProductCode.defense_summon_aura1,
        MarketProductCode.defense_summon_aura2,
        MarketProductCode.defense_summon_aura3,
        MarketProductCode.defense_summon_aura2_diamond,
        MarketProductCode.defense_summon_aura3_diamond,
    ];

    Image itemImage = null!;
    Label itemText = null!;
    Label rewardText = null!;
    Label rewardRichText = null!;

    /// <summary>
    /// A code listed in DefenseGoods selects the defense template; any other code takes the one
    /// named after this class. The layouts must stay registered under these same names.
    /// </summary>
    public static MarketSquareView CreateView(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<MarketSquareView>(
            TemplatePath.UI,
            DefenseGoods.Contains(marketProduct.Code) ? DefenseTemplate : nameof(MarketSquareView),
            parent,
            view => view.marketProduct = marketProduct
        );

    protected override void OnUpdateView()
    {
        purchaseButtonView.Reinitialize(marketProduct, () => { });
        iconImage.Sprite = ProductSprite;
        ShowContents();
        // The badge needs both a price in ad coupons and a Count of at least 1, so a product with
        // none left loses it at the next update.
        badge.SetActive(marketProduct.ProductBase.CostItem is AdsCoupon && marketProduct.Count >= 1);
    }

    void ShowContents()
    {
        var product = marketProduct.ProductBase;
        // Aura dice are looked for among the sale items before unpacking, and win over whatever
        // else the product holds.
        if (product.SaleItems.OfType<AuraDice>().FirstOrDefault() is { } aura)
        {
            ShowRich($"{aura.Count:#,##0}{CurrencyHelper.GetIconText(nameof(AuraDice))}");
            return;
        }

        // Only the first unpacked item decides the wording. A product with no items yields null,
        // which matches no case and falls to the default.
        switch (product.UnPackedSaleItems(Client.Game).FirstOrDefault())
        {
            case Gold gold:
                ShowRich($"{gold.Count:#,##0}{gold.GetIconText()}");
                break;
            case AdsCoupon coupon:
                ShowRich($"{coupon.GetIconText()} x{coupon.Count:#,##0}");
                break;
            // Gold and ad coupons are matched above to keep their own formats. A currency that
            // reaches this case with a count of 1500 reads "x1,500" and then its icon.
            case ICurrencyItem currency:
                ShowRich($"x{currency.Count:#,##0} {currency.GetIconText()}");
                break;
            case Potion potion:
                ShowItem($"x{potion.Count:#,##0}", potion.PotionBase.Code);
                break;
            case CustomItem { Code: CustomItemCode.CoreBox } box:
                ShowItem($"x{box.Count:#,##0}", nameof(CustomItemCode.CoreBox));
                break;
            default:
                // Custom items other than the core box also land here. The days are cut to a whole
                // number: 604800 recharge seconds give 7, and 129600 give 1.
                Show(rewardText, Local.Format("{0}일간\n무제한", LastingDays(product)));
                break;
        }
    }

    // A lasting good, such as the unlimited coupon, lasts until its product is back in stock.
    static int LastingDays(MarketProductBase product) => (int)TimeSpan.FromSeconds(product.RechargeSeconds).TotalDays;

    void ShowRich(string text) => Show(rewardRichText, text);

    void ShowItem(string text, string sprite)
    {
        itemImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, sprite);
        Show(itemText, text);
    }

    /// <summary>
    /// The argument must be one of the three labels in the array, since the others are switched off
    /// by comparison with it. The item image follows itemText and is hidden for both reward labels.
    /// </summary>
    void Show(Label shown, string text)
    {
        foreach (var label in new[] { itemText, rewardText, rewardRichText })
            label.Object.SetActive(label == shown);
        itemImage.Object.SetActive(shown == itemText);
        shown.Text = text;
    }
}
