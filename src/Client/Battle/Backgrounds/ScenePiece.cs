using Vantrel.Engine.Drawing;

namespace Vantrel.Battle.Backgrounds;

/// <summary>One thing that a background can show. Places and sizes are in world units from the room's centre.</summary>
public sealed class ScenePiece(Sprite sprite, float x, float y, float width)
{
    public Sprite Sprite { get; set; } = sprite;
    public Vector2 Position { get; set; } = new(x, y);
    public float Width { get; } = width;
    public bool IsShown { get; set; } = true;
    public bool IsFlipped { get; set; }

    /// <summary>Pieces are painted by rising order, and within one order as the template lists them.</summary>
    public int Order { get; set; }

    /// <summary>The fire that burns on this piece: its colour, and its size and lift as fractions of the width.</summary>
    public (Color Color, float Size, float Lift)? Flame { get; set; }

    public Vector2 Size => new(Width, Width * Sprite.Height / Sprite.Width);
}
