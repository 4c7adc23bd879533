/*
 * Holds the supported language codes and narrows them to a single chat language for four regions.
 */
using Vantrel.Model.Data.World;

namespace Vantrel.Common;

/// <summary>The languages of the game and of each region's chat.</summary>
public static class CoreLanguage
{
    public const string DefaultCode = "en";

    public static IReadOnlyList<string> SupportLanguageCodes { get; } =
    ["en", "es", "fr", "pt", "de", "zh-Hans", "zh-Hant", "ja", "ko", "th", "vi"];

    /// <summary>
    /// Any other region, even an undefined enum value, falls through to the full list, so the
    /// switch never throws.
    /// </summary>
    public static IEnumerable<string> GetChatLanguageCodes(Region region) =>
        region switch
        {
            Region.Korea => ["ko"],
            Region.Japan => ["ja"],
            Region.Taiwan => ["zh-Hant"],
            Region.China => ["zh-Hans"],
            _ => SupportLanguageCodes,
        };
}
