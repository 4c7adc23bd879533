/*
 * Places the column for messages a fifth of the screen's height from the top, untouchable
 * throughout.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.Common.Toast;

partial class ToastBox
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ToastBox view) =>
        Ui.Stack(Ui.Column().Dock(Anchor.Top, Screen.Height / 5).Into(out view.messageStack)).Untouchable();
}
