/*
 * Lays out the list of claimed mail: a column for the rows, and the note that MailList.Show turns
 * on when there are none.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MailViews;

partial class ReadMailViewPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ReadMailViewPanel view) =>
        Kit.List(
                Ui.Column().Gap(Sizes.TightGap).Into(out view.content),
                Kit.EmptyNote("읽은 메일이 없습니다.", Glyph.EmailOutline).Into(out view.emptyNote)
            )
            .Grow();
}
