/*
 * Lays out one schedule card with portrait, text lines and reward button, building both the notice
 * line and the weekday line, of which the view shows one at a time.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.WorldBoss;

partial class WorldBossBannerView
{
    /// <summary>
    /// The button goes into two fields, once as the Button that is clicked and once as the Label
    /// that takes its text.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossBannerView view) =>
        Ui.Row(
                Ui.Image().Size(Sizes.LargeIcon).Into(out view.portrait),
                Kit.Lines(
                    Kit.Small().Left().Colored(Theme.PaleGold).Into(out view.actText),
                    Kit.Heading().Left().OneLine().Into(out view.worldBossNameText),
                    Kit.Caption().Left().Into(out view.updateText),
                    Ui.Row(Kit.Small().Left().Into(out view.dayWeekText)).Into(out view.dayWeekView)
                ),
                Kit.PlainButton().Compact().Into(out view.expectedRewardButton).Into(out view.expectedRewardText)
            )
            .Gap(Sizes.Gap)
            .Middle()
            .Pad(Sizes.Gap)
            .Stretch()
            .Background(Skins.Card)
            .Into(out view.bg);
}
