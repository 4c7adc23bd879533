namespace Vantrel.Engine.UI;

/// <summary>The corners, the middles of the edges and the centre of a rectangle.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class AnchorExtensions
{
    /// <summary>The point as fractions of the rectangle, from its lower-left corner.</summary>
    public static Vector2 ToFraction(this Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
}
