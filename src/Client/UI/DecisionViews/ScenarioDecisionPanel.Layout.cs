/*
 * Stacks the typing panel and the option column in one place, so that options appear where the
 * text stood. The pop clip raises OpenedEvent at its end, and OnAnimationEvent waits for it before
 * starting the lines.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.DecisionViews;

partial class ScenarioDecisionPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ScenarioDecisionPanel view) =>
        view.Frame(
            SceneTop,
            SceneHeight,
            Clip.Pop(0.35f).EventAtEnd(OpenedEvent),
            Ui.Stack(
                    Ui.View<TextTypingPanel>().Hidden().Into(out view.textTypingPanel),
                    Ui.Column().Middle().Into(out view.nextButtonsTransform)
                )
                .MinHeight(TextTypingPanel.Height)
        );
}
