using SkiaSharp;

namespace Vantrel.Engine;

/// <summary>Where the virtual screen lies on a surface of so many pixels: scaled to fit, and centred.</summary>
public readonly record struct Viewport(float Width, float Height)
{
    /// <summary>Pixels to one canvas unit.</summary>
    public float Scale => Math.Min(Width / Screen.Width, Height / Screen.Height);

    public SKRect Picture =>
        SKRect.Create(
            MathF.Round((Width - Screen.Width * Scale) / 2),
            MathF.Round((Height - Screen.Height * Scale) / 2),
            Screen.Width * Scale,
            Screen.Height * Scale
        );

    /// <summary>The screen point under a pixel counted from the surface's top-left corner.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Picture.Left, Picture.Bottom - pixel.Y) / Scale;

    public Vector2 ToPixel(Vector2 point) => new(Picture.Left + point.X * Scale, Picture.Bottom - point.Y * Scale);
}
