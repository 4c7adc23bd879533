/*
 * Fills a diamond pack's tile with its picture, amount and bonus. CreateView chooses the template
 * and stores the product, which OnInitializeView then reads to write the texts. OnUpdateView
 * touches only the badge, because the amounts depend on the product alone.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;

namespace Vantrel.UI.MarketViews;

/// <summary>A diamond pack: its amount, and for every pack but the smallest the half of it that is a bonus.</summary>
public sealed partial class MarketDiamondSquareView : MarketPricedTileView
{
    Label valueText = null!;
    Label rewardRichText = null!;
    SceneObject barObject = null!;
    SceneObject conditionalMarginObject = null!;

    public static MarketDiamondSquareView CreateView(SceneObject parent, MarketProduct marketProduct) =>
        CreateView(parent, marketProduct, isDefenseView: false);

    /// <param name="isDefenseView">Wears the defense mode's tile.</param>
    public static MarketDiamondSquareView CreateView(
        SceneObject parent,
        MarketProduct marketProduct,
        bool isDefenseView
    ) =>
        CreateView<MarketDiamondSquareView>(
            TemplatePath.UI,
            isDefenseView ? DefenseTemplate : nameof(MarketDiamondSquareView),
            parent,
            view => view.marketProduct = marketProduct
        );

    protected override void OnInitializeView()
    {
        purchaseButtonView.Reinitialize(marketProduct, null);
        iconImage.Sprite = ProductSprite;
        // A product whose first sale item is not a currency, or that has no sale items, keeps its
        // picture and button but gets no amount or bonus text.
        if (marketProduct.ProductBase.SaleItems.FirstOrDefault() is not ICurrencyItem currency)
            return;

        var isSmallest = marketProduct.Code == MarketProductCode.diamond1;
        // The count already includes the bonus. A larger pack of 1,000 shows 500 as its amount and
        // 500 as its bonus, while diamond1 shows its full count.
        var shown = isSmallest ? currency.Count : currency.Count / 2;
        rewardRichText.Text = $"{shown:#,##0}{currency.GetIconText()}";
        barObject.SetActive(!isSmallest);
        // The margin takes the place of the bonus bar on the smallest pack, so exactly one of the
        // two is active.
        conditionalMarginObject.SetActive(isSmallest);
        if (!isSmallest)
            valueText.Text = Local.Format("보너스 {0}", $"{shown:#,##0}");
    }

    /// <summary>
    /// The badge needs both a price in ad coupons and a button that is purchasable at the moment of
    /// the update.
    /// </summary>
    protected override void OnUpdateView() =>
        badge.SetActive(marketProduct.ProductBase.CostItem is AdsCoupon && purchaseButtonView.IsPurchasable);
}
