using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketPricedTileView
{
    /// <summary>The tile, with what the product says between its picture and its price button.</summary>
    /// <param name="wearsDefenseTile">The defense mode's darker tile, with that mode's price button.</param>
    protected static SceneObject Tile(
        MarketPricedTileView view,
        bool wearsDefenseTile,
        params IEnumerable<SceneObject?> between
    ) =>
        MarketKit
            .Tile([
                MarketKit.Picture(out view.iconImage),
                .. between,
                wearsDefenseTile
                    ? MarketKit.DefensePriceButton(out view.purchaseButtonObject)
                    : MarketKit.PriceButton(out view.purchaseButtonObject),
                Ui.Area().Fill().Untouchable().Into(out view.popupParent),
            ])
            .WithDot(out view.badge)
            .Background(wearsDefenseTile ? Skins.Well : Skins.Card);
}
