/*
 * Builds the opening's canvas: four story pages stacked on one another, and a skip button after
 * them. Layout hands the pages and the button to the panel's fields, which its OnStart relies on.
 * Each page method gives Page a Timeline clip, two captions and the scenery; the actors that the
 * clip moves are made first, since clip and scenery must hold the same objects. Page wraps it all
 * in an OpeningSkeletalView, which plays the clip and passes its cues to the captions. Pages are
 * built hidden, and the panel shows them one at a time.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using static Vantrel.Scene.Stagecraft;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Scene.Opening;

partial class OpeningSkeletalPanel
{
    /// <summary>
    /// Key and cue times are fractions of this length: FadeOut1 at 0.45 comes after 4.05 seconds
    /// and FadeIn2 at 0.52 after 4.68, which leaves room for the first caption's half-second fade.
    /// Four pages make 36 seconds.
    /// </summary>
    const float PageSeconds = 9;
    const float CaptionBand = 480;

    [Template(ScenePath.Opening, "OpeningScene")]
    static SceneObject Layout(OpeningSkeletalPanel view)
    {
        var pages = Ui.Stack(Peace(), Shattering(), Promise(), Departure());
        // The pages are still hidden, so the search has to include inactive objects; otherwise the
        // array would be empty and the panel's OnStart would fail on its first index.
        view.openingSkeletalViews = [.. pages.FindAll<OpeningSkeletalView>(includeInactive: true)];
        return Ui.Canvas(
            Ui.Block(Theme.Deep),
            pages,
            Kit.Button(Tone.Quiet, "건너뛰기", Glyph.SkipNext)
                .Compact()
                .At(Anchor.TopRight, -Sizes.Margin, -Sizes.Margin)
                .Into(out view.skipButton)
        );
    }

    static SceneObject Peace()
    {
        var goddess = Actor("Vantrel", 0, 700, zoom: 2.4f);
        // The goddess is fully visible after 2.25 seconds (0.25 of 9) and comes to rest after
        // 3.15.
        return Page(
            Timeline()
                .Of(goddess)
                .Shift(0, Curve.Keys((0, 260), (0.35f, 0)))
                .Opacity(Curve.Keys((0.05f, 0), (0.25f, 1))),
            "먼 옛날, 여신 반트렐은\n세상의 시간을 모래시계 하나에 담아 지켰습니다.",
            "모래가 흐르는 동안,\n모든 밤은 아침으로 이어졌습니다.",
            Backdrop("Opening1"),
            Spot(0, 2040, Sparkles(Theme.Text, 800, 700)),
            goddess,
            Actor("Olivia", -440, 560, zoom: 1.6f),
            Actor("Shine", 440, 560, zoom: 1.6f)
        );
    }

    static SceneObject Shattering()
    {
        var demon = Actor("Kargath", 0, 680, zoom: 2);
        // Grouped so that a single opacity track brings in all four together.
        var horde = Ui.Stack(
            Actor("Skeleton", -480, 580, zoom: 1.6f),
            Actor("Imp", 490, 580, zoom: 1.6f),
            Actor("Bat", -480, 1300, zoom: 1.5f),
            Actor("Bat", 500, 1200, zoom: 1.3f)
        );
        // Passed last to the scenery, to lie over the backdrop and the figures during its flash.
        var lightning = Ui.Block(Theme.Text);
        var shards = new ParticleEmitter
        {
            Loops = true,
            Rate = 10,
            Shape = ParticleShape.Shard,
            StartColor = Theme.Sky,
            Speed = (2, 6),
            Gravity = 3,
            Lifetime = 3,
            Spin = (-200, 200),
            Size = (0.3f, 0.7f),
        };
        // Tracks set before the first Of move the page itself, which shakes from 0.54 to 2.7
        // seconds. The lightning peaks at 0.72 seconds and is gone at 1.8, while the demon grows
        // from half to full size; the horde follows from 3.6 to 4.95, as the captions change.
        return Page(
            Timeline()
                .Shift(
                    new Curve(time =>
                        Curve.Wave(24, swings: 16, diesAway: true).Evaluate(Ease.Progress(0.06f, 0.3f, time))
                    ),
                    0
                )
                .Of(lightning)
                .Opacity(Curve.Keys((0.06f, 0), (0.08f, 0.8f), (0.2f, 0)))
                .Of(demon)
                .Scale(Curve.Keys((0.05f, 0.5f), (0.25f, 1)))
                .Opacity(Curve.Keys((0.05f, 0), (0.15f, 1)))
                .Of(horde)
                .Opacity(Curve.Keys((0.4f, 0), (0.55f, 1))),
            "그러나 마왕 카르가스가 심연에서 올라와\n모래시계를 산산이 부수었습니다.",
            "파편은 아흔아홉 층의 어둠 속으로 떨어지고,\n세상의 시간은 멈추었습니다.",
            Backdrop("Opening2"),
            Spot(0, 2020, shards.ToObject()),
            Spot(0, 1000, Kit.Glow(Theme.Red, 1400)),
            demon,
            horde,
            lightning
        );
    }

    static SceneObject Promise()
    {
        var fallen = Ui.Stack(
            Actor("Kyle", -330, 540, zoom: 1.6f, "victory"),
            Actor("Iris", 330, 540, zoom: 1.6f, "victory")
        );
        // The pair stays unseen for the first half and appears from 4.5 to 5.58 seconds, around
        // the start of the second caption at 4.68.
        return Page(
            Timeline().Of(fallen).Opacity(Curve.Keys((0.5f, 0), (0.62f, 1))),
            "여신은 마지막 한 줌의 모래로\n영웅들에게 약속했습니다.",
            "“몇 번을 쓰러지더라도,\n내가 너희의 시간을 되돌리리라.”",
            Backdrop("Rebirth"),
            Spot(
                0,
                1400,
                Kit.Glow(Theme.PaleGold, 1000).Animate(Clip.Pulse(seconds: 3)),
                Sparkles(Theme.PaleGold, 1200, 1200)
            ),
            Actor("Vantrel", 0, 980, zoom: 2.9f).Animate(Clip.Bob(height: 20, seconds: 3)),
            fallen
        );
    }

    static SceneObject Departure()
    {
        var left = Ui.Stack(
            Actor("Lunella", -470, 680, zoom: 1.6f, "walk"),
            Actor("Kyle", -170, 560, zoom: 1.9f, "walk")
        );
        var right = Ui.Stack(
            Actor("Magnus", 480, 680, zoom: 1.6f, "walk"),
            Actor("Iris", 190, 560, zoom: 1.9f, "walk")
        );
        // These shifts have no keys of their own, so they span the whole clip: the groups start
        // 420 to either side and reach their places only as the page ends.
        return Page(
            Timeline()
                .Of(left)
                .Shift(Curve.Between(-420, 0, Ease.Out), 0)
                .Of(right)
                .Shift(Curve.Between(420, 0, Ease.Out), 0),
            "그리하여 영웅들은\n몇 번이고 던전으로 내려갑니다.",
            "매번 조금 더 강해져서,\n마지막 파편을 되찾는 그날까지.",
            Backdrop("Opening3"),
            Spot(0, 2100, Sparkles(Theme.Text, 1400, 700)),
            left,
            right
        );
    }

    /// <summary>A page fades in and out, and shows two captions in turn.</summary>
    static Clip Timeline() =>
        new Clip(PageSeconds)
            .Opacity(Curve.Keys((0, 0), (0.06f, 1), (0.95f, 1), (1, 0)))
            .EventAt(0.05f, "FadeIn1")
            .EventAt(0.45f, "FadeOut1")
            .EventAt(0.52f, "FadeIn2")
            .EventAt(0.92f, "FadeOut2");

    /// <summary>
    /// The scenery zooms on a separate clip in its own stack, so the captions keep their size.
    /// Caption order matters: the view sends cues with a 1 to the first and with a 2 to the second.
    /// </summary>
    static SceneObject Page(
        Clip animation,
        string firstCaption,
        string secondCaption,
        params IEnumerable<SceneObject> scenery
    ) =>
        Ui.Stack(
                Ui.Stack(scenery).Animate(new Clip(PageSeconds).Scale(Curve.Between(1.02f, 1.08f)).Hold()),
                Ui.Stack(OpeningTextView.Build(firstCaption), OpeningTextView.Build(secondCaption))
                    .Pad(2 * Sizes.Margin)
                    .Background(Theme.Deep, 0)
                    .Height(CaptionBand)
                    .Dock(Anchor.Bottom)
            )
            .With(new OpeningSkeletalView(animation))
            .Hidden();
}
