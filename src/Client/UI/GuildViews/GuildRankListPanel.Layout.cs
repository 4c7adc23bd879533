/*
 * Builds the ranking page: a title bar, the list with its empty note, and the player's own guild
 * below. The own row and its note share one stack, where the note comes later and fills it, so it
 * covers the row when active. That lets ShowOwnEmpty leave the row active underneath, where it
 * still gives the stack its height.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildRankListPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildRankListPanel view) =>
        Ui.Column(
                Kit.TitleBar("명성 랭킹").Into(out view.closeButton).Into(out view.header),
                Kit.Content(
                        Kit.List(
                            Ui.Column().Gap(Sizes.Gap).Into(out view.content),
                            Kit.EmptyNote("검색된 길드가 없습니다.", Glyph.Trophy).Into(out view.emptyObject)
                        ),
                        Kit.Heading("나의 길드 점수").Left(),
                        Ui.Stack(
                            Ui.View<GuildRankView>().Into(out view.highScoreRankerView),
                            Kit.Well(Kit.Body("길드 포인트를 모으세요!").Into(out view.ownEmptyText))
                                .Fill()
                                .Into(out view.ownEmptyObject)
                        )
                    )
                    .Pad(Sizes.Margin)
                    .Grow()
            )
            .Gap(0)
            .Background(Theme.Panel)
            .Touchable();
}
