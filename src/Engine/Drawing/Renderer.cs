namespace Vantrel.Engine.Drawing;

/// <summary>
/// A component that draws. On a canvas it is drawn in tree order; anywhere else by its sorting layer and order,
/// and in tree order among equals. The same class can therefore serve the world and the interface.
/// </summary>
public abstract class Renderer : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; }

    /// <summary>What the drawing covers in local units, y up, so that it is skipped when out of sight.</summary>
    public virtual Box? DrawnBox => null;

    /// <summary>Whether the drawing fills the object's whole rectangle and lets nothing show through.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>The part of the own colour that goes into the tint of the draw context.</summary>
    internal virtual Color OwnTint => Color;

    /// <summary>
    /// Whether the renderer sets the canvas's matrix itself, from <see cref="DrawContext.Matrix"/>, before it draws
    /// anything: then the painter leaves the canvas as it is, where setting it would cost the frame a call into Skia
    /// and its recording a command, only to be set again at once.
    /// </summary>
    internal virtual bool SetsOwnMatrix => false;

    /// <summary>
    /// Adds to the hash everything its drawing depends on beyond the place and tint of its object, and answers
    /// whether that is all. One that changes by itself from frame to frame answers false, and is never kept in a
    /// <see cref="LayerCache"/>.
    /// </summary>
    protected internal virtual bool AddVisualState(ref HashCode hash) => false;

    /// <summary>
    /// Draws in local units about the object's pivot, with y down. Leave the canvas's saves and clips as they were
    /// found; its matrix may be left moved, since the painter sets it afresh for every renderer, and a save kept only
    /// to undo a move would cost the frame's recording two commands for nothing.
    /// </summary>
    protected internal abstract void Draw(in DrawContext context);
}
