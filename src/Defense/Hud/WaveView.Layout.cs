/*
 * Stacks the wave title over a pale-gold time on a dark panel and hands both shadowed labels to
 * the view, which writes their text while the match runs.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class WaveView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(WaveView view) =>
        Ui.Column(
                ShadowText.Title().Into(out view.waveText),
                ShadowText.Number().Colored(Theme.PaleGold).Into(out view.timeText)
            )
            .Gap(0)
            .Pad(Sizes.WideGap, Sizes.TightGap)
            .Size(520, 180)
            .Background(Theme.Deep.WithAlpha(0.85f), Sizes.Radius);
}
