/*
 * Draws a 400 by 400 sprite of wedges around a shared centre, once, when the class is first used.
 * A radial gradient takes their alpha from 0.9 at the centre to 0 at the rim.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.UI.DecisionViews;

/// <summary>White rays that fade towards their tips, to be coloured by whoever shows them.</summary>
static class LightRays
{
    const float Radius = 200;
    const int Count = 12;
    /// <summary>
    /// 360 / 12 gives 30 degrees for each ray. Half of that is drawn, so ray 1 covers 30 to 45
    /// degrees and a gap follows until 60.
    /// </summary>
    const float Step = 360f / Count;

    public static Sprite Sprite { get; } = Sprite.FromDrawing(nameof(LightRays), 2 * Radius, 2 * Radius, Draw);

    static void Draw(SKCanvas canvas)
    {
        SKColor[] colors = [Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0)];
        using var fade = SKShader.CreateRadialGradient(
            new SKPoint(Radius, Radius),
            Radius,
            colors,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = fade, IsAntialias = true };
        for (var ray = 0; ray < Count; ray++)
            canvas.DrawArc(SKRect.Create(2 * Radius, 2 * Radius), ray * Step, Step / 2, useCenter: true, paint);
    }
}
