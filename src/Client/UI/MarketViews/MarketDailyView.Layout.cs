/*
 * Builds the scene tree of a daily store tile and hands its parts to the view through out
 * parameters, so OnUpdateView can change them directly.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketDailyView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketDailyView view)
    {
        // OnUpdateView picks by position: index 0 for a good that can be bought, index 1 for one
        // that cannot.
        view.buttonSprites = [Skins.Card, Skins.Well];
        return MarketKit
            .Tile(
                Ui.Stack(
                        Ui.Stack().Size(Sizes.ItemCell).At(Anchor.Center).Into(out view.content),
                        Kit.Cover(Kit.Heading("구매 완료")).Into(out view.purchasedText)
                    )
                    .Height(MarketKit.PictureHeight),
                Ui.View<CostButton>().Stretch().Into(out view.costButton)
            )
            .Into(out view.buttonImage);
    }
}
