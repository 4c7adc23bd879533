/*
 * Builds the row for one reward tier: emblem, rank range and title on the left, reward cells on
 * the right, and a selection frame stacked with them to mark the player's own tier.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

partial class RankRewardView
{
    const int SlotCount = 3;
    /// <summary>
    /// Fixed, so that texts of different length line up from row to row.
    /// </summary>
    const float RangeWidth = 360;

    protected static SceneObject Build(RankRewardView view)
    {
        // Made before the tree, because the view keeps the very stacks that the row displays; they
        // are still empty here.
        view.rewardSlots = Ui.Repeat(SlotCount, _ => Ui.Stack().Size(Sizes.SmallCell));
        return Ui.Stack(
                Ui.Row(
                        Ui.Icon(Sizes.Icon).Into(out view.emblemImage),
                        Kit.Lines(
                                Kit.Heading().OneLine().Left().Into(out view.rankText),
                                Kit.Small().Left().Colored(Theme.PaleGold).Into(out view.titleText)
                            )
                            .Width(RangeWidth),
                        Ui.Row(view.rewardSlots).Gap(Sizes.TightGap).Grow().Right()
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Pad(Sizes.Gap)
                    .Stretch(),
                Kit.Selection().Into(out view.frameObject)
            )
            .Stretch()
            .Background(Skins.Card)
            .Into(out view.background);
    }
}
