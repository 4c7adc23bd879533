/*
 * Builds the card for one stat target, with an upright track between a plus and a minus button.
 * The image in the track fills upwards, so the view can show the value as a fraction of its height
 * and turn a touch back into a value.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroAutoStatRateBar
{
    const float TrackHeight = 600;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroAutoStatRateBar view) =>
        Kit.Card(
                Ui.Icon(Sizes.Touch).Into(out view.statIcon),
                Kit.Text("", TextStyles.Small).Into(out view.statValueText),
                StepButton(Glyph.PlusThick).Into(out view.upButton),
                Ui.Stack(
                        Ui.Image(Skins.Slab(Theme.Text))
                            .Set<Image>(image => image.FillDirection = FillDirection.Up)
                            .Into(out view.filledImage)
                    )
                    .Pad(Sizes.Outline)
                    .Size(Sizes.SmallCell, TrackHeight)
                    .Background(Skins.Well)
                    .Touchable(),
                StepButton(Glyph.MinusThick).Into(out view.downButton)
            )
            .Pad(Sizes.Lip, Sizes.Gap);

    /// <summary>
    /// The long-press button takes the place of the plain one: the view listens to its
    /// OnPressAction, and AcceptsDrag recognises the step buttons by this type.
    /// </summary>
    static SceneObject StepButton(Glyph glyph) =>
        Kit.IconButton(glyph).Width(Sizes.SmallCell).AsButton(new LongPressButton());
}
