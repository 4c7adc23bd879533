/*
 * Builds the monthly banner with a picture of fixed width on the left and a growing column on the
 * right. The column holds the ribbon, the subtitle, the item slots and the price button. Besides
 * the references, the layout supplies the ribbon colours and the slot array that the view later
 * reads by index.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketMonthlyBannerView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketMonthlyBannerView view)
    {
        // OnCreateView takes index 1 for monthly_package2 and index 0 for any other product.
        view.ribbonColors = [Theme.Blue, Theme.Purple];
        // Kept in an array because it is used twice: the row below places the slots, and
        // OnInitializeView fills them in the same order.
        view.itemContentTransforms = Ui.Repeat(SlotCount, i => Kit.Slot().Named($"slot{i}"));
        var picture = Ui.Stack(
                Ui.Image().Fill(Sizes.Gap).Into(out view.bg),
                Ui.Column(
                        Kit.Display().OneLine().Colored(Theme.Gold).Into(out view.valueText),
                        Kit.Small().Into(out view.valueWordText)
                    )
                    .Gap(0)
                    .At(Anchor.BottomLeft, Sizes.Gap, Sizes.Gap),
                Kit.Chip().At(Anchor.TopRight, Sizes.Gap, Sizes.Gap).Into(out view.x30DDaysText)
            )
            .Width(MarketKit.BannerPictureWidth)
            .Background(Skins.Well);
        // The slab starts white and receives its real colour in OnCreateView, once the product is
        // known.
        var ribbon = Ui.Row(Kit.Heading().OneLine().Into(out view.titleText))
            .Pad(Sizes.Margin, Sizes.TightGap)
            .Background(Skins.Slab(Color.White))
            .Into(out view.ribbon);
        // The picture keeps its set width while the column grows into what remains, and
        // EqualHeights keeps both sides level.
        return Ui.Row(
                picture,
                Ui.Column(
                        ribbon,
                        Kit.Body().Stretch().Into(out view.subTitle),
                        Ui.Row(view.itemContentTransforms).Gap(Sizes.Gap).Centered(),
                        Ui.View<PurchaseButtonView>().Stretch().Into(out view.purchaseButtonView)
                    )
                    .Gap(Sizes.Gap)
                    .Grow()
            )
            .Gap(Sizes.Gap)
            .EqualHeights()
            .Pad(Sizes.Gap)
            .MinHeight(MarketKit.BannerHeight)
            .Background(Skins.Card);
    }
}
