/*
 * Lays out the hub as a titled page with a scrolling column, which receives the banners, and a
 * close button.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

partial class RankListPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankListPanel view) =>
        Kit.Page("랭킹", Ui.Scroll(Ui.Column().Gap(Sizes.Gap).Stretch().Into(out view.bannerContainer)).Grow())
            .Into(out view.closeButton);
}
