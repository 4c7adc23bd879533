/*
 * Ignores its arguments and answers with the default sound, or with empty text.
 */
namespace Vantrel;

public static class CurrencyHelper
{
    public static UISound GetUISound(ICurrencyItem currency) => default;

    public static string LocalizeTitle(ICurrencyItem currency) => "";

    public static string GetCountText(ICurrencyItem currency, bool isAbs) => "";
}
