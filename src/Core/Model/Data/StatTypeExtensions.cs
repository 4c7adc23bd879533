/*
 * Maps each primary stat to its Korean title through a switch; a value without an arm throws, so a
 * new stat needs one here.
 */
namespace Vantrel.Model.Data;

/// <summary>Display names of the primary stats.</summary>
public static class StatTypeExtensions
{
    public static string GetTitle(this StatType statType) =>
        statType switch
        {
            StatType.Strength => "힘",
            StatType.Dexterity => "민첩",
            StatType.Intelligence => "지능",
            StatType.Vitality => "체력",
            _ => throw new ArgumentOutOfRangeException(nameof(statType), statType, null),
        };
}
