/*
 * Gives each core grade its own stone currency, with a title and key built from the grade and a
 * rate looked up by GradeStone.
 */
using Newtonsoft.Json;
using Vantrel.Model.Base;

namespace Vantrel.Model.Item.Currency;

/// <summary>Enhances cores of its own grade.</summary>
[CurrencyDescription("코어를 분해하면 얻을 수 있는 재료입니다.", "코어를 강화하는데 사용됩니다.")]
[method: JsonConstructor]
public sealed record CoreStone(EquipGrade Grade, long Count) : GradeStone(Grade, Count, GetTitle(Grade))
{
    /// <summary>
    /// The grade goes along so that its own rate divides the worth; None yields zero.
    /// </summary>
    public CoreStone(EquipGrade grade, ICurrencyItem departure)
        : this(grade, Exchange(departure, grade)) { }

    /// <summary>
    /// The inherited key is the class name, which would be the same for each grade.
    /// </summary>
    [JsonProperty]
    public override string Key => GetKey(Grade);

    /// <summary>
    /// Rare gives CoreRareStone, while None gives NoneStone without the prefix.
    /// </summary>
    public static string GetKey(EquipGrade grade) => GetKey("Core", grade);

    public static string GetTitle(EquipGrade grade) =>
        grade switch
        {
            EquipGrade.None => "",
            EquipGrade.Common => "코어 일반 강화석",
            EquipGrade.Uncommon => "코어 고급 강화석",
            EquipGrade.Rare => "코어 희귀 강화석",
            EquipGrade.Epic => "코어 영웅 강화석",
            EquipGrade.Legendary => "코어 전설 강화석",
            EquipGrade.Set => "코어 세트 강화석",
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };
}
