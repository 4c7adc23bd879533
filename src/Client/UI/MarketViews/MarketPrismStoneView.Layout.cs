/*
 * Lays out the tile of a prism stone pack and loads the pictures it can show.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketPrismStoneView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketPrismStoneView view)
    {
        // The order matters: OnCreateView picks by position, so prism_stone1 is at index 0 and
        // prism_stone3 at index 2.
        view.productSprites =
        [
            .. new[]
            {
                MarketProductCode.prism_stone1,
                MarketProductCode.prism_stone2,
                MarketProductCode.prism_stone3,
            }.Select(code => Assets.GetSprite(PreloadAtlas.Item, code.ToString())),
        ];
        return MarketKit.Tile(
            MarketKit.Picture(out view.productImage),
            Kit.Title().OneLine().Into(out view.rewardText),
            Ui.View<PurchaseButtonView>().Stretch().Into(out view.purchaseButtonView)
        );
    }
}
