using Newtonsoft.Json;

namespace Vantrel.Model.Base;

/// <summary>An attribute that a unique design always carries, or a bonus of a set.</summary>
public sealed class EquipFixedAttributeBase : CodedRecord
{
    /// <summary>The attribute code of a slot that is filled at random.</summary>
    public const string RandomAttributeCode = "Random";

    /// <summary>The code of the design, or the name of the set.</summary>
    public string EquipCode { get; init; } = "";
    public int Number { get; init; }
    public string AttributeCode { get; init; } = "";

    /// <summary>The factor on the attribute's own highest value.</summary>
    public Fixed RelativeMax { get; init; }
    public Fixed RandomRate { get; init; }

    /// <summary>When not 0, the value is exactly this.</summary>
    public Fixed CustomValue { get; init; }

    /// <summary>Null for a random slot.</summary>
    [JsonIgnore]
    public EquipAttributeBase? AttributeBase { get; private set; }

    private EquipAttributeBase Linked =>
        AttributeBase ?? throw new InvalidOperationException($"Fixed attribute {Code} names no attribute.");

    public void Initialize()
    {
        if (AttributeCode is "" or RandomAttributeCode)
            return;

        AttributeBase = DataBase.Instance.EquipAttributeBases.GetValueOrDefault(AttributeCode);
        if (AttributeBase is null)
            CoreDebug.LogError($"Not Found AttributeBase Code:{Code} AttributeCode:{AttributeCode}");
    }

    public (Fixed Min, Fixed Max) GetFullRange(EquipBase equipBase) =>
        CustomValue != 0
            ? (CustomValue, CustomValue)
            : Linked.GetFullRange(
                equipBase.QualityMax,
                Linked.ValuePow,
                Linked.ValueBase,
                RelativeMax * Linked.ValueMax,
                RandomRate
            );

    public Fixed GetRandomValue(int difficult, int quality, double randomValue) =>
        CustomValue != 0
            ? CustomValue
            : Linked.GetRandomValue(
                difficult,
                quality,
                Linked.ValuePow,
                Linked.ValueBase,
                RelativeMax * Linked.ValueMax,
                RandomRate,
                Linked.DifficultWeight,
                randomValue
            );
}
