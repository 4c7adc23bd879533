using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.Figures;

partial class Figure
{
    const float UnitsPerOutlineStep = 3;

    readonly SKPaint paint = new() { Color = SKColors.White };

    // What the paint was last given, as most pieces of most figures are drawn whole and unfiltered: each change is a
    // call into Skia.
    byte paintAlpha = byte.MaxValue;
    SKColorFilter? paintFilter;
    readonly CachedFilter outlineFilter = new(SKBlendMode.SrcIn);
    readonly CachedFilter fillFilter = new(SKBlendMode.SrcATop);

    public float Alpha { get; set; } = 1;

    /// <summary>The rim round the body: 0 for none, 2 for one that reads well at playing size.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; }

    /// <summary>The colour that <see cref="FillPhase"/> mixes into the body.</summary>
    public Color FillColor { get; set; } = Color.White;

    /// <summary>0 leaves the body as drawn, 1 fills it with <see cref="FillColor"/>: the flash of a hit.</summary>
    public float FillPhase { get; set; }

    /// <summary>The layers that <see cref="FillPhase"/> covers: the body alone unless the figure asks for more.</summary>
    public FigureLayers FillLayers { get; set; } = FigureLayers.Body;

    /// <summary>Draws the present pose from cached rasters, its colours multiplied by <paramref name="tint"/>.</summary>
    public void Draw(
        SKCanvas canvas,
        FigureLayers layers = FigureLayers.All,
        Color? tint = null,
        bool greyed = false
    ) => Draw(canvas, layers, tint, greyed, restoresMatrix: true);

    /// <summary>As the public form; without <paramref name="restoresMatrix"/> the canvas is left on the last piece.</summary>
    internal void Draw(SKCanvas canvas, FigureLayers layers, Color? tint, bool greyed, bool restoresMatrix) =>
        Draw(canvas, canvas.TotalMatrix, layers, tint, greyed, restoresMatrix, isViewSet: true);

    /// <summary>
    /// As the form above, in the <paramref name="view"/> given, which the canvas need not have yet: each piece sets
    /// its own matrix, so the canvas is given the view only where a layer needs it.
    /// </summary>
    internal void Draw(
        SKCanvas canvas,
        in SKMatrix view,
        FigureLayers layers,
        Color? tint,
        bool greyed,
        bool restoresMatrix,
        bool isViewSet
    )
    {
        var color = (tint ?? Color.White) * Color.White.WithAlpha(Ease.Clamp01(Alpha));
        var scale = MathF.Sqrt(MathF.Abs(view.ScaleX * view.ScaleY - view.SkewX * view.SkewY));
        if (color.A <= 0 || !float.IsNormal(scale))
            return;

        // Faded one by one, the pieces would show through each other. The layer is a save of its own, and restoring
        // it restores the matrix too.
        var saved = -1;
        if (color != Color.White || greyed)
        {
            if (!isViewSet)
                canvas.SetMatrix(view);
            saved = canvas.SaveLayer(
                SKRect.Inflate(GetBounds(layers), 2 * Rim, 2 * Rim),
                Paints.ForImage(color, greyed)
            );
        }
        else if (restoresMatrix)
            saved = canvas.Save();

        PlaceBones();
        var rasterScale = Piece.GetRasterScale(scale);
        var fill = FillPhase > 0 ? fillFilter.For(FillColor.WithAlpha(Ease.Clamp01(FillPhase))) : null;
        DrawPieces(canvas, view, layers & FigureLayers.Floor, rasterScale, FilterOf(FigureLayers.Floor, fill));
        if (OutlineWidth > 0 && OutlineColor.A > 0)
            DrawPieces(canvas, view, layers & FigureLayers.Body, rasterScale, outlineFilter.For(OutlineColor), Rim);
        DrawPieces(canvas, view, layers & FigureLayers.Body, rasterScale, FilterOf(FigureLayers.Body, fill));
        DrawPieces(canvas, view, layers & FigureLayers.Overlay, rasterScale, FilterOf(FigureLayers.Overlay, fill));
        if (saved >= 0)
            canvas.RestoreToCount(saved);
    }

    /// <summary>Draws the present pose from the vectors, with no outline, fill or fading: for still pictures.</summary>
    public void Paint(SKCanvas canvas, FigureLayers layers = FigureLayers.Body)
    {
        PlaceBones();
        for (var slot = 0; slot < pieces.Length; slot++)
        {
            if (GetVisiblePiece(slot, layers) is not { } piece)
                continue;

            canvas.Save();
            canvas.Concat(matrices[Rig.SlotBones[slot]]);
            piece.Paint(canvas);
            canvas.Restore();
        }
    }

    float Rim => OutlineWidth * UnitsPerOutlineStep;

    SKColorFilter? FilterOf(FigureLayers layer, SKColorFilter? fill) => (FillLayers & layer) != 0 ? fill : null;

    static byte ToByte(float fraction) => (byte)(Math.Clamp(fraction, 0, 1) * byte.MaxValue + 0.5f);

    void DrawPieces(
        SKCanvas canvas,
        in SKMatrix view,
        FigureLayers layers,
        float rasterScale,
        SKColorFilter? filter,
        float rim = 0
    )
    {
        if (layers == 0)
            return;

        if (!ReferenceEquals(filter, paintFilter))
            paint.ColorFilter = paintFilter = filter;
        for (var slot = 0; slot < pieces.Length; slot++)
        {
            if (GetVisiblePiece(slot, layers) is not { } piece)
                continue;

            var bone = Rig.SlotBones[slot];
            var alpha = ToByte(alphas[bone]);
            if (alpha != paintAlpha)
                paint.Color = SKColors.White.WithAlpha(paintAlpha = alpha);
            canvas.SetMatrix(Multiply(view, matrices[bone]));
            piece.Draw(canvas, rasterScale, rim, paint);
        }
    }

    sealed class CachedFilter(SKBlendMode mode)
    {
        SKColor color;
        SKColorFilter? filter;

        public SKColorFilter For(SKColor wanted)
        {
            if (filter is null || wanted != color)
            {
                filter?.Dispose();
                (color, filter) = (wanted, SKColorFilter.CreateBlendMode(wanted, mode));
            }

            return filter;
        }
    }
}
