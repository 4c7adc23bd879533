/*
 * Builds the strength gauge: a dial of three coloured arcs, a needle over it, and a row of help
 * buttons in the same colours and order as the arcs. Dial and Needle are drawn in code as shared
 * sprites. Layout hands the needle and the buttons to the view's fields, and OnChangePower later
 * turns the needle.
 */
using SkiaSharp;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class BattlePowerView
{
    const float DialWidth = 200;
    const float DialHeight = 110;

    /// <summary>
    /// Static fields are set in the order they are written, so the colours stand above Dial, whose
    /// drawing reads them.
    /// </summary>
    static readonly Color Fear = Color.Rgb(0xf0524f);
    static readonly Color Calm = Color.Rgb(0x9d93c2);
    static readonly Color Morale = Color.Rgb(0x62d96b);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(BattlePowerView view) =>
        Ui.Column(
                Ui.Stack(
                        Ui.Image(Dial).Size(DialWidth, DialHeight),
                        Ui.Image(Needle)
                            .Size(16, 90)
                            .At(Anchor.Bottom, 0, 10)
                            .Set<Image>(needle => needle.Object.Pivot = new Vector2(0.5f, 0.1f))
                            .Into(out view.needle),
                        Kit.HelpButton().Size(44).At(Anchor.TopRight, 8, 8).Into(out view.buttonHelpMain)
                    )
                    .Size(DialWidth, DialHeight),
                Ui.Row(
                        Band(Fear, Glyph.EmoticonCryOutline).Into(out view.buttonHelpLeft),
                        Band(Calm, Glyph.EmoticonNeutralOutline).Into(out view.buttonHelpMiddle),
                        Band(Morale, Glyph.EmoticonHappyOutline).Into(out view.buttonHelpRight)
                    )
                    .Gap(Sizes.TightGap)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.TightGap)
            .Background(Theme.Deep.WithAlpha(0.85f), Sizes.Radius);

    static SceneObject Band(Color color, Glyph glyph) => Kit.IconButton(glyph).Size(56).Colored(color);

    static readonly Sprite Dial = Sprite.FromDrawing(
        "DefensePowerDial",
        DialWidth,
        DialHeight,
        canvas =>
        {
            // The arcs follow the upper half of this oval. It is 172 wide and (110 - 14) * 2 - 14
            // = 178 tall, so its centre is at (100, 103), near the dial's lower edge. The inset of
            // 14 leaves room for the 11 by which a stroke of 22 reaches past its line.
            var box = SKRect.Create(14, 14, DialWidth - 28, (DialHeight - 14) * 2 - 14);
            var colors = new[] { Fear, Calm, Morale };
            for (var i = 0; i < colors.Length; i++)
            {
                using var arc = new SKPaint
                {
                    Color = colors[i],
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeWidth = 22,
                };
                // Angles run clockwise from the right, so 180 is the left end. Each colour has a
                // third of the half circle, 60 degrees, less 2 at either side: the arcs run 182 to
                // 238, 242 to 298 and 302 to 358.
                canvas.DrawArc(box, 180 + 60 * i + 2, 56, false, arc);
            }
        }
    );

    static readonly Sprite Needle = Sprite.FromDrawing(
        "DefensePowerNeedle",
        16,
        90,
        canvas =>
        {
            using var ink = new SKPaint { Color = Color.Rgb(0xfff1d6), IsAntialias = true };
            using var builder = new SKPathBuilder();
            // The tip is at the top and the round hub is centred at y = 80. The pivot of 0.1 in
            // Layout lies 9 of the 90 from the bottom, at about the hub, so the needle swings
            // around it; a change of shape must move the pivot as well.
            builder.MoveTo(8, 0);
            builder.LineTo(15, 80);
            builder.LineTo(1, 80);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, ink);
            canvas.DrawCircle(8, 80, 8, ink);
        }
    );
}
