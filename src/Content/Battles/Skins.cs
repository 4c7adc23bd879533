/*
 * Registers the hero skins in the catalog from one table. AddTo walks Entries in order and turns
 * each row into a SkinBase, deriving its code from the hero and suffix, its sort order from the
 * row's position, and its free-store end date from the grade.
 */
using Vantrel.Model.Base;

namespace Vantrel.Content.Battles;

/// <summary>The heroes' other looks. All are on sale; the epic ones also turn up in the free weekly store.</summary>
internal static class Skins
{
    /// <summary>
    /// A real date far ahead, not a null or a special value, so plain date comparisons treat the
    /// offer as still open.
    /// </summary>
    private static readonly DateTime NeverEnds = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Position matters, because the zero-based index becomes the skin's Order. A row put in the
    /// middle shifts the order of those after it. Hero and Suffix also form the code, so "Kyle" and
    /// "Royal" give "KyleRoyal", and renaming either changes that code.
    /// </summary>
    private static readonly (string Hero, string Suffix, SkinGrade Grade, Bilingual Name)[] Entries =
    [
        ("Kyle", "Royal", SkinGrade.Epic, ("왕실 근위대 카일", "Royal Guard Kyle")),
        ("Lunella", "Autumn", SkinGrade.Epic, ("단풍 숲의 루넬라", "Autumn Lunella")),
        ("Iris", "Pumpkin", SkinGrade.Epic, ("호박 마녀 아이리스", "Pumpkin Witch Iris")),
        ("Tanya", "Frost", SkinGrade.Epic, ("설원 탐험가 타냐", "Polar Explorer Tanya")),
        ("Scar", "Snow", SkinGrade.Epic, ("흰 늑대 스카", "White Wolf Scar")),
        ("Estelle", "Corsair", SkinGrade.Epic, ("진홍의 선장 에스텔", "Crimson Captain Estelle")),
        ("Zephyr", "Sakura", SkinGrade.Epic, ("벚꽃 바람 제피르", "Cherry Blossom Zephyr")),
        ("Shine", "Eclipse", SkinGrade.Legendary, ("일식의 샤인", "Eclipse Shine")),
        ("Khaladria", "Ember", SkinGrade.Legendary, ("잿불의 칼라드리아", "Ember Khaladria")),
        ("Misterious", "Radiant", SkinGrade.Legendary, ("찬란한 미스테리어스", "Radiant Mysterious")),
        ("Crimora", "Moonlit", SkinGrade.Legendary, ("달빛의 크리모라", "Moonlit Crimora")),
        ("Lumina", "Nebula", SkinGrade.Legendary, ("성운의 루미나", "Nebula Lumina")),
    ];

    public static void AddTo(CombatCatalog catalog)
    {
        foreach (var (index, (hero, suffix, grade, name)) in Entries.Index())
        {
            // An end date in 1970 has already passed, which keeps legendary skins out of the free
            // store while their paid date stays open.
            var skin = new SkinBase
            {
                Order = index,
                Code = hero + suffix,
                CodeSuffix = suffix,
                HeroCode = hero,
                Name = catalog.Say(name),
                Grade = grade,
                FreeEndTime = grade == SkinGrade.Epic ? NeverEnds : DateTime.UnixEpoch,
                PaidEndTime = NeverEnds,
            };
            catalog.Data.SkinBases.Add(skin);
        }
    }
}
