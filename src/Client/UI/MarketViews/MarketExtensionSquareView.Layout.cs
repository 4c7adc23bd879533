/*
 * Builds the extension tile from a picture, a heading and a price button, the heading serving for
 * both the name and the count.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketExtensionSquareView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketExtensionSquareView view) =>
        MarketKit.Tile(
            MarketKit.Picture(out view.iconImage),
            Kit.Heading().Into(out view.titleText),
            Ui.View<PurchaseButtonView>().Stretch().Into(out view.purchaseButtonView)
        );
}
