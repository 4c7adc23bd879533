/*
 * Draws a bar for each axis on which the view can scroll, at the right and bottom edges. Draw
 * takes range and offset from the view, and Thumb turns them into a start and length.
 * AddVisualState hashes both, so scrolling changes the visual state.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

/// <summary>A thin bar along the edge that shows that, and how far, a view scrolls.</summary>
sealed class ScrollIndicator(ScrollView view) : Renderer
{
    const float Thickness = 8;
    const float MinLength = 64;
    const float Faintness = 0.25f;

    protected internal override void Draw(in DrawContext context)
    {
        var area = Object.LaidOutBox.ToSkia();
        var paint = context.Fill(Color.White.WithAlpha(Faintness));
        // A range under one unit shows no bar, which also keeps Thumb from dividing by zero.
        if (view.Range.Y >= 1)
        {
            var (start, length) = Thumb(area.Height, view.Range.Y, view.Offset.Y);
            var bar = SKRect.Create(area.Right - Thickness, area.Top + start, Thickness, length);
            context.Canvas.DrawRoundRect(bar, Thickness / 2, Thickness / 2, paint);
        }
        if (view.Range.X >= 1)
        {
            var (start, length) = Thumb(area.Width, view.Range.X, view.Offset.X);
            var bar = SKRect.Create(area.Left + start, area.Bottom - Thickness, length, Thickness);
            context.Canvas.DrawRoundRect(bar, Thickness / 2, Thickness / 2, paint);
        }
    }

    protected internal override bool AddVisualState(ref HashCode hash)
    {
        hash.Add(view.Range);
        hash.Add(view.Offset);
        hash.Add(Color);
        hash.Add(Object.LaidOutBox);
        return true;
    }

    /// <summary>
    /// The bar is to the track as the track is to track plus range: 400 with range 1200 gives 100,
    /// and offset 600 starts it at 150. Long content stops at MinLength, and the clamp holds the
    /// bar at the track's ends while the view is dragged past its range.
    /// </summary>
    static (float Start, float Length) Thumb(float track, float range, float offset)
    {
        var length = Math.Max(MinLength, track * track / (track + range));
        return ((track - length) * Ease.Clamp01(offset / range), length);
    }
}
