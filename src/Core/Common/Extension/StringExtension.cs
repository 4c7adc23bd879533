/*
 * Measures, checks and cuts texts, returning results without changing the string passed in. The
 * range constants are bare pieces of a regex character class, so the patterns set them between
 * brackets, and an edit to one reaches each pattern that includes it. Width, letter and tag
 * methods each run one generated pattern, while the noncharacter filter walks the text itself and
 * asks IsCharacter about each code point.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantrel.Common.Extension;

/// <summary>Checks and cuts for the texts that players type.</summary>
public static partial class StringExtension
{
    public const string KoreaUnicode = @"\u1100-\u11FF\u3130-\u318F\uAC00-\uD7A3";
    /// <summary>
    /// Counts as wide in GetWidth and as allowed in IsLangOrSymbol, so a range added here changes
    /// both.
    /// </summary>
    public const string JapaneseAndSymbolsUnicode =
        @"\u3000-\u303F\u3041-\u3096\u30A0-\u30FF\uFF5F-\uFF9F\u3000-\u303F\uFF01-\uFF5E";
    public const string ChineseUnicode =
        @"\u2E80-\u2EFF\u31C0-\u31EF\u3200-\u32FF\u3400-\u4DBF\u4E00-\u9FBF\uF900-\uFAFF";

    [GeneratedRegex($"[{KoreaUnicode}{JapaneseAndSymbolsUnicode}{ChineseUnicode}]")]
    private static partial Regex WideCharacter { get; }

    [GeneratedRegex($"[{KoreaUnicode}]")]
    private static partial Regex KoreanCharacter { get; }

    /// <summary>
    /// The star lets an empty text pass, and \z, unlike $, refuses a line feed at the end.
    /// </summary>
    [GeneratedRegex(@"^[\p{L}0-9]*\z")]
    private static partial Regex LettersAndDigits { get; }

    [GeneratedRegex(@"^[\p{L}0-9\x00-\x7F" + JapaneseAndSymbolsUnicode + @"]*\z")]
    private static partial Regex LettersAndSymbols { get; }

    /// <summary>
    /// The lazy match ends at the first closing bracket, which keeps the text between two tags. The
    /// dot does not match a line feed, so a tag broken over lines stays.
    /// </summary>
    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag { get; }

    /// <summary>The length with Korean, Japanese and Chinese characters counted twice.</summary>
    public static int GetWidth(this string text) => text.Length + WideCharacter.Count(text);

    /// <summary>
    /// True for the empty string; digits of other scripts fail.
    /// </summary>
    public static bool IsDigit(this string text) => text.All(char.IsAsciiDigit);

    public static bool IsLangOrDigit(this string text) => LettersAndDigits.IsMatch(text);

    public static bool IsLangOrSymbol(this string text) => LettersAndSymbols.IsMatch(text);

    public static bool ContainsKoreanLang(this string text) => KoreanCharacter.IsMatch(text);

    public static string RemoveTags(this string text) => Tag.Replace(text, "");

    public static string EscapeURL(this string url) => Uri.EscapeDataString(url);

    /// <summary>Drops the Unicode noncharacters; unpaired surrogates stay.</summary>
    public static string RemoveNonCharacters(this string aString)
    {
        var kept = new StringBuilder(aString.Length);
        for (int i = 0; i < aString.Length; )
        {
            // A pair must be judged as one code point: the halves of U+1FFFE, taken singly, would
            // both pass.
            bool isPair = char.IsSurrogatePair(aString, i);
            int length = isPair ? 2 : 1;
            if (IsCharacter(isPair ? char.ConvertToUtf32(aString, i) : aString[i]))
                kept.Append(aString, i, length);
            i += length;
        }
        return kept.ToString();
    }

    public static string Left(this string text, int count) => text.Length <= count ? text : text[..count];

    public static string Right(this string text, int count) =>
        text.Length <= count ? text : text.Substring(text.Length - count);

    /// <summary>
    /// A count past the end is cut, so Mid("hello", 3, 10) gives "lo", but an index beyond the
    /// length throws.
    /// </summary>
    public static string Mid(this string text, int index, int count) =>
        text.Substring(index, Math.Min(count, text.Length - index));

    /// <summary>Searches by the current culture, under which the occurrence may be longer or shorter than the text sought.</summary>
    public static string ReplaceFirst(this string source, string find, string replace)
    {
        int index = CultureInfo.CurrentCulture.CompareInfo.IndexOf(source, find, CompareOptions.None, out int length);
        return index < 0 ? source : string.Concat(source.AsSpan(0, index), replace, source.AsSpan(index + length));
    }

    /// <summary>
    /// The mask clears the plane and the lowest bit, so 0x1FFFF becomes 0xFFFE and is refused, like
    /// the last two code points of each plane.
    /// </summary>
    private static bool IsCharacter(int point) => point < 0xFDD0 || (point > 0xFDEF && (point & 0xFFFE) != 0xFFFE);
}
