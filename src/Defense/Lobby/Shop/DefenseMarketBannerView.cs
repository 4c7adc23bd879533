/*
 * Adapts the shared market banner to the defense mode by overriding how an item's icon is made;
 * the rest of its behavior comes from MarketBannerView.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MarketViews;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Shop;

/// <summary>A package banner of the defense shop: the market's banner, with the mode's item icons and price button.</summary>
public sealed partial class DefenseMarketBannerView : MarketBannerView
{
    /// <summary>
    /// Hides the base factory of the same name, so a call through this type builds this class with
    /// its own template.
    /// </summary>
    public static new DefenseMarketBannerView CreateView(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<DefenseMarketBannerView>(TemplatePath.UI, parent, view => view.marketProduct = marketProduct);

    public int ShownSlots => itemContentTransforms.Count(slot => slot.IsActive);

    public int ShownLines => itemTexts.Count(line => line.Object.IsActive);

    protected override IItemView CreateItemView(IItem item, SceneObject slot) =>
        DefenseItemView.Create(item, slot, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
}
