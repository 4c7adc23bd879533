namespace Vantrel.Model.Base;

/// <summary>A hero's equipment slots; each is the mask of the types that fit it.</summary>
public enum EquipPart
{
    Weapon = EquipType.Weapon,
    Gloves = EquipType.Gloves,
    Accessory = EquipType.Accessory,
    Helmet = EquipType.Helmet,
    BodyArmor = EquipType.BodyArmor,
    Boots = EquipType.Boots,
}
