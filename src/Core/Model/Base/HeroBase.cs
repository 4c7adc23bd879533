namespace Vantrel.Model.Base;

/// <summary>The record of a hero.</summary>
public sealed class HeroBase : CreatureBase
{
    public EquipType WeaponType { get; set; }
}
