/*
 * Builds the titled section and hands its grid to view.content, which the panel empties and
 * refills on initialization.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.ExpectationRewardPanel;

partial class ExpectationRewardListPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ExpectationRewardListPanel view) =>
        Kit.Section("기대 보상", Ui.Grid(0, Sizes.SmallCell).Into(out view.content));
}
