/*
 * Lays out a round countdown dial that is also a toggle, on while the countdown runs and off while
 * it is paused. Build sets the dial beside a given skip button and hands the timer the Button
 * found inside it. The progress ring, the seconds and the gear's animator go to the view's fields,
 * while the change between running and paused looks is handled here.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Common.ButtonViews;

partial class GearTimer
{
    /// <summary>
    /// The inner disc is inset by this much, so the gold disc behind it shows as a ring of this
    /// width.
    /// </summary>
    const float RingWidth = 20;
    /// <summary>
    /// An opacity, not a time: the gear is dimmed to 0.3 so that the seconds over it stay readable.
    /// </summary>
    const float GearUnderSeconds = 0.3f;

    /// <summary>The dial, and beside it a button that ends the countdown.</summary>
    public static SceneObject Build(SceneObject skipButton) =>
        Ui.Row(
            Ui.View<GearTimer>()
                .Set<GearTimer>(timer => timer.SkipButton = skipButton.Find<Button>(includeInactive: true)),
            skipButton.Grow()
        );

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GearTimer view)
    {
        var gear = Gear.Build(Sizes.Icon, out view.gearAnimator);
        var pauseMark = Kit.Icon(Glyph.Pause).Colored(Theme.Gold);
        // The seconds left stand over the turning gear, so the dial reads as a countdown at a glance.
        var seconds = Kit.Number().Colored(Theme.PaleGold).Centered().Into(out view.secondsText);
        // The children run from back to front: the inner disc must follow the gold one to leave a
        // ring, and the seconds must follow the gear to stand over it.
        return Ui.Stack(
                Ui.Image(Skins.Disc(Theme.Gold))
                    .Set<Image>(ring => ring.FillDirection = FillDirection.Clockwise)
                    .Into(out view.progressImage),
                Ui.Image(Skins.Disc(Theme.Button)).Fill(RingWidth),
                gear,
                seconds,
                pauseMark
            )
            .Size(Sizes.Button)
            .Background(Skins.Disc(Theme.Deep))
            .AsToggle()
            .With<PressEffect>()
            .Set<Toggle>(toggle =>
                toggle.ShowWith(isRunning =>
                {
                    // Pausing only makes the gear invisible and leaves its object active, while
                    // the seconds and the pause mark are switched on and off in turn.
                    gear.Opacity = isRunning ? GearUnderSeconds : 0;
                    seconds.SetActive(isRunning);
                    pauseMark.SetActive(!isRunning);
                })
            )
            .Into(out view.pauseToggle);
    }
}
