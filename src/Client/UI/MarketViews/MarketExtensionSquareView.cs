/*
 * Shows a lasting extension whose title may carry a progress count. OnInitializeView sets the
 * picture, the button and a plain title. OnUpdateView writes the title again with the count, so
 * the number follows each update.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.UI.MarketViews;

/// <summary>A lasting extension: more stash places, bought step by step up to a limit, or the nickname ticket.</summary>
public sealed partial class MarketExtensionSquareView : MarketProductCell
{
    Label titleText = null!;
    Image iconImage = null!;
    PurchaseButtonView purchaseButtonView = null!;

    protected override bool FollowsPrice => false;

    protected override bool FollowsEveryProduct => false;

    public static MarketExtensionSquareView CreateView(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<MarketExtensionSquareView>(TemplatePath.UI, parent, view => view.marketProduct = marketProduct);

    protected override void OnInitializeView()
    {
        purchaseButtonView.Reinitialize(marketProduct, null);
        iconImage.Sprite = ProductSprite;
        // Gives the tile a title without reading the count, which OnUpdateView adds later.
        ShowTitle(withCount: false);
    }

    protected override void OnUpdateView() => ShowTitle(withCount: true);

    void ShowTitle(bool withCount)
    {
        // A code without a case leaves the title untouched and raises no error, so a new extension
        // needs its own case here.
        switch (marketProduct.Code)
        {
            case MarketProductCode.nickname_ticket:
                titleText.Text = Local.Localize(marketProduct.ProductBase.Title);
                break;
            case MarketProductCode.stash1:
                // With 2 bought of at most 5 this gives "2/5", shown on a second line in its own
                // colour and size. The nickname ticket has no such count and ignores withCount.
                var count = $"{marketProduct.Total}/{marketProduct.ProductBase.MaxCount}";
                titleText.Text = withCount
                    ? $"{Local.Format("보관함")}+3 \n <Color=#BF670F><Size=42>{count}</Size></Color>"
                    : $"{Local.Format("보관함")}+3";
                break;
        }
    }
}
