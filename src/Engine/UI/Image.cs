/*
 * Paints a rectangle with a sprite or a plain colour, whole or in part. Draw takes the object's
 * laid-out box, limits it by FillAmount and FillDirection, and hands it to DrawWhole, which picks
 * between a rounded rectangle, a nine-sliced sprite and a fitted one. Round fills clip to a wedge
 * that SectorOf keeps for reuse; straight fills use FilledPart. A new property that changes the
 * picture belongs in AddVisualState too.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

/// <summary>How a sprite without a border meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Whole and undistorted, as large as fits.</summary>
    Contain,

    /// <summary>Undistorted, filling the rectangle and cut to it.</summary>
    Cover,
    Stretch,
    Tile,
}

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    CounterClockwise,
}

/// <summary>A sprite, or a solid colour, in the object's rectangle. A sprite with a border is nine-sliced.</summary>
public sealed class Image : Renderer
{
    /// <summary>
    /// Owned here and kept with the shape it was built for: SectorOf disposes it when the area or
    /// the sweep changes.
    /// </summary>
    SKPath? sector;
    (SKRect Area, float Sweep) sectorShape;

    public Sprite? Sprite { get; set; }
    public ImageFit Fit { get; set; }

    /// <summary>Without a sprite, draws the rectangle in the plain colour and not nothing.</summary>
    public bool IsSolid { get; set; }

    /// <summary>The rounding of a solid rectangle.</summary>
    public float CornerRadius { get; set; }

    public float FillAmount
    {
        get;
        // NaN, as from 0f / 0f for an empty bar, becomes 0 and so draws nothing.
        set => field = float.IsNaN(value) ? 0 : Ease.Clamp01(value);
    } = 1;

    public FillDirection FillDirection { get; set; }

    public override Box? DrawnBox => Object.LaidOutBox;

    internal override bool IsOpaque =>
        this is { Sprite: null, IsSolid: true, CornerRadius: 0, FillAmount: 1, Alpha: >= 1 };

    protected internal override bool AddVisualState(ref HashCode hash)
    {
        hash.Add(Sprite);
        hash.Add(Fit);
        hash.Add(IsSolid);
        hash.Add(CornerRadius);
        hash.Add(FillAmount);
        hash.Add(FillDirection);
        hash.Add(Color);
        hash.Add(Object.LaidOutBox);
        return true;
    }

    /// <summary>Gives the object the size of the sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Object.Size = Sprite.Size;
    }

    protected internal override void Draw(in DrawContext context)
    {
        if (FillAmount <= 0 || (Sprite is null && !IsSolid))
            return;

        var area = Object.LaidOutBox.ToSkia();
        if (FillAmount >= 1)
        {
            DrawWhole(context, area);
            return;
        }

        // A solid or bordered face is drawn into the smaller area, so its corners stay whole at
        // the moving edge; other sprites keep their full area and are uncovered by the clip, not
        // squeezed.
        context.Canvas.Save();
        if (FillDirection is FillDirection.Clockwise or FillDirection.CounterClockwise)
            context.Canvas.ClipPath(SectorOf(area), antialias: true);
        else if (Sprite is null || Sprite.Border != default)
            area = FilledPart(area);
        else
            context.Canvas.ClipRect(FilledPart(area));
        DrawWhole(context, area);
        context.Canvas.Restore();
    }

    static SKRect Centered(SKRect area, Vector2 size) =>
        SKRect.Create(area.MidX - size.X / 2, area.MidY - size.Y / 2, size.X, size.Y);

    /// <summary>
    /// Tiles run from the top-left corner; the last ones may pass the right and bottom edges, where
    /// the caller's clip cuts them.
    /// </summary>
    static void DrawTiles(SKCanvas canvas, Sprite sprite, SKRect area, SKPaint paint)
    {
        for (var y = area.Top; y < area.Bottom; y += sprite.Height)
        for (var x = area.Left; x < area.Right; x += sprite.Width)
            sprite.Draw(canvas, SKRect.Create(x, y, sprite.Width, sprite.Height), paint);
    }

    void DrawWhole(in DrawContext context, SKRect area)
    {
        if (Sprite is null)
        {
            // Held to half the shorter side: a radius of 8 in a box of 40 by 10 becomes 5.
            var radius = Math.Min(CornerRadius, Math.Min(area.Width, area.Height) / 2);
            context.Canvas.DrawRoundRect(area, radius, radius, context.Fill(Color.White));
        }
        else if (Sprite.Border != default)
            Sprite.DrawSliced(context.Canvas, area, context.ImagePaint(), restoresMatrix: false);
        else
            DrawFitted(context.Canvas, Sprite, area, context.ImagePaint());
    }

    void DrawFitted(SKCanvas canvas, Sprite sprite, SKRect area, SKPaint paint)
    {
        // For a sprite of 100 by 50 in an area of 200 by 200 the ratios are 2 and 4: Contain takes
        // the smaller and draws 200 by 100, Cover the larger and draws 400 by 200, cut by the
        // clip.
        var ratio = new Vector2(area.Width, area.Height) / sprite.Size;
        if (Fit is ImageFit.Contain or ImageFit.Stretch)
        {
            var contained = Centered(area, sprite.Size * Math.Min(ratio.X, ratio.Y));
            sprite.Draw(canvas, Fit == ImageFit.Contain ? contained : area, paint);
            return;
        }

        canvas.Save();
        canvas.ClipRect(area);
        if (Fit == ImageFit.Cover)
            sprite.Draw(canvas, Centered(area, sprite.Size * Math.Max(ratio.X, ratio.Y)), paint);
        else
            DrawTiles(canvas, sprite, area, paint);
        canvas.Restore();
    }

    SKRect FilledPart(SKRect area) =>
        FillDirection switch
        {
            FillDirection.Right => area with { Right = area.Left + area.Width * FillAmount },
            FillDirection.Left => area with { Left = area.Right - area.Width * FillAmount },
            FillDirection.Up => area with { Top = area.Bottom - area.Height * FillAmount },
            _ => area with { Bottom = area.Top + area.Height * FillAmount },
        };

    SKPath SectorOf(SKRect area)
    {
        var sweep = 360 * (FillDirection == FillDirection.Clockwise ? FillAmount : -FillAmount);
        if (sector is not null && sectorShape == (area, sweep))
            return sector;

        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        // A circle as wide as both sides together encloses the rectangle, so only the wedge's
        // straight edges cut it: for 30 by 40 the radius is 35 and the corners lie 25 away. The
        // angle -90 is twelve o'clock.
        builder.ArcTo(Centered(area, new Vector2(area.Width + area.Height)), -90, sweep, forceMoveTo: false);
        builder.Close();
        sector?.Dispose();
        sectorShape = (area, sweep);
        return sector = builder.Detach();
    }
}
