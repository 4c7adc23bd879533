namespace Vantrel.Model;

public sealed partial class DataBase
{
    private const string FallbackLanguage = "en";

    /// <summary>
    /// Translates a source sentence. A language without a table uses English; a sentence that its table
    /// lacks comes back unchanged.
    /// </summary>
    public static string Localize(string localCode, string text)
    {
        if (string.IsNullOrEmpty(text) || Instance?.LocalizationBases is not { } tables)
            return text;

        if (!tables.TryGetValue(localCode, out var table) && !tables.TryGetValue(FallbackLanguage, out table))
        {
            CoreDebug.LogError("[Localization] Not Found en LocalizationBase");
            return text;
        }

        if (table.TryGetValue(text, out var translation))
            return translation;

        CoreDebug.LogWarning($"[Localization] Not Found Localize To {localCode}: [{text}]");
        return text;
    }

    /// <summary>Translates a sentence and fills its placeholders, or leaves them open when the arguments do not fit.</summary>
    public static string Localize(string localCode, string text, params object?[] args)
    {
        var format = Localize(localCode, text);
        try
        {
            return string.Format(format, args);
        }
        catch (Exception exception)
        {
            CoreDebug.LogWarning(
                $"[Localization] Error Format:[{text}] args:[{string.Join(", ", args ?? [])}] Ex:{exception}"
            );
            return format;
        }
    }
}
