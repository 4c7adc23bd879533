namespace Vantrel.Common;

/// <summary>Picks the Korean particle that fits the last syllable of a word.</summary>
public static class KoreanSuffix
{
    private const int FirstSyllable = 0xAC00;
    private const int FinalsPerVowel = 28;

    public static bool ContainsKoreanBottomSyllable(char character) =>
        (character - FirstSyllable) % FinalsPerVowel != 0;

    public static string GetKoreanEulReul(string word) => Choose(word, "을", "를");

    public static string GetKoreanGaI(string word) => Choose(word, "이", "가");

    public static string GetKoreanEunNun(string word) => Choose(word, "은", "는");

    private static string Choose(string word, string afterConsonant, string afterVowel)
    {
        if (word.Length == 0)
            return "";
        return ContainsKoreanBottomSyllable(word[^1]) ? afterConsonant : afterVowel;
    }
}
