namespace Vantrel.Model.Base;

/// <summary>The rarity of equipment, lowest first.</summary>
public enum EquipGrade
{
    None,
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Set,
}
