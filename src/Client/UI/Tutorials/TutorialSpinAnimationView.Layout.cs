/*
 * Builds the film's scene and hands its moving parts to the rest of the class. Layout sets the
 * tutorial code and music name, then places a keeper, a ring of scrolls and a caption, all driven
 * by one clip. The clip's closing event comes back through OnAnimationEvent, while the skip button
 * and the dimming block are kept in fields for skipping.
 */
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Tutorials;

partial class TutorialSpinAnimationView
{
    const float FilmSeconds = 8;
    const float VortexSize = 1400;
    const float KeeperSize = 900;
    const float ScrollOrbit = 540;
    const int ScrollCount = 4;

    /// <summary>The torment scrolls circle their keeper. It is stored hidden, or it would start before its scene has decided.</summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(TutorialSpinAnimationView view)
    {
        (view.tutorialCode, view.soundName) = (TutorialCode.TormentAnimation, "BossBGM");
        // One area holds the ring, so the clip turns and scales the scrolls together around the
        // keeper.
        var scrolls = Ui.Area(Ui.Repeat(ScrollCount, Scroll)).At(Anchor.Center);
        var keeper = Ui.Icon(KeeperSize, Portraits.Whole(nameof(TutorialHeroCode.Stella))).At(Anchor.Center);
        var caption = Kit.Display("더 깊은 시련이 깨어납니다").Pad(Sizes.Margin).Dock(Anchor.Bottom, Sizes.HugeIcon);
        // Curve keys are fractions of the clip: at 8 seconds the scrolls grow from 1.2 s to 3.6 s
        // and the caption fades in from 3.6 s to 4.8 s. The -720 degrees make two full turns.
        var clip = new Clip(FilmSeconds)
            .Of(keeper)
            .Opacity(Curve.Keys((0, 0), (0.2f, 1)))
            .Scale(Curve.Between(0.8f, 1.05f))
            .Of(scrolls)
            .Rotate(Curve.Between(0, -720, Ease.Out))
            .Scale(Curve.Keys((0.15f, 0), (0.45f, 1)))
            .Of(caption)
            .Opacity(Curve.Keys((0.45f, 0), (0.6f, 1)))
            .EventAtEnd(Ended);

        // Sorting one below ConfirmPopup lets the question about skipping appear above the film.
        // The dimming block comes last so that it covers the rest as it fades in.
        return Ui.Stack(
                Ui.Stack(
                        Kit.Glow(Theme.Red, VortexSize).Animate(Clip.Pulse()),
                        ParticleEmitter.Twinkle(Theme.Amber, Camera.View.Size, rate: 24).ToObject().At(Anchor.Center),
                        keeper,
                        scrolls,
                        caption
                    )
                    .Animate(out view.film, states => states.OnEnter(clip)),
                Kit.PlainButton("건너뛰기", Glyph.SkipNext)
                    .Compact()
                    .At(Anchor.TopRight, -Sizes.Margin, -Sizes.Margin)
                    .Into(out view.skipButton),
                Ui.Block(Theme.Deep, 0).Faded(0).Into(out view.dim)
            )
            .Background(Theme.Deep)
            .Touchable()
            .AsCanvas(SortingLayer.UI, ConfirmPopup.SortingOrder - 1)
            .Hidden();
    }

    static SceneObject Scroll(int index)
    {
        // Spaces the scrolls evenly on a circle: index 1 of 4 is a quarter turn, which gives (0,
        // 540) and the sprite TormentScroll_2.
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / ScrollCount);
        return Ui.Icon(Sizes.HugeIcon, Assets.GetSprite(PreloadAtlas.Item, $"TormentScroll_{index + 1}"))
            .At(Anchor.Center, ScrollOrbit * cos, ScrollOrbit * sin);
    }
}
