namespace Vantrel.Model.Base;

/// <summary>One attribute of cores at one grade.</summary>
public sealed class CoreAttributeBase : AttributeRecord
{
    /// <summary>The synergies whose cores may have this as their main attribute.</summary>
    public List<string> Synergies { get; init; } = [];

    public static string GetKey(string attributeType, EquipGrade grade) => $"{attributeType}{(int)grade}";
}
