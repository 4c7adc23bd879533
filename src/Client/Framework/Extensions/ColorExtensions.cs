using Vantrel.Engine.Drawing;

namespace Vantrel.Framework.Extensions;

/// <summary>Colours as text, and the rich-text tags for colour and size.</summary>
public static class ColorExtensions
{
    /// <summary>#RRGGBB, each channel cut off rather than rounded.</summary>
    public static string ToHex(this Color color) => $"#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}";

    /// <summary>An HTML colour; white for a text that is none.</summary>
    public static Color FromHex(string hex) => Color.TryParse(hex, out var color) ? color : Color.White;

    public static Color ReplaceAlpha(this Color color, float alpha) => color.WithAlpha(alpha);

    public static string AddColorTag(this string text, string hex) => $"<color={hex}>{text}</color>";

    public static string AddColorTag(this string text, Color color) => text.AddColorTag(color.ToHex());

    public static string AddSizeTag(this string text, int size) => $"<size={size}>{text}</size>";

    public static Color ToDisplayColor(this CoreColor color) => Color.FromBytes(color.R, color.G, color.B);

    static int ToByte(float channel) => (int)(Ease.Clamp01(channel) * byte.MaxValue);
}
