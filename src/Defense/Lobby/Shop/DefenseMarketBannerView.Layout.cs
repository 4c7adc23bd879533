/*
 * Arranges the banner's item slots in a stretched column and supplies the pale gold count label,
 * leaving the rest to BuildForDefense.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Shop;

partial class DefenseMarketBannerView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseMarketBannerView view) =>
        BuildForDefense(
            view,
            Ui.Column(view.Slots()).Gap(Sizes.TightGap).Stretch(),
            Kit.Small().Colored(Theme.PaleGold).Into(out view.marketCountText)
        );
}
