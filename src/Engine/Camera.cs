using Vantrel.Engine.Drawing;

namespace Vantrel.Engine;

/// <summary>The view on the world. Screen canvases follow it, and every scene load resets it.</summary>
public static class Camera
{
    const float DefaultViewHeight = Screen.Height / Screen.PixelsPerUnit;

    /// <summary>The world point in the middle of the screen.</summary>
    public static Vector2 Position { get; set; }

    /// <summary>The world units from the bottom of the screen to its top.</summary>
    public static float ViewHeight { get; set; } = DefaultViewHeight;

    public static Color Background { get; set; } = Color.Black;

    /// <summary>The part of the world that is on the screen.</summary>
    public static Box View => Box.Around(Position, Screen.Size * UnitsPerPixel);

    /// <summary>World units to one canvas unit.</summary>
    public static float UnitsPerPixel => ViewHeight / Screen.Height;

    internal static Matrix3x2 CanvasToWorldMatrix =>
        Matrix3x2.CreateScale(UnitsPerPixel) * Matrix3x2.CreateTranslation(Position);

    internal static Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(1 / UnitsPerPixel)
        * Matrix3x2.CreateTranslation(Screen.Center);

    public static Vector2 WorldToScreen(Vector2 point) => (point - Position) / UnitsPerPixel + Screen.Center;

    public static Vector2 ScreenToWorld(Vector2 point) => (point - Screen.Center) * UnitsPerPixel + Position;

    internal static void Reset() => (Position, ViewHeight, Background) = (Vector2.Zero, DefaultViewHeight, Color.Black);
}
