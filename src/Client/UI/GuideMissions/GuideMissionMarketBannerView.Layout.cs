/*
 * Lays out the market banner with two faces over one background: the open face with items, texts
 * and price button, and the finished face with a single word. A Switcher holds both faces, and
 * OnInitializeView chooses between them by the stage.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuideMissions;

partial class GuideMissionMarketBannerView
{
    const float Height = 360;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuideMissionMarketBannerView view)
    {
        // Each slot is stored by its index so that OnInitializeView can match it to the sale item
        // at the same index.
        var open = Ui.Row(
                Ui.Column(
                        Kit.Heading().Left().OneLine().Into(out view.bannerTitleText),
                        Ui.Row(
                                Enumerable
                                    .Range(0, SlotCount)
                                    .Select(index =>
                                        Ui.Stack().Size(Sizes.SmallCell).Into(out view.itemContentTransforms[index])
                                    )
                            )
                            .Gap(Sizes.TightGap),
                        // The banner takes the stage's colour, on which the muted caption colour would not read.
                        Kit.Caption().Colored(Theme.Text).Left().Into(out view.descriptionText)
                    )
                    .Gap(Sizes.TightGap)
                    .Grow(),
                Ui.Column(
                        Kit.Small().Into(out view.valueWordText),
                        Kit.Number().Colored(Theme.Gold).Into(out view.valueText),
                        MarketKit.PriceButton(out view.purchaseButtonObject).Width(Sizes.LargeCell)
                    )
                    .Gap(Sizes.TightGap)
            )
            .Pad(Sizes.Gap);
        var finished = Ui.Stack(Kit.Display().Colored(Theme.PaleGold).Into(out view.completeText));
        // The background lies outside both faces, so the stage's colour shows on either. The
        // switcher is stored while the layout is built, and must be there before OnInitializeView
        // sets it.
        return Ui.Stack(Ui.Image(Skins.Card).Fill().Into(out view.bannerImage), open, finished)
            .Height(Height)
            .With(view.bannerSwitcher = new Switcher(open, finished));
    }
}
