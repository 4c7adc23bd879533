/*
 * Draws an icon's vector path on first request and keeps the sprite in a static dictionary, so
 * later calls for the same glyph share one Sprite.
 */
using Material.Icons;
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Styling;

/// <summary>Interface symbols as sprites: white with an ink outline, to be coloured by the image that shows them.</summary>
public static class Glyphs
{
    const float Grid = 24;
    const float Margin = 0.5f;
    const float Side = 100;
    const float OutlineWidth = 2.8f;

    static readonly Dictionary<Glyph, Sprite> made = [];

    public static Sprite Get(Glyph glyph)
    {
        if (!made.TryGetValue(glyph, out var sprite))
            made[glyph] = sprite = Sprite.FromDrawing(glyph.ToString(), Side, Side, canvas => Draw(canvas, glyph));
        return sprite;
    }

    static void Draw(SKCanvas canvas, Glyph glyph)
    {
        using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(glyph));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Theme.Ink,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = OutlineWidth,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // The scale is 100 / (24 + 1) = 4, so the icon's grid spans 96 with 2 free on each side;
        // the translation after it counts in grid units.
        canvas.Scale(Side / (Grid + 2 * Margin));
        canvas.Translate(Margin, Margin);
        // The ink goes first, so the white fill covers the half of the stroke that falls inside
        // the shape.
        canvas.DrawPath(path, paint);
        (paint.Style, paint.Color) = (SKPaintStyle.Fill, Color.White);
        canvas.DrawPath(path, paint);
    }
}
