/*
 * Paints shapes in the order given, later over earlier, and measures the area they need. Paint
 * chooses fill, stroke or gradient by finish; a filled and outlined shape also goes through
 * PaintInside, which calls Paint again for its markings. Measure must keep up with what Paint
 * draws, so a wider outline needs a wider reach there. Shapes arrive already enlarged, and the
 * scale only sets the ink and the limit of the shade.
 */
using SkiaSharp;

namespace Vantrel.Art.Figures;

/// <summary>Gives shapes the game's look: flat colour, one shade on the far side and an ink outline.</summary>
sealed class ShapePainter(Palette palette, float scale)
{
    /// <summary>
    /// The outline at scale 1; at scale 2 the ink comes to about 8.6, not 13.
    /// </summary>
    const float InkWidth = 6.5f;
    const float ThinInk = 0.62f;
    const float ShadeWidth = 0.15f;
    const float ShadeHeight = 0.07f;
    const float MaxShade = 20;
    const float HaloOpacity = 0.55f;

    /// <summary>
    /// Multiplied over the paint below, it takes most from green, so white turns to a pale purple.
    /// </summary>
    static readonly SKColor Shade = new(0xd9, 0xc4, 0xda);

    // A giant's outline is heavier than a goblin's, but not in proportion.
    readonly float ink = InkWidth * MathF.Pow(scale, 0.4f);

    public SKRect Measure(IEnumerable<Shape> shapes) => shapes.Select(Measure).Aggregate(SKRect.Union);

    public void Paint(SKCanvas canvas, IEnumerable<Shape> shapes)
    {
        foreach (var shape in shapes)
            Paint(canvas, shape);
    }

    SKRect Measure(Shape shape)
    {
        // How far paint goes beyond the path. Rope and Thin get slightly more than they use, and
        // markings need nothing, being clipped to their shape.
        var reach = shape.Finish switch
        {
            Finish.Flat or Finish.Halo => 0,
            Finish.Line => shape.StrokeWidth / 2,
            Finish.Rope => shape.StrokeWidth / 2 + ink,
            _ => ink / 2,
        };
        return SKRect.Inflate(shape.Path.TightBounds, reach, reach);
    }

    void Paint(SKCanvas canvas, Shape shape)
    {
        var color = shape.GetColor(palette);
        switch (shape.Finish)
        {
            case Finish.Flat:
                Fill(canvas, shape.Path, color);
                break;
            case Finish.Line:
                Stroke(canvas, shape.Path, color, shape.StrokeWidth);
                break;
            case Finish.Rope:
                // The colour then covers the middle and leaves a rim of 0.85 ink on each side. A
                // rope 20 wide at scale 1 gets an ink stroke of 31.05.
                Stroke(canvas, shape.Path, Palette.Ink, shape.StrokeWidth + 1.7f * ink);
                Stroke(canvas, shape.Path, color, shape.StrokeWidth);
                break;
            case Finish.Halo:
                PaintHalo(canvas, shape.Path, color);
                break;
            default:
                Fill(canvas, shape.Path, color);
                PaintInside(canvas, shape);
                // Drawn last, over the edge where fill, markings and shade end; half its width
                // lies inside the path.
                Stroke(canvas, shape.Path, Palette.Ink, shape.Finish == Finish.Thin ? ink * ThinInk : ink);
                break;
        }
    }

    // The shade is what a copy of the shape, moved toward the light, leaves uncovered.
    void PaintInside(SKCanvas canvas, Shape shape)
    {
        var bounds = shape.Path.TightBounds;
        var limit = MaxShade * scale;
        using var lit = new SKPath(shape.Path);
        // The copy moves left and up, so the shade falls on the right and lower edges. At scale 1
        // a shape 100 wide and 200 high moves by 15 and 14; a width of 200 would give 30 and is
        // held at 20.
        lit.Transform(
            SKMatrix.CreateTranslation(
                -Math.Min(bounds.Width * ShadeWidth, limit),
                -Math.Min(bounds.Height * ShadeHeight, limit)
            )
        );
        using var shade = new SKPaint { Color = Shade, BlendMode = SKBlendMode.Multiply };

        canvas.Save();
        canvas.ClipPath(shape.Path, antialias: true);
        Paint(canvas, shape.Insides);
        // Clips add up until Restore, so the markings have to be painted before this one narrows
        // the canvas to the shaded strip.
        canvas.ClipPath(lit, SKClipOperation.Difference, antialias: true);
        canvas.DrawRect(bounds, shade);
        canvas.Restore();
    }

    static void PaintHalo(SKCanvas canvas, SKPath path, SKColor color)
    {
        var bounds = path.TightBounds;
        var core = color.WithAlpha((byte)(color.Alpha * HaloOpacity));
        // Stretches the gradient's unit circle to the ellipse that fills the bounds; any corner of
        // the path outside it stays clear.
        var toBounds = SKMatrix.CreateScaleTranslation(bounds.Width / 2, bounds.Height / 2, bounds.MidX, bounds.MidY);
        using var shader = SKShader.CreateRadialGradient(
            default,
            1,
            [core, color.WithAlpha(0)],
            [0.45f, 1],
            SKShaderTileMode.Clamp,
            toBounds
        );
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        // Round caps and joins stay within half the width of the path, as Measure assumes; a
        // mitred corner would reach further.
        using var paint = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
