using System.Globalization;

namespace Vantrel.Common.Serialization;

/// <summary>The comma-separated text in which values of several numbers are stored.</summary>
public static class TextForm
{
    private const char Separator = ',';
    private const string SeparatorText = ",";

    // Each number is written by its own type, without a box: a document writes one of these for every place it holds.
    public static string Join<T>(T first, T second)
        where T : IFormattable => string.Concat(Text(first), SeparatorText, Text(second));

    public static string Join<T>(T first, T second, T third, T fourth)
        where T : IFormattable => string.Join(Separator, Text(first), Text(second), Text(third), Text(fourth));

    private static string Text<T>(T component)
        where T : IFormattable => component.ToString(null, CultureInfo.InvariantCulture);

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
