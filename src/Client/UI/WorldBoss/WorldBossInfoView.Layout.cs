/*
 * Lays out the fight's corner panel: room info, score title, total and a stack of labels for the
 * rises.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.WorldBoss;

partial class WorldBossInfoView
{
    /// <summary>
    /// The labels are reused, so this is how many rises can fade at once; with one every 0.1
    /// seconds, a fade of 0.5 seconds keeps about five busy.
    /// </summary>
    const int FloatingTexts = 6;
    const float Width = 360;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossInfoView view) =>
        Ui.Column(
                Kit.Small().Colored(Theme.PaleGold).Into(out view.roomInfoText),
                Kit.Small().Into(out view.scoreTitleText),
                Kit.Number().Colored(Theme.Gold).Into(out view.totalScoreText),
                Ui.Stack(Ui.Repeat(FloatingTexts, _ => Kit.Small().Colored(Theme.Good)))
                    .Height(Sizes.Icon)
                    .Into(out view.scoreTextListTransform)
            )
            .Gap(Sizes.TightGap / 2)
            .Pad(Sizes.Gap)
            .Width(Width)
            .Background(Theme.Shade, Sizes.Radius);
}
