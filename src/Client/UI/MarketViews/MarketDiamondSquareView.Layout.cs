/*
 * Offers two templates for a diamond pack, the market's and the defense mode's. Both pass the same
 * Contents to the shared Tile and differ only in the wearsDefenseTile flag.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketDiamondSquareView
{
    /// <summary>
    /// CreateView selects DefenseLayout by this name, so the attribute and the lookup share one
    /// constant.
    /// </summary>
    const string DefenseTemplate = "ShopDiamondView";

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketDiamondSquareView view) => Tile(view, wearsDefenseTile: false, Contents(view));

    [Template(TemplatePath.UI, DefenseTemplate)]
    static SceneObject DefenseLayout(MarketDiamondSquareView view) =>
        Tile(view, wearsDefenseTile: true, Contents(view));

    /// <summary>
    /// Both the bonus bar and the margin are built. OnInitializeView leaves one of them visible.
    /// </summary>
    static SceneObject[] Contents(MarketDiamondSquareView view) =>
        [
            Kit.Title().OneLine().Into(out view.rewardRichText),
            Ui.Row(Kit.Chip("", Theme.GoldLip).Into(out view.valueText)).Centered().Into(out view.barObject),
            Ui.Area().Height(Sizes.Bar).Into(out view.conditionalMarginObject),
        ];
}
