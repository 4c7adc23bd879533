using System.Reflection;
using Newtonsoft.Json;

namespace Vantrel.Model;

/// <summary>Reads the translation files that an assembly embeds as <c>Text/family.language.json</c>.</summary>
public static class TextFiles
{
    /// <summary>The language of the source sentences, which needs no file.</summary>
    public const string SourceLanguage = "ko";

    private const string Folder = "Text/";

    /// <summary>Language code to source sentence to text. Where files disagree, the first by name holds.</summary>
    public static Dictionary<string, Dictionary<string, string>> Read(Assembly assembly)
    {
        var tables = new Dictionary<string, Dictionary<string, string>> { [SourceLanguage] = [] };
        var names = assembly
            .GetManifestResourceNames()
            .Where(name => name.StartsWith(Folder, StringComparison.Ordinal));
        foreach (var name in names.Order(StringComparer.Ordinal))
        {
            var language = name.Split('.')[^2];
            tables.TryAdd(language, []);
            foreach (var (sentence, text) in ReadFile(assembly, name))
                tables[language].TryAdd(sentence, text);
        }

        return tables;
    }

    private static Dictionary<string, string> ReadFile(Assembly assembly, string name)
    {
        using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(reader.ReadToEnd()) ?? [];
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"[TextFiles] {name}: {exception.Message}", exception);
        }
    }
}
