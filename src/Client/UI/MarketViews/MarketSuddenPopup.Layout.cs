/*
 * Lays out the offer dialog with two containers for banners, a plain column and a scrolling one of
 * fixed height; both are always built, and OnInitializeView shows the one that suits the number of
 * offers.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketSuddenPopup
{
    const float ScrollHeight = 1500;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketSuddenPopup view) =>
        Kit.Dialog(
                "시간 한정 상품",
                Kit.Heading().Colored(Theme.PaleGold).Into(out view.descriptionText),
                Ui.Column().Gap(Sizes.Gap).Into(out view.bannerContent),
                Ui.Scroll(Ui.Column().Gap(Sizes.Gap).Into(out view.scrollRectContent))
                    .Height(ScrollHeight)
                    .Into(out view.scrollRect)
            )
            .WindowSize(Sizes.WidePopup)
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Escape);
}
