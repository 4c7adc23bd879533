/*
 * Builds the rook button of the menu row and hands it to the view, which wires its tap.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

partial class DefenseButton
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseButton view) =>
        Kit.MenuButton(Glyph.ChessRook, "유적 수호").Undimmed().InMenuRow().Into(out view.button);
}
