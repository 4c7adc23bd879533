/*
 * Maps a grade to its price, colour, title and unique flag. The numeric order of the enum matters
 * here, since colours are looked up by position and uniqueness by comparison.
 */
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Base;

/// <summary>The worth, colour and name of each equipment grade.</summary>
public static class EquipGradeExtensions
{
    /// <summary>
    /// One entry per grade in enum order, None first: Rare is 3 and gets (101, 164, 250). A grade
    /// added without an entry makes GetColor throw.
    /// </summary>
    private static readonly CoreColor[] Colors =
    [
        new(127, 127, 127),
        new(255, 255, 255),
        new(100, 213, 83),
        new(101, 164, 250),
        new(177, 89, 183),
        new(235, 146, 40),
        new(216, 100, 60),
    ];

    /// <summary>
    /// True for Legendary (5) and Set (6), which rank above Epic (4).
    /// </summary>
    public static bool IsUnique(this EquipGrade grade) => grade > EquipGrade.Epic;

    public static OrvikCoin GetPrice(this EquipGrade grade) =>
        grade switch
        {
            EquipGrade.None => new(0),
            EquipGrade.Common => new(1),
            EquipGrade.Uncommon => new(5),
            EquipGrade.Rare => new(25),
            EquipGrade.Epic => new(250),
            EquipGrade.Legendary => new(5000),
            EquipGrade.Set => new(10000),
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };

    public static CoreColor GetColor(this EquipGrade grade) => Colors[(int)grade];

    /// <summary>
    /// Numbers outside the enum give "[?]", whereas GetPrice throws.
    /// </summary>
    public static string GetTitle(this EquipGrade grade) =>
        grade is >= EquipGrade.Common and <= EquipGrade.Set ? $"EquipGrade.{grade}" : "[?]";

    public static IEnumerable<EquipGrade> GetAllGrades() =>
        Enum.GetValues<EquipGrade>().Where(grade => grade != EquipGrade.None);
}
