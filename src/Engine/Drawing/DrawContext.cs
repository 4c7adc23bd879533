using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>What a renderer draws with.</summary>
/// <param name="Canvas">Set to the object's local units, with y down.</param>
/// <param name="Tint">The renderer's colour, times the tint and opacity of its object and the ancestors.</param>
/// <param name="IsGreyed">Whether colours are to be drained.</param>
/// <param name="PixelSize">Local units to one pixel of art: 1 on a canvas, 1/80 in the world.</param>
public readonly record struct DrawContext(SKCanvas Canvas, Color Tint, bool IsGreyed, float PixelSize)
{
    /// <summary>
    /// The canvas's matrix for the object's local units, with y down, as the painter sets it. A renderer that
    /// <see cref="Renderer.SetsOwnMatrix"/> finds the canvas unset and works its own matrix out from this one.
    /// </summary>
    internal SKMatrix Matrix { get; init; }

    /// <summary>A shared paint that draws pictures in the tint. It is valid until the next call.</summary>
    public SKPaint ImagePaint() => Paints.ForImage(Tint, IsGreyed);

    /// <summary>A shared paint that fills with a colour under the tint. It is valid until the next call.</summary>
    public SKPaint Fill(Color color) => Paints.Fill(Shade(color));

    public SKPaint Stroke(Color color, float width) => Paints.Stroke(Shade(color), width);

    public Color Shade(Color color) => IsGreyed ? Paints.Drain(color * Tint) : color * Tint;
}
