/*
 * Lays out the master's dialog of applicants: a list of fixed height with a column for the rows
 * and a note for when there are none.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildJoinRequestListPanel
{
    /// <summary>
    /// Height given to the list, whatever the number of requests in it.
    /// </summary>
    const float ListHeight = 900;

    /// <summary>
    /// Show fills content and switches emptyObject.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildJoinRequestListPanel view) =>
        Kit.Dialog(
                "길드 신청",
                Kit.List(
                        Ui.Column().Gap(Sizes.Gap).Into(out view.content),
                        Kit.EmptyNote("가입 신청이 없습니다.", Glyph.AccountClock).Into(out view.emptyObject)
                    )
                    .Height(ListHeight),
                Kit.ButtonRow(Kit.PlainButton("취소").Into(out view.closeButton))
            )
            .WhenClicked(view.Escape);
}
