/*
 * Lays out the list of unclaimed mail: a column for the rows, and the note that takes their place
 * when every mail is claimed.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MailViews;

partial class UnReadMailViewPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(UnReadMailViewPanel view) =>
        Kit.List(
                Ui.Column().Gap(Sizes.TightGap).Into(out view.content),
                Kit.EmptyNote("읽지 않은 메일이 없습니다.", Glyph.EmailOutline).Into(out view.emptyNote)
            )
            .Grow();
}
