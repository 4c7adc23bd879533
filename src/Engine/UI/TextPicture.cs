/*
 * Turns a broken `TextLayout` into Skia blobs and icon rectangles, measured from the layout's
 * top-left corner. `Build` replaces what was there, cutting each line into runs that one font and
 * one colour can draw, and `Draw` only paints the result. Changes to the layout show after another
 * `Build`, while the default colour and the outline are chosen at each `Draw`.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

/// <summary>Laid-out text as ready blobs, one for each stretch of a colour, and the places of its icons.</summary>
sealed class TextPicture
{
    const float IconSize = 1.2f;

    /// <summary>
    /// Shared by all pictures. `AddRun` builds straight after adding, which empties it for the next
    /// run.
    /// </summary>
    static readonly SKTextBlobBuilder builder = new();

    /// <summary>
    /// A null colour takes the one given to `Draw`.
    /// </summary>
    readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    readonly List<(Sprite Icon, SKRect Area)> icons = [];

    /// <param name="lead">The part of a line's spare width that goes before it.</param>
    public void Build(TextLayout layout, float lead)
    {
        Clear();
        foreach (var line in layout.Lines)
        {
            // Spare width is counted against the widest line: 100 wide, a line of 60 and a lead of
            // 0.5 give 20.
            var x = (layout.Size.X - line.Width) * lead;
            for (int start = line.Start, end; start < line.End; start = end)
            {
                end = EndOfRun(layout, start, line.End);
                if (layout.Units[start].Icon is { } icon)
                    icons.Add((icon, IconArea(icon, layout.Units[start].Size, x, line.Baseline)));
                else
                    AddRun(layout, start, end, x, line.Baseline);
                x += layout.WidthOf(start, end);
            }
        }
    }

    public void Draw(in DrawContext context, Color color, Color outlineColor, float outlineWidth)
    {
        if (outlineWidth > 0)
        {
            // A stroke lies half inside the letter, hence the doubling. All outlines come before
            // any fill, so that none covers a neighbouring run's letters.
            var outline = context.Stroke(outlineColor, 2 * outlineWidth);
            foreach (var run in runs)
                context.Canvas.DrawText(run.Blob, 0, 0, outline);
        }
        foreach (var run in runs)
            context.Canvas.DrawText(run.Blob, 0, 0, context.Fill(run.Color ?? color));
        foreach (var (icon, area) in icons)
            icon.Draw(context.Canvas, area, context.ImagePaint());
    }

    public void Clear()
    {
        // Blobs hold native memory, so they are disposed before the list forgets them.
        foreach (var run in runs)
            run.Blob.Dispose();
        runs.Clear();
        icons.Clear();
    }

    static int EndOfRun(TextLayout layout, int start, int limit)
    {
        var first = layout.Units[start];
        // A run has at least one unit, which keeps `Build` moving, and an icon is a run by itself.
        var end = start + 1;
        while (end < limit && first.Icon is null && Continues(layout.Units[end]))
            end++;
        return end;

        bool Continues(in TextUnit unit) =>
            unit.Icon is null
            && unit.Size == first.Size
            && unit.Color == first.Color
            && layout.GlyphOf(unit).Face == layout.GlyphOf(first).Face;
    }

    static SKRect IconArea(Sprite icon, float fontSize, float x, float baseline)
    {
        // The longer side becomes 1.2 times the font size: at size 20, a 64 by 32 icon is drawn 24
        // by 12, centred in its advance of 26.
        var size = icon.Size * (fontSize * IconSize / Math.Max(icon.Width, icon.Height));
        var center = new Vector2(
            x + fontSize * TextLayout.IconAdvance / 2,
            baseline - fontSize * TextLayout.Line.HalfCap
        );
        return SKRect.Create(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }

    void AddRun(TextLayout layout, int start, int end, float x, float baseline)
    {
        var first = layout.Units[start];
        var glyphs = new ushort[end - start];
        for (var i = start; i < end; i++)
            glyphs[i - start] = layout.GlyphOf(layout.Units[i]).Id;

        // Glyph ids mean something only within their face, which `EndOfRun` keeps the same
        // throughout the run.
        builder.AddRun(glyphs, Font.Sized(layout.GlyphOf(first).Face, first.Size), new SKPoint(x, baseline));
        if (builder.Build() is { } blob)
            runs.Add((blob, first.Color));
    }
}
