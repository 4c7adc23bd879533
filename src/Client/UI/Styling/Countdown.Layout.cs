/*
 * Builds the number label and stores it in text, where Redraw writes.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.Styling;

partial class Countdown
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(Countdown view) => Kit.Number().Into(out view.text);
}
