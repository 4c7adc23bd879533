using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>
/// A canvas's own moves, worked out ahead so that several of them cost the canvas one matrix. Each gives the very
/// numbers that the canvas would come to, rounding and all, so a picture drawn either way has the same pixels.
/// </summary>
static class CanvasMatrix
{
    /// <summary>The matrix after <see cref="SKCanvas.Translate(float, float)"/>.</summary>
    public static SKMatrix Translated(in SKMatrix matrix, float dx, float dy)
    {
        // The canvas skips a move of nothing, which would otherwise turn a translation of -0 into 0.
        if (dx == 0 && dy == 0)
            return matrix;

        // The canvas adds the column of y to the translation before the column of x, each rounded apart.
        var moved = matrix;
        moved.TransX = matrix.ScaleX * dx + (matrix.SkewX * dy + matrix.TransX);
        moved.TransY = matrix.SkewY * dx + (matrix.ScaleY * dy + matrix.TransY);
        moved.Persp2 = matrix.Persp0 * dx + (matrix.Persp1 * dy + matrix.Persp2);
        return moved;
    }

    /// <summary>The matrix after <see cref="SKCanvas.Scale(float, float)"/>.</summary>
    public static SKMatrix Scaled(in SKMatrix matrix, float sx, float sy)
    {
        var scaled = matrix;
        scaled.ScaleX *= sx;
        scaled.SkewY *= sx;
        scaled.Persp0 *= sx;
        scaled.SkewX *= sy;
        scaled.ScaleY *= sy;
        scaled.Persp1 *= sy;
        return scaled;
    }
}
