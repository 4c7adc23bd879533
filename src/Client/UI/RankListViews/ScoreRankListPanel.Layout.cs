using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

partial class ScoreRankListPanel
{
    /// <summary>The list above, and the player's own row, which its placeholder hides whole while there is no entry.</summary>
    protected static SceneObject Build(ScoreRankListPanel view, SceneObject ownRow) =>
        Ui.Column(
                Kit.List(
                    Ui.Column().Gap(Sizes.TightGap).Stretch().Into(out view.content),
                    Kit.EmptyNote().Into(out view.rankerListDimObject).Into(out view.dimText)
                ),
                Kit.Heading().Left().Colored(Theme.PaleGold).Into(out view.userRankTitleText),
                Ui.Stack(
                        ownRow.Stretch(),
                        // Opaque, so that the row's empty portrait and bar do not show through the words.
                        Kit.Well(Kit.Body().Colored(Theme.Text).Into(out view.highScoreDimText))
                            .Middle()
                            .Fill()
                            .Into(out view.highScoreDimObject)
                    )
                    .MinHeight(Sizes.Row)
                    .Stretch()
            )
            .Gap(Sizes.Gap)
            .Grow()
            .Stretch();
}
