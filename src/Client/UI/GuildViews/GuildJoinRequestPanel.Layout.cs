/*
 * Lays out the page of the player's own pending requests: a column for the guild rows, which Show
 * fills, and a note that it shows when no row is left.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildJoinRequestPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildJoinRequestPanel view) =>
        Kit.Page(
                "신청 목록",
                Kit.List(
                    Ui.Column().Gap(Sizes.Gap).Into(out view.content),
                    Kit.EmptyNote("신청 길드가 없습니다.", Glyph.EmailOutline).Into(out view.emptyObject)
                )
            )
            .Into(out view.closeButton);
}
