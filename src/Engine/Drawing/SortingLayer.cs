namespace Vantrel.Engine.Drawing;

/// <summary>The bands in which world renderers and canvases are drawn, from back to front.</summary>
public enum SortingLayer
{
    Background,
    Default,
    Shadow,
    FloorProp,
    Entity,
    Foreground,
    Effect,
    Hud,
    UI,

    /// <summary>Above everything of the scene: the fader.</summary>
    Overlay,
}
