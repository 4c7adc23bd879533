using SkiaSharp;

namespace Vantrel.Engine.Figures;

/// <summary>A vector drawing in figure space that is rasterised once for each scale at which it is shown.</summary>
public sealed class Piece(SKRect bounds, Action<SKCanvas> paint)
{
    const int KeptRasters = 6;
    const int Margin = 1;
    const int MaxSide = 4096;
    const int RimCopies = 12;

    // Pieces are drawn turned and between pixels, which would blur a raster of exactly the screen's scale.
    const float Oversampling = 1.15f;
    const float StepsPerOctave = 2;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // Whitens a piece and drops its translucent glows, which must not get a rim.
    // csharpier-ignore
    static readonly SKColorFilter Silhouette = SKColorFilter.CreateColorMatrix([
        0, 0, 0, 0, 1,
        0, 0, 0, 0, 1,
        0, 0, 0, 0, 1,
        0, 0, 0, 4, -3,
    ]);

    readonly List<Raster> rasters = [];
    Raster? last;

    public SKRect Bounds { get; } = bounds;

    /// <summary>Draws the vectors themselves, for a still picture.</summary>
    public void Paint(SKCanvas canvas) => paint(canvas);

    /// <summary>The raster scale that serves a drawing scale. It moves in steps, so a zoom makes few rasters.</summary>
    internal static float GetRasterScale(float scale) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale * Oversampling) * StepsPerOctave) / StepsPerOctave);

    /// <summary>Draws the piece, or with a <paramref name="rim"/> above 0 its white silhouette grown by so much.</summary>
    internal void Draw(SKCanvas canvas, float rasterScale, float rim, SKPaint paint)
    {
        var raster = GetRaster(rasterScale, rim);
        canvas.DrawImage(raster.Image, raster.Area, Smooth, paint);
    }

    Raster GetRaster(float scale, float rim)
    {
        // A figure with no outline asks for the same raster frame after frame.
        if (last is { } kept && kept.Scale == scale && kept.Rim == rim)
            return kept;
        foreach (var raster in rasters)
        {
            if (raster.Scale == scale && raster.Rim == rim)
                return last = raster;
        }

        var made = Rasterise(scale, rim);
        if (rasters.Count == KeptRasters)
        {
            rasters[0].Image.Dispose();
            rasters.RemoveAt(0);
        }

        rasters.Add(made);
        return last = made;
    }

    Raster Rasterise(float wantedScale, float rim)
    {
        var area = SKRect.Inflate(Bounds, rim, rim);
        var scale = Math.Min(wantedScale, MaxSide / Math.Max(area.Width, area.Height));
        var width = (int)MathF.Ceiling(area.Width * scale) + 2 * Margin;
        var height = (int)MathF.Ceiling(area.Height * scale) + 2 * Margin;
        area = SKRect.Create(area.Left - Margin / scale, area.Top - Margin / scale, width / scale, height / scale);

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-area.Left, -area.Top);
        if (rim > 0)
            PaintRim(surface.Canvas, wantedScale, rim);
        else
            paint(surface.Canvas);
        return new Raster(wantedScale, rim, area, surface.Snapshot());
    }

    void PaintRim(SKCanvas canvas, float scale, float rim)
    {
        using var white = new SKPaint { ColorFilter = Silhouette };
        var plain = GetRaster(scale, 0);
        for (var i = 0; i < RimCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / RimCopies);
            var area = plain.Area;
            area.Offset(cos * rim, sin * rim);
            canvas.DrawImage(plain.Image, area, Smooth, white);
        }
    }

    sealed record Raster(float Scale, float Rim, SKRect Area, SKImage Image);
}
