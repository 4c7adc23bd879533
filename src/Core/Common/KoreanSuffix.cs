namespace Vantrel.Common;

/// <summary>
/// Picks the Korean particle that fits the last syllable of a word. A word that ends in Latin letters or digits is
/// taken as a Korean reader says it: digits by their Korean names, capitals one by one by their letter names, and other
/// words by their sound, as loanwords are written in Hangul.
/// </summary>
public static class KoreanSuffix
{
    private const int FirstSyllable = 0xAC00;
    private const int FinalsPerVowel = 28;

    /// <summary>Of 영 일 이 삼 사 오 육 칠 팔 구: 10, 100, 1000 and 10000 (십 백 천 만) end in a consonant as 0 does.</summary>
    private const string DigitsWithFinal = "013678";

    /// <summary>Of the letters' names, only 엘 엠 엔 알 end in a consonant.</summary>
    private const string CapitalsWithFinal = "LMNR";

    /// <summary>Endings heard with a final consonant: 톰, 폴, 킹, 애플, 게임, 라인; and a stop after a vowel: 밥, 북, 캣.</summary>
    private static readonly string[] SoundedFinals = ["l", "m", "n", "ng", "le", "me", "ne", "ck"];

    private const string Stops = "bckpt";
    private const string Vowels = "aeiouy";

    public static bool ContainsKoreanBottomSyllable(char character) =>
        (character - FirstSyllable) % FinalsPerVowel != 0;

    public static string GetKoreanEulReul(string word) => Choose(word, "을", "를");

    public static string GetKoreanGaI(string word) => Choose(word, "이", "가");

    public static string GetKoreanEunNun(string word) => Choose(word, "은", "는");

    private static string Choose(string word, string afterConsonant, string afterVowel)
    {
        if (word.Length == 0)
            return "";
        return EndsInConsonant(word) ? afterConsonant : afterVowel;
    }

    private static bool EndsInConsonant(string word)
    {
        var last = word[^1];
        if (char.IsAsciiDigit(last))
            return DigitsWithFinal.Contains(last);
        // A Hangul syllable by its final; of other characters nothing better is known than the same test.
        if (!char.IsAsciiLetter(last))
            return ContainsKoreanBottomSyllable(last);

        var start = word.Length;
        while (start > 0 && char.IsAsciiLetter(word[start - 1]))
            start--;
        var latin = word[start..];
        if (latin.Length == 1 || latin.All(char.IsAsciiLetterUpper))
            return CapitalsWithFinal.Contains(char.ToUpperInvariant(last));

        var sound = latin.ToLowerInvariant();
        if (SoundedFinals.Any(final => sound.EndsWith(final, StringComparison.Ordinal)))
            return true;
        return Stops.Contains(sound[^1]) && Vowels.Contains(sound[^2]);
    }
}
