/*
 * Places the title, box, rewards and confirm button, with the reward area just wide enough for
 * five cells and their gaps, so that a sixth reward wraps.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews;

partial class CoreBoxConfirmPanel
{
    const int RewardColumns = 5;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreBoxConfirmPanel view) =>
        BoxStage.Build(
            Kit.Display("보상"),
            BoxStage.Box(out view.boxImage, out _),
            Ui.Flow().Centered().Width(RewardColumns * (Sizes.ItemCell + Sizes.Gap)).Into(out view.parent),
            Kit.ButtonRow(Kit.PrimaryButton("확인").Into(out view.button))
        );
}
