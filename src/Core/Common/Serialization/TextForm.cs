using System.Globalization;

namespace Vantrel.Common.Serialization;

/// <summary>The comma-separated text in which values of several numbers are stored.</summary>
public static class TextForm
{
    private const char Separator = ',';

    public static string Join(params IFormattable[] components) =>
        string.Join(Separator, components.Select(part => part.ToString(null, CultureInfo.InvariantCulture)));

    /// <summary>The components of the text, or null when there are not exactly <paramref name="count"/>.</summary>
    public static string[]? Split(object? text, int count)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] parts = ((string)text).Split(Separator);
        return parts.Length == count ? parts : null;
    }

    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static Fixed ParseFixed(string text)
    {
        Fixed value = default;
        value.Deserialize(text);
        return value;
    }
}
