/*
 * Lays out a tutorial page and stores the parts that change from page to page in the view's
 * fields. The stage stacks, from back to front, a full shade, a spotlight with a hole for the
 * control to tap, a parent for notification objects, and the speaker with the speech box. The
 * shades take touches, while the speech takes none and lets them through to what lies behind it.
 * The back key goes to the view's Escape.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Tutorials;

partial class TutorialView
{
    const float SpeakerWidth = 400;
    const float SpeakerHeight = 480;
    /// <summary>
    /// Only a minimum: a longer sentence makes the box taller, and since the column is anchored at
    /// the bottom, the speaker moves up with it.
    /// </summary>
    const float SpeechHeight = 328;

    /// <summary>
    /// The order of the children matters: the speech comes last to stay above the shades, and it is
    /// untouchable so that it does not swallow taps meant for the spotlight's button or the shade.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(TutorialView view) =>
        Ui.Stack(
            Ui.Stack(
                    Ui.Block(Theme.Shade, 0).Touchable().Into(out view.rayCastBlock),
                    Spotlight(view).Hidden().Into(out view.spotlight),
                    Ui.Stack().Into(out view.notificationParent),
                    Speech(view).Width(Screen.Width).At(Anchor.Bottom).Untouchable().Into(out view.viewObject)
                )
                .Named("stage")
                .With(new BackKey(view.Escape))
                .Into(out view.stage)
        );

    /// <summary>
    /// The speaker's row is shorter than the picture by Sizes.Icon, and the picture is lowered by
    /// the same amount. Its top therefore meets the row's top, while its lower edge reaches into
    /// the speech box, which follows without a gap.
    /// </summary>
    static SceneObject Speech(TutorialView view) =>
        Ui.Column(
                Ui.Stack(
                        Ui.Image()
                            .Size(SpeakerWidth, SpeakerHeight)
                            .At(Anchor.BottomRight, -Sizes.Gap, -Sizes.Icon)
                            .Animate(Clip.Bob(Sizes.TightGap))
                            .Into(out view.heroImage)
                    )
                    .Height(SpeakerHeight - Sizes.Icon),
                Ui.Column(
                        Kit.Heading().Colored(Theme.Gold).Left().Into(out view.nameText),
                        Kit.Text("", TextStyles.Paragraph with { Size = TextStyles.Heading.Size })
                            .Into(out view.descriptionText),
                        Kit.Icon(Glyph.MenuDown, Sizes.Touch)
                            .Colored(Theme.Gold)
                            .At(Anchor.BottomRight, -Sizes.Gap, Sizes.TightGap)
                            .Animate(Clip.Bob(Sizes.TightGap, 0.8f))
                            .Into(out view.nextMark)
                    )
                    .Pad(Sizes.SmallIcon, Sizes.WideGap, Sizes.Touch, Sizes.SmallIcon)
                    .MinHeight(SpeechHeight)
                    .Background(Skins.Window)
                    .Into(out view.speechBox)
            )
            .Gap(0)
            .Pad(Sizes.Margin)
            .Animate(Clip.SlideIn(0, -Sizes.Touch));

    /// <summary>A hole in a shade that covers the screen, with a hand that points into it.</summary>
    static SceneObject Spotlight(TutorialView view) =>
        Ui.Area(
                Shade(new(0, 0), new(0, 1), new(-Screen.Width, -Screen.Height), new(0, Screen.Height)),
                Shade(new(1, 0), new(1, 1), new(0, -Screen.Height), new(Screen.Width, Screen.Height)),
                Shade(new(0, 1), new(1, 1), Vector2.Zero, new(0, Screen.Height)),
                Shade(new(0, 0), new(1, 0), new(0, -Screen.Height), Vector2.Zero),
                Ui.Image(Skins.Selection)
                    .Fill(-Sizes.TightGap)
                    .AsButton()
                    .Animate(Clip.Blink(0.6f, 0.8f))
                    .Into(out view.actionFingerButton),
                Kit.Icon(Glyph.HandPointingUp, Sizes.ItemCell)
                    .At(Anchor.Bottom, 0, -Sizes.ItemCell)
                    .Animate(Clip.Bob(Sizes.Gap, 0.7f))
                    .Into(out view.handBelow),
                Kit.Icon(Glyph.HandPointingDown, Sizes.ItemCell)
                    .At(Anchor.Top, 0, Sizes.ItemCell)
                    .Animate(Clip.Bob(Sizes.Gap, 0.7f))
                    .Into(out view.handAbove)
            )
            .At(Anchor.Center);

    /// <summary>
    /// Makes one of the four blocks around the spotlight's hole, which is the parent's own
    /// rectangle. The left and right blocks reach a screen's height above and below it, so the
    /// upper and lower ones need only the hole's width and no shade is doubled. For a 200 by 100
    /// hole on a 1000 by 2000 screen, the left block is 1000 by 4100 and the upper one 200 by 2000.
    /// </summary>
    static SceneObject Shade(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var shade = Ui.Block(Theme.Shade, 0).Touchable().Fill();
        // Anchors are fractions of the hole, so the blocks follow when it moves or changes size.
        // They replace what Fill has set and must come after it.
        shade.SetAnchors(anchorMin, anchorMax);
        // Offsets are distances from those anchors; a zero keeps that side flush with the hole's
        // edge.
        shade.SetOffsets(offsetMin, offsetMax);
        return shade;
    }
}
