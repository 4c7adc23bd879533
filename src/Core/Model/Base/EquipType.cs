namespace Vantrel.Model.Base;

/// <summary>The kinds of weapon and armour, and their groups.</summary>
[Flags]
public enum EquipType
{
    None = 0,
    Sword = 1,
    Pole = 2,
    Heavy = 4,
    Hidden = 8,
    Ranged = 16,
    Magic = 32,
    Gloves = 1024,
    Accessory = 2048,
    Helmet = 4096,
    BodyArmor = 8192,
    Boots = 16384,
    Weapon = Sword | Pole | Heavy | Hidden | Ranged | Magic,
    Armor = Gloves | Helmet | BodyArmor | Boots,
    All = Weapon | Armor | Accessory,
}
