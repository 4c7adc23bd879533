/*
 * Composes the tile's scene objects and fills the label and image fields that MarketSquareView
 * later writes to, under two templates that differ only in the defense flag given to Tile.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketSquareView
{
    const string DefenseTemplate = "ShopGemView";

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketSquareView view) => Tile(view, wearsDefenseTile: false, Contents(view));

    [Template(TemplatePath.UI, DefenseTemplate)]
    static SceneObject DefenseLayout(MarketSquareView view) => Tile(view, wearsDefenseTile: true, Contents(view));

    /// <summary>
    /// Shared by both layouts, so OnUpdateView finds the same fields set whichever template the
    /// tile was made from.
    /// </summary>
    static SceneObject[] Contents(MarketSquareView view) =>
        [
            Ui.Row(Ui.Image().Size(Sizes.Icon).Into(out view.itemImage), Kit.Title().OneLine().Into(out view.itemText))
                .Centered(),
            Kit.Heading().Into(out view.rewardText),
            Kit.Title().OneLine().Into(out view.rewardRichText),
        ];
}
