/*
 * Builds the little stage of a hero: a muted picture, a glow and twinkling particles, with the
 * tappable figure area after them. Layout creates the FigureGraphic and stores it in the view, so
 * the other half of the class works on that same object. A click on the area runs PlayNextSkill.
 */
using Vantrel.Art;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews;

partial class HeroPreview
{
    const float HaloSize = 1000;
    const float FigureWidth = 880;

    /// <summary>
    /// The inner corner radius is smaller by the same outline that pads the outer stack, which
    /// keeps the border even around the corners.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroPreview view) =>
        Ui.Stack(
                Ui.Stack(
                        Ui.Image(Pictures.Get("Act1"), ImageFit.Cover).Colored(Theme.Muted),
                        Kit.Glow(Theme.PaleGold, HaloSize).Faded(0.55f),
                        ParticleEmitter.Twinkle(Theme.PaleGold, new Vector2(10, 7)).ToObject().At(Anchor.Center),
                        Ui.Stack(
                                Ui.Area()
                                    .Width(FigureWidth)
                                    .With(view.graphic = new FigureGraphic())
                                    .AsButton()
                                    .WhenClicked(view.PlayNextSkill)
                                    .Named(nameof(Figure))
                            )
                            .Pad(0, Sizes.Icon, 0, Sizes.Margin)
                    )
                    .Clip(Sizes.Radius - Sizes.Outline)
            )
            .Pad(Sizes.Outline)
            .With(new Plate(Theme.Ink, Sizes.Radius));
}
