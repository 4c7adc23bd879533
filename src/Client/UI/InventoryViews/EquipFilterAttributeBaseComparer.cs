using Vantrel.Model.Base;

namespace Vantrel.UI.InventoryViews;

/// <summary>Holds attribute records of one type to be the same. Types that cannot be filtered by equal no other record.</summary>
public sealed class EquipFilterAttributeBaseComparer : IEqualityComparer<EquipAttributeBase>
{
    static readonly HashSet<string> ExcludedTypes =
    [
        "Attack",
        "BaseAttack",
        "BaseArmor",
        "BaseShield",
        "BaseAttackSpeed",
        "MeleeAttackRate",
        "RangeAttackRate",
        "FireAttackRate",
        "ColdAttackRate",
        "HolyAttackRate",
        "DarkAttackRate",
    ];

    public static bool IsOffered(EquipAttributeBase? record) =>
        !string.IsNullOrEmpty(record?.AttributeType) && !ExcludedTypes.Contains(record.AttributeType);

    public bool Equals(EquipAttributeBase? x, EquipAttributeBase? y) =>
        ReferenceEquals(x, y) || (IsOffered(x) && x!.AttributeType == y?.AttributeType);

    public int GetHashCode(EquipAttributeBase obj) => IsOffered(obj) ? obj.AttributeType.GetHashCode() : 0;
}
