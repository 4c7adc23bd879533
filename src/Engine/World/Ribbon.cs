/*
 * Turns a course of world points into a strip of coloured triangles and draws it on the context's
 * canvas. DrawBand samples the course through PointOn, lays a row of corners across it at each
 * sample, and joins the rows by a fixed index list. The corner buffers and the paint are static,
 * shared by every ribbon, so bands must be drawn one at a time.
 */
using SkiaSharp;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.World;

/// <summary>A soft-edged band through world points, whose width and colour change from its start to its end.</summary>
public abstract class Ribbon : Renderer
{
    const int Sections = 12;

    // Four lanes across: a clear edge, the two sides of the solid core, a clear edge.
    static readonly (float Side, float Alpha)[] Lanes = [(-0.5f, 0), (-0.25f, 1), (0.25f, 1), (0.5f, 0)];
    /// <summary>
    /// Static initializers run in written order, so this and the buffers below must follow Lanes,
    /// whose length they read.
    /// </summary>
    static readonly ushort[] Triangles = MakeTriangles();
    static readonly SKPoint[] corners = new SKPoint[(Sections + 1) * Lanes.Length];
    static readonly SKColor[] colors = new SKColor[corners.Length];
    static readonly SKPaint paint = new() { Color = SKColors.White };

    /// <summary>World units.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>Multiplies the width from the start (0) to the end (1).</summary>
    public Curve WidthAlong { get; set; } = 1;

    public Gradient ColorAlong { get; set; } = Color.White;

    public bool IsAdditive { get; set; }

    /// <summary>Draws one course as the stretch between two fractions of the whole band.</summary>
    private protected void DrawBand(in DrawContext context, ReadOnlySpan<Vector2> course, float from, float to)
    {
        if (course.Length < 2 || !Matrix3x2.Invert(Object.WorldMatrix, out var toLocal))
            return;

        for (var section = 0; section <= Sections; section++)
        {
            // For the second of two legs, from 0.5 to 1, section 6 gives 0.75.
            var along = float.Lerp(from, to, (float)section / Sections);
            var middle = PointOn(course, section);
            var heading = PointOn(course, section + 1) - PointOn(course, section - 1);
            // Normalizing a zero heading would give NaN; kept at zero, the row shrinks to its
            // middle.
            var across = heading == Vector2.Zero ? heading : Vector2.Normalize(new Vector2(-heading.Y, heading.X));
            across *= Width * WidthAlong.Evaluate(along);
            var color = context.Shade(ColorAlong.Evaluate(along));
            for (var lane = 0; lane < Lanes.Length; lane++)
            {
                var corner = Vector2.Transform(middle + across * Lanes[lane].Side, toLocal);
                corners[section * Lanes.Length + lane] = new SKPoint(corner.X, -corner.Y);
                colors[section * Lanes.Length + lane] = color.WithAlpha(color.A * Lanes[lane].Alpha);
            }
        }

        paint.BlendMode = IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        // The mesh copies the shared buffers, so the next band may overwrite them.
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, corners, null, colors, Triangles);
        context.Canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }

    static Vector2 PointOn(ReadOnlySpan<Vector2> course, int section)
    {
        var place = Ease.Clamp01((float)section / Sections) * (course.Length - 1);
        // With four points, section 6 gives place 1.5, halfway from point 1 to 2; section 12 gives
        // 3, held to index 2 so that index + 1 exists.
        var index = Math.Min((int)place, course.Length - 2);
        return Vector2.Lerp(course[index], course[index + 1], place - index);
    }

    /// <summary>
    /// Two triangles per cell: the first cell gives 0, 1, 4 and 1, 5, 4.
    /// </summary>
    static ushort[] MakeTriangles() =>
        [
            .. from section in Enumerable.Range(0, Sections)
            from lane in Enumerable.Range(0, Lanes.Length - 1)
            from step in (int[])[0, 1, Lanes.Length, 1, Lanes.Length + 1, Lanes.Length]
            select (ushort)(section * Lanes.Length + lane + step),
        ];
}
