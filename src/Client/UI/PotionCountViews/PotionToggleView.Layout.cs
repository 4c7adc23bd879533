/*
 * Builds a single tab that serves as both the toggle and the count label.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.PotionCountViews;

partial class PotionToggleView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(PotionToggleView view) => Kit.Tab().Into(out view.toggle).Into(out view.countText);
}
