/*
 * Builds the read mails' list: a column for the rows, and an empty note held both as an object and
 * as its label.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Mails;

partial class DefenseReadMailPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseReadMailPanel view) =>
        Kit.List(
                Ui.Column().Gap(Sizes.TightGap).Into(out view.content),
                Kit.EmptyNote("", Glyph.EmailOutline).Into(out view.dim).Into(out view.dimTitleText)
            )
            .Grow();
}
