/*
 * Splits type masks into single types, and converts between types and slots. EquipPart members
 * carry the same numbers as the matching EquipType masks, so a cast is enough except for the six
 * weapon kinds, which must first be folded into the one Weapon slot.
 */
namespace Vantrel.Model.Base;

/// <summary>Conversions between equipment types and the slots they are worn in.</summary>
public static class EquipTypeExtensions
{
    /// <summary>The single types within a set of types, lowest bit first.</summary>
    public static IEnumerable<EquipType> GetHasTypes(this EquipType type) =>
        Enumerable.Range(0, 32).Select(bit => (EquipType)(1 << bit)).Where(single => (type & single) != 0);

    /// <summary>
    /// Sword (1) becomes Weapon (63), while Helmet (4096) keeps its number. None, Armor, All and
    /// mixes such as Sword | Pole belong to no single slot and throw.
    /// </summary>
    public static EquipPart ConvertToPart(this EquipType equipType) =>
        equipType switch
        {
            EquipType.Sword
            or EquipType.Pole
            or EquipType.Heavy
            or EquipType.Hidden
            or EquipType.Ranged
            or EquipType.Magic
            or EquipType.Weapon => EquipPart.Weapon,
            EquipType.Gloves or EquipType.Accessory or EquipType.Helmet or EquipType.BodyArmor or EquipType.Boots =>
                (EquipPart)equipType,
            _ => throw new ArgumentOutOfRangeException(nameof(equipType), equipType, "NotFound EquipPart"),
        };

    /// <summary>
    /// Does not undo ConvertToPart for weapons: Sword goes to the Weapon slot and comes back as the
    /// mask of all six kinds.
    /// </summary>
    public static EquipType ConvertToType(this EquipPart equipPart) => (EquipType)equipPart;

    /// <summary>
    /// Matches whole named values only, so a mix such as Sword | Pole throws; split it with
    /// GetHasTypes first.
    /// </summary>
    public static string GetTitle(this EquipType equipType) =>
        equipType switch
        {
            EquipType.None => "[?]",
            EquipType.Sword => "도검",
            EquipType.Pole => "장병기",
            EquipType.Heavy => "중병기",
            EquipType.Hidden => "암살무기",
            EquipType.Ranged => "사격무기",
            EquipType.Magic => "마법무기",
            EquipType.Weapon => "무기",
            EquipType.Gloves => "장갑",
            EquipType.Accessory => "장신구",
            EquipType.Helmet => "투구",
            EquipType.BodyArmor => "갑옷",
            EquipType.Boots => "신발",
            EquipType.Armor => "방어구",
            EquipType.All => "모든장비",
            _ => throw new ArgumentOutOfRangeException(nameof(equipType), equipType, null),
        };

    /// <summary>The eleven single types in display order.</summary>
    public static IEnumerable<EquipType> GetAllTypes() =>
        [
            .. EquipType.Weapon.GetHasTypes(),
            EquipType.BodyArmor,
            EquipType.Helmet,
            EquipType.Gloves,
            EquipType.Boots,
            EquipType.Accessory,
        ];
}
