/*
 * Keeps colour channels as floats that are not clamped, so products and blends may leave 0 to 1
 * until ToByte brings them to bytes for Skia or for text. Parsing splits on a leading #: digits go
 * through TryParseDigits, anything else through the table of named colours, and both build their
 * result with FromBytes. Lighten and Darken are blends made by Lerp.
 */
using System.Globalization;
using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>Red, green, blue and alpha from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or an HTML colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // A failed parse leaves white in the result, since both paths below assign it only on
        // success.
        color = White;
        if (string.IsNullOrEmpty(text))
            return false;
        if (text[0] == '#')
            return TryParseDigits(text[1..], ref color);

        // The table spells its names with "gray", so "DarkGrey" is looked up as "Darkgray"; case
        // does not matter. An unknown name still returns a colour, hence the check of
        // IsKnownColor, and system colours are refused because they depend on the desktop.
        var named = System.Drawing.Color.FromName(text.Replace("grey", "gray", StringComparison.OrdinalIgnoreCase));
        if (!named.IsKnownColor || named.IsSystemColor)
            return false;
        color = FromBytes(named.R, named.G, named.B, named.A);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too, so halving an opaque colour also makes it half transparent.
    /// </summary>
    public static Color operator *(Color a, float factor) => a * new Color(factor, factor, factor, factor);

    public static implicit operator SKColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The target takes this colour's alpha, so the blend leaves transparency as it was.
    /// </summary>
    public Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Color ToGrey()
    {
        var luminance = 0.299f * R + 0.587f * G + 0.114f * B;
        return new Color(luminance, luminance, luminance, A);
    }

    /// <summary>#RRGGBB, followed by the alpha when the colour is not opaque.</summary>
    public override string ToString() =>
        $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (A < 1 ? $"{ToByte(A):X2}" : "");

    /// <summary>
    /// Adding a half before the cast truncates rounds to the nearest byte: 0.5 gives 127.5 + 0.5 =
    /// 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Ease.Clamp01(channel) * 255 + 0.5f);

    static bool TryParseDigits(string digits, ref Color color)
    {
        // Short forms double each digit: F80 becomes FF8800, then FF8800FF below.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;

        // The shift drops the alpha byte, which WithAlpha then puts back.
        color = Rgb(rgba >> 8).WithAlpha((byte)rgba / 255f);
        return true;
    }
}
