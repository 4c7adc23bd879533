using System.Globalization;

namespace Vantrel.Server.Requests;

/// <summary>Reads the lists that travel as one comma-joined text. Entries that cannot be read are left out.</summary>
internal static class CommaList
{
    public static List<string> Keys(string text) => [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries)];

    public static List<int> Numbers(string text) =>
        [
            .. Keys(text)
                .Select(key => int.TryParse(key, CultureInfo.InvariantCulture, out var number) ? number : (int?)null)
                .OfType<int>(),
        ];

    public static List<T> Names<T>(string text)
        where T : struct, Enum => [.. Keys(text).Where(Enum.GetNames<T>().Contains).Select(Enum.Parse<T>)];
}
