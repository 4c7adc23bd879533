/*
 * Builds the box tile, with the picture and count chip on top, then the titles, the gauge and the
 * price button. Every box gets the same tree, and OnInitializeView hides the parts it does not
 * use.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketEquipBoxSquareView
{
    /// <summary>
    /// The most segments a gauge can show. At full length the row takes 30 × 10 + 29 × 2 = 358,
    /// which fits within the tile width of 440.
    /// </summary>
    const int MostSegments = 30;
    const float SegmentWidth = 10;
    const float SegmentGap = 2;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketEquipBoxSquareView view) =>
        MarketKit
            .Tile(
                Ui.Stack(
                    MarketKit.Picture(out view.iconImage),
                    Kit.Chip().At(Anchor.BottomRight).Into(out view.countText).Into(out view.boxObject)
                ),
                Ui.Column(Kit.Heading().OneLine().Into(out view.titleText), Kit.Small().Into(out view.subTitleText))
                    .Gap(0)
                    .Into(out view.titleObject),
                Gauge(view),
                Ui.View<PurchaseButtonView>().Stretch().Into(out view.purchaseButtonView)
            )
            .WithDot(out view.badge);

    /// <summary>
    /// The segments land in failedBarImages, and the view later shows and colours them by their
    /// index there.
    /// </summary>
    static SceneObject Gauge(MarketEquipBoxSquareView view) =>
        Ui.Row(Ui.Repeat(MostSegments, _ => Ui.Block(Theme.Grey, SegmentGap).Size(SegmentWidth, Sizes.ThinBar)))
            .Gap(SegmentGap)
            .Centered()
            .Height(Sizes.ThinBar)
            .Named("failedBar")
            .IntoAll(out view.failedBarImages);
}
