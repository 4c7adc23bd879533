/*
 * Paints particle shapes and tails with one shared paint. Draw and DrawTail first call Prepare,
 * which passes on only the settings that differ from the last ones, and then draw; where and how
 * large a shape appears is up to the canvas's matrix. The paint and its remembered values must
 * change together, so set colour, blend and stroke through Prepare alone.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.Particles;

/// <summary>Draws the built-in particle shapes, one unit across, about the origin.</summary>
static class ParticleBrush
{
    const int GlowPixels = 64;
    /// <summary>
    /// The stroke is centred on the circle of radius 0.5, so a ring covers 0.465 to 0.535 and
    /// reaches slightly past the unit square.
    /// </summary>
    const float RingWidth = 0.07f;

    static readonly SKRect Unit = new(-0.5f, -0.5f, 0.5f, 0.5f);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    static readonly SKImage GlowMask = MakeGlowMask();
    static readonly SKPath Shard = SKPath.ParseSvgPathData("M-.5 0L.1-.16L.5 0L.1.16Z");
    static readonly SKPath Plus = SKPath.ParseSvgPathData("M-.16-.5h.32v.34h.34v.32h-.34v.34h-.32v-.34h-.34v-.32h.34Z");
    static readonly SKPath Star = SKPath.ParseSvgPathData("M0-.5Q.07-.07.5 0Q.07.07 0 .5Q-.07.07-.5 0Q-.07-.07 0-.5Z");

    public static void Draw(SKCanvas canvas, ParticleShape shape, Color color, SKBlendMode blend)
    {
        Prepare(color, blend, shape == ParticleShape.Ring ? RingWidth : 0);
        if (shape is ParticleShape.Dot or ParticleShape.Ring)
            canvas.DrawCircle(0, 0, Unit.Right, paint);
        else if (shape == ParticleShape.Glow)
            canvas.DrawImage(GlowMask, Unit, Smooth, paint);
        else if (shape == ParticleShape.Square)
            canvas.DrawRect(Unit, paint);
        else
            canvas.DrawPath(PathOf(shape), paint);
    }

    public static void DrawTail(SKCanvas canvas, Vector2 from, Vector2 to, float width, Color color, SKBlendMode blend)
    {
        Prepare(color, blend, width);
        // Tail points have y up while the canvas has y down, hence the minus signs. The paint's
        // round caps extend each end by half the width.
        canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, paint);
    }

    /// <summary>
    /// Any shape that Draw does not handle itself and that is not named here becomes a shard.
    /// </summary>
    static SKPath PathOf(ParticleShape shape) =>
        shape switch
        {
            ParticleShape.Star => Star,
            ParticleShape.Plus => Plus,
            _ => Shard,
        };

    // What the paint was last given: the particles of an emitter share their blend and stroke, and each change is a
    // call into Skia.
    static SKColor paintColor = SKColors.Black;
    /// <summary>
    /// Black, SrcOver and 0 are what a new SKPaint holds, so a first draw that wants them can skip
    /// the call.
    /// </summary>
    static SKBlendMode paintBlend = SKBlendMode.SrcOver;
    static float paintStrokeWidth;

    static void Prepare(Color color, SKBlendMode blend, float strokeWidth)
    {
        SKColor wanted = color;
        if (wanted != paintColor)
            paint.Color = paintColor = wanted;
        if (blend != paintBlend)
            paint.BlendMode = paintBlend = blend;
        if (strokeWidth != paintStrokeWidth)
        {
            // A width of 0 means fill, which brings the paint back from a ring or tail to solid
            // shapes.
            paint.IsStroke = strokeWidth > 0;
            paint.StrokeWidth = paintStrokeWidth = strokeWidth;
        }
    }

    // An image of alpha alone takes the paint's colour, so no colour filter is made for each particle.
    static SKImage MakeGlowMask()
    {
        const float radius = GlowPixels / 2f;
        var pixels = new byte[GlowPixels * GlowPixels];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The half measures from pixel centres. Pixel 0 lies at (-31.5, -31.5), 44.5 from the
            // middle, so 1 - 44.5 / 32 is negative and needs the clamp; pixel 2080 lies 0.71 away
            // and gives 0.98 before easing.
            var offset = new Vector2(i % GlowPixels + 0.5f - radius, i / GlowPixels + 0.5f - radius);
            pixels[i] = (byte)(byte.MaxValue * Ease.InOut(Ease.Clamp01(1 - offset.Length() / radius)));
        }
        return SKImage.FromPixelCopy(new SKImageInfo(GlowPixels, GlowPixels, SKColorType.Alpha8), pixels);
    }
}
