using Vantrel.DefenseMode.Hud;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MarketViews;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Shop;

/// <summary>A package banner of the defense shop: the market's banner, with the mode's item icons and price button.</summary>
public sealed partial class DefenseMarketBannerView : MarketBannerView
{
    public static new DefenseMarketBannerView CreateView(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<DefenseMarketBannerView>(TemplatePath.UI, parent, view => view.marketProduct = marketProduct);

    public int ShownSlots => itemContentTransforms.Count(slot => slot.IsActive);

    public int ShownLines => itemTexts.Count(line => line.Object.IsActive);

    protected override void OnInitializeView()
    {
        foreach (var view in ItemViews)
            Assets.ReleaseInstance(view.SceneObject);
        ItemViews.Clear();
        PurchaseButtonView.Reinitialize(marketProduct, null);
        var product = marketProduct.ProductBase;
        titleText.Text = Local.Localize(product.Title);
        bg.Sprite = ProductSprite;
        var items = product.SaleItems;
        foreach (var (i, slot) in itemContentTransforms.Index())
        {
            var shown = i < items.Count;
            slot.SetActive(shown);
            itemTexts[i].Object.SetActive(shown);
            if (!shown)
                continue;
            ItemViews.Add(DefenseItemView.Create(items[i], slot, ItemViewStyle.Simple | ItemViewStyle.DetailLink));
            SetPackageItemText(itemTexts[i], items[i], 1);
        }
    }
}
