using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

partial class RankRewardListPanel
{
    const float RowGap = Sizes.TightGap;

    /// <summary>The tiers in a list, with the claim and help buttons above; some modes add a choice above them.</summary>
    protected static SceneObject Build(RankRewardListPanel view, SceneObject? extra = null) =>
        Ui.Column(
                Ui.Row(
                        extra?.Grow() ?? Ui.Spacer(),
                        Kit.HelpButton().Into(out view.helpButton),
                        Kit.PrimaryButton().Compact().Into(out view.claimButton).Into(out view.claimText)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Stretch(),
                Kit.List(Ui.Column().Gap(RowGap).Stretch().Into(out view.content)).Into(out view.scrollView)
            )
            .Gap(Sizes.Gap)
            .Grow()
            .Stretch();
}
