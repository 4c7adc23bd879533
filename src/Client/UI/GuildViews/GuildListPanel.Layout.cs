/*
 * Lays out the join tab: the guild column with its empty note, and below it the refresh, request
 * list and search buttons.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildListPanel
{
    /// <summary>
    /// Uses Kit.Content rather than a page, and hands out no close button; GuildJoinPanel around it
    /// has one.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildListPanel view) =>
        Kit.Content(
            Kit.List(
                Ui.Column().Gap(Sizes.Gap).Into(out view.content),
                Kit.EmptyNote("검색된 길드가 없습니다.", Glyph.ShieldSearch).Into(out view.emptyObject)
            ),
            Kit.ButtonRow(
                Kit.IconButton(Glyph.Refresh).Into(out view.resetButton),
                Kit.PlainButton("신청 목록", Glyph.EmailFast).Into(out view.requestListButton),
                Kit.PrimaryButton("길드 검색", Glyph.Magnify).Into(out view.searchButton)
            )
        );
}
