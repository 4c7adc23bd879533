using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.Figures;

/// <summary>A figure in the interface. It moves in real time and stands on the lower edge of the object's rectangle.</summary>
public sealed class FigureGraphic : FigureRenderer
{
    public FigureGraphic() => UsesRealTime = true;

    /// <summary>The wanted size. A figure that would not fit the rectangle at rest is drawn smaller.</summary>
    public float Zoom { get; set; } = 2;

    private protected override SKMatrix Place(in DrawContext context, Figure figure)
    {
        var area = Object.LaidOutBox.ToSkia();
        var bounds = figure.Rig.BoundsWithFloor;
        var reach = Math.Max(-bounds.Left, bounds.Right);
        var fit = Math.Min(area.Width / (2 * reach), area.Height / bounds.Height);
        var zoom = fit > 0 ? Math.Min(Zoom, fit) : Zoom;
        var standing = CanvasMatrix.Scaled(CanvasMatrix.Translated(context.Matrix, area.MidX, area.Bottom), zoom, zoom);
        return CanvasMatrix.Translated(standing, 0, -bounds.Bottom);
    }
}
