namespace Vantrel.Model.Base;

/// <summary>An attribute that equipment can carry, with its curve of values over quality and difficulty.</summary>
public sealed class EquipAttributeBase : AttributeRecord
{
    public const int QualityMax = 90;

    public AttributeCategory Category { get; init; }
    public AttributeGroup Group { get; init; }

    /// <summary>The growth for each step of quality; 0 makes the curve a straight line up to <see cref="ValueMax"/>.</summary>
    public Fixed ValuePow { get; init; }
    public Fixed ValueMax { get; init; }

    /// <summary>How far below the top of the curve a roll can fall, as a share of it.</summary>
    public Fixed RandomRate { get; init; }

    /// <summary>The factor for each step of difficulty; 0 for none.</summary>
    public Fixed DifficultWeight { get; init; }
    public List<EquipType> Types { get; init; } = [];
    public List<string> Lines { get; init; } = [];

    public static (Fixed Min, Fixed Max) GetValueRange(
        int difficult,
        int quality,
        Fixed valuePow,
        Fixed valueBase,
        Fixed valueMax,
        Fixed randomRate,
        Fixed difficultWeight
    )
    {
        var steps = Math.Clamp(quality, 1, QualityMax) - 1;
        var max =
            valuePow != 0
                ? valueBase * Math.Pow(valuePow, steps)
                : valueBase + (valueMax - valueBase) * (steps / (QualityMax - 1.0));
        var min = max - max * randomRate;
        if (difficultWeight == 0)
            return (min, max);

        var weight = new Fixed(
            Math.Pow(difficultWeight, Math.Clamp(difficult, DifficultyInfo.Normal, DifficultyInfo.Hell) - 1)
        );
        return (min * weight, max * weight);
    }

    /// <summary>Whether equipment of this type or line may roll the attribute.</summary>
    public bool AllowsEnchantRandom(EquipType flag, string line) =>
        Types.Exists(types => (flag & ~types) == 0) || Lines.Contains(line);

    public int GetDecimalPoint() =>
        ValueType switch
        {
            AttributeValueType.F1 => 1,
            AttributeValueType.P0 or AttributeValueType.F2 => 2,
            AttributeValueType.P1 => 3,
            _ => 0,
        };

    /// <summary>From the worst roll on the lowest difficulty to the best on the highest.</summary>
    public (Fixed Min, Fixed Max) GetFullRange(
        int qualityMax,
        Fixed valuePow,
        Fixed valueBase,
        Fixed valueMax,
        Fixed randomRate
    )
    {
        var lowest = GetValueRange(
            DifficultyInfo.Normal,
            1,
            valuePow,
            valueBase,
            valueMax,
            randomRate,
            DifficultWeight
        );
        var highest = GetValueRange(
            DifficultyInfo.Hell,
            qualityMax,
            valuePow,
            valueBase,
            valueMax,
            randomRate,
            DifficultWeight
        );
        return (Round(lowest.Min), Round(highest.Max));
    }

    public (Fixed Min, Fixed Max) GetMainFullRange(EquipBase equipBase) =>
        GetFullRange(equipBase.QualityMax, equipBase.ValuePow, equipBase.ValueBase, equipBase.ValueMax, RandomRate);

    public (Fixed Min, Fixed Max) GetNormalFullRange(EquipBase equipBase) =>
        GetFullRange(equipBase.QualityMax, ValuePow, ValueBase, ValueMax, RandomRate);

    public Fixed GetRandomValue(
        int difficult,
        int quality,
        Fixed valuePow,
        Fixed valueBase,
        Fixed valueMax,
        Fixed randomRate,
        Fixed difficultWeight,
        double randomValue
    )
    {
        var (min, max) = GetValueRange(difficult, quality, valuePow, valueBase, valueMax, randomRate, difficultWeight);
        return Round(min + (max - min) * randomValue);
    }

    public Fixed GetMainRandomValue(
        int difficult,
        int quality,
        Fixed customPow,
        Fixed customBase,
        Fixed customMax,
        double randomValue
    ) => GetRandomValue(difficult, quality, customPow, customBase, customMax, RandomRate, DifficultWeight, randomValue);

    public Fixed GetNormalRandomValue(int difficult, int quality, double randomValue) =>
        GetMainRandomValue(difficult, quality, ValuePow, ValueBase, ValueMax, randomValue);

    private Fixed Round(Fixed value) => new(Math.Round((double)value, GetDecimalPoint()));
}
