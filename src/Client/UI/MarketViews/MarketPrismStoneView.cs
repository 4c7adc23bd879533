/*
 * Shows one prism stone pack with its picture, amount and price button. Create hands over the
 * product, OnCreateView draws from it, and OnInitializeView binds the button to it.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Presentation;

namespace Vantrel.UI.MarketViews;

/// <summary>A pack of prism stones, in one of three sizes.</summary>
public sealed partial class MarketPrismStoneView : ComponentView
{
    Image productImage = null!;
    Sprite?[] productSprites = [];
    Label rewardText = null!;
    PurchaseButtonView purchaseButtonView = null!;
    MarketProduct marketProduct;

    public static MarketPrismStoneView Create(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<MarketPrismStoneView>(TemplatePath.UI, parent, view => view.marketProduct = marketProduct);

    protected override void OnCreateView()
    {
        // A code other than the second and third size falls back to the first picture.
        productImage.Sprite = marketProduct.Code switch
        {
            MarketProductCode.prism_stone3 => productSprites[2],
            MarketProductCode.prism_stone2 => productSprites[1],
            _ => productSprites[0],
        };
        // Only the first sale item is read; when it is missing or no currency, the label is left
        // as the template made it.
        if (marketProduct.ProductBase.SaleItems.FirstOrDefault() is ICurrencyItem stones)
            rewardText.Text = stones.GetCountText(isAbs: true) + stones.GetIconText();
    }

    protected override void OnInitializeView() => purchaseButtonView.Reinitialize(marketProduct, null);
}
