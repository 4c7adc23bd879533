/*
 * Builds the ranking screen: the difficulty and filter button on top, the scrolling list in the
 * middle and the player's own entry at the bottom. Fill adds its rows to the content column, while
 * the empty note stands by for a list without rows. The own entry and its cover share one place,
 * and ShowOwn shows one or the other.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.RankerViews;

partial class RankerListPanel
{
    /// <summary>
    /// Where Into is called twice, one part fills two fields of different types: the filter button
    /// also gives its label, and the empty note both its object and its text.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerListPanel view) =>
        Ui.Column(
                Ui.Row(
                        Kit.Heading().Left().Grow().Into(out view.difficultText),
                        Kit.PlainButton("", Glyph.FilterVariant)
                            .Compact()
                            .Into(out view.filterButton)
                            .Into(out view.detailText)
                    )
                    .Middle()
                    .Stretch(),
                Kit.List(
                        Ui.Column().Gap(Sizes.TightGap).Stretch().Into(out view.content),
                        Kit.EmptyNote().Into(out view.rankerListDimObject).Into(out view.dimText)
                    )
                    .Into(out view.scrollView),
                Kit.Heading().Left().Colored(Theme.PaleGold).Into(out view.userRankerViewTitleText),
                Ui.Stack(
                        Ui.View<RankerView>().Stretch().Into(out view.highScoreRankerView),
                        Kit.Cover(Kit.Body().Into(out view.highScoreDimText)).Into(out view.highScoreDimObject)
                    )
                    .MinHeight(Sizes.Row)
                    .Stretch()
            )
            .Gap(Sizes.Gap)
            .Grow()
            .Stretch();
}
