/*
 * Lays out the ranking list above the player's own guild row, each with a cover for the case that
 * there is nothing to show.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.GuildViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarRankListPanel
{
    /// <summary>
    /// The own row and its cover share one stack, so the cover fills the same place and the panel
    /// keeps its height whichever of them shows.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarRankListPanel view) =>
        Kit.Content(
                Kit.List(
                        Ui.Column().Gap(Sizes.Gap).Into(out view.content),
                        Kit.EmptyNote("검색된 길드가 없습니다.", Glyph.Trophy).Into(out view.rankerListDimObject)
                    )
                    .Grow(),
                Kit.Heading("나의 길드 점수").Left(),
                Ui.Stack(
                    Ui.View<GuildRankView>().Into(out view.highScoreRankerView),
                    Kit.Well(Kit.Body("차원의 전장에 참여하세요!").Into(out view.highScoreDimText))
                        .Fill()
                        .Into(out view.highScoreDimObject)
                )
            )
            .Grow()
            .Stretch();
}
