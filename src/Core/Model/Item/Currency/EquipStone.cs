/*
 * Makes one stone currency for each equipment grade, sharing rates and synthesis rules with the
 * other GradeStone records.
 */
using Newtonsoft.Json;
using Vantrel.Model.Base;

namespace Vantrel.Model.Item.Currency;

/// <summary>Enhances equipment of its own grade.</summary>
[method: JsonConstructor]
public sealed record EquipStone(EquipGrade Grade, long Count) : GradeStone(Grade, Count, GetTitle(Grade))
{
    /// <summary>
    /// Only whole stones result: 4 diamonds at a grade rate of 1.5 become 2.
    /// </summary>
    public EquipStone(EquipGrade grade, ICurrencyItem departure)
        : this(grade, Exchange(departure, grade)) { }

    /// <summary>
    /// Replaces the class-name key, which could not tell the grades apart.
    /// </summary>
    [JsonProperty]
    public override string Key => GetKey(Grade);

    /// <summary>
    /// No prefix is added, so Rare gives RareStone.
    /// </summary>
    public static string GetKey(EquipGrade grade) => GetKey("", grade);

    public static string GetTitle(EquipGrade grade) =>
        grade switch
        {
            EquipGrade.None => "",
            EquipGrade.Common => "일반 강화석",
            EquipGrade.Uncommon => "고급 강화석",
            EquipGrade.Rare => "희귀 강화석",
            EquipGrade.Epic => "영웅 강화석",
            EquipGrade.Legendary => "전설 강화석",
            EquipGrade.Set => "세트 강화석",
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };
}
