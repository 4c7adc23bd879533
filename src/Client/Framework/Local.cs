using System.Globalization;
using System.Text.RegularExpressions;
using Vantrel.Common.Extension;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.Framework;

/// <summary>The player's language. Every text is written as its Korean sentence and translated here.</summary>
public static partial class Local
{
    /// <summary>Marks a label that is meant to show another language than the player's.</summary>
    public const string IgnoreLocalizationTag = "IgnoreLocalization";

    const string FallbackCode = CoreLanguage.DefaultCode;
    const int PercentWithoutBlank = 1;

    public static string LocalCode { get; private set; } = FallbackCode;

    public static SystemLanguage SystemLanguage { get; private set; } = SystemLanguage.English;

    [GeneratedRegex(@"\{\{(.*?)\}\}")]
    private static partial Regex TimePlaceholder { get; }

    [GeneratedRegex(@"\{(.*?)\}")]
    private static partial Regex KeyPlaceholder { get; }

    /// <summary>Fixes the language and the culture for this run: the stored choice, or else the device's.</summary>
    public static void Initialize()
    {
        var deviceCode = GetCodeFromSystemLanguage(GetSystemLanguageFromCulture(Device.Culture));
        LocalCode = Preference.GetString(PreferenceKeys.LocalCode, deviceCode);
        SystemLanguage = GetSystemLanguageFromCode(LocalCode);

        var culture = MakeCulture(LocalCode);
        culture.NumberFormat = new NumberFormatInfo
        {
            PercentSymbol = "%",
            PercentPositivePattern = PercentWithoutBlank,
        };
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = culture;
        ChangeDefaultFont(SystemLanguage);
        Kit.Translator = Format;
    }

    /// <summary>Chooses the system font for what the game's own typeface lacks: Han is drawn as that language writes it.</summary>
    public static void ChangeDefaultFont(SystemLanguage language) =>
        Font.FallbackLanguage = language switch
        {
            SystemLanguage.Japanese => "ja",
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "zh-CN",
            SystemLanguage.ChineseTraditional => "zh-TW",
            _ => "ko",
        };

    /// <summary>Whether a language has texts of its own. One that has none is shown in English.</summary>
    public static bool IsTranslated(SystemLanguage language) =>
        DataBase.Instance?.LocalizationBases?.ContainsKey(GetCodeFromSystemLanguage(language)) == true;

    /// <summary>Stores a language for the next start.</summary>
    public static void SetLanguage(SystemLanguage language)
    {
        Preference.SetString(PreferenceKeys.LocalCode, GetCodeFromSystemLanguage(language));
        Preference.Save();
    }

    public static string Format(string text) => IsOwnTranslation(text) ? text : DataBase.Localize(LocalCode, text);

    /// <summary>Translates a pattern and then fills in its numbered placeholders.</summary>
    public static string Format(string text, params object?[] args)
    {
        var pattern = Format(text);
        try
        {
            return string.Format(pattern, args);
        }
        catch (FormatException error)
        {
            CoreDebug.LogWarning($"[Localization] Error Format:[{text}] args:[{string.Join(", ", args)}] Ex:{error}");
            return pattern;
        }
    }

    /// <summary>Translates a key that comes from the data.</summary>
    public static string Localize(string? text) => Format(text ?? "");

    /// <summary>Expands a server text: {{a UTC time}} becomes local time, and {a key} its translation.</summary>
    public static string TranslateConvention(string source)
    {
        var text = TimePlaceholder.Replace(source, match => GetLocalDateTime(match.Groups[1].Value));
        text = text.Replace("{{", "").Replace("}}", "");
        text = KeyPlaceholder.Replace(text, match => Format(match.Groups[1].Value));
        return text.Replace("{", "").Replace("}", "");
    }

    public static string GetLocalDateTime(string utcText)
    {
        if (DateTime.TryParse(utcText, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time))
            return time.ToString("G");

        CoreDebug.LogError("Not Valid DateTimeString:" + utcText);
        return utcText;
    }

    /// <summary>The labels at or below an object that show Korean: in another language, what was not translated.</summary>
    public static IEnumerable<Label> FindAllTexts(SceneObject root) =>
        root.FindAll<Label>(includeInactive: true).Where(label => label.Text.ContainsKoreanLang());

    // The Korean table holds only the keys that are not sentences, so a sentence missing from it is no fault.
    static bool IsOwnTranslation(string text) =>
        LocalCode == TextFiles.SourceLanguage
        && DataBase.Instance?.LocalizationBases?.GetValueOrDefault(LocalCode)?.ContainsKey(text ?? "") != true;

    static CultureInfo MakeCulture(string code)
    {
        try
        {
            return new CultureInfo(code);
        }
        catch (CultureNotFoundException error)
        {
            CoreDebug.LogException(error);
            return new CultureInfo(FallbackCode);
        }
    }
}
