/*
 * Builds the button for one stat: icon and count in a row, the title below, and the thumb and plus
 * marks at the corners. The other half of the class drives the two animators by name.
 * PressedTrigger punches the count for each spent point, and ActiveFlag keeps the plus pulsing
 * while a point can be spent.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroStatButton
{
    const float Height = 208;
    const float IconSize = 88;
    const float PlusSize = 64;

    /// <summary>
    /// Used for the first background and again by UpdateButton, so both agree on the look of each
    /// state.
    /// </summary>
    static Sprite Face(bool canSpend) => canSpend ? Skins.Button(Tone.Plain) : Skins.Well;

    /// <summary>
    /// Dimming is off because the change of face already marks a disabled button, and the count
    /// must stay readable.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroStatButton view) =>
        Ui.Column(
                Ui.Row(
                        Ui.Icon(IconSize).Into(out view.titleIcon),
                        Kit.Number()
                            .Into(out view.countText)
                            .Animate(out view.pressAnimator, states => states.On(PressedTrigger, Clip.Punch()))
                    )
                    .Gap(Sizes.TightGap)
                    .Centered(),
                Kit.Small().Into(out view.titleText),
                Kit.Icon(Glyph.ThumbUp, Sizes.SmallIcon)
                    .At(Anchor.TopLeft, -Sizes.Outline, Sizes.Outline)
                    .Into(out view.recommendImage),
                Kit.Medal(Glyph.PlusThick, Theme.Green, PlusSize)
                    .At(Anchor.TopRight, Sizes.TightGap, Sizes.TightGap)
                    .Into(out view.plusImage)
                    .Animate(out view.plusAnimator, states => states.While(ActiveFlag, Clip.Pulse()))
            )
            .Gap(0)
            .Middle()
            .Pad(Sizes.Gap, Sizes.TightGap)
            .Height(Height)
            .Background(Face(canSpend: false))
            .AsButton(new LongPressButton { DimsWhenDisabled = false })
            .With<PressEffect>()
            .Set<LongPressButton>(button => view.longPressButton = button);
}
