namespace Vantrel.Engine;

/// <summary>The virtual screen, in canvas units from its lower-left corner, whatever the size of the window.</summary>
public static class Screen
{
    public const float Width = 1440;
    public const float Height = 2560;

    /// <summary>Canvas units, and pixels of art, to one world unit.</summary>
    public const float PixelsPerUnit = 80;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Box Box => new(0, 0, Width, Height);
}
