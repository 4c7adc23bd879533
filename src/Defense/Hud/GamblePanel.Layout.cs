/*
 * Lays out the gamble panel, its boxes and the animation of a box opening. GamblePanel's row
 * starts empty and is filled with a GambleView per grade. Each box holds the looks of all three
 * grades, and code later activates the one that fits, so the colour and glyph arrays must keep the
 * same order and length. Opening builds the animated parts and hands them to a GambleButtonEffect,
 * which switches them on when a summon has a result.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class GamblePanel
{
    /// <summary>
    /// The touchable area at the end gets no size here; CoverOpeningButton gives it the size and
    /// place of the button it covers. The panel has a field of its own because presses are measured
    /// against it.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GamblePanel view) =>
        Ui.Area(
            DefenseKit
                .Panel(
                    Kit.Title("랜덤 소환"),
                    Ui.Row(
                        Ui.View<SoulCurrentBar>().Into(out view.soulCurrentBar),
                        Ui.Spacer(),
                        Ui.View<HeroCountView>().Into(out view.heroCountView)
                    ),
                    Ui.Row().Gap(Sizes.Gap).EqualHeights().Into(out view.gambleGrid)
                )
                .Width(Sizes.Popup)
                .At(Anchor.Bottom, 0, 520)
                .Into(out view.rectTransform),
            Ui.Area().Touchable().At(Anchor.Center).Into(out view.buttonRectTransform)
        );
}

partial class GambleView
{
    /// <summary>The looks of the three grades, rare, epic and legendary, in the order of their boxes.</summary>
    internal static readonly Color[] GradeColors = [Theme.Blue, Theme.Purple, Theme.Amber];

    /// <summary>
    /// Position matches GradeColors: index 0 belongs to grade 2, index 1 to grade 3 and index 2 to
    /// grade 4.
    /// </summary>
    static readonly Glyph[] ClosedLooks = [Glyph.PackageVariantClosed, Glyph.Gift, Glyph.TreasureChest];
    static readonly Glyph[] OpenLooks = [Glyph.PackageVariant, Glyph.GiftOpen, Glyph.PackageOpen];

    const float BoxSide = Sizes.HugeIcon * 0.7f;

    /// <summary>
    /// The closed looks share one parent, view.box, so that OnPress can hide them in a single step
    /// while the effect plays in the same spot.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GambleView view) =>
        Ui.Column(
                Kit.Heading().Into(out view.title),
                Ui.Stack(Ui.Stack(Looks(ClosedLooks, out view.boxes)).Into(out view.box), Opening(out view.effect))
                    .Size(260, 220),
                DefenseKit
                    .AnimationButton(
                        Kit.PrimaryButton()
                            .Holding(
                                Ui.Row(
                                        Ui.Icon(
                                            Sizes.SmallIcon,
                                            Vantrel.Art.SpriteCatalog.TryGet(
                                                PreloadAtlas.Item,
                                                SoulCurrentBar.Icon,
                                                out var soul
                                            )
                                                ? soul
                                                : null
                                        ),
                                        Kit.Number().Into(out view.buttonText)
                                    )
                                    .Gap(Sizes.TightGap)
                            )
                            .Into(out view.buttonSummon)
                    )
                    .Into(out view.button)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap)
            .Grow()
            .Background(Theme.Card, Sizes.Radius);

    /// <summary>One box look per grade, in its grade's colour; the view shows the one of its own grade.</summary>
    static SceneObject[] Looks(Glyph[] glyphs, out SceneObject[] looks, float side = BoxSide) =>
        looks = [.. glyphs.Select((glyph, i) => Kit.Icon(glyph, side).Colored(GradeColors[i]).At(Anchor.Center))];

    /// <summary>
    /// The box opening: the closed box bursts and fades over the open one, and the hero hops out in a shower of the
    /// grade's stars; a failure puffs grey smoke over the empty box.
    /// </summary>
    static SceneObject Opening(out GambleButtonEffect effect)
    {
        // Looks returns the very array it puts in the out parameter, so the placement and
        // animation set in the loop apply to the objects in open.
        var open = Looks(OpenLooks, out var openBoxes);
        foreach (var look in openBoxes)
            look.At(Anchor.Bottom, 0, Sizes.Gap).Animate(Clip.Pop(0.2f));
        // The return value is dropped because closeBoxes is the same array. These are separate
        // from the resting boxes in view.box, which must not fade.
        Looks(ClosedLooks, out var closeBoxes);
        foreach (var look in closeBoxes)
            look.Animate(Clip.FadeOut(0.3f));
        // Made into an array at once, because the same emitters go both to the effect, which
        // switches them, and into the stack, which shows them.
        var particles = GradeColors
            .Select(color => ParticleEmitter.StarBurst(color, 24, 2.5f).ToObject().At(Anchor.Center))
            .ToArray();
        // Attached to the hero object below and also given to the effect, so that Show can change
        // the figure without searching for it.
        var figure = new FigureGraphic();
        var hero = Ui.Area().Size(180).At(Anchor.Center, 0, 30).With(figure).Animate(Clip.Hop(30, 0.4f));
        // Smoke and cross share one parent, so a failure is shown or hidden by a single switch.
        var fail = Ui.Stack(
                ParticleEmitter.StarBurst(Theme.Muted, 14, 1.6f).ToObject().At(Anchor.Center),
                Kit.Icon(Glyph.CloseCircle, Sizes.LargeIcon).Colored(Theme.Bad).At(Anchor.Center, 0, 40)
            )
            .Animate(Clip.Shake(10, 0.3f));
        effect = new GambleButtonEffect
        {
            SkeletonGraphic = figure,
            Hero = hero,
            FailParticle = fail,
            OpenBoxes = openBoxes,
            CloseBoxes = closeBoxes,
            Particles = particles,
        };
        // The closed boxes come last so that they lie over the open ones while they fade. The
        // effect is attached to the whole stack, so switching its object hides or shows every
        // part.
        return Ui.Stack([.. open, .. particles, hero, fail, .. closeBoxes]).With(effect);
    }
}
