/*
 * Lays out the reward popup: a list inside a scroll area of fixed height, so that a long list
 * moves within the window and the close button stays below it.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.ExpectationRewardPanel;
using Vantrel.UI.Styling;

namespace Vantrel.UI.WorldBoss;

partial class WorldBossExpectationRewardPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossExpectationRewardPanel view) =>
        Kit.Popup(
                Ui.Scroll(Ui.View<ExpectationRewardListPanel>().Into(out view.expectationRewardListPanel))
                    .Height(Sizes.Popup),
                Kit.ButtonRow(Kit.PlainButton("닫기").Into(out view.closeButton))
            )
            .WindowSize(Sizes.WidePopup);
}
