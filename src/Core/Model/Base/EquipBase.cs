using Newtonsoft.Json;
using Vantrel.Model.Data;

namespace Vantrel.Model.Base;

/// <summary>The design of a piece of equipment.</summary>
public sealed class EquipBase : CodedRecord
{
    public int Order { get; init; }
    public string ResourceCode { get; init; } = "";
    public EquipType Type { get; init; }
    public string Line { get; init; } = "";
    public string Set { get; init; } = "";
    public string Name { get; init; } = "";
    public string LineName { get; init; } = "";
    public string SetName { get; init; } = "";
    public string Description { get; init; } = "";
    public EquipGrade Grade { get; init; }

    /// <summary>The step within the line. A unique design stands in for the ordinary one of the same line and rank.</summary>
    public int Rank { get; init; }
    public int DropBegin { get; init; }
    public int DropEnd { get; init; }
    public int QualityMax { get; init; }
    public StatType RequiredStatType { get; init; }
    public int RequiredStatValue { get; init; }
    public string MainAttributeType { get; init; } = "";
    public Fixed ValuePow { get; init; }
    public Fixed ValueBase { get; init; }
    public Fixed ValueMax { get; init; }
    public string? SubAttributeType { get; init; }
    public Fixed SubAttributeValue { get; init; }

    [JsonIgnore]
    public EquipPart Part => Type.ConvertToPart();

    [JsonIgnore]
    public EquipAttributeBase MainAttributeBase { get; private set; } = null!;

    [JsonIgnore]
    public EquipAttributeBase? SubAttributeBase { get; private set; }

    /// <summary>By attribute type, everything that an item of this design can carry, rolled or fixed.</summary>
    [JsonIgnore]
    public Dictionary<string, EquipAttributeBase> AllowsAttributeBases { get; private set; } = [];

    [JsonIgnore]
    public Dictionary<string, EquipFixedAttributeBase> FixedAttributeBases { get; private set; } = [];

    [JsonIgnore]
    public List<EquipFixedAttributeBase> SetFixedAttributeBases { get; private set; } = [];

    /// <summary>The codes of the pieces of this design's set.</summary>
    [JsonIgnore]
    public List<string> SetEquipBases { get; private set; } = [];

    /// <summary>The design's fixed attributes in table order, its random slots included.</summary>
    [JsonIgnore]
    public List<EquipFixedAttributeBase> FixedAttributeSlots { get; private set; } = [];

    /// <summary>What a random slot is filled from, in table order.</summary>
    [JsonIgnore]
    public List<EquipAttributeBase> RandomAttributeBases { get; private set; } = [];

    public bool DropsAt(int stage) => DropBegin <= stage && stage <= DropEnd;

    /// <summary>Links the design to the other tables; the fixed attributes must be linked first.</summary>
    public void Initialize()
    {
        ArgumentException.ThrowIfNullOrEmpty(MainAttributeType);
        var attributes = DataBase.Instance.EquipAttributeBases;
        MainAttributeBase = attributes.GetValueOrDefault(MainAttributeType)!;
        SubAttributeBase = SubAttributeType is null ? null : attributes.GetValueOrDefault(SubAttributeType);
        RandomAttributeBases =
        [
            .. attributes
                .Values.Where(attribute => attribute.AllowsEnchantRandom(Type, Line))
                .DistinctBy(attribute => attribute.AttributeType),
        ];
        AllowsAttributeBases = RandomAttributeBases.ToDictionary(attribute => attribute.AttributeType);
        LinkFixedAttributes();

        if (Set.Length == 0)
            return;
        SetFixedAttributeBases = [.. GetFixedAttributes(Set).OrderBy(bonus => bonus.Number)];
        SetEquipBases = [.. DataBase.Instance.EquipBaseSets[Set].Select(piece => piece.Code)];
    }

    private static IEnumerable<EquipFixedAttributeBase> GetFixedAttributes(string owner) =>
        DataBase.Instance.EquipFixedAttributeBases.Values.Where(record => record.EquipCode == owner);

    private void LinkFixedAttributes()
    {
        FixedAttributeSlots = [.. GetFixedAttributes(Code)];
        FixedAttributeBases = [];
        foreach (var slot in FixedAttributeSlots)
        {
            if (slot.AttributeBase is not { } attribute)
                continue;
            FixedAttributeBases.Add(attribute.AttributeType, slot);
            AllowsAttributeBases[attribute.AttributeType] = attribute;
        }
    }
}
