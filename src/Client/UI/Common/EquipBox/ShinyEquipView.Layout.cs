/*
 * Stacks a holder for the beam, the pressable cell and the name. The holder starts empty and is
 * filled by Dropped; the name is given more width than the cell.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.EquipBox;

partial class ShinyEquipView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ShinyEquipView view) =>
        Ui.Stack(
            Ui.Area().At(Anchor.Center).Into(out view.beamHolder),
            Kit.Cell(Kit.CellIcon().Into(out view.image)).Size(Sizes.LargeCell).Pressable().Into(out view.button),
            BoxStage.Name(Sizes.LargeCell + Sizes.Touch).Into(out view.nameText)
        );
}
