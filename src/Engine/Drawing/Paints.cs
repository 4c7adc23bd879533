using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>Paints shared by everything that a thread draws. Use one at once, and do not change or keep it.</summary>
public static class Paints
{
    const int MaxCachedFilters = 512;

    [ThreadStatic]
    static SKPaint? fill;

    [ThreadStatic]
    static SKPaint? stroke;

    [ThreadStatic]
    static SKPaint? image;

    [ThreadStatic]
    static Dictionary<(uint, bool), SKColorFilter>? filters;

    // What the image paint was last given: most pictures of a frame ask for the same, and each change is a call into
    // Skia. The paint's users change nothing else of it but its blend mode, which they put back.
    [ThreadStatic]
    static SKColor imageColor;

    [ThreadStatic]
    static SKColorFilter? imageFilter;

    public static SKPaint Fill(Color color)
    {
        fill ??= new SKPaint { IsAntialias = true };
        fill.Color = color;
        return fill;
    }

    public static SKPaint Stroke(Color color, float width)
    {
        stroke ??= new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        stroke.Color = color;
        stroke.StrokeWidth = width;
        return stroke;
    }

    public static SKPaint ForImage(Color tint, bool greyed = false)
    {
        var opaque = tint.WithAlpha(1);
        if (image is null)
        {
            image = new SKPaint();
            (imageColor, imageFilter) = (image.Color, null);
        }
        SKColor color = Color.White.WithAlpha(tint.A);
        if (color != imageColor)
            image.Color = imageColor = color;
        var filter = opaque == Color.White && !greyed ? null : FilterFor(opaque, greyed);
        if (!ReferenceEquals(filter, imageFilter))
            image.ColorFilter = imageFilter = filter;
        return image;
    }

    /// <summary>The grey of what is unavailable. It leans to violet, as a neutral one looks brown among dark panels.</summary>
    internal static Color Drain(Color color) => color.ToGrey() * new Color(0.98f, 0.94f, 1.2f);

    static SKColorFilter FilterFor(Color tint, bool greyed)
    {
        filters ??= [];
        var key = ((uint)(SKColor)tint, greyed);
        if (filters.TryGetValue(key, out var filter))
            return filter;

        if (filters.Count >= MaxCachedFilters)
            filters.Clear();
        return filters[key] = greyed ? Greying(tint) : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    static SKColorFilter Greying(Color tint)
    {
        var (r, g, b) = (Drain(Color.Red * tint), Drain(Color.Green * tint), Drain(Color.Blue * tint));
        return SKColorFilter.CreateColorMatrix([
            r.R,
            g.R,
            b.R,
            0,
            0,
            r.G,
            g.G,
            b.G,
            0,
            0,
            r.B,
            g.B,
            b.B,
            0,
            0,
            0,
            0,
            0,
            1,
            0,
        ]);
    }
}
