using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

public enum CanvasMode
{
    /// <summary>Covers the screen and follows the camera, wherever its object stands in the tree.</summary>
    Screen,

    /// <summary>Keeps its object's placement: a bar over a figure, or a part of a screen that is sorted apart.</summary>
    InPlace,
}

/// <summary>The root of a piece of interface. What lies below it is drawn in tree order, and can be hit.</summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; init; }
    public SortingLayer SortingLayer { get; set; } = SortingLayer.UI;
    public int SortingOrder { get; set; }
}
