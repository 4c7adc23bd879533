using SkiaSharp;

namespace Vantrel.Art.Figures;

/// <summary>The colours of one look, as 0xRRGGBB. A shape takes the one that its class names.</summary>
sealed record Palette(
    uint Skin = 0xffd9b3,
    uint Hair = 0x8a5633,
    uint Eye = 0x5a8fe0,
    uint Cloth = 0x3f7fe0,
    uint Accent = 0xf0524f,
    uint Trim = 0xffc845,
    uint Metal = 0xd3deee,
    uint Leather = 0x7a4a2e,
    uint Glow = 0x6fdcff
)
{
    public static readonly SKColor Ink = ToColor(0x1d1630);

    /// <summary>The colour of a class of the figure sheets; null when the class is not a colour.</summary>
    public SKColor? Find(string name) =>
        name switch
        {
            "skin" => ToColor(Skin),
            "hair" => ToColor(Hair),
            "eye" => ToColor(Eye),
            "cloth" => ToColor(Cloth),
            "accent" => ToColor(Accent),
            "trim" => ToColor(Trim),
            "metal" => ToColor(Metal),
            "leather" => ToColor(Leather),
            "glow" => ToColor(Glow),
            "ink" => Ink,
            "white" => SKColors.White,
            "bone" => ToColor(0xf6f0de),
            "wood" => ToColor(0xa56a3c),
            "gold" => ToColor(0xffc845),
            "pink" => ToColor(0xff8f9c),
            "maw" => ToColor(0x6b1f3d),
            _ => null,
        };

    public static SKColor Mix(SKColor from, SKColor to, float amount) =>
        new(
            (byte)float.Lerp(from.Red, to.Red, amount),
            (byte)float.Lerp(from.Green, to.Green, amount),
            (byte)float.Lerp(from.Blue, to.Blue, amount)
        );

    public static SKColor ToColor(uint rgb) => new(0xff000000 | rgb);
}
