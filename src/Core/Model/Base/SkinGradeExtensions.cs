/*
 * Maps a skin grade to a prism stone price and to the equip grade's title; for a value outside the
 * enum the price throws, while the title falls back to a placeholder.
 */
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Base;

/// <summary>Prices and names of the skin grades.</summary>
public static class SkinGradeExtensions
{
    public static PrismStone GetPrice(this SkinGrade grade) =>
        grade switch
        {
            SkinGrade.Epic => new(500),
            SkinGrade.Legendary => new(1500),
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };

    public static string GetTitle(this SkinGrade grade) =>
        grade switch
        {
            SkinGrade.Epic => EquipGrade.Epic.GetTitle(),
            SkinGrade.Legendary => EquipGrade.Legendary.GetTitle(),
            _ => "[?]",
        };
}
