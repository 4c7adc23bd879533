using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketSquareView
{
    const string DefenseTemplate = "ShopGemView";

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketSquareView view) =>
        Tile(view, MarketKit.PriceButton(out view.purchaseButtonObject)).Background(Skins.Card);

    [Template(TemplatePath.UI, DefenseTemplate)]
    static SceneObject DefenseLayout(MarketSquareView view) =>
        Tile(view, MarketKit.DefensePriceButton(out view.purchaseButtonObject)).Background(Skins.Well);

    static SceneObject Tile(MarketSquareView view, SceneObject priceButton) =>
        MarketKit
            .Tile(
                MarketKit.Picture(out view.iconImage),
                Ui.Row(
                        Ui.Image().Size(Sizes.Icon).Into(out view.itemImage),
                        Kit.Title().OneLine().Into(out view.itemText)
                    )
                    .Centered(),
                Kit.Heading().Into(out view.rewardText),
                Kit.Title().OneLine().Into(out view.rewardRichText),
                priceButton,
                Ui.Area().Fill().Untouchable().Into(out view.popupParent)
            )
            .WithDot(out view.badge);
}
