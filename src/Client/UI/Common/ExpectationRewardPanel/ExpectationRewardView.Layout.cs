/*
 * Builds a small pressable cell whose one object serves as both view.frame and view.button, with
 * the icon inside it.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.ExpectationRewardPanel;

partial class ExpectationRewardView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ExpectationRewardView view) =>
        Kit.Cell(Kit.CellIcon().Into(out view.equipImage))
            .Size(Sizes.SmallCell)
            .Pressable()
            .Into(out view.frame)
            .Into(out view.button);
}
