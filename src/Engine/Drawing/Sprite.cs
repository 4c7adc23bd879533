using SkiaSharp;
using Svg.Skia;

namespace Vantrel.Engine.Drawing;

/// <summary>
/// A vector picture, measured in pixels of art (canvas units). It is read when first needed and rasterised once
/// for each scale at which it is shown.
/// </summary>
public sealed class Sprite
{
    const int StepsPerDoubling = 2;
    const float AcceptedEnlargement = 0.2f;
    const int MaxRasterSide = 4096;
    const float MinRasterSide = 4;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly Lazy<(Vector2 Size, Action<SKCanvas> Draw)> source;

    Sprite(string name, Func<(Vector2, Action<SKCanvas>)> load)
    {
        Name = name;
        source = new Lazy<(Vector2, Action<SKCanvas>)>(load);
    }

    public string Name { get; }

    /// <summary>The raster that the cache last handed out for this sprite, which it looks at before its table.</summary>
    internal RasterCache.Entry? LastRaster { get; set; }

    public Vector2 Size => source.Value.Size;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The point that stands on an object's position in the world, from the lower-left corner.</summary>
    public Vector2 Pivot { get; private init; }

    /// <summary>The edges that keep their size when the sprite is stretched.</summary>
    public Insets Border { get; private init; }

    /// <summary>The rectangle about the pivot, in pixels of art.</summary>
    public Box Box => new(-Pivot.X * Width, -Pivot.Y * Height, Width, Height);

    /// <summary>Pixels to a canvas unit in the frame being drawn. Rasters are exact at this scale.</summary>
    internal static float DisplayScale
    {
        get;
        set
        {
            if (field != value)
                RasterCache.Clear();
            field = value;
        }
    } = 1;

    public static Sprite FromSvg(string name, string svg, Vector2? pivot = null, Insets border = default) =>
        FromSvg(name, () => svg, pivot, border);

    public static Sprite FromSvg(string name, Func<string> svg, Vector2? pivot = null, Insets border = default) =>
        new(name, () => ReadSvg(name, svg())) { Pivot = pivot ?? new Vector2(0.5f), Border = border };

    /// <summary>A sprite that a function draws from its top-left corner, with y down.</summary>
    public static Sprite FromDrawing(
        string name,
        float width,
        float height,
        Action<SKCanvas> draw,
        Vector2? pivot = null,
        Insets border = default
    ) => new(name, () => (new Vector2(width, height), draw)) { Pivot = pivot ?? new Vector2(0.5f), Border = border };

    /// <summary>
    /// Reads the drawings on a worker, a few milliseconds each, so that the frame which first shows them need not. One
    /// that is drawn before its turn is read there and then; one that cannot be read fails again, and is reported,
    /// where it is drawn.
    /// </summary>
    public static void ReadAhead(IEnumerable<Sprite> sprites)
    {
        Sprite[] named = [.. sprites];
        _ = Task.Run(() =>
        {
            foreach (var sprite in named)
            {
                try
                {
                    _ = sprite.Size;
                }
                catch (Exception) { }
            }
        });
    }

    /// <summary>The same picture under another name.</summary>
    public Sprite Renamed(string name) => new(name, () => source.Value) { Pivot = Pivot, Border = Border };

    /// <summary>Draws the vectors from the top-left corner, for composing one sprite of others.</summary>
    public void DrawVectors(SKCanvas canvas) => source.Value.Draw(canvas);

    /// <summary>Draws the vectors stretched over a rectangle.</summary>
    public void DrawVectors(SKCanvas canvas, SKRect destination)
    {
        var saved = canvas.Save();
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / Width, destination.Height / Height);
        DrawVectors(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws the whole picture stretched over a rectangle.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint = null) =>
        Draw(canvas, canvas.TotalMatrix, destination, paint);

    /// <summary>As the public form, for a caller that has just set the canvas's matrix and so need not ask for it.</summary>
    internal void Draw(SKCanvas canvas, in SKMatrix matrix, SKRect destination, SKPaint? paint)
    {
        var stretch = Math.Max(Math.Abs(destination.Width) / Width, Math.Abs(destination.Height) / Height);
        var scale = ScaleOf(matrix) * stretch;
        if (scale > 0)
            canvas.DrawImage(GetRaster(scale), destination, Smooth, paint);
    }

