/*
 * Converts between the engine's languages, the codes that texts are stored under, and the names
 * shown to players. Initialize turns the device's culture into a language and that into a code,
 * which serves unless the player has stored one, and then reads the language back from the code in
 * use. Both directions search one table from its start, so the order of its rows matters:
 * "zh-Hans" gives ChineseSimplified and not Chinese, and "en" gives English and not Unknown.
 */
using System.Globalization;

namespace Vantrel.Framework;

partial class Local
{
    // Where two languages share a code, the earlier one answers for it.
    private static readonly (SystemLanguage Language, string Code)[] SystemLanguageToLocalCodes =
    [
        (SystemLanguage.Afrikaans, "af"),
        (SystemLanguage.Arabic, "ar"),
        (SystemLanguage.Basque, "eu"),
        (SystemLanguage.Belarusian, "be"),
        (SystemLanguage.Bulgarian, "bg"),
        (SystemLanguage.Catalan, "ca"),
        (SystemLanguage.ChineseSimplified, "zh-Hans"),
        (SystemLanguage.ChineseTraditional, "zh-Hant"),
        (SystemLanguage.Chinese, "zh-Hans"),
        (SystemLanguage.Czech, "cs"),
        (SystemLanguage.Danish, "da"),
        (SystemLanguage.Dutch, "nl"),
        (SystemLanguage.English, "en"),
        (SystemLanguage.Estonian, "et"),
        (SystemLanguage.Faroese, "fo"),
        (SystemLanguage.Finnish, "fi"),
        (SystemLanguage.French, "fr"),
        (SystemLanguage.German, "de"),
        (SystemLanguage.Greek, "el"),
        (SystemLanguage.Hebrew, "he"),
        (SystemLanguage.Hungarian, "hu"),
        (SystemLanguage.Icelandic, "is"),
        (SystemLanguage.Indonesian, "id"),
        (SystemLanguage.Italian, "it"),
        (SystemLanguage.Japanese, "ja"),
        (SystemLanguage.Korean, "ko"),
        (SystemLanguage.Latvian, "lv"),
        (SystemLanguage.Lithuanian, "lt"),
        (SystemLanguage.Norwegian, "no"),
        (SystemLanguage.Polish, "pl"),
        (SystemLanguage.Portuguese, "pt"),
        (SystemLanguage.Romanian, "ro"),
        (SystemLanguage.Russian, "ru"),
        (SystemLanguage.SerboCroatian, "sr"),
        (SystemLanguage.Slovak, "sk"),
        (SystemLanguage.Slovenian, "sl"),
        (SystemLanguage.Spanish, "es"),
        (SystemLanguage.Swedish, "sv"),
        (SystemLanguage.Thai, "th"),
        (SystemLanguage.Turkish, "tr"),
        (SystemLanguage.Ukrainian, "uk"),
        (SystemLanguage.Unknown, "en"),
        (SystemLanguage.Vietnamese, "vi"),
    ];

    /// <summary>
    /// When no row matches, Array.Find returns an empty tuple whose code is null, and the fallback
    /// code takes its place.
    /// </summary>
    public static string GetCodeFromSystemLanguage(SystemLanguage language) =>
        Array.Find(SystemLanguageToLocalCodes, entry => entry.Language == language).Code ?? FallbackCode;

    /// <summary>
    /// The test for a code tells a hit from a miss: the empty tuple of a miss would otherwise pass
    /// off the enum's zero value as the language found. Codes must match exactly, in case as well.
    /// </summary>
    public static SystemLanguage GetSystemLanguageFromCode(string code) =>
        Array.Find(SystemLanguageToLocalCodes, entry => entry.Code == code) is { Code: not null } found
            ? found.Language
            : SystemLanguage.English;

    /// <summary>
    /// A language without a name here gets the one that the platform's culture data holds for its
    /// code, so Chinese is named by the culture "zh-Hans".
    /// </summary>
    public static string GetNativeLanguageNameFromSystemLanguage(SystemLanguage language) =>
        language switch
        {
            SystemLanguage.English => "English",
            SystemLanguage.French => "Français",
            SystemLanguage.German => "Deutsch",
            SystemLanguage.Japanese => "日本語",
            SystemLanguage.Korean => "한국어", // not translated
            SystemLanguage.Portuguese => "Português",
            SystemLanguage.Spanish => "Español",
            SystemLanguage.Thai => "Thai",
            SystemLanguage.Vietnamese => "Tiếng Việt",
            SystemLanguage.ChineseSimplified => "簡体中文",
            SystemLanguage.ChineseTraditional => "繁體中文",
            _ => MakeCulture(GetCodeFromSystemLanguage(language)).NativeName,
        };

    /// <summary>
    /// The two-letter code drops script and region, so Chinese is told apart by the full culture
    /// name. Norwegian, Croatian and Bosnian cultures report codes that the table lacks and are
    /// mapped by hand. The rest go through the table: "de-AT" gives "de" and so German, and a code
    /// without a row gives English.
    /// </summary>
    private static SystemLanguage GetSystemLanguageFromCulture(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName switch
        {
            "zh" when IsTraditionalChinese(culture) => SystemLanguage.ChineseTraditional,
            "zh" => SystemLanguage.ChineseSimplified,
            "nb" or "nn" => SystemLanguage.Norwegian,
            "hr" or "bs" => SystemLanguage.SerboCroatian,
            var code => GetSystemLanguageFromCode(code),
        };

    /// <summary>
    /// Looks at script and region alike, since a name such as "zh-TW" carries no script; "zh-SG"
    /// has none of these parts and counts as simplified.
    /// </summary>
    private static bool IsTraditionalChinese(CultureInfo culture) =>
        culture.Name.Split('-').Any(tag => tag is "Hant" or "TW" or "HK" or "MO");
}
