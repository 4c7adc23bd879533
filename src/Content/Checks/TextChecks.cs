/*
 * Walks a DataBase and yields one message for each text without a fitting English counterpart. One
 * check looks for Korean strings anywhere in the serialized records, the other compares the source
 * language table with the English one entry by entry. Both are iterators, so nothing is tested
 * until a caller enumerates them, and both need LocalizationBases to be filled first.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Vantrel.Model;

namespace Vantrel.Content.Checks;

/// <summary>Checks of the translations.</summary>
public static partial class TextChecks
{
    public static bool IsKorean(string text) => Hangul().IsMatch(text);

    [ContentCheck]
    public static IEnumerable<string> RecordTextsHaveEnglish(DataBase data)
    {
        using var reader = new JsonTextReader(new StringReader(DataBase.SerializeToJson(data)));
        while (reader.Read())
        {
            // Skip jumps over the whole value of these two top-level tables: the source language
            // table is itself Korean, and rank titles get their own test below.
            if (
                reader is
                {
                    TokenType: JsonToken.PropertyName,
                    Depth: 1,
                    Value: nameof(DataBase.LocalizationBases) or nameof(DataBase.RankBases)
                }
            )
                reader.Skip();
            else if (
                reader is { TokenType: JsonToken.String, Value: string text }
                && IsKorean(text)
                && !data.LocalizationBases["en"].ContainsKey(text)
            )
                yield return $"{reader.Path}: no English for \"{text}\"";
        }

        // Titles are tested here whether or not they contain Hangul.
        foreach (var tier in data.RankBases.Values.Where(tier => !data.LocalizationBases["en"].ContainsKey(tier.Title)))
            yield return $"Rank {tier.Key}: no English for \"{tier.Title}\"";
    }

    [ContentCheck]
    public static IEnumerable<string> LanguagesAgree(DataBase data)
    {
        var english = data.LocalizationBases["en"];
        foreach (var (key, korean) in data.LocalizationBases[TextFiles.SourceLanguage])
        {
            if (!english.TryGetValue(key, out var translation) || IsKorean(translation))
                yield return $"\"{key}\" has no English";
            else if (!GetPlaceholders(korean).SetEquals(GetPlaceholders(translation)))
                yield return $"\"{key}\" and \"{translation}\" differ in their placeholders";
            else if (korean == key && translation != key && SymbolicKey().IsMatch(key))
                yield return $"\"{key}\" is a key and not a sentence, so it needs an entry in a .ko.json file";
        }
    }

    /// <summary>
    /// A set ignores order, repeats and formats: "{1} {0:N0} {0}" yields just 0 and 1.
    /// </summary>
    private static HashSet<string> GetPlaceholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex("[가-힣]")]
    private static partial Regex Hangul();

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// At least one dot is required: "Rank.Title1" matches, "Attack" does not.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z]+(\.[A-Za-z0-9]+)+$")]
    private static partial Regex SymbolicKey();
}