    /// <summary>Fills a rectangle, stretching only what lies inside the border.</summary>
    public void DrawSliced(SKCanvas canvas, SKRect destination, SKPaint? paint = null) =>
        DrawSliced(canvas, destination, paint, restoresMatrix: true);

    /// <summary>As the public form, but leaving the canvas's matrix moved if it need not be restored.</summary>
    internal void DrawSliced(SKCanvas canvas, SKRect destination, SKPaint? paint, bool restoresMatrix) =>
        DrawSliced(canvas, canvas.TotalMatrix, destination, paint, restoresMatrix);

    /// <summary>As the form above, for a caller that knows the canvas's matrix.</summary>
    internal void DrawSliced(
        SKCanvas canvas,
        in SKMatrix matrix,
        SKRect destination,
        SKPaint? paint,
        bool restoresMatrix
    )
    {
        var scale = ScaleOf(matrix);
        if (scale <= 0 || destination.Width <= 0 || destination.Height <= 0)
            return;

        // Corners shrink evenly when the rectangle is too small for them, and so stay round.
        var squeeze = Math.Min(1, Math.Min(destination.Width / Border.Size.X, destination.Height / Border.Size.Y));
        var raster = GetRaster(scale * squeeze);
        var density = new Vector2(raster.Width, raster.Height) / Size;
        var middle = MiddleOf(raster, density);
        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };

        if (restoresMatrix)
            canvas.Save();
        if (squeeze == 1 && isUpright && Math.Abs(scale / DisplayScale - 1) < 0.001f)
        {
            canvas.ResetMatrix();
            canvas.DrawImageNinePatch(
                raster,
                middle,
                SKRectI.Round(matrix.MapRect(destination)),
                SKFilterMode.Nearest,
                paint
            );
        }
        else
        {
            density /= squeeze;
            canvas.Scale(1 / density.X, 1 / density.Y);
            var scaled = SKMatrix.CreateScale(density.X, density.Y).MapRect(destination);
            canvas.DrawImageNinePatch(raster, middle, scaled, SKFilterMode.Linear, paint);
        }
        if (restoresMatrix)
            canvas.Restore();
    }

    /// <summary>The picture at about so many pixels to a pixel of art. Use it at once, and do not keep it.</summary>
    public SKImage GetRaster(float scale)
    {
        var side = Math.Max(1, Math.Max(Width, Height));
        scale = Math.Clamp(scale, MinRasterSide / side, MaxRasterSide / side);
        var step = (int)MathF.Ceiling(MathF.Log2(scale / DisplayScale) * StepsPerDoubling - AcceptedEnlargement);
        if (RasterCache.Find(this, step) is { } raster)
            return raster;
        var stepScale = DisplayScale * MathF.Pow(2, (float)step / StepsPerDoubling);
        return RasterCache.Add(this, step, Rasterise(Math.Min(stepScale, MaxRasterSide / side)));
    }

    public override string ToString() => Name;

    static float ScaleOf(in SKMatrix matrix) =>
        Math.Max(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());

    static (Vector2, Action<SKCanvas>) ReadSvg(string name, string text)
    {
        // The picture belongs to the document, which the drawing function therefore keeps alive.
        var document = new SKSvg();
        var picture = document.FromSvg(text) ?? throw new InvalidDataException($"Sprite '{name}' is not valid SVG.");
        var size = new Vector2(picture.CullRect.Width, picture.CullRect.Height);
        return (size, canvas => canvas.DrawPicture(document.Picture!));
    }

    SKRectI MiddleOf(SKImage raster, Vector2 density)
    {
        var left = Math.Min(raster.Width - 1, (int)MathF.Round(Border.Left * density.X));
        var top = Math.Min(raster.Height - 1, (int)MathF.Round(Border.Top * density.Y));
        var right = Math.Max(left + 1, raster.Width - (int)MathF.Round(Border.Right * density.X));
        var bottom = Math.Max(top + 1, raster.Height - (int)MathF.Round(Border.Bottom * density.Y));
        return new SKRectI(left, top, right, bottom);
    }

    SKImage Rasterise(float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Transparent);
        DrawVectors(surface.Canvas, SKRect.Create(width, height));
        return surface.Snapshot();
    }
}
