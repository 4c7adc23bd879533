using SkiaSharp;

namespace Vantrel.Art.Figures;

/// <summary>One element of a figure sheet.</summary>
/// <param name="Classes">The words of its class: a colour of the palette, and perhaps "dark" or "light".</param>
/// <param name="FixedColor">The colour of a shape that is the same in every palette.</param>
sealed record Shape(SKPath Path, Finish Finish, string[] Classes, SKColor? FixedColor, float StrokeWidth, float Opacity)
{
    const float Darkening = 0.32f;
    const float Lightening = 0.5f;

    /// <summary>Markings that are clipped to this shape and lie under its shade and outline.</summary>
    public List<Shape> Insides { get; init; } = [];

    public SKColor GetColor(Palette palette)
    {
        var color =
            FixedColor ?? Classes.Select(palette.Find).FirstOrDefault(found => found is not null) ?? Palette.Ink;
        if (Classes.Contains("dark"))
            color = Palette.Mix(color, Palette.Ink, Darkening);
        if (Classes.Contains("light"))
            color = Palette.Mix(color, SKColors.White, Lightening);
        return color.WithAlpha((byte)(Opacity * byte.MaxValue));
    }

    public Shape Transform(SKMatrix matrix)
    {
        var path = new SKPath(Path);
        path.Transform(matrix);
        return this with
        {
            Path = path,
            StrokeWidth = StrokeWidth * matrix.MapVector(1, 0).Length,
            Insides = [.. Insides.Select(inside => inside.Transform(matrix))],
        };
    }
}
