/*
 * Builds the sudden-offer banner: a header with title and time limit above a row of picture, item
 * list, countdown and price button. It also prepares one sprite per tier for the bar, the picture
 * frame and the outer frame, and the slot and label arrays that the view fills for each product.
 * The banner starts in the plainest tier, and OnInitializeView swaps the sprites once it knows the
 * product.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketSuddenBannerView
{
    /// <summary>
    /// The number of item rows. Slots and labels are both made from it, because
    /// PackageItemText.ShowItems uses one index for the two arrays.
    /// </summary>
    const int SlotCount = 4;

    /// <summary>
    /// Ordered like the rows of Tiers, whose row number indexes the sprites made from these
    /// colours. A new tier needs an entry in both, or the lookup runs past the end of the arrays.
    /// </summary>
    static Color[] TierColors => [Theme.Grey, Theme.Green, Theme.Blue, Theme.Purple, Theme.Amber];

    /// <summary>The contents are listed on a well: their grade and count colours read on it whatever the tier's.</summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketSuddenBannerView view)
    {
        // The three sprite arrays are filled first because the backgrounds below already read
        // their element 0.
        view.barSprites = [.. TierColors.Select(Skins.Capsule)];
        view.itemFrameSprites = [.. TierColors.Select(Skins.Frame)];
        view.frameSprites = [.. TierColors.Select(Skins.Slab)];
        view.itemContentTransforms = Ui.Repeat(SlotCount, i => Ui.Stack().Size(MarketKit.SlotSize).Named($"slot{i}"));
        // The rows are kept as scene objects for the layout, while their Label components go to
        // the view for writing text.
        var lines = Ui.Repeat(SlotCount, _ => Kit.Body().Left().Grow());
        view.itemTexts = [.. lines.Select(line => line.Get<Label>()!)];
        var picture = Ui.Stack(
                Ui.Image().Fill(Sizes.Gap).Into(out view.bannerImage),
                Ui.Column(
                        Kit.Display().OneLine().Colored(Theme.Gold).Into(out view.valueText),
                        Kit.Small().Into(out view.valueWordText)
                    )
                    .Gap(0)
                    .At(Anchor.BottomLeft, Sizes.Gap, Sizes.Gap)
            )
            .Width(MarketKit.BannerPictureWidth)
            .Background(view.itemFrameSprites[0])
            .Into(out view.itemFrameImage);
        var header = Ui.Row(
                Kit.Heading().OneLine().Grow().Left().Into(out view.titleText),
                Kit.Small().Colored(Theme.PaleGold).Into(out view.timeLimitText)
            )
            .Pad(Sizes.Margin, Sizes.TightGap)
            .Background(view.barSprites[0])
            .Into(out view.barImage);
        // Zip puts slot i beside line i, so an item's icon and its text share a row. The price
        // button is not stored here; OnCreateView finds it in the finished tree.
        return Ui.Column(
                header,
                Ui.Row(
                        picture,
                        Ui.Column(
                                Ui.Column(
                                        view.itemContentTransforms.Zip(
                                            lines,
                                            (slot, line) => Ui.Row(slot, line).Gap(Sizes.Gap)
                                        )
                                    )
                                    .Gap(Sizes.TightGap)
                                    .Pad(Sizes.TightGap)
                                    .Background(Skins.Well)
                                    .Stretch(),
                                Kit.Countdown().Into(out view.remainTimeText),
                                MarketKit.PriceButton(out _)
                            )
                            .Gap(Sizes.Gap)
                            .Grow()
                    )
                    .Gap(Sizes.Gap)
                    .EqualHeights()
            )
            .Gap(Sizes.Gap)
            .Pad(Sizes.Gap)
            .MinHeight(MarketKit.BannerHeight)
            .Background(view.frameSprites[0])
            .Into(out view.frameImage);
    }
}
