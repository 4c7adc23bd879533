using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.Figures;

/// <summary>Animates a figure and draws it at its own size, standing on the object's position.</summary>
public class FigureRenderer : Renderer
{
    FigureRenderer? leader;

    public Figure? Figure
    {
        get => leader is null ? field : leader.Figure;
        set;
    }

    /// <summary>The layers of the figure that this renderer draws.</summary>
    public FigureLayers Layers { get; private set; } = FigureLayers.All;

    /// <summary>Whether the figure ignores the time scale, and so moves during a pause.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>What the body covers in the present pose, in world units about the object's position.</summary>
    public Box WorldUnitBounds
    {
        get
        {
            var bounds = Figure?.GetBounds() ?? SKRect.Empty;
            return Box.FromCorners(
                new Vector2(bounds.Left, -bounds.Top) / Screen.PixelsPerUnit,
                new Vector2(bounds.Right, -bounds.Bottom) / Screen.PixelsPerUnit
            );
        }
    }

    /// <summary>Hands some layers over to a second renderer on the same object, which can be sorted apart.</summary>
    public FigureRenderer SplitOff(FigureLayers layers, SortingLayer sortingLayer)
    {
        Layers &= ~layers;
        return Object.Add(
            new FigureRenderer
            {
                leader = this,
                Layers = layers,
                SortingLayer = sortingLayer,
            }
        );
    }

    /// <summary>
    /// A second renderer that draws some layers of the same figure again, keeping its own: sorted over what stands in
    /// front of the figure and faded, it lets a covered figure show through.
    /// </summary>
    public FigureRenderer Echo(FigureLayers layers, SortingLayer sortingLayer) =>
        Object.Add(
            new FigureRenderer
            {
                leader = this,
                Layers = layers,
                SortingLayer = sortingLayer,
            }
        );

    protected override void OnFrame()
    {
        if (leader is null)
            Figure?.Player.Advance(UsesRealTime ? Time.RealDelta : Time.Delta);
    }

    internal override bool SetsOwnMatrix => true;

    protected internal override void Draw(in DrawContext context)
    {
        if (Figure is not { } figure)
            return;

        var view = Place(context, figure);
        figure.Draw(
            context.Canvas,
            view,
            Layers,
            context.Tint,
            context.IsGreyed,
            restoresMatrix: false,
            isViewSet: false
        );
    }

    /// <summary>The canvas's matrix in figure space, from the object's local units.</summary>
    private protected virtual SKMatrix Place(in DrawContext context, Figure figure) =>
        CanvasMatrix.Scaled(context.Matrix, context.PixelSize, context.PixelSize);
}
