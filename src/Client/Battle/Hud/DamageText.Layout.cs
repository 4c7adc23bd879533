/*
 * Builds the number and its hidden burst, and gives each of the three triggers its own clip. The
 * other half of the class picks the trigger in Show, and reuses the scales, lengths and widths
 * here to reserve room for the number, so a change here also changes how numbers are placed.
 */
using Vantrel.Battle.EffectViews;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

partial class DamageText
{
    const float BoxWidth = 400;
    const float PlainScale = 0.88f;
    const float CriticalScale = 1.2f;
    const float EnergyScale = 0.72f;
    /// <summary>
    /// StepAside also gets these lengths, as the time during which later numbers avoid this one.
    /// </summary>
    const float PlainSeconds = 0.65f;
    const float CriticalSeconds = 0.85f;
    const float EnergySeconds = 1.2f;
    /// <summary>
    /// A critical number reserves at least 190 * 0.7 = 133 units of width before scaling.
    /// </summary>
    const float BurstWidth = 190;

    /// <summary>
    /// Counted into Climb, so the bars are checked against the float too; heals have no float and
    /// pass a climb of zero.
    /// </summary>
    const float FloatHeight = 32;

    static readonly Curve FloatUp = Curve.Keys((0.25f, 0), (1, FloatHeight));

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(DamageText view) =>
        Ui.Area(
                Ui.Image(EffectArt.Get(EffectShape.Blast, Theme.Red), ImageFit.Stretch)
                    .Size(BurstWidth, Sizes.LargeIcon)
                    .With(new SoundPlayer("CriticalSE"))
                    .Hidden()
                    .Into(out view.criticalObject),
                Kit.Title().OneLine().Size(BoxWidth, Sizes.Touch).Into(out view.text)
            )
            .Size(BoxWidth, Sizes.Touch)
            .Animate(
                out view.animator,
                motions =>
                    motions
                        .InScaledTime()
                        .On(DamageId, Appear(PlainSeconds, 1.25f, PlainScale).Shift(0, FloatUp))
                        .On(CriticalDamageId, Appear(CriticalSeconds, 1.8f, CriticalScale).Shift(0, FloatUp))
                        .On(EnergyChangeId, Appear(EnergySeconds, 0.4f, EnergyScale))
            );

    /// <summary>
    /// Pops from firstScale to scale, then fades over the last quarter. Hold keeps it faded out
    /// until the view is released after 2 seconds, later than the longest clip of 1.2.
    /// </summary>
    static Clip Appear(float seconds, float firstScale, float scale) =>
        new Clip(seconds)
            .Scale(Curve.Keys((0, firstScale), (0.12f, scale)))
            .Opacity(Curve.Keys((0.75f, 1), (1, 0)))
            .Hold();
}
