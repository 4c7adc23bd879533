using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketDiamondSquareView
{
    const string DefenseTemplate = "ShopDiamondView";

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketDiamondSquareView view) =>
        Tile(view, MarketKit.PriceButton(out view.purchaseButtonObject)).Background(Skins.Card);

    [Template(TemplatePath.UI, DefenseTemplate)]
    static SceneObject DefenseLayout(MarketDiamondSquareView view) =>
        Tile(view, MarketKit.DefensePriceButton(out view.purchaseButtonObject)).Background(Skins.Well);

    static SceneObject Tile(MarketDiamondSquareView view, SceneObject priceButton) =>
        MarketKit
            .Tile(
                MarketKit.Picture(out view.iconImage),
                Kit.Title().OneLine().Into(out view.rewardRichText),
                Ui.Row(Kit.Chip("", Theme.GoldLip).Into(out view.valueText)).Centered().Into(out view.barObject),
                Ui.Area().Height(Sizes.Bar).Into(out view.conditionalMarginObject),
                priceButton,
                Ui.Area().Fill().Untouchable().Into(out view.popupParent)
            )
            .WithDot(out view.badge);
}
