/*
 * Lays out two hidden columns in a row at the bottom; ItemCompareView shows each once it holds an
 * item's details.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.MainViews;

partial class ItemCompareView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ItemCompareView view) =>
        Ui.Row(Ui.Column().Hidden().Into(out view.leftContainer), Ui.Column().Hidden().Into(out view.rightContainer))
            .Centered()
            .Bottom()
            .Into(out view.row);
}
